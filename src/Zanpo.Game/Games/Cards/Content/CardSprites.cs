/*
 * Paints the card games' sprites in code and hands them out through SpriteCache: a property or
 * method asks for a key, and the painter behind it runs when that key is not cached yet. Many
 * painters stack shapes on a ShapePainter, with y growing downwards. Later shapes cover earlier
 * ones, so the order of calls is part of the picture, and an Ink shape under a smaller coloured
 * one makes an outline. The tables, the glow and the cut-in's backdrop are instead computed pixel
 * by pixel with Sprite.Generate, which is given no scale, so PixelsPerUnit is set afterwards.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.Cards.Content;

/// <summary>
/// The card games' pictures, painted once per run: a face for each card number (its own colour,
/// big number and emblems), the enemies, the demon king, the two dealers, the tables, the ball,
/// the weak-point reticle, the glow and the cut-in's backdrop.
/// </summary>
public static class CardSprites
{
    /// <summary>
    /// At 100 pixels per unit a card is 2.1 by 3.2 units before the object's own scale. The
    /// positions inside the card painters are plain numbers made for this size, such as the middle
    /// at x 105, so they do not follow a change here.
    /// </summary>
    public const int CardWidth = 210, CardHeight = 320;
    public const float CardPixelsPerUnit = 100f;
    public const int EnemySize = 200;

    private static readonly Color Ink = Color.FromHex("#2a1d33");

    /// <summary>Each number's face: the border, the top and bottom of its gradient, the emblem colour.</summary>
    private static readonly (Color Rim, Color Top, Color Bottom, Color Mark)[] Faces =
    {
        (Color.White, Color.White, Color.White, Color.White),
        (Color.FromHex("#5d6d7e"), Color.FromHex("#f4f7fb"), Color.FromHex("#cfd9e4"), Color.FromHex("#7f8fa6")),
        (Color.FromHex("#1e8449"), Color.FromHex("#eafbea"), Color.FromHex("#a9e6b5"), Color.FromHex("#27ae60")),
        (Color.FromHex("#117a8b"), Color.FromHex("#e6fbfd"), Color.FromHex("#9fe3ec"), Color.FromHex("#17a2b8")),
        (Color.FromHex("#1f4e9c"), Color.FromHex("#e8f0ff"), Color.FromHex("#a8c4ff"), Color.FromHex("#2f6fe0")),
        (Color.FromHex("#6c3483"), Color.FromHex("#f6ebff"), Color.FromHex("#d5b3f0"), Color.FromHex("#8e44ad")),
        (Color.FromHex("#b03a7a"), Color.FromHex("#fff0f7"), Color.FromHex("#f7b8d8"), Color.FromHex("#e0559a")),
        (Color.FromHex("#a93226"), Color.FromHex("#fff0ec"), Color.FromHex("#f5b7a8"), Color.FromHex("#e74c3c")),
        (Color.FromHex("#b9570f"), Color.FromHex("#fff5e6"), Color.FromHex("#ffd29a"), Color.FromHex("#f39c12")),
        (Color.FromHex("#7d6608"), Color.FromHex("#fffbe6"), Color.FromHex("#f7e38f"), Color.FromHex("#c9a227")),
        (Color.FromHex("#1b1464"), Color.FromHex("#e9e6ff"), Color.FromHex("#a59bf2"), Color.FromHex("#3c2fc0")),
        (Color.FromHex("#8a6100"), Color.FromHex("#fff7c2"), Color.FromHex("#ffc93c"), Color.FromHex("#ff8c00")),
        (Color.FromHex("#3d0a4f"), Color.FromHex("#ffe3fa"), Color.FromHex("#9b59b6"), Color.FromHex("#ff2e88")),
    };

    /// <summary>
    /// The number is part of the key, so each face has its own cache entry. Without it the first
    /// card painted would stand for them all.
    /// </summary>
    public static Sprite Card(int number) => SpriteCache.Get("card-face-" + number, () => PaintCard(number));

    public static Sprite CardBack => SpriteCache.Get("card-back", PaintCardBack);

    /// <summary>
    /// The key holds the look as given, while PaintEnemy reduces it modulo EnemyLooks: look 8 shows
    /// the same bat as look 1, but is painted and stored separately.
    /// </summary>
    public static Sprite Enemy(int look) => SpriteCache.Get("card-enemy-" + look, () => PaintEnemy(look));

    /// <summary>
    /// Must agree with the switch in PaintEnemy, where 0 to 5 have their own case and 6 falls to
    /// the default. A new case needs a higher count, or the remainder never reaches it.
    /// </summary>
    public const int EnemyLooks = 7;

    public static Sprite Maou => SpriteCache.Get("card-maou", PaintMaou);
    public static Sprite Dealer => SpriteCache.Get("card-dealer", PaintDealer);
    public static Sprite EnemyDealer => SpriteCache.Get("card-enemy-dealer", PaintEnemyDealer);
    /// <summary>
    /// The two tables share a painter, so they need different keys to keep the first one painted
    /// from serving both.
    /// </summary>
    public static Sprite Table => SpriteCache.Get("card-table", () => PaintTable(false));
    public static Sprite BossTable => SpriteCache.Get("card-boss-table", () => PaintTable(true));
    public static Sprite Slot => SpriteCache.Get("card-slot", PaintSlot);
    public static Sprite Ball => SpriteCache.Get("card-ball", PaintBall);
    public static Sprite Reticle => SpriteCache.Get("card-reticle", PaintReticle);
    public static Sprite Glow => SpriteCache.Get("card-glow", PaintGlow);
    public static Sprite CutInBackdrop => SpriteCache.Get("card-cutin", PaintCutIn);
    /// <summary>
    /// The pivot lies on the left edge at half height, so scaling the bar in x leaves its left end
    /// in place. Plain white lets a tint show as its own colour.
    /// </summary>
    public static Sprite Bar => SpriteCache.Get("card-bar", () => { var s = Sprite.Generate("card-bar", 8, 8, (_, _) => Color.White); s.Pivot = new Vector2(0f, 0.5f); return s; });
    public static Sprite ZanpoCat => SpriteCache.Get("card-zanpo-cat", PaintZanpoCat);
    public static Sprite Heart => SpriteCache.Get("card-heart", PaintHeart);

    private static Sprite PaintCard(int n)
    {
        // Only the colours are clamped. Number 0 takes the colours of 1 and 13 those of 12, yet
        // the digits drawn below are still the number asked for.
        var (rim, top, bottom, mark) = Faces[Math.Clamp(n, 1, 12)];
        // Three nested boxes, inset by 2, 7 and 15 pixels, leave 5 pixels of ink and 8 of rim
        // around the gradient. The corner radius shrinks with them to keep the bands even.
        var p = new ShapePainter(CardWidth, CardHeight)
            .RoundRect(2, 2, CardWidth - 4, CardHeight - 4, 22, Ink)
            .RoundRect(7, 7, CardWidth - 14, CardHeight - 14, 18, rim)
            .RoundRectGradient(15, 15, CardWidth - 30, CardHeight - 30, 13, top, bottom);
        if (n >= 11)
        {
            // Rays behind the number of the strongest cards.
            for (int i = 0; i < 12; i++)
            {
                // Twelve steps of 30 degrees go once round. A ray is 0.2 radians wide, about 11
                // degrees, which leaves gaps of about 19 degrees between them.
                float a = i * MathF.PI / 6f;
                p.Polygon(Color.White.WithAlpha(0.45f), (105, 120), (105 + MathF.Cos(a) * 150, 120 + MathF.Sin(a) * 150), (105 + MathF.Cos(a + 0.2f) * 150, 120 + MathF.Sin(a + 0.2f) * 150));
            }
        }
        DrawNumber(p, n, 105, 118, 64, 110, mark);
        DrawEmblems(p, n, mark);
        // Comes after the number and the emblems so that the shading takes them in as well.
        p.Shade(Color.White, Color.Black, 0.08f);
        var s = p.ToSprite("card-" + n, 0.5f, 0.5f, CardPixelsPerUnit);
        return s;
    }

    /// <summary>A bold number from rounded segments, outlined in ink, centred at (cx, cy).</summary>
    private static void DrawNumber(ShapePainter p, int n, float cx, float cy, float w, float h, Color color)
    {
        // Two digits of width 64 with a gap of 17.92 make 145.92, which fits in 170 and stays
        // unscaled. Three would make 227.84 and shrink to about three quarters. Only widths, gaps
        // and stroke are scaled; the height stays.
        var digits = n.ToString();
        float gap = w * 0.28f;
        float total = digits.Length * w + (digits.Length - 1) * gap;
        float scale = total > 170 ? 170 / total : 1f;
        w *= scale; gap *= scale; total *= scale;
        float x = cx - total / 2f;
        foreach (char d in digits)
        {
            // The thicker ink pass has to come first, or it would cover the coloured digit. Its
            // extra 3.5 is not scaled, so narrow digits keep the same margin of ink.
            DrawDigit(p, d - '0', x, cy - h / 2f, w, h, 8f * scale + 3.5f, Ink);
            DrawDigit(p, d - '0', x, cy - h / 2f, w, h, 8f * scale, color);
            x += w + gap;
        }
    }

    /// <summary>
    /// Indexed by the digit; the bits from left to right are the segments a to g that DrawDigit
    /// tests. The entry for 1, 0b0110000, lights b and c, the two strokes on the right.
    /// </summary>
    private static readonly int[] Segments = { 0b1111110, 0b0110000, 0b1101101, 0b1111001, 0b0110011, 0b1011011, 0b1011111, 0b1110000, 0b1111111, 0b1111011 };

    private static void DrawDigit(ShapePainter p, int d, float x, float y, float w, float h, float r, Color c)
    {
        // The clamp keeps a character that is no digit inside the table: a minus sign arrives as
        // -3 and is drawn as 0.
        int m = Segments[Math.Clamp(d, 0, 9)];
        // The stroke's centre lines are moved inwards by the radius, so the round ends stay within
        // the box given by x, y, w and h.
        float l = x + r, rr = x + w - r, t = y + r, mid = y + h / 2f, b = y + h - r;
        if ((m & 0b1000000) != 0) p.Capsule(l, t, rr, t, r, c);        // a: top
        if ((m & 0b0100000) != 0) p.Capsule(rr, t, rr, mid, r, c);     // b: upper right
        if ((m & 0b0010000) != 0) p.Capsule(rr, mid, rr, b, r, c);     // c: lower right
        if ((m & 0b0001000) != 0) p.Capsule(l, b, rr, b, r, c);        // d: bottom
        if ((m & 0b0000100) != 0) p.Capsule(l, mid, l, b, r, c);       // e: lower left
        if ((m & 0b0000010) != 0) p.Capsule(l, t, l, mid, r, c);       // f: upper left
        if ((m & 0b0000001) != 0) p.Capsule(l, mid, rr, mid, r, c);    // g: middle
    }

    /// <summary>The emblems under the number: as many pips as the number (of its own shape), a crown on 11, a blade on 12.</summary>
    private static void DrawEmblems(ShapePainter p, int n, Color mark)
    {
        // The crown and the blade return early, so the rows of pips below are never reached for 11
        // and 12.
        if (n == 11)
        {
            p.Polygon(Ink, (52, 292), (48, 222), (78, 252), (105, 208), (132, 252), (162, 222), (158, 292));
            p.Polygon(Palette.Gold, (58, 286), (55, 232), (79, 258), (105, 218), (131, 258), (155, 232), (152, 286));
            p.Circle(105, 262, 9, Color.FromHex("#e74c3c")).Circle(75, 270, 6, Color.FromHex("#3d8bff")).Circle(135, 270, 6, Color.FromHex("#34c46a"));
            return;
        }
        if (n == 12)
        {
            p.Polygon(Ink, (105, 196), (122, 214), (118, 280), (92, 280), (88, 214));
            p.Polygon(Color.FromHex("#e8f6ff"), (105, 202), (116, 216), (113, 276), (97, 276), (94, 216));
            p.RoundRect(72, 276, 66, 14, 6, Ink).RoundRect(75, 278, 60, 10, 5, Palette.Gold);
            p.Star(105, 300, 12, 5, Color.FromHex("#ff2e88"));
            return;
        }
        // Up to 3 pips take one row, up to 6 two, and more take three. Rows are filled from the
        // top: 5 gives 3 and 2, 7 gives 3, 3 and 1, and 10 gives 4, 4 and 2.
        int rows = n <= 3 ? 1 : n <= 6 ? 2 : 3;
        // The cast to float matters: whole-number division would make 7 / 3 equal 2, and three
        // rows of 2 would lose a pip.
        int perRow = (int)MathF.Ceiling(n / (float)rows);
        int left = n;
        for (int row = 0; row < rows; row++)
        {
            int count = Math.Min(perRow, left);
            left -= count;
            // One row sits at 252, two at 228 and 276, three at 214, 250 and 286.
            float y = (rows == 1 ? 252 : rows == 2 ? 228 + row * 48 : 214 + row * 36);
            // Rows of up to 4 keep the full 40 pixels between pips; only 5 or more are squeezed,
            // to 32 for 5. Max avoids a division by zero for an empty row, which number 0
            // produces.
            float spacing = MathF.Min(40, 160f / Math.Max(count, 1));
            // Centres the row on the card: three pips start at 65 and stand at 65, 105 and 145,
            // while a single one stands at 105.
            float x0 = 105 - (count - 1) * spacing / 2f;
            // Three rows are only 36 pixels apart, so their pips get a radius of 13 instead of 16.
            for (int i = 0; i < count; i++) Pip(p, n, x0 + i * spacing, y, rows == 3 ? 13 : 16, mark);
        }
    }

    private static void Pip(ShapePainter p, int n, float x, float y, float r, Color c)
    {
        // The shape repeats every five numbers: 1 and 6 have discs, 2 and 7 stars, 3 and 8 hearts,
        // 4 and 9 diamonds, 5 and 10 triangles. Only the colour and the count tell such a pair
        // apart.
        switch (n % 5)
        {
            case 1: p.Circle(x, y, r + 2, Ink).Circle(x, y, r, c).Circle(x - r * 0.35f, y - r * 0.35f, r * 0.3f, Color.White.WithAlpha(0.8f)); break;
            case 2: p.Star(x, y, r + 4, r * 0.45f + 2, Ink).Star(x, y, r + 1, r * 0.45f, c); break;
            // The heart is two discs over a triangle pointing down. It is the one pip without ink
            // beneath it.
            case 3: p.Circle(x - r * 0.45f, y - r * 0.2f, r * 0.58f, c).Circle(x + r * 0.45f, y - r * 0.2f, r * 0.58f, c).Polygon(c, (x - r * 1.02f, y), (x + r * 1.02f, y), (x, y + r)); break;
            case 4: p.Polygon(Ink, (x, y - r - 3), (x + r * 0.8f + 3, y), (x, y + r + 3), (x - r * 0.8f - 3, y)).Polygon(c, (x, y - r), (x + r * 0.8f, y), (x, y + r), (x - r * 0.8f, y)); break;
            default: p.Polygon(Ink, (x, y - r - 3), (x + r + 3, y + r + 1), (x - r - 3, y + r + 1)).Polygon(c, (x, y - r), (x + r, y + r - 1), (x - r, y + r - 1)); break;
        }
    }

    private static Sprite PaintCardBack()
    {
        var p = new ShapePainter(CardWidth, CardHeight)
            .RoundRect(2, 2, CardWidth - 4, CardHeight - 4, 22, Ink)
            .RoundRect(8, 8, CardWidth - 16, CardHeight - 16, 18, Color.FromHex("#c0392b"));
        // A diamond is 32 pixels high and the step is 32 too, so the nine meet tip to tip in one
        // column from y 30 to 318.
        for (int i = 0; i < 9; i++) p.Polygon(Color.FromHex("#e74c3c"), (105, 30 + i * 32), (135, 46 + i * 32), (105, 62 + i * 32), (75, 46 + i * 32));
        return p.ToSprite("card-back", 0.5f, 0.5f, CardPixelsPerUnit);
    }

    private static Sprite PaintEnemy(int look)
    {
        var p = new ShapePainter(EnemySize, EnemySize);
        // Look 6 and negative looks, whose remainder is negative or zero, do not all share a case:
        // -7 gives 0 and the slime, while -1 falls to the default.
        switch (look % EnemyLooks)
        {
            case 0: // a king slime with a small crown: the centre lane's own
                p.Ellipse(100, 130, 86, 62, Ink).Ellipse(100, 128, 82, 58, Color.FromHex("#4aa3ff"));
                // The pointed top is added after the round body, and its blue part covers the ink
                // where the two overlap, so they read as one shape.
                p.Polygon(Ink, (100, 40), (60, 100), (140, 100)).Polygon(Color.FromHex("#4aa3ff"), (100, 48), (66, 100), (134, 100));
                p.Ellipse(70, 105, 14, 10, Color.White.WithAlpha(0.6f));
                Eyes(p, 78, 122, 122, 122, 11, Color.White);
                p.Polygon(Ink, (70, 48), (76, 22), (90, 38), (100, 16), (110, 38), (124, 22), (130, 48)).Polygon(Palette.Gold, (74, 45), (78, 28), (90, 42), (100, 23), (110, 42), (122, 28), (126, 45));
                p.Ellipse(100, 152, 18, 9, Color.FromHex("#1f5fa8"));
                break;
            case 1: // a bat
                p.Polygon(Ink, (100, 95), (6, 50), (24, 100), (8, 140), (60, 120), (100, 130)).Polygon(Ink, (100, 95), (194, 50), (176, 100), (192, 140), (140, 120), (100, 130));
                p.Polygon(Color.FromHex("#6c3483"), (100, 100), (16, 60), (30, 100), (18, 130), (62, 114), (100, 124)).Polygon(Color.FromHex("#6c3483"), (100, 100), (184, 60), (170, 100), (182, 130), (138, 114), (100, 124));
                p.Circle(100, 110, 40, Ink).Circle(100, 110, 36, Color.FromHex("#8e44ad"));
                p.Polygon(Ink, (72, 82), (76, 50), (92, 76)).Polygon(Ink, (128, 82), (124, 50), (108, 76));
                Eyes(p, 86, 104, 114, 104, 8, Color.FromHex("#ffeb3b"));
                p.Polygon(Color.White, (90, 126), (95, 138), (98, 126)).Polygon(Color.White, (102, 126), (105, 138), (110, 126));
                break;
            case 2: // a ghost
                // The box is as wide as the disc, 34 to 166, and starts at the disc's centre line,
                // so the two join into a dome with straight sides. The paler pair repeats this 4
                // pixels further in.
                p.Circle(100, 84, 66, Ink).RoundRect(34, 84, 132, 90, 0, Ink);
                p.Circle(100, 84, 62, Color.FromHex("#f2f4ff")).RoundRect(38, 84, 124, 84, 0, Color.FromHex("#f2f4ff"));
                // Four discs 31 pixels apart hang below the body's lower edge and give it a wavy
                // hem.
                for (int i = 0; i < 4; i++) p.Circle(53 + i * 31, 170, 16, Color.FromHex("#f2f4ff"));
                p.Ellipse(78, 86, 10, 15, Ink).Ellipse(122, 86, 10, 15, Ink).Ellipse(100, 122, 14, 10, Ink);
                p.Ellipse(60, 108, 10, 6, Palette.Cheek).Ellipse(140, 108, 10, 6, Palette.Cheek);
                break;
            case 3: // a skeleton soldier
                p.RoundRect(60, 110, 80, 76, 12, Ink).RoundRect(64, 114, 72, 68, 10, Color.FromHex("#8d6e63"));
                // Ribs at y 124, 142 and 160 lie within the torso, which runs from 114 to 182.
                for (int i = 0; i < 3; i++) p.RoundRect(72, 124 + i * 18, 56, 6, 3, Color.FromHex("#efe9dc"));
                p.Circle(100, 70, 50, Ink).Circle(100, 70, 46, Color.FromHex("#efe9dc"));
                p.Ellipse(82, 70, 13, 15, Ink).Ellipse(118, 70, 13, 15, Ink).Circle(82, 72, 4, Color.FromHex("#ff5a5f")).Circle(118, 72, 4, Color.FromHex("#ff5a5f"));
                p.Polygon(Ink, (100, 86), (94, 98), (106, 98));
                for (int i = 0; i < 4; i++) p.RoundRect(82 + i * 10, 104, 6, 12, 2, Ink);
                p.Capsule(160, 40, 160, 190, 5, Ink).Polygon(Color.FromHex("#bdc3c7"), (152, 44), (160, 14), (168, 44));
                break;
            case 4: // a goblin with a club
                p.Ellipse(100, 150, 52, 44, Ink).Ellipse(100, 150, 48, 40, Color.FromHex("#8d5524"));
                p.Circle(100, 86, 54, Ink).Circle(100, 86, 50, Color.FromHex("#7dcea0"));
                p.Polygon(Ink, (50, 80), (8, 58), (52, 104)).Polygon(Color.FromHex("#7dcea0"), (52, 84), (18, 64), (54, 98));
                p.Polygon(Ink, (150, 80), (192, 58), (148, 104)).Polygon(Color.FromHex("#7dcea0"), (148, 84), (182, 64), (146, 98));
                Eyes(p, 82, 80, 118, 80, 10, Color.FromHex("#fff3a8"));
                p.Capsule(80, 62, 94, 68, 4, Ink).Capsule(120, 62, 106, 68, 4, Ink);
                // The white teeth are painted over the dark mouth and start at its upper edge, so
                // they point down from it.
                p.RoundRect(78, 108, 44, 12, 5, Ink).Polygon(Color.White, (84, 108), (88, 118), (92, 108)).Polygon(Color.White, (108, 108), (112, 118), (116, 108));
                p.Capsule(34, 188, 22, 120, 9, Ink).Capsule(34, 186, 22, 122, 6, Color.FromHex("#a0522d"));
                break;
            case 5: // a fire imp
                p.Polygon(Ink, (100, 4), (150, 70), (172, 40), (176, 120), (24, 120), (28, 40), (50, 70)).Polygon(Color.FromHex("#ff9f1c"), (100, 14), (146, 78), (166, 52), (168, 114), (32, 114), (34, 52), (54, 78));
                // The body comes after the flames and hides their straight lower edge, leaving the
                // tips around the head.
                p.Circle(100, 128, 62, Ink).Circle(100, 128, 58, Color.FromHex("#ff5a3c")).Circle(100, 138, 40, Color.FromHex("#ffb347"));
                Eyes(p, 80, 118, 120, 118, 11, Color.White);
                p.Ellipse(100, 156, 20, 10, Ink).Ellipse(100, 152, 16, 5, Color.FromHex("#ff5a3c"));
                break;
            default: // a one-eyed demon
                p.Circle(100, 104, 80, Ink).Circle(100, 104, 76, Color.FromHex("#2c3e50"));
                p.Polygon(Ink, (44, 50), (30, 4), (74, 36)).Polygon(Ink, (156, 50), (170, 4), (126, 36));
                p.Circle(100, 96, 42, Ink).Circle(100, 96, 38, Color.White).Circle(100, 100, 20, Color.FromHex("#c0392b")).Circle(100, 100, 9, Ink).Circle(92, 90, 5, Color.White);
                p.RoundRect(66, 148, 68, 14, 6, Ink);
                // Five teeth, 12 pixels wide at steps of 13, run from x 70 to 134 and so end flush
                // with the mouth's right edge.
                for (int i = 0; i < 5; i++) p.Polygon(Color.White, (70 + i * 13, 148), (76 + i * 13, 160), (82 + i * 13, 148));
                break;
        }
        return p.ToSprite("card-enemy-" + look, 0.5f, 0.5f, 100f);
    }

    /// <summary>
    /// Draws both eyes from their centres and one radius, in the order ink, white, pupil,
    /// highlight. The pupils are moved towards each other by a fifth of the radius, 2 pixels for a
    /// radius of 10. Both highlights lie to the upper left of their pupil, as if lit from one side.
    /// </summary>
    private static void Eyes(ShapePainter p, float lx, float ly, float rx, float ry, float r, Color white)
    {
        p.Circle(lx, ly, r + 3, Ink).Circle(rx, ry, r + 3, Ink);
        p.Circle(lx, ly, r, white).Circle(rx, ry, r, white);
        p.Circle(lx + r * 0.2f, ly + r * 0.15f, r * 0.5f, Ink).Circle(rx - r * 0.2f, ry + r * 0.15f, r * 0.5f, Ink);
        p.Circle(lx - r * 0.1f, ly - r * 0.2f, r * 0.2f, Color.White).Circle(rx - r * 0.4f, ry - r * 0.2f, r * 0.2f, Color.White);
    }

    private static Sprite PaintMaou()
    {
        const int w = 720, h = 300;
        // At 40 pixels per unit the canvas is 18 by 7.5 units, the width of three lanes of 6 units
        // before the object's own scale.
        var p = new ShapePainter(w, h);
        var cape = Color.FromHex("#5b1a6e");
        var skin = Color.FromHex("#7d3c98");
        // The cape spreads over all three lanes.
        p.Polygon(Ink, (360, 40), (712, 296), (8, 296)).Polygon(cape, (360, 52), (700, 292), (20, 292));
        p.Polygon(Color.FromHex("#b03a2e"), (360, 90), (600, 292), (120, 292));
        // Shoulders with spikes.
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying the offset by side, -1 or 1, mirrors the shoulder about the middle line
            // at x 360, so one set of numbers serves both halves.
            p.Ellipse(360 + side * 150, 190, 78, 54, Ink).Ellipse(360 + side * 150, 188, 72, 48, Color.FromHex("#34495e"));
            // Going outwards, the spikes stand 36 pixels apart and their tips rise by 6, from y
            // 104 to 98 and 92.
            for (int i = 0; i < 3; i++) p.Polygon(Color.FromHex("#bdc3c7"), (360 + side * (110 + i * 36), 150), (360 + side * (126 + i * 36), 104 - i * 6), (360 + side * (142 + i * 36), 152));
            // Claws reach down at the sides.
            p.Capsule(360 + side * 230, 200, 360 + side * 300, 270, 26, Ink).Capsule(360 + side * 230, 200, 360 + side * 300, 268, 21, skin);
            // The claws are added over the hand's capsule. The outermost point lies 326 pixels
            // from the middle, still inside the half width of 360.
            for (int i = 0; i < 3; i++) p.Polygon(Color.White, (360 + side * (284 + i * 14), 282), (360 + side * (292 + i * 14), 298), (360 + side * (298 + i * 14), 280));
        }
        // The head with great horns and a crown.
        p.Polygon(Ink, (300, 80), (190, 10), (262, 96)).Polygon(Color.FromHex("#f5e6c8"), (296, 82), (204, 20), (266, 92));
        // Mirrored by hand from the other horn: the two x values add up to 720, as 300 and 420 do.
        // A change to one horn needs the same change to the other.
        p.Polygon(Ink, (420, 80), (530, 10), (458, 96)).Polygon(Color.FromHex("#f5e6c8"), (424, 82), (516, 20), (454, 92));
        p.Circle(360, 140, 84, Ink).Circle(360, 140, 79, skin);
        // Painted after the head, so the crown's lower edge lies across the forehead and not
        // behind it.
        p.Polygon(Ink, (302, 74), (310, 22), (334, 54), (360, 10), (386, 54), (410, 22), (418, 74)).Polygon(Palette.Gold, (308, 70), (314, 32), (336, 60), (360, 22), (384, 60), (406, 32), (412, 70));
        p.Circle(360, 58, 8, Color.FromHex("#e74c3c"));
        // Angry eyes, brows and a fanged grin.
        p.Polygon(Color.FromHex("#fff176"), (308, 126), (346, 136), (340, 152), (312, 146)).Polygon(Color.FromHex("#fff176"), (412, 126), (374, 136), (380, 152), (408, 146));
        p.Circle(330, 141, 6, Ink).Circle(390, 141, 6, Ink);
        // The brows drop from y 112 at the outside to 128 near the nose, which gives the angry
        // look.
        p.Capsule(300, 112, 348, 128, 6, Ink).Capsule(420, 112, 372, 128, 6, Ink);
        p.Ellipse(360, 188, 40, 18, Ink).Ellipse(360, 184, 34, 10, Color.FromHex("#c0392b"));
        p.Polygon(Color.White, (334, 176), (342, 196), (348, 178)).Polygon(Color.White, (386, 176), (378, 196), (372, 178));
        p.Shade(Color.White, Color.Black, 0.12f);
        return p.ToSprite("card-maou", 0.5f, 0.5f, 40f);
    }

    private static Sprite PaintDealer()
    {
        // Zanpo in a dealer's waistcoat and green visor, a fan of cards in hand.
        var p = new ShapePainter(240, 300);
        p.RoundRect(50, 170, 140, 128, 30, Ink).RoundRect(55, 175, 130, 120, 26, Color.White);
        // The two halves meet at (120, 260) and leave a V open above it, where the white shirt
        // stays visible.
        p.Polygon(Color.FromHex("#1e3d59"), (55, 185), (120, 260), (120, 295), (55, 295)).Polygon(Color.FromHex("#1e3d59"), (185, 185), (120, 260), (120, 295), (185, 295));
        p.Polygon(Color.FromHex("#c0392b"), (104, 184), (120, 200), (136, 184), (120, 176));
        p.Circle(120, 110, 74, Ink).Circle(120, 110, 70, Palette.ZanpoSkin);
        p.Ellipse(120, 62, 74, 36, Ink).Ellipse(120, 62, 70, 32, Palette.ZanpoHair);
        // The green is slightly transparent, so the ink ellipse beneath darkens it a little.
        p.Ellipse(120, 58, 84, 16, Ink).Ellipse(120, 58, 80, 12, Color.FromHex("#27ae60").WithAlpha(0.9f));
        p.Ellipse(94, 112, 8, 11, Palette.Eye).Ellipse(146, 112, 8, 11, Palette.Eye).Circle(92, 108, 3, Color.White).Circle(144, 108, 3, Color.White);
        p.Ellipse(80, 134, 12, 7, Palette.Cheek).Ellipse(160, 134, 12, 7, Palette.Cheek);
        // The skin-coloured bar covers y 132 to 140 of a mouth that spans 132 to 152. What is left
        // is the lower part, a smile.
        p.Ellipse(120, 142, 16, 10, Color.FromHex("#c0392b")).RoundRect(104, 132, 32, 8, 0, Palette.ZanpoSkin);
        for (int i = 0; i < 3; i++)
        {
            // A card lies 16 pixels right of the one before and 6 higher. Being 34 wide they
            // overlap, with the later card in front.
            float x = 170 + i * 16, y = 190 - i * 6;
            // Takes the lower gradient colours of faces 3, 6 and 9, so recolouring those cards
            // changes this hand too.
            p.RoundRect(x, y, 34, 50, 5, Ink).RoundRect(x + 2, y + 2, 30, 46, 4, Faces[3 + i * 3].Bottom);
        }
        p.Circle(180, 236, 16, Ink).Circle(180, 236, 13, Palette.ZanpoSkin);
        // The pivot's y is 0 and not 0.5 as for the cards, so the object's position lies on the
        // picture's edge instead of its middle.
        return p.ToSprite("card-dealer", 0.5f, 0f, 100f);
    }

    private static Sprite PaintEnemyDealer()
    {
        // The demon army's dealer: a horned imp in a purple robe shuffling black cards.
        var p = new ShapePainter(240, 300);
        p.Polygon(Ink, (120, 150), (212, 298), (28, 298)).Polygon(Color.FromHex("#5b1a6e"), (120, 160), (204, 294), (36, 294));
        // The horns mirror each other about x 120: the x values of a pair add up to 240. They come
        // before the head, which then covers part of their base.
        p.Polygon(Ink, (70, 70), (50, 6), (100, 50)).Polygon(Ink, (170, 70), (190, 6), (140, 50));
        p.Circle(120, 110, 66, Ink).Circle(120, 110, 62, Color.FromHex("#c0392b"));
        p.Polygon(Color.FromHex("#fff176"), (84, 98), (110, 106), (104, 120), (86, 114)).Polygon(Color.FromHex("#fff176"), (156, 98), (130, 106), (136, 120), (154, 114));
        p.Circle(98, 111, 4, Ink).Circle(142, 111, 4, Ink);
        p.Ellipse(120, 146, 26, 10, Ink).Polygon(Color.White, (104, 140), (110, 152), (114, 140)).Polygon(Color.White, (126, 140), (130, 152), (136, 140));
        for (int i = 0; i < 3; i++)
        {
            float x = 24 + i * 18, y = 200 - i * 8;
            // White below and ink 3 pixels further in turn the usual order round and give black
            // cards with a light border.
            p.RoundRect(x, y, 34, 50, 5, Color.White).RoundRect(x + 3, y + 3, 28, 44, 4, Ink);
        }
        return p.ToSprite("card-enemy-dealer", 0.5f, 0f, 100f);
    }

    private static Sprite PaintTable(bool boss)
    {
        // A felt table three lanes wide (each 6 units), seen from above, at 10 pixels a unit.
        const int w = 480, h = 220;
        var felt = boss ? Color.FromHex("#2b1740") : Color.FromHex("#1f7a4d");
        var lane = boss ? Color.FromHex("#3d2159") : Color.FromHex("#279460");
        var edge = boss ? Color.FromHex("#120818") : Color.FromHex("#5d3a1a");
        var s = Sprite.Generate(boss ? "card-boss-table" : "card-table", w, h, (x, y) =>
        {
            // Measured from the middle, and then without its sign, so one set of limits describes
            // the left and right halves.
            float cx = x - w / 2f;
            float lx = MathF.Abs(cx);
            bool inLanes = lx < 90f;
            // Thin lines at 30 pixels from the middle part the lanes, which are 60 pixels or 6
            // units wide. Thicker ones at 90 close the outer two.
            bool divider = MathF.Abs(lx - 30f) < 1.2f || MathF.Abs(lx - 90f) < 2.5f;
            // The factor 4 under the root makes vertical distance count double. The middle of a
            // side gives 240 / 300 = 0.8, and a corner about 1.09, which is cut to 1.
            float vignette = MathF.Min(1f, MathF.Sqrt(cx * cx + (y - h / 2f) * (y - h / 2f) * 4f) / 300f);
            Color c = inLanes ? lane : felt;
            // Felt turns into the edge colour between 150 and 210 pixels from the middle; Min
            // keeps the last 30 pixels at the full edge colour.
            if (!inLanes && lx > 150f) c = Color.Lerp(felt, edge, MathF.Min(1f, (lx - 150f) / 60f));
            if (divider) c = boss ? Color.FromHex("#b084cc") : Color.FromHex("#f7e38f");
            // Lane stripes pulse in rows, like stitched felt.
            if (inLanes && !divider && (y / 6) % 2 == 0) c = Color.Lerp(c, Color.White, 0.04f);
            // Darkening comes last, so it also dims the lines and stripes, by 35 percent at most.
            return Color.Lerp(c, Color.Black, vignette * 0.35f);
        });
        s.PixelsPerUnit = 10f;
        return s;
    }

    private static Sprite PaintSlot()
    {
        // The slot is 15 pixels larger than a card on each side, so its rim stays visible around a
        // card of the same scale resting on it. Both layers are translucent and let the table
        // through.
        var p = new ShapePainter(CardWidth + 30, CardHeight + 30)
            .RoundRect(0, 0, CardWidth + 30, CardHeight + 30, 28, Color.White.WithAlpha(0.35f))
            .RoundRect(8, 8, CardWidth + 14, CardHeight + 14, 22, Color.Black.WithAlpha(0.25f));
        return p.ToSprite("card-slot", 0.5f, 0.5f, CardPixelsPerUnit);
    }

    private static Sprite PaintBall()
    {
        // Painted from the largest disc inwards, since a bigger one added later would hide the
        // smaller. The outermost is a faint halo outside the ink.
        var p = new ShapePainter(100, 100)
            .Circle(50, 50, 48, Color.FromHex("#ff2e88").WithAlpha(0.35f))
            .Circle(50, 50, 40, Ink)
            .Circle(50, 50, 36, Color.FromHex("#6c1d8f"))
            .Circle(50, 50, 24, Color.FromHex("#b44de0"))
            .Circle(40, 38, 9, Color.White.WithAlpha(0.8f));
        return p.ToSprite("card-ball", 0.5f, 0.5f, 100f);
    }

    private static Sprite PaintReticle()
    {
        var red = Color.FromHex("#ff2e2e");
        var p = new ShapePainter(160, 160)
            .Ring(80, 80, 70, 10, Ink).Ring(80, 80, 70, 6, red)
            .Ring(80, 80, 40, 8, Ink).Ring(80, 80, 40, 4, Color.FromHex("#ffeb3b"))
            .Circle(80, 80, 12, red);
        // The four ticks are centred on the axes through 80: 74 plus half of 12 is 80. They reach
        // 34 pixels inwards from the canvas edge, across the outer ring.
        foreach (var (x, y, w, h) in new (float, float, float, float)[] { (74, 0, 12, 34), (74, 126, 12, 34), (0, 74, 34, 12), (126, 74, 34, 12) })
            p.RoundRect(x, y, w, h, 4, red);
        return p.ToSprite("card-reticle", 0.5f, 0.5f, 100f);
    }

    private static Sprite PaintGlow()
    {
        const int n = 128;
        var s = Sprite.Generate("card-glow", n, n, (x, y) =>
        {
            float dx = (x - n / 2f) / (n / 2f), dy = (y - n / 2f) / (n / 2f);
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // In the corners d is about 1.41. Without the Max, the squared value below would turn
            // -0.41 into a visible 0.17 there.
            float a = MathF.Max(0f, 1f - d);
            // Squaring makes the glow fall off quickly: full in the middle, a quarter halfway out
            // and nothing at the rim.
            return new Color(1f, 0.95f, 0.6f, a * a);
        });
        s.PixelsPerUnit = 128f;
        return s;
    }

    private static Sprite PaintCutIn()
    {
        // Speed lines bursting from the middle over a hot band, two screens wide at 20 pixels a unit.
        const int w = 720, h = 400;
        var s = Sprite.Generate("card-cutin", w, h, (x, y) =>
        {
            float dx = x - w / 2f, dy = y - h / 2f;
            float a = MathF.Atan2(dy, dx);
            // A corner is about 412 pixels from the middle and gives 1.03, which the Min below
            // holds at the full outer colour.
            float d = MathF.Sqrt(dx * dx + dy * dy) / 400f;
            var band = Color.Lerp(Color.FromHex("#ff9f1c"), Color.FromHex("#ff2e88"), MathF.Min(1f, d));
            // The whole number 36 gives 36 rays, one per 10 degrees, and lets the pattern close
            // without a seam where the angle jumps from pi to -pi. The limit of 0.55 makes a
            // little under a third of the circle bright.
            return MathF.Sin(a * 36f) > 0.55f ? Color.Lerp(band, Color.FromHex("#fff3a8"), 0.7f) : band;
        });
        s.PixelsPerUnit = 20f;
        return s;
    }

    private static Sprite PaintZanpoCat()
    {
        // Zanpo in his cat hood, eyes sparkling, one paw up with a card of 11: the fever's face.
        var hood = Color.FromHex("#ffb347");
        var p = new ShapePainter(420, 420);
        // The centre lies 10 pixels above the lower edge, so only the upper half and a little more
        // fit on the canvas, as shoulders.
        p.Ellipse(210, 410, 150, 90, Ink).Ellipse(210, 410, 142, 82, Palette.ZanpoShirt);
        foreach (float side in new[] { -1f, 1f })
        {
            // Ink, hood and inner ear are three triangles, one inside the other, mirrored about x
            // 210. The hood's disc follows and covers their inner corners.
            p.Polygon(Ink, (210 + side * 150, 150), (210 + side * 140, 20), (210 + side * 50, 80));
            p.Polygon(hood, (210 + side * 138, 144), (210 + side * 130, 38), (210 + side * 62, 86));
            p.Polygon(Palette.Cheek, (210 + side * 118, 124), (210 + side * 114, 62), (210 + side * 80, 96));
        }
        p.Circle(210, 200, 150, Ink).Circle(210, 200, 143, hood);
        p.Circle(210, 222, 112, Ink).Circle(210, 222, 106, Palette.ZanpoSkin);
        p.Ellipse(210, 140, 100, 40, Palette.ZanpoHair);
        // Five overlapping discs, every other one 6 pixels lower, break up the edge of the fringe.
        for (int i = 0; i < 5; i++) p.Circle(130 + i * 40, 160 + (i % 2) * 6, 22, Palette.ZanpoHair);
        foreach (float side in new[] { -1f, 1f })
        {
            p.Ellipse(210 + side * 44, 224, 20, 26, Palette.Eye);
            // These offsets are not multiplied by side, so the sparkles sit alike in both eyes and
            // are not mirrored.
            p.Circle(210 + side * 44 - 6, 214, 8, Color.White).Circle(210 + side * 44 + 7, 234, 4, Color.White);
            p.Ellipse(210 + side * 76, 262, 22, 12, Palette.Cheek);
            // Three whiskers a side start 12 pixels apart and end 18 apart, so they spread
            // outwards.
            for (int w = -1; w <= 1; w++) p.Capsule(210 + side * 110, 262 + w * 12, 210 + side * 160, 254 + w * 18, 2.5f, Ink);
        }
        // The skin-coloured ellipse covers the mouth from y 260 to 284 and leaves the rest, down
        // to 304, as an open smile.
        p.Ellipse(210, 282, 30, 22, Color.FromHex("#c0392b")).Ellipse(210, 272, 32, 12, Palette.ZanpoSkin);
        p.Polygon(Color.FromHex("#ff9aa8"), (200, 250), (220, 250), (210, 260));
        // The raised paw with its card.
        p.RoundRect(318, 196, 76, 112, 10, Ink).RoundRect(323, 201, 66, 102, 8, Palette.Gold);
        // The two strokes of the 11 are drawn directly as capsules, so changes to DrawNumber do
        // not reach this small card.
        p.Capsule(342, 230, 342, 276, 7, Color.FromHex("#ff8c00")).Capsule(370, 230, 370, 276, 7, Color.FromHex("#ff8c00"));
        // Comes after the card so that the paw lies in front of its lower corner and seems to hold
        // it.
        p.Circle(330, 300, 32, Ink).Circle(330, 300, 27, hood);
        foreach (var (x, y) in new[] { (312f, 284f), (330f, 278f), (348f, 284f) }) p.Circle(x, y, 6, Palette.Cheek);
        return p.ToSprite("card-zanpo-cat", 0.5f, 0.5f, 100f);
    }

    private static Sprite PaintHeart()
    {
        var red = Color.FromHex("#ff4d6d");
        // Two discs and a triangle form the heart, once in ink and once in red with the discs 4
        // pixels smaller. All ink parts come before the red ones, or an ink edge would cut through
        // the middle.
        var p = new ShapePainter(90, 84)
            .Circle(26, 28, 24, Ink).Circle(64, 28, 24, Ink).Polygon(Ink, (2, 34), (88, 34), (45, 82))
            .Circle(26, 28, 20, red).Circle(64, 28, 20, red).Polygon(red, (7, 34), (83, 34), (45, 76))
            .Circle(22, 22, 6, Color.White.WithAlpha(0.8f));
        return p.ToSprite("card-heart");
    }
}
