namespace Zanpo.Game.Hub;

/// <summary>The player's skin. Readers test <see cref="isPlayerZanpo"/> first, so it wins while set.</summary>
public sealed partial class PlayerSkinList : Component
{
    public static bool isPlayerZanpo = true;
    public static bool isPlayerAkaoni;
    public static bool isPlayerZombie;
    public static bool isPlayerCat;
    public static bool isPlayerBaby;

    internal static void ResetStatics()
    {
        isPlayerZanpo = true;
        isPlayerAkaoni = isPlayerZombie = isPlayerCat = isPlayerBaby = false;
    }
}
