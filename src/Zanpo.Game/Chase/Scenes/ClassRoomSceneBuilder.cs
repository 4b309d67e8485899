/*
 * Builds the classroom course and describes it to the shared course code. BuildCourse lays out the
 * room first, with ClassRoomPieces making its shell, front, back and desks through one CourseKit.
 * Layout then gives the spawn, goal, key, coin and chaser spots that CoursePlay.Build and
 * CourseCast.Build work from. The cast comes last because it ties the hero and chasers to the
 * goal, labels and retry screen in the play parts. Room and layout share the size constants but no
 * check links them, so moved furniture needs its spots looked at again.
 */
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// "SchoolCrassRoom": one big classroom with a wooden floor, the blackboard and the teacher's
/// desk at the front, four rows of five desks with their chairs, windows down the left wall, the
/// cubbies at the back and the door at the front right, where the goal is.
/// </summary>
public static class ClassRoomSceneBuilder
{
    /// <summary>
    /// Half sizes run from the room's centre to the inner wall faces, so the open floor is 40 by
    /// 30, with x across the room and z towards the blackboard.
    /// </summary>
    public const float HalfWidth = 20f;
    public const float HalfDepth = 15f;
    public const float WallHeight = 5f;
    /// <summary>
    /// Desk centres by x and z. With the scaled solid 2.1 wide and 2.73 deep, the spacing of 6 and
    /// 5.5 leaves aisles of 3.9 between columns and about 2.8 between rows.
    /// </summary>
    internal static readonly float[] DeskColumns = { -12f, -6f, 0f, 6f, 12f };
    internal static readonly float[] DeskRows = { -9f, -3.5f, 2f, 7.5f };
    public const float DeskScale = 1.4f;
    public const float BackWallHeight = 2.2f;

    // In the aisle between the middle desks, so the hero's first steps forward are free.
    internal static readonly Vector3 HeroSpawn = new(3f, 0f, -11.8f);
    // Facing the start (its board square to the view into the room), clear of the east wall.
    internal static readonly Vector3 GoalSpot = new(17f, 0f, 12f);

    /// <summary>
    /// Same build for callers that have no use for the play parts.
    /// </summary>
    public static void Build(GameHost host) => BuildCourse(host);

    internal static CoursePlayParts BuildCourse(GameHost host)
    {
        var kit = new CourseKit(host);
        CourseScenery.SunnySky(host);
        host.Service<RenderSettings>().Ambient = new Color(0.5f, 0.48f, 0.46f);
        var room = kit.Group(null, "ClassRoom");
        var pieces = new ClassRoomPieces(kit);
        pieces.FloorAndWalls(room);
        pieces.Front(room);
        pieces.Back(room);
        // The 4 rows and 5 columns give 20 desks, each named by its place so the names stay
        // distinct.
        foreach (float z in DeskRows)
            foreach (float x in DeskColumns)
                pieces.DeskAndChair(room, $"desk{x}_{z}", new Vector3(x, 0, z));

        var layout = Layout();
        var play = CoursePlay.Build(kit, layout);
        CourseCast.Build(kit, layout, play);
        return play;
    }

