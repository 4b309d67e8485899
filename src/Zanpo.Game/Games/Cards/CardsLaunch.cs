namespace Zanpo.Game.Games.Cards;

/// <summary>The card games' side of a launch from the hub: the scenes they play. The hub's card-battle flag tells the two apart.</summary>
public static class CardsLaunch
{
    public const string CardBattleScene = "CardBattle";
    public const string CardBossBattleScene = "CardBossBattle";
}
