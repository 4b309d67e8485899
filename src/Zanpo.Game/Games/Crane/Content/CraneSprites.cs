using Zanpo.Game.Content;

namespace Zanpo.Game.Games.Crane.Content;

/// <summary>
/// The crane game's pictures, painted once per run: the arcade wall, the machine's inside, its
/// glass, the claw's parts, the three plush Zanpo dolls, the attendant's four faces and his
/// shrug, the chute's glow, and plain white pieces that the builder tints and stretches.
/// </summary>
public static class CraneSprites
{
    /// <summary>A doll picture is one unit across at scale 1; the builder scales it to the doll's size.</summary>
    public const float DollPixels = 160f;

    public static readonly Color Frame = Color.FromHex("#ff4f8b");
    public static readonly Color FrameDark = Color.FromHex("#c2185b");
    public static readonly Color FrameLight = Color.FromHex("#ffc1d9");
    public static readonly Color Metal = Color.FromHex("#d8dee9");
    public static readonly Color MetalDark = Color.FromHex("#7b8799");
    public static readonly Color Cushion = Color.FromHex("#7ad1ff");

    public static Sprite Square => SpriteCache.Get("crane-square", () => new ShapePainter(8, 8).Block(0, 0, 8, 8, Color.White).ToSprite("craneSquare", 0.5f, 0.5f, 8));

    public static Sprite Disc => SpriteCache.Get("crane-disc", () => new ShapePainter(64, 64).Circle(31.5f, 31.5f, 30, Color.White).ToSprite("craneDisc", 0.5f, 0.5f, 64));

    /// <summary>A bulb: a white disc with a bright core and a soft halo, tinted by the renderer.</summary>
    public static Sprite Bulb => SpriteCache.Get("crane-bulb", () => new ShapePainter(64, 64)
        .Circle(31.5f, 31.5f, 31, Color.White.WithAlpha(0.25f)).Circle(31.5f, 31.5f, 20, Color.White).Circle(26, 25, 7, Color.FromHex("#ffffff"))
        .ToSprite("craneBulb", 0.5f, 0.5f, 64));

    public static Sprite Wall => SpriteCache.Get("crane-wall", PaintWall);

    public static Sprite Inside => SpriteCache.Get("crane-inside", PaintInside);

    public static Sprite Glass => SpriteCache.Get("crane-glass", PaintGlass);

    /// <summary>One slanted reflection on the glass, a unit wide and three high at scale 1.</summary>
    public static Sprite GlassStreak => SpriteCache.Get("crane-glass-streak", () => new ShapePainter(40, 120)
        .Polygon(Color.White.WithAlpha(0.2f), (24, 0), (40, 0), (16, 120), (0, 120))
        .ToSprite("craneGlassStreak", 0.5f, 0.5f, 40f));

    public static Sprite Hub => SpriteCache.Get("crane-hub", () => new ShapePainter(96, 72)
        .RoundRectGradient(4, 6, 88, 50, 14, Color.FromHex("#f4f7fb"), MetalDark)
        .RoundRect(28, 50, 40, 18, 6, MetalDark)
        .RoundRect(10, 14, 76, 8, 4, Color.White.WithAlpha(0.6f))
        .Outline(Color.FromHex("#3b4252"), 3).ToSprite("craneHub", 0.5f, 0.35f, 48));

    /// <summary>One arm piece, a unit long, hung from its top.</summary>
    public static Sprite Bar => SpriteCache.Get("crane-bar", () => new ShapePainter(24, 96)
        .RoundRectGradient(3, 0, 18, 96, 8, Color.FromHex("#f4f7fb"), Color.FromHex("#9aa5b8"))
        .RoundRect(6, 4, 4, 88, 2, Color.White.WithAlpha(0.7f))
        .Outline(Color.FromHex("#3b4252"), 2).ToSprite("craneBar", 0.5f, 0.5f, 96));

    public static Sprite Lamp => SpriteCache.Get("crane-lamp", () => new ShapePainter(64, 64)
        .Circle(32, 32, 31, Color.FromHex("#ff3b3b").WithAlpha(0.35f)).Circle(32, 32, 16, Color.FromHex("#ff3b3b")).Circle(27, 27, 5, Color.White)
        .ToSprite("craneLamp", 0.5f, 0.5f, 80));

