/*
 * Draws small pictures for the chase display, each through a chain of painter calls that ends in a
 * finished sprite. The filled key and its empty slot share one drawing routine and differ only in
 * name and colours, so their shapes match exactly. Nothing here keeps a result, so each call
 * paints again.
 */
using Zanpo.Engine;
using Zanpo.Engine.Rendering;

namespace Zanpo.Game.Content;

/// <summary>The chase HUD's generated pictures: the key icon and its empty slot, the coin and the settings gear.</summary>
public static class CoursePictures
{
    public static readonly Color KeyGold = Color.FromHex("#ffc928");
    private static readonly Color KeyShade = Color.FromHex("#c98a00");
    private static readonly Color Ink = Color.FromHex("#5a3a00");

    public static Sprite Key() => KeyShape("keyIcon", KeyGold, KeyShade, Ink);

    /// <summary>The slot a key icon fills: the key's outline, dim.</summary>
    public static Sprite KeySlot() => KeyShape("keySlot", new Color(1, 1, 1, 0.25f), new Color(1, 1, 1, 0.18f), new Color(0, 0, 0, 0.35f));

    public static Sprite Coin() => new SpritePainter("coinIcon", 64, 64)
        .Circle(32, 32, 28, Palette.Gold)
        .Circle(32, 32, 20, Color.FromHex("#ffe27a"))
        .Box(28, 18, 8, 28, Palette.Gold)
        .Shade(Color.White, Color.FromHex("#d99a00"), 0.3f)
        .Outline(Color.FromHex("#8a5a00"), 3)
        .Done();

    public static Sprite Gear()
    {
        var p = new SpritePainter("gearIcon", 64, 64);
        var c = Color.FromHex("#e9e6f5");
        // Eight discs of radius 7 sit 22 pixels from the centre, 45 degrees apart; i = 2 gives 90
        // degrees and (32, 54). The body disc of radius 21 goes on afterwards and hides their
        // inner parts, leaving teeth that reach 29 pixels out.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            p.Circle(32 + MathF.Cos(a) * 22, 32 + MathF.Sin(a) * 22, 7, c);
        }
        return p.Circle(32, 32, 21, c).Circle(32, 32, 9, Palette.PanelDark).Outline(Palette.PanelDark, 2).Done();
    }

    private static Sprite KeyShape(string name, Color body, Color shade, Color outline)
    {
        var p = new SpritePainter(name, 96, 64)
            .Circle(24, 32, 18, body)
            .Box(36, 27, 52, 10, body)
            .Box(70, 37, 8, 14, body)
            .Box(82, 37, 8, 10, body)
            .Circle(24, 32, 7, outline)
            .Shade(body, shade, 0.5f)
            .Outline(outline, 3);
        return p.Done();
    }
}
