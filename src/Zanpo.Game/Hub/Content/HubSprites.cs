using Zanpo.Game.Content;

namespace Zanpo.Game.Hub.Content;

/// <summary>
/// The menu pictures of the hub: glossy entry buttons in blue, red and green, a coin, a sunburst
/// behind the title and a music note, all painted by code.
/// </summary>
public static class HubSprites
{
    /// <summary>A glossy pill-shaped button face: a darker rim, a top-to-bottom shade and a shine.</summary>
    public static Sprite Button(string name, Color color) => SpriteCache.Get("button-" + name + color, () => DrawButton(name, color));

    public static Sprite Coin() => SpriteCache.Get("coin", DrawCoin);

    /// <summary>Soft yellow rays round a bright centre, for behind the title's name.</summary>
    public static Sprite Sunburst() => SpriteCache.Get("sunburst", DrawSunburst);

    /// <summary>A music note, crossed out when <paramref name="muted"/>.</summary>
    public static Sprite MusicNote(bool muted) => SpriteCache.Get(muted ? "music-off" : "music-on", () => DrawMusicNote(muted));

    private static Sprite DrawButton(string name, Color color)
    {
        const int w = 320, h = 100;
        var rim = Color.Lerp(color, Color.Black, 0.45f);
        var p = new ShapePainter(w, h)
            .RoundRect(0, 0, w, h, 30, rim)
            .RoundRectGradient(4, 4, w - 8, h - 12, 26, Color.Lerp(color, Color.White, 0.3f), color)
            .RoundRect(18, 10, w - 36, 26, 13, Color.White.WithAlpha(0.35f));
        return p.ToSprite(name);
    }

    private static Sprite DrawCoin()
    {
        var p = new ShapePainter(64, 64)
            .Circle(32, 32, 31, Color.FromHex("#b8860b"))
            .Circle(32, 32, 27, Palette.Gold)
            .Ring(32, 32, 19, 3, Color.FromHex("#e0a800"))
            .RoundRect(28, 18, 8, 28, 3, Color.FromHex("#e0a800"))
            .Ellipse(22, 20, 6, 4, Color.White.WithAlpha(0.7f), -30);
        return p.ToSprite("coin");
    }

    private static Sprite DrawSunburst()
    {
        const int size = 256;
        var centre = Color.FromHex("#fff6c8");
        var ray = Color.FromHex("#ffe27a");
        return Sprite.Generate("sunburst", size, size, (x, y) =>
        {
            float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
            float r = MathF.Sqrt(dx * dx + dy * dy) / (size / 2f);
            if (r >= 1f) return Color.Clear;
            float angle = MathF.Atan2(dy, dx);
            var c = MathF.Sin(angle * 12f) > 0.2f ? ray : centre;
            float fade = Math.Clamp((1f - r) * 3f, 0f, 1f);
            return (r < 0.35f ? centre : c).WithAlpha(0.85f * fade);
        });
    }

    private static Sprite DrawMusicNote(bool muted)
    {
        var dark = Color.FromHex("#2d2a4a");
        var p = new ShapePainter(64, 64)
            .Ellipse(22, 48, 10, 8, dark, -20)
            .Ellipse(46, 42, 10, 8, dark, -20)
            .Capsule(30, 46, 30, 12, 2.5f, dark)
            .Capsule(54, 40, 54, 6, 2.5f, dark)
            .Capsule(30, 12, 54, 6, 4, dark);
        if (muted) p.Capsule(8, 8, 56, 56, 4, Palette.ButtonRed);
        return p.ToSprite(muted ? "music-off" : "music-on");
    }
}
