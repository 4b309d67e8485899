using Zanpo.Engine;

namespace Zanpo.Benchmarks.Window;

/// <summary>Screenshots of the title and of Town Hard after two seconds of play, into out/shots/, to compare the look before and after a change to the renderer.</summary>
public static class ShotsBench
{
    public static void Run(TextWriter output)
    {
        var folder = Path.Combine(StartupBench.RepositoryRoot(), "out", "shots");
        var title = new GameHost(seed: 7, log: new Log { Echo = null });
        Zanpo.Game.CrossSceneFlags.ResetAll();
        Zanpo.Game.GameSetup.Configure(title);
        title.LoadSceneNow(Zanpo.Game.GameSetup.FirstScene);
        Shoot(output, title, Path.Combine(folder, "title.png"));
        Shoot(output, TownHard.Load(), Path.Combine(folder, "town-hard.png"));
        Zanpo.Game.CrossSceneFlags.ResetAll();
        BenchWindow.Close();
    }

    private static void Shoot(TextWriter output, GameHost host, string path)
    {
        if (!BenchWindow.TryShow(host, output, out var window)) return;
        for (int i = 0; i < 120; i++) window.RunFrame();
        output.WriteLine(window.TakeScreenshot(path, out var error) ? $"shots: {path}" : $"shots: {error}");
    }
}
