using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;
using Zanpo.Game.Audio;
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub.Scenes;

/// <summary>
/// The hub, "Title Scene": a sunny lawn where Zanpo is chased by a demon and a zombie, under the
/// canvas "Canvas" that carries <see cref="Title"/>. The canvas holds, bottom to top: the title
/// screen, play-select with its ten previews, the mini-game panel, the chase menu (rules, course
/// map, difficulty panels, shop, skins and camera), the oni-hunt map and weapon panel, the sumo
/// panels, the million-coin bonus and the music buttons. Objects carry the names of the fields
/// that refer to them; buttons carry the name of the handler they call.
/// </summary>
public static partial class TitleSceneBuilder
{
    public const string GameTitle = "ざんぽ";
    public const string Subtitle = "ミニゲームコレクション";
    public const string TapToStart = "タップしてスタート！";

    /// <summary>Where a full-screen board of the hub sits and how big it is.</summary>
    internal static readonly Vector2 BoardPosition = new(0, -22);
    internal static readonly Vector2 BoardSize = new(1220, 640);

    /// <summary>What the parts of the hub share while it is built.</summary>
    internal sealed class Hub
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

    public static void Build(GameHost host)
    {
        BuildStage(host);

        BuildMusic(host);

        var canvas = UiFactory.Canvas(host, "Canvas");
        canvas.AddComponent<AudioSource>();
        var title = canvas.AddComponent<Title>();
        title.titleClip = HubSounds.Get(host, HubSounds.Tap);
        title.enterClip = HubSounds.Get(host, HubSounds.Enter);
        title.voice1 = HubSounds.Get(host, HubSounds.TitleGreeting);
        title.skinVoice1 = HubSounds.Get(host, HubSounds.SkinGreeting);
        title.itemVoice1 = HubSounds.Get(host, HubSounds.ShopGreeting);

        var hub = new Hub { Host = host, Canvas = canvas, Title = title };
        BuildTitleScreen(hub);
        BuildPlaySelect(hub);
        BuildMiniGames(hub);
        BuildChaseMenu(hub);
        BuildOniTaiji(hub);
        BuildSumou(hub);
        BuildBonus(hub);
        BuildMusicButtons(hub);
        BuildCharactorList(host);
    }

    /// <summary>The 3D backdrop: sky, lawn, trees, Zanpo bouncing and two chasers running in place.</summary>
    private static void BuildStage(GameHost host)
    {
        var cam = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 2.2f, -6.5f);
        cam.Transform.LookAt(new Vector3(0, 1.4f, 0));
        cam.AddComponent<Camera>().ClearMode = ClearMode.Sky;
        var light = new GameObject(host, "Directional Light");
        light.Transform.Rotation = MathUtil.Euler(45, -35, 0);
        light.AddComponent<Light>().Intensity = 1.1f;

        var stage = new GameObject(host, "Stage");
        ZanpoFigure.Part(stage, "ground", PrimitiveShape.Plane, new Vector3(0, 0, 6), new Vector3(6, 1, 4), Palette.Grass);
        ZanpoFigure.Part(stage, "path", PrimitiveShape.Plane, new Vector3(0, 0.01f, 3), new Vector3(6, 1, 0.25f), Color.FromHex("#e8d9a8"));
        (float x, float z, float s)[] trees = { (-6.5f, 6, 1.2f), (-3.5f, 10, 1.5f), (4.5f, 9, 1.3f), (7.5f, 5, 1.1f), (0.5f, 14, 1.6f) };
        foreach (var (x, z, s) in trees)
        {
            var tree = new GameObject(host, "tree", stage);
            tree.Transform.Position = new Vector3(x, 0, z);
            tree.Transform.LocalScale = new Vector3(s);
            ZanpoFigure.Part(tree, "trunk", PrimitiveShape.Cylinder, new Vector3(0, 0.7f, 0), new Vector3(0.35f, 0.7f, 0.35f), Palette.Wood);
            ZanpoFigure.Part(tree, "leaves", PrimitiveShape.Sphere, new Vector3(0, 2.1f, 0), new Vector3(1.9f, 1.7f, 1.9f), Color.FromHex("#4fa83a"));
        }

        var zanpo = SkinFigures.Build(host, "Zanpo", Skin.Zanpo, stage);
        zanpo.Transform.Position = new Vector3(1.0f, 0, 0.2f);
        zanpo.Transform.Rotation = MathUtil.Euler(0, 215, 0);
        zanpo.AddComponent<TitleSpin>();

        var oni = SkinFigures.Build(host, "Akaoni", Skin.Akaoni, stage, chaser: true);
        oni.Transform.Position = new Vector3(3.9f, 0, 2.4f);
        oni.Transform.Rotation = MathUtil.Euler(0, 235, 0);
        oni.AddComponent<TitleRunner>().phase = 0.4f;

