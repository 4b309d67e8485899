namespace Zanpo.Engine.Physics;

/// <summary>A 3D collider: solid or a trigger, on its object or on a child of a body.</summary>
public abstract partial class Collider : Component
{
    private bool isTrigger;

    /// <summary>A trigger reports overlaps and pushes nothing; switchable at run time.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; OnShapeChanged(); }
    }
}

/// <summary>A solid contact as its two sides see it: the other object, where and how hard.</summary>
public sealed partial class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public Vector3 RelativeVelocity { get; }
}

/// <summary>A 2D collider: solid or a sensor.</summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; OnShapeChanged(); }
    }

    private short collisionGroup;

    /// <summary>
    /// Colliders sharing a negative group never touch (no contact, no trigger report); sharing a
    /// positive group they always do; 0 (the default) or different groups touch as usual. Many
    /// sensors of one kind crowded together (a stream of walkers) skip their pairs this way.
    /// </summary>
    public short CollisionGroup
    {
        get => collisionGroup;
        set { if (collisionGroup == value) return; collisionGroup = value; OnShapeChanged(); }
    }

    protected virtual void OnShapeChanged() { }
}

public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider2D Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    public Vector2 RelativeVelocity { get; }
}
