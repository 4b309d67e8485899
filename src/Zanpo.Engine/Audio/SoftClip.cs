namespace Zanpo.Engine.Audio;

/// <summary>
/// Keeps a signal inside -1..1 without wrapping: samples below the knee pass untouched, louder
/// ones bend smoothly toward the limit, so a gain of 18 gets loud and fuzzy, never broken.
/// </summary>
internal static class SoftClip
{
    private const float Knee = 0.8f;
    private const float Room = 1f - Knee;

    public static float Apply(float x)
    {
        if (float.IsNaN(x)) return 0f;
        float magnitude = MathF.Abs(x);
        if (magnitude <= Knee) return x;
        float bent = Knee + Room * MathF.Tanh((magnitude - Knee) / Room);
        return MathF.CopySign(MathF.Min(bent, 1f), x);
    }

    public static void Apply(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Apply(samples[i]);
    }
}