        var zombie = SkinFigures.Build(host, "Zombie", Skin.Zombie, stage, chaser: true);
        zombie.Transform.Position = new Vector3(4.2f, 0, -1.3f);
        zombie.Transform.Rotation = MathUtil.Euler(0, 250, 0);
        zombie.AddComponent<TitleRunner>().phase = 1.3f;
    }

    /// <summary>The title music: a looping music source that follows the music switch.</summary>
    private static void BuildMusic(GameHost host)
    {
        var bgm = new GameObject(host, "BGM");
        var source = bgm.AddComponent<AudioSource>();
        source.Clip = HubSounds.Get(host, HubSounds.Music);
        source.Loop = true;
        source.MusicSource = true;
        source.Volume = 0.6f;
        source.PlayOnEnable = true;
        bgm.AddComponent<AudioPlayContrroler>();
    }

    /// <summary>The music buttons at the top right, over every panel; the one matching the switch shows.</summary>
    private static void BuildMusicButtons(Hub hub)
    {
        var title = hub.Title;
        var bgm = RoundIconButton(hub.Canvas, "bgmButton", HubSprites.MusicNote(muted: false), new Vector2(-60, -52), 84);
        bgm.OnClick(nameof(Title.AudioSoundNotPlay), title.AudioSoundNotPlay);
        var mute = RoundIconButton(hub.Canvas, "muteButton", HubSprites.MusicNote(muted: true), new Vector2(-60, -52), 84);
        mute.OnClick(nameof(Title.AudioSoundPlay), title.AudioSoundPlay);
        title.bgmButton = bgm.GameObject;
        title.muteButton = mute.GameObject;
        bgm.GameObject.SetActive(Title.isBGM);
        mute.GameObject.SetActive(!Title.isBGM);
        foreach (var user in hub.MusicButtonUsers) user(bgm.GameObject, mute.GameObject);
    }

    /// <summary>A round white button at the top right with a picture on it.</summary>
    private static Button RoundIconButton(GameObject parent, string name, Sprite icon, Vector2 position, float size)
    {
        var back = UiFactory.Panel(parent, name, position, new Vector2(size, size), Color.White.WithAlpha(0.9f), size / 2, anchor: new Vector2(1, 1));
        back.Outline = Palette.Wood;
        back.OutlineWidth = 4;
        MenuUi.Picture(back.GameObject, "icon", icon, Vector2.Zero, new Vector2(size * 0.75f, size * 0.75f));
        return back.GameObject.AddComponent<Button>();
    }

    /// <summary>The characters kept through scene loads: made once, the first time the hub is built.</summary>
    private static void BuildCharactorList(GameHost host)
    {
        if (host.FindComponent<CharactorList>(includeInactive: true) is not null) return;
        var keeper = new GameObject(host, "CharactorList");
        var list = keeper.AddComponent<CharactorList>();
        foreach (var skin in Enum.GetValues<Skin>())
        {
            var figure = SkinFigures.Build(host, "charactorList" + (int)skin, skin, keeper);
            figure.SetActive(false);
            list.charactorList.Add(figure);
        }
    }

    /// <summary>A full-screen board with a heading, under a layer named <paramref name="name"/>.</summary>
    internal static (GameObject Layer, GameObject Board) Screen(GameObject parent, string name, string heading, Color? color = null)
    {
        var layer = MenuUi.Layer(parent, name);
        var board = MenuUi.Board(layer, name + "Board", BoardPosition, BoardSize, color);
        MenuUi.Heading(board.GameObject, name + "Heading", heading, new Vector2(0, 272), new Vector2(640, 70), 46);
        return (layer, board.GameObject);
    }

    /// <summary>A glossy picture button with a caption, bound to one named handler.</summary>
    internal static Button Entry(GameObject parent, string name, string caption, Sprite face, Vector2 position, Vector2 size, string handlerName, Action handler, float fontSize = 32)
    {
        var button = MenuUi.PictureButton(parent, name, face, position, size, caption, fontSize);
        button.OnClick(handlerName, handler);
        return button;
    }
}

/// <summary>Sways the title figure from side to side and hops, so the title feels alive.</summary>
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

/// <summary>Bobs a figure up and down quickly, leaning forward, as if running on the spot.</summary>
public sealed class TitleRunner : Component
{
    public float phase;
    private Vector3 home;
    private float baseYaw;

    protected override void Start()
    {
        home = Transform.Position;
        baseYaw = Transform.EulerAngles.Y;
    }

    protected override void Update()
    {
        float t = Time.Time * 7f + phase;
        Transform.Position = home + new Vector3(0, MathF.Abs(MathF.Sin(t)) * 0.22f, 0);
        Transform.Rotation = MathUtil.Euler(8, baseYaw + MathF.Sin(t * 0.5f) * 6f, MathF.Sin(t) * 4f);
    }
}
