/*
 * Sweeps one object along its forward line in fixed steps, waiting before each sweep, and moves it
 * through the Rigidbody when there is one or by setting the position when not.
 */
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.PushPop;

/// <summary>The second pusher: back and forth along its own forward line, with a pause at each end.</summary>
public sealed class PushuCon : Component
{
    public const float Speed = 6f;
    public const float BackEnd = -36f, FrontEnd = -23f;

    public bool isBack = true;
    public float pauseTime;

    private Rigidbody? body;

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (pauseTime < PusherGameSceneManager.PauseSeconds)
        {
            pauseTime += Time.FixedDeltaTime;
            return;
        }
        var direction = isBack ? -Transform.Forward : Transform.Forward;
        var next = Transform.Position + direction * Speed * Time.FixedDeltaTime;
        if (body is not null) body.MovePosition(next);
        else Transform.Position = next;
        // Pairing the limit with the direction prevents a second flip: just after turning at Z
        // -36.1 the object is still past BackEnd, but isBack is now false.
        if (isBack && next.Z < BackEnd || !isBack && next.Z > FrontEnd)
        {
            isBack = !isBack;
            pauseTime = 0f;
        }
    }
}
