namespace Zanpo.Game.Games.Crane;

/// <summary>The crane game's side of a launch from the hub: the scene it plays.</summary>
public static class CraneLaunch
{
    public const string CraneGameScene = "CraneGame";
}
