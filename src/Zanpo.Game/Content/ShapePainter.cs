namespace Zanpo.Game.Content;

/// <summary>
/// Paints smooth-edged shapes into a picture made by code, each over what is already there.
/// Coordinates are in pixels, x right and y down, measured to pixel centres; edges are
/// anti-aliased over about one pixel, so pictures look clean when a canvas scales them.
/// </summary>
public sealed class ShapePainter
{
    private readonly Color[] pixels;

    public ShapePainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Hard edges for pixel art: each pixel is in a shape or not, never half covered.</summary>
    public bool Crisp { get; set; }

    /// <summary>One pixel, set outright (pixel art's dots: eyes, highlights).</summary>
    public ShapePainter Pixel(int x, int y, Color color)
    {
        if (x >= 0 && y >= 0 && x < Width && y < Height) Blend(x, y, color, 1f);
        return this;
    }

    /// <summary>A block of whole pixels from (<paramref name="x"/>, <paramref name="y"/>), <paramref name="w"/> by <paramref name="h"/>.</summary>
    public ShapePainter Block(int x, int y, int w, int h, Color color)
    {
        for (int yy = Math.Max(0, y); yy < Math.Min(Height, y + h); yy++)
            for (int xx = Math.Max(0, x); xx < Math.Min(Width, x + w); xx++)
                Blend(xx, yy, color, 1f);
        return this;
    }

    /// <summary>Copies the picture into <paramref name="target"/> with its top left at (<paramref name="atX"/>, <paramref name="atY"/>).</summary>
    public void CopyInto(Sprite target, int atX, int atY)
    {
        for (int y = 0; y < Height; y++)
            Array.Copy(pixels, y * Width, target.Pixels, (atY + y) * target.Width + atX, Width);
    }

    public ShapePainter Circle(float cx, float cy, float r, Color color) =>
        Shape(cx - r, cy - r, cx + r, cy + r, color, (x, y) => Length(x - cx, y - cy) - r);