    /// <summary>
    /// Spots are plain coordinates at floor level; the cast raises the respawn point to body height
    /// itself.
    /// </summary>
    internal static CourseLayout Layout()
    {
        // Spots from the grids keep 1.2 in from the walls, which gives x from -18.8 to 18.8 and z
        // from -13.8 to 13.8.
        var min = new Vector3(-HalfWidth + 1.2f, 0, -HalfDepth + 1.2f);
        var max = new Vector3(HalfWidth - 1.2f, 0, HalfDepth - 1.2f);
        // Keeps coins off the start and the goal. Both limits are strict, so a spot exactly 2.5
        // from the hero is dropped.
        bool AwayFromStartAndGoal(Vector3 p) => Vector3.Distance(p, HeroSpawn) > 2.5f && Vector3.Distance(p, GoalSpot) > 3f;
        // Several key spots are aisle midpoints worked out by hand: (-9, -0.75) lies between
        // columns -12 and -6 and rows -3.5 and 2, so they must move with the desks. The chaser
        // limit of 18 counts in all directions: straight ahead of the hero it starts at z 6.2, but
        // a spot by the window wall level with the hero passes too. The area reaches 1 past the
        // inner faces and so takes in the 0.6 thick walls.
        return new CourseLayout
        {
            Kind = CourseKind.ClassRoom,
            HeroSpawn = HeroSpawn,
            Goal = GoalSpot,
            GoalYaw = 0,
            KeySpots = new List<Vector3>
            {
                new(-17, 0, 12), new(-17, 0, -12), new(17, 0, -12), new(-3, 0, 11.5f),
                new(-9, 0, -0.75f), new(9, 0, 4.75f), new(15, 0, -6.25f), new(-15, 0, 5f),
            },
            CoinSpots = SpotGrid.Grid(min, max, 24, 18).Where(AwayFromStartAndGoal).ToList(),
            // The chasers start in the far half of the room, so the hero has a few seconds to
            // choose a way before they arrive.
            ChaserSpots = SpotGrid.Grid(min, max, 12, 9).Where(p => Vector3.Distance(p, HeroSpawn) > 18f).ToList(),
            Music = CourseMusic.ClassRoom,
            AreaMin = new Vector3(-HalfWidth - 1, 0, -HalfDepth - 1),
            AreaMax = new Vector3(HalfWidth + 1, 0, HalfDepth + 1),
            CellSize = 0.5f,
        };
    }
}

/// <summary>The classroom's parts from primitives; desks, walls and the front and back furniture are solid.</summary>
internal sealed class ClassRoomPieces
{
    private readonly CourseKit kit;
    /// <summary>
    /// Made once in the constructor and shared by the parts, so changing one material recolours
    /// everything that uses it.
    /// </summary>
    private readonly Material floor, wall, skirting, board, frame, chalk, deskTop, deskBody, chair, window, windowFrame, cubby, door, clockFace, bag1, bag2, bag3;

    public ClassRoomPieces(CourseKit kit)
    {
        this.kit = kit;
        floor = kit.Mat(Color.FromHex("#c8955e"));
        wall = kit.Mat(Color.FromHex("#f2ead8"));
        skirting = kit.Mat(Color.FromHex("#8a6a4a"));
        board = kit.Mat(Color.FromHex("#2f5d46"));
        frame = kit.Mat(Color.FromHex("#a8743f"));
        chalk = kit.Mat(Color.FromHex("#ffffff"));
        deskTop = kit.Mat(Color.FromHex("#e2b878"));
        deskBody = kit.Mat(Color.FromHex("#7f8896"));
        chair = kit.Mat(Color.FromHex("#b98a52"));
        // The emission keeps the panes bright whatever light falls on them.
        window = kit.Mat(Color.FromHex("#b7e3ff"), emission: new Color(0.25f, 0.32f, 0.38f));
        windowFrame = kit.Mat(Color.FromHex("#d8d8e0"));
        cubby = kit.Mat(Color.FromHex("#b07c49"));
        door = kit.Mat(Color.FromHex("#9a6a3e"));
        clockFace = kit.Mat(Color.FromHex("#fdfdf6"));
        bag1 = kit.Mat(Palette.ButtonRed);
        bag2 = kit.Mat(Palette.ButtonBlue);
        bag3 = kit.Mat(Palette.ButtonGreen);
    }

