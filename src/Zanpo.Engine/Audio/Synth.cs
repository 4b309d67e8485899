namespace Zanpo.Engine.Audio;

/// <summary>
/// Turns recipes into clips. Output is deterministic (noise is seeded by the recipe), always
/// within -1..1, and as long as the recipe says (or until its last tone rings out).
/// </summary>
public sealed class Synth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>The longest clip a recipe may ask for; longer requests are cut to this.</summary>
    public const float MaxLengthSeconds = 60f;

    public Synth(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate < 8000 || sampleRate > 192000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the synthesiser runs at 8000 to 192000 Hz");
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public AudioClip Render(string name, SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        float length = recipe.Length > 0f ? recipe.Length : recipe.Tones.Select(t => t.End).DefaultIfEmpty(0f).Max();
        if (!float.IsFinite(length)) length = 0f;
        length = Math.Clamp(length, 0f, MaxLengthSeconds);
        var samples = new float[(int)MathF.Ceiling(length * SampleRate)];
        bool wrap = recipe.Loopable && recipe.Length > 0f;
        for (int i = 0; i < recipe.Tones.Count; i++)
            ToneRenderer.Render(recipe.Tones[i], samples, SampleRate, recipe.Seed, i, wrap);

        float volume = float.IsFinite(recipe.Volume) ? Math.Clamp(recipe.Volume, 0f, 8f) : 0f;
        for (int i = 0; i < samples.Length; i++) samples[i] = SoftClip.Apply(samples[i] * volume);
        return new AudioClip(name, samples, SampleRate);
    }
}
