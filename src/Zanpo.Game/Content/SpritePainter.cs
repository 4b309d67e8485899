/*
 * Draws shapes into one sprite that the painter holds, chaining because each painting call returns
 * the painter. A shape supplies a signed distance, negative inside and positive outside, which
 * Fill turns into edge coverage and blends over the pixels already there. Shade and Outline read
 * the whole picture as it stands, so they act only on what was painted before them. Done comes
 * last and hands out the sprite.
 */
using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;

namespace Zanpo.Game.Content;

/// <summary>
/// Paints simple shapes into a generated picture, each over what is already there: boxes,
/// rounded boxes, circles, ellipses and triangles with soft edges, then a shade and an outline.
/// Coordinates are pixels from the top left, y down; <see cref="Done"/> hands over the sprite.
/// </summary>
public sealed class SpritePainter
{
    private readonly Sprite sprite;

    public SpritePainter(string name, int width, int height, float pixelsPerUnit = 100f)
    {
        sprite = new Sprite(name, width, height) { PixelsPerUnit = pixelsPerUnit };
    }

    public int Width => sprite.Width;
    public int Height => sprite.Height;

    public SpritePainter Box(float x, float y, float w, float h, Color color) => RoundBox(x, y, w, h, 0, color);

    public SpritePainter RoundBox(float x, float y, float w, float h, float radius, Color color)
    {
        float cx = x + w / 2, cy = y + h / 2, hx = w / 2, hy = h / 2;
        // A radius beyond half the shorter side is cut to that half, which gives fully round ends.
        // Width and height must not be negative, or Math.Clamp throws because its upper limit
        // falls below zero.
        float r = Math.Clamp(radius, 0, MathF.Min(hx, hy));
        return Fill(x, y, x + w, y + h, color, (px, py) =>
        {
            // With a 10 by 6 box at the origin and radius 2, the point (10, 3) gives qx 2 and qy
            // -1, so the distance is 2 + 0 - 2 = 0, on the edge. The centre gives 0 - 1 - 2 = -3,
            // its distance to the nearest side.
            float qx = MathF.Abs(px - cx) - (hx - r), qy = MathF.Abs(py - cy) - (hy - r);
            return MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        });
    }

    public SpritePainter Circle(float cx, float cy, float r, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, color, (px, py) => MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r);

    public SpritePainter Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, color, (px, py) =>
        {
            // An approximation scaled by the shorter radius; both radii must be above zero. With
            // radii 20 and 10, one pixel beyond the long end gives 0.05 * 10 = 0.5 instead of 1,
            // so the edge is softer there.
            float u = (px - cx) / rx, v = (py - cy) / ry;
            return (MathF.Sqrt(u * u + v * v) - 1f) * MathF.Min(rx, ry);
        });

    public SpritePainter Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        // The sign of the area lets the corners come in either winding order; without it one order
        // would count the inside as outside.
        float sign = Cross(b - a, c - a) >= 0 ? 1f : -1f;
        return Fill(minX, minY, maxX, maxY, color, (px, py) =>
        {
            var p = new Vector2(px, py);
            // The largest of the three edge distances is negative only when the point lies inside
            // all three edges.
            return MathF.Max(EdgeDistance(p, a, b, sign), MathF.Max(EdgeDistance(p, b, c, sign), EdgeDistance(p, c, a, sign)));
        });
    }

    /// <summary>Tints what is painted towards <paramref name="light"/> at the top and <paramref name="dark"/> at the bottom.</summary>
    public SpritePainter Shade(Color light, Color dark, float amount)
    {
        for (int y = 0; y < Height; y++)
        {
            // The top row gets light and the last row dark; a one-row picture would divide by
            // zero, so it takes light.
            var tint = Color.Lerp(light, dark, Height <= 1 ? 0 : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++)
            {
                var c = sprite[x, y];
                if (c.A <= 0) continue;
                var mixed = Color.Lerp(c, tint, amount);
                // The old alpha is put back so that tinting leaves soft edges as they were.
                sprite[x, y] = mixed with { A = c.A };
            }
        }
        return this;
    }

    /// <summary>Draws a border of <paramref name="width"/> pixels around everything painted so far.</summary>
    public SpritePainter Outline(Color color, int width)
    {
        // The alphas are copied first because the loop writes borders into the same picture;
        // reading live values would let fresh border pixels grow borders of their own.
        var alpha = new float[Width * Height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = sprite.Pixels[i].A;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float own = alpha[y * Width + x];
                if (own >= 0.99f) continue;
                float near = 0;
                for (int dy = -width; dy <= width; dy++)
                    for (int dx = -width; dx <= width; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || dx * dx + dy * dy > width * width) continue;
                        near = MathF.Max(near, alpha[ny * Width + nx]);
                    }
                if (near <= own) continue;
                var c = sprite[x, y];
                // Only the missing cover is added: an edge pixel of alpha 0.3 beside a solid one
                // gets the outline colour at 0.7 of its alpha.
                float a = near - own;
                sprite[x, y] = Over(c, color.WithAlpha(color.A * a));
            }
        }
        return this;
    }

    public SpritePainter Pivot(float x, float y)
    {
        // Stored as given, without conversion from the pixel coordinates the shapes use.
        sprite.Pivot = new Vector2(x, y);
        return this;
    }

    public Sprite Done()
    {
        // Touch follows the last pixel write. The caller gets the painter's own sprite, not a
        // copy, so painting on afterwards would change it.
        sprite.Touch();
        return sprite;
    }

    private SpritePainter Fill(float minX, float minY, float maxX, float maxY, Color color, Func<float, float, float> distance)
    {
        // The box is one pixel wider than the shape to keep its soft rim, then clipped to the
        // picture, so shapes may hang over the border.
        int x0 = Math.Max(0, (int)MathF.Floor(minX) - 1), y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Measured at the pixel's centre: distance -0.5 or less covers fully, 0 covers
                // half, and 0.5 or more not at all.
                float cover = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f);
                if (cover > 0) sprite[x, y] = Over(sprite[x, y], color.WithAlpha(color.A * cover));
            }
        return this;
    }

    private static Color Over(Color dst, Color src)
    {
        float outA = src.A + dst.A * (1 - src.A);
        if (outA <= 1e-5f) return Color.Clear;
        // Colours are not premultiplied, hence the division by outA below. Half-clear red over an
        // empty pixel stays pure red at alpha 0.5 instead of darkening.
        float keep = dst.A * (1 - src.A);
        return new Color((src.R * src.A + dst.R * keep) / outA, (src.G * src.A + dst.G * keep) / outA, (src.B * src.A + dst.B * keep) / outA, outA);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static float EdgeDistance(Vector2 p, Vector2 from, Vector2 to, float sign)
    {
        var edge = to - from;
        float length = edge.Length();
        // Divided by the edge length, the cross product is a distance in pixels. An edge with
        // almost no length returns 0 to avoid dividing by nearly zero.
        return length < 1e-5f ? 0 : -sign * Cross(edge, p - from) / length;
    }
}
