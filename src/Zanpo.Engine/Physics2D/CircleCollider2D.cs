using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Physics2D;

/// <summary>
/// A circle of <see cref="Radius"/> centred at <see cref="Offset"/> in the object's local units;
/// the larger of the transform's X and Y scales applies to the radius. Changes apply before the
/// world's next step.
/// </summary>
public sealed class CircleCollider2D : Collider2D, IColliderShape2D
{
    private ColliderLink2D? link;
    private float radius = 0.5f;
    private Vector2 offset;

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

    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (!ColliderLink2D.IsFinite(value)) { Log.Warn($"{Name}: CircleCollider2D offset {value} ignored (not a number)"); return; }
            offset = value;
            OnShapeChanged();
        }
    }

    ColliderLink2D IColliderShape2D.Link => link ??= new ColliderLink2D(this, this);

    protected internal override void OnEnable() => ((IColliderShape2D)this).Link.OnEnable();

    protected internal override void OnDisable() => link?.OnDisable();

    protected override void OnShapeChanged() => link?.OnShapeChanged();

    Shape IColliderShape2D.CreateShape(ShapePlacement2D p, float density)
    {
        float scale = MathF.Max(MathF.Abs(p.Scale.X), MathF.Abs(p.Scale.Y));
        float r = ColliderLink2D.SafeExtent(radius * scale, 0.5f);
        var centre = p.Position + AetherConvert.Rotate(offset * p.Scale, p.Angle);
        return new CircleShape(r, density) { Position = centre.ToAether() };
    }
}
