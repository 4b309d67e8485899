namespace Zanpo.Engine.UI;

/// <summary>
/// Routes the pointer to the topmost element that catches it: canvases by sorting order, then
/// later siblings above earlier ones. A press goes to the nearest selectable or pointer handler at
/// or above the hit graphic; the release goes to the same element even if it was hidden since, and
/// a button clicks when the release is still over it. Esc and the pad's start button go back (see
/// <see cref="BackButton"/>); the keyboard and the pad move <see cref="Focus"/>.
/// Runs before any component's Update.
/// </summary>
public sealed class UiSystem : HostService
{
    private const float DragThreshold = 8f;
    private Component? pressed;
    private Vector2 pressCanvasPoint;
    private bool dragging;
    private Selectable? hovered;
    private readonly List<Canvas> live = new();
    private readonly List<Canvas> ordered = new();
    private bool orderDirty = true;
    private int orderVersion = -1;
    private UiFocus? focus;

    /// <summary>The keyboard and pad focus over the buttons shown on top.</summary>
    public UiFocus Focus => focus ??= new UiFocus(this);

    /// <summary>The element the pointer is held on, if any.</summary>
    public Component? PressedElement => pressed;

    /// <summary>True when the last press landed on a UI element (game input should ignore it).</summary>
    public bool PointerOverUi { get; private set; }

    protected internal override void BeforeUpdate()
    {
        RoutePointer();
        Focus.Update();
        var input = Host.Input;
        if (input.GetKeyDown(Input.Key.Escape) || input.Pad.GetButtonDown(Input.PadButton.Start)) GoBack();
        else if (input.Pad.GetButtonDown(Input.PadButton.Back)) CloseTop();
    }

    /// <summary>The pad's back button: closes the ad card or the top panel, and opens nothing.</summary>
    public void CloseTop()
    {
        if (Host.TryGetService<Ads.AdsService>()?.Current is { } card)
        {
            card.Close();
            return;
        }
        TopmostBackButton(fallback: false)?.Click();
    }

    /// <summary>Esc: the ad card closes when it may; else the topmost showing back button is clicked.</summary>
    public void GoBack()
    {
        if (Host.TryGetService<Ads.AdsService>()?.Current is { } card)
        {
            card.Close();
            return;
        }
        (TopmostBackButton(fallback: false) ?? TopmostBackButton(fallback: true))?.Click();
    }

