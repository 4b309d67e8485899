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

        var runs = new List<double>();
        var cpu = new List<double>();
        Zanpo.Desktop.DesktopWindow? window = null;
        for (int run = 0; run < 3; run++)
        {
            if (!BenchWindow.TryShow(Load(), output, out window)) return;
            var (fps, cpuMs) = BenchWindow.FramesPerSecond(window, warmUp: 30, frames: 240);
            runs.Add(fps);
            cpu.Add(cpuMs);
        }
        // The last run's view, to look at what was measured.
        var shot = Path.Combine(StartupBench.RepositoryRoot(), "out", "shots", "flyrun-busiest.png");
        output.WriteLine(window!.TakeScreenshot(shot, out var error) ? $"flyrun: {shot}" : $"flyrun: {error}");
        output.WriteLine($"flyrun: window 1280x720, {Minions} riding minions: median {FrameBench.Median(runs):F0} fps (runs {string.Join(" ", runs.Select(f => f.ToString("F0")))}), {FrameBench.Median(cpu):F1} ms of processor time a frame");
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