    public void FloorAndWalls(GameObject room)
    {
        float w = ClassRoomSceneBuilder.HalfWidth, d = ClassRoomSceneBuilder.HalfDepth, h = ClassRoomSceneBuilder.WallHeight;
        // One unit thick and centred at -0.5, so its top is y 0, the level the spots use. It runs
        // 2 past the inner faces, under the walls.
        var ground = kit.Part(room, "floor", PrimitiveShape.Cube, new Vector3(0, -0.5f, 0), new Vector3(2 * w + 4, 1f, 2 * d + 4), floor);
        ground.AddComponent<BoxCollider>();
        float t = 0.6f;
        // Centres are pushed out by half the thickness, which puts the inner face exactly at z 15.
        // The front and back walls are longer by two thicknesses to close the corners around the
        // side walls.
        kit.Block(room, "wallFront", new Vector3(0, h / 2, d + t / 2), new Vector3(2 * w + 2 * t, h, t), wall);
        // The back wall is low so the camera behind the hero looks over it.
        float back = ClassRoomSceneBuilder.BackWallHeight;
        kit.Block(room, "wallBack", new Vector3(0, back / 2, -d - t / 2), new Vector3(2 * w + 2 * t, back, t), wall);
        kit.Block(room, "wallWindows", new Vector3(-w - t / 2, h / 2, 0), new Vector3(t, h, 2 * d), wall);
        kit.Block(room, "wallDoor", new Vector3(w + t / 2, h / 2, 0), new Vector3(t, h, 2 * d), wall);
        kit.Part(room, "skirtingL", PrimitiveShape.Cube, new Vector3(-w + 0.05f, 0.15f, 0), new Vector3(0.1f, 0.3f, 2 * d), skirting);
        kit.Part(room, "skirtingR", PrimitiveShape.Cube, new Vector3(w - 0.05f, 0.15f, 0), new Vector3(0.1f, 0.3f, 2 * d), skirting);
        // Windows centre on z -10.5, -3.5, 3.5 and 10.5, with 1.6 of wall between frames. Each
        // pane stands 0.04 proud of its frame, so the two faces don't flicker in one plane.
        for (int i = 0; i < 4; i++)
        {
            float z = -10.5f + i * 7f;
            kit.Part(room, "windowFrame" + i, PrimitiveShape.Cube, new Vector3(-w + 0.04f, 2.8f, z), new Vector3(0.08f, 2.8f, 5.4f), windowFrame);
            kit.Part(room, "windowPane" + i, PrimitiveShape.Cube, new Vector3(-w + 0.09f, 2.8f, z), new Vector3(0.06f, 2.4f, 5f), window);
        }
        // The door's face at x 19.89 is just ahead of the skirting's at 19.9, so the skirting
        // doesn't show across it. Its z of 12 matches the goal's.
        kit.Part(room, "door", PrimitiveShape.Cube, new Vector3(w - 0.06f, 1.4f, 12f), new Vector3(0.1f, 2.8f, 2.4f), door);
        kit.Part(room, "doorWindow", PrimitiveShape.Cube, new Vector3(w - 0.12f, 2.1f, 12f), new Vector3(0.05f, 0.8f, 1.2f), window);
        kit.Part(room, "door2", PrimitiveShape.Cube, new Vector3(w - 0.06f, 1.4f, -12f), new Vector3(0.1f, 2.8f, 2.4f), door);
    }

    /// <summary>The blackboard with "にげろ！" in chalk, the teacher's desk, the lectern and the clock.</summary>
    public void Front(GameObject room)
    {
        float d = ClassRoomSceneBuilder.HalfDepth;
        var front = kit.Group(room, "front");
        kit.Part(front, "boardFrame", PrimitiveShape.Cube, new Vector3(0, 2.6f, d - 0.06f), new Vector3(13f, 3.6f, 0.12f), frame);
        // Set 0.04 in front of the frame and smaller than it, leaving a rim of 0.3 at the sides
        // and 0.25 above and below.
        kit.Part(front, "blackboard", PrimitiveShape.Cube, new Vector3(0, 2.6f, d - 0.13f), new Vector3(12.4f, 3.1f, 0.06f), board);
        kit.Part(front, "chalkTray", PrimitiveShape.Cube, new Vector3(0, 0.95f, d - 0.3f), new Vector3(12.4f, 0.1f, 0.35f), frame);
        kit.Part(front, "chalk", PrimitiveShape.Cube, new Vector3(2f, 1.03f, d - 0.3f), new Vector3(0.4f, 0.08f, 0.08f), chalk);
        var writing = new GameObject(kit.Host, "boardText", front);
        // The board's face is at z 14.84, so the writing at 14.8 floats just clear of it.
        writing.Transform.LocalPosition = new Vector3(0, 2.8f, d - 0.2f);
        var text = writing.AddComponent<WorldText>();
        text.Text = "にげろ！";
        text.LineHeight = 1.4f;
        // Keeps the writing flat on the board instead of turning with the view.
        text.FaceCamera = false;
        text.Outline = null;
        text.Color = new Color(0.95f, 0.95f, 0.9f);
        kit.Block(front, "teacherDesk", new Vector3(0, 0.55f, 10.8f), new Vector3(4.4f, 1.1f, 1.6f), deskBody);
        kit.Part(front, "teacherDeskTop", PrimitiveShape.Cube, new Vector3(0, 1.13f, 10.8f), new Vector3(4.6f, 0.08f, 1.8f), deskTop);
        // Turned 90 degrees about x so the flat face looks into the room. The hand's lower end
        // meets the clock's centre at y 4.
        kit.Part(front, "clock", PrimitiveShape.Cylinder, new Vector3(9f, 4f, d - 0.08f), new Vector3(1.1f, 0.05f, 1.1f), clockFace, new Vector3(90, 0, 0));
        kit.Part(front, "clockHand", PrimitiveShape.Cube, new Vector3(9f, 4.2f, d - 0.15f), new Vector3(0.06f, 0.45f, 0.03f), board);
    }

