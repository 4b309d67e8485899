namespace Zanpo.Engine.Audio;

/// <summary>
/// The notes that make one clip, mixed together, plus the clip's length and seed. Rendering the
/// same recipe always gives the same samples: noise comes from the seed.
/// </summary>
public sealed class SoundRecipe
{
    public List<Tone> Tones { get; } = new();

    /// <summary>Overall gain applied after mixing the tones.</summary>
    public float Volume { get; set; } = 1f;

    public int Seed { get; set; } = 1;

    /// <summary>Clip length in seconds; zero means until the last tone has rung out.</summary>
    public float Length { get; set; }

    /// <summary>
    /// Sound that rings past <see cref="Length"/> is folded back onto the start, so the clip
    /// plays seamlessly on a loop (music). Needs a fixed length.
    /// </summary>
    public bool Loopable { get; set; }

    public SoundRecipe Add(Tone tone)
    {
        Tones.Add(tone);
        return this;
    }

    public SoundRecipe Add(IEnumerable<Tone> tones)
    {
        Tones.AddRange(tones);
        return this;
    }

    /// <summary>
    /// Adds a tune in note names (see <see cref="Audio.Melody"/>) played by <paramref name="voice"/>, one
    /// beat lasting <paramref name="beatSeconds"/>, each note held for <paramref name="gate"/> of its length.
    /// </summary>
    public SoundRecipe Melody(string notes, float beatSeconds, Tone voice, float at = 0f, float gate = 0.85f)
    {
        foreach (var note in Audio.Melody.Parse(notes))
        {
            if (note.IsRest) continue;
            Tones.Add(voice with
            {
                At = at + note.Beat * beatSeconds,
                Hold = MathF.Max(note.Beats * beatSeconds * gate, 0.01f),
                Frequency = note.Frequency,
            });
        }
        return this;
    }
}
