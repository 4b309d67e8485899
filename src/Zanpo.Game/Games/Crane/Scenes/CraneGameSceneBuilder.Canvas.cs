/*
 * Builds the crane game's canvas and stores the pieces that change during play in the fields of
 * the manager, the claw and the spawner, which then show, hide or rewrite them. Button presses go
 * straight to methods on those three objects, so they must exist before the canvas is built.
 * Pieces that belong to a later stage are created inactive: the start button waits for a set to be
 * chosen, and the retry box for the end of the tries or a completed set.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.Crane.Content;

namespace Zanpo.Game.Games.Crane.Scenes;

public static partial class CraneGameSceneBuilder
{
    public const string ChooseText = "にんぎょうを えらんでね！";
    public const string AnnounceText = "スタートで アームが うごくよ！ タイミングよく おとそう";
    public const string DollGetCaption = "ゲットした にんぎょう";
    /// <summary>
    /// The 600 is typed into the text, while the coins paid come from
    /// CreanGameSeanManager.CompleteBonus; change both together.
    /// </summary>
    public const string CompleteCaption = "コンプリート！ ボーナス +600コイン";

    /// <summary>The strip right of the machine, on the canvas: the buttons, the tries and the balance stand here.</summary>
    private const float StripX = 520f;
    /// <summary>
    /// Shared by the announcement, the set board with its prompt and buttons, and the retry box, so
    /// changing it moves them all together.
    /// </summary>
    private const float SetBoardX = -110f;

    private static void BuildCanvas(GameHost host, CreanGameSeanManager manager, CraneController crane, DollSpawnGenarator spawner)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");

        // The balance, top right.
        var coinPanel = UiFactory.Panel(canvas, "coinPanel", new Vector2(StripX, 312), new Vector2(228, 64), Palette.PanelDark.WithAlpha(0.9f), 26);
        coinPanel.Outline = Palette.Gold;
        coinPanel.OutlineWidth = 3;
        UiFactory.Label(coinPanel.GameObject, "coinCaption", "コイン", new Vector2(-66, 0), new Vector2(90, 50), 26, Palette.Gold);
        // The "0" only holds the place: the manager writes the wallet balance here in Start and
        // again on every fixed step.
        manager.coinCounter = UiFactory.Label(coinPanel.GameObject, "coinCounter", "0", new Vector2(36, 0), new Vector2(130, 50), 32, Color.White, TextAlign.MiddleRight);

        // The tries, the start button and the drop button.
        var craneBox = UiFactory.Element(canvas, "craneBox", new Vector2(StripX, 90), new Vector2(240, 360));
        // The tries and the start, drop and catching pieces are children of this box, so the
        // manager hides them with one call when play ends and RetryClick brings them back the same
        // way.
        manager.craneBox = craneBox;
        var triesPanel = UiFactory.Panel(craneBox, "triesPanel", new Vector2(0, 110), new Vector2(200, 110), Palette.Panel.WithAlpha(0.95f), 22);
        triesPanel.Outline = CraneSprites.FrameDark;
        triesPanel.OutlineWidth = 4;
        UiFactory.Label(triesPanel.GameObject, "triesCaption", "のこり", new Vector2(-48, 0), new Vector2(90, 50), 28, Palette.Text);
        // One label per possible number of tries, 0 to 3, all stacked at the same position, so
        // just one should be active at a time.
        var digits = new GameObject[4];
        for (int i = 0; i < digits.Length; i++)
        {
            var digit = UiFactory.Label(triesPanel.GameObject, "number" + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(44, 4), new Vector2(80, 96), 84,
                i == 0 ? Color.FromHex("#8a8a99") : CraneSprites.Frame);
            digit.Outline = Color.White;
            digit.OutlineWidth = 3;
            digits[i] = digit.GameObject;
            // Only the 3 starts visible, matching the initial value of CraneController.craneCount.
            digit.GameObject.SetActive(i == 3);
        }
        (crane.number0, crane.number1, crane.number2, crane.number3) = (digits[0], digits[1], digits[2], digits[3]);

        var start = UiFactory.Button(craneBox, "craneButton", "スタート", new Vector2(0, -40), new Vector2(200, 120), Palette.ButtonRed, crane.CraneMove, handlerName: nameof(CraneController.CraneMove), fontSize: 40);
        // Hidden until the spawner's Choose accepts a set, so the claw cannot be started from here
        // over an empty machine.
        start.GameObject.SetActive(false);
        crane.craneButton = start.GameObject;
        var push = UiFactory.Button(craneBox, "pushImage", "おとす！", new Vector2(0, -40), new Vector2(210, 126), Palette.ButtonOrange, crane.CraneUp, handlerName: nameof(CraneController.CraneUp), fontSize: 44);
        push.GameObject.SetActive(false);
        crane.pushImage = push.GameObject;
        // A plain panel with no press handler, at the same position and size as the drop button,
        // so it can stand in for that button without accepting a press.
        var pressed = UiFactory.Panel(craneBox, "pushButton", new Vector2(0, -40), new Vector2(210, 126), Color.FromHex("#9a8f99"), 20);
        UiFactory.Label(pressed.GameObject, "pushButtonText", "キャッチ中…", Vector2.Zero, new Vector2(200, 60), 30, Color.White);
        pressed.GameObject.SetActive(false);
        crane.pushButton = pressed.GameObject;

        var announce = UiFactory.Label(canvas, "announceText", AnnounceText, new Vector2(SetBoardX, 250), new Vector2(900, 46), 30, Color.White);
        announce.Outline = CraneSprites.FrameDark;
        announce.OutlineWidth = 4;
        crane.announceText = announce.GameObject;

        // The set buttons, over the empty machine until one is chosen.
        var setBoard = UiFactory.Panel(canvas, "setBoard", new Vector2(SetBoardX, -10), new Vector2(700, 330), Palette.Panel.WithAlpha(0.95f), 30);
        setBoard.Outline = CraneSprites.FrameDark;
        setBoard.OutlineWidth = 6;
        var playText = UiFactory.Label(canvas, "playText", ChooseText, new Vector2(SetBoardX, 110), new Vector2(640, 60), 42, CraneSprites.FrameDark);
        spawner.playText = playText.GameObject;
        // The board goes in the same list as the four buttons because they are its siblings on the
        // canvas, not its children; hiding the board alone would leave the buttons on screen.
        spawner.setButtons.Add(setBoard.GameObject);
        (string Name, string Caption, Action Press, Color Color)[] sets =
        {
            (nameof(DollSpawnGenarator.SmallDollSpawn), "ちいさい ×80", spawner.SmallDollSpawn, Palette.ButtonOrange),
            (nameof(DollSpawnGenarator.DollMiddleSpawn), "ふつう ×4", spawner.DollMiddleSpawn, Palette.ButtonBlue),
            (nameof(DollSpawnGenarator.LargeDollSpawn), "おおきい ×2", spawner.LargeDollSpawn, CraneSprites.Frame),
            (nameof(DollSpawnGenarator.MixDollSpawn), "ミックス ×43", spawner.MixDollSpawn, Palette.ButtonGreen),
        };
        for (int i = 0; i < sets.Length; i++)
        {
            var (name, caption, press, color) = sets[i];
            // Lays the buttons out two by two: even indexes go left and odd right, the first two
            // in the upper row. Index 0 lands at (-275, 10) and index 3 at (55, -110).
            var at = new Vector2(SetBoardX + (i % 2 == 0 ? -165 : 165), i < 2 ? 10 : -110);
            spawner.setButtons.Add(UiFactory.Button(canvas, name, caption, at, new Vector2(300, 96), color, press, fontSize: 36).GameObject);
        }
        // The same start button is also held by the claw; the spawner needs it to reveal it once a
        // set is chosen.
        spawner.craneButton = start.GameObject;

        BuildRetryBox(canvas, manager);
        // The way home stays in reach during play too.
        UiFactory.Button(canvas, "homeButton", "タイトルへ", new Vector2(StripX, -140), new Vector2(200, 56), Palette.ButtonBlue, manager.HomeClick, handlerName: nameof(CreanGameSeanManager.HomeClick), fontSize: 26);
    }

    private static void BuildRetryBox(GameObject canvas, CreanGameSeanManager manager)
    {
        var box = UiFactory.Panel(canvas, "retryBox", new Vector2(SetBoardX, 10), new Vector2(760, 420), Palette.Panel.WithAlpha(0.96f), 32);
        box.Outline = CraneSprites.FrameDark;
        box.OutlineWidth = 6;
        var get = UiFactory.Label(box.GameObject, "doolGetText", DollGetCaption, new Vector2(-60, 140), new Vector2(480, 60), 40, Palette.Text);
        // Out of tries the box says what was won; a completed set says so instead.
        get.GameObject.SetActive(false);
        manager.doolGetText = get.GameObject;
        // Left active, unlike the two captions, because the hidden box already covers it; the
        // manager turns it off for a completed set and on again, with the count, when the tries
        // run out.
        manager.dollCountText = UiFactory.Label(box.GameObject, "dollCountText", "0" + CreanGameSeanManager.CountSuffix, new Vector2(230, 140), new Vector2(180, 70), 54, CraneSprites.Frame);
        var complete = UiFactory.Label(box.GameObject, "completeText", CompleteCaption, new Vector2(0, 140), new Vector2(700, 64), 40, CraneSprites.FrameDark);
        complete.GameObject.SetActive(false);
        manager.completeText = complete.GameObject;
        UiFactory.Label(box.GameObject, "endCoinCaption", "コイン", new Vector2(-90, 64), new Vector2(150, 50), 32, Palette.Text);
        // Starts empty because the manager fills in the balance on each fixed step while either
        // ending is showing.
        manager.endCoinText = UiFactory.Label(box.GameObject, "endCoinText", "", new Vector2(70, 64), new Vector2(240, 60), 44, Palette.Gold, TextAlign.MiddleLeft);
        manager.endCoinText.Outline = Palette.ZanpoHair;

        var retry = UiFactory.Button(box.GameObject, "retryButton", "どうがを みて もう3かい", new Vector2(0, -30), new Vector2(560, 86), Palette.ButtonOrange, manager.RetryClick, handlerName: nameof(CreanGameSeanManager.RetryClick), fontSize: 36);
        // Kept separately so the manager can hide it for a completed set, leaving only a new game
        // or the way home.
        manager.retryButton = retry.GameObject;
        UiFactory.Button(box.GameObject, "NewGameClick", "あたらしく はじめる", new Vector2(-150, -140), new Vector2(270, 80), Palette.ButtonGreen, manager.NewGameClick, fontSize: 30);
        UiFactory.Button(box.GameObject, "HomeClick", "タイトルへ", new Vector2(150, -140), new Vector2(270, 80), Palette.ButtonBlue, manager.HomeClick, fontSize: 30);
        // Hiding the parent hides everything inside whatever each child's own state; the manager
        // activates it at once when the tries run out, but only after CompleteWait for a completed
        // set.
        box.GameObject.SetActive(false);
        manager.retryBox = box.GameObject;
    }
}
