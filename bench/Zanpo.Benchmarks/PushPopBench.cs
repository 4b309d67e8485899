using System.Diagnostics;
using System.Numerics;
using Zanpo.Benchmarks.Window;
using Zanpo.Engine;
using Zanpo.Engine.UI;
using Zanpo.Game;
using Zanpo.Game.Games.PushPop;

namespace Zanpo.Benchmarks;

/// <summary>
/// Push pop at its busiest: a fever board of cubes with the finger sweeping it, popping a cube a
/// step and setting off the fever bursts, the board flipping and refilling as it empties. Prints
/// the headless frame cost, then (with a display) the frames a second at 1280×720.
/// </summary>
public static class PushPopBench
{
    private const int Frames = 600;

    public static void Run(TextWriter output)
    {
        var host = FeverBoard();
        for (int i = 0; i < 60; i++) Sweep(host, i);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) Sweep(host, i);
        double ms = clock.Elapsed.TotalMilliseconds / Frames;
        var m = host.FindComponent<PushPopGamesceneManager>()!;
        output.WriteLine($"pushpop: headless fever board with a sweeping finger: {ms:F3} ms a frame ({host.AllObjects.Count} objects, {m.pushCount} pops, fever {m.isFever})");

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var runs = new List<double>();
        for (int run = 0; run < 3; run++)
        {
            var shown = FeverBoard();
            if (!BenchWindow.TryShow(shown, output, out var window)) return;
            for (int i = 0; i < 30; i++) { Point(shown, i); window.RunFrame(); }
            var c = Stopwatch.StartNew();
            for (int i = 0; i < 240; i++) { Point(shown, i); window.RunFrame(); }
            runs.Add(240 / c.Elapsed.TotalSeconds);
            // PUSHPOP_SHOT=path writes the busiest board as it stands after the first run.
            if (run == 0 && Environment.GetEnvironmentVariable("PUSHPOP_SHOT") is { Length: > 0 } shot)
                output.WriteLine(window.TakeScreenshot(shot, out var error) ? $"pushpop: screenshot {shot}" : $"pushpop: {error}");
        }
        output.WriteLine($"pushpop: fever board at 1280x720: median {FrameBench.Median(runs):F0} fps (runs {string.Join(" ", runs.Select(f => f.ToString("F0")))})");
        BenchWindow.Close();
    }

    /// <summary>A started play whose gauge was full at the first flip: the board is cubes and the fever runs.</summary>
    private static GameHost FeverBoard()
    {
        CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 7, log: new Log { Echo = null });
        GameSetup.Configure(host);
        host.LoadSceneNow(PushPopLaunch.PushZanpoScene);
        host.StepFrames(2);
        host.Find("PopPlayStart")!.GetComponent<Button>()!.Click();
        var m = host.FindComponent<PushPopGamesceneManager>()!;
        m.feverCharge = PushPopGamesceneManager.FeverFull;
        // The first board popped away for real: the flip that follows brings the fever's cubes.
        var finger = host.FindComponent<PushPopController>()!;
        foreach (var piece in m.popSpawnGene!.Transform.Children.Select(t => t.GameObject).Where(g => g.Name == "Bobun").ToList())
            finger.Pop(piece);
        host.Advance(0.7);
        m.remainTime = 1000f;
        return host;
    }

    private static void Sweep(GameHost host, int frame)
    {
        Point(host, frame);
        host.StepFrames(1);
        // Keep the fever on: the busiest board is the one measured.
        var m = host.FindComponent<PushPopGamesceneManager>()!;
        if (m.feverCharge < 5f) m.feverCharge = PushPopGamesceneManager.FeverFull - 1f;
    }

    /// <summary>The finger held down, sweeping the board row by row, so a board empties and flips every second or so.</summary>
    private static void Point(GameHost host, int frame)
    {
        const int framesARow = 12, rows = 6;
        const float left = 410f, width = 460f, top = 205f, rowPitch = 78f;
        int row = frame / framesARow % rows;
        float t = frame % framesARow / (float)(framesARow - 1);
        if (row % 2 == 1) t = 1f - t;
        host.Input.SetPointer(new Vector2(left + width * t, top + row * rowPitch), true);
    }
}
