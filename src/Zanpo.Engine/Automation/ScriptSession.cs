using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Automation;

/// <summary>
/// What the commands of one run share: the host, the frame driver, the ads count when the run
/// began, the marked saved values. Input commands work the host's input as the desktop would.
/// </summary>
internal sealed class ScriptSession
{
    public ScriptSession(GameHost host, IFrameDriver driver, StaticMembers flags)
    {
        Host = host;
        Driver = driver;
        Flags = flags;
        Ads = host.Service<AdsService>();
        AdsAtStart = Ads.ShownCount;
    }

    public GameHost Host { get; }
    public IFrameDriver Driver { get; }
    public StaticMembers Flags { get; }
    public AdsService Ads { get; }
    public int AdsAtStart { get; }
    public IReadOnlyDictionary<string, object>? Marked { get; set; }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Driver.RunFrame();
    }

    /// <summary>A point given as fractions of the window from its top left, in window pixels.</summary>
    public Vector2 WindowPoint(float x, float y) => new(x * Host.Screen.Width, y * Host.Screen.Height);

    /// <summary>A press and release in one frame at a window point, then that frame runs.</summary>
    public void Tap(Vector2 point)
    {
        WarnIfCardIsUp("tap");
        Host.Input.SetPointer(point, true);
        Host.Input.SetPointer(point, false);
        RunFrames(1);
    }

    /// <summary>
    /// Clicks the shown ad card's close button as a hand does: pressed for a frame, released on the
    /// next, at the button's middle. Fails when no card is up.
    /// </summary>
    public void TapAdClose()
    {
        if (Ads.Current is null) throw new ScriptFailure("tap-ad-close: no ad card is showing (is \"ad-card stays\" set before the ad?)");
        var point = InterstitialLayout.CloseButton(Host.Screen.Width, Host.Screen.Height).Center;
        Host.Input.SetPointer(point, true);
        RunFrames(1);
        Host.Input.SetPointer(point, false);
        RunFrames(1);
    }

    /// <summary>Presses at <paramref name="from"/> for a frame, moves a step each frame to <paramref name="to"/>, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        WarnIfCardIsUp("drag");
        int steps = Math.Max(1, (int)Math.Round(seconds * 60.0));
        Host.Input.SetPointer(from, true);
        RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            Host.Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            RunFrames(1);
        }
        Host.Input.SetPointer(to, false);
        RunFrames(1);
    }

    /// <summary>Press, release and click handlers as a tap on the button would run them, then one frame.</summary>
    public void Click(Button button)
    {
        WarnIfCardIsUp("click");
        button.Press();
        button.Release();
        button.Click();
        RunFrames(1);
    }

    public void Hold(Component element, bool down)
    {
        switch (element)
        {
            case Button { Interactable: false } b when down:
                throw new ScriptFailure($"the button \"{b.Name}\" is not interactable");
            case Button b when down:
                b.IsPressed = true;
                b.Press();
                break;
            case Button b:
                b.IsPressed = false;
                b.Release();
                break;
            case PointerHandlers h:
                var e = EventAt(h.GameObject);
                if (down) h.Down(e);
                else h.Up(e);
                break;
        }
    }

    private PointerEvent EventAt(GameObject obj)
    {
        var window = Host.Service<UiSystem>().WindowPointOf(obj) ?? Host.Input.PointerPosition;
        var canvas = obj.GetComponentInParent<Canvas>();
        return new PointerEvent(canvas?.FromWindow(window) ?? window, window, Vector2.Zero);
    }

    private void WarnIfCardIsUp(string what)
    {
        if (Ads.BlocksInput) Host.Log.Warn($"script: an interstitial is up; the {what} may go to it rather than to the game");
    }
}
