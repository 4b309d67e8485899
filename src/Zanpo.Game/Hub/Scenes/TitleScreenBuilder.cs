/*
 * Builds the hub's title layer on the canvas from a sunburst picture and three outlined labels,
 * then hands that layer to the Title component. No input is read here: Title.Update hides the
 * layer on the first pointer release and shows the next panel.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Content;

namespace Zanpo.Game.Hub.Scenes;

internal static class TitleScreenBuilder
{
    public const string GameTitle = "ざんぽ";
    public const string Subtitle = "ミニゲームコレクション";
    public const string TapToStart = "タップしてスタート！";

    /// <summary>The title screen: the name on a sunburst and a blinking call to tap; the first release anywhere closes it.</summary>
    internal static void Build(HubParts hub)
    {
        var layer = MenuUi.Layer(hub.Canvas, "title");
        MenuUi.Picture(layer, "sunburst", HubSprites.Sunburst(), new Vector2(-330, 170), new Vector2(560, 560));
        var name = UiFactory.Label(layer, "titleText", GameTitle, new Vector2(-330, 205), new Vector2(600, 170), 150, Palette.Gold);
        name.Outline = Palette.ZanpoHair;
        name.OutlineWidth = 8;
        var sub = UiFactory.Label(layer, "subtitleText", Subtitle, new Vector2(-330, 85), new Vector2(600, 64), 46, Color.White);
        sub.Outline = Palette.ZanpoHair;
        sub.OutlineWidth = 4;
        var tap = UiFactory.Label(layer, "tapText", TapToStart, new Vector2(0, -272), new Vector2(800, 80), 52, Color.White);
        tap.Outline = Palette.ZanpoHair;
        tap.OutlineWidth = 5;
        tap.GameObject.AddComponent<BlinkingText>();
        // Title.Update hides the object held in this field; were it left null, the first tap would
        // still open the next panel with the title left showing.
        hub.Title.title = layer;
    }
}
