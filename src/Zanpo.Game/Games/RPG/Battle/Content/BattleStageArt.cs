/*
 * Paints the battle scenery and figures from shapes in code, with no image files read here. Each
 * public sprite passes a key and a painting function to a cache; the function makes a painter,
 * calls a private Paint method or draws directly, then turns the result into a sprite marked as
 * pixel art. Later shapes cover earlier ones, so the order of calls runs from far to near, and
 * outlines follow once a figure's shapes are down. Scattered details come from random generators
 * with fixed seeds, so a picture is the same on each run. The demon king differs in being a
 * four-frame sheet with his own scale.
 */
using Zanpo.Engine.Sprites;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.RPG.Battle.Content;

/// <summary>
/// The battle's pixel art besides the monsters: a backdrop per field area and the demon king's hall,
/// the ground each monster stands on, the demon king himself, the hero's battle figure (ready and
/// beaten), his special's dash and the hit sparks.
/// </summary>
public static class BattleStageArt
{
    /// <summary>
    /// The canvas size in pixels. Widths mostly follow BackWidth, but many rows in PaintBackdrop
    /// are plain numbers that add up to 108, such as 88 + 20 or 86 + 22, so a new height means
    /// redoing those scenes.
    /// </summary>
    public const int BackWidth = 192, BackHeight = 108;
    /// <summary>
    /// Taken from the monsters' art so that one painted pixel has the same size on monsters, hero,
    /// ground and backdrop. Only the demon king departs from it.
    /// </summary>
    public const float PixelsPerUnit = BattleEnemyArt.PixelsPerUnit;
    /// <summary>
    /// One past the last field area, 6. It is also the upper limit for clamping, and it reaches the
    /// default arms of GroundColors and PaintBackdrop.
    /// </summary>
    public const int MaouBackIndex = 7;
    /// <summary>
    /// Width and height of one frame. PaintMaou has its centre line at 32 and the cape's hem at row
    /// 63 written as numbers, so they depend on this size.
    /// </summary>
    public const int MaouSize = 64;

    private static readonly Color Ink = Color.FromHex("#1a1426");

