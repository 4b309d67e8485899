/*
 * Measures how fast the shared BenchWindow draws several scenes and prints one line for each. Run
 * hands Measure a loader for every scene; Measure calls it anew for each run, shows the host and
 * collects frame rate and processor time. Crowd and Shape build the made-up scenes, while the
 * others are loaded through the game's own setup. RunTownHard also works alone, and it closes the
 * window when it is done.
 */
using System.Numerics;
using Zanpo.Desktop;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;
using EColor = Zanpo.Engine.Color;

namespace Zanpo.Benchmarks.Window;

/// <summary>Frame rates at 1280×720 of crowded made-up scenes and of the game's own, drawn in the real window.</summary>
public static class RenderBench
{
    public static void Run(TextWriter output)
    {
        Measure(output, "300 lit cubes", () => Crowd(cubes: 300, spheres: 0, chasers: 0, labels: 0));
        Measure(output, "town-sized scene (220 cubes, 80 spheres, 30 capsule chasers, ground, 12 labels)", () => Crowd(cubes: 220, spheres: 80, chasers: 30, labels: 12));
        foreach (var scene in new[] { "Title Scene", TownHard.Scene })
        {
            // Cross-scene flags are static and outlive a host, so they are reset before each load
            // to keep one run from affecting the next.
            Measure(output, scene, () =>
            {
                var host = new GameHost(log: new Log { Echo = null });
                Zanpo.Game.CrossSceneFlags.ResetAll();
                Zanpo.Game.GameSetup.Configure(host);
                host.LoadSceneNow(scene);
                return host;
            });
        }
        // Goes last because it closes the window that the measurements above share.
        RunTownHard(output);
    }

    /// <summary>Town Hard alone: each run plays the first seconds of a fresh course (left alone, the hero is caught within half a minute and the rest would measure the game-over panel).</summary>
    public static void RunTownHard(TextWriter output)
    {
        // At 1/60 s a frame, the 30 warm-up and 240 timed frames cover 4.5 s of play.
        Measure(output, "TownScene at Hard (30 chasers)", () => TownHard.Load());
        Zanpo.Game.CrossSceneFlags.ResetAll();
        BenchWindow.Close();
    }

    /// <summary>
    /// Loads a fresh host for every run, so each starts from the same point in the scene. With no
    /// window it gives up without printing figures.
    /// </summary>
    private static void Measure(TextWriter output, string what, Func<GameHost> load)
    {
        // Medians of five runs: the machine is shared with other builds.
        var runs = new List<double>();
        var cpu = new List<double>();
        DesktopWindow? window = null;
        int objects = 0;
        for (int run = 0; run < 5; run++)
        {
            var host = load();
            objects = host.AllObjects.Count;
            if (!BenchWindow.TryShow(host, output, out window)) return;
            var (fps, cpuMs) = BenchWindow.FramesPerSecond(window, warmUp: 30, frames: 240);
            runs.Add(fps);
            cpu.Add(cpuMs);
        }
        // The renderer's counters describe the last run only, unlike the medians beside them.
        var r = window!.Renderer;
        output.WriteLine($"render: {what} ({objects} objects) at 1280x720: median {FrameBench.Median(runs):F0} fps (runs {string.Join(" ", runs.Select(f => f.ToString("F0")))}), " +
                         $"{FrameBench.Median(cpu):F1} ms of processor time a frame ({string.Join(" ", cpu.Select(c => c.ToString("F1")))}; " +
                         $"{r.MeshDrawCalls} mesh draw calls, {r.Triangles} triangles, lit {r.Lit}, font {Path.GetFileName(r.Fonts.FontPath) ?? "built-in"})");
    }

    /// <summary>
    /// The fixed random seed makes every load build the same crowd. Cubes, spheres and chasers take
    /// from one sequence in turn, so changing an earlier count moves everything after it.
    /// </summary>
    private static GameHost Crowd(int cubes, int spheres, int chasers, int labels)
    {
        var host = new GameHost(log: new Log { Echo = null });
        var eye = new GameObject(host, "Camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(0, 14, -22);
        eye.Transform.LookAt(new Vector3(0, 0, 4));
        eye.AddComponent<Camera>().ClearMode = ClearMode.Sky;
        new GameObject(host, "Light") { Transform = { Forward = Vector3.Normalize(new Vector3(0.4f, -1f, 0.5f)) } }.AddComponent<Light>();
        Shape(host, PrimitiveShape.Plane, Vector3.Zero, new EColor(0.4f, 0.8f, 0.4f)).Transform.LocalScale = new Vector3(4, 1, 4);
        var random = new Random(5);
        // Scatters x over -18 to 18 and z over -14 to 22, centred on the point the camera looks
        // at. A height of 0.5 rests a unit cube on the ground.
        Vector3 Spot() => new(random.NextSingle() * 36 - 18, 0.5f, random.NextSingle() * 36 - 14);
        for (int i = 0; i < cubes; i++)
            Shape(host, PrimitiveShape.Cube, Spot(), new EColor(random.NextSingle(), random.NextSingle(), random.NextSingle())).Transform.Rotation = MathUtil.Euler(0, i * 7, 0);
        for (int i = 0; i < spheres; i++) Shape(host, PrimitiveShape.Sphere, Spot(), new EColor(0.9f, 0.9f, 0.2f));
        for (int i = 0; i < chasers; i++) Shape(host, PrimitiveShape.Capsule, Spot() + Vector3.UnitY * 0.5f, new EColor(0.8f, 0.2f, 0.2f));
        if (labels > 0)
        {
            // Labels fill rows of four, 330 apart across and 60 down: label 5 lands at (-170,
            // 240).
            var canvas = UiFactory.Canvas(host);
            for (int i = 0; i < labels; i++)
                UiFactory.Label(canvas, "Label" + i, $"スコア {i * 120}", new Vector2(-500 + i % 4 * 330, 300 - i / 4 * 60), new Vector2(300, 50), 32);
        }
        return host;
    }

    /// <summary>
    /// Every call makes its own material, so no two objects share one even when their colours
    /// match. The renderer is returned so that callers can go on to scale or turn the object.
    /// </summary>
    private static MeshRenderer Shape(GameHost host, PrimitiveShape shape, Vector3 position, EColor color)
    {
        var go = new GameObject(host, shape.ToString());
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = new Material(shape.ToString(), color);
        return renderer;
    }
}
