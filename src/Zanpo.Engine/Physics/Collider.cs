using Jitter2.Collision.Shapes;

namespace Zanpo.Engine.Physics;

/// <summary>
/// The physics side of a 3D collider. An enabled collider on an active object is in the world:
/// it moves with the nearest <see cref="Rigidbody"/> on its object or above it, or stands still
/// (static) when there is none. Size, centre, kind and scale may change at any time; the world
/// rebuilds the shape at once. Switching it off or deactivating its object takes it out of every
/// contact, and the partners get their exits after the next physics step.
/// </summary>
public abstract partial class Collider
{
    private Vector3 center;
    private float friction = 0.2f;
    private float bounciness;

    /// <summary>The centre of the shape in the object's local space (scaled with the object).</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (!JitterMath.IsFinite(value)) { Log.Warn($"{this}: centre {value} is not a number; kept {center}"); return; }
            if (center == value) return;
            center = value;
            OnShapeChanged();
        }
    }

    /// <summary>
    /// Surface friction, 0 for ice. Jitter keeps one value per body and uses the larger of the two
    /// bodies' values in a contact; a body takes the largest of its colliders'.
    /// </summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.Warn($"{this}: friction {value} must be zero or more; kept {friction}"); return; }
            friction = value;
            Body?.UpdateMaterial();
        }
    }

    /// <summary>How much of the closing speed a contact gives back: 0 stops dead, 1 bounces fully.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            if (!float.IsFinite(value) || value < 0f || value > 1f) { Log.Warn($"{this}: bounciness {value} must be between 0 and 1; kept {bounciness}"); return; }
            bounciness = value;
            Body?.UpdateMaterial();
        }
    }

    /// <summary>The body this collider moves with, or null when it is static or switched off.</summary>
    public Rigidbody? AttachedRigidbody =>
        Body is not null ? Body.Owner : WantsWorld ? PhysicsWorld.ResolveOwner(this)?.Owner : null;

    /// <summary>The world-space box around the shape, or an empty box at the object when it is not in the world.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Shape is null) return (Transform.Position, Transform.Position);
            var box = Shape.WorldBoundingBox;
            return (box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    // Kept by the physics world while the collider is in it.
    internal PhysicsBody? Body;
    internal RigidBodyShape? Shape;
    internal int SeenVersion;
    internal Vector3 ShapeOffset;
    internal Quaternion ShapeRotation = Quaternion.Identity;
    internal Vector3 ShapeScale = Vector3.One;
    internal bool WantsWorld;
    internal bool AttachQueued;
    internal int WorldIndex = -1;

    /// <summary>The shape in the collider's own frame, centred on its origin, sized by the object's scale.</summary>
    internal abstract RigidBodyShape BuildShape(Vector3 scale);

    protected internal override void OnEnable() => Host.Service<PhysicsWorld>().AddCollider(this);

    protected internal override void OnDisable() => Host.TryGetService<PhysicsWorld>()?.RemoveCollider(this);

    /// <summary>The kind, size or centre changed: the world rebuilds the shape at once.</summary>
    private protected void OnShapeChanged()
    {
        if (Body is not null) Host.TryGetService<PhysicsWorld>()?.RebuildShape(this);
    }

    /// <summary>A size given by a game: finite and positive, or the old value with a warning.</summary>
    private protected float CheckedSize(float value, float old, string what)
    {
        if (float.IsFinite(value) && value > 0f) return value;
        Log.Warn($"{this}: {what} {value} must be a positive number; kept {old}");
        return old;
    }

    internal static float AtLeast(float v) => MathF.Max(v, MinimumSize);

    /// <summary>Sizes below this are raised to it: Jitter cannot build empty shapes.</summary>
    internal const float MinimumSize = 1e-3f;
}
