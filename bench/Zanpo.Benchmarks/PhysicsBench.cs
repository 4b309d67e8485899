/*
 * Scatters boxes and capsule runners over a floor, warms up, then times 3000 host steps of one
 * fixed step each. Every Runner steers itself in FixedUpdate by setting its body's velocity, so
 * steering is part of the timed step. Layout comes from one seeded generator, while each runner
 * draws its waypoints from its own, seeded by index, so its choices do not depend on the order in
 * which runners are stepped.
 */
using System.Diagnostics;
using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Physics;

namespace Zanpo.Benchmarks;

/// <summary>
/// 30 upright capsules running between random points across a floor with 200 static boxes
/// standing on it, each capsule listening for its collisions: the cost of one 3D fixed step with
/// steering, transform sync and contact reports (a frame of exactly one step, one thread).
/// </summary>
public static class PhysicsBench
{
    private const int Runners = 30;
    private const int Boxes = 200;
    private const int WarmUp = 1000;
    private const double WarmUpSeconds = 1.5;
    private const int Steps = 3000;
    private const float Half = 30f;

    public static void Run(TextWriter output)
    {
        var host = new GameHost(seed: 5, log: new Log { Echo = null });
        var floor = new GameObject(host, "Floor");
        // Half the floor's thickness below zero, which puts its top at y = 0.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(Half * 2 + 2, 1, Half * 2 + 2);

        var rng = new Random(5);
        for (int i = 0; i < Boxes; i++)
        {
            var box = new GameObject(host, "Box" + i);
            // The order of draws fixes the layout: adding or moving one changes every later box
            // and runner start, and with them the figures.
            var size = new Vector3(0.5f + rng.NextSingle() * 1.5f, 0.5f + rng.NextSingle() * 2f, 0.5f + rng.NextSingle() * 1.5f);
            box.Transform.Position = new Vector3(Spread(rng), size.Y / 2, Spread(rng));
            box.Transform.Rotation = MathUtil.Euler(0, rng.NextSingle() * 90f, 0);
            box.AddComponent<BoxCollider>().Size = size;
        }
        for (int i = 0; i < Runners; i++)
        {
            host.BeginBuild();
            var runner = new GameObject(host, "Runner" + i);
            runner.Transform.Position = new Vector3(Spread(rng), 1.2f, Spread(rng));
            // Without frozen rotation the capsules would tip over on contact instead of running
            // upright.
            runner.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
            var capsule = runner.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 1.8f;
            // Must be set before Start runs, since Start builds the runner's generator from it.
            runner.AddComponent<Runner>().Seed = i;
            host.EndBuild();
        }

        var world = host.Service<PhysicsWorld>();
        // Warm up by wall time too, so the JIT has finished its optimised code before measuring.
        long warmStart = Stopwatch.GetTimestamp();
        // Goes on until both the step count and the wall time are reached.
        for (int i = 0; i < WarmUp || Stopwatch.GetElapsedTime(warmStart).TotalSeconds < WarmUpSeconds; i++) host.Step(GameTime.FixedStep);
        var samples = new List<double>(Steps);
        for (int i = 0; i < Steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step(GameTime.FixedStep);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        // Counted after the timed steps; a number well below 30 would mean the figures include
        // bodies at rest.
        int awake = world.MovingBodies.Count(b => b.Body.IsActive);
        output.WriteLine(
            $"physics: {Runners} running capsules ({awake} awake) + {Boxes} static boxes: median {FrameBench.Median(samples):F1} µs, " +
            $"p95 {FrameBench.Percentile(samples, 0.95):F1} µs per fixed step (frame of one step, contacts reported, one thread)");
    }

    /// <summary>
    /// Maps [0, 1) to [-28, 28), two units inside Half: a draw of 0.75 gives 0.5 × 28 = 14.
    /// </summary>
    private static float Spread(Random rng) => (rng.NextSingle() * 2 - 1) * (Half - 2);

    /// <summary>Runs at 4 m/s toward a random point, and picks another when close or after 4 s.</summary>
    private sealed class Runner : Component
    {
        public int Seed;
        public int Bumps;
        private Random rng = null!;
        private Vector3 target;
        private float timeLeft;

        protected internal override void Start()
        {
            rng = new Random(Seed);
            Pick();
        }

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            timeLeft -= Time.DeltaTime;
            var to = target - Transform.Position;
            // The target lies at y = 0 while the capsule's centre rides above the floor; left in,
            // that height would count as distance still to go and could keep the runner from
            // arriving.
            to.Y = 0;
            // The time limit frees a runner held up by a box. Returning here keeps the old
            // velocity for one more step and avoids normalising a vector of almost no length.
            if (to.Length() < 0.5f || timeLeft <= 0) { Pick(); return; }
            var v = Vector3.Normalize(to) * 4f;
            // Only the horizontal part is overwritten, so falling and contacts keep their vertical
            // speed. An offset of (3, 0, 4) gives 2.4 along x and 3.2 along z.
            body.Velocity = new Vector3(v.X, body.Velocity.Y, v.Z);
        }

        protected internal override void OnCollisionEnter(Collision collision) => Bumps++;

        private void Pick()
        {
            // The point is not checked against the boxes; one that falls inside a box is given up
            // when the 4 s run out.
            target = new Vector3(Spread(rng), 0, Spread(rng));
            timeLeft = 4f;
        }
    }
}
