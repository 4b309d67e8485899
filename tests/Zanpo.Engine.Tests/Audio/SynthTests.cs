/*
 * Checks the synthesiser by rendering short tones and measuring the samples, not by comparing them
 * with stored sound. Pitch tests pass a single tone through Render and count its rising zero
 * crossings with CyclesPerSecond; the envelope test takes peak levels over time slices. The
 * remaining tests compare renders by seed and feed in extreme values to see that the output stays
 * within -1 to 1.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Engine.Tests.Audio;

public class SynthTests
{
    [Fact]
    public void Noise_follows_the_seed()
    {
        // Only the seed varies between recipes, and the two equal renders carry different clip
        // names, so their match must come from the seed.
        SoundRecipe Hiss(int seed) => new SoundRecipe { Seed = seed }
            .Add(new Tone { Wave = Waveform.Noise, Frequency = 20000f, Hold = 0.1f, Envelope = Envelope.Held() });

        var synth = new Synth();
        Assert.Equal(synth.Render("a", Hiss(5)).Samples, synth.Render("b", Hiss(5)).Samples);
        Assert.NotEqual(synth.Render("a", Hiss(5)).Samples, synth.Render("c", Hiss(6)).Samples);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Oscillators_play_at_the_asked_frequency(Waveform wave)
    {
        var clip = Render(new Tone { Wave = wave, Frequency = 441f, Hold = 1f, Envelope = Envelope.Held(0.001f, 0.001f) });
        // The 0.8 s window keeps clear of both ends of the tone. One crossing there is worth 1.25
        // Hz, so 352 to 354 crossings pass: 353 / 0.8 = 441.25.
        Assert.InRange(CyclesPerSecond(clip, 0.1f, 0.9f), 439.0, 443.0);
    }

    [Fact]
    public void A_sweep_glides_from_its_start_to_its_end_frequency()
    {
        var clip = Render(new Tone { Wave = Waveform.Sine, Frequency = 300f, EndFrequency = 1200f, SweepTime = 0.5f, Hold = 1f, Envelope = Envelope.Held(0.001f, 0.001f) });

        // A 0.05 s window resolves only steps of 20 Hz, hence the wide range.
        Assert.InRange(CyclesPerSecond(clip, 0f, 0.05f), 290.0, 340.0);
        Assert.InRange(CyclesPerSecond(clip, 0.6f, 0.95f), 1190.0, 1210.0); // held at the end after the glide
    }

    [Fact]
    public void A_contour_moves_the_pitch_by_semitones()
    {
        // Up one octave over the tone: the last part sounds near twice the first.
        var clip = Render(new Tone { Wave = Waveform.Sine, Frequency = 400f, Contour = new[] { 0f, 12f }, Hold = 1f, Envelope = Envelope.Held(0.001f, 0.001f) });
        // Twelve semitones double 400 Hz to 800 Hz. An even climb reaches about 429 Hz after the
        // first tenth and starts the last tenth near 746 Hz.
        Assert.InRange(CyclesPerSecond(clip, 0f, 0.1f), 400.0, 440.0);
        Assert.InRange(CyclesPerSecond(clip, 0.9f, 1f), 740.0, 800.0);
    }

    [Fact]
    public void The_envelope_shapes_the_level_and_the_tone_ends_in_silence()
    {
        var tone = new Tone { Wave = Waveform.Square, Frequency = 200f, Hold = 0.3f, Envelope = new Envelope(0.05f, 0.05f, 0.5f, 0.1f), Volume = 0.5f };
        var clip = Render(tone);

        // Length is the 0.3 s hold plus the 0.1 s release.
        Assert.Equal(0.4f, clip.Length, 2);
        float Level(float from, float to) => clip.Samples[(int)(from * 44100)..(int)(to * 44100)].Max(MathF.Abs);
        Assert.InRange(Level(0f, 0.01f), 0f, 0.15f);    // still rising
        // Tone volume 0.5 times sustain level 0.5 gives a peak of 0.25.
        Assert.InRange(Level(0.12f, 0.28f), 0.2f, 0.3f); // sustaining at half volume
        Assert.InRange(Level(0.395f, 0.4f), 0f, 0.01f); // released
    }

    [Fact]
    public void Out_of_range_recipe_values_give_a_bounded_sound_not_an_error()
    {
        var recipe = new SoundRecipe { Volume = float.NaN }
            .Add(new Tone { Frequency = float.NaN, Hold = float.PositiveInfinity })
            .Add(new Tone { Frequency = 1e9f, Hold = -3f, Volume = 1000f, At = -2f });
        var clip = new Synth().Render("odd", recipe);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));

        var loud = new Synth().Render("loud", new SoundRecipe { Volume = 8f }.Add(new Tone { Frequency = 300f, Hold = 0.2f, Volume = 4f }));
        Assert.All(loud.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    private static AudioClip Render(Tone tone) => new Synth().Render("tone", new SoundRecipe().Add(tone));

    /// <summary>Rising zero crossings per second between two times, a plain pitch meter.</summary>
    private static double CyclesPerSecond(AudioClip clip, float from, float to)
    {
        // Starting one past the first index keeps the previous sample inside the window. A
        // crossing needs a negative sample followed by one at or above zero, so a run of zeros
        // counts once at most.
        int start = (int)(from * clip.SampleRate), end = (int)(to * clip.SampleRate);
        int crossings = 0;
        for (int i = start + 1; i < end; i++)
            if (clip.Samples[i - 1] < 0f && clip.Samples[i] >= 0f) crossings++;
        return crossings / (to - from);
    }
}
