using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Tests.Chase.Audio;

/// <summary>The hero's sounds at their game volumes, measured through the mixer (the figures: `dotnet run -c Release --project bench/Zanpo.Benchmarks -- sounds`).</summary>
[Collection(FlagCollection.Name)]
public class SoundLevelTests
{
    public static TheoryData<string> Operations()
    {
        var data = new TheoryData<string>();
        foreach (var operation in SoundLevels.AllOperations) data.Add(operation);
        return data;
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void No_hero_sound_at_its_game_volume_drives_the_mixer_into_its_limiter(string operation)
    {
        // The main-character skin, as at program start: every line that can join an effect does.
        CrossSceneFlags.ResetAll();
        var level = SoundLevels.MeasureHero(operation);
        Assert.InRange(level.Peak, 0.1f, SoundLevels.LimiterKnee);
        Assert.True(level.Rms > 0.03f, $"{operation} is too quiet to hear over the music (rms {level.Rms:F3})");
    }
}
