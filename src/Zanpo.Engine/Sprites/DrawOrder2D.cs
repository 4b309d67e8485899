namespace Zanpo.Engine.Sprites;

/// <summary>
/// The order 2D things are drawn in, back to front: sorting layer, then sorting order, then
/// position — farther from the camera (larger z) first, then higher on the screen (larger y)
/// first, so in a top-down world whoever stands lower overlaps whoever stands behind — and
/// creation order last, so equal items never swap from one frame to the next.
/// </summary>
public static class DrawOrder2D
{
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

    [ThreadStatic] private static Key[]? keys;

    /// <summary>Sorts renderers (components that are <see cref="ISortedRenderer2D"/>) back to front.</summary>
    public static void Sort(List<Component> renderers)
    {
        // Each renderer's layer, order and position are read once into a key, not in every
        // comparison (a frame of 2,000 sprites makes some 20,000); the order is the same.
        int n = renderers.Count;
        if (n < 2) return;
        var buffer = keys is { } k && k.Length >= n ? k : keys = new Key[Math.Max(n, (keys?.Length ?? 0) * 2)];
        var span = buffer.AsSpan(0, n);
        for (int i = 0; i < n; i++)
        {
            var item = renderers[i];
            var r = (ISortedRenderer2D)item;
            var p = r.SortPosition;
            span[i] = new Key(r.SortingLayer, r.SortingOrder, p.Z, p.Y, item.Order, item);
        }
        span.Sort(new KeyOrder());
        for (int i = 0; i < n; i++)
        {
            renderers[i] = span[i].Item;
            span[i] = default; // keeps no renderer alive after the frame
        }
    }

    private readonly record struct Key(int Layer, int Order, float Z, float Y, long Created, Component Item);

    private readonly struct KeyOrder : IComparer<Key>
    {
        public int Compare(Key a, Key b)
        {
            int c = a.Layer.CompareTo(b.Layer);
            if (c != 0) return c;
            c = a.Order.CompareTo(b.Order);
            if (c != 0) return c;
            c = b.Z.CompareTo(a.Z);
            if (c != 0) return c;
            c = b.Y.CompareTo(a.Y);
            return c != 0 ? c : a.Created.CompareTo(b.Created);
        }
    }
}
