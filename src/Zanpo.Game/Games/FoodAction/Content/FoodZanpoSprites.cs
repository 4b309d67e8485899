/*
 * Paints Zanpo's cartoon art in code and hands each picture out through a static property. Each
 * property reads a Lazy field, so a picture is painted on the first read and the same Sprite comes
 * back afterwards. The body, head, arm and back are painted directly in their fields, while
 * Features paints the clear overlays for the head, Icon the meter's small faces and PaintCutIn the
 * wide band. Later shapes cover earlier ones, and y runs downward on the canvas, so the order of
 * the chained calls matters.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.FoodAction.Content;

/// <summary>
/// The eater's parts (a round body, a head, two arms) and his faces: eating, full, given up, his
/// back for the turn-around, and the menu's small faces beside the meter. He faces left.
/// </summary>
public static class FoodZanpoSprites
{
    /// <summary>
    /// At 100 pixels to a unit, the 220 by 180 body canvas measures 2.2 by 1.8 units before
    /// scaling. Changing this resizes the parts and face overlays together, which keeps them in
    /// proportion.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    private static readonly Color Mouth = Color.FromHex("#c0392b");
    private static readonly Color Sweat = Color.FromHex("#7fc8ff");

    /// <summary>
    /// The pivot's y counts up from the bottom edge, so 0 puts the origin under the feet and a
    /// growing scale pushes the body upward instead of into the ground.
    /// </summary>
    private static readonly Lazy<Sprite> body = new(() => new ShapePainter(220, 180)
        .Ellipse(110, 100, 100, 78, Palette.ZanpoShirt)
        .RoundRect(30, 140, 160, 36, 14, Palette.ZanpoPants)
        .Ellipse(70, 176, 30, 8, Palette.ZanpoHair).Ellipse(150, 176, 30, 8, Palette.ZanpoHair)
        .Ellipse(80, 70, 26, 18, Color.White.WithAlpha(0.35f), -20)
        .Outline(Palette.ZanpoHair, 3).ToSprite("foodZanpoBody", 0.5f, 0f, PixelsPerUnit));

    /// <summary>
    /// Features and the back use this same 170 by 160 canvas and central pivot. Change one and the
    /// others must follow, or the eyes and mouth slide off the head.
    /// </summary>
    private static readonly Lazy<Sprite> head = new(() => new ShapePainter(170, 160)
        .Circle(85, 86, 70, Palette.ZanpoSkin)
        .Ellipse(95, 34, 70, 30, Palette.ZanpoHair)
        .Ellipse(140, 70, 18, 34, Palette.ZanpoHair)
        .Outline(Palette.ZanpoHair, 3).ToSprite("foodZanpoHead", 0.5f, 0.5f, PixelsPerUnit));

    /// <summary>
    /// The pivot sits on the shoulder: 0.85 of 90 is 76.5 pixels up, or 13.5 from the top, where
    /// the sleeve's capsule starts (y 14). Turning the sprite therefore swings the hand.
    /// </summary>
    private static readonly Lazy<Sprite> arm = new(() => new ShapePainter(60, 90)
        .Capsule(30, 14, 30, 70, 22, Palette.ZanpoShirt).Circle(30, 74, 14, Palette.ZanpoSkin)
        .Outline(Palette.ZanpoHair, 3).ToSprite("foodZanpoArm", 0.5f, 0.85f, PixelsPerUnit));

    private static readonly Lazy<Sprite> eatFace = new(() => Features("foodEatFace", eyes: 9, mouthOpen: true, dizzy: false));
    /// <summary>
    /// The eyes value has no effect here, because dizzy draws crosses instead of ellipses.
    /// </summary>
    private static readonly Lazy<Sprite> giveUpPicture = new(() => Features("foodGiveUpFace", eyes: 0, mouthOpen: true, dizzy: true));
    private static readonly Lazy<Sprite> back = new(() => new ShapePainter(170, 160)
        .Circle(85, 84, 72, Palette.ZanpoHair).Ellipse(70, 60, 22, 14, Color.White.WithAlpha(0.2f), -20)
        .ToSprite("foodZanpoBack", 0.5f, 0.5f, PixelsPerUnit));

    /// <summary>
    /// The last argument is the mood that Icon branches on.
    /// </summary>
    private static readonly Lazy<Sprite> emptyIcon = new(() => Icon("foodEmptyIcon", 0));
    private static readonly Lazy<Sprite> halfIcon = new(() => Icon("foodHalfIcon", 1));
    private static readonly Lazy<Sprite> giveUpIcon = new(() => Icon("foodGiveUpIcon", 2));
    private static readonly Lazy<Sprite> reverseIcon = new(() => Icon("foodReverseIcon", 3));
    private static readonly Lazy<Sprite> cutIn = new(PaintCutIn);

    public static Sprite Body => body.Value;
    public static Sprite Head => head.Value;
    public static Sprite Arm => arm.Value;
    public static Sprite EatFace => eatFace.Value;
    public static Sprite GiveUpPicture => giveUpPicture.Value;
    public static Sprite Back => back.Value;
    public static Sprite EmptyIcon => emptyIcon.Value;
    public static Sprite HalfIcon => halfIcon.Value;
    public static Sprite GiveUpIcon => giveUpIcon.Value;
    public static Sprite ReverseIcon => reverseIcon.Value;
    public static Sprite CutIn => cutIn.Value;

    /// <summary>Eyes, cheeks and mouth on a clear ground, laid over the head (he looks left).</summary>
    private static Sprite Features(string name, float eyes, bool mouthOpen, bool dizzy)
    {
        var p = new ShapePainter(170, 160);
        if (dizzy)
        {
            // Each eye is two crossed strokes around its centre: for x = 48 they run between 39
            // and 57, from y 76 to 92.
            foreach (float x in new[] { 48f, 92f })
            {
                p.Capsule(x - 9, 76, x + 9, 92, 3, Palette.Eye).Capsule(x - 9, 92, x + 9, 76, 3, Palette.Eye);
            }
            p.Ellipse(122, 60, 7, 12, Sweat);
        }
        else p.Ellipse(48, 82, 8, eyes, Palette.Eye).Ellipse(92, 82, 8, eyes, Palette.Eye);
        // The cheeks centre on x = 70, as the eyes do, 15 pixels left of the canvas middle at 85.
        // That shift is what turns the gaze left, so move the features together.
        p.Ellipse(36, 108, 12, 7, Palette.Cheek).Ellipse(104, 108, 12, 7, Palette.Cheek);
        if (mouthOpen) p.Ellipse(66, 124, 18, dizzy ? 10 : 14, Mouth).Ellipse(66, 130, 10, 5, Color.FromHex("#ff8a8a"));
        return p.ToSprite(name, 0.5f, 0.5f, PixelsPerUnit);
    }

    /// <summary>The meter's small faces: 0 hungry, 1 full, 2 given up, 3 turned around.</summary>
    private static Sprite Icon(string name, int mood)
    {
        var p = new ShapePainter(96, 96);
        // The head circle is painted twice: the second covers the inner part of the ears and
        // leaves only thin slivers at the sides. The arc from 200 to 520 degrees sweeps 320, an
        // open ring with a gap of 40.
        if (mood == 3)
            return p.Circle(48, 50, 44, Palette.ZanpoHair).Ellipse(8, 54, 7, 11, Palette.ZanpoSkin).Ellipse(88, 54, 7, 11, Palette.ZanpoSkin)
                .Circle(48, 50, 44, Palette.ZanpoHair).Arc(48, 44, 14, 4, 200, 520, Color.FromHex("#6b4a38"))
                .Ellipse(34, 26, 12, 6, Color.White.WithAlpha(0.25f), -20).Outline(Palette.Eye, 2).ToSprite(name);
        p.Circle(48, 50, 44, Palette.ZanpoSkin).Ellipse(48, 16, 40, 16, Palette.ZanpoHair);
        switch (mood)
        {
            case 0:
                p.Ellipse(34, 48, 5, 7, Palette.Eye).Ellipse(62, 48, 5, 7, Palette.Eye).Ellipse(48, 72, 12, 9, Mouth);
                break;
            case 1:
                // The eyes' arcs (200 to 340 degrees) bow upward and the mouth's (20 to 160) bows
                // downward, which together make a contented smile.
                p.Arc(34, 50, 6, 3, 200, 340, Palette.Eye).Arc(62, 50, 6, 3, 200, 340, Palette.Eye).Arc(48, 66, 12, 4, 20, 160, Mouth)
                    .Ellipse(24, 62, 7, 4, Palette.Cheek).Ellipse(72, 62, 7, 4, Palette.Cheek);
                break;
            // Mood 2 lands here, and so would any number without a case of its own.
            default:
                p.Capsule(28, 42, 40, 54, 2.5f, Palette.Eye).Capsule(28, 54, 40, 42, 2.5f, Palette.Eye)
                    .Capsule(56, 42, 68, 54, 2.5f, Palette.Eye).Capsule(56, 54, 68, 42, 2.5f, Palette.Eye)
                    .Ellipse(48, 74, 10, 7, Mouth).Ellipse(78, 34, 5, 9, Sweat);
                break;
        }
        return p.Outline(Palette.ZanpoHair, 2).ToSprite(name);
    }

    /// <summary>The cut-in band: Zanpo's back on bursting rays.</summary>
    private static Sprite PaintCutIn()
    {
        const int w = 640, h = 220;
        var p = new ShapePainter(w, h).RoundRect(0, 0, w, h, 0, Color.FromHex("#ff5a5f"));
        for (int i = 0; i < 16; i++)
        {
            // Rays start every 22.5 degrees and are 11.25 wide, so yellow and the red ground
            // alternate evenly. Their length of 700 passes the corners, about 338 from the centre,
            // so no ray ends inside the band.
            float a0 = i * MathF.Tau / 16f, a1 = a0 + MathF.Tau / 32f;
            p.Polygon(Color.FromHex("#ffd23f"), (w / 2f, h / 2f), (w / 2f + 700 * MathF.Cos(a0), h / 2f + 700 * MathF.Sin(a0)), (w / 2f + 700 * MathF.Cos(a1), h / 2f + 700 * MathF.Sin(a1)));
        }
        // The shirt goes first so that the head overlaps it. It reaches down to y = 270, beyond
        // the band's height of 220, so the figure is cut off at the lower edge.
        p.Ellipse(320, 190, 110, 80, Palette.ZanpoShirt)
            .Circle(320, 92, 72, Palette.ZanpoHair)
            .Ellipse(296, 62, 22, 14, Color.White.WithAlpha(0.25f), -20);
        return p.ToSprite("foodCutIn");
    }
}
