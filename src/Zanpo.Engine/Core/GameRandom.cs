namespace Zanpo.Engine;

/// <summary>
/// The one random generator of a host. An integer draw includes the lower bound and excludes the
/// upper; a float draw includes both ends. Seedable so tests and scripts repeat exactly.
/// </summary>
public sealed class GameRandom
{
    private const int FloatSteps = 1 << 24;
    private Random random;

    public GameRandom(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    public void Seed(int seed) => random = new Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public float Value => random.Next(FloatSteps + 1) / (float)FloatSteps;
}
