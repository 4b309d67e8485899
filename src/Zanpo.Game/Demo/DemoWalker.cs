using Zanpo.Engine.Animation;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Demo;

/// <summary>
/// Walks the demonstration's hero four ways with WASD or the arrows: the body gets the velocity,
/// the animator the facing (a state per facing) and the "Walking" bool; standing still it holds
/// the first frame of its facing.
/// </summary>
public sealed class DemoWalker : Component
{
    public float speed = 4f;

    public string Facing { get; private set; } = "Down";

    public bool IsWalking { get; private set; }

    protected override void Update()
    {
        var move = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        var animator = GetComponent<Animator>();
        IsWalking = move != Vector2.Zero;
        if (IsWalking)
        {
            string facing = MathF.Abs(move.X) > MathF.Abs(move.Y) ? (move.X > 0 ? "Right" : "Left") : (move.Y > 0 ? "Up" : "Down");
            if (facing != Facing)
            {
                Facing = facing;
                animator?.Play("Walk" + facing);
            }
        }
        if (animator is not null)
        {
            animator.SetBool("Walking", IsWalking);
            animator.Speed = IsWalking ? 1f : 0f;
            if (!IsWalking && animator.StateTime > 0f) animator.Play("Walk" + Facing);
        }
    }

    protected override void FixedUpdate()
    {
        if (GetComponent<Rigidbody2D>() is not { } rb) return;
        var move = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        rb.Velocity = move == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(move) * speed;
    }
}

/// <summary>Keeps the camera over its target, inside the map's bounds.</summary>
public sealed class DemoCameraFollow : Component
{
    public Transform? target;
    public Vector2 min = new(-100, -100);
    public Vector2 max = new(100, 100);

    protected override void LateUpdate()
    {
        if (target is null) return;
        var p = target.Position;
        Transform.Position = new Vector3(Math.Clamp(p.X, min.X, max.X), Math.Clamp(p.Y, min.Y, max.Y), Transform.Position.Z);
    }
}
