/*
 * Builds the giant and the tanks out of primitive shapes and sets up the particle bursts used
 * around them. The scene builder calls Titan and Tank with a root it has already placed; both hang
 * groups and parts below that root and hand back the moving groups, so other components can pose
 * them without a search by name. A group acts as a pivot: its parts are placed relative to it and
 * swing with it. Burst stands apart from the figures and gives the templates and the scene one
 * common way to make an emitter.
 */
using Zanpo.Engine.Particles;
using Zanpo.Game.Chase.Scenes;

namespace Zanpo.Game.Games.Tank.Content;

/// <summary>
/// The battlefield's figures from primitives: the Pien Titan (a towering purple giant with a huge
/// round pleading face and tears), the tanks in the defence army's olive and the player's orange.
/// </summary>
internal static class TitanModels
{
    public static readonly Color TitanSkin = Color.FromHex("#7d5aa6");
    public static readonly Color TitanDark = Color.FromHex("#4b3470");
    public static readonly Color PienFace = Color.FromHex("#ffcf3f");
    public static readonly Color Tear = Color.FromHex("#7fd4ff");
    public static readonly Color EyeWhite = Color.FromHex("#ffffff");
    public static readonly Color Eye = Color.FromHex("#2a1a12");
    public static readonly Color Brow = Color.FromHex("#8a4b12");
    /// <summary>
    /// Goes to Tank as its paint, like FriendTank, and colours the hull, dome and muzzle ring;
    /// tracks, wheels and gun stay dark on both kinds.
    /// </summary>
    public static readonly Color PlayerTank = Color.FromHex("#ff8a3d");
    public static readonly Color FriendTank = Color.FromHex("#6f8f3a");
    public static readonly Color TankDark = Color.FromHex("#3a3a44");

    /// <summary>
    /// Heights count from the giant's feet. The hip is also the leg's pivot: the foot's centre lies
    /// 17 below it and the foot is 2.2 high, so the sole ends at 18 - 17 - 1.1 = -0.1, right at the
    /// ground.
    /// </summary>
    public const float TitanHipY = 18f;
    /// <summary>
    /// The scene builder also gives this to TitanWalk as BodyRest, so the walk's rest height and
    /// the place of the body group come from one number.
    /// </summary>
    public const float TitanBodyY = 27f;
    public const float TitanHeadY = 46f;
    public const float TitanHeadRadius = 11f;

    /// <summary>The giant's limbs and body, posed by its walk; the root stands at its feet.</summary>
    public sealed record TitanParts(GameObject Root, GameObject LegL, GameObject LegR, GameObject ArmL, GameObject ArmR, GameObject Body);

