/*
 * Paints five 320 by 180 pictures in code and keeps each in a Lazy, so a picture is made at its
 * first read and the same Sprite is handed out afterwards. Kitchen, confetti and sparkles are
 * built from shapes, where order matters because later shapes cover earlier ones; sunset and
 * sunburst work out a colour per pixel. Each picture uses Height / 2 = 90 pixels per unit, which
 * makes it 2 units tall and about 3.56 wide.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.FoodAction.Content;

/// <summary>
/// The food game's backdrops, each one 16:9 picture that the camera stretches over its whole
/// view: the kitchen to play in, a sunset for the end, a sunburst and confetti for the clear.
/// </summary>
public static class FoodBackdrops
{
    public const int Width = 320, Height = 180;

    private static readonly Lazy<Sprite> kitchen = new(PaintKitchen);
    private static readonly Lazy<Sprite> sunset = new(PaintSunset);
    private static readonly Lazy<Sprite> sunburst = new(PaintSunburst);
    private static readonly Lazy<Sprite> confetti = new(PaintConfetti);
    private static readonly Lazy<Sprite> sparkles = new(PaintSparkles);

    public static Sprite Kitchen => kitchen.Value;
    public static Sprite Sunset => sunset.Value;
    public static Sprite Sunburst => sunburst.Value;
    public static Sprite Confetti => confetti.Value;
    public static Sprite Sparkles => sparkles.Value;

    private static Sprite PaintKitchen()
    {
        var wall = Color.FromHex("#fff1d6");
        var tile = Color.FromHex("#ffe0b0");
        var p = new ShapePainter(Width, Height).RoundRect(0, 0, Width, Height, 0, wall);
        // Odd rows start 20 pixels in, which makes the checkerboard: row y = 20 gives 1 % 2 * 20 =
        // 20, row y = 40 gives 0. The last row, at 120, reaches down to 140, so the counter and
        // floor must be painted later to cover its lower part.
        for (int y = 0; y < 130; y += 20)
            for (int x = (y / 20) % 2 * 20; x < Width; x += 40) p.Block(x, y, 20, 20, tile);
        // A wide window of blue sky and clouds.
        p.RoundRect(90, 14, 140, 70, 6, Color.FromHex("#c48a4e"))
            .RoundRect(96, 20, 128, 58, 3, Color.FromHex("#8fd8ff"))
            .Ellipse(130, 46, 18, 8, Color.White).Ellipse(146, 40, 14, 9, Color.White).Ellipse(190, 58, 16, 7, Color.White)
            .Block(158, 20, 4, 58, Color.FromHex("#c48a4e")).Block(96, 47, 128, 4, Color.FromHex("#c48a4e"));
        // Shelves with pots and jars either side.
        p.RoundRect(14, 50, 60, 5, 2, Color.FromHex("#a0522d")).RoundRect(246, 50, 60, 5, 2, Color.FromHex("#a0522d"))
            .RoundRect(20, 32, 18, 18, 4, Color.FromHex("#ff5a5f")).RoundRect(44, 36, 14, 14, 3, Color.FromHex("#34c46a"))
            .RoundRect(254, 30, 20, 20, 4, Color.FromHex("#3d8bff")).RoundRect(280, 36, 16, 14, 3, Palette.Gold);
        // The counter and the floor.
        p.RoundRect(0, 128, Width, 10, 0, Color.FromHex("#c48a4e"))
            .RoundRect(0, 138, Width, 42, 0, Color.FromHex("#e9a766"));
        for (int x = 0; x < Width; x += 32) p.Block(x, 138, 2, 42, Color.FromHex("#c48a4e"));
        return p.ToSprite("foodKitchen", 0.5f, 0.5f, Height / 2f);
    }

    private static Sprite PaintSunset()
    {
        var s = Sprite.Generate("foodSunset", Width, Height, (x, y) =>
        {
            float t = y / (float)Height;
            var sky = Color.Lerp(Color.FromHex("#ff9a5a"), Color.FromHex("#ffe08a"), t);
            float dx = x - Width / 2f, dy = y - Height * 0.75f;
            // The sun is a disc of radius 40 around (160, 135), tested on squared distances so no
            // root is needed.
            return dx * dx + dy * dy < 40 * 40 ? Color.FromHex("#fff3c4") : sky;
        });
        // Generate is given no scale, so it is set here to match the pictures that pass theirs to
        // ToSprite.
        s.PixelsPerUnit = Height / 2f;
        return s;
    }

    private static Sprite PaintSunburst()
    {
        var s = Sprite.Generate("foodSunburst", Width, Height, (x, y) =>
        {
            float a = MathF.Atan2(y - Height / 2f, x - Width / 2f);
            // Twelve sine waves fit in a full turn, giving 12 light and 12 dark rays of 15 degrees
            // each. The factor must stay a whole number, or the rays would not join where Atan2
            // jumps from pi to -pi.
            return MathF.Sin(a * 12) > 0 ? Color.FromHex("#ffe27a") : Color.FromHex("#ffc94a");
        });
        s.PixelsPerUnit = Height / 2f;
        return s;
    }

    private static Sprite PaintConfetti()
    {
        var p = new ShapePainter(Width, Height);
        // The fixed seed gives the same scatter at each run. Each piece draws x, y and then its
        // turn, so an added or reordered draw moves the pieces after it.
        var random = new Random(14);
        string[] colours = { "#ff5a5f", "#3d8bff", "#34c46a", "#ff9f1c", "#9b4dff", "#ffffff" };
        for (int i = 0; i < 90; i++)
            p.Ellipse(random.Next(Width), random.Next(Height), 3, 1.5f, Color.FromHex(colours[i % colours.Length]), random.Next(180));
        return p.ToSprite("foodConfetti", 0.5f, 0.5f, Height / 2f);
    }

    private static Sprite PaintSparkles()
    {
        var p = new ShapePainter(Width, Height);
        var random = new Random(5);
        // Star centres stay in the upper half, with y from 0 to 89.
        for (int i = 0; i < 24; i++) p.Star(random.Next(Width), random.Next(Height / 2), 6, 2.5f, Color.White.WithAlpha(0.85f), 4);
        return p.ToSprite("foodSparkles", 0.5f, 0.5f, Height / 2f);
    }
}