    private Button? TopmostBackButton(bool fallback)
    {
        foreach (var c in CanvasesTopFirst())
        {
            Button? top = null;
            foreach (var g in DrawOrder(c))
                if (g.GameObject.GetComponent<BackButton>() is { Enabled: true } back && back.WhenNothingOpen == fallback
                    && g.GameObject.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } button)
                    top = button;
            if (top is not null) return top;
        }
        return null;
    }

    private void RoutePointer()
    {
        var input = Host.Input;
        var ads = Host.TryGetService<Ads.AdsService>();
        if (input.PointerEdges.Count == 0)
        {
            if (ads?.BlocksInput == true || input.PointerSwallowed) TakeForCard(input);
            else Route(input.PointerPosition, press: false, release: false, input.PointerDelta);
            return;
        }
        var delta = input.PointerDelta;
        foreach (var edge in input.PointerEdges)
        {
            // The card takes a press while it is up and keeps the pointer until the release, so
            // neither the press that closes it nor its release reaches what lies under the card.
            if (ads?.BlocksInput == true || input.PointerSwallowed)
            {
                TakeForCard(input);
                if (edge.Down) ads?.TryCloseAt(edge.Position);
                continue;
            }
            Route(edge.Position, press: edge.Down, release: !edge.Down, delta);
            delta = Vector2.Zero;
        }
    }

    private void TakeForCard(Input.InputState input)
    {
        CancelPress();
        input.SwallowPointer();
        PointerOverUi = true;
    }

    private void Route(Vector2 windowPos, bool press, bool release, Vector2 delta)
    {
        // Nothing to route while the pointer rests and nothing is held: skip the hit test.
        if (!press && !release && pressed is null && delta == Vector2.Zero && !orderDirty)
            return;
        var hit = HitTest(windowPos, out var canvas);
        var canvasPos = canvas?.FromWindow(windowPos) ?? windowPos;
        var e = new PointerEvent(canvasPos, windowPos, delta / (canvas?.Scale ?? 1f));
        PointerOverUi = hit is not null;

        var nowHovered = hit is null ? null : HandlerFor(hit) as Selectable;
        if (nowHovered != hovered)
        {
            if (hovered is not null) hovered.IsHovered = false;
            hovered = nowHovered;
            if (hovered is not null) hovered.IsHovered = true;
        }

        if (press)
        {
            pressed = hit is null ? null : HandlerFor(hit);
            pressCanvasPoint = canvasPos;
            dragging = false;
            switch (pressed)
            {
                case Selectable s when s.Interactable:
                    s.IsPressed = true;
                    s.PointerDown(e);
                    break;
                case PointerHandlers h:
                    h.Down(e);
                    break;
            }
        }

        if (pressed is not null)
        {
            if (!dragging && Vector2.Distance(canvasPos, pressCanvasPoint) > DragThreshold)
            {
                dragging = true;
                if (pressed is PointerHandlers ph && ph.WantsDrag) ph.BeginDrag(e);
            }
            if (dragging && e.CanvasDelta != Vector2.Zero)
            {
                if (pressed is PointerHandlers ph && ph.WantsDrag) ph.Drag(e);
                else if (pressed is Selectable s && s.Interactable) s.PointerDrag(e);
            }
        }

        if (release && pressed is not null)
        {
            var target = pressed;
            pressed = null;
            bool over = hit is not null && IsSelfOrAncestor(target.GameObject, hit.GameObject);
            switch (target)
            {
                case Selectable s:
                    s.IsPressed = false;
                    if (s.Interactable) s.PointerUp(e, over);
                    break;
                case PointerHandlers h:
                    if (dragging && h.WantsDrag) h.EndDrag(e);
                    h.Up(e);
                    break;
            }
            if (dragging && hit is not null)
                for (var o = hit.GameObject; o is not null; o = o.Parent)
                    if (o.GetComponent<PointerHandlers>() is { WantsDrop: true } dropTarget && dropTarget != target)
                    {
                        dropTarget.Drop(e);
                        break;
                    }
            dragging = false;
        }
    }

    /// <summary>Drops the held element without a release (it has let go by itself).</summary>
    internal void ForgetPress(Component element)
    {
        if (pressed != element) return;
        pressed = null;
        dragging = false;
    }

    private void CancelPress()
    {
        if (pressed is Selectable s) s.IsPressed = false;
        if (hovered is not null) hovered.IsHovered = false;
        pressed = null;
        hovered = null;
        dragging = false;
        PointerOverUi = false;
    }

    /// <summary>The topmost active graphic that catches the pointer at a window point.</summary>
    public Graphic? HitTest(Vector2 windowPoint, out Canvas? canvas)
    {
        canvas = null;
        foreach (var c in CanvasesTopFirst())
        {
            var p = c.FromWindow(windowPoint);
            Graphic? top = null;
            foreach (var g in DrawOrder(c))
                if (g.RaycastTarget && g.IsActiveAndEnabled && g.Color.A > 0.001f && g.Rect.CanvasRect.Contains(p))
                    top = g;
            if (top is not null) { canvas = c; return top; }
        }
        return null;
    }

    /// <summary>Canvases in drawing order: lowest sorting order first, then creation order. The list is reused.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        if (orderDirty || orderVersion != Host.UiOrderVersion)
        {
            ordered.Clear();
            foreach (var c in live)
                if (!c.IsDestroyed) ordered.Add(c);
            // Sorting orders change rarely but may change at any time; a stable sort keeps creation order.
            var sorted = ordered.OrderBy(c => c.SortingOrder).ThenBy(c => c.Order).ToList();
            ordered.Clear();
            ordered.AddRange(sorted);
            orderDirty = false;
            orderVersion = Host.UiOrderVersion;
        }
        return ordered;
    }

    internal void Register(Canvas canvas)
    {
        if (!live.Contains(canvas)) live.Add(canvas);
        orderDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        live.Remove(canvas);
        orderDirty = true;
    }

    /// <summary>The graphics of a canvas in drawing order (depth first, children after parents).</summary>
    public static IEnumerable<Graphic> DrawOrder(Canvas canvas)
    {
        foreach (var g in Walk(canvas.GameObject)) yield return g;
    }

    /// <summary>The centre of a UI element or a world object in window pixels (for scripts).</summary>
    public Vector2? WindowPointOf(GameObject obj)
    {
        var rect = obj.GetComponent<RectTransform>();
        var canvas = rect?.Canvas;
        if (rect is not null && canvas is not null) return canvas.ToWindow(rect.CanvasRect.Center);
        var cam = Rendering.Camera.Main(Host);
        if (cam is null) return null;
        var sp = cam.WorldToScreenPoint(obj.Transform.Position);
        if (sp.Z <= 0) return null;
        var s = Host.Screen;
        return new Vector2(sp.X / s.ReferenceWidth * s.Width, (1f - sp.Y / s.ReferenceHeight) * s.Height);
    }

    private IEnumerable<Canvas> CanvasesTopFirst()
    {
        var list = CanvasesInDrawOrder();
        for (int i = list.Count - 1; i >= 0; i--) yield return list[i];
    }

    private static IEnumerable<Graphic> Walk(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) yield break;
        foreach (var c in obj.Components)
            if (c is Graphic g && !g.IsDestroyed) yield return g;
        foreach (var child in obj.Transform.Children.ToArray())
        {
            if (child.GameObject.GetComponent<Canvas>() is not null) continue;
            foreach (var g in Walk(child.GameObject)) yield return g;
        }
    }

    private static Component? HandlerFor(Graphic hit)
    {
        for (var o = hit.GameObject; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
                if (!c.IsDestroyed && c.Enabled && (c is Selectable || c is PointerHandlers)) return c;
            if (o.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static bool IsSelfOrAncestor(GameObject ancestor, GameObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
