/*
 * Tests the orthographic camera in three respects: snapping its zoom to whole pixels, converting
 * points inside a partial viewport, and shaking. All of them start from Ortho, which places a
 * camera of a given size in a new host. The properties beginning with View describe what is really
 * shown, which may differ from the size and position set on the camera or its transform.
 */
using Zanpo.Engine.Rendering;

namespace Zanpo.Engine.Tests.Sprites;

public sealed class OrthographicCameraTests
{
    private static Camera Ortho(GameHost host, float size, Vector3 at)
    {
        var o = new GameObject(host, "Camera");
        o.Transform.Position = at;
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = size;
        return cam;
    }

    /// <summary>
    /// Size 7.5 shows 15 units, or 240 art pixels at 16 per unit. A height of 1080 gives 1080 / 240
    /// = 4.5, cut to 4, and the size grows to 1080 / (2 * 4 * 16) = 8.4375. At 360 the ratio 1.5
    /// becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 3, 7.5f)]
    [InlineData(1920, 1080, 4, 8.4375f)] // 4.5 would blur: 4 whole pixels, a little more shown
    [InlineData(1366, 768, 3, 8f)]
    [InlineData(640, 360, 1, 11.25f)]   // never below one pixel per art pixel
    public void A_pixel_snapped_camera_shows_whole_window_pixels_per_art_pixel(int width, int height, int zoom, float size)
    {
        var host = new GameHost(log: new Log { Echo = null });
        host.Screen.Width = width;
        host.Screen.Height = height;
        var cam = Ortho(host, 7.5f, new Vector3(0.013f, 0.031f, -10));
        cam.PixelSnap = 16;

        Assert.Equal(zoom, cam.PixelZoom);
        Assert.Equal(size, cam.ViewOrthographicSize, 4);
        // The view's lower left corner sits on a window pixel edge of the world grid.
        var b = cam.VisibleWorldBounds;
        float perPixel = 1f / (16 * zoom);
        // IEEERemainder measures from the nearest multiple, so a corner a hair below a pixel edge
        // gives almost 0 and not almost a whole pixel.
        Assert.Equal(0f, MathF.IEEERemainder(b.X, perPixel), 4);
        Assert.Equal(0f, MathF.IEEERemainder(b.Y, perPixel), 4);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0.75f, 0.75f, 0.25f, 0.25f)]
    [InlineData(0.1f, 0.2f, 0.5f, 0.3f)]
    public void World_and_screen_points_convert_both_ways_within_the_viewport(float x, float y, float w, float h)
    {
        var host = new GameHost(log: new Log { Echo = null });
        var cam = Ortho(host, 4f, new Vector3(3, -2, -10));
        cam.Viewport = new ViewportRect(x, y, w, h);
        var world = new Vector3(4.5f, -1.25f, 0);

        var screen = cam.WorldToScreenPoint(world);
        // The depth of 10 is the distance from the camera at z = -10 to the plane z = 0, where the
        // point lies.
        var back = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10));
        var centre = cam.WorldToScreenPoint(new Vector3(3, -2, 0));

        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        // The camera's own position falls in the middle of its viewport: with x = 0.75 and w =
        // 0.25 that is 0.875 * 1280 = 1120.
        Assert.Equal((x + w / 2) * 1280, centre.X, 2);
        Assert.Equal((y + h / 2) * 720, centre.Y, 2);
    }

    [Fact]
    public void A_shake_moves_the_view_not_the_object_and_fades_to_rest()
    {
        var host = new GameHost(log: new Log { Echo = null });
        var cam = Ortho(host, 5f, new Vector3(0, 0, -10));
        cam.Shake(0.5f, 0.3f);
        var offsets = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            host.Step(1.0 / 60);
            offsets.Add((cam.ViewPosition - cam.Transform.Position).Length());
        }
        // Thirty steps add up to the shake's 0.5 s only within rounding, so one more step makes
        // sure it is over.
        host.Step(0.1);

        Assert.Equal(new Vector3(0, 0, -10), cam.Transform.Position);
        Assert.True(offsets.Take(10).Max() > 0.05f, "the view did not shake");
        // Each axis may move by up to 0.3, so the diagonal limit is 0.3 times the square root of
        // 2, rounded up.
        Assert.All(offsets, o => Assert.True(o <= 0.3f * 1.415f));
        Assert.False(cam.IsShaking);
        Assert.Equal(cam.Transform.Position, cam.ViewPosition);
    }
}
