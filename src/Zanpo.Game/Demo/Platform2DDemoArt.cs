/*
 * Generates the demo's pictures in code, with no image files. Tiles and Walker pass a painting
 * callback to SheetPainter, which calls it with a frame number; PaintTile and PaintWalker choose
 * what to draw from that number. Toy, Sky, Hills and Cloud each paint a single picture and turn it
 * into a sprite.
 */
using Zanpo.Engine.Sprites;
using Zanpo.Game.Content;

namespace Zanpo.Game.Demo;

/// <summary>The 2D demonstration's pictures: pixel-art tiles and walker at 16 pixels a unit, painted toys and hills.</summary>
public static class Platform2DDemoArt
{
    /// <summary>
    /// A 16-pixel tile is therefore exactly one world unit, which the scene's map positions rely
    /// on; the scene also passes this value to its camera.
    /// </summary>
    public const int PixelsPerUnit = 16;
    /// <summary>
    /// These are frame numbers in the tile sheet as well as the values the scene writes into its
    /// maps, so a new tile needs a case in PaintTile and a larger sheet.
    /// </summary>
    public const int Grass = 0, Flowers = 1, Path = 2, Water = 3, Stone = 4;

    /// <summary>Rows of the walker's sheet, one per facing.</summary>
    public const int FaceDown = 0, FaceLeft = 1, FaceRight = 2, FaceUp = 3;

    private static readonly Color GrassDark = Color.FromHex("#5aa845");
    private static readonly Color PathLight = Color.FromHex("#e8cf94");
    private static readonly Color PathDark = Color.FromHex("#c9ab6c");
    private static readonly Color WaterLight = Color.FromHex("#7fd3ff");
    private static readonly Color WaterDark = Color.FromHex("#3d8bff");
    private static readonly Color StoneLight = Color.FromHex("#b8b8c8");
    private static readonly Color StoneDark = Color.FromHex("#6e6e82");

    public static SpriteSheet Tiles() => SheetPainter.Paint("DemoTiles", 16, 16, 5, 5, PaintTile, PixelsPerUnit, Vector2.Zero, pixelArt: true);

    /// <summary>Four rows (down, left, right, up) of four walking frames.</summary>
    public static SpriteSheet Walker() => SheetPainter.Paint("DemoWalker", 16, 16, 4, 16, PaintWalker, PixelsPerUnit, new Vector2(0.5f, 0f), pixelArt: true);

    /// <summary>
    /// The kind wraps round the five colours, so 7 gives the same picture and name as 2. It must
    /// not be negative, as the remainder would then index before the array.
    /// </summary>
    public static Sprite Toy(int kind)
    {
        var colors = new[] { Palette.ButtonRed, Palette.ButtonBlue, Palette.ButtonGreen, Palette.Gold, Palette.ButtonOrange };
        var p = new ShapePainter(24, 24);
        var c = colors[kind % colors.Length];
        // The highlight comes after Shade so that the gradient does not dull it.
        p.Circle(11.5f, 11.5f, 11f, c).Shade(new Color(1, 1, 1), new Color(0, 0, 0), 0.25f).Circle(8f, 8f, 3f, new Color(1, 1, 1, 0.7f));
        return p.ToSprite("Toy" + kind % colors.Length, 0.5f, 0.5f, 40f);
    }

    public static Sprite Sky()
    {
        var p = new ShapePainter(64, 64);
        p.RoundRectGradient(0, 0, 64, 64, 0, Color.FromHex("#8fd3ff"), Color.FromHex("#e8f6ff"));
        return p.ToSprite("DemoSky", 0.5f, 0.5f, 2f);
    }

    public static Sprite Hills(Color color, int seed)
    {
        var p = new ShapePainter(512, 96);
        var random = new GameRandom(seed);
        for (int i = 0; i < 9; i++)
        {
            // Centres are at most 64 + 24 = 88 pixels apart and radii are at least 50, so
            // neighbouring hills always overlap and leave no gap.
            float x = i * 64 + random.Range(-12f, 12f);
            // Centred on the bottom edge, so only the upper half of each ellipse shows, as a
            // mound.
            p.Ellipse(x, 96, random.Range(50f, 80f), random.Range(40f, 80f), color);
        }
        return p.ToSprite("DemoHills" + seed, 0.5f, 0f, 16f);
    }

