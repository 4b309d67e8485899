namespace Zanpo.Engine.Physics;

public sealed partial class Collision
{
    /// <summary>The body of the other collider, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Collider.Transform;
}
