using Zanpo.Engine.Ads;
using Zanpo.Engine.Tests.Core;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.UI;

/// <summary>Counts the pointer edges the game's own components see.</summary>
public sealed class PointerWatcher : Component
{
    public int Presses, Releases, HeldFrames;

    protected internal override void Update()
    {
        if (Input.PointerPressed) Presses++;
        if (Input.PointerReleased) Releases++;
        if (Input.PointerHeld) HeldFrames++;
    }
}

/// <summary>
/// The ad card owns the pointer: the press on its close button closes it, and neither that press
/// nor its release reaches the button lying under the close button, however the two fall in frames.
/// </summary>
public sealed class AdCardPointerTests
{
    private readonly GameHost host = Hosts.New();
    private readonly AdsService ads;
    private readonly PointerWatcher watcher;
    private readonly Vector2 closePoint;
    private int homeClicks;

    public AdCardPointerTests()
    {
        ads = host.Service<AdsService>();
        ads.CountdownSeconds = 0;
        var canvas = UiFactory.Canvas(host);
        closePoint = InterstitialLayout.CloseButton(1280, 720).Center;
        // A home button in the top right corner, under the card's close button.
        var centre = new Vector2(closePoint.X - 640, 360 - closePoint.Y);
        UiFactory.Button(canvas, "Home", "", centre, new Vector2(200, 200), Color.Red, () => homeClicks++);
        watcher = new GameObject(host, "Watcher").AddComponent<PointerWatcher>();
        host.StepFrames(1);
    }

    /// <summary>Frames between the press and the release: 0 puts both in one frame.</summary>
    public static TheoryData<int> HoldFrames => new() { 0, 1, 5 };

    [Theory]
    [MemberData(nameof(HoldFrames))]
    public void Closing_the_card_clicks_nothing_under_its_close_button(int heldFrames)
    {
        ads.Show();
        host.StepFrames(2);

        host.Input.SetPointer(closePoint, true);
        if (heldFrames > 0) host.StepFrames(heldFrames);
        host.Input.SetPointer(closePoint, false);
        host.StepFrames(2);

        Assert.False(ads.IsShowing);
        Assert.Equal(0, homeClicks);
        Assert.Equal((0, 0, 0), (watcher.Presses, watcher.Releases, watcher.HeldFrames));
    }

    [Fact]
    public void After_the_card_has_closed_the_next_click_reaches_the_game()
    {
        ads.Show();
        host.StepFrames(2);
        Click(host, closePoint);
        host.StepFrames(1);

        Click(host, closePoint);
        host.StepFrames(1);

        Assert.Equal(1, homeClicks);
        Assert.Equal((1, 1), (watcher.Presses, watcher.Releases));
    }

    [Fact]
    public void A_press_on_the_card_away_from_its_close_button_keeps_it_up_and_reaches_nothing()
    {
        ads.Show();
        host.StepFrames(2);

        Click(host, new Vector2(640, 360));
        host.StepFrames(1);

        Assert.True(ads.IsShowing);
        Assert.Equal((0, 0), (homeClicks, watcher.Presses));
    }

    [Fact]
    public void Two_clicks_within_one_frame_both_count()
    {
        Click(host, closePoint);
        Click(host, closePoint);
        host.StepFrames(1);

        Assert.Equal(2, homeClicks);
    }

    private static void Click(GameHost host, Vector2 point)
    {
        host.Input.SetPointer(point, true);
        host.Input.SetPointer(point, false);
    }
}
