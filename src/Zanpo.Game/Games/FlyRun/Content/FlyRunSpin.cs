namespace Zanpo.Game.Games.FlyRun.Content;

/// <summary>Turns an item slowly about the vertical so it catches the eye.</summary>
public sealed class FlyRunSpin : Component
{
    public float degreesPerSecond = 120f;

    protected override void Update() =>
        Transform.LocalRotation = MathUtil.Euler(0, Time.Time * degreesPerSecond % 360f, 0);
}
