using Zanpo.Engine.Physics;

namespace Zanpo.Game.Chase.Course;

/// <summary>Tells whether a collider that touched a pickup belongs to the hero (the object tagged "Player").</summary>
public static class HeroContact
{
    public const string PlayerTag = "Player";

    /// <summary>The object tagged "Player" that owns the collider (itself or the body that carries it), or null.</summary>
    public static GameObject? PlayerOf(Collider other)
    {
        if (other.GameObject.CompareTag(PlayerTag)) return other.GameObject;
        var body = other.AttachedRigidbody?.GameObject;
        return body is not null && body.CompareTag(PlayerTag) ? body : null;
    }
}
