/*
 * Paints the round menu badges, caching one sprite for each pairing of skin and role plus one
 * locked badge. Draw works back to front: badge, shoulders, hood, head, hair, horns, face and last
 * the chaser's brows, so moving a step changes what hides what. Its figure is laid out in
 * full-size coordinates and passed through three small scaling functions, while the badge itself
 * is not scaled. DrawLocked repeats the basic figure in one flat colour with numbers of its own.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub.Content;

/// <summary>
/// Round portrait badges of each skin for menus (160×160 pixels): the face and shoulders on a
/// pale blue badge for the hero, with angry brows on a pale red badge for a chaser, and a
/// padlocked silhouette for a skin not yet offered.
/// </summary>
public static class SkinPortraits
{
    public const int Size = 160;

    private static readonly Color Line = Color.FromHex("#3b2a20");
    private static readonly Color Ivory = Color.FromHex("#fff3c4");
    private static readonly Color Tear = Color.FromHex("#7fc8ff");
    private static readonly Color Mouth = Color.FromHex("#b03a2e");

    /// <summary>
    /// The role is part of the key because the same skin has two pictures: "hero-Cat" and
    /// "chaser-Cat" must not share an entry.
    /// </summary>
    public static Sprite Paint(Skin skin, bool chaser = false) =>
        SpriteCache.Get((chaser ? "chaser-" : "hero-") + skin, () => Draw(skin, chaser));

    /// <summary>The badge of a skin not offered yet: a dark silhouette behind a padlock.</summary>
    public static Sprite PaintLocked() => SpriteCache.Get("chaser-locked", DrawLocked);

    private static Sprite Draw(Skin skin, bool chaser)
    {
        var look = SkinLook.Of(skin);
        var p = new ShapePainter(Size, Size);
        p.Circle(80, 80, 78, chaser ? Color.FromHex("#ff9f93") : Color.FromHex("#8fcfff"));
        p.Circle(80, 80, 72, chaser ? Color.FromHex("#ffd6d0") : Color.FromHex("#d8f0ff"));

        // Small skins sit lower and smaller on the badge.
        float k = look.IsSmall ? 0.82f : 1f;
        // Scaling keeps x 80 and y 156 fixed, so a small figure shrinks towards the bottom centre.
        // With k 0.82 the head's centre moves from y 84 to about 97 and its radius from 46 to
        // about 37.7. Every figure coordinate must pass through X, Y or R, or that part stays
        // behind on small skins.
        float X(float x) => 80 + (x - 80) * k;
        float Y(float y) => 156 + (y - 156) * k;
        float R(float r) => r * k;

        // Shoulders.
        p.Ellipse(X(80), Y(158), R(52), R(38), Line);
        // Outlines come from painting the shape twice, first slightly larger in the line colour;
        // here the 4 units of difference remain as the border.
        p.Ellipse(X(80), Y(158), R(48), R(34), look.Shirt);
        if (skin == Skin.Akaoni)
        {
            p.RoundRect(X(36), Y(150), R(88), R(12), 2, look.Pants);
            for (int i = 0; i < 4; i++) p.Capsule(X(46 + i * 22), Y(150), X(52 + i * 22), Y(160), R(2.5f), Line);
        }
        if (skin == Skin.Zombie) p.Polygon(Color.FromHex("#4a4f5c"), (X(60), Y(130)), (X(70), Y(146)), (X(78), Y(132)), (X(86), Y(150)), (X(94), Y(130)));

        // Hoods and bonnets go behind the face.
        if (skin == Skin.Cat)
        {
            // The side factor mirrors each ear about x 80, giving 22 and 138 for the outer
            // corners. The hood circles painted afterwards cover the ears' bases.
            foreach (float side in new[] { -1f, 1f })
            {
                p.Polygon(Line, (X(80 + side * 58), Y(62)), (X(80 + side * 52), Y(10)), (X(80 + side * 18), Y(34)));
                p.Polygon(look.Hair, (X(80 + side * 53), Y(58)), (X(80 + side * 49), Y(17)), (X(80 + side * 23), Y(36)));
                p.Polygon(Palette.Cheek, (X(80 + side * 46), Y(48)), (X(80 + side * 45), Y(27)), (X(80 + side * 31), Y(40)));
            }
            p.Circle(X(80), Y(80), R(56), Line);
            p.Circle(X(80), Y(80), R(53), look.Hair);
        }
        if (skin == Skin.Baby)
        {
            p.Circle(X(80), Y(78), R(58), Line);
            p.Circle(X(80), Y(78), R(55), look.Hair);
            for (int i = 0; i < 14; i++)
            {
                // The angle runs from 0.05π to 0.95π; dividing by 13 lets the last of the 14 dots
                // land exactly on the end. They arch from the left cheek over the top to the
                // right, and the head painted next covers all but a thin white frill.
                float a = MathF.PI * (0.05f + 0.9f * i / 13f);
                p.Circle(X(80 - MathF.Cos(a) * 46), Y(86 - MathF.Sin(a) * 44), R(8), Color.White);
            }
        }

        // The head.
        p.Circle(X(80), Y(84), R(49), Line);
        p.Circle(X(80), Y(84), R(46), look.SkinColor);
        // Only these skins get a hair cap over the head; the cat and the baby already have the
        // hood behind it in their hair colour.
        if (skin is Skin.Zanpo or Skin.ZanpoPien or Skin.Akaoni or Skin.Zombie)
        {
            p.Ellipse(X(80), Y(56), R(50), R(28), Line);
            p.Ellipse(X(80), Y(56), R(47), R(25), look.Hair);
            // A fringe of locks along the hairline.
            for (int i = 0; i < 5; i++) p.Circle(X(48 + i * 16), Y(68 + (i % 2) * 3), R(10), look.Hair);
        }
        if (skin == Skin.Akaoni)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                p.Polygon(Line, (X(80 + side * 16), Y(40)), (X(80 + side * 42), Y(2)), (X(80 + side * 40), Y(44)));
                p.Polygon(Ivory, (X(80 + side * 20), Y(40)), (X(80 + side * 40), Y(8)), (X(80 + side * 37), Y(42)));
            }
        }

        // The face.
        if (skin == Skin.ZanpoPien)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                p.Ellipse(X(80 + side * 18), Y(92), R(11), R(14), Palette.Eye);
                // The highlight offsets are not multiplied by side, so both eyes catch the light
                // from the same direction.
                p.Circle(X(80 + side * 18 - 4), Y(86), R(4.5f), Color.White);
                p.Circle(X(80 + side * 18 + 4), Y(97), R(2), Color.White);
                p.Ellipse(X(80 + side * 22), Y(110), R(4), R(7), Tear);
                // The inner brow ends are higher (68 against 72), which reads as worry; the
                // chaser's brows slope the other way.
                p.Capsule(X(80 + side * 28), Y(72), X(80 + side * 10), Y(68), R(2.2f), Line);
            }
            // Angles from 180 to 360 are the upper half of the circle, so this arc is a frown,
            // while the smiles below use angles between 0 and 180.
            p.Arc(X(80), Y(122), R(7), R(3), 200, 340, Mouth);
        }
        else if (skin == Skin.Zombie)
        {
            p.Ellipse(X(62), Y(96), R(11), R(6), Color.FromHex("#6e8062"));
            p.Ellipse(X(98), Y(96), R(11), R(6), Color.FromHex("#6e8062"));
            p.Circle(X(62), Y(90), R(8), Color.FromHex("#f2f2e6"));
            p.Circle(X(98), Y(90), R(8), Color.FromHex("#f2f2e6"));
            // The pupils sit at different heights and both turn inward, which gives the uneven
            // stare.
            p.Circle(X(64), Y(92), R(2.5f), Palette.Eye);
            p.Circle(X(96), Y(88), R(2.5f), Palette.Eye);
            p.Capsule(X(96), Y(68), X(116), Y(80), R(1.5f), Line);
            for (int i = 0; i < 3; i++) p.Capsule(X(100 + i * 6), Y(66 + i * 4), X(97 + i * 6), Y(74 + i * 4), R(1.2f), Line);
            p.Capsule(X(68), Y(114), X(74), Y(110), R(1.8f), Line).Capsule(X(74), Y(110), X(80), Y(114), R(1.8f), Line)
             .Capsule(X(80), Y(114), X(86), Y(110), R(1.8f), Line).Capsule(X(86), Y(110), X(92), Y(114), R(1.8f), Line);
        }
        else
        {
            float eye = skin == Skin.Baby ? 8 : 6;
            foreach (float side in new[] { -1f, 1f })
            {
                p.Ellipse(X(80 + side * 18), Y(92), R(eye), R(eye * 1.4f), Palette.Eye);
                p.Circle(X(80 + side * 18 - 2), Y(88), R(eye * 0.35f), Color.White);
                p.Ellipse(X(80 + side * 30), Y(106), R(8), R(5), Palette.Cheek);
            }
            switch (skin)
            {
                case Skin.Cat:
                    p.Polygon(Palette.Cheek, (X(75), Y(102)), (X(85), Y(102)), (X(80), Y(107)));
                    // The two arcs meet at x 80, just under the nose, and form one w-shaped mouth.
                    p.Arc(X(75), Y(108), R(5), R(2.5f), 0, 180, Line).Arc(X(85), Y(108), R(5), R(2.5f), 0, 180, Line);
                    foreach (float side in new[] { -1f, 1f })
                    {
                        p.Capsule(X(80 + side * 24), Y(104), X(80 + side * 46), Y(100), R(1.2f), Line);
                        p.Capsule(X(80 + side * 24), Y(108), X(80 + side * 46), Y(110), R(1.2f), Line);
                    }
                    break;
                case Skin.Baby:
                    // The dummy takes the place of a mouth, so no arc is painted for the baby.
                    p.Circle(X(80), Y(114), R(9), Color.FromHex("#7fd0ff"));
                    p.Ring(X(80), Y(114), R(9), R(3), Color.FromHex("#3d8bff"));
                    p.Circle(X(80), Y(114), R(3.5f), Color.White);
                    break;
                case Skin.Akaoni:
                    p.Arc(X(80), Y(104), R(14), R(4), 20, 160, Mouth);
                    // The fangs start near the lip line and are painted after the arc so that they
                    // overlap it.
                    p.Polygon(Color.White, (X(68), Y(114)), (X(74), Y(114)), (X(71), Y(123)));
                    p.Polygon(Color.White, (X(86), Y(114)), (X(92), Y(114)), (X(89), Y(123)));
                    break;
                // Any skin without a case of its own gets the plain smile; ZanpoPien and Zombie
                // never reach this switch.
                default:
                    p.Arc(X(80), Y(104), R(12), R(4), 25, 155, Mouth);
                    break;
            }
        }

        // Painted last so the hair cannot cover them; the inner ends drop from y 70 to 79 for the
        // angry look.
        if (chaser)
        {
            p.Capsule(X(52), Y(70), X(72), Y(79), R(3.2f), Line);
            p.Capsule(X(108), Y(70), X(88), Y(79), R(3.2f), Line);
        }
        return p.ToSprite((chaser ? "chaser-" : "hero-") + skin);
    }

    private static Sprite DrawLocked()
    {
        // These are Draw's inner shapes at full scale without outlines, so a change to the figure
        // there must be repeated here by hand.
        var p = new ShapePainter(Size, Size);
        var shadow = Color.FromHex("#5b5866");
        p.Circle(80, 80, 78, Color.FromHex("#8a8796"));
        p.Circle(80, 80, 72, Color.FromHex("#c9c6d4"));
        p.Ellipse(80, 158, 48, 34, shadow);
        p.Circle(80, 84, 46, shadow);
        p.Ellipse(80, 56, 47, 25, shadow);
        var gold = Palette.Gold;
        // The shackle's arc ends at x 64 and 96, where the two legs take over with half its
        // thickness as their radius. The legs reach y 98 and the body, painted next from y 96,
        // hides their ends.
        p.Arc(80, 92, 16, 7, 180, 360, Color.FromHex("#b0b0b8"));
        p.Capsule(64, 92, 64, 98, 3.5f, Color.FromHex("#b0b0b8")).Capsule(96, 92, 96, 98, 3.5f, Color.FromHex("#b0b0b8"));
        p.RoundRect(56, 96, 48, 38, 8, Color.FromHex("#b8860b"));
        p.RoundRect(59, 99, 42, 32, 6, gold);
        p.Circle(80, 111, 5, Line);
        p.Capsule(80, 113, 80, 122, 2.5f, Line);
        return p.ToSprite("chaser-locked");
    }
}
