namespace Zanpo.Game.Games.TowerDefense;

/// <summary>The enemy spawner; <see cref="isMutantFever"/> is true while a boss-rush fever runs.</summary>
public sealed partial class TDSpawnGenarator : Component
{
    public static bool isMutantFever;

    internal static void ResetStatics() => isMutantFever = false;
}

/// <summary>The bomb, charged by tapped units; its charge is shared by the scene's components.</summary>
public sealed partial class TDBombState : Component
{
    public static float bombChargeCount;
    public static float bombChargeMax = 150f;
    public static bool isBombStandby;
    public static bool isBombMove;

    internal static void ResetStatics()
    {
        bombChargeCount = 0f;
        bombChargeMax = 150f;
        isBombStandby = isBombMove = false;
    }
}

/// <summary>The gun, charged by tapped units.</summary>
public sealed partial class TDGunState : Component
{
    public static float gunChargeCount;
    public static bool isGun;
    public static bool isGunMove;
    public static bool isGunAction;

    internal static void ResetStatics()
    {
        gunChargeCount = 0f;
        isGun = isGunMove = isGunAction = false;
    }
}

/// <summary>The boss-rush mutant; <see cref="isMutantAttack"/> is true while its attack runs.</summary>
public sealed partial class TDBossState : Component
{
    public static bool isMutantAttack;

    internal static void ResetStatics() => isMutantAttack = false;
}

/// <summary>The mutant Zanpo; <see cref="isMutantAttackHit"/> is cleared whenever it is not attacking.</summary>
public sealed partial class TDZanpoState : Component
{
    public static bool isMutantAttackHit;

    internal static void ResetStatics() => isMutantAttackHit = false;
}
