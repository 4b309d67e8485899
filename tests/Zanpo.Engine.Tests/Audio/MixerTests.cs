/*
 * Checks the sample values that come out of a mix: volumes, the limiter, resampling, the music
 * switch, the voice limit and odd requests. Tests play clips with known samples, take a buffer
 * from the audio system and compare it with values worked out by hand. Constant clips give the
 * same level wherever they are read, while the ramp turns the reading position into a level. Where
 * an exact level is expected it stays at 0.5 or below, which the limiter leaves unchanged.
 */
using Zanpo.Engine.Audio;
using static Zanpo.Engine.Tests.Audio.AudioFixtures;

namespace Zanpo.Engine.Tests.Audio;

public class MixerTests
{
    [Fact]
    public void A_gain_of_18_on_full_scale_sound_stays_within_one_and_keeps_its_sign()
    {
        var host = NewHost();
        var square = FullScaleSquare(0.5f);
        var source = NewSource(host);
        // The three copies start together on the same samples, so they add up and never cancel,
        // which drives the limiter as hard as these gains allow.
        source.PlayOneShot(square, 18f);
        source.PlayOneShot(square, 18f);
        host.Service<AudioSystem>().PlayOneShot(square, 50f); // asked for more than allowed: held at 18

        var mixed = Mix(host, frames: 4096);

        for (int i = 0; i < mixed.Length; i++)
        {
            Assert.InRange(mixed[i], -1f, 1f);
            Assert.True(MathF.Abs(mixed[i]) > 0.95f, $"frame {i} lost its loudness: {mixed[i]}");
            // Clip and output have the same rate and the pitch is untouched, so frame i of the mix
            // comes from sample i of the clip.
            Assert.Equal(MathF.Sign(square.Samples[i]), MathF.Sign(mixed[i]));
        }
    }

    [Fact]
    public void Quiet_sound_passes_the_limiter_untouched_and_loud_sound_bends_smoothly()
    {
        var host = NewHost();
        var source = NewSource(host);
        source.PlayOneShot(Constant(0.5f, 1f));
        Assert.All(Mix(host), s => Assert.Equal(0.5f, s, 5));

        float previous = 0.5f;
        // Unlimited, these gains would give 0.85, 1, 2 and 9. Each level must lie above the one
        // before and below its unlimited value, so a limiter that cut everything flat at 1 would
        // fail.
        foreach (float gain in new[] { 1.7f, 2f, 4f, 18f })
        {
            // Removes the previous one-shot, which lasts a second and would otherwise add to the
            // next level.
            source.Stop();
            source.PlayOneShot(Constant(0.5f, 1f), gain);
            float level = Mix(host)[0];
            Assert.True(level > previous && level <= 1f && level < 0.5f * gain, $"gain {gain} gave {level}");
            previous = level;
        }
    }

    /// <summary>
    /// The expected level is 0.4 × master × volume, times music only for a music source: the last
    /// row is 0.4 × 0.5 × 0.5 × 0.5 = 0.05.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false, 0.4f)]
    [InlineData(0.5f, 1f, 1f, false, 0.2f)]   // master volume
    [InlineData(1f, 0.5f, 1f, false, 0.2f)]   // source volume
    [InlineData(1f, 1f, 0.25f, false, 0.4f)]  // music volume leaves effects alone
    [InlineData(1f, 1f, 0.25f, true, 0.1f)]
    [InlineData(0.5f, 0.5f, 0.5f, true, 0.05f)]
    public void Volumes_multiply_and_music_volume_touches_only_music(float master, float volume, float music, bool isMusic, float expected)
    {
        var host = NewHost();
        var system = host.Service<AudioSystem>();
        system.MasterVolume = master;
        system.MusicVolume = music;
        var source = NewSource(host, Constant(0.4f, 1f), loop: true);
        source.Volume = volume;
        source.MusicSource = isMusic;
        source.Play();

        Assert.All(Mix(host), s => Assert.Equal(expected, s, 4));
    }

    [Fact]
    public void Mute_silences_but_time_goes_on()
    {
        var host = NewHost();
        var source = NewSource(host, Constant(0.4f, 1f));
        source.Mute = true;
        source.Play();
        host.StepFrames(30);

        Assert.All(Mix(host), s => Assert.Equal(0f, s));
        Assert.InRange(source.TimeSamples, 22048, 22052);
    }

