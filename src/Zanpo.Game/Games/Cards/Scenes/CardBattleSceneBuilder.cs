/*
 * Builds the card battle scene in code and wires its objects together by filling component fields
 * directly. Build makes the cameras, the manager with its sounds, the cut-in stage, the table and
 * both dealers, then passes the manager and the button component to BuildHud. BuildHud makes the
 * on-screen texts, buttons and panels, and stores in those two components the ones they work with.
 * EnemyTemplate describes one enemy look as a callback, and Build adds one template per look to
 * the enemy dealer's list.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.Cards.Audio;
using Zanpo.Game.Games.Cards.Content;
using static Zanpo.Game.Games.Cards.Scenes.CardSceneParts;

namespace Zanpo.Game.Games.Cards.Scenes;

/// <summary>
/// "CardBattle": a felt table of three lanes seen from above, a numbered card resting at the
/// bottom of each lane and an enemy of the demon army at the top, Zanpo dealing on the left and
/// the army's dealer on the right; the cut-in stage lies far below, seen by the sub camera.
/// </summary>
public static class CardBattleSceneBuilder
{
    public const float EnemyY = 5.2f;
    /// <summary>
    /// Size of the enemy picture in world units; the hit box in EnemyTemplate, 4.4 by 4.2, is set
    /// separately and stays slightly smaller.
    /// </summary>
    public static readonly Vector2 EnemyWorldSize = new(4.6f, 4.6f);
    private const int StartEnemyLevel = 1;

    /// <summary>
    /// The numbers are plain text: 11 has to agree with the highestCard passed to Dealer and with
    /// the fever banner, and 60 with the countdown's first text.
    /// </summary>
    public static readonly string[] RuleLines =
    {
        "カードを タップすると レーンの てきに とんでいく",
        "カードを べつの カードに かさねると がったい！",
        "すうじは たしざん（さいだい 11）、11は いちげきで たおす",
        "3まいの すうじが そろうと フィーバー！",
        "60びょうで たおした かずが けいけんちに なる",
    };

    public static void Build(GameHost host)
    {
        var mainCamera = Camera(host, "mainCamera", new Vector3(0, 0, -10), main: true, Color.FromHex("#123d2a"));
        var subCamera = Camera(host, "subCamera", new Vector3(0, CutInY, -10), main: false, Color.FromHex("#ff9f1c"));
        // The cut-in camera starts switched off, which leaves the main camera as the active one
        // when play begins.
        subCamera.SetActive(false);

        var managerObject = new GameObject(host, "GameSceneManager");
        var m = managerObject.AddComponent<CardGameSceneManager>();
        m.enemyLevel = StartEnemyLevel;
        m.enemyMaxLevel = StartEnemyLevel;
        var buttons = managerObject.AddComponent<CardGameSceneManager1>();
        m.mainCamera = mainCamera;
        m.subCamera = subCamera;
        m.audioSource = managerObject.AddComponent<AudioSource>();
        m.feverSE = Clip(host, CardSounds.Fever);
        m.feverWaitSE = Clip(host, CardSounds.FeverWait);
        // The freeze pair and the fever pair share the same two clips in opposite order.
        m.freezeVoice1 = Clip(host, "chirp-surprised");
        m.freezeVoice2 = Clip(host, "chirp-happy");
        m.feverVoice1 = Clip(host, "chirp-happy");
        m.feverVoice2 = Clip(host, "chirp-surprised");
        m.expSE = Clip(host, CardSounds.Exp);
        m.levelUpSE = Clip(host, CardSounds.LevelUp);
        m.levelUpVoice = Clip(host, "chirp-happy");
        m.stageBGM = Sound(host, "stageBGM", null, CardSounds.StageMusic, active: true, loop: true);
        m.clearBGM = Sound(host, "clearBGM", null, CardSounds.ClearMusic, loop: true);
        m.clearVoice = Sound(host, "clearVoice", null, "chirp-happy");

        var (glow, cat) = CutInStage(host, "フィーバー!!");
        m.glowSpot = glow;
        m.zanpoCatImage = cat;

        var canvas = new GameObject(host, "Canvas");
        m.canvas = canvas;
        Table(host, canvas, CardSprites.Table);
        Sprite(host, "cardDealer", null, CardSprites.Dealer, new Vector3(-13.2f, -10f, 2), -20, new Vector3(2.6f, 2.6f, 1f));
        Sprite(host, "enemyDealer", null, CardSprites.EnemyDealer, new Vector3(13.4f, -1.5f, 2), -20, new Vector3(2.4f, 2.4f, 1f));
        Board(host, canvas);
        var enemies = canvas.AddComponent<EnemySpawnGanerator>();
        // The enemy dealer gets an audio source of its own on the canvas, apart from the
        // manager's, and plays deadSE through it.
        enemies.audioSource = canvas.AddComponent<AudioSource>();
        enemies.deadSE = Clip(host, CardSounds.Dead);
        foreach (var lane in CardLanes.All)
        {
            var point = new GameObject(host, lane.ToString().ToLowerInvariant() + "Spawn", canvas);
            // ReSpawn reads this position each time it places an enemy, so moving a point moves
            // the later enemies of that lane. The last branch below takes whatever is neither
            // centre nor left, which fits three lanes only.
            point.Transform.Position = new Vector3(LaneX(lane), EnemyY, 0);
            if (lane == CardLane.Center) enemies.centerSpawn = point;
            else if (lane == CardLane.Left) enemies.leftSpawn = point;
            else enemies.rightSpawn = point;
        }
        // Order matters: look 0 lands at index 0, the entry ReSpawn keeps out of the side lanes.
        // The list also has to be filled before the dealer's Start runs, because ReSpawn places
        // nothing while it is empty.
        for (int look = 0; look < CardSprites.EnemyLooks; look++) enemies.enemyList.Add(EnemyTemplate(look));
        Dealer(host, canvas, highestCard: 11);

        BuildHud(host, m, buttons);
    }

    /// <summary>
    /// The callback captures look and builds a complete enemy under one root, with its own
    /// collider, gauge, sounds and particles. ReSpawn later sets the copy's tag, name and position.
    /// </summary>
    public static Template EnemyTemplate(int look) => new("Enemy" + look, host =>
    {
        var scale = CardBattleEnemyState.StandScale;
        var root = new GameObject(host, "Enemy" + look);
        root.Transform.LocalScale = scale;
        var box = root.AddComponent<Engine.Physics2D.BoxCollider2D>();
        box.IsTrigger = true;
        // The box is measured in the root's scaled space, so dividing by the scale keeps it 4.4 by
        // 4.2 in the world. At a scale of 2, for example, the local width is 2.2, and 2.2 times 2
        // is 4.4 again.
        box.Size = new Vector2(4.4f / scale.X, 4.2f / scale.Y);
        var enemy = root.AddComponent<CardBattleEnemyState>();
        Picture(root, "enemyShadow", CardSprites.Glow, scale, new Vector2(5.5f, 2f), new Vector3(0, -2.2f, 0.1f), 3).Color = Color.Black.WithAlpha(0.5f);
        enemy.picture = Picture(root, "enemyPicture", CardSprites.Enemy(look), scale, EnemyWorldSize, Vector3.Zero, 5);
        // Each bar's x offset is minus half its width: -2.1 for the 4.2 frame and -2 for the 4.0
        // gauge. The frame is thus 0.1 larger than the gauge on every side, and the gauge has the
        // higher order, 7 against 6.
        enemy.hpGaugeFrame = Picture(root, "hpGaugeFrame", CardSprites.Bar, scale, new Vector2(4.2f, 0.55f), new Vector3(-2.1f, 2.9f, -0.05f), 6);
        enemy.hpGaugeFrame.Color = Color.FromHex("#2a1d33");
        var gauge = Picture(root, "hpGauge", CardSprites.Bar, scale, new Vector2(4f, 0.35f), new Vector3(-2f, 2.9f, -0.1f), 7);
        gauge.Color = Color.FromHex("#ff4d4d");
        var bar = gauge.GameObject.AddComponent<SpriteGauge>();
        // Read after Picture has sized the gauge, so the width stored here is that of a full bar.
        bar.FullWidth = gauge.Transform.LocalScale.X;
        enemy.hpGauge = bar;
        enemy.audioSource = root.AddComponent<AudioSource>();
        enemy.hitSE = Clip(host, CardSounds.Hit);
        enemy.deadSE = Clip(host, CardSounds.Dead);
        var fx = new GameObject(host, "effects", root);
        // The inverse scale cancels the root's, so the effects below keep their sizes and offsets
        // in world units whatever StandScale is.
        fx.Transform.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f);
        enemy.hitParticle = Effect(host, fx, "hitParticle", new Vector3(0, 0, -0.5f), Color.FromHex("#fff3a8"), false, 24, 9f, 0.45f);
        enemy.deadParticle = Effect(host, fx, "deadParticle", new Vector3(0, 0, -0.5f), Color.FromHex("#ff9f1c"), false, 26, 14f, 0.9f, lifetime: 0.6f);
        enemy.feverHirParticle = Effect(host, fx, "feverHirParticle", new Vector3(0, 0, -0.6f), Color.FromHex("#7df9ff"), false, 16, 18f, 0.7f);
        return root;
    });

    private static void BuildHud(GameHost host, CardGameSceneManager m, CardGameSceneManager1 buttons)
    {
        var canvas = UiFactory.Canvas(host, "HudCanvas");
        var timeBox = UiFactory.Panel(canvas, "limitTimeCountBox", new Vector2(30, -24), new Vector2(250, 84), Color.White, 20, new Vector2(0, 1));
        // Pivot and anchor are both the top-left corner, so the box starts 30 from the left edge
        // and 24 below the top, and reaches 280 across and 108 down.
        timeBox.Rect.Pivot = new Vector2(0, 1);
        timeBox.Outline = Palette.Text;
        m.limitTimeCountBox = timeBox;
        UiFactory.Label(timeBox.GameObject, "timeCaption", "のこり", new Vector2(-78, 0), new Vector2(90, 40), 24, Palette.Text);
        m.limitTimeCountText = UiFactory.Label(timeBox.GameObject, "limitTimeCountText", "60.00", new Vector2(38, 0), new Vector2(160, 70), 50, Palette.Text);

        // The 1 in this first text is written by hand and has to follow StartEnemyLevel.
        m.enemyLevelText = Outlined(UiFactory.Label(canvas, "enemyLevelText", "魔王軍Lv1", new Vector2(155, -150), new Vector2(300, 60), 42, Color.FromHex("#ffb3c6"), anchor: new Vector2(0, 1)), 4);
        var killBox = UiFactory.Panel(canvas, "killCountBox", new Vector2(-30, -24), new Vector2(230, 84), Palette.PanelDark.WithAlpha(0.85f), 20, new Vector2(1, 1));
        // Mirrors the time box: with the pivot at the top right, the negative x offset leaves a
        // margin of 30 at the right edge.
        killBox.Rect.Pivot = new Vector2(1, 1);
        UiFactory.Label(killBox.GameObject, "killCaption", "たおした", new Vector2(-62, 0), new Vector2(100, 40), 22, Palette.Gold);
        m.killCountText = UiFactory.Label(killBox.GameObject, "killCountText", "0体", new Vector2(44, 0), new Vector2(130, 70), 46, Color.White);
        m.ruleButton = Button(canvas, "RuleButtonClick", "あそびかた", new Vector2(-120, 60), new Vector2(200, 64), Palette.ButtonBlue, m.RuleButtonClick, 26, name: "ruleButton").GameObject;
        // Equal minimum and maximum anchors pin the button to the bottom-right corner without
        // stretching it, so its offset of -120, 60 counts from there.
        m.ruleButton.GetComponent<RectTransform>()!.AnchorMin = m.ruleButton.GetComponent<RectTransform>()!.AnchorMax = new Vector2(1, 0);
        m.feverText = Banner(canvas, "feverText", "フィーバー！ 11が とびだす！", new Vector2(0, 20), 64, Color.FromHex("#7df9ff")).GameObject;
        m.endText = Banner(canvas, "endText", "タイムアップ！", new Vector2(0, 40), 120, Palette.Gold);

        // Everything down to the three bottom buttons is parented to this box, so switching the
        // box on or off shows or hides the results together.
        var result = Board(canvas, "resultBox", Vector2.Zero, new Vector2(760, 560)).GameObject;
        Outlined(UiFactory.Label(result, "resultTitle", "けっか", new Vector2(0, 226), new Vector2(600, 70), 52, Palette.ButtonRed), 3);
        UiFactory.Label(result, "resultKillCaption", "たおした かず", new Vector2(-170, 160), new Vector2(300, 50), 30, Palette.Text);
        var resultKill = UiFactory.Label(result, "resultKillText", "0体", new Vector2(150, 160), new Vector2(300, 56), 44, Palette.ButtonRed);
        // This label goes to a component on the box itself, while the high score and attack level
        // labels go to the manager.
        result.AddComponent<CardResultKillLabel>().label = resultKill;
        UiFactory.Label(result, "highScoreCaption", "ハイスコア", new Vector2(-170, 105), new Vector2(300, 46), 28, Palette.Text);
        m.highScoreText = UiFactory.Label(result, "highScoreText", "0体", new Vector2(150, 105), new Vector2(300, 50), 36, Palette.ButtonOrange);
        m.attackLevelText = UiFactory.Label(result, "attackLevelText", "こうげきりょくLv1", new Vector2(0, 50), new Vector2(500, 50), 34, Palette.Text);
        (m.expCountImage, m.expCountText) = ExpGauge(result, new Vector2(0, -15));
        buttons.rewardButton = Button(result, "RewardButtonClick", "どうがで けいけんち もういちど", new Vector2(0, -95), new Vector2(520, 70), Palette.ButtonGreen, buttons.RewardButtonClick, 28, name: "rewardButton").GameObject;
        // Has the same place and size as the reward button, so only one of the two should be
        // active at a time; this one starts hidden.
        var spent = UiFactory.Panel(result, "rewardButtonEmp", new Vector2(0, -95), new Vector2(520, 70), Color.FromHex("#b8b8b8"), 18);
        UiFactory.Label(spent.GameObject, "rewardButtonEmpText", "うけとりました", Vector2.Zero, new Vector2(500, 60), 28, Color.White);
        spent.GameObject.SetActive(false);
        buttons.rewardButtonEmp = spent.GameObject;
        // The three buttons are 220 wide and 240 apart, which leaves gaps of 20 and spans -350 to
        // 350 inside the 760 wide box.
        Button(result, "RetryButtonClick", "もういちど", new Vector2(-240, -195), new Vector2(220, 74), Palette.ButtonOrange, buttons.RetryButtonClick);
        Button(result, "LevelSelectCilck", "レベル", new Vector2(0, -195), new Vector2(220, 74), Color.FromHex("#9b3d6b"), buttons.LevelSelectCilck);
        Button(result, "HomeButtonClick", "タイトルへ", new Vector2(240, -195), new Vector2(220, 74), Palette.ButtonBlue, buttons.HomeButtonClick);
        // Hidden only once its contents are built and handed out; the stored references stay valid
        // while the box is inactive.
        result.SetActive(false);
        m.resultBox = result;
        buttons.levelSelectImage = LevelSelect(canvas, buttons, "Lv1 から あそぶ", "さいこうLv から あそぶ");
        // The rules panel belongs to the manager, which gets both its opening click, through
        // ruleButton, and its closing one, RuleCansel.
        m.announceImage = Rules(canvas, RuleLines, m.RuleCansel);
    }
}
