/*
 * Gives each play item its Japanese name, its one-line description and its picture. A picture
 * request goes to the sprite cache with a key made from the item and a delegate that paints it
 * with a ShapePainter. Shapes blend over what is already there, so the order of the calls decides
 * what stays visible. In all three lookups the megaphone is the fallback arm, so a new item shows
 * up as a megaphone until it has arms of its own.
 */
namespace Zanpo.Game.Content;

/// <summary>The ten single-play items, in the shop's order.</summary>
public enum PlayItem { Muteki, Small, Fast, Bazooka, ShoppingCart, HomeRunBat, Injection, Dummy, Toillet, BobunMega }

/// <summary>
/// Pictures of the play items (128×128 pixels, transparent around the item), drawn boldly with a
/// dark edge so they read at button size: a golden star, a blue shrinking mushroom, a lightning
/// bolt, a bazooka, a shopping cart, a bat and ball, a syringe, a ghostly decoy, a toilet and a megaphone.
/// </summary>
public static class ItemPictures
{
    /// <summary>
    /// Sets the canvas only. The coordinates in Draw are absolute pixels for a 128 canvas, so
    /// another size would crop the drawings or leave space around them, not scale them.
    /// </summary>
    public const int Size = 128;

    private static readonly Color Line = Color.FromHex("#3b2a20");

    public static string DisplayName(PlayItem item) => item switch
    {
        PlayItem.Muteki => "むてき",
        PlayItem.Small => "ちびっこ",
        PlayItem.Fast => "スピード",
        PlayItem.Bazooka => "バズーカ",
        PlayItem.ShoppingCart => "ショッピングカート",
        PlayItem.HomeRunBat => "ホームランバット",
        PlayItem.Injection => "ちゅうしゃ",
        PlayItem.Dummy => "みがわり",
        PlayItem.Toillet => "トイレ",
        _ => "メガホン",
    };

    /// <summary>One line telling players what the item does in a course.</summary>
    public static string Description(PlayItem item) => item switch
    {
        PlayItem.Muteki => "10びょうかん おににつかまらない！",
        PlayItem.Small => "10びょうかん ちいさくなって にげやすい",
        PlayItem.Fast => "10びょうかん はやくはしれる！",
        PlayItem.Bazooka => "おにを ふっとばす バズーカ",
        PlayItem.ShoppingCart => "カートをおして おにを はねとばす",
        PlayItem.HomeRunBat => "おにを かっとばす バット",
        PlayItem.Injection => "ちゅうしゃで おにを ねむらせる",
        PlayItem.Dummy => "みがわりで おにを ひきつける",
        PlayItem.Toillet => "トイレにのって はしりまわる",
        _ => "メガホンで ボブンだまを とばす",
    };

    /// <summary>
    /// The enum member's name becomes part of the key, as in "item-Fast", so renaming a member
    /// changes its key and its sprite name too.
    /// </summary>
    public static Sprite Paint(PlayItem item) => SpriteCache.Get("item-" + item, () => Draw(item));

