using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub.Scenes;

/// <summary>
/// The title scene: the game's name over Zanpo on a sunny lawn, and a board of every game in the
/// scene table so each one can be opened.
/// </summary>
public static class TitleSceneBuilder
{
    public const string GameTitle = "ざんぽ";
    public const string Subtitle = "ミニゲームコレクション";

    public static void Build(GameHost host)
    {
        var cam = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 2.2f, -6.5f);
        cam.Transform.LookAt(new Vector3(0, 1.4f, 0));
        cam.AddComponent<Camera>().ClearMode = ClearMode.Sky;
        var light = new GameObject(host, "Directional Light");
        light.Transform.Rotation = MathUtil.Euler(45, -35, 0);
        light.AddComponent<Light>().Intensity = 1.1f;
        var ground = ZanpoFigure.Part(new GameObject(host, "Stage"), "ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(4, 1, 4), Palette.Grass);
        ground.Name = "ground";
        var zanpo = ZanpoFigure.Build(host, "Zanpo");
        zanpo.Transform.Position = new Vector3(-2.6f, 0, 0);
        zanpo.Transform.Rotation = MathUtil.Euler(0, 160, 0);
        zanpo.AddComponent<TitleSpin>();

        var canvas = UiFactory.Canvas(host, "Canvas");
        var title = UiFactory.Label(canvas, "titleText", GameTitle, new Vector2(-330, 230), new Vector2(560, 150), 120, Palette.Gold);
        title.Outline = Palette.ZanpoHair;
        title.OutlineWidth = 6;
        var sub = UiFactory.Label(canvas, "subtitleText", Subtitle, new Vector2(-330, 135), new Vector2(560, 60), 40, Color.White);
        sub.Outline = Palette.ZanpoHair;

        var board = UiFactory.Panel(canvas, "playSelect", new Vector2(290, -10), new Vector2(640, 660), Palette.Panel.WithAlpha(0.92f), 28);
        board.Outline = Palette.Wood;
        board.OutlineWidth = 6;
        var games = GameScenes.Table.Where(t => t.Scene != GameScenes.Title).ToList();
        for (int i = 0; i < games.Count; i++)
        {
            var (scene, display) = games[i];
            int col = i % 2, row = i / 2;
            var pos = new Vector2(-155 + col * 310, 285 - row * 58);
            var color = col == 0 ? Palette.ButtonBlue : Palette.ButtonGreen;
            UiFactory.Button(board.GameObject, scene, display, pos, new Vector2(296, 50), color,
                () => host.Scenes.LoadScene(scene), handlerName: scene, fontSize: 24);
        }
    }
}

/// <summary>Turns the title figure slowly from side to side, so the title feels alive.</summary>
public sealed class TitleSpin : Component
{
    private float baseYaw;

    protected override void Start() => baseYaw = Transform.EulerAngles.Y;

    protected override void Update()
    {
        float t = Time.Time;
        Transform.Rotation = MathUtil.Euler(0, baseYaw + MathF.Sin(t * 0.8f) * 25f, 0);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, MathF.Abs(MathF.Sin(t * 2.4f)) * 0.15f, p.Z);
    }
}
