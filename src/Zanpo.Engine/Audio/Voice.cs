namespace Zanpo.Engine.Audio;

/// <summary>
/// One clip playing: a source's main clip, one of its one-shots, or a one-shot of the system
/// itself. The playhead is in clip samples; volume, pitch and looping are read from the owning
/// source each time, so changing them takes effect at once.
/// </summary>
internal sealed class Voice
{
    public Voice(AudioClip clip, AudioSource? source, bool oneShot, float gain, int startFrame)
    {
        Clip = clip;
        Source = source;
        IsOneShot = oneShot;
        Gain = gain;
        StartFrame = startFrame;
    }

    public AudioClip Clip { get; }

    /// <summary>Null for a one-shot played by the system itself.</summary>
    public AudioSource? Source { get; }

    public bool IsOneShot { get; }

    /// <summary>A one-shot's volume factor (0..18); 1 for a main clip.</summary>
    public float Gain { get; }

    /// <summary>The frame that started it; that frame's time passed before it began, so it is not advanced by it.</summary>
    public int StartFrame { get; }

    /// <summary>Playhead in clip samples (fractional, as pitch makes it).</summary>
    public double Position { get; set; }

    /// <summary>A paused source holds all its voices where they are.</summary>
    public bool Held => Source is { IsPaused: true };

    public bool Loops => !IsOneShot && Source is { Loop: true };

    public float Pitch => Source?.Pitch ?? 1f;

    /// <summary>
    /// Moves the playhead by <paramref name="samples"/> clip samples; false when a clip that
    /// does not loop has reached its end.
    /// </summary>
    public bool Advance(double samples)
    {
        int count = Clip.SampleCount;
        if (count == 0) return false;
        Position += samples;
        if (Position < count) return true;
        if (!Loops) return false;
        Position %= count;
        return true;
    }
}
