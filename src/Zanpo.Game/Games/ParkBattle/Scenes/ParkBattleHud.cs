/*
 * Lays out the battle's screen on one canvas and returns the pieces that game code has to change
 * later. Build creates the coin, boss, heart and minion displays first, then the end messages, the
 * sticks and action buttons, the retry screen and the settings. That order matters because later
 * siblings on a canvas are drawn over earlier ones, and Build rearranges a few of them near the
 * end. The texts and the gauge hold only starting values here; components such as BossMokujinState
 * write the real ones during play.
 */
using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;
using Zanpo.Game.Games.ParkBattle.Content;
using Zanpo.Game.Hub.Scenes;

namespace Zanpo.Game.Games.ParkBattle.Scenes;

/// <summary>The park battle's screen objects, as the builder hands them to the hero and the boss.</summary>
internal sealed record ParkHudParts(
    GameObject Canvas,
    Label CoinText,
    Label LevelText,
    Image BossHpGauge,
    GameObject[] Lives,
    Label MinionCountText,
    GameObject PauseButton,
    GameObject ShotButton,
    GameObject LookButton,
    Label GameOverText,
    Label GameClearText,
    RetryScreenParts Retry);

/// <summary>
/// The park battle's screen: the three hearts top left under the settings button, the boss's
/// name, level and wooden gauge top centre, the balance top right, the minion count bottom left
/// over the stick, and beside the right stick the take-in-hand, throw and look buttons. The
/// chase's retry screen (retry, home, revive and the coin bonus) covers it when the battle ends.
/// </summary>
internal static class ParkBattleHud
{
    public const string PauseCaption = "てにもつ";
    public const string ShotCaption = "なげる！";
    public const string LookCaption = "ボスをみる";
    public static readonly Vector2 ButtonSize = new(200, 84);

    public static ParkHudParts Build(GameHost host, ZanpoParkBattleState? handlers = null)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");

        // Anchor and pivot are both the top right corner, so the offset of -20 is the gap between
        // the panel and the screen's two edges.
        var coinPanel = UiFactory.Panel(canvas, "coinPanel", new Vector2(-20, -20), new Vector2(270, 72), Palette.PanelDark.WithAlpha(0.8f), 30, new Vector2(1, 1));
        coinPanel.Rect.Pivot = new Vector2(1, 1);
        UiFactory.Element(coinPanel.GameObject, "coinIcon", new Vector2(-95, 0), new Vector2(54, 54)).AddComponent<Image>().Sprite = CoursePictures.Coin();
        var coinText = UiFactory.Label(coinPanel.GameObject, "CoinText", "0", new Vector2(30, 0), new Vector2(180, 60), 40, Color.White, TextAlign.MiddleRight);

        var bossPanel = UiFactory.Panel(canvas, "bossPanel", new Vector2(0, -16), new Vector2(560, 112), Palette.PanelDark.WithAlpha(0.82f), 28, new Vector2(0.5f, 1));
        bossPanel.Rect.Pivot = new Vector2(0.5f, 1);
        // Left empty because the boss's level is drawn at random in BossMokujinState.Start, which
        // writes the text.
        var level = UiFactory.Label(bossPanel.GameObject, "levelText", "", new Vector2(0, 24), new Vector2(520, 50), 34, Palette.Gold);
        level.Outline = Palette.ZanpoHair;
        var gaugeBack = UiFactory.Panel(bossPanel.GameObject, "bossGaugeBack", new Vector2(0, -26), new Vector2(500, 30), Color.FromHex("#3a2a1c"), 12);
        gaugeBack.Outline = MokujinFigure.Grain;
        // The object's name must equal ParkActionZanpoFlyShot.GaugeName, since a thrown minion
        // finds the gauge by that name when it was not given one. At 492 by 22 inside 500 by 30,
        // it leaves a rim of 4 units all round.
        var gauge = UiFactory.Panel(gaugeBack.GameObject, "Boss hpGauge", Vector2.Zero, new Vector2(492, 22), Color.FromHex("#ff7a2e"), 9);
        // With a horizontal fill, the bar shortens as each hit takes the hero's attack value off
        // FillAmount, which runs from 1 (full) down to 0.
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillAmount = 1f;

