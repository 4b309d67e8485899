using Zanpo.Benchmarks.Window;
using Zanpo.Engine;
using Zanpo.Game.Games.Tank;

namespace Zanpo.Benchmarks;

/// <summary>
/// The tank defence at its busiest: the whole defence army out (level 75), the giant walking in and
/// the charged laser burning it. One headless frame's cost, then the frame rate in the window.
/// </summary>
public static class TankBench
{
    public static void Run(TextWriter output)
    {
        var host = Load();
        var samples = FrameBench.Measure(host, warmup: 30, frames: 240);
        output.WriteLine($"tank: headless, the laser burning with the whole army out ({host.AllObjects.Count} objects): median {FrameBench.Median(samples):F1} µs, p99 {FrameBench.Percentile(samples, 0.99):F1} µs per frame");

        if (BenchWindow.MeasureRuns(Load, output, warmUp: 20, frames: 200) is not { } figures) return;
        output.WriteLine($"tank: window 1280x720, the laser burning with the whole army out: {figures}");
        BenchWindow.Close();
    }

    private static GameHost Load()
    {
        Zanpo.Game.CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 3, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(host);
        host.Store.SetInt(ZanpoOfTitanGameSceneManager.DeffenceLevelKey, ZanpoOfTitanGameSceneManager.MaxDeffenceLevel);
        host.LoadSceneNow(TankLaunch.TitanScene);
        host.Advance(2);
        var tank = host.FindComponent<ZanpoOfTitanGameSceneManager>()!.tState!;
        tank.Grant(ZanpoOfTitanTankState.LaserButton);
        tank.LaserCharge();
        tank.laserFill = 1f;
        tank.LaserShot();
        host.Advance(ZanpoOfTitanTankState.GlowTime + ZanpoOfTitanTankState.BuildUpTime + 0.1);
        return host;
    }
}
