using Zanpo.Engine.Sprites;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Content;

namespace Zanpo.Game.Games.RPG.Shops.Content;

/// <summary>
/// The shops' pictures: each shop's inside (wooden walls, shelves of its goods, the counter with
/// the keeper behind it), the stalls in the town, the treasury's chest and its five prizes.
/// </summary>
public static class ShopArt
{
    public enum Kind { Weapon, Shield, Tool, Coin }

    private static Color C(string hex) => Color.FromHex(hex);
    private static readonly Color Ink = C("#2b2330");

    public static readonly PixelLook WeaponKeeper = new("WeaponKeeper", C("#3a2a1a"), C("#8a3a2a"), C("#3a3a4a"), PixelHat.Kerchief, C("#c8323c"), Beard: true);
    public static readonly PixelLook ShieldKeeper = new("ShieldKeeper", C("#c87a3a"), C("#3d6bbf"), C("#3a3a5a"), PixelHat.None, null, Apron: true, LongHair: true);
    public static readonly PixelLook ToolKeeper = new("ToolKeeper", C("#5a3a2a"), C("#4aa04a"), C("#4a4a3a"), PixelHat.Cap, C("#ff9a30"), Apron: true);
    public static readonly PixelLook CoinKeeper = new("CoinKeeper", C("#d9d9e0"), C("#6a3a8a"), C("#3a2a4a"), PixelHat.Hood, C("#ffd23f"), Beard: true);

    public static PixelLook Keeper(Kind kind) => kind switch { Kind.Weapon => WeaponKeeper, Kind.Shield => ShieldKeeper, Kind.Tool => ToolKeeper, _ => CoinKeeper };

    private static (Color Wall, Color Trim, Color Awning) Colours(Kind kind) => kind switch
    {
        Kind.Weapon => (C("#7a4a2a"), C("#5a3420"), C("#c8323c")),
        Kind.Shield => (C("#5a6a8a"), C("#3a4a6a"), C("#3d6bbf")),
        Kind.Tool => (C("#8a6a3a"), C("#6a4a2a"), C("#4aa04a")),
        _ => (C("#5a3a6a"), C("#3a2a4a"), C("#ffd23f")),
    };

    public const int InsideWidth = 240, InsideHeight = 135;

