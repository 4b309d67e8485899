/*
 * Pins down which camera counts as the main one, the order in which canvases and their graphics
 * draw, and the mapping between world and screen points. The tests build a fresh host with
 * Hosts.New and place real game objects in it, so no test depends on another. The camera and
 * drawing order tests then change one property at a time and ask again, which shows that the
 * answer follows the current state.
 */
using Zanpo.Engine;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.Rendering;

public class DrawRuleTests
{
    [Fact]
    public void The_main_camera_is_the_active_one_tagged_MainCamera()
    {
        var host = Hosts.New();
        var overview = new GameObject(host, "Overview").AddComponent<Camera>();
        overview.Depth = 5;
        var near = new GameObject(host, "Near") { Tag = "MainCamera" }.AddComponent<Camera>();
        var far = new GameObject(host, "Far") { Tag = "MainCamera" }.AddComponent<Camera>();
        far.Depth = 1;
        // Depth decides only among tagged cameras: the untagged one has depth 5 yet loses to depth
        // 1. It is used only once neither tagged camera is active and enabled.
        Assert.Same(far, Camera.Main(host));
        far.GameObject.SetActive(false);
        Assert.Same(near, Camera.Main(host));
        near.Enabled = false;
        Assert.Same(overview, Camera.Main(host));
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_children_after_their_parents()
    {
        var host = Hosts.New();
        var top = UiFactory.Canvas(host, "Top", sortingOrder: 10);
        var bottom = UiFactory.Canvas(host, "Bottom", sortingOrder: -1);
        var panel = UiFactory.Panel(bottom, "Panel", Vector2.Zero, new Vector2(10, 10), Color.White);
        var label = UiFactory.Label(panel.GameObject, "Label", "x", Vector2.Zero, new Vector2(10, 10));
        var later = UiFactory.Panel(bottom, "Later", Vector2.Zero, new Vector2(10, 10), Color.White);
        var hidden = UiFactory.Panel(bottom, "Hidden", Vector2.Zero, new Vector2(10, 10), Color.White);
        hidden.GameObject.SetActive(false);

        var ui = host.Service<UiSystem>();
        Assert.Equal(new[] { "Bottom", "Top" }, ui.CanvasesInDrawOrder().Select(c => c.Name));
        Assert.Equal(new Graphic[] { panel, label, later }, UiSystem.DrawOrder(bottom.GetComponent<Canvas>()!).ToArray());

        // Moving the panel to the end takes its label along, because a child draws straight after
        // its parent.
        panel.Transform.SetAsLastSibling();
        Assert.Equal(new Graphic[] { later, panel, label }, UiSystem.DrawOrder(bottom.GetComponent<Canvas>()!).ToArray());
        Assert.NotNull(top);
    }

    [Fact]
    public void World_and_screen_points_round_trip_in_reference_units()
    {
        var host = Hosts.New();
        host.Screen.Width = 1920;
        host.Screen.Height = 1080;
        var cam = new GameObject(host, "Cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        // The window is 1920x1080, yet the centre is half of 1280x720. Z is the distance from the
        // camera at -10 to the origin.
        Assert.Equal(new Vector3(640, 360, 10), centre);
        var right = cam.WorldToScreenPoint(new Vector3(2, 0, 0));
        Assert.True(right.X > 640, "world +X must appear on the right");
        var back = cam.ScreenToWorldPoint(right);
        Assert.True(Vector3.Distance(back, new Vector3(2, 0, 0)) < 1e-3f, $"{back}");

        cam.Orthographic = true;
        cam.OrthographicSize = 5;
        // The orthographic size is half the view height, so y = 5 is the top edge: 360 + 360 =
        // 720.
        Assert.Equal(720f, cam.WorldToScreenPoint(new Vector3(0, 5, 0)).Y, 3);
    }
}
