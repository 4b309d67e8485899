/*
 * Paints the fighters, the hit spark and the rank medals in code and hands them out as shared
 * sprites. Each sprite sits in a Lazy, so it is painted when its property is first read and the
 * same object is returned after that. Variants share a painter and differ in colours and flags:
 * Zanpo and the demon on one side, the dummy, boss and god on the other. Bodies and limbs are
 * separate sprites with their own pivots, so a scene can turn a limb about its joint.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.Sumo.Content;

/// <summary>The sumo game's fighters, painted once per run: Zanpo facing left, the dummy facing right.</summary>
public static class SumoSprites
{
    /// <summary>Zanpo's pictures are 120 pixels a unit at scale 1 (the scene shows him at 3 and 4).</summary>
    public const float ZanpoPixelsPerUnit = 120f;
    /// <summary>
    /// Half of Zanpo's density, so the same pixels span twice the world size: the 150 by 230 body
    /// is 2.5 by about 3.8 units at scale 1.
    /// </summary>
    public const float DummyPixelsPerUnit = 60f;

    private static readonly Color Belt = Color.FromHex("#3d4fb8");
    private static readonly Color DemonSkin = Color.FromHex("#b04bd6");
    private static readonly Color DemonHair = Color.FromHex("#2a0f33");
    private static readonly Color Horn = Color.FromHex("#ffe066");
    private static readonly Color DummyWood = Color.FromHex("#d9a066");
    private static readonly Color DummyDark = Color.FromHex("#8a5a2b");
    private static readonly Color BossMetal = Color.FromHex("#5f6b7a");
    private static readonly Color BossDark = Color.FromHex("#2b313a");
    private static readonly Color GodGold = Color.FromHex("#ffd84d");
    private static readonly Color GodDark = Color.FromHex("#c08a12");

    /// <summary>
    /// A Lazy made this way also keeps an exception: if a painter throws once, later reads throw
    /// the same one again.
    /// </summary>
    private static readonly Lazy<Sprite> zanpoBody = new(() => PaintZanpoBody("giantZanpoBody", Palette.ZanpoSkin, Palette.ZanpoHair, demon: false));
    private static readonly Lazy<Sprite> demonBody = new(() => PaintZanpoBody("demonZanpoBody", DemonSkin, DemonHair, demon: true));
    private static readonly Lazy<Sprite> zanpoArm = new(() => PaintArm("giantZanpoArm", Palette.ZanpoSkin, Palette.ZanpoHair));
    private static readonly Lazy<Sprite> demonArm = new(() => PaintArm("demonZanpoArm", DemonSkin, DemonHair));
    private static readonly Lazy<Sprite> dummyBody = new(() => PaintDummyBody("mokujinBody", DummyWood, DummyDark, halo: false, eyes: Palette.Eye));
    private static readonly Lazy<Sprite> bossBody = new(() => PaintDummyBody("bossMokujinBody", BossMetal, BossDark, halo: false, eyes: Color.FromHex("#ff3030")));
    private static readonly Lazy<Sprite> godBody = new(() => PaintDummyBody("godMokujinBody", GodGold, GodDark, halo: true, eyes: Palette.Eye));
    private static readonly Lazy<Sprite> dummyLeg = new(() => PaintLeg("mokujinLeg", DummyWood, DummyDark));
    private static readonly Lazy<Sprite> bossLeg = new(() => PaintLeg("bossMokujinLeg", BossMetal, BossDark));
    private static readonly Lazy<Sprite> godLeg = new(() => PaintLeg("godMokujinLeg", GodGold, GodDark));
    private static readonly Lazy<Sprite> spark = new(() => new ShapePainter(64, 64).Star(32, 32, 30, 12, Color.White, 8).ToSprite("spark"));

    public static Sprite ZanpoBody => zanpoBody.Value;
    public static Sprite DemonBody => demonBody.Value;
    public static Sprite ZanpoArm => zanpoArm.Value;
    public static Sprite DemonArm => demonArm.Value;
    public static Sprite DummyBody => dummyBody.Value;
    public static Sprite BossBody => bossBody.Value;
    public static Sprite GodBody => godBody.Value;
    public static Sprite DummyLeg => dummyLeg.Value;
    public static Sprite BossLeg => bossLeg.Value;
    public static Sprite GodLeg => godLeg.Value;
    public static Sprite Spark => spark.Value;

    /// <summary>
    /// Indexed by the SumoTier value, so the order must follow the enum and a tier without a colour
    /// here throws. The array must stay above medals, because static fields are set in the order
    /// they are written and medals reads this one straight away.
    /// </summary>
    private static readonly string[] MedalColours = { "#cd7f32", "#c0c0c0", "#ffd23f", "#ff5a5f", "#9b6bff", "#2d2a4a", "#7fd0ff", "#fff6a8" };
    /// <summary>
    /// ToArray creates the holders at once but paints nothing. Every holder captures its own i and
    /// hex.
    /// </summary>
    private static readonly Lazy<Sprite>[] medals = MedalColours.Select((hex, i) => new Lazy<Sprite>(() => PaintMedal(i, Color.FromHex(hex)))).ToArray();

    /// <summary>The prize of a rank (in the hub's order), a ribboned medal of its colour.</summary>
    public static Sprite Medal(SumoTier tier) => medals[(int)tier].Value;

    /// <summary>
    /// Shapes painted later cover earlier ones: the disc hides the ribbon ends, and the lighter
    /// circle of 42 on the darker one of 50 leaves a rim of 8. The star's last argument runs 5, 6,
    /// 7 and round again (index 4 gives 6), so neighbouring ranks differ in shape as well as
    /// colour.
    /// </summary>
    private static Sprite PaintMedal(int index, Color face) => new ShapePainter(120, 150)
        .Polygon(Palette.ButtonRed, (30, 0), (56, 0), (70, 60), (44, 60))
        .Polygon(Palette.ButtonBlue, (90, 0), (64, 0), (50, 60), (76, 60))
        .Circle(60, 96, 50, Color.Lerp(face, Color.Black, 0.25f))
        .Circle(60, 96, 42, face)
        .Star(60, 96, 30, 13, Color.Lerp(face, Color.White, 0.6f), 5 + index % 3)
        .Outline(Palette.Text, 3)
        .ToSprite("medal" + index);

    /// <summary>
    /// The eye, cheek and mouth lie left of the head's centre at x 70, which turns him left. The
    /// legs come first so the belly overlaps them, and the belt goes over the belly.
    /// </summary>
    private static Sprite PaintZanpoBody(string name, Color skin, Color hair, bool demon)
    {
        var outline = demon ? DemonHair : Palette.ZanpoHair;
        var p = new ShapePainter(170, 200)
            // legs, belly, belt, head: a round giant leaning left into the bout
            .Ellipse(55, 178, 26, 20, skin).Ellipse(118, 178, 26, 20, skin)
            .Ellipse(88, 118, 70, 62, skin)
            .RoundRect(20, 140, 138, 26, 10, Belt)
            .RoundRect(70, 150, 26, 40, 6, Belt)
            .Circle(70, 48, 40, skin)
            .Ellipse(80, 18, 34, 16, hair)
            .Ellipse(108, 12, 12, 10, hair)
            .Ellipse(52, 44, 6, demon ? 4 : 7, demon ? Color.FromHex("#ffef5a") : Palette.Eye)
            .Ellipse(44, 62, 9, 5, Palette.Cheek)
            .RoundRect(34, 68, 18, 5, 2, demon ? Color.FromHex("#7a0a2a") : Color.FromHex("#c0392b"))
            .Ellipse(70, 108, 4, 4, Color.FromHex("#e8b894"));
        if (demon)
            p.Polygon(Horn, (58, 18), (50, -2), (70, 14)).Polygon(Horn, (92, 12), (96, -2), (104, 16))
             .Polygon(DemonHair, (40, 36), (62, 38), (60, 42));
        // The outline comes last so it also runs round the horns. The pivot is the middle of the
        // bottom edge, so scaling the body keeps his feet on the floor.
        return p.Outline(outline, 3).ToSprite(name, 0.5f, 0f, ZanpoPixelsPerUnit);
    }

    /// <summary>A thick arm with an open palm, its pivot at the shoulder (right end) so a strike thrusts it left.</summary>
    private static Sprite PaintArm(string name, Color skin, Color outline) => new ShapePainter(110, 48)
        .Capsule(90, 24, 26, 24, 18, skin)
        .Circle(18, 24, 18, skin)
        .RoundRect(4, 14, 10, 5, 2, Color.Lerp(skin, outline, 0.25f))
        .Outline(outline, 3)
        .ToSprite(name, 0.85f, 0.5f, ZanpoPixelsPerUnit);

    private static Sprite PaintDummyBody(string name, Color wood, Color dark, bool halo, Color eyes)
    {
        var p = new ShapePainter(150, 230);
        // The halo goes down before the head, which then hides the ring's lower part.
        if (halo) p.Ring(75, 18, 34, 7, Color.FromHex("#fff6a8"));
        p.Circle(75, 62, 38, wood)
         .RoundRect(42, 96, 66, 96, 18, wood)
         .RoundRect(6, 112, 138, 22, 10, wood)
         .Circle(92, 58, 5, eyes).Circle(70, 58, 5, eyes)
         .RoundRect(76, 78, 22, 4, 0, dark)
         .RoundRect(48, 150, 54, 6, 0, dark).RoundRect(48, 170, 54, 6, 0, dark)
         .Circle(75, 112, 6, dark);
        // The tint covers what is painted so far, so it has to come before the outline, which
        // keeps its own colour.
        if (halo) p.Shade(Color.White, Color.FromHex("#ffb000"), 0.15f);
        // 0.17 of 230 pixels is about 39 up from the bottom edge. The trunk ends at y 192, 38
        // above that edge, so the body turns about its hips.
        return p.Outline(Color.Lerp(dark, Color.Black, 0.3f), 3).ToSprite(name, 0.5f, 0.17f, DummyPixelsPerUnit);
    }

    /// <summary>A peg leg with its pivot at the hip (top), so turning it swings the foot forward.</summary>
    private static Sprite PaintLeg(string name, Color wood, Color dark) => new ShapePainter(40, 80)
        .RoundRect(10, 0, 20, 66, 8, wood)
        .Ellipse(26, 68, 14, 10, dark)
        .Outline(Color.Lerp(dark, Color.Black, 0.3f), 3)
        .ToSprite(name, 0.5f, 1f, DummyPixelsPerUnit);
}
