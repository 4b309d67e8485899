namespace Zanpo.Game.Games.FoodAction;

/// <summary>The food action's side of a launch from the hub: the scene it plays.</summary>
public static class FoodActionLaunch
{
    public const string FoodPusherScene = "FoodPusher";
}