        var lives = new GameObject[3];
        var heart = ParkPictures.Heart();
        // The hearts are named zanpoLife1 to zanpoLife3 and stand 68 units apart, at x 50, 118 and
        // 186, all with the same sprite.
        for (int i = 0; i < 3; i++)
        {
            var life = UiFactory.Element(canvas, "zanpoLife" + (i + 1), new Vector2(50 + i * 68, -130), new Vector2(60, 60), new Vector2(0, 1));
            life.AddComponent<Image>().Sprite = heart;
            lives[i] = life;
        }

        var countPanel = UiFactory.Panel(canvas, "minionCountPanel", new Vector2(20, 330), new Vector2(230, 76), Palette.PanelDark.WithAlpha(0.8f), 30, new Vector2(0, 0));
        countPanel.Rect.Pivot = new Vector2(0, 0.5f);
        UiFactory.Element(countPanel.GameObject, "minionIcon", new Vector2(-72, 0), new Vector2(60, 60)).AddComponent<Image>().Sprite = ParkPictures.MinionBadge();
        // The 30 is typed in by hand and matches the default of MinionSpawnGenerator.minionCount;
        // changing that count does not change this text.
        var count = UiFactory.Label(countPanel.GameObject, "minionCountText", "0/30", new Vector2(30, 0), new Vector2(150, 60), 40, MinionFigure.Smock);
        count.Outline = Palette.ZanpoHair;

        var over = UiFactory.Label(canvas, "GameOverText", "", new Vector2(0, 140), new Vector2(1000, 150), 110, Palette.ButtonRed);
        over.Outline = Color.White;
        over.OutlineWidth = 6;
        var clear = UiFactory.Label(canvas, "gameClearText", "", new Vector2(0, 150), new Vector2(1200, 150), 76, Palette.Gold);
        clear.Outline = Palette.ButtonRed;
        clear.OutlineWidth = 6;

        CourseHud.CaptionStickButtons(Sticks.Build(canvas, withJumpButton: true));
        // Offsets count from the bottom right corner. Throw sits 100 above take-in-hand, which
        // leaves 16 units between buttons 84 high; look sits 220 to the left, which leaves 20
        // between buttons 200 wide.
        var pause = ActionButton(canvas, "pauseButton", PauseCaption, new Vector2(-640, 70), Palette.ButtonGreen);
        var shot = ActionButton(canvas, "shotButton", ShotCaption, new Vector2(-640, 170), Palette.ButtonRed);
        var look = ActionButton(canvas, "lookButton", LookCaption, new Vector2(-860, 70), Palette.ButtonBlue);

        var retry = RetryScreen.Build(canvas);
        // The retry screen has just been added on top of everything, so the balance, the boss
        // panel and both end messages are moved in front of it to stay readable. The settings are
        // built after this and so come out above them.
        foreach (var shown in new[] { coinPanel.GameObject, bossPanel.GameObject, over.GameObject, clear.GameObject }) shown.Transform.SetAsLastSibling();
        SettingsPanelBuilder.Build(canvas);
        return new ParkHudParts(canvas, coinText, level, gauge, lives, count, pause.GameObject, shot.GameObject, look.GameObject, over, clear, retry);
    }

    private static Button ActionButton(GameObject canvas, string name, string caption, Vector2 at, Color color)
    {
        var button = UiFactory.Button(canvas, name, caption, at, ButtonSize, color, fontSize: 34, anchor: new Vector2(1, 0));
        // Each action button starts hidden, so whoever receives the parts has to activate it
        // before the player can press it.
        button.GameObject.SetActive(false);
        return button;
    }
}
