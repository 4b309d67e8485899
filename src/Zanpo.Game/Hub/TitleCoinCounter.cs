namespace Zanpo.Game.Hub;

/// <summary>The hub wallet. Its statics are the chosen play item: at most one of the ten is true.</summary>
public sealed partial class TitleCoinCounter : Component
{
    public static bool isMutekiItem;
    public static bool isSmallItem;
    public static bool isFastItem;
    public static bool isBazookaItem;
    public static bool isShoppingCart;
    public static bool isHomeRunBat;
    public static bool isInjection;
    public static bool isDummyItem;
    public static bool isToillet;
    public static bool isBobunMega;

    internal static void ResetStatics()
    {
        isMutekiItem = isSmallItem = isFastItem = isBazookaItem = isShoppingCart = false;
        isHomeRunBat = isInjection = isDummyItem = isToillet = isBobunMega = false;
    }
}
