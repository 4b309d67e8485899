using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Player;

/// <summary>
/// Builds the hero for a course: "PlayerBox" (with <see cref="PlayerOpen"/>) holding the large and
/// the small body, each a movement object named "Player" (rigid body, floating sphere, jump box,
/// <see cref="PlayerMovement"/>, its camera pivot with the "Main Camera" and the wall detector)
/// carrying the hero body tagged "Player" (<see cref="ZanpoState"/>, <see cref="ZanpuVoice"/>,
/// <see cref="DestroyAudioPlay"/>, the capsule chasers touch, the figure and its effects), plus
/// "ShotSound". Only the body of the chosen skin stays shown. Everything wakes after the builder
/// returns, so fields set on the bodies right after still count.
/// </summary>
public static class HeroBuilder
{
    public const string MovementName = "Player";
    public const string BodyName = "PlayerBody";
    public const string PivotName = "CameraPivot";
    public const string DetectorName = "obstacleDetector";
    public const string PlayerTag = "Player";

    /// <summary>The layer of the hero and the chasers: walls and floors (layer 0) pull the camera in, characters do not.</summary>
    public const int CharacterLayer = 8;

    /// <summary>The movement object floats this high over the hero's feet, the body hanging below it.</summary>
    public const float BodyHeight = 1.1f;

    /// <summary>The movement body's sphere sits inside the hero's capsule, so a chaser always touches the capsule first.</summary>
    public const float SphereRadius = 0.45f;

    /// <summary>
    /// Builds the hero with its feet at <paramref name="spawn"/>. <paramref name="eachHeroBody"/>
    /// runs on both hero bodies (the objects tagged "Player") before they wake, to add or wire
    /// what the course gives them (the coin counter, the retry button...).
    /// </summary>
    public static GameObject Build(GameHost host, Vector3 spawn, Action<GameObject>? eachHeroBody = null, bool rightAreaRotateCamera = false)
    {
        host.BeginBuild();
        try
        {
            var sounds = host.Service<AudioSystem>().Sounds;

            var box = new GameObject(host, PlayerOpen.ObjectName);
            box.Transform.Position = spawn;
            var open = box.AddComponent<PlayerOpen>();

            var shot = new GameObject(host, PlayerMovement.ShotSoundName, box).AddComponent<AudioSource>();
            shot.Clip = ChaseSounds.Clip(sounds, ChaseSounds.Shot);

            var hitParticle = ChaseEffects.ShotHit();
            var large = BuildBody(box, small: false, sounds, hitParticle, rightAreaRotateCamera);
            var small = BuildBody(box, small: true, sounds, hitParticle, rightAreaRotateCamera);

            open.human = large.Mover;
            open.catBaby = small.Mover;
            open.playerMovement = large.Mover;
            open.playerMovementSmall = small.Mover;
            (open.head, open.body, open.arm1, open.arm2) = (large.Figure.Head, large.Figure.Body, large.Figure.Arm1, large.Figure.Arm2);
            (open.smallHead, open.smallBody, open.smallArm1, open.smallArm2) = (small.Figure.Head, small.Figure.Body, small.Figure.Arm1, small.Figure.Arm2);
            (open.zanpoHead, open.zanpoBody, open.zanpoArm1, open.zanpoArm2) = HeroFigure.Materials(Skin.Zanpo);
            (open.akaoniHead, open.akaoniBody, open.akaoniArm1, open.akaoniArm2) = HeroFigure.Materials(Skin.Akaoni);
            (open.zombieHead, open.zombieBody, open.zombieArm1, open.zombieArm2) = HeroFigure.Materials(Skin.Zombie);
            (open.catHead, open.catBody, open.catArm1, open.catArm2) = HeroFigure.Materials(Skin.Cat);
            (open.babyHead, open.babyBody, open.babyArm1, open.babyArm2) = HeroFigure.Materials(Skin.Baby);
            open.zanpoParts = large.Figure.SkinGroups[Skin.Zanpo];
            open.akaoniParts = large.Figure.SkinGroups[Skin.Akaoni];
            open.zombieParts = large.Figure.SkinGroups[Skin.Zombie];
            open.catParts = small.Figure.SkinGroups[Skin.Cat];
            open.babyParts = small.Figure.SkinGroups[Skin.Baby];

            if (eachHeroBody is not null)
            {
                eachHeroBody(large.Body);
                eachHeroBody(small.Body);
            }
            return box;
        }
        finally
        {
            host.EndBuild();
        }
    }

    /// <summary>Both hero bodies (tagged "Player") under a "PlayerBox", the shown one first.</summary>
    public static IEnumerable<GameObject> HeroBodies(GameObject playerBox) =>
        playerBox.SelfAndDescendants().Where(o => o.Name == BodyName).OrderBy(o => o.ActiveInHierarchy ? 0 : 1);

    private sealed record Built(GameObject Mover, GameObject Body, HeroFigure.Parts Figure);

