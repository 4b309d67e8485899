using Zanpo.Engine.Audio;
using AudioEntry = Morivan.Audio.Audio;

namespace Zanpo.Game.Tests.AudioLibrary;

[Collection(FlagCollection.Name)]
public class LoopWindowTests
{
    private const int Rate = LibraryFixture.Rate;

    // Ten seconds of clip; the loop end keeps 0.3 s after it, but never moves back past the loop start's worth.
    [Theory]
    [InlineData(1.0, 9.0, 9.7)]   // ends at the clip's end: pulled back 0.3 s
    [InlineData(1.0, 4.0, 5.0)]   // plenty left after it: kept
    [InlineData(2.0, 7.8, 9.7)]   // 0.2 s left: pulled back by the 0.1 s missing
    [InlineData(0.1, 9.9, 9.9)]   // the loop start allows only 0.1 s of pull
    [InlineData(0.0, 0.0, 10.0)]  // no window: the whole clip
    public void The_loop_end_keeps_room_after_it(double start, double length, double end)
    {
        var audio = new AudioEntry { loopStart = (int)(start * Rate), loopLength = (int)(length * Rate) };
        Assert.Equal((int)Math.Round(end * Rate), audio.LoopEnd(10 * Rate, Rate));
    }

    [Fact]
    public void A_ten_second_clip_looped_from_one_second_for_nine_plays_between_0_7_and_9_7_seconds()
    {
        var fixture = new LibraryFixture(m => m.audios.Add(Looped("loop10", 1f, 9f)));
        string name = fixture.Manager.PlayBGM("loop10");
        var source = fixture.Source(name);
        var positions = new List<int>();
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            fixture.Host.StepFrames(1);
            positions.Add(source.TimeSamples);
        }

        int windowStart = (int)(0.7 * Rate), windowEnd = (int)(9.7 * Rate);
        int firstJump = Enumerable.Range(1, positions.Count - 1).FirstOrDefault(i => positions[i] < positions[i - 1]);
        Assert.True(firstJump > 0, "the playhead never came back to the window's start");
        Assert.All(positions.Skip(firstJump), p => Assert.InRange(p, windowStart, windowEnd + (int)(0.25 * Rate)));
        Assert.True(source.IsPlaying);
        var jumps = fixture.Host.Log.Lines.Where(l => l.StartsWith("Audio Debug - loop10 looped from ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, jumps.Count);
    }

    [Theory]
    [InlineData(1f, 427769, 427769)]          // one sample before the end: no jump
    [InlineData(1f, 427770, 427770 - 396900)] // at the end: back by exactly the loop's length
    [InlineData(1f, 430000, 430000 - 396900)]
    [InlineData(0f, 30869, 30869 + 396900)]   // played backwards: before the start jumps forward
    [InlineData(0f, 30870, 30870)]
    public void The_watcher_jumps_by_the_loop_length_exactly_at_the_loop_end(float pitch, int position, int expected)
    {
        var fixture = new LibraryFixture(m => m.audios.Add(Looped("loop10", 1f, 9f, pitch)));
        var source = fixture.Source(fixture.Manager.PlayBGM("loop10"));
        source.Pause();
        source.TimeSamples = position;
        fixture.Host.Advance(Morivan.Audio.Audio.LOOP_CHECK_INTERVAL + 0.05);
        Assert.Equal(expected, source.TimeSamples);
    }

    [Fact]
    public void Each_jump_writes_the_looped_from_line_with_the_id_and_both_positions()
    {
        var fixture = new LibraryFixture(m => m.audios.Add(Looped("loop10", 1f, 9f)));
        var source = fixture.Source(fixture.Manager.PlayBGM("loop10"));
        source.Pause();
        source.TimeSamples = 427770;
        fixture.Host.Advance(0.25);
        Assert.Contains("Audio Debug - loop10 looped from 427770 to 30870.", fixture.Host.Log.Lines);
    }

    [Fact]
    public void A_source_back_from_the_pool_carries_no_watcher_of_the_sound_it_played_before()
    {
        var fixture = new LibraryFixture(m => m.audios.Add(Looped("loop10", 1f, 9f)));
        var manager = fixture.Manager;
        var first = fixture.Source(manager.PlayBGM("loop10"));
        manager.StopBGM("loop10");
        // The pool hands out its idle sources in turn: the released one comes back after the others.
        for (int i = 1; i < Morivan.Audio.AudioManager.AUDIO_SOURCE_POOL_SIZE; i++) manager.PlaySE("chime", Morivan.Audio.AudioManager.PlayMode.DuplicateSame);
        var reused = fixture.Source(manager.PlayBGM("musicA"));
        Assert.Same(first, reused);
        reused.Pause();
        reused.TimeSamples = 427770;
        fixture.Host.Advance(0.5);
        Assert.Equal(427770, reused.TimeSamples);
        Assert.DoesNotContain(fixture.Host.Log.Lines, l => l.Contains("looped from", StringComparison.Ordinal));
    }

    [Fact]
    public void A_source_that_does_not_loop_is_not_watched()
    {
        var fixture = new LibraryFixture(m => m.audios.Add(Looped("loop10", 1f, 9f)));
        var source = fixture.Source(fixture.Manager.PlaySE("loop10"));
        Assert.False(source.Loop);
        source.Pause();
        source.TimeSamples = 430000;
        fixture.Host.Advance(0.5);
        Assert.Equal(430000, source.TimeSamples);
    }

    private static AudioEntry Looped(string id, float startSeconds, float lengthSeconds, float pitch = 1f) => new()
    {
        audioId = id,
        clip = LibraryFixture.Constant(id, 0.1f, 10f),
        loopStart = (int)(startSeconds * Rate),
        loopLength = (int)(lengthSeconds * Rate),
        pitch = pitch,
    };
}
