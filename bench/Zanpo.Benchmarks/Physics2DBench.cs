/*
 * Walls in a pit, drops 100 circles over a kinematic slab and times host steps of exactly one
 * fixed step. Tilt sets the slab's spin before each step and outside the timestamps, so only the
 * step itself is measured. Warm-up and measurement share one step counter, which carries the
 * slab's swing on without a jump.
 */
using System.Diagnostics;
using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Benchmarks;

/// <summary>
/// 100 circles tumbling into a walled pit and kept awake by a slowly tilting floor, each with a
/// listener for its collisions: the cost of one 2D fixed step with transform sync and contact reports.
/// </summary>
public static class Physics2DBench
{
    private const int Balls = 100;
    private const int WarmUpSteps = 300;
    private const double WarmUpSeconds = 1.5;
    private const int Steps = 2000;

    public static void Run(TextWriter output)
    {
        var host = new GameHost(seed: 3, log: new Log { Echo = null });
        MakeWall(host, new Vector2(0, -0.5f), new Vector2(12, 1));
        MakeWall(host, new Vector2(-6.5f, 5), new Vector2(1, 12));
        MakeWall(host, new Vector2(6.5f, 5), new Vector2(1, 12));
        var floor = new GameObject(host, "Tilter");
        floor.Transform.Position = new Vector3(0, 1.5f, 0);
        var rb = floor.AddComponent<Rigidbody2D>();
        // Kinematic, so the slab turns only by the velocity it is given and neither falls nor
        // yields to the circles' weight.
        rb.BodyType = RigidbodyType2D.Kinematic;
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(8, 0.3f);

        var rng = new Random(3);
        for (int i = 0; i < Balls; i++)
        {
            host.BeginBuild();
            var ball = new GameObject(host, "Ball" + i);
            // Circle 0 starts at y = 3 and circle 99 at 32.7, so they rain in one after another.
            // Keeping x within ±5 drops them between the walls, whose inner faces stand at ±6.
            ball.Transform.Position = new Vector3(rng.NextSingle() * 10 - 5, 3 + i * 0.3f, 0);
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.25f + rng.NextSingle() * 0.15f;
            ball.AddComponent<BumpCounter>();
            host.EndBuild();
        }

        var world = host.Service<PhysicsWorld2D>();
        // Long enough in wall time for the JIT to finish optimising the hot paths.
        int step = 0;
        var warm = Stopwatch.StartNew();
        // Ends only when the step count and the wall time are both reached.
        while (step < WarmUpSteps || warm.Elapsed.TotalSeconds < WarmUpSeconds)
        {
            Tilt(host, rb, step++);
            host.Step(GameTime.FixedStep);
        }
        var samples = new List<double>(Steps);
        for (int i = 0; i < Steps; i++)
        {
            Tilt(host, rb, step++);
            long start = Stopwatch.GetTimestamp();
            host.Step(GameTime.FixedStep);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        output.WriteLine(
            $"physics2d: {Balls} circles in a pile on a tilting floor ({world.BodyCount} bodies): median {FrameBench.Median(samples):F1} µs, " +
            $"p95 {FrameBench.Percentile(samples, 0.95):F1} µs per fixed step (frame of one step, contacts reported)");
    }

    /// <summary>
    /// The spin swings between -20 and 20 over about 628 steps, so 2000 timed steps cover some
    /// three swings. Starting from zero, the slab leans one way for about 314 steps and comes back
    /// over the next 314.
    /// </summary>
    private static void Tilt(GameHost host, Rigidbody2D floor, int step) =>
        floor.AngularVelocity = MathF.Sin(step * 0.01f) * 20f;

    private static void MakeWall(GameHost host, Vector2 at, Vector2 size)
    {
        var o = new GameObject(host, "Wall");
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
    }

    private sealed class BumpCounter : Component
    {
        public int Bumps;

        /// <summary>
        /// A bare increment, so the handler adds next to nothing of its own to the cost of
        /// delivering the report.
        /// </summary>
        protected internal override void OnCollisionEnter2D(Zanpo.Engine.Physics.Collision2D collision) => Bumps++;
    }
}
