/*
 * Defines the numbered map tiles, tells which of them block the hero and paints them all into one
 * sheet. Sheet gives SheetPainter the PaintTile callback, which receives a tile number and draws
 * that tile. Grounds are painted in code, by filling the cell and adding speckles, seams or
 * stones, while standing things fall through to Pattern and are drawn from letter rows with the
 * shared Key. The tile numbers tie this together: they are frame numbers in the sheet, cases in
 * PaintTile and Pattern, and range limits in IsSolid, so renumbering a tile touches all of these.
 * The scatter comes from seeded noise, so each painting gives the same picture.
 */
using Zanpo.Engine.Sprites;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.RPG.Content;

/// <summary>
/// The world's tiles, 16 pixels square, one sheet for every map so each layer draws in one batch.
/// Grounds fill their whole cell; trees, rocks, walls and props stand on a clear background and
/// are laid on a second layer over the ground.
/// </summary>
public static class RpgTiles
{
    /// <summary>
    /// The letter patterns and most coordinates in PaintTile are written for 16 pixels, so they
    /// must be redrawn if this changes.
    /// </summary>
    public const int Size = 16;
    /// <summary>
    /// With 50 tiles the sheet needs seven rows, the last holding only tiles 48 and 49.
    /// </summary>
    public const int Columns = 8;

    // Grounds.
    public const int Grass = 0, GrassFlowers = 1, GrassTuft = 2, Path = 3, Sand = 4, Snow = 5, DarkGround = 6, Cobble = 7;
    /// <summary>
    /// Water, WaterDeep and Lava are the only grounds that IsSolid reports as solid.
    /// </summary>
    public const int Water = 8, WaterDeep = 9, BridgePlank = 10, CastleFloor = 11, Carpet = 12, Soil = 13, WoodFloor = 14, Lava = 15;

    // Standing things (clear background).
    public const int Tree = 16, Pine = 17, Cactus = 18, Rock = 19, DeadTree = 20, Palm = 21, Bush = 22, Fence = 23;
    /// <summary>
    /// Door lies inside the solid range and has no exception in IsSolid, so a door on the standing
    /// layer stops the hero.
    /// </summary>
    public const int HouseWall = 24, HouseWindow = 25, Door = 26, RoofRed = 27, RoofBlue = 28, RoofGreen = 29, CastleWall = 30, CastleTop = 31;
    /// <summary>
    /// Crop, Weed and Flowerbed, 37 to 39, are exempted by name in IsSolid, so the hero can walk
    /// over them although their neighbours Mountain (36) and Banner (40) block him.
    /// </summary>
    public const int Pillar = 32, Throne = 33, Well = 34, IceRock = 35, Mountain = 36, Crop = 37, Weed = 38, Flowerbed = 39;
    /// <summary>
    /// Stairs and Gate are the walkable ones here. Gate is also the last number below SnowPath,
    /// where the solid range of IsSolid ends.
    /// </summary>
    public const int Banner = 40, Torch = 41, Sign = 42, Barrel = 43, Skull = 44, Shelf = 45, Stairs = 46, Gate = 47;

    // Grounds added later: trodden snow and the demon land's flagstones.
    public const int SnowPath = 48, DarkPath = 49;

    /// <summary>
    /// Must stay one above the highest tile number, or the last tiles are missing from the sheet. A
    /// new tile 50 would need this raised to 51 and a case in PaintTile or Pattern. It would also
    /// be walkable unless IsSolid is extended, because the solid range stops before 48.
    /// </summary>
    public const int Count = 50;

    /// <summary>Tiles that stop the hero when laid on the standing layer.</summary>
    public static bool IsSolid(int tile) => tile is Water or WaterDeep or Lava
        || (tile >= Tree && tile < SnowPath && tile != Stairs && tile != Crop && tile != Weed && tile != Flowerbed && tile != Gate);

