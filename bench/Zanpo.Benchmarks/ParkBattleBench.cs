using Zanpo.Engine;
using Zanpo.Game.Games.ParkBattle;
using Zanpo.Game.Hub;

namespace Zanpo.Benchmarks;

/// <summary>
/// One headless frame of the park battle with its thirty minions running after Zanpo and the
/// wooden boss chasing (`-- parkbattle`), on one core.
/// </summary>
public static class ParkBattleBench
{
    public static void Run(TextWriter output)
    {
        Zanpo.Game.CrossSceneFlags.ResetAll();
        Title.isParkBattle = true;
        var host = new GameHost(seed: 4, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(host);
        host.LoadSceneNow(ParkBattleLaunch.ParkBattleScene);
        host.Advance(1);
        int minions = host.FindAllWithTag(ZanpoParkBattleState.MinionTag).Length;
        var samples = FrameBench.Measure(host, warmup: 60, frames: 600);
        output.WriteLine($"parkbattle: headless, {minions} minions and the boss chasing ({host.AllObjects.Count} objects): median {FrameBench.Median(samples):F1} µs, p99 {FrameBench.Percentile(samples, 0.99):F1} µs per frame (one core)");
    }
}
