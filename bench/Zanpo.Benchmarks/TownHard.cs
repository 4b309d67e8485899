using Zanpo.Engine;
using Zanpo.Game;
using Zanpo.Game.Chase.Enemies;

namespace Zanpo.Benchmarks;

/// <summary>The town course at Hard, loaded on a host of the benchmark's own, optionally with more chasers than the course places.</summary>
public static class TownHard
{
    public const string Scene = "TownScene";

    /// <summary>Loads the course on a new host, or again on <paramref name="host"/> (as the retry button does).</summary>
    public static GameHost Load(int chasers = 30, GameHost? host = null)
    {
        CrossSceneFlags.ResetAll();
        if (host is null)
        {
            host = new GameHost(seed: 7, log: new Log { Echo = null });
            GameSetup.Configure(host);
        }
        Zanpo.Game.Hub.Title.isOniGokko = true;
        Zanpo.Game.Hub.Title.isHard = true;
        host.LoadSceneNow(Scene);
        // The course places its chasers on the first step.
        host.Step(1.0 / 60);
        var factory = host.Find(EnemySpown.ObjectName)?.GetComponent<EnemySpown>();
        var template = factory?.enemyPrefab;
        if (factory is not null && template is not null)
            for (int i = ChaserCount(host); i < chasers; i++) host.Instantiate(template, factory.GetRandomSpownPosition());
        return host;
    }

    public static int ChaserCount(GameHost host) => host.FindAllWithTag("Enemy").Length;
}