    /// <summary>
    /// In the sets from grass to stone, A is the base, B the dark and C the light shade, which is
    /// the order Speckled and Cobbles take them in.
    /// </summary>
    private static readonly Color GrassA = Color.FromHex("#6cc24a"), GrassB = Color.FromHex("#5aae3e"), GrassC = Color.FromHex("#86d95e");
    private static readonly Color DirtA = Color.FromHex("#d9b77a"), DirtB = Color.FromHex("#c49d5e"), DirtC = Color.FromHex("#ead09a");
    private static readonly Color SandA = Color.FromHex("#f1dc92"), SandB = Color.FromHex("#dfc474"), SandC = Color.FromHex("#fff0b8");
    private static readonly Color SnowA = Color.FromHex("#eef6ff"), SnowB = Color.FromHex("#cfe0f4"), SnowC = Color.White;
    private static readonly Color DarkA = Color.FromHex("#4a3358"), DarkB = Color.FromHex("#3a2646"), DarkC = Color.FromHex("#63467a");
    private static readonly Color StoneA = Color.FromHex("#b9b4aa"), StoneB = Color.FromHex("#9a948a"), StoneC = Color.FromHex("#d4d0c6");
    /// <summary>
    /// Used differently from the other sets: A fills shallow water, B fills deep water and C draws
    /// the ripples on both.
    /// </summary>
    private static readonly Color WaterA = Color.FromHex("#3f8ee8"), WaterB = Color.FromHex("#2f74cf"), WaterC = Color.FromHex("#8cc8ff");
    private static readonly Color Outline = Color.FromHex("#2b2330");
    /// <summary>
    /// Partly transparent, so the ground layer shows through the shadow under a standing tile.
    /// </summary>
    private static readonly Color Shadow = new(0.1f, 0.12f, 0.1f, 0.28f);

    /// <summary>
    /// The colours of all the letter patterns. Static fields are initialised in the order they are
    /// written, so Outline and Shadow must stay above this field; below it, 'O' and 's' would be
    /// stored with default values. Case matters, and a letter missing here is skipped by
    /// PixelPattern.Paint and leaves a clear pixel.
    /// </summary>
    private static readonly Dictionary<char, Color> Key = new()
    {
        ['L'] = Color.FromHex("#9be36b"), ['G'] = Color.FromHex("#4fa83a"), ['D'] = Color.FromHex("#2f7a2a"), ['O'] = Outline,
        ['T'] = Color.FromHex("#8a5a32"), ['t'] = Color.FromHex("#5e3b20"), ['s'] = Shadow, ['W'] = Color.White, ['w'] = Color.FromHex("#d6e6f6"),
        ['R'] = Color.FromHex("#9c9a9e"), ['r'] = Color.FromHex("#6e6c74"), ['l'] = Color.FromHex("#c9c7cc"),
        ['B'] = Color.FromHex("#c48a4e"), ['b'] = Color.FromHex("#8e5d30"), ['Y'] = Color.FromHex("#ffd23f"), ['y'] = Color.FromHex("#c99a1a"),
        ['P'] = Color.FromHex("#7a4f8f"), ['p'] = Color.FromHex("#4e2f60"), ['K'] = Color.FromHex("#f3efe6"), ['k'] = Color.FromHex("#d9d0bc"),
        ['C'] = Color.FromHex("#e04848"), ['c'] = Color.FromHex("#9e2c2c"), ['U'] = Color.FromHex("#5a8fe0"), ['u'] = Color.FromHex("#3a62a8"),
        ['F'] = Color.FromHex("#ff7eb6"), ['f'] = Color.FromHex("#ffe066"), ['A'] = Color.FromHex("#8fd0ff"), ['a'] = Color.FromHex("#4b8ad6"),
        ['N'] = Color.FromHex("#5fa04a"), ['n'] = Color.FromHex("#3d6e30"), ['E'] = Color.FromHex("#ff9a3c"), ['e'] = Color.FromHex("#d9512c"),
    };

    /// <summary>
    /// Size is also passed as the pixels per unit, so 16 pixels at 16 a unit make a tile one unit
    /// wide before scaling.
    /// </summary>
    public static SpriteSheet Sheet() => SheetPainter.Paint("RpgTiles", Size, Size, Columns, Count, PaintTile, Size, Vector2.Zero, pixelArt: true);

