/*
 * Creates the push-pop scene's objects and wires them together through fields of two components,
 * the manager and the controller. Build fills the manager's lists, then makes the board, the
 * spawner, the controller, the sounds and the dancing figure, and ends with PushPopCanvas, which
 * reads those lists and binds buttons to both components. BuildFront and BuildSpawner take their
 * places from the same SpotGrid, so bubbles and sockets line up. Bubbles, cubes and particle
 * bursts are only described here, as templates whose functions run when one is instantiated.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.PushPop.Audio;
using Zanpo.Game.Games.PushPop.Content;

namespace Zanpo.Game.Games.PushPop.Scenes;

/// <summary>
/// "PushZanpo": a pastel room with a 6×6 bubble board facing the player, the start screen with
/// the three pop sounds to choose from, the clock, score, combo and fever gauge over the board,
/// the clear text and the result with the dancing Zanpo and the coins.
/// </summary>
public static class PushPopSceneBuilder
{
    public const string Title = "プッシュポップ！";
    public const string StartCaption = "スタート";
    public const string RuleCaption = "あそびかた";
    public const string RuleCloseCaption = "とじる";
    public const string RuleBody = "ゆびを おしたまま すべらせて\nバブルを ぜんぶ おそう！\n\nおなじ いろを つづけて おすと コンボ 20てん\nいろが かわると 5てん\nコンボで ゲージが たまると フィーバー！\nフィーバーちゅうは じかんが とまるよ";
    public const string FeverCaption = "フィーバー！";
    public const string RetryCaption = "もういちど";
    public const string BonusCaption = "どうがで ボーナス";
    public const string HomeCaption = "タイトルへ";
    /// <summary>
    /// Shown on the sound buttons in this order, so entry 0 belongs to the controller's Sound1 and
    /// entry 2 to Sound3.
    /// </summary>
    public static readonly string[] SoundCaptions = { "ぷちっ", "ぽんっ", "ぱちっ" };

    /// <summary>
    /// An index means the same colour here, in BubbleColors and in the materials made from it, and
    /// the manager's per-colour lists take their length from this array. A new colour therefore
    /// needs an entry at the same position in both arrays.
    /// </summary>
    public static readonly string[] ColorTags = { "PopRed", "PopBlue", "PopYellow", "PopGreen", "PopPurple" };
    public const string CubeTag = "PopCube";
    private static readonly Color[] BubbleColors =
    {
        Color.FromHex("#ff5f7e"), Color.FromHex("#42a5ff"), Color.FromHex("#ffd23f"), Color.FromHex("#4fd97a"), Color.FromHex("#b07cff"),
    };
    private static readonly Color CubeColor = Color.FromHex("#ffb627");

    private const int Columns = 6, Rows = 6;
    /// <summary>World units between bubble centres; bubbles are 0.96 across.</summary>
    private const float Pitch = 1.02f;
    private static readonly Vector3 BoardCentre = new(0f, -0.55f, 0f);
    /// <summary>The bubbles stand this far in front of the board's face.</summary>
    private const float BubbleDepth = -0.35f;
    private static readonly Vector3 CameraSpot = new(0f, 0f, -8.6f);
    private const float CameraFieldOfView = 60f;
    /// <summary>
    /// The plate's edge is 6.7 / 2 = 3.35 from its centre. The outermost bubble centres are at 2.55
    /// and reach 3.03, so the grid fits inside the rim.
    /// </summary>
    private const float PlateSize = 6.7f, PlateDepth = 0.45f, RimWidth = 0.28f;

    private static readonly Color Background = Color.FromHex("#ffe9f3");
    private static readonly Color PlateColor = Color.FromHex("#7fd6e8");
    private static readonly Color RimColor = Color.FromHex("#ffffff");
    private static readonly Color SocketColor = Color.FromHex("#5bbfd6");
    private static readonly Color BackColor = Color.FromHex("#f5a6c8");
    private static readonly Color TextDark = Color.FromHex("#5a2d4a");

    public static void Build(GameHost host)
    {
        var camObj = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        camObj.Transform.Position = CameraSpot;
        var cam = camObj.AddComponent<Camera>();
        cam.FieldOfView = CameraFieldOfView;
        cam.ClearMode = ClearMode.SolidColor;
        cam.BackgroundColor = Background;
        var light = new GameObject(host, "Directional Light");
        light.Transform.Rotation = MathUtil.Euler(35, 20, 0);
        light.AddComponent<Light>().Intensity = 1.15f;

        var manager = new GameObject(host, "GameSceneManager").AddComponent<PushPopGamesceneManager>();
        manager.colorTagList = ColorTags.ToList();
        // The tags are used just for their count: each list gets one entry per colour, so an index
        // into ColorTags is valid in both.
        manager.comboList = ColorTags.Select(_ => false).ToList();
        manager.remainBobunList = ColorTags.Select(_ => 0).ToList();
        manager.remainCount = PushPopGamesceneManager.BoardSize;
        // Must be filled before PushPopCanvas.Build, which takes the gauge's first sprite from it.
        manager.feverGaugeList = PushPopSprites.Gauges.ToList();

        BuildRoom(host);
        // Back, front and spawner are children of popObj, so moving or scaling it carries the
        // whole board along, and their own positions are offsets from BoardCentre.
        var popObj = new GameObject(host, "popObj");
        popObj.Transform.Position = BoardCentre;
        manager.popObj = popObj;
        manager.popBack = BuildBack(host, popObj);
        manager.popFront = BuildFront(host, popObj);
        manager.popSpawnGene = BuildSpawner(host, popObj, manager);

        var finger = new GameObject(host, "PushPopController");
        finger.AddComponent<AudioSource>();
        var controller = finger.AddComponent<PushPopController>();
        controller.gMana = manager;
        controller.hitParticle = BurstTemplate("hitParticle", Color.FromHex("#ffffff"), 18, 4.5f);
        // The fever burst is denser and faster: 26 particles at speeds from 3 to 6, against 18 at
        // 2.25 to 4.5.
        controller.feverHitParticle = BurstTemplate("feverHitParticle", Color.FromHex("#ffe14d"), 26, 6f);
        var bank = host.Service<AudioSystem>().Sounds;
        // Sound names become clips here once, in the order of PushPopSounds.Pops, and that order
        // decides which clip an index into the list picks.
        controller.hitSoudList = PushPopSounds.Pops.Select(bank.Get).ToList();

        // Both tracks exist from the start, but the fever one is not set to play on enable, so it
        // stays silent until it is started explicitly.
        manager.gameBGM = Music(host, "gameBGM", PushPopSounds.Music, playing: true);
        manager.feverBGM = Music(host, "feverBGM", PushPopSounds.FeverMusic, playing: false);
        var voice = new GameObject(host, "feverVoice").AddComponent<AudioSource>();
        voice.Clip = bank.Get(PushPopSounds.FeverCall);
        manager.feverVoice = voice;
        manager.winSE = Zanpo.Game.Scenes.SceneKit2D.Sound(host, "winSE", null, "clear", active: false);

        var dance = ZanpoFigure.Build(host, "danceZanpo");
        dance.AddComponent<DanceZanpo>();
        dance.SetActive(false);
        manager.danceZanpo = dance;

        PushPopCanvas.Build(host, manager, controller);
    }

    private static void BuildRoom(GameHost host)
    {
        var room = new GameObject(host, "room");
        var wall = ZanpoFigure.Part(room, "wall", PrimitiveShape.Cube, new Vector3(0, 0, 6), new Vector3(40, 24, 0.5f), Color.FromHex("#f7b8d2"));
        (float X, float Y, float Size, string Hex)[] dots =
        {
            (-7.5f, 3.2f, 2.2f, "#ff8fbf"), (7.8f, 2.6f, 2.8f, "#8fd8ff"), (-8.2f, -3.4f, 2.6f, "#9fe89a"), (8.4f, -3.8f, 2.0f, "#ffe070"),
            (-5.6f, -0.4f, 1.2f, "#c7a8ff"), (5.8f, 0.2f, 1.4f, "#ffb38a"),
        };
        // The dots are children of a wall scaled 40 by 24 by 0.5, so positions and sizes are
        // divided by 40 and 24 to come out in world units: -7.5 / 40 = -0.1875, which the wall's
        // scale turns back into -7.5. Resizing the wall without these divisors would shift the
        // dots and squash them into ovals. In depth, -0.6 becomes -0.3, just in front of the
        // wall's face at -0.25.
        for (int i = 0; i < dots.Length; i++)
            ZanpoFigure.Part(wall, "dot" + i, PrimitiveShape.Sphere, new Vector3(dots[i].X / 40f, dots[i].Y / 24f, -0.6f),
                new Vector3(dots[i].Size / 40f, dots[i].Size / 24f, 0.4f), Color.FromHex(dots[i].Hex));
    }

    private static GameObject BuildBack(GameHost host, GameObject parent)
    {
        var back = new GameObject(host, "popBack", parent);
        // Lies behind the plate, whose rear is at 0.225 while this one's front is at 0.35. Shifted
        // right and down, its edge reaches 3.73 on those sides against the rim's 3.49, so it shows
        // there like a shadow.
        back.Transform.LocalPosition = new Vector3(0.18f, -0.18f, 0.5f);
        ZanpoFigure.Part(back, "backPlate", PrimitiveShape.Cube, Vector3.Zero, new Vector3(PlateSize + 0.4f, PlateSize + 0.4f, 0.3f), BackColor);
        return back;
    }

    /// <summary>
    /// The board's face. It rests at the flip's Euler (90, 0, 0) and scale 60, so its visual sits
    /// in a child that undoes both: the plate is built in world units, facing the camera.
    /// </summary>
    private static GameObject BuildFront(GameHost host, GameObject parent)
    {
        var front = new GameObject(host, "popFront", parent);
        front.Transform.LocalRotation = MathUtil.Euler(PushPopGamesceneManager.FrontRest);
        front.Transform.LocalScale = new Vector3(PushPopGamesceneManager.FrontFull);
        var face = new GameObject(host, "boardFace", front);
        // Rotation and scale are both derived from FrontRest and FrontFull, so changing either
        // constant leaves the resting board looking the same. Any later turn or scaling of front
        // still carries over to the face.
        face.Transform.LocalRotation = Quaternion.Inverse(MathUtil.Euler(PushPopGamesceneManager.FrontRest));
        face.Transform.LocalScale = new Vector3(1f / PushPopGamesceneManager.FrontFull);
        ZanpoFigure.Part(face, "plate", PrimitiveShape.Cube, Vector3.Zero, new Vector3(PlateSize, PlateSize, PlateDepth), PlateColor);
        float edge = PlateSize / 2f;
        // Each rim bar is 0.1 deeper than the plate and shifted 0.05 towards the camera, so its
        // rear is flush at 0.225 and its front stands 0.1 proud at -0.325. The bars are longer
        // than the plate by RimWidth, which closes the corners.
        ZanpoFigure.Part(face, "rimTop", PrimitiveShape.Cube, new Vector3(0, edge, -0.05f), new Vector3(PlateSize + RimWidth, RimWidth, PlateDepth + 0.1f), RimColor);
        ZanpoFigure.Part(face, "rimBottom", PrimitiveShape.Cube, new Vector3(0, -edge, -0.05f), new Vector3(PlateSize + RimWidth, RimWidth, PlateDepth + 0.1f), RimColor);
        ZanpoFigure.Part(face, "rimLeft", PrimitiveShape.Cube, new Vector3(-edge, 0, -0.05f), new Vector3(RimWidth, PlateSize + RimWidth, PlateDepth + 0.1f), RimColor);
        ZanpoFigure.Part(face, "rimRight", PrimitiveShape.Cube, new Vector3(edge, 0, -0.05f), new Vector3(RimWidth, PlateSize + RimWidth, PlateDepth + 0.1f), RimColor);
        int i = 0;
        foreach (var spot in SpotGrid())
        {
            // Centred on the plate's front face at z = -0.225; the quarter turn below points the
            // cylinder's axis at the camera, so it is seen as a disc.
            var socket = ZanpoFigure.Part(face, "socket" + i++, PrimitiveShape.Cylinder, new Vector3(spot.X, spot.Y, -PlateDepth / 2f), new Vector3(0.98f, 0.02f, 0.98f), SocketColor);
            socket.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
        }
        return front;
    }

    /// <summary>
    /// Yields the spots row by row from the top left, centred on zero. Row 0, column 0 gives (-2.5
    /// * 1.02, 2.5 * 1.02) = (-2.55, 2.55), and the last spot is (2.55, -2.55). Sockets and spawn
    /// points are numbered in this order.
    /// </summary>
    private static IEnumerable<Vector2> SpotGrid()
    {
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++)
                yield return new Vector2((col - (Columns - 1) / 2f) * Pitch, ((Rows - 1) / 2f - row) * Pitch);
    }

    /// <summary>The spawner stands still in front of the board (scale 60, as the bubbles' 0.016 expects) with its 36 spots as children.</summary>
    private static PopSpawnGenarator BuildSpawner(GameHost host, GameObject parent, PushPopGamesceneManager manager)
    {
        var spawner = new GameObject(host, "popSpawnGene", parent);
        // The offset counts from the plate's centre, so the bubble centres end up 0.125 nearer the
        // camera than the sockets at -0.225.
        spawner.Transform.LocalPosition = new Vector3(0, 0, BubbleDepth);
        spawner.Transform.LocalScale = new Vector3(PushPopGamesceneManager.FrontFull);
        int i = 0;
        foreach (var spot in SpotGrid())
        {
            var point = new GameObject(host, "spawnPos" + i++, spawner);
            // Dividing by 60 cancels the spawner's scale: 2.55 is stored as 0.0425 and comes out
            // as 2.55 again, level with its socket.
            point.Transform.LocalPosition = new Vector3(spot.X, spot.Y, 0) / PushPopGamesceneManager.FrontFull;
        }
        var gene = spawner.AddComponent<PopSpawnGenarator>();
        gene.gMana = manager;
        // Made once outside the template, so the bubbles share one list of materials and do not
        // create their own. Each glows with 12 percent of its colour.
        var materials = BubbleColors.Select((c, k) => new Material("bubble" + k, c) { Emission = Color.Lerp(Color.Black, c, 0.12f) }).ToList();
        gene.popTemplate = new Template("Bobun", h =>
        {
            var bubble = new GameObject(h, "Bobun");
            var r = bubble.AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Sphere;
            // A bubble starts in the first colour and without a tag. PopState receives materials
            // and tags in the same order, so a single index gives a matching pair.
            r.Material = materials[0];
            bubble.AddComponent<SphereCollider>();
            var state = bubble.AddComponent<PopState>();
            state.colorList = materials;
            state.tagList = ColorTags.ToList();
            state.gMana = manager;
            // Placed at the upper left on the camera's side, in the bubble's own units, so the
            // highlight grows and shrinks with it.
            var shine = ZanpoFigure.Part(bubble, "shine", PrimitiveShape.Sphere, new Vector3(-0.18f, 0.2f, -0.36f), new Vector3(0.26f, 0.2f, 0.12f), Color.White);
            // Replaces the part's own material with the shared unlit one, so the highlight stays
            // white whatever the scene's light does.
            shine.GetComponent<MeshRenderer>()!.Material = ShineMaterial;
            return bubble;
        });
        var cubeMaterial = new Material("popCube", CubeColor) { Emission = Color.Lerp(Color.Black, CubeColor, 0.25f) };
        gene.cubeTemplate = new Template("PopCube", h =>
        {
            // The cube has one fixed tag, set here, which is not in ColorTags and so keeps it
            // apart from the five bubble colours.
            var cube = new GameObject(h, "PopCube") { Tag = CubeTag };
            var r = cube.AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Cube;
            r.Material = cubeMaterial;
            cube.AddComponent<BoxCollider>();
            cube.AddComponent<PopCubeState>().gMana = manager;
            ZanpoFigure.Part(cube, "star", PrimitiveShape.Sphere, new Vector3(0, 0, -0.5f), new Vector3(0.35f, 0.35f, 0.05f), Color.FromHex("#fff6c2"));
            return cube;
        });
        return gene;
    }

    private static readonly Material ShineMaterial = new("bubbleShine", Color.White) { Unlit = true };

    /// <summary>
    /// Describes a one-shot burst: the particles live 0.45 seconds, shrink from 0.28 to 0.05 and
    /// fade to transparent. The function runs again for each instance, so bursts share no emitter.
    /// </summary>
    private static Template BurstTemplate(string name, Color color, int count, float speed) => new(name, h =>
    {
        var go = new GameObject(h, name);
        var e = go.AddComponent<ParticleEmitter>();
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
        e.Count = count;
        e.Loop = false;
        e.Lifetime = 0.45f;
        e.SpeedMin = speed * 0.5f;
        e.SpeedMax = speed;
        e.StartSize = 0.28f;
        e.EndSize = 0.05f;
        e.Gravity = 6f;
        e.PlayOnEnable = true;
        return go;
    });

    /// <summary>
    /// The playing flag only decides whether the source starts by itself; looping and the music
    /// mark are set either way.
    /// </summary>
    private static AudioSource Music(GameHost host, string name, string sound, bool playing)
    {
        var source = new GameObject(host, name).AddComponent<AudioSource>();
        source.Clip = host.Service<AudioSystem>().Sounds.Get(sound);
        source.Loop = true;
        source.MusicSource = true;
        if (playing) source.PlayOnEnable = true;
        return source;
    }
}
