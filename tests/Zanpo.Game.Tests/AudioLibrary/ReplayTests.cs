/*
 * Pins down what a repeated or misdirected request does to sounds the manager already holds. Play
 * calls return a source name, and comparing names tells whether an existing source was kept or a
 * new play began. PlayMode decides between the two, while Stop and Pause take that name and
 * PauseSE takes the registered id. The chime lasts only 0.5 s, so the waits are chosen to fall
 * before or after its end.
 */
using Morivan.Audio;
using static Morivan.Audio.AudioManager;

namespace Zanpo.Game.Tests.AudioLibrary;

/// <summary>What asking again for a sound that plays, or that has played, does.</summary>
[Collection(FlagCollection.Name)]
public class ReplayTests
{
    [Fact]
    public void Playing_music_twice_with_ignore_same_returns_the_same_name_and_plays_once()
    {
        var fixture = new LibraryFixture();
        string first = fixture.Manager.PlayBGM("musicA", PlayMode.IgnoreSame);
        fixture.Host.Advance(0.5);
        int position = fixture.Source(first).TimeSamples;
        string second = fixture.Manager.PlayBGM("musicA", PlayMode.IgnoreSame);

        Assert.Equal(first, second);
        Assert.Single(fixture.Manager.PlayingNames);
        // No frame ran between the two calls, so an unchanged position rules out a restart.
        Assert.Equal(position, fixture.Source(first).TimeSamples);
    }

    [Fact]
    public void A_one_shot_that_has_ended_plays_again_and_its_source_goes_back_to_the_pool()
    {
        var fixture = new LibraryFixture();
        var pool = fixture.Manager.audioSourcePool!;
        string first = fixture.Manager.PlaySE("chime");
        // Outlasts the 0.5 s chime, so the manager has noticed the end and taken the source back.
        fixture.Host.Advance(0.8);
        Assert.Empty(fixture.Manager.PlayingNames);
        Assert.Equal(AUDIO_SOURCE_POOL_SIZE, pool.IdleCount);

        string again = fixture.Manager.PlaySE("chime");
        // Each play gets a fresh name, so the name of an ended sound never points at a later one.
        Assert.NotEqual(first, again);
        Assert.True(fixture.Source(again).IsPlaying);
        Assert.Equal(LibraryFixture.Clips[2].Level, fixture.MixedLevel(), 4);
    }

    // A second ask while the effect still sounds, 0.2 s into it.
    [Theory]
    [InlineData(PlayMode.IgnoreSame, 1, true, false)]
    [InlineData(PlayMode.RestartSame, 1, false, true)]
    [InlineData(PlayMode.DuplicateSame, 2, false, true)]
    [InlineData(PlayMode.StopFadingOutSame, 2, false, true)] // nothing fades out: a new copy starts
    public void Asking_again_for_an_effect_that_sounds(PlayMode mode, int sources, bool sameName, bool newFromTheTop)
    {
        var fixture = new LibraryFixture();
        string first = fixture.Manager.PlaySE("chime");
        fixture.Host.Advance(0.2);
        string second = fixture.Manager.PlaySE("chime", mode);

        Assert.Equal(sources, fixture.Manager.PlayingNames.Count());
        Assert.Equal(sameName, first == second);
        // Nothing has advanced since the second call: a new play stands at sample 0, while the
        // ignored one is still about 0.2 s in.
        Assert.Equal(newFromTheTop, fixture.Source(second).TimeSamples == 0);
        // Restarting releases the old source and plays under a new name, so a caller that kept the
        // first name no longer reaches the sound.
        if (mode == PlayMode.RestartSame) Assert.Null(fixture.Manager.GetPlayingAudioSourceByName(first));
    }

    [Fact]
    public void An_effect_fading_out_is_brought_back_rather_than_started_twice()
    {
        var fixture = new LibraryFixture();
        var manager = fixture.Manager;
        string first = manager.PlaySE("chime");
        string second = manager.PlaySE("chime", PlayMode.DuplicateSame);
        manager.Stop(second, 1f);
        fixture.Host.Advance(0.1);

        // Two copies sound, but only the second is fading; the mode must pick that one, cancel its
        // fade and leave the first alone.
        string back = manager.PlaySE("chime", PlayMode.StopFadingOutSame);
        Assert.Equal(second, back);
        Assert.False(manager.IsFadingOut(second));
        Assert.Equal(new[] { first, second }, manager.PlayingNames);
    }

    [Fact]
    public void A_play_at_a_point_starts_a_placed_copy_whatever_already_plays()
    {
        var fixture = new LibraryFixture();
        string first = fixture.Manager.PlaySE("chime");
        string placed = fixture.Manager.PlaySEAtPoint("chime", new System.Numerics.Vector3(3, 0, -2));

        Assert.NotEqual(first, placed);
        Assert.Equal(new System.Numerics.Vector3(3, 0, -2), fixture.Source(placed).Transform.Position);
        Assert.Equal(2, fixture.Manager.PlayingNames.Count());
        // Two chimes of 0.05 add up to 0.1, so the placed copy is mixed at full level despite its
        // distance from the origin.
        Assert.Equal(2 * LibraryFixture.Clips[2].Level, fixture.MixedLevel(), 4);
    }

    [Fact]
    public void Stopping_a_name_that_is_not_playing_does_nothing()
    {
        var fixture = new LibraryFixture();
        string name = fixture.Manager.PlayBGM("musicA");
        fixture.Manager.Stop("Morivan.AudioSource.99");
        fixture.Manager.Stop("Morivan.AudioSource.99", 1f);
        // Longer than the 1 s fade asked for, so a fade wrongly applied to the playing tune would
        // have stopped it by now.
        fixture.Host.Advance(1.5);
        Assert.True(fixture.Source(name).IsPlaying);
    }

    [Fact]
    public void Pause_and_unpause_by_name_and_by_id_hold_the_playhead()
    {
        var fixture = new LibraryFixture();
        var manager = fixture.Manager;
        string music = manager.PlayBGM("musicA");
        string effect = manager.PlaySE("chime");
        manager.Pause(music);
        manager.PauseSE("chime");
        int held = fixture.Source(music).TimeSamples;
        // Twice the chime's length: a paused effect must not be counted as ended, so both names
        // are still listed below.
        fixture.Host.Advance(1);
        Assert.Equal(held, fixture.Source(music).TimeSamples);
        Assert.Equal(0f, fixture.MixedLevel());
        Assert.Equal(new[] { music, effect }, manager.PlayingNames);

        manager.UnPause(music);
        // Called without an id, it resumes the effect that was paused by its id.
        manager.UnPauseSE();
        // Short enough that the resumed chime has not yet reached its end.
        fixture.Host.Advance(0.2);
        Assert.True(fixture.Source(music).TimeSamples > held);
        Assert.True(fixture.Source(effect).IsPlaying);
    }

    [Fact]
    public void An_id_that_is_not_registered_lists_the_registry_and_is_refused()
    {
        var fixture = new LibraryFixture();
        var error = Assert.Throws<KeyNotFoundException>(() => fixture.Manager.PlayBGM("nope"));
        Assert.Equal("Audio nope is not found.", error.Message);
        // The log names the registered ids in registry order, while the exception carries only the
        // id that was asked for.
        Assert.Contains(fixture.Host.Log.Lines, l => l.Contains("musicA, musicB, chime", StringComparison.Ordinal));
    }
}
