/*
 * Keeps a box's unscaled extents and builds a Jitter shape from them, asking for a rebuild when an
 * accepted size differs from the stored one.
 */
using Jitter2.Collision.Shapes;

namespace Zanpo.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, before the object's scale) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Each axis is checked alone: setting (2, -1, 3) over (1, 1, 1) stores (2, 1, 3).
            var checkedValue = new Vector3(
                CheckedSize(value.X, size.X, "box width"),
                CheckedSize(value.Y, size.Y, "box height"),
                CheckedSize(value.Z, size.Z, "box depth"));
            if (checkedValue == size) return;
            size = checkedValue;
            OnShapeChanged();
        }
    }

    /// <summary>
    /// A mirrored (negative) scale counts by its magnitude, and an axis scaled to 0 gets
    /// MinimumSize.
    /// </summary>
    internal override RigidBodyShape BuildShape(Vector3 scale) => new BoxShape(
        AtLeast(MathF.Abs(size.X * scale.X)),
        AtLeast(MathF.Abs(size.Y * scale.Y)),
        AtLeast(MathF.Abs(size.Z * scale.Z)));
}
