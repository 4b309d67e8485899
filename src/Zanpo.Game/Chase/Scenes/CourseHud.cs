using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>The labels and signs the course shows on the screen, as the course builder hands them out.</summary>
internal sealed record CourseHudParts(
    GameObject Canvas,
    Label CoinText,
    Label GameClear,
    Label GameOverText,
    KeyCountViewer KeyCount,
    KeyGetViewer KeyIcons,
    GameObject EnemyMaxImage);

/// <summary>
/// The course's screen: the balance top left, the three key slots with "0/3" top centre, the
/// clear and game-over texts in the middle and the cart-limit sign. The balance stands top right,
/// leaving the top left to the in-play settings button.
/// </summary>
internal static class CourseHud
{
    public const string CartLimitText = "カートは もう いっぱい！";

    public static CourseHudParts Build(GameHost host, GameSceneManager manager)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");

        var coinPanel = UiFactory.Panel(canvas, "coinPanel", new Vector2(-20, -20), new Vector2(270, 72), Palette.PanelDark.WithAlpha(0.8f), 30, new Vector2(1, 1));
        coinPanel.Rect.Pivot = new Vector2(1, 1);
        var coinIcon = UiFactory.Element(coinPanel.GameObject, "coinIcon", new Vector2(-95, 0), new Vector2(54, 54)).AddComponent<Image>();
        coinIcon.Sprite = CoursePictures.Coin();
        var coinText = UiFactory.Label(coinPanel.GameObject, "CoinText", "0", new Vector2(30, 0), new Vector2(180, 60), 40, Color.White, TextAlign.MiddleRight);

        var keyPanel = UiFactory.Panel(canvas, "keyPanel", new Vector2(0, -20), new Vector2(420, 84), Palette.PanelDark.WithAlpha(0.8f), 30, new Vector2(0.5f, 1));
        keyPanel.Rect.Pivot = new Vector2(0.5f, 1);
        var keyIcons = keyPanel.AddComponent<KeyGetViewer>();
        keyIcons.gameSceneManager = manager;
        var slot = CoursePictures.KeySlot();
        var key = CoursePictures.Key();
        var icons = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(-150 + i * 84, 0);
            UiFactory.Element(keyPanel.GameObject, "keySlot" + (i + 1), at, new Vector2(72, 48)).AddComponent<Image>().Sprite = slot;
            var icon = UiFactory.Element(keyPanel.GameObject, "keyImage" + (i + 1), at, new Vector2(72, 48));
            icon.AddComponent<Image>().Sprite = key;
            icon.SetActive(false);
            icons[i] = icon;
        }
        (keyIcons.keyImage1, keyIcons.keyImage2, keyIcons.keyImage3) = (icons[0], icons[1], icons[2]);
        var keyCountLabel = UiFactory.Label(keyPanel.GameObject, "keyCountText", "0/0", new Vector2(140, 0), new Vector2(110, 60), 40, CoursePictures.KeyGold);
        keyCountLabel.Outline = Palette.ZanpoHair;
        var keyCount = keyCountLabel.AddComponent<KeyCountViewer>();
        keyCount.gameSceneManager = manager;

        var clear = UiFactory.Label(canvas, "GameClear", "", new Vector2(0, 140), new Vector2(1000, 150), 110, Palette.Gold);
        clear.Outline = Palette.ButtonRed;
        clear.OutlineWidth = 6;
        var over = UiFactory.Label(canvas, "GameOverText", "", new Vector2(0, 140), new Vector2(1000, 150), 110, Palette.ButtonRed);
        over.Outline = Color.White;
        over.OutlineWidth = 6;

        var limit = UiFactory.Panel(canvas, "enemyMaxImage", new Vector2(0, -118), new Vector2(520, 64), Palette.ButtonRed.WithAlpha(0.92f), 24, new Vector2(0.5f, 1));
        limit.Rect.Pivot = new Vector2(0.5f, 1);
        UiFactory.Label(limit.GameObject, "enemyMaxText", CartLimitText, Vector2.Zero, new Vector2(500, 56), 34, Color.White);
        limit.GameObject.SetActive(false);
        manager.enemyMaxImage = limit.GameObject;

        return new CourseHudParts(canvas, coinText, clear, over, keyCount, keyIcons, limit.GameObject);
    }

    /// <summary>
    /// Puts the balance, the keys and the clear and game-over texts in front of the retry screen
    /// made after them, so its shade darkens the course and not what the player must read.
    /// </summary>
    public static void RaiseOverRetryScreen(CourseHudParts hud)
    {
        foreach (var shown in new[] { hud.CoinText.Transform.Parent?.GameObject, hud.KeyIcons.GameObject, hud.GameClear.GameObject, hud.GameOverText.GameObject })
            shown?.Transform.SetAsLastSibling();
    }

    /// <summary>Names the round shot and jump buttons beside the right stick, which come without a caption.</summary>
    public static void CaptionStickButtons(GameObject joystick)
    {
        foreach (var (button, caption) in new[] { (Sticks.ShotName, "うつ"), (Sticks.JumpName, "ジャンプ") })
        {
            if (joystick.FindDescendant(button) is not { } target) continue;
            var label = UiFactory.Label(target, button + "Caption", caption, Vector2.Zero, new Vector2(120, 50), 30, Color.White);
            label.Outline = Palette.ZanpoHair;
            label.OutlineWidth = 3;
        }
    }

    /// <summary>The countdowns over the hero: invincibility, speed and shrink, stacked above its head.</summary>
    public static void BuildItemTimeLabels(GameHost host)
    {
        Label<LimitTime>(host, "LimitTime", 3.4f, Palette.Gold);
        Label<LimitFastTime>(host, "LimitFastTime", 4.0f, Color.FromHex("#5fe0ff"));
        Label<LimitSmall>(host, "LimitSmall", 4.6f, Color.FromHex("#ff9ad5"));
    }

    private static void Label<T>(GameHost host, string name, float height, Color color) where T : ItemTimeLabel, new()
    {
        var go = new GameObject(host, name);
        go.AddComponent<T>();
        var textObj = new GameObject(host, "limitText", go);
        textObj.Transform.LocalPosition = new Vector3(0, height, 0);
        var text = textObj.AddComponent<WorldText>();
        text.Color = color;
        text.LineHeight = 0.7f;
        text.Outline = Palette.ZanpoHair;
    }
}
