using Zanpo.Engine.Input;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.RPG.Scenes;

/// <summary>
/// The role-playing game's screen: the four walk buttons (held; the arrows and WASD hold them
/// too), the talk and search buttons, the menu button, the field's message window in the classic
/// navy frame, and the opening's window with its six tap prompts.
/// </summary>
public static class RpgCanvasBuilder
{
    public static readonly Color WindowNavy = Color.FromHex("#1c2152").WithAlpha(0.94f);
    public static readonly Color WindowRim = Color.FromHex("#f4f0e0");
    public static readonly Color PadColor = Color.FromHex("#2b2f5a").WithAlpha(0.72f);

    public const float PadX = 170, PadY = 170, PadStep = 108, PadSize = 100;

    public static readonly (string Handler, string Release, string Caption, Vector2 Offset, Key[] Keys)[] Pad =
    {
        ("UpMove", "UpMoveCansel", "▲", new(0, 1), new[] { Key.Up, Key.W }),
        ("DownMove", "DownMoveCansel", "▼", new(0, -1), new[] { Key.Down, Key.S }),
        ("LeftMove", "LeftMoveCansel", "◀", new(-1, 0), new[] { Key.Left, Key.A }),
        ("RightMove", "RightMoveCansel", "▶", new(1, 0), new[] { Key.Right, Key.D }),
    };

    /// <summary>The movement panel "moveBox" with the four held buttons.</summary>
    public static GameObject MoveBox(GameObject canvas, RPGmoveController mover)
    {
        var box = MenuUi.Layer(canvas, "moveBox");
        var pad = UiFactory.Panel(box, "PadBase", new Vector2(PadX, PadY), new Vector2(PadStep * 2 + PadSize + 16, PadStep * 2 + PadSize + 16), Color.Black.WithAlpha(0.18f), 150, new Vector2(0, 0));
        pad.RaycastTarget = false;
        foreach (var (handler, release, caption, offset, keys) in Pad)
        {
            var b = UiFactory.Button(box, handler, caption, new Vector2(PadX, PadY) + offset * PadStep, new Vector2(PadSize, PadSize), PadColor, fontSize: 44, anchor: new Vector2(0, 0));
            b.GetComponent<Image>()!.Outline = WindowRim.WithAlpha(0.8f);
            // Plain captions: an outlined glyph is drawn many times over, and these show all the time.
            if (b.Transform.Find("Text")?.GameObject.GetComponent<Label>() is { } arrow) arrow.Outline = null;
            Action press = handler switch { "UpMove" => mover.UpMove, "DownMove" => mover.DownMove, "LeftMove" => mover.LeftMove, _ => mover.RightMove };
            Action let = handler switch { "UpMove" => mover.UpMoveCansel, "DownMove" => mover.DownMoveCansel, "LeftMove" => mover.LeftMoveCansel, _ => mover.RightMoveCansel };
            b.OnPress(handler, press).OnRelease(release, let);
            b.ReleaseWhenHidden = true;
            b.GameObject.AddComponent<KeyHoldButton>().Keys = keys;
        }
        return box;
    }

    /// <summary>A round action button at the lower right, hidden until something is in reach.</summary>
    public static GameObject ActionButton(GameObject canvas, string name, string caption, Color color, Action talk)
    {
        var b = UiFactory.Button(canvas, name, caption, new Vector2(-150, 160), new Vector2(190, 190), color, talk, "Talk", 40, anchor: new Vector2(1, 0));
        var img = b.GetComponent<Image>()!;
        img.CornerRadius = 95;
        img.Outline = WindowRim;
        img.OutlineWidth = 5;
        b.GameObject.AddComponent<KeyHoldButtonClick>().Keys = new[] { Key.Space, Key.Enter };
        b.GameObject.SetActive(false);
        return b.GameObject;
    }

    /// <summary>A navy message frame: a tap anywhere on the screen goes to <paramref name="tapName"/>.</summary>
    public static (GameObject Window, Label Name, Label[] Lines, GameObject Prompt) MessageWindow(GameObject canvas, string name, string tapName, Action? tap,
        string nameLabel, string[] lineLabels, string promptName)
    {
        var root = UiFactory.Element(canvas, name, Vector2.Zero, Vector2.Zero);
        root.GetComponent<RectTransform>()!.Stretch();
        var catcher = root.AddComponent<Image>();
        catcher.Color = Color.Black.WithAlpha(0.01f);
        if (tap is not null) root.AddComponent<Button>().OnClick(tapName, tap);
        var frame = UiFactory.Panel(root, "Frame", new Vector2(0, 130), new Vector2(1180, 220), WindowNavy, 18, new Vector2(0.5f, 0));
        frame.Outline = WindowRim;
        frame.OutlineWidth = 6;
        frame.RaycastTarget = false;
        var nameText = UiFactory.Label(frame.GameObject, nameLabel, "", new Vector2(40 + 250, -32), new Vector2(500, 40), 30, Palette.Gold, TextAlign.MiddleLeft, new Vector2(0, 1));
        var lines = new Label[lineLabels.Length];
        for (int i = 0; i < lineLabels.Length; i++)
            lines[i] = UiFactory.Label(frame.GameObject, lineLabels[i], "", new Vector2(60 + 540, -80 - i * 48), new Vector2(1080, 46), 34, Color.White, TextAlign.MiddleLeft, new Vector2(0, 1));
        var prompt = Arrow(frame.GameObject, promptName, new Vector2(-40, 30));
        root.SetActive(false);
        return (root, nameText, lines, prompt);
    }

    /// <summary>The blinking ▼ of a tap prompt.</summary>
    public static GameObject Arrow(GameObject parent, string name, Vector2 fromLowerRight)
    {
        var arrow = UiFactory.Label(parent, name, "▼", fromLowerRight, new Vector2(40, 40), 30, Palette.Gold, anchor: new Vector2(1, 0));
        arrow.GameObject.AddComponent<TalkSkipFlash>();
        arrow.GameObject.SetActive(false);
        return arrow.GameObject;
    }
}

/// <summary>Keys that click a button once when pressed (the talk button's Space and Enter).</summary>
public sealed class KeyHoldButtonClick : Component
{
    public Key[] Keys { get; set; } = Array.Empty<Key>();

    protected override void Update()
    {
        foreach (var k in Keys)
            if (Input.GetKeyDown(k))
            {
                GetComponent<Button>()?.Click();
                return;
            }
    }
}
