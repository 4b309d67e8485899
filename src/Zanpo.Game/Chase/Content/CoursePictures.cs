/*
 * Draws the HUD icons in code with ShapePainter, each call painting a new picture and returning it
 * as a named sprite. Key and KeySlot pass different colours to the same KeyShape, so the filled
 * key covers its slot exactly.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Content;

/// <summary>The chase HUD's generated pictures: the key icon and its empty slot, the coin and the settings gear.</summary>
public static class CoursePictures
{
    public static readonly Color KeyGold = Color.FromHex("#ffc928");
    private static readonly Color KeyShade = Color.FromHex("#c98a00");
    private static readonly Color Ink = Color.FromHex("#5a3a00");

    public static Sprite Key() => KeyShape("keyIcon", KeyGold, KeyShade, Ink);

    /// <summary>The slot a key icon fills: the key's outline, dim.</summary>
    public static Sprite KeySlot() => KeyShape("keySlot", new Color(1, 1, 1, 0.25f), new Color(1, 1, 1, 0.18f), new Color(0, 0, 0, 0.35f));

    public static Sprite Coin() => new ShapePainter(64, 64)
        .Circle(32, 32, 28, Palette.Gold)
        .Circle(32, 32, 20, Color.FromHex("#ffe27a"))
        .RoundRect(28, 18, 8, 28, 0, Palette.Gold)
        .Shade(Color.White, Color.FromHex("#d99a00"), 0.3f)
        .Outline(Color.FromHex("#8a5a00"), 3)
        .ToSprite("coinIcon");

    public static Sprite Gear()
    {
        // Eight discs of radius 7 sit 45 degrees apart, 22 from the centre; i = 2 lands at (32,
        // 54). They reach 29 out, leaving 3 pixels to the canvas edge for the outline, and the
        // radius 21 disc joins them into one wheel.
        var p = new ShapePainter(64, 64);
        var c = Color.FromHex("#e9e6f5");
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            p.Circle(32 + MathF.Cos(a) * 22, 32 + MathF.Sin(a) * 22, 7, c);
        }
        return p.Circle(32, 32, 21, c).Circle(32, 32, 9, Palette.PanelDark).Outline(Palette.PanelDark, 2).ToSprite("gearIcon");
    }

    private static Sprite KeyShape(string name, Color body, Color shade, Color outline)
    {
        // The shaft starts at x = 36, inside the ring's right edge at 42, so the two join. Both
        // teeth start at y = 37, where the shaft ends.
        var p = new ShapePainter(96, 64)
            .Circle(24, 32, 18, body)
            .RoundRect(36, 27, 52, 10, 0, body)
            .RoundRect(70, 37, 8, 14, 0, body)
            .RoundRect(82, 37, 8, 10, 0, body)
            .Circle(24, 32, 7, outline)
            .Shade(body, shade, 0.5f)
            .Outline(outline, 3);
        return p.ToSprite(name);
    }
}
