namespace Zanpo.Engine.Audio;

/// <summary>
/// One note of a sound: an oscillator with its envelope, pitch movement and filters, starting
/// <see cref="At"/> seconds into the clip. It lasts <see cref="Hold"/> plus the release time.
/// Values out of range are clamped when rendered, so a bad recipe gives an odd sound, never an error.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Square;

    /// <summary>Start time in the clip, seconds.</summary>
    public float At { get; init; }

    /// <summary>Seconds from the start until the release begins.</summary>
    public float Hold { get; init; } = 0.1f;

    public float Frequency { get; init; } = 440f;

    /// <summary>When above zero, the pitch glides exponentially to this frequency over <see cref="SweepTime"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds the glide takes; zero means the whole tone.</summary>
    public float SweepTime { get; init; }

    /// <summary>Pitch offsets in semitones spread evenly over the tone (a voice's rise and fall); null for none.</summary>
    public float[]? Contour { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones either side.</summary>
    public float VibratoDepth { get; init; }

    public Envelope Envelope { get; init; } = new(0.004f, 0.05f, 0.7f, 0.06f);

    public float Volume { get; init; } = 0.5f;

    /// <summary>The high part of a square wave's cycle (0.5 is hollow, 0.125 thin and nasal).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Low-pass cutoff in Hz; zero leaves the tone unfiltered.</summary>
    public float LowPass { get; init; }

    /// <summary>When above zero, the low-pass cutoff moves to this over the tone (a closing or opening filter).</summary>
    public float LowPassEnd { get; init; }

    /// <summary>High-pass cutoff in Hz; zero for none.</summary>
    public float HighPass { get; init; }

    /// <summary>When set, the tone passes through this vowel's formants (a voice).</summary>
    public Vowel? Vowel { get; init; }

    /// <summary>The vowel the formants move to by the end of the tone; null keeps <see cref="Vowel"/>.</summary>
    public Vowel? VowelEnd { get; init; }

    /// <summary>Seconds from start to silence.</summary>
    public float Length => MathF.Max(Hold, 0f) + MathF.Max(Envelope.Release, 0f);

    public float End => At + Length;
}
