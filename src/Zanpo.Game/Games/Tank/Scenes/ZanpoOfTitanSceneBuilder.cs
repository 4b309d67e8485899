/*
 * Assembles the whole battle scene in code and connects its parts. Build makes the sky and field,
 * then the manager, the giant, the player's tank, the friendly tanks, the result stage and finally
 * the canvas. The order matters: later steps store references to objects from earlier ones, and
 * links that run both ways, such as giant and tank, are set once both exist. The manager ends up
 * holding what the game switches between: music, voices, army, buttons, cameras and result.
 * Effects and sounds for later moments are built inactive and start when switched on.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;
using Zanpo.Game.Games.Tank.Audio;
using Zanpo.Game.Games.Tank.Content;

namespace Zanpo.Game.Games.Tank.Scenes;

/// <summary>
/// "ZanpoOfTitan": a dusky battlefield; the player's orange tank in the middle of the defence
/// army's lines, the Pien Titan striding in from the far hills, balloons drifting across, and the
/// result stage seen by its own camera.
/// </summary>
public static partial class ZanpoOfTitanSceneBuilder
{
    /// <summary>The field's floor: the giant's walk targets stand on it.</summary>
    public const float GroundY = -60f;
    /// <summary>
    /// The player stands at z -10, so the giant begins 270 units away, beyond the point where the
    /// fog sets in.
    /// </summary>
    public const float TitanStartZ = 260f;
    public const float PlayerTankZ = -10f;
    /// <summary>
    /// Not a multiple of the 8 columns: nine full rows hold 72 tanks and the tenth row holds the
    /// last 4.
    /// </summary>
    public const int FriendTankCount = 76;
    private const int FriendColumns = 8;
    private const float FriendColumnGap = 6f;
    private const float FriendRowGap = 5f;
    private const float FriendFirstRowZ = -6f;
    private static readonly Vector3 CameraOffset = new(0, 5.5f, -11f);
    /// <summary>
    /// Far to the right and 32 above the floor, at y -28, between the army and the giant's start.
    /// </summary>
    private static readonly Vector3 BallonSpawn = new(280f, GroundY + 32f, 110f);
    /// <summary>
    /// The giant is 46 + 11 = 57 high with its head, so 58 covers it. BuildTitan raises the box by
    /// half its height, because the root is at the feet.
    /// </summary>
    private static readonly Vector3 TitanBox = new(26f, 58f, 14f);

    public static void Build(GameHost host)
    {
        var kit = new CourseKit(host);
        var sounds = host.Service<AudioSystem>().Sounds;
        SetSky(host);
        BuildField(kit);

        // Made before the figures, because giant, tanks and labels are each given this manager.
        var manager = new GameObject(host, ZanpoOfTitanGameSceneManager.ObjectName).AddComponent<ZanpoOfTitanGameSceneManager>();
        manager.ballonPrefab = TitanTemplates.Ballon(sounds);
        manager.ballonSpawnPos = kit.Group(null, "ballonSpawnPos", BallonSpawn);
        manager.firstBGM = Sound(host, "firstBGM", TitanSounds.FirstMusic, loop: true, playOnShow: true);
        // Built inactive while firstBGM is active, so only one of the two pieces is ready to play
        // at first; switching this object on starts it.
        manager.secondBGM = Sound(host, "secondBGM", TitanSounds.SecondMusic, loop: true, playOnShow: true, active: false);
        manager.opVoice = Sound(host, "opVoice", "chirp-surprised");
        manager.secondVoice = Sound(host, "secondVoice", "chirp-surprised");
        manager.endSE = Sound(host, "endSE", "fanfare");
        manager.endVoice = Sound(host, "endVoice", "chirp-happy");
        manager.levelUpSE = Sound(host, "levelUpSE", "buy");

        var titan = BuildTitan(kit, manager, sounds);
        var tank = BuildPlayerTank(kit, manager, titan, sounds);
        // Giant and tank each need the other, so these links wait until both have been built.
        manager.tState = tank;
        manager.titan = titan.GameObject;
        titan.tState = tank;
        tank.enemy = titan;
        BuildFriends(kit, manager, titan.GameObject, sounds);
        BuildResultStage(kit, manager);
        // Comes last: the buttons bind methods of the manager and the tank, and the weapon labels
        // are stored in the tank.
        BuildCanvas(host, manager, tank);
    }

    private static void SetSky(GameHost host)
    {
        var sky = host.Service<RenderSettings>();
        sky.SkyTop = Color.FromHex("#3b2d5c");
        sky.SkyHorizon = Color.FromHex("#ff9e6b");
        sky.Ambient = new Color(0.45f, 0.4f, 0.48f);
        // The camera sits at about z -25, so the giant starts some 285 units away and already a
        // little hazy; it comes clear as it gets within 160. The hills, at z 520 to 580, are
        // deeper in the fog but still short of its end.
        sky.FogStart = 160f;
        sky.FogEnd = 700f;
        sky.FogColor = Color.FromHex("#d9876a");
        var sun = new GameObject(host, "Directional Light");
        sun.Transform.Rotation = MathUtil.Euler(38, -30, 0);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#ffe2c0");
        light.Intensity = 1.1f;
    }

    private static void BuildField(CourseKit kit)
    {
        var field = kit.Group(null, "Field");
        // The block is 1 thick and its centre lies 0.5 below GroundY, so its top is exactly
        // GroundY. It spans z -250 to 650, which leaves the result stage at -400 off the field.
        var ground = kit.Block(field, "Ground", new Vector3(0, GroundY - 0.5f, 200), new Vector3(900, 1, 900), Color.FromHex("#8c9a52"));
        ground.Tag = "Ground";
        // Scorched tracks and craters the giant has already left.
        for (int i = 0; i < 14; i++)
        {
            float z = 40 + i * 17f;
            // Varies side, distance and size from the index alone, so the field is the same on
            // each run. For i = 7 the x is 10 + 21 % 17 = 14 on the right, and the size is 15 by
            // 9.
            kit.Part(field, "crater", PrimitiveShape.Cylinder, new Vector3((i % 2 == 0 ? -1 : 1) * (10 + i * 3 % 17), GroundY + 0.05f, z), new Vector3(9 + i % 4 * 2, 0.1f, 7 + i % 3 * 2), Color.FromHex("#5b5638"));
        }
        // Lifted by 0.02, and the craters by 0.05, so the flat surfaces do not flicker against the
        // ground and a crater shows above the road.
        kit.Part(field, "road", PrimitiveShape.Cube, new Vector3(0, GroundY + 0.02f, 150), new Vector3(22, 0.05f, 400), Color.FromHex("#9d8b6a"));
        // Hills and a ruined town on the horizon, the giant's way in.
        for (int i = 0; i < 12; i++)
        {
            float x = -330 + i * 60;
            // The centres lie 10 below the floor, so only the upper caps show, as rounded hills.
            // The x runs from -330 to 330.
            kit.Part(field, "hill", PrimitiveShape.Sphere, new Vector3(x, GroundY - 10, 520 + (i % 3) * 30), new Vector3(140, 70 + (i % 4) * 22, 90), Color.FromHex("#5f6d48"));
        }
        for (int i = 0; i < 18; i++)
        {
            // Integer division pairs the buildings: i = 0 and 1 stand at -50 and 50, i = 2 and 3
            // at -72 and 72. The walls nearest the middle are at 43 on each side, which leaves a
            // lane far wider than the giant.
            float x = (i % 2 == 0 ? -1 : 1) * (50 + (i / 2) * 22);
            // The remainders repeat as 0, 2, 4, 1, 3, giving heights of 10, 24, 38, 17 and 31.
            // Half the height is added to the floor below, so the building stands on it.
            float h = 10 + (i * 7 % 5) * 7;
            kit.Part(field, "building", PrimitiveShape.Cube, new Vector3(x, GroundY + h / 2, 200 + (i % 5) * 30), new Vector3(14, h, 14), Color.FromHex(i % 3 == 0 ? "#8a7f8e" : "#6c6470"));
            // The wall on the player's side is 7 from the centre, so -7.1 lets the thin pane stick
            // out just enough to be seen.
            kit.Part(field, "window", PrimitiveShape.Cube, new Vector3(x, GroundY + h * 0.6f, 200 + (i % 5) * 30 - 7.1f), new Vector3(8, 2, 0.2f), kit.Mat(Color.FromHex("#ffd27a"), Color.FromHex("#8a5a10")));
        }
        // Sandbags behind which the army stands.
        for (int i = -6; i <= 6; i++)
            kit.Part(field, "sandbag", PrimitiveShape.Cube, new Vector3(i * 7f, GroundY + 0.6f, 24), new Vector3(6, 1.2f, 1.6f), Color.FromHex("#c9b27a"));
    }

    private static ZanpoPienTitanState BuildTitan(CourseKit kit, ZanpoOfTitanGameSceneManager manager, SoundBank sounds)
    {
        var root = new GameObject(kit.Host, "PienTitan") { Tag = ZanpoPienTitanState.TitanTag };
        root.Transform.Position = new Vector3(0, GroundY, TitanStartZ);
        // Turns the giant to face -Z, towards the tanks. FriendTankState fires along the opposite
        // of this forward, so the direction counts for the army too: here its push is (0, 400,
        // 4000), a shallow rise towards +Z.
        root.Transform.Rotation = MathUtil.Euler(0, 180, 0);
        var body = root.AddComponent<Rigidbody>();
        // The giant is moved by code and not by forces, so hits cannot push it or knock it over.
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var box = root.AddComponent<BoxCollider>();
        box.Size = TitanBox;
        box.Center = new Vector3(0, TitanBox.Y / 2, 0);
        root.AddComponent<AudioSource>();
        var parts = TitanModels.Titan(kit, root);
        var walk = root.AddComponent<TitanWalk>();
        (walk.legL, walk.legR, walk.armL, walk.armR, walk.body) = (parts.LegL, parts.LegR, parts.ArmL, parts.ArmR, parts.Body);
        walk.BodyRest = TitanModels.TitanBodyY;
        // The x of -5 and 5 repeats the leg positions in TitanModels.Titan; move them together so
        // the dust rises under the feet.
        walk.dustL = StompDust(kit, root, "dustL", -5);
        walk.dustR = StompDust(kit, root, "dustR", 5);

        var titan = root.AddComponent<ZanpoPienTitanState>();
        titan.gMana = manager;
        titan.explosition = TitanTemplates.Explosion();
        titan.explositionSE = sounds.Get(TitanSounds.Boom);
        // Local +Z is the giant's front, so z 8 places the laser hits just outside the collider,
        // whose front is at 7, on the side that faces the tank.
        var hit1 = kit.Group(root, "laserHitPar1", new Vector3(0, 30, 8));
        // A count of 0 makes Burst set the rate to 0 as well, so the stream comes only from the
        // Rate set here.
        TitanModels.Burst(hit1, "laserBurn", Color.FromHex("#7ff6ff"), 0, 22f, 2.6f, 0.6f, loop: true).Rate = 90;
        hit1.SetActive(false);
        var hit2 = kit.Group(root, "laserHitPar2", new Vector3(0, 30, 8));
        TitanModels.Burst(hit2, "laserSmoke", Color.FromHex("#ffffff"), 0, 8f, 5f, 1.2f, loop: true, gravity: -4f).Rate = 30;
        var glow = hit2.AddComponent<Light>();
        glow.Kind = LightKind.Point;
        glow.Color = Color.FromHex("#9ff8ff");
        glow.Intensity = 5f;
        glow.Range = 70f;
        hit2.SetActive(false);
        titan.laserHitPar1 = hit1;
        titan.laserHitPar2 = hit2;
        var last = kit.Group(root, "lastExParticle", new Vector3(0, 40, 0));
        TitanModels.Burst(last, "knockoutFire", Color.FromHex("#ff7b1a"), 300, 45f, 6f, 1.4f);
        TitanModels.Burst(last, "knockoutStars", Color.FromHex("#fff36b"), 120, 30f, 2f, 2f);
        last.SetActive(false);
        titan.lastExParticle = last;
        // Plays on enable but is built inactive, so it is heard when the object is switched on,
        // with no play call.
        titan.koSE = Sound(kit.Host, "koSE", TitanSounds.Knockout, playOnShow: true, active: false);
        titan.hyunSE = Sound(kit.Host, "hyunSE", TitanSounds.Whoosh, playOnShow: true, active: false);
        return titan;
    }

    /// <summary>
    /// Makes the dust for one foot. Count and rate stay 0 and playing on enable is turned off, so
    /// it does not start by itself; the emitter goes to TitanWalk.
    /// </summary>
    private static Engine.Particles.ParticleEmitter StompDust(CourseKit kit, GameObject root, string name, float x)
    {
        var dust = TitanModels.Burst(root, name, Color.FromHex("#c8b08a"), 0, 14f, 5f, 1.4f, gravity: -1f);
        dust.Transform.LocalPosition = new Vector3(x, 1f, 0);
        dust.Spread = Engine.Particles.ParticleSpread.Sphere;
        dust.PlayOnEnable = false;
        return dust;
    }

    /// <summary>
    /// Places the army in rows and gives each tank the same ball template, target and manager. The
    /// tanks join deffenceList in order of i, so front rows come before those behind them.
    /// </summary>
    private static void BuildFriends(CourseKit kit, ZanpoOfTitanGameSceneManager manager, GameObject titan, SoundBank sounds)
    {
        var ball = TitanTemplates.Ball(sounds);
        var army = kit.Group(null, "deffenceArmy");
        for (int i = 0; i < FriendTankCount; i++)
        {
            // For i = 75 the column is 3 and the row 9, which gives x = 6 * (3 / 2 + 1) = 12 and z
            // = -6 - 45 + 1.5 = -49.5. The divisions are whole-number ones.
            int column = i % FriendColumns;
            int row = i / FriendColumns;
            // Columns alternate left and right of the player, nearest first.
            float side = column % 2 == 0 ? -1 : 1;
            float x = side * (FriendColumnGap * (column / 2 + 1));
            // Each pair of columns stands 1.5 further forward than the pair inside it, so a row
            // bends towards the giant at its ends.
            var obj = kit.Group(army, "deffenceList" + i, new Vector3(x, GroundY, FriendFirstRowZ - row * FriendRowGap + (column / 2) * 1.5f));
            var (turret, barrel) = TitanModels.Tank(kit, obj, TitanModels.FriendTank);
            // FriendTankState turns the whole tank, so no reference to the turret is kept.
            _ = turret;
            var spawn = kit.Group(barrel, "spawnPos", new Vector3(0, 0, 3.2f));
            var state = obj.AddComponent<FriendTankState>();
            state.boss = titan;
            state.ball = ball;
            state.spawnPos = spawn;
            state.gMana = manager;
            manager.deffenceList.Add(obj);
        }
    }

    /// <summary>
    /// Builds the player's tank with its weapons, driver, sounds and view. What hangs on the turret
    /// turns with the aim, and what hangs on the barrel also follows its lift.
    /// </summary>
    private static ZanpoOfTitanTankState BuildPlayerTank(CourseKit kit, ZanpoOfTitanGameSceneManager manager, ZanpoPienTitanState titan, SoundBank sounds)
    {
        var obj = kit.Group(null, "PlayerTank", new Vector3(0, GroundY, PlayerTankZ));
        obj.Tag = ZanpoOfTitanTankState.PlayerTag;
        // Scales everything below it, so the local offsets that follow grow too: the shot point's
        // 3.2 along the barrel becomes 4.16 in the world.
        obj.Transform.LocalScale = new Vector3(1.3f);
        var (turret, barrel) = TitanModels.Tank(kit, obj, TitanModels.PlayerTank);
        var driver = ZanpoFigure.Build(kit.Host, "ZanpoDriver", turret);
        driver.Transform.LocalPosition = new Vector3(0, 0.35f, -0.6f);
        driver.Transform.LocalScale = new Vector3(0.55f);
        obj.AddComponent<AudioSource>();
        var tank = obj.AddComponent<ZanpoOfTitanTankState>();
        tank.gMana = manager;
        tank.shotPos = kit.Group(barrel, "shotPos", new Vector3(0, 0, 3.2f));
        // On the turret and not the barrel, so the bomb's start turns with the aim but does not
        // rise with the gun.
        tank.bombPos = kit.Group(turret, "bombPos", new Vector3(0, 1.2f, 1f));
        tank.nomalBall = TitanTemplates.Ball(sounds);
        tank.bomb = TitanTemplates.Bomb(sounds);
        tank.rocket = TitanTemplates.Rocket(sounds);
        tank.shotSE = sounds.Get(TitanSounds.Cannon);
        tank.rocketSE = sounds.Get(TitanSounds.Rocket);
        tank.chargeSE = sounds.Get(TitanSounds.Charge);
        tank.glowSE = sounds.Get(TitanSounds.Glow);
        tank.laserSE = sounds.Get(TitanSounds.Beam);
        tank.laserHitSE1 = sounds.Get(TitanSounds.BeamHit);
        tank.laserHitSE2 = sounds.Get(TitanSounds.Boom);
        // The laser has an audio source of its own, apart from the one on the tank, so its sound
        // can be started or stopped without touching the tank's other sounds.
        var laserSound = kit.Group(obj, "laserAudio");
        tank.laserAudio = laserSound.AddComponent<AudioSource>();
        tank.bombVoice = Sound(kit.Host, "bombVoice", "chirp-happy");
        tank.roketVoice = Sound(kit.Host, "roketVoice", "chirp-surprised", playOnShow: true, active: false);
        tank.laserChargeVoice = Sound(kit.Host, "laserChargeVoice", "drum-roll", playOnShow: true, active: false);
        tank.laserShotVoice = Sound(kit.Host, "laserShotVoice", "chirp-surprised", playOnShow: true, active: false);
        BuildLaser(kit, tank, barrel);

        var aim = turret.AddComponent<TankTurretAim>();
        aim.barrel = barrel;
        aim.tank = tank;
        // A child of the turret, so the view turns with the aim; lifting the barrel alone does not
        // tilt it. With the tank's scale, the offset puts the camera about 14 units behind the
        // turret.
        var cam = kit.Group(turret, "Main Camera", CameraOffset);
        cam.Tag = "MainCamera";
        cam.Transform.LocalRotation = MathUtil.Euler(8, 0, 0);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.FarClip = 1500f;
        return tank;
    }

    /// <summary>The beam: a long glowing shaft from the muzzle with its charge aura, glow, two effects and the trigger that touches the giant.</summary>
    private static void BuildLaser(CourseKit kit, ZanpoOfTitanTankState tank, GameObject barrel)
    {
        // Shared by the glow ball and the beam's core; unlit, so the dusk lighting does not darken
        // them.
        var beamMat = kit.Mat(Color.FromHex("#9ff8ff"), Color.FromHex("#40e0ff"), unlit: true);
        // The aura surrounds the tank and so hangs on its root, while the other pieces hang on the
        // barrel and follow the aim. They are separate inactive objects, so the tank can show the
        // stages of a shot one by one.
        var aura = kit.Group(tank.GameObject, "auraParticle", new Vector3(0, 1.5f, 0));
        TitanModels.Burst(aura, "aura", Color.FromHex("#6ff0ff"), 0, 3f, 0.7f, 0.7f, loop: true, gravity: -3f).Rate = 60;
        aura.SetActive(false);
        tank.auraParticle = aura;
        var glow = kit.Group(barrel, "glow", new Vector3(0, 0, 3.4f));
        kit.Part(glow, "glowBall", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(2.2f), beamMat);
        var glowLight = glow.AddComponent<Light>();
        glowLight.Kind = LightKind.Point;
        glowLight.Color = Color.FromHex("#9ff8ff");
        glowLight.Intensity = 4f;
        glowLight.Range = 40f;
        glow.SetActive(false);
        tank.glow = glow;
        var p1 = kit.Group(barrel, "laserParticle", new Vector3(0, 0, 3.4f));
        TitanModels.Burst(p1, "laserSparks", Color.FromHex("#e6ffff"), 0, 25f, 0.5f, 0.5f, loop: true).Rate = 120;
        p1.SetActive(false);
        tank.laserParticle = p1;
        var p2 = kit.Group(barrel, "laserParticle2", new Vector3(0, 0, 3.4f));
        // Centre and half length are both 200, so the shaft runs from the barrel's pivot to 400
        // along it, the same stretch as the trigger below.
        kit.Part(p2, "beamCore", PrimitiveShape.Cylinder, new Vector3(0, 0, 200), new Vector3(1.4f, 200, 1.4f), beamMat, new Vector3(90, 0, 0));
        kit.Part(p2, "beamHalo", PrimitiveShape.Cylinder, new Vector3(0, 0, 200), new Vector3(3f, 200, 3f), kit.Mat(Color.FromHex("#3fd0ff").WithAlpha(0.45f), Color.FromHex("#1a80c0"), unlit: true), new Vector3(90, 0, 0));
        var beamLight = p2.AddComponent<Light>();
        beamLight.Kind = LightKind.Point;
        beamLight.Color = Color.FromHex("#7ff6ff");
        beamLight.Intensity = 3f;
        beamLight.Range = 50f;
        p2.SetActive(false);
        tank.laserParticle2 = p2;
        // With its centre at 200 and a length of 400 the trigger starts at the barrel; the tank's
        // scale of 1.3 takes it to 520 in the world, well past the giant's start at 270. It is
        // inactive until the tank switches it on, so an idle barrel touches nothing.
        var col = kit.Group(barrel, "laserCol", new Vector3(0, 0, 200));
        col.Tag = ZanpoOfTitanTankState.LaserTag;
        var beam = col.AddComponent<BoxCollider>();
        beam.Size = new Vector3(4, 4, 400);
        beam.IsTrigger = true;
        col.SetActive(false);
        tank.laserCol = col;
    }

    /// <summary>The result stage: its camera looks at Zanpo cheering on his tank with a friendly tank at each side.</summary>
    private static void BuildResultStage(CourseKit kit, ZanpoOfTitanGameSceneManager manager)
    {
        // Off the field behind the player's tank, so the battle camera, which looks the other way
        // at the start, does not see it.
        var stage = kit.Group(null, "resultStage", new Vector3(0, GroundY, -400));
        kit.Part(stage, "stageFloor", PrimitiveShape.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(24, 0.2f, 24), Color.FromHex("#ffd23f"));
        // Stands 20 in front of the stage and 9 to its left, so the tanks appear right of the
        // middle and leave room for the result box.
        var cam = kit.Group(null, "endCam", new Vector3(-9f, GroundY + 6f, -420));
        cam.Transform.Rotation = MathUtil.Euler(10, 0, 0);
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 2;
        camera.FieldOfView = 50f;
        cam.SetActive(false);
        manager.endCam = cam;
        for (int i = -1; i <= 1; i++)
        {
            // The middle tank is at z 0 and the outer two are 2 further from the camera. The list
            // index is i + 1.
            var t = kit.Group(stage, "endTank" + (i + 1), new Vector3(i * 6.5f, 0.2f, Math.Abs(i) * 2f));
            // The middle tank's yaw of 200 points it back and slightly left, roughly at the
            // camera; the outer ones get 185 and 215.
            t.Transform.LocalRotation = MathUtil.Euler(0, 200 + i * 15, 0);
            TitanModels.Tank(kit, t, i == 0 ? TitanModels.PlayerTank : TitanModels.FriendTank);
            t.SetActive(false);
            manager.endTank.Add(t);
        }
        // Must follow the loop, since it needs the middle tank at index 1. As a child of that
        // tank, Zanpo appears when the tank is switched on.
        var zanpo = ZanpoFigure.Build(kit.Host, "endZanpo", manager.endTank[1]);
        zanpo.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        zanpo.Transform.LocalScale = new Vector3(1.2f);
        var confetti = TitanModels.Burst(stage, "resultConfetti", Color.FromHex("#ffe14d"), 0, 6f, 0.4f, 2.5f, loop: true, gravity: -3f);
        confetti.Rate = 40;
        confetti.Transform.LocalPosition = new Vector3(0, 12, 0);
        confetti.GameObject.SetActive(false);
        // Switched on with the rest of resultList; BuildResult later adds the result box to the
        // same list.
        manager.resultList.Add(confetti.GameObject);
    }

    /// <summary>
    /// Makes an object for one sound, used in two ways: left active without playOnShow, it waits
    /// for code to play its source; built inactive with playOnShow, it plays when its object is
    /// switched on. Clip and flags are set before the active state, so a later switch finds the
    /// source ready.
    /// </summary>
    private static GameObject Sound(GameHost host, string name, string sound, bool loop = false, bool playOnShow = false, bool active = true)
    {
        var go = new GameObject(host, name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = host.Service<AudioSystem>().Sounds.Get(sound);
        source.PlayOnEnable = playOnShow;
        source.Loop = loop;
        go.SetActive(active);
        return go;
    }
}