    /// <summary>
    /// The step is pitch × clip rate / output rate, the number of clip samples passed per output
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(22050, 1f, 44100, 0.5)]   // a slower clip is read at half a sample per output frame
    [InlineData(44100, 1f, 22050, 2.0)]
    [InlineData(44100, 1.5f, 44100, 1.5)]
    [InlineData(44100, 0.25f, 48000, 0.25 * 44100 / 48000.0)]
    public void Mixing_resamples_by_pitch_and_rate_ratio(int clipRate, float pitch, int outputRate, double step)
    {
        var host = NewHost();
        // The largest step, 2, reads about 512 samples in 256 frames, so this clip, which does not
        // loop, can't run out during the mix.
        const int count = 4000;
        var source = NewSource(host, Ramp(count, clipRate));
        source.Pitch = pitch;
        source.Play();

        var mixed = Mix(host, frames: 256, outputRate: outputRate);

        // At step 0.5, frame 3 reads position 1.5, between 1/4000 and 2/4000, and must give
        // 1.5/4000.
        for (int i = 0; i < mixed.Length; i++)
            Assert.Equal(i * step / count, mixed[i], 1e-5); // linear interpolation between samples
    }

    [Fact]
    public void The_music_switch_stops_music_sources_only_and_brings_them_back()
    {
        var host = NewHost();
        var system = host.Service<AudioSystem>();
        var music = NewSource(host, Constant(0.2f, 2f), loop: true, name: "Music");
        music.MusicSource = true;
        music.Play();
        var effect = NewSource(host, Constant(0.1f, 2f), loop: true, name: "Effect");
        effect.Play();

        system.MusicEnabled = false;
        Assert.False(music.IsPlaying);
        Assert.True(effect.IsPlaying);
        music.Play(); // asking while the switch is off waits for it
        music.PlayOneShot(Constant(0.3f, 1f));
        Assert.False(music.IsPlaying);
        Assert.All(Mix(host), s => Assert.Equal(0.1f, s, 4));

        system.MusicEnabled = true;
        Assert.True(music.IsPlaying);
        // The loop's 0.2 and the effect's 0.1. The one-shot asked for while the switch was off is
        // dropped, not kept waiting like Play, or this would be 0.6.
        Assert.All(Mix(host), s => Assert.Equal(0.3f, s, 4));
        Assert.Single(system.MusicSources);
    }

    [Fact]
    public void Past_the_voice_limit_the_oldest_one_shot_is_cut_and_it_is_reported_once()
    {
        var host = NewHost();
        var system = host.Service<AudioSystem>();
        var loop = NewSource(host, Constant(0.001f, 1f), loop: true, name: "Loop");
        // Started before the one-shots, so it is the oldest voice of all and would be the first to
        // go if age alone decided.
        loop.Play();
        var source = NewSource(host);
        for (int i = 0; i < AudioSystem.MaxVoices + 10; i++) source.PlayOneShot(Constant(0.001f, 1f));

        Assert.Equal(AudioSystem.MaxVoices, system.VoiceCount);
        // The loop holds one place. Of the MaxVoices + 10 one-shots the first eleven were cut,
        // with a single log line for them all.
        Assert.Equal(AudioSystem.MaxVoices - 1, source.OneShotCount);
        Assert.True(loop.IsPlaying);
        Assert.Single(host.Log.Lines, l => l.Contains("oldest one-shots"));
    }

    [Fact]
    public void Bad_mix_requests_give_silence_without_throwing()
    {
        var host = NewHost();
        var system = host.Service<AudioSystem>();
        NewSource(host, Constant(0.4f, 1f), loop: true).Play();
        var buffer = new float[64];
        // Starts from a value that is not silence, so the zeros checked below must have been
        // written by Mix.
        Array.Fill(buffer, 9f);

        Assert.Equal(64, system.Mix(buffer, 1000, 44100)); // more frames than the buffer holds
        // With an output rate of 0 there is no step to read by, yet the full count is returned and
        // the buffer is filled with silence.
        Assert.Equal(64, system.Mix(buffer, 64, 0));
        Assert.All(buffer, s => Assert.Equal(0f, s));
        // A negative frame count is taken as none.
        Assert.Equal(0, system.Mix(buffer, -5, 44100));
    }
}