    /// <summary>A glowing frame round the chute, clear in the middle so the prize shows through.</summary>
    public static Sprite ExitGlow => SpriteCache.Get("crane-exit-glow", PaintExitGlow);

    private static Sprite PaintExitGlow()
    {
        var p = new ShapePainter(160, 120);
        var glow = Color.FromHex("#fff36b");
        // Rims from the outside in, brighter toward the edge of the opening.
        p.RoundRect(0, 0, 160, 120, 26, glow.WithAlpha(0.25f));
        p.RoundRect(6, 6, 148, 108, 22, glow.WithAlpha(0.5f));
        p.RoundRect(12, 12, 136, 96, 18, glow.WithAlpha(0.9f));
        var sprite = p.ToSprite("craneExitGlow", 0.5f, 0.5f, 40);
        // Clear the middle: the chute's inside stays in view.
        for (int y = 20; y < 100; y++)
            for (int x = 20; x < 140; x++)
                sprite.Pixels[y * 160 + x] = glow.WithAlpha(0.08f);
        return sprite;
    }

    /// <summary>The small doll: Zanpo in his orange shirt. Middle: in a blue frog hood. Large: a golden king with a crown.</summary>
    public static Sprite SmallDoll => SpriteCache.Get("crane-doll-small", () => PaintDoll("craneDollSmall", Palette.ZanpoShirt, Palette.ZanpoHair, hood: null, crown: false));

    public static Sprite MiddleDoll => SpriteCache.Get("crane-doll-middle", () => PaintDoll("craneDollMiddle", Color.FromHex("#4fb3ff"), Palette.ZanpoHair, hood: Color.FromHex("#5fd46a"), crown: false));

    public static Sprite LargeDoll => SpriteCache.Get("crane-doll-large", () => PaintDoll("craneDollLarge", Color.FromHex("#ff6fae"), Palette.ZanpoHair, hood: null, crown: true));

    public static Sprite StaffNormal => SpriteCache.Get("crane-staff-normal", () => PaintStaff("craneStaffNormal", StaffFace.Normal));
    public static Sprite StaffSmile => SpriteCache.Get("crane-staff-smile", () => PaintStaff("craneStaffSmile", StaffFace.Smile));
    public static Sprite StaffUnbelievable => SpriteCache.Get("crane-staff-unbelievable", () => PaintStaff("craneStaffUnbelievable", StaffFace.Shock));
    public static Sprite StaffConspire => SpriteCache.Get("crane-staff-conspire", PaintConspire);
    public static Sprite Honana => SpriteCache.Get("crane-honana", () => PaintStaff("craneHonana", StaffFace.Whistle));

    private static Sprite PaintWall()
    {
        var p = new ShapePainter(320, 180)
            .RoundRectGradient(0, 0, 320, 180, 0, Color.FromHex("#3a1f6b"), Color.FromHex("#16113a"));
        for (int i = 0; i < 9; i++)
            p.RoundRect(8 + i * 36, 12, 4, 110, 2, Color.FromHex(i % 2 == 0 ? "#ff5fd2" : "#5fe8ff").WithAlpha(0.35f));
        for (int i = 0; i < 24; i++)
            p.Star(10 + (i * 53) % 300, 8 + (i * 29) % 120, 3.5f, 1.5f, Color.FromHex("#fff6a8").WithAlpha(0.7f), 4);
        p.RoundRectGradient(0, 140, 320, 40, 0, Color.FromHex("#2b2450"), Color.FromHex("#0e0b22"));
        for (int i = 0; i < 16; i++) p.RoundRect(i * 20, 140, 10, 40, 0, Color.White.WithAlpha(0.04f));
        return p.ToSprite("craneWall", 0.5f, 0.5f, 10);
    }

