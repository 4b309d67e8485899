namespace Zanpo.Game.Games.CoinBonus;

/// <summary>A treasure chest. The outcome flags are set by the opened chest and cleared by the reset.</summary>
public sealed partial class CoinBonusChestState : Component
{
    public static bool isEgg;
    public static bool isGoldEgg;
    public static bool isSkull;

    internal static void ResetStatics() => isEgg = isGoldEgg = isSkull = false;
}
