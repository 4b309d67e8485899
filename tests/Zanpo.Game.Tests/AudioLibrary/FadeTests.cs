/*
 * Runs the manager's fades in simulated time and samples volume, pitch and playing state partway
 * and after the end. FadeBGM only moves a sound to new values, while Stop with a time and
 * FadeOutBGM also release the source when they finish. Several tests interrupt a fade and then
 * wait past its planned end, since a leftover fade would show itself only there.
 */
using Morivan.Audio;
using Zanpo.Engine.Audio;
using static Morivan.Audio.AudioManager;
using AudioEntry = Morivan.Audio.Audio;

namespace Zanpo.Game.Tests.AudioLibrary;

[Collection(FlagCollection.Name)]
public class FadeTests
{
    private const float Full = LibraryFixture.BgmBaseVolume;

    // Fades of a tune at volume 0.8 and pitch 1: halfway and at the end.
    [Theory]
    [InlineData(0.3f, null, 1f, 0.55f, 1f, 0.3f, 1f)]
    [InlineData(null, 1.5f, 0.5f, 0.8f, 1.25f, 0.8f, 1.5f)]
    [InlineData(0f, 0.5f, 2f, 0.4f, 0.75f, 0f, 0.5f)]
    public void A_fade_passes_halfway_and_ends_exactly_at_its_targets(float? volumeTo, float? pitchTo, float time, float halfVolume, float halfPitch, float endVolume, float endPitch)
    {
        var fixture = new LibraryFixture();
        var source = fixture.Source(fixture.Manager.PlayBGM("musicA"));
        // A null target leaves that property alone, as the second row shows: pitch climbs to 1.5
        // while volume stays at 0.8.
        fixture.Manager.FadeBGM("musicA", volumeTo, pitchTo, time);
        // One frame beyond the midpoint, hence the comparison to a single decimal; the end values
        // are held to five.
        fixture.Host.Advance(time / 2 + 1 / 60.0);
        Assert.Equal(halfVolume, source.Volume, 1);
        Assert.Equal(halfPitch, source.Pitch, 1);
        fixture.Host.Advance(time / 2 + 0.1);
        Assert.Equal(endVolume, source.Volume, 5);
        Assert.Equal(endPitch, source.Pitch, 5);
        // Holds for the row that ends at volume 0 too: fading to silence is not the same as
        // stopping.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_fade_out_cut_short_by_bringing_the_tune_back_never_stops_it()
    {
        var fixture = new LibraryFixture();
        var manager = fixture.Manager;
        string name = manager.PlayBGM("musicA");
        var source = fixture.Source(name);
        manager.Stop(name, 2f);
        fixture.Host.Advance(1);
        Assert.True(manager.IsFadingOut(name));
        float halfway = source.Volume;
        // One second into a two second fade from 0.8 leaves about 0.4.
        Assert.InRange(halfway, 0.3f, 0.5f);

        Assert.Equal(name, manager.FadeInBGM("musicA", 1f, 0f, PlayMode.StopFadingOutSame));
        // The abandoned fade-out had one second left, so waiting two proves it no longer stops the
        // source.
        fixture.Host.Advance(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(name, manager.PlayingNames.Single());
        Assert.Equal(Full, source.Volume, 4);
    }

    [Fact]
    public void A_fade_stopped_halfway_leaves_the_volume_where_it_got_to()
    {
        var fixture = new LibraryFixture();
        string name = fixture.Manager.PlayBGM("musicA");
        var source = fixture.Source(name);
        var audio = fixture.Manager.AudioOf(name)!;
        audio.FadeOut(fixture.Manager, source, 2f);
        fixture.Host.Advance(1);
        audio.StopFade(source);
        float cut = source.Volume;
        // Waits past the second that remained of the fade; the volume must then match exactly, not
        // roughly.
        fixture.Host.Advance(2);
        Assert.Equal(cut, source.Volume);
        Assert.InRange(cut, 0.3f, 0.5f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_faded_out_tune_is_stopped_and_its_source_released()
    {
        var fixture = new LibraryFixture();
        string name = fixture.Manager.PlayBGM("musicA");
        var source = fixture.Source(name);
        fixture.Manager.FadeOutBGM("musicA", 1f);
        fixture.Host.Advance(0.9);
        // At 0.9 s of a 1 s fade the source is still held; it may be released only once the fade
        // is over.
        Assert.NotNull(fixture.Manager.GetPlayingAudioSourceByName(name));
        fixture.Host.Advance(0.5);
        Assert.Null(fixture.Manager.GetPlayingAudioSourceByName(name));
        Assert.False(source.GameObject.ActiveSelf);
        Assert.Equal(0f, fixture.MixedLevel());
    }

    [Fact]
    public void Two_copies_of_one_tune_fade_out_together_and_both_are_released()
    {
        var fixture = new LibraryFixture();
        var manager = fixture.Manager;
        manager.PlayBGM("musicA");
        manager.PlayBGM("musicA", PlayMode.DuplicateSame);
        manager.FadeOutBGM("musicA", 1f);
        fixture.Host.Advance(1.5);
        Assert.Empty(manager.PlayingNames);
        Assert.Equal(0f, fixture.MixedLevel());
    }

    [Fact]
    public void A_delayed_fade_in_waits_silent_then_rises_to_the_entry_volume_once()
    {
        var fixture = new LibraryFixture(m => m.audios.Add(new AudioEntry { audioId = "half", clip = LibraryFixture.Constant("half", 0.1f, 10f), volume = 0.5f }));
        string name = fixture.Manager.FadeInBGM("half", 1f, delay: 1f);
        var source = fixture.Source(name);
        // Still inside the delay: the source is silent and not playing, yet it is already
        // registered under its name.
        fixture.Host.Advance(0.9);
        Assert.False(source.IsPlaying);
        Assert.NotNull(fixture.Manager.GetPlayingAudioSourceByName(name));
        // That makes 2.2 s, past the 1 s delay and the 1 s rise. The volume ends at 0.8 × 0.5 =
        // 0.4, and the clip's level of 0.1 mixes to 0.04.
        fixture.Host.Advance(1.3);
        Assert.Equal(Full * 0.5f, source.Volume, 4);
        Assert.Equal(0.1f * Full * 0.5f, fixture.MixedLevel(), 4);
    }

    [Fact]
    public void The_music_switch_off_holds_library_music_instead_of_releasing_it()
    {
        var fixture = new LibraryFixture();
        var baseSource = fixture.Manager.BaseBGMSource!;
        // Must be set before PlayBGM, because a source takes this flag from its base when it is
        // handed out.
        baseSource.MusicSource = true;
        string name = fixture.Manager.PlayBGM("musicA");
        var audio = fixture.Host.Service<AudioSystem>();
        audio.MusicEnabled = false;
        fixture.Host.Advance(0.5);
        // A source held by the switch must not be mistaken for one that has ended, or the tune
        // could not resume when music is switched on again.
        Assert.NotNull(fixture.Manager.GetPlayingAudioSourceByName(name));
        audio.MusicEnabled = true;
        fixture.Host.StepFrames(1);
        Assert.True(fixture.Source(name).IsPlaying);
    }
}
