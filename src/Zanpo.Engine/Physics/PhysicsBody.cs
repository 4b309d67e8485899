using Jitter2.Dynamics;

namespace Zanpo.Engine.Physics;

/// <summary>
/// One Jitter body and the engine objects it stands for: a <see cref="Rigidbody"/> with the
/// colliders that move with it, or the static body of a single collider that has none.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, Transform transform, Rigidbody? owner)
    {
        Body = body;
        Transform = transform;
        Owner = owner;
        body.Tag = this;
    }

    public RigidBody Body { get; }

    /// <summary>The transform whose pose the body shares (the rigidbody's, or the static collider's).</summary>
    public Transform Transform { get; }

    /// <summary>Null for the static body of a collider without a rigidbody.</summary>
    public Rigidbody? Owner { get; }

    public List<Collider> Colliders { get; } = new();

    /// <summary>The transform version after the world last pushed or pulled the pose.</summary>
    public int SeenVersion;

    /// <summary>True when another body sits above in the hierarchy, so moving that one moves this transform.</summary>
    public bool HasBodyAbove;

    public int Depth;

    /// <summary>The parent when the bodies were last ordered; another one means they need ordering again.</summary>
    public Transform? ParentSeen;

    /// <summary>Velocity as the step began: how fast the contacts of that step closed.</summary>
    public Vector3 VelocityBeforeStep;

    public bool IsRemoved;

    /// <summary>Jitter's one friction and restitution per body: the largest of its colliders'.</summary>
    public void UpdateMaterial()
    {
        if (Colliders.Count == 0) return;
        float friction = 0f, restitution = 0f;
        foreach (var c in Colliders)
        {
            friction = MathF.Max(friction, c.Friction);
            restitution = MathF.Max(restitution, c.Bounciness);
        }
        Body.Friction = friction;
        Body.Restitution = restitution;
    }
}
