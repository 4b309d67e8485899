using Zanpo.Benchmarks.Window;
using Zanpo.Engine;
using Zanpo.Game.Games.FlyRun;

namespace Zanpo.Benchmarks;

/// <summary>
/// The fly run at its busiest: in flight with two full fifteen-minion layers riding on Zanpo and
/// the course's item lines ahead. One headless frame's cost, then the frame rate in the window.
/// </summary>
public static class FlyRunBench
{
    private const int Minions = 2 * ZanpoFlyRunState.MinionsPerLayer;

    public static void Run(TextWriter output)
    {
        var host = Load();
        var samples = FrameBench.Measure(host, warmup: 60, frames: 600);
        output.WriteLine($"flyrun: headless, in flight with {Minions} riding minions ({host.AllObjects.Count} objects): median {FrameBench.Median(samples):F1} µs, p99 {FrameBench.Percentile(samples, 0.99):F1} µs per frame");

        // The last run's view, to look at what was measured.
        var shot = Path.Combine(StartupBench.RepositoryRoot(), "out", "shots", "flyrun-busiest.png");
        var figures = BenchWindow.MeasureRuns(Load, output, warmUp: 30, frames: 240,
            afterLast: window => output.WriteLine(window.TakeScreenshot(shot, out var error) ? $"flyrun: {shot}" : $"flyrun: {error}"));
        if (figures is null) return;
        output.WriteLine($"flyrun: window 1280x720, {Minions} riding minions: {figures}");
        BenchWindow.Close();
    }

    private static GameHost Load()
    {
        Zanpo.Game.CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 5, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(host);
        host.LoadSceneNow(FlyRunLaunch.FlyRunScene);
        host.StepFrames(1);
        host.FindComponent<ZanpoFlyRunGameSceneManager>()!.StartTap();
        var state = host.FindComponent<ZanpoFlyRunState>()!;
        for (int i = 0; i < Minions; i++) state.AddMinion();
        host.StepFrames(30);
        return host;
    }
}
