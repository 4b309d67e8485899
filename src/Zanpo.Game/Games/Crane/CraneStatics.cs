namespace Zanpo.Game.Games.Crane;

/// <summary>The claw. Tries left and the end of the tries outlive the scene.</summary>
public sealed partial class CraneController : Component
{
    public static int craneCount = 3;
    public static bool isEnd;

    internal static void ResetStatics()
    {
        craneCount = 3;
        isEnd = false;
    }
}

/// <summary>The doll spawner; exactly one doll set is in play.</summary>
public sealed partial class DollSpawnGenarator : Component
{
    public static bool isSmallAnim;
    public static bool isMiddle;
    public static bool isLarge;
    public static bool isMix;

    internal static void ResetStatics() => isSmallAnim = isMiddle = isLarge = isMix = false;
}

/// <summary>A doll; <see cref="isUnbelievable"/> marks that a doll reached the exit on this try.</summary>
public sealed partial class ZanpoDollState : Component
{
    public static bool isUnbelievable;

    internal static void ResetStatics() => isUnbelievable = false;
}
