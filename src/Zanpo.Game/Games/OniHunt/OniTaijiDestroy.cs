using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.OniHunt;

/// <summary>An escape zone: an oni (tagged "Enemy") that reaches its trigger is gone.</summary>
public sealed class OniTaijiDestroy : Component
{
    public const string EnemyTag = "Enemy";

    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = other.GameObject.CompareTag(EnemyTag) ? other.GameObject
            : other.AttachedRigidbody?.GameObject is { } body && body.CompareTag(EnemyTag) ? body : null;
        if (enemy is not null) Destroy(enemy);
    }
}
