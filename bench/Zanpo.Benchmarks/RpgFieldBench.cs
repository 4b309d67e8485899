using Zanpo.Benchmarks.Window;
using Zanpo.Engine;
using Zanpo.Game.Games.RPG;

namespace Zanpo.Benchmarks;

/// <summary>
/// The role-playing game's field: the hero walking north up the path from the town's gate with the
/// field's tile layers, the town and castle with their people, and every trigger in the scene.
/// One headless frame's cost, then the frame rate in the window.
/// </summary>
public static class RpgFieldBench
{
    public static void Run(TextWriter output)
    {
        var host = Load();
        var samples = FrameBench.Measure(host, warmup: 60, frames: 600);
        output.WriteLine($"rpgfield: headless, walking the field ({host.AllObjects.Count} objects): median {FrameBench.Median(samples):F1} µs, p99 {FrameBench.Percentile(samples, 0.99):F1} µs per frame");

        var shot = Path.Combine(StartupBench.RepositoryRoot(), "out", "shots", "rpgfield.png");
        var figures = BenchWindow.MeasureRuns(Load, output, warmUp: 30, frames: 240,
            afterLast: window => output.WriteLine(window.TakeScreenshot(shot, out var error) ? $"rpgfield: {shot}" : $"rpgfield: {error}"));
        if (figures is null) return;
        output.WriteLine($"rpgfield: window 1280x720, walking the field: {figures}");
        BenchWindow.Close();
    }

    private static GameHost Load()
    {
        Zanpo.Game.CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 5, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(host);
        host.Store.SetInt(RpgSaveKeys.OpeningFlag, 1);
        host.Store.SetInt(RpgSaveKeys.BackStage, RpgStage.Field);
        host.Store.SetInt(RpgSaveKeys.FieldFlag, RpgArea.Glass);
        var start = Zanpo.Game.Games.RPG.Content.RpgWorldMaps.FieldOrigin;
        host.Store.SetFloat(RpgSaveKeys.PosX, start.X + 28.5f);
        host.Store.SetFloat(RpgSaveKeys.PosY, start.Y + 12.5f);
        host.LoadSceneNow(RPGLaunch.RPGScene);
        host.StepFrames(2);
        host.FindComponent<RPGmoveController>()!.UpMove();
        host.StepFrames(30);
        return host;
    }
}
