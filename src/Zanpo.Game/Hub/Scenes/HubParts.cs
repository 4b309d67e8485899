using Zanpo.Game.Content;
using Zanpo.Game.Hub.Content;

namespace Zanpo.Game.Hub.Scenes;

/// <summary>What the parts of the hub share while it is built.</summary>
internal sealed class HubParts
{
    public required GameHost Host { get; init; }
    public required GameObject Canvas { get; init; }
    public required Title Title { get; init; }
    public Sprite BlueButton { get; } = HubSprites.Button("playBlueButton", Palette.ButtonBlue);
    public Sprite RedButton { get; } = HubSprites.Button("playRedButton", Palette.ButtonRed);
    public Sprite GreenButton { get; } = HubSprites.Button("playGreenButton", Palette.ButtonGreen);
    public Sprite OrangeButton { get; } = HubSprites.Button("orangeButton", Palette.ButtonOrange);
    public Sprite GreyButton { get; } = HubSprites.Button("greyButton", Color.FromHex("#9a9aa6"));
    public Sprite Coin { get; } = HubSprites.Coin();

    /// <summary>Panels that show the music button again as they close; told of the buttons once they exist.</summary>
    public List<Action<GameObject, GameObject>> MusicButtonUsers { get; } = new();
}