    /// <summary>An ellipse, optionally turned by <paramref name="degrees"/> (clockwise on screen).</summary>
    public ShapePainter Ellipse(float cx, float cy, float rx, float ry, Color color, float degrees = 0)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        float reach = MathF.Max(rx, ry);
        return Shape(cx - reach, cy - reach, cx + reach, cy + reach, color, (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            float u = dx * cos + dy * sin, v = -dx * sin + dy * cos;
            float k = Length(u / rx, v / ry);
            // Scaled by the gradient so the edge stays about a pixel wide on long thin ellipses.
            float gradient = Length(u / (rx * rx), v / (ry * ry));
            return k < 1e-4f ? -MathF.Min(rx, ry) : k * (k - 1f) / MathF.Max(gradient, 1e-4f);
        });
    }

    public ShapePainter RoundRect(float x, float y, float w, float h, float radius, Color color)
    {
        float cx = x + w / 2, cy = y + h / 2, hx = w / 2, hy = h / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(hx, hy));
        return Shape(x, y, x + w, y + h, color, (px, py) => BoxDistance(px - cx, py - cy, hx, hy, radius));
    }

    /// <summary>A rounded rectangle whose colour runs from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public ShapePainter RoundRectGradient(float x, float y, float w, float h, float radius, Color top, Color bottom)
    {
        float cx = x + w / 2, cy = y + h / 2, hx = w / 2, hy = h / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(hx, hy));
        return Shape(x, y, x + w, y + h, (px, py) => Color.Lerp(top, bottom, (py - y) / MathF.Max(h, 1)),
            (px, py) => BoxDistance(px - cx, py - cy, hx, hy, radius));
    }

    /// <summary>A thick line with round ends.</summary>
    public ShapePainter Capsule(float ax, float ay, float bx, float by, float radius, Color color) =>
        Shape(MathF.Min(ax, bx) - radius, MathF.Min(ay, by) - radius, MathF.Max(ax, bx) + radius, MathF.Max(ay, by) + radius, color,
            (x, y) => SegmentDistance(x, y, ax, ay, bx, by) - radius);

    public ShapePainter Ring(float cx, float cy, float r, float width, Color color) =>
        Shape(cx - r - width, cy - r - width, cx + r + width, cy + r + width, color,
            (x, y) => MathF.Abs(Length(x - cx, y - cy) - r) - width / 2);

    /// <summary>An arc of a ring between two angles in degrees (0 to the right, clockwise on screen).</summary>
    public ShapePainter Arc(float cx, float cy, float r, float width, float fromDegrees, float toDegrees, Color color, int segments = 12)
    {
        float from = fromDegrees * MathF.PI / 180f, to = toDegrees * MathF.PI / 180f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = from + (to - from) * i / segments, a1 = from + (to - from) * (i + 1) / segments;
            Capsule(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r, cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r, width / 2, color);
        }
        return this;
    }

    /// <summary>Any simple polygon, convex or not, its points in order.</summary>
    public ShapePainter Polygon(Color color, params (float X, float Y)[] points)
    {
        if (points.Length < 3) return this;
        float minX = points.Min(p => p.X), minY = points.Min(p => p.Y), maxX = points.Max(p => p.X), maxY = points.Max(p => p.Y);
        return Shape(minX, minY, maxX, maxY, color, (x, y) =>
        {
            float best = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var (xi, yi) = points[i];
                var (xj, yj) = points[j];
                best = MathF.Min(best, SegmentDistance(x, y, xi, yi, xj, yj));
                if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
            }
            return inside ? -best : best;
        });
    }

    /// <summary>A star of <paramref name="spikes"/> points, the first pointing up.</summary>
    public ShapePainter Star(float cx, float cy, float outer, float inner, Color color, int spikes = 5)
    {
        var points = new (float, float)[spikes * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / spikes;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(color, points);
    }

    /// <summary>Blends everything painted so far toward a vertical gradient, keeping its shape.</summary>
    public ShapePainter Shade(Color top, Color bottom, float strength)
    {
        for (int y = 0; y < Height; y++)
        {
            var tint = Color.Lerp(top, bottom, y / (float)Math.Max(1, Height - 1));
            for (int x = 0; x < Width; x++)
            {
                ref var p = ref pixels[y * Width + x];
                if (p.A > 0) p = Color.Lerp(p, tint, strength) with { A = p.A };
            }
        }
        return this;
    }

    /// <summary>A rim <paramref name="width"/> pixels wide around everything painted so far.</summary>
    public ShapePainter Outline(Color color, int width = 3)
    {
        var alpha = pixels.Select(p => p.A).ToArray();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (alpha[y * Width + x] > 0.5f) continue;
                float near = 0;
                for (int oy = -width; oy <= width; oy++)
                    for (int ox = -width; ox <= width; ox++)
                    {
                        int nx = x + ox, ny = y + oy;
                        if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || ox * ox + oy * oy > width * width) continue;
                        near = MathF.Max(near, alpha[ny * Width + nx]);
                    }
                if (near > 0) Blend(x, y, color, near);
            }
        return this;
    }

    /// <summary>The picture as a sprite with a pivot (0..1, y up) and a world size of <paramref name="pixelsPerUnit"/>.</summary>
    public Sprite ToSprite(string name, float pivotX, float pivotY, float pixelsPerUnit = 100f)
    {
        var sprite = ToSprite(name);
        sprite.Pivot = new System.Numerics.Vector2(pivotX, pivotY);
        sprite.PixelsPerUnit = pixelsPerUnit;
        return sprite;
    }

    public Sprite ToSprite(string name)
    {
        var sprite = new Sprite(name, Width, Height);
        Array.Copy(pixels, sprite.Pixels, pixels.Length);
        return sprite;
    }

    private ShapePainter Shape(float minX, float minY, float maxX, float maxY, Color color, Func<float, float, float> distance) =>
        Shape(minX, minY, maxX, maxY, (_, _) => color, distance);

    private ShapePainter Shape(float minX, float minY, float maxX, float maxY, Func<float, float, Color> colorAt, Func<float, float, float> distance)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(minX) - 1), y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float coverage = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
                if (Crisp) coverage = coverage >= 0.5f ? 1f : 0f;
                if (coverage <= 0f) continue;
                Blend(x, y, colorAt(px, py), coverage);
            }
        }
        return this;
    }

    private void Blend(int x, int y, Color src, float coverage)
    {
        ref var dst = ref pixels[y * Width + x];
        float a = src.A * coverage;
        float outA = a + dst.A * (1 - a);
        if (outA <= 1e-5f) return;
        float keep = dst.A * (1 - a);
        dst = new Color(
            (src.R * a + dst.R * keep) / outA,
            (src.G * a + dst.G * keep) / outA,
            (src.B * a + dst.B * keep) / outA,
            outA);
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float BoxDistance(float px, float py, float hx, float hy, float r)
    {
        float qx = MathF.Abs(px) - (hx - r), qy = MathF.Abs(py) - (hy - r);
        return Length(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    private static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float lengthSquared = dx * dx + dy * dy;
        float t = lengthSquared < 1e-6f ? 0 : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / lengthSquared, 0, 1);
        return Length(px - (ax + t * dx), py - (ay + t * dy));
    }
}
