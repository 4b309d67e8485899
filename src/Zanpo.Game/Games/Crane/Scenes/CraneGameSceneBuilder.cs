using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Game.Content;
using Zanpo.Game.Games.Crane.Audio;
using Zanpo.Game.Games.Crane.Content;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.Crane.Scenes;

/// <summary>
/// "CraneGame": an arcade claw machine seen from the front. A pink cabinet with a marquee of
/// blinking bulbs, a glass front, the claw on its rail, a cushioned floor where the dolls pile
/// up, the exit chute at the left behind a low glass wall, and the attendant beside the machine
/// with the buttons and the tries above him.
/// </summary>
public static partial class CraneGameSceneBuilder
{
    private const float CameraSize = 9f;
    private static readonly Vector3 CameraSpot = new(0.5f, 3.5f, SceneKit2D.CameraDepth);

    // The machine's inside, in world units.
    public const float RailY = 10.6f;
    public const float FloorTop = -1.5f;
    private const float FloorThickness = 2f;
    public const float LeftWallInner = -14.9f;
    private const float LeftWallOuter = -15.5f;
    public const float DividerLeft = -12.2f;
    public const float DividerRight = -11.6f;
    public const float DividerTop = 3f;
    public const float RightWallInner = 9.6f;
    private const float RightWallOuter = 10.4f;
    public const float ChuteFloorTop = -4.2f;
    private const float ExitHeight = 1.4f;
    private const float CabinetBottom = -5.5f;

    // The dolls.
    public const float SmallDiameter = 0.9f;
    public const float MiddleDiameter = 1.7f;
    public const float LargeDiameter = 2.4f;
    /// <summary>The small dolls fall from high over the middle of the floor.</summary>
    private static readonly Vector3 SmallSpawn = new((RightWallInner + DividerRight) / 2, 7f, 0);
    private static readonly float[] MiddleSpawnX = { -7f, -2.5f, 2f, 6.5f };
    private static readonly float[] LargeSpawnX = { -5f, 3f };

    // The attendant and his close-up.
    private static readonly Vector3 StaffSpot = new(13.4f, CabinetBottom + 0.15f, 0);
    private static readonly Vector3 ConspireSpot = new(6.4f, 6.4f, 0);

    // Draw order, back to front.
    private const int WallOrder = -100, InsideOrder = -50, DollOrder = 10, ClawOrder = 20, ChuteOrder = 25, GlassOrder = 40, FrameOrder = 45, StaffOrder = 60;

    public static void Build(GameHost host)
    {
        var cam = SceneKit2D.MainCamera(host, CameraSize, Color.FromHex("#16113a"));
        cam.Transform.Position = CameraSpot;
        var fit = cam.GameObject.AddComponent<CraneGameCamera>();
        fit.defaultWidth = 16f;
        fit.defaultHeight = 9f;

        var managerObject = new GameObject(host, ZanpoDollState.ManagerName);
        managerObject.AddComponent<AudioSource>();
        var manager = managerObject.AddComponent<CreanGameSeanManager>();

        var machine = new GameObject(host, "craneMachine");
        manager.craneMachine = machine;
        BuildCabinet(host, machine);
        var exitFlash = BuildChute(host, machine, manager);
        manager.exitFlash = exitFlash;

        var crane = BuildClaw(host, machine, manager);
        BuildStaff(host, crane);

        manager.stageBGM = SceneKit2D.Sound(host, "stageBGM", null, CraneSounds.StageMusic, loop: true);
        crane.stageBGM = manager.stageBGM;
        crane.staffBGM = SceneKit2D.Sound(host, "staffBGM", null, CraneSounds.StaffMusic, active: false, loop: true);
        var bank = host.Service<AudioSystem>().Sounds;
        manager.yatta = bank.Get("chirp-happy");
        manager.getStaffVoice = bank.Get("chirp-surprised");
        manager.endVoice = bank.Get("chirp-sad");
        manager.endSE = bank.Get("gameover");
        manager.getSmallSE = bank.Get(CraneSounds.SmallPrize);
        manager.getMiddleSE = bank.Get(CraneSounds.MiddlePrize);
        manager.getLargeSE = bank.Get(CraneSounds.LargePrize);
        manager.compVoice = bank.Get("chirp-happy");
        manager.compSE = bank.Get(CraneSounds.Complete);

        var spawner = BuildSpawner(host);
        BuildCanvas(host, manager, crane, spawner);
    }

    // ---- the cabinet ----

