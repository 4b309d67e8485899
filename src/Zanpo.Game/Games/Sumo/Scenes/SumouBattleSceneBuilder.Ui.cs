/*
 * Builds the bout's canvas and wires it to the game's scripts. BuildCanvas runs one builder per
 * group of panels; they create the elements, store those the scripts need in fields of the manager
 * or of the two Zanpo states, and give the buttons those scripts' methods as handlers. Panels for
 * later moments are built at once and switched off, so their fields are filled from the start and
 * showing one needs no building. Texts that name a tier are read from SumoTierTable during the
 * build, so they show the tier that was current then.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.Sumo.Content;

namespace Zanpo.Game.Games.Sumo.Scenes;

public static partial class SumouBattleSceneBuilder
{
    public const string StartCaption = "はっけよい！";
    public const string StartTitle = "タップで つっぱり！ おしだせ！";
    public const string TapCaption = "つっぱり！";
    public const string WinTitle = "かち！";
    public const string LoseTitle = "まけ…";
    public const string FeverCaption = "フィーバー";
    /// <summary>The push gauge's width in canvas units: one world unit of push is 70 of them, as the centre marker moves.</summary>
    private const float GaugeWidth = 560f;
    /// <summary>
    /// Negative because the gauge is anchored to the top edge and y grows upward: the row lies 70
    /// below the top, and the labels 50 below that.
    /// </summary>
    private const float GaugeRowY = -70f;

    /// <summary>
    /// One row per tier, in the order of the select screen. Handler is used as the button's object
    /// name; the method it runs is picked by HandlerFor, so a new tier needs a line in both.
    /// BuildResult and TierName read this table too: a tier missing here gets no medal picture, and
    /// TierName throws for it.
    /// </summary>
    private static readonly (string Handler, string Caption, SumoTier Tier)[] TierButtons =
    {
        ("SumouNomalSelect", "ノーマル", SumoTier.Nomal),
        ("SumouHardSelect", "ハード", SumoTier.Hard),
        ("SumouVelyHardSelect", "ベリーハード", SumoTier.VeryHard),
        ("SumouBossSelect", "ボス", SumoTier.Boss),
        ("SumouLastBossSelect", "ラスボス", SumoTier.LastBoss),
        ("SumouUraBossSelect", "うらボス", SumoTier.UraBoss),
        ("SumouLegendBossSelect", "レジェンド", SumoTier.Legend),
        ("SumouGodBossSelect", "かみ", SumoTier.God),
    };

    /// <summary>
    /// The scripts must exist already, since the builders write into their fields and bind their
    /// methods. The order of calls is also the stacking order: later panels lie over earlier ones,
    /// so the select and how-to-play panels, built last, cover the rest.
    /// </summary>
    private static void BuildCanvas(GameHost host, SumouBattleGameSceneManager m, SumouBattleZanpoState zanpo, SumouBattleFinalZanpoState final)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");
        BuildCoinPanel(canvas, m);
        BuildFirstRound(canvas, m, zanpo);
        BuildFinalUi(canvas, m, final);
        BuildStart(canvas, m);
        BuildShop(canvas, m);
        BuildResult(canvas, m);
        BuildGameOver(canvas, m);
        BuildSelect(canvas, m);
    }

    private static void BuildCoinPanel(GameObject canvas, SumouBattleGameSceneManager m)
    {
        var panel = UiFactory.Panel(canvas, "coinPanel", new Vector2(20, -20), new Vector2(300, 64), Palette.PanelDark.WithAlpha(0.85f), 28, new Vector2(0, 1));
        // The pivot moves to the corner the panel is anchored to, so (20, -20) is the gap between
        // the two corners and not the position of the panel's centre.
        panel.Rect.Pivot = new Vector2(0, 1);
        UiFactory.Label(panel.GameObject, "coinCaption", "コイン", new Vector2(-80, 0), new Vector2(120, 56), 28, Palette.Gold);
        m.coinText = UiFactory.Label(panel.GameObject, "coinText", "0", new Vector2(42, 0), new Vector2(170, 56), 34, Color.White, TextAlign.MiddleRight);
    }

    private static void BuildFirstRound(GameObject canvas, SumouBattleGameSceneManager m, SumouBattleZanpoState zanpo)
    {
        // The gauge, names, fever dial and buttons of the first round hang under this one box, so
        // switching it switches them together.
        var box = Stretched(canvas, "firstRoundBox");
        m.firstRoundBox = box;

        var frame = UiFactory.Panel(box, "gaugeFrame", new Vector2(0, GaugeRowY), new Vector2(GaugeWidth + 12, 46), Palette.PanelDark, 20, new Vector2(0.5f, 1));
        // This bar stays at full width behind the red one, and what the red leaves uncovered is
        // the dummy's share. No script needs to resize it, so no field keeps it.
        var dummySide = UiFactory.Panel(frame.GameObject, "enemyGauge", Vector2.Zero, new Vector2(GaugeWidth, 34), Color.FromHex("#3d8bff"), 16);
        var gauge = UiFactory.Panel(frame.GameObject, "playerGauge", Vector2.Zero, new Vector2(GaugeWidth, 34), Color.FromHex("#ff5a5f"), 16);
        // Fills from the right, where Zanpo's name and percentage stand, so the red grows leftward
        // over the blue. One half is the even start that both 50% labels show.
        gauge.FillOrigin = 1;
        gauge.FillAmount = 0.5f;
        zanpo.playerGauge = gauge;
        _ = dummySide;
        // A centred child of the frame, so x 0 is the even point. At 70 canvas units per world
        // unit, the gauge's end at 280 stands for a push of 4.
        var marker = UiFactory.Panel(frame.GameObject, "canterImageRect", Vector2.Zero, new Vector2(10, 60), Color.White, 4);
        marker.Outline = Palette.Text;
        zanpo.canterImageRect = marker.Rect;
        // Counted from the gauge's ends: -280 + 190 puts this at -90 and its partner at 90, while
        // the names lie further out at -220 and 220.
        zanpo.enemyDistanceText = Outlined(UiFactory.Label(box, "enemyDistanceText", "50%", new Vector2(-GaugeWidth / 2 + 190, GaugeRowY - 50), new Vector2(130, 50), 40, Color.FromHex("#bfe0ff"), anchor: new Vector2(0.5f, 1)));
        zanpo.playerDistanceText = Outlined(UiFactory.Label(box, "playerDistanceText", "50%", new Vector2(GaugeWidth / 2 - 190, GaugeRowY - 50), new Vector2(130, 50), 40, Color.FromHex("#ffd0d2"), anchor: new Vector2(0.5f, 1)));
        Outlined(UiFactory.Label(box, "enemyName", "もくじん", new Vector2(-GaugeWidth / 2 + 60, GaugeRowY - 50), new Vector2(160, 40), 28, Color.White, anchor: new Vector2(0.5f, 1)));
        Outlined(UiFactory.Label(box, "playerName", "ざんぽ", new Vector2(GaugeWidth / 2 - 60, GaugeRowY - 50), new Vector2(160, 40), 28, Color.White, anchor: new Vector2(0.5f, 1)));

        // The fever gauge: a small round dial drawn at three times its size, so its pulse can shrink it.
        var fever = UiFactory.Element(box, "feverGauge", new Vector2(90, 90), new Vector2(40, 40), new Vector2(0, 0));
        // The scale carries over to the children, so the 40 wide dial shows as 120.
        fever.Transform.LocalScale = new Vector3(3, 3, 1);
        m.feverGauge = fever;
        UiFactory.Panel(fever, "feverGaugeBack", Vector2.Zero, new Vector2(40, 40), Palette.PanelDark.WithAlpha(0.8f), 20);
        // Starts empty and is filled round like a clock hand through FillAmount.
        var waiting = UiFactory.Panel(fever, "feverGaugeImage", Vector2.Zero, new Vector2(34, 34), Palette.ButtonOrange, 17);
        waiting.FillMethod = FillMethod.Radial360;
        waiting.FillAmount = 0f;
        m.feverGaugeImage = waiting;
        // Same size and place as the filling dial and built after it, so it covers that dial once
        // it is switched on.
        var full = UiFactory.Panel(fever, "feverFullImage", Vector2.Zero, new Vector2(34, 34), Color.FromHex("#c77dff"), 17);
        full.FillMethod = FillMethod.Radial360;
        full.GameObject.SetActive(false);
        m.feverFullImage = full;
        Outlined(UiFactory.Label(box, "feverCaption", FeverCaption, new Vector2(90, 170), new Vector2(160, 40), 28, Color.White, anchor: new Vector2(0, 0)));

        // The tap goes straight to Zanpo's state and does not pass through the manager.
        var tap = UiFactory.Button(box, "AttackAnimPlay", TapCaption, new Vector2(-200, 80), new Vector2(340, 120), Palette.ButtonRed, zanpo.AttackAnimPlay, fontSize: 56, anchor: new Vector2(1, 0));
        _ = tap;
        // The result and game over panels have buttons of the same name, so a search by name alone
        // can meet any of the three. The manager gets this one through smallHomeButton.
        var home = UiFactory.Button(box, "HomeButtonClick", "タイトルへ", new Vector2(-20, -20), new Vector2(200, 60), Palette.ButtonBlue, m.HomeButtonClick, fontSize: 28, anchor: new Vector2(1, 1));
        home.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 1);
        m.smallHomeButton = home.GameObject;
    }

    private static void BuildFinalUi(GameObject canvas, SumouBattleGameSceneManager m, SumouBattleFinalZanpoState final)
    {
        // The tap area lies under the count and the life bar, covering the whole screen.
        var tapArea = UiFactory.Panel(canvas, "finalTapController", Vector2.Zero, new Vector2(1280, 720), Color.White.WithAlpha(0.01f));
        tapArea.Rect.Stretch();
        // The panel is all but invisible at alpha 0.01, and the Button on it turns the whole
        // screen into one target, so the player can hammer anywhere.
        tapArea.AddComponent<Button>().OnClick(nameof(SumouBattleFinalZanpoState.AttackAnimPlay), final.AttackAnimPlay);
        tapArea.GameObject.SetActive(false);
        // The tap area and the box below are siblings with fields of their own, both switched off
        // here, so starting the last round means switching on both.
        m.finalTapController = tapArea.GameObject;

        var ui = Stretched(canvas, "finalRoundUiBox");
        m.rushCountText = Outlined(UiFactory.Label(ui, "rushCountText", "", new Vector2(0, -90), new Vector2(900, 110), 90, Palette.Gold, anchor: new Vector2(0.5f, 1)), 5);
        var lifeFrame = UiFactory.Panel(ui, "finalMokujinLifeFrame", new Vector2(0, -175), new Vector2(720, 40), Palette.PanelDark, 18, new Vector2(0.5f, 1));
        var life = UiFactory.Panel(lifeFrame.GameObject, "finalMokujinLifeImage", Vector2.Zero, new Vector2(708, 28), Color.FromHex("#34c46a"), 14);
        // Both scripts get the same image, so a fill set by one is what the other sees.
        m.finalMokujinLifeImage = life;
        final.finalMokujinLifeImage = life;
        Outlined(UiFactory.Label(ui, "finalHint", "がめんを れんだ！", new Vector2(0, 60), new Vector2(600, 60), 40, Color.White, anchor: new Vector2(0.5f, 0)));
        ui.SetActive(false);
        m.finalRoundUiBox = ui;
    }

    private static void BuildStart(GameObject canvas, SumouBattleGameSceneManager m)
    {
        // A plain element holds the board, texts and buttons, so the manager can hide them
        // together. It is left active, so it shows from the start of the scene.
        var start = UiFactory.Element(canvas, "startImage", new Vector2(0, 40), new Vector2(720, 260));
        var board = UiFactory.Panel(start, "startBoard", Vector2.Zero, new Vector2(720, 260), Palette.Panel.WithAlpha(0.95f), 30);
        board.Outline = Palette.Wood;
        board.OutlineWidth = 6;
        UiFactory.Label(start, "startTitle", StartTitle, new Vector2(0, 70), new Vector2(680, 60), 38, Palette.ButtonRed);
        // No field keeps this label, so it goes on showing the tier that was current when the
        // canvas was built. The same holds for the tier texts in the result box.
        UiFactory.Label(start, "tierName", TierName(SumoTierTable.Current) + " のどひょう", new Vector2(0, 15), new Vector2(680, 44), 30, Palette.Text);
        UiFactory.Button(start, "PlayStart", StartCaption, new Vector2(-110, -70), new Vector2(300, 90), Palette.ButtonOrange, m.PlayStart, fontSize: 44);
        UiFactory.Button(start, "TierSelectOpen", "ランク", new Vector2(180, -70), new Vector2(200, 90), Palette.ButtonBlue, m.TierSelectOpen, fontSize: 36);
        m.startImage = start;
    }

    private static void BuildShop(GameObject canvas, SumouBattleGameSceneManager m)
    {
        // The coin panel ends 84 below the top (20 + 64), so starting at 100 leaves a gap of 16
        // under it.
        var shop = UiFactory.Panel(canvas, "shopBox", new Vector2(20, -100), new Vector2(330, 300), Palette.Panel.WithAlpha(0.95f), 24, new Vector2(0, 1));
        shop.Rect.Pivot = new Vector2(0, 1);
        shop.Outline = Palette.Wood;
        var s = shop.GameObject;
        m.attackLevelText = UiFactory.Label(s, "attackLevelText", "こうげきりょくLv0", new Vector2(0, 115), new Vector2(300, 40), 28, Palette.Text);
        // The price is plain caption text and nothing is charged here. If the cost in the
        // manager's upgrade methods changes, the four captions in this box have to change with it.
        UiFactory.Button(s, "AttackLevelUp", "+1  200", new Vector2(-78, 70), new Vector2(146, 54), Palette.ButtonGreen, m.AttackLevelUp, fontSize: 24);
        UiFactory.Button(s, "AttackLevelMaximumUp", "+10  2000", new Vector2(78, 70), new Vector2(146, 54), Palette.ButtonOrange, m.AttackLevelMaximumUp, fontSize: 24);
        m.speedLevelText = UiFactory.Label(s, "speedLevelText", "スピードLv0", new Vector2(0, 10), new Vector2(300, 40), 28, Palette.Text);
        UiFactory.Button(s, "SpeedLevelUp", "+1  200", new Vector2(-78, -35), new Vector2(146, 54), Palette.ButtonGreen, m.SpeedLevelUp, fontSize: 24);
        UiFactory.Button(s, "SpeedLevelMaximumUp", "+10  2000", new Vector2(78, -35), new Vector2(146, 54), Palette.ButtonOrange, m.SpeedLevelMaximumUp, fontSize: 24);
        UiFactory.Label(s, "shopNote", "コインで つよくなろう", new Vector2(0, -105), new Vector2(300, 36), 22, Palette.Text);
        m.shopBox = s;
    }

    private static void BuildResult(GameObject canvas, SumouBattleGameSceneManager m)
    {
        var box = UiFactory.Panel(canvas, "resultBox", new Vector2(120, 0), new Vector2(640, 460), Palette.Panel.WithAlpha(0.97f), 30);
        box.Outline = Palette.Wood;
        box.OutlineWidth = 6;
        var b = box.GameObject;
        Outlined(UiFactory.Label(b, "resultTitle", WinTitle + "  +" + SumouBattleGameSceneManager.WinCoins + "コイン", new Vector2(0, 180), new Vector2(600, 80), 56, Palette.ButtonRed), 3);
        // Indexed by the SumoTier value. The two assignments after the loop rely on Nomal being 0
        // and God being 7, so reordering the enum would put medals in the wrong fields, and a
        // value of 8 or more would throw.
        var rewards = new GameObject[8];
        foreach (var (_, _, tier) in TierButtons)
        {
            // Reading the medal here paints it, so building this box paints the medals of all the
            // listed tiers. They share one position and start hidden, so that the one won can be
            // shown alone.
            var image = MenuUi.Picture(b, RewardName(tier), SumoSprites.Medal(tier), new Vector2(-200, 50), new Vector2(150, 180));
            image.GameObject.SetActive(false);
            rewards[(int)tier] = image.GameObject;
        }
        (m.nomalReward, m.hardReward, m.veryHardReward, m.bossReward) = (rewards[0], rewards[1], rewards[2], rewards[3]);
        (m.lastBossReward, m.uraBossReward, m.legendRewardImage, m.godRewardImage) = (rewards[4], rewards[5], rewards[6], rewards[7]);
        UiFactory.Label(b, "resultNote", TierName(SumoTierTable.Current) + " クリア！", new Vector2(90, 90), new Vector2(400, 50), 36, Palette.Text);
        UiFactory.Label(b, "resultBonusNote", "どうがで +" + SumoTierTable.CurrentRule.AdBonus + "コイン", new Vector2(90, 30), new Vector2(400, 44), 30, Palette.Text);
        // Kept as a GameObject so that the manager can switch the button off by itself while the
        // box stays open.
        m.rewardButton = UiFactory.Button(b, "RewardCoinGet", "どうがをみる", new Vector2(90, -35), new Vector2(300, 72), Palette.ButtonGreen, m.RewardCoinGet, fontSize: 34).GameObject;
        UiFactory.Button(b, "RetryButtonClick", "もういちど", new Vector2(-150, -160), new Vector2(260, 80), Palette.ButtonOrange, m.RetryButtonClick, fontSize: 34);
        UiFactory.Button(b, "HomeButtonClick", "タイトルへ", new Vector2(150, -160), new Vector2(260, 80), Palette.ButtonBlue, m.HomeButtonClick, fontSize: 34);
        b.SetActive(false);
        m.resultBox = b;
    }

    private static void BuildGameOver(GameObject canvas, SumouBattleGameSceneManager m)
    {
        // Losing has two stages with a field each, both hidden at first: this one is just the big
        // word, and gameOverBox1 below carries the coins, levels and buttons.
        var first = UiFactory.Element(canvas, "gameOverBox", new Vector2(0, 60), new Vector2(800, 200));
        Outlined(UiFactory.Label(first, "gameOverTitle", LoseTitle, Vector2.Zero, new Vector2(800, 200), 150, Color.FromHex("#7fb2ff")), 6);
        first.SetActive(false);
        m.gameOverBox = first;

        var box = UiFactory.Panel(canvas, "gameOverBox1", new Vector2(120, 0), new Vector2(600, 420), Palette.Panel.WithAlpha(0.97f), 30);
        box.Outline = Palette.Wood;
        box.OutlineWidth = 6;
        var b = box.GameObject;
        Outlined(UiFactory.Label(b, "gameOverTitle1", LoseTitle + " つよくなって リベンジ！", new Vector2(0, 150), new Vector2(560, 70), 40, Color.FromHex("#3d8bff")), 3);
        UiFactory.Label(b, "gameOverCoinCaption", "コイン", new Vector2(-120, 75), new Vector2(200, 50), 32, Palette.Text);
        m.gameOverCoinText = UiFactory.Label(b, "gameOverCoinText", "0", new Vector2(90, 75), new Vector2(260, 50), 38, Palette.ButtonOrange);
        // This text and the next stay empty until the manager writes the levels into them.
        m.gameOverAttackText = UiFactory.Label(b, "gameOverAttackText", "", new Vector2(0, 20), new Vector2(500, 46), 32, Palette.Text);
        m.gameOverSpeedText = UiFactory.Label(b, "gameOverSpeedText", "", new Vector2(0, -30), new Vector2(500, 46), 32, Palette.Text);
        UiFactory.Button(b, "GameOverRetryButton", "もういちど", new Vector2(-140, -140), new Vector2(250, 80), Palette.ButtonOrange, m.GameOverRetryButton, fontSize: 34);
        UiFactory.Button(b, "HomeButtonClick", "タイトルへ", new Vector2(140, -140), new Vector2(250, 80), Palette.ButtonBlue, m.HomeButtonClick, fontSize: 34);
        b.SetActive(false);
        m.gameOverBox1 = b;
    }

    private static void BuildSelect(GameObject canvas, SumouBattleGameSceneManager m)
    {
        var select = UiFactory.Panel(canvas, "selectImage", Vector2.Zero, new Vector2(760, 520), Palette.Panel.WithAlpha(0.98f), 30);
        select.Outline = Palette.Wood;
        select.OutlineWidth = 6;
        var s = select.GameObject;
        Outlined(UiFactory.Label(s, "selectTitle", "ランクを えらんでね", new Vector2(0, 210), new Vector2(700, 64), 44, Palette.ButtonRed), 3);
        for (int i = 0; i < TierButtons.Length; i++)
        {
            var (handler, caption, tier) = TierButtons[i];
            // Relies on the enum rising in difficulty. The higher test has to come first, because
            // Legend and God would also pass the one for Boss: they turn gold, Boss to UraBoss
            // purple and the rest orange.
            var color = tier >= SumoTier.Legend ? Color.FromHex("#c9a227") : tier >= SumoTier.Boss ? Color.FromHex("#9b3d6b") : Palette.ButtonOrange;
            var action = HandlerFor(m, tier);
            // Two columns, even i on the left, with i / 2 rounding down to the row. For i = 5 that
            // gives x 170 and row 2, so y is 125 - 164 = -39. The last row lies at -121, clear of
            // the two buttons at -215.
            var button = UiFactory.Button(s, handler, caption, new Vector2(i % 2 == 0 ? -170 : 170, 125 - (i / 2) * 82), new Vector2(300, 68), color, action, fontSize: 32);
            // The hub spells this select differently; under that name the same button is found, and its one action runs once.
            if (tier == SumoTier.VeryHard) button.OnClick(nameof(SumouBattleGameSceneManager.SumouVeryHardSelect), () => { });
        }
        UiFactory.Button(s, "AnnounceTap", "あそびかた", new Vector2(-170, -215), new Vector2(260, 56), Palette.ButtonBlue, m.AnnounceTap, fontSize: 26);
        UiFactory.Button(s, "TierSelectClose", "とじる", new Vector2(170, -215), new Vector2(260, 56), Palette.PanelDark, m.TierSelectClose, fontSize: 26);
        s.SetActive(false);
        m.selectImage = s;

        // As large as the select panel, at the same place and built after it, so opening it from
        // there covers that panel completely.
        var announce = UiFactory.Panel(canvas, "announceImage", Vector2.Zero, new Vector2(760, 520), Palette.Panel.WithAlpha(0.98f), 30);
        announce.Outline = Palette.Wood;
        var a = announce.GameObject;
        Outlined(UiFactory.Label(a, "announceTitle", "あそびかた", new Vector2(0, 200), new Vector2(700, 64), 44, Palette.ButtonRed), 3);
        string[] lines =
        {
            "「つっぱり！」を タップして もくじんを おそう",
            "ゲージが 100% で さいごの れんだ！",
            "0% まで おされたら まけ",
            "フィーバーでは おにざんぽに へんしん！",
            "コインで こうげきりょくと スピードを あげよう",
        };
        // Lines step down by 62 from 120, so the fifth lies at -128. A sixth would fall at -190
        // and run into the button, whose top edge is at -178.
        for (int i = 0; i < lines.Length; i++)
            UiFactory.Label(a, "announceLine" + i, lines[i], new Vector2(0, 120 - i * 62), new Vector2(700, 50), 28, Palette.Text);
        UiFactory.Button(a, "AnnounceCansel", "もどる", new Vector2(0, -210), new Vector2(260, 64), Palette.ButtonBlue, m.AnnounceCansel, fontSize: 30);
        a.SetActive(false);
        m.announceImage = a;
    }

    /// <summary>
    /// Picks the method by tier and not by the handler name in TierButtons. Nomal has no line of
    /// its own: it takes the default, as would a tier not listed here.
    /// </summary>
    private static Action HandlerFor(SumouBattleGameSceneManager m, SumoTier tier) => tier switch
    {
        SumoTier.Hard => m.SumouHardSelect,
        SumoTier.VeryHard => m.SumouVelyHardSelect,
        SumoTier.Boss => m.SumouBossSelect,
        SumoTier.LastBoss => m.SumouLastBossSelect,
        SumoTier.UraBoss => m.SumouUraBossSelect,
        SumoTier.Legend => m.SumouLegendBossSelect,
        SumoTier.God => m.SumouGodBossSelect,
        _ => m.SumouNomalSelect,
    };

    /// <summary>
    /// The names equal the manager fields that receive the pictures, which is why the last two end
    /// in RewardImage. Nomal again takes the default.
    /// </summary>
    private static string RewardName(SumoTier tier) => tier switch
    {
        SumoTier.Hard => "hardReward",
        SumoTier.VeryHard => "veryHardReward",
        SumoTier.Boss => "bossReward",
        SumoTier.LastBoss => "lastBossReward",
        SumoTier.UraBoss => "uraBossReward",
        SumoTier.Legend => "legendRewardImage",
        SumoTier.God => "godRewardImage",
        _ => "nomalReward",
    };

    /// <summary>
    /// First throws when no row has the tier, so the current tier must be listed in TierButtons or
    /// the canvas can't be built.
    /// </summary>
    private static string TierName(SumoTier tier) => TierButtons.First(t => t.Tier == tier).Caption;

    /// <summary>
    /// The size given is a starting value; Stretch then ties the box to the whole canvas, so
    /// children anchored to its edges follow the screen's.
    /// </summary>
    private static GameObject Stretched(GameObject canvas, string name)
    {
        var box = UiFactory.Element(canvas, name, Vector2.Zero, new Vector2(1280, 720));
        box.GetComponent<RectTransform>()!.Stretch();
        return box;
    }

    /// <summary>
    /// Changes the label it is given and returns that same label, so a call can be wrapped round
    /// the creation and the result still stored in a field.
    /// </summary>
    private static Label Outlined(Label label, float width = 3f)
    {
        label.Outline = Palette.Text;
        label.OutlineWidth = width;
        return label;
    }
}
