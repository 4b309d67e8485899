using Zanpo.Game.Chase.Audio;

namespace Zanpo.Benchmarks;

/// <summary>Prints the peak and RMS of every hero effect and voice line through the mixer, against the limiter's knee.</summary>
public static class SoundLevelsBench
{
    public static void Run(TextWriter output)
    {
        output.WriteLine($"sound levels through the mixer at the game's volumes (limiter from {SoundLevels.LimiterKnee:F2})");
        output.WriteLine($"{"sound",-28} {"peak",6} {"rms",6}");
        foreach (var operation in SoundLevels.AllOperations)
        {
            var level = SoundLevels.MeasureHero(operation);
            string mark = level.Peak > SoundLevels.LimiterKnee ? "  limited" : "";
            output.WriteLine($"{level.Name,-28} {level.Peak,6:F3} {level.Rms,6:F3}{mark}");
        }
    }
}
