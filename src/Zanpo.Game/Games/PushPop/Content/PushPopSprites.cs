using Zanpo.Game.Content;

namespace Zanpo.Game.Games.PushPop.Content;

/// <summary>The push-pop pictures, painted by code: the three fever gauge fills and the fever glow.</summary>
public static class PushPopSprites
{
    private const int GaugeWidth = 256, GaugeHeight = 32;

    /// <summary>The gauge fill as it charges: cool blue, warm orange, hot pink.</summary>
    public static IReadOnlyList<Sprite> Gauges => new[]
    {
        Gauge("pushpop-gauge0", "#7fdcff", "#2a8fe0"),
        Gauge("pushpop-gauge1", "#ffd36b", "#ff8a1f"),
        Gauge("pushpop-gauge2", "#ff9ad5", "#ff2f7d"),
    };

    private static Sprite Gauge(string key, string top, string bottom) => SpriteCache.Get(key, () =>
        new ShapePainter(GaugeWidth, GaugeHeight)
            .RoundRectGradient(0, 0, GaugeWidth, GaugeHeight, GaugeHeight / 2f, Color.FromHex(top), Color.FromHex(bottom))
            .RoundRect(8, 4, GaugeWidth - 16, 7, 3.5f, Color.White.WithAlpha(0.55f))
            .ToSprite(key, 0.5f, 0.5f));

    /// <summary>A soft round glow, tinted by the fever flash.</summary>
    public static Sprite FeverGlow => SpriteCache.Get("pushpop-glow", () =>
    {
        var p = new ShapePainter(128, 128);
        for (int r = 64; r > 0; r -= 4) p.Circle(64, 64, r, Color.White.WithAlpha(0.06f));
        return p.ToSprite("pushpop-glow", 0.5f, 0.5f);
    });
}
