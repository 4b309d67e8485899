/*
 * Draws the seven food pictures from simple shapes and caches each in a Lazy, so a food is painted
 * when first asked for and its Sprite is then shared by all users. Each painter works from back to
 * front, since a later shape covers an earlier one, and calls Outline once the shapes are in
 * place. At 100 pixels per unit the canvases of 120 to 130 pixels come out 1.2 to 1.3 units
 * across, and the centred pivot lets a food turn about its middle.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.FoodAction.Content;

/// <summary>The food game's foods, painted once per run: seven bright kinds, about one unit across.</summary>
public static class FoodSprites
{
    public const float PixelsPerUnit = 100f;
    private static readonly Color Ink = Color.FromHex("#4a2c1a");

    private static readonly Lazy<Sprite> apple = new(PaintApple);
    private static readonly Lazy<Sprite> coin = new(PaintCoin);
    private static readonly Lazy<Sprite> buger = new(PaintBurger);
    private static readonly Lazy<Sprite> donut = new(PaintDonut);
    private static readonly Lazy<Sprite> banana = new(PaintBanana);
    private static readonly Lazy<Sprite> grape = new(PaintGrape);
    private static readonly Lazy<Sprite> kiwi = new(PaintKiwi);

    public static Sprite Apple => apple.Value;
    public static Sprite Coin => coin.Value;
    public static Sprite Buger => buger.Value;
    public static Sprite Donut => donut.Value;
    public static Sprite Banana => banana.Value;
    public static Sprite Grape => grape.Value;
    public static Sprite Kiwi => kiwi.Value;

    private static Sprite PaintApple() => new ShapePainter(120, 120)
        .Circle(44, 68, 40, Color.FromHex("#ff3b3b")).Circle(76, 68, 40, Color.FromHex("#ff3b3b"))
        .RoundRect(56, 10, 8, 28, 4, Color.FromHex("#7a4a22"))
        .Ellipse(80, 22, 18, 9, Color.FromHex("#4cd964"), -25)
        .Ellipse(38, 52, 10, 16, Color.White.WithAlpha(0.6f), 20)
        .Outline(Ink, 3).ToSprite("foodApple", 0.5f, 0.5f, PixelsPerUnit);

    /// <summary>
    /// The inner disc is 10 pixels smaller in radius than the outer one, which leaves the darker
    /// rim showing.
    /// </summary>
    private static Sprite PaintCoin() => new ShapePainter(120, 120)
        .Circle(60, 60, 54, Color.FromHex("#e0a800"))
        .Circle(60, 60, 44, Palette.Gold)
        .RoundRect(52, 30, 16, 60, 6, Color.FromHex("#e0a800"))
        .Ellipse(42, 40, 10, 14, Color.White.WithAlpha(0.6f), 30)
        .Outline(Ink, 3).ToSprite("foodCoin", 0.5f, 0.5f, PixelsPerUnit);

    /// <summary>
    /// The layers run from the top bun down. The first ellipse reaches y = 72, but the fillings
    /// painted after it hide its lower half, so only the dome remains; moving it later in the chain
    /// would cover them.
    /// </summary>
    private static Sprite PaintBurger() => new ShapePainter(130, 120)
        .Ellipse(65, 40, 58, 32, Color.FromHex("#f5a742"))
        .RoundRect(7, 40, 116, 12, 4, Color.FromHex("#f5a742"))
        .RoundRect(4, 52, 122, 12, 6, Color.FromHex("#5ed35a"))
        .RoundRect(10, 62, 110, 10, 4, Color.FromHex("#ffd23f"))
        .RoundRect(8, 70, 114, 18, 8, Color.FromHex("#7a3e1d"))
        .RoundRect(10, 88, 110, 22, 10, Color.FromHex("#f5a742"))
        .Circle(40, 26, 4, Color.FromHex("#fff3c4")).Circle(64, 18, 4, Color.FromHex("#fff3c4")).Circle(88, 28, 4, Color.FromHex("#fff3c4"))
        .Outline(Ink, 3).ToSprite("foodBurger", 0.5f, 0.5f, PixelsPerUnit);

    private static Sprite PaintDonut()
    {
        // The icing sits 4 pixels above the dough's centre, so 10 pixels of dough show below it
        // and only 2 above.
        var p = new ShapePainter(120, 120)
            .Circle(60, 60, 52, Color.FromHex("#e8a86a"))
            .Circle(60, 56, 46, Color.FromHex("#ff7eb6"));
        (float X, float Y, string C)[] sprinkles = { (36, 40, "#ffffff"), (80, 36, "#3dd6ff"), (88, 70, "#ffd23f"), (34, 76, "#7dff6b"), (60, 92, "#3dd6ff"), (58, 24, "#ffd23f") };
        foreach (var (x, y, c) in sprinkles) p.RoundRect(x - 6, y - 2, 12, 5, 2, Color.FromHex(c));
        // The hole is painted in brown over icing and dough rather than cut out, so it is not
        // see-through.
        return p.Circle(60, 58, 15, Color.FromHex("#b87a45")).Circle(60, 58, 10, Color.FromHex("#7a4a22"))
            .Outline(Ink, 3).ToSprite("foodDonut", 0.5f, 0.5f, PixelsPerUnit);
    }

    private static Sprite PaintBanana()
    {
        var p = new ShapePainter(130, 120);
        for (int i = 0; i <= 12; i++)
        {
            // The angle runs from 27 to 153 degrees in 13 steps, and the minus before the cosine
            // makes the circles go from left to right along a hanging arc.
            float a = MathF.PI * (0.15f + 0.7f * i / 12f);
            // The radius swells from 8 at the tips to 24 in the middle: i = 0 gives a circle near
            // (20, 47) with radius 8, i = 6 one at (65, 80) with radius 24.
            float r = 16f * MathF.Sin(MathF.PI * i / 12f) + 8f;
            p.Circle(65 - 50 * MathF.Cos(a), 20 + 60 * MathF.Sin(a), r, Color.FromHex("#ffe14d"));
        }
        return p.RoundRect(100, 16, 10, 16, 3, Color.FromHex("#7a5a22"))
            .Outline(Ink, 3).ToSprite("foodBanana", 0.5f, 0.5f, PixelsPerUnit);
    }

    private static Sprite PaintGrape()
    {
        var p = new ShapePainter(120, 130);
        // A bunch narrowing downwards: rows of four, three, two and one.
        (float X, float Y)[] berries = { (26, 40), (49, 38), (72, 38), (95, 40), (37, 62), (60, 62), (83, 62), (48, 85), (72, 85), (60, 106) };
        // Berries in a row stand about 23 pixels apart with a radius of 14, so neighbours overlap
        // and the bunch has no gaps along a row.
        foreach (var (x, y) in berries) p.Circle(x, y, 14, Color.FromHex("#9b4dff"));
        // A second pass puts the highlights over the finished bunch, so no later berry can cover
        // one.
        foreach (var (x, y) in berries) p.Circle(x - 5, y - 5, 4, Color.FromHex("#d9b8ff"));
        return p.RoundRect(56, 6, 8, 22, 3, Color.FromHex("#6a4a22"))
            .Ellipse(78, 16, 16, 8, Color.FromHex("#4cd964"), 20)
            .Outline(Ink, 3).ToSprite("foodGrape", 0.5f, 0.5f, PixelsPerUnit);
    }

    private static Sprite PaintKiwi()
    {
        var p = new ShapePainter(120, 120)
            .Circle(60, 60, 54, Color.FromHex("#8a5a2b"))
            .Circle(60, 60, 46, Color.FromHex("#7ed957"))
            .Circle(60, 60, 14, Color.FromHex("#fffbe0"));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            // The twelve seeds sit 30 degrees apart on a ring of radius 26, between the core at 14
            // and the edge of the flesh at 46. Each is turned by the same angle as its place, so i
            // = 3 sits at 90 degrees and is turned by 90.
            p.Ellipse(60 + 26 * MathF.Cos(a), 60 + 26 * MathF.Sin(a), 3, 5, Color.FromHex("#2a2a1a"), i * 30f);
        }
        return p.Outline(Ink, 3).ToSprite("foodKiwi", 0.5f, 0.5f, PixelsPerUnit);
    }
}
