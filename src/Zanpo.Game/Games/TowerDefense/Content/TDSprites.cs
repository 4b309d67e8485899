/*
 * Draws the battlefield's art from shapes in code and hands it out through static properties
 * backed by Lazy fields, so a picture is painted when first read and reused afterwards. PaintLook
 * gives a head, body and arm per skin; Figure flattens each trio through Over, and PackAtlas
 * copies the figures, builder, hit star, swirl and walker into one texture cut into frames. Looks
 * and the Frame properties read that atlas, while the Sprite properties return stand-alone
 * pictures. Nothing has to be called first, since reading a frame pulls in whatever it is built
 * from.
 */
using Zanpo.Engine.Sprites;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.TowerDefense.Content;

/// <summary>
/// The battlefield's pictures, painted once per run: the sky and the ground, the Zanpo units in
/// every skin and the builder, the walkers, the wooden Mokujin and the Mutant Mokujin with its
/// arms, the mutant Zanpo, the bomb, the gun and the effects. Units face left, towards the boss.
/// </summary>
public static class TDSprites
{
    /// <summary>
    /// Pixels per world unit set the size on the field: a unit figure 130 pixels high stands about
    /// 2.2 units tall at 60, a dummy painted on 460 pixels stands 11.5 at 40, and the 800 by 450
    /// sky covers about 35.6 by 20 at 22.5. Changing a canvas without its scale resizes the thing
    /// in the game.
    /// </summary>
    public const float UnitPixelsPerUnit = 60f;
    public const float BossPixelsPerUnit = 40f;
    public const float SkyPixelsPerUnit = 22.5f;

    private static readonly Color Wood = Color.FromHex("#d9a066");
    private static readonly Color WoodDark = Color.FromHex("#8a5a2b");
    private static readonly Color MutantWood = Color.FromHex("#7b4bb0");
    private static readonly Color MutantDark = Color.FromHex("#2f1846");
    private static readonly Color MutantEye = Color.FromHex("#ff3b3b");
    private static readonly Color HardHat = Color.FromHex("#ffd23f");
    private static readonly Color Vest = Color.FromHex("#ff7a1a");
    private static readonly Color WalkerBlue = Color.FromHex("#6f8fd8");

    /// <summary>
    /// The order is a contract: Looks follows it index by index, ZanpoHead takes entry 0, and
    /// PackAtlas finds the other frames right after the last skin. Add new skins after the first.
    /// </summary>
    public static readonly Skin[] UnitSkins = { Skin.Zanpo, Skin.Akaoni, Skin.Zombie, Skin.Cat, Skin.Baby, Skin.ZanpoPien };

