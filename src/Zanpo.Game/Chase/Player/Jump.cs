namespace Zanpo.Game.Chase.Player;

/// <summary>
/// A simple jumper for props and side characters: once armed by <see cref="OnJumpClick"/> it
/// leaps at 20 units a second every time it stands on the ground, under a pull of 10 a second
/// squared. The ground is the height it started at.
/// </summary>
public sealed class Jump : Component
{
    public const float JumpSpeed = 20f;
    public const float Gravity = -10f;

    public Vector3 velocity;
    public bool isJump;

    private float groundY;

    public bool IsGrounded => Transform.Position.Y <= groundY + 1e-4f;

    protected override void Start() => groundY = Transform.Position.Y;

    public void OnJumpClick() => isJump = true;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsGrounded && isJump) velocity.Y = JumpSpeed;
        velocity.Y += Gravity * dt;
        var p = Transform.Position + velocity * dt;
        if (p.Y < groundY)
        {
            p.Y = groundY;
            velocity.Y = 0f;
        }
        Transform.Position = p;
    }
}
