using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Navigation;

/// <summary>
/// Reads the scene's standing 3D colliders as obstacles: solid box, sphere and capsule
/// colliders that do not move by physics (no rigidbody above them, or a kinematic one) and do
/// not belong to an agent. Their box comes from the collider's own size, centre and transform,
/// so it is right before the physics world has stepped. A collider that is itself an
/// <see cref="INavObstacleSource"/> is left to that path.
/// </summary>
internal static class ColliderObstacles
{
    public static void Collect(GameHost host, List<(Vector3 min, Vector3 max)> into)
    {
        foreach (var c in host.FindComponents<Collider>())
        {
            if (c is INavObstacleSource || !c.IsActiveAndEnabled || c.IsTrigger) continue;
            if (c.GameObject.GetComponentInParent<NavAgent>() is not null) continue;
            if (c.GameObject.GetComponentInParent<Rigidbody>() is { IsKinematic: false } body && body.IsActiveAndEnabled) continue;
            if (!TryLocalBox(c, out var half)) continue;
            into.Add(WorldBox(c.Transform.LocalToWorld, c.Center, half));
        }
    }

    private static bool TryLocalBox(Collider c, out Vector3 half)
    {
        switch (c)
        {
            case BoxCollider box:
                half = box.Size * 0.5f;
                return true;
            case SphereCollider sphere:
                half = RoundHalf(sphere.Radius, sphere.Radius, c.Transform.LossyScale);
                return true;
            case CapsuleCollider capsule:
                half = RoundHalf(capsule.Radius, MathF.Max(capsule.Height * 0.5f, capsule.Radius), c.Transform.LossyScale);
                return true;
            default:
                half = default;
                return false;
        }
    }

    /// <summary>
    /// Round shapes keep their roundness under uneven scale (their radius takes the larger
    /// scale), so the local box is widened to what the matrix's scale will shrink back.
    /// </summary>
    private static Vector3 RoundHalf(float radius, float halfHeight, Vector3 scale)
    {
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y), sz = MathF.Abs(scale.Z);
        float grown = radius * MathF.Max(sx, MathF.Max(sy, sz));
        return new Vector3(Div(grown, sx), MathF.Max(halfHeight, Div(grown, sy)), Div(grown, sz));
    }

    private static float Div(float a, float b) => b < 1e-6f ? a : a / b;

    internal static (Vector3 min, Vector3 max) WorldBox(Matrix4x4 toWorld, Vector3 centre, Vector3 half)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, toWorld);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