    private static Sprite Draw(PlayItem item)
    {
        var p = new ShapePainter(Size, Size);
        // Most outlines are made by painting a shape in the dark line colour and then a slightly
        // smaller one in the fill colour on top; swapping such a pair would hide the fill.
        switch (item)
        {
            case PlayItem.Muteki:
                p.Star(64, 68, 58, 26, Line).Star(64, 68, 52, 22, Palette.Gold).Star(60, 60, 26, 11, Color.FromHex("#fff6b0"));
                break;
            case PlayItem.Small:
                // The stem comes before the cap. The cap's ellipse reaches down to y = 94 and the
                // stem starts at 64, so the cap hides the stem's upper part.
                p.RoundRect(46, 64, 36, 50, 14, Line).RoundRect(49, 66, 30, 45, 12, Color.FromHex("#fff0d6"));
                p.Ellipse(64, 56, 56, 38, Line).Ellipse(64, 56, 52, 34, Color.FromHex("#3d8bff"));
                p.Circle(44, 48, 8, Color.White).Circle(80, 40, 10, Color.White).Circle(88, 64, 6, Color.White);
                p.Polygon(Color.FromHex("#ff5a5f"), (100, 86), (124, 86), (112, 106));
                p.Capsule(112, 70, 112, 88, 4, Color.FromHex("#ff5a5f"));
                break;
            case PlayItem.Fast:
                p.Circle(64, 64, 60, Line).Circle(64, 64, 56, Palette.ButtonGreen);
                // The bolts are not convex. Polygon copes with that, but it needs the points in
                // order around the edge.
                p.Polygon(Line, (74, 8), (30, 72), (60, 72), (48, 122), (98, 50), (68, 50), (84, 8));
                p.Polygon(Palette.Gold, (74, 16), (38, 68), (64, 68), (54, 110), (90, 54), (62, 54), (78, 16));
                break;
            case PlayItem.Bazooka:
                p.Capsule(14, 92, 104, 36, 16, Line).Capsule(16, 91, 102, 37, 12, Color.FromHex("#4f7a3a"));
                p.Capsule(86, 48, 110, 32, 18, Line).Capsule(88, 47, 108, 33, 14, Color.FromHex("#ff5a5f"));
                p.RoundRect(48, 72, 14, 30, 4, Line).RoundRect(51, 74, 8, 25, 3, Color.FromHex("#6b4a2a"));
                p.Capsule(30, 80, 70, 55, 3, Color.FromHex("#7fae5c"));
                break;
            case PlayItem.ShoppingCart:
                p.Capsule(6, 22, 26, 22, 5, Line).Capsule(24, 22, 36, 88, 5, Line);
                p.Polygon(Line, (26, 32), (122, 32), (108, 84), (36, 84));
                p.Polygon(Color.FromHex("#b8c4d6"), (32, 38), (114, 38), (103, 78), (41, 78));
                // Four bars follow the basket's taper: the top ends are 16 pixels apart and the
                // bottom ends 13. For i = 1 a bar runs from x = 48 to 53, for i = 4 from 96 to 92,
                // so the outer bars lean inward.
                for (int i = 1; i < 5; i++) p.Capsule(32 + i * 16, 40, 40 + i * 13, 76, 1.8f, Line);
                p.Capsule(36, 58, 110, 58, 1.8f, Line);
                p.Capsule(36, 88, 108, 88, 4, Line);
                p.Circle(46, 106, 11, Line).Circle(46, 106, 6, Color.FromHex("#9a9aa6"));
                p.Circle(98, 106, 11, Line).Circle(98, 106, 6, Color.FromHex("#9a9aa6"));
                break;
            case PlayItem.HomeRunBat:
                p.Polygon(Line, (14, 112), (24, 120), (112, 30), (98, 16));
                p.Polygon(Color.FromHex("#d9a066"), (18, 112), (24, 116), (108, 30), (98, 21));
                p.Capsule(18, 110, 26, 118, 7, Line);
                p.Circle(92, 92, 22, Line).Circle(92, 92, 19, Color.White);
                // The seams are arcs of two circles centred outside the middle of the ball, one on
                // each side. Angle 0 points right, so the left one bulges to x = 90 and the right
                // one, around 180 degrees, to x = 94.
                p.Arc(74, 92, 16, 3, -50, 50, Color.FromHex("#ff5a5f")).Arc(110, 92, 16, 3, 130, 230, Color.FromHex("#ff5a5f"));
                break;
            case PlayItem.Injection:
                p.Capsule(98, 30, 120, 8, 3, Line);
                p.Capsule(26, 102, 40, 88, 6, Line);
                p.Polygon(Line, (30, 78), (50, 98), (104, 44), (84, 24));
                p.Polygon(Color.FromHex("#d8f0ff"), (36, 78), (50, 92), (98, 44), (84, 30));
                p.Polygon(Color.FromHex("#34c46a"), (52, 82), (60, 90), (90, 60), (82, 52));
                p.Capsule(10, 118, 30, 98, 4, Line).Capsule(4, 104, 24, 124, 4, Line);
                break;
            case PlayItem.Dummy:
                // Translucent layers add up where they overlap: the face at 0.8 over the halo at
                // 0.7 gives 0.8 + 0.7 × 0.2 = 0.94. Only the parts with a single layer stay
                // clearly see-through.
                p.Circle(64, 56, 44, Color.FromHex("#8fa0c8").WithAlpha(0.7f));
                p.Circle(64, 56, 40, Palette.ZanpoSkin.WithAlpha(0.8f));
                p.Ellipse(64, 32, 42, 22, Palette.ZanpoHair.WithAlpha(0.75f));
                p.Ellipse(50, 60, 5, 7, Palette.Eye).Ellipse(78, 60, 5, 7, Palette.Eye);
                p.Arc(64, 70, 10, 3, 25, 155, Color.FromHex("#b03a2e"));
                p.Polygon(Color.FromHex("#8fa0c8").WithAlpha(0.7f), (24, 80), (104, 80), (112, 122), (92, 110), (76, 124), (60, 110), (40, 124), (18, 116));
                break;
            case PlayItem.Toillet:
                p.RoundRect(30, 8, 68, 40, 8, Line).RoundRect(34, 12, 60, 32, 6, Color.White);
                p.RoundRect(44, 46, 40, 12, 3, Line);
                p.Ellipse(64, 74, 50, 22, Line).Ellipse(64, 74, 46, 18, Color.White).Ellipse(64, 74, 32, 10, Color.FromHex("#7fd0ff"));
                // Painted after the bowl, so the pedestal covers the bowl's lower front from y =
                // 84, just where the water ellipse ends.
                p.Polygon(Line, (34, 84), (94, 84), (86, 122), (42, 122));
                p.Polygon(Color.White, (38, 86), (90, 86), (83, 118), (45, 118));
                p.RoundRect(82, 16, 8, 6, 2, Color.FromHex("#9a9aa6"));
                break;
            default:
                p.Polygon(Line, (14, 54), (14, 82), (34, 82), (92, 116), (92, 20), (34, 54));
                p.Polygon(Palette.ButtonOrange, (18, 58), (18, 78), (36, 78), (88, 108), (88, 28), (36, 58));
                p.RoundRect(36, 78, 12, 30, 4, Line);
                // Sound waves to the right of the horn. The larger reaches x = 96 + 28 + 2 = 126,
                // so a bigger radius would soon be cut off by the canvas edge.
                p.Arc(96, 68, 16, 4, -50, 50, Line).Arc(96, 68, 28, 4, -45, 45, Line);
                break;
        }
        return p.ToSprite("item-" + item);
    }
}
