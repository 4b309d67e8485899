namespace Zanpo.Game.Games.Tank;

/// <summary>The scene the hub starts for the tank defence; it sets no flag.</summary>
public static class TankLaunch
{
    public const string TitanScene = "ZanpoOfTitan";
}
