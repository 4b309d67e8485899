using Zanpo.Engine;
using Zanpo.Game.Games.OniHunt;

namespace Zanpo.Benchmarks;

/// <summary>
/// One headless frame of the oni hunt in play: the town, the hero with the bazooka readied and
/// the oni coming out and running for the gates (up to the most the town holds), from the fifth
/// second to the hundred-and-fifth, before the clock runs out; then again with the gates closed,
/// so the town holds its most oni all the while.
/// </summary>
public static class OniHuntBench
{
    public static void Run(TextWriter output)
    {
        Measure(output, closedGates: false);
        Measure(output, closedGates: true);
    }

    /// <summary>With <paramref name="closedGates"/> no oni escapes, so the town fills up to the most it holds.</summary>
    private static void Measure(TextWriter output, bool closedGates)
    {
        Zanpo.Game.CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 4, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(host);
        Zanpo.Game.Hub.Title.isOniTaiji = true;
        OniTaijiSetting.isBazookaTaiji = true;
        host.LoadSceneNow(OniHuntLaunch.OniTaijiScene);
        host.StepFrames(2);
        host.FindComponent<Zanpo.Game.Items.ItemUse>()?.OnBazookaClick();
        var spawner = host.FindComponent<OniTaijiEnemySpawn>()!;
        if (closedGates)
            foreach (var gate in spawner.eccapePoint) gate.GameObject.GetComponent<Zanpo.Engine.Physics.BoxCollider>()!.Enabled = false;

        const int frames = 6000;
        var samples = FrameBench.Measure(host, warmup: 300, frames: frames);
        int knockOuts = host.FindComponent<KOCountController>()!.koCount;
        output.WriteLine($"onihunt headless{(closedGates ? ", gates closed" : "")}: {spawner.EnemyCount} oni at the end (at most {spawner.maxEnemyCount}), {knockOuts} knocked out, {host.AllObjects.Count} objects: median {FrameBench.Median(samples):F0} µs, p99 {FrameBench.Percentile(samples, 0.99):F0} µs per frame at 1/60 s (n={samples.Count}, one core)");
    }
}
