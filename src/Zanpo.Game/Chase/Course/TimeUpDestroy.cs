/*
 * Clears chasers out of a trigger volume, judging each by the collider that enters.
 */
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Chase.Course;

/// <summary>Destroys every chaser (tagged "Enemy") that enters its trigger.</summary>
public sealed class TimeUpDestroy : Component
{
    public const string EnemyTag = "Enemy";

    protected override void OnTriggerEnter(Collider other)
    {
        // An untagged child collider still counts: the object holding its rigidbody is tested
        // next.
        var enemy = other.GameObject.CompareTag(EnemyTag) ? other.GameObject
            : other.AttachedRigidbody?.GameObject is { } body && body.CompareTag(EnemyTag) ? body : null;
        if (enemy is not null) Destroy(enemy);
    }
}
