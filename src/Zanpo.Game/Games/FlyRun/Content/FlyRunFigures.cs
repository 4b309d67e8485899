using Zanpo.Engine.Physics;
using Zanpo.Game.Content;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.FlyRun.Content;

/// <summary>
/// The fly run's figures from primitives: the riding minion, the three items, the wooden dummy
/// and its mutant twin, clouds and the pickup bursts. Each kind shares its materials, so a tower
/// of thirty minions and a course of items draw in a few batches.
/// </summary>
public static class FlyRunFigures
{
    public static readonly Color EggShell = Color.FromHex("#fff8ec");
    public static readonly Color EggSpot = Color.FromHex("#ffb8d0");
    public static readonly Color Rice = Color.FromHex("#ffffff");
    public static readonly Color Nori = Color.FromHex("#24332b");
    public static readonly Color SpeedBlue = Color.FromHex("#38c8ff");
    public static readonly Color SpeedGlow = Color.FromHex("#1a6bff");
    public static readonly Color MokujinWood = Color.FromHex("#c9965a");
    public static readonly Color MokujinDark = Color.FromHex("#8a5a2e");
    public static readonly Color MutantWood = Color.FromHex("#5a1e2e");
    public static readonly Color MutantGlow = Color.FromHex("#ff3048");
    public static readonly Color CloudWhite = Color.FromHex("#ffffff");

    /// <summary>Item radius for the pickup triggers.</summary>
    public const float ItemRadius = 0.7f;

    private static readonly Material MinionShirt = new("minionShirt", Palette.ZanpoShirt);
    private static readonly Material MinionSkin = new("minionSkin", Palette.ZanpoSkin);
    private static readonly Material MinionHair = new("minionHair", Palette.ZanpoHair);
    private static readonly Material MinionEye = new("minionEye", Palette.Eye);
    private static readonly Material EggMat = new("egg", EggShell) { Emission = Color.FromHex("#332c20") };
    private static readonly Material EggSpotMat = new("eggSpot", EggSpot);
    private static readonly Material RiceMat = new("rice", Rice) { Emission = Color.FromHex("#222222") };
    private static readonly Material NoriMat = new("nori", Nori);
    private static readonly Material SpeedMat = new("speed", SpeedBlue) { Emission = SpeedGlow };
    private static readonly Material SpeedCoreMat = new("speedCore", Color.FromHex("#fff36b")) { Emission = Color.FromHex("#806a00") };
    private static readonly Material CloudMat = new("cloud", CloudWhite) { Emission = Color.FromHex("#3a3f4a") };

    /// <summary>A little Zanpo, one unit tall at scale 1 along its own up, riding on the big one.</summary>
    public static Template Minion() => new("minion", host =>
    {
        var root = new GameObject(host, "minion");
        Part(root, "body", PrimitiveShape.Capsule, new(0, 0.55f, 0), new(0.6f, 0.5f, 0.55f), MinionShirt);
        var head = Part(root, "head", PrimitiveShape.Sphere, new(0, 1.35f, 0), new(0.95f, 0.9f, 0.9f), MinionSkin);
        Part(head, "hair", PrimitiveShape.Sphere, new(0, 0.2f, -0.06f), new(1.04f, 0.72f, 1.02f), MinionHair);
        Part(head, "eyes", PrimitiveShape.Cube, new(0, 0, 0.45f), new(0.45f, 0.14f, 0.04f), MinionEye);
        return root;
    });

    public static Template Egg() => Item("Egg", root =>
    {
        Part(root, "shell", PrimitiveShape.Sphere, Vector3.Zero, new(0.9f, 1.15f, 0.9f), EggMat);
        Part(root, "spot", PrimitiveShape.Sphere, new(0.2f, 0.15f, -0.3f), new(0.3f, 0.3f, 0.3f), EggSpotMat);
    });

    /// <summary>The food: a rice ball with its seaweed band.</summary>
    public static Template Food() => Item("Food", root =>
    {
        Part(root, "rice", PrimitiveShape.Sphere, Vector3.Zero, new(1.1f, 1f, 0.8f), RiceMat);
        Part(root, "nori", PrimitiveShape.Cube, new(0, -0.3f, 0), new(0.6f, 0.5f, 0.85f), NoriMat);
    });

