namespace Zanpo.Game.Content;

/// <summary>The looks a hero or a chaser can wear: Zanpo and his costumes.</summary>
public enum Skin { Zanpo, Akaoni, Zombie, Cat, Baby, ZanpoPien }

/// <summary>
/// The colours and size of one skin, shared by the 3D figures and the 2D portraits so a skin
/// looks the same on a menu and in a course. Small skins (cat, baby) are about two thirds tall.
/// </summary>
public sealed record SkinLook(Skin Skin, Color SkinColor, Color Hair, Color Shirt, Color Pants, float Scale)
{
    public bool IsSmall => Scale < 1f;

    public static SkinLook Of(Skin skin) => skin switch
    {
        Skin.Akaoni => new(skin, Color.FromHex("#e8483b"), Color.FromHex("#2a1d2e"), Color.FromHex("#e8483b"), Color.FromHex("#ffd23f"), 1f),
        Skin.Zombie => new(skin, Color.FromHex("#9db58c"), Color.FromHex("#2f3b2a"), Color.FromHex("#6f7f95"), Color.FromHex("#4a4f5c"), 1f),
        Skin.Cat => new(skin, Palette.ZanpoSkin, Color.FromHex("#f3a64b"), Color.FromHex("#f3a64b"), Color.FromHex("#f3a64b"), 0.65f),
        Skin.Baby => new(skin, Palette.ZanpoSkin, Color.FromHex("#ffb6d0"), Color.FromHex("#ffffff"), Color.FromHex("#bfe3ff"), 0.6f),
        Skin.ZanpoPien => new(skin, Palette.ZanpoSkin, Palette.ZanpoHair, Color.FromHex("#8fb7ff"), Palette.ZanpoPants, 1f),
        _ => new(skin, Palette.ZanpoSkin, Palette.ZanpoHair, Palette.ZanpoShirt, Palette.ZanpoPants, 1f),
    };

    /// <summary>The skin's name as players read it on the skin panel.</summary>
    public static string DisplayName(Skin skin) => skin switch
    {
        Skin.Akaoni => "あかおに",
        Skin.Zombie => "ゾンビ",
        Skin.Cat => "ねこ",
        Skin.Baby => "あかちゃん",
        Skin.ZanpoPien => "ぴえんざんぽ",
        _ => "ざんぽ",
    };
}
