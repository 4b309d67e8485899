using System.Diagnostics;
using Zanpo.Benchmarks.Window;
using Zanpo.Engine;
using Zanpo.Game;
using Zanpo.Game.Games.FoodAction;

namespace Zanpo.Benchmarks;

/// <summary>
/// The food game in a fever at its widest size, the sky full of food: one headless frame's cost
/// (median and 99th percentile over 600 frames), and the frames a second in a real window at
/// 1280×720 (the window entry needs a display: run it under xvfb-run).
/// </summary>
public static class FoodBench
{
    private const int Frames = 600;
    private const float FillSeconds = 1.5f;

    public static void Run(TextWriter output)
    {
        var host = InFever();
        var state = host.FindComponent<FoodActionZanpoState>()!;
        var samples = new List<double>(Frames);
        for (int i = 0; i < Frames; i++)
        {
            KeepPouring(state);
            long start = Stopwatch.GetTimestamp();
            host.StepFrames(1);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        output.WriteLine($"food: one headless frame in a fever at size L with {host.FindAllWithTag("FeverFood").Length} foods falling: " +
                         $"median {FrameBench.Median(samples):F3} ms, p99 {FrameBench.Percentile(samples, 0.99):F3} ms (target under 0.3 ms)");
        CrossSceneFlags.ResetAll();
    }

    public static void RunWindow(TextWriter output)
    {
        CrossSceneFlags.ResetAll();
        var calm = new GameHost(seed: 3, log: new Log { Echo = null });
        GameSetup.Configure(calm);
        calm.LoadSceneNow(FoodActionLaunch.FoodPusherScene);
        if (!BenchWindow.TryShow(calm, output, out var first)) return;
        var (calmFps, calmCpu) = BenchWindow.FramesPerSecond(first, warmUp: 60, frames: 300);
        output.WriteLine($"foodwindow: FoodPusher at its start (a few foods) at 1280x720: {calmFps:F0} fps, {calmCpu:F1} ms of processor time a frame");
        // The chest game, another 2D scene of painted sprites, as this machine's yardstick.
        var chest = new GameHost(seed: 3, log: new Log { Echo = null });
        GameSetup.Configure(chest);
        chest.LoadSceneNow("CoinBonusScene");
        BenchWindow.TryShow(chest, output, out var second);
        var (chestFps, chestCpu) = BenchWindow.FramesPerSecond(second, warmUp: 60, frames: 300);
        output.WriteLine($"foodwindow: for comparison, CoinBonusScene at 1280x720: {chestFps:F0} fps, {chestCpu:F1} ms of processor time a frame");
        foreach (int bites in new[] { 0, 200 })
        {
            var host = InFever(bites);
            if (!BenchWindow.TryShow(host, output, out var window)) return;
            new GameObject(host, "benchHold").AddComponent<FeverHold>().state = host.FindComponent<FoodActionZanpoState>();
            var (fps, cpuMs) = BenchWindow.FramesPerSecond(window, warmUp: 60, frames: 300);
            output.WriteLine($"foodwindow: FoodPusher in a fever after {bites + 31} bites ({host.FindAllWithTag("FeverFood").Length} foods) at 1280x720: " +
                             $"{fps:F0} fps, {cpuMs:F1} ms of processor time a frame (target 120 fps)");
        }
        CrossSceneFlags.ResetAll();
        BenchWindow.Close();
    }

    /// <summary>A play brought into its fever after <paramref name="bites"/> uncounted bites, then left to fill with food.</summary>
    private static GameHost InFever(int bites = 200)
    {
        CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 3, log: new Log { Echo = null });
        GameSetup.Configure(host);
        host.LoadSceneNow(FoodActionLaunch.FoodPusherScene);
        host.StepFrames(1);
        var state = host.FindComponent<FoodActionZanpoState>()!;
        for (int i = 0; i < bites; i++) state.Eat(null);
        state.feverCount = 0f;
        host.StepFrames(120);
        for (int i = 0; i < 31; i++) state.Eat(null);
        while (!state.isFever)
        {
            state.eatCount = MathF.Min(state.eatCount, FoodActionZanpoState.EndBites - 30);
            host.StepFrames(1);
        }
        for (int i = 0; i < FillSeconds * 60; i++)
        {
            KeepPouring(state);
            host.StepFrames(1);
        }
        return host;
    }

    /// <summary>Holds the play in its fever, every frame the window runs.</summary>
    private sealed class FeverHold : Component
    {
        public FoodActionZanpoState? state;

        protected internal override void Update()
        {
            if (state is not null) KeepPouring(state);
        }
    }

    /// <summary>Holds the play in its fever and short of the end, however much he catches.</summary>
    private static void KeepPouring(FoodActionZanpoState state)
    {
        state.feverTime = state.feverMaxTime;
        state.eatCount = MathF.Min(state.eatCount, FoodActionZanpoState.EndBites - 30);
    }
}
