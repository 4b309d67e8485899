namespace Zanpo.Benchmarks;

/// <summary>The cost of one headless frame of the town course at Hard, with its 30 chasers and with 120.</summary>
public static class TownBench
{
    public static void Run(TextWriter output)
    {
        foreach (int chasers in new[] { 30, 120 })
        {
            var host = TownHard.Load(chasers);
            var samples = FrameBench.Measure(host, warmup: 600, frames: 3000);
            output.WriteLine($"town hard headless: {TownHard.ChaserCount(host)} chasers, {host.AllObjects.Count} objects: median {FrameBench.Median(samples):F0} µs, p99 {FrameBench.Percentile(samples, 0.99):F0} µs per frame at 1/60 s (n={samples.Count}, one core)");
        }
    }
}
