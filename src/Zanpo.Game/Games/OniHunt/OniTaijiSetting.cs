namespace Zanpo.Game.Games.OniHunt;

/// <summary>The oni-hunt weapon panel. Weapons: at most one true. The two camera flags are opposites.</summary>
public sealed partial class OniTaijiSetting : Component
{
    public static bool isBazookaTaiji;
    public static bool isShoppingCartTaiji;
    public static bool isHomeRunBatTaiji;
    public static bool isBobunMegaTaiji;
    public static bool isOniTaijiCameraDistant;
    public static bool isOniTaijiCameraNeer = true;

    internal static void ResetStatics()
    {
        isBazookaTaiji = isShoppingCartTaiji = isHomeRunBatTaiji = isBobunMegaTaiji = false;
        isOniTaijiCameraDistant = false;
        isOniTaijiCameraNeer = true;
    }
}
