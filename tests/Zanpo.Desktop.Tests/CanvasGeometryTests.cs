/*
 * Checks two calculations of CanvasDrawer against worked numbers: the window rectangle of a canvas
 * rect, and the part of a gauge left visible at a given fill.
 */
using System.Numerics;
using Raylib_cs;
using Zanpo.Desktop.Rendering;
using Zanpo.Engine;
using Zanpo.Engine.UI;

namespace Zanpo.Desktop.Tests;

/// <summary>Canvas rects to window pixels and the parts gauges show, without a window.</summary>
public class CanvasGeometryTests
{
    /// <summary>
    /// Canvas y runs up from the bottom and window y down from the top, so y becomes 720 - 50 - 80
    /// = 590. At 640x360 the scale is 0.5, which gives 360 - 25 - 40 = 295.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 100, 50, 200, 80, 100, 590, 200, 80)]
    [InlineData(640, 360, 100, 50, 200, 80, 50, 295, 100, 40)]
    public void Canvas_rects_flip_to_window_pixels_and_scale(int width, int height, float x, float y, float w, float h,
        float wx, float wy, float ww, float wh)
    {
        var host = new GameHost(log: new Log { Echo = null });
        host.Screen.Width = width;
        host.Screen.Height = height;
        var canvas = UiFactory.Canvas(host).GetComponent<Canvas>()!;
        var r = CanvasDrawer.WindowRect(canvas, new UiRect(x, y, w, h));
        Assert.Equal(new Rectangle(wx, wy, ww, wh), r);
    }

    /// <summary>
    /// Horizontal origin 1 keeps the right end: a quarter of 100 is 25, so x is 10 + 100 - 25 = 85.
    /// Vertical origin 0 keeps the bottom, so y is 20 + 40 - 10 = 50.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 10, 20, 25, 40)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 85, 20, 25, 40)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 10, 50, 100, 10)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 10, 20, 100, 10)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 10, 20, 100, 40)]
    public void Linear_fills_show_the_part_from_their_origin(FillMethod method, int origin, float fill, float x, float y, float w, float h)
    {
        var shown = CanvasDrawer.LinearFill(new Rectangle(10, 20, 100, 40), method, origin, fill);
        Assert.Equal(new Rectangle(x, y, w, h), shown);
    }
}
