using Zanpo.Engine.UI;
using Zanpo.Game.Ads;
using Zanpo.Game.Content;

namespace Zanpo.Game.Scenes;

/// <summary>The board a game that is not built yet shows: its name, a note, and a way home.</summary>
public static class ComingSoonScene
{
    public const string Note = "このゲームはじゅんびちゅうです";
    public const string BackCaption = "タイトルへもどる";

    public static void Build(GameHost host, string displayName)
    {
        var cam = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 1.6f, -5f);
        cam.Transform.LookAt(new Vector3(0, 1.2f, 0));
        cam.AddComponent<Camera>().ClearMode = ClearMode.Sky;
        var light = new GameObject(host, "Directional Light");
        light.Transform.Rotation = MathUtil.Euler(50, -30, 0);
        light.AddComponent<Light>();
        var ground = ZanpoFigure.Part(new GameObject(host, "Stage"), "ground", PrimitiveShape.Plane, Vector3.Zero, Vector3.One, Palette.Grass);
        ground.Transform.LocalScale = new Vector3(3, 1, 3);
        var zanpo = ZanpoFigure.Build(host, "Zanpo");
        // Beside the board, which stands left of centre, rather than behind its edge.
        zanpo.Transform.Position = new Vector3(3.2f, 0, 0);
        zanpo.Transform.Rotation = MathUtil.Euler(0, 200, 0);

        var canvas = UiFactory.Canvas(host, "Canvas");
        var board = UiFactory.Panel(canvas, "ComingSoonBoard", new Vector2(-160, 30), new Vector2(760, 420), Palette.Panel, 36);
        board.Outline = Palette.Wood;
        board.OutlineWidth = 8;
        UiFactory.Label(board.GameObject, "gameNameText", displayName, new Vector2(0, 120), new Vector2(700, 90), 56, Palette.Text);
        UiFactory.Label(board.GameObject, "noteText", Note, new Vector2(0, 20), new Vector2(700, 60), 36, Palette.Text);
        UiFactory.Button(board.GameObject, "BackToTitle", BackCaption, new Vector2(0, -110), new Vector2(420, 100), Palette.ButtonBlue,
            // Home only moves between scenes: an ad when one is ready, and home either way.
            () => AdPatterns.AdIfReady(host, () => host.Scenes.LoadScene(GameScenes.Title)), handlerName: "BackToTitle", fontSize: 38);
    }
}
