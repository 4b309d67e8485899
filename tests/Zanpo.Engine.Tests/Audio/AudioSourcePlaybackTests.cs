/*
 * Follows audio sources from Play to silence: overlapping one-shots, the playback position,
 * pausing, disabling, hiding and destroying. Each test builds its own host and plays constant
 * clips, so a mixed sample is simply the sum of the voices heard. Stepping frames moves the
 * playback position by default; with MixerDrivesTime set, mixing moves it instead. Positions
 * reached by stepping frames are mostly compared with a margin of two samples, while those set
 * directly must match exactly.
 */
using Zanpo.Engine.Audio;
using static Zanpo.Engine.Tests.Audio.AudioFixtures;

namespace Zanpo.Engine.Tests.Audio;

public class AudioSourcePlaybackTests
{
    [Fact]
    public void A_one_shot_overlaps_the_looping_clip_of_the_same_source_and_both_are_heard()
    {
        var host = NewHost();
        var source = NewSource(host, Constant(0.25f, 0.5f), loop: true);
        source.Play();
        source.PlayOneShot(Constant(0.5f, 0.1f));

        // The 512 frames last about 12 ms, less than the 0.1 s one-shot, so the whole buffer holds
        // 0.25 + 0.5.
        Assert.All(Mix(host), s => Assert.Equal(0.75f, s, 4));
        Assert.Equal(1, source.OneShotCount);

        host.Advance(0.2); // the one-shot is over, the loop goes on
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
        Assert.All(Mix(host), s => Assert.Equal(0.25f, s, 4));
    }

