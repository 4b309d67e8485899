using Zanpo.Game.Content;

namespace Zanpo.Game.Items.Content;

/// <summary>The item bar's own pictures: the padlock shown when no item can be used.</summary>
internal static class ItemBarPictures
{
    public static Sprite Lock() => SpriteCache.Get("item-lock", () =>
    {
        var p = new ShapePainter(128, 128);
        var line = Color.FromHex("#3b2a20");
        p.Arc(64, 54, 28, 12, 180, 360, line).Arc(64, 54, 28, 7, 180, 360, Color.FromHex("#b9bec8"));
        p.RoundRect(26, 50, 76, 60, 12, line).RoundRect(30, 54, 68, 52, 10, Color.FromHex("#f0b73a"));
        p.Circle(64, 76, 8, line).RoundRect(61, 78, 6, 16, 3, line);
        return p.ToSprite("item-lock");
    });
}
