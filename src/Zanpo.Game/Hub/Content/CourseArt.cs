/*
 * Paints three course postcards and a key from plain shapes and hands them out through
 * SpriteCache, each under the same name its painter gives the finished sprite. The painters share
 * only the postcard size and the outline colour. Shapes are laid down back to front, so a later
 * call covers an earlier one and the order of calls is part of each picture. Y grows downward from
 * the top edge.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub.Content;

/// <summary>
/// Little postcards of the chase courses (240×150 pixels) for the course map: the sunny town,
/// the haunted house under the moon and the classroom with its blackboard; and a key.
/// </summary>
public static class CourseArt
{
    public const int Width = 240, Height = 150;

    private static readonly Color Line = Color.FromHex("#3b2a20");

    public static Sprite Town() => SpriteCache.Get("course-town", DrawTown);

    public static Sprite Horror() => SpriteCache.Get("course-horror", DrawHorror);

    public static Sprite ClassRoom() => SpriteCache.Get("course-classroom", DrawClassRoom);

    public static Sprite Key() => SpriteCache.Get("key", DrawKey);

    private static Sprite DrawTown()
    {
        var p = new ShapePainter(Width, Height)
            .RoundRectGradient(0, 0, Width, Height, 18, Color.FromHex("#8fd3ff"), Color.FromHex("#dff4ff"))
            .Circle(200, 32, 18, Color.FromHex("#fff3a0"))
            .RoundRect(0, 110, Width, 40, 0, Palette.Grass)
            .RoundRect(0, 124, Width, 10, 0, Palette.Road);
        (float x, float w, float h, string wall, string roof)[] houses = { (20, 56, 50, "#ffe0b0", "#e8483b"), (92, 64, 62, "#fff6e0", "#3d8bff"), (172, 50, 44, "#d8f0c8", "#ff9f1c") };
        foreach (var (x, w, h, wall, roof) in houses)
        {
            // Walls run from 112 - h down to 112, so houses of any height stand on one line, 2
            // pixels into the grass that starts at 110.
            p.RoundRect(x, 112 - h, w, h, 2, Color.FromHex(wall));
            // The roof overhangs the wall by 6 pixels a side and overlaps its top by 2, leaving no
            // gap. For the first house (x 20, w 56, h 50) the base runs from 14 to 82 at y 64 and
            // the peak is at (48, 34).
            p.Polygon(Color.FromHex(roof), (x - 6, 114 - h), (x + w / 2, 84 - h), (x + w + 6, 114 - h));
            p.RoundRect(x + w / 2 - 7, 92, 14, 20, 2, Palette.Wood);
            p.RoundRect(x + 6, 118 - h, 12, 12, 2, Color.FromHex("#7fd0ff"));
        }
        return p.ToSprite("course-town");
    }

    private static Sprite DrawHorror()
    {
        // The second, dark circle lies off-centre over the pale one and cuts the moon to a
        // crescent, so it must come after it.
        var p = new ShapePainter(Width, Height)
            .RoundRectGradient(0, 0, Width, Height, 18, Color.FromHex("#1c1433"), Color.FromHex("#4a2f6b"))
            .Circle(190, 36, 22, Color.FromHex("#fff6c8")).Circle(200, 30, 20, Color.FromHex("#2a1f45"))
            .RoundRect(0, 120, Width, 30, 0, Color.FromHex("#2d3b2a"));
        p.RoundRect(60, 56, 110, 66, 2, Color.FromHex("#5b4a6e"));
        p.Polygon(Color.FromHex("#33284a"), (50, 60), (115, 20), (180, 60));
        p.RoundRect(140, 26, 14, 30, 2, Color.FromHex("#33284a"));
        for (int i = 0; i < 3; i++) p.RoundRect(72 + i * 32, 70, 18, 20, 3, Color.FromHex("#ffd23f"));
        p.RoundRect(104, 96, 22, 26, 4, Color.FromHex("#1c1433"));
        // The sheet's top edge, x 22 to 50, is as wide as the head circle, so the two join; the
        // middle hem point at y 88 sits above the corners at 96 and makes the notch.
        p.Circle(36, 70, 14, Color.White.WithAlpha(0.85f)).Polygon(Color.White.WithAlpha(0.85f), (22, 70), (50, 70), (54, 96), (36, 88), (20, 96));
        p.Circle(31, 68, 2.5f, Line).Circle(41, 68, 2.5f, Line);
        return p.ToSprite("course-horror");
    }

    private static Sprite DrawClassRoom()
    {
        var p = new ShapePainter(Width, Height)
            .RoundRectGradient(0, 0, Width, Height, 18, Color.FromHex("#fff0d0"), Color.FromHex("#f3dcae"))
            .RoundRect(24, 14, 192, 76, 6, Palette.Wood)
            .RoundRect(30, 20, 180, 64, 4, Color.FromHex("#2f5d3a"))
            .Capsule(50, 40, 110, 40, 2, Color.White.WithAlpha(0.8f))
            .Capsule(50, 56, 150, 56, 2, Color.White.WithAlpha(0.8f))
            .Circle(180, 48, 12, Color.White.WithAlpha(0.6f))
            .RoundRect(0, 112, Width, 38, 0, Color.FromHex("#c48a4e"));
        for (int i = 0; i < 3; i++)
        {
            // Desk tops start at x 30, 100 and 170; the legs below stand 6 pixels in from either
            // end.
            p.RoundRect(30 + i * 70, 100, 50, 12, 2, Color.FromHex("#e8c08a"));
            p.RoundRect(36 + i * 70, 112, 6, 22, 1, Line).RoundRect(68 + i * 70, 112, 6, 22, 1, Line);
        }
        return p.ToSprite("course-classroom");
    }

    private static Sprite DrawKey()
    {
        // Each gold part repeats a darker one with a smaller thickness, which leaves a rim. The
        // two teeth start on the shaft's centre line, y 48, so they join it without a gap.
        var p = new ShapePainter(96, 96)
            .Ring(30, 48, 16, 10, Color.FromHex("#b8860b"))
            .Ring(30, 48, 16, 6, Palette.Gold)
            .Capsule(44, 48, 86, 48, 6, Color.FromHex("#b8860b"))
            .Capsule(46, 48, 84, 48, 3.5f, Palette.Gold)
            .RoundRect(66, 48, 8, 18, 2, Color.FromHex("#b8860b"))
            .RoundRect(78, 48, 8, 14, 2, Color.FromHex("#b8860b"));
        return p.ToSprite("key");
    }
}
