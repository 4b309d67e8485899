/*
 * Checks how named sounds become clips. A SoundBank holds a recipe function under each name and
 * gets the finished clip through a ClipCache, which several banks may share. The tests that build
 * banks hand them a new cache, so counts and sharing depend on that test alone. A bank answers an
 * unknown name or a failing recipe with a silent clip and a log line, while the cache passes the
 * exception of a failed make on to its caller.
 */
using Zanpo.Engine.Audio;

namespace Zanpo.Engine.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// Define is given this method and not its result, and each call builds a new recipe.
    /// </summary>
    private static SoundRecipe Ding() => new SoundRecipe().Add(new Tone { Frequency = 988f, Hold = 0.1f, Volume = 0.3f });

    private static SoundRecipe Tap() => new SoundRecipe().Add(new Tone { Wave = Waveform.Sine, Frequency = 1800f, Hold = 0.03f, Volume = 0.5f });

    private static SoundRecipe Low() => new SoundRecipe().Add(new Tone { Frequency = 220f, Hold = 0.1f, Volume = 0.3f });

    private static SoundBank NewBank(ClipCache cache, Log? log = null, int sampleRate = Synth.DefaultSampleRate)
    {
        var bank = new SoundBank(log, sampleRate, cache);
        bank.Define("ding", Ding);
        bank.Define("tap", Tap);
        return bank;
    }

    [Fact]
    public void A_fresh_bank_knows_no_sounds_until_they_are_defined()
    {
        var bank = new SoundBank(cache: new ClipCache());
        Assert.Empty(bank.Names);
        bank.Define("ding", Ding);
        Assert.Equal(["ding"], bank.Names);
    }

    [Fact]
    public void Clips_are_made_once_and_kept_by_name()
    {
        var cache = new ClipCache();
        var bank = NewBank(cache);
        var ding = bank.Get("ding");
        Assert.Same(ding, bank.Get("ding"));
        // Two sounds are defined but only one was asked for: defining a sound makes no clip.
        Assert.Equal(1, cache.Count);
        Assert.Contains("tap", bank.Names);
    }

    [Theory]
    [InlineData(Synth.DefaultSampleRate, false, true)] // the same recipe at the same rate
    [InlineData(22050, false, false)]                  // the same recipe at another rate
    [InlineData(Synth.DefaultSampleRate, true, false)] // another recipe under the name
    public void Banks_share_a_clip_only_when_they_make_it_alike(int secondRate, bool secondRedefines, bool shared)
    {
        var cache = new ClipCache();
        var first = NewBank(cache);
        var other = NewBank(cache, sampleRate: secondRate);
        // Changes the name in the second bank only; the first must still get its own clip, as the
        // last check shows.
        if (secondRedefines) other.Define("ding", Low);

        var mine = first.Get("ding");
        var theirs = other.Get("ding");

        Assert.Equal(shared, ReferenceEquals(mine, theirs));
        Assert.Equal(secondRate, theirs.SampleRate);
        Assert.Same(mine, first.Get("ding"));
    }

    [Fact]
    public void A_changed_copy_is_made_once_per_change_beside_the_clip()
    {
        var cache = new ClipCache();
        var bank = NewBank(cache);
        int made = 0;
        // Stands in for any change to a clip and counts its runs, which tells a copy that was made
        // from one that was found.
        AudioClip Half(AudioClip clip)
        {
            made++;
            return new AudioClip(clip.Name, clip.Samples.Select(s => s * 0.5f).ToArray(), clip.SampleRate);
        }

        var half = bank.Get("ding", "half", Half);
        // Another bank on the same cache, with the same sound and the same change name, must find
        // the copy already made.
        Assert.Same(half, NewBank(cache).Get("ding", "half", Half));
        // Has to come before the request for "other", which runs Half a second time.
        Assert.Equal(1, made);
        Assert.Equal(bank.Get("ding").Peak() * 0.5f, half.Peak(), 5);
        Assert.NotSame(half, bank.Get("ding", "other", Half));
        // A change asked of an unknown sound works on silence and does not throw.
        Assert.Equal(0f, bank.Get("nothing", "half", Half).Peak());
    }

    [Fact]
    public void A_make_that_throws_keeps_nothing_and_many_threads_make_a_clip_once()
    {
        var cache = new ClipCache();
        // Used for both the failed make and the later ones, so a failure that left something
        // behind under the key would show.
        var key = new ClipKey("x", 44100, "source");
        Assert.Throws<InvalidOperationException>(() => cache.GetOrMake(key, () => throw new InvalidOperationException()));
        Assert.Equal(0, cache.Count);

        int made = 0;
        var clips = Enumerable.Range(0, 8).AsParallel().Select(_ => cache.GetOrMake(key, () =>
        {
            // The makers could run on several threads at once if the cache let them, so a plain
            // increment might lose counts and hide the failure.
            Interlocked.Increment(ref made);
            // Keeps the first make going long enough for other threads to ask for the same key
            // meanwhile.
            Thread.Sleep(20);
            return new AudioClip("x", new float[10]);
        })).ToList();
        Assert.Equal(1, made);
        Assert.All(clips, c => Assert.Same(clips[0], c));
    }

    [Fact]
    public void An_unknown_name_is_reported_once_and_answered_with_silence()
    {
        var log = new Log { Echo = null };
        var bank = NewBank(new ClipCache(), log);

        var clip = bank.Get("dings");
        bank.Get("dings");

        Assert.True(clip.SampleCount > 0);
        Assert.Equal(0f, clip.Peak());
        Assert.False(bank.TryGet("dings", out _));
        // Three lookups give one line, which also lists the names that are defined.
        Assert.Single(log.Lines, l => l.Contains("unknown sound \"dings\"") && l.Contains("ding, tap"));
    }

    [Fact]
    public void A_bad_recipe_is_reported_and_a_redefinition_replaces_it()
    {
        var log = new Log { Echo = null };
        var bank = new SoundBank(log, cache: new ClipCache());
        bank.Define("tune", () => new SoundRecipe().Melody("C5 H5", 0.2f, new Tone()));

        // The exception from the bad note stays inside the bank; the caller gets silence.
        Assert.Equal(0f, bank.Get("tune").Peak());
        Assert.True(log.Contains("sound \"tune\" could not be made: melody note 2 \"H5\""));

        // The new recipe must also displace the silence given for the failed one, or the sound
        // would stay mute.
        bank.Define("tune", () => new SoundRecipe().Melody("C5 E5", 0.2f, new Tone()));
        Assert.True(bank.Get("tune").Peak() > 0.1f);
    }

    [Fact]
    public void A_source_plays_a_named_sound_and_the_system_plays_one_on_its_own()
    {
        var host = AudioFixtures.NewHost();
        var system = host.Service<AudioSystem>();
        system.Sounds.Define("tap", Tap);
        system.Sounds.Define("ding", Ding);
        var source = AudioFixtures.NewSource(host);

        source.PlayOneShot("tap");
        system.PlayOneShot("ding", 0.5f);

        Assert.Equal(2, system.VoiceCount);
        // Asks for just one sample other than zero, since a wave passes through zero and not every
        // sample can be expected to sound.
        Assert.Contains(AudioFixtures.Mix(host, 2048), s => s != 0f);
        // One second outlasts both short sounds, so their voices must have been released.
        host.Advance(1.0);
        Assert.Equal(0, system.VoiceCount);
    }
}
