namespace Zanpo.Game.Hub;

/// <summary>The chasers' skin; all false means the default chaser. Cat and baby are small.</summary>
public sealed partial class EnemySkinList : Component
{
    public static bool isEnemyZanpo;
    public static bool isEnemyAkaoni;
    public static bool isEnemyZombie;
    public static bool isEnemyCat;
    public static bool isEnemyBaby;
    public static bool isEnemyZanpoPien;
    public static bool isSmallEnemy;

    internal static void ResetStatics()
    {
        isEnemyZanpo = isEnemyAkaoni = isEnemyZombie = isEnemyCat = isEnemyBaby = isEnemyZanpoPien = false;
        isSmallEnemy = false;
    }
}