    private static void BuildCabinet(GameHost host, GameObject machine)
    {
        // The arcade's wall shows only right of the cabinet, so only that strip is drawn.
        float viewRight = CameraSpot.X + CameraSize * 16f / 9f;
        Piece(host, machine, "arcadeWall", CraneSprites.Wall, (RightWallOuter + viewRight) / 2, CameraSpot.Y, (viewRight - RightWallOuter) / 32f, 2 * CameraSize / 18f, WallOrder);
        float insideLeft = LeftWallInner, insideRight = RightWallInner;
        Piece(host, machine, "machineInside", CraneSprites.Inside, (insideLeft + insideRight) / 2, (FloorTop + RailY) / 2, (insideRight - insideLeft) / 25f, (RailY - FloorTop) / 12f, InsideOrder);

        // Solid parts: the floor, the walls, the low glass wall in front of the chute, the chute's floor.
        Solid(host, machine, "floor", (DividerRight + RightWallInner) / 2, FloorTop - FloorThickness / 2, RightWallInner - DividerRight, FloorThickness, CraneSprites.Cushion, DollOrder - 1);
        Solid(host, machine, "leftWall", (LeftWallOuter + LeftWallInner) / 2, (CabinetBottom + RailY) / 2, LeftWallInner - LeftWallOuter, RailY - CabinetBottom, CraneSprites.Frame, FrameOrder);
        Solid(host, machine, "rightWall", (RightWallInner + RightWallOuter) / 2, (CabinetBottom + RailY) / 2, RightWallOuter - RightWallInner, RailY - CabinetBottom, CraneSprites.Frame, FrameOrder);
        Solid(host, machine, "dividerWall", (DividerLeft + DividerRight) / 2, (ChuteFloorTop + DividerTop) / 2, DividerRight - DividerLeft, DividerTop - ChuteFloorTop, CraneSprites.FrameLight.WithAlpha(0.75f), ChuteOrder + 1);
        Solid(host, machine, "chuteFloor", (LeftWallInner + DividerLeft) / 2, ChuteFloorTop - 0.5f, DividerLeft - LeftWallInner, 1f, CraneSprites.FrameDark, ChuteOrder - 2);
        // A lid over the machine so that nothing tumbles out over the top.
        Solid(host, machine, "ceiling", (LeftWallOuter + RightWallOuter) / 2, RailY + 0.5f, RightWallOuter - LeftWallOuter, 1f, CraneSprites.FrameDark, FrameOrder);

        // The cabinet under the floor, with its stripes and coin slot.
        Tint(host, machine, "cabinetFront", DividerRight - 0.02f, RightWallInner + 0.02f, CabinetBottom, FloorTop - 0.45f, CraneSprites.FrameDark, FrameOrder - 1);
        for (int i = 0; i < 3; i++)
            Tint(host, machine, "cabinetStripe" + i, DividerRight, RightWallInner, FloorTop - 1.1f - i * 1.1f, FloorTop - 0.8f - i * 1.1f, CraneSprites.FrameLight, FrameOrder);
        Tint(host, machine, "coinSlot", 4.4f, 5.6f, -4.6f, -3.1f, Color.FromHex("#2b2230"), FrameOrder + 1);
        Tint(host, machine, "coinSlotGlow", 4.85f, 5.15f, -4.3f, -3.4f, Palette.Gold, FrameOrder + 2);
        Tint(host, machine, "chuteBack", LeftWallInner, DividerLeft, ChuteFloorTop, FloorTop + 1f, Color.FromHex("#5a1e4a"), InsideOrder + 1);

        // The glass front and the glass of the prize door.
        // The glass: a few slanted reflections across the front (the pane itself is clear).
        (float X, float Width)[] streaks = { (-9.5f, 1.6f), (-8.2f, 0.5f), (5.8f, 1.1f) };
        for (int i = 0; i < streaks.Length; i++)
            Piece(host, machine, "glassFront" + i, CraneSprites.GlassStreak, streaks[i].X, (FloorTop + RailY) / 2, streaks[i].Width, (RailY - FloorTop) / 3f, GlassOrder);
        Piece(host, machine, "prizeDoorGlass", CraneSprites.Glass, (LeftWallInner + DividerLeft) / 2, (ChuteFloorTop + FloorTop) / 2, (DividerLeft - LeftWallInner) / 25f, (FloorTop - ChuteFloorTop) / 12f, GlassOrder);
        var sign = new GameObject(host, "exitSign", machine);
        sign.Transform.Position = new Vector3((LeftWallInner + DividerLeft) / 2, DividerTop - 0.4f, -0.2f);
        var signText = sign.AddComponent<WorldText>();
        signText.Text = "でぐち\n▼";
        signText.LineHeight = 0.55f;
        signText.Color = Palette.Gold;
        signText.Outline = CraneSprites.FrameDark;

        // The marquee: the name in lights over a pink board ringed with bulbs.
        const float bottom = RailY;
        Tint(host, machine, "marquee", LeftWallOuter, RightWallOuter, bottom, CameraSpot.Y + CameraSize, CraneSprites.Frame, FrameOrder);
        Tint(host, machine, "marqueeBand", LeftWallOuter + 0.4f, RightWallOuter - 0.4f, bottom + 0.3f, CameraSpot.Y + CameraSize - 0.3f, CraneSprites.FrameDark, FrameOrder + 1);
        var title = new GameObject(host, "marqueeTitle", machine);
        title.Transform.Position = new Vector3((LeftWallOuter + RightWallOuter) / 2, (bottom + CameraSpot.Y + CameraSize) / 2, -0.3f);
        var titleText = title.AddComponent<WorldText>();
        titleText.Text = "★ ざんぽ クレーンゲーム ★";
        titleText.LineHeight = 1.1f;
        titleText.Color = Color.FromHex("#fff36b");
        titleText.Outline = Color.FromHex("#7b1040");

        var lights = machine.AddComponent<MarqueeLights>();
        for (float x = LeftWallOuter + 0.3f; x <= RightWallOuter - 0.2f; x += 0.75f)
            lights.bulbs.Add(Bulb(host, machine, new Vector3(x, bottom + 0.15f, 0)));
        for (float y = FloorTop + 0.6f; y < RailY; y += 0.9f)
        {
            lights.bulbs.Add(Bulb(host, machine, new Vector3((LeftWallOuter + LeftWallInner) / 2, y, 0)));
            lights.bulbs.Add(Bulb(host, machine, new Vector3((RightWallInner + RightWallOuter) / 2, y, 0)));
        }

        // The rail the claw hangs from.
        Tint(host, machine, "rail", LeftWallInner, RightWallInner, RailY - 0.35f, RailY - 0.05f, CraneSprites.MetalDark, ClawOrder - 2);
    }

