/*
 * Draws the hero, the townsfolk, the scarecrow, the wooden teacher and the town badge from rows of
 * letters. Each sheet method hands SheetPainter a callback that paints one numbered frame, and the
 * callback pairs a pattern with a dictionary from letters to colours and passes both to
 * PixelPattern.Paint. The hero picks one of three patterns by facing, while townsfolk start from a
 * copy of the front pattern, have some rows swapped and then get beard, apron, hat and tools
 * painted over it. The patterns are shared static arrays, so code that changes a row must clone
 * the array first.
 */
using Zanpo.Engine.Sprites;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.RPG.Content;

/// <summary>The hats and extras a townsperson may wear.</summary>
public enum PixelHat { None, Straw, Crown, Helmet, Kerchief, Hood, Cap, Witch, Bun }

/// <summary>How one townsperson looks: hair, skin, clothes and what they wear.</summary>
public sealed record PixelLook(string Name, Color Hair, Color Shirt, Color Pants, PixelHat Hat = PixelHat.None, Color? HatColor = null,
    bool Beard = false, bool Apron = false, bool Broom = false, bool Spear = false, bool LongHair = false, Color? Skin = null);

/// <summary>
/// The world's characters in pixel art, 16 pixels square like the tiles: Zanpo's four-way walk and
/// the townsfolk, each with a gentle two-frame idle, the scarecrow and the wooden teacher.
/// </summary>
public static class RpgFigures
{
    /// <summary>Figures are drawn at 64 pixels a unit, so the hero's scale (3 or 4) makes him 0.75 or 1 unit tall.</summary>
    public const float PixelsPerUnit = 64f;

    /// <summary>Rows of the hero's sheet.</summary>
    public const int FaceDown = 0, FaceLeft = 1, FaceRight = 2, FaceUp = 3;

    /// <summary>
    /// Every key in this class maps 'O' to this colour. RpgTiles has its own Outline with the same
    /// value, so change both to keep figures and tiles matching.
    /// </summary>
    private static readonly Color Outline = Color.FromHex("#2b2330");

    /// <summary>
    /// Serves the hero facing down and is the base of every townsperson. PaintPerson replaces rows
    /// 8 to 11 by index and places hats by row, so inserting or moving a row here shifts those
    /// overlays off the face. Row 0 is empty, which leaves room for hats that rise above the hair.
    /// </summary>
    private static readonly string[] Front =
    {
        "................",
        ".....OOOOOO.....",
        "...OOHHHHHHOO...",
        "..OHHHHHHHHHHO..",
        "..OHHSSSSSSHHO..",
        ".OHSSSSSSSSSSHO.",
        ".OSSSESSSSESSSO.",
        ".OSSSESSSSESSSO.",
        ".OSRRSSMMSSRRSO.",
        "..OSSSSSSSSSSO..",
        "...OOCCCCCCOO...",
        "..OSCCCCCCCCSO..",
        "..OSOCCCCCCOSO..",
        "....OPPPPPPO....",
        "....OPPOOPPO....",
        "....OKKOOKKO....",
    };

    /// <summary>
    /// Row 11 uses the lower-case 'c', so the hero's key must hold it: PixelPattern.Paint skips a
    /// letter it can't find and would leave two holes in the shirt.
    /// </summary>
    private static readonly string[] Back =
    {
        "................",
        ".....OOOOOO.....",
        "...OOHHHHHHOO...",
        "..OHHHHHHHHHHO..",
        "..OHHHHHHHHHHO..",
        ".OHHHHHHHHHHHHO.",
        ".OHHHHHHHHHHHHO.",
        ".OHHHHHHHHHHHHO.",
        ".OSHHHHHHHHHHSO.",
        "..OSSSSSSSSSSO..",
        "...OOCCCCCCOO...",
        "..OSCcCCCCcCSO..",
        "..OSOCCCCCCOSO..",
        "....OPPPPPPO....",
        "....OPPOOPPO....",
        "....OKKOOKKO....",
    };

