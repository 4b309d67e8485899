namespace Zanpo.Engine.Tweening;

/// <summary>
/// A springy punch added to a transform's local scale: it swings <c>oscillations</c> half-waves
/// out to the punch and back, fading out, and ends at the scale it found. Like the shake it adds an
/// offset, so a scale tween running at the same time still shows.
/// </summary>
internal sealed class PunchDriver(Transform transform, Vector3 punch, int oscillations) : OffsetDriver
{
    protected override Vector3 Value { get => transform.LocalScale; set => transform.LocalScale = value; }

    public override void Apply(float p)
    {
        p = Math.Clamp(p, 0f, 1f);
        float wave = MathF.Sin(p * MathF.PI * Math.Max(1, oscillations)) * (1f - p);
        SetOffset(punch * wave);
    }
}
