using nkast.Aether.Physics2D.Collision.Shapes;
using Zanpo.Engine.Physics;
using Vector2 = System.Numerics.Vector2;

namespace Zanpo.Engine.Physics2D;

/// <summary>
/// What the 2D colliders share: an <see cref="Offset"/> from the object's origin, joining the
/// world when enabled and leaving it when disabled, and a rebuild before the next step whenever
/// the shape changes. Each kind says only how its shape is made.
/// </summary>
public abstract class ShapedCollider2D : Collider2D, IColliderShape2D
{
    private ColliderLink2D? link;
    private Vector2 offset;

    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (!ColliderLink2D.IsFinite(value)) { Log.Warn($"{Name}: {GetType().Name} offset {value} ignored (not a number)"); return; }
            offset = value;
            OnShapeChanged();
        }
    }

    ColliderLink2D IColliderShape2D.Link => link ??= new ColliderLink2D(this, this);

    protected internal override void OnEnable() => ((IColliderShape2D)this).Link.OnEnable();

    protected internal override void OnDisable() => link?.OnDisable();

    protected override void OnShapeChanged() => link?.OnShapeChanged();

    Shape IColliderShape2D.CreateShape(ShapePlacement2D p, float density) => CreateShape(p, density);

    /// <summary>The shape at its place in the body: <paramref name="p"/> carries the scale, position and angle.</summary>
    private protected abstract Shape CreateShape(ShapePlacement2D p, float density);

    /// <summary>Where the offset lands once the placement's scale and angle apply.</summary>
    private protected Vector2 PlacedCentre(ShapePlacement2D p) => p.Position + AetherConvert.Rotate(offset * p.Scale, p.Angle);
}
