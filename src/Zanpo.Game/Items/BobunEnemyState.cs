using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Enemies;

namespace Zanpo.Game.Items;

/// <summary>
/// On every chaser: a flying Bobun ball that hits it switches off its chase, agent and capsule
/// and pushes it up along its own up axis (on top of the ball's own push). Without its capsule it
/// would fall through the floor for ever, so it rides <see cref="EnemyState"/>'s return clock: after
/// <see cref="EnemyState.ReturnDelay"/> s it comes back at a spawn spot with its capsule on again.
/// In the oni hunt it does not come back and is removed a few seconds after the knock.
/// </summary>
public sealed class BobunEnemyState : Component
{
    public const float UpForce = 600f;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (!other.CompareTag(BobunBobunBallState.BallTag)) return;
        if (GetComponent<EnemyState>() is { } state)
        {
            state.SetEnabled(false);
            if (state.resetTime <= 0f) state.resetTime = EnemyState.ReturnDelay;
        }
        else
        {
            if (GetComponent<Zanpo.Game.Chase.Enemies.Chase>() is { } chase) chase.Enabled = false;
            if (GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
            if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
        }
        GetComponent<Rigidbody>()?.AddForce(Transform.Up * UpForce);
        HuntKnockOut.RemoveLater(GameObject);
    }
}
