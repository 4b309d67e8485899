using Zanpo.Game.Content;

namespace Zanpo.Game.Games.Sumo.Content;

/// <summary>
/// The three stages, each a picture wider and taller than the 16:9 view (24 x 13.5 units): the ring
/// under its roof with the crowd, the boss's night arena and the heaven of clouds.
/// </summary>
public static class SumoBackdrops
{
    private const int Width = 864, Height = 486;
    /// <summary>36 pixels a unit: the picture spans 24 x 13.5 world units.</summary>
    public const float PixelsPerUnit = 36f;
    /// <summary>The ring's top edge in the picture, where the fighters stand (world y −2.6 with the picture centred at y 1).</summary>
    private const int RingTop = 372;

    private static readonly Lazy<Sprite> normal = new(() => PaintArena("sumoRing", Color.FromHex("#fff0c8"), Color.FromHex("#ffd88a"), Color.FromHex("#9b2d2d"), Color.FromHex("#d94c3d"), night: false));
    private static readonly Lazy<Sprite> boss = new(() => PaintArena("bossRing", Color.FromHex("#3a1840"), Color.FromHex("#7a1e3a"), Color.FromHex("#1d0f24"), Color.FromHex("#5e1b6e"), night: true));
    private static readonly Lazy<Sprite> heaven = new(() => PaintHeaven());

    public static Sprite Normal => normal.Value;
    public static Sprite Boss => boss.Value;
    public static Sprite Heaven => heaven.Value;

    private static Sprite PaintArena(string name, Color wallTop, Color wallBottom, Color roof, Color tassel, bool night)
    {
        var p = new ShapePainter(Width, Height).RoundRectGradient(0, 0, Width, Height, 0, wallTop, wallBottom);
        // The crowd: rows of round faces behind a rail, each row a little smaller.
        var faces = new[] { Color.FromHex("#ffe3c2"), Color.FromHex("#f4c9a0"), Color.FromHex("#ffd9b0"), Color.FromHex("#e8b894") };
        var shirts = new[] { Palette.ButtonRed, Palette.ButtonBlue, Palette.ButtonGreen, Palette.ButtonOrange, Color.FromHex("#9b6bff"), Color.White };
        for (int row = 0; row < 6; row++)
        {
            int y = 130 + row * 38;
            int r = 9 + row;
            p.RoundRect(0, y + r, Width, 40, 0, Color.Lerp(Color.FromHex("#8b5a3c"), Color.FromHex("#5e3a26"), row / 6f));
            for (int i = 0; i * (r * 2 + 10) < Width + 40; i++)
            {
                int x = i * (r * 2 + 10) + (row % 2) * r;
                p.RoundRect(x - r, y + r - 4, r * 2, r * 2, r * 0.6f, shirts[(i * 7 + row * 3) % shirts.Length]);
                p.Circle(x, y, r, faces[(i + row) % faces.Length]);
                p.Circle(x - r * 0.35f, y - 1, 2, Palette.Eye).Circle(x + r * 0.35f, y - 1, 2, Palette.Eye);
                p.Ellipse(x, y - r * 0.75f, r * 0.9f, r * 0.35f, Palette.ZanpoHair);
            }
        }
        // The hanging roof with its tassels.
        p.Polygon(roof, (60, 60), (Width - 60, 60), (Width - 10, 120), (10, 120));
        p.RoundRect(0, 120, Width, 12, 0, Color.Lerp(roof, Color.Black, 0.3f));
        foreach (int tx in new[] { 150, Width - 166 }) p.RoundRect(tx, 132, 16, 40, 6, tassel).Circle(tx + 8, 176, 12, tassel);
        // The clay ring: a raised mound with its straw edge.
        p.RoundRect(0, RingTop, Width, Height - RingTop, 0, Color.FromHex("#d9b27a"));
        p.RoundRect(0, RingTop - 6, Width, 14, 6, Color.FromHex("#e9d9a0"));
        p.RoundRect(0, RingTop + 40, Width, Height - RingTop - 40, 0, Color.FromHex("#c49a62"));
        p.RoundRect(0, RingTop + 40, Width, 10, 0, Color.FromHex("#e9d9a0"));
        // The start lines in the middle of the ring.
        p.RoundRect(Width / 2 - 70, RingTop + 16, 12, 8, 2, Color.White).RoundRect(Width / 2 + 58, RingTop + 16, 12, 8, 2, Color.White);
        // The boss fights at night under a violet light: the whole hall darkens, its crowd included.
        if (night) p.Shade(Color.FromHex("#2a0f33"), Color.FromHex("#5a1438"), 0.5f);
        return p.ToSprite(name, 0.5f, 0.5f, PixelsPerUnit);
    }

    private static Sprite PaintHeaven()
    {
        var p = new ShapePainter(Width, Height).RoundRectGradient(0, 0, Width, Height, 0, Color.FromHex("#9fd8ff"), Color.FromHex("#fff6d8"));
        // Golden rays from a light above the ring.
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.PI * (0.1f + 0.8f * i / 11f);
            p.Polygon(Color.FromHex("#fff3b0").WithAlpha(0.35f), (Width / 2f, -40), (Width / 2f + MathF.Cos(a - 0.05f) * 900, -40 + MathF.Sin(a - 0.05f) * 900), (Width / 2f + MathF.Cos(a + 0.05f) * 900, -40 + MathF.Sin(a + 0.05f) * 900));
        }
        p.Circle(Width / 2f, -20, 90, Color.FromHex("#fffbe0"));
        // Clouds drifting behind, and a cloud floor for the ring.
        var cloud = Color.White;
        for (int i = 0; i < 7; i++)
        {
            float x = 60 + i * 128, y = 120 + (i % 3) * 60;
            p.Ellipse(x, y, 60, 24, cloud.WithAlpha(0.9f)).Circle(x - 24, y - 14, 24, cloud.WithAlpha(0.9f)).Circle(x + 18, y - 20, 30, cloud.WithAlpha(0.9f));
        }
        p.RoundRect(0, RingTop, Width, Height - RingTop, 0, Color.FromHex("#fdfcff"));
        for (int x = 0; x < Width; x += 64) p.Circle(x, RingTop, 40, Color.White);
        p.RoundRect(0, RingTop + 40, Width, 8, 0, Color.FromHex("#ffd84d"));
        return p.ToSprite("heaven", 0.5f, 0.5f, PixelsPerUnit);
    }
}