    private static Sprite PaintInside()
    {
        var p = new ShapePainter(250, 120)
            .RoundRectGradient(0, 0, 250, 120, 0, Color.FromHex("#fff3fb"), Color.FromHex("#c9ecff"));
        // Polka dots and a few stars on the machine's back wall.
        for (int y = 0; y < 7; y++)
            for (int x = 0; x < 14; x++)
                p.Circle(9 + x * 18 + (y % 2) * 9, 8 + y * 17, 3.2f, Color.FromHex(y % 2 == 0 ? "#ffb3d6" : "#9fdcff").WithAlpha(0.55f));
        p.Star(30, 30, 9, 4, Color.FromHex("#ffd23f").WithAlpha(0.8f))
            .Star(200, 24, 8, 3.5f, Color.FromHex("#ffd23f").WithAlpha(0.8f))
            .Star(120, 52, 6, 2.5f, Color.FromHex("#ffd23f").WithAlpha(0.7f));
        return p.ToSprite("craneInside", 0.5f, 0.5f, 10);
    }

    private static Sprite PaintGlass()
    {
        var p = new ShapePainter(250, 120).Block(0, 0, 250, 120, Color.FromHex("#dff6ff").WithAlpha(0.08f));
        // Two long slanted reflections and a short one, as on a shop window.
        p.Polygon(Color.White.WithAlpha(0.22f), (18, 0), (40, 0), (8, 120), (-14, 120))
            .Polygon(Color.White.WithAlpha(0.14f), (48, 0), (56, 0), (24, 120), (16, 120))
            .Polygon(Color.White.WithAlpha(0.16f), (196, 0), (214, 0), (190, 40), (172, 40));
        return p.ToSprite("craneGlass", 0.5f, 0.5f, 10);
    }

    private static Sprite PaintDoll(string name, Color shirt, Color hair, Color? hood, bool crown)
    {
        var outline = Color.FromHex("#3b2a20");
        var p = new ShapePainter(160, 160)
            // Body and stubby limbs, then the big head on top.
            .Ellipse(80, 118, 50, 36, shirt)
            .Circle(38, 112, 16, shirt).Circle(122, 112, 16, shirt)
            .Ellipse(56, 148, 18, 11, Palette.ZanpoPants).Ellipse(104, 148, 18, 11, Palette.ZanpoPants)
            .Circle(80, 66, 52, Palette.ZanpoSkin);
        if (hood is { } h)
        {
            p.Arc(80, 66, 52, 14, 180, 360, h, 20).Circle(50, 22, 14, h).Circle(110, 22, 14, h)
                .Circle(50, 22, 7, Color.White).Circle(110, 22, 7, Color.White).Circle(51, 23, 3.5f, Palette.Eye).Circle(111, 23, 3.5f, Palette.Eye);
        }
        else
        {
            p.Ellipse(80, 28, 46, 20, hair).Ellipse(56, 30, 18, 14, hair, -25);
        }
        p.Circle(62, 68, 7, Palette.Eye).Circle(98, 68, 7, Palette.Eye)
            .Circle(64, 65, 2.5f, Color.White).Circle(100, 65, 2.5f, Color.White)
            .Ellipse(50, 86, 9, 6, Palette.Cheek.WithAlpha(0.8f)).Ellipse(110, 86, 9, 6, Palette.Cheek.WithAlpha(0.8f))
            .Arc(80, 82, 12, 4, 20, 160, Color.FromHex("#c0392b"), 10);
        if (crown)
            p.Polygon(Palette.Gold, (56, 20), (62, 0), (72, 14), (80, -2), (88, 14), (98, 0), (104, 20))
                .Circle(80, 8, 4, Color.FromHex("#ff3b6b"));
        p.Ellipse(60, 40, 14, 8, Color.White.WithAlpha(0.45f), -25);
        return p.Outline(outline, 3).ToSprite(name, 0.5f, 0.5f, DollPixels);
    }

    private enum StaffFace { Normal, Smile, Shock, Whistle }

