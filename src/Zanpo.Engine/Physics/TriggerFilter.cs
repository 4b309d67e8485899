using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zanpo.Engine.Physics;

/// <summary>
/// Keeps trigger shapes out of Jitter's contact solving: a pair with a trigger is noted as a
/// candidate and never becomes a contact. Jitter offers the broad-phase pairs of kinematic and
/// static bodies here too, so the world can test those overlaps itself. Other pairs go to Jitter's
/// usual edge filter. The world steps on one thread, so the candidate list needs no lock.
/// </summary>
internal sealed class TriggerFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter edges = new();

    public HashSet<RigidBodyShape> TriggerShapes { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pairs with a trigger whose boxes met during the last step.</summary>
    public List<(RigidBodyShape A, RigidBodyShape B)> Candidates { get; } = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (TriggerShapes.Count == 0) return true;
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (!TriggerShapes.Contains(a) && !TriggerShapes.Contains(b)) return true;
        Candidates.Add((a, b));
        return false;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (TriggerShapes.Count != 0 && (TriggerShapes.Contains(shapeA) || TriggerShapes.Contains(shapeB))) return false;
        return edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
