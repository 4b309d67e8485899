using Zanpo.Benchmarks.Window;
using Zanpo.Engine;
using Zanpo.Game.Games.Crane;

namespace Zanpo.Benchmarks;

/// <summary>
/// The crane game with its 80 small dolls piled up: one headless frame's cost while the claw
/// sweeps, dives into the pile, grips and carries a handful home to the chute (a whole try), and
/// with the pile at rest; then the frame rate of the same try in the 1280×720 window.
/// </summary>
public static class CraneBench
{
    /// <summary>The whole try from the press to the try's end, at 60 frames a second.</summary>
    private const int TryFrames = 60 * 17;

    public static void Run(TextWriter output)
    {
        // One whole try first, so the measured one runs on fully compiled code.
        var warm = Load();
        StartTry(warm);
        FrameBench.Measure(warm, warmup: 0, frames: TryFrames);

        var host = Load();
        int dolls = host.FindAllWithTag(ZanpoDollState.SmallTag).Length;
        var resting = FrameBench.Measure(host, warmup: 30, frames: 120);
        StartTry(host);
        var working = FrameBench.Measure(host, warmup: 0, frames: TryFrames);
        output.WriteLine($"crane: headless, {dolls} dolls piled, the claw's whole try: median {FrameBench.Median(working):F1} µs, p99 {FrameBench.Percentile(working, 0.99):F1} µs, worst {working.Max():F1} µs per frame; the pile at rest: median {FrameBench.Median(resting):F1} µs");

        if (BenchWindow.MeasureRuns(Load, output, warmUp: 20, frames: 400, start: StartTry) is not { } figures) return;
        output.WriteLine($"crane: window 1280x720, {dolls} dolls piled and the claw diving in: {figures}");
        BenchWindow.Close();
    }

    /// <summary>The machine with the small set poured in and settled.</summary>
    private static GameHost Load()
    {
        Zanpo.Game.CrossSceneFlags.ResetAll();
        var host = new GameHost(seed: 4, log: new Log { Echo = null });
        Zanpo.Game.GameSetup.Configure(host);
        host.LoadSceneNow(CraneLaunch.CraneGameScene);
        host.Advance(0.1);
        host.FindComponent<DollSpawnGenarator>()!.SmallDollSpawn();
        host.Advance(4);
        return host;
    }

    /// <summary>Starts a try and drops the claw into the middle of the pile.</summary>
    private static void StartTry(GameHost host)
    {
        var crane = host.FindComponent<CraneController>()!;
        crane.CraneMove();
        crane.moveSpeed = 20f;
        host.Advance(0.6);
        crane.CraneUp();
    }
}
