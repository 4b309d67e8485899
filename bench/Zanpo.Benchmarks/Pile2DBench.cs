using System.Diagnostics;
using Zanpo.Engine;
using Zanpo.Engine.Physics2D;
using Zanpo.Game.Demo;

namespace Zanpo.Benchmarks;

/// <summary>
/// 200 small circles dropped into a walled pen and settling into a pile, run headless: the cost
/// of each 0.02 s step from the drop until they rest (whole frames of one step each). Measured
/// twice: in a bare pen, and as the 2D demonstration builds them (tile-map walls, sprites,
/// draggable toys, the walker and the pointer routing).
/// </summary>
public static class Pile2DBench
{
    private const int Steps = 500; // ten seconds: the drop, the tumble and the rest

    public static void Run(TextWriter output)
    {
        Report(output, "bare pen", BarePen);
        Report(output, "2D demo", Platform2DDemoScene.Build);
    }

    private static void Report(TextWriter output, string what, Action<GameHost> build)
    {
        // One run to let the JIT optimise the hot paths, one measured.
        Measure(build, out _);
        var samples = Measure(build, out var host);
        var toys = host.FindComponents<Rigidbody2D>().Count(b => b.Name.StartsWith("Toy"));
        var resting = host.FindComponents<Rigidbody2D>().Count(b => b.Name.StartsWith("Toy") && (b.IsSleeping || b.Velocity.Length() < 0.05f));
        var firstSecond = samples.Take(50).ToList();
        int asleep = host.FindComponents<Rigidbody2D>().Count(b => b.Name.StartsWith("Toy") && b.IsSleeping);
        output.WriteLine($"pile2d ({what}): {toys} toys settling in a pen: median {FrameBench.Median(samples):F1} µs, " +
                         $"first second median {FrameBench.Median(firstSecond):F1} µs, p95 {FrameBench.Percentile(samples, 0.95):F1} µs, " +
                         $"worst {samples.Max():F1} µs per step over {Steps} steps; {resting} at rest and {asleep} asleep at the end");
    }

    private static void BarePen(GameHost host)
    {
        void Wall(float x, float y, float w, float h)
        {
            var g = new GameObject(host, "Wall");
            g.Transform.Position = new System.Numerics.Vector3(x, y, 0);
            g.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(w, h);
        }
        Wall(0, -0.5f, 14, 1);
        Wall(-7, 5, 1, 12);
        Wall(7, 5, 1, 12);
        var random = new GameRandom(3);
        for (int i = 0; i < Platform2DDemoScene.ToyCount; i++)
        {
            var toy = new GameObject(host, "Toy" + i);
            toy.Transform.Position = new System.Numerics.Vector3(random.Range(-6f, 6f), 1 + i * 0.06f, 0);
            var rb = toy.AddComponent<Rigidbody2D>();
            rb.AngularDamping = 3f;
            rb.LinearDamping = 0.3f;
            toy.AddComponent<CircleCollider2D>().Radius = 0.29f;
        }
    }

    private static List<double> Measure(Action<GameHost> build, out GameHost host)
    {
        host = new GameHost(seed: 1, log: new Log { Echo = null });
        build(host);
        var samples = new List<double>(Steps);
        for (int i = 0; i < Steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step(GameTime.FixedStep);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        return samples;
    }
}
