/*
 * Times single headless steps of a synthetic scene and supplies the sampling and percentile
 * helpers that other benchmarks call. Run fills a host with objects whose small components work in
 * Update, FixedUpdate and LateUpdate, then hands it to Measure. Measure returns microseconds,
 * while Median and Percentile keep whatever unit they are given.
 */
using System.Diagnostics;
using System.Numerics;
using Zanpo.Engine;

namespace Zanpo.Benchmarks;

/// <summary>The cost of one headless frame with 1,000 objects of 3 components each.</summary>
public static class FrameBench
{
    public static void Run(TextWriter output)
    {
        var host = new GameHost(log: new Log { Echo = null });
        for (int i = 0; i < 1000; i++)
        {
            var o = new GameObject(host, "Obj" + i) { Tag = i % 10 == 0 ? "Enemy" : "Untagged" };
            o.AddComponent<Spinner>();
            o.AddComponent<Mover>();
            o.AddComponent<Counter>();
        }
        var samples = Measure(host, warmup: 300, frames: 3000);
        output.WriteLine($"frame: 1000 objects x 3 components: median {Median(samples):F1} µs, p99 {Percentile(samples, 0.99):F1} µs per frame (n={samples.Count}, one core)");
    }

    internal static List<double> Measure(GameHost host, int warmup, int frames)
    {
        // Untimed steps advance the same host, so sampling starts from the state they leave; zero
        // skips them.
        for (int i = 0; i < warmup; i++) host.Step(1.0 / 60);
        var samples = new List<double>(frames);
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            host.Step(1.0 / 60);
            sw.Stop();
            samples.Add(sw.Elapsed.TotalMicroseconds);
        }
        return samples;
    }

    public static double Median(List<double> xs) => Percentile(xs, 0.5);

    public static double Percentile(List<double> xs, double p)
    {
        var sorted = xs.OrderBy(x => x).ToList();
        // The index is cut down, not interpolated: with 3000 samples, 0.99 * 2999 = 2969.01 picks
        // index 2969, and the median takes index 1499, the lower middle one. An empty list makes
        // Clamp throw, its maximum being -1.
        return sorted[Math.Clamp((int)(p * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }

    private sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }

    private sealed class Mover : Component
    {
        private float phase;
        protected internal override void FixedUpdate() => phase += Time.DeltaTime;
        protected internal override void Update() => Transform.LocalPosition = new Vector3(MathF.Sin(phase), 0, 0);
    }

    private sealed class Counter : Component
    {
        public int Frames;
        protected internal override void LateUpdate() => Frames++;
    }
}