    /// <summary>
    /// The key holds the index as given, while the painting clamps it to 0 to 7. Index 9 therefore
    /// paints the hall under the key "rpg-back-9", and -1 paints the grassland.
    /// </summary>
    public static Sprite Backdrop(int index) => SpriteCache.Get("rpg-back-" + index, () =>
    {
        var p = new ShapePainter(BackWidth, BackHeight) { Crisp = true };
        PaintBackdrop(p, Math.Clamp(index, 0, MaouBackIndex));
        var s = p.ToSprite("rpg-back-" + index, 0.5f, 0.5f, PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    public static Sprite Ground(int index) => SpriteCache.Get("rpg-ground-" + index, () =>
    {
        var p = new ShapePainter(72, 18) { Crisp = true };
        var (top, side, dot) = GroundColors(Math.Clamp(index, 0, MaouBackIndex));
        // The darker ellipse goes first and reaches down to row 17.5. The lighter one laid over it
        // ends at 14.5, so about three rows of the dark colour stay visible as the edge of the
        // slab.
        p.Ellipse(36, 10, 35, 7.5f, side);
        p.Ellipse(36, 8, 34, 6.5f, top);
        // The fixed seed gives each index its own speckles, the same on each run. They fall in
        // columns 6 to 65 and rows 4 to 12, mostly on the upper face.
        var noise = new Random(index * 31 + 7);
        for (int i = 0; i < 26; i++) p.Pixel(6 + noise.Next(60), 4 + noise.Next(9), dot);
        p.Outline(Ink.WithAlpha(0.6f), 1);
        var s = p.ToSprite("rpg-ground-" + index, 0.5f, 0.55f, PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>
    /// The numbers follow the area order of BattleEnemyTables, and the last arm serves the hall,
    /// index 7. Ground clamps before calling, so no other number arrives from there.
    /// </summary>
    private static (Color Top, Color Side, Color Dot) GroundColors(int i) => i switch
    {
        0 => (C("#6cc850"), C("#3f8a30"), C("#a8f080")),
        1 => (C("#f0dca0"), C("#c8a868"), C("#fff4d0")),
        2 => (C("#4a7a38"), C("#2a4a20"), C("#7a5a30")),
        3 => (C("#a8a4a0"), C("#6a6660"), C("#d0ccc4")),
        4 => (C("#f4f8ff"), C("#a8c0e0"), C("#d0e4ff")),
        5 => (C("#e8c078"), C("#b88a48"), C("#fff0c0")),
        6 => (C("#4a3040"), C("#2a1820"), C("#ff6030")),
        _ => (C("#a02030"), C("#601020"), C("#ffd23f")),
    };

    private static Color C(string hex) => Color.FromHex(hex);

    private static void Sky(ShapePainter p, string top, string bottom, int until)
    {
        // The cast to float matters: whole-number division would give 0 for each row and a flat
        // sky. With until = 70, row 0 is the pure top colour, row 35 the halfway mix, and row 69
        // is 69/70 of the way to the bottom colour.
        for (int y = 0; y < until; y++) p.Block(0, y, BackWidth, 1, Color.Lerp(C(top), C(bottom), y / (float)until));
        // Below the gradient the sky's last colour goes on, so no hill's dip leaves a hole.
        p.Block(0, until, BackWidth, BackHeight - until, C(bottom));
    }

    private static void Cloud(ShapePainter p, float x, float y, float s)
    {
        var white = C("#fffdf5");
        // Three overlapping puffs whose radii and side offsets grow with s. At s = 1 the cloud
        // runs from x - 12 to x + 13.
        p.Ellipse(x, y, 9 * s, 4 * s, white).Ellipse(x - 6 * s, y + 1, 6 * s, 3 * s, white).Ellipse(x + 7 * s, y + 1, 6 * s, 3 * s, white);
    }

    /// <summary>
    /// Fills each column from a sine-shaped crest down to the bottom edge, so nearer hills must be
    /// drawn after farther ones. The crest moves between baseY - height and baseY; wave stretches
    /// it sideways, one full swing taking about 6.28 x wave pixels.
    /// </summary>
    private static void Hills(ShapePainter p, string color, float baseY, float height, float wave, float phase)
    {
        var c = C(color);
        for (int x = 0; x < BackWidth; x++)
        {
            // For the far grassland hills at x = 0, sin(0.5) is about 0.48, so the crest is 66 -
            // 14 x 0.74 = 55.6, cut to row 55, and the column is 53 pixels tall.
            int top = (int)(baseY - height * (0.5f + 0.5f * MathF.Sin(x / wave + phase)));
            p.Block(x, top, 1, BackHeight - top, c);
        }
    }

    private static void PaintBackdrop(ShapePainter p, int i)
    {
        // The seed depends on the scene alone. Each Next call uses up one number of the sequence,
        // so adding, removing or reordering calls within a scene shifts the random details after
        // it.
        var noise = new Random(i * 17 + 3);
        switch (i)
        {
            case 0: // grassland
                Sky(p, "#5ab0ff", "#c8ecff", 70);
                Cloud(p, 40, 18, 1.2f); Cloud(p, 130, 12, 1f); Cloud(p, 170, 30, 0.7f);
                Hills(p, "#8ad06a", 66, 14, 22, 0.5f);
                Hills(p, "#5cb848", 80, 8, 14, 2f);
                p.Block(0, 88, BackWidth, 20, C("#4aa83a"));
                // Flowers start at row 82 because the near hills' crest is never lower than row
                // 80, so each one lands on green. The remainder of k by 3 deals out the three
                // colours in turn.
                for (int k = 0; k < 40; k++) p.Pixel(noise.Next(BackWidth), 82 + noise.Next(26), k % 3 == 0 ? C("#ffe060") : k % 3 == 1 ? C("#ff80a0") : C("#ffffff"));
                break;
            case 1: // island
                Sky(p, "#40a8f0", "#b0e8ff", 58);
                Cloud(p, 150, 16, 1.1f); Cloud(p, 60, 24, 0.8f);
                p.Block(0, 56, BackWidth, 30, C("#2a8ad8"));
                // Rows 4 apart make y / 4 go 14, 15, 16 and so on, so its remainder by 2 shifts
                // every other row of waves by 6 pixels, half their spacing.
                for (int y = 58; y < 86; y += 4)
                    for (int x = (y / 4) % 2 * 6; x < BackWidth; x += 12) p.Block(x, y, 5, 1, C("#a0e0ff"));
                Hills(p, "#f0dca0", 92, 8, 30, 1f);
                p.Capsule(30, 92, 38, 52, 2.5f, C("#8a5a30"));
                // Five leaves are set around the trunk's top at (38, 52). Steps of 1.3 radians
                // make five nearly a full turn, and the smaller vertical factor, 4 against 10,
                // flattens the ring.
                for (int k = 0; k < 5; k++) p.Ellipse(38 + MathF.Cos(k * 1.3f) * 10, 52 + MathF.Sin(k * 1.3f) * 4, 10, 3, C("#3fae4a"), k * 36);
                break;
            case 2: // forest
                Sky(p, "#2a5a3a", "#6a9a58", 80);
                for (int k = 0; k < 9; k++)
                {
                    // Trunks stand 24 pixels apart with up to 7 of jitter. The ninth begins at x =
                    // 192 or beyond, outside the canvas, but its crown of radius 16 still reaches
                    // in at the right edge.
                    int x = k * 24 + noise.Next(8);
                    p.Block(x, 30, 7, 70, C("#4a3220"));
                    p.Circle(x + 3, 22 + noise.Next(10), 16, k % 2 == 0 ? C("#2f6a30") : C("#3a7a38"));
                }
                for (int k = 0; k < 30; k++) p.Pixel(noise.Next(BackWidth), noise.Next(40), C("#c0ff90"));
                // Drawn after the trees, because the trunks run down to row 99 and the forest
                // floor from row 86 must hide their feet.
                p.Block(0, 86, BackWidth, 22, C("#3a5a28"));
                break;
            case 3: // bridge
                Sky(p, "#6ab8f0", "#d8f0ff", 50);
                Cloud(p, 100, 14, 1.3f);
                p.Block(0, 50, BackWidth, 58, C("#3a7ac0"));
                for (int y = 52; y < 108; y += 5)
                    for (int x = (y / 5) % 2 * 8; x < BackWidth; x += 16) p.Block(x, y, 6, 1, C("#8ac8ff"));
                p.Block(0, 62, BackWidth, 10, C("#8a8480"));
                for (int x = 0; x < BackWidth; x += 12) p.Block(x, 54, 3, 10, C("#6a6460")).Block(x, 72, 10, 2, C("#5a5450"));
                // The rail comes after the posts, which also start at row 54, so it runs unbroken
                // across their tops.
                p.Block(0, 54, BackWidth, 2, C("#a8a4a0"));
                p.Block(0, 84, BackWidth, 24, C("#9a9490"));
                for (int x = 0; x < BackWidth; x += 16) p.Block(x, 84, 1, 24, C("#7a7470"));
                break;
            case 4: // snowfield
                Sky(p, "#a8c8e8", "#e8f4ff", 70);
                p.Polygon(C("#d0e0f0"), (0, 70), (40, 22), (80, 70));
                p.Polygon(C("#c0d4ea"), (60, 70), (110, 14), (160, 70));
                p.Polygon(C("#d8e6f4"), (130, 70), (170, 30), (210, 70));
                // The snow caps repeat the peaks' points and lie on their slopes: the first
                // mountain's left side is at about x = 32 on row 31. Moving a peak means moving
                // its cap as well.
                p.Polygon(C("#ffffff"), (32, 31), (40, 22), (48, 31), (40, 29));
                p.Polygon(C("#ffffff"), (100, 25), (110, 14), (120, 25), (110, 22));
                Hills(p, "#f4f8ff", 84, 10, 26, 1f);
                for (int k = 0; k < 60; k++) p.Pixel(noise.Next(BackWidth), noise.Next(BackHeight), C("#ffffff"));
                break;
            case 5: // desert
                Sky(p, "#ffb060", "#ffe8b0", 70);
                p.Circle(150, 24, 12, C("#fff4c0"));
                p.Polygon(C("#d8a860"), (40, 72), (64, 40), (88, 72));
                // The shaded face shares the pyramid's apex and right corner, so these points must
                // move together with the triangle above.
                p.Polygon(C("#b88a48"), (64, 40), (88, 72), (70, 72));
                Hills(p, "#f0c880", 76, 10, 34, 0f);
                Hills(p, "#e0b068", 92, 8, 20, 1.4f);
                break;
            case 6: // demon land
                Sky(p, "#2a1030", "#a03040", 80);
                p.Polygon(C("#3a2030"), (50, 80), (90, 26), (104, 26), (144, 80));
                p.Block(88, 24, 18, 3, C("#ff6030"));
                // Smoke rises 2 rows per puff from row 20 to row -2, leaving the top of the
                // picture. Its centres stay within columns 87 to 106, around the crater.
                for (int k = 0; k < 12; k++) p.Circle(97 + noise.Next(20) - 10, 20 - k * 2, 2 + noise.Next(3), C("#5a4050").WithAlpha(0.8f));
                Hills(p, "#2a1820", 88, 8, 18, 0.3f);
                // One column pair in four, on average, gets an ember. The second random number is
                // drawn only on a hit, so the odds also affect where later embers fall.
                for (int x = 0; x < BackWidth; x += 2) if (noise.Next(4) == 0) p.Block(x, 98 + noise.Next(6), 2, 1, C("#ff6030"));
                for (int k = 0; k < 3; k++)
                {
                    int x = 20 + k * 70;
                    p.Capsule(x, 92, x, 70, 1.5f, C("#1a1018")).Capsule(x, 78, x - 7, 70, 1, C("#1a1018")).Capsule(x, 74, x + 6, 66, 1, C("#1a1018"));
                }
                break;
            default: // the demon king's hall
                p.Block(0, 0, BackWidth, BackHeight, C("#2a1a30"));
                // Bricks of 15 x 7 in cells of 16 x 8 let the dark background show through as
                // one-pixel joints, and alternate rows move half a cell.
                for (int y = 0; y < 80; y += 8)
                    for (int x = (y / 8) % 2 * 8; x < BackWidth; x += 16) p.Block(x, y, 15, 7, C("#3a2840"));
                for (int k = 0; k < 4; k++)
                {
                    int x = 14 + k * 54;
                    p.Block(x, 0, 12, 88, C("#4a3a58")).Block(x + 2, 0, 2, 88, C("#6a5a78"));
                    p.Block(x - 2, 30, 16, 3, C("#2a1a30"));
                    p.Circle(x + 6, 26, 3, C("#ff9020")).Circle(x + 6, 24, 2, C("#ffe040"));
                }
                p.Block(0, 86, BackWidth, 22, C("#1a1020"));
                // The carpet is 20 pixels wide at the back wall and 52 at the front edge, which
                // gives the floor its depth.
                p.Polygon(C("#a02030"), (70, 108), (86, 86), (106, 86), (122, 108));
                break;
        }
    }

    /// <summary>The demon king: a crowned horned lord in a purple cape, four frames like the monsters'.</summary>
    public static SpriteSheet Maou => SpriteCacheSheets.Get("rpg-maou", () => SheetPainter.Paint("rpg-maou", MaouSize, MaouSize, 4, 4,
        PaintMaou, MaouPixelsPerUnit, new Vector2(0.5f, 0f), pixelArt: true));

    /// <summary>The demon king is drawn at a finer grain than the monsters, so he stands a head taller than they do, not twice.</summary>
    public const float MaouPixelsPerUnit = 22f;

    /// <summary>
    /// Paints one frame, chosen by the frame numbers of BattleEnemyArt so that he shares the
    /// monsters' order. A number that is not attack, hurt or IdleB gives the plain standing pose.
    /// </summary>
    private static void PaintMaou(ShapePainter p, int frame)
    {
        bool attack = frame == BattleEnemyArt.AttackFrame, hurt = frame == BattleEnemyArt.HurtFrame;
        // In the IdleB frame the body sinks one pixel. The cape's hem and the staff leave bob out,
        // so he seems to breathe while standing still.
        int bob = frame == BattleEnemyArt.IdleB ? 1 : 0;
        // He leans 3 pixels left to attack and 2 right when hurt. Both are whole numbers, so the
        // later casts of cx to int lose nothing.
        float cx = 32 + (attack ? -3 : hurt ? 2 : 0);
        var cape = C("#4a1a6a");
        var skin = C("#6a8a9a");
        p.Polygon(C("#2a0a3a"), (cx - 24, 63), (cx - 14, 20 + bob), (cx + 14, 20 + bob), (cx + 24, 63));
        p.Polygon(cape, (cx - 20, 63), (cx - 12, 22 + bob), (cx + 12, 22 + bob), (cx + 20, 63));
        p.RoundRect(cx - 9, 24 + bob, 18, 26, 4, C("#2a2a3a"));
        p.Block((int)cx - 9, 40 + bob, 18, 3, C("#ffd23f"));
        p.Circle(cx, 36 + bob, 3, C("#ff2040"));
        p.Circle(cx, 15 + bob, 10, skin);
        p.Polygon(C("#e8e2cc"), (cx - 8, 9 + bob), (cx - 18, -1 + bob), (cx - 10, 13 + bob));
        p.Polygon(C("#e8e2cc"), (cx + 8, 9 + bob), (cx + 18, -1 + bob), (cx + 10, 13 + bob));
        p.Polygon(C("#ffd23f"), (cx - 7, 8 + bob), (cx - 7, 1 + bob), (cx - 3, 5 + bob), (cx, -1 + bob), (cx + 3, 5 + bob), (cx + 7, 1 + bob), (cx + 7, 8 + bob));
        if (hurt)
        {
            p.Block((int)cx - 6, 14 + bob, 4, 1, Ink).Block((int)cx + 2, 14 + bob, 4, 1, Ink);
        }
        else
        {
            p.Polygon(C("#ff2040"), (cx - 7, 12 + bob), (cx - 2, 14 + bob), (cx - 7, 16 + bob));
            p.Polygon(C("#ff2040"), (cx + 7, 12 + bob), (cx + 2, 14 + bob), (cx + 7, 16 + bob));
        }
        if (attack) p.Ellipse(cx, 21 + bob, 4, 2.5f, C("#8a1c2c"));
        else p.Block((int)cx - 4, 20 + bob, 8, 1, Ink);
        // The fangs follow the mouth, so they show against the open one as well as under the
        // closed line.
        p.Pixel((int)cx - 3, 21 + bob, C("#ffffff")).Pixel((int)cx + 2, 21 + bob, C("#ffffff"));
        // The staff: raised high while attacking, with its orb glowing.
        float sx = cx - 16, sy = attack ? 4 : 18;
        // The hand is tied to the staff's top, 8 rows below it: row 12 when raised, row 26 at
        // rest. The shaft is drawn afterwards and passes over the hand.
        p.Capsule(cx - 10, 36 + bob, sx, sy + 8, 2.2f, skin);
        p.Capsule(sx, 62, sx, sy, 1.2f, C("#5a3a20"));
        p.Circle(sx, sy - 2, attack ? 5 : 4, C("#c040ff")).Circle(sx - 1, sy - 3, 1.5f, C("#ffffff"));
        p.Capsule(cx + 10, 30 + bob, cx + 14, 46 + bob, 2.2f, skin);
        // Shading comes before the outline to keep the ink its own colour. The hurt tint below
        // comes after it, so the flush covers the outline too.
        p.Shade(Color.White, Color.Black, 0.12f);
        p.Outline(Ink, 1);
        if (hurt) p.Shade(C("#ffb0b0"), C("#ff8080"), 0.25f);
    }

    /// <summary>The hero's battle figure: Zanpo facing the monster with his sword, or beaten flat.</summary>
    public static Sprite Hero(bool beaten) => SpriteCache.Get(beaten ? "rpg-hero-beaten" : "rpg-hero", () =>
    {
        var p = new ShapePainter(48, 48) { Crisp = true };
        // A clear rim has alpha 0, which PaintHero takes as a request for no coloured outline.
        if (beaten) PaintBeaten(p); else PaintHero(p, Color.Clear);
        var s = p.ToSprite(beaten ? "rpg-hero-beaten" : "rpg-hero", 0.5f, 0f, PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>The hero dashing in a golden glow: his special's figure.</summary>
    public static Sprite HeroSpecial => SpriteCache.Get("rpg-hero-special", () =>
    {
        var p = new ShapePainter(56, 56) { Crisp = true };
        p.Ellipse(28, 30, 26, 24, C("#ffe060").WithAlpha(0.35f)).Ellipse(28, 30, 20, 19, C("#fff4a0").WithAlpha(0.4f));
        // The hero is painted on a canvas of his own so that his outlines follow his figure and
        // not the glow.
        var hero = new ShapePainter(48, 48) { Crisp = true };
        PaintHero(hero, C("#ffd23f"));
        var tmp = hero.ToSprite("tmp");
        // Copies only the pixels that are not fully transparent, leaving the glow visible around
        // him. The offset of 4 centres the 48-pixel figure on the 56-pixel canvas.
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 48; x++)
                if (tmp[x, y].A > 0) p.Pixel(x + 4, y + 4, tmp[x, y]);
        var s = p.ToSprite("rpg-hero-special", 0.5f, 0.1f, PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>
    /// Shared by the ready figure and the special, so a change here shows in both. He faces right:
    /// the eyes sit right of the head's centre at x = 24, and the sword is on that side.
    /// </summary>
    private static void PaintHero(ShapePainter p, Color rim)
    {
        var skin = Palette.ZanpoSkin;
        p.Block(17, 38, 5, 9, Palette.ZanpoPants).Block(25, 38, 5, 9, Palette.ZanpoPants);
        p.Block(16, 45, 7, 3, C("#5a3a20")).Block(24, 45, 7, 3, C("#5a3a20"));
        p.RoundRect(14, 26, 19, 14, 4, Palette.ZanpoShirt);
        p.Capsule(32, 30, 37, 34, 2.5f, skin);
        // The sword held up toward the enemy.
        p.Polygon(C("#d8e4f0"), (37, 33), (46, 14), (47, 16), (39, 34));
        p.Block(34, 32, 6, 2, C("#a07030"));
        p.Capsule(15, 30, 11, 36, 2.5f, skin);
        p.Circle(24, 16, 12, skin);
        p.Ellipse(21, 9, 12, 7, Palette.ZanpoHair);
        p.Block(10, 8, 5, 10, Palette.ZanpoHair);
        p.Block(28, 15, 2, 4, Palette.Eye).Block(33, 15, 2, 4, Palette.Eye);
        p.Block(27, 20, 3, 2, Palette.Cheek).Block(33, 20, 2, 2, Palette.Cheek);
        p.Block(30, 22, 3, 1, C("#c0392b"));
        p.Outline(Ink, 1);
        // Added after the ink line, so the rim forms a second, wider band outside it.
        if (rim.A > 0) p.Outline(rim, 2);
    }

    /// <summary>
    /// He lies with his head to the left, his legs to the right and the sword flat on the lowest
    /// rows.
    /// </summary>
    private static void PaintBeaten(ShapePainter p)
    {
        var skin = Palette.ZanpoSkin;
        p.RoundRect(12, 34, 18, 10, 4, Palette.ZanpoShirt);
        p.Block(29, 36, 12, 4, Palette.ZanpoPants).Block(29, 41, 12, 3, Palette.ZanpoPants);
        p.Circle(9, 37, 8, skin);
        p.Ellipse(6, 33, 6, 6, Palette.ZanpoHair);
        // The five pixels form a 3 x 3 cross for a knocked-out eye.
        p.Pixel(10, 36, Ink).Pixel(12, 38, Ink).Pixel(11, 37, Ink).Pixel(12, 36, Ink).Pixel(10, 38, Ink);
        p.Ellipse(10, 26, 5, 2, C("#fff4a0"));
        p.Star(10, 24, 3, 1.2f, C("#ffd23f"));
        p.Polygon(C("#a8b4c0"), (32, 46), (46, 45), (46, 47), (32, 47));
        // Coming last, the ink also edges the ring and star above his head and the dropped sword.
        p.Outline(Ink, 1);
    }

    /// <summary>A starburst of a hit, white at the heart.</summary>
    public static Sprite HitSpark(string hex) => SpriteCache.Get("rpg-hit-" + hex, () =>
    {
        // The colour is part of the cache key, so each hex string has its own spark. Both stars
        // have eight spikes, which keeps the pale one's rays inside the coloured ones, and the
        // outer radius of 23 leaves a pixel of margin.
        var p = new ShapePainter(48, 48) { Crisp = true };
        p.Star(24, 24, 23, 9, C(hex), spikes: 8);
        p.Star(24, 24, 14, 6, C("#fff8d0"), spikes: 8);
        p.Circle(24, 24, 5, Color.White);
        var s = p.ToSprite("rpg-hit-" + hex, 0.5f, 0.5f, PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

}
