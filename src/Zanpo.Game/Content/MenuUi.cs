using Zanpo.Engine.UI;

namespace Zanpo.Game.Content;

/// <summary>
/// The menu pieces the hub and the in-play panels are made of, in one style: cream boards with a
/// wooden rim, big rounded Japanese buttons, picture buttons, on/off switches and sliders.
/// </summary>
public static class MenuUi
{
    public static readonly Color Rim = Palette.Wood;

    /// <summary>A rounded cream board with a wooden rim, opaque so the scene behind does not show through.</summary>
    public static Image Board(GameObject parent, string name, Vector2 position, Vector2 size, Color? color = null, Vector2? anchor = null)
    {
        var board = UiFactory.Panel(parent, name, position, size, color ?? Palette.Panel, 28, anchor);
        board.Outline = Rim;
        board.OutlineWidth = 6;
        return board;
    }

    /// <summary>A full-canvas layer that holds a screen's parts; it catches no pointer itself.</summary>
    public static GameObject Layer(GameObject parent, string name)
    {
        var go = new GameObject(parent.Host, name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>A full-canvas dimmer that also keeps presses from reaching what lies below.</summary>
    public static GameObject Shade(GameObject parent, string name, float alpha = 0.45f)
    {
        var go = UiFactory.FullPanel(parent, name, Color.Black.WithAlpha(alpha));
        return go;
    }

    public static Label Text(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color? color = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = UiFactory.Label(parent, name, text, position, size, fontSize, color ?? Palette.Text, align);
        return label;
    }

    /// <summary>A title in white with a dark outline, for the top of a board.</summary>
    public static Label Heading(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 48)
    {
        var label = UiFactory.Label(parent, name, text, position, size, fontSize, Color.White);
        label.Outline = Palette.ZanpoHair;
        label.OutlineWidth = 4;
        return label;
    }

    /// <summary>A big rounded button with a caption, calling <paramref name="handler"/> under its name.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color color, string handlerName, Action handler, float fontSize = 34)
    {
        var button = UiFactory.Button(parent, name, caption, position, size, color, handler, handlerName, fontSize);
        return button;
    }

    /// <summary>A button drawn by a picture, with an optional caption beneath or over it.</summary>
    public static Button PictureButton(GameObject parent, string name, Sprite sprite, Vector2 position, Vector2 size, string? caption = null, float fontSize = 26, Color? captionColor = null)
    {
        var go = UiFactory.Element(parent, name, position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        var button = go.AddComponent<Button>();
        if (caption is not null)
        {
            var text = UiFactory.Label(go, "Text", caption, Vector2.Zero, size, fontSize, captionColor ?? Color.White);
            text.Rect.Stretch(8, 4, 8, 4);
            text.Outline = Palette.ZanpoHair;
            text.OutlineWidth = 3;
        }
        return button;
    }

    /// <summary>A plain picture (no pointer), stretched over its rect.</summary>
    public static Image Picture(GameObject parent, string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        var image = UiFactory.Element(parent, name, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A frame drawn around a chosen entry (an outline only; it lets the pointer through).</summary>
    public static Image Highlight(GameObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var frame = UiFactory.Panel(parent, name, position, size, color.WithAlpha(0.35f), 22);
        frame.Outline = color;
        frame.OutlineWidth = 7;
        frame.RaycastTarget = false;
        return frame;
    }

    /// <summary>An on/off switch: a box with a check, and its caption to the right.</summary>
    public static Toggle Toggle(GameObject parent, string name, string caption, Vector2 position, bool isOn)
    {
        var go = UiFactory.Element(parent, name, position, new Vector2(360, 64));
        var back = go.AddComponent<Image>();
        back.Color = Color.White.WithAlpha(0.01f);
        var box = UiFactory.Panel(go, "Box", new Vector2(-145, 0), new Vector2(56, 56), Color.White, 10);
        box.Outline = Palette.ZanpoHair;
        box.RaycastTarget = false;
        var check = UiFactory.Panel(box.GameObject, "Checkmark", Vector2.Zero, new Vector2(36, 36), Palette.ButtonGreen, 8);
        check.RaycastTarget = false;
        var label = UiFactory.Label(go, "Text", caption, new Vector2(40, 0), new Vector2(280, 60), 30, Palette.Text, TextAlign.MiddleLeft);
        label.RaycastTarget = false;
        var toggle = go.AddComponent<Toggle>();
        toggle.Checkmark = check;
        toggle.TargetGraphic = box;
        toggle.SetWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider with a fill and a round handle, its caption above.</summary>
    public static Slider Slider(GameObject parent, string name, string caption, Vector2 position, float min, float max, float value, bool wholeNumbers)
    {
        UiFactory.Label(parent, name + "Caption", caption, position + new Vector2(0, 44), new Vector2(420, 40), 28, Palette.Text).RaycastTarget = false;
        var go = UiFactory.Element(parent, name, position, new Vector2(400, 36));
        var track = go.AddComponent<Image>();
        track.Color = Color.FromHex("#d8cbb0");
        track.CornerRadius = 18;
        var fill = UiFactory.Panel(go, "Fill", Vector2.Zero, Vector2.Zero, Palette.ButtonBlue, 18);
        fill.Rect.Stretch();
        fill.RaycastTarget = false;
        var handle = UiFactory.Panel(go, "Handle", Vector2.Zero, new Vector2(48, 48), Color.White, 24);
        handle.Outline = Palette.ZanpoHair;
        handle.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.Fill = fill;
        slider.Handle = handle.Rect;
        slider.TargetGraphic = track;
        slider.SetWithoutNotify(value);
        return slider;
    }
}
