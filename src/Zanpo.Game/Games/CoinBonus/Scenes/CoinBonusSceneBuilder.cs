using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.CoinBonus.Content;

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

    private static readonly string[] Sides = { "Left", "Center", "Right" };
    private static readonly float[] ChestX = { -5.2f, 0f, 5.2f };
    /// <summary>The prize boards' row, just under the top bar (72 screen pixels a unit).</summary>
    private const float BoardY = 2.8f;
    /// <summary>The balance's row on the canvas; the retry buttons flank it, clear of the chests and the prize.</summary>
    private const float BalanceRowY = 70f;

    public static void Build(GameHost host)
    {
        var camObj = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        camObj.Transform.Position = new Vector3(0, 0, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 5;
        cam.ClearMode = ClearMode.SolidColor;
        cam.BackgroundColor = Color.FromHex("#7fd0ff");
        Sprite(host, "backdrop", null, CoinBonusSprites.Backdrop, new Vector3(0, 0, 5), -100);

        var manager = new GameObject(host, "GameSceneManager").AddComponent<CoinBonusSceneManager>();
        manager.mainCamera = cam;
        manager.mokujinSprite = Sprite(host, "mokujinSprite", null, CoinBonusSprites.Mokujin, new Vector3(-5.6f, -4.6f, 0), 0, scale: 1.6f);
        manager.startVoice = Sound(host, "startVoice", null, "chirp-happy");

        var chests = new GameObject(host, "rewardChestObject");
        manager.rewardChestObject = chests;
        var chestStates = new CoinBonusChestState[3];
        for (int i = 0; i < 3; i++) chestStates[i] = BuildChest(host, chests, i, manager);
        (manager.leftChestSprite, manager.centerChestSprite, manager.rightChestSprite) = (chestStates[0], chestStates[1], chestStates[2]);
        chests.SetActive(false);

        string[] boardNames = { "egg", "goldEgg", "skull" };
        string[] boardTexts = { "たまご\n500コイン", "きんのたまご\n1000コイン", "ドクロ\n10コイン" };
        var boards = new GameObject[3];
        var texts = new WorldText[3];
        var faces = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var pos = new Vector3(ChestX[i], BoardY, 0);
            boards[i] = Sprite(host, boardNames[i] + "RewardBoard", null, CoinBonusSprites.Board, pos, 1);
            boards[i].Transform.LocalScale = new Vector3(3.5f, 1.5f, 1);
            var textObj = new GameObject(host, boardNames[i] + "BoardText");
            textObj.Transform.Position = pos + new Vector3(0, 0, -0.1f);
            texts[i] = textObj.AddComponent<WorldText>();
            texts[i].Text = boardTexts[i];
            texts[i].LineHeight = 0.5f; // two lines of 36 px inside the board's frame at its resting scale
            texts[i].Outline = Color.FromHex("#5a2d0c");
            faces[i] = Sprite(host, boardNames[i] + "Face", null, i == 2 ? CoinBonusSprites.SadFace : CoinBonusSprites.HappyFace,
                pos + new Vector3(-2.35f, 0.45f, -0.1f), 3, scale: 0.7f);
            faces[i].SetActive(false);
        }
        (manager.eggRewardBoard, manager.goldEggRewardBoard, manager.skullRewardBoard) = (boards[0], boards[1], boards[2]);
        (manager.eggBoardText, manager.goldEggBoardText, manager.skullBoardText) = (texts[0], texts[1], texts[2]);
        (manager.eggFace, manager.goldEggFace, manager.skullFace) = (faces[0], faces[1], faces[2]);

        manager.eggVoice = Sound(host, "eggVoice", null, "chirp-happy", active: false);
        manager.goldEggVoice = Sound(host, "goldEggVoice", null, "chirp-surprised", active: false);
        manager.skullVoice = Sound(host, "skullVoice", null, "chirp-sad", active: false);
        manager.scoreSE = Sound(host, "scoreSE", null, "tick", active: false, loop: true);

        BuildCanvas(host, manager);
    }

    private static CoinBonusChestState BuildChest(GameHost host, GameObject parent, int index, CoinBonusSceneManager manager)
    {
        string side = Sides[index];
        var chestObj = new GameObject(host, side.ToLowerInvariant() + "ChestSprite", parent);
        chestObj.Transform.Position = new Vector3(ChestX[index], -3.6f, 0);
        var chest = chestObj.AddComponent<CoinBonusChestState>();
        chest.gameSceneManager = manager;
        chest.openBool = side + "Open";

        var body = new GameObject(host, "body", chestObj);
        Sprite(host, "base", body, CoinBonusSprites.ChestBase, Vector3.Zero, 0, scale: 1.4f);
        var lid = new GameObject(host, "lid", body);
        lid.Transform.LocalPosition = new Vector3(0, 1.55f, 0);
        Sprite(host, "lidSprite", lid, CoinBonusSprites.ChestLid, Vector3.Zero, 1, scale: 1.4f);

        var spawner = new GameObject(host, "itemSpawner", chestObj);
        spawner.Transform.LocalPosition = new Vector3(0, 1.9f, -0.2f);
        chest.itemSpawner = spawner.Transform;
        chest.chestContentsList = new List<Template> { ContentTemplate("Egg", CoinBonusSprites.Egg), ContentTemplate("GoldEgg", CoinBonusSprites.GoldEgg), ContentTemplate("Skull", CoinBonusSprites.Skull) };

        chest.waitEffect = Effect(host, chestObj, "waitEffect", Color.FromHex("#fff3a8"), loop: true, count: 0, speed: 1.2f, size: 0.18f);
        chest.waitSE = Sound(host, "waitSE", chestObj, "drum-roll", active: false);
        chest.openEffectList = new List<GameObject>
        {
            Effect(host, chestObj, "eggOpenEffect", Color.FromHex("#8fd3ff"), loop: false, count: 40, speed: 5f, size: 0.22f),
            Effect(host, chestObj, "goldEggOpenEffect", Color.FromHex("#ffd23f"), loop: true, count: 60, speed: 6f, size: 0.26f),
            Effect(host, chestObj, "skullOpenEffect", Color.FromHex("#7a7486"), loop: false, count: 25, speed: 1.5f, size: 0.45f),
        };
        chest.hitSE = Sound(host, "hitSE", chestObj, "fanfare", active: false);
        chest.bigHitSE = Sound(host, "bigHitSE", chestObj, "clear", active: false);
        chest.skullSE = Sound(host, "skullSE", chestObj, "gameover", active: false);
        chest.hitText = ResultText(host, chestObj, "hitText", "あたり！", Color.FromHex("#ff5a5f"));
        chest.bigHitText = ResultText(host, chestObj, "bigHitText", "おおあたり！！", Color.FromHex("#ffd23f"));
        chest.skullText = ResultText(host, chestObj, "skullText", "ざんねん…", Color.FromHex("#c9c4d6"));

        var animator = chestObj.AddComponent<Animator>();
        animator.AddState("Idle", IdleClip());
        animator.AddState("Open", OpenClip());
        animator.AddBool(chest.openBool);
        animator.AddTransition("Idle", "Open").WhenBool(chest.openBool, true);
        animator.AddTransition("Open", "Idle").WhenBool(chest.openBool, false);
        return chest;
    }

    /// <summary>The chest shakes, its lid flies open, the contents come out, then the result shows.</summary>
    internal static AnimationClip OpenClip() => new AnimationClip("ChestOpen", 3.0f)
        .LocalPosition("body", CurveMode.Linear,
            (0f, Vector3.Zero), (0.2f, new Vector3(-0.08f, 0, 0)), (0.4f, new Vector3(0.08f, 0, 0)), (0.6f, new Vector3(-0.1f, 0, 0)),
            (0.8f, new Vector3(0.1f, 0, 0)), (1.0f, new Vector3(-0.12f, 0.05f, 0)), (1.2f, new Vector3(0.12f, 0.05f, 0)), (1.4f, Vector3.Zero))
        .LocalPosition("body/lid", CurveMode.Smooth, (0f, new Vector3(0, 1.55f, 0)), (1.4f, new Vector3(0, 1.55f, 0)), (1.7f, new Vector3(0.9f, 2.5f, 0)), (3f, new Vector3(0.9f, 2.5f, 0)))
        .LocalEulerAngles("body/lid", CurveMode.Smooth, (0f, Vector3.Zero), (1.4f, Vector3.Zero), (1.7f, new Vector3(0, 0, -35)), (3f, new Vector3(0, 0, -35)))
        .AddEvent(0.3f, nameof(CoinBonusChestState.ChestWaitEffectTrue))
        .AddEvent(1.6f, nameof(CoinBonusChestState.ChestContents))
        .AddEvent(2.6f, nameof(CoinBonusChestState.ChestEnd));

    private static AnimationClip IdleClip() => new AnimationClip("ChestIdle", 1.6f, loop: true)
        .LocalScale("body", CurveMode.Smooth, (0f, Vector3.One), (0.8f, new Vector3(1.03f, 0.97f, 1)), (1.6f, Vector3.One))
        .LocalPosition("body/lid", CurveMode.Smooth, (0f, new Vector3(0, 1.55f, 0)), (1.6f, new Vector3(0, 1.55f, 0)))
        .LocalEulerAngles("body/lid", CurveMode.Smooth, (0f, Vector3.Zero), (1.6f, Vector3.Zero));

    private static Template ContentTemplate(string name, Sprite sprite) => new(name, h =>
    {
        var item = new GameObject(h, name);
        var r = item.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 5;
        item.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        item.AddComponent<ChestItemRise>();
        if (name == "GoldEgg")
        {
            var sparkle = Effect(h, item, "sparkle", Color.FromHex("#fffbd0"), loop: true, count: 0, speed: 0.8f, size: 0.16f);
            sparkle.SetActive(true);
        }
        return item;
    });

    private static void BuildCanvas(GameHost host, CoinBonusSceneManager manager)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");
        var coinPanel = UiFactory.Panel(canvas, "coinPanel", new Vector2(20, -20), new Vector2(300, 70), Palette.PanelDark.WithAlpha(0.85f), 30, new Vector2(0, 1));
        coinPanel.Rect.Pivot = new Vector2(0, 1);
        UiFactory.Label(coinPanel.GameObject, "coinCaption", "コイン", new Vector2(-80, 0), new Vector2(120, 60), 30, Palette.Gold);
        manager.coinText = UiFactory.Label(coinPanel.GameObject, "coinText", "0", new Vector2(42, 0), new Vector2(170, 60), 36, Color.White, TextAlign.MiddleRight);

        manager.rewardCoinText = UiFactory.Label(canvas, "rewardCoinText", "0", new Vector2(0, BalanceRowY), new Vector2(440, 90), 72, Palette.Gold);
        manager.rewardCoinText.Outline = Palette.ZanpoHair;
        manager.rewardCoinText.OutlineWidth = 4;

        string[] countNames = { "eggRewardText", "goldEggRewardText", "skullRewardText" };
        var counts = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            counts[i] = UiFactory.Label(canvas, countNames[i], "+0", new Vector2(ChestX[i] * 72f, 5), new Vector2(300, 60), 44, Color.White);
            counts[i].Outline = Palette.ZanpoHair;
            counts[i].GameObject.SetActive(false);
        }
        (manager.eggRewardText, manager.goldEggRewardText, manager.skullRewardText) = (counts[0], counts[1], counts[2]);

        var waitBox = UiFactory.Panel(canvas, "waitBox", new Vector2(90, -120), new Vector2(640, 280), Palette.Panel.WithAlpha(0.95f), 30);
        waitBox.Outline = Palette.Wood;
        waitBox.OutlineWidth = 6;
        UiFactory.Label(waitBox.GameObject, "startTitle", StartTitle, new Vector2(0, 90), new Vector2(600, 70), 50, Palette.ButtonRed);
        UiFactory.Label(waitBox.GameObject, "startNote", StartNote, new Vector2(0, 20), new Vector2(600, 50), 28, Palette.Text);
        UiFactory.Button(waitBox.GameObject, "WaitButtonClick", StartCaption, new Vector2(0, -80), new Vector2(320, 90), Palette.ButtonOrange, manager.WaitButtonClick, fontSize: 40);
        manager.waitBox = waitBox.GameObject;

        var rewardBox = UiFactory.Element(canvas, "rewardBox", Vector2.Zero, new Vector2(1280, 720));
        rewardBox.GetComponent<RectTransform>()!.Stretch();
        Action[] opens = { manager.LeftOpen, manager.CenterOpen, manager.RightOpen };
        for (int i = 0; i < 3; i++)
        {
            var b = UiFactory.Button(rewardBox, Sides[i] + "Open", "ここ！", new Vector2(ChestX[i] * 72f, -298), new Vector2(220, 70), Palette.ButtonGreen, opens[i], fontSize: 34);
            b.GameObject.GetComponent<RectTransform>()!.Anchor(0.5f, 0.5f);
            // The chest itself is a target too: a clear area over its picture.
            var area = UiFactory.Panel(rewardBox, Sides[i] + "ChestArea", new Vector2(ChestX[i] * 72f, -185), new Vector2(300, 240), Color.White.WithAlpha(0.01f));
            area.AddComponent<Button>().OnClick(Sides[i] + "Open", opens[i]);
        }
        rewardBox.SetActive(false);
        manager.rewardBox = rewardBox;

        var announce = UiFactory.Label(canvas, "rewardAnnounce", ChooseText, new Vector2(0, 122), new Vector2(900, 56), 40, Color.White);
        announce.Outline = Palette.ZanpoHair;
        announce.OutlineWidth = 4;
        announce.GameObject.SetActive(false);
        manager.rewardAnnounce = announce.GameObject;

        // The retry buttons stand either side of the balance, above the chests, so the opened
        // chest and its prize stay in view.
        var retry = UiFactory.Element(canvas, "retryBox", new Vector2(0, BalanceRowY), new Vector2(1160, 96));
        UiFactory.Button(retry, "RetrayClick", RetryCaption, new Vector2(-410, 0), new Vector2(280, 88), Palette.ButtonOrange, manager.RetrayClick, fontSize: 38);
        UiFactory.Button(retry, "RetryHome", HomeCaption, new Vector2(410, 0), new Vector2(280, 88), Palette.ButtonBlue, manager.HomeButtonClick, handlerName: "HomeButtonClick", fontSize: 38);
        retry.SetActive(false);
        manager.retryBox = retry;

        UiFactory.Button(canvas, "HomeButtonClick", HomeCaption, new Vector2(-20, -20), new Vector2(200, 64), Palette.ButtonBlue, manager.HomeButtonClick, fontSize: 28, anchor: new Vector2(1, 1))
            .GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 1);
    }

    private static GameObject Sprite(GameHost host, string name, GameObject? parent, Sprite sprite, Vector3 position, int order, float scale = 1f)
    {
        var go = new GameObject(host, name, parent);
        if (parent is null) go.Transform.Position = position;
        else go.Transform.LocalPosition = position;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return go;
    }

    private static GameObject Sound(GameHost host, string name, GameObject? parent, string sound, bool active = true, bool loop = false)
    {
        var go = new GameObject(host, name, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = host.Service<AudioSystem>().Sounds.Get(sound);
        source.PlayOnEnable = true;
        source.Loop = loop;
        go.SetActive(active);
        return go;
    }

    private static GameObject Effect(GameHost host, GameObject parent, string name, Color color, bool loop, int count, float speed, float size)
    {
        var go = new GameObject(host, name, parent);
        go.Transform.LocalPosition = new Vector3(0, 1.7f, -0.3f);
        var e = go.AddComponent<ParticleEmitter>();
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
        e.Count = count;
        e.Loop = loop;
        e.Rate = 14;
        e.Lifetime = 1.2f;
        e.SpeedMin = speed * 0.5f;
        e.SpeedMax = speed;
        e.StartSize = size;
        e.EndSize = size * 0.3f;
        e.Gravity = loop ? 0f : 4f;
        e.PlayOnEnable = true;
        go.SetActive(false);
        return go;
    }

    private static GameObject ResultText(GameHost host, GameObject chest, string name, string text, Color color)
    {
        var go = new GameObject(host, name, chest);
        go.Transform.LocalPosition = new Vector3(0, -0.75f, -0.5f);
        var t = go.AddComponent<WorldText>();
        t.Text = text;
        t.Color = color;
        t.LineHeight = 0.6f;
        t.Outline = Color.FromHex("#3a2e2a");
        go.SetActive(false);
        return go;
    }
}

/// <summary>Lifts what came out of the chest up into view, with a little bounce.</summary>
public sealed class ChestItemRise : Component
{
    protected override void Start()
    {
        var p = Transform.LocalPosition;
        Zanpo.Engine.Tweening.TweenExtensions.TweenLocalMove(Transform, p + new Vector3(0, 1.1f, 0), 0.6f)
            .SetEase(Zanpo.Engine.Tweening.Ease.OutBack);
    }
}
