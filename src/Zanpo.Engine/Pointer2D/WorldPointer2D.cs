using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Pointer2D;

/// <summary>
/// Routes the pointer to 2D colliders in the world, after the user interface has had it: a press
/// that lands on a UI element (or under an interstitial) is left alone. The press goes to the
/// topmost collider under the pointer — the one whose object's sprite or tile layer draws last —
/// that has a <see cref="IPointerHandler2D"/> on its object or a parent; drags and the release go to
/// the same object, and a drag released over another collider drops onto its <see cref="IDropTarget2D"/>.
/// The world point is taken under the topmost active orthographic camera whose viewport holds the pointer.
/// </summary>
public sealed class WorldPointer2D : HostService
{
    /// <summary>Pointer travel (reference units) before a press becomes a drag.</summary>
    public const float DragThreshold = 8f;

    private readonly List<Collider2D> hits = new();
    private readonly List<IPointerHandler2D> handlers = new();
    private GameObject? pressedObject;
    private Collider2D? pressedCollider;
    private Vector2 pressReference;
    private Vector2 lastWorld;
    private bool dragging;

    /// <summary>After the user interface's routing.</summary>
    public override int Order => 10;

    /// <summary>The object a press is held on, if any.</summary>
    public GameObject? Pressed => pressedObject;

    public bool IsDragging => dragging;

    /// <summary>The pointer in the world under the camera that shows it (z = 0), or null when no orthographic camera does.</summary>
    public Vector2? WorldPoint => CameraUnderPointer() is { } cam ? Flat(cam.ScreenToWorldPoint(new Vector3(Host.Input.PointerReference, 0f))) : null;

    /// <summary>The topmost collider at a world point (drawn last), or null.</summary>
    public Collider2D? TopmostAt(Vector2 world, GameObject? except = null)
    {
        Host.Service<PhysicsWorld2D>().OverlapPointAll(world, hits);
        Collider2D? best = null;
        ISortedRenderer2D? bestLook = null;
        foreach (var c in hits)
        {
            if (except is not null && IsInside(c.GameObject, except)) continue;
            var look = LookOf(c.GameObject);
            if (best is null || Above(c, look, best, bestLook)) { best = c; bestLook = look; }
        }
        return best;
    }

    protected internal override void BeforeUpdate()
    {
        var input = Host.Input;
        if (Host.TryGetService<Ads.AdsService>()?.BlocksInput == true)
        {
            Release(null, fireUp: true);
            return;
        }
        if (!input.PointerPressed && !input.PointerReleased && pressedObject is null) return;
        var world = WorldPoint;
        if (input.PointerPressed && pressedObject is null && world is { } start && Host.TryGetService<UiSystem>()?.PointerOverUi != true)
            Press(start, input.PointerReference);

        if (pressedObject is null) return;
        var point = world ?? lastWorld;
        var delta = point - lastWorld;
        lastWorld = point;
        if (!dragging && Vector2.Distance(input.PointerReference, pressReference) > DragThreshold) dragging = true;
        if (dragging && delta != Vector2.Zero && !input.PointerPressed)
        {
            var e = Event(point, delta, over: null);
            foreach (var h in HandlersOf(pressedObject)) h.OnPointerDrag2D(e);
        }
        if (input.PointerReleased || !input.PointerHeld) Release(point, fireUp: true);
    }

    protected internal override void ObjectDestroyed(GameObject obj)
    {
        if (pressedObject == obj) { pressedObject = null; pressedCollider = null; dragging = false; }
    }

    private void Press(Vector2 world, Vector2 reference)
    {
        var hit = TopmostAt(world);
        for (var o = hit?.GameObject; o is not null; o = o.Parent)
        {
            if (HandlersOf(o).Count == 0) continue;
            pressedObject = o;
            pressedCollider = hit;
            pressReference = reference;
            lastWorld = world;
            dragging = false;
            var e = Event(world, Vector2.Zero, over: null);
            foreach (var h in HandlersOf(o)) h.OnPointerDown2D(e);
            return;
        }
    }

    private void Release(Vector2? world, bool fireUp)
    {
        if (pressedObject is not { } target) return;
        var point = world ?? lastWorld;
        var over = TopmostAt(point, except: target);
        var e = Event(point, Vector2.Zero, over);
        bool wasDragging = dragging;
        pressedObject = null;
        dragging = false;
        if (fireUp)
            foreach (var h in HandlersOf(target)) h.OnPointerUp2D(e);
        if (!wasDragging || over is null) return;
        for (var o = over.GameObject; o is not null; o = o.Parent)
        {
            var drop = o.Components.OfType<IDropTarget2D>().Where(d => d is Component { IsActiveAndEnabled: true }).ToList();
            if (drop.Count == 0) continue;
            foreach (var d in drop) d.OnDrop2D(e);
            return;
        }
    }

    private PointerEvent2D Event(Vector2 point, Vector2 delta, Collider2D? over) =>
        new(point, delta, pressedCollider!, over, dragging);

    private List<IPointerHandler2D> HandlersOf(GameObject o)
    {
        handlers.Clear();
        foreach (var c in o.Components)
            if (c is IPointerHandler2D h && (c.Enabled && !c.IsDestroyed)) handlers.Add(h);
        return handlers;
    }

    private Camera? CameraUnderPointer()
    {
        var p = Host.Input.PointerReference;
        var s = Host.Screen;
        Camera? best = null;
        foreach (var cam in Host.FindComponents<Camera>())
        {
            if (!cam.Enabled || !cam.Orthographic) continue;
            var v = cam.Viewport;
            float x = p.X / s.ReferenceWidth, y = p.Y / s.ReferenceHeight;
            if (x < v.X || x > v.X + v.Width || y < v.Y || y > v.Y + v.Height) continue;
            if (best is null || cam.Depth >= best.Depth) best = cam;
        }
        return best;
    }

    private static ISortedRenderer2D? LookOf(GameObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
            foreach (var c in x.Components)
                if (c is ISortedRenderer2D r && c.Enabled) return r;
        return null;
    }

    /// <summary>Whether <paramref name="a"/> is drawn over <paramref name="b"/>: by their looks' draw order, then made later.</summary>
    private static bool Above(Collider2D a, ISortedRenderer2D? lookA, Collider2D b, ISortedRenderer2D? lookB)
    {
        if (lookA is not null && lookB is null) return true;
        if (lookA is null && lookB is not null) return false;
        int c = lookA is null ? b.Transform.Position.Z.CompareTo(a.Transform.Position.Z) : DrawOrder2D.Compare(lookA, lookB!);
        if (c != 0) return c > 0;
        var ca = lookA as Component ?? a;
        var cb = lookB as Component ?? b;
        return ca.Order > cb.Order;
    }

    private static bool IsInside(GameObject o, GameObject root)
    {
        for (var x = o; x is not null; x = x.Parent) if (x == root) return true;
        return false;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
