/*
 * Builds the chest game's scene in code and wires it to `CoinBonusSceneManager`, which runs the
 * play afterwards. `Build` creates the manager first, because the chests keep a reference to it
 * and the buttons call its methods, then fills its fields with the chests, boards, sounds and
 * canvas parts. Much of this starts inactive and is switched on by the manager or by a chest's
 * animation events. Two orders of three run through the code: left, centre, right for chests, and
 * egg, gold egg, skull for outcomes; both share the same three columns.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.CoinBonus.Content;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.CoinBonus.Scenes;

/// <summary>
/// "CoinBonusScene": a sunny 2D stage with the wooden dummy and the start board, three chests to
/// choose from, three prize boards above them and the balance on top.
/// </summary>
public static class CoinBonusSceneBuilder
{
    public const string StartTitle = "たからばこチャレンジ！";
    public const string StartNote = "どうがをみて たからばこを ひとつ ひらこう";
    public const string StartCaption = "スタート";
    public const string ChooseText = "たからばこを ひとつ えらんでね！";
    public const string RetryCaption = "もういちど";
    public const string HomeCaption = "タイトルへ";

    /// <summary>
    /// Each name plus "Open" is the animator bool of that chest and must equal the string the
    /// manager passes in `LeftOpen`, `CenterOpen` or `RightOpen`; otherwise a click would not open
    /// the chest.
    /// </summary>
    private static readonly string[] Sides = { "Left", "Center", "Right" };

    /// <summary>Half the stage's height in world units: the 720-pixel canvas shows 10 units.</summary>
    private const float CameraSize = 5f;
    /// <summary>Canvas pixels a world unit, to stand buttons and counts over the chests.</summary>
    private const float CanvasPerUnit = 72f;

    /// <summary>
    /// The sorting order of -100 keeps the backdrop behind the other sprites, whose orders here
    /// start at 0.
    /// </summary>
    private static readonly Vector3 BackdropSpot = new(0, 0, 5);
    private const int BackdropOrder = -100;
    private static readonly Vector3 MokujinSpot = new(-5.6f, -4.6f, 0);
    private const float MokujinScale = 1.6f;

    /// <summary>
    /// Column centres in world units, shared by chests, boards, counts and buttons. The canvas
    /// parts multiply them by `CanvasPerUnit`: 5.2 becomes 374.4 pixels.
    /// </summary>
    private static readonly float[] ChestX = { -5.2f, 0f, 5.2f };
    /// <summary>
    /// Height of the chest's foot, since its sprite has a bottom pivot. On the canvas it is -259,
    /// just above the choose buttons, whose top edge is at -263.
    /// </summary>
    private const float ChestY = -3.6f;
    /// <summary>
    /// Applied to the base and lid sprites, not to the chest object, so the lid, spawner, burst and
    /// result offsets below are in unscaled units.
    /// </summary>
    private const float ChestScale = 1.4f;
    /// <summary>Where the closed lid sits on the chest's base.</summary>
    private static readonly Vector3 LidRest = new(0, 1.55f, 0);
    /// <summary>Where the lid flies to when the chest opens.</summary>
    private static readonly Vector3 LidOpen = new(0.9f, 2.5f, 0);
    /// <summary>Where the contents appear, just in front of the open chest.</summary>
    private static readonly Vector3 SpawnerSpot = new(0, 1.9f, -0.2f);
    /// <summary>The chest's bursts start at its mouth, in front of the contents.</summary>
    private static readonly Vector3 BurstSpot = new(0, 1.7f, -0.3f);
    /// <summary>The result text under the chest, in front of everything on it.</summary>
    private static readonly Vector3 ResultSpot = new(0, -0.75f, -0.5f);
    private const float ResultLineHeight = 0.6f;
    private const float ContentScale = 1.3f;
    /// <summary>
    /// Above the chest's base (0) and lid (1), so the contents are drawn over both.
    /// </summary>
    private const int ContentOrder = 5;
    private static readonly Color ResultOutline = Color.FromHex("#3a2e2a");

    /// <summary>The prize boards' row, just under the top bar.</summary>
    private const float BoardY = 2.8f;
    /// <summary>The face at a board's top left corner, in front of it.</summary>
    private static readonly Vector3 FaceOffset = new(-2.35f, 0.45f, -0.1f);
    private const float FaceScale = 0.7f;
    /// <summary>Texts stand this little in front of their boards.</summary>
    private static readonly Vector3 InFront = new(0, 0, -0.1f);

    /// <summary>The canvas row of the prize counts, between the boards and the chests.</summary>
    private const float CountRowY = 5f;
    /// <summary>The canvas row of the "here!" buttons, under the chests.</summary>
    private const float ChooseButtonY = -298f;
    /// <summary>The centre of the clear area over each chest's picture.</summary>
    private const float ChestAreaY = -185f;
    private const float AnnounceY = 122f;
    /// <summary>How far either side of the balance the retry buttons stand.</summary>
    private const float RetrySideX = 410f;
    /// <summary>The balance's row on the canvas; the retry buttons flank it, clear of the chests and the prize.</summary>
    private const float BalanceRowY = 70f;

    /// <summary>
    /// Leaves the stage waiting for the start button: the chests, choice buttons, prompt, faces,
    /// counts and retry box are built but inactive. The manager's methods show them later, so a new
    /// part of the choosing phase has to be added to `WaitButtonClick` and `ResetDraw` as well.
    /// </summary>
    public static void Build(GameHost host)
    {
        var cam = SceneKit2D.MainCamera(host, CameraSize, Color.FromHex("#7fd0ff"));
        SceneKit2D.Sprite(host, "backdrop", null, CoinBonusSprites.Backdrop, BackdropSpot, BackdropOrder);

        var manager = new GameObject(host, "GameSceneManager").AddComponent<CoinBonusSceneManager>();
        manager.mainCamera = cam;
        manager.mokujinSprite = SceneKit2D.Sprite(host, "mokujinSprite", null, CoinBonusSprites.Mokujin, MokujinSpot, 0, scale: MokujinScale);
        manager.startVoice = SceneKit2D.Sound(host, "startVoice", null, "chirp-happy");

        var chests = new GameObject(host, "rewardChestObject");
        manager.rewardChestObject = chests;
        var chestStates = new CoinBonusChestState[Sides.Length];
        for (int i = 0; i < Sides.Length; i++) chestStates[i] = BuildChest(host, chests, i, manager);
        (manager.leftChestSprite, manager.centerChestSprite, manager.rightChestSprite) = (chestStates[0], chestStates[1], chestStates[2]);
        // Switching off the parent hides all three chests at once; `WaitButtonClick` turns it on
        // after an ad.
        chests.SetActive(false);

        // Outcome order, not chest order: the manager picks a board with the drawn index. A board
        // standing above a chest therefore says nothing about that chest's contents.
        string[] boardNames = { "egg", "goldEgg", "skull" };
        // The amounts repeat `CoinBonusSceneManager.Prizes` by hand; change both together, or the
        // board promises a different sum from the one paid.
        string[] boardTexts = { "たまご\n500コイン", "きんのたまご\n1000コイン", "ドクロ\n10コイン" };
        var boards = new GameObject[Sides.Length];
        var texts = new WorldText[Sides.Length];
        var faces = new GameObject[Sides.Length];
        for (int i = 0; i < Sides.Length; i++)
        {
            var pos = new Vector3(ChestX[i], BoardY, 0);
            boards[i] = SceneKit2D.Sprite(host, boardNames[i] + "RewardBoard", null, CoinBonusSprites.Board, pos, 1);
            // The size the pulse returns to. The board picture is 1.3 units wide, so it rests at
            // 4.55 and swells to 5.2 at a scale of 4, exactly the distance between columns; a
            // larger pulse would overlap its neighbour.
            boards[i].Transform.LocalScale = CoinBonusSceneManager.BoardRest;
            // The text is an object of its own rather than a child of the board, whose uneven
            // scale of 3.5 by 1.5 and pulse would otherwise distort the letters.
            var textObj = new GameObject(host, boardNames[i] + "BoardText");
            textObj.Transform.Position = pos + InFront;
            texts[i] = textObj.AddComponent<WorldText>();
            texts[i].Text = boardTexts[i];
            texts[i].LineHeight = 0.5f; // two lines of 36 px inside the board's frame at its resting scale
            texts[i].Outline = Color.FromHex("#5a2d0c");
            // Index 2 is the skull, the only outcome with the sad face. Order 3 puts the face over
            // its board, and it stays hidden until `ShowPrize` reveals the drawn one.
            faces[i] = SceneKit2D.Sprite(host, boardNames[i] + "Face", null, i == 2 ? CoinBonusSprites.SadFace : CoinBonusSprites.HappyFace,
                pos + FaceOffset, 3, scale: FaceScale);
            faces[i].SetActive(false);
        }
        (manager.eggRewardBoard, manager.goldEggRewardBoard, manager.skullRewardBoard) = (boards[0], boards[1], boards[2]);
        (manager.eggBoardText, manager.goldEggBoardText, manager.skullBoardText) = (texts[0], texts[1], texts[2]);
        (manager.eggFace, manager.goldEggFace, manager.skullFace) = (faces[0], faces[1], faces[2]);

        // One voice per outcome, silent until `ShowPrize` activates the drawn one; `ResetDraw`
        // switches all three off again.
        manager.eggVoice = SceneKit2D.Sound(host, "eggVoice", null, "chirp-happy", active: false);
        manager.goldEggVoice = SceneKit2D.Sound(host, "goldEggVoice", null, "chirp-surprised", active: false);
        manager.skullVoice = SceneKit2D.Sound(host, "skullVoice", null, "chirp-sad", active: false);
        // Loops because the count-up spans many fixed steps: 500 coins at 6 a step take 84.
        // `ShowPrize` switches it off once nothing is left to count.
        manager.scoreSE = SceneKit2D.Sound(host, "scoreSE", null, "tick", active: false, loop: true);

        BuildCanvas(host, manager);
    }

    /// <summary>
    /// Builds one chest under `parent`; `index` must be 0 to 2, as it selects both side and column.
    /// Shaking parts go under "body", while the spawner, effects and result texts hang on the chest
    /// itself and stay still. The clips find their targets by the paths "body" and "body/lid", so
    /// renaming or moving those objects breaks the animation.
    /// </summary>
    private static CoinBonusChestState BuildChest(GameHost host, GameObject parent, int index, CoinBonusSceneManager manager)
    {
        string side = Sides[index];
        var chestObj = new GameObject(host, side.ToLowerInvariant() + "ChestSprite", parent);
        chestObj.Transform.Position = new Vector3(ChestX[index], ChestY, 0);
        var chest = chestObj.AddComponent<CoinBonusChestState>();
        chest.gameSceneManager = manager;
        // `ResetChest` clears this bool to close the chest, and the animator below declares it
        // under the same name.
        chest.openBool = side + "Open";

        // The clips set the body's local position around zero. Animating the chest object itself
        // would pull it out of its column to the stage's centre.
        var body = new GameObject(host, "body", chestObj);
        SceneKit2D.Sprite(host, "base", body, CoinBonusSprites.ChestBase, Vector3.Zero, 0, scale: ChestScale);
        // The clip moves and turns this holder while the sprite below keeps its own scale. With
        // the sprite's bottom-centre pivot, the lid tilts around the middle of its rim.
        var lid = new GameObject(host, "lid", body);
        lid.Transform.LocalPosition = LidRest;
        SceneKit2D.Sprite(host, "lidSprite", lid, CoinBonusSprites.ChestLid, Vector3.Zero, 1, scale: ChestScale);

        var spawner = new GameObject(host, "itemSpawner", chestObj);
        spawner.Transform.LocalPosition = SpawnerSpot;
        chest.itemSpawner = spawner.Transform;
        // The draw indexes this list, so it must follow `EggIndex`, `GoldEggIndex`, `SkullIndex`.
        // Reading the sprites here also paints them while the scene is built rather than in the
        // middle of an opening.
        chest.chestContentsList = new List<Template> { ContentTemplate("Egg", CoinBonusSprites.Egg), ContentTemplate("GoldEgg", CoinBonusSprites.GoldEgg), ContentTemplate("Skull", CoinBonusSprites.Skull) };

        chest.waitEffect = SceneKit2D.Effect(host, chestObj, "waitEffect", BurstSpot, Color.FromHex("#fff3a8"), loop: true, count: 0, speed: 1.2f, size: 0.18f);
        chest.waitSE = SceneKit2D.Sound(host, "waitSE", chestObj, "drum-roll", active: false);
        // Same outcome order as the contents. The gold egg's burst loops, so it runs on until
        // `AllCansel` deactivates it.
        chest.openEffectList = new List<GameObject>
        {
            SceneKit2D.Effect(host, chestObj, "eggOpenEffect", BurstSpot, Color.FromHex("#8fd3ff"), loop: false, count: 40, speed: 5f, size: 0.22f),
            SceneKit2D.Effect(host, chestObj, "goldEggOpenEffect", BurstSpot, Color.FromHex("#ffd23f"), loop: true, count: 60, speed: 6f, size: 0.26f),
            SceneKit2D.Effect(host, chestObj, "skullOpenEffect", BurstSpot, Color.FromHex("#7a7486"), loop: false, count: 25, speed: 1.5f, size: 0.45f),
        };
        // The hit parts belong to the egg and the bigHit parts to the gold egg. `ChestContents`
        // starts the sound at 1.6 s and `ChestEnd` shows the text at 2.6 s, so the player sees the
        // item before the verdict.
        chest.hitSE = SceneKit2D.Sound(host, "hitSE", chestObj, "fanfare", active: false);
        chest.bigHitSE = SceneKit2D.Sound(host, "bigHitSE", chestObj, "clear", active: false);
        chest.skullSE = SceneKit2D.Sound(host, "skullSE", chestObj, "gameover", active: false);
        chest.hitText = SceneKit2D.ResultText(host, chestObj, "hitText", "あたり！", ResultSpot, Color.FromHex("#ff5a5f"), ResultOutline, ResultLineHeight);
        chest.bigHitText = SceneKit2D.ResultText(host, chestObj, "bigHitText", "おおあたり！！", ResultSpot, Color.FromHex("#ffd23f"), ResultOutline, ResultLineHeight);
        chest.skullText = SceneKit2D.ResultText(host, chestObj, "skullText", "ざんねん…", ResultSpot, Color.FromHex("#c9c4d6"), ResultOutline, ResultLineHeight);

        // Must sit on the same object as `CoinBonusChestState`: the chest looks the animator up
        // there, and the clip's events name that component's methods.
        var animator = chestObj.AddComponent<Animator>();
        animator.AddState("Idle", IdleClip());
        animator.AddState("Open", OpenClip());
        animator.AddBool(chest.openBool);
        // The bool stays true after the choice, so the chest remains in "Open" with its lid up
        // until a reset sets it to false and the second transition returns it to "Idle".
        animator.AddTransition("Idle", "Open").WhenBool(chest.openBool, true);
        animator.AddTransition("Open", "Idle").WhenBool(chest.openBool, false);
        return chest;
    }

    /// <summary>The chest shakes, its lid flies open, the contents come out, then the result shows.</summary>
    internal static AnimationClip OpenClip() => new AnimationClip("ChestOpen", 3.0f)
        .LocalPosition("body", CurveMode.Linear,
            (0f, Vector3.Zero), (0.2f, new Vector3(-0.08f, 0, 0)), (0.4f, new Vector3(0.08f, 0, 0)), (0.6f, new Vector3(-0.1f, 0, 0)),
            (0.8f, new Vector3(0.1f, 0, 0)), (1.0f, new Vector3(-0.12f, 0.05f, 0)), (1.2f, new Vector3(0.12f, 0.05f, 0)), (1.4f, Vector3.Zero))
        .LocalPosition("body/lid", CurveMode.Smooth, (0f, LidRest), (1.4f, LidRest), (1.7f, LidOpen), (3f, LidOpen))
        .LocalEulerAngles("body/lid", CurveMode.Smooth, (0f, Vector3.Zero), (1.4f, Vector3.Zero), (1.7f, new Vector3(0, 0, -35)), (3f, new Vector3(0, 0, -35)))
        .AddEvent(0.3f, nameof(CoinBonusChestState.ChestWaitEffectTrue))
        .AddEvent(1.6f, nameof(CoinBonusChestState.ChestContents))
        .AddEvent(2.6f, nameof(CoinBonusChestState.ChestEnd));

    /// <summary>
    /// A gentle breathing loop: 3 percent wider while 3 percent lower. The lid's keys hold a single
    /// value so that coming back from "Open" puts it at rest and upright; the body needs no
    /// position keys, because the open clip has it back at zero by 1.4 s.
    /// </summary>
    private static AnimationClip IdleClip() => new AnimationClip("ChestIdle", 1.6f, loop: true)
        .LocalScale("body", CurveMode.Smooth, (0f, Vector3.One), (0.8f, new Vector3(1.03f, 0.97f, 1)), (1.6f, Vector3.One))
        .LocalPosition("body/lid", CurveMode.Smooth, (0f, LidRest), (1.6f, LidRest))
        .LocalEulerAngles("body/lid", CurveMode.Smooth, (0f, Vector3.Zero), (1.6f, Vector3.Zero));

    /// <summary>
    /// Wraps the building of one prize item in a template. `ChestContents` instantiates the drawn
    /// one at the spawner as a child of the chest, and `AllCansel` destroys it.
    /// </summary>
    private static Template ContentTemplate(string name, Sprite sprite) => new(name, h =>
    {
        var item = new GameObject(h, name);
        var r = item.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = ContentOrder;
        item.Transform.LocalScale = new Vector3(ContentScale, ContentScale, 1);
        item.AddComponent<ChestItemRise>();
        // Compares with the name given in `BuildChest`, so renaming that template would drop the
        // sparkle. The chest does not know this effect, so it is switched on here, and as a child
        // it goes when the item is destroyed.
        if (name == "GoldEgg")
        {
            var sparkle = SceneKit2D.Effect(h, item, "sparkle", BurstSpot, Color.FromHex("#fffbd0"), loop: true, count: 0, speed: 0.8f, size: 0.16f);
            sparkle.SetActive(true);
        }
        return item;
    });

    /// <summary>
    /// Adds the canvas and hands the parts that change during play back to the manager. The buttons
    /// take the manager's methods as delegates, so the manager has to exist before this runs.
    /// </summary>
    private static void BuildCanvas(GameHost host, CoinBonusSceneManager manager)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");
        // Anchor and pivot are both the top left corner, so (20, -20) is the gap between the
        // panel's corner and the canvas's.
        var coinPanel = UiFactory.Panel(canvas, "coinPanel", new Vector2(20, -20), new Vector2(300, 70), Palette.PanelDark.WithAlpha(0.85f), 30, new Vector2(0, 1));
        coinPanel.Rect.Pivot = new Vector2(0, 1);
        UiFactory.Label(coinPanel.GameObject, "coinCaption", "コイン", new Vector2(-80, 0), new Vector2(120, 60), 30, Palette.Gold);
        // The "0" is replaced when the manager's `Start` shows the wallet balance. During a
        // count-up this label keeps the old balance and changes only at `ResetDraw`;
        // `rewardCoinText` is the one that counts.
        manager.coinText = UiFactory.Label(coinPanel.GameObject, "coinText", "0", new Vector2(42, 0), new Vector2(170, 60), 36, Color.White, TextAlign.MiddleRight);

        manager.rewardCoinText = UiFactory.Label(canvas, "rewardCoinText", "0", new Vector2(0, BalanceRowY), new Vector2(440, 90), 72, Palette.Gold);
        manager.rewardCoinText.Outline = Palette.ZanpoHair;
        manager.rewardCoinText.OutlineWidth = 4;

        // Outcome order again, so each count appears under its own prize board, not necessarily
        // over the opened chest. It stays hidden until the prize's delay has passed.
        string[] countNames = { "eggRewardText", "goldEggRewardText", "skullRewardText" };
        var counts = new Label[Sides.Length];
        for (int i = 0; i < Sides.Length; i++)
        {
            counts[i] = UiFactory.Label(canvas, countNames[i], "+0", new Vector2(ChestX[i] * CanvasPerUnit, CountRowY), new Vector2(300, 60), 44, Color.White);
            counts[i].Outline = Palette.ZanpoHair;
            counts[i].GameObject.SetActive(false);
        }
        (manager.eggRewardText, manager.goldEggRewardText, manager.skullRewardText) = (counts[0], counts[1], counts[2]);

        // Centred at x = 90 and 640 wide, the box starts at -230, to the right of the dummy, whose
        // centre falls at -403 on the canvas. It goes away only when an ad was ready for the start
        // button.
        var waitBox = UiFactory.Panel(canvas, "waitBox", new Vector2(90, -120), new Vector2(640, 280), Palette.Panel.WithAlpha(0.95f), 30);
        waitBox.Outline = Palette.Wood;
        waitBox.OutlineWidth = 6;
        UiFactory.Label(waitBox.GameObject, "startTitle", StartTitle, new Vector2(0, 90), new Vector2(600, 70), 50, Palette.ButtonRed);
        UiFactory.Label(waitBox.GameObject, "startNote", StartNote, new Vector2(0, 20), new Vector2(600, 50), 28, Palette.Text);
        UiFactory.Button(waitBox.GameObject, "WaitButtonClick", StartCaption, new Vector2(0, -80), new Vector2(320, 90), Palette.ButtonOrange, manager.WaitButtonClick, fontSize: 40);
        manager.waitBox = waitBox.GameObject;

        // Holds all the ways to choose a chest, so when `Open` deactivates it after one choice, no
        // second chest can be picked in the same draw.
        var rewardBox = UiFactory.Element(canvas, "rewardBox", Vector2.Zero, new Vector2(1280, 720));
        rewardBox.GetComponent<RectTransform>()!.Stretch();
        // Same order as `Sides`; a swap would make a button open another column's chest.
        Action[] opens = { manager.LeftOpen, manager.CenterOpen, manager.RightOpen };
        for (int i = 0; i < Sides.Length; i++)
        {
            // The button covers rows -333 to -263 and the chest area -305 to -65. They overlap for
            // 42 pixels, where either one opens the same chest.
            var b = UiFactory.Button(rewardBox, Sides[i] + "Open", "ここ！", new Vector2(ChestX[i] * CanvasPerUnit, ChooseButtonY), new Vector2(220, 70), Palette.ButtonGreen, opens[i], fontSize: 34);
            // Centre anchoring makes the offset count from the canvas's middle, matching world x =
            // 0.
            b.GameObject.GetComponent<RectTransform>()!.Anchor(0.5f, 0.5f);
            // The chest itself is a target too: a clear area over its picture.
            var area = UiFactory.Panel(rewardBox, Sides[i] + "ChestArea", new Vector2(ChestX[i] * CanvasPerUnit, ChestAreaY), new Vector2(300, 240), Color.White.WithAlpha(0.01f));
            // Registered under the same handler name as the button above, with the same action.
            area.AddComponent<Button>().OnClick(Sides[i] + "Open", opens[i]);
        }
        rewardBox.SetActive(false);
        manager.rewardBox = rewardBox;

        var announce = UiFactory.Label(canvas, "rewardAnnounce", ChooseText, new Vector2(0, AnnounceY), new Vector2(900, 56), 40, Color.White);
        announce.Outline = Palette.ZanpoHair;
        announce.OutlineWidth = 4;
        announce.GameObject.SetActive(false);
        manager.rewardAnnounce = announce.GameObject;

        // The retry buttons stand either side of the balance, above the chests, so the opened
        // chest and its prize stay in view.
        var retry = UiFactory.Element(canvas, "retryBox", new Vector2(0, BalanceRowY), new Vector2(1160, 96));
        // The button's inner edge is at 410 - 140 = 270 and the balance label ends at 220, leaving
        // 50 pixels between them. After a skull this button restarts the draw without an ad.
        UiFactory.Button(retry, "RetrayClick", RetryCaption, new Vector2(-RetrySideX, 0), new Vector2(280, 88), Palette.ButtonOrange, manager.RetrayClick, fontSize: 38);
        // Needs an explicit handler name because its own name differs; the other buttons are named
        // after their handlers.
        UiFactory.Button(retry, "RetryHome", HomeCaption, new Vector2(RetrySideX, 0), new Vector2(280, 88), Palette.ButtonBlue, manager.HomeButtonClick, handlerName: "HomeButtonClick", fontSize: 38);
        retry.SetActive(false);
        manager.retryBox = retry;

        // Mirrors the coin panel in the top right corner. It is never hidden, so the player can
        // leave at any stage, even during a count-up.
        UiFactory.Button(canvas, "HomeButtonClick", HomeCaption, new Vector2(-20, -20), new Vector2(200, 64), Palette.ButtonBlue, manager.HomeButtonClick, fontSize: 28, anchor: new Vector2(1, 1))
            .GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 1);
    }
}

/// <summary>Lifts what came out of the chest up into view, with a little bounce.</summary>
public sealed class ChestItemRise : Component
{
    /// <summary>
    /// Reads the position in `Start` because the template's delegate does not place the item;
    /// `ChestContents` does so when it instantiates it. The 0.6 s rise from 1.9 to 3.0 above the
    /// chest's foot ends around 2.2 s of the open clip, before the result text at 2.6 s. `OutBack`
    /// overshoots the target slightly and settles, which gives the bounce.
    /// </summary>
    protected override void Start()
    {
        var p = Transform.LocalPosition;
        Zanpo.Engine.Tweening.TweenExtensions.TweenLocalMove(Transform, p + new Vector3(0, 1.1f, 0), 0.6f)
            .SetEase(Zanpo.Engine.Tweening.Ease.OutBack);
    }
}