    private static readonly Lazy<(Sprite Head, Sprite Body, Sprite Arm)[]> lookPictures = new(() => UnitSkins.Select(PaintLook).ToArray());
    /// <summary>
    /// Lazy matters for more than speed: static fields are set from top to bottom, and HeadAt and
    /// ArmAt come further down. Packing straight away here would read both as (0, 0) and stack
    /// heads and arms at the feet.
    /// </summary>
    private static readonly Lazy<Atlas> atlas = new(PackAtlas);
    private static readonly Lazy<Sprite> builder = new(PaintBuilder);
    private static readonly Lazy<Sprite> sky = new(() => PaintSky(dusk: false));
    private static readonly Lazy<Sprite> duskSky = new(() => PaintSky(dusk: true));
    private static readonly Lazy<Sprite> ground = new(PaintGround);
    private static readonly Lazy<Sprite> nest = new(PaintNest);
    private static readonly Lazy<Sprite> hitStar = new(() => new ShapePainter(96, 96).Star(48, 48, 46, 18, Color.FromHex("#fff27a"), 8)
        .Star(48, 48, 26, 11, Color.White, 8).ToSprite("tdHitStar", 0.5f, 0.5f, UnitPixelsPerUnit));
    private static readonly Lazy<Sprite> blowSwirl = new(() => new ShapePainter(96, 96).Ring(48, 48, 40, 8, Color.FromHex("#c77dff").WithAlpha(0.85f))
        .Ring(48, 48, 24, 6, Color.FromHex("#ff5ad1").WithAlpha(0.85f)).ToSprite("tdBlowSwirl", 0.5f, 0.5f, UnitPixelsPerUnit));
    private static readonly Lazy<Sprite> walker = new(PaintWalker);
    private static readonly Lazy<Sprite> mokujinBody = new(() => PaintDummy("tdMokujinBody", Wood, WoodDark, Palette.Eye, mutant: false));
    /// <summary>
    /// The canvas is 20 larger than the arm each way, here 170 by 60. The pivot at 0.08 lands near
    /// x 14, just inside the shoulder end, with the fist centred at x 144 on the far side.
    /// </summary>
    private static readonly Lazy<Sprite> mokujinArm = new(() => PaintPeg("tdMokujinArm", Wood, WoodDark, 150, 40));
    private static readonly Lazy<Sprite> mutantBody = new(() => PaintDummy("tdMutantBody", MutantWood, MutantDark, MutantEye, mutant: true));
    private static readonly Lazy<Sprite> mutantArm = new(() => PaintClaw("tdMutantArm"));
    private static readonly Lazy<Sprite> mutantZanpo = new(PaintMutantZanpo);
    /// <summary>
    /// This arm points left, so its pivot is at the right: 0.88 × 170 is about 150, where the
    /// capsule starts, and the fist sits at x 36. The colours repeat those in PaintMutantZanpo, so
    /// change both to keep arm and body matched.
    /// </summary>
    private static readonly Lazy<Sprite> mutantZanpoArm = new(() => new ShapePainter(170, 80).Capsule(150, 40, 50, 40, 26, Color.FromHex("#b04bd6"))
        .Circle(36, 40, 34, Color.FromHex("#b04bd6")).Outline(Color.FromHex("#2a0f33"), 4).ToSprite("tdMutantZanpoArm", 0.88f, 0.5f, BossPixelsPerUnit));
    /// <summary>
    /// At 32 pixels per unit the 256 pixel blast spans 8 world units.
    /// </summary>
    private static readonly Lazy<Sprite> explosion = new(() => new ShapePainter(256, 256).Star(128, 128, 126, 60, Color.FromHex("#ff6a00"), 12)
        .Star(128, 128, 96, 48, Color.FromHex("#ffb000"), 10).Circle(128, 128, 52, Color.FromHex("#fff3a8")).ToSprite("tdExplosion", 0.5f, 0.5f, 32f));
    private static readonly Lazy<Sprite> bomb = new(() => new ShapePainter(120, 120).Circle(56, 68, 46, Color.FromHex("#2b2b36"))
        .Ellipse(40, 52, 12, 8, Color.White.WithAlpha(0.45f), -30).RoundRect(76, 14, 18, 20, 4, Color.FromHex("#5c5c6a"))
        .Capsule(86, 16, 104, 4, 3, Color.FromHex("#c48a4e")).Star(106, 6, 12, 5, Color.FromHex("#ffd23f"), 6)
        .Outline(Color.FromHex("#111118"), 3).ToSprite("tdBomb"));
    private static readonly Lazy<Sprite> gun = new(() => new ShapePainter(140, 110).RoundRect(10, 30, 100, 40, 18, Color.FromHex("#3d8bff"))
        .Circle(18, 50, 22, Color.FromHex("#2d5fb8")).RoundRect(56, 62, 26, 38, 8, Color.FromHex("#2d5fb8"))
        .Circle(70, 50, 10, Palette.Gold).Outline(Color.FromHex("#14284d"), 3).ToSprite("tdGun"));

    private static readonly Lazy<Sprite> glow = new(PaintGlow);
    /// <summary>
    /// The side is the lambda's own parameter, so each of the four entries keeps its own number
    /// until it is painted. EdgeGlow throws for a side outside 0 to 3.
    /// </summary>
    private static readonly Lazy<Sprite>[] edgeGlows = Enumerable.Range(0, 4).Select(side => new Lazy<Sprite>(() => PaintEdgeGlow(side))).ToArray();

    /// <summary>A glow opaque at one edge fading to clear: 0 the top edge, 1 the bottom, 2 the left, 3 the right.</summary>
    public static Sprite EdgeGlow(int side) => edgeGlows[side].Value;