    public static TitanParts Titan(CourseKit kit, GameObject root)
    {
        var legL = kit.Group(root, "legL", new Vector3(-5, TitanHipY, 0));
        var legR = kit.Group(root, "legR", new Vector3(5, TitanHipY, 0));
        foreach (var leg in new[] { legL, legR })
        {
            kit.Part(leg, "thigh", PrimitiveShape.Capsule, new Vector3(0, -8, 0), new Vector3(6, 9, 6), TitanSkin);
            kit.Part(leg, "foot", PrimitiveShape.Cube, new Vector3(0, -17, -1.5f), new Vector3(6.5f, 2.2f, 9), TitanDark);
        }
        var body = kit.Group(root, "titanBody", new Vector3(0, TitanBodyY, 0));
        kit.Part(body, "torso", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(20, 11, 13), TitanSkin);
        kit.Part(body, "belt", PrimitiveShape.Cylinder, new Vector3(0, -7, 0), new Vector3(19, 1.6f, 13), TitanDark);
        var armL = kit.Group(body, "armL", new Vector3(-11.5f, 7, 0));
        var armR = kit.Group(body, "armR", new Vector3(11.5f, 7, 0));
        foreach (var (arm, side) in new[] { (armL, -1f), (armR, 1f) })
        {
            kit.Part(arm, "upperArm", PrimitiveShape.Capsule, new Vector3(side * 1.5f, -8, 0), new Vector3(4.5f, 9, 4.5f), TitanSkin, new Vector3(0, 0, side * 12));
            kit.Part(arm, "fist", PrimitiveShape.Sphere, new Vector3(side * 3.5f, -17, 0), new Vector3(6.5f), TitanDark);
        }
        // The head hangs on the body and moves with it, so its height is taken relative to the
        // body's pivot: 46 - 27 = 19.
        var head = kit.Group(body, "pienHead", new Vector3(0, TitanHeadY - TitanBodyY, 0));
        kit.Part(head, "face", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(TitanHeadRadius * 2), PienFace);
        // The face looks along the giant's forward (the root turns it towards the tank).
        float front = TitanHeadRadius * 0.86f;
        // The depths are layered from front = 11 * 0.86 = 9.46: the white reaches to about 10.96,
        // the pupil to 11.56 and the shine to 11.86. Moving one without the others can bury it
        // inside its neighbour.
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Part(head, "eyeWhite", PrimitiveShape.Sphere, new Vector3(side * 4f, 1.2f, front), new Vector3(7f, 7.6f, 3f), EyeWhite);
            kit.Part(head, "pupil", PrimitiveShape.Sphere, new Vector3(side * 4f, 1.8f, front + 1.1f), new Vector3(5.4f, 6f, 2f), Eye);
            kit.Part(head, "shine", PrimitiveShape.Sphere, new Vector3(side * 4f - 1.2f, 3.4f, front + 2f), new Vector3(2f, 2f, 0.8f), EyeWhite);
            kit.Part(head, "tear", PrimitiveShape.Sphere, new Vector3(side * 5.2f, -2.6f, front + 1.2f), new Vector3(2.4f, 3.6f, 1.2f), kit.Mat(Tear, Color.FromHex("#2f6a86")));
            kit.Part(head, "brow", PrimitiveShape.Cube, new Vector3(side * 4f, 6.2f, front - 0.6f), new Vector3(5f, 0.8f, 1f), Brow, new Vector3(0, 0, side * 18));
        }
        kit.Part(head, "mouth", PrimitiveShape.Cube, new Vector3(0, -5.2f, front - 0.4f), new Vector3(3.2f, 0.7f, 1f), Brow);
        foreach (var side in new[] { -1f, 1f })
            kit.Part(head, "cheek", PrimitiveShape.Sphere, new Vector3(side * 7.2f, -3.8f, front - 1.8f), new Vector3(3f, 1.8f, 1f), Color.FromHex("#ff8fa0"));
        return new TitanParts(root, legL, legR, armL, armR, body);
    }

    /// <summary>A tank: tracks, hull, a turret that turns and a barrel that lifts. Returns the turret and the barrel.</summary>
    public static (GameObject Turret, GameObject Barrel) Tank(CourseKit kit, GameObject root, Color paint)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Part(root, "track", PrimitiveShape.Cube, new Vector3(side * 1.35f, 0.45f, 0), new Vector3(0.8f, 0.9f, 4.2f), TankDark);
            // Wheel centres run from z -1.5 to 1.5 in steps of 1; the quarter turn about Z lays
            // the cylinder's axis across the tank.
            for (int w = 0; w < 4; w++)
                kit.Part(root, "wheel", PrimitiveShape.Cylinder, new Vector3(side * 1.4f, 0.45f, -1.5f + w), new Vector3(0.7f, 0.2f, 0.7f), Color.FromHex("#5a5a66"), new Vector3(0, 0, 90));
        }
        kit.Part(root, "hull", PrimitiveShape.Cube, new Vector3(0, 1.1f, 0), new Vector3(2.4f, 0.8f, 3.8f), paint);
        var turret = kit.Group(root, "turret", new Vector3(0, 1.6f, -0.2f));
        kit.Part(turret, "dome", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.9f, 1.1f, 2.1f), paint);
        // The barrel hangs on the turret, so it turns with it and lifts on its own. Its pivot is
        // near the gun's rear end, with the ring at 1.3 + 1.4 = 2.7; the scene builder puts its
        // shot points further out on the same axis, at 3.2.
        var barrel = kit.Group(turret, "barrel", new Vector3(0, 0.2f, 0.7f));
        kit.Part(barrel, "gun", PrimitiveShape.Cylinder, new Vector3(0, 0, 1.3f), new Vector3(0.42f, 1.4f, 0.42f), TankDark, new Vector3(90, 0, 0));
        kit.Part(barrel, "muzzleRing", PrimitiveShape.Cylinder, new Vector3(0, 0, 2.7f), new Vector3(0.6f, 0.15f, 0.6f), paint, new Vector3(90, 0, 0));
        return (turret, barrel);
    }

    /// <summary>
    /// Makes a child object with an emitter whose particles fade to clear, shrink to a quarter of
    /// their size and leave at 35 to 100 percent of the given speed. It returns the emitter so the
    /// caller can still move it or change a setting.
    /// </summary>
    public static ParticleEmitter Burst(GameObject parent, string name, Color color, int count, float speed, float size, float life, bool loop = false, float gravity = 0f)
    {
        var go = new GameObject(parent.Host, name, parent);
        var e = go.AddComponent<ParticleEmitter>();
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
        e.Count = count;
        e.Loop = loop;
        // The count doubles as the rate. Looping callers that want a steady stream set Rate again
        // on the returned emitter, often with a count of 0.
        e.Rate = count;
        e.Lifetime = life;
        e.SpeedMin = speed * 0.35f;
        e.SpeedMax = speed;
        e.StartSize = size;
        e.EndSize = size * 0.25f;
        e.Gravity = gravity;
        e.PlayOnEnable = true;
        return e;
    }
}
