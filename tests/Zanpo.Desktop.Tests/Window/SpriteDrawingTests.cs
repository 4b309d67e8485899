using System.Numerics;
using Raylib_cs;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tilemaps;
using EColor = Zanpo.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>2D views drawn for real and read back pixel by pixel.</summary>
[Collection(WindowCollection.Name)]
public class SpriteDrawingTests
{
    private static readonly EColor Red = new(1, 0, 0), Blue = new(0, 0, 1), Green = new(0, 1, 0);
    private static readonly RColor Backdrop = new(40, 40, 40, 255);

    /// <summary>An 8×8 checkerboard of red and blue art pixels at 16 pixels a unit, nearest filtered.</summary>
    private static Sprite Checkerboard() =>
        new Sprite("Checker", 8, 8) { PixelArt = true, PixelsPerUnit = 16 }.Also(s =>
        {
            for (int y = 0; y < 8; y++) for (int x = 0; x < 8; x++) s[x, y] = (x + y) % 2 == 0 ? Red : Blue;
        });

    private static (GameHost host, Camera camera) PixelScene()
    {
        var host = RendererTests.NewHost();
        var cam = new GameObject(host, "Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0.013f, -0.021f, -10); // off the pixel grid on purpose
        var camera = cam.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 7.5f;
        camera.PixelSnap = 16;
        camera.ClearMode = ClearMode.SolidColor;
        camera.BackgroundColor = new EColor(40 / 255f, 40 / 255f, 40 / 255f);
        var sprite = new GameObject(host, "Checker");
        sprite.Transform.Position = new Vector3(0.37f, 0.21f, 0); // between art pixels too
        sprite.AddComponent<SpriteRenderer>().Sprite = Checkerboard();
        // A tile layer of the same art beside it: tiles snap alike.
        var map = new GameObject(host, "Tiles");
        map.Transform.Position = new Vector3(-4.03f, -3.01f, 0);
        var tiles = map.AddComponent<Tilemap>();
        tiles.Tiles = new[] { SpriteFrame.Whole(Checkerboard()) };
        tiles.CellSize = new Vector2(0.5f, 0.5f);
        tiles.Resize(2, 1);
        tiles.SetTile(0, 0, 0);
        tiles.SetTile(1, 0, 0);
        return (host, camera);
    }

    [Theory]
    [InlineData(1280, 720, 3)]
    [InlineData(1920, 1080, 4)]
    public void Pixel_art_draws_every_art_pixel_as_one_exact_block_of_window_pixels(int width, int height, int block)
    {
        var (host, camera) = PixelScene();
        using var session = new WindowSession(RendererTests.NewHost());
        host.Screen.Width = width;
        host.Screen.Height = height;
        var shot = RenderOffscreen(session, host, width, height);

        Assert.Equal(block, camera.PixelZoom);
        var art = shot.Where(c => !Picture.Near(c, Backdrop, 4));
        Assert.NotEmpty(art);
        // Nearest filtering and snapping: no pixel is a blend of red, blue and the backdrop.
        Assert.All(art, p => Assert.True(Picture.Near(p.C, new RColor(255, 0, 0, 255), 2) || Picture.Near(p.C, new RColor(0, 0, 255, 255), 2),
            $"pixel ({p.X}, {p.Y}) is {p.C}: a blended edge"));
        // The sprite: 8 art pixels a side, each a block×block square of one colour.
        var sprite = art.Where(p => p.X > width / 2 - 10).ToList();
        int x0 = sprite.Min(p => p.X), y0 = sprite.Min(p => p.Y);
        Assert.Equal(8 * block, sprite.Max(p => p.X) - x0 + 1);
        Assert.Equal(8 * block, sprite.Max(p => p.Y) - y0 + 1);
        Assert.Equal(64 * block * block, sprite.Count);
        for (int ay = 0; ay < 8; ay++)
            for (int ax = 0; ax < 8; ax++)
            {
                var corner = shot[x0 + ax * block, y0 + ay * block];
                for (int dy = 0; dy < block; dy++)
                    for (int dx = 0; dx < block; dx++)
                        Assert.Equal(corner, shot[x0 + ax * block + dx, y0 + ay * block + dy]);
                // The top left art pixel is red and the colours alternate.
                Assert.Equal((ax + ay) % 2 == 0, Picture.Reddish(corner));
            }
        // The two tiles, half a unit each (their 8 art pixels at 16 a unit), side by side.
        var tileArt = art.Where(p => p.X < width / 2 - 10).ToList();
        Assert.Equal(16 * block, tileArt.Max(p => p.X) - tileArt.Min(p => p.X) + 1);
    }

    [Fact]
    public void Overlapping_sprites_show_by_layer_then_order_then_height()
    {
        var host = RendererTests.NewHost();
        var cam = new GameObject(host, "Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        camera.ClearMode = ClearMode.SolidColor;
        var square = Sprite.Generate("Square", 4, 4, (_, _) => EColor.White);
        square.PixelsPerUnit = 2; // 2 units a side
        void Add(string name, Vector2 at, EColor color, int layer, int order)
        {
            var o = new GameObject(host, name);
            o.Transform.Position = new Vector3(at, 0);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = square;
            r.Color = color;
            r.SortingLayer = layer;
            r.SortingOrder = order;
        }
        // Left: made in draw-last-first order; layer beats order beats height.
        Add("GreenTopLayer", new Vector2(-3, 1.2f), Green, 1, 0);
        Add("RedHighOrder", new Vector2(-3.5f, 0.5f), Red, 0, 9);
        Add("BlueLow", new Vector2(-2.5f, -0.5f), Blue, 0, 1);
        // Right: equal layer and order; the lower one stands in front.
        Add("RedLower", new Vector2(3, -0.5f), Red, 0, 0);
        Add("BlueHigher", new Vector2(3, 0.5f), Blue, 0, 0);

        using var session = new WindowSession(host);
        var shot = session.Shoot();

        Color At(Vector2 world)
        {
            var s = camera.WorldToScreenPoint(new Vector3(world, 0));
            var c = shot[(int)(s.X / host.Screen.ReferenceWidth * shot.Width), (int)((1 - s.Y / host.Screen.ReferenceHeight) * shot.Height)];
            return new Color(c);
        }
        Assert.Equal("green", At(new Vector2(-3, 0.35f)).Name);  // all three overlap: the higher layer
        Assert.Equal("red", At(new Vector2(-3, -0.2f)).Name);    // red over blue: the higher order
        Assert.Equal("blue", At(new Vector2(-1.7f, -1.3f)).Name); // blue alone
        Assert.Equal("red", At(new Vector2(3, 0)).Name);         // the lower of two equals in front
    }

    private readonly record struct Color(RColor C)
    {
        public string Name => Picture.Reddish(C) ? "red" : Picture.Bluish(C) ? "blue" : C.G > C.R + 40 && C.G > C.B + 40 ? "green" : $"other {C}";
    }

    /// <summary>Draws <paramref name="host"/> into an off-screen target of any size and reads it back, top row first.</summary>
    private static Picture RenderOffscreen(WindowSession session, GameHost host, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Backdrop);
            session.Window.Renderer.Draw(host);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            var path = Path.Combine(Path.GetTempPath(), $"zanpo-sprites-{Guid.NewGuid():N}.png");
            Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            var picture = Picture.Load(path);
            File.Delete(path);
            return picture;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}

internal static class SpriteSetup
{
    public static Sprite Also(this Sprite sprite, Action<Sprite> fill)
    {
        fill(sprite);
        return sprite;
    }
}