    /// <summary>A white glow around the screen's edges, clear in the middle, to be tinted by the fever.</summary>
    public static Sprite Glow => glow.Value;

    /// <summary>Every unit look, cut from the one texture all units and walkers share.</summary>
    public static IReadOnlyList<TDUnitLook> Looks => atlas.Value.Looks;
    /// <summary>
    /// The four frames show the same pictures as Builder, HitStar, BlowSwirl and Walker below, but
    /// copied into the shared texture. Drawing the stand-alone sprite next to units brings in a
    /// second texture.
    /// </summary>
    public static SpriteFrame BuilderFrame => atlas.Value.Builder;
    public static SpriteFrame HitFrame => atlas.Value.Hit;
    public static SpriteFrame BlowFrame => atlas.Value.Blow;
    public static SpriteFrame WalkerFrame => atlas.Value.Walker;
    /// <summary>Zanpo's head on its own, for the skin panel.</summary>
    public static Sprite ZanpoHead => lookPictures.Value[0].Head;
    public static Sprite Builder => builder.Value;
    public static Sprite Sky => sky.Value;
    /// <summary>The boss rush's field: a red dusk over dark purple hills.</summary>
    public static Sprite DuskSky => duskSky.Value;
    public static Sprite Ground => ground.Value;
    public static Sprite Nest => nest.Value;
    public static Sprite HitStar => hitStar.Value;
    public static Sprite BlowSwirl => blowSwirl.Value;
    public static Sprite Walker => walker.Value;
    public static Sprite MokujinBody => mokujinBody.Value;
    public static Sprite MokujinArm => mokujinArm.Value;
    public static Sprite MutantBody => mutantBody.Value;
    public static Sprite MutantArm => mutantArm.Value;
    public static Sprite MutantZanpo => mutantZanpo.Value;
    public static Sprite MutantZanpoArm => mutantZanpoArm.Value;
    public static Sprite Explosion => explosion.Value;
    public static Sprite Bomb => bomb.Value;
    public static Sprite Gun => gun.Value;

    private sealed record Atlas(TDUnitLook[] Looks, SpriteFrame Builder, SpriteFrame Hit, SpriteFrame Blow, SpriteFrame Walker);

    /// <summary>
    /// Lays the units' and walkers' pictures side by side in one texture, so a field of hundreds
    /// of units in six looks draws as one batch instead of switching textures at every sprite.
    /// </summary>
    private static Atlas PackAtlas()
    {
        // Order decides everything after this: six figures take indices 0 to 5, then builder 6,
        // hit star 7, swirl 8 and walker 9. The return statement reads them back by that count, so
        // a new picture belongs at the end of both.
        var parts = new List<Sprite>();
        foreach (var (head, body, arm) in lookPictures.Value) parts.Add(Figure(head, body, arm));
        parts.AddRange(new[] { builder.Value, hitStar.Value, blowSwirl.Value, walker.Value });
        const int width = 512, gap = 2;
        var places = new List<(int X, int Y)>();
        int x = gap, y = gap, row = 0;
        foreach (var p in parts)
        {
            // Fills rows from left to right and opens a new one when the picture and its gap would
            // pass the width. Figures 100 wide land at x 2, 104, 206, 308 and 410, the fifth
            // ending exactly at 512 with its gap; the sixth drops to y 134. A picture may be at
            // most 508 wide, since a wider one would not fit even in a fresh row.
            if (x + p.Width + gap > width) { x = gap; y += row + gap; row = 0; }
            places.Add((x, y));
            x += p.Width + gap;
            row = Math.Max(row, p.Height);
        }
        // Rounds the needed height up to a power of two, so 286 rows give a texture 512 high.
        int height = 1;
        while (height < y + row + gap) height *= 2;
        var texture = new Sprite("tdUnitAtlas", width, height);
        var frames = new SpriteFrame[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            var (px, py) = places[i];
            var part = parts[i];
            // Copies row by row because the two pictures have different widths, so their pixels do
            // not line up as one block. The clear gap of 2 keeps neighbours from touching.
            for (int row2 = 0; row2 < part.Height; row2++)
                Array.Copy(part.Pixels, row2 * part.Width, texture.Pixels, (py + row2) * width + px, part.Width);
            // The frame keeps the part's own pivot and scale, so it stands and measures the same
            // as the picture it was cut from.
            frames[i] = new SpriteFrame(texture, px, py, part.Width, part.Height, part.Pivot, part.PixelsPerUnit);
        }
        var looks = UnitSkins.Select((skin, i) => new TDUnitLook(skin.ToString(), frames[i])).ToArray();
        int rest = UnitSkins.Length;
        return new Atlas(looks, frames[rest], frames[rest + 1], frames[rest + 2], frames[rest + 3]);
    }

