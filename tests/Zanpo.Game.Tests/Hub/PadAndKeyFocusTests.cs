/*
 * Drives the hub with Tab, Escape and the pad, and follows where UiFocus puts the focus. At opens
 * a hub, clicks through to a named screen using the steps kept in ReachabilityTests, and connects
 * the pad. Key and Pad then send single presses, and ShownButtons gives the buttons that the focus
 * is expected to reach.
 */
using Zanpo.Engine.Input;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Tests.Hub;

/// <summary>The hub's screens work without the mouse: the focus reaches every shown button and the pad presses it.</summary>
[Collection(FlagCollection.Name)]
public class PadAndKeyFocusTests
{
    public static TheoryData<string> Screens() => ReachabilityTests.Screens();

    [Theory]
    [MemberData(nameof(Screens))]
    public void Tab_reaches_every_shown_button(string screen)
    {
        var hub = At(screen);
        var shown = ShownButtons(hub);
        var seen = new HashSet<Selectable>();
        // Makes Count + 5 presses, so 3 buttons get 8. The spare ones cover stops on other
        // selectables, which also take a turn in the focus order.
        for (int i = 0; i <= shown.Count + 4; i++)
        {
            Key(hub, Zanpo.Engine.Input.Key.Tab);
            if (Focus(hub).Focused is { } f) seen.Add(f);
        }
        foreach (var button in shown)
            Assert.True(seen.Contains(button), $"{screen}: Tab never focuses \"{PathOf(button.GameObject)}\"");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_pad_focuses_and_presses_every_shown_button(string screen)
    {
        // The count comes from a hub of its own, and each target gets a fresh one, because
        // pressing a button can change the screen. A button is known only by its index, so the
        // list must come out in the same order each time the screen is opened.
        var count = ShownButtons(At(screen)).Count;
        for (int target = 0; target < count; target++)
        {
            var hub = At(screen);
            var button = ShownButtons(hub)[target];
            // The counter ends the search after count + 9 presses, so an unreachable button fails
            // the assertion below and does not hang the test.
            int steps = 0;
            while (Focus(hub).Focused != button && steps++ <= count + 8) Pad(hub, PadButton.RightShoulder);
            Assert.True(Focus(hub).Focused == button, $"{screen}: the shoulder buttons never focus \"{PathOf(button.GameObject)}\"");
            bool clicked = false;
            // The probe records the press whatever the button's own handlers do. It is added after
            // the focus has arrived, just before the press.
            button.OnClick("probe", () => clicked = true);
            Pad(hub, PadButton.South);
            Assert.True(clicked, $"{screen}: the pad's south button does not press \"{PathOf(button.GameObject)}\"");
        }
    }

    [Fact]
    public void The_dpad_moves_the_focus_the_way_it_is_pushed()
    {
        var hub = At("play-select");
        var focus = Focus(hub);
        // The first push only gives the focus a place to start; directions are compared from the
        // second one on.
        Pad(hub, PadButton.DpadDown);
        var first = focus.Focused!;
        Assert.NotNull(first);
        Pad(hub, PadButton.DpadDown);
        var below = focus.Focused!;
        Assert.NotEqual(first, below);
        // Canvas Y grows upwards, so a lower element has the smaller Y.
        Assert.True(Centre(below).Y < Centre(first).Y, "down went to an element that is not lower");
        Pad(hub, PadButton.DpadUp);
        Assert.True(Centre(focus.Focused!).Y > Centre(below).Y, "up went to an element that is not higher");
        var left = focus.Focused!;
        Pad(hub, PadButton.DpadRight);
        Assert.True(Centre(focus.Focused!).X > Centre(left).X, "right went to an element that is not further right");
    }

    [Fact]
    public void A_mouse_press_hides_the_focus()
    {
        var hub = At("play-select");
        // Tab puts the focus somewhere first; otherwise the null check after the tap could pass
        // without the tap doing anything.
        Key(hub, Zanpo.Engine.Input.Key.Tab);
        Assert.NotNull(Focus(hub).Focused);
        hub.Tap();
        Assert.Null(Focus(hub).Focused);
    }

    [Theory]
    [InlineData("rules page 2")]
    [InlineData("course map")]
    [InlineData("town difficulty")]
    public void The_pad_back_button_closes_the_top_panel_as_Esc_does(string screen)
    {
        var byPad = At(screen);
        var before = Names(byPad);
        Pad(byPad, PadButton.Back);
        var byKey = At(screen);
        Key(byKey, Zanpo.Engine.Input.Key.Escape);
        // Without this, the test would pass if Back and Escape both did nothing.
        Assert.NotEqual(before, Names(byPad));
        Assert.Equal(Names(byKey), Names(byPad));
    }

    /// <summary>
    /// Joins the paths of the shown buttons into one string, so two hubs can be compared by what
    /// they offer to press.
    /// </summary>
    private static string Names(HubScene hub) => string.Join(",", ShownButtons(hub).Select(b => PathOf(b.GameObject)));

    private static HubScene At(string screen)
    {
        var hub = HubScene.AtPlaySelect();
        foreach (var step in ReachabilityTests.StepsTo(screen)) hub.Click(step);
        hub.Host.Input.Pad.SetConnected(true);
        return hub;
    }

    private static UiFocus Focus(HubScene hub) => hub.Host.Service<UiSystem>().Focus;

    /// <summary>The buttons the mouse test checks: interactable and shown.</summary>
    private static List<Button> ShownButtons(HubScene hub) => hub.Host.FindComponents<Button>().Where(b => b.Interactable).ToList();

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that two calls in a row count as
    /// two presses.
    /// </summary>
    private static void Key(HubScene hub, Key key)
    {
        hub.Host.Input.SetKey(key, true);
        hub.Host.StepFrames(1);
        hub.Host.Input.SetKey(key, false);
        hub.Host.StepFrames(1);
    }

    private static void Pad(HubScene hub, PadButton button)
    {
        hub.Host.Input.Pad.SetButton(button, true);
        hub.Host.StepFrames(1);
        hub.Host.Input.Pad.SetButton(button, false);
        hub.Host.StepFrames(1);
    }

    private static System.Numerics.Vector2 Centre(Selectable s) => s.GetComponent<RectTransform>()!.CanvasRect.Center;

    /// <summary>
    /// Builds the path from the root down, as in "root/panel/button", which tells apart buttons
    /// that share a name.
    /// </summary>
    private static string PathOf(GameObject obj) => obj.Parent is null ? obj.Name : $"{PathOf(obj.Parent)}/{obj.Name}";
}
