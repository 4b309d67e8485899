/*
 * Builds the whole sumo scene in code: cameras, backdrops, sounds, both fighters, the final-phase
 * stage, the canvas and the keyboard input. Build runs once through in a fixed order, because each
 * helper takes objects made earlier and hangs its results on the shared scene manager or returns
 * them. The fighters are made separately and then linked to each other, which the reach tests of
 * arm and leg depend on. Much of the scene is created switched off, and activating an object is
 * what shows it, starts its sound or fires its particles.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Game.Games.Sumo.Audio;
using Zanpo.Game.Games.Sumo.Content;

namespace Zanpo.Game.Games.Sumo.Scenes;

/// <summary>
/// "SumouBattle": the ring seen from the side, Zanpo on the right and the dummy on the left, both
/// standing on the clay; below the world, out of the main camera's sight, the final-phase stage
/// with the giant dummy, seen by the sub camera.
/// </summary>
public static partial class SumouBattleSceneBuilder
{
    /// <summary>
    /// Zanpo's origin is at his feet, so he stands at this height directly, while the dummy's
    /// origin is at its hips: -2.6 + 1.33 = -1.27.
    /// </summary>
    private const float GroundY = -2.6f;
    private const float ZanpoStartX = 3.5f;
    private const float DummyStartX = -3.5f;
    /// <summary>The dummy's hips stand a leg's length above the clay.</summary>
    private const float DummyHipY = GroundY + 1.33f;
    private const float FeverStartTime = 5f;
    /// <summary>
    /// SumouBattleAttackState moves the sub camera to a literal y of -500 in FinalHit and Shake, so
    /// this value has to stay equal to it or the first final blow pulls the view off the stage.
    /// </summary>
    private const float FinalStageY = -500f;
    /// <summary>
    /// A local height under the stand, equal to FinalHitRest in SumouBattleAttackState. If the two
    /// differ, the giant settles at another height after its first flinch.
    /// </summary>
    private const float FinalMokujinY = -512.9f;
    private const float FinalMokujinScale = 2.6f;
    private const float FinalStandLift = 6f;

    /// <summary>
    /// The manager comes first because both fighters and the final stage store it, and the canvas
    /// and key input come last because they need the finished figures.
    /// </summary>
    public static void Build(GameHost host)
    {
        var mainCamera = MakeCamera(host, "mainCamera", new Vector3(0, 1, -10), main: true);
        var subCamera = MakeCamera(host, "subCamera", new Vector3(0, FinalStageY, -10), main: false);
        // Kept off during the normal bout; it looks at the stage 500 units below the ring.
        subCamera.SetActive(false);

        var manager = new GameObject(host, "GameSceneManager").AddComponent<SumouBattleGameSceneManager>();
        manager.mainCamera = mainCamera;
        // A normal bout takes a few seconds of brisk tapping; the first fever comes to rescue a bout that drags.
        manager.feverStartTime = FeverStartTime;
        manager.subCamera = subCamera;
        manager.backGround = Sprite(host, "backGround", null, SumoBackdrops.Normal, new Vector3(0, 1, 5), -100);
        // The three backdrops share one place and one sorting order, so whatever changes the look
        // should leave a single one active. Only the normal one starts switched on.
        manager.bossBackGround = Sprite(host, "bossBackGround", null, SumoBackdrops.Boss, new Vector3(0, 1, 5), -100);
        manager.bossBackGround.SetActive(false);
        manager.godBackGround = Sprite(host, "godBackGround", null, SumoBackdrops.Heaven, new Vector3(0, 1, 5), -100);
        manager.godBackGround.SetActive(false);
        manager.hevenText = WorldLabel(host, "hevenText", "てんかいの どひょう", new Vector3(0, 4.6f, -1), Color.FromHex("#fff6a8"), 0.9f);
        manager.hevenText.SetActive(false);

        // The only sound object created active, so the stage music starts by itself; the others
        // stay silent until their objects are switched on.
        manager.stageBGM = Sound(host, "stageBGM", SumoSounds.StageMusic, loop: true);
        manager.godStageBGM = Sound(host, "godStageBGM", SumoSounds.HeavenMusic, loop: true, active: false);
        manager.feverVoice = Sound(host, "feverVoice", "chirp-surprised", active: false);
        manager.finalRoundVoice = Sound(host, "finalRoundVoice", SumoSounds.Gong, active: false);
        manager.endVoice = Sound(host, "endVoice", "chirp-happy", active: false);
        manager.endSE = Sound(host, "endSE", "fanfare", active: false);
        manager.gameOverVoice = Sound(host, "gameOverVoice", "chirp-sad", active: false);
        manager.gameOverSE = Sound(host, "gameOverSE", "gameover", active: false);

        var zanpo = BuildZanpo(host, manager, mainCamera);
        var enemy = BuildDummy(host, manager);
        // Neither fighter exists while the other is being built, so they are linked here. The arm
        // tests zanpo.FrontX - enemy.FrontX and counts a null on either side as out of reach;
        // without these links no blow or kick would ever land. The arm_L and leg fields are
        // already filled by the two build methods.
        zanpo.enemy = enemy;
        zanpo.arm_L!.enemy = enemy;
        enemy.leg!.zanpo = zanpo;

        var final = BuildFinalStage(host, manager, subCamera);
        BuildCanvas(host, manager, zanpo, final);

        var keys = manager.GameObject.AddComponent<SumoKeyTap>();
        (keys.gameSceneManager, keys.zanpo, keys.finalZanpo) = (manager, zanpo, final);
    }

    private static SumouBattleZanpoState BuildZanpo(GameHost host, SumouBattleGameSceneManager manager, GameObject mainCamera)
    {
        var obj = new GameObject(host, "MutantZanpo") { Tag = "Player" };
        obj.Transform.Position = new Vector3(ZanpoStartX, GroundY, 0);
        // Child offsets are multiplied by this scale: the left arm's local (-0.25, 0.8) lies 0.75
        // to the left of his feet and 2.4 above them, at world y -0.2.
        obj.Transform.LocalScale = new Vector3(3, 3, 1);
        var zanpo = obj.AddComponent<SumouBattleZanpoState>();
        zanpo.gameSceneManager = manager;
        zanpo.mainCamera = mainCamera;
        zanpo.gaugeSpeed = 8f;
        zanpo.bodyHalfWidth = 1.5f;
        (zanpo.giantZanpoBody, zanpo.giantZanpoArm_L, zanpo.giantZanpoArm_R) = (SumoSprites.ZanpoBody, SumoSprites.ZanpoArm, SumoSprites.ZanpoArm);
        (zanpo.demonZanpoBody, zanpo.demonZanpoArm_L, zanpo.demonZanpoArm_R) = (SumoSprites.DemonBody, SumoSprites.DemonArm, SumoSprites.DemonArm);

        // Orders 1, 2 and 3 put the right arm behind the body and the left, striking arm in front.
        // The small z offsets agree with that, since the cameras look from z = -10.
        var armR = Sprite(host, "arm_R", obj, SumoSprites.ZanpoArm, new Vector3(-0.05f, 0.98f, 0.01f), 1);
        zanpo.arm_R = armR;
        zanpo.armRightRenderer = armR.GetComponent<SpriteRenderer>();
        zanpo.body = Sprite(host, "giantZanpoBody", obj, SumoSprites.ZanpoBody, Vector3.Zero, 2).GetComponent<SpriteRenderer>();
        var armL = Sprite(host, "arm_L", obj, SumoSprites.ZanpoArm, new Vector3(-0.25f, 0.8f, -0.01f), 3);
        zanpo.armLeftRenderer = armL.GetComponent<SpriteRenderer>();
        var arm = armL.AddComponent<SumouBattleAttackState>();
        arm.gameSceneManager = manager;
        arm.zanpo = zanpo;
        // Replaces the component's default of 1.4. The limit is inclusive: a gap of exactly 1.2
        // between the two fronts still counts as a hit.
        arm.reach = 1.2f;
        arm.audioSource = armL.AddComponent<AudioSource>();
        arm.hitSE = Clip(host, SumoSounds.Slap);
        zanpo.arm_L = arm;

        // The arm's two hit effects have no parent because Flash moves them to the world point of
        // each hit; as children they would be dragged along with Zanpo.
        arm.hitParticle = Effect(host, "hitParticle", Color.FromHex("#fff3a8"), 26, 6f, 0.35f);
        arm.feverHitParticle = Effect(host, "feverHitParticle", Color.FromHex("#d98cff"), 40, 9f, 0.5f);
        zanpo.hitPaticle = Effect(host, "hitPaticle", Color.FromHex("#ffffff"), 20, 5f, 0.3f);
        // These looping effects are children of Zanpo, so they follow him as he moves.
        zanpo.feverSpawnParticle1 = Effect(host, "feverSpawnParticle1", Color.FromHex("#b04bd6"), 0, 3f, 0.4f, obj, loop: true);
        zanpo.feverSpawnParticle2 = Effect(host, "feverSpawnParticle2", Color.FromHex("#ff5a8a"), 0, 5f, 0.25f, obj, loop: true);
        zanpo.feverAura = Effect(host, "feverAura", Color.FromHex("#c77dff"), 0, 1.5f, 0.5f, obj, loop: true);
        zanpo.returnParticle = Effect(host, "returnParticle", Color.FromHex("#fff6e0"), 30, 4f, 0.3f, obj);
        zanpo.audioSource = obj.AddComponent<AudioSource>();
        zanpo.kickSE = Clip(host, SumoSounds.Kick);
        zanpo.kickSlow = Clip(host, SumoSounds.KickSoft);

        var animator = obj.AddComponent<Animator>();
        animator.AddState("Idle", SumoClips.ZanpoIdle());
        animator.AddState("Attack", SumoClips.ZanpoStrike());
        animator.DefaultState = "Idle";
        animator.AddTrigger("Attack");
        // The trigger works from any state, Attack included, so a tap during a strike restarts the
        // clip instead of being lost. Trigger and state share the name "Attack" but are registered
        // separately.
        animator.AddTransitionFromAny("Attack").WhenTrigger("Attack").AllowToSelf();
        animator.AddTransition("Attack", "Idle").AfterExitTime(1f);
        return zanpo;
    }

    private static SumouBattleEnemyState BuildDummy(GameHost host, SumouBattleGameSceneManager manager)
    {
        var obj = new GameObject(host, "RealMokujin");
        obj.Transform.Position = new Vector3(DummyStartX, DummyHipY, 0);
        var enemy = obj.AddComponent<SumouBattleEnemyState>();
        enemy.gameSceneManager = manager;
        enemy.bodyHalfWidth = 0.75f;
        enemy.defaultLeg2 = Sprite(host, "defaultLeg2", obj, SumoSprites.DummyLeg, new Vector3(-0.3f, 0.05f, 0.01f), 0).GetComponent<SpriteRenderer>();
        enemy.defaultBody = Sprite(host, "defaultBody", obj, SumoSprites.DummyBody, Vector3.Zero, 1).GetComponent<SpriteRenderer>();
        // The leg on Zanpo's side, drawn in front of the body, is the one that kicks; the other
        // leg is only a picture.
        var leg = Sprite(host, "defaultLeg1", obj, SumoSprites.DummyLeg, new Vector3(0.3f, 0.05f, -0.01f), 2);
        leg.Tag = SumouBattleEnemyLegState.LegTag;
        enemy.defaultLeg1 = leg.GetComponent<SpriteRenderer>();
        (enemy.bossBody, enemy.bossLeg1, enemy.bossLeg2) = (SumoSprites.BossBody, SumoSprites.BossLeg, SumoSprites.BossLeg);
        (enemy.godBody, enemy.godLeg1, enemy.godLeg2) = (SumoSprites.GodBody, SumoSprites.GodLeg, SumoSprites.GodLeg);
        // The shove distance is not set here, since the leg's Start reads it from the current
        // rank's KickPush. The rank must therefore be selected before the leg starts.
        var legState = leg.AddComponent<SumouBattleEnemyLegState>();
        legState.gameSceneManager = manager;
        legState.enemy = enemy;
        legState.reach = 1.2f;
        enemy.leg = legState;
        enemy.hitParticle = Effect(host, "mokujinHitParticle", Color.FromHex("#ffd9a0"), 16, 4f, 0.25f);

        var animator = obj.AddComponent<Animator>();
        animator.AddState("Idle", SumoClips.DummyIdle());
        animator.AddState("Attack", SumoClips.DummyKick());
        animator.DefaultState = "Idle";
        animator.AddTrigger("Attack");
        animator.AddTransitionFromAny("Attack").WhenTrigger("Attack").AllowToSelf();
        animator.AddTransition("Attack", "Idle").AfterExitTime(1f);
        return enemy;
    }

    private static SumouBattleFinalZanpoState BuildFinalStage(GameHost host, SumouBattleGameSceneManager manager, GameObject subCamera)
    {
        var stage = new GameObject(host, "finalRoundBox");
        Sprite(host, "finalBackGround", stage, SumoBackdrops.Normal, new Vector3(0, FinalStageY, 5), -100);
        // The giant's heights are its own (it flinches to one and rests at another); its stand lifts them into the sub camera's view.
        var stand = new GameObject(host, "finalMokujinStand", stage);
        // Local -512.9 plus 6 puts the giant at world -506.9, and its flinch to local -513.2
        // reaches -507.2. FinalHit tweens the local height, so a shift put on the giant itself
        // would be overwritten, while one on the stand lasts.
        stand.Transform.LocalPosition = new Vector3(0, FinalStandLift, 0);
        var giant = new GameObject(host, "FinalRoundMokujin", stand);
        giant.Transform.LocalPosition = new Vector3(-2.6f, FinalMokujinY, 0);
        giant.Transform.LocalScale = new Vector3(FinalMokujinScale, FinalMokujinScale, 1);
        // Must stay under the giant object, because Tint colours the sprite renderers it finds
        // among the giant's children.
        Sprite(host, "finalMokujinBody", giant, SumoSprites.DummyBody, Vector3.Zero, 1);
        manager.finalMokujin = giant;
        manager.bombEffect = Effect(host, "bombEffect", Color.FromHex("#ffb347"), 80, 10f, 0.7f, stage, loop: true);
        // Replaces the default offset given by Effect, placing the blast at the giant's x and one
        // unit above the sub camera's centre.
        manager.bombEffect.Transform.LocalPosition = new Vector3(-2.6f, FinalStageY + 1f, -1f);

        var figure = new GameObject(host, "FinalZanpo", stage);
        figure.Transform.LocalPosition = new Vector3(4.2f, FinalStageY - 5.2f, -0.5f);
        figure.Transform.LocalScale = new Vector3(3, 3, 1);
        Sprite(host, "giantZanpoBody", figure, SumoSprites.ZanpoBody, Vector3.Zero, 2);
        var arm = Sprite(host, "arm_L", figure, SumoSprites.ZanpoArm, new Vector3(-0.25f, 0.8f, -0.01f), 3);
        var final = figure.AddComponent<SumouBattleFinalZanpoState>();
        final.gameSceneManager = manager;
        // This arm gets no enemy or zanpo, so its reach test stays false and its blows come
        // through StrikeFinal instead. It is also the arm that is given the sub camera, which it
        // jolts on a hit.
        var finalArm = arm.AddComponent<SumouBattleAttackState>();
        finalArm.gameSceneManager = manager;
        finalArm.subCamera = subCamera;
        finalArm.audioSource = arm.AddComponent<AudioSource>();
        finalArm.hitSE = Clip(host, SumoSounds.Slap);
        finalArm.finalHitParticle = Effect(host, "finalHitParticle", Color.FromHex("#fff3a8"), 30, 8f, 0.5f, stage);
        final.finalArm = finalArm;
        var animator = figure.AddComponent<Animator>();
        animator.AddState("Idle", SumoClips.ZanpoIdle());
        // The same strike as in the ring, but requested without its event.
        animator.AddState("Attack", SumoClips.ZanpoStrike(withEvent: false));
        animator.DefaultState = "Idle";
        animator.AddTrigger("Attack");
        animator.AddTransitionFromAny("Attack").WhenTrigger("Attack").AllowToSelf();
        animator.AddTransition("Attack", "Idle").AfterExitTime(1f);
        // Switching off the root hides the whole stage at once. The effects below it are also off
        // themselves, so showing the stage does not fire them.
        stage.SetActive(false);
        manager.finalRoundBox = stage;
        return final;
    }

    private static GameObject MakeCamera(GameHost host, string name, Vector3 position, bool main)
    {
        var obj = new GameObject(host, name);
        if (main) obj.Tag = "MainCamera";
        obj.Transform.Position = position;
        var cam = obj.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 5;
        cam.ClearMode = ClearMode.SolidColor;
        cam.BackgroundColor = Color.FromHex("#fff0c8");
        // The higher depth makes the sub camera draw after the main one, and its solid clear
        // covers the ring while it is active.
        cam.Depth = main ? 0 : 1;
        return obj;
    }

    private static GameObject Sprite(GameHost host, string name, GameObject? parent, Sprite sprite, Vector3 position, int order)
    {
        var go = new GameObject(host, name, parent);
        // The position is in world space for a root object but relative to the parent otherwise,
        // where the parent's scale applies too.
        if (parent is null) go.Transform.Position = position;
        else go.Transform.LocalPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return go;
    }

    private static GameObject WorldLabel(GameHost host, string name, string text, Vector3 position, Color color, float lineHeight)
    {
        var go = new GameObject(host, name);
        go.Transform.Position = position;
        var t = go.AddComponent<WorldText>();
        t.Text = text;
        t.Color = color;
        t.LineHeight = lineHeight;
        t.Outline = Color.FromHex("#7a4b00");
        return go;
    }

    /// <summary>
    /// The result may be null, so users must check before playing, as StrikeDummy does with hitSE.
    /// </summary>
    private static AudioClip? Clip(GameHost host, string sound) => host.Service<AudioSystem>().Sounds.Get(sound);

    /// <summary>
    /// The object acts as a cue: activating it plays the clip through PlayOnEnable. To hear it
    /// again it has to be switched off and then on.
    /// </summary>
    private static GameObject Sound(GameHost host, string name, string sound, bool loop = false, bool active = true)
    {
        var go = new GameObject(host, name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(host, sound);
        source.PlayOnEnable = true;
        source.Loop = loop;
        go.SetActive(active);
        return go;
    }

    private static GameObject Effect(GameHost host, string name, Color color, int count, float speed, float size, GameObject? parent = null, bool loop = false)
    {
        var go = new GameObject(host, name, parent);
        // A root effect starts at z -1, in front of the fighters; a child sits 0.8 above its
        // parent's origin, which is 2.4 units under Zanpo's scale of 3.
        go.Transform.LocalPosition = parent is null ? new Vector3(0, 0, -1f) : new Vector3(0, 0.8f, -0.3f);
        var e = go.AddComponent<ParticleEmitter>();
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
        e.Count = count;
        e.Loop = loop;
        e.Rate = 24;
        e.Lifetime = 0.6f;
        // Speeds spread from 40% to 100% of the given value, and size shrinks to a fifth: speed 6
        // and size 0.35 give 2.4 to 6 and an end size of 0.07.
        e.SpeedMin = speed * 0.4f;
        e.SpeedMax = speed;
        e.StartSize = size;
        e.EndSize = size * 0.2f;
        e.PlayOnEnable = true;
        // Left off so that nothing plays during the build. Since playing is tied to enabling,
        // Flash switches an effect off and on again to restart one that is still showing.
        go.SetActive(false);
        return go;
    }
}
