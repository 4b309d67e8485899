using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.FlyRun;

/// <summary>A course prop that leaps: five seconds after it starts it is thrown straight up and its effect shows.</summary>
public sealed class FlyJump : Component
{
    public const float JumpDelay = 5f;
    public static readonly Vector3 JumpVelocity = new(0, 30, 0);

    /// <summary>The burst shown as it leaps (a hidden effect that plays when shown).</summary>
    public GameObject? jumpEffect;

    protected override void Start() => StartSequence(LeapLater());

    private System.Collections.IEnumerator LeapLater()
    {
        yield return Wait.Seconds(JumpDelay);
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = JumpVelocity;
        jumpEffect?.SetActive(true);
    }
}
