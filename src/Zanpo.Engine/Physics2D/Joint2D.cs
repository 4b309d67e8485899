using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Zanpo.Engine.Physics2D;

/// <summary>
/// Holds the <see cref="Rigidbody2D"/> on its object to another body, or to a fixed point in the
/// world when <see cref="ConnectedBody"/> is null. Anchors are in each body's own units (the
/// world anchor in world units). The joint is made before the first step once both bodies exist,
/// and made again if either body is remade; switched off, it lets go.
/// </summary>
public abstract class Joint2D : Component
{
    private Joint? made;
    private Body? madeA, madeB, worldAnchor;
    private PhysicsWorld2D? physics;

    public Rigidbody2D? ConnectedBody { get; set; }

    /// <summary>Where the joint holds this body, in its local units.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>Where it holds the connected body (local), or the world point when there is none.</summary>
    public Vector2 ConnectedAnchor { get; set; }

    /// <summary>True while the joint is in the world.</summary>
    public bool IsHolding => made is not null;

    protected internal override void OnEnable()
    {
        physics = Host.Service<PhysicsWorld2D>();
        physics.Register(this);
    }

    protected internal override void OnDisable() => physics?.Unregister(this);

    internal void Attach(World world)
    {
        var a = GetComponent<Rigidbody2D>()?.Link?.Body;
        Body? b = ConnectedBody is { } other ? other.Link?.Body : null;
        if (a is null || (ConnectedBody is not null && b is null)) { Detach(world); return; }
        if (made is not null && madeA == a && (ConnectedBody is null || madeB == b) && world.JointList.Contains(made)) return;
        Detach(world);
        if (b is null)
        {
            worldAnchor = world.CreateBody(ConnectedAnchor.ToAether(), 0f, AetherBodyType.Static);
            b = worldAnchor;
        }
        var anchorB = ConnectedBody is null ? Vector2.Zero : ConnectedAnchor;
        made = Create(a, b, Anchor, anchorB);
        madeA = a;
        madeB = b;
        world.Add(made);
        a.Awake = true;
    }

    internal void Detach(World world)
    {
        if (made is not null && world.JointList.Contains(made)) world.Remove(made);
        if (worldAnchor is not null && world.BodyList.Contains(worldAnchor)) world.Remove(worldAnchor);
        made = null;
        madeA = madeB = worldAnchor = null;
    }

    /// <summary>The Aether joint between body <paramref name="a"/> and body <paramref name="b"/> at local anchors.</summary>
    private protected abstract Joint Create(Body a, Body b, Vector2 anchorA, Vector2 anchorB);
}

/// <summary>Pins the two bodies at their anchors, free to turn about that point (a claw's arm on its hub).</summary>
public sealed class HingeJoint2D : Joint2D
{
    private protected override Joint Create(Body a, Body b, Vector2 anchorA, Vector2 anchorB) =>
        new RevoluteJoint(a, b, anchorA.ToAether(), anchorB.ToAether());
}

/// <summary>Keeps the anchors at most <see cref="MaxDistance"/> apart, like a rope (a claw on its cable).</summary>
public sealed class RopeJoint2D : Joint2D
{
    public float MaxDistance { get; set; } = 1f;

    private protected override Joint Create(Body a, Body b, Vector2 anchorA, Vector2 anchorB) =>
        new RopeJoint(a, b, anchorA.ToAether(), anchorB.ToAether()) { MaxLength = MathF.Max(0.001f, MaxDistance) };
}

/// <summary>Glues the bodies together at their anchors (a prize held in a closed claw).</summary>
public sealed class FixedJoint2D : Joint2D
{
    private protected override Joint Create(Body a, Body b, Vector2 anchorA, Vector2 anchorB) =>
        new WeldJoint(a, b, anchorA.ToAether(), anchorB.ToAether());
}