    /// <summary>
    /// Drawn facing left, with the eye in column 3. For the right-facing frames Paint mirrors it,
    /// which puts that eye in column 16 - 1 - 3 = 12.
    /// </summary>
    private static readonly string[] Side =
    {
        "................",
        ".....OOOOOO.....",
        "...OOHHHHHHOO...",
        "..OHHHHHHHHHHO..",
        "..OSSSSSHHHHHO..",
        ".OSSSSSSSHHHHHO.",
        ".OSESSSSSSHHHHO.",
        ".OSESSSSSSSHHHO.",
        ".OSSRSSSSSSSSSO.",
        "..OMSSSSSSSSSO..",
        "...OOCCCCCCOO...",
        "....OCCCCCCSO...",
        "....OCCCCCCSO...",
        "....OPPPPPPO....",
        "....OPPOOPPO....",
        "....OKKOOKKO....",
    };

    /// <summary>
    /// Entry 0 goes into row 14 and entry 1 into row 15. One pair fits every facing because Front,
    /// Back and Side have the same rows 13 to 15.
    /// </summary>
    private static readonly string[] StepLegs = { "...OPPO..OPPO...", "...OKKO..OKKO..." };

    /// <summary>Zanpo's walk: four rows (down, left, right, up) of two frames.</summary>
    public static SpriteSheet Hero() => SheetPainter.Paint("RpgHero", 16, 16, 2, 8, PaintHero, PixelsPerUnit, new Vector2(0.5f, 0.5f), pixelArt: true);

    /// <summary>
    /// Letters are case-sensitive: 'C' is the shirt and 'c' its darker shade. Each call builds a
    /// new dictionary.
    /// </summary>
    private static Dictionary<char, Color> HeroKey() => new()
    {
        ['O'] = Outline, ['H'] = Palette.ZanpoHair, ['S'] = Palette.ZanpoSkin, ['E'] = Palette.Eye, ['R'] = Palette.Cheek,
        ['M'] = Color.FromHex("#c0392b"), ['C'] = Palette.ZanpoShirt, ['c'] = Color.FromHex("#d96a22"), ['P'] = Palette.ZanpoPants, ['K'] = Color.FromHex("#6b3e26"),
    };

    /// <summary>Paints frame <paramref name="frame"/> of the walk (row by row: down, left, right, up; two frames each).</summary>
    public static void PaintHero(ShapePainter p, int frame)
    {
        // Two frames per facing, in the order of the Face constants. Frame 5 gives 5 / 2 = 2,
        // FaceRight, and 5 % 2 = 1, the stepping frame, so Side is painted mirrored with the legs
        // apart.
        int facing = frame / 2;
        bool step = frame % 2 == 1;
        var key = HeroKey();
        var rows = facing switch { FaceDown => Front, FaceUp => Back, _ => Side };
        PixelPattern.Paint(p, Walk(rows, step), key, mirror: facing == FaceRight);
    }

    /// <summary>The second walk frame: the legs apart and the body a pixel lower.</summary>
    private static string[] Walk(string[] rows, bool step)
    {
        // The standing frame returns the shared static array itself, so callers may read the
        // result but must not write to it.
        if (!step) return rows;
        // The clone keeps the new legs out of the shared pattern; without it the standing frames
        // would show the stepping legs too. Rows 0 to 13 stay the same in both frames.
        var r = (string[])rows.Clone();
        r[14] = StepLegs[0];
        r[15] = StepLegs[1];
        return r;
    }

    /// <summary>A townsperson's two idle frames, facing down (the second a breath lower at the shoulders).</summary>
    public static SpriteSheet Person(PixelLook look) =>
        SheetPainter.Paint("RpgPerson" + look.Name, 16, 16, 2, 2, (p, f) => PaintPerson(p, look, f == 1), PixelsPerUnit, new Vector2(0.5f, 0.5f), pixelArt: true);

