namespace Zanpo.Game.Tests;

public static class GameHosts
{
    /// <summary>A headless game host with every scene registered and the flags at program start.</summary>
    public static GameHost New(int seed = 1)
    {
        CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: seed, log: new Log { Echo = null });
        GameSetup.Configure(host);
        return host;
    }
}
