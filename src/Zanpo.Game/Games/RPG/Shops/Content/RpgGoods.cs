/*
 * Holds the shop goods as parallel arrays and draws their icons in code. An item's index is its
 * identity: the same number picks the name, the price, the colour and the shape, so entries must
 * be added or moved in all the tables and in the icon switches together. Each icon method paints a
 * 24 by 24 picture from back to front, outlines it and turns it into a sprite, which SpriteCache
 * keeps under a key containing the index.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.RPG.Shops.Content;

/// <summary>
/// The goods of the role-playing game: twelve weapons and eight shields from the plain to the
/// legendary, the four items, their prices, and a pixel icon of each (24 in all).
/// </summary>
public static class RpgGoods
{
    /// <summary>
    /// Index 3, for example, is "はがねのおの", costs 1000, takes the fourth colour of WeaponMetal and is
    /// drawn as an axe. Inserting a weapon in the middle would shift all of these for those after
    /// it.
    /// </summary>
    public static readonly string[] WeaponNames =
    {
        "きのぼう", "どうのつるぎ", "てつのつるぎ", "はがねのおの",
        "ほのおのけん", "こおりのやり", "いかずちのおの", "ほしのつるぎ",
        "りゅうのけん", "てんくうのやり", "まおうごろし", "ざんぽソード",
    };

    /// <summary>
    /// One price for each weapon name, rising all the way from 100 to 150000.
    /// </summary>
    public static readonly int[] WeaponPrices = { 100, 300, 600, 1000, 2000, 4000, 7000, 12000, 20000, 40000, 80000, 150000 };

    public static readonly string[] ShieldNames =
    {
        "なべのふた", "きのたて", "どうのたて", "てつのたて",
        "ほのおのたて", "こおりのたて", "りゅうのたて", "ざんぽシールド",
    };

    /// <summary>
    /// Matched by index with ShieldNames and ShieldFace: index 6 is "りゅうのたて" at 50000, with a green
    /// face.
    /// </summary>
    public static readonly int[] ShieldPrices = { 100, 400, 1000, 3000, 8000, 20000, 50000, 120000 };

    /// <summary>
    /// The order is that of ToolIcon, not of price: index 3, the return wing, costs 200, less than
    /// the 500 of the burger before it.
    /// </summary>
    public static readonly int[] ToolPrices = { 100, 300, 500, 200 };

    public static readonly string[] ToolNotes = { "HPがはんぶんかいふく", "ひっさつゲージ+1", "HPがぜんかいふく", "まちのまえにもどる" };

    /// <summary>The rarity titles: plain, rare, legendary.</summary>
    public static readonly string[] Rarities = { "ノーマル", "レア", "レジェンド" };

    private static Color C(string hex) => Color.FromHex(hex);
    private static readonly Color Ink = C("#2b2330");

    // The metal of each weapon and shield, plainest first.
    private static readonly string[] WeaponMetal = { "#a0703a", "#d08a40", "#c8d0d8", "#9aa8b8", "#ff6a30", "#8ad8ff", "#ffe040", "#fff0a0", "#60d070", "#80a0ff", "#b050ff", "#ffc830" };
    /// <summary>
    /// Needs one entry for each shield, since ShieldIcon reads it by index before drawing; an index
    /// beyond the end throws.
    /// </summary>
    private static readonly string[] ShieldFace = { "#b8bcc4", "#a0703a", "#d08a40", "#9aa8b8", "#ff6a30", "#8ad8ff", "#60d070", "#ffc830" };

    /// <summary>Weapon <paramref name="i"/>: a club, swords, axes and spears, brighter as they grow rarer.</summary>
    public static Sprite WeaponIcon(int i) => SpriteCache.Get("rpg-weapon-" + i, () =>
    {
        var p = new ShapePainter(24, 24) { Crisp = true };
        var metal = C(WeaponMetal[i]);
        // The shade is the metal moved 35 percent towards black, so a channel of 200 becomes 130.
        // Deriving it means that a new weapon needs just one colour.
        var dark = Color.Lerp(metal, Color.Black, 0.35f);
        var grip = C("#6b3e26");
        // The shape follows the weapon's name by index: 0 is the club, 3 and 6 are axes, 5 and 9
        // spears, and the rest swords. A new axe or spear must be entered here or it is drawn as a
        // sword.
        int kind = i switch { 0 => 0, 3 or 6 => 2, 5 or 9 => 3, _ => 1 };
        switch (kind)
        {
            case 0: // a club
                p.Capsule(6, 19, 17, 6, 2.2f, grip).Capsule(12, 12, 17, 6, 3.6f, metal).Pixel(15, 6, Color.White);
                break;
            case 1: // a sword
                p.Polygon(metal, (15, 3), (20, 3), (20, 8), (9, 17), (6, 14));
                // Painted after the bright blade and over part of it, so this strip becomes the
                // shaded edge. In the other order the metal would cover it.
                p.Polygon(dark, (20, 3), (20, 8), (9, 17), (8, 16));
                p.Block(5, 13, 2, 2, C("#ffd23f")).Capsule(4, 12, 10, 18, 1.2f, C("#ffd23f"));
                p.Capsule(3, 20, 6, 17, 1.4f, grip);
                // Within the swords this gives the glints to 4, 7, 8, 10 and 11, and leaves 1 and
                // 2 plain.
                if (i >= 4) p.Pixel(17, 5, Color.White).Pixel(14, 8, Color.White);
                break;
            case 2: // an axe
                p.Capsule(6, 20, 15, 5, 1.4f, grip);
                p.Polygon(metal, (12, 4), (20, 2), (21, 10), (15, 11));
                p.Polygon(dark, (20, 2), (21, 10), (19, 10));
                break;
            default: // a spear
                p.Capsule(4, 21, 16, 8, 1.2f, grip);
                p.Polygon(metal, (15, 9), (21, 2), (18, 10));
                p.Polygon(dark, (21, 2), (18, 10), (17, 9));
                p.Block(14, 8, 3, 2, C("#ffd23f"));
                break;
        }
        // The last four weapons, 8 to 11, get a star whatever their shape, so the spear at 9 has
        // one too. It is drawn before the outline and is therefore outlined with the weapon.
        if (i >= 8) p.Star(19, 18, 3.5f, 1.4f, C("#fff6a0"));
        p.Outline(Ink, 1);
        // At 16 pixels to the unit, the 24-pixel icon is 1.5 units wide.
        var s = p.ToSprite("rpg-weapon-" + i, 0.5f, 0.5f, 16f);
        s.PixelArt = true;
        return s;
    });

    /// <summary>Shield <paramref name="i"/>: a pot lid, round and kite shields with their crests.</summary>
    public static Sprite ShieldIcon(int i) => SpriteCache.Get("rpg-shield-" + i, () =>
    {
        var p = new ShapePainter(24, 24) { Crisp = true };
        var face = C(ShieldFace[i]);
        var rim = Color.Lerp(face, Color.Black, 0.35f);
        // Three designs by index: 0 is the pot lid, 1 and 2 are round, and 3 to 7 are kite-shaped.
        if (i == 0)
        {
            p.Ellipse(12, 13, 10, 8, rim).Ellipse(12, 13, 8, 6, face).Block(10, 4, 4, 3, C("#3a3a3a")).Pixel(9, 11, Color.White);
        }
        else if (i <= 2)
        {
            // The rim has radius 10 and the face painted over it 8, so a ring of 2 pixels stays
            // visible around it.
            p.Circle(12, 12, 10, rim).Circle(12, 12, 8, face).Circle(12, 12, 2.5f, C("#ffd23f"));
            // The bar is 2 pixels wide and drawn over the gold boss, which still shows on both
            // sides of it.
            if (i == 1) p.Block(11, 4, 2, 16, rim);
        }
        else
        {
            p.Polygon(rim, (3, 3), (21, 3), (21, 11), (12, 22), (3, 11));
            p.Polygon(face, (5, 5), (19, 5), (19, 11), (12, 19), (5, 11));
            // The crest is chosen apart from the face so that it stands out from it. The last case
            // serves index 7, whose crest is a star where 3 to 6 carry a cross.
            var crest = i switch { 3 => C("#5a6878"), 4 => C("#ffe040"), 5 => C("#ffffff"), 6 => C("#c8323c"), _ => C("#ff7a1a") };
            if (i == 7) p.Star(12, 11, 5, 2.2f, crest);
            else p.Block(11, 6, 2, 11, crest).Block(7, 9, 10, 2, crest);
        }
        p.Outline(Ink, 1);
        var s = p.ToSprite("rpg-shield-" + i, 0.5f, 0.5f, 16f);
        s.PixelArt = true;
        return s;
    });

    /// <summary>Item <paramref name="i"/>: the egg, the soft cream, the burger and the return wing.</summary>
    public static Sprite ToolIcon(int i) => SpriteCache.Get("rpg-tool-icon-" + i, () =>
    {
        var p = new ShapePainter(24, 24) { Crisp = true };
        // Cases 0 to 2 are the egg, the soft cream and the burger. Any other index falls to the
        // wing, so a fifth item would look like the wing until it has a case of its own.
        switch (i)
        {
            case 0:
                p.Ellipse(12, 13, 7, 9, C("#fff6e0")).Ellipse(10, 10, 2, 3, Color.White);
                break;
            case 1:
                p.Polygon(C("#e8a050"), (7, 11), (17, 11), (12, 22));
                p.Block(9, 13, 6, 1, C("#b87030")).Block(10, 16, 4, 1, C("#b87030"));
                p.Circle(12, 9, 5, C("#fff4f0")).Circle(12, 5, 3, C("#fff4f0")).Pixel(10, 8, Color.White);
                break;
            case 2:
                // The filling is laid over the lower half of the top bun, which reaches from y 3
                // to 13, and the bottom bun comes last, so the order of these calls makes the
                // layers.
                p.Ellipse(12, 8, 9, 5, C("#e8a040")).Block(3, 11, 18, 2, C("#50b040")).Block(3, 13, 18, 3, C("#7a3a20"))
                 .Block(3, 16, 18, 1, C("#ffd23f")).Ellipse(12, 18, 9, 3, C("#e8a040"));
                p.Pixel(9, 6, C("#fff0c0")).Pixel(14, 5, C("#fff0c0"));
                break;
            default:
                // Each pair of ellipses is mirrored about x = 12 with opposite tilts, so 9 goes
                // with 15 and 8 with 16. To keep the wings even, change both sides together.
                p.Ellipse(9, 12, 7, 4, C("#ffffff"), -30).Ellipse(15, 12, 7, 4, C("#ffffff"), 30);
                p.Ellipse(8, 15, 6, 3, C("#e0e8ff"), -30).Ellipse(16, 15, 6, 3, C("#e0e8ff"), 30);
                p.Circle(12, 11, 2.5f, C("#ffd23f"));
                break;
        }
        // The outline comes after all the shapes so that it follows the finished silhouette.
        p.Outline(Ink, 1);
        var s = p.ToSprite("rpg-tool-icon-" + i, 0.5f, 0.5f, 16f);
        s.PixelArt = true;
        return s;
    });
}