    /// <summary>
    /// Paints in layers, later ones covering earlier ones: body, beard, apron, hat, broom, spear.
    /// Reordering the calls changes what shows where they overlap; the spear tip, for example,
    /// covers the right edge of a helmet in row 3.
    /// </summary>
    private static void PaintPerson(ShapePainter p, PixelLook look, bool breath)
    {
        // A look without its own skin colour gets the hero's, and one without a hat colour gets
        // gold.
        var skin = look.Skin ?? Palette.ZanpoSkin;
        var hat = look.HatColor ?? Palette.Gold;
        // One key serves the body and all the extras, so a letter means the same colour
        // throughout. The darker 'c' and 'y' are worked out as 30 percent of the way to black and
        // follow whatever shirt and hat colour the look brings.
        var key = new Dictionary<char, Color>
        {
            ['O'] = Outline, ['H'] = look.Hair, ['S'] = skin, ['E'] = Palette.Eye, ['R'] = Palette.Cheek, ['M'] = Color.FromHex("#b0403a"),
            ['C'] = look.Shirt, ['c'] = Color.Lerp(look.Shirt, Color.Black, 0.3f), ['P'] = look.Pants, ['K'] = Color.FromHex("#4a3024"),
            ['Y'] = hat, ['y'] = Color.Lerp(hat, Color.Black, 0.3f), ['W'] = Color.White, ['w'] = Color.FromHex("#dcdce6"),
            ['B'] = Color.FromHex("#c48a4e"), ['b'] = Color.FromHex("#8e5d30"), ['G'] = Color.FromHex("#bfc6d0"), ['g'] = Color.FromHex("#7f8894"),
        };
        // Cloned because the next steps overwrite rows; writing into Front itself would change the
        // hero and every person painted later.
        var rows = (string[])Front.Clone();
        if (look.LongHair)
        {
            // Hair runs down both sides of the face. Row 9 is also one pixel wider on each side
            // than in Front, so the hair hangs outside the jaw.
            rows[8] = ".OHRRSSMMSSRRHO.";
            rows[9] = ".OHSSSSSSSSSSHO.";
            rows[10] = ".OHOCCCCCCCCOHO.";
        }
        if (breath)
        {
            // The row becomes "..OSCcCCCCcCSO..": columns 5 and 10 turn to the darker shirt colour
            // and no pixel moves. Long hair stops at row 10, so the two changes don't collide.
            rows[11] = "..OSCCCCCCCCSO..".Replace("CCCCCCCC", "CcCCCCcC");
        }
        PixelPattern.Paint(p, rows, key);
        // Four rows laid over rows 8 to 11. The first repaints the cheeks as plain skin and keeps
        // the mouth, and the last hangs over the shirt.
        if (look.Beard) PixelPattern.Paint(p, new[] { ".OWSSSSMMSSSSWO.", "..OWWWWWWWWWWO..", "...OOWWWWWWOO...", ".....OWWWWO....." }, key, 0, 8);
        if (look.Apron) PixelPattern.Paint(p, new[] { "....WWWWWW......", "....WwWWwW......", ".....WWWW......." }, key, 3, 11);
        // Dots in a hat leave the head beneath visible, and PixelHat.None matches no case and
        // paints nothing. The cap starts at row 1, level with the top of the hair; the other hats
        // start at row 0.
        switch (look.Hat)
        {
            case PixelHat.Straw: PixelPattern.Paint(p, new[] { "....OOOOOOOO....", "...OYYYYYYYYO...", "..OyyyyyyyyyyO..", "OYYYYYYYYYYYYYYO", ".OOOOOOOOOOOOOO." }, key, 0, 0); break;
            // The single 'C' is the jewel and takes the shirt colour.
            case PixelHat.Crown: PixelPattern.Paint(p, new[] { "...O.O.OO.O.O...", "...OYOYYYYOYO...", "...OYYYCYYYYO...", "...OyyyyyyyyO..." }, key, 0, 0); break;
            // Uses the fixed greys 'G' and 'g', so HatColor has no effect on a helmet.
            case PixelHat.Helmet: PixelPattern.Paint(p, new[] { ".....OOOOOO.....", "...OOGGGGGGOO...", "..OGGGGGGGGgGO..", "..OGGGGGGGGggO..", "..OggggggggggO.." }, key, 0, 0); break;
            case PixelHat.Kerchief: PixelPattern.Paint(p, new[] { ".....OOOOOO.....", "...OOYYYYYYOO...", "..OYYyYYYYyYYO..", "..OYYYYYYYYYYO.." }, key, 0, 0); break;
            // The 'S' pixels repaint skin over the fringe, which makes the opening of the hood.
            case PixelHat.Hood: PixelPattern.Paint(p, new[] { ".....OOOOOO.....", "...OOYYYYYYOO...", "..OYYYYYYYYYYO..", "..OYYSSSSSSYYO..", ".OYYSSSSSSSSYYO." }, key, 0, 0); break;
            case PixelHat.Cap: PixelPattern.Paint(p, new[] { ".....OOOOOO.....", "...OOYYYYYYOO...", "..OYYYYYYYYYYO..", "..OyyyyyyyyyyyO." }, key, 0, 1); break;
            case PixelHat.Witch: PixelPattern.Paint(p, new[] { ".......OO.......", "......OYYO......", ".....OYYYYO.....", "..OOOOyyyyOOOO..", ".OYYYYYYYYYYYYO." }, key, 0, 0); break;
            // Painted with 'H', so the bun follows the hair colour and ignores HatColor.
            case PixelHat.Bun: PixelPattern.Paint(p, new[] { "......OOOO......", ".....OHHHHO.....", "......OOOO......" }, key, 0, 0); break;
        }
        // The bristles use 'Y' and 'y', so they take the hat colour, or gold when the look has
        // none, even if no hat is worn.
        if (look.Broom) PixelPattern.Paint(p, new[] { "..b", "..b", "..b", "..b", "..b", ".YYY", "YYYYY", "YyYyY" }, key, 12, 6);
        // Rows of three letters are enough because Paint walks each row by its own length. Twelve
        // rows from row 2 reach down to row 13.
        if (look.Spear) PixelPattern.Paint(p, new[] { ".G.", "GGG", ".b.", ".b.", ".b.", ".b.", ".b.", ".b.", ".b.", ".b.", ".b.", ".b." }, key, 13, 2);
    }

