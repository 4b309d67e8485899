using System.Numerics;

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
        var m = Transform.LocalToWorld;
        var half = Size * 0.5f;
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return float.IsFinite(min.X) && float.IsFinite(max.X) && float.IsFinite(min.Z) && float.IsFinite(max.Z);
    }
}
