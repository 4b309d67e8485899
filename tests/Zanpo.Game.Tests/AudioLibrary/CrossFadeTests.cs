/*
 * Follows two constant-level tunes through CrossFadeBGM and CrossBGM, using source volumes for the
 * course of a fade and one mixed sample for the result. Because each clip has its own level, the
 * mixed value also shows that nothing else still sounds. Time moves only when a test advances the
 * fixture's host.
 */
using Morivan.Audio;
using static Morivan.Audio.AudioManager;

namespace Zanpo.Game.Tests.AudioLibrary;

/// <summary>Cross-fades and crosses between the fixture's two tunes (levels 0.1 and 0.2, base volume 0.8).</summary>
[Collection(FlagCollection.Name)]
public class CrossFadeTests
{
    private const float Full = LibraryFixture.BgmBaseVolume;
    private const float LevelA = 0.1f, LevelB = 0.2f;

    [Fact]
    public void A_cross_fade_leaves_only_the_new_sound_at_full_volume()
    {
        var fixture = new LibraryFixture();
        var manager = fixture.Manager;
        string a = manager.PlayBGM("musicA");
        var sourceA = fixture.Source(a);
        string b = manager.CrossFadeBGM("musicB", fadeInTime: 2f, fadeInDelay: 1f, fadeOutTime: 2f);
        var sourceB = fixture.Source(b);

        // At 1.5 s musicA has 0.8 × 0.25 = 0.2 left, and musicB, 0.5 s into its 2 s rise, has
        // reached 0.2 as well.
        fixture.Host.Advance(1.5);
        Assert.InRange(sourceA.Volume, 0.1f, 0.3f);   // three quarters of the way out
        Assert.InRange(sourceB.Volume, 0.1f, 0.3f);   // a quarter of the way in, after its delay
        fixture.Host.Advance(2);

        Assert.Equal(new[] { "musicB" }, fixture.PlayingIds());
        Assert.False(sourceA.GameObject.ActiveSelf);
        Assert.Equal(Full, sourceB.Volume, 4);
        Assert.Equal(LevelB * Full, fixture.MixedLevel(), 4);
    }

    [Fact]
    public void Cross_fading_back_to_a_tune_on_its_way_out_brings_it_back_and_lets_the_other_go()
    {
        var fixture = new LibraryFixture();
        var manager = fixture.Manager;
        string a = manager.PlayBGM("musicA");
        string b = manager.CrossFadeBGM("musicB", 2f, 1f, 2f);
        // Half a second in, musicA is partly faded and musicB is still waiting out its one second
        // delay.
        fixture.Host.Advance(0.5);

        string back = manager.CrossFadeBGM("musicA", 2f, 1f, 2f);
        // The same name means the source on its way out was taken back, not a second copy started.
        Assert.Equal(a, back);
        fixture.Host.Advance(4);

        Assert.Equal(new[] { "musicA" }, fixture.PlayingIds());
        Assert.Null(manager.GetPlayingAudioSourceByName(b));
        Assert.Equal(Full, fixture.Source(a).Volume, 4);
        Assert.Equal(LevelA * Full, fixture.MixedLevel(), 4);
    }

    [Fact]
    public void Crossing_switches_at_once()
    {
        var fixture = new LibraryFixture();
        fixture.Manager.PlayBGM("musicA");
        fixture.Manager.CrossBGM("musicB");
        // Checked before any frame runs, so the old tune has to be released within the call
        // itself.
        Assert.Equal(new[] { "musicB" }, fixture.PlayingIds());
        fixture.Host.StepFrames(2);
        Assert.Equal(LevelB * Full, fixture.MixedLevel(), 4);
    }

    [Fact]
    public void Music_keeps_playing_through_a_scene_load_and_cross_fades_in_the_next_scene()
    {
        var fixture = new LibraryFixture();
        string a = fixture.Manager.PlayBGM("musicA");
        fixture.Host.Advance(1);
        fixture.Host.LoadSceneNow(LibraryFixture.Elsewhere);
        fixture.Host.Advance(1);
        // One second on each side of the load makes about two; a tune restarted by the load would
        // be near one.
        Assert.True(fixture.Source(a).TimeSamples > 1.9 * LibraryFixture.Rate);

        fixture.Manager.CrossFadeBGM("musicB", 1f, 0f, 1f);
        fixture.Host.Advance(2);
        Assert.Equal(new[] { "musicB" }, fixture.PlayingIds());
        Assert.Equal(LevelB * Full, fixture.MixedLevel(), 4);
    }
}
