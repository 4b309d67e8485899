using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zanpo.Engine.Physics2D;

/// <summary>
/// A circle of <see cref="Radius"/> centred at <see cref="ShapedCollider2D.Offset"/> in the object's
/// local units; the larger of the transform's X and Y scales applies to the radius. Changes apply
/// before the world's next step.
/// </summary>
public sealed class CircleCollider2D : ShapedCollider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!float.IsFinite(value)) { Log.Warn($"{Name}: CircleCollider2D radius {value} ignored (not a number)"); return; }
            radius = value;
            OnShapeChanged();
        }
    }

    private protected override Shape CreateShape(ShapePlacement2D p, float density)
    {
        float scale = MathF.Max(MathF.Abs(p.Scale.X), MathF.Abs(p.Scale.Y));
        float r = ColliderLink2D.SafeExtent(radius * scale, 0.5f);
        return new CircleShape(r, density) { Position = PlacedCentre(p).ToAether() };
    }
}
