/*
 * Builds hosts through GameHosts.New and looks at what GameSetup.Configure put into them. Two
 * hosts side by side show that clips are shared, since both must return the same object and not
 * just an equal one. The last test builds a host without the set-up, as the counterpart to the
 * others.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Hub.Audio;

namespace Zanpo.Game.Tests;

/// <summary>What the set-up gives every host: the game's sounds and music, one clip each for the process, and the ad card's words.</summary>
[Collection(FlagCollection.Name)]
public class GameSetupContentTests
{
    /// <summary>
    /// Names that must be defined by the set-up; a sound added to the game is covered only once it
    /// is listed here.
    /// </summary>
    public static TheoryData<string> PlayedSounds() => new()
    {
        "coin", "click", "buy", "chirp-happy", "fanfare", GameSounds.TitleMusicName,
        HubSounds.Enter, HubSounds.TitleGreeting, HubSounds.SkinGreeting, HubSounds.ShopGreeting, HubSounds.MillionCoins,
        ChaseSounds.Voice1Bazooka, ChaseSounds.ParkPull, ChaseSounds.Muteki, ChaseSounds.DummySe,
        CourseMusic.Town, CourseMusic.Horror, CourseMusic.ClassRoom,
    };

    [Theory]
    [MemberData(nameof(PlayedSounds))]
    public void A_set_up_host_knows_each_sound_the_game_plays_and_shares_its_clip_with_every_other_host(string name)
    {
        var first = GameHosts.New();
        var second = GameHosts.New();
        var bank = first.Service<AudioSystem>().Sounds;

        Assert.True(bank.Contains(name), $"the set-up does not define \"{name}\"");
        var clip = bank.Get(name);
        // A clip that exists but holds only zeros has a peak of 0 and would play as silence
        // without any error.
        Assert.True(clip.Peak() > 0f, $"\"{name}\" is silent");
        Assert.Same(clip, second.Service<AudioSystem>().Sounds.Get(name));
        // Checked after the lookups, so a name that the bank did not know would have left its line
        // in the log by now.
        Assert.False(first.Log.Contains("unknown sound"));
    }

    [Fact]
    public void The_hub_and_the_hero_play_the_clips_of_the_one_cache()
    {
        var first = GameHosts.New();
        var second = GameHosts.New();
        Assert.Same(HubSounds.Get(first, HubSounds.Enter), HubSounds.Get(second, HubSounds.Enter));

        // ChaseSounds.Clip gives a version with its peak at 0.3, itself shared between hosts,
        // while HubSounds.Get returns the same name at a different level.
        var levelled = ChaseSounds.Clip(first.Service<AudioSystem>().Sounds, ChaseSounds.Key);
        Assert.Same(levelled, ChaseSounds.Clip(second.Service<AudioSystem>().Sounds, ChaseSounds.Key));
        Assert.Equal(0.3f, levelled.Peak(), 4);
        Assert.NotEqual(levelled.Peak(), HubSounds.Get(first, ChaseSounds.Key).Peak(), 4);
    }

    [Fact]
    public void A_set_up_host_shows_the_game_s_words_on_its_ad_card_and_logs_that_an_ad_is_ready()
    {
        var host = GameHosts.New();
        var ads = host.Service<AdsService>();

        Assert.True(ads.CheckReadyAndLog());
        Assert.True(host.Log.Contains("準備OK"));
        ads.Show();
        var card = ads.Current!;
        // Read right after Show with no time passed, so the countdown stands at its first value of
        // three seconds.
        Assert.Equal(("広告", "ここに広告が表示されます", "×", "あと3秒"), (card.Title, card.Body, card.CloseText, card.CountdownText));
    }

    [Fact]
    public void A_bare_host_has_neither_the_game_s_sounds_nor_its_words()
    {
        // Configure is not called, so sounds and words found in the other tests must come from the
        // set-up and not from the engine.
        var host = new GameHost(log: new Log { Echo = null });
        Assert.DoesNotContain("coin", host.Service<AudioSystem>().Sounds.Names);
        host.Service<AdsService>().CheckReadyAndLog();
        Assert.False(host.Log.Contains("準備OK"));
    }
}
