/*
 * Checks canvas scale and rect placement by exact numbers, in canvas units with y growing upwards.
 * The first test varies the window and reads the scale. The second nests a stretched child in a
 * corner panel, then scales the panel and reads both rects again without stepping a frame.
 */
using Zanpo.Engine;
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    public void A_canvas_scales_with_the_window_from_its_reference_resolution(int w, int h, float scale)
    {
        var host = Hosts.New();
        host.Screen.Width = w;
        host.Screen.Height = h;
        var canvas = UiFactory.Canvas(host).GetComponent<Canvas>()!;
        Assert.Equal(scale, canvas.Scale, 3);
        // These windows share the 16:9 shape, so the scale takes up the whole difference and the
        // size stays.
        Assert.Equal(new Vector2(1280, 720), canvas.Size);
    }

    [Fact]
    public void Anchors_pivots_and_scales_place_nested_rects()
    {
        var host = Hosts.New();
        var canvas = UiFactory.Canvas(host);
        // A 400×200 panel anchored to the top-right corner with its pivot there too.
        var panel = UiFactory.Element(canvas, "Panel", new Vector2(-20, -20), new Vector2(400, 200), new Vector2(1, 1));
        panel.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 1);
        // The pivot lands at (1280 - 20, 720 - 20) = (1260, 700); taking off 400 and 200 gives the
        // lower left corner (860, 500).
        Assert.Equal(new UiRect(860, 500, 400, 200), panel.GetComponent<RectTransform>()!.CanvasRect);

        var fill = new GameObject(host, "Fill", panel).AddComponent<RectTransform>().Stretch(10, 10, 10, 10);
        Assert.Equal(new UiRect(870, 510, 380, 180), fill.CanvasRect);

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Scaled about the pivot (the top-right corner at 1260, 700).
        Assert.Equal(new UiRect(1060, 600, 200, 100), panel.GetComponent<RectTransform>()!.CanvasRect);
        // The insets of 10 shrink with the panel to 5.
        Assert.Equal(new UiRect(1065, 605, 190, 90), fill.CanvasRect);
    }
}