    /// <summary>
    /// Each ground case fills the whole cell first and adds detail afterwards; the other way round,
    /// the fill would wipe the detail out.
    /// </summary>
    private static void PaintTile(ShapePainter p, int tile)
    {
        switch (tile)
        {
            case Grass: Speckled(p, GrassA, GrassB, GrassC, 1, 0.12f); Blades(p, 1); break;
            case GrassFlowers:
                Speckled(p, GrassA, GrassB, GrassC, 2, 0.12f);
                // The second flower has the colour that is normally the centre, which is the case
                // Flower handles by switching to a white centre.
                Flower(p, 3, 4, Key['F']); Flower(p, 11, 9, Key['f']); Flower(p, 6, 12, Color.White);
                break;
            // Two calls with different seeds put six tufts on the tile. With equal seeds the
            // second call would repaint the same three.
            case GrassTuft: Speckled(p, GrassA, GrassB, GrassC, 3, 0.1f); Blades(p, 3); Blades(p, 7); break;
            case Path: Speckled(p, DirtA, DirtB, DirtC, 4, 0.18f); break;
            case Sand: Speckled(p, SandA, SandB, SandC, 5, 0.14f); p.Block(3, 5, 3, 1, SandB).Block(10, 11, 3, 1, SandB); break;
            case Snow: Speckled(p, SnowA, SnowB, SnowC, 6, 0.1f); break;
            case DarkGround: Speckled(p, DarkA, DarkB, DarkC, 7, 0.2f); p.Pixel(4, 9, Color.FromHex("#ff5a8a")).Pixel(12, 3, Color.FromHex("#a070ff")); break;
            case Cobble: Cobbles(p, StoneA, StoneB, StoneC); break;
            case SnowPath: Speckled(p, Color.FromHex("#d6e2f0"), Color.FromHex("#b6c6dc"), Color.FromHex("#eaf2fc"), 8, 0.16f); p.Block(4, 3, 2, 3, Color.FromHex("#b6c6dc")).Block(10, 10, 2, 3, Color.FromHex("#b6c6dc")); break;
            case DarkPath: Cobbles(p, Color.FromHex("#5c5468"), Color.FromHex("#3a3444"), Color.FromHex("#746a84")); break;
            // Both waters share the ripples. Deep water differs in its darker base and in one
            // extra streak painted in the base colour of shallow water.
            case Water:
            case WaterDeep:
                p.Block(0, 0, Size, Size, tile == Water ? WaterA : WaterB);
                p.Block(2, 4, 4, 1, WaterC).Block(6, 3, 2, 1, WaterC).Block(9, 11, 4, 1, WaterC).Block(13, 10, 2, 1, WaterC);
                if (tile == WaterDeep) p.Block(4, 8, 3, 1, WaterA);
                break;
            case BridgePlank:
                p.Block(0, 0, Size, Size, Key['B']);
                // Seams fall on rows 3, 7, 11 and 15, the last row of each four-row plank. As 16
                // is a multiple of 4, the planks run on evenly from one tile to the tile below.
                for (int y = 0; y < Size; y += 4) p.Block(0, y + 3, Size, 1, Key['b']);
                // One dark pixel in the middle row of each plank: rows 1, 5, 9 and 13.
                p.Pixel(4, 1, Key['b']).Pixel(11, 5, Key['b']).Pixel(7, 9, Key['b']).Pixel(3, 13, Key['b']);
                break;
            case CastleFloor:
                p.Block(0, 0, Size, Size, StoneC);
                // Two courses of slabs, with seams under rows 0 to 6 and rows 8 to 14. The upright
                // seam is in column 7 in the upper course and column 15 in the lower, so the
                // joints are staggered. An upper slab starts in column 8 and ends in column 6 of
                // the tile to its right, so the floor looks right only when tiles sit side by
                // side.
                p.Block(0, 7, Size, 1, StoneB).Block(0, 15, Size, 1, StoneB).Block(7, 0, 1, 7, StoneB).Block(15, 8, 1, 7, StoneB);
                p.Pixel(3, 3, StoneA).Pixel(11, 11, StoneA);
                break;
            case Carpet:
                p.Block(0, 0, Size, Size, Color.FromHex("#c8323c"));
                // The gold and dark borders run down the left and right edges only, so tiles
                // stacked vertically make one long runner, while tiles side by side show a double
                // border between them.
                p.Block(0, 0, 2, Size, Key['Y']).Block(14, 0, 2, Size, Key['Y']).Block(2, 0, 1, Size, Color.FromHex("#8e1f28")).Block(13, 0, 1, Size, Color.FromHex("#8e1f28"));
                p.Pixel(7, 4, Color.FromHex("#e65a62")).Pixel(8, 12, Color.FromHex("#e65a62"));
                break;
            case Soil:
                p.Block(0, 0, Size, Size, Color.FromHex("#8a5a32"));
                // Furrows start at rows 1, 5, 9 and 13, each a dark line with a light one below
                // it. The last pair ends on row 14, inside the tile, and the step of 4 carries on
                // across tiles.
                for (int y = 1; y < Size; y += 4) p.Block(0, y, Size, 1, Color.FromHex("#6e4424")).Block(0, y + 1, Size, 1, Color.FromHex("#a06e42"));
                break;
            case WoodFloor:
                p.Block(0, 0, Size, Size, Key['B']);
                // Here the seam is the first row of each board, at rows 0, 4, 8 and 12, where the
                // bridge has it last.
                for (int y = 0; y < Size; y += 4) p.Block(0, y, Size, 1, Key['b']);
                // Upright joints between board ends. Each is three pixels high and fills its board
                // from one seam to the next, in a different column per board so that the joints
                // don't line up.
                p.Block(5, 1, 1, 3, Key['b']).Block(11, 5, 1, 3, Key['b']).Block(3, 9, 1, 3, Key['b']).Block(9, 13, 1, 3, Key['b']);
                break;
            case Lava:
                p.Block(0, 0, Size, Size, Color.FromHex("#e0401c"));
                // The two bright pixels lie inside the orange streaks, so they have to be painted
                // after them.
                p.Block(2, 3, 5, 2, Color.FromHex("#ffa02a")).Block(9, 9, 5, 2, Color.FromHex("#ffa02a")).Pixel(4, 3, Color.FromHex("#fff07a")).Pixel(11, 9, Color.FromHex("#fff07a"));
                break;
            default:
                // Catches every number without a case above, which means the standing tiles. These
                // get no base fill, so dots in their patterns stay clear and show the ground
                // layer.
                PixelPattern.Paint(p, Pattern(tile), Key);
                break;
        }
    }

