/*
 * Renders each recipe in GameSounds.All, and the title music, through Synth and measures the raw
 * samples instead of listening to them. SoundNames feeds the dictionary's keys to both theories,
 * and each test calls the recipe's factory again by that key. The music test compares recipes that
 * differ only in their seed.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;

namespace Zanpo.Game.Tests.Audio;

/// <summary>The shared sounds and the title music as the synthesiser makes them.</summary>
public class GameSoundTests
{
    public static TheoryData<string> SoundNames()
    {
        var names = new TheoryData<string>();
        foreach (var name in GameSounds.All.Keys) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_standard_sound_is_audible_in_range_and_as_long_as_its_recipe(string name)
    {
        var recipe = GameSounds.All[name]();
        // A recipe without a length of its own lasts until its last tone ends: tones ending at 0.2
        // and 0.35 s give 0.35 s.
        float expected = recipe.Length > 0f ? recipe.Length : recipe.Tones.Max(t => t.End);

        var clip = new Synth().Render(name, recipe);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal((int)MathF.Ceiling(expected * 44100), clip.SampleCount);
        Assert.InRange(clip.Length, 0.02f, 10f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f));
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        // The average level catches a sound that is one short click followed by silence, which the
        // peak check alone would let through.
        Assert.True(rms > 0.03, $"{name} is nearly silent (rms {rms:0.0000})");
        Assert.True(clip.Peak() > 0.2f, $"{name} is too quiet (peak {clip.Peak():0.000})");
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Rendering_a_sound_twice_gives_the_same_samples(string name)
    {
        var first = new Synth().Render(name, GameSounds.All[name]());
        var second = new Synth().Render(name, GameSounds.All[name]());
        Assert.Equal(first.Samples, second.Samples);
    }

    [Fact]
    public void Title_music_is_exactly_its_bars_long_loops_without_a_seam_and_varies_by_seed()
    {
        var synth = new Synth();
        var clip = synth.Render("music", TitleMusic.Recipe(seed: 3, bars: 4, beatsPerMinute: 120f));

        Assert.Equal(8f * 44100, clip.SampleCount); // 4 bars of 4 beats at half a second
        float largestStep = 0f;
        for (int i = 1; i < clip.SampleCount; i++) largestStep = MathF.Max(largestStep, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
        // Looping puts sample 0 straight after the last one, so that step may be no larger than
        // the largest step already heard inside the clip; a larger one could click.
        Assert.True(MathF.Abs(clip.Samples[^1] - clip.Samples[0]) <= largestStep);

        var other = synth.Render("music", TitleMusic.Recipe(seed: 4, bars: 4, beatsPerMinute: 120f));
        Assert.Equal(clip.SampleCount, other.SampleCount);
        Assert.NotEqual(clip.Samples, other.Samples);
    }
}
