namespace Zanpo.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units, origin bottom left, y up.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>
/// Where a UI element sits inside its parent's rect: anchors (0..1 of the parent), a pivot (0..1
/// of itself), an anchored position of the pivot from the anchors, and a size added to the
/// anchors' span. The object's Transform.LocalPosition (x, y) adds on top and its LocalScale scales
/// about the pivot, so generic moves, shakes and scale tweens work on UI too.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Sets both anchors to one point of the parent (a fixed-size element).</summary>
    public RectTransform Anchor(float x, float y)
    {
        AnchorMin = AnchorMax = new Vector2(x, y);
        return this;
    }

    /// <summary>Stretches over the parent with margins (left, bottom, right, top) in canvas units.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>The canvas this element is drawn on (nearest in the parents, itself included).</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The unscaled size from anchors and size delta, in the parent's units.</summary>
    public Vector2 LocalSize(Vector2 parentSize) => (AnchorMax - AnchorMin) * parentSize + SizeDelta;

    /// <summary>The element's rectangle on its canvas, scales of itself and its parents applied.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var (origin, scale, size) = Placement();
            var min = origin - Pivot * size * scale;
            return new UiRect(min.X, min.Y, size.X * scale.X, size.Y * scale.Y);
        }
    }

    /// <summary>The pivot's point on the canvas, the scale from local units to canvas units and the local size.</summary>
    internal (Vector2 origin, Vector2 scale, Vector2 size) Placement()
    {
        var parentObj = GameObject.Parent;
        var parentRect = parentObj?.GetComponent<RectTransform>();
        Vector2 parentOrigin, parentScale, parentSize, parentPivot;
        if (parentRect is not null && parentObj!.GetComponent<Canvas>() is null)
        {
            (parentOrigin, parentScale, parentSize) = parentRect.Placement();
            parentPivot = parentRect.Pivot;
        }
        else
        {
            var canvasSize = (parentObj?.GetComponentInParent<Canvas>() ?? GameObject.GetComponent<Canvas>())?.Size ?? new Vector2(1280, 720);
            if (GameObject.GetComponent<Canvas>() is not null)
                return (canvasSize * Pivot, Vector2.One, canvasSize);
            parentOrigin = Vector2.Zero;
            parentScale = Vector2.One;
            parentSize = canvasSize;
            parentPivot = Vector2.Zero;
        }
        var size = LocalSize(parentSize);
        var parentMin = -parentPivot * parentSize;
        var anchorMinPt = parentMin + AnchorMin * parentSize;
        var anchorMaxPt = parentMin + AnchorMax * parentSize;
        var lp = Transform.LocalPosition;
        var pivotLocal = Vector2.Lerp(anchorMinPt, anchorMaxPt, Pivot) + AnchoredPosition + new Vector2(lp.X, lp.Y);
        var origin = parentOrigin + pivotLocal * parentScale;
        var ls = Transform.LocalScale;
        return (origin, parentScale * new Vector2(ls.X, ls.Y), size);
    }
}
