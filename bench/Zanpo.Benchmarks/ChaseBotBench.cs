using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Input;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.UI;
using Zanpo.Game;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Benchmarks;

/// <summary>
/// Plays every course at every difficulty with a simple dodging bot, over several seeds, and
/// prints the wins and when the losses were caught: a figure for how fair each course is. The bot
/// walks the grid's route to the nearest key (the goal once it holds them all) and bends away
/// from chasers closer than a few metres: `-- chasebot`, with CHASEBOT_SEEDS (8 by default) and
/// CHASEBOT_COURSE (Town, ClassRoom or Horror; all by default).
/// </summary>
public static class ChaseBotBench
{
    private const double Frame = 1.0 / 60.0;
    private const float MaxSeconds = 180f;
    private const float DodgeRadius = 6f;

    public static void Run(TextWriter output) =>
        Run(output, int.TryParse(Environment.GetEnvironmentVariable("CHASEBOT_SEEDS"), out int n) && n > 0 ? n : 8);

    public static void Run(TextWriter output, int seeds)
    {
        output.WriteLine($"chase bot: {seeds} seeds per course and difficulty, {MaxSeconds:0} s at most each");
        var only = Environment.GetEnvironmentVariable("CHASEBOT_COURSE");
        foreach (var course in new[] { CourseKind.Town, CourseKind.ClassRoom, CourseKind.Horror }.Where(c => only is null || c.ToString() == only))
            foreach (var level in new[] { CourseLevel.Training, CourseLevel.Normal, CourseLevel.Hard })
            {
                CrossSceneFlags.ResetAll();
                Title.isOniGokko = true;
                ChaseCourse.Select(course, level);
                // The flags are shared; every run of one line reads the same ones.
                var results = Enumerable.Range(1, seeds).Select(seed => Play(seed)).ToArray();
                int wins = results.Count(r => r.Won);
                var caught = results.Where(r => !r.Won).Select(r => r.Seconds.ToString("0")).ToArray();
                output.WriteLine($"  {course,-9} {level,-8} won {wins}/{seeds}; lost after {(caught.Length == 0 ? "-" : string.Join(", ", caught))} s");
            }
    }

    private readonly record struct Outcome(bool Won, float Seconds);

    private static Outcome Play(int seed)
    {
        var host = new GameHost(seed: seed, log: new Log { Echo = null });
        GameSetup.Configure(host);
        host.LoadSceneNow(ChaseCourse.SceneName!);
        host.StepFrames(2);
        var grid = host.Service<NavigationGrid>();
        var stick = host.Service<StickOverrides>();
        var clear = host.Find("GameClear")!.GetComponent<Label>()!;
        var over = host.Find("GameOverText")!.GetComponent<Label>()!;
        var route = new List<Vector3>();
        var heading = Vector3.Zero;
        int frame = 0;
        for (; frame < MaxSeconds * 60; frame++)
        {
            if (clear.Text.Length > 0) return new Outcome(true, frame / 60f);
            if (over.Text.Length > 0)
            {
                if (Environment.GetEnvironmentVariable("CHASEBOT_DEBUG") is not null)
                {
                    var h = host.Find(Zanpo.Game.Chase.Player.HeroBuilder.MovementName)?.Transform.Position ?? Vector3.Zero;
                    var near = host.FindAllWithTag("Enemy").Concat(host.FindAllWithTag("HorrorBoss")).OrderBy(e => Vector3.Distance(e.Transform.Position, h)).FirstOrDefault();
                    Console.Error.WriteLine($"caught seed {seed} at {h} by {near?.Name} at {near?.Transform.Position} keys left {host.FindAllWithTag("Key").Length}");
                }
                return new Outcome(false, frame / 60f);
            }
            var mover = host.Find(Zanpo.Game.Chase.Player.HeroBuilder.MovementName);
            if (mover is null) { host.Step(Frame); continue; }
            var at = mover.Transform.Position;
            var aim = Target(host, at);
            if (frame % 6 == 0 && aim is { } a) grid.CalculatePath(at, a, route);
            var path = Vector3.Zero;
            for (int i = 1; i < route.Count; i++)
            {
                var leg = Flat(route[i] - at);
                if (leg.Length() > 0.4f || i == route.Count - 1) { path = Vector3.Normalize(leg + new Vector3(1e-4f, 0, 0)); break; }
            }
            if (frame % 6 == 0) heading = Choose(host, grid, at, path);
            var want = heading;            var right = mover.Transform.Right;
            var forward = mover.Transform.Forward;
            stick.Left = new Vector2(Vector3.Dot(want, right), Vector3.Dot(want, forward));
            host.Step(Frame);
        }
        return new Outcome(false, frame / 60f);
    }

    /// <summary>
    /// The way to walk for the next tenth of a second: the route's way when no chaser is near,
    /// else the one of sixteen ways (or standing) that keeps furthest from the chasers over the
    /// next second, each chaser walking straight at the hero, with a pull toward the route.
    /// </summary>
    private static Vector3 Choose(GameHost host, NavigationGrid grid, Vector3 at, Vector3 path)
    {
        var enemies = host.FindAllWithTag("Enemy").Concat(host.FindAllWithTag("HorrorBoss"))
            .Select(e => (Position: Flat(e.Transform.Position), Speed: e.GetComponent<NavAgent>() is { IsActiveAndEnabled: true } a ? a.Speed : 0f))
            .Where(e => e.Speed > 0f && Vector3.Distance(e.Position, Flat(at)) < 12f).ToArray();
        if (enemies.Length == 0 || enemies.All(e => Vector3.Distance(e.Position, Flat(at)) > DodgeRadius)) return path;
        bool free = grid.IsWalkable(at);
        var best = path;
        float bestScore = float.NegativeInfinity;
        for (int k = -1; k < 16; k++)
        {
            var dir = k < 0 ? Vector3.Zero : new Vector3(MathF.Cos(k * MathF.PI / 8), 0, MathF.Sin(k * MathF.PI / 8));
            var ahead = at + dir * 1.5f;
            if (k >= 0 && free && !grid.LineOfSight(at, ahead) && !grid.LineOfSight(at, at + dir * 0.75f)) continue;
            float nearest = float.PositiveInfinity;
            for (float t = 0.25f; t <= 1.01f; t += 0.25f)
            {
                var hero = Flat(at + dir * (HeroSpeed * t));
                foreach (var (p, speed) in enemies)
                {
                    var toHero = hero - p;
                    float d = toHero.Length();
                    float walked = MathF.Min(d, speed * t);
                    nearest = MathF.Min(nearest, d - walked);
                }
            }
            float score = MathF.Min(nearest, 4f) + 0.6f * Vector3.Dot(dir, path);
            if (score > bestScore) { bestScore = score; best = dir; }
        }
        return best;
    }

    private const float HeroSpeed = 5f;

    private static Vector3? Target(GameHost host, Vector3 at)
    {
        var keys = host.FindAllWithTag("Key");
        if (keys.Length == 0) return host.Find("Goal")?.Transform.Position;
        return keys.OrderBy(k => Vector3.DistanceSquared(k.Transform.Position, at)).First().Transform.Position;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
