using Zanpo.Engine;
using Zanpo.Game.Demo;

namespace Zanpo.Benchmarks;

/// <summary>
/// The services together: 30 capsule bodies chasing one target by navigation among 200 static
/// crates, a 3D body for every agent; the cost of a headless frame that runs exactly one fixed step.
/// </summary>
public static class YardBench
{
    public static void Run(TextWriter output)
    {
        var host = new GameHost(seed: 3, log: new Log { Echo = null });
        host.Scenes.Register(ServicesDemoScene.Name, h => ServicesDemoScene.Build(h, withUi: false));
        host.LoadSceneNow(ServicesDemoScene.Name);
        var target = host.Find("Player")!.Transform;
        // Frames of exactly 0.02 s: one fixed step plus one frame each, with the target moving.
        for (int i = 0; i < 150; i++) Step(host, target, i);
        var samples = new List<double>();
        var sw = new System.Diagnostics.Stopwatch();
        for (int i = 0; i < 1500; i++)
        {
            sw.Restart();
            Step(host, target, i);
            sw.Stop();
            samples.Add(sw.Elapsed.TotalMicroseconds);
        }
        output.WriteLine($"yard: 30 agents + 31 capsule bodies + 200 static crates: median {FrameBench.Median(samples):F0} µs, p99 {FrameBench.Percentile(samples, 0.99):F0} µs per fixed step plus frame (n={samples.Count}, one core)");
    }

    private static void Step(GameHost host, Transform target, int i)
    {
        target.Position = new System.Numerics.Vector3(MathF.Sin(i * 0.01f) * 8, 1, MathF.Cos(i * 0.013f) * 8);
        host.Step(0.02);
    }
}
