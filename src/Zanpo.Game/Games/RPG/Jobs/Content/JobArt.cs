using Zanpo.Engine.Sprites;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Battle.Content;
using Zanpo.Game.Games.RPG.Content;

namespace Zanpo.Game.Games.RPG.Jobs.Content;

/// <summary>
/// The four jobs' outfits on the hero's battle figure (his own, the cook's white hat and apron
/// with a frying pan, the knight's helmet and great shield, the king's crown and red cape), and
/// the figures of the three job specials with the king's soldiers.
/// </summary>
public static class JobArt
{
    public const int JobCount = 4;
    public static readonly string[] JobNames = { "ゆうしゃ", "コック", "きし", "おうさま" };

    private static Color C(string hex) => Color.FromHex(hex);
    private static readonly Color Ink = C("#2b2330");

    /// <summary>The hero's battle figure dressed for job <paramref name="job"/> (0 is his own figure).</summary>
    public static Sprite Outfit(int job) => job <= 0 ? BattleStageArt.Hero(false) : SpriteCache.Get("rpg-job-" + job, () =>
    {
        var p = new ShapePainter(48, 48) { Crisp = true };
        if (job == 3) p.Polygon(C("#c8323c"), (12, 24), (36, 24), (42, 47), (6, 47)).Polygon(C("#8e1f28"), (12, 24), (16, 24), (10, 47), (6, 47));
        var hero = BattleStageArt.Hero(false);
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 48; x++)
                if (hero[x, y].A > 0.5f) p.Pixel(x, y, hero[x, y]);
        switch (job)
        {
            case 1:
                p.RoundRect(16, 28, 15, 12, 3, C("#ffffff")).Block(18, 27, 11, 1, C("#e0e0e8"));
                p.Ellipse(22, 4, 9, 5, Color.White).Circle(16, 4, 4, Color.White).Circle(28, 3, 4, Color.White).Block(14, 6, 16, 4, C("#f0f0f4"));
                p.Block(14, 9, 16, 1, C("#c8c8d0"));
                p.Circle(43, 17, 5, C("#3a3a44")).Circle(43, 17, 3.5f, C("#5a5a66")).Capsule(38, 22, 40, 20, 1.2f, C("#3a3a44"));
                p.Ellipse(43, 16, 2.5f, 1.5f, C("#ffd23f"));
                break;
            case 2:
                p.Ellipse(22, 8, 13, 8, C("#b8c0cc")).Block(10, 8, 4, 11, C("#9aa4b0")).Block(14, 11, 20, 2, C("#7f8894"));
                p.Capsule(22, 0, 30, -2, 2.2f, C("#c8323c")).Circle(21, 1, 2.5f, C("#c8323c"));
                p.RoundRect(14, 26, 19, 14, 4, C("#9aa4b0")).Block(22, 26, 2, 14, C("#7f8894"));
                p.Polygon(C("#3d6bbf"), (4, 24), (20, 24), (20, 34), (12, 44), (4, 34)).Block(11, 26, 2, 14, C("#ffd23f")).Block(6, 30, 12, 2, C("#ffd23f"));
                break;
            default:
                p.Polygon(C("#ffd23f"), (12, 6), (14, -1), (18, 4), (22, -2), (26, 4), (30, -1), (32, 6));
                p.Block(12, 5, 20, 3, C("#ffd23f")).Pixel(22, 5, C("#c8323c")).Pixel(16, 6, C("#3d8bff")).Pixel(28, 6, C("#3d8bff"));
                p.Block(13, 24, 22, 3, Color.White);
                for (int x = 14; x < 35; x += 3) p.Pixel(x, 25, Ink);
                break;
        }
        p.Outline(Ink, 1);
        var s = p.ToSprite("rpg-job-" + job, 0.5f, 0f, BattleStageArt.PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>A figure for a special: the outfit with a glowing rim (the cook's carries his dish).</summary>
    public static Sprite SpecialFigure(int job) => SpriteCache.Get("rpg-job-special-" + job, () =>
    {
        var p = new ShapePainter(56, 56) { Crisp = true };
        var glow = job switch { 1 => C("#ffb070"), 2 => C("#80c0ff"), _ => C("#ffe060") };
        p.Ellipse(28, 30, 26, 24, glow.WithAlpha(0.3f));
        var figure = Outfit(job);
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 48; x++)
                if (figure[x, y].A > 0.5f) p.Pixel(x + 4, y + 6, figure[x, y]);
        if (job == 1)
        {
            p.Ellipse(44, 24, 11, 4, Color.White).Ellipse(44, 22, 8, 5, C("#e8a040")).Ellipse(44, 19, 5, 3, C("#c0502a"));
            for (int k = 0; k < 3; k++) p.Capsule(40 + k * 4, 14, 41 + k * 4, 8, 1, C("#ffffff").WithAlpha(0.6f));
        }
        var s = p.ToSprite("rpg-job-special-" + job, 0.5f, 0.1f, BattleStageArt.PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>The knight's great shield raised: a blue wall of light with the crest.</summary>
    public static Sprite GuardWall => SpriteCache.Get("rpg-knight-guard", () =>
    {
        var p = new ShapePainter(40, 56) { Crisp = true };
        p.Polygon(C("#80c0ff").WithAlpha(0.55f), (0, 0), (40, 0), (40, 36), (20, 56), (0, 36));
        p.Polygon(C("#3d6bbf"), (5, 5), (35, 5), (35, 34), (20, 50), (5, 34));
        p.Block(18, 8, 4, 36, C("#ffd23f")).Block(9, 18, 22, 4, C("#ffd23f"));
        p.Outline(Ink, 1);
        var s = p.ToSprite("rpg-knight-guard", 0.5f, 0.5f, BattleStageArt.PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>One of the king's soldiers, mid-charge with his spear (two uniforms).</summary>
    public static Sprite Soldier(int kind) => SpriteCache.Get("rpg-king-soldier-" + kind, () =>
    {
        var look = new PixelLook("KingSoldier" + kind, C("#5a3a2a"), kind == 0 ? C("#c8323c") : C("#3d6bbf"), C("#3a3a5a"), PixelHat.Helmet, Spear: true);
        var frame = RpgFigures.Person(look)[0];
        var p = new ShapePainter(16, 16) { Crisp = true };
        for (int y = 0; y < 16; y++) for (int x = 0; x < 16; x++) if (frame[x, y].A > 0.5f) p.Pixel(x, y, frame[x, y]);
        var s = p.ToSprite("rpg-king-soldier-" + kind, 0.5f, 0.5f, BattleStageArt.PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>The job's hat over the field hero's 16-pixel walk (null for his own job): the chef's toque, the helmet, the crown.</summary>
    public static Sprite? FieldHat(int job) => job <= 0 ? null : SpriteCache.Get("rpg-field-hat-" + job, () =>
    {
        var p = new ShapePainter(16, 16) { Crisp = true };
        switch (job)
        {
            case 1:
                p.Block(4, 0, 8, 3, Color.White).Block(3, 1, 10, 1, Color.White).Block(5, 3, 6, 1, C("#d8d8e0"));
                break;
            case 2:
                p.Block(3, 1, 10, 3, C("#b8c0cc")).Block(4, 3, 8, 1, C("#7f8894")).Block(7, 0, 2, 1, C("#c8323c"));
                break;
            default:
                p.Block(4, 1, 8, 2, C("#ffd23f")).Pixel(4, 0, C("#ffd23f")).Pixel(7, 0, C("#ffd23f")).Pixel(8, 0, C("#ffd23f")).Pixel(11, 0, C("#ffd23f")).Pixel(7, 1, C("#c8323c"));
                break;
        }
        p.Outline(Ink, 1);
        var s = p.ToSprite("rpg-field-hat-" + job, 0.5f, 0.5f, RpgFigures.PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>
    /// The field hero's four-way walk dressed for job <paramref name="job"/>: the same 16-pixel frames,
    /// rows and pivot as his own walk, with the cook's apron and frying pan, the knight's armour and
    /// shield, or the king's ermine collar and red robe painted over the body (the hat is drawn apart).
    /// </summary>
    public static SpriteSheet FieldWalk(int job)
    {
        job = Math.Clamp(job, 0, JobCount - 1);
        return FieldWalks[job] ??= SheetPainter.Paint("RpgHeroJob" + job, 16, 16, 2, 8, (p, frame) =>
        {
            RpgFigures.PaintHero(p, frame);
            int facing = frame / 2;
            var rows = FieldOutfit(job, facing);
            if (rows is not null) PixelPattern.Paint(p, rows, FieldKey, 0, 9, mirror: facing == RpgFigures.FaceRight);
        }, RpgFigures.PixelsPerUnit, new Vector2(0.5f, 0.5f), pixelArt: true);
    }

    private static readonly SpriteSheet?[] FieldWalks = new SpriteSheet?[JobCount];

    private static readonly Dictionary<char, Color> FieldKey = new()
    {
        ['O'] = Ink, ['W'] = Color.White, ['w'] = C("#d8d8e0"), ['D'] = C("#3a3a44"), ['d'] = C("#5a5a66"),
        ['G'] = C("#bfc6d0"), ['g'] = C("#7f8894"), ['U'] = C("#3d6bbf"), ['Y'] = C("#ffd23f"), ['R'] = C("#c8323c"), ['r'] = C("#8e1f28"),
    };

    /// <summary>Rows 9 to 15 of the outfit for one facing (the right-facing rows are the left's mirrored).</summary>
    private static string[]? FieldOutfit(int job, int facing)
    {
        bool front = facing == RpgFigures.FaceDown, back = facing == RpgFigures.FaceUp;
        return job switch
        {
            1 when front => new[]
            {
                "............OOO.",
                "...OOwWWWWwOODdO",
                ".....WWWWWW.ODDO",
                ".....WwWWwW..OO.",
                ".....WWWWWW.....",
            },
            1 when back => new[]
            {
                "................",
                "...OOWWWWWWOO...",
                "................",
                "....wwwwwwww....",
                "....W..WW..W....",
            },
            1 => new[]
            {
                "................",
                "...OOwWWWWwOO...",
                "....OWWW........",
                "....OWwW........",
                "....OWWW........",
            },
            2 when front => new[]
            {
                "................",
                "...OGGGGGGGOOOOO",
                "..OGGGgGGgGOUYUO",
                "..OGOGGGGGGOYYYO",
                "....OggggggOUYUO",
                "............OUO.",
                ".............O..",
            },
            2 when back => new[]
            {
                "................",
                "OOOOOGGGGGGGO...",
                "OUYUOGgGGgGGGO..",
                "OYYYOGGGGGGOGO..",
                "OUYUOggggggO....",
                ".OUO............",
                "..O.............",
            },
            2 => new[]
            {
                "................",
                "OOOOOGGGGGGOO...",
                "OUYUOGGGGGGGO...",
                "OYYYOGGggGGGO...",
                "OUYUOggggggO....",
                ".OUO............",
                "..O.............",
            },
            3 when front => new[]
            {
                "................",
                "..OWwWWWWWWwWO..",
                ".OR.RRRYYRRR.RO.",
                ".OR.ORRYYRRO.RO.",
                ".ORROWWWWWWORRO.",
                ".ORR........RRO.",
                ".OOO........OOO.",
            },
            3 when back => new[]
            {
                "................",
                "..OWWWWWWWWWWO..",
                ".ORRRRRRRRRRRRO.",
                ".ORRrRRRRRRrRRO.",
                ".OWWWWWWWWWWWWO.",
            },
            3 => new[]
            {
                "................",
                "...OOWWWWWWOO...",
                "....ORRYRRRRRO..",
                "....ORRYRRRRRRO.",
                "....OWWWWWWRRRO.",
                "...........RRO..",
                "...........OOO..",
            },
            _ => null,
        };
    }

    /// <summary>A burst of the cook's dish on the monster.</summary>
    public static Sprite DishBurst => BattleStageArt.HitSpark("#ff9040");
}
