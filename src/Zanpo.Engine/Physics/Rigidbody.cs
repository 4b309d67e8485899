using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Zanpo.Engine.Physics;

/// <summary>
/// Puts its object under the physics world: gravity, forces and contacts move it, and its pose is
/// written back to the transform after every fixed step. Colliders on the object and on children
/// without a body of their own move with it. A kinematic body is moved only by
/// <see cref="MovePosition"/>, <see cref="MoveRotation"/> or its transform, and pushes dynamic
/// bodies out of its way. Values set before the body wakes are kept and applied when it enters
/// the world. Forces added in one fixed step act in the next physics step.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints constraints;
    private Vector3 velocity, angularVelocity;
    private Vector3 pendingImpulse, pendingVelocityChange;
    private Vector3? targetPosition;
    private Quaternion? targetRotation;
    private bool movedKinematically;

    internal PhysicsBody? Body;

    /// <summary>Mass in kilograms; the shapes share it evenly by volume.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) { Log.Warn($"{this}: mass {value} must be a positive number; kept {mass}"); return; }
            mass = value;
            Body?.Body.SetMassInertia(mass);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body is null) return;
            Body.Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) { Body.Body.Velocity = JVector.Zero; Body.Body.AngularVelocity = JVector.Zero; }
            Body.Body.SetMassInertia(mass);
            Body.Body.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null) { Body.Body.AffectedByGravity = value; Body.Body.SetActivationState(true); }
        }
    }

    /// <summary>Linear drag per second: 0 keeps the speed, larger values slow the body down.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.Warn($"{this}: drag {value} must be zero or more; kept {drag}"); return; }
            drag = value;
            ApplyDamping();
        }
    }

    /// <summary>Angular drag per second, so a rolling ball comes to rest in time.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.Warn($"{this}: angular drag {value} must be zero or more; kept {angularDrag}"); return; }
            angularDrag = value;
            ApplyDamping();
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is not null) Body.Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? velocity : Body.Body.Velocity.ToNumerics();
        set
        {
            if (!JitterMath.IsFinite(value)) { Log.Warn($"{this}: velocity {value} is not a number; ignored"); return; }
            velocity = value;
            if (Body is null) return;
            Body.Body.Velocity = value.ToJitter();
            if (value != Vector3.Zero) Body.Body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.Body.AngularVelocity.ToNumerics();
        set
        {
            if (!JitterMath.IsFinite(value)) { Log.Warn($"{this}: angular velocity {value} is not a number; ignored"); return; }
            angularVelocity = value;
            if (Body is null) return;
            Body.Body.AngularVelocity = value.ToJitter();
            if (value != Vector3.Zero) Body.Body.SetActivationState(true);
        }
    }

    /// <summary>The body's position; setting it moves the body and its transform at once.</summary>
    public Vector3 Position
    {
        get => Body is null ? Transform.Position : Body.Body.Position.ToNumerics();
        set
        {
            if (!JitterMath.IsFinite(value)) { Log.Warn($"{this}: position {value} is not a number; ignored"); return; }
            Transform.Position = value;
            Host.TryGetService<PhysicsWorld>()?.PushPose(this);
        }
    }

    public Quaternion Rotation
    {
        get => Body is null ? Transform.Rotation : Body.Body.Orientation.ToNumerics();
        set
        {
            if (!JitterMath.IsFinite(value)) { Log.Warn($"{this}: rotation {value} is not a number; ignored"); return; }
            Transform.Rotation = value;
            Host.TryGetService<PhysicsWorld>()?.PushPose(this);
        }
    }

    /// <summary>True while the body rests and the world skips it.</summary>
    public bool IsSleeping => Body is not null && !Body.Body.IsActive;

    public void WakeUp() => Body?.Body.SetActivationState(true);

    public void Sleep() => Body?.Body.SetActivationState(false);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!JitterMath.IsFinite(force)) { Log.Warn($"{this}: force {force} is not a number; ignored"); return; }
        float dt = Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: pendingImpulse += force * dt; break;
            case ForceMode.Impulse: pendingImpulse += force; break;
            case ForceMode.Acceleration: pendingVelocityChange += force * dt; break;
            case ForceMode.VelocityChange: pendingVelocityChange += force; break;
            default: Log.Warn($"{this}: unknown force mode {mode}; ignored"); break;
        }
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> in the next physics step. A kinematic body
    /// travels there with the matching velocity, so it pushes what is in its way; a dynamic one is
    /// placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!JitterMath.IsFinite(position)) { Log.Warn($"{this}: position {position} is not a number; ignored"); return; }
        if (Body is null) { Transform.Position = position; return; }
        targetPosition = position;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> in the next physics step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!JitterMath.IsFinite(rotation) || rotation.LengthSquared() < 1e-12f) { Log.Warn($"{this}: rotation {rotation} is not valid; ignored"); return; }
        if (Body is null) { Transform.Rotation = rotation; return; }
        targetRotation = Quaternion.Normalize(rotation);
    }

    protected internal override void OnEnable() => Host.Service<PhysicsWorld>().AddRigidbody(this);

    protected internal override void OnDisable() => Host.TryGetService<PhysicsWorld>()?.RemoveRigidbody(this);

    /// <summary>Settings of a freshly made Jitter body, from the values set so far.</summary>
    internal void Configure(RigidBody body)
    {
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = AllowedMotion(constraints);
        body.SetMassInertia(mass);
        body.Velocity = velocity.ToJitter();
        body.AngularVelocity = angularVelocity.ToJitter();
        ApplyDamping(body);
    }

    /// <summary>The body leaves the world: its motion is kept for when it comes back.</summary>
    internal void KeepState(RigidBody body)
    {
        velocity = body.Velocity.ToNumerics();
        angularVelocity = body.AngularVelocity.ToNumerics();
        targetPosition = null;
        targetRotation = null;
        movedKinematically = false;
    }

    /// <summary>Before a physics step: the forces and moves asked for since the last one. True when the body was moved.</summary>
    internal bool ApplyPendingMotion(float dt)
    {
        bool moved = targetPosition is not null || targetRotation is not null;
        var body = Body!.Body;
        if (!isKinematic && (pendingImpulse != Vector3.Zero || pendingVelocityChange != Vector3.Zero))
        {
            var change = pendingVelocityChange + pendingImpulse / mass;
            body.Velocity = (body.Velocity.ToNumerics() + change).ToJitter();
            body.SetActivationState(true);
        }
        pendingImpulse = pendingVelocityChange = Vector3.Zero;

        if (targetPosition is Vector3 p)
        {
            if (isKinematic) body.Velocity = ((p - body.Position.ToNumerics()) / dt).ToJitter();
            else body.Position = p.ToJitter();
            targetPosition = null;
            movedKinematically = isKinematic;
            body.SetActivationState(true);
        }
        if (targetRotation is Quaternion r)
        {
            if (isKinematic) body.AngularVelocity = (AngularStep(body.Orientation.ToNumerics(), r) / dt).ToJitter();
            else body.Orientation = r.ToJitter();
            targetRotation = null;
            movedKinematically = isKinematic;
            body.SetActivationState(true);
        }
        return moved;
    }

    /// <summary>After a physics step: a kinematic move lasts one step, then the body stops.</summary>
    internal void FinishMove()
    {
        if (!movedKinematically) return;
        movedKinematically = false;
        Body!.Body.Velocity = JVector.Zero;
        Body.Body.AngularVelocity = JVector.Zero;
    }

    /// <summary>The rotation from <paramref name="from"/> to <paramref name="to"/> as an axis times an angle in radians.</summary>
    private static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0) delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * angle;
    }

    private void ApplyDamping()
    {
        if (Body is not null) ApplyDamping(Body.Body);
    }

    private void ApplyDamping(RigidBody body)
    {
        // Jitter damps per step; drag is per second, so the factor follows the fixed step.
        float dt = GameTime.FixedStep;
        body.Damping = (StepDamping(drag, dt), StepDamping(angularDrag, dt));
    }

    private static float StepDamping(float perSecond, float dt) => Math.Clamp(1f - 1f / (1f + perSecond * dt), 0f, 1f);

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