    /// <summary>The inside of a shop, seen from the customer's side of the counter.</summary>
    public static Sprite Inside(Kind kind) => SpriteCache.Get("rpg-shop-inside-" + kind, () =>
    {
        var (wall, trim, awning) = Colours(kind);
        var p = new ShapePainter(InsideWidth, InsideHeight) { Crisp = true };
        // Plank walls and a floor of boards.
        p.Block(0, 0, InsideWidth, 100, wall);
        for (int x = 0; x < InsideWidth; x += 12) p.Block(x, 0, 1, 100, trim);
        for (int y = 8; y < 100; y += 23) for (int x = (y / 23 % 2) * 6; x < InsideWidth; x += 12) p.Block(x, y, 1, 3, Color.Lerp(wall, Color.Black, 0.2f));
        p.Block(0, 100, InsideWidth, 35, C("#a07040"));
        for (int y = 104; y < InsideHeight; y += 6) p.Block(0, y, InsideWidth, 1, C("#7a5030"));
        // A bunting of the shop's colour along the top.
        for (int x = 0; x < InsideWidth; x += 16) p.Polygon(x / 16 % 2 == 0 ? awning : Color.White, (x, 0), (x + 16, 0), (x + 8, 10));
        // Shelves of goods on the left wall, a window with the sky on the right.
        for (int row = 0; row < 3; row++)
        {
            int y = 24 + row * 24;
            p.Block(8, y + 16, 92, 4, C("#5a3420")).Block(8, y + 20, 92, 1, Ink);
            for (int k = 0; k < 5; k++)
            {
                int index = row * 5 + k;
                var icon = kind switch
                {
                    Kind.Weapon => RpgGoods.WeaponIcon(index % 12),
                    Kind.Shield => RpgGoods.ShieldIcon(index % 8),
                    Kind.Tool => RpgGoods.ToolIcon(index % 4),
                    _ => Prize(Math.Min(index % 5, 2)),
                };
                Stamp(p, icon, 10 + k * 18, y - 1, 16);
            }
        }
        p.RoundRect(168, 18, 56, 44, 3, C("#5a3420")).Block(172, 22, 48, 36, C("#8fd0ff")).Block(195, 22, 2, 36, C("#5a3420")).Block(172, 39, 48, 2, C("#5a3420"));
        p.Ellipse(184, 30, 7, 3, Color.White).Ellipse(210, 48, 6, 2.5f, Color.White);
        // The keeper behind the counter, and the counter in front of him.
        var keeper = RpgFigures.Person(Keeper(kind));
        StampFrame(p, keeper[0], 112, 34, 4);
        p.Block(60, 92, 160, 8, C("#c48a4e")).Block(60, 100, 160, 26, C("#8e5d30")).Block(60, 91, 160, 2, Ink).Block(60, 100, 160, 1, Ink);
        for (int x = 70; x < 220; x += 30) p.Block(x, 104, 20, 18, C("#7a4f28"));
        // On the counter: a bell and the shop's sign.
        p.Ellipse(78, 88, 5, 4, C("#ffd23f")).Block(77, 83, 2, 2, C("#ffd23f"));
        var sign = kind switch { Kind.Weapon => RpgGoods.WeaponIcon(2), Kind.Shield => RpgGoods.ShieldIcon(3), Kind.Tool => RpgGoods.ToolIcon(2), _ => Prize(1) };
        p.RoundRect(176, 66, 30, 26, 3, C("#f4e4c0")).Block(176, 66, 30, 1, Ink);
        Stamp(p, sign, 181, 69, 20);
        var s = p.ToSprite("rpg-shop-inside-" + kind, 0.5f, 0.5f, 16f);
        s.PixelArt = true;
        return s;
    });

