/*
 * Sends pointer presses and releases to small scenes and checks which element gets them. Scene
 * gives a host with an empty canvas, and tests add elements and count or log their callbacks. Tap
 * spreads a press and a release over two frames; tests that care about timing or movement call
 * SetPointer themselves. Element positions are offsets from the centre with y up, while pointer
 * positions are window pixels with y down.
 */
using Zanpo.Engine;
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.UI;

public class PointerRoutingTests
{
    // A 1280×720 window shows canvases 1:1; canvas (640, 360) is the window's centre.
    private static (GameHost host, GameObject canvas) Scene()
    {
        var host = Hosts.New();
        var canvas = UiFactory.Canvas(host);
        host.StepFrames(1);
        return (host, canvas);
    }

    private static void Tap(GameHost host, Vector2 window)
    {
        host.Input.SetPointer(window, true);
        // A frame after each half lets the press be handled before the release arrives.
        host.StepFrames(1);
        host.Input.SetPointer(window, false);
        host.StepFrames(1);
    }

    [Fact]
    public void The_topmost_button_takes_the_tap_and_a_later_sibling_is_on_top()
    {
        var (host, canvas) = Scene();
        var clicks = new List<string>();
        // In window x, Under spans 540 to 740 and Over 590 to 790, so 640 lies in both and 550 in
        // Under alone.
        UiFactory.Button(canvas, "Under", "", Vector2.Zero, new Vector2(200, 200), Color.Red, () => clicks.Add("Under"));
        UiFactory.Button(canvas, "Over", "", new Vector2(50, 0), new Vector2(200, 200), Color.Blue, () => clicks.Add("Over"));

        Tap(host, new Vector2(640, 360));        // both cover the centre: the later one wins
        Tap(host, new Vector2(640 - 90, 360));   // only the first covers this point
        Assert.Equal(new[] { "Over", "Under" }, clicks);

        // Reordering the siblings is enough to change which one is on top.
        host.FindIncludingInactive("Under")!.Transform.SetAsLastSibling();
        Tap(host, new Vector2(640, 360));
        Assert.Equal("Under", clicks[^1]);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_clicks()
    {
        var (host, canvas) = Scene();
        int clicks = 0;
        UiFactory.Button(canvas, "B", "", Vector2.Zero, new Vector2(100, 100), Color.Red, () => clicks++);
        host.Input.SetPointer(new Vector2(640, 360), true);
        // Both changes arrive before a frame runs, so reading just the last pointer state would
        // miss the click.
        host.Input.SetPointer(new Vector2(640, 360), false);
        host.StepFrames(1);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Releasing_away_from_the_button_does_not_click_but_still_releases()
    {
        var (host, canvas) = Scene();
        var log = new List<string>();
        var b = UiFactory.Button(canvas, "Fire", "", Vector2.Zero, new Vector2(100, 100), Color.Red, () => log.Add("click"));
        b.OnPress("down", () => log.Add("press")).OnRelease("up", () => log.Add("release"));
        host.Input.SetPointer(new Vector2(640, 360), true);
        host.StepFrames(1);
        // Moves off the button, which spans 590 to 690 across, with the pointer still down; the
        // release belongs to the button that was pressed.
        host.Input.SetPointer(new Vector2(100, 100), true);
        host.StepFrames(1);
        host.Input.SetPointer(new Vector2(100, 100), false);
        host.StepFrames(1);
        Assert.Equal(new[] { "press", "release" }, log);
    }

    [Fact]
    public void A_held_element_that_is_hidden_still_gets_its_release()
    {
        var (host, canvas) = Scene();
        var log = new List<string>();
        var img = UiFactory.Panel(canvas, "Piece", Vector2.Zero, new Vector2(100, 100), Color.White);
        img.AddComponent<PointerHandlers>().OnPointerDown("down", _ => log.Add("down")).OnPointerUp("up", _ => log.Add("up"));
        host.Input.SetPointer(new Vector2(640, 360), true);
        host.StepFrames(1);
        // Hidden while held: the up must go to the element that got the down, though it no longer
        // shows under the pointer.
        img.GameObject.SetActive(false);
        host.Input.SetPointer(new Vector2(640, 360), false);
        host.StepFrames(1);
        Assert.Equal(new[] { "down", "up" }, log);
    }

    [Fact]
    public void A_higher_canvas_and_a_plain_panel_block_what_lies_below()
    {
        var (host, canvas) = Scene();
        int clicks = 0;
        UiFactory.Button(canvas, "Below", "", Vector2.Zero, new Vector2(300, 300), Color.Red, () => clicks++);
        var overlay = UiFactory.Canvas(host, "Overlay", sortingOrder: 5);
        // Gets no handler here, yet it takes the tap because its canvas sorts higher.
        var blocker = UiFactory.FullPanel(overlay, "Blocker", new Color(0, 0, 0, 0.5f));
        Tap(host, new Vector2(640, 360));
        Assert.Equal(0, clicks);
        blocker.SetActive(false);
        Tap(host, new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_non_interactable_button_does_nothing_and_Click_respects_it()
    {
        var (host, canvas) = Scene();
        int clicks = 0;
        var b = UiFactory.Button(canvas, "B", "", Vector2.Zero, new Vector2(100, 100), Color.Red, () => clicks++);
        b.Interactable = false;
        Tap(host, new Vector2(640, 360));
        // Click reports by its result that it did nothing, so a click from code is held to the
        // same rule as a tap.
        Assert.False(b.Click());
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Toggles_in_a_group_leave_one_on_and_sliders_follow_the_pointer()
    {
        var (host, canvas) = Scene();
        var group = canvas.AddComponent<ToggleGroup>();
        var a = UiFactory.Element(canvas, "A", new Vector2(-200, 0), new Vector2(100, 100));
        a.AddComponent<Image>();
        var ta = a.AddComponent<Toggle>();
        ta.Group = group;
        var b = UiFactory.Element(canvas, "B", new Vector2(200, 0), new Vector2(100, 100));
        b.AddComponent<Image>();
        var tb = b.AddComponent<Toggle>();
        tb.Group = group;
        ta.IsOn = true;
        // Hits B at 640 + 200; turning it on must turn A off.
        Tap(host, new Vector2(840, 360));
        Assert.True(tb.IsOn);
        Assert.False(ta.IsOn);
        // A lone toggle would flip off here; the group keeps its last one on.
        Tap(host, new Vector2(840, 360));
        Assert.True(tb.IsOn);

        var s = UiFactory.Element(canvas, "Slider", new Vector2(0, -200), new Vector2(400, 40));
        s.AddComponent<Image>();
        var slider = s.AddComponent<Slider>();
        slider.MaxValue = 10;
        // The slider spans window x 440 to 840 at y 560, so 740 is 300 of 400 along: 0.75 × 10 =
        // 7.5.
        Tap(host, new Vector2(640 + 100, 360 + 200));
        Assert.Equal(7.5f, slider.Value, 3);
    }
}
