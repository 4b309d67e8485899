using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zanpo.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> queryHits = new();
    private DynamicTree.RayCastFilterPre? rayPre;
    private DynamicTree.RayCastFilterPost? rayPost;
    private int queryMask;
    private bool queryTriggers;

    /// <summary>
    /// The first collider along a ray within <paramref name="maxDistance"/>, among objects whose
    /// layer bit (1 &lt;&lt; Layer) is in <paramref name="layerMask"/>. A collider that holds the
    /// origin is not hit. Triggers are hit unless <paramref name="hitTriggers"/> is false.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0, bool hitTriggers = true)
    {
        hit = default;
        if (!JitterMath.IsFinite(origin) || !JitterMath.IsFinite(direction) || float.IsNaN(maxDistance)) return false;
        if (direction.LengthSquared() < 1e-12f || maxDistance <= 0f) return false;
        SyncFromCode();
        var dir = Vector3.Normalize(direction);
        queryMask = layerMask;
        queryTriggers = hitTriggers;
        rayPre ??= AcceptsProxy;
        rayPost ??= static r => r.Lambda > 0f;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : world.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape, out var collider)) return false;
        var n = normal.ToNumerics();
        if (n.LengthSquared() > 1e-12f) n = Vector3.Normalize(n);
        hit = new RaycastHit(origin + dir * lambda, n, lambda, collider);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, int layerMask = ~0, bool hitTriggers = true) =>
        Raycast(origin, direction, float.PositiveInfinity, out hit, layerMask, hitTriggers);

    /// <summary>The first collider on the segment from <paramref name="from"/> to <paramref name="to"/>, like <see cref="Raycast(Vector3, Vector3, float, out RaycastHit, int, bool)"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = ~0, bool hitTriggers = true)
    {
        var d = to - from;
        float length = d.Length();
        if (!(length > 1e-6f)) { hit = default; return false; }
        return Raycast(from, d / length, length, out hit, layerMask, hitTriggers);
    }

    /// <summary>Every collider touching the sphere, among the layers in <paramref name="layerMask"/>.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = ~0, bool hitTriggers = true)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, layerMask, hitTriggers);
        return found.ToArray();
    }

    /// <summary>Adds the colliders touching the sphere to <paramref name="results"/> and returns how many it added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, bool hitTriggers = true)
    {
        if (!JitterMath.IsFinite(center) || !float.IsFinite(radius) || radius < 0f) return 0;
        SyncFromCode();
        radius = MathF.Max(radius, Collider.MinimumSize);
        var c = center.ToJitter();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        queryHits.Clear();
        world.DynamicTree.Query(queryHits, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        int added = 0;
        foreach (var proxy in queryHits)
        {
            if (proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape, out var collider)) continue;
            if (!LayerAccepted(collider, layerMask) || (collider.IsTrigger && !hitTriggers)) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, c, body.Position)) continue;
            results.Add(collider);
            added++;
        }
        queryHits.Clear();
        return added;
    }

    private bool AcceptsProxy(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shapeOwners.TryGetValue(shape, out var c)
        && LayerAccepted(c, queryMask) && (queryTriggers || !c.IsTrigger);

    private static bool LayerAccepted(Collider c, int mask) => (mask & (1 << (c.GameObject.Layer & 31))) != 0;
}
