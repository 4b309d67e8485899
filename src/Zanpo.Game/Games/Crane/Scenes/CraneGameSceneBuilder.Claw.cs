using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Game.Games.Crane.Audio;
using Zanpo.Game.Games.Crane.Content;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.Crane.Scenes;

public static partial class CraneGameSceneBuilder
{
    /// <summary>Where each arm hangs from the claw's hub (the left one; the right one mirrors it).</summary>
    public static readonly Vector2 HingeLeft = new(-0.45f, -0.35f);
    /// <summary>The left arm's bend and its tip, in the arm's own units while it hangs closed; the stopper reaches in from the tip.</summary>
    public static readonly Vector2 Elbow = new(-0.5f, -1.7f);
    public static readonly Vector2 Tip = new(-0.3f, -3.2f);
    public static readonly Vector2 StopperEnd = new(0.35f, -3.2f);
    private const float ArmThickness = 0.22f;
    private const float StopperThickness = 0.2f;
    /// <summary>The catch sensor: a small box just under the hub, between the arms.</summary>
    private static readonly Vector2 SensorSpot = new(0, -0.6f);
    private static readonly Vector2 SensorSize = new(0.9f, 0.3f);

    private static CraneController BuildClaw(GameHost host, GameObject machine, CreanGameSeanManager manager)
    {
        var claw = new GameObject(host, "CraneController", machine);
        claw.Transform.Position = new Vector3(CraneController.HomeX, CraneController.TopHeight, 0);
        var body = claw.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        // It moves slowly wherever dolls are; sweeping the pile against it every step is waste.
        body.ContinuousCollision = false;
        var source = claw.AddComponent<AudioSource>();
        source.Clip = host.Service<AudioSystem>().Sounds.Get(CraneSounds.Sweep);
        source.Loop = true;

        var animator = claw.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("ClawIdle", 1f, loop: true)
            .LocalEulerAngles("hub", CurveMode.Smooth, (0f, Vector3.Zero), (1f, Vector3.Zero)));
        // On the move the hub rocks a little on its cable.
        animator.AddState("Move", new AnimationClip("ClawMove", 0.8f, loop: true)
            .LocalEulerAngles("hub", CurveMode.Smooth, (0f, new Vector3(0, 0, -3)), (0.4f, new Vector3(0, 0, 3)), (0.8f, new Vector3(0, 0, -3))));
        foreach (var name in new[] { "Move", "CraneOpen", "CraneClose", "CraneCloseMiddle", "CraneMiddleLoose" }) animator.AddBool(name);
        animator.AddTransition("Idle", "Move").WhenBool("Move", true);
        animator.AddTransition("Move", "Idle").WhenBool("Move", false);
        animator.DefaultState = "Idle";

        var cable = SceneKit2D.Sprite(host, "cable", claw, CraneSprites.Square, new Vector3(0, (RailY - CraneController.BottomHeight) / 2 + 0.2f, 0.05f), ClawOrder - 1);
        cable.Transform.LocalScale = new Vector3(0.08f, RailY - CraneController.BottomHeight, 1);
        cable.GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#4c566a");
        SceneKit2D.Sprite(host, "hub", claw, CraneSprites.Hub, Vector3.Zero, ClawOrder + 2, scale: 1.1f);
        var light = SceneKit2D.Sprite(host, "craneLight", claw, CraneSprites.Lamp, new Vector3(0, 0.15f, -0.05f), ClawOrder + 3, scale: 0.9f);
        light.SetActive(false);

        var sensor = new GameObject(host, "catchSensor", claw);
        sensor.Transform.LocalPosition = new Vector3(SensorSpot, 0);
        var sensorBox = sensor.AddComponent<BoxCollider2D>();
        sensorBox.IsTrigger = true;
        sensorBox.Size = SensorSize;

        var (armL, stopperL) = BuildArm(host, claw, "armL", "stopper_L", mirror: 1f);
        var (armR, stopperR) = BuildArm(host, claw, "armR", "stopperR", mirror: -1f);
        var arms = claw.AddComponent<CraneArms>();
        arms.armL = armL.Transform;
        arms.armR = armR.Transform;

