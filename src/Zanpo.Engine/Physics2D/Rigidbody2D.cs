using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Zanpo.Engine.Physics2D;

/// <summary>
/// Puts its object under the 2D world's control: the world moves the transform (x, y and the
/// rotation about Z) after every fixed step, and a transform moved by code is carried into the
/// body before the next one. Colliders on the object and on its children belong to this body.
/// Values set before the body exists are kept and applied when it is made.
/// Angles are in degrees, like the transform's.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private float gravityScale = 1f;
    private Vector2 velocity;
    private float angularVelocity;
    private float linearDamping;
    private float angularDamping;
    private bool freezeRotation;
    private bool simulated = true;
    private bool continuousCollision = true;
    private PhysicsWorld2D? world;

    internal BodyLink2D? Link { get; set; }
    internal Vector2? PendingMove { get; set; }

    private Body? Body => Link?.Body;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body is { } b)
            {
                b.BodyType = ToAether(value);
                Link!.ApplyMass();
                b.Awake = true;
            }
        }
    }

    /// <summary>Mass in kilograms; the shapes' density follows so the body weighs this much.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Warn($"{Name}: Rigidbody2D mass {value} ignored (must be a positive number)");
                return;
            }
            mass = value;
            Link?.ApplyMass();
        }
    }

    /// <summary>How much of the world's gravity pulls this body: 0 floats, 2 falls twice as hard.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (!float.IsFinite(value)) { Log.Warn($"{Name}: Rigidbody2D gravity scale {value} ignored"); return; }
            gravityScale = value;
            if (Body is { } b) b.Awake = true;
        }
    }

    public Vector2 Velocity
    {
        get => Body is { } b ? b.LinearVelocity.ToNumerics() : velocity;
        set
        {
            if (!ColliderLink2D.IsFinite(value)) { Log.Warn($"{Name}: Rigidbody2D velocity {value} ignored"); return; }
            velocity = value;
            if (Body is { } b) { b.LinearVelocity = value.ToAether(); b.Awake = true; }
        }
    }

    /// <summary>Degrees per second about Z; positive turns counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity * MathUtil.Rad2Deg : angularVelocity;
        set
        {
            if (!float.IsFinite(value)) { Log.Warn($"{Name}: Rigidbody2D angular velocity {value} ignored"); return; }
            angularVelocity = value;
            // Aether would still turn a fixed-rotation body that is given a spin.
            if (Body is { } b && !freezeRotation) { b.AngularVelocity = value * MathUtil.Deg2Rad; b.Awake = true; }
        }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = MathF.Max(0f, value); if (Body is { } b) b.LinearDamping = linearDamping; }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = MathF.Max(0f, value); if (Body is { } b) b.AngularDamping = angularDamping; }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body is { } b) { b.FixedRotation = value; if (value) b.AngularVelocity = 0f; }
        }
    }

    /// <summary>
    /// On (the default), moving bodies are swept between steps against this one when it is
    /// static or kinematic, so a fast ball cannot pass through it even where it is thin. Off,
    /// they meet it only where they stand after each step: for thick walls and slow bodies,
    /// such as a pile of toys, which then skip a sweep per touching pair every step.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set { continuousCollision = value; if (Body is { } b) b.IgnoreCCD = !value; }
    }

    /// <summary>Off: the body leaves the world (no motion, no contacts, exits reported) but keeps its values.</summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; if (Body is { } b) b.Enabled = value; }
    }

    /// <summary>The body's position in the plane (the transform's x and y until the body exists).</summary>
    public Vector2 Position => Body is { } b ? b.Position.ToNumerics() : new Vector2(Transform.Position.X, Transform.Position.Y);

    public bool IsSleeping => Body is { } b && !b.Awake;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!ColliderLink2D.IsFinite(force)) { Log.Warn($"{Name}: Rigidbody2D force {force} ignored"); return; }
        if (Body is not { } b) return;
        world?.Settle(); // colliders added this frame give the body its mass first
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.ToAether());
        else b.ApplyForce(force.ToAether());
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next fixed step, sweeping through
    /// what lies between when it is under 2 units away (a longer move jumps); its velocity is
    /// unchanged after.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (!ColliderLink2D.IsFinite(position)) { Log.Warn($"{Name}: Rigidbody2D move to {position} ignored"); return; }
        PendingMove = position;
    }

    public void WakeUp() { if (Body is { } b) b.Awake = true; }

    protected internal override void OnEnable()
    {
        world = Host.Service<PhysicsWorld2D>();
        world.Register(this);
    }

    protected internal override void OnDisable()
    {
        world?.Unregister(this);
        world = null;
    }

    /// <summary>Copies the values kept so far onto a body the world has just made.</summary>
    internal void ApplyTo(Body b)
    {
        b.BodyType = ToAether(bodyType);
        b.FixedRotation = freezeRotation;
        b.LinearDamping = linearDamping;
        b.AngularDamping = angularDamping;
        b.LinearVelocity = velocity.ToAether();
        b.AngularVelocity = freezeRotation ? 0f : angularVelocity * MathUtil.Deg2Rad;
        b.Enabled = simulated;
        b.IgnoreCCD = !continuousCollision;
    }

    /// <summary>Keeps the body's velocity here when the body goes, so re-enabling resumes it.</summary>
    internal void KeepStateOf(Body b)
    {
        velocity = b.LinearVelocity.ToNumerics();
        angularVelocity = b.AngularVelocity * MathUtil.Rad2Deg;
    }

    internal static AetherBodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
