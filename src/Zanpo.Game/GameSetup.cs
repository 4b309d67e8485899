using Zanpo.Engine;

namespace Zanpo.Game;

/// <summary>Prepares a host to run the game: registers every scene of the hub's table.</summary>
public static class GameSetup
{
    public const string FirstScene = "Title Scene";

    public static void Configure(GameHost host)
    {
        GameScenes.RegisterAll(host.Scenes);
    }
}
