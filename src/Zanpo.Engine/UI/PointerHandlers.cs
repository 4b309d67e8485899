namespace Zanpo.Engine.UI;

/// <summary>Where the pointer is, in canvas units and window pixels, and how it moved this frame.</summary>
public readonly record struct PointerEvent(Vector2 CanvasPosition, Vector2 WindowPosition, Vector2 CanvasDelta);

/// <summary>
/// Pointer handlers on any image or sprite: press, release, drag start, drag, drag end and drop.
/// A held element that is hidden still gets its release and drag end.
/// </summary>
public sealed class PointerHandlers : Component
{
    private readonly List<(string Name, Action<PointerEvent> Action)> down = new(), up = new(), beginDrag = new(), drag = new(), endDrag = new(), drop = new();

    public IEnumerable<string> HandlerNames => down.Concat(up).Concat(beginDrag).Concat(drag).Concat(endDrag).Concat(drop).Select(h => h.Name);
    internal bool WantsDrag => beginDrag.Count + drag.Count + endDrag.Count > 0;
    internal bool WantsDrop => drop.Count > 0;

    public PointerHandlers OnPointerDown(string name, Action<PointerEvent> a) { down.Add((name, a)); return this; }
    public PointerHandlers OnPointerUp(string name, Action<PointerEvent> a) { up.Add((name, a)); return this; }
    public PointerHandlers OnBeginDrag(string name, Action<PointerEvent> a) { beginDrag.Add((name, a)); return this; }
    public PointerHandlers OnDrag(string name, Action<PointerEvent> a) { drag.Add((name, a)); return this; }
    public PointerHandlers OnEndDrag(string name, Action<PointerEvent> a) { endDrag.Add((name, a)); return this; }
    public PointerHandlers OnDrop(string name, Action<PointerEvent> a) { drop.Add((name, a)); return this; }

    internal void Down(PointerEvent e) => Run(down, e);
    internal void Up(PointerEvent e) => Run(up, e);
    internal void BeginDrag(PointerEvent e) => Run(beginDrag, e);
    internal void Drag(PointerEvent e) => Run(drag, e);
    internal void EndDrag(PointerEvent e) => Run(endDrag, e);
    internal void Drop(PointerEvent e) => Run(drop, e);

    private void Run(List<(string Name, Action<PointerEvent> Action)> handlers, PointerEvent e)
    {
        foreach (var h in handlers.ToArray())
        {
            try { h.Action(e); }
            catch (Exception ex) { Log.Error($"{Name}: handler {h.Name} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
    }
}
