namespace Zanpo.Engine.Audio;

/// <summary>
/// Attack, decay and release times in seconds and the sustain level (0..1) a tone holds between
/// decay and release. Decay and release fall along a cubic curve, which sounds like a natural
/// ring-out and reaches exactly zero.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: an instant attack that rings down to nothing over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>A held note that starts and ends without clicks.</summary>
    public static Envelope Held(float attack = 0.005f, float release = 0.05f) => new(attack, 0f, 1f, release);

    /// <summary>The level <paramref name="t"/> seconds into a tone released at <paramref name="hold"/> seconds.</summary>
    public float LevelAt(float t, float hold)
    {
        if (t < 0f) return 0f;
        if (t < hold) return HeldLevel(t);
        float release = MathF.Max(Release, 1e-4f);
        float x = (t - hold) / release;
        if (x >= 1f) return 0f;
        float fall = 1f - x;
        return HeldLevel(hold) * fall * fall * fall;
    }

    private float HeldLevel(float t)
    {
        float attack = MathF.Max(Attack, 0f);
        if (t < attack) return t / attack;
        float sustain = Math.Clamp(Sustain, 0f, 1f);
        float decay = MathF.Max(Decay, 0f);
        if (decay <= 0f) return sustain;
        float x = (t - attack) / decay;
        if (x >= 1f) return sustain;
        float fall = 1f - x;
        return sustain + (1f - sustain) * fall * fall * fall;
    }
}
