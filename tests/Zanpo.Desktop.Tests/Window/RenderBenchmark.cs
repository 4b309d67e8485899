/*
 * Times a fixed number of frames for made-up and real scenes and prints the rates. Each test
 * prepares a host, either with Scene or by loading a game scene, and passes it to Measure, which
 * opens the window, warms up, runs the clock and closes the window again. The building helpers
 * come from RendererTests.
 */
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;
using static Zanpo.Desktop.Tests.Window.RendererTests;
using EColor = Zanpo.Engine.Color;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>
/// Frame rates of crowded scenes at 1280×720, uncapped, printed for reading (never asserted: the
/// figure depends on the machine). See them with
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet test tests/Zanpo.Desktop.Tests --filter RenderBenchmark --logger "console;verbosity=detailed"</c>.
/// </summary>
[Collection(WindowCollection.Name)]
public class RenderBenchmark(ITestOutputHelper output)
{
    /// <summary>
    /// Frames run before the clock starts, so that first-use costs such as loading and shader
    /// building weigh less on the figure.
    /// </summary>
    private const int WarmUpFrames = 30;
    /// <summary>
    /// Enough frames to even out single slow ones: at 120 fps they take two seconds.
    /// </summary>
    private const int MeasuredFrames = 240;

    [Fact]
    public void Prints_the_frame_rate_of_300_lit_cubes()
    {
        var host = Scene(cubes: 300, spheres: 0, chasers: 0, labels: 0);
        output.WriteLine($"300 lit cubes at 1280x720: {Measure(host):F0} fps");
    }

    [Fact]
    public void Prints_the_frame_rate_of_a_town_sized_scene()
    {
        var host = Scene(cubes: 220, spheres: 80, chasers: 30, labels: 12);
        output.WriteLine($"town-sized scene (220 cubes, 80 spheres, 30 capsule chasers, ground, 12 labels) at 1280x720: {Measure(host):F0} fps");
    }

    [Theory]
    [InlineData("TownScene")]
    [InlineData("Title Scene")]
    public void Prints_the_frame_rate_of_a_game_scene(string scene)
    {
        var host = NewHost();
        Zanpo.Game.GameSetup.Configure(host);
        // A scene missing from the table is reported and the test still passes, since there is
        // nothing to time.
        if (!host.Scenes.IsRegistered(scene))
        {
            output.WriteLine($"{scene} is not in the scene table; nothing measured");
            return;
        }
        host.LoadSceneNow(scene);
        output.WriteLine($"{scene} (game logic included, {host.AllObjects.Count} objects) at 1280x720: {Measure(host):F0} fps");
    }

    [Fact]
    public void Prints_the_frame_rate_of_town_hard_with_its_thirty_chasers()
    {
        var host = NewHost();
        // The flags are static: cleared first, then set before the scene loads, and cleared again
        // in the finally block so that a failed run cannot leave Hard switched on for other tests.
        Zanpo.Game.CrossSceneFlags.ResetAll();
        Zanpo.Game.GameSetup.Configure(host);
        Zanpo.Game.Hub.Title.isOniGokko = true;
        Zanpo.Game.Hub.Title.isHard = true;
        try
        {
            host.LoadSceneNow("TownScene");
            double fps = Measure(host);
            output.WriteLine($"TownScene at Hard ({host.FindAllWithTag("Enemy").Length} chasers, {host.AllObjects.Count} objects) at 1280x720: {fps:F0} fps");
        }
        finally
        {
            Zanpo.Game.CrossSceneFlags.ResetAll();
        }
    }

    private double Measure(GameHost host)
    {
        // A target this high leaves no frame waiting for its turn, so the figure shows the work
        // and not the cap.
        host.Time.TargetFrameRate = 100_000;
        using var session = new WindowSession(host);
        for (int i = 0; i < WarmUpFrames; i++) session.Window.RunFrame();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) session.Window.RunFrame();
        // Frames divided by seconds: 240 frames in 2 seconds give 120.
        double fps = MeasuredFrames / clock.Elapsed.TotalSeconds;
        var renderer = session.Window.Renderer;
        // Read while the session is still open, because the renderer belongs to its window.
        output.WriteLine($"lit shader: {renderer.Lit}, mesh draw calls a frame: {renderer.MeshDrawCalls}, font: {renderer.Fonts.FontPath ?? "built-in"}");
        Assert.True(fps > 0);
        return fps;
    }

    private static GameHost Scene(int cubes, int spheres, int chasers, int labels)
    {
        var host = NewHost();
        var camera = AddCamera(host, new Vector3(0, 14, -22), new Vector3(0, 0, 4));
        camera.ClearMode = ClearMode.Sky;
        AddLight(host, new Vector3(0.4f, -1f, 0.5f));
        AddShape(host, PrimitiveShape.Plane, Vector3.Zero, new EColor(0.4f, 0.8f, 0.4f)).Transform.LocalScale = new Vector3(4, 1, 4);
        // The fixed seed repeats the same layout, which makes two runs comparable. Changing the
        // order or number of draws from it changes the scene.
        var random = new Random(5);
        // Spreads x over -18 to 18 and z over -14 to 22. The height of 0.5 rests a unit cube on
        // the ground at 0.
        Vector3 Spot() => new(random.NextSingle() * 36 - 18, 0.5f, random.NextSingle() * 36 - 14);
        for (int i = 0; i < cubes; i++)
            AddShape(host, PrimitiveShape.Cube, Spot(), new EColor(random.NextSingle(), random.NextSingle(), random.NextSingle())).Transform.Rotation = MathUtil.Euler(0, i * 7, 0);
        for (int i = 0; i < spheres; i++) AddShape(host, PrimitiveShape.Sphere, Spot(), new EColor(0.9f, 0.9f, 0.2f));
        for (int i = 0; i < chasers; i++) AddShape(host, PrimitiveShape.Capsule, Spot() + Vector3.UnitY * 0.5f, new EColor(0.8f, 0.2f, 0.2f));
        if (labels > 0)
        {
            var canvas = UiFactory.Canvas(host);
            // Four labels a row, 330 apart, with rows 60 apart going down: label 5 is in column 1
            // of row 1, at (-170, 240).
            for (int i = 0; i < labels; i++)
                UiFactory.Label(canvas, "Label" + i, $"スコア {i * 120}", new Vector2(-500 + i % 4 * 330, 300 - i / 4 * 60), new Vector2(300, 50), 32);
        }
        return host;
    }
}
