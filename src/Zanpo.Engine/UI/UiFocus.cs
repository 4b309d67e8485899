using Zanpo.Engine.Input;

namespace Zanpo.Engine.UI;

/// <summary>
/// The keyboard and pad focus: one interactable selectable the mouse could reach (the topmost
/// thing under its centre, so a panel's shade keeps the focus on the panel). Tab / Shift+Tab and
/// the pad's shoulders step through the reading order (top to bottom, left to right); the d-pad,
/// and the arrow keys while no movement stick shows, go to the nearest element that way; Enter and
/// the pad's south button press the focused element, and left/right move a focused slider. The
/// first move shows the focus; a mouse press, the element going away or the ad card clears it.
/// </summary>
public sealed class UiFocus
{
    private const float RowHeight = 24f;
    private readonly UiSystem ui;
    private Selectable? focused;

    internal UiFocus(UiSystem ui) => this.ui = ui;

    /// <summary>The element the focus is on; null while none is shown.</summary>
    public Selectable? Focused => focused;

    /// <summary>Every element the focus can reach now, in reading order.</summary>
    public IReadOnlyList<Selectable> Reachable()
    {
        var found = new List<(Selectable S, Vector2 At)>();
        foreach (var s in ui.Host.FindComponents<Selectable>())
            if (CentreIfReachable(s) is { } at) found.Add((s, at));
        return found.OrderBy(f => MathF.Round(f.At.Y / RowHeight)).ThenBy(f => f.At.X).Select(f => f.S).ToList();
    }

    /// <summary>Moves the focus one step; the first step from no focus lands on the first element.</summary>
    public void Move(FocusMove move)
    {
        var all = Reachable();
        if (all.Count == 0) { focused = null; return; }
        int at = focused is null ? -1 : IndexOf(all, focused);
        if (at < 0) { focused = move == FocusMove.Previous ? all[^1] : all[0]; return; }
        focused = move switch
        {
            FocusMove.Next => all[(at + 1) % all.Count],
            FocusMove.Previous => all[(at - 1 + all.Count) % all.Count],
            _ => Nearest(all, focused!, Direction(move)) ?? focused,
        };
    }

    /// <summary>Presses the focused element as a tap would; false when nothing is focused.</summary>
    public bool Submit()
    {
        Validate();
        if (focused is null) return false;
        focused.Submit();
        Validate();
        return true;
    }

    public void Clear() => focused = null;

    /// <summary>Reads this frame's focus keys and pad buttons; the presses it uses are hidden from the game.</summary>
    internal void Update()
    {
        var input = ui.Host.Input;
        if (input.PointerEdges.Count > 0) focused = null;
        // The ad card lies over everything: nothing under it may be focused or pressed.
        if (ui.Host.TryGetService<Ads.AdsService>()?.BlocksInput == true)
        {
            focused = null;
            return;
        }
        Validate();
        var pad = input.Pad;
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Tab)) Move(shift ? FocusMove.Previous : FocusMove.Next);
        if (pad.GetButtonDown(PadButton.RightShoulder)) Move(FocusMove.Next);
        if (pad.GetButtonDown(PadButton.LeftShoulder)) Move(FocusMove.Previous);

        // Looking for a stick costs a search of the scene: only when an arrow key went down.
        bool arrowDown = input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right);
        bool arrows = arrowDown && !MovementStickShows();
        Step(FocusMove.Up, pad.GetButtonDown(PadButton.DpadUp) || arrows && input.GetKeyDown(Key.Up));
        Step(FocusMove.Down, pad.GetButtonDown(PadButton.DpadDown) || arrows && input.GetKeyDown(Key.Down));
        Step(FocusMove.Left, pad.GetButtonDown(PadButton.DpadLeft) || arrows && input.GetKeyDown(Key.Left));
        Step(FocusMove.Right, pad.GetButtonDown(PadButton.DpadRight) || arrows && input.GetKeyDown(Key.Right));

        if (focused is null) return;
        if (input.GetKeyDown(Key.Enter))
        {
            input.ConsumeKey(Key.Enter);
            Submit();
        }
        if (pad.GetButtonDown(PadButton.South))
        {
            pad.Consume(PadButton.South);
            Submit();
        }
    }

    private void Step(FocusMove move, bool asked)
    {
        if (!asked) return;
        // A focused slider takes left and right as its own.
        if (focused is Slider slider && move is FocusMove.Left or FocusMove.Right)
            slider.Nudge(move == FocusMove.Right ? 1 : -1);
        else Move(move);
    }

    private void Validate()
    {
        if (focused is not null && CentreIfReachable(focused) is null) focused = null;
    }

    private bool MovementStickShows()
    {
        foreach (var stick in ui.Host.FindComponents<Sticks.LeftStick>())
            if (stick.IsActiveAndEnabled && !ui.Host.Time.Paused) return true;
        return false;
    }

    /// <summary>The element's centre in window pixels when it is interactable and on top there.</summary>
    private Vector2? CentreIfReachable(Selectable s)
    {
        if (s.IsDestroyed || !s.Interactable || !s.IsActiveAndEnabled) return null;
        var rect = s.GetComponent<RectTransform>();
        var canvas = rect?.Canvas;
        if (rect is null || canvas is null) return null;
        var centre = canvas.ToWindow(rect.CanvasRect.Center);
        var hit = ui.HitTest(centre, out _);
        for (var o = hit?.GameObject; o is not null; o = o.Parent)
            if (o == s.GameObject) return centre;
        return null;
    }

    private Selectable? Nearest(IReadOnlyList<Selectable> all, Selectable from, Vector2 direction)
    {
        var origin = CentreIfReachable(from)!.Value;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in all)
        {
            if (s == from) continue;
            var offset = CentreIfReachable(s)!.Value - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    /// <summary>Window pixels run y down.</summary>
    private static Vector2 Direction(FocusMove move) => move switch
    {
        FocusMove.Up => new Vector2(0, -1),
        FocusMove.Down => new Vector2(0, 1),
        FocusMove.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    private static int IndexOf(IReadOnlyList<Selectable> all, Selectable s)
    {
        for (int i = 0; i < all.Count; i++)
            if (all[i] == s) return i;
        return -1;
    }
}
