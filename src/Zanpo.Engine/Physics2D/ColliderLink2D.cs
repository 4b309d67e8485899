using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Physics2D;

/// <summary>Where a collider's shape sits in its body's frame, and the world scale it takes.</summary>
internal readonly record struct ShapePlacement2D(Vector2 Scale, Vector2 Position, float Angle)
{
    public bool NearlyEquals(ShapePlacement2D o) =>
        Vector2.DistanceSquared(Scale, o.Scale) < 1e-10f &&
        Vector2.DistanceSquared(Position, o.Position) < 1e-10f &&
        MathF.Abs(Angle - o.Angle) < 1e-5f;
}

/// <summary>A collider the 2D world knows how to turn into an Aether shape.</summary>
internal interface IColliderShape2D
{
    ColliderLink2D Link { get; }

    Shape CreateShape(ShapePlacement2D placement, float density);
}

/// <summary>
/// The world's record of one collider: the fixture it has now (if any), the body carrying it,
/// and what the world last saw of its transform. Shared by every concrete 2D collider.
/// </summary>
internal sealed class ColliderLink2D
{
    /// <summary>Shapes never shrink below this, so a zero size still gives a valid fixture.</summary>
    public const float MinExtent = 0.0005f;

    public ColliderLink2D(Collider2D collider, IColliderShape2D shape)
    {
        Collider = collider;
        Shape = shape;
    }

    public Collider2D Collider { get; }
    public IColliderShape2D Shape { get; }
    public PhysicsWorld2D? World { get; set; }
    public Fixture? Fixture { get; set; }
    public BodyLink2D? Body { get; set; }
    public bool NeedsBuild { get; set; }
    public int SeenVersion { get; set; }
    public ShapePlacement2D Placement { get; set; }

    public void OnEnable()
    {
        World = Collider.Host.Service<PhysicsWorld2D>();
        World.Register(this);
    }

    public void OnDisable()
    {
        World?.Unregister(this);
        World = null;
    }

    public void OnShapeChanged() => World?.MarkShapeChanged(this);

    /// <summary>A usable length from what a script set: sign dropped, NaN and infinity replaced.</summary>
    public static float SafeExtent(float value, float fallback)
    {
        if (!float.IsFinite(value)) return fallback;
        return MathF.Max(MathF.Abs(value), MinExtent);
    }

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
