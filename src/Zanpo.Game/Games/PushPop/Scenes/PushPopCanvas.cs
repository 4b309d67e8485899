/*
 * Creates the push-pop game's UI in one pass and hands its changing parts to the components that
 * drive it. Build makes one canvas, and each helper adds one group of widgets and stores the
 * labels, panels and layers in fields of the manager, or in the controller's list for the sound
 * stars. Buttons are bound to methods of those same two objects, so a click goes straight to them.
 * The manager's colours and gauge sprites are read while building, so they must be set before
 * Build is called.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.PushPop.Content;

namespace Zanpo.Game.Games.PushPop.Scenes;

/// <summary>
/// The push-pop canvas: the start screen (title, start, rules, the three pop sounds), the rules
/// panel, the play bar over the board (clock, score, combo, fever gauge), the fever call, the
/// clear text and the result (coins, retry, bonus play, home). The best score and balance stay
/// in the top right corner throughout.
/// </summary>
internal static class PushPopCanvas
{
    private static readonly Vector2 TopBarSpot = new(0, 310), TopBarSize = new(1280, 110);
    private static readonly Vector2 ClockSpot = new(0, 312);
    /// <summary>
    /// Centres of a caption and value pair: the play bar puts the caption 28 above the spot and the
    /// value 14 below, so changing the spot moves both.
    /// </summary>
    private static readonly Vector2 ScoreSpot = new(-470, 300), ComboSpot = new(-240, 300);
    private static readonly Vector2 GaugeSpot = new(0, 250), GaugeSize = new(420, 30);
    private static readonly Vector2 CornerSpot = new(500, 300), CornerSize = new(250, 96);
    private const float StartColumnX = -470f, SoundColumnX = 470f, SoundTopY = 40f, SoundPitch = 95f;
    private static readonly Vector2 SoundButtonSize = new(200, 76);
    private static readonly Vector2 ResultButtonSize = new(300, 90);
    private const float ResultButtonY = -280f, ResultButtonPitch = 340f;
    private static readonly Color FeverGold = Color.FromHex("#ffdf2b");

    public static void Build(GameHost host, PushPopGamesceneManager manager, PushPopController controller)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");

        // Hangs directly on the canvas and not inside the gameUI layer, so showing or hiding that
        // layer does not affect it.
        var fever = UiFactory.Panel(canvas, "feverSprite", TopBarSpot, TopBarSize, manager.yellow);
        fever.GameObject.SetActive(false);
        manager.feverSprite = fever;

        BuildCorner(canvas, manager);
        BuildStart(canvas, manager, controller);
        BuildRules(canvas, manager);
        BuildPlayBar(canvas, manager);
        BuildClear(canvas, manager);
        BuildResult(canvas, manager);
    }

    /// <summary>
    /// Child positions count from the board's centre, not the canvas's: the value boxes end at 62 +
    /// 55 = 117, inside the board's half width of 125.
    /// </summary>
    private static void BuildCorner(GameObject canvas, PushPopGamesceneManager manager)
    {
        var corner = MenuUi.Board(canvas, "scoreCorner", CornerSpot, CornerSize);
        UiFactory.Label(corner.GameObject, "highScoreCaption", "ハイスコア", new Vector2(-55, 22), new Vector2(130, 40), 24, Palette.Text);
        manager.highScoreText = UiFactory.Label(corner.GameObject, "highScoreText", "0", new Vector2(62, 22), new Vector2(110, 40), 30, Palette.ButtonRed);
        UiFactory.Label(corner.GameObject, "coinCaption", "コイン", new Vector2(-55, -22), new Vector2(130, 40), 24, Palette.Text);
        manager.coinText = UiFactory.Label(corner.GameObject, "coinText", "0", new Vector2(62, -22), new Vector2(110, 40), 30, Color.FromHex("#e0a800"));
    }

    private static void BuildStart(GameObject canvas, PushPopGamesceneManager manager, PushPopController controller)
    {
        // Unlike the rules, play, clear and result layers, this one is not switched off after it
        // is built, which makes it the opening screen.
        var start = MenuUi.Layer(canvas, "startUI");
        manager.startUI = start;
        var title = UiFactory.Label(start, "startText", PushPopSceneBuilder.Title, new Vector2(0, 268), new Vector2(900, 130), 92, Color.FromHex("#ff4f8b"));
        title.Outline = Color.White;
        // The GameObject is stored and not the Label, so the title can be switched off apart from
        // the rest of the start layer.
        manager.startText = title.GameObject;
        UiFactory.Button(start, "PopPlayStart", PushPopSceneBuilder.StartCaption, new Vector2(StartColumnX, 40), new Vector2(280, 110), Palette.ButtonRed,
            manager.PopPlayStart, fontSize: 42);
        UiFactory.Button(start, "RuleOpen", PushPopSceneBuilder.RuleCaption, new Vector2(StartColumnX, -100), new Vector2(280, 96), Palette.ButtonBlue,
            manager.RuleOpen, fontSize: 38);
        UiFactory.Label(start, "soundCaption", "おとを えらんでね", new Vector2(SoundColumnX, SoundTopY + 70), new Vector2(260, 50), 30, Palette.Text);
        // Handlers, captions and stars share the index i, so their order must agree. A fourth
        // handler without a fourth entry in SoundCaptions would run past the end of that array.
        Action[] handlers = { controller.Sound1, controller.Sound2, controller.Sound3 };
        for (int i = 0; i < handlers.Length; i++)
        {
            // The rows go down from 40 in steps of 95: 40, -55 and -150.
            float y = SoundTopY - i * SoundPitch;
            var button = UiFactory.Button(start, "Sound" + (i + 1), PushPopSceneBuilder.SoundCaptions[i], new Vector2(SoundColumnX, y), SoundButtonSize,
                Palette.ButtonGreen, handlers[i], fontSize: 32);
            // The star's box is 50 wide and centred 130 left of the button's centre, so it ends at
            // x = 365, 5 short of the button's left edge at 370.
            var tick = UiFactory.Label(start, "soundTrueList" + i, "★", new Vector2(SoundColumnX - 130, y), new Vector2(50, 50), 40, FeverGold);
            tick.Outline = Palette.Text;
            // The first sound is shown as chosen at the start. Stars are added in button order, so
            // a star's place in the list is the index of its sound.
            tick.GameObject.SetActive(i == 0);
            controller.soundTrueList.Add(tick.GameObject);
        }
    }

    private static void BuildRules(GameObject canvas, PushPopGamesceneManager manager)
    {
        var rules = MenuUi.Layer(canvas, "ruleUI");
        var board = MenuUi.Board(rules, "ruleBoard", new Vector2(0, -10), new Vector2(860, 520));
        UiFactory.Label(board.GameObject, "ruleTitle", PushPopSceneBuilder.RuleCaption, new Vector2(0, 205), new Vector2(700, 70), 48, Palette.Text);
        UiFactory.Label(board.GameObject, "ruleText", PushPopSceneBuilder.RuleBody, new Vector2(0, 10), new Vector2(800, 300), 30, Palette.Text);
        UiFactory.Button(board.GameObject, "RuleClose", PushPopSceneBuilder.RuleCloseCaption, new Vector2(0, -200), new Vector2(240, 80), Palette.ButtonBlue,
            manager.RuleClose, fontSize: 34);
        rules.SetActive(false);
        manager.ruleUI = rules;
    }

    private static void BuildPlayBar(GameObject canvas, PushPopGamesceneManager manager)
    {
        var game = MenuUi.Layer(canvas, "gameUI");
        manager.gameUI = game;
        // The first text is the full PlayTime put through the manager's own ClockText, so the
        // clock reads correctly before play has begun.
        var clock = UiFactory.Label(game, "timeText", PushPopGamesceneManager.ClockText(PushPopGamesceneManager.PlayTime), ClockSpot, new Vector2(260, 90), 76, manager.yellowGreen);
        clock.Outline = Color.FromHex("#2d5a10");
        manager.timeText = clock;
        UiFactory.Label(game, "scoreCaption", "スコア", ScoreSpot + new Vector2(0, 28), new Vector2(200, 36), 26, TextDark);
        manager.scoreText = UiFactory.Label(game, "scoreText", "0", ScoreSpot - new Vector2(0, 14), new Vector2(220, 56), 50, Palette.ButtonRed);
        manager.scoreText.Outline = Color.White;
        UiFactory.Label(game, "comboCaption", "コンボ", ComboSpot + new Vector2(0, 28), new Vector2(200, 36), 26, TextDark);
        manager.comboText = UiFactory.Label(game, "comboText", "0", ComboSpot - new Vector2(0, 14), new Vector2(200, 56), 50, Palette.ButtonBlue);
        manager.comboText.Outline = Color.White;
        // The back plate is 10 larger than the gauge both ways, 430 by 40, which leaves a border 5
        // wide around the fill.
        var back = UiFactory.Panel(game, "feverGaugeBack", GaugeSpot, GaugeSize + new Vector2(10, 10), Color.FromHex("#5a2d4a"), 20);
        back.Outline = Color.White;
        var fill = UiFactory.Panel(game, "feverGaugeImage", GaugeSpot, GaugeSize, Color.White, 15);
        fill.FillAmount = 0f;
        // Takes the first gauge sprite; an empty list gives null here, while a list that was never
        // assigned would throw.
        fill.Sprite = manager.feverGaugeList.FirstOrDefault();
        manager.feverGaugeImage = fill;
        // Half the gauge is 210, plus 80 puts the caption's centre at x = -290. Its box is 150
        // wide and so ends at -215, exactly where the back plate begins.
        UiFactory.Label(game, "feverGaugeCaption", "フィーバー", GaugeSpot - new Vector2(GaugeSize.X / 2 + 80, 0), new Vector2(150, 36), 26, TextDark);
        var feverText = UiFactory.Label(game, "feverText", PushPopSceneBuilder.FeverCaption, new Vector2(0, 60), new Vector2(900, 160), 110, FeverGold);
        feverText.Outline = Color.FromHex("#ff2f7d");
        // Switched off by itself as well as through its layer, so showing gameUI at the start of
        // play does not bring up the fever call.
        feverText.GameObject.SetActive(false);
        manager.feverText = feverText.GameObject;
        game.SetActive(false);
    }

    private static readonly Color TextDark = Color.FromHex("#5a2d4a");

    private static void BuildClear(GameObject canvas, PushPopGamesceneManager manager)
    {
        var clear = MenuUi.Layer(canvas, "clearUI");
        // The count has a layer of its own inside clearUI, so it can be switched separately. It is
        // left on here, so activating clearUI is enough to show it, but the text stays blank until
        // it is written.
        var countObj = MenuUi.Layer(clear, "pushCountObj");
        var count = UiFactory.Label(countObj, "pushCountText", "", new Vector2(0, 20), new Vector2(1100, 140), 80, Color.FromHex("#ff4f8b"));
        count.Outline = Color.White;
        manager.pushCountText = count;
        manager.pushCountObj = countObj;
        clear.SetActive(false);
        manager.clearUI = clear;
    }

    private static void BuildResult(GameObject canvas, PushPopGamesceneManager manager)
    {
        var result = MenuUi.Layer(canvas, "resultUI");
        var coinBoard = MenuUi.Board(result, "coinBoard", new Vector2(0, 150), new Vector2(560, 110));
        // Starts empty, so the amount has to be written before the result layer is shown, or the
        // board appears without a number.
        manager.coinGetText = UiFactory.Label(coinBoard.GameObject, "coinGetText", "", Vector2.Zero, new Vector2(540, 90), 56, Color.FromHex("#e0a800"));
        manager.coinGetText.Outline = Palette.Text;
        manager.coinBoard = coinBoard.GameObject;
        (string Name, string Caption, Color Colour, Action Handler)[] buttons =
        {
            ("Retry", PushPopSceneBuilder.RetryCaption, Palette.ButtonRed, manager.Retry),
            ("BonusPlay", PushPopSceneBuilder.BonusCaption, Palette.ButtonOrange, manager.BonusPlay),
            ("HomeClick", PushPopSceneBuilder.HomeCaption, Palette.ButtonBlue, manager.HomeClick),
        };
        // The middle button is index 1, so (i - 1) * 340 gives centres -340, 0 and 340, with gaps
        // of 40 between buttons 300 wide. A fourth button would need a different offset to keep
        // the row centred.
        for (int i = 0; i < buttons.Length; i++)
            UiFactory.Button(result, buttons[i].Name, buttons[i].Caption, new Vector2((i - 1) * ResultButtonPitch, ResultButtonY), ResultButtonSize,
                buttons[i].Colour, buttons[i].Handler, fontSize: 36);
        result.SetActive(false);
        manager.resultUI = result;
    }
}
