using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;
using Zanpo.Game.Content;

namespace Zanpo.Game.Tests.Chase.Player;

[Collection(FlagCollection.Name)]
public class HeroSoundTests
{
    [Theory]
    [InlineData(Skin.Zanpo, "KeyClipPlay", 2)]
    [InlineData(Skin.Cat, "KeyClipPlay", 1)]
    [InlineData(Skin.Akaoni, "SmallClipPlay", 1)]
    [InlineData(Skin.Zanpo, "FastClipPlay", 2)]
    [InlineData(Skin.Baby, "GoalClipPlay", 2)]
    [InlineData(Skin.Cat, "GameOverClipPlay", 3)]
    [InlineData(Skin.Zanpo, "CoinClipPlay", 1)]
    [InlineData(Skin.Zombie, "HomeRunBatClipPlay", 1)]
    [InlineData(Skin.Zanpo, "DummySpawnClipPlay", 2)]
    public void Effects_add_the_voice_line_only_where_the_skin_calls_for_it(Skin skin, string operation, int sounds)
    {
        var play = new ChaseFixture(() => SkinAndCameraTests.Wear(skin));
        play.Host.StepFrames(1);
        var effects = play.Hero.GetComponent<DestroyAudioPlay>()!;
        var source = play.Hero.GetComponent<AudioSource>()!;

        Assert.True(Zanpo.Engine.OperationCaller.Call(effects, operation, play.Host.Log));

        Assert.Equal(sounds, source.OneShotCount);
    }

    [Fact]
    public void The_key_pickup_bursts_its_sparkle()
    {
        var play = new ChaseFixture();
        play.Host.StepFrames(1);
        var effects = play.Hero.GetComponent<DestroyAudioPlay>()!;

        effects.KeyClipPlay();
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
        var clips = typeof(ZanpuVoice).GetFields().Concat(typeof(DestroyAudioPlay).GetFields())
            .Where(f => f.FieldType == typeof(AudioClip))
            .Select(f => (Name: f.Name, Clip: (AudioClip?)f.GetValue(f.DeclaringType == typeof(ZanpuVoice) ? voice : effects)))
            .Concat(voice.zanpoGameOverVoice.Select((c, i) => (Name: $"zanpoGameOverVoice{i}", Clip: c)))
            .ToList();

        Assert.Equal(35, clips.Count);
        Assert.All(clips, c =>
        {
            Assert.True(c.Clip is not null, $"{c.Name} has no clip");
            Assert.True(c.Clip!.Length > 0.05f && c.Clip.Peak() > 0.05f, $"{c.Name} is silent");
        });
    }
}