    /// <summary>The scarecrow of the farm: a straw hat on a sack head, arms out on a pole.</summary>
    public static SpriteSheet Scarecrow() => SheetPainter.Paint("RpgScarecrow", 16, 16, 2, 2, (p, f) =>
    {
        var key = new Dictionary<char, Color>
        {
            ['O'] = Outline, ['Y'] = Color.FromHex("#f2c94c"), ['y'] = Color.FromHex("#c99a1a"), ['S'] = Color.FromHex("#e6cf9a"),
            ['E'] = Palette.Eye, ['C'] = Color.FromHex("#5a8fe0"), ['c'] = Color.FromHex("#e04848"), ['b'] = Color.FromHex("#8e5d30"),
        };
        PixelPattern.Paint(p, new[]
        {
            "....OOOOOOOO....",
            "...OYYYYYYYYO...",
            "OOYYYYYYYYYYYYOO",
            ".OOSSSSSSSSSSOO.",
            "..OSSESSSSESSO..",
            "..OSSSSSSSSSSO..",
            "..OSSEOEOEOSSO..",
            "...OOSSSSSSOO...",
            "YOOOOCCCCCCOOOOY",
            "YbbbbCcCCcCbbbbY",
            ".OOOOCCCcCCOOOO.",
            ".....OCCCCO.....",
            "......ObbO......",
            "......ObbO......",
            "......ObbO......",
            ".....OObbOO.....",
        }, key);
        // The tips of the sleeves in row 8 turn from 'Y' to the darker 'y' in the second frame.
        // This has to follow the pattern, which would otherwise paint them bright again.
        if (f == 1) p.Pixel(0, 8, key['y']).Pixel(15, 8, key['y']);
    }, PixelsPerUnit, new Vector2(0.5f, 0.5f), pixelArt: true);

