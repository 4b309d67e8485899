using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Games.OniHunt;

namespace Zanpo.Game.Items;

/// <summary>On every chaser: boarding a cart stops it (a replacement comes 20 s later), and a throw sends it off to vanish 4 s later.</summary>
public sealed class EnemyShoppingCartRideAble : Component
{
    public const float ThrownLife = 4f;

    public GameObject? enemyFactory;
    public GameObject? playerBox;

    public void SetRideState()
    {
        var state = GetComponent<EnemyState>();
        state?.SetEnabled(false);
        if (state is not null) state.Enabled = false;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.Velocity = System.Numerics.Vector3.Zero;
        }
        if (!OniTaijiSetting.isShoppingCartTaiji)
            (enemyFactory ??= Find(EnemySpown.ObjectName))?.GetComponent<EnemySpown>()?.EnemyReSpawn();
    }

    public void PushState()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.Constraints = RigidbodyConstraints.None;
        }
        Destroy(GameObject, ThrownLife);
    }
}