    private static Built BuildBody(GameObject box, bool small, SoundBank sounds, Template hitParticle, bool rightAreaRotateCamera)
    {
        var host = box.Host;
        var mover = new GameObject(host, MovementName, box) { Layer = CharacterLayer };
        mover.Transform.LocalPosition = new Vector3(0f, BodyHeight, 0f);
        var rb = mover.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        rb.Drag = 1f;
        mover.AddComponent<SphereCollider>().Radius = SphereRadius;
        var jumpBox = mover.AddComponent<BoxCollider>();
        jumpBox.Size = new Vector3(1.2f, BodyHeight * 2f, 1.2f);
        jumpBox.IsTrigger = true;
        var movement = mover.AddComponent<PlayerMovement>();
        movement.rb = rb;
        movement.hitParticle = hitParticle;
        movement.rightAreaRotateCamera = rightAreaRotateCamera;

        var pivot = new GameObject(host, PivotName, mover);
        var camera = new GameObject(host, PlayerOpen.CameraName, pivot) { Tag = "MainCamera" };
        camera.Transform.LocalPosition = small ? PlayerOpen.NearSmall : PlayerOpen.NearLarge;
        camera.Transform.LocalRotation = MathUtil.Euler(small ? 36f : 40f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 45f;
        var detector = new GameObject(host, DetectorName, pivot);
        detector.Transform.LocalPosition = new Vector3(0f, small ? 9.6f : 12f, -12f);

        var body = BuildHeroBody(mover, small, sounds);
        movement.player = body.Body;
        movement.cameraPivot = pivot;
        movement.mainCamera = camera;
        movement.obstacleDetector = detector;
        return body with { Mover = mover };
    }

    private static Built BuildHeroBody(GameObject mover, bool small, SoundBank sounds)
    {
        var host = mover.Host;
        var hero = new GameObject(host, BodyName, mover) { Tag = PlayerTag, Layer = CharacterLayer };
        hero.Transform.LocalPosition = ZanpoState.BodyOffset;

        var capsule = hero.AddComponent<CapsuleCollider>();
        float height = small ? 1.5f : 2.1f;
        capsule.Height = height;
        capsule.Radius = small ? 0.5f : 0.6f;
        capsule.Center = new Vector3(0f, height / 2f, 0f);

        hero.AddComponent<AudioSource>();
        var figure = HeroFigure.Build(hero, small);
        HeroMarker.Build(hero, small);
        var voice = hero.AddComponent<ZanpuVoice>();
        HeroSounds.DressVoice(voice, sounds);
        var effects = hero.AddComponent<DestroyAudioPlay>();
        HeroSounds.DressEffects(effects, sounds);
        effects.keyEffect = ChaseEffects.Burst(hero, "keyEffect", ChaseEffects.Sparkle, 24, 5f, 0.25f, new(0, 1.2f, 0));
        effects.mutekiUseEfect = ChaseEffects.Burst(hero, "mutekiUseEfect", ChaseEffects.Star, 40, 6f, 0.3f, new(0, 1.2f, 0));
        effects.smallUseEffect = ChaseEffects.Burst(hero, "smallUseEffect", ChaseEffects.Shrink, 30, 4f, 0.25f, new(0, 1f, 0));
        effects.fastUseEffect = ChaseEffects.Burst(hero, "fastUseEffect", ChaseEffects.Speed, 30, 7f, 0.25f, new(0, 1f, 0));
        effects.gameOverEffect = ChaseEffects.Burst(hero, "gameOverEffect", ChaseEffects.Smoke, 30, 4f, 0.5f, new(0, 1f, 0), lifetime: 1.2f);
        effects.shoppingCartEffect = ChaseEffects.Burst(hero, "shoppingCartEffect", ChaseEffects.Smoke, 20, 3f, 0.4f, new(0, 0.5f, 1f));
        effects.homeRunBatEfect = ChaseEffects.Burst(hero, "homeRunBatEfect", ChaseEffects.Blast, 30, 8f, 0.3f, new(0, 1f, 1f));

        var state = hero.AddComponent<ZanpoState>();
        state.playerMovement = mover;
        state.goalEffect1 = ChaseEffects.Fountain(hero, "goalEffect1", ChaseEffects.Confetti, new(-0.6f, 0.2f, 0));
        state.goalEffect2 = ChaseEffects.Fountain(hero, "goalEffect2", ChaseEffects.Sparkle, new(0.6f, 0.2f, 0));

        var face = figure.Head.GameObject.AddComponent<ZanpoHitFace>();
        face.zanpoMaterial = figure.Head.Material;
        face.zanpoHitMaterial = new Material("zanpoHitFace", Color.FromHex("#ffb0a0"));

        var legs = new List<string>();
        foreach (var group in figure.SkinGroups.Values)
        {
            legs.Add($"model/{group.Name}/leg1");
            legs.Add($"model/{group.Name}/leg2");
        }
        RunAnimation.AddTo(hero, legs, new[] { "model/arm1", "model/arm2" });
        hero.AddComponent<TpsAnim>();
        hero.AddComponent<RunWhileSteering>();
        return new Built(mover, hero, figure);
    }
}
