using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub.Scenes;

/// <summary>The layout and the kinds of button that the hub's panels share.</summary>
internal static class HubUi
{
    /// <summary>Where a full-screen board of the hub sits and how big it is.</summary>
    internal static readonly Vector2 BoardPosition = new(0, -22);
    internal static readonly Vector2 BoardSize = new(1220, 640);

    /// <summary>The gold frame round whichever entry of a list is chosen.</summary>
    internal static readonly Color ChosenFrame = Palette.Gold;

    /// <summary>A full-screen board with a heading, under a layer named <paramref name="name"/>.</summary>
    internal static (GameObject Layer, GameObject Board) Screen(GameObject parent, string name, string heading, Color? color = null)
    {
        var layer = MenuUi.Layer(parent, name);
        var board = MenuUi.Board(layer, name + "Board", BoardPosition, BoardSize, color);
        MenuUi.Heading(board.GameObject, name + "Heading", heading, new Vector2(0, 272), new Vector2(640, 70), 46);
        return (layer, board.GameObject);
    }

    private const string BackCaption = "もどる";
    private const string CloseCaption = "とじる";

    /// <summary>A glossy picture button with a caption, bound to one named handler.</summary>
    internal static Button Entry(GameObject parent, string name, string caption, Sprite face, Vector2 position, Vector2 size, string handlerName, Action handler, float fontSize = 32)
    {
        var button = MenuUi.PictureButton(parent, name, face, position, size, caption, fontSize);
        button.OnClick(handlerName, handler);
        // The hub's return and close buttons are what Esc presses on their panels.
        if (caption is BackCaption or CloseCaption) button.GameObject.AddComponent<BackButton>();
        return button;
    }
}
