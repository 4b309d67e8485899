/*
 * Builds a scene of turned obstacles, chasing agents and one moving target from a fixed seed,
 * steps it untimed to warm up, then times 1800 single frames. Each Chaser copies the target's
 * position into its NavAgent during Update, so a timed step holds the steering, the searches it
 * causes and the walking. The grid's search counter is compared across the timed frames only.
 * Single route searches are timed last, on the same grid, so they cannot enter the per-frame
 * average.
 */
using System.Diagnostics;
using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Navigation;

namespace Zanpo.Benchmarks;

/// <summary>
/// 30 agents chasing a target that circles through a field of obstacles, each told the target's
/// position every frame, on a 100 × 100 cell grid. The figure is the whole frame (agents' Update
/// setting destinations, route searches, walking).
/// </summary>
public static class NavigationBench
{
    private const int Agents = 30;
    private const int Obstacles = 60;
    private const int WarmUpFrames = 120;
    private const double WarmUpSeconds = 1.5;
    private const int Frames = 1800;

    public static void Run(TextWriter output)
    {
        var host = new GameHost(seed: 7, log: new Log { Echo = null });
        var grid = host.Service<NavigationGrid>();
        grid.CellSize = 0.5f;
        grid.AgentRadius = 0.4f;
        // Fifty units a side at half a unit per cell makes the 100 cells each way.
        grid.SetArea(new Vector3(-25, 0, -25), new Vector3(25, 0, 25));

        var rng = new Random(7);
        for (int i = 0; i < Obstacles; i++)
        {
            var o = new GameObject(host, "Rock" + i);
            // NextSingle lies in [0, 1), so centres fall within ±22, three units inside the area's
            // edge. A centre at y = 1 with a height of 2 stands the rock on y = 0.
            o.Transform.Position = new Vector3(rng.NextSingle() * 44 - 22, 1, rng.NextSingle() * 44 - 22);
            o.Transform.Rotation = MathUtil.Euler(0, rng.NextSingle() * 90, 0);
            o.AddComponent<NavObstacle>().Size = new Vector3(1 + rng.NextSingle() * 4, 2, 0.5f + rng.NextSingle() * 2);
        }

        var target = new GameObject(host, "Target");
        target.AddComponent<Circler>();
        for (int i = 0; i < Agents; i++)
        {
            var o = new GameObject(host, "Chaser" + i);
            o.Transform.Position = new Vector3(rng.NextSingle() * 46 - 23, 0, rng.NextSingle() * 46 - 23);
            var agent = o.AddComponent<NavAgent>();
            agent.Speed = 3.5f;
            agent.StoppingDistance = 1f;
            o.AddComponent<Chaser>().Target = target.Transform;
        }

        // Long enough in wall time for the JIT to finish optimising the hot paths.
        var warm = Stopwatch.StartNew();
        // Both limits must be passed: a fast machine goes on stepping until 1.5 s are up, a slow
        // one still runs its 120 frames.
        for (int i = 0; i < WarmUpFrames || warm.Elapsed.TotalSeconds < WarmUpSeconds; i++) host.Step(1.0 / 60);
        int searchesBefore = grid.SearchCount;
        var samples = new List<double>(Frames);
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step(1.0 / 60);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        // The cast keeps the fraction: 900 searches over 1800 frames give 0.50, where integer
        // division would give 0.
        double searchesPerFrame = (grid.SearchCount - searchesBefore) / (double)Frames;
        double searchMicros = MeasureSearches(grid, rng);
        output.WriteLine(
            $"navigation: {Agents} agents re-pathing every frame toward a moving target, {grid.Width}x{grid.Depth} cells, " +
            $"{grid.BlockedCellCount} blocked: median {FrameBench.Median(samples):F3} ms, p95 {FrameBench.Percentile(samples, 0.95):F3} ms, " +
            $"max {samples.Max():F3} ms per frame; {searchesPerFrame:F2} A* searches per frame (target: median under 0.5 ms); " +
            $"one cross-field route search: median {searchMicros:F0} µs");
    }

    /// <summary>The cost of routes between random far-apart points, each needing a full search.</summary>
    private static double MeasureSearches(NavigationGrid grid, Random rng)
    {
        var corners = new List<Vector3>();
        var samples = new List<double>();
        // Only blocked pairs count towards the 300, so the loop relies on the obstacles hiding
        // enough of the far edge from the near one.
        while (samples.Count < 300)
        {
            var from = new Vector3(rng.NextSingle() * 46 - 23, 0, -23);
            var to = new Vector3(rng.NextSingle() * 46 - 23, 0, 23);
            // A pair in plain sight is dropped before the clock starts, so neither the sight test
            // nor an unobstructed route enters the samples.
            if (grid.LineOfSight(from, to)) continue;
            long start = Stopwatch.GetTimestamp();
            grid.CalculatePath(from, to, corners);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        return FrameBench.Median(samples);
    }

    /// <summary>Runs a wide loop through the obstacle field at 4 m/s.</summary>
    private sealed class Circler : Component
    {
        protected internal override void Update()
        {
            float t = Time.Time * 4f / 15f;
            // While x goes through one cosine, z goes through two sines, which draws a figure of
            // eight 30 wide and 20 deep, closed after about 23.6 s. The speed varies along it:
            // about 5.3 m/s at t = 0 and 6.7 m/s through the centre.
            Transform.Position = new Vector3(MathF.Cos(t) * 15f, 0, MathF.Sin(t * 2f) * 10f);
        }
    }

    private sealed class Chaser : Component
    {
        public Transform? Target;
        private NavAgent? agent;

        protected internal override void Start() => agent = GetComponent<NavAgent>();

        protected internal override void Update()
        {
            // Written every frame however little the target has moved; the printed searches per
            // frame show how many searches these writes really cost.
            if (agent is not null && Target is not null) agent.Destination = Target.Position;
        }
    }
}
