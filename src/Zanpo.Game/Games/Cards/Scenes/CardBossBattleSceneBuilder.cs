/*
 * Assembles the boss-battle scene in code: Build creates the objects, adds their components and
 * stores the references in public fields of the scene manager, the boss state and the button
 * handler, which carry the game from there. The order inside Build matters, because BuildBoss
 * returns the boss state that the markers, the balls and the HUD need, and BuildMarkers fills
 * m.lockonList, which BuildBalls reads by index. Balls are only described here, as a Template
 * whose factory makes one when it is called. Lanes, sounds, effects and panels come from the
 * static helpers of CardSceneParts.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.Cards.Audio;
using Zanpo.Game.Games.Cards.Content;
using static Zanpo.Game.Games.Cards.Scenes.CardSceneParts;

namespace Zanpo.Game.Games.Cards.Scenes;

/// <summary>
/// "CardBossBattle": the demon king spread over the three lanes of a dark table, a weak-point
/// reticle over one lane, the cards at the bottom and the life zone under them; balls fall from
/// three points under the boss. The cut-in stage lies far below, seen by the sub camera.
/// </summary>
public static class CardBossBattleSceneBuilder
{
    /// <summary>
    /// World height of the boss's centre. The picture, 7.5 high, covers y 1.65 to 9.15, but the
    /// trigger made in BuildBoss is 5.6 high and covers 2.6 to 8.2 when the boss is at StandScale.
    /// </summary>
    public const float BossY = 5.4f;
    /// <summary>
    /// Height of the reticles. Their trigger is 1.3 * 1.9 = 2.47 high and covers y 0.365 to 2.835,
    /// so it begins below the boss's trigger at 2.6 and a card rising from the bottom meets the
    /// weak point first. Raising this value or lowering BossY can reverse that order.
    /// </summary>
    public const float MarkerY = 1.6f;
    /// <summary>
    /// Start height of the balls' centres, just under the reticles' lower edge at 0.365. From here
    /// a ball falls 9.8 units to the life zone's upper edge at -9.6, past the cards resting around
    /// CardY.
    /// </summary>
    public const float BallStartY = 0.2f;
    /// <summary>
    /// Centre of the life zone, which is 1.2 high and covers y -10.8 to -9.6. A resting card ends
    /// at -6.6 - 2.36 = -8.96, so it stays clear of the zone.
    /// </summary>
    public const float LifeZoneY = -10.2f;
    /// <summary>
    /// World size of the boss picture, not a local size; 18 is three lanes of LaneWidth 6.
    /// </summary>
    public static readonly Vector2 BossWorldSize = new(18f, 7.5f);
    /// <summary>
    /// Scales gravity on the balls' rigidbodies: a lower value makes them fall more slowly and
    /// leaves more time to block them.
    /// </summary>
    public const float BallGravity = 0.45f;

    /// <summary>
    /// One label per entry in the rules panel. The three lives named in the text have to match the
    /// three hearts made in BuildHud; the text is not derived from them.
    /// </summary>
    public static readonly string[] RuleLines =
    {
        "カードを タップして まおうに ぶつけよう",
        "あかい じゃくてんに あてると 10ばいの ダメージ！",
        "まおうの こうげき：ボールを カードで ふせげ",
        "ボールが したまで くると ライフが へる（3つ）",
        "HPが 0になったら 【すうじ】を 3つ そろえて とどめ！",
    };

    /// <summary>
    /// The host must already offer the audio service, because clips are looked up while the scene
    /// is being built. Each call creates a complete new set of objects, so it belongs to one scene
    /// load.
    /// </summary>
    public static void Build(GameHost host)
    {
        var mainCamera = Camera(host, "mainCamera", new Vector3(0, 0, -10), main: true, Color.FromHex("#140a1e"));
        var subCamera = Camera(host, "subCamera", new Vector3(0, CutInY, -10), main: false, Color.FromHex("#ff2e88"));
        // Switched off from the start, so that the cut-in stage is not rendered until something
        // turns this camera on.
        subCamera.SetActive(false);

        var managerObject = new GameObject(host, "GameSceneManager");
        var m = managerObject.AddComponent<CardBossGameSceneManager>();
        var buttons = managerObject.AddComponent<CardGameSceneManager1>();
        m.mainCamera = mainCamera;
        m.subCamera = subCamera;
        m.audioSource = managerObject.AddComponent<AudioSource>();
        // Two kinds of sound follow. Clip yields a bare clip that needs a source to play it, while
        // Sound makes an object with its own source that plays on activation, so those fields hold
        // objects to switch on.
        m.weakSE = Clip(host, CardSounds.Weak);
        m.feverWaitSE = Clip(host, CardSounds.FeverWait);
        m.freezeVoice = Clip(host, "chirp-surprised");
        m.feverVoice = Clip(host, "chirp-happy");
        m.expSE = Clip(host, CardSounds.Exp);
        m.levelUpSE = Clip(host, CardSounds.LevelUp);
        m.levelUpVoice = Clip(host, "chirp-happy");
        m.resurrectionVoice1 = Clip(host, "chirp-surprised");
        m.resurrectionVoice2 = Clip(host, "chirp-happy");
        // The only sound object created active, since stage music is part of the opening state;
        // the others stay off.
        m.stageBGM = Sound(host, "stageBGM", null, CardSounds.BossMusic, active: true, loop: true);
        m.clearBGM = Sound(host, "clearBGM", null, CardSounds.ClearMusic, loop: true);
        m.startVoice = Sound(host, "startVoice", null, "chirp-happy");
        m.bossAttackVoice = Sound(host, "bossAttackVoice", null, "chirp-surprised");
        m.bossBallSE = Sound(host, "bossBallSE", null, CardSounds.BallSiren, loop: true);
        m.feverWaitVoice = Sound(host, "feverWaitVoice", null, "chirp-surprised");
        m.finalWaitSE = Sound(host, "finalWaitSE", null, "drum-roll");
        m.clearWaitSE = Sound(host, "clearWaitSE", null, "drum-roll");
        m.clearVoice = Sound(host, "clearVoice", null, "chirp-happy");
        m.maouEndVoice = Sound(host, "maouEndVoice", null, "gameover");
        m.gameOverSE = Sound(host, "gameOverSE", null, "gameover");
        m.gameOverVoice = Sound(host, "gameOverVoice", null, "chirp-sad");

        // A negative captionY moves the caption from above the stage's centre, where the default
        // 7.6 puts it, to below the picture's centre.
        var (glow, cat) = CutInStage(host, "とどめだ!!", captionY: -8.4f);
        m.glowSpot = glow;
        m.zanpoCatImage = cat;

        // Parent of the play field, left at its default transform. The dealer's edge collider sits
        // on this very object and the effects use local positions under it, so moving or scaling
        // it would shift the field away from unparented pieces such as the table and card slots.
        var canvas = new GameObject(host, "Canvas");
        m.canvas = canvas;
        Table(host, canvas, CardSprites.BossTable);
        // Sorting order -20 draws the dealer over the table (-100), the card slots (-50) and the
        // life line (-40), but behind the boss (5) and the cards (10).
        Sprite(host, "cardDealer", null, CardSprites.Dealer, new Vector3(-13.2f, -10f, 2), -20, new Vector3(2.6f, 2.6f, 1f));
        Board(host, canvas);
        // 12 gives a template to every card number from 1 to 12; a lower value would leave null
        // entries at the end of the list.
        Dealer(host, canvas, highestCard: 12);

        var maou = BuildBoss(host, canvas, m);
        BuildMarkers(host, canvas, m, maou);
        BuildBalls(host, canvas, m, maou);
        BuildLifeZone(host, canvas, m);
        m.clearPaticle = Effect(host, null, "clearPaticle", new Vector3(0, 2f, -2f), Palette.Gold, true, 0, 12f, 0.6f, 80f, 1.2f);

        BuildHud(host, m, buttons, maou);
    }

    private static CardMaouBossState BuildBoss(GameHost host, GameObject canvas, CardBossGameSceneManager m)
    {
        // The sizes below are worked out for StandScale, not for the 3 by 2 scale the root is
        // given next. A local width of 18 / scale.X measures 18 in the world only while the root's
        // scale equals StandScale.
        var scale = CardMaouBossState.StandScale;
        var root = new GameObject(host, "maou", canvas);
        root.Transform.Position = new Vector3(0, BossY, 0);
        root.Transform.LocalScale = new Vector3(3f, 2f, 0f);
        var box = root.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // As wide as the three lanes together, so cards flying up in the outer lanes at x -6 and 6
        // can hit the boss too.
        box.Size = new Vector2(BossWorldSize.X / scale.X, 5.6f / scale.Y);
        var maou = root.AddComponent<CardMaouBossState>();
        maou.audioSource = root.AddComponent<AudioSource>();
        maou.hitSE = Clip(host, CardSounds.BossHit);
        // The holder carries the inverse of StandScale, so the effects' offsets count in world
        // units at that scale; placed directly under the root they would be stretched with it.
        var auraHolder = new GameObject(host, "maouEffects", root);
        auraHolder.Transform.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f);
        maou.maouAura = Effect(host, auraHolder, "maouAura", new Vector3(0, 3.4f, 0.5f), Color.FromHex("#b44de0").WithAlpha(0.3f), true, 0, 6f, 1.4f, 20f, 1.2f);
        // Effect hands back its object switched off, so the standing aura must be turned on here;
        // clearAura stays off for later.
        maou.maouAura.SetActive(true);
        maou.clearAura = Effect(host, auraHolder, "clearAura", new Vector3(0, 0, -0.5f), Color.FromHex("#fff3a8"), true, 0, 8f, 0.8f, 60f, 1f);
        maou.picture = Picture(root, "maouPicture", CardSprites.Maou, scale, BossWorldSize, Vector3.Zero, 5);
        return maou;
    }

    /// <summary>
    /// Walks CardLanes.All, so index i means the same lane in lockonList, in the particles and in
    /// the spawn points of BuildBalls. Changing the order in one loop alone would pair a reticle
    /// with another lane's balls.
    /// </summary>
    private static void BuildMarkers(GameHost host, GameObject canvas, CardBossGameSceneManager m, CardMaouBossState maou)
    {
        var particles = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            var lane = CardLanes.All[i];
            var marker = Sprite(host, "lockonList" + i, canvas, CardSprites.Reticle, new Vector3(LaneX(lane), MarkerY, -0.5f), 30, new Vector3(1.9f, 1.9f, 1f));
            var box = marker.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = new Vector2(1.3f, 1.3f);
            var weak = marker.AddComponent<CardBossWeekPointsState>();
            weak.maou = maou;
            // Parented to the canvas rather than to the marker, so the hit burst can go on playing
            // after the marker is hidden.
            particles[i] = Effect(host, canvas, "weakPar" + (i + 1), new Vector3(LaneX(lane), MarkerY, -1f), Color.FromHex("#ff3b3b"), false, 60, 16f, 0.6f, lifetime: 0.7f);
            weak.weekHitParticle = particles[i];
            marker.SetActive(false);
            // Added even though it is switched off: BuildBalls takes entries 0 to 2 as lockOn1 to
            // lockOn3, so the list must hold these three, in this order, before it runs.
            m.lockonList.Add(marker);
        }
        (m.weakPar1, m.weakPar2, m.weakPar3) = (particles[0], particles[1], particles[2]);
    }

    private static void BuildBalls(GameHost host, GameObject canvas, CardBossGameSceneManager m, CardMaouBossState maou)
    {
        var spawnerObject = new GameObject(host, "bossBallSpawner", canvas);
        var spawner = spawnerObject.AddComponent<BossAttackSpawnGenerator>();
        // The manager gets the object, not the component, so switching it off also stops
        // everything beneath it, such as the spawn points.
        m.bossBallSpawner = spawnerObject;
        spawner.canvas = canvas;
        spawner.maou = maou;
        (spawner.lockOn1, spawner.lockOn2, spawner.lockOn3) = (m.lockonList[0], m.lockonList[1], m.lockonList[2]);
        for (int i = 0; i < 3; i++)
        {
            var point = new GameObject(host, "attackSpawnList" + i, spawnerObject);
            point.Transform.Position = new Vector3(LaneX(CardLanes.All[i]), BallStartY, 0);
            spawner.attackSpawnList.Add(point);
        }
        // The lambda runs when a ball is made, not now. It builds in the host it receives as h
        // instead of capturing the outer one, and returns the root with its references already
        // set.
        spawner.ballPrefab = new Template("CardBattleBall", h =>
        {
            var s = BossAttackSpawnGenerator.BallScale;
            var ball = new GameObject(h, "CardBattleBall") { Tag = CardBossBallState.BallTag };
            ball.Transform.LocalScale = s;
            var body = ball.AddComponent<Rigidbody2D>();
            body.GravityScale = BallGravity;
            // Keeps the picture upright and the trail, offset 0.3 upward, above the falling ball.
            body.FreezeRotation = true;
            var circle = ball.AddComponent<CircleCollider2D>();
            circle.IsTrigger = true;
            // A local radius, so in the world it grows with BallScale. The picture below is fixed
            // at 1.4 units whatever the scale, so changing BallScale alters the trigger but not
            // the look.
            circle.Radius = 0.16f;
            var state = ball.AddComponent<CardBossBallState>();
            state.picture = Picture(ball, "ballPicture", CardSprites.Ball, s, new Vector2(1.4f, 1.4f), Vector3.Zero, 25);
            state.audioSource = ball.AddComponent<AudioSource>();
            state.expulosionSE = Clip(h, CardSounds.BallBurst);
            var fx = new GameObject(h, "ballEffects", ball);
            fx.Transform.LocalScale = new Vector3(1f / s.X, 1f / s.Y, 1f);
            state.lostExplosion = Effect(h, fx, "lostExplosion", new Vector3(0, 0, -0.5f), Color.FromHex("#ff5cf0"), false, 40, 10f, 0.5f);
            // The trail loops from the moment the ball exists, so it is switched on at once and no
            // field refers to it; lostExplosion waits for the state component.
            Effect(h, fx, "ballTrail", new Vector3(0, 0.3f, 0.2f), Color.FromHex("#b44de0"), true, 0, 1f, 0.5f, 30f, 0.4f).SetActive(true);
            return ball;
        });
    }

    private static void BuildLifeZone(GameHost host, GameObject canvas, CardBossGameSceneManager m)
    {
        var zone = new GameObject(host, "lifeZone", canvas);
        zone.Transform.Position = new Vector3(0, LifeZoneY, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // The lanes reach from x -9 to 9; a width of 20 leaves one unit to spare on either side,
        // so a ball falling in an outer lane cannot slip past.
        box.Size = new Vector2(20f, 1.2f);
        var life = zone.AddComponent<CardBattleLifeState>();
        life.gMana = m;
        life.audioSource = zone.AddComponent<AudioSource>();
        life.lifeHitSE = Clip(host, CardSounds.LifeHit);
        // Only a visible mark, with no collider: y -9.65 lies close to the trigger's upper edge at
        // -9.6. Dividing by 0.08 turns the wanted 18 by 0.12 units into a scale, 225 by 1.5, for a
        // picture 0.08 units in size.
        Sprite(host, "lifeLine", null, CardSprites.Bar, new Vector3(-9f, -9.65f, 1f), -40, new Vector3(18f / 0.08f, 0.12f / 0.08f, 1f)).GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#ff4d6d").WithAlpha(0.7f);
    }

    /// <summary>
    /// Fields are filled on three owners: gauges on the boss state, texts and boxes on the manager,
    /// the reward pair and level panel on the button handler. Boxes are filled first and hidden
    /// afterwards.
    /// </summary>
    private static void BuildHud(GameHost host, CardBossGameSceneManager m, CardGameSceneManager1 buttons, CardMaouBossState maou)
    {
        var canvas = UiFactory.Canvas(host, "HudCanvas");
        var warning = UiFactory.Panel(canvas, "lifeDiffenceImage", new Vector2(0, 0), new Vector2(1280, 150), Color.FromHex("#ff2e2e").WithAlpha(0.28f), 0, new Vector2(0.5f, 0));
        warning.Rect.Pivot = new Vector2(0.5f, 0);
        // The warning strip covers the bottom of the screen, so it must not catch taps meant for
        // the cards under it.
        warning.RaycastTarget = false;
        warning.GameObject.SetActive(false);
        m.lifeDiffenceImage = warning.GameObject;

        var gaugeFrame = UiFactory.Panel(canvas, "maouHpFrame", new Vector2(0, -22), new Vector2(640, 40), Palette.PanelDark, 18, new Vector2(0.5f, 1));
        // With the pivot on the top edge, the offset is the gap to the screen's top: this frame
        // spans 22 to 62 below it, and the attack gauge starts 8 further down, at 70.
        gaugeFrame.Rect.Pivot = new Vector2(0.5f, 1);
        var hp = UiFactory.Panel(gaugeFrame.GameObject, "maouHpImage", Vector2.Zero, new Vector2(628, 28), Color.FromHex("#e74c3c"), 14);
        maou.maouHpImage = hp;
        var attackFrame = UiFactory.Panel(canvas, "attackGaugeFrame", new Vector2(0, -70), new Vector2(420, 22), Palette.PanelDark, 10, new Vector2(0.5f, 1));
        attackFrame.Rect.Pivot = new Vector2(0.5f, 1);
        var attack = UiFactory.Panel(attackFrame.GameObject, "attackGaugeImage", Vector2.Zero, new Vector2(412, 14), Color.FromHex("#ff9f1c"), 7);
        attack.FillAmount = 0f;
        maou.attackGaugeImage = attack;
        Outlined(UiFactory.Label(canvas, "attackGaugeCaption", "こうげきまで", new Vector2(-290, -80), new Vector2(160, 30), 20, Color.FromHex("#ffcf8a"), anchor: new Vector2(0.5f, 1)), 2);
        m.maouLevelText = Outlined(UiFactory.Label(canvas, "maouLevelText", "魔王Lv1", new Vector2(430, -42), new Vector2(220, 50), 36, Color.FromHex("#ffb3c6"), anchor: new Vector2(0.5f, 1)), 4);
        m.maouLevelText.GameObject.SetActive(false);

        var lives = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Hearts stand at x 60, 134 and 208; the caption under them uses 134 to sit below the
            // middle one, so a new spacing has to be carried over there.
            var heart = UiFactory.Element(canvas, "life" + (i + 1), new Vector2(60 + i * 74, -60), new Vector2(64, 60), new Vector2(0, 1));
            heart.AddComponent<Image>().Sprite = CardSprites.Heart;
            lives[i] = heart;
        }
        (m.life1, m.life2, m.life3) = (lives[0], lives[1], lives[2]);
        m.lifeWaitImage = UiFactory.Label(canvas, "lifeWaitImage", "ライフ", new Vector2(134, -108), new Vector2(200, 30), 22, Color.White, anchor: new Vector2(0, 1)).GameObject;

        m.ruleButton = Button(canvas, "RuleButtonClick", "あそびかた", new Vector2(-120, 60), new Vector2(200, 64), Palette.ButtonBlue, m.RuleButtonClick, 26, name: "ruleButton").GameObject;
        // Button takes no anchor, so both anchors are moved to the bottom right corner afterwards;
        // the offset (-120, 60) is meant from that corner.
        m.ruleButton.GetComponent<RectTransform>()!.AnchorMin = m.ruleButton.GetComponent<RectTransform>()!.AnchorMax = new Vector2(1, 0);

        m.roun1Announce = Banner(canvas, "roun1Announce", "あかい じゃくてんを ねらえ！", new Vector2(0, 70), 40, Color.FromHex("#ffcf8a")).GameObject;
        m.bossAttackAnnounce = Banner(canvas, "bossAttackAnnounce", "まおうの こうげき！ カードで ボールを ふせげ！", new Vector2(0, 70), 44, Color.FromHex("#ff6b6b")).GameObject;
        m.round2Announce = Banner(canvas, "round2Announce", "まおうの HPが 0！ さいごの しあげだ", new Vector2(0, 140), 38, Color.FromHex("#ffcf8a")).GameObject;
        // The Label itself is kept here, unlike the other banners, whose objects alone are stored,
        // because this caption depends on the target number and has to be rewritten.
        var final = Banner(canvas, "finalRoundAnnounce", CardBossGameSceneManager.TargetCaption(1), new Vector2(0, 60), 64, Palette.Gold);
        final.GameObject.AddComponent<CardGameFinalAnnounceState>();
        m.finalRoundAnnounce = final;
        m.feverText = Banner(canvas, "feverText", "ファイナルフィーバー！", new Vector2(0, 20), 72, Color.FromHex("#ff8ad8")).GameObject;
        m.clearText = Banner(canvas, "clearText", "まおうを たおした！", new Vector2(0, 60), 110, Palette.Gold).GameObject;
        m.gameOverText = Banner(canvas, "gameOverText", "やられた…", new Vector2(0, 220), 100, Color.FromHex("#7fb2ff")).GameObject;

        var revive = Board(canvas, "resurrectionBox", new Vector2(0, -90), new Vector2(640, 340)).GameObject;
        Outlined(UiFactory.Label(revive, "resurrectionTitle", "ふっかつ する？", new Vector2(0, 120), new Vector2(560, 64), 44, Palette.ButtonRed), 3);
        UiFactory.Label(revive, "resurrectionNote", "どうがを みると ライフが 3つに もどる", new Vector2(0, 55), new Vector2(600, 44), 28, Palette.Text);
        Button(revive, "ResurrectionButtonClick", "どうがで ふっかつ", new Vector2(0, -25), new Vector2(420, 76), Palette.ButtonGreen, buttons.ResurrectionButtonClick, 32);
        Button(revive, "ReturnButtonClick", "さいしょから", new Vector2(-140, -120), new Vector2(240, 64), Palette.ButtonOrange, buttons.ReturnButtonClick, 28);
        Button(revive, "HomeButtonClick", "タイトルへ", new Vector2(140, -120), new Vector2(240, 64), Palette.ButtonBlue, buttons.HomeButtonClick, 28);
        revive.SetActive(false);
        m.resurrectionBox = revive;

        var result = Board(canvas, "resultBox", Vector2.Zero, new Vector2(760, 560)).GameObject;
        Outlined(UiFactory.Label(result, "resultTitle", "まおう げきは！", new Vector2(0, 226), new Vector2(600, 70), 52, Palette.ButtonRed), 3);
        UiFactory.Label(result, "coinCaption", "コイン", new Vector2(-170, 160), new Vector2(240, 50), 30, Palette.Text);
        m.coinText = UiFactory.Label(result, "coinText", "0", new Vector2(130, 160), new Vector2(320, 56), 44, Palette.ButtonOrange);
        m.attackLevelText = UiFactory.Label(result, "attackLevelText", "こうげきりょくLv1", new Vector2(0, 90), new Vector2(500, 50), 34, Palette.Text);
        (m.expCountImage, m.expCountText) = ExpGauge(result, new Vector2(0, 20));
        buttons.rewardButton = Button(result, "RewardButtonClick", "どうがで +1000コイン", new Vector2(0, -85), new Vector2(480, 70), Palette.ButtonGreen, buttons.RewardButtonClick, 30, name: "rewardButton").GameObject;
        // Same position and size as the reward button, so hiding one and showing the other looks
        // like a single button changing state.
        var spent = UiFactory.Panel(result, "rewardButtonEmp", new Vector2(0, -85), new Vector2(480, 70), Color.FromHex("#b8b8b8"), 18);
        UiFactory.Label(spent.GameObject, "rewardButtonEmpText", "うけとりました", Vector2.Zero, new Vector2(460, 60), 28, Color.White);
        spent.GameObject.SetActive(false);
        buttons.rewardButtonEmp = spent.GameObject;
        // Three buttons 220 wide, with centres 240 apart, leave gaps of 20 and take 700 of the
        // box's 760.
        Button(result, "RetryButtonClick", "つぎの まおう", new Vector2(-240, -195), new Vector2(220, 74), Palette.ButtonOrange, buttons.RetryButtonClick, 28);
        Button(result, "LevelSelectCilck", "レベル", new Vector2(0, -195), new Vector2(220, 74), Color.FromHex("#9b3d6b"), buttons.LevelSelectCilck);
        Button(result, "HomeButtonClick", "タイトルへ", new Vector2(240, -195), new Vector2(220, 74), Palette.ButtonBlue, buttons.HomeButtonClick);
        result.SetActive(false);
        m.resultBox = result;
        // A sibling of the result box, not its child, so it can be shown whether or not the box is
        // visible.
        buttons.levelSelectImage = LevelSelect(canvas, buttons, "魔王Lv1 から", "こうげきりょくと おなじLv");
        m.announceImage = Rules(canvas, RuleLines, m.RuleCansel);
    }
}
