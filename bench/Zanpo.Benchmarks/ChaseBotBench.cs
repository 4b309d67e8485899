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
/// from chasers closer than a few metres: `-- chasebot`, with CHASEBOT_SEEDS (8 by default),
/// CHASEBOT_COURSE (Town, ClassRoom or Horror; all by default), CHASEBOT_LEVEL (Training, Normal
/// or Hard; all by default) and CHASEBOT_FIRST (the first seed, 1 by default), so one line can be
/// split over several processes.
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
        var onlyLevel = Environment.GetEnvironmentVariable("CHASEBOT_LEVEL");
        int first = int.TryParse(Environment.GetEnvironmentVariable("CHASEBOT_FIRST"), out int f) ? f : 1;
        foreach (var course in new[] { CourseKind.Town, CourseKind.ClassRoom, CourseKind.Horror }.Where(c => only is null || c.ToString() == only))
            foreach (var level in new[] { CourseLevel.Training, CourseLevel.Normal, CourseLevel.Hard }.Where(l => onlyLevel is null || l.ToString() == onlyLevel))
            {
                CrossSceneFlags.ResetAll();
                Title.isOniGokko = true;
                ChaseCourse.Select(course, level);
                // The flags are shared; every run of one line reads the same ones.
                var results = Enumerable.Range(first, seeds).Select(seed => Play(seed)).ToArray();
                int wins = results.Count(r => r.Won);
                var caught = results.Where(r => !r.Won).Select(r => r.Seconds.ToString("0")).ToArray();
                output.WriteLine($"  {course,-9} {level,-8} won {wins}/{seeds}; lost after {(caught.Length == 0 ? "-" : string.Join(", ", caught))} s");
            }
    }

    private readonly record struct Outcome(bool Won, float Seconds);

    /// <summary>
    /// Plays one seed of the course the flags choose and writes the bot's stick as an automation
    /// script that replays the same play: CHASEBOT_COURSE, CHASEBOT_LEVEL (Training, Normal,
    /// Hard), CHASEBOT_SEED, CHASEBOT_RECORD (the script file), and CHASEBOT_OPENING ("x,y,seconds"
    /// held before the bot takes over, then half a second standing).
    /// </summary>
    public static void Record(TextWriter output)
    {
        var course = Enum.Parse<CourseKind>(Environment.GetEnvironmentVariable("CHASEBOT_COURSE") ?? "Town");
        var level = Enum.Parse<CourseLevel>(Environment.GetEnvironmentVariable("CHASEBOT_LEVEL") ?? "Normal");
        int seed = int.Parse(Environment.GetEnvironmentVariable("CHASEBOT_SEED") ?? "1");
        var path = Environment.GetEnvironmentVariable("CHASEBOT_RECORD") ?? "route.zs";
        (Vector2 Stick, int Frames)? opening = null;
        if (Environment.GetEnvironmentVariable("CHASEBOT_OPENING") is { } o)
        {
            var parts = o.Split(',').Select(float.Parse).ToArray();
            opening = (new Vector2(parts[0], parts[1]), (int)MathF.Round(parts[2] * 60));
        }
        CrossSceneFlags.ResetAll();
        Title.isOniGokko = true;
        ChaseCourse.Select(course, level);
        var segments = new List<(string Stick, int Frames)>();
        var result = Play(seed, segments, opening);
        using var file = new StreamWriter(path);
        file.WriteLine($"seed {seed}");
        file.WriteLine("set-flag Title.isOniGokko true");
        string flag = (course, level) switch
        {
            (CourseKind.Town, CourseLevel.Training) => "isTraning",
            (CourseKind.Town, CourseLevel.Normal) => "isNormal",
            (CourseKind.Town, _) => "isHard",
            (CourseKind.Horror, CourseLevel.Training) => "isHorrorT",
            (CourseKind.Horror, CourseLevel.Normal) => "isHorrorN",
            (CourseKind.Horror, _) => "isHorrorH",
            (_, CourseLevel.Training) => "isCrassRoomT",
            (_, CourseLevel.Normal) => "isCrassRoomN",
            _ => "isCrassRoomH",
        };
        file.WriteLine($"set-flag Title.{flag} true");
        file.WriteLine($"scene {ChaseCourse.SceneName}");
        file.WriteLine("frames 2");
        foreach (var (stick, frames) in segments)
        {
            file.WriteLine($"stick left {stick}");
            file.WriteLine($"frames {frames}");
        }
        output.WriteLine($"{course} {level} seed {seed}: {(result.Won ? "won" : "lost")} after {result.Seconds:0.0} s; {segments.Count} stick changes written to {path}");
    }

    private static Outcome Play(int seed) => Play(seed, null, null);

    private static Outcome Play(int seed, List<(string Stick, int Frames)>? record, (Vector2 Stick, int Frames)? opening)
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
            var want = Sixteenth(heading);            var right = mover.Transform.Right;
            var forward = mover.Transform.Forward;
            var value = new Vector2(Vector3.Dot(want, right), Vector3.Dot(want, forward));
            if (opening is { } open && frame < open.Frames + 30) value = frame < open.Frames ? open.Stick : Vector2.Zero;
            if (record is not null)
            {
                // Written as the script writes it, so the replay reads back the very same numbers.
                var text = FormattableString.Invariant($"{value.X:0.000} {value.Y:0.000}");
                var parts = text.Split(' ');
                value = new Vector2(float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                if (value == Vector2.Zero) text = "0 0";
                if (record.Count > 0 && record[^1].Stick == text) record[^1] = (text, record[^1].Frames + 1);
                else record.Add((text, 1));
            }
            stick.Left = value == Vector2.Zero ? null : value;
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

    /// <summary>The nearest of sixteen ways, so the stick changes seldom and a recorded route stays short.</summary>
    private static Vector3 Sixteenth(Vector3 dir)
    {
        if (dir.LengthSquared() < 1e-6f) return Vector3.Zero;
        float step = MathF.PI / 8;
        float angle = MathF.Round(MathF.Atan2(dir.Z, dir.X) / step) * step;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    private static Vector3? Target(GameHost host, Vector3 at)
    {
        var keys = host.FindAllWithTag("Key");
        if (keys.Length == 0) return host.Find("Goal")?.Transform.Position;
        return keys.OrderBy(k => Vector3.DistanceSquared(k.Transform.Position, at)).First().Transform.Position;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