    /// <summary>Where a unit's head and arm sit on its body, in the body's pixels above its feet and right of its middle.</summary>
    public static readonly (int X, int Y) HeadAt = (0, 57), ArmAt = (-12, 36);
    /// <summary>
    /// The canvas must hold all three parts at their offsets, because Over drops whatever falls
    /// outside. The arm already begins at column 0, so moving ArmAt further left would cut off the
    /// hand.
    /// </summary>
    private const int FigureWidth = 100, FigureHeight = 130;

    /// <summary>
    /// The head, body and arm laid over one another as one picture (body, then head, then arm in
    /// front), its pivot at the feet: one sprite a unit instead of three keeps a crowded field cheap to draw.
    /// </summary>
    private static Sprite Figure(Sprite head, Sprite body, Sprite arm)
    {
        // The name is derived from the body's, so tdZanpoBody becomes tdZanpoFigure; this depends
        // on the suffix that PaintLook gives.
        var figure = new Sprite(body.Name.Replace("Body", "Figure"), FigureWidth, FigureHeight)
        {
            Pivot = new Vector2(0.5f, 0f),
            PixelsPerUnit = UnitPixelsPerUnit,
        };
        int cx = FigureWidth / 2;
        Over(figure, body, cx, 0);
        Over(figure, head, cx + HeadAt.X, HeadAt.Y);
        Over(figure, arm, cx + ArmAt.X, ArmAt.Y);
        return figure;
    }

    /// <summary>Lays <paramref name="part"/> over the figure with its pivot at (x right, y up from the feet).</summary>
    private static void Over(Sprite figure, Sprite part, int x, int y)
    {
        // Turns a pivot measured from the bottom into a top-left corner in rows counted from the
        // top. An 84 by 80 head with pivot (0.5, 0.1), placed at (50, 57), gives left 50 − 42 = 8
        // and top 130 − 57 − 72 = 1, so it fills rows 1 to 80. A 64 high body at y 0 starts at row
        // 66, which is why the head, laid later, covers its shoulders.
        int left = x - (int)MathF.Round(part.Pivot.X * part.Width);
        int top = FigureHeight - y - (int)MathF.Round((1f - part.Pivot.Y) * part.Height);
        for (int py = 0; py < part.Height; py++)
            for (int px = 0; px < part.Width; px++)
            {
                int fx = left + px, fy = top + py;
                if (fx < 0 || fy < 0 || fx >= figure.Width || fy >= figure.Height) continue;
                var src = part.Pixels[py * part.Width + px];
                if (src.A <= 0f) continue;
                ref var dst = ref figure.Pixels[fy * figure.Width + fx];
                // Blends colours that are not premultiplied by alpha, hence the division by the
                // joint alpha. Half-clear over half-clear gives 0.5 + 0.5 × 0.5 = 0.75, with the
                // upper colour weighing 0.5 / 0.75, or two thirds. Skipping the division would
                // darken soft edges.
                float a = src.A + dst.A * (1f - src.A);
                dst = a <= 0f ? Color.Clear : new Color(
                    (src.R * src.A + dst.R * dst.A * (1f - src.A)) / a,
                    (src.G * src.A + dst.G * dst.A * (1f - src.A)) / a,
                    (src.B * src.A + dst.B * dst.A * (1f - src.A)) / a, a);
            }
    }