    private static SpriteRenderer Bulb(GameHost host, GameObject parent, Vector3 at)
    {
        var bulb = SceneKit2D.Sprite(host, "bulb", parent, CraneSprites.Bulb, at, FrameOrder + 3, scale: 0.42f);
        return bulb.GetComponent<SpriteRenderer>()!;
    }

    private static GameObject BuildChute(GameHost host, GameObject machine, CreanGameSeanManager manager)
    {
        var exit = new GameObject(host, "CraneExit", machine) { Tag = ZanpoDollState.ExitTag };
        exit.Transform.Position = new Vector3((LeftWallInner + DividerLeft) / 2, ChuteFloorTop + ExitHeight / 2, 0);
        var zone = exit.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(DividerLeft - LeftWallInner, ExitHeight);
        exit.AddComponent<CreanExitController>().gameSeanManager = manager;

        var flash = SceneKit2D.Sprite(host, "exitFlash", machine, CraneSprites.ExitGlow,
            new Vector3((LeftWallInner + DividerLeft) / 2, (ChuteFloorTop + FloorTop) / 2 + 0.3f, -0.1f), GlassOrder + 1);
        flash.Transform.LocalScale = new Vector3((DividerLeft - LeftWallInner + 0.6f) / 4f, (FloorTop - ChuteFloorTop + 1f) / 3f, 1);
        flash.SetActive(false);
        return flash;
    }

    // ---- helpers ----

    /// <summary>A picture stretched to <paramref name="width"/> × <paramref name="height"/> of its own size, centred at (x, y).</summary>
    private static GameObject Piece(GameHost host, GameObject parent, string name, Sprite sprite, float x, float y, float width, float height, int order)
    {
        var go = SceneKit2D.Sprite(host, name, parent, sprite, new Vector3(x, y, 0), order);
        go.Transform.Position = new Vector3(x, y, 0);
        go.Transform.LocalScale = new Vector3(width, height, 1);
        return go;
    }

    /// <summary>A tinted rectangle from (left, bottom) to (right, top).</summary>
    private static GameObject Tint(GameHost host, GameObject parent, string name, float left, float right, float bottom, float top, Color color, int order)
    {
        var go = Piece(host, parent, name, CraneSprites.Square, (left + right) / 2, (bottom + top) / 2, right - left, top - bottom, order);
        go.GetComponent<SpriteRenderer>()!.Color = color;
        return go;
    }

    /// <summary>A solid, unmoving box the dolls rest on or bounce off, drawn in one colour.</summary>
    private static GameObject Solid(GameHost host, GameObject parent, string name, float x, float y, float width, float height, Color color, int order)
    {
        var go = Piece(host, parent, name, CraneSprites.Square, x, y, width, height, order);
        go.GetComponent<SpriteRenderer>()!.Color = color;
        // Thick enough that no doll passes through between steps, so the dolls are not swept
        // against it: a settling pile would pay for that at every touch.
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Static;
        body.ContinuousCollision = false;
        // The collider is in the picture's units: one unit, stretched by the scale to the box.
        go.AddComponent<BoxCollider2D>().Size = Vector2.One;
        return go;
    }
}