    /// <summary>The attendant: a young man in the arcade's red cap, vest and name badge.</summary>
    private static Sprite PaintStaff(string name, StaffFace face)
    {
        var skin = Color.FromHex("#f7d2b0");
        var vest = Color.FromHex("#e53950");
        var shirt = Color.White;
        var dark = Color.FromHex("#2b2230");
        var p = new ShapePainter(180, 300)
            .RoundRect(30, 150, 120, 150, 30, shirt)
            .RoundRect(40, 160, 100, 140, 20, vest)
            .Polygon(shirt, (72, 150), (108, 150), (90, 185))
            .RoundRect(100, 200, 26, 14, 3, Palette.Gold);
        // Arms: down at his sides, up in surprise, or one hand to his mouth when he whistles.
        if (face == StaffFace.Shock)
            p.Capsule(36, 170, 8, 90, 14, shirt).Capsule(144, 170, 172, 90, 14, shirt).Circle(8, 84, 13, skin).Circle(172, 84, 13, skin);
        else if (face == StaffFace.Whistle)
            p.Capsule(36, 170, 22, 260, 14, shirt).Capsule(144, 170, 128, 120, 14, shirt).Circle(124, 112, 12, skin);
        else
            p.Capsule(36, 170, 22, 260, 14, shirt).Capsule(144, 170, 158, 260, 14, shirt).Circle(22, 266, 12, skin).Circle(158, 266, 12, skin);
        p.Circle(90, 96, 56, skin)
            .Ellipse(90, 52, 60, 26, vest).RoundRect(80, 58, 86, 12, 6, Color.FromHex("#b71c32"))
            .Ellipse(38, 98, 9, 13, skin).Ellipse(142, 98, 9, 13, skin);
        switch (face)
        {
            case StaffFace.Normal:
                p.Circle(70, 96, 6, dark).Circle(110, 96, 6, dark).Arc(90, 118, 12, 3, 30, 150, dark, 10);
                break;
            case StaffFace.Smile:
                p.Arc(70, 100, 8, 3, 200, 340, dark, 8).Arc(110, 100, 8, 3, 200, 340, dark, 8)
                    .Arc(90, 114, 18, 4, 10, 170, dark, 12)
                    .Ellipse(60, 120, 9, 6, Palette.Cheek.WithAlpha(0.7f)).Ellipse(120, 120, 9, 6, Palette.Cheek.WithAlpha(0.7f));
                break;
            case StaffFace.Shock:
                p.Circle(70, 94, 11, Color.White).Circle(110, 94, 11, Color.White).Circle(70, 94, 4, dark).Circle(110, 94, 4, dark)
                    .Ellipse(90, 128, 12, 16, dark)
                    .Capsule(150, 60, 156, 76, 4, Color.FromHex("#7fc8ff")).Circle(156, 80, 5, Color.FromHex("#7fc8ff"));
                break;
            case StaffFace.Whistle:
                p.Arc(70, 96, 7, 3, 200, 340, dark, 8).Arc(110, 96, 7, 3, 200, 340, dark, 8)
                    .Circle(96, 122, 5, dark)
                    .Polygon(dark, (150, 40), (156, 40), (156, 70), (150, 70)).Circle(146, 70, 7, dark);
                break;
        }
        return p.Outline(dark, 3).ToSprite(name, 0.5f, 0f, 80);
    }

    /// <summary>The attendant's sly close-up: narrowed eyes, a crooked grin and a rubbing of hands, on a purple burst.</summary>
    private static Sprite PaintConspire()
    {
        var skin = Color.FromHex("#f7d2b0");
        var dark = Color.FromHex("#2b2230");
        var p = new ShapePainter(220, 180)
            .Star(110, 90, 108, 70, Color.FromHex("#7b2cbf").WithAlpha(0.9f), 14)
            .Star(110, 90, 84, 60, Color.FromHex("#b15cff").WithAlpha(0.9f), 14)
            .Circle(110, 96, 60, skin)
            .Ellipse(110, 48, 64, 26, Color.FromHex("#e53950")).RoundRect(100, 52, 96, 12, 6, Color.FromHex("#b71c32"))
            // Narrowed, sideways eyes under slanted brows, and the crooked grin.
            .Polygon(dark, (70, 84), (100, 92), (98, 97), (68, 89)).Polygon(dark, (150, 84), (120, 92), (122, 97), (152, 89))
            .Ellipse(86, 104, 10, 4, dark).Ellipse(134, 104, 10, 4, dark)
            .Polygon(dark, (78, 124), (146, 118), (130, 138), (96, 140))
            .Polygon(Color.White, (86, 125), (140, 120), (134, 127), (90, 130))
            // Hands rubbing together under the chin.
            .Circle(92, 166, 16, skin).Circle(128, 166, 16, skin);
        return p.Outline(dark, 3).ToSprite("craneStaffConspire", 0.5f, 0.5f, 100);
    }
}