    private static (Sprite Head, Sprite Body, Sprite Arm) PaintLook(Skin skin)
    {
        var look = SkinLook.Of(skin);
        // The outline is the skin's hair colour taken 35% towards black, so it follows every look
        // without a colour of its own.
        var outline = Color.Lerp(look.Hair, Color.Black, 0.35f);
        var head = new ShapePainter(84, 80)
            .Circle(42, 44, 34, look.SkinColor)
            .Ellipse(48, 18, 34, 14, look.Hair)
            .Ellipse(70, 36, 9, 18, look.Hair);
        // Skin extras go on between the hair and the face, so horns and ears lie over the hair
        // while eyes and mouth stay on top.
        if (skin == Skin.Akaoni) head.Polygon(Palette.Gold, (30, 14), (24, -2), (40, 10));
        if (skin == Skin.Cat) head.Polygon(look.Hair, (20, 20), (18, 0), (34, 12)).Polygon(look.Hair, (56, 12), (66, 0), (66, 22));
        head.Ellipse(26, 44, 4, 6, Palette.Eye).Ellipse(44, 44, 4, 6, Palette.Eye)
            .Ellipse(20, 56, 6, 4, Palette.Cheek)
            .RoundRect(26, 60, 12, 4, 2, skin == Skin.Zombie ? Color.FromHex("#4a5a3c") : Color.FromHex("#c0392b"));
        if (skin == Skin.ZanpoPien) head.Ellipse(26, 54, 3, 5, Color.FromHex("#7fc8ff")).Ellipse(44, 54, 3, 5, Color.FromHex("#7fc8ff"));
        var body = new ShapePainter(70, 64)
            .RoundRect(10, 0, 50, 38, 14, look.Shirt)
            .RoundRect(12, 32, 46, 18, 6, look.Pants)
            .Ellipse(22, 56, 11, 7, look.Hair).Ellipse(48, 56, 11, 7, look.Hair);
        var arm = new ShapePainter(48, 24).Capsule(38, 12, 12, 12, 9, look.Shirt).Circle(9, 12, 8, look.SkinColor);
        string n = "td" + skin;
        // The pivots are the joints Figure lines up: the head turns a tenth above its lower edge,
        // the body stands on its feet, and the arm hangs from 0.8 × 48, about x 38, where its
        // capsule begins. Moving one shifts that part on each unit, so HeadAt and ArmAt have to be
        // adjusted with it.
        return (head.Outline(outline, 2).ToSprite(n + "Head", 0.5f, 0.1f, UnitPixelsPerUnit),
            body.Outline(outline, 2).ToSprite(n + "Body", 0.5f, 0f, UnitPixelsPerUnit),
            arm.Outline(outline, 2).ToSprite(n + "Arm", 0.8f, 0.5f, UnitPixelsPerUnit));
    }

    /// <summary>
    /// Shapes are laid from back to front, so the hard hat covers the hairless top of the head and
    /// the arm with its tool crosses the vest. The pivot is at the feet, as with the unit figures.
    /// </summary>
    private static Sprite PaintBuilder() => new ShapePainter(96, 150)
        .RoundRect(22, 82, 52, 40, 14, Vest).RoundRect(30, 86, 8, 32, 2, Color.FromHex("#fff27a")).RoundRect(58, 86, 8, 32, 2, Color.FromHex("#fff27a"))
        .RoundRect(24, 114, 48, 18, 6, Palette.ZanpoPants)
        .Ellipse(34, 140, 12, 8, Palette.ZanpoHair).Ellipse(62, 140, 12, 8, Palette.ZanpoHair)
        .Circle(48, 56, 32, Palette.ZanpoSkin)
        .Ellipse(48, 32, 40, 18, HardHat).RoundRect(6, 36, 84, 8, 4, Color.FromHex("#e0a800"))
        .Ellipse(32, 56, 4, 6, Palette.Eye).Ellipse(50, 56, 4, 6, Palette.Eye).Ellipse(24, 68, 6, 4, Palette.Cheek)
        .Capsule(18, 96, 2, 84, 7, Vest).RoundRect(-2, 70, 10, 26, 3, Color.FromHex("#8a5a2b")).RoundRect(-6, 62, 18, 12, 3, Color.FromHex("#9a9aa6"))
        .Outline(Palette.ZanpoHair, 2).ToSprite("tdBuilder", 0.5f, 0f, UnitPixelsPerUnit);

