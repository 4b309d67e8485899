/*
 * Paints the chest game's sprites in code with `ShapePainter`, and the backdrop pixel by pixel
 * with `Sprite.Generate`. Each property reads a `Lazy` field, so a picture is painted on first use
 * and later reads return the stored result. Coordinates run in pixels from the top left with y
 * downward, and later shapes cover earlier ones, so the order of the chained calls matters. The
 * pivots passed to `ToSprite` are fractions measured from the bottom, and the scene's positions
 * rely on them.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.CoinBonus.Content;

/// <summary>The chest game's pictures, painted once per run and shared by every visit.</summary>
public static class CoinBonusSprites
{
    private static readonly Lazy<Sprite> chestBase = new(() => PaintChestBase());
    private static readonly Lazy<Sprite> chestLid = new(() => PaintChestLid());
    /// <summary>
    /// Both eggs come from one painter and differ only in name, shell and spot colour, so a change
    /// of shape reaches both.
    /// </summary>
    private static readonly Lazy<Sprite> egg = new(() => PaintEgg("egg", Color.FromHex("#fffaf0"), Color.FromHex("#8fd3ff")));
    private static readonly Lazy<Sprite> goldEgg = new(() => PaintEgg("goldEgg", Color.FromHex("#ffd23f"), Color.FromHex("#fff3a8")));
    private static readonly Lazy<Sprite> skull = new(() => PaintSkull());
    private static readonly Lazy<Sprite> mokujin = new(() => PaintMokujin());
    // 1.3 x 1 units: at the boards' resting scale about 330 x 110 screen pixels, room for two readable lines.
    private static readonly Lazy<Sprite> board = new(() => new ShapePainter(260, 200).RoundRect(2, 2, 256, 196, 22, Color.FromHex("#6b3f1f")).RoundRect(8, 10, 244, 180, 17, Color.FromHex("#c48a4e")).ToSprite("board", 0.5f, 0.5f, 200));
    private static readonly Lazy<Sprite> backdrop = new(() => PaintBackdrop());
    private static readonly Lazy<Sprite> happyFace = new(() => PaintFace("happyFace", happy: true));
    private static readonly Lazy<Sprite> sadFace = new(() => PaintFace("sadFace", happy: false));

    public static Sprite ChestBase => chestBase.Value;
    public static Sprite ChestLid => chestLid.Value;
    public static Sprite Egg => egg.Value;
    public static Sprite GoldEgg => goldEgg.Value;
    public static Sprite Skull => skull.Value;
    public static Sprite Mokujin => mokujin.Value;
    public static Sprite Board => board.Value;
    public static Sprite Backdrop => backdrop.Value;
    public static Sprite HappyFace => happyFace.Value;
    public static Sprite SadFace => sadFace.Value;

    /// <summary>
    /// Pivot (0.5, 0) is the bottom centre, so the chest's position is where it stands. The bands
    /// at x 30 and 172 repeat in the lid, which has the same 220-pixel width; move them in both or
    /// they break where the halves meet.
    /// </summary>
    private static Sprite PaintChestBase()
    {
        var wood = Color.FromHex("#a0522d");
        var band = Color.FromHex("#ffd23f");
        var p = new ShapePainter(220, 130)
            .RoundRect(4, 4, 212, 122, 14, Color.FromHex("#5a2d0c"))
            .RoundRect(10, 10, 200, 110, 10, wood)
            .RoundRect(10, 40, 200, 8, 0, Color.FromHex("#7a3b17"))
            .RoundRect(10, 80, 200, 8, 0, Color.FromHex("#7a3b17"))
            .RoundRect(30, 10, 18, 110, 0, band)
            .RoundRect(172, 10, 18, 110, 0, band)
            .RoundRect(92, 0, 36, 44, 8, band)
            .Circle(110, 24, 6, Color.FromHex("#5a2d0c"));
        return p.ToSprite("chestBase", 0.5f, 0f);
    }

    /// <summary>
    /// The two rounded bodies run past the 90-pixel height (4 + 100 = 104), so the picture's edge
    /// cuts off most of their lower rounding and leaves a flat rim to rest on the base.
    /// </summary>
    private static Sprite PaintChestLid()
    {
        var p = new ShapePainter(220, 90)
            .RoundRect(4, 4, 212, 100, 40, Color.FromHex("#5a2d0c"))
            .RoundRect(10, 10, 200, 90, 34, Color.FromHex("#b5652f"))
            .RoundRect(30, 10, 18, 80, 0, Color.FromHex("#ffd23f"))
            .RoundRect(172, 10, 18, 80, 0, Color.FromHex("#ffd23f"))
            .Shade(Color.White, Color.FromHex("#7a3b17"), 0.15f);
        return p.ToSprite("chestLid", 0.5f, 0f);
    }

    /// <summary>
    /// Pivot height 0.45 of 150 pixels is 67.5 from the bottom, or 82.5 from the top, which is
    /// almost the shell's centre at 82.
    /// </summary>
    private static Sprite PaintEgg(string name, Color shell, Color spots)
    {
        var p = new ShapePainter(120, 150)
            .Ellipse(60, 82, 52, 64, shell)
            .Circle(40, 70, 9, spots).Circle(78, 100, 11, spots).Circle(70, 52, 7, spots)
            .Ellipse(42, 55, 10, 18, Color.White.WithAlpha(0.7f))
            .Outline(Color.FromHex("#6b4a2a"), 3);
        return p.ToSprite(name, 0.5f, 0.45f);
    }

    /// <summary>
    /// Sockets, nose and the three tooth gaps are dark shapes laid over the bone, so they must
    /// follow it; the outline comes last, around the joined cranium and jaw.
    /// </summary>
    private static Sprite PaintSkull()
    {
        var bone = Color.FromHex("#e8e4da");
        var dark = Color.FromHex("#2a2430");
        var p = new ShapePainter(130, 140)
            .Ellipse(65, 58, 56, 52, bone)
            .RoundRect(33, 80, 64, 46, 12, bone)
            .Ellipse(44, 60, 15, 17, dark).Ellipse(86, 60, 15, 17, dark)
            .Polygon(dark, (65, 78), (58, 92), (72, 92))
            .RoundRect(47, 108, 6, 16, 0, dark).RoundRect(62, 108, 6, 16, 0, dark).RoundRect(77, 108, 6, 16, 0, dark)
            .Outline(Color.FromHex("#5b5566"), 3);
        return p.ToSprite("skull");
    }

    /// <summary>
    /// The pivot is at the foot of the post, so a position places the dummy's base rather than its
    /// middle.
    /// </summary>
    private static Sprite PaintMokujin()
    {
        var wood = Color.FromHex("#d9a066");
        var dark = Color.FromHex("#8a5a2b");
        var p = new ShapePainter(160, 260)
            .Circle(80, 50, 42, wood)
            .RoundRect(45, 88, 70, 110, 20, wood)
            .RoundRect(8, 110, 144, 26, 12, wood) // inside the picture's edge, so the outline rounds the hands
            .RoundRect(72, 196, 16, 60, 0, dark)
            .Circle(66, 44, 5, dark).Circle(94, 44, 5, dark)
            .RoundRect(68, 64, 24, 4, 0, dark)
            .Outline(Color.FromHex("#5a3a1a"), 3);
        return p.ToSprite("mokujin", 0.5f, 0f);
    }

    private static Sprite PaintFace(string name, bool happy)
    {
        var p = new ShapePainter(120, 120)
            .Circle(60, 60, 56, Palette.ZanpoSkin)
            .Ellipse(60, 22, 54, 26, Palette.ZanpoHair)
            .Ellipse(42, 58, 7, happy ? 9 : 5, Palette.Eye).Ellipse(78, 58, 7, happy ? 9 : 5, Palette.Eye)
            .Ellipse(30, 76, 10, 6, Palette.Cheek).Ellipse(90, 76, 10, 6, Palette.Cheek);
        // The smile is a red ellipse whose upper part is covered by a skin-coloured strip over
        // rows 76 to 85, leaving the lower curve. The strip must be drawn second and match the
        // face colour.
        if (happy) p.Ellipse(60, 86, 16, 11, Color.FromHex("#c0392b")).RoundRect(44, 76, 32, 9, 0, Palette.ZanpoSkin);
        else p.Ellipse(60, 94, 12, 6, Color.FromHex("#c0392b")).Ellipse(38, 72, 4, 9, Color.FromHex("#7fc8ff"));
        return p.Outline(Palette.ZanpoHair, 2).ToSprite(name);
    }

    private static Sprite PaintBackdrop()
    {
        // One screen of sky, sun rays and grass in the middle of a picture three screens wide and
        // three high, so a window of another shape still shows sky above and grass below and beside.
        const int screenW = 128, screenH = 72, w = screenW * 3, h = screenH * 3;
        var top = Color.FromHex("#7fd0ff");
        var horizon = Color.FromHex("#fff3c4");
        var s = Sprite.Generate("coinBonusBackdrop", w, h, (x, row) =>
        {
            // Shifts rows so that 0 to 71 is the middle screen; the picture's own rows give -72 to
            // 143.
            int y = row - screenH;
            // Grass darkens over 20 rows and is fully dark at y = 72, just where the middle screen
            // ends; `Min` holds that colour for the rows below.
            if (y > 52) return Color.Lerp(Color.FromHex("#7ccf5a"), Color.FromHex("#4fa83a"), MathF.Min(1f, (y - 52) / 20f));
            if (y < 0) return top;
            var sky = Color.Lerp(top, horizon, y / 52f);
            // Soft sun rays from the top centre.
            float angle = MathF.Atan2(y + 10, x - w / 2f);
            // The angle is taken from a point 10 rows above the middle screen, so here it stays
            // between 0 and pi. Times 14 that makes seven sine periods, hence seven bright rays;
            // the 0.6 threshold sets their width.
            return MathF.Sin(angle * 14) > 0.6f ? Color.Lerp(sky, Color.White, 0.18f) : sky;
        });
        // 72 rows at 7.2 pixels a unit make 10 units, the height the scene's camera shows, so the
        // middle third fills the view exactly.
        s.PixelsPerUnit = 7.2f;
        return s;
    }
}
