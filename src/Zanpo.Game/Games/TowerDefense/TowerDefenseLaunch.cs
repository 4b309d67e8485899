namespace Zanpo.Game.Games.TowerDefense;

/// <summary>The tower defense's side of a launch from the hub: the scene it plays.</summary>
public static class TowerDefenseLaunch
{
    public const string TowerDefenseScene = "TowerDefense";
}