    /// <summary>The cubbies along the back wall with a few school bags in them.</summary>
    public void Back(GameObject room)
    {
        float d = ClassRoomSceneBuilder.HalfDepth;
        var back = kit.Group(room, "back");
        // The two blocks cover x -16 to 0 and 4 to 16, leaving a gap behind the hero's start at x
        // 3.
        kit.Block(back, "cubbies", new Vector3(-8f, 0.9f, -d + 0.5f), new Vector3(16f, 1.8f, 1f), cubby);
        kit.Block(back, "cubbies2", new Vector3(10f, 0.9f, -d + 0.5f), new Vector3(12f, 1.8f, 1f), cubby);
        Material[] bags = { bag1, bag2, bag3 };
        // The bags stand on the left block, whose top is 1.8, from x -14.5 to -1.5. Colours repeat
        // after three, so bag 3 matches bag 0.
        for (int i = 0; i < 6; i++)
            kit.Part(back, "bag" + i, PrimitiveShape.Cube, new Vector3(-14.5f + i * 2.6f, 2.15f, -d + 0.5f), new Vector3(0.9f, 0.7f, 0.6f), bags[i % 3]);
    }

    /// <summary>A pupil's desk facing the blackboard with its chair behind; desk and chair are one solid.</summary>
    public void DeskAndChair(GameObject room, string name, Vector3 at)
    {
        var set = kit.Group(room, name, at);
        // Scales the parts and the barrier together, so the sizes below are before the factor of
        // 1.4.
        set.Transform.LocalScale = new Vector3(ClassRoomSceneBuilder.DeskScale);
        kit.Part(set, "deskTop", PrimitiveShape.Cube, new Vector3(0, 0.78f, 0), new Vector3(1.5f, 0.08f, 1f), deskTop);
        kit.Part(set, "deskBody", PrimitiveShape.Cube, new Vector3(0, 0.4f, 0.1f), new Vector3(1.3f, 0.7f, 0.7f), deskBody);
        kit.Part(set, "chairSeat", PrimitiveShape.Cube, new Vector3(0, 0.46f, -0.95f), new Vector3(0.7f, 0.08f, 0.65f), chair);
        kit.Part(set, "chairBack", PrimitiveShape.Cube, new Vector3(0, 0.85f, -1.3f), new Vector3(0.7f, 0.7f, 0.07f), chair);
        kit.Part(set, "chairLegs", PrimitiveShape.Cube, new Vector3(0, 0.21f, -0.95f), new Vector3(0.55f, 0.42f, 0.5f), deskBody);
        // One box from the desk's front edge to the chair's back, as high as the chair back at
        // 1.2, so nothing can get stuck between desk and chair. Scaled, it reaches 0.875 ahead of
        // the desk's centre and 1.855 behind it.
        kit.Barrier(set, "deskSolid", new Vector3(0, 0.6f, -0.35f), new Vector3(1.5f, 1.2f, 1.95f));
    }
}