    /// <summary>A market stall in the town: striped awning, two posts, a counter with the shop's sign (3 by 3 tiles).</summary>
    public static Sprite Stall(Kind kind) => SpriteCache.Get("rpg-stall-" + kind, () =>
    {
        var (_, _, awning) = Colours(kind);
        var p = new ShapePainter(48, 48) { Crisp = true };
        p.Block(3, 14, 3, 24, C("#8e5d30")).Block(42, 14, 3, 24, C("#8e5d30"));
        for (int x = 0; x < 48; x += 8) p.Block(x, 4, 8, 10, x / 8 % 2 == 0 ? awning : Color.White);
        for (int x = 0; x < 48; x += 8) p.Polygon(x / 8 % 2 == 0 ? awning : Color.White, (x, 14), (x + 8, 14), (x + 4, 18));
        p.Block(0, 3, 48, 1, Ink);
        p.Block(0, 32, 48, 14, C("#c48a4e")).Block(0, 32, 48, 2, C("#e0b070")).Block(0, 45, 48, 2, C("#6b3e26"));
        var sign = kind switch { Kind.Weapon => RpgGoods.WeaponIcon(2), Kind.Shield => RpgGoods.ShieldIcon(3), Kind.Tool => RpgGoods.ToolIcon(2), _ => Prize(1) };
        p.RoundRect(16, 33, 16, 12, 2, C("#f4e4c0"));
        Stamp(p, sign, 18, 33, 12);
        p.Outline(Ink, 1);
        var s = p.ToSprite("rpg-stall-" + kind, 0.5f, 0.5f, RpgFigures.PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>The treasury's chest, shut or with its lid flung open and gold shining out.</summary>
    public static Sprite Chest(bool open) => SpriteCache.Get(open ? "rpg-chest-open" : "rpg-chest", () =>
    {
        var p = new ShapePainter(32, 32) { Crisp = true };
        var wood = C("#a0582a");
        var band = C("#ffd23f");
        if (open)
        {
            p.Polygon(C("#fff6a0").WithAlpha(0.6f), (6, 14), (26, 14), (31, 0), (1, 0));
            p.Block(4, 4, 24, 7, Color.Lerp(wood, Color.Black, 0.25f)).Block(4, 4, 24, 2, band);
            p.Ellipse(16, 15, 11, 3, band);
        }
        else p.RoundRect(3, 8, 26, 9, 4, wood).Block(3, 14, 26, 2, band);
        p.Block(3, 16, 26, 13, wood).Block(3, 16, 26, 2, band).Block(3, 27, 26, 2, band).Block(14, 14, 4, 6, band).Block(15, 17, 2, 2, Ink);
        p.Outline(Ink, 1);
        var s = p.ToSprite(open ? "rpg-chest-open" : "rpg-chest", 0.5f, 0.5f, RpgFigures.PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });

    /// <summary>Prize picture <paramref name="i"/>: one coin, a stack, a pile, a sack, a mountain of gold.</summary>
    public static Sprite Prize(int i) => SpriteCache.Get("rpg-prize-" + i, () =>
    {
        var p = new ShapePainter(32, 32) { Crisp = true };
        var gold = C("#ffd23f");
        var shade = C("#c99a1a");
        void Coin(float x, float y, float r)
        {
            p.Circle(x, y, r, shade).Circle(x - 0.5f, y - 0.5f, r - 1.2f, gold).Pixel((int)(x - r / 2), (int)(y - r / 2), Color.White);
        }
        switch (i)
        {
            case 0: Coin(16, 16, 9); break;
            case 1: for (int k = 0; k < 4; k++) p.Ellipse(16, 24 - k * 4, 10, 3.5f, k % 2 == 0 ? shade : gold); Coin(16, 10, 7); break;
            case 2: Coin(9, 22, 6); Coin(22, 22, 6); Coin(16, 17, 6); Coin(10, 12, 5); Coin(22, 12, 5); Coin(16, 7, 5); break;
            case 3:
                p.Ellipse(16, 20, 12, 10, C("#b08050")).Block(12, 6, 8, 5, C("#b08050")).Block(11, 10, 10, 2, C("#7a5030"));
                Coin(16, 21, 5); Coin(6, 27, 4); Coin(26, 27, 4);
                break;
            default:
                p.Polygon(shade, (1, 31), (16, 4), (31, 31));
                p.Polygon(gold, (4, 30), (16, 7), (28, 30));
                for (int k = 0; k < 6; k++) p.Star(8 + k * 3.5f, 26 - (k % 3) * 6, 2.5f, 1, Color.White);
                p.Star(16, 5, 4, 1.6f, Color.White);
                break;
        }
        p.Outline(Ink, 1);
        var s = p.ToSprite("rpg-prize-" + i, 0.5f, 0.5f, 16f);
        s.PixelArt = true;
        return s;
    });

    /// <summary>Copies a picture into a painter at (x, y), shrunk or grown to <paramref name="size"/> pixels square.</summary>
    public static void Stamp(ShapePainter p, Sprite icon, int x, int y, int size)
    {
        for (int yy = 0; yy < size; yy++)
            for (int xx = 0; xx < size; xx++)
            {
                var c = icon[xx * icon.Width / size, yy * icon.Height / size];
                if (c.A > 0.5f) p.Pixel(x + xx, y + yy, c);
            }
    }

    /// <summary>Copies a sheet's frame into a painter at (x, y), each pixel <paramref name="scale"/> pixels square.</summary>
    public static void StampFrame(ShapePainter p, SpriteFrame frame, int x, int y, int scale)
    {
        for (int yy = 0; yy < frame.Height; yy++)
            for (int xx = 0; xx < frame.Width; xx++)
            {
                var c = frame[xx, yy];
                if (c.A > 0.5f) p.Block(x + xx * scale, y + yy * scale, scale, scale, c);
            }
    }
}
