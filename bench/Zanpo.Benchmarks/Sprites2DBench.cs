/*
 * Opens one window and reuses it for two measurements. In the first, Run loads a fresh host for
 * each zoom, shows it and times whole RunFrame calls, so the game step counts. In the second, the
 * same window's renderer and a plain raylib loop draw one list of placed sprites through DrawOnly,
 * which leaves the game step out. BuildSprites supplies the scene for both and returns the
 * positions and frames that DrawBare needs. Textures can be uploaded and released only while the
 * window is open, so all of this stays inside its using block.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zanpo.Desktop;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tilemaps;
using Zanpo.Game.Demo;
using EColor = Zanpo.Engine.Color;

namespace Zanpo.Benchmarks;

/// <summary>
/// The 2D draw path in a real window at 1280×720, uncapped: 2,000 sprites over a 200×200 tile
/// map (frames per second, game step included; 16-pixel art at 3× and at 1×), then the same 2,000 sprites at 3× drawn by our
/// renderer and by a bare raylib loop of DrawTexturePro over the same texture, in alternating
/// rounds (the ratio of their median frame times). Needs a display; the benchmark command runs
/// it under xvfb-run when there is none.
/// </summary>
public static class Sprites2DBench
{
    private const int Sprites = 2000;
    private const int MapSize = 200;
    private const int WarmUpFrames = 60;
    private const int Frames = 300;
    private const int Rounds = 4;
    /// <summary>
    /// Used by DrawBare alone. It has to equal 16 times the zoom given to BuildSprites for the
    /// comparison scene (16 * 3 = 48), or the two sides would draw sprites of different sizes.
    /// </summary>
    private const float Zoom = 48f; // window pixels per world unit: 16-pixel art at 3×

    public static void Run(TextWriter output)
    {
        // This host only serves to open the window; Show replaces it before any frame is timed.
        var host = new GameHost(seed: 1, log: new Log { Echo = null });
        if (!DesktopWindow.TryOpen(host, out var window, out var error, 1280, 720, "Zanpo sprites benchmark"))
        {
            output.WriteLine($"sprites2d: no window ({error})");
            return;
        }
        using (window)
        {
            var sheet = Platform2DDemoArt.Walker();
            var tiles = Platform2DDemoArt.Tiles();
            foreach (int zoom in new[] { 3, 1 })
            {
                var scene = new GameHost(seed: 1, log: new Log { Echo = null });
                BuildSprites(scene, sheet, withMap: true, tiles, zoom);
                window!.Show(scene);
                double full = FrameBench.Median(Run(window, scene, WarmUpFrames, Frames));
                // The rate comes from the median frame, not from a count over time: a 4 ms median
                // prints as 250 fps.
                output.WriteLine($"sprites2d: {Sprites} sprites ({16 * zoom} px) over a {MapSize}x{MapSize} tile map at 1280x720: {1000.0 / full:F0} fps " +
                                 $"(median frame {full:F2} ms, game step and drawing, {window.Renderer.TilesDrawnLastView} tiles in view)");
            }

            // No tile map here, because DrawBare draws only sprites and the ratio must compare
            // equal work.
            var spritesOnly = new GameHost(seed: 1, log: new Log { Echo = null });
            var placed = BuildSprites(spritesOnly, sheet, withMap: false, tiles, 3);
            window!.Show(spritesOnly);
            var texture = Upload(sheet.Texture);
            var ours = new List<double>();
            var bare = new List<double>();
            for (int round = 0; round < Rounds; round++)
            {
                // Alternating the two sides spreads slow changes in the machine's load over both,
                // and each turn has its own unrecorded warm-up after the switch.
                ours.AddRange(DrawOnly(() => window.Renderer.Draw(spritesOnly), WarmUpFrames, Frames));
                bare.AddRange(DrawOnly(() => DrawBare(texture, placed), WarmUpFrames, Frames));
            }
            Raylib.UnloadTexture(texture);
            double o = FrameBench.Median(ours), b = FrameBench.Median(bare);
            // A ratio above 1 means our path is the slower one: 6 ms against 4 ms gives 1.50.
            output.WriteLine($"sprites2d: {Sprites} sprites, our 2D path {o:F2} ms vs bare raylib DrawTexturePro {b:F2} ms a frame: ratio {o / b:F2} " +
                             $"({Rounds} alternating rounds of {Frames} frames)");
        }
    }

    /// <summary>A pixel-snapped camera at <paramref name="zoom"/> window pixels per art pixel, with sprites all over its view.</summary>
    private static List<(Vector2 At, SpriteFrame Frame)> BuildSprites(GameHost host, SpriteSheet sheet, bool withMap, SpriteSheet tiles, int zoom)
    {
        var cam = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the view's height in world units, at 16 art pixels to the unit. Zoom 3 gives 720 /
        // 96 = 7.5, so 15 units fill 720 pixels at 48 each; zoom 1 gives 22.5.
        camera.OrthographicSize = 720f / (2 * 16 * zoom);
        camera.PixelSnap = 16;
        camera.ClearMode = ClearMode.SolidColor;
        camera.BackgroundColor = new EColor(0.2f, 0.3f, 0.4f);
        if (withMap)
        {
            var map = new GameObject(host, "Map");
            map.Transform.Position = new Vector3(-MapSize / 2f, -MapSize / 2f, 0);
            var t = map.AddComponent<Tilemap>();
            t.Tiles = tiles.Frames;
            t.Resize(MapSize, MapSize);
            // The index runs from 0 to 4, so the sheet needs at least five frames. Cell (1, 2)
            // gets (7 + 6) % 5 = 3, and neighbours in a row always differ.
            for (int y = 0; y < MapSize; y++)
                for (int x = 0; x < MapSize; x++) t.SetTile(x, y, (x * 7 + y * 3) % 5);
        }
        // The fixed seed repeats the layout from run to run. Each sprite draws x, y and then frame
        // from it, so reordering those calls changes the scene being measured.
        var random = new GameRandom(4);
        var placed = new List<(Vector2, SpriteFrame)>();
        for (int i = 0; i < Sprites; i++)
        {
            var o = new GameObject(host, "Sprite" + i);
            // The width follows the window's 16:9 shape: 7.5 becomes about 13.3. Positions
            // therefore stay in view at either zoom, and all the sprites have to be drawn.
            float halfH = camera.OrthographicSize, halfW = halfH * 16f / 9f;
            var at = new Vector2(random.Range(-halfW, halfW), random.Range(-halfH, halfH));
            o.Transform.Position = new Vector3(at, 0);
            var r = o.AddComponent<SpriteRenderer>();
            r.Frame = sheet[random.Range(0, sheet.Count)];
            // Places the sprites on a higher layer than the map, which keeps its default.
            r.SortingLayer = 1;
            placed.Add((at, r.Frame));
        }
        return placed;
    }

    private static List<double> Run(DesktopWindow window, GameHost host, int warmUp, int frames)
    {
        // Each frame advances the game by the same 1/60 s however long it took to draw, so a slow
        // machine simulates the same steps as a fast one.
        window.FixedFrameSeconds = 1.0 / 60;
        window.ReadDevices = false;
        // The window paces itself to the host's frame rate: ask for more than it can give, so the
        // figure is what drawing costs, not the pacing.
        host.Time.TargetFrameRate = 100_000;
        for (int i = 0; i < warmUp; i++) window.RunFrame();
        // Zero lifts raylib's own frame limit. It comes after the warm-up, whose frames run under
        // the host's target rate, and before the first timed frame.
        Raylib.SetTargetFPS(0);
        var samples = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            window.RunFrame();
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return samples;
    }

    /// <summary>
    /// Times everything from BeginDrawing to EndDrawing, so both sides carry the same cost for
    /// clearing and presenting. Warm-up frames are drawn but not recorded: with 60 and 300, frames
    /// 60 to 359 give the 300 samples.
    /// </summary>
    private static List<double> DrawOnly(Action draw, int warmUp, int frames)
    {
        var samples = new List<double>(frames);
        for (int i = 0; i < warmUp + frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            // The scene camera's background in bytes: 0.2, 0.3 and 0.4 times 255, rounded.
            Raylib.ClearBackground(new Raylib_cs.Color(51, 77, 102, 255));
            draw();
            Raylib.EndDrawing();
            if (i >= warmUp) samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return samples;
    }

    /// <summary>What a hand-written raylib program would do: one 2D camera, one DrawTexturePro a sprite.</summary>
    private static void DrawBare(Texture2D texture, List<(Vector2 At, SpriteFrame Frame)> sprites)
    {
        // The offset puts the world origin in the middle of the 1280×720 window, where the scene's
        // camera is centred too.
        var camera = new Camera2D(new Vector2(640, 360), Vector2.Zero, 0f, Zoom);
        Raylib.BeginMode2D(camera);
        foreach (var (at, f) in sprites)
        {
            var source = new Rectangle(f.X, f.Y, f.Width, f.Height);
            var size = f.WorldSize;
            // World y points up and raylib's points down, so y is negated and the pivot, measured
            // from the bottom, becomes 1 - Pivot.Y from the top. A 1×1 sprite at (2, 3) with a
            // centred pivot gets its corner at (1.5, -3.5), which is window pixel (712, 192).
            var dest = new Rectangle(at.X - size.X * f.Pivot.X, -at.Y - size.Y * (1 - f.Pivot.Y), size.X, size.Y);
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Raylib.EndMode2D();
    }

    /// <summary>
    /// Packs the pixels as RGBA bytes in their stored order. Channels are expected between 0 and 1;
    /// adding 0.5 before the cast rounds instead of truncating, so 0.3 becomes 77 and not 76. The
    /// caller owns the texture and must unload it.
    /// </summary>
    private static unsafe Texture2D Upload(Sprite sprite)
    {
        var bytes = new byte[sprite.Width * sprite.Height * 4];
        for (int i = 0; i < sprite.Pixels.Length; i++)
        {
            var c = sprite.Pixels[i];
            bytes[i * 4] = (byte)(c.R * 255 + 0.5f);
            bytes[i * 4 + 1] = (byte)(c.G * 255 + 0.5f);
            bytes[i * 4 + 2] = (byte)(c.B * 255 + 0.5f);
            bytes[i * 4 + 3] = (byte)(c.A * 255 + 0.5f);
        }
        // The array must stay pinned while raylib reads it through the raw pointer. The load
        // copies the pixels to the GPU, so nothing needs the array afterwards, and the image must
        // not be unloaded because its memory is managed.
        fixed (byte* p = bytes)
        {
            var image = new Raylib_cs.Image { Data = p, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            return texture;
        }
    }

}
