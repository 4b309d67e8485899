using System.Numerics;
using Raylib_cs;
using Zanpo.Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Zanpo.Desktop.Text;

/// <summary>
/// Lays out and draws text in a box, in pixels with y down: lines split at '\n', each aligned
/// on its own, the block placed by the alignment's vertical part. Works without allocating.
/// </summary>
internal static class TextPainter
{
    /// <summary>Gap between lines, as a fraction of the text size.</summary>
    public const float LineGap = 0.15f;

    /// <summary>Directions of the outline's copies: eight for thin outlines, sixteen once gaps would show.</summary>
    private static readonly Vector2[] ThinOutline = Circle(8);
    private static readonly Vector2[] ThickOutline = Circle(16);

    public static float LineHeight(float size) => size * (1f + LineGap);

    /// <summary>The widest line's width and the block's height at a text size.</summary>
    public static Vector2 Measure(FontAtlas atlas, string text, float size)
    {
        float widest = 0, width = 0;
        int lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0;
                lines++;
                continue;
            }
            width += atlas.Advance(rune.Value, size);
        }
        widest = MathF.Max(widest, width);
        return new Vector2(widest, lines * size + (lines - 1) * size * LineGap);
    }

    /// <summary>The size to draw at so the widest line fits <paramref name="maxWidth"/> (never larger than asked).</summary>
    public static float FitWidth(FontAtlas atlas, string text, float size, float maxWidth)
    {
        if (maxWidth <= 0) return size;
        float width = Measure(atlas, text, size).X;
        return width > maxWidth ? size * maxWidth / width : size;
    }

    /// <summary>
    /// Draws text aligned in <paramref name="box"/>; with an outline colour, copies offset by
    /// <paramref name="outlineWidth"/> pixels in a ring of directions are drawn under it.
    /// </summary>
    public static void Draw(FontAtlas atlas, string text, Rectangle box, float size, TextAlign align, RColor color, RColor? outline = null, float outlineWidth = 0)
    {
        if (text.Length == 0 || size <= 0.5f) return;
        float blockHeight = Measure(atlas, text, size).Y;
        if (outline is RColor o && o.A > 0 && outlineWidth > 0)
            foreach (var offset in outlineWidth > 2.5f ? ThickOutline : ThinOutline)
                DrawOnce(atlas, text, box with { X = box.X + offset.X * outlineWidth, Y = box.Y + offset.Y * outlineWidth }, blockHeight, size, align, o);
        DrawOnce(atlas, text, box, blockHeight, size, align, color);
    }

    private static void DrawOnce(FontAtlas atlas, string text, Rectangle box, float blockHeight, float size, TextAlign align, RColor color)
    {
        float y = Vertical(align) switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - blockHeight) / 2,
            _ => box.Y + box.Height - blockHeight,
        };
        int horizontal = Horizontal(align);
        int lineStart = 0;
        while (lineStart <= text.Length)
        {
            int lineEnd = text.IndexOf('\n', lineStart);
            if (lineEnd < 0) lineEnd = text.Length;
            var line = text.AsSpan(lineStart, lineEnd - lineStart);
            float width = LineWidth(atlas, line, size);
            float x = horizontal switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2,
                _ => box.X + box.Width - width,
            };
            foreach (var rune in line.EnumerateRunes())
            {
                if (rune.Value != ' ' && rune.Value != '\t' && rune.Value != 0x3000)
                    atlas.DrawGlyph(rune.Value, new Vector2(x, y), size, color);
                x += atlas.Advance(rune.Value, size);
            }
            y += LineHeight(size);
            lineStart = lineEnd + 1;
        }
    }

    private static float LineWidth(FontAtlas atlas, ReadOnlySpan<char> line, float size)
    {
        float width = 0;
        foreach (var rune in line.EnumerateRunes()) width += atlas.Advance(rune.Value, size);
        return width;
    }

    private static Vector2[] Circle(int count) =>
        Enumerable.Range(0, count).Select(i => new Vector2(MathF.Cos(MathF.Tau * i / count), MathF.Sin(MathF.Tau * i / count))).ToArray();

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Horizontal(TextAlign a) => (int)a % 3;

    /// <summary>0 upper, 1 middle, 2 lower.</summary>
    private static int Vertical(TextAlign a) => (int)a / 3;
}
