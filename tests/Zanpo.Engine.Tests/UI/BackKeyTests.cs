/*
 * Builds one scene with three back buttons that log their names in clicks: a fallback on the base
 * canvas, one on a lower panel and one on a panel of a higher canvas. Tests open or hide the
 * panels, send Esc through PressEscape and read the log. xUnit makes a new instance per test case,
 * so the log starts empty.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.Input;
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.UI;

/// <summary>Esc goes back: the ad card first, then the topmost open panel's back button, else the scene's own.</summary>
public sealed class BackKeyTests
{
    private readonly GameHost host = Hosts.New();
    private readonly List<string> clicks = new();
    private readonly GameObject lowerPanel, upperPanel;

    public BackKeyTests()
    {
        var canvas = UiFactory.Canvas(host);
        Back(canvas, "OpenSettings", fallback: true);
        lowerPanel = UiFactory.Element(canvas, "lowerPanel", Vector2.Zero, new Vector2(600, 400));
        Back(lowerPanel, "CloseLower", fallback: false);
        var overlay = UiFactory.Canvas(host, "Overlay", sortingOrder: 5);
        upperPanel = UiFactory.Element(overlay, "upperPanel", Vector2.Zero, new Vector2(300, 200));
        Back(upperPanel, "CloseUpper", fallback: false);
        host.StepFrames(1);
    }

    private void Back(GameObject parent, string name, bool fallback)
    {
        var button = UiFactory.Button(parent, name, "", Vector2.Zero, new Vector2(100, 60), Color.Red, () => clicks.Add(name));
        // The flag marks the button that answers when no panel is open.
        button.GameObject.AddComponent<BackButton>().WhenNothingOpen = fallback;
    }

    public static TheoryData<bool, bool, string> Cases => new()
    {
        { true, true, "CloseUpper" },    // the panel on the higher canvas is on top
        { true, false, "CloseLower" },
        { false, false, "OpenSettings" }, // nothing open: the scene's own
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Esc_clicks_the_topmost_showing_back_button(bool lowerOpen, bool upperOpen, string clicked)
    {
        // Both panels start active, so each case sets both.
        lowerPanel.SetActive(lowerOpen);
        upperPanel.SetActive(upperOpen);

        PressEscape();

        Assert.Equal([clicked], clicks);
    }

    [Fact]
    public void Esc_closes_the_ad_card_once_it_may_close_and_then_nothing_under_it()
    {
        var ads = host.Service<AdsService>();
        ads.CountdownSeconds = 0.5f;
        ads.Show();
        host.StepFrames(1);

        // The card has been up for about a frame, well short of 0.5 s, so it must ignore this Esc.
        PressEscape();
        Assert.True(ads.IsShowing, "Esc closed the card before its countdown ran out");
        host.Advance(1);
        PressEscape();

        Assert.False(ads.IsShowing);
        // Both panels are still open here, so an empty log shows that the Esc that closed the card
        // went no further.
        Assert.Empty(clicks);
    }

    private void PressEscape()
    {
        host.Input.SetKey(Key.Escape, true);
        host.StepFrames(1);
        // Lets the key up for a frame, so that the next call counts as a new press.
        host.Input.SetKey(Key.Escape, false);
        host.StepFrames(1);
    }
}
