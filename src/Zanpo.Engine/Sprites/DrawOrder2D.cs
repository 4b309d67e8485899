namespace Zanpo.Engine.Sprites;

/// <summary>
/// The order 2D things are drawn in, back to front: sorting layer, then sorting order, then
/// position — farther from the camera (larger z) first, then higher on the screen (larger y)
/// first, so in a top-down world whoever stands lower overlaps whoever stands behind — and
/// creation order last, so equal items never swap from one frame to the next.
/// </summary>
public static class DrawOrder2D
{
    private static readonly Comparison<Component> ByDrawOrder = Compare;

    public static int Compare(ISortedRenderer2D a, ISortedRenderer2D b)
    {
        int c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        var pa = a.SortPosition;
        var pb = b.SortPosition;
        c = pb.Z.CompareTo(pa.Z);
        if (c != 0) return c;
        return pb.Y.CompareTo(pa.Y);
    }

    /// <summary>Sorts renderers (components that are <see cref="ISortedRenderer2D"/>) back to front.</summary>
    public static void Sort(List<Component> renderers) => renderers.Sort(ByDrawOrder);

    private static int Compare(Component a, Component b)
    {
        int c = Compare((ISortedRenderer2D)a, (ISortedRenderer2D)b);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }
}