    /// <summary>The speed item: a glowing blue ring round a yellow star core.</summary>
    public static Template SpeedItem() => Item("FastItem", root =>
    {
        Part(root, "ring", PrimitiveShape.Cylinder, Vector3.Zero, new(1.2f, 0.12f, 1.2f), SpeedMat, new(90, 0, 0));
        Part(root, "core", PrimitiveShape.Sphere, Vector3.Zero, new(0.55f, 0.55f, 0.55f), SpeedCoreMat);
    });

    private static Template Item(string tag, Action<GameObject> look) => new(tag, host =>
    {
        var root = new GameObject(host, tag) { Tag = tag };
        // Only the look turns: the trigger stays still, which keeps the physics world quiet.
        var turning = new GameObject(host, "look", root);
        look(turning);
        turning.AddComponent<FlyRunSpin>();
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = ItemRadius;
        trigger.IsTrigger = true;
        return root;
    });

    /// <summary>The wooden dummy: a post with a round head and three peg arms, about 3 units tall.</summary>
    public static GameObject Mokujin(GameHost host, string name, bool mutant)
    {
        var root = new GameObject(host, name);
        var wood = new Material(name + "Wood", mutant ? MutantWood : MokujinWood) { Emission = mutant ? Color.FromHex("#300810") : Color.Black };
        var dark = new Material(name + "Dark", mutant ? MutantGlow : MokujinDark) { Emission = mutant ? MutantGlow : Color.Black };
        float s = mutant ? 1.6f : 1f;
        Part(root, "post", PrimitiveShape.Cylinder, new(0, 1.3f * s, 0), new(0.9f * s, 1.3f * s, 0.9f * s), wood);
        Part(root, "head", PrimitiveShape.Sphere, new(0, 3f * s, 0), new(1.1f * s, 1.1f * s, 1.1f * s), wood);
        Part(root, "eye1", PrimitiveShape.Sphere, new(-0.22f * s, 3.05f * s, -0.5f * s), new(0.16f * s, 0.2f * s, 0.1f * s), dark);
        Part(root, "eye2", PrimitiveShape.Sphere, new(0.22f * s, 3.05f * s, -0.5f * s), new(0.16f * s, 0.2f * s, 0.1f * s), dark);
        Part(root, "armL", PrimitiveShape.Cylinder, new(-0.8f * s, 1.9f * s, 0), new(0.22f * s, 0.5f * s, 0.22f * s), dark, new(0, 0, 90));
        Part(root, "armR", PrimitiveShape.Cylinder, new(0.8f * s, 1.9f * s, 0), new(0.22f * s, 0.5f * s, 0.22f * s), dark, new(0, 0, 90));
        Part(root, "armF", PrimitiveShape.Cylinder, new(0, 1.2f * s, -0.7f * s), new(0.22f * s, 0.4f * s, 0.22f * s), dark, new(90, 0, 0));
        return root;
    }

    /// <summary>A puffy cloud of a few spheres; <paramref name="size"/> scales it.</summary>
    public static GameObject Cloud(GameObject parent, string name, Vector3 at, float size)
    {
        var root = new GameObject(parent.Host, name, parent);
        root.Transform.LocalPosition = at;
        root.Transform.LocalScale = new Vector3(size);
        Part(root, "puff0", PrimitiveShape.Sphere, Vector3.Zero, new(2.2f, 1.4f, 1.6f), CloudMat);
        Part(root, "puff1", PrimitiveShape.Sphere, new(1.2f, -0.2f, 0.1f), new(1.6f, 1.1f, 1.3f), CloudMat);
        Part(root, "puff2", PrimitiveShape.Sphere, new(-1.2f, -0.25f, 0), new(1.5f, 1f, 1.2f), CloudMat);
        Part(root, "puff3", PrimitiveShape.Sphere, new(0.3f, 0.55f, 0), new(1.3f, 1f, 1.1f), CloudMat);
        return root;
    }

    /// <summary>A burst that plays once where it is made and clears itself away.</summary>
    public static Template Burst(string name, Color color, int count, float speed, float size) => new(name, host =>
    {
        var root = new GameObject(host, name);
        SceneKit2D.Effect(host, root, "burst", Vector3.Zero, color, loop: false, count, speed, size).SetActive(true);
        host.Destroy(root, 1.5f);
        return root;
    });

    public static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        var go = new GameObject(parent.Host, name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (euler != Vector3.Zero) go.Transform.LocalRotation = MathUtil.Euler(euler);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Material = material;
        return go;
    }
}
