/*
 * Drives the shared desktop window with simulated pointer events and checks which clicks reach a
 * UI button. A test places a counting button on the host's canvas, opens a session on that host,
 * and turns on ReadDevices, which the session starts with off. The pointer is moved first, then
 * presses and releases are sent while frames or bare polls run, and the click count is compared at
 * the end. ReadDevices is turned off again in a finally block because the window outlives the
 * test.
 */
using System.Numerics;
using Raylib_cs;
using Zanpo.Engine;
using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;
using EColor = Zanpo.Engine.Color;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>Real device events sent to the X server reach the game through raylib and the input mapper.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowInputTests
{
    private readonly GameHost host = new(log: new Log { Echo = null });
    private const int Clicks = 8;
    /// <summary>
    /// Raised only by the button's callback; xUnit builds a new instance per test, so it starts at
    /// zero each time.
    /// </summary>
    private int clicks;

    private void ButtonAt(Vector2 windowPoint)
    {
        var canvas = UiFactory.Canvas(host);
        // Window points start at the top left with y down, while the canvas position is measured
        // from the centre with y up: (640, 360) in a 1280×720 window becomes (0, 0).
        var centre = new Vector2(windowPoint.X - WindowSession.Width / 2f, WindowSession.Height / 2f - windowPoint.Y);
        UiFactory.Button(canvas, "Target", "", centre, new Vector2(200, 200), new EColor(0.8f, 0.2f, 0.2f), () => clicks++);
    }

    [Fact]
    public void Clicks_that_begin_and_end_between_two_frames_each_reach_the_button()
    {
        ButtonAt(new Vector2(640, 360));
        using var session = new WindowSession(host);
        using var devices = new FakeDevices();
        session.Window.ReadDevices = true;
        try
        {
            MovePointer(session, devices, new Vector2(640, 360));
            for (int i = 0; i < Clicks; i++)
            {
                // The press and the release each reach a poll of the wait between frames, so
                // when the next frame begins the button is up again, as after a quick tap.
                devices.Button(true);
                session.Window.PollDevices();
                devices.Button(false);
                session.Window.PollDevices();
                session.Window.RunFrame();
            }
            session.Window.RunFrame();
        }
        finally { session.Window.ReadDevices = false; }

        Assert.Equal(Clicks, clicks);
    }

    [Fact]
    public void Closing_the_ad_card_with_its_close_button_does_not_click_the_button_under_it()
    {
        var close = InterstitialLayout.CloseButton(WindowSession.Width, WindowSession.Height).Center;
        ButtonAt(close);
        var ads = host.Service<AdsService>();
        // With no countdown the card can be closed by the first click.
        ads.CountdownSeconds = 0;
        using var session = new WindowSession(host);
        using var devices = new FakeDevices();
        session.Window.ReadDevices = true;
        try
        {
            MovePointer(session, devices, close);
            ads.Show();
            for (int i = 0; i < 3; i++) session.Window.RunFrame();

            ClickAndRun(session, devices);
            Assert.False(ads.IsShowing, "the close button did not close the card");
            Assert.Equal(0, clicks);

            // The same click at the same point now lands on the button, which proves the zero
            // above came from the card and not from a missed target.
            ClickAndRun(session, devices);
            Assert.Equal(1, clicks);
        }
        finally { session.Window.ReadDevices = false; }
    }

    private static void MovePointer(WindowSession session, FakeDevices devices, Vector2 windowPoint)
    {
        // The fake pointer moves in display coordinates, so the window's own position is added to
        // the window point.
        var at = Raylib.GetWindowPosition();
        devices.MoveTo((int)(at.X + windowPoint.X), (int)(at.Y + windowPoint.Y));
        for (int i = 0; i < 3; i++) session.Window.RunFrame();
    }

    /// <summary>A click held over a few frames, as a hand makes it.</summary>
    private static void ClickAndRun(WindowSession session, FakeDevices devices)
    {
        devices.Button(true);
        for (int i = 0; i < 3; i++) session.Window.RunFrame();
        devices.Button(false);
        for (int i = 0; i < 3; i++) session.Window.RunFrame();
    }
}