    /// <summary>
    /// Fills the cell and scatters darker and lighter pixels over it. The seed picks the scatter,
    /// so grounds with different seeds don't share the same speckles, and amount sets how dense it
    /// is.
    /// </summary>
    private static void Speckled(ShapePainter p, Color baseColor, Color dark, Color light, int seed, float amount)
    {
        p.Block(0, 0, Size, Size, baseColor);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float n = PixelPattern.Noise(x, y, seed);
                // Low noise gives dark pixels and high noise light ones, with fewer light than
                // dark. With amount 0.12, values below 0.12 turn dark and values above 1 - 0.072 =
                // 0.928 turn light, roughly 12 and 7 percent of the tile. The dark test comes
                // first and would win if a large amount made the two ranges overlap.
                if (n < amount) p.Pixel(x, y, dark);
                else if (n > 1f - amount * 0.6f) p.Pixel(x, y, light);
            }
    }

    /// <summary>
    /// Draws three small tufts at places fixed by the seed. It must run after Speckled, which fills
    /// the whole tile.
    /// </summary>
    private static void Blades(ShapePainter p, int seed)
    {
        // GrassB is already the dark speckle colour of the grass, so the blades go a step darker
        // to stand out from it.
        var dark = Color.Lerp(GrassB, Color.Black, 0.2f);
        for (int i = 0; i < 3; i++)
        {
            // Noise lies in 0..1 with both ends possible, so x falls in 2..13 and y in 3..13. The
            // tuft reaches x + 2 = 15 at most and y - 1 = 2 at least, so it stays inside the tile.
            // Raising the factor 11 could push it over the right edge. Swapping the arguments and
            // changing the last seed keeps x and y from following each other.
            int x = 2 + (int)(PixelPattern.Noise(i, seed, 9) * 11), y = 3 + (int)(PixelPattern.Noise(seed, i, 11) * 10);
            // Rows count downwards, so y - 1 puts the middle pixel above the two outer ones.
            p.Pixel(x, y, dark).Pixel(x + 2, y, dark).Pixel(x + 1, y - 1, dark);
        }
    }

    /// <summary>
    /// Four petals around a centre pixel. The centre is yellow, or white when the petals are that
    /// same yellow, since it would otherwise vanish. The centre must be at least one pixel away
    /// from the tile's edges for the petals to fit.
    /// </summary>
    private static void Flower(ShapePainter p, int x, int y, Color petal) =>
        p.Pixel(x, y - 1, petal).Pixel(x - 1, y, petal).Pixel(x + 1, y, petal).Pixel(x, y + 1, petal).Pixel(x, y, Key['f'] == petal ? Color.White : Key['f']);

    /// <summary>
    /// Shared by the town's cobbles and the dark flagstones, which differ only in their three
    /// colours. The dark colour fills the cell first and remains visible as the mortar.
    /// </summary>
    private static void Cobbles(ShapePainter p, Color a, Color dark, Color light)
    {
        p.Block(0, 0, Size, Size, dark);
        (int X, int Y, int W, int H)[] stones = { (0, 0, 7, 5), (8, 0, 8, 5), (0, 6, 4, 4), (5, 6, 6, 4), (12, 6, 4, 4), (0, 11, 8, 5), (9, 11, 7, 5) };
        // Every stone is painted one pixel narrower and lower than its listed size, which leaves
        // mortar at its right and bottom. The first, (0, 0, 7, 5), covers columns 0 to 5 and rows
        // 0 to 3. Column 15 and row 15 therefore stay dark, which parts the stones of adjoining
        // tiles.
        foreach (var s in stones)
        {
            p.Block(s.X, s.Y, s.W - 1, s.H - 1, a);
            // The light top edge goes over the stone's first row, so it has to follow the body.
            p.Block(s.X, s.Y, s.W - 1, 1, light);
        }
    }

    /// <summary>
    /// Gives the letter rows of a standing tile, 16 rows of 16 letters with the top row first.
    /// Walls, roofs, shelves and stairs cover most or all of the cell, while the rest leave dots
    /// for the ground, often with a strip of 's' as a shadow at the foot. Rows 6 to 15 of CastleTop
    /// repeat rows 0 to 9 of CastleWall, so a change to the masonry belongs in both. An unknown
    /// number yields an empty array, for which Paint does nothing and the tile stays clear.
    /// </summary>
    private static string[] Pattern(int tile) => tile switch
    {
        Tree => new[]
        {
            ".....OOOOOO.....", "...OOLLGGGGOO...", "..OLLLGGGGGGDO..", ".OLLGGGGGGGGGDO.", ".OLGGGGGGGGGGDO.", "OGGGGGGGGGGGDDDO",
            "OGGGGGGGGGGDDDDO", "OGGGGGGGGGDDDDDO", ".OGGGGGGDDDDDDO.", ".ODDGGDDDDDDDDO.", "..ODDDDDDDDDDO..", "...OOODTTDOOO...",
            "......OTtO......", "......OTtO......", "....ssOTtOss....", "....ssssssss....",
        },
        Pine => new[]
        {
            ".......OO.......", "......OWWO......", ".....OGWWGO.....", "....OGGWWGDO....", "...OOGGGGDDOO...", ".....OGWWGO.....",
            "....OGWWWWGDO...", "...OGGGWWGDDO...", "..OOGGGGGGDDOO..", "....OGWWWWGDO...", "...OGGWWWWGDDO..", "..OGGGGGGGGDDDO.",
            "..OOOOOTtOOOOO..", "......OTtO......", "....ssOTtOss....", "....ssssssss....",
        },
        Cactus => new[]
        {
            "................", "......OOO.......", ".....OLGNO......", ".....OLGNO......", ".OO..OLGNO......", "OLNO.OLGNO.OO...",
            "OLNO.OLGNO.OLNO.", "OLNOOOLGNO.OLNO.", ".OLGGGLGNOOOLNO.", "..OOOOLGNGGGLNO.", ".....OLGNOOOOO..", ".....OLGNO......",
            ".....OLGNO......", "...ssOLGNOss....", "...ssssssss.....", "................",
        },
        Rock => new[]
        {
            "................", "................", "................", "......OOOOO.....", "....OOllllRO....", "...OlllRRRRrO...",
            "..OllRRRRRRrrO..", "..OlRRRRRRRrrO..", ".OlRRRRRRRrrrrO.", ".ORRRRRRRrrrrrO.", ".ORRRRRRrrrrrrO.", "..OrrrrrrrrrrO..",
            "...OOOOOOOOOO...", "..ssssssssssss..", "................", "................",
        },
        DeadTree => new[]
        {
            "................", "...O.......O....", "..OtO..O..OtO...", "...OtO.OtOtO....", "....OtOtOtO.....", ".O...OttO...O...",
            "OtO..OtO..OtO...", ".OtOOtttOOtO....", "..OtttttttO.....", "....OtttO.......", ".....OttO.......", ".....OttO.......",
            ".....OttO.......", "...ssOttOss.....", "...ssssssss.....", "................",
        },
        Palm => new[]
        {
            "...OO....OO.....", "..OLGO..OGLO....", ".OLGGGOOGGGLO...", "OLGOOGGGGOOGLO..", "OGO..OGGO..OGO..", ".O...OTtO...O...",
            ".....OTtO.......", "......OTtO......", "......OTtO......", ".......OTtO.....", ".......OTtO.....", ".......OTtO.....",
            "......OTTtO.....", ".....ssOOOss....", ".....sssssss....", "................",
        },
        Bush => new[]
        {
            "................", "................", "................", "................", ".....OOOOOO.....", "...OOLLGGGGOO...",
            "..OLLGGGGGGGDO..", ".OLGGGFGGGGGDDO.", ".OGGGGGGGFGDDDO.", ".OGFGGGGGGDDDDO.", "..ODGGGGDDDDDO..", "...OODDDDDDOO...",
            ".....OOOOOO.....", "...ssssssssss...", "................", "................",
        },
        Fence => new[]
        {
            "................", "................", "..OO......OO....", ".OBbO....OBbO...", "OOBbOOOOOOBbOOOO", "BBBbBBBBBBBbBBBB",
            "bbBbbbbbbbBbbbbb", "OOBbOOOOOOBbOOOO", "OOBbOOOOOOBbOOOO", "BBBbBBBBBBBbBBBB", "bbBbbbbbbbBbbbbb", "OOBbOOOOOOBbOOOO",
            ".OBbO....OBbO...", ".OBbO....OBbO...", "ssOOss..ssOOss..", "................",
        },
        HouseWall => new[]
        {
            "OOOOOOOOOOOOOOOO", "KKKKKKKKKKKKKKKK", "KkKKKKKKKKKKKkKK", "KKKKKKKKKKKKKKKK", "bbbbbbbbbbbbbbbb", "KKKKKKKKKKKKKKKK",
            "KKKKKkKKKKKKKKKK", "KKKKKKKKKKKKKKKK", "bbbbbbbbbbbbbbbb", "KKKKKKKKKKKKKKKK", "KKKKKKKKKKkKKKKK", "KKKKKKKKKKKKKKKK",
            "bbbbbbbbbbbbbbbb", "RRRRRRRRRRRRRRRR", "rrrrrrrrrrrrrrrr", "OOOOOOOOOOOOOOOO",
        },
        HouseWindow => new[]
        {
            "OOOOOOOOOOOOOOOO", "KKKKKKKKKKKKKKKK", "KKKObbbbbbbbOKKK", "KKKbAAAAbAAAbKKK", "KKKbAWAAbAAAbKKK", "KKKbAAAAbAAAbKKK",
            "KKKbbbbbbbbbbKKK", "KKKbAAAAbAaAbKKK", "KKKbAAAAbaaabKKK", "KKKObbbbbbbbOKKK", "KKKFCFCFCFCFCKKK", "KKKbbbbbbbbbbKKK",
            "bbbbbbbbbbbbbbbb", "RRRRRRRRRRRRRRRR", "rrrrrrrrrrrrrrrr", "OOOOOOOOOOOOOOOO",
        },
        Door => new[]
        {
            "OOOOOOOOOOOOOOOO", "KKKKKKKKKKKKKKKK", "KKKOOOOOOOOOOKKK", "KKOBBbBBBBbBBOKK", "KKOBBbBBBBbBBOKK", "KKOBBbBBBBbBBOKK",
            "KKOBBbBBBBbBBOKK", "KKOBBbBBBBbBBOKK", "KKOBBbBBBYbBBOKK", "KKOBBbBBBYbBBOKK", "KKOBBbBBBBbBBOKK", "KKOBBbBBBBbBBOKK",
            "KKOBBbBBBBbBBOKK", "RROBBbBBBBbBBORR", "rrOBBbBBBBbBBOrr", "OOOOOOOOOOOOOOOO",
        },
        RoofRed => Roof('C', 'c'),
        RoofBlue => Roof('U', 'u'),
        RoofGreen => Roof('N', 'n'),
        CastleWall => new[]
        {
            "rrrrrrrrrrrrrrrr", "RRRRRRrRRRRRRRRr", "RllRRRrRllRRRRRr", "RRRRRRrRRRRRRRRr", "rrrrrrrrrrrrrrrr", "RRRrRRRRRRRrRRRR",
            "RRRrRllRRRRrRllR", "RRRrRRRRRRRrRRRR", "rrrrrrrrrrrrrrrr", "RRRRRRrRRRRRRRRr", "RllRRRrRRllRRRRr", "RRRRRRrRRRRRRRRr",
            "rrrrrrrrrrrrrrrr", "RRRrRRRRRRRrRRRR", "RRRrRRRRRRRrRRRR", "rrrrrrrrrrrrrrrr",
        },
        CastleTop => new[]
        {
            "................", "OOOO....OOOO....", "OllO....OllO....", "ORRO....ORRO....", "ORROOOOOORROOOOO", "ORRRRRRRRRRRRRRR",
            "rrrrrrrrrrrrrrrr", "RRRRRRrRRRRRRRRr", "RllRRRrRllRRRRRr", "RRRRRRrRRRRRRRRr", "rrrrrrrrrrrrrrrr", "RRRrRRRRRRRrRRRR",
            "RRRrRllRRRRrRllR", "RRRrRRRRRRRrRRRR", "rrrrrrrrrrrrrrrr", "RRRRRRrRRRRRRRRr",
        },
        Pillar => new[]
        {
            "..OOOOOOOOOOOO..", "..OllllllllRRO..", "...OOOOOOOOOO...", "....OlllRRrO....", "....OlllRRrO....", "....OlllRRrO....",
            "....OlllRRrO....", "....OlllRRrO....", "....OlllRRrO....", "....OlllRRrO....", "....OlllRRrO....", "....OlllRRrO....",
            "...OOOOOOOOOO...", "..OllllllllRRO..", "..OOOOOOOOOOOO..", "..ssssssssssss..",
        },
        Throne => new[]
        {
            "....OOOOOOOO....", "...OYYYYYYYYO...", "...OYCCCCCCYO...", "...OYCCCCCCYO...", "...OYCCCCCCYO...", "...OYCCCCCCYO...",
            "..OOYCCCCCCYOO..", ".OYYYCCCCCCYYYO.", ".OYyOOOOOOOOyYO.", ".OYyCCCCCCCCyYO.", ".OYyccccccccyYO.", ".OYYYYYYYYYYYYO.",
            ".OyyOOOOOOOOyyO.", ".OyyO......OyyO.", ".OOOO......OOOO.", ".ssss......ssss.",
        },
        Well => new[]
        {
            "................", "...OOOOOOOOOO...", "..OCCCCCCCCCCO..", ".OCccccccccccCO.", "..OOtOOOOOOtOO..", "....Ot....tO....",
            "....Ot.OO.tO....", "....Ot.OO.tO....", "..OOOOOOOOOOOO..", ".OllllllllllRRO.", ".OlAAAAAAAAAARO.", ".OlaAAAAAAAAaRO.",
            ".ORRRRRRRRRRrrO.", ".OrrrrrrrrrrrrO.", "..OOOOOOOOOOOO..", "..ssssssssssss..",
        },
        IceRock => new[]
        {
            "................", "................", "................", "......OOOO......", ".....OWWAaO.....", "....OWWAAAaO....",
            "...OWWAAAAaaO...", "...OWAAAAAaaO...", "..OWAAAAAaaaaO..", "..OAAAAAaaaaaO..", "..OAAAaaaaaaaO..", "...OaaaaaaaaO...",
            "....OOOOOOOO....", "...ssssssssss...", "................", "................",
        },
        Mountain => new[]
        {
            ".......OO.......", "......OWWO......", ".....OWWWRO.....", ".....OWRRRO.....", "....OlRRRRrO....", "....OlRRRrrO....",
            "...OlRRRRrrrO...", "...OlRRRRrrrO...", "..OlRRRRRrrrrO..", "..OlRRRRrrrrrO..", ".OlRRRRRrrrrrrO.", ".OlRRRRrrrrrrrO.",
            "OlRRRRRrrrrrrrrO", "ORRRRRrrrrrrrrrO", "OOOOOOOOOOOOOOOO", "ssssssssssssssss",
        },
        Crop => new[]
        {
            "................", "................", "................", "......OOOO......", "....OOLLGGOO....", "...OLLGLGGGDO...",
            "..OLGGLGGGLGDO..", "..OLGLLLGLGGDO..", "..OGGLGGGGGDDO..", "..OGGGLGGLGDDO..", "...ODGGGGGDDO...", "....OODDDDOO....",
            "......OOOO......", "....ssssssss....", "................", "................",
        },
        Weed => new[]
        {
            "................", "................", "................", "................", "...O.....O......", "..OGO...OGO..O..",
            "..OGO.O.OGO.OGO.", "...OGOGOOGO.OGO.", "...OGOGOGO.OGO..", "..O.OGGGGOOGO...", ".OGOOGGGGGGO....", "..OGGGDDGGO.....",
            "...ODDDDDO......", "...sssssss......", "................", "................",
        },
        Flowerbed => new[]
        {
            "................", "................", "..F...f...F...f.", ".FfF.fFf.FfF.fFf", "..F.G.f.G.F.G.f.", "..G..G.G..G..G..",
            ".GG.GG.GG.GG.GG.", "OOOOOOOOOOOOOOOO", "bBBBBBBBBBBBBBBb", "bbbbbbbbbbbbbbbb", "OOOOOOOOOOOOOOOO", "................",
            "................", "................", "................", "................",
        },
        Banner => new[]
        {
            "OOOOOOOOOOOOOOOO", "RRRRRRRRRRRRRRRR", "rrrOOOOOOOOOOrrr", "RRROCCCCCCCCORRR", "RRROCCYYYYCCORRR", "RRROCYYCCYYCORRR",
            "RRROCCYYYYCCORRR", "RRROCCCYYCCCORRR", "RRROCCCCCCCCORRR", "rrrOcCCCCCCcOrrr", "RRRROcCCCCcORRRR", "RRRRROcCCcORRRRR",
            "RRRRRROccORRRRRR", "rrrrrrrOOrrrrrrr", "RRRrRRRRRRRrRRRR", "rrrrrrrrrrrrrrrr",
        },
        Torch => new[]
        {
            "................", ".......fE.......", "......fEEe......", "......EfEe......", ".......Ee.......", ".....OOOOOO.....",
            ".....ObbbbO.....", "......ObbO......", "......ObbO......", "......ObbO......", "......ObbO......", "......ObbO......",
            ".....OOOOOO.....", "....ssssssss....", "................", "................",
        },
        Sign => new[]
        {
            "................", "................", "..OOOOOOOOOOOO..", ".OBBBBBBBBBBBBO.", ".OBbbbBBbbbbBBO.", ".OBBBBBBBBBBBBO.",
            ".OBbbBbbbBbbBBO.", ".OBBBBBBBBBBBBO.", "..OOOOObbOOOOO..", "......ObbO......", "......ObbO......", "......ObbO......",
            ".....OObbOO.....", "....ssssssss....", "................", "................",
        },
        Barrel => new[]
        {
            "................", "................", ".....OOOOOO.....", "...OObBBBBbOO...", "..ObBBBBBBBBbO..", "..OrrrrrrrrrrO..",
            "..ObBBBBBBBBbO..", "..ObBBBBBBBBbO..", "..ObBBBBBBBBbO..", "..OrrrrrrrrrrO..", "..ObBBBBBBBBbO..", "...OObBBBBbOO...",
            ".....OOOOOO.....", "...ssssssssss...", "................", "................",
        },
        Skull => new[]
        {
            "................", "................", "................", "................", ".....OOOOOO.....", "....OKKKKKKO....",
            "...OKKKKKKKKO...", "...OKOOKKOOKO...", "...OKOOKKOOKO...", "...OKKKOOKKKO...", "....OKKKKKKO....", ".....OKOKOO.....",
            "......OOOO......", "...ssssssssss...", "................", "................",
        },
        Shelf => new[]
        {
            "OOOOOOOOOOOOOOOO", "ObbbbbbbbbbbbbbO", "ObCCbUUbYYbNNbbO", "ObCCbUUbYYbNNbbO", "OOOOOOOOOOOOOOOO", "ObbbbbbbbbbbbbbO",
            "ObUUbNNbCCbYYbbO", "ObUUbNNbCCbYYbbO", "OOOOOOOOOOOOOOOO", "ObbbbbbbbbbbbbbO", "ObYYbCCbNNbUUbbO", "ObYYbCCbNNbUUbbO",
            "OOOOOOOOOOOOOOOO", "ObO..........ObO", "OOO..........OOO", "ssss........ssss",
        },
        Stairs => new[]
        {
            "OOOOOOOOOOOOOOOO", "llllllllllllllll", "RRRRRRRRRRRRRRRR", "rrrrrrrrrrrrrrrr", "llllllllllllllll", "RRRRRRRRRRRRRRRR",
            "rrrrrrrrrrrrrrrr", "llllllllllllllll", "RRRRRRRRRRRRRRRR", "rrrrrrrrrrrrrrrr", "llllllllllllllll", "RRRRRRRRRRRRRRRR",
            "rrrrrrrrrrrrrrrr", "llllllllllllllll", "RRRRRRRRRRRRRRRR", "rrrrrrrrrrrrrrrr",
        },
        Gate => new[]
        {
            "OOOOOOOOOOOOOOOO", "ObbbbbbbbbbbbbbO", "ObOOOOOOOOOOOObO", "ObO..........ObO", "ObO..........ObO", "ObO..........ObO",
            "ObO..........ObO", "ObO..........ObO", "ObO..........ObO", "ObO..........ObO", "ObO..........ObO", "ObO..........ObO",
            "ObO..........ObO", "ObO..........ObO", "ObO..........ObO", "OOO..........OOO",
        },
        _ => Array.Empty<string>(),
    };

    /// <summary>
    /// Builds one roof pattern for any pair of letters, so the three roofs differ in colour only.
    /// Both letters must exist in Key, or their pixels are skipped.
    /// </summary>
    private static string[] Roof(char main, char dark)
    {
        string m = main.ToString(), d = dark.ToString();
        // 'M' and 'd' mark the main and dark places and are swapped for the real letters: for the
        // red roof "ddMMM" becomes "ccCCC". The main letter goes in first, so it must not be 'd'
        // itself, or the second replacement would turn it dark as well. 'O' is left alone and
        // stays the outline.
        string Row(string pattern) => pattern.Replace("M", m).Replace("d", d);
        // The full dark rows 5, 10 and 14 separate the courses of shingles. The short dark marks
        // shift from course to course, starting at columns 0 and 5 in row 2 but at 2 and 7 in row
        // 7, which staggers the joints. Rows 0 and 15 are outline, so roof tiles stacked on each
        // other show a line between them.
        return new[]
        {
            Row("OOOOOOOOOOOOOOOO"), Row("MMMMMMMMMMMMMMMM"), Row("ddMMMddMMMddMMMd"), Row("MMMMMMMMMMMMMMMM"), Row("MMMMMMMMMMMMMMMM"),
            Row("dddddddddddddddd"), Row("MMMMMMMMMMMMMMMM"), Row("MMddMMMddMMMddMM"), Row("MMMMMMMMMMMMMMMM"), Row("MMMMMMMMMMMMMMMM"),
            Row("dddddddddddddddd"), Row("MMMMMMMMMMMMMMMM"), Row("dMMMddMMMddMMMdd"), Row("MMMMMMMMMMMMMMMM"), Row("dddddddddddddddd"),
            Row("OOOOOOOOOOOOOOOO"),
        };
    }
}
