namespace Zanpo.Game.Games.CoinBonus;

/// <summary>The coin bonus's side of a launch from the hub: the scene it plays.</summary>
public static class CoinBonusLaunch
{
    public const string CoinBonusScene = "CoinBonusScene";
}
