using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Zanpo.Engine.Physics2D;

/// <summary>
/// A rectangle of <see cref="Size"/> centred at <see cref="ShapedCollider2D.Offset"/> (both in the
/// object's local units, so the transform's scale applies). Size, offset, trigger and enabled state
/// may change at run time; the world rebuilds the shape before its next step.
/// </summary>
public sealed class BoxCollider2D : ShapedCollider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (!ColliderLink2D.IsFinite(value)) { Log.Warn($"{Name}: BoxCollider2D size {value} ignored (not a number)"); return; }
            size = value;
            OnShapeChanged();
        }
    }

    private protected override Shape CreateShape(ShapePlacement2D p, float density)
    {
        float hx = ColliderLink2D.SafeExtent(size.X * p.Scale.X, 1f) * 0.5f;
        float hy = ColliderLink2D.SafeExtent(size.Y * p.Scale.Y, 1f) * 0.5f;
        return new PolygonShape(PolygonTools.CreateRectangle(hx, hy, PlacedCentre(p).ToAether(), p.Angle), density);
    }
}
