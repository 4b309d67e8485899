using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Zanpo.Desktop.Text;

/// <summary>
/// One loaded font texture and its glyphs by codepoint. Drawing looks glyphs up in a dictionary
/// (raylib's own lookup is a linear search) and draws them as raylib does, so it also works inside
/// a pushed rlgl transform for text in the world.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Dictionary<int, Glyph> glyphs = new();
    private readonly bool owned;

    private FontAtlas(Font font, bool owned, float spacing)
    {
        Font = font;
        this.owned = owned;
        Spacing = spacing;
        float padding = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
            float advance = info.AdvanceX > 0 ? info.AdvanceX : rec.Width;
            glyphs[info.Value] = new Glyph(source, info.OffsetX - padding, info.OffsetY - padding, advance, rec.Width > 0);
        }
    }

    public Font Font { get; }

    /// <summary>The pixel size the glyphs were drawn at; other sizes scale from it.</summary>
    public int BaseSize => Math.Max(1, Font.BaseSize);

    /// <summary>Extra space after each glyph, as a fraction of the text size (raylib's built-in font needs some).</summary>
    public float Spacing { get; }

    public int GlyphCount => glyphs.Count;

    public static FontAtlas Owned(Font font) => new(font, owned: true, spacing: 0f);

    public static FontAtlas BuiltIn() => new(Raylib.GetFontDefault(), owned: false, spacing: 0.1f);

    public bool Has(int codepoint) => glyphs.TryGetValue(codepoint, out var g) && (g.Visible || g.Advance > 0);

    /// <summary>How far the pen moves after the codepoint at a text size in pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        float scale = size / BaseSize;
        if (glyphs.TryGetValue(codepoint, out var g) && g.Advance > 0) return g.Advance * scale + Spacing * size;
        // A glyph the font does not have still takes room, so the rest of the line stays in place.
        return size * 0.5f + Spacing * size;
    }

    /// <summary>Draws one glyph with its pen position at <paramref name="pen"/> (top of the line).</summary>
    public void DrawGlyph(int codepoint, Vector2 pen, float size, RColor color)
    {
        if (!glyphs.TryGetValue(codepoint, out var g) || !g.Visible) return;
        float scale = size / BaseSize;
        var dest = new Rectangle(pen.X + g.OffsetX * scale, pen.Y + g.OffsetY * scale, g.Source.Width * scale, g.Source.Height * scale);
        Raylib.DrawTexturePro(Font.Texture, g.Source, dest, Vector2.Zero, 0f, color);
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }

    private readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance, bool Visible);
}
