using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.FlyRun;

/// <summary>A course prop that flies on by itself: it rises by one, keeps that height, and is pushed forward every frame.</summary>
public sealed class FlyForceState : Component
{
    public const float Rise = 1f;
    public const float Push = 500f;

    protected override void Start()
    {
        Transform.Position += new Vector3(0, Rise, 0);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.UseGravity = false;
            body.Constraints |= RigidbodyConstraints.FreezePositionY;
        }
    }

    protected override void Update() => GetComponent<Rigidbody>()?.AddForce(Transform.Forward * Push);
}
