namespace Zanpo.Engine.Navigation;

/// <summary>
/// A box that agents walk around: <see cref="Size"/> centred at <see cref="Center"/>, both in
/// the object's local space, so the transform's position, rotation and scale apply. The grid
/// blocks the box's world-aligned footprint when it bakes; moving it later needs a re-bake.
/// </summary>
public sealed class NavObstacle : Component, INavObstacleSource
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public bool TryGetBounds(out Vector3 min, out Vector3 max)
    {
        min = max = default;
        if (!IsActiveAndEnabled) return false;
        (min, max) = ColliderObstacles.WorldBox(Transform.LocalToWorld, Center, Size * 0.5f);
        return float.IsFinite(min.X) && float.IsFinite(max.X) && float.IsFinite(min.Z) && float.IsFinite(max.Z);
    }
}
