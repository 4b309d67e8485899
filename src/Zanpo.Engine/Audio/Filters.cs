namespace Zanpo.Engine.Audio;

/// <summary>A one-pole low-pass; its high-pass twin is the input minus this.</summary>
internal struct OnePole
{
    private float coefficient;
    private float state;

    public void SetCutoff(float hz, int sampleRate)
    {
        float clamped = Math.Clamp(hz, 1f, sampleRate * 0.49f);
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * clamped / sampleRate);
    }

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public float HighPass(float x) => x - LowPass(x);
}

/// <summary>A two-pole band-pass with unity gain at its centre: one formant of a voice.</summary>
internal struct Resonator
{
    private float b0, a1, a2;
    private float x1, x2, y1, y2;

    public void Tune(float centreHz, float bandwidthHz, int sampleRate)
    {
        float centre = Math.Clamp(centreHz, 20f, sampleRate * 0.45f);
        float w0 = 2f * MathF.PI * centre / sampleRate;
        float q = centre / MathF.Max(bandwidthHz, 10f);
        float alpha = MathF.Sin(w0) / (2f * q);
        float a0 = 1f + alpha;
        b0 = alpha / a0;
        a1 = -2f * MathF.Cos(w0) / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * (x - x2) - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}

/// <summary>A small seeded generator (xorshift) so noise is identical on every render.</summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(int seed, int stream)
    {
        // Mix seed and stream so neighbouring tones do not share a sequence.
        ulong z = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + (ulong)(uint)stream * 0xBF58476D1CE4E5B9UL + 0x94D049BB133111EBUL;
        z ^= z >> 31;
        state = (uint)(z ^ (z >> 32));
        if (state == 0) state = 0x6D2B79F5u;
    }

    /// <summary>A value in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
