using Zanpo.Game.Chase.Course;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>Where a course puts its play: the hero's start, the goal, and the spots of keys, coins and chasers.</summary>
internal sealed class CourseLayout
{
    public required CourseKind Kind { get; init; }
    public required Vector3 HeroSpawn { get; init; }
    public float HeroYaw { get; init; }
    public required Vector3 Goal { get; init; }
    public float GoalYaw { get; init; }
    public required IReadOnlyList<Vector3> KeySpots { get; init; }
    public required IReadOnlyList<Vector3> CoinSpots { get; init; }
    public required IReadOnlyList<Vector3> ChaserSpots { get; init; }
    public required string Music { get; init; }

    /// <summary>The floor the chasers walk (x and z), and the navigation cell size for it.</summary>
    public required Vector3 AreaMin { get; init; }
    public required Vector3 AreaMax { get; init; }
    public float CellSize { get; init; } = 0.5f;

    /// <summary>How brightly keys and coins glow on their own (dark courses need more).</summary>
    public float PickupGlow { get; init; } = 0.25f;

    /// <summary>The coins a spot list must hold at least: the most any difficulty places.</summary>
    public int MostCoins => new[] { CourseLevel.Training, CourseLevel.Normal, CourseLevel.Hard }.Max(l => CoinSpawn.CountFor(Kind, l));
}
