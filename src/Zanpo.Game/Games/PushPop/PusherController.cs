using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.PushPop;

/// <summary>The pusher plate's push: every food touching it is shoved along the plate's left.</summary>
public sealed class PusherController : Component
{
    public const float PushForce = 60f;

    protected override void OnCollisionStay(Collision collision)
    {
        if (collision.GameObject.Tag != "Food") return;
        collision.Rigidbody?.AddForce(-Transform.Right * PushForce);
    }
}
