/*
 * Draws the battle's two 64 by 64 pictures in code and keeps each in the sprite cache under its
 * own key, which must differ from the other's.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.ParkBattle.Content;

/// <summary>The park battle's screen pictures: the life heart and the minion badge beside the count.</summary>
public static class ParkPictures
{
    /// <summary>
    /// Y grows downward: the two circles form the lobes, and the triangle starts at their lower
    /// sides (y 30) and narrows to the tip at y 58.
    /// </summary>
    public static Sprite Heart() => SpriteCache.Get("park-heart", () => new ShapePainter(64, 64)
        .Circle(21, 24, 15, Palette.ButtonRed)
        .Circle(43, 24, 15, Palette.ButtonRed)
        .Polygon(Palette.ButtonRed, (7, 30), (57, 30), (32, 58))
        .Circle(18, 19, 5, Color.FromHex("#ffb3b5"))
        .Outline(Color.FromHex("#8a1f22"), 3)
        .ToSprite("parkHeart"));

    public static Sprite MinionBadge() => SpriteCache.Get("park-minion", () => new ShapePainter(64, 64)
        .Circle(32, 34, 22, Palette.ZanpoSkin)
        .Ellipse(32, 18, 22, 11, Palette.ZanpoHair)
        .Ellipse(24, 36, 3.5f, 5, Palette.Eye)
        .Ellipse(40, 36, 3.5f, 5, Palette.Eye)
        .Ellipse(18, 44, 5, 3, Palette.Cheek)
        .Ellipse(46, 44, 5, 3, Palette.Cheek)
        .Outline(Palette.ZanpoHair, 3)
        .ToSprite("parkMinionBadge"));
}
