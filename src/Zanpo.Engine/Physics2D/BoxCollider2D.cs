using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Zanpo.Engine.Physics;
using Vector2 = System.Numerics.Vector2;

namespace Zanpo.Engine.Physics2D;

/// <summary>
/// A rectangle of <see cref="Size"/> centred at <see cref="Offset"/> (both in the object's
/// local units, so the transform's scale applies). Size, offset, trigger and enabled state may
/// change at run time; the world rebuilds the shape before its next step.
/// </summary>
public sealed class BoxCollider2D : Collider2D, IColliderShape2D
{
    private ColliderLink2D? link;
    private Vector2 size = Vector2.One;
    private Vector2 offset;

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

    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (!ColliderLink2D.IsFinite(value)) { Log.Warn($"{Name}: BoxCollider2D offset {value} ignored (not a number)"); return; }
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
        float hx = ColliderLink2D.SafeExtent(size.X * p.Scale.X, 1f) * 0.5f;
        float hy = ColliderLink2D.SafeExtent(size.Y * p.Scale.Y, 1f) * 0.5f;
        var centre = p.Position + AetherConvert.Rotate(offset * p.Scale, p.Angle);
        return new PolygonShape(PolygonTools.CreateRectangle(hx, hy, centre.ToAether(), p.Angle), density);
    }
}