    public static Sprite Cloud()
    {
        var p = new ShapePainter(96, 40);
        p.Ellipse(30, 24, 24, 14, Color.White).Ellipse(56, 18, 28, 16, Color.White).Ellipse(76, 26, 18, 12, Color.White);
        return p.ToSprite("DemoCloud", 0.5f, 0.5f, 24f);
    }

    private static void PaintTile(ShapePainter p, int tile)
    {
        switch (tile)
        {
            case Grass:
            case Flowers:
                p.Block(0, 0, 16, 16, Palette.Grass);
                // The remainders scatter six fixed specks: (3, 2), (10, 7), (1, 12), (8, 1), (15,
                // 6) and (6, 11). Each grass tile has the same ones, and flowers are added on top.
                for (int i = 0; i < 6; i++) p.Pixel((i * 7 + 3) % 16, (i * 5 + 2) % 16, GrassDark);
                if (tile == Flowers)
                {
                    p.Block(3, 4, 2, 2, Palette.ButtonRed).Block(10, 9, 2, 2, Palette.Gold).Block(12, 2, 2, 2, Color.White);
                }
                break;
            case Path:
                p.Block(0, 0, 16, 16, PathLight);
                p.Pixel(4, 5, PathDark).Pixel(11, 3, PathDark).Pixel(8, 12, PathDark).Pixel(2, 13, PathDark);
                break;
            case Water:
                p.Block(0, 0, 16, 16, WaterDark);
                p.Block(2, 4, 5, 1, WaterLight).Block(9, 10, 5, 1, WaterLight);
                break;
            default:
                p.Block(0, 0, 16, 16, StoneDark);
                // The one-pixel dark rim meets the neighbouring tile's rim, making a joint two
                // pixels wide like the one inside the tile.
                p.Block(1, 1, 6, 6, StoneLight).Block(9, 1, 6, 6, StoneLight).Block(1, 9, 14, 6, StoneLight);
                break;
        }
    }

    private static void PaintWalker(ShapePainter p, int frame)
    {
        // Frame 6 is facing 1, step 2: the third frame of the left-facing row.
        int facing = frame / 4, step = frame % 4;
        // The upper body drops one pixel on steps 1 and 3, the steps that lift a leg.
        int bob = step % 2;
        int legA = step == 1 ? -1 : step == 3 ? 1 : 0;
        // Legs (pants), body (shirt), head (skin) with hair: a 16-pixel Zanpo.
        p.Block(5, 13 + Math.Min(0, legA), 2, 3 - Math.Abs(Math.Min(0, legA)), Palette.ZanpoPants);
        // This leg lifts on step 3 and the other on step 1. A lifted leg spans rows 12 to 13
        // instead of 13 to 15, and the lowered shirt, painted next, covers it, so only the
        // standing leg shows.
        p.Block(9, 13 + Math.Min(0, -legA), 2, 3 - Math.Abs(Math.Min(0, -legA)), Palette.ZanpoPants);
        p.Block(4, 8 + bob, 8, 5, Palette.ZanpoShirt);
        p.Block(4, 2 + bob, 8, 6, Palette.ZanpoSkin);
        p.Block(4, 1 + bob, 8, 2, Palette.ZanpoHair);
        switch (facing)
        {
            case FaceDown:
                p.Pixel(6, 5 + bob, Palette.Eye).Pixel(9, 5 + bob, Palette.Eye).Pixel(5, 6 + bob, Palette.Cheek).Pixel(10, 6 + bob, Palette.Cheek);
                break;
            case FaceLeft:
                p.Pixel(5, 5 + bob, Palette.Eye).Block(10, 3 + bob, 2, 4, Palette.ZanpoHair);
                break;
            case FaceRight:
                p.Pixel(10, 5 + bob, Palette.Eye).Block(4, 3 + bob, 2, 4, Palette.ZanpoHair);
                break;
            default:
                // Seen from behind, hair covers the face and leaves one row of skin at the neck.
                p.Block(4, 2 + bob, 8, 5, Palette.ZanpoHair);
                break;
        }
    }
}
