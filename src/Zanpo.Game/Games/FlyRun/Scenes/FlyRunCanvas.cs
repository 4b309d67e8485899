/*
 * Builds the whole interface of the flight in code and wires it to the manager and to the player's
 * controller and state. Build creates the layers one by one and stores their panels and labels in
 * the fields of those three objects, through which they can later be shown, hidden and filled;
 * buttons receive methods of the manager or controller. The player must already carry both
 * components when Build is called. The start layer is left visible, while the rules, flight and
 * result layers are hidden once filled.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.FlyRun.Scenes;

/// <summary>The fly run's screens: the start board, the rules, the in-flight counts and view button, the end texts and the result.</summary>
public static class FlyRunCanvas
{
    public const string TitleCaption = "ざんぽフライラン";
    public const string StartPrompt = "タップしてスタート！";
    public const string StartCaption = "スタート";
    public const string RuleCaption = "あそびかた";
    public const string SkinCaption = "きがえ";
    public const string RuleWords = "ドラッグで 左右に うごくよ\nたまご：ちびざんぽが のる\nたべもの：おおきくなる\nスピード：はやくなる";
    public const string ReturnCaption = "もどる";
    public const string ViewCaption = "うしろをみる";
    public const string ReturnWords = "うしろむき！";
    public const string GoalWords = "ゴール！";
    public const string CompleteWords = "コンプリート！\nぜんぶ とれたよ！";
    public const string ResultHeading = "けっか";
    public const string BonusStageWords = "つぎは ボーナスステージ！";
    public const string NextStageWords = "つぎの ステージへ！";
    public const string NextCaption = "つぎへ";
    public const string RetryCaption = "もういちど";
    public const string HomeCaption = "タイトルへ";
    /// <summary>
    /// The order is the item kind used elsewhere: 0 egg, 1 food, 2 speed item. The length sets the
    /// number of result rows, so FlyRunSceneBuilder.Points needs an entry for each name.
    /// </summary>
    public static readonly string[] KindNames = { "たまご", "たべもの", "スピード" };

    /// <summary>
    /// Positions are offsets from the parent's middle with y growing upward, so the title at 200 is
    /// above the button at −110.
    /// </summary>
    private static readonly Vector2 TitleSpot = new(0, 200), StartTextSpot = new(0, 40), StartButtonSpot = new(0, -110);
    private static readonly Vector2 RuleButtonSpot = new(-440, -290), SkinButtonSpot = new(440, -290);
    private static readonly Vector2 LevelSpot = new(-490, 305);
    private static readonly Vector2 CountSpot = new(430, 300);
    private static readonly Vector2 ViewButtonSpot = new(500, -300);
    private static readonly Vector2 ResultBoardSpot = new(0, 10), ResultBoardSize = new(820, 640);
    /// <summary>
    /// Three rows fit this spacing: 170, 108 and 46. A fourth kind would push the coin line from
    /// −136 to −198, onto the stage texts fixed at −190.
    /// </summary>
    private const float ResultRowTop = 170f, ResultRowStep = 62f;
    private static readonly Color Outline = Palette.ZanpoHair;

    public static void Build(GameHost host, ZanpoFlyRunGameSceneManager manager, GameObject player)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");
        // Both components are taken as present; a missing one fails in this method, as soon as its
        // members are used.
        var controller = player.GetComponent<ZanpoFlyRunController>()!;
        var state = player.GetComponent<ZanpoFlyRunState>()!;

        // The level text hangs on the canvas and not on a layer, so hiding a layer leaves it
        // alone. The manager keeps the label to change its words, and the state keeps the object.
        var level = Bold(canvas, "levelStartText", ZanpoFlyRunGameSceneManager.LevelPrefix + "1", LevelSpot, new Vector2(300, 70), 46);
        manager.levelStartText = level;
        state.levelText = level.GameObject;

        var start = MenuUi.Layer(canvas, "startUI");
        manager.startUI = start;
        Bold(start, "titleText", TitleCaption, TitleSpot, new Vector2(1000, 130), 92);
        manager.startText = Bold(start, "startText", StartPrompt, StartTextSpot, new Vector2(760, 100), 60).GameObject;
        // The button takes both the handler and its name; nameof keeps the two together when the
        // method is renamed.
        MenuUi.Button(start, "StartTap", StartCaption, StartButtonSpot, new Vector2(440, 120), Palette.ButtonOrange, nameof(manager.StartTap), manager.StartTap, 52);
        MenuUi.Button(start, "RuleButton", RuleCaption, RuleButtonSpot, new Vector2(280, 90), Palette.ButtonBlue, nameof(manager.RuleButton), manager.RuleButton, 36);
        MenuUi.Button(start, "SkinChange", SkinCaption, SkinButtonSpot, new Vector2(280, 90), Palette.ButtonGreen, nameof(manager.SkinChange), manager.SkinChange, 36);

        var rules = MenuUi.Layer(canvas, "ruleUI");
        manager.ruleUI = rules;
        var board = MenuUi.Board(rules, "ruleBoard", new Vector2(0, 20), new Vector2(860, 500));
        MenuUi.Text(board.GameObject, "ruleText", RuleWords, new Vector2(0, 50), new Vector2(780, 300), 40);
        MenuUi.Button(board.GameObject, "RuleReturn", ReturnCaption, new Vector2(0, -180), new Vector2(300, 90), Palette.ButtonBlue, nameof(manager.RuleReturn), manager.RuleReturn, 38);
        // Hidden only after its children are in place; from here on it is reached through
        // manager.ruleUI.
        rules.SetActive(false);

        var game = MenuUi.Layer(canvas, "gameUI");
        manager.gameUI = game;
        var counts = MenuUi.Board(game, "countBoard", CountSpot, new Vector2(380, 80));
        var hud = counts.GameObject.AddComponent<FlyRunHud>();
        hud.gMana = manager;
        // Starts empty because FlyRunHud fills it on its first update with valid counts.
        hud.countText = MenuUi.Text(counts.GameObject, "countText", "", Vector2.Zero, new Vector2(360, 70), 34);
        // Unlike the other buttons, this one calls the player's controller. The state holds the
        // button's object, so it can be reached from there.
        var view = MenuUi.Button(game, "subCamButton", ViewCaption, ViewButtonSpot, new Vector2(240, 80), Palette.ButtonBlue, nameof(controller.CameraChange), controller.CameraChange, 30);
        state.subCamButton = view.GameObject;
        var back = Bold(game, "returnText", ReturnWords, new Vector2(0, 300), new Vector2(500, 80), 48);
        back.GameObject.SetActive(false);
        controller.returnText = back.GameObject;
        game.SetActive(false);

        // The goal and complete texts share one spot directly on the canvas, so they need no layer
        // to be visible, but would cover each other if shown together.
        manager.getAnnounceText = Bold(canvas, "getAnnounceText", GoalWords, new Vector2(0, 60), new Vector2(900, 180), 120).GameObject;
        manager.getAnnounceText.SetActive(false);
        var complete = Bold(canvas, "completeText", CompleteWords, new Vector2(0, 60), new Vector2(1000, 260), 96);
        complete.Color = Palette.Gold;
        manager.completeText = complete.GameObject;
        manager.completeText.SetActive(false);

        BuildResult(canvas, manager);
    }

    /// <summary>
    /// Fills the result layer and the manager's score, coin and stage fields. It should run once
    /// per manager, since the point labels are appended to a list and a second run would add three
    /// more.
    /// </summary>
    private static void BuildResult(GameObject canvas, ZanpoFlyRunGameSceneManager manager)
    {
        var result = MenuUi.Layer(canvas, "resultUI");
        manager.resultUI = result;
        var board = MenuUi.Board(result, "resultBoard", ResultBoardSpot, ResultBoardSize).GameObject;
        MenuUi.Heading(board, "resultHeading", ResultHeading, new Vector2(0, 260), new Vector2(600, 80), 56);
        for (int i = 0; i < KindNames.Length; i++)
        {
            float y = ResultRowTop - i * ResultRowStep;
            MenuUi.Text(board, "kindName" + i, KindNames[i], new Vector2(-200, y), new Vector2(260, 56), 38, align: TextAlign.MiddleLeft);
            // Added in kind order, so index i in the list belongs to KindNames[i].
            manager.pointTextList.Add(MenuUi.Text(board, "pointTextList" + i, "0", new Vector2(60, y), new Vector2(140, 56), 40, align: TextAlign.MiddleRight));
            // The points are read from the scene builder's table when the board is built, so a
            // change there shows here without editing any text.
            MenuUi.Text(board, "kindPoints" + i, "×" + FlyRunSceneBuilder.Points[i], new Vector2(220, y), new Vector2(140, 56), 34, align: TextAlign.MiddleLeft);
        }
        // Continues below the last kind: 170 − 3 × 62 = −16 for the score, then −72 for the high
        // score and −136 for the coins won.
        float row = ResultRowTop - KindNames.Length * ResultRowStep;
        MenuUi.Text(board, "scoreCaption", "スコア", new Vector2(-200, row), new Vector2(260, 60), 42, align: TextAlign.MiddleLeft);
        manager.scoreText = MenuUi.Text(board, "scoreText", "0", new Vector2(60, row), new Vector2(200, 60), 48, Palette.ButtonRed, TextAlign.MiddleRight);
        MenuUi.Text(board, "highScoreCaption", "ハイスコア", new Vector2(-200, row - 56), new Vector2(260, 50), 32, align: TextAlign.MiddleLeft);
        manager.highScoreText = MenuUi.Text(board, "highScoreText", "0", new Vector2(60, row - 56), new Vector2(200, 50), 36, align: TextAlign.MiddleRight);
        // Uses the manager's own suffix, so the first text has the same wording as later ones.
        manager.coinGetText = Bold(board, "coinGetText", "0" + ZanpoFlyRunGameSceneManager.CoinGetSuffix, new Vector2(0, row - 120), new Vector2(700, 70), 50);
        manager.coinGetText.Color = Palette.Gold;
        MenuUi.Text(board, "coinCaption", "コイン", new Vector2(230, 260), new Vector2(120, 50), 28, align: TextAlign.MiddleRight);
        manager.coinText = MenuUi.Text(board, "coinText", "0", new Vector2(360, 260), new Vector2(120, 50), 30, align: TextAlign.MiddleLeft);
        // This text and the next one share a spot because they are alternatives. Both stay active
        // here, and only the layer around them is hidden.
        manager.bonusStageText = MenuUi.Text(board, "bonusStageText", BonusStageWords, new Vector2(0, -190), new Vector2(700, 50), 36, Palette.ButtonRed).GameObject;
        manager.nextText = MenuUi.Text(board, "nextText", NextStageWords, new Vector2(0, -190), new Vector2(700, 50), 36, Palette.ButtonBlue).GameObject;
        MenuUi.Button(board, "RetryButton", RetryCaption, new Vector2(-260, -260), new Vector2(230, 80), Palette.ButtonBlue, nameof(manager.RetryButton), manager.RetryButton, 32);
        MenuUi.Button(board, "NextButton", NextCaption, new Vector2(0, -260), new Vector2(230, 80), Palette.ButtonOrange, nameof(manager.NextButton), manager.NextButton, 34);
        MenuUi.Button(board, "HomeButton", HomeCaption, new Vector2(260, -260), new Vector2(230, 80), Palette.ButtonGreen, nameof(manager.HomeButton), manager.HomeButton, 32);
        result.SetActive(false);
    }

    /// <summary>White text with a dark outline that reads over the sky.</summary>
    private static Label Bold(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize)
    {
        // The label always starts white. Callers that want gold set Color afterwards, and the dark
        // outline stays.
        var label = MenuUi.Text(parent, name, text, position, size, fontSize, Color.White);
        label.Outline = Outline;
        label.OutlineWidth = 5;
        return label;
    }
}