        var crane = claw.AddComponent<CraneController>();
        crane.gameSeanManager = manager;
        crane.stopper_L = stopperL;
        crane.stopperR = stopperR;
        crane.craneLight = light;
        crane.catchSE = SoundSource(host, "catchSE", claw, CraneSounds.Down);
        crane.catchSE_End = SoundSource(host, "catchSE_End", claw, CraneSounds.Grab);
        var bank = host.Service<AudioSystem>().Sounds;
        crane.boyoyon = bank.Get(CraneSounds.Boyoyon);
        crane.staffAppearance = bank.Get(CraneSounds.StaffSting);
        return crane;
    }

    /// <summary>An object whose source holds a sound for the claw to play when it wants.</summary>
    private static GameObject SoundSource(GameHost host, string name, GameObject parent, string sound)
    {
        var go = new GameObject(host, name, parent);
        go.AddComponent<AudioSource>().Clip = host.Service<AudioSystem>().Sounds.Get(sound);
        return go;
    }

    /// <summary>
    /// One arm: a pivot at the hinge holding the upper and lower pieces and, at the tip, the
    /// stopper that reaches under what the claw holds. <paramref name="mirror"/> is 1 for the
    /// left arm and -1 for the right.
    /// </summary>
    private static (GameObject Arm, GameObject Stopper) BuildArm(GameHost host, GameObject claw, string name, string stopperName, float mirror)
    {
        var arm = new GameObject(host, name, claw);
        arm.Transform.LocalPosition = new Vector3(HingeLeft.X * mirror, HingeLeft.Y, 0);
        var m = new Vector2(mirror, 1);
        Segment(host, arm, name + "Upper", Vector2.Zero, Elbow * m, ArmThickness);
        Segment(host, arm, name + "Lower", Elbow * m, Tip * m, ArmThickness);
        var stopper = Segment(host, arm, stopperName, Tip * m, StopperEnd * m, StopperThickness);
        return (arm, stopper);
    }

    private static GameObject Segment(GameHost host, GameObject arm, string name, Vector2 from, Vector2 to, float thickness)
    {
        var piece = new GameObject(host, name, arm);
        var mid = (from + to) / 2;
        var along = to - from;
        float length = along.Length() + thickness * 0.5f;
        // The bar picture stands upright: turn it from straight down to along the piece.
        float degrees = MathF.Atan2(along.X, -along.Y) * MathUtil.Rad2Deg;
        piece.Transform.LocalPosition = new Vector3(mid, 0);
        piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
        piece.Transform.LocalScale = new Vector3(thickness / 0.25f, length, 1);
        var r = piece.AddComponent<SpriteRenderer>();
        r.Sprite = CraneSprites.Bar;
        r.SortingOrder = ClawOrder;
        piece.AddComponent<BoxCollider2D>().Size = new Vector2(0.25f, 1f);
        return piece;
    }

    private static void BuildStaff(GameHost host, CraneController crane)
    {
        var staff = new GameObject(host, "staff");
        crane.staff_Nomal = SceneKit2D.Sprite(host, "staff_Nomal", staff, CraneSprites.StaffNormal, StaffSpot, StaffOrder);
        crane.staff_Smile = SceneKit2D.Sprite(host, "staff_Smile", staff, CraneSprites.StaffSmile, StaffSpot, StaffOrder + 1);
        crane.staff_Smile.SetActive(false);
        crane.honana = SceneKit2D.Sprite(host, "honana", staff, CraneSprites.Honana, StaffSpot, StaffOrder + 2);
        crane.honana.SetActive(false);
        crane.staff_Unbelievable = SceneKit2D.Sprite(host, "staff_Unbelievable", staff, CraneSprites.StaffUnbelievable, StaffSpot, StaffOrder + 3);
        crane.staff_Unbelievable.SetActive(false);
        crane.staff_Conspire = SceneKit2D.Sprite(host, "staff_Conspire", staff, CraneSprites.StaffConspire, ConspireSpot, StaffOrder + 4);
        crane.staff_Conspire.Transform.LocalScale = CraneController.StaffHiddenScale;
        crane.staff_Conspire.SetActive(false);
    }

    // ---- the dolls ----

    private static DollSpawnGenarator BuildSpawner(GameHost host)
    {
        var spawnerObject = new GameObject(host, "DollSpawnGenarator");
        var spawner = spawnerObject.AddComponent<DollSpawnGenarator>();
        spawner.smallDoll = DollTemplate("ZanpoDollSmall", ZanpoDollState.SmallTag, CraneSprites.SmallDoll, SmallDiameter, mass: 0.3f);
        spawner.middleDoll = DollTemplate("ZanpoDollMiddle", ZanpoDollState.MiddleTag, CraneSprites.MiddleDoll, MiddleDiameter, mass: 1f);
        spawner.largeDoll = DollTemplate("ZanpoDollLarge", ZanpoDollState.LargeTag, CraneSprites.LargeDoll, LargeDiameter, mass: 2f);
        spawner.smallSpawnPoint = Point(host, spawnerObject, "smallSpawnPoint", SmallSpawn);
        for (int i = 0; i < MiddleSpawnX.Length; i++)
            spawner.middleSpawnPoints.Add(Point(host, spawnerObject, "middleSpawnPoint" + (i + 1), new Vector3(MiddleSpawnX[i], FloorTop + MiddleDiameter / 2 + 0.3f, 0)));
        for (int i = 0; i < LargeSpawnX.Length; i++)
            spawner.largeSpawnPoints.Add(Point(host, spawnerObject, "largeSpawnPoint" + (i + 1), new Vector3(LargeSpawnX[i], FloorTop + LargeDiameter / 2 + 0.3f, 0)));
        // The small dolls fall in across the floor, clear of the walls.
        spawner.smallSpread = (RightWallInner - DividerRight) / 2 - SmallDiameter;
        return spawner;
    }

    private static Transform Point(GameHost host, GameObject parent, string name, Vector3 at)
    {
        var point = new GameObject(host, name, parent);
        point.Transform.Position = at;
        return point.Transform;
    }

    private static Template DollTemplate(string name, string tag, Sprite sprite, float diameter, float mass)
    {
        int made = 0;
        return new Template(name, h =>
        {
            var doll = new GameObject(h, name) { Tag = tag };
            doll.Transform.LocalScale = new Vector3(diameter, diameter, 1);
            var r = doll.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            // The big ones behind the small, and neighbours in a few layers so they overlap as a heap.
            r.SortingOrder = DollOrder + (int)(3 - diameter) + (made++ % 4);
            var rb = doll.AddComponent<Rigidbody2D>();
            rb.Mass = mass;
            rb.AngularDamping = 2f;
            rb.LinearDamping = 0.2f;
            doll.AddComponent<CircleCollider2D>().Radius = 0.5f;
            // The sensing box sits well inside the body, so neighbours in a heap never touch it.
            var sense = doll.AddComponent<CircleCollider2D>();
            sense.Radius = 0.3f;
            sense.IsTrigger = true;
            var state = doll.AddComponent<ZanpoDollState>();
            state.colBox = sense;
            state.zanpoDoll = doll;
            return doll;
        });
    }
}