    private static Sprite PaintGlow()
    {
        const int w = 320, h = 180;
        var p = new ShapePainter(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Both distances run from 0 in the middle to 1 at the border, and taking the
                // larger makes the glow follow the screen's rectangle instead of an ellipse.
                float dx = MathF.Abs(x - w / 2f) / (w / 2f), dy = MathF.Abs(y - h / 2f) / (h / 2f);
                float edge = MathF.Max(dx, dy);
                // Inside 0.55 nothing is painted. Beyond it the ramp is squared, raised by 2.2 and
                // capped at 1: an edge value of 0.775 gives a ramp of 0.5 and an alpha of 0.55,
                // and from about 0.85 outwards the glow is solid white.
                float a = Math.Clamp((edge - 0.55f) / 0.45f, 0f, 1f);
                if (a > 0f) p.Pixel(x, y, Color.White.WithAlpha(a * a * 2.2f > 1f ? 1f : a * a * 2.2f));
            }
        return p.ToSprite("tdGlow");
    }

    private static Sprite PaintEdgeGlow(int side)
    {
        bool across = side >= 2;
        // Only the fading direction needs 64 pixels; along the edge the colour is constant, so 4
        // are enough and the strip can be stretched.
        int w = across ? 64 : 4, h = across ? 4 : 64;
        var p = new ShapePainter(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Here t is 0 at the solid edge and 1 at the far side. Dividing by 63, the last
                // index, makes both ends exact, and the squared falloff leaves a quarter of the
                // alpha halfway.
                float t = side switch { 0 => y / 63f, 1 => 1f - y / 63f, 2 => x / 63f, _ => 1f - x / 63f };
                float a = 1f - t;
                p.Pixel(x, y, Color.White.WithAlpha(a * a));
            }
        return p.ToSprite("tdEdgeGlow" + side);
    }

    private static Sprite PaintSky(bool dusk)
    {
        // Day and dusk share one layout and differ only in colour, so a hill or cloud moved here
        // moves in both fields.
        Color top = Color.FromHex(dusk ? "#3a1f5c" : "#5ab8ff"), bottom = Color.FromHex(dusk ? "#ff8a5c" : "#d8f1ff");
        Color sun = Color.FromHex(dusk ? "#ff5a3c" : "#fff3a8"), cloud = dusk ? Color.FromHex("#b06a9a") : Color.White;
        Color[] hills = dusk ? new[] { Color.FromHex("#4a2a6a"), Color.FromHex("#3b2158"), Color.FromHex("#553277") }
                             : new[] { Color.FromHex("#8fd06a"), Color.FromHex("#7cc45a"), Color.FromHex("#94d672") };
        var p = new ShapePainter(800, 450).RoundRectGradient(0, 0, 800, 450, 0, top, bottom)
            .Circle(660, 80, 46, sun.WithAlpha(0.9f)).Circle(660, 80, 62, sun.WithAlpha(0.25f));
        // Each cloud is three ellipses around (x, y), with s scaling their sizes and offsets
        // together so the shape holds at any size.
        foreach (var (x, y, s) in new[] { (120f, 70f, 1f), (330f, 120f, 0.8f), (520f, 60f, 0.7f), (760f, 150f, 0.9f) })
            p.Ellipse(x, y, 50 * s, 18 * s, cloud.WithAlpha(0.9f)).Ellipse(x - 30 * s, y + 6 * s, 30 * s, 14 * s, cloud.WithAlpha(0.9f))
             .Ellipse(x + 28 * s, y + 4 * s, 34 * s, 15 * s, cloud.WithAlpha(0.9f));
        // Hills come after the sun and clouds and before the trees, whose trunks have to stand on
        // them.
        p.Ellipse(150, 360, 260, 90, hills[0]).Ellipse(520, 380, 320, 100, hills[1]).Ellipse(780, 350, 200, 80, hills[2]);
        foreach (float x in new[] { 60f, 250f, 430f, 610f, 720f })
            p.RoundRect(x - 4, 300, 8, 30, 2, Color.FromHex(dusk ? "#2a1a2a" : "#7a5230")).Circle(x, 292, 20, Color.FromHex(dusk ? "#2f4a3a" : "#4fa845"));
        return p.ToSprite(dusk ? "tdDuskSky" : "tdSky", 0.5f, 0.5f, SkyPixelsPerUnit);
    }