    /// <summary>The wooden teacher: a round wooden head with spectacles on a jointed wooden body.</summary>
    public static SpriteSheet Teacher() => SheetPainter.Paint("RpgTeacher", 16, 16, 2, 2, (p, f) =>
    {
        var key = new Dictionary<char, Color>
        {
            ['O'] = Outline, ['B'] = Color.FromHex("#d9a066"), ['b'] = Color.FromHex("#a8703c"), ['E'] = Palette.Eye,
            ['G'] = Color.FromHex("#f0f4ff"), ['W'] = Color.White, ['R'] = Palette.Cheek,
        };
        PixelPattern.Paint(p, new[]
        {
            "................",
            ".....OOOOOO.....",
            "...OOBBBBBBOO...",
            "..OBBBBBBBBBBO..",
            "..OBOOOBBOOOBO..",
            ".OBBOGEOOGEOBBO.",
            ".OBBOOOBBOOOBBO.",
            ".OBRBBBBBBBBRBO.",
            "..OBBBOOOOBBBO..",
            "...OOBBBBBBOO...",
            "..OBObBBBBbOBO..",
            ".OBBObBBBBbOBBO.",
            ".OBOOBBBBBBOOBO.",
            "....ObBBBBbO....",
            "....OBBOOBBO....",
            "....OOOOOOOO....",
        }, key);
        // Fills columns 5 to 10 of row 13 with the dark wood. Columns 5 and 10 are dark already,
        // so the visible change is the four pixels between them.
        if (f == 1) p.Block(5, 13, 6, 1, key['b']);
    }, PixelsPerUnit, new Vector2(0.5f, 0.5f), pixelArt: true);

    /// <summary>The town's badge on the field map: roofs and a wall in a 32-pixel square.</summary>
    public static Sprite TownBadge() => SpriteCache.Get("RpgTownBadge", () =>
    {
        // The pattern below has 27 rows for a canvas of 32, so rows 27 to 31 get no paint.
        var p = new ShapePainter(32, 32) { Crisp = true };
        var key = new Dictionary<char, Color>
        {
            ['O'] = Outline, ['C'] = Color.FromHex("#e04848"), ['c'] = Color.FromHex("#9e2c2c"), ['U'] = Color.FromHex("#5a8fe0"), ['u'] = Color.FromHex("#3a62a8"),
            ['K'] = Color.FromHex("#f3efe6"), ['k'] = Color.FromHex("#c9c2b0"), ['b'] = Color.FromHex("#8e5d30"), ['R'] = Color.FromHex("#9c9a9e"), ['r'] = Color.FromHex("#6e6c74"),
            ['Y'] = Palette.Gold, ['s'] = new Color(0.1f, 0.12f, 0.1f, 0.3f),
        };
        PixelPattern.Paint(p, new[]
        {
            "..............OO................",
            ".............OYYO...............",
            "..............Ob................",
            "....OOOOOO...OOOOO.....OOOOOO...",
            "...OCCCCCCO.OUUUUUO...OCCCCCCO..",
            "..OCCCCCCCCOUUUUUUUO.OCCCCCCCCO.",
            ".OccccccccccuuuuuuuuOccccccccccO",
            "..OKKKKKKKKOKKKKKKKOOKKKKKKKKO..",
            "..OKbbKKbbKOKKbbbKKOOKbbKKbbKO..",
            "..OKbbKKbbKOKKbObKKOOKbbKKbbKO..",
            "..OKKKObKKKOKKbObKKOOKKKObKKKO..",
            "..OOOOObOOOOOOOOOOOOOOOOObOOOO..",
            "................................",
            "....OOOOOO.............OOOOOO...",
            "...OUUUUUUO...........OUUUUUUO..",
            "..OUUUUUUUUO.........OUUUUUUUUO.",
            ".OuuuuuuuuuuO.......OuuuuuuuuuuO",
            "..OKKKKKKKKO.........OKKKKKKKKO.",
            "..OKbbKKbbKO.........OKbbKKbbKO.",
            "..OKKKObKKKO.........OKKKObKKKO.",
            "..OOOOObOOOO.........OOOOObOOOO.",
            "................................",
            "OOOOOOOOOOOOO......OOOOOOOOOOOOO",
            "ORRRRRRRRRRRO......ORRRRRRRRRRRO",
            "OrrrrrrrrrrrO......OrrrrrrrrrrrO",
            "OOOOOOOOOOOOO......OOOOOOOOOOOOO",
            "ssssssssssssss....ssssssssssssss",
        }, key);
        var badge = p.ToSprite("RpgTownBadge", 0.5f, 0.5f, 16f);
        // The sheets ask for this through the pixelArt argument; a sprite made straight from a
        // painter has it set here.
        badge.PixelArt = true;
        return badge;
    });
}
