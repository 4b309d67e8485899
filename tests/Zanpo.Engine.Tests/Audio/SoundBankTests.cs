using Zanpo.Engine.Audio;

namespace Zanpo.Engine.Tests.Audio;

public class SoundBankTests
{
    [Fact]
    public void Clips_are_made_once_and_kept_by_name()
    {
        var bank = new SoundBank();
        var coin = bank.Get("coin");
        Assert.Same(coin, bank.Get("coin"));
        Assert.Equal(1, bank.CachedCount);
        Assert.Contains("chirp-happy", bank.Names);
    }

    [Fact]
    public void An_unknown_name_is_reported_once_and_answered_with_silence()
    {
        var log = new Log { Echo = null };
        var bank = new SoundBank(log);

        var clip = bank.Get("coins");
        bank.Get("coins");

        Assert.True(clip.SampleCount > 0);
        Assert.Equal(0f, clip.Peak());
        Assert.False(bank.TryGet("coins", out _));
        Assert.Single(log.Lines, l => l.Contains("unknown sound \"coins\"") && l.Contains("coin,"));
    }

    [Fact]
    public void A_bad_recipe_is_reported_and_a_redefinition_replaces_it()
    {
        var log = new Log { Echo = null };
        var bank = new SoundBank(log);
        bank.Define("tune", () => new SoundRecipe().Melody("C5 H5", 0.2f, new Tone()));

        Assert.Equal(0f, bank.Get("tune").Peak());
        Assert.True(log.Contains("sound \"tune\" could not be made: melody note 2 \"H5\""));

        bank.Define("tune", () => new SoundRecipe().Melody("C5 E5", 0.2f, new Tone()));
        Assert.True(bank.Get("tune").Peak() > 0.1f);
    }

    [Fact]
    public void A_source_plays_a_named_sound_and_the_system_plays_one_on_its_own()
    {
        var host = AudioFixtures.NewHost();
        var system = host.Service<AudioSystem>();
        var source = AudioFixtures.NewSource(host);

        source.PlayOneShot("click");
        system.PlayOneShot("coin", 0.5f);

        Assert.Equal(2, system.VoiceCount);
        Assert.Contains(AudioFixtures.Mix(host, 2048), s => s != 0f);
        host.Advance(1.0);
        Assert.Equal(0, system.VoiceCount);
    }
}