    private static Sprite PaintGround()
    {
        var p = new ShapePainter(800, 120).RoundRectGradient(0, 0, 800, 120, 0, Color.FromHex("#a0703e"), Color.FromHex("#6b4424"))
            .Block(0, 0, 800, 16, Color.FromHex("#5fb846")).Block(0, 16, 800, 5, Color.FromHex("#3f8f34"));
        // Forty tufts at 20 pixel intervals cover the full 800. The pebbles look scattered but
        // come from remainders, so the ground is the same in each run: i = 22 gives x 814 % 800 =
        // 14 and y 50 + 506 % 60 = 76. Their depth stays between 50 and 109, below the grass.
        for (int i = 0; i < 40; i++)
        {
            float x = i * 20 + 6;
            p.Polygon(Color.FromHex("#6ccd52"), (x, 16), (x + 5, 2), (x + 10, 16));
            p.Ellipse((i * 37) % 800, 50 + (i * 23) % 60, 7, 4, Color.FromHex("#8a5d33"));
        }
        // The pivot is the middle of the top edge, so the ground is placed by its surface, not its
        // centre.
        return p.ToSprite("tdGround", 0.5f, 1f, SkyPixelsPerUnit);
    }

    /// <summary>
    /// The two twigs are painted after the eggs, so they pass in front and the eggs seem to sit
    /// inside.
    /// </summary>
    private static Sprite PaintNest() => new ShapePainter(160, 110)
        .Ellipse(80, 70, 76, 36, Color.FromHex("#a8773f")).Ellipse(80, 62, 60, 24, Color.FromHex("#5a3a1a"))
        .Ellipse(60, 50, 18, 24, Color.FromHex("#fff6e0")).Ellipse(98, 48, 18, 24, Color.FromHex("#fff6e0"))
        .Capsule(10, 74, 150, 66, 5, Color.FromHex("#c48a4e")).Capsule(14, 86, 146, 82, 5, Color.FromHex("#8a5a2b"))
        .Outline(Color.FromHex("#3b2a20"), 3).ToSprite("tdNest", 0.5f, 0.5f, UnitPixelsPerUnit);

    /// <summary>
    /// The eyes lie right of the middle, at x 44 and 58 of 70, so the walker looks right while the
    /// units look left.
    /// </summary>
    private static Sprite PaintWalker() => new ShapePainter(70, 64)
        .Ellipse(35, 36, 30, 24, WalkerBlue).Ellipse(26, 60, 9, 5, Color.FromHex("#2d2a4a")).Ellipse(46, 60, 9, 5, Color.FromHex("#2d2a4a"))
        .Ellipse(44, 30, 5, 7, Color.White).Ellipse(58, 30, 5, 7, Color.White).Circle(46, 31, 3, Palette.Eye).Circle(60, 31, 3, Palette.Eye)
        .Capsule(38, 18, 50, 22, 2, Palette.Eye).Capsule(54, 22, 64, 18, 2, Palette.Eye)
        .Outline(Color.FromHex("#24305a"), 2).ToSprite("tdWalker", 0.5f, 0f, UnitPixelsPerUnit);

