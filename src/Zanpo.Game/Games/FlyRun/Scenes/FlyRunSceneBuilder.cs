/*
 * Assembles the fly-run stage in code: scenery, player rig, item lines, goal and sounds become
 * game objects wired together by assigning each other's fields. Build is the only public method
 * and its order matters. The scene manager comes first because later steps store references in it,
 * and the player must exist before the sounds are handed out and the canvas is built. The Z
 * constants fix when the player meets each trigger: the gate at 60, the goal at 120, the dummy at
 * 126. Nothing here runs per frame; the attached components take over once the scene stands.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;
using Zanpo.Game.Games.FlyRun.Audio;
using Zanpo.Game.Games.FlyRun.Content;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.FlyRun.Scenes;

/// <summary>
/// "ZanpuFlyRun": a sky course over the sea, lined with clouds and rainbow gates. Zanpo flies
/// along +Z through lines of items, turns the view round at the gate half-way and crashes into
/// the wooden dummy at the goal.
/// </summary>
public static class FlyRunSceneBuilder
{
    /// <summary>
    /// The trailing counter is placed relative to this point, so moving the start moves both.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(0, FlyHeight, 0);
    /// <summary>
    /// The player's Y is frozen at this height, so gates, goal, item lines and the dummy's trigger
    /// all derive their heights from it.
    /// </summary>
    public const float FlyHeight = 3f;
    public const float PlayerRadius = 0.6f;
    /// <summary>Where the item lines start along the course; the gate sits between the fourth and the fifth.</summary>
    public static readonly float[] LineStarts = { 10f, 22f, 34f, 46f, 70f, 82f, 94f, 106f };
    /// <summary>The four lanes an item line may start in.</summary>
    public static readonly float[] Lanes = { -3f, -1f, 1f, 3f };
    public const float GateZ = 60f;
    public const float GoalZ = 120f;
    /// <summary>
    /// Far enough past the goal that the two triggers don't overlap: the goal's spans Z 119.5 to
    /// 120.5, the dummy's 125.25 to 126.75. The goal is therefore entered first.
    /// </summary>
    public const float MokujinZ = 126f;
    public const float CourseEnd = 150f;
    private const float SeaDepth = -6f;
    /// <summary>
    /// Half the distance between the gate posts. The controller clamps the player to 4.5 either
    /// side, so with his radius of 0.6 he still stays 0.4 short of a post's centre line. Raising
    /// that clamp means widening this too.
    /// </summary>
    private const float CourseHalfWidth = 5.5f;
    /// <summary>Points per egg, food and speed item.</summary>
    public static readonly int[] Points = { 10, 5, 5 };

    private static readonly Vector3 MainCameraSpot = new(0, 3.2f, -7.5f);
    private static readonly Vector3 SubCameraSpot = new(0, 3.2f, 8f);
    // Behind and beside him, so that once left behind at the dummy it watches the crash and the dummy flying off.
    private static readonly Vector3 LastCameraSpot = new(2.5f, 2f, -7f);
    private static readonly Vector3 MinionBack = new(0, 0, 0.55f);
    private const float MinionSpacing = 0.45f;

    public static void Build(GameHost host)
    {
        var kit = new CourseKit(host);
        // These settings are a service of the host, not an object of this scene, so the values are
        // written over whatever was set there before.
        var sky = host.Service<RenderSettings>();
        sky.SkyTop = Color.FromHex("#3f8fff");
        sky.SkyHorizon = Color.FromHex("#e2f4ff");
        sky.Ambient = new Color(0.55f, 0.55f, 0.6f);
        CourseScenery.Sun(host, new Vector3(55, -30, 0), Color.FromHex("#fff6e6"), 1.05f);

        var manager = new GameObject(host, "GameSceneManager").AddComponent<ZanpoFlyRunGameSceneManager>();
        // IsComplete reads the slot at MissIndex and is false when the list is too short for it,
        // so the counters must exist before the stage ends. There is one slot more than there are
        // point values; the score loop stops at the shorter list, so the fourth count never earns
        // points.
        manager.itemCountList = new List<int> { 0, 0, 0, 0 };
        // A copy, so a change to the manager's list can't alter the static array for later stages.
        manager.pointList = Points.ToList();
        BuildSea(kit, manager);
        BuildSky(kit);
        BuildGates(kit);
        BuildProps(host, kit);

        var player = BuildPlayer(host, kit, manager);
        BuildItemLines(host, kit, manager);
        BuildGoal(host, kit, manager);
        BuildSounds(host, manager);
        FlyRunCanvas.Build(host, manager, player);
    }

    private static void BuildSea(CourseKit kit, ZanpoFlyRunGameSceneManager manager)
    {
        manager.water = kit.Mat(Color.FromHex("#3cc6e8"), Color.FromHex("#0c3a4a"));
        manager.redWater = kit.Mat(Color.FromHex("#d8283c"), Color.FromHex("#4a0c14"));
        // Centred at Z 150 / 2 - 20 = 55 with a length of 450, the sea runs from -170 to 280. That
        // carries it beyond the dummy and the far clouds at 190, so no edge shows behind them.
        var sea = kit.Part(null, "waterObj", PrimitiveShape.Cube, new Vector3(0, SeaDepth, CourseEnd / 2 - 20), new Vector3(400, 0.2f, CourseEnd + 300), manager.water);
        manager.waterObj = sea.GetComponent<MeshRenderer>();
        // A soft track under the flight line so the player reads where the course runs.
        var track = kit.Mat(Color.FromHex("#ffffff").WithAlpha(1f), Color.FromHex("#3a4a5a"));
        // z takes 0, 8, ... 112, which gives fifteen puffs centred from 4 to 116; the track stops
        // just before the goal at 120.
        for (float z = 0; z < GoalZ; z += 8f)
            kit.Part(null, "trackCloud" + z, PrimitiveShape.Sphere, new Vector3(0, 0.4f, z + 4), new Vector3(2 * CourseHalfWidth + 1, 0.7f, 7.5f), track);
    }

    /// <summary>Clouds either side of the course and a few far ones, placed by a fixed pattern so every run looks the same.</summary>
    private static void BuildSky(CourseKit kit)
    {
        var clouds = kit.Group(null, "Clouds");
        for (int i = 0; i < 22; i++)
        {
            // The modulo terms scatter the clouds without a random generator. For i = 3: z = 14,
            // the right-hand side, 21 % 5 = 1 so x = 12, and 15 % 4 = 3 so y = 5.5. x never comes
            // nearer than 10, which keeps the clouds outside the gate posts.
            float z = -10 + i * 8f;
            float side = i % 2 == 0 ? -1f : 1f;
            float x = side * (10f + (i * 7 % 5) * 2f);
            float y = 1f + (i * 5 % 4) * 1.5f;
            FlyRunFigures.Cloud(clouds, "cloud" + i, new Vector3(x, y, z), 1.4f + (i % 3) * 0.5f);
        }
        for (int i = 0; i < 8; i++)
            FlyRunFigures.Cloud(clouds, "farCloud" + i, new Vector3(-70 + i * 20, 14 + (i % 3) * 4, CourseEnd + 40), 5f);
    }

    /// <summary>Rainbow arches over the course; the one at <see cref="GateZ"/> turns the view round.</summary>
    private static void BuildGates(CourseKit kit)
    {
        Color[] bands = { Color.FromHex("#ff5a5f"), Color.FromHex("#ff9f1c"), Color.FromHex("#ffd23f"), Color.FromHex("#34c46a"), Color.FromHex("#3d8bff") };
        // GateZ itself is an entry, so the exact float comparison in the loop matches one gate.
        // Drop it from this array and no gate would get the turning trigger.
        float[] gateZs = { 16f, 40f, GateZ, 88f, 112f };
        for (int g = 0; g < gateZs.Length; g++)
        {
            bool turn = gateZs[g] == GateZ;
            var gate = kit.Group(null, turn ? "SecondCamCol" : "gate" + g, new Vector3(0, 0, gateZs[g]));
            var colour = kit.Mat(bands[g % bands.Length], Dim(bands[g % bands.Length]));
            kit.Part(gate, "postL", PrimitiveShape.Cylinder, new Vector3(-CourseHalfWidth, FlyHeight, 0), new Vector3(0.6f, FlyHeight + 0.6f, 0.6f), colour);
            kit.Part(gate, "postR", PrimitiveShape.Cylinder, new Vector3(CourseHalfWidth, FlyHeight, 0), new Vector3(0.6f, FlyHeight + 0.6f, 0.6f), colour);
            kit.Part(gate, "beam", PrimitiveShape.Cube, new Vector3(0, 2 * FlyHeight + 0.6f, 0), new Vector3(2 * CourseHalfWidth + 0.6f, 0.6f, 0.6f), colour);
            // The other gates are decoration only and get no collider here.
            if (!turn) continue;
            // The turning gate wears a golden ball on top, so it reads as the special one from afar.
            kit.Part(gate, "gateStar", PrimitiveShape.Sphere, new Vector3(0, 2 * FlyHeight + 1.8f, 0), new Vector3(2f), kit.Mat(Palette.Gold, Color.FromHex("#805a00")));
            var trigger = gate.AddComponent<BoxCollider>();
            // Centred on the flight height and as wide as the posts stand apart, it covers Y 0 to
            // 6 and X -5.5 to 5.5. The player, clamped to 4.5 either side, can't steer round it.
            trigger.Center = new Vector3(0, FlyHeight, 0);
            trigger.Size = new Vector3(2 * CourseHalfWidth, 2 * FlyHeight, 1f);
            trigger.IsTrigger = true;
        }
    }

    /// <summary>A quarter of a colour as its glow, so the gates stay bright on the shaded side.</summary>
    /// <summary>Where the dolphin leaps out of the sea, and where the gull starts racing Zanpo.</summary>
    private static readonly Vector3 DolphinSpot = new(8.5f, SeaDepth - 1.5f, 38f);
    private static readonly Vector3 GullSpot = new(-9f, FlyHeight + 2f, 6f);

    /// <summary>Two props that make the sky lively: a dolphin that leaps once and a gull that flies on beside the course.</summary>
    private static void BuildProps(GameHost host, CourseKit kit)
    {
        var dolphin = kit.Group(null, "FlyJump", DolphinSpot);
        var skin = kit.Mat(Color.FromHex("#5aa0d8"), Color.FromHex("#1c3c5a"));
        kit.Part(dolphin, "dolphinBody", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.9f, 1.6f, 0.9f), skin, new Vector3(90, 0, 0));
        kit.Part(dolphin, "dolphinFin", PrimitiveShape.Cone, new Vector3(0, 0.7f, 0), new Vector3(0.3f, 0.6f, 0.5f), skin);
        var body = dolphin.AddComponent<Rigidbody>();
        body.Mass = 1f;
        dolphin.AddComponent<SphereCollider>();
        dolphin.AddComponent<FlyJump>().jumpEffect =
            SceneKit2D.Effect(host, dolphin, "splashPar", Vector3.Zero, Color.FromHex("#ffffff"), loop: false, 30, 5f, 0.4f);
        // It lands back on a hidden ledge under the water instead of sinking for ever.
        kit.Barrier(null, "dolphinLedge", DolphinSpot + new Vector3(0, -1.5f, 0), new Vector3(3f, 1f, 3f));

        var gull = kit.Group(null, "FlyForce", GullSpot);
        var white = kit.Mat(Color.FromHex("#ffffff"), Color.FromHex("#8090a0"));
        kit.Part(gull, "gullBody", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.6f, 0.5f, 0.9f), white);
        kit.Part(gull, "gullWings", PrimitiveShape.Cube, Vector3.Zero, new Vector3(2.2f, 0.08f, 0.45f), white);
        kit.Part(gull, "gullBeak", PrimitiveShape.Cone, new Vector3(0, 0, 0.55f), new Vector3(0.15f, 0.3f, 0.15f), kit.Mat(Color.FromHex("#ffb020")), new Vector3(90, 0, 0));
        // The same force gives this body a hundredth of the acceleration it gives the dolphin, and
        // the drag keeps draining its speed. Mass and drag therefore have to be tuned together
        // with any push.
        var wings = gull.AddComponent<Rigidbody>();
        wings.Mass = 100f;
        wings.Drag = 0.5f;
        gull.AddComponent<SphereCollider>();
        gull.AddComponent<FlyForceState>();
    }

    /// <summary>
    /// Scales the three colour channels only, so #ff9f1c with red at 1 gets a glow with red at
    /// 0.25.
    /// </summary>
    private static Color Dim(Color c) => new(c.R * 0.25f, c.G * 0.25f, c.B * 0.25f);

    private static GameObject BuildPlayer(GameHost host, CourseKit kit, ZanpoFlyRunGameSceneManager manager)
    {
        var player = new GameObject(host, "Player") { Tag = "Player" };
        player.Transform.Position = PlayerStart;
        var body = player.AddComponent<Rigidbody>();
        // With gravity off and Y frozen he holds his height while the controller moves him along X
        // and the launch velocity carries him along Z. Frozen rotation keeps collisions from
        // spinning the child cameras round with him.
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        player.AddComponent<SphereCollider>().Radius = PlayerRadius;
        // BuildSounds finds the player through this field, so it must be set before that step.
        manager.player = player;

        // The bone stands the figure upright at its rest tilt; the model inside lays him flat, flying head first.
        var bone = new GameObject(host, "bone", player);
        // The same constant that ResetTilt returns to. The controller overwrites this rotation on
        // each tilt, which is why the lying pose sits on the separate model object below and
        // survives.
        bone.Transform.LocalRotation = MathUtil.Euler(ZanpoFlyRunController.RestTilt);
        var model = new GameObject(host, "model", bone);
        model.Transform.LocalRotation = MathUtil.Euler(180, 0, 0);
        var figure = ZanpoFigure.Build(host, "zanpo", model);
        figure.Transform.LocalPosition = new Vector3(0, -1f, 0);
        // These names must match children of the built figure, as the lookup below has no
        // fallback. The three skin lists are filled in step, so one index means the same body part
        // in each: its renderer, its present material and its alternative.
        foreach (var part in new[] { "body", "leg1", "leg2", "arm1", "arm2" })
        {
            var renderer = figure.Transform.Find(part)!.GameObject.GetComponent<MeshRenderer>()!;
            manager.skinObjList.Add(renderer);
            manager.skin1List.Add(renderer.Material);
            manager.skin2List.Add(kit.Mat(part.StartsWith("arm") ? Palette.ZanpoSkin : part == "body" ? Color.FromHex("#2fb4ff") : Color.FromHex("#ffe14d")));
        }
        var ring = kit.Part(figure, "ukiwa", PrimitiveShape.Cylinder, new Vector3(0, 0.75f, 0), new Vector3(1.3f, 0.12f, 1.2f), Color.FromHex("#ff6f91"));
        // Hidden from the start; the manager keeps the reference so that it can be shown later.
        ring.SetActive(false);
        manager.ukiwa = ring;

        // A child of the bone rather than of the player, so whatever is attached here leans with
        // the body when he is steered.
        var spawn = new GameObject(host, "minionSpawnObj", bone);
        spawn.Transform.LocalPosition = MinionBack;
        // Its -Z is up out of his back, so each new layer (one unit lower along Z) stacks on top.
        spawn.Transform.LocalRotation = MathUtil.Euler(180, 0, 0);

        var controller = player.AddComponent<ZanpoFlyRunController>();
        // Enabling the controller is the launch: its OnEnable gives the body its forward velocity.
        // It must stay off until then, or he would set off early.
        controller.Enabled = false;
        controller.gMana = manager;
        controller.bone = bone.Transform;
        var state = player.AddComponent<ZanpoFlyRunState>();
        state.gMana = manager;
        state.flyCon = controller;
        state.bone = bone.Transform;
        state.minion = FlyRunFigures.Minion();
        state.minionSpawnObj = spawn.Transform;
        state.eggEffect = FlyRunFigures.Burst("eggEffect", Color.FromHex("#fff36b"), 18, 4f, 0.35f);
        state.speedEffect = FlyRunFigures.Burst("speedEffect", FlyRunFigures.SpeedBlue, 24, 6f, 0.4f);
        for (int i = 0; i < ZanpoFlyRunState.MinionsPerLayer; i++)
        {
            var anchor = new GameObject(host, "minionPos" + i, spawn);
            // Five anchors to a row, centred on the third column and second row. For i = 0 the
            // offset is (-0.9, -0.585); for i = 7, column 2 and row 1, it is (0, 0).
            int col = i % 5, row = i / 5;
            anchor.Transform.LocalPosition = new Vector3((col - 2) * MinionSpacing, (row - 1) * MinionSpacing * 1.3f, 0);
            anchor.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
            state.minionPos.Add(anchor.Transform);
        }

        // Controller and state share the same camera objects, so both switch the same views. Only
        // this one starts active; CameraChange later turns one on and the other off. As children
        // of the player they follow him without any code of their own.
        controller.mainCamera = state.mainCamera = Camera(host, player, "mainCamera", MainCameraSpot, new Vector3(0, 1.5f, 6f), true);
        controller.subCamera = state.subCamera = Camera(host, player, "subCamera", SubCameraSpot, new Vector3(0, 1.5f, -4f), false);
        // The bonus views use the normal spots scaled by 1.5, here (0, 4.8, 12), which leaves room
        // in the picture for a player grown larger.
        controller.bonusSubCamera = state.bonusSubCamera = Camera(host, player, "bonusSubCamera", SubCameraSpot * 1.5f, new Vector3(0, 2f, -4f), false);
        state.lastCamera = Camera(host, player, "lastCamera", LastCameraSpot, new Vector3(0, 1.5f, 5f), false);
        state.bonusLastCamera = Camera(host, player, "bonusLastCamera", LastCameraSpot * 1.5f, new Vector3(0, 2f, 6f), false);

        var counter = new GameObject(host, "DuctCountCol");
        // Not a child of the player: it starts TrailDistance behind him and gets him as a
        // reference instead. Its body is kinematic, so forces and collisions don't push it off
        // course.
        counter.Transform.Position = PlayerStart - new Vector3(0, 0, DuctCountCol.TrailDistance);
        var counterBody = counter.AddComponent<Rigidbody>();
        counterBody.IsKinematic = true;
        counterBody.UseGravity = false;
        var box = counter.AddComponent<BoxCollider>();
        // 22 wide and 12 high around the flight height, so it spans all four lanes with room to
        // spare.
        box.Size = new Vector3(4 * CourseHalfWidth, 4 * FlyHeight, 0.5f);
        box.IsTrigger = true;
        var duct = counter.AddComponent<DuctCountCol>();
        duct.gMana = manager;
        duct.player = player;
        return player;
    }

    /// <summary>
    /// Shares its name with the Camera type: a call such as Camera(host, ...) means this method,
    /// while AddComponent&lt;Camera&gt; means the type.
    /// </summary>
    private static Camera Camera(GameHost host, GameObject player, string name, Vector3 spot, Vector3 lookAt, bool on)
    {
        var go = new GameObject(host, name, player);
        if (on) go.Tag = "MainCamera";
        go.Transform.LocalPosition = spot;
        // The target is a world point offset from the player, so he must already stand at his
        // start, and the camera's own position must be set first. The resulting angle then stays
        // fixed relative to him.
        go.Transform.LookAt(player.Transform.Position + lookAt);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.FarClip = 400f;
        go.SetActive(on);
        return cam;
    }

    private static void BuildItemLines(GameHost host, CourseKit kit, ZanpoFlyRunGameSceneManager manager)
    {
        // The order is egg, food, speed item, the same as in Points, because bonusItemNum and the
        // counts address items by index. All spawners hold this one list, so changing it through
        // one changes it for the rest.
        var templates = new List<Template> { FlyRunFigures.Egg(), FlyRunFigures.Food(), FlyRunFigures.SpeedItem() };
        for (int i = 0; i < LineStarts.Length; i++)
        {
            var line = kit.Group(null, "ItemSpawnGenarator" + i, new Vector3(0, FlyHeight, LineStarts[i]));
            var spawner = line.AddComponent<ItemSpawnGenarator>();
            spawner.gMana = manager;
            spawner.itemList = templates;
            // Bonus lines are mostly food, to grow the giant, with a speed line now and then.
            spawner.bonusItemNum = i % 4 == 3 ? ZanpoFlyRunGameSceneManager.SpeedIndex : ZanpoFlyRunGameSceneManager.FoodIndex;
            for (int lane = 0; lane < Lanes.Length; lane++)
            {
                var start = new GameObject(host, "spawnLine" + lane, line);
                // Local to the line, which already carries the flight height and the Z. The outer
                // lanes at 3 either side lie within the player's reach of 4.5.
                start.Transform.LocalPosition = new Vector3(Lanes[lane], 0, 0);
                spawner.spawnLineList.Add(start.Transform);
            }
        }
    }

    private static void BuildGoal(GameHost host, CourseKit kit, ZanpoFlyRunGameSceneManager manager)
    {
        var goal = kit.Group(null, "Goal", new Vector3(0, 0, GoalZ));
        goal.Tag = "Goal";
        var banner = kit.Mat(Color.FromHex("#ff5a9e"), Color.FromHex("#40102a"));
        kit.Part(goal, "postL", PrimitiveShape.Cylinder, new Vector3(-CourseHalfWidth, FlyHeight, 0), new Vector3(0.7f, FlyHeight + 1, 0.7f), banner);
        kit.Part(goal, "postR", PrimitiveShape.Cylinder, new Vector3(CourseHalfWidth, FlyHeight, 0), new Vector3(0.7f, FlyHeight + 1, 0.7f), banner);
        kit.Part(goal, "tape", PrimitiveShape.Cube, new Vector3(0, 2 * FlyHeight + 1, 0), new Vector3(2 * CourseHalfWidth + 1, 1.4f, 0.4f), kit.Mat(Color.FromHex("#ffffff"), Color.FromHex("#505050")));
        var trigger = goal.AddComponent<BoxCollider>();
        trigger.Center = new Vector3(0, FlyHeight, 0);
        // Twice as wide as the posts stand apart and well above and below the flight height, so no
        // steering takes the player past the goal without entering it.
        trigger.Size = new Vector3(4 * CourseHalfWidth, 4 * FlyHeight, 1f);
        trigger.IsTrigger = true;

        var island = kit.Mat(Palette.Grass);
        kit.Part(null, "goalIsland", PrimitiveShape.Cylinder, new Vector3(0, -1.5f, MokujinZ), new Vector3(9f, 1.5f, 9f), island);
        kit.Part(null, "goalRock", PrimitiveShape.Cone, new Vector3(0, -4.5f, MokujinZ), new Vector3(8.5f, 3f, 8.5f), kit.Mat(Color.FromHex("#a07850")), new Vector3(180, 0, 0));
        // Both dummies stand on the same spot and start inactive, so neither can be seen or hit
        // until one is switched on.
        manager.mokujin = Mokujin(host, manager, "mokujin", mutant: false);
        manager.mutantMokujin = Mokujin(host, manager, "mutantMokujin", mutant: true);
    }

    private static GameObject Mokujin(GameHost host, ZanpoFlyRunGameSceneManager manager, string name, bool mutant)
    {
        var root = FlyRunFigures.Mokujin(host, name, mutant);
        root.Tag = "BossMokujin";
        root.Transform.Position = new Vector3(0, 0, MokujinZ);
        root.Transform.Rotation = MathUtil.Euler(0, 180, 0);
        var body = root.AddComponent<Rigidbody>();
        // Kinematic so that it stands still until the crash clears the flag. Gravity stays off
        // even then, so it flies away instead of dropping into the sea.
        body.IsKinematic = true;
        body.UseGravity = false;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Center = new Vector3(0, FlyHeight, 0);
        trigger.Size = new Vector3(4 * CourseHalfWidth, 2 * FlyHeight, 1.5f);
        trigger.IsTrigger = true;
        var state = root.AddComponent<ZanpoFlyMokujinState>();
        state.gMana = manager;
        state.hitPar = SceneKit2D.Effect(host, root, "hitPar", new Vector3(0, FlyHeight, 0), Color.FromHex("#fff36b"), loop: false, 40, 8f, 0.5f);
        state.fleePar = SceneKit2D.Effect(host, root, "fleePar", new Vector3(0, FlyHeight, 0), Color.FromHex("#ffffff"), loop: true, 20, 3f, 0.6f);
        // The clips are assigned here rather than in BuildSounds because each dummy carries its
        // own state component.
        var bank = host.Service<AudioSystem>().Sounds;
        state.hitSE = bank.Get(FlyRunSounds.Hit);
        state.fleeSE = bank.Get(FlyRunSounds.Flee);
        state.endVoice = bank.Get("chirp-surprised");
        root.SetActive(false);
        return root;
    }

    private static void BuildSounds(GameHost host, ZanpoFlyRunGameSceneManager manager)
    {
        var bank = host.Service<AudioSystem>().Sounds;
        // Both lookups rely on BuildPlayer having run: it fills manager.player and attaches the
        // state component.
        var state = manager.player!.GetComponent<ZanpoFlyRunState>()!;
        state.eggSE = bank.Get(FlyRunSounds.Egg);
        state.flySE = bank.Get(FlyRunSounds.Fly);
        state.secondVoice = bank.Get("chirp-surprised");
        state.finalVoice = bank.Get("chirp-happy");
        manager.startVoice = bank.Get("chirp-happy");
        manager.completeVoice = bank.Get("fanfare");
        // RunResult picks one of these at random when the stage was not complete; a complete stage
        // plays completeVoice instead.
        manager.endVoiceList = new List<AudioClip> { bank.Get("chirp-happy"), bank.Get("chirp-surprised") };
        manager.gameBGM = Music(host, "gameBGM", bank.Get(FlyRunSounds.Music));
        manager.bonusBGM = Music(host, "bonusBGM", bank.Get(FlyRunSounds.BonusMusic));
        // Built inactive; RunResult activates it when the stage ends, after stopping both music
        // sources.
        manager.endSE = SceneKit2D.Sound(host, "endSE", null, "clear", active: false);
    }

    private static AudioSource Music(GameHost host, string name, AudioClip clip)
    {
        var source = new GameObject(host, name).AddComponent<AudioSource>();
        source.Clip = clip;
        // The track repeats until it is stopped, so a stage of any length stays covered. Nothing
        // is played here.
        source.Loop = true;
        return source;
    }
}
