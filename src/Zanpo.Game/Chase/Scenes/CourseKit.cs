using Zanpo.Engine.Physics;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// Builds a course out of primitives with one material per colour, so a scene of a few hundred
/// parts draws in a handful of batches. Solid parts get a static box collider: the hero and the
/// chasers bump into it and the navigation grid bakes it as an obstacle the chasers path around.
/// </summary>
internal sealed class CourseKit
{
    private readonly Dictionary<(Color, Color, bool), Material> materials = new();
    private readonly List<GameObject> solids = new();

    public CourseKit(GameHost host) => Host = host;

    public GameHost Host { get; }

    public Material Mat(Color color, Color? emission = null, bool unlit = false)
    {
        var key = (color, emission ?? Color.Black, unlit);
        if (!materials.TryGetValue(key, out var m))
        {
            m = new Material("course" + materials.Count, color) { Emission = emission ?? Color.Black, Unlit = unlit };
            materials[key] = m;
        }
        return m;
    }

    public int MaterialCount => materials.Count;

    public GameObject Group(GameObject? parent, string name, Vector3 position = default)
    {
        var go = new GameObject(Host, name, parent);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>The invisible floor a course stands on: a solid box "floor" <paramref name="width"/> across, its top at height 0.</summary>
    public GameObject Floor(GameObject parent, float width)
    {
        var floor = Group(parent, "floor", new Vector3(0, -0.5f, 0));
        floor.Transform.LocalScale = new Vector3(width, 1f, width);
        floor.AddComponent<BoxCollider>();
        return floor;
    }

    /// <summary>A visual part: a primitive at a local position, scale and rotation (degrees), nothing solid.</summary>
    public GameObject Part(GameObject? parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        var go = new GameObject(Host, name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (euler != Vector3.Zero) go.Transform.LocalRotation = MathUtil.Euler(euler);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Material = material;
        return go;
    }

    public GameObject Part(GameObject? parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default) =>
        Part(parent, name, shape, position, scale, Mat(color), euler);

    /// <summary>A solid box standing on the floor: <paramref name="center"/> is its middle, <paramref name="size"/> its full size.</summary>
    public GameObject Block(GameObject? parent, string name, Vector3 center, Vector3 size, Material material, float yawDegrees = 0)
    {
        var go = Part(parent, name, PrimitiveShape.Cube, center, size, material, new Vector3(0, yawDegrees, 0));
        MakeSolid(go);
        return go;
    }

    public GameObject Block(GameObject? parent, string name, Vector3 center, Vector3 size, Color color, float yawDegrees = 0) =>
        Block(parent, name, center, size, Mat(color), yawDegrees);

    /// <summary>An invisible solid box (the inside of a building, a fence line).</summary>
    public GameObject Barrier(GameObject? parent, string name, Vector3 center, Vector3 size)
    {
        var go = Group(parent, name, center);
        go.Transform.LocalScale = size;
        MakeSolid(go);
        return go;
    }

    public void MakeSolid(GameObject go)
    {
        go.AddComponent<BoxCollider>();
        solids.Add(go);
    }

    /// <summary>Whether a spot on the floor keeps <paramref name="margin"/> clear of every solid part made so far.</summary>
    public bool IsClear(Vector3 spot, float margin)
    {
        var unit = new Vector3(0.5f);
        foreach (var solid in solids)
        {
            var world = solid.Transform.LocalToWorld;
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            for (int i = 0; i < 8; i++)
            {
                var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? -unit.X : unit.X, (i & 2) == 0 ? -unit.Y : unit.Y, (i & 4) == 0 ? -unit.Z : unit.Z), world);
                min = Vector3.Min(min, corner);
                max = Vector3.Max(max, corner);
            }
            if (spot.X > min.X - margin && spot.X < max.X + margin && spot.Z > min.Z - margin && spot.Z < max.Z + margin) return false;
        }
        return true;
    }

    /// <summary>Empty objects under <paramref name="parent"/> at the given points, named by index: a spawner's spots.</summary>
    public void Spots(GameObject parent, string prefix, IEnumerable<Vector3> points)
    {
        int i = 0;
        foreach (var p in points)
        {
            var spot = new GameObject(Host, prefix + i++, parent);
            spot.Transform.Position = p;
        }
    }
}