    /// <summary>A training dummy: round head, post body, a base; the mutant adds horns, spikes and red eyes.</summary>
    private static Sprite PaintDummy(string name, Color wood, Color dark, Color eyes, bool mutant)
    {
        var p = new ShapePainter(240, 460);
        // The horns go first so that the head circle hides their roots; drawn later they would lie
        // across the forehead.
        if (mutant) p.Polygon(dark, (70, 70), (40, 0), (96, 50)).Polygon(dark, (170, 70), (200, 0), (144, 50));
        p.Circle(120, 100, 78, wood)
         .RoundRect(62, 170, 116, 230, 28, wood)
         .RoundRect(22, 400, 196, 56, 20, dark)
         .Ellipse(92, 94, 11, mutant ? 8 : 12, eyes).Ellipse(148, 94, 11, mutant ? 8 : 12, eyes)
         .RoundRect(96, 130, 48, 8, 3, dark);
        // Five grain lines from y 200 to 360, each kept inside the post, which spans x 62 to 178
        // and y 170 to 400.
        for (int i = 0; i < 5; i++) p.RoundRect(70, 200 + i * 40, 100, 6, 2, Color.Lerp(wood, dark, 0.5f));
        p.Circle(120, 230, 14, dark);
        if (mutant)
        {
            p.Polygon(MutantEye.WithAlpha(0.8f), (80, 84), (104, 88), (80, 92)).Polygon(MutantEye.WithAlpha(0.8f), (160, 84), (136, 88), (160, 92));
            // Four spikes 50 pixels apart, based on the post's left edge at x 62 with their tips
            // at x 36.
            for (int i = 0; i < 4; i++) p.Polygon(dark, (62, 190 + i * 50), (36, 204 + i * 50), (62, 218 + i * 50));
        }
        else p.Ellipse(84, 118, 14, 8, Palette.Cheek.WithAlpha(0.6f)).Ellipse(156, 118, 14, 8, Palette.Cheek.WithAlpha(0.6f));
        return p.Outline(Color.Lerp(dark, Color.Black, 0.4f), 4).ToSprite(name, 0.5f, 0f, BossPixelsPerUnit);
    }

    /// <summary>A wooden peg arm with its pivot at the shoulder (left end), so turning it swings the fist.</summary>
    private static Sprite PaintPeg(string name, Color wood, Color dark, int length, int thick) => new ShapePainter(length + 20, thick + 20)
        .RoundRect(10, 10, length - 20, thick, thick / 2f, wood).Circle(length - 6, 10 + thick / 2f, thick * 0.7f, wood)
        .RoundRect(length / 2f, 10, 6, thick, 0, dark)
        .Outline(Color.Lerp(dark, Color.Black, 0.4f), 3).ToSprite(name, 0.08f, 0.5f, BossPixelsPerUnit);

    /// <summary>
    /// Its pivot at 0.08 of 220, about x 18, sits by the capsule's start just as on the wooden peg,
    /// so both arms swing from the shoulder in the same way. The claws are at the far right end.
    /// </summary>
    private static Sprite PaintClaw(string name) => new ShapePainter(220, 110)
        .Capsule(20, 55, 150, 55, 26, MutantWood).Circle(170, 55, 40, MutantWood)
        .Polygon(MutantDark, (196, 20), (222, 6), (206, 34)).Polygon(MutantDark, (206, 52), (224, 56), (206, 62)).Polygon(MutantDark, (196, 88), (222, 104), (206, 76))
        .RoundRect(70, 30, 8, 50, 3, MutantDark).RoundRect(110, 30, 8, 50, 3, MutantDark)
        .Outline(Color.FromHex("#170a24"), 4).ToSprite(name, 0.08f, 0.5f, BossPixelsPerUnit);

    private static Sprite PaintMutantZanpo()
    {
        var skin = Color.FromHex("#b04bd6");
        var hair = Color.FromHex("#2a0f33");
        // Built from back to front: feet, trunk, belt, head, then hair, horns and face. Eyes and
        // mouth sit left of the head's centre at x 90, which turns it the same way as its
        // left-pointing arm, a separate sprite.
        return new ShapePainter(200, 260)
            .Ellipse(70, 240, 28, 18, hair).Ellipse(130, 240, 28, 18, hair)
            .Ellipse(100, 170, 78, 68, Color.FromHex("#5b2a86"))
            .RoundRect(36, 196, 128, 28, 10, Color.FromHex("#2a0f33"))
            .Circle(90, 76, 62, skin)
            .Ellipse(104, 26, 58, 24, hair).Polygon(Palette.Gold, (64, 30), (52, 0), (82, 22)).Polygon(Palette.Gold, (118, 22), (128, -2), (140, 28))
            .Ellipse(62, 74, 9, 6, Color.FromHex("#ffef5a")).Ellipse(100, 74, 9, 6, Color.FromHex("#ffef5a"))
            .Polygon(hair, (48, 60), (76, 66), (74, 70)).Polygon(hair, (116, 60), (88, 66), (90, 70))
            .RoundRect(64, 104, 34, 10, 4, Color.FromHex("#7a0a2a"))
            .Outline(hair, 4).ToSprite("tdMutantZanpo", 0.5f, 0f, BossPixelsPerUnit);
    }
}
