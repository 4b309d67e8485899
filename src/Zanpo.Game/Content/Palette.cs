/*
 * Holds shared colours as fixed values, parsed from hex once when the type is initialised, which
 * the menus, pictures and figures read directly.
 */
namespace Zanpo.Game.Content;

/// <summary>The small set of colours every scene draws from, so the games look like one family.</summary>
public static class Palette
{
    public static readonly Color ZanpoSkin = Color.FromHex("#ffe3c2");
    /// <summary>
    /// Doubles as the dark outline of headings, picture captions, switches and slider handles, so a
    /// change reaches well beyond hair.
    /// </summary>
    public static readonly Color ZanpoHair = Color.FromHex("#3b2a20");
    public static readonly Color ZanpoShirt = Color.FromHex("#ff8a3d");
    public static readonly Color ZanpoPants = Color.FromHex("#3f6fd8");
    public static readonly Color Eye = Color.FromHex("#1c1c24");
    public static readonly Color Cheek = Color.FromHex("#ff9aa8");

    public static readonly Color Grass = Color.FromHex("#7ccf5a");
    public static readonly Color Road = Color.FromHex("#9a9aa6");
    public static readonly Color Wood = Color.FromHex("#c48a4e");
    public static readonly Color Gold = Color.FromHex("#ffd23f");

    public static readonly Color Panel = Color.FromHex("#fff6e0");
    public static readonly Color PanelDark = Color.FromHex("#2d2a4a");
    /// <summary>
    /// The button colours also serve elsewhere: blue fills sliders, green marks a switch as on and
    /// backs the lightning bolt, and orange fills the megaphone.
    /// </summary>
    public static readonly Color ButtonRed = Color.FromHex("#ff5a5f");
    public static readonly Color ButtonBlue = Color.FromHex("#3d8bff");
    public static readonly Color ButtonGreen = Color.FromHex("#34c46a");
    public static readonly Color ButtonOrange = Color.FromHex("#ff9f1c");
    public static readonly Color Text = Color.FromHex("#3a2e2a");
}
