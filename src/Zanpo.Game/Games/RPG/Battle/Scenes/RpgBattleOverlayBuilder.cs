/*
 * Builds the object tree for the battles in code and hands back one RPGBattleGameManager whose
 * fields point at the parts. Build copies the world references and sounds into the manager, then
 * BuildStage makes the world-space scene, BuildCanvas makes the interface, and the job specials
 * builder receives the filled manager last. The manager is the state they share: each step stores
 * what it creates there, and later steps read it back, so their order matters. No battle rule runs
 * here; buttons and clip events are only bound to methods of RPGBattleGameManager and
 * RPGSpecialState, which act on the objects later.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Battle.Audio;
using Zanpo.Game.Games.RPG.Battle.Content;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.RPG.Battle.Scenes;

/// <summary>What the battles need of the world around them: its state, mover, hero, camera and music.</summary>
public sealed record RpgBattleWorld(
    RPGGameSceneManager GMana,
    RPGmoveController? Mover,
    FieldPixelZanpoState? FieldHero,
    GameObject PixelZanpo,
    GameObject? FieldCamera,
    GameObject? MoveBox,
    GameObject? FindButton,
    GameObject? FieldBGM,
    GameObject? TownBGM,
    GameObject? CastleBGM,
    GameObject? ReSpawnPoint);

/// <summary>
/// The battle overlay: a stage far below the world with the area's backdrop, the monster on its
/// ground and its own camera that shakes when the hero is hit, and a canvas with the commands, the
/// HP and special gauges, the item panel, the hit numbers, the result and the game-over boxes.
/// Also the demon king's meeting window and the ending's panel. Everything starts hidden.
/// </summary>
public static class RpgBattleOverlayBuilder
{
    /// <summary>Where the battle stage stands, well away from the field, town and castle.</summary>
    public static readonly Vector3 StageOrigin = new(0, -400, 0);
    /// <summary>Half the backdrop's height in world units: the 108-pixel backdrop fills the view.</summary>
    public const float CameraSize = BattleStageArt.BackHeight / BattleStageArt.PixelsPerUnit / 2f;
    /// <summary>Canvas units a world unit at the battle camera's size.</summary>
    public const float CanvasPerUnit = 360f / CameraSize;
    /// <summary>
    /// Both spots are local to the stage, whose origin is the centre of the battle camera's view.
    /// EnemySpot also places the canvas hit pictures, through CanvasPerUnit, so moving it shifts
    /// the monster, its ground, the bursts and the damage numbers together.
    /// </summary>
    private static readonly Vector3 EnemySpot = new(0.6f, -0.55f, 0);
    /// <summary>
    /// Places only the healing and demon king effects. The hero's ordinary figure is a canvas
    /// picture inside battleZanpoFrame, so if that frame moves, this spot has to be matched by
    /// hand.
    /// </summary>
    private static readonly Vector3 HeroSpot = new(-4.4f, 0.2f, 0);
    private const int CanvasOrder = 20;

    private static readonly Color Frame = Color.FromHex("#1c1830").WithAlpha(0.92f);
    private static readonly Color Rim = Color.FromHex("#fff6e0");

    /// <summary>
    /// Returns the manager fully wired. The hero's battle state and item component are looked up
    /// once, during this call, so they have to be on world.PixelZanpo before it; a component added
    /// afterwards would not reach the manager.
    /// </summary>
    public static RPGBattleGameManager Build(GameHost host, RpgBattleWorld world)
    {
        var bank = host.Service<AudioSystem>().Sounds;
        var managerObject = new GameObject(host, "RPGBattleGameManager");
        var m = managerObject.AddComponent<RPGBattleGameManager>();
        // The world references are copied before any stage is built because BuildStage passes
        // m.gMana on to the enemy state. The nullable ones are stored as they come, so a world
        // without, say, a castle BGM leaves that field null.
        m.gMana = world.GMana;
        m.mCon = world.Mover;
        m.fgState = world.FieldHero;
        m.pixelZanpo = world.PixelZanpo;
        m.zanpoCamera = world.FieldCamera;
        m.moveBox = world.MoveBox;
        m.findButton = world.FindButton;
        m.fieldBGM = world.FieldBGM;
        m.townBGM = world.TownBGM;
        m.castleBGM = world.CastleBGM;
        m.reSpawnPoint = world.ReSpawnPoint;
        m.audioSource = managerObject.AddComponent<AudioSource>();
        m.gState = world.PixelZanpo.GetComponent<RPGBattleZanpoState>();
        m.itemUse = world.PixelZanpo.GetComponent<RPGItemUse>();

        m.attackWaitSE = bank.Get(RpgBattleSounds.WindUp);
        m.attackSE = bank.Get(RpgBattleSounds.Slash);
        m.damegeSE = bank.Get(RpgBattleSounds.Hurt);
        m.enemyLostSE = bank.Get(RpgBattleSounds.EnemyLost);
        m.winSE = bank.Get(RpgBattleSounds.WinJingle);
        m.resultStartSE = bank.Get(RpgBattleSounds.ResultStart);
        m.expChargeSE = bank.Get(RpgBattleSounds.GaugeTick);
        m.lvUpSE = bank.Get(RpgBattleSounds.LevelUp);
        m.winVoice = bank.Get(RpgBattleSounds.WinVoice);
        m.healSE = bank.Get(RpgBattleSounds.Heal);
        m.gameoverVoice = bank.Get(RpgBattleSounds.GameOverVoice);
        m.tin = bank.Get(RpgBattleSounds.Tin);
        m.boyoyon = bank.Get(RpgBattleSounds.Boyoyon);
        m.maouAttackSE = bank.Get(RpgBattleSounds.MaouAttack);
        m.maouDethVoice = bank.Get(RpgBattleSounds.MaouDeathVoice);
        // Two slots holding the same clip, so index 0 and index 1 both give the same voice.
        m.specialVoice = new List<AudioClip?> { bank.Get(RpgBattleSounds.SpecialVoice), bank.Get(RpgBattleSounds.SpecialVoice) };
        m.energyZanpo = BattleStageArt.Hero(beaten: false);
        m.gameOverZanpo = BattleStageArt.Hero(beaten: true);

        // These sound objects hang under the manager object and start inactive, so nothing is
        // heard from them when the overlay is built. The encounter sound is made directly rather
        // than through Music because it neither loops nor counts as a music source.
        m.encountSE = SceneKit2D.Sound(host, "encountSE", managerObject, RpgBattleSounds.Encount, active: false);
        m.battleBGM = Music(host, "battleBGM", managerObject, RpgBattleSounds.BattleMusic);
        m.maouBGM = Music(host, "maouBGM", managerObject, RpgBattleSounds.MaouMusic);

        // The stage has to come first: BuildCanvas writes the name label into m.enemySpawn, which
        // BuildStage sets. The job specials come last so that they find both stage and canvas
        // references in the manager.
        BuildStage(host, m);
        BuildCanvas(host, m);
        Jobs.Scenes.RpgJobSpecialsBuilder.Build(host, m);
        return m;
    }

    /// <summary>
    /// Makes a looping, inactive sound object and marks its AudioSource as music, which sets it
    /// apart from the sound effects. It relies on SceneKit2D.Sound having put an AudioSource on the
    /// object it returns.
    /// </summary>
    private static GameObject Music(GameHost host, string name, GameObject parent, string sound)
    {
        var go = SceneKit2D.Sound(host, name, parent, sound, active: false, loop: true);
        go.GetComponent<AudioSource>()!.MusicSource = true;
        return go;
    }

    private static void BuildStage(GameHost host, RPGBattleGameManager m)
    {
        var stage = new GameObject(host, "battleStage");
        // Children of the stage are given local positions, so this one assignment carries them all
        // to StageOrigin. The battle camera is not a child and adds StageOrigin itself.
        stage.Transform.Position = StageOrigin;
        // The 1.08 scale makes the backdrop 8% larger than the view it would otherwise just fill,
        // which leaves some slack at the edges when the camera shakes. Depth 5 and order -100 keep
        // it behind the ground (-10) and the monster (0).
        var back = SceneKit2D.Sprite(host, "battleZanpoBack", stage, BattleStageArt.Backdrop(0), new Vector3(0, 0, 5), -100, scale: 1.08f);
        m.battleZanpoBack = back.GetComponent<SpriteRenderer>();
        // Backdrops 0 to 7 are stored in index order, so a position in this list is the number
        // passed to BattleStageArt.Backdrop. The renderer above starts on number 0.
        m.battleZanpoBackSprite = Enumerable.Range(0, 8).Select(BattleStageArt.Backdrop).ToList();

        var ground = SceneKit2D.Sprite(host, "battleGround", stage, BattleStageArt.Ground(0), EnemySpot + new Vector3(0, 0.05f, 1), -10, scale: 1.1f);

        // The rig stands at EnemySpot and carries the Animator, while the sprite is its child at
        // zero. The clips can therefore use small offsets from rest, and moving the rig moves
        // every pose with it.
        var rig = new GameObject(host, "enemyRig", stage);
        rig.Transform.LocalPosition = EnemySpot;
        // The name "enemySprite" is also the path used by the clips in EnemyAnimations; renaming
        // one without the other would leave the clips without their target. Backdrop(0) is only
        // there because the helper takes a picture.
        var enemyObject = SceneKit2D.Sprite(host, "enemySprite", rig, BattleStageArt.Backdrop(0), Vector3.Zero, 0);
        var renderer = enemyObject.GetComponent<SpriteRenderer>()!;
        // Clears the borrowed backdrop picture, so the monster's place stays empty until some
        // frame is set on this renderer.
        renderer.Frame = null;
        var e = enemyObject.AddComponent<RPGBattleEnemyState>();
        e.gMana = m.gMana;
        e.battleGround = ground.GetComponent<SpriteRenderer>();
        // One ground per area, in the same order and range as the loop below, so an area number
        // indexes this list directly. The demon king's ground is kept apart in maouBackGround.
        e.battleGroundList = Enumerable.Range(0, BattleEnemyTables.AreaCount).Select(BattleStageArt.Ground).ToList();
        e.maouBackGround = BattleStageArt.Ground(BattleStageArt.MaouBackIndex);
        e.maouSprite = BattleStageArt.Maou;
        e.maouLevelMessageList = new List<string> { "1", "いっぱい", "めっちゃいっぱい", "とんでもない", "むげん" };
        // Gives each area's sheets and names to the pair of fields for that area. Area 2, for
        // example, turns the entries of Areas[2] into sheets and stores them in forestEnemys, with
        // Names(2) in forestEnemysName.
        for (int area = 0; area < BattleEnemyTables.AreaCount; area++)
        {
            var list = BattleEnemyTables.Areas[area].Select(BattleEnemyArt.Sheet).ToList();
            var names = BattleEnemyTables.Names(area);
            // Cases 0 to 5 are named and the default takes area 6. A further area would need its
            // own case, because it would otherwise land in the default too and replace the devil
            // lists.
            switch (area)
            {
                case 0: (e.fieldEnemys, e.fieldEnemysName) = (list, names); break;
                case 1: (e.islandEnemys, e.islandEnemysName) = (list, names); break;
                case 2: (e.forestEnemys, e.forestEnemysName) = (list, names); break;
                case 3: (e.bridgeEnemys, e.bridgeEnemysName) = (list, names); break;
                case 4: (e.snowEnemys, e.snowEnemysName) = (list, names); break;
                case 5: (e.desertEnemys, e.desertEnemysName) = (list, names); break;
                default: (e.devilEnemys, e.devilEnemysName) = (list, names); break;
            }
        }
        var animator = rig.AddComponent<Animator>();
        EnemyAnimations(animator);
        var pose = enemyObject.AddComponent<BattleEnemyPose>();
        pose.enemy = e;
        pose.animator = animator;
        // enemySpawn and eState are the same component under two names, so a change made through
        // one is seen through the other.
        m.enemySpawn = e;
        m.eState = e;
        m.enemySprite = renderer;
        m.enemy = enemyObject;
        m.enemyAnimator = animator;

        // Hits and bursts on the monster.
        var hitSpot = EnemySpot + new Vector3(0, 1.2f, -1);
        // hitSpot works out as (0.6, 0.65, -1): 1.2 above the monster's ground point and one unit
        // nearer the camera. The sparks, both monster bursts and the special's blast share it.
        m.attackParticle = SceneKit2D.Effect(host, stage, "attackParticle", hitSpot, Color.FromHex("#ffe680"), loop: false, count: 26, speed: 4f, size: 0.16f);
        m.enemyLostParticle = SceneKit2D.Effect(host, stage, "enemyLostParticle", hitSpot, Color.FromHex("#e8e0ff"), loop: false, count: 60, speed: 5f, size: 0.22f);
        m.battleResultParticle = SceneKit2D.Effect(host, stage, "battleResultParticle", new Vector3(0, 3.2f, -2), Palette.Gold, loop: true, count: 0, speed: 2.2f, size: 0.14f);
        m.healingParticle = SceneKit2D.Effect(host, stage, "healingParticle", HeroSpot + new Vector3(0, 1, -1), Color.FromHex("#80ffa0"), loop: true, count: 0, speed: 1.5f, size: 0.16f);
        string[] weaponColours = { "#ffffff", "#ffd23f", "#ff7040", "#60c0ff", "#c8ff60", "#ff60c0", "#a070ff", "#60ffe0", "#ff4040", "#4080ff", "#ffe0a0", "#ff30ff" };
        // Makes one hidden spark for each of the twelve colours, in array order, so the index in
        // weaponEffectsList is the index of the colour. Inserting a colour in the middle would
        // shift the effects after it.
        m.weaponEffectsList = weaponColours.Select((hex, i) =>
        {
            var go = SceneKit2D.Sprite(host, "weaponEffect" + i, stage, BattleStageArt.HitSpark(hex), hitSpot, 20, scale: 1.4f);
            go.SetActive(false);
            return (GameObject?)go;
        }).ToList();
        // Lands at (-3.4, 1.7, -1), over the hero's side of the stage rather than the monster's.
        var maouAttack = SceneKit2D.Effect(host, stage, "maouAttack", HeroSpot + new Vector3(1, 1.5f, -1), Color.FromHex("#c040ff"), loop: false, count: 70, speed: 6f, size: 0.3f);
        m.maouAttack = maouAttack;

        // The hero's own special: his glowing figure dashes in from the left and blasts the monster.
        var special = SceneKit2D.Sprite(host, "zanpoSpecial", stage, BattleStageArt.HeroSpecial, new Vector3(-7f, -2f, -1), 30, scale: 0.8f);
        // The figure starts at (-7, -2), the same point as the first key of the Dash clip, so it
        // does not jump when the clip takes over. RPGSpecialState sits on the same object as the
        // Animator that raises the clip's events.
        var s = special.AddComponent<RPGSpecialState>();
        s.bMana = m;
        s.enemy = enemyObject;
        s.audioSource = special.AddComponent<AudioSource>();
        var bank = host.Service<AudioSystem>().Sounds;
        s.zanpoSpecialFootStepSound = bank.Get(RpgBattleSounds.Footstep);
        s.zanpoSpecialWaitSE = bank.Get(RpgBattleSounds.SpecialWait);
        s.zanpoSpecialSE = bank.Get(RpgBattleSounds.SpecialBlast);
        var blast = new GameObject(host, "zanpoSpecialEffect", stage);
        blast.Transform.LocalPosition = hitSpot;
        SceneKit2D.Sprite(host, "blastSpark", blast, BattleStageArt.HitSpark("#ffb020"), Vector3.Zero, 25, scale: 3.2f);
        // The burst's own flag is switched on while its parent is switched off below. Showing
        // zanpoSpecialEffect alone then brings up both the spark and the burst.
        SceneKit2D.Effect(host, blast, "blastBurst", Vector3.Zero, Color.FromHex("#fff0a0"), loop: false, count: 90, speed: 7f, size: 0.25f).SetActive(true);
        blast.SetActive(false);
        s.zanpoSpecialEffect = blast;
        var specialAnimator = special.AddComponent<Animator>();
        // The animator has a single state and no transitions or triggers, so replaying the dash
        // depends on it starting over each time the figure is shown.
        specialAnimator.RestartOnShow = true;
        // The empty path moves the animator's own object. It runs in from x -7 to -4.2 by 0.9 s,
        // swells until 1.6 s, then lunges to (-1.6, -0.55) by 1.9 s and holds there. The events
        // follow these keys: three footsteps during the run, the wait sound as it stops, the
        // attack as it arrives. Changing a key time means moving its event as well.
        specialAnimator.AddState("Dash", new AnimationClip("ZanpoSpecialDash", 3.4f)
            .LocalPosition("", CurveMode.Linear, (0f, new Vector3(-7f, -2f, -1)), (0.9f, new Vector3(-4.2f, -1.8f, -1)), (1.6f, new Vector3(-4.2f, -1.6f, -1)),
                (1.9f, EnemySpot + new Vector3(-2.2f, 0f, -1)), (3.4f, EnemySpot + new Vector3(-2.2f, 0f, -1)))
            .LocalScale("", CurveMode.Smooth, (0f, new Vector3(0.8f, 0.8f, 1)), (1.0f, new Vector3(0.8f, 0.8f, 1)), (1.6f, new Vector3(1.1f, 1.1f, 1)), (1.9f, new Vector3(0.9f, 0.9f, 1)), (3.4f, new Vector3(0.9f, 0.9f, 1)))
            .AddEvent(0.15f, nameof(RPGSpecialState.ZanpoFootStepSound))
            .AddEvent(0.45f, nameof(RPGSpecialState.ZanpoFootStepSound))
            .AddEvent(0.75f, nameof(RPGSpecialState.ZanpoFootStepSound))
            .AddEvent(0.9f, nameof(RPGSpecialState.ZanpoSpecialWaitSound))
            .AddEvent(1.9f, nameof(RPGSpecialState.ZanpoSpecialAttack)));
        special.SetActive(false);
        m.zanpoSpecial = special;

        // The battle's own camera, shaken by its "Damege" state when the monster strikes.
        var cameraRig = new GameObject(host, "battleCamera");
        // The rig keeps the fixed place and only its child view is animated, so the shake is an
        // offset around zero and cannot drift the camera away from the stage.
        cameraRig.Transform.Position = StageOrigin + new Vector3(0, 0, SceneKit2D.CameraDepth);
        var view = new GameObject(host, "battleCameraView", cameraRig);
        var camera = view.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = CameraSize;
        camera.ClearMode = ClearMode.SolidColor;
        camera.BackgroundColor = Color.Black;
        camera.Depth = 10;
        var cameraAnimator = cameraRig.AddComponent<Animator>();
        // Holds the view at zero between hits. The path must match the child's name,
        // "battleCameraView", here and in the shake clip.
        cameraAnimator.AddState("Idle", new AnimationClip("BattleCameraIdle", 0.5f, loop: true).LocalPosition("battleCameraView", CurveMode.Linear, (0f, Vector3.Zero), (0.5f, Vector3.Zero)));
        // A dying shake: the sideways offset swaps sign at each key and shrinks from -0.28 through
        // 0.26, -0.2, 0.14 and -0.07 to 0. Ending on zero lets Idle take over without a jump.
        cameraAnimator.AddState("Damege", new AnimationClip("BattleCameraDamege", 0.45f)
            .LocalPosition("battleCameraView", CurveMode.Linear, (0f, Vector3.Zero), (0.05f, new Vector3(-0.28f, 0.12f, 0)), (0.1f, new Vector3(0.26f, -0.1f, 0)),
                (0.17f, new Vector3(-0.2f, -0.08f, 0)), (0.25f, new Vector3(0.14f, 0.1f, 0)), (0.33f, new Vector3(-0.07f, 0, 0)), (0.45f, Vector3.Zero)));
        cameraAnimator.AddTrigger("Damege");
        // AllowToSelf lets a second hit restart the shake while the first is still running. The
        // transition below waits for the whole 0.45 s clip before going back to Idle.
        cameraAnimator.AddTransitionFromAny("Damege").WhenTrigger("Damege").AllowToSelf();
        cameraAnimator.AddTransition("Damege", "Idle").AfterExitTime(1f);
        // Switched off until a battle needs it, so the stage camera does not draw over the field
        // in the meantime.
        cameraRig.SetActive(false);
        m.battleCamera = cameraRig;
        m.cameraAnimator = cameraAnimator;
    }

    /// <summary>
    /// Sets up the monster's three poses and the triggers that change them. State, trigger and
    /// transition names are matched as plain strings, so the spelling "Idel" has to stay the same
    /// in every place that uses it.
    /// </summary>
    private static void EnemyAnimations(Animator animator)
    {
        var rest = Vector3.Zero;
        // The body breathes through scale alone. The position track, which only holds zero, is
        // there to put the sprite back at rest when this state follows the shifted wind-up pose.
        animator.AddState("Idel", new AnimationClip("EnemyIdle", 1.4f, loop: true)
            .LocalScale("enemySprite", CurveMode.Smooth, (0f, Vector3.One), (0.7f, new Vector3(1.04f, 0.97f, 1)), (1.4f, Vector3.One))
            .LocalPosition("enemySprite", CurveMode.Smooth, (0f, rest), (1.4f, rest)));
        // Leans back to offset (0.3, 0.1) and stretches. No exit transition leads out of this
        // state, so the monster holds the pose until a trigger moves it on.
        animator.AddState("AttackWait", new AnimationClip("EnemyAttackWait", 0.5f)
            .LocalScale("enemySprite", CurveMode.Smooth, (0f, Vector3.One), (0.5f, new Vector3(0.9f, 1.12f, 1)))
            .LocalPosition("enemySprite", CurveMode.Smooth, (0f, rest), (0.5f, new Vector3(0.3f, 0.1f, 0))));
        // Starts from exactly the pose where AttackWait ends, so the two join smoothly. It lunges
        // left and down to (-1.2, -0.6) in 0.1 s while growing to 1.35, stays near there until
        // 0.35 s, and is back at rest by 0.7 s, when the exit transition returns to Idel.
        animator.AddState("Attack", new AnimationClip("EnemyAttack", 0.7f)
            .LocalScale("enemySprite", CurveMode.Smooth, (0f, new Vector3(0.9f, 1.12f, 1)), (0.1f, new Vector3(1.35f, 1.3f, 1)), (0.35f, new Vector3(1.3f, 1.25f, 1)), (0.7f, Vector3.One))
            .LocalPosition("enemySprite", CurveMode.Smooth, (0f, new Vector3(0.3f, 0.1f, 0)), (0.1f, new Vector3(-1.2f, -0.6f, 0)), (0.35f, new Vector3(-1.1f, -0.5f, 0)), (0.7f, rest)));
        animator.AddTrigger("AttackWait");
        animator.AddTrigger("Attack");
        animator.AddTrigger("Idel");
        animator.AddBool("ZanpoSpecial");
        animator.AddTransitionFromAny("AttackWait").WhenTrigger("AttackWait");
        animator.AddTransitionFromAny("Attack").WhenTrigger("Attack");
        animator.AddTransitionFromAny("Idel").WhenTrigger("Idel");
        animator.AddTransition("Attack", "Idel").AfterExitTime(1f);
    }

    /// <summary>
    /// Parents decide what hides together: everything used during turns is under battleBox, while
    /// the result, the game-over box and the encounter flash hang from the canvas itself and can
    /// show while battleBox is hidden.
    /// </summary>
    private static void BuildCanvas(GameHost host, RPGBattleGameManager m)
    {
        var canvas = UiFactory.Canvas(host, "BattleCanvas", CanvasOrder);

        var box = UiFactory.Element(canvas, "battleBox", Vector2.Zero, new Vector2(1280, 720));
        box.GetComponent<RectTransform>()!.Stretch();
        m.battleBox = box;

        // The monster's name and the turn prompts along the top.
        var name = UiFactory.Panel(box, "enemyNameLvText", new Vector2(0, -44), new Vector2(560, 64), Frame, 16, new Vector2(0.5f, 1));
        name.Outline = Rim;
        // Needs the enemy state made by BuildStage. The two fields called enemyNameLvText differ:
        // the one on the enemy state is the label whose text changes, the one on the manager is
        // the whole panel, used to show or hide it.
        m.enemySpawn!.enemyNameLvText = UiFactory.Label(name.GameObject, "enemyNameLvLabel", "", Vector2.Zero, new Vector2(540, 60), 36, Color.White);
        m.enemyNameLvText = name.GameObject;
        // The four banners occupy the same place under the name panel, so showing one means hiding
        // the one before it, or their texts overlap.
        m.commandAnnounceText = Banner(box, "commandAnnounceText", "コマンドをえらんでね！", Color.White);
        m.playerTurnText = Banner(box, "playerTurnText", "ざんぽのこうげき！", Palette.Gold);
        m.enemyTurnText = Banner(box, "enemyTurnText", "てきのこうげき！", Color.FromHex("#ff8080"));
        m.chainText = Banner(box, "chainText", "れんぞくこうげき！！", Color.FromHex("#80e0ff"));
        m.battleEndText = Big(box, "battleEndText", "まものをやっつけた！", Palette.Gold);
        m.maouEndText = Big(box, "maouEndText", "魔王をたおした！！", Color.FromHex("#ff80ff"));

        // The hit flash and the damage number over the monster.
        var enemyCanvas = new Vector2(EnemySpot.X * CanvasPerUnit, (EnemySpot.Y + 1.25f) * CanvasPerUnit);
        // enemyCanvas turns the stage point (0.6, 0.7) into canvas units by multiplying with
        // CanvasPerUnit, which maps the view's half height to 360, half of the 720 canvas. This
        // works without an offset because both the camera view and battleBox are centred on their
        // origin.
        var hit = MenuUi.Picture(box, "attackHit", BattleStageArt.HitSpark("#ffe040"), enemyCanvas, new Vector2(230, 230));
        // Pictures and flashes that lie over the screen do not take raycasts, so a press goes
        // through to whatever button is beneath them.
        hit.RaycastTarget = false;
        m.attackHit = hit.GameObject;
        m.attackHitText = Number(hit.GameObject, "attackHitText", Palette.Gold);
        hit.GameObject.SetActive(false);
        var specialHit = MenuUi.Picture(box, "specialHit", BattleStageArt.HitSpark("#ff6020"), enemyCanvas, new Vector2(340, 340));
        specialHit.RaycastTarget = false;
        m.specialHit = specialHit.GameObject;
        m.specialAttackText = Number(specialHit.GameObject, "specialAttackText", Color.FromHex("#ffb040"));
        specialHit.GameObject.SetActive(false);

        // The hero's side: his figure at the lower left, hurt flash and number, heal number.
        var heroFrame = UiFactory.Element(box, "battleZanpoFrame", new Vector2(-470, 80), new Vector2(250, 250));
        // The hurt panel, spark and numbers share this frame with the figure and are placed
        // relative to it, so moving the frame keeps them together. HeroRestY comes from the
        // manager, which keeps the picture's starting height in step with the manager's own value.
        var hero = MenuUi.Picture(heroFrame, "battleZanpoImage", BattleStageArt.Hero(false), new Vector2(0, RPGBattleGameManager.HeroRestY), new Vector2(250, 250));
        hero.RaycastTarget = false;
        m.battleZanpoImage = hero;
        var hurt = UiFactory.Panel(heroFrame, "damegeSprite", Vector2.Zero, new Vector2(260, 260), Color.FromHex("#ff2030").WithAlpha(0.38f), 40);
        hurt.RaycastTarget = false;
        hurt.GameObject.SetActive(false);
        m.damegeSprite = hurt.GameObject;
        var hurtSpark = MenuUi.Picture(heroFrame, "damegeImage", BattleStageArt.HitSpark("#ff4040"), new Vector2(40, 60), new Vector2(200, 200));
        hurtSpark.RaycastTarget = false;
        hurtSpark.GameObject.SetActive(false);
        m.damegeImage = hurtSpark.GameObject;
        m.damegeText = UiFactory.Label(heroFrame, "damegeText", "", new Vector2(60, 170), new Vector2(320, 120), 90, Color.FromHex("#ff5050"));
        m.damegeText.Outline = Color.White;
        m.damegeText.OutlineWidth = 5;
        m.damegeText.GameObject.SetActive(false);
        m.hpHealText = UiFactory.Label(heroFrame, "hpHealText", "", new Vector2(60, 190), new Vector2(360, 90), 64, Color.FromHex("#60ff90"));
        m.hpHealText.Outline = Color.FromHex("#104020");
        m.hpHealText.OutlineWidth = 5;
        m.hpHealText.GameObject.SetActive(false);
        var guard = UiFactory.Panel(box, "kightGuardCountImage", new Vector2(-380, 150), new Vector2(200, 60), Frame, 14);
        m.kightGuardCountText = UiFactory.Label(guard.GameObject, "kightGuardCountText", "", Vector2.Zero, new Vector2(190, 56), 32, Color.White);
        guard.GameObject.SetActive(false);
        m.kightGuardCountImage = guard.GameObject;

        // The status bar: HP with its gauge and the special's four pips.
        var status = UiFactory.Panel(box, "battleStatus", new Vector2(-360, 200), new Vector2(520, 92), Frame, 18, new Vector2(0.5f, 0));
        // With anchor and pivot both at the bottom, y 200 is the bar's lower edge. The command box
        // below runs from 20 to 190, which leaves a gap of 10 units; a taller command box would
        // need this raised.
        status.Rect.Pivot = new Vector2(0.5f, 0);
        status.Outline = Rim;
        m.hpText = UiFactory.Label(status.GameObject, "hpText", "HP0", new Vector2(-150, 18), new Vector2(200, 50), 38, Color.White, TextAlign.MiddleLeft);
        var gaugeBack = UiFactory.Panel(status.GameObject, "hpGaugeBack", new Vector2(80, 18), new Vector2(250, 26), Color.FromHex("#402030"), 8);
        var gauge = UiFactory.Panel(gaugeBack.GameObject, "hpGauge", Vector2.Zero, new Vector2(250, 26), Color.FromHex("#40e070"), 8);
        // Horizontal filling shows a share of the picture between 0 and 1, so the gauge is driven
        // by HP divided by its maximum, not by resizing the panel. It starts full.
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillAmount = 1f;
        m.hpGauge = gauge;
        UiFactory.Label(status.GameObject, "specialCaption", "ひっさつ", new Vector2(-170, -24), new Vector2(150, 40), 26, Palette.Gold);
        m.specialGaugeList = Pips(status.GameObject, "specialGauge", new Vector2(-70, -24));

        // The commands.
        var command = UiFactory.Panel(box, "commandBox", new Vector2(0, 20), new Vector2(1240, 170), Frame, 22, new Vector2(0.5f, 0));
        command.Rect.Pivot = new Vector2(0.5f, 0);
        command.Outline = Rim;
        m.commandBox = command.GameObject;
        // Each button is given a method of this particular manager, so a press runs straight into
        // the battle logic.
        UiFactory.Button(command.GameObject, "Attack", "こうげき", new Vector2(-390, 0), new Vector2(360, 120), Palette.ButtonRed, m.Attack, fontSize: 46);
        UiFactory.Button(command.GameObject, "SpecialAttack", "ひっさつ", new Vector2(0, 0), new Vector2(360, 120), Palette.ButtonOrange, m.SpecialAttack, fontSize: 46);
        // Has the size and centre of the special button and only dims it. Since it takes no
        // raycasts, a press still reaches m.SpecialAttack while the cover is showing.
        var cover = UiFactory.Panel(command.GameObject, "specialFalseImage", Vector2.Zero, new Vector2(360, 120), Color.FromHex("#303040").WithAlpha(0.7f), 30);
        cover.RaycastTarget = false;
        UiFactory.Label(cover.GameObject, "specialFalseText", "ゲージがたりない", new Vector2(0, -38), new Vector2(340, 36), 24, Color.FromHex("#d0d0e0"));
        m.specialFalseImage = cover.GameObject;
        UiFactory.Button(command.GameObject, "ToolBoxOpen", "どうぐ", new Vector2(390, 0), new Vector2(360, 120), Palette.ButtonGreen, m.ToolBoxOpen, fontSize: 46);

        // Built inside battleBox, before the box is switched off, so the item panel disappears
        // with the rest of the turn interface.
        BuildToolBox(box, m);
        box.SetActive(false);

        BuildResult(canvas, m);
        BuildGameOver(canvas, m);

        // White with zero alpha, so activating the object shows nothing until its alpha is raised.
        var flash = UiFactory.FullPanel(canvas, "encountSprite", new Color(1, 1, 1, 0)).GetComponent<Image>()!;
        flash.RaycastTarget = false;
        flash.GameObject.SetActive(false);
        m.encountSprite = flash;
    }

    private static GameObject Banner(GameObject parent, string name, string text, Color color)
    {
        var l = UiFactory.Label(parent, name, text, new Vector2(0, -122), new Vector2(700, 56), 38, color, anchor: new Vector2(0.5f, 1));
        l.Outline = Color.FromHex("#1c1830");
        l.OutlineWidth = 2.5f;
        l.GameObject.SetActive(false);
        return l.GameObject;
    }

    private static GameObject Big(GameObject parent, string name, string text, Color color)
    {
        var l = UiFactory.Label(parent, name, text, new Vector2(0, 60), new Vector2(1000, 110), 80, color);
        l.Outline = Color.FromHex("#1c1830");
        l.OutlineWidth = 6;
        l.GameObject.SetActive(false);
        return l.GameObject;
    }

    /// <summary>
    /// Unlike Banner and Big, this leaves the label active and returns the Label itself: the parent
    /// hit picture's switch hides it, and the caller needs the label to write each damage number.
    /// </summary>
    private static Label Number(GameObject parent, string name, Color color)
    {
        var l = UiFactory.Label(parent, name, "", new Vector2(1, 28), new Vector2(600, 160), 140, color);
        l.Outline = Color.FromHex("#3a1010");
        l.OutlineWidth = 6;
        return l;
    }

    /// <summary>
    /// Makes SpecialPips slots in a row, 48 units apart, so a start of -70 gives x -70, -22, 26 and
    /// so on. The dark slot stays visible and only the gold pip inside is switched, starting off.
    /// The returned list holds the pips from left to right, so the first n entries stand for a
    /// gauge of n.
    /// </summary>
    private static List<GameObject?> Pips(GameObject parent, string name, Vector2 start)
    {
        var list = new List<GameObject?>();
        for (int i = 0; i < RPGBattleGameManager.SpecialPips; i++)
        {
            var slot = UiFactory.Panel(parent, name + "Slot" + i, start + new Vector2(i * 48, 0), new Vector2(38, 30), Color.FromHex("#403850"), 8);
            var pip = UiFactory.Panel(slot.GameObject, name + i, Vector2.Zero, new Vector2(32, 24), Palette.Gold, 7);
            pip.GameObject.SetActive(false);
            list.Add(pip.GameObject);
        }
        return list;
    }

    /// <summary>
    /// Builds the item panel from parallel arrays where index 0 is the egg, 1 the soft cream and 2
    /// the burger. The lists filled on the manager keep the same order. A new item needs an entry
    /// in each array, a higher loop bound and a picture in ItemPictureOf.
    /// </summary>
    private static void BuildToolBox(GameObject parent, RPGBattleGameManager m)
    {
        var tools = UiFactory.Panel(parent, "RPGBattleGameManager.toolBox", new Vector2(0, 20), new Vector2(1240, 250), Frame, 22, new Vector2(0.5f, 0));
        tools.Rect.Pivot = new Vector2(0.5f, 0);
        tools.Outline = Rim;
        m.toolBox = tools.GameObject;
        string[] names = { "たまご", "ソフトクリーム", "バーガー" };
        string[] notes = { "HPがはんぶんかいふく！", "ひっさつゲージ+1！", "HPがぜんかいふく！" };
        string[] choices = { "EggChoice", "SoftCreamChoice", "BurgerChoice" };
        string[] uses = { "BattleEggUse", "BattleSoftCreamUse", "BattleBurgerUse" };
        Action[] choose = { m.EggChoice, m.SoftCreamChoice, m.BurgerChoice };
        Action[] use = { m.BattleEggUse, m.BattleSoftCreamUse, m.BattleBurgerUse };
        Sprite[] pictures = { ItemPictureOf(0), ItemPictureOf(1), ItemPictureOf(2) };
        m.toolCountTextList = new();
        m.toolBoxLockImage = new();
        m.battleToolAnnounceList = new();
        for (int i = 0; i < 3; i++)
        {
            // The buttons stand at x -470, -280 and -90, with 20 units between them. choose[i] is
            // read when the button is made, so each button keeps its own handler and does not
            // depend on the loop variable later.
            var button = UiFactory.Button(tools.GameObject, choices[i], "", new Vector2(-470 + i * 190, 30), new Vector2(170, 170), Palette.Panel, choose[i]);
            MenuUi.Picture(button.GameObject, "picture", pictures[i], new Vector2(0, 14), new Vector2(110, 110)).RaycastTarget = false;
            m.toolCountTextList.Add(UiFactory.Label(button.GameObject, "toolCountText" + i, "×0", new Vector2(0, -60), new Vector2(160, 40), 30, Palette.Text));
            // Dims the item and shows "なし" over it, but takes no raycasts, so the choice button
            // below still receives presses.
            var lockImage = UiFactory.Panel(button.GameObject, "toolBoxLockImage" + i, Vector2.Zero, new Vector2(170, 170), Color.FromHex("#202030").WithAlpha(0.7f), 40);
            lockImage.RaycastTarget = false;
            UiFactory.Label(lockImage.GameObject, "lockText", "なし", Vector2.Zero, new Vector2(160, 50), 34, Color.White);
            m.toolBoxLockImage.Add(lockImage.GameObject);

            // All three descriptions lie at the same place to the right of the buttons, so only
            // one may be active at a time. Each contains its own use button, which therefore
            // cannot be pressed before its description is shown.
            var announce = UiFactory.Panel(tools.GameObject, "battleToolAnnounce" + i, new Vector2(330, 40), new Vector2(520, 150), Palette.Panel, 18);
            UiFactory.Label(announce.GameObject, "toolName", names[i], new Vector2(0, 46), new Vector2(500, 44), 34, Palette.Text);
            UiFactory.Label(announce.GameObject, "toolNote", notes[i], new Vector2(0, 6), new Vector2(500, 36), 26, Palette.Text);
            UiFactory.Button(announce.GameObject, uses[i], "つかう", new Vector2(0, -44), new Vector2(220, 56), Palette.ButtonGreen, use[i], fontSize: 30);
            announce.GameObject.SetActive(false);
            m.battleToolAnnounceList.Add(announce.GameObject);
        }
        // The panel reaches up to 270 and so overlaps the status bar, which begins at 200. It
        // therefore has its own row of pips, and both lists have to be updated when the gauge
        // changes.
        m.toolBoxSpecialGaugeList = Pips(tools.GameObject, "toolBoxSpecialGauge", new Vector2(-540, -92));
        UiFactory.Label(tools.GameObject, "toolSpecialCaption", "ひっさつゲージ", new Vector2(-262, -92), new Vector2(180, 36), 24, Palette.Gold, TextAlign.MiddleLeft);
        UiFactory.Button(tools.GameObject, "ToolBoxClose", "もどる", new Vector2(470, -90), new Vector2(220, 56), Palette.ButtonBlue, m.ToolBoxClose, fontSize: 30);
        tools.GameObject.SetActive(false);
    }

    /// <summary>
    /// The picture is drawn inside the cache's factory under a key that contains the index, so
    /// later requests for the same key can reuse it. A changed drawing must not share its key with
    /// another item.
    /// </summary>
    private static Sprite ItemPictureOf(int index) => SpriteCache.Get("rpg-tool-" + index, () =>
    {
        var p = new ShapePainter(64, 64);
        // Coordinates are in a 64 by 64 square with y growing downwards: the cone's tip is at 62
        // and the top scoop at 4. Later shapes paint over earlier ones, and any index other than 0
        // or 1 draws the burger.
        switch (index)
        {
            case 0:
                p.Ellipse(32, 36, 18, 23, Color.FromHex("#fff6e0")).Ellipse(26, 28, 5, 7, Color.White);
                break;
            case 1:
                p.Polygon(Color.FromHex("#e8a050"), (20, 30), (44, 30), (32, 62));
                p.Circle(32, 24, 13, Color.FromHex("#fff4f0")).Circle(32, 12, 8, Color.FromHex("#fff4f0")).Circle(32, 4, 4, Color.FromHex("#fff4f0"));
                break;
            default:
                p.Ellipse(32, 24, 24, 12, Color.FromHex("#e8a040")).Block(8, 30, 48, 6, Color.FromHex("#50b040"))
                 .Block(8, 35, 48, 8, Color.FromHex("#7a3a20")).Ellipse(32, 48, 24, 7, Color.FromHex("#e8a040"));
                break;
        }
        // Comes after all shapes so that the line runs around the finished figure and not around
        // its single pieces.
        p.Outline(Color.FromHex("#3a2e2a"), 2);
        return p.ToSprite("rpg-tool-" + index);
    });

    /// <summary>
    /// Builds the victory box. The level-up panel lies inside it over resultImage, at the same
    /// centre and width and slightly taller, so it covers the experience and coin texts until its
    /// OK button calls LevelUpImageReturn.
    /// </summary>
    private static void BuildResult(GameObject canvas, RPGBattleGameManager m)
    {
        var result = UiFactory.Panel(canvas, "battleResultBox", new Vector2(0, 10), new Vector2(820, 520), Palette.Panel.WithAlpha(0.97f), 30);
        result.Outline = Palette.Wood;
        result.OutlineWidth = 6;
        m.battleResultBox = result.GameObject;
        var title = UiFactory.Label(result.GameObject, "resultTitle", "しょうり！", new Vector2(0, 212), new Vector2(600, 70), 56, Palette.ButtonRed);
        title.Outline = Color.White;
        m.zanpoResultLevelText = UiFactory.Label(result.GameObject, "zanpoResultLevelText", "ざんぷ男:Lv1", new Vector2(0, 150), new Vector2(600, 50), 38, Palette.Text);

        var image = UiFactory.Element(result.GameObject, "resultImage", new Vector2(0, 20), new Vector2(760, 200));
        MenuUi.Picture(image, "resultHero", BattleStageArt.Hero(false), new Vector2(-290, 10), new Vector2(170, 170)).RaycastTarget = false;
        var expBack = UiFactory.Panel(image, "expGaugeBack", new Vector2(70, 40), new Vector2(500, 30), Color.FromHex("#d8ccb0"), 10);
        var exp = UiFactory.Panel(expBack.GameObject, "expGauge", Vector2.Zero, new Vector2(500, 30), Color.FromHex("#3d8bff"), 10);
        exp.FillMethod = FillMethod.Horizontal;
        m.expGauge = exp;
        m.expCountText = UiFactory.Label(image, "expCountText", "", new Vector2(70, 0), new Vector2(560, 40), 30, Palette.Text);
        m.coinGetText = UiFactory.Label(image, "coinGetText", "", new Vector2(70, -50), new Vector2(560, 44), 34, Color.FromHex("#c08000"));
        m.expGetText = UiFactory.Label(image, "expGetText", "", new Vector2(300, 80), new Vector2(120, 36), 24, Palette.ButtonBlue);
        m.resultImage = image;

        var coinRow = UiFactory.Panel(result.GameObject, "resultCoinRow", new Vector2(0, -118), new Vector2(420, 56), Palette.PanelDark.WithAlpha(0.9f), 20);
        UiFactory.Label(coinRow.GameObject, "resultCoinCaption", "コイン", new Vector2(-130, 0), new Vector2(140, 50), 30, Palette.Gold);
        m.coinText = UiFactory.Label(coinRow.GameObject, "RPGBattleGameManager.coinText", "0", new Vector2(60, 0), new Vector2(240, 50), 36, Color.White, TextAlign.MiddleRight);

        var lvUp = UiFactory.Panel(result.GameObject, "lvUpStateImage", new Vector2(0, 20), new Vector2(760, 220), Color.FromHex("#fff0b0"), 24);
        lvUp.Outline = Palette.Gold;
        var lvTitle = UiFactory.Label(lvUp.GameObject, "lvUpTitle", "レベルアップ！", new Vector2(-170, 70), new Vector2(380, 60), 48, Palette.ButtonOrange);
        lvTitle.Outline = Color.White;
        string[] stats = { "HP", "こうげき", "すばやさ" };
        m.lvUpStateUpText = new();
        // The rows sit at y 10, -36 and -82. lvUpStateUpText gets its labels in the order of
        // stats, so index 0 is HP, 1 attack and 2 speed; whoever writes the gains has to keep that
        // order.
        for (int i = 0; i < 3; i++)
        {
            UiFactory.Label(lvUp.GameObject, "lvUpStateName" + i, stats[i], new Vector2(-240, 10 - i * 46), new Vector2(200, 42), 32, Palette.Text, TextAlign.MiddleLeft);
            m.lvUpStateUpText.Add(UiFactory.Label(lvUp.GameObject, "lvUpStateUpText" + i, "+0", new Vector2(-40, 10 - i * 46), new Vector2(160, 42), 34, Palette.ButtonRed, TextAlign.MiddleLeft));
        }
        UiFactory.Button(lvUp.GameObject, "LevelUpImageReturn", "OK", new Vector2(260, -60), new Vector2(160, 64), Palette.ButtonBlue, m.LevelUpImageReturn, fontSize: 34);
        lvUp.GameObject.SetActive(false);
        m.lvUpStateImage = lvUp.GameObject;

        // This button is kept on the manager so that it can be shown or hidden by itself, while
        // the close button next to it follows the box.
        m.rewardButton = UiFactory.Button(result.GameObject, "BattleReward", "どうがをみて ほうしゅう2ばい！", new Vector2(-190, -200), new Vector2(380, 70), Palette.ButtonOrange, m.BattleReward, fontSize: 26).GameObject;
        UiFactory.Button(result.GameObject, "BattleEnd", "とじる", new Vector2(220, -200), new Vector2(260, 70), Palette.ButtonBlue, m.BattleEnd, fontSize: 34);
        result.GameObject.SetActive(false);
    }

    private static void BuildGameOver(GameObject canvas, RPGBattleGameManager m)
    {
        var over = UiFactory.Panel(canvas, "gameOverBox", new Vector2(0, 40), new Vector2(760, 340), Color.FromHex("#1a0c18").WithAlpha(0.94f), 30);
        over.Outline = Color.FromHex("#ff4060");
        over.OutlineWidth = 5;
        var title = UiFactory.Label(over.GameObject, "gameOverTitle", "ゲームオーバー…", new Vector2(0, 100), new Vector2(700, 90), 70, Color.FromHex("#ff6080"));
        title.Outline = Color.Black;
        UiFactory.Label(over.GameObject, "gameOverNote", "ざんぽは たおれてしまった…", new Vector2(0, 26), new Vector2(700, 50), 32, Color.White);
        // Both rows lie at the same place and start hidden, so opening gameOverBox alone shows no
        // buttons; one of the two rows has to be activated as well, and the other left off.
        m.gameOverButton = GameOverButtons(over.GameObject, "gameOverButton", m);
        m.maouGameOverButton = GameOverButtons(over.GameObject, "maouGameOverButton", m);
        over.GameObject.SetActive(false);
        m.gameOverBox = over.GameObject;
    }

    /// <summary>
    /// Makes one revive and give-up pair. Both rows call the same two manager methods, so those
    /// methods cannot tell from the press which row was used.
    /// </summary>
    private static GameObject GameOverButtons(GameObject parent, string name, RPGBattleGameManager m)
    {
        var row = UiFactory.Element(parent, name, new Vector2(0, -90), new Vector2(700, 90));
        UiFactory.Button(row, "ResurrctionClick", "どうがで ふっかつ！", new Vector2(-175, 0), new Vector2(320, 80), Palette.ButtonOrange, m.ResurrctionClick, fontSize: 30);
        UiFactory.Button(row, "GiveUpClick", "あきらめる", new Vector2(175, 0), new Vector2(280, 80), Palette.ButtonBlue, m.GiveUpClick, fontSize: 32);
        row.SetActive(false);
        return row;
    }
}
