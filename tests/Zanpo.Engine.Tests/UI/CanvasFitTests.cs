/*
 * Lays out a full-size element and two pinned to opposite corners, maps their rects to window
 * pixels through Canvas.ToWindow and compares them with the window's bounds. One test runs over
 * six window sizes, from wide to tall. For the layout to stay whole, the scale must not exceed the
 * smaller of width / 1280 and height / 720.
 */
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.UI;

/// <summary>A 1280×720 layout stays whole in a window of any shape, and edge-anchored elements keep to their edges.</summary>
public sealed class CanvasFitTests
{
    public static TheoryData<int, int> WindowSizes => new()
    {
        { 1280, 720 }, { 1280, 400 }, { 700, 650 }, { 1100, 500 }, { 2560, 1440 }, { 400, 1600 },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void Every_corner_of_the_layout_and_every_anchored_element_lies_inside_the_window(int width, int height)
    {
        var host = Hosts.New();
        host.Screen.Width = width;
        host.Screen.Height = height;
        var canvas = UiFactory.Canvas(host);
        // A panel filling the reference layout, and buttons pinned to the top right and bottom left corners.
        var whole = UiFactory.Element(canvas, "Layout", Vector2.Zero, new Vector2(1280, 720));
        var topRight = UiFactory.Element(canvas, "TopRight", new Vector2(-60, -40), new Vector2(100, 60), anchor: new Vector2(1, 1));
        var bottomLeft = UiFactory.Element(canvas, "BottomLeft", new Vector2(60, 40), new Vector2(100, 60), anchor: new Vector2(0, 0));
        host.StepFrames(1);

        var c = canvas.GetComponent<Canvas>()!;
        foreach (var element in new[] { whole, topRight, bottomLeft })
        {
            var rect = element.GetComponent<RectTransform>()!.CanvasRect;
            // Canvas y grows upwards and window y downwards, so low maps to the bottom edge; the
            // half pixel in the ranges allows for rounding.
            var low = c.ToWindow(new Vector2(rect.X, rect.Y));
            var high = c.ToWindow(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
            Assert.InRange(low.X, -0.5f, width + 0.5f);
            Assert.InRange(high.X, -0.5f, width + 0.5f);
            Assert.InRange(low.Y, -0.5f, height + 0.5f);
            Assert.InRange(high.Y, -0.5f, height + 0.5f);
        }
        var corner = c.ToWindow(topRight.GetComponent<RectTransform>()!.CanvasRect.Center);
        // The element's centre is 60 left of and 40 below the window's corner in canvas units: at
        // 2560×1440, scale 2, that is (2440, 80).
        Assert.Equal(width - 60 * c.Scale, corner.X, 1);
        Assert.Equal(40 * c.Scale, corner.Y, 1);
    }
}
