namespace Zanpo.Game.Games.Crane;

/// <summary>The four doll sets and what each fixes: how many dolls complete it, how fast the claw sweeps and how often it is loose.</summary>
public enum DollSet { None, Small, Middle, Large, Mix }

/// <summary>
/// One set's rules. Sweep speeds are whole numbers drawn from <see cref="MinSpeed"/> up to and
/// excluding <see cref="SpeedEnd"/>; the looseness comes from a draw of 0, 1 or 2.
/// </summary>
public sealed record DollSetRules(DollSet Set, int CompletionCount, int MinSpeed, int SpeedEnd, Func<int, bool> IsLoose)
{
    public const int SmallCount = 80;
    public const int MiddleCount = 4;
    public const int LargeCount = 2;
    /// <summary>The mixed set: one large, two middle and forty small.</summary>
    public const int MixSmallCount = 40;
    public const int MixCount = 1 + 2 + MixSmallCount;

    public static readonly DollSetRules Small = new(DollSet.Small, SmallCount, 6, 60, _ => false);
    public static readonly DollSetRules Middle = new(DollSet.Middle, MiddleCount, 6, 30, draw => draw != 1);
    public static readonly DollSetRules Large = new(DollSet.Large, LargeCount, 6, 30, draw => draw != 1);
    public static readonly DollSetRules Mix = new(DollSet.Mix, MixCount, 6, 60, draw => draw == 1);

    public static DollSetRules? For(DollSet set) => set switch
    {
        DollSet.Small => Small,
        DollSet.Middle => Middle,
        DollSet.Large => Large,
        DollSet.Mix => Mix,
        _ => null,
    };

    /// <summary>The set the spawner's flags say is in play.</summary>
    public static DollSet InPlay =>
        DollSpawnGenarator.isSmallAnim ? DollSet.Small
        : DollSpawnGenarator.isMiddle ? DollSet.Middle
        : DollSpawnGenarator.isLarge ? DollSet.Large
        : DollSpawnGenarator.isMix ? DollSet.Mix
        : DollSet.None;

    /// <summary>Middle and large sets grip a doll round its middle; small and mixed close the claw on a handful.</summary>
    public static bool GripsBigDolls(DollSet set) => set is DollSet.Middle or DollSet.Large;
}
