/*
 * Drives a hero built by ChaseFixture and reads what its AudioSource recorded, so that sounds are
 * checked as data and not by ear. The effects component starts clips by operation name, and the
 * voice component holds the spoken lines that some skins add. Each recorded clip is traced back
 * through reflection to the field that holds it, so a failure shows a field name instead of an
 * object. Other tests check the key sparkle, the delay of one voice line, and that the clips held
 * by both components have content.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Content;

namespace Zanpo.Game.Tests.Chase.Player;

/// <summary>
/// Skins are static flags, so these tests sit in a shared xUnit collection, whose tests do not run
/// in parallel with each other.
/// </summary>
[Collection(FlagCollection.Name)]
public class HeroSoundTests
{
    /// <summary>The clips each effect starts, by the field that holds them, with their volume factors ("zanpoGameOverVoice" is either of its lines).</summary>
    [Theory]
    [InlineData(Skin.Zanpo, "KeyClipPlay", "keyClip@1", "zanpoVoice2@2.5")]
    [InlineData(Skin.Cat, "KeyClipPlay", "keyClip@1")]
    [InlineData(Skin.Akaoni, "SmallClipPlay", "smallClip@1")]
    [InlineData(Skin.Zanpo, "FastClipPlay", "fastClip@1", "zanpoVoice3@2.5")]
    [InlineData(Skin.Baby, "GoalClipPlay", "goalClip@1", "zanpoVoice4@1.5")]
    [InlineData(Skin.Cat, "GameOverClipPlay", "gameOverClip@0.5", "gameOverClip2@0.5", "zanpoGameOverVoice@1")]
    [InlineData(Skin.Zanpo, "CoinClipPlay", "coinClip@1")]
    [InlineData(Skin.Zombie, "HomeRunBatClipPlay", "homeRunBatClip@1")]
    [InlineData(Skin.Zanpo, "DummySpawnClipPlay", "dummySE@1", "dummySpawn1@3")]
    public void Effects_play_their_own_clips_at_their_volumes_with_the_voice_line_only_where_the_skin_calls_for_it(Skin skin, string operation, params string[] expected)
    {
        var play = new ChaseFixture(() => SkinAndCameraTests.Wear(skin));
        play.Host.StepFrames(1);
        var effects = play.Hero.GetComponent<DestroyAudioPlay>()!;
        var voice = play.Hero.GetComponent<ZanpuVoice>()!;
        var source = play.Hero.GetComponent<AudioSource>()!;

        Assert.True(Zanpo.Engine.OperationCaller.Call(effects, operation, play.Host.Log));

        var played = source.OneShots.Select(s => $"{FieldHolding(s.Clip, effects, voice)}@{s.VolumeScale:0.###}").OrderBy(x => x, StringComparer.Ordinal);
        Assert.Equal(expected.OrderBy(x => x, StringComparer.Ordinal), played);
    }

    /// <summary>The name of the effect or voice field that holds the clip (several fields may hold one clip: the expected one is listed first when it is among them).</summary>
    private static string FieldHolding(AudioClip clip, DestroyAudioPlay effects, ZanpuVoice voice)
    {
        if (voice.zanpoGameOverVoice.Contains(clip)) return "zanpoGameOverVoice";
        var names = typeof(DestroyAudioPlay).GetFields().Where(f => f.FieldType == typeof(AudioClip) && f.GetValue(effects) == clip).Select(f => f.Name)
            .Concat(typeof(ZanpuVoice).GetFields().Where(f => f.FieldType == typeof(AudioClip) && f.GetValue(voice) == clip).Select(f => f.Name)).ToList();
        // Clips are matched by reference. If two fields share one clip the result is "a|b", which
        // equals no single expected name, so sharing a clip breaks the effects test.
        return names.Count == 0 ? "(unknown clip " + clip.Name + ")" : string.Join("|", names);
    }

    [Fact]
    public void The_key_pickup_bursts_its_sparkle()
    {
        var play = new ChaseFixture();
        play.Host.StepFrames(1);
        var effects = play.Hero.GetComponent<DestroyAudioPlay>()!;

        effects.KeyClipPlay();
        // The sparkle is checked one frame after the call, when its particles must be alive.
        play.Host.StepFrames(1);

        Assert.True(effects.keyEffect!.AliveCount > 0);
    }

    [Fact]
    public void The_bat_ready_line_waits_three_tenths_of_a_second()
    {
        var play = new ChaseFixture();
        play.Host.StepFrames(1);
        var voice = play.Hero.GetComponent<ZanpuVoice>()!;
        var source = play.Hero.GetComponent<AudioSource>()!;

        voice.ZanpoBatStandbyVoice();
        // Checks at 0.25 and 0.35 seconds bracket the 0.3 second delay: silence before it, exactly
        // one sound after it.
        play.Seconds(0.25);
        Assert.Equal(0, source.OneShotCount);
        play.Seconds(0.1);
        Assert.Equal(1, source.OneShotCount);
    }

    [Fact]
    public void Every_voice_line_and_effect_sound_is_a_real_sound()
    {
        var play = new ChaseFixture();
        var voice = play.Hero.GetComponent<ZanpuVoice>()!;
        var effects = play.Hero.GetComponent<DestroyAudioPlay>()!;
        // No frame has been stepped here, so the clips must already be set once the fixture is
        // built. DeclaringType picks which component to read a field from, and the game-over lines
        // are appended separately because an array field fails the AudioClip type filter.
        var clips = typeof(ZanpuVoice).GetFields().Concat(typeof(DestroyAudioPlay).GetFields())
            .Where(f => f.FieldType == typeof(AudioClip))
            .Select(f => (Name: f.Name, Clip: (AudioClip?)f.GetValue(f.DeclaringType == typeof(ZanpuVoice) ? voice : effects)))
            .Concat(voice.zanpoGameOverVoice.Select((c, i) => (Name: $"zanpoGameOverVoice{i}", Clip: c)))
            .ToList();

        // The exact count keeps the reflection from passing on an empty or shortened list; adding
        // or removing a clip field means changing it.
        Assert.Equal(35, clips.Count);
        Assert.All(clips, c =>
        {
            Assert.True(c.Clip is not null, $"{c.Name} has no clip");
            Assert.True(c.Clip!.Length > 0.05f && c.Clip.Peak() > 0.05f, $"{c.Name} is silent");
        });
    }
}