    [Fact]
    public void Several_one_shots_on_one_source_overlap_and_stop_with_it()
    {
        var host = NewHost();
        var source = NewSource(host);
        for (int i = 0; i < 3; i++) source.PlayOneShot(Constant(0.1f, 1f));

        // The source has no clip of its own; running one-shots alone make it count as playing.
        Assert.True(source.IsPlaying);
        Assert.All(Mix(host), s => Assert.Equal(0.3f, s, 4));

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Service<AudioSystem>().VoiceCount);
        Assert.All(Mix(host), s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// The expected position is frames / 60 × clip rate × pitch: 45 frames at 22050 and pitch 2
    /// give 0.75 × 44100 = 33075.
    /// </summary>
    [Theory]
    [InlineData(44100, 1.0f, 30, 22050)]
    [InlineData(44100, 2.0f, 30, 44100)]  // twice the pitch, twice as far
    [InlineData(44100, 0.5f, 60, 22050)]
    [InlineData(22050, 1.0f, 60, 22050)]  // a slower clip counts its own samples
    [InlineData(22050, 2.0f, 45, 33075)]
    public void Time_in_samples_advances_at_the_clip_rate_times_the_pitch(int clipRate, float pitch, int frames, int expectedSamples)
    {
        var host = NewHost();
        // At most 1.5 s of the clip is read in any row, so four seconds keep the loop from
        // wrapping and upsetting the count.
        var source = NewSource(host, Constant(0.1f, 4f, clipRate), loop: true);
        source.Pitch = pitch;
        source.Play();

        host.StepFrames(frames);

        Assert.InRange(source.TimeSamples, expectedSamples - 2, expectedSamples + 2);
        // Time is measured in the clip, not on the host's clock: 30 frames at pitch 2 read 1 s.
        Assert.Equal(expectedSamples / (float)clipRate, source.Time, 2);
    }

    [Fact]
    public void A_source_started_during_a_frame_is_not_advanced_by_that_frame()
    {
        var host = NewHost();
        var starter = new GameObject(host, "Starter").AddComponent<PlayOnFirstUpdate>();
        starter.Clip = Constant(0.1f, 1f);

        host.StepFrames(1);
        Assert.Equal(0, starter.Source.TimeSamples);
        host.StepFrames(1);
        // One frame is 44100 / 60 = 735 samples, so only the second frame has been counted.
        Assert.InRange(starter.Source.TimeSamples, 734, 736);
    }

    [Fact]
    public void With_a_device_the_mixer_moves_time_and_frames_do_not()
    {
        var host = NewHost();
        var system = host.Service<AudioSystem>();
        system.MixerDrivesTime = true;
        var source = NewSource(host, Constant(0.1f, 1f, rate: 22050), loop: true);
        source.Pitch = 2f;
        source.Play();

        host.StepFrames(10);
        Assert.Equal(0, source.TimeSamples);

        var buffer = new float[1024];
        system.Mix(buffer, 1024, 44100);
        system.Mix(buffer, 1024, 44100);
        Assert.Equal(2048, source.TimeSamples); // 1024 frames × 22050 × 2 / 44100, twice
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_end_and_a_looping_one_wraps()
    {
        var host = NewHost();
        var once = NewSource(host, Constant(0.1f, 0.5f), name: "Once");
        var looped = NewSource(host, Constant(0.1f, 0.5f), loop: true, name: "Looped");
        once.Play();
        looped.Play();

        // 29 frames are 0.483 s, just inside the 0.5 s clip; two more make 0.517 s and pass its
        // end.
        host.StepFrames(29);
        Assert.True(once.IsPlaying);

        host.StepFrames(2);
        Assert.False(once.IsPlaying);
        // A finished source goes back to the start instead of resting on its last sample.
        Assert.Equal(0, once.TimeSamples);
        Assert.True(looped.IsPlaying);
        Assert.Equal(31 / 60f - 0.5f, looped.Time, 3);
        Assert.Equal(1, host.Service<AudioSystem>().VoiceCount);
    }

    [Fact]
    public void A_mixer_driven_clip_ends_partway_through_a_mix_and_leaves_the_rest_silent()
    {
        var host = NewHost();
        var system = host.Service<AudioSystem>();
        system.MixerDrivesTime = true;
        // The length in seconds is chosen to give 100 samples, so the clip ends inside the 256
        // frames asked for.
        var source = NewSource(host, Constant(0.5f, 100f / Rate));
        source.Play();

        var mixed = Mix(host, frames: 256);

        Assert.All(mixed[..100], s => Assert.Equal(0.5f, s, 4));
        Assert.All(mixed[100..], s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_keeps_the_time_and_silences_until_resumed()
    {
        var host = NewHost();
        var source = NewSource(host, Constant(0.2f, 2f));
        source.Play();
        host.StepFrames(30);
        int before = source.TimeSamples;

        source.Pause();
        host.StepFrames(60);

        // The 60 paused frames would have added 44100 samples had they counted.
        Assert.Equal(before, source.TimeSamples);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.All(Mix(host), s => Assert.Equal(0f, s));

        source.UnPause();
        host.StepFrames(30);
        Assert.True(source.IsPlaying);
        // Only the 30 frames before the pause and the 30 after it count: one second, or 44100
        // samples.
        Assert.InRange(source.TimeSamples, 44100 - 2, 44100 + 2);
    }

    [Fact]
    public void Time_set_while_stopped_is_where_play_starts_and_play_while_playing_restarts()
    {
        var host = NewHost();
        var source = NewSource(host, Constant(0.2f, 2f));
        source.Time = 0.5f;
        Assert.Equal(22050, source.TimeSamples);

        source.Play();
        host.StepFrames(60);
        // The start at 22050 plus one second of 44100 samples.
        Assert.InRange(source.TimeSamples, 66150 - 2, 66150 + 2);

        source.TimeSamples = 1000;
        Assert.Equal(1000, source.TimeSamples);

        // The position just set to 1000 is dropped because the source is playing; when stopped, as
        // above, Play keeps it.
        source.Play();
        Assert.Equal(0, source.TimeSamples);

        source.Time = 99f; // past the end of a clip that does not loop: held at its last sample
        // Two seconds hold 88200 samples, so the last index is 88199.
        Assert.Equal(88199, source.TimeSamples);
    }

    [Fact]
    public void A_disabled_source_is_silent_stops_and_ignores_play()
    {
        var host = NewHost();
        var source = NewSource(host, Constant(0.3f, 1f), loop: true);
        source.Play();
        source.PlayOneShot(Constant(0.3f, 1f));

        source.Enabled = false;

        // Disabling ends the loop and the one-shot alike; a one-shot left running would keep this
        // true.
        Assert.False(source.IsPlaying);
        Assert.All(Mix(host), s => Assert.Equal(0f, s));
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(host.Log.Contains("disabled"));

        source.Enabled = true; // enabling again does not resume by itself
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_enable_plays_when_its_object_is_shown_and_stops_when_hidden()
    {
        var host = NewHost();
        var screen = new GameObject(host, "Screen");
        // The clip and the flag are set only after the source is added, and the screen is hidden
        // before EndBuild, so the source leaves the build hidden and must not have played.
        host.BeginBuild();
        var source = new GameObject(host, "Jingle", screen).AddComponent<AudioSource>();
        source.Clip = Constant(0.2f, 1f);
        source.PlayOnEnable = true;
        screen.SetActive(false);
        host.EndBuild();

        Assert.False(source.IsPlaying);

        // Only the parent is switched, and no frame is stepped before the check: showing it
        // reaches the source below within the call.
        screen.SetActive(true);
        Assert.True(source.IsPlaying);
        host.StepFrames(30);
        Assert.True(source.TimeSamples > 0);

        screen.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.All(Mix(host), s => Assert.Equal(0f, s));

        screen.SetActive(true); // shown again: starts over
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void Destroying_the_object_stops_its_sounds()
    {
        var host = NewHost();
        var source = NewSource(host, Constant(0.2f, 1f), loop: true);
        source.Play();
        source.PlayOneShot(Constant(0.2f, 1f));

        host.Destroy(source.GameObject);
        // The checks wait for one frame after Destroy, so they don't require the voices to be gone
        // within the call itself.
        host.StepFrames(1);

        var system = host.Service<AudioSystem>();
        Assert.Equal(0, system.VoiceCount);
        Assert.Empty(system.Sources);
    }

    /// <summary>
    /// Starts its source from inside Update, so that playback begins in the middle of a frame and
    /// not between two.
    /// </summary>
    private sealed class PlayOnFirstUpdate : Component
    {
        public AudioClip? Clip;
        public AudioSource Source = null!;

        /// <summary>
        /// Source is null until this has run; Update and the test both read it without a check.
        /// </summary>
        protected internal override void Awake() => Source = AddComponent<AudioSource>();

        protected internal override void Update()
        {
            // Without this guard each Update would call Play again and put the position back to 0.
            // It holds while the clip runs, and the test steps just two frames of a 1 s clip.
            if (Source.IsPlaying || Source.TimeSamples > 0) return;
            Source.Clip = Clip;
            Source.Play();
        }
    }
}
