/*
 * Bounces the result figure around the position it holds when enabled; OnEnable restarts the
 * clock, then Update sets position and rotation from it each frame.
 */
namespace Zanpo.Game.Games.PushPop;

/// <summary>The result's Zanpo: hops and sways to the win music, facing the player.</summary>
public sealed class DanceZanpo : Component
{
    private const float HopHeight = 0.35f, HopsPerSecond = 2.2f, SwayDegrees = 25f, FacingYaw = 180f;
    private Vector3 origin;
    private float time;

    protected override void OnEnable()
    {
        origin = Transform.Position;
        time = 0f;
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        // The absolute sine never dips below the ground; at scale 2.5 the peak is 0.875.
        float hop = MathF.Abs(MathF.Sin(time * MathF.PI * HopsPerSecond)) * HopHeight * Transform.LocalScale.Y;
        Transform.Position = origin + new Vector3(0f, hop, 0f);
        Transform.Rotation = MathUtil.Euler(0f, FacingYaw + MathF.Sin(time * MathF.PI) * SwayDegrees, MathF.Sin(time * MathF.PI * HopsPerSecond) * 8f);
    }
}
