/*
 * Assembles the haunted house on a grid of three by three rooms centred on the origin, with sizes
 * taken from HorrorSceneBuilder. The constructor fetches the materials, FloorAndWalls and Furnish
 * fill the house object they are given, and GuideArrows makes a separate root object. Whatever
 * goes through kit.Block is solid and is recorded by the kit, whose IsClear later drops pickup
 * spots too close to it. Both house methods must therefore run before CoursePlay.Build filters the
 * spots. The positions rely on three rooms filling the width, so 3 * Room has to equal 2 * Half.
 */
using Zanpo.Engine.Physics;
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// The haunted house from primitives: creaky floor, tall dark walls with doorways, candles on
/// stands and paper lanterns that glow, coffins, gravestones, bookcases and portraits, and the
/// floor arrows to the goal.
/// </summary>
internal sealed class HorrorPieces
{
    private const float Half = HorrorSceneBuilder.Half;
    private const float Room = HorrorSceneBuilder.Room;
    private const float WallHeight = HorrorSceneBuilder.WallHeight;
    private const float DoorWidth = HorrorSceneBuilder.DoorWidth;

    private const float WallThickness = 0.6f;
    /// <summary>
    /// Outer walls are centred on the line at Half, so their inner face lies half a thickness, 0.3,
    /// further in. A coffin 1.3 wide then stands flush at Half - 0.3 - 0.65 = Half - 0.95.
    /// </summary>
    private const float InnerFace = WallThickness / 2;
    private const float CoffinWidth = 1.3f, BookcaseDepth = 0.8f;
    // Far enough from the outer wall to walk round a table, or behind a row of graves, and turn there.
    private const float TableFromWall = 4.5f, GraveFromWall = 4f;

    /// <summary>Where the middle of a thing <paramref name="depth"/> deep stands when its back touches an outer wall.</summary>
    private static float Flush(float depth) => Half - InnerFace - depth / 2;

    private readonly CourseKit kit;
    private readonly Material halo, rug, floor, wall, wallTop, candle, flame, stand, wood, coffin, stone, book1, book2, frame, picture, lantern, lanternCap, arrow;

    public HorrorPieces(CourseKit kit)
    {
        // The kit caches materials by colour, emission and unlit flag, so a second HorrorPieces on
        // the same kit gets the same ones back.
        this.kit = kit;
        floor = kit.Mat(Color.FromHex("#4a3438"));
        rug = kit.Mat(Color.FromHex("#5e1f2e"));
        wall = kit.Mat(Color.FromHex("#4a2e5e"));
        wallTop = kit.Mat(Color.FromHex("#24142f"));
        candle = kit.Mat(Color.FromHex("#efe6d0"));
        flame = kit.Mat(Color.FromHex("#ffd27a"), unlit: true);
        halo = kit.Mat(new Color(1f, 0.6f, 0.2f, 0.22f), unlit: true);
        stand = kit.Mat(Color.FromHex("#2b2b30"));
        wood = kit.Mat(Color.FromHex("#5a3a28"));
        coffin = kit.Mat(Color.FromHex("#2e1b14"));
        stone = kit.Mat(Color.FromHex("#7d7a86"));
        book1 = kit.Mat(Color.FromHex("#7a1f2b"));
        book2 = kit.Mat(Color.FromHex("#1f4a3a"));
        frame = kit.Mat(Color.FromHex("#a07a2c"));
        picture = kit.Mat(Color.FromHex("#26323f"), emission: new Color(0.05f, 0.08f, 0.1f));
        lantern = kit.Mat(Color.FromHex("#ff6a3d"), emission: new Color(0.7f, 0.25f, 0.08f));
        lanternCap = kit.Mat(Color.FromHex("#1a1a1a"));
        arrow = kit.Mat(Color.FromHex("#ff3b6b"), emission: new Color(0.9f, 0.15f, 0.3f));
    }

    public void FloorAndWalls(GameObject house)
    {
        var ground = kit.Part(house, "floor", PrimitiveShape.Cube, new Vector3(0, -0.5f, 0), new Vector3(2 * Half + 4, 1f, 2 * Half + 4), floor);
        // The collider is added directly and not through MakeSolid. IsClear compares only x and z,
        // so a floor recorded as a solid would make each spot above it count as blocked.
        ground.AddComponent<BoxCollider>();
        var walls = kit.Group(house, "walls");
        float t = WallThickness, y = WallHeight / 2;
        // The north and south walls are longer by one thickness, which fills the outer corners.
        kit.Block(walls, "wallN", new Vector3(0, y, Half), new Vector3(2 * Half + t, WallHeight, t), wall);
        kit.Block(walls, "wallS", new Vector3(0, y, -Half), new Vector3(2 * Half + t, WallHeight, t), wall);
        kit.Block(walls, "wallE", new Vector3(Half, y, 0), new Vector3(t, WallHeight, 2 * Half), wall);
        kit.Block(walls, "wallW", new Vector3(-Half, y, 0), new Vector3(t, WallHeight, 2 * Half), wall);
        int n = 0;
        // The two inner lines serve both directions: each piece is made once along z at x = line
        // and once along x at z = line, so the plan is symmetric when x and z are swapped.
        foreach (float line in new[] { -Half + Room, Half - Room })
            for (int seg = 0; seg < 3; seg++)
            {
                float from = -Half + seg * Room, mid = from + Room / 2;
                var doors = HorrorSceneBuilder.DoorOffsets.Select(o => mid + o).ToArray();
                // Wall pieces fill the gaps between the stretch's ends and its doorways.
                var edges = doors.SelectMany(d => new[] { d - DoorWidth / 2, d + DoorWidth / 2 }).Prepend(from).Append(from + Room).ToArray();
                // The edges pair up as start and end of a wall piece: with two doorways there are
                // six edges and three pieces. This needs DoorOffsets in ascending order and
                // doorways that do not overlap.
                for (int i = 0; i < edges.Length; i += 2)
                {
                    float len = edges[i + 1] - edges[i], c = (edges[i] + edges[i + 1]) / 2;
                    // A doorway that touches the end of the stretch leaves no wall there, so the
                    // empty piece is skipped.
                    if (len < 0.01f) continue;
                    kit.Block(walls, "wall" + n++, new Vector3(line, y, c), new Vector3(t, WallHeight, len), wall);
                    kit.Block(walls, "wall" + n++, new Vector3(c, y, line), new Vector3(len, WallHeight, t), wall);
                }
                // A dark lintel over each doorway keeps the rooms reading as rooms from above.
                foreach (float d in doors)
                {
                    // Lintels fill the top 0.8 of the wall height and are visual only. As solids
                    // they would make IsClear reject spots in the doorway below, since it ignores
                    // height.
                    kit.Part(walls, "lintel" + n++, PrimitiveShape.Cube, new Vector3(line, WallHeight - 0.4f, d), new Vector3(t, 0.8f, DoorWidth), wallTop);
                    kit.Part(walls, "lintel" + n++, PrimitiveShape.Cube, new Vector3(d, WallHeight - 0.4f, line), new Vector3(DoorWidth, 0.8f, t), wallTop);
                }
            }
    }

    /// <summary>Two candles in every room, and in each room a few things that belong to a haunted house.</summary>
    public void Furnish(GameObject house)
    {
        var things = kit.Group(house, "furniture");
        int n = 0;
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                // The low x and z corner of the room; r counts rows along z and c columns along x.
                float x0 = -Half + c * Room, z0 = -Half + r * Room;
                Candle(things, "candle" + n++, new Vector3(x0 + 1.2f, 0, z0 + 1.2f));
                Candle(things, "candle" + n++, new Vector3(x0 + Room - 1.2f, 0, z0 + Room - 1.2f));
                Lantern(things, "lantern" + r + c, new Vector3(x0 + Room - 1.5f, 3.2f, z0 + 1.5f));
                // The rug leaves 2.5 free on each side, and its top is at 0.02, just above the
                // floor.
                kit.Part(things, "rug" + r + c, PrimitiveShape.Cube, new Vector3(x0 + Room / 2, 0.01f, z0 + Room / 2), new Vector3(Room - 5f, 0.02f, Room - 5f), rug);
            }
        // Coffins and bookcases stand flush with a wall and tables well out from one, so no
        // narrow pocket between a thing and a wall traps whoever runs into it.
        Coffin(things, "coffin1", new Vector3(-Flush(CoffinWidth), 0, 2), 0);
        // Yaw 90 lays the coffin along the south wall, so its width is again what Flush measures.
        Coffin(things, "coffin2", new Vector3(0, 0, -Flush(CoffinWidth)), 90);
        Coffin(things, "coffin3", new Vector3(Flush(CoffinWidth), 0, -3), 0);
        Grave(things, "grave1", new Vector3(-20, 0, Half - GraveFromWall));
        Grave(things, "grave2", new Vector3(-16, 0, Half - GraveFromWall));
        Grave(things, "grave3", new Vector3(-12, 0, Half - GraveFromWall));
        // Bookcases stand against the middle piece of an inner wall, clear of its doorways.
        Bookcase(things, "bookcase1", new Vector3(0, 0, -Half + Room - InnerFace - BookcaseDepth / 2), 0);
        // Yaw -90 turns the books, on the local -z side, towards +x and into the room. z = Room is
        // the middle of the northern row.
        Bookcase(things, "bookcase2", new Vector3(Half - Room + InnerFace + BookcaseDepth / 2, 0, Room), -90);
        Bookcase(things, "bookcase3", new Vector3(-Flush(BookcaseDepth), 0, -14), -90);
        // The frame is 0.12 thick, so at 0.35 from the wall line its back sinks 0.01 into the wall
        // face.
        Portrait(things, "portrait1", new Vector3(0, 2.6f, Half - 0.35f), 0);
        Portrait(things, "portrait2", new Vector3(-Half + 0.35f, 2.6f, -16), 90);
        Portrait(things, "portrait3", new Vector3(Half - 0.35f, 2.6f, 16), 90);
        Table(things, "table1", new Vector3(16, 0, -Half + TableFromWall));
        Table(things, "table2", new Vector3(-2, 0, Half - TableFromWall));
    }

    /// <summary>Glowing floor arrows from the boss's room to the goal (hidden until the boss wakes).</summary>
    public GameObject GuideArrows(string name)
    {
        // The arrows have no parent, so they can be shown or hidden apart from the house. Nothing
        // is hidden here; that is left to the caller.
        var arrows = kit.Group(null, name);
        // East out of the boss's room through the northern doorway of its east wall, then north
        // through the western doorway into the goal's room and on to the goal.
        float eastDoorZ = HorrorSceneBuilder.DoorOffsets[^1];
        // Subtracting the last offset from the middle of the eastern rooms gives the western
        // doorway only while the offsets are symmetric about zero.
        float northDoorX = Half - Room / 2 - HorrorSceneBuilder.DoorOffsets[^1];
        // The same value is the x of the boss room's east wall and the z of its north wall.
        float line = Half - Room;
        (Vector3 At, float Yaw)[] marks =
        {
            (new(3, 0, eastDoorZ), 90), (new(line - 1.5f, 0, eastDoorZ), 90), (new(northDoorX - 1, 0, eastDoorZ + 0.5f), 45),
            (new(northDoorX, 0, line), 0), (new(northDoorX + 1, 0, line + 3.5f), 15), (new(northDoorX + 2.5f, 0, line + 7f), 25),
        };
        int n = 0;
        foreach (var (at, yaw) in marks)
        {
            var mark = kit.Group(arrows, "arrow" + n++, at);
            mark.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
            kit.Part(mark, "shaft", PrimitiveShape.Cube, new Vector3(0, 0.06f, -0.4f), new Vector3(0.6f, 0.05f, 1.4f), arrow);
            // A square turned 45 degrees points a corner along +z, the direction the mark's yaw
            // steers.
            kit.Part(mark, "head", PrimitiveShape.Cube, new Vector3(0, 0.06f, 0.45f), new Vector3(1.1f, 0.05f, 1.1f), arrow, new Vector3(0, 45, 0));
        }
        return arrows;
    }

    /// <summary>
    /// Stand, wax and flame stack up from the given point: the stand covers 0 to 1.1 and the wax
    /// 1.1 to 1.7. Nothing here is solid, so candles block neither the hero nor a pickup spot.
    /// </summary>
    private void Candle(GameObject parent, string name, Vector3 at)
    {
        var c = kit.Group(parent, name, at);
        kit.Part(c, "stand", PrimitiveShape.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(0.25f, 0.55f, 0.25f), stand);
        kit.Part(c, "wax", PrimitiveShape.Cylinder, new Vector3(0, 1.4f, 0), new Vector3(0.26f, 0.3f, 0.26f), candle);
        var f = kit.Part(c, "flame", PrimitiveShape.Sphere, new Vector3(0, 1.9f, 0), new Vector3(0.24f, 0.42f, 0.24f), flame);
        kit.Part(c, "glow", PrimitiveShape.Sphere, new Vector3(0, 1.9f, 0), new Vector3(1.3f, 1.3f, 1.3f), halo);
        // Each candle adds a real point light, whereas lanterns only glow through their material.
        var light = f.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = Color.FromHex("#ffb347");
        light.Range = 6f;
    }

    private void Lantern(GameObject parent, string name, Vector3 at)
    {
        var l = kit.Group(parent, name, at);
        kit.Part(l, "paper", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.7f, 0.95f, 0.7f), lantern);
        kit.Part(l, "cap", PrimitiveShape.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.4f, 0.06f, 0.4f), lanternCap);
    }

    private void Coffin(GameObject parent, string name, Vector3 at, float yaw)
    {
        var c = kit.Group(parent, name, at);
        c.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        kit.Block(c, "box", new Vector3(0, 0.4f, 0), new Vector3(CoffinWidth, 0.8f, 2.6f), coffin);
        // The lid rests on the box top at 0.8, shifted and turned 8 degrees so that it looks ajar.
        // Only the box collides.
        kit.Part(c, "lid", PrimitiveShape.Cube, new Vector3(0.15f, 0.86f, 0.1f), new Vector3(1.35f, 0.12f, 2.65f), wood, new Vector3(0, 8, 0));
        kit.Part(c, "cross", PrimitiveShape.Cube, new Vector3(0.15f, 0.94f, 0.5f), new Vector3(0.15f, 0.04f, 0.9f), frame);
    }

    private void Grave(GameObject parent, string name, Vector3 at)
    {
        var g = kit.Group(parent, name, at);
        kit.Block(g, "stone", new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.2f, 0.35f), stone);
        // The cylinder lies on its side, centred on the stone's top edge, so its upper half rounds
        // off the grave.
        kit.Part(g, "top", PrimitiveShape.Cylinder, new Vector3(0, 1.2f, 0), new Vector3(1.2f, 0.175f, 1.2f), stone, new Vector3(90, 0, 0));
    }

    private void Bookcase(GameObject parent, string name, Vector3 at, float yaw)
    {
        var b = kit.Group(parent, name, at);
        b.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        kit.Block(b, "case", new Vector3(0, 1.5f, 0), new Vector3(3f, 3f, BookcaseDepth), wood);
        // The case front is at -0.4, so the books stick out by 0.07. The back, at +z, is the side
        // to put against a wall.
        kit.Part(b, "books1", PrimitiveShape.Cube, new Vector3(0, 0.9f, -0.42f), new Vector3(2.6f, 0.7f, 0.1f), book1);
        kit.Part(b, "books2", PrimitiveShape.Cube, new Vector3(0, 2.0f, -0.42f), new Vector3(2.6f, 0.7f, 0.1f), book2);
    }

    private void Portrait(GameObject parent, string name, Vector3 at, float yaw)
    {
        var p = kit.Group(parent, name, at);
        p.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        kit.Part(p, "frame", PrimitiveShape.Cube, Vector3.Zero, new Vector3(2f, 2.4f, 0.12f), frame);
        // Thicker than the frame, the canvas shows on both faces, so a portrait can hang on either
        // of two opposite walls with the same yaw.
        kit.Part(p, "canvas", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.6f, 2f, 0.16f), picture);
    }

    private void Table(GameObject parent, string name, Vector3 at)
    {
        var t = kit.Group(parent, name, at);
        // Only the top is solid, yet it keeps pickup spots out from under the table because
        // IsClear ignores height.
        kit.Block(t, "top", new Vector3(0, 0.9f, 0), new Vector3(2.4f, 0.12f, 1.4f), wood);
        kit.Part(t, "leg", PrimitiveShape.Cylinder, new Vector3(0, 0.42f, 0), new Vector3(0.3f, 0.42f, 0.3f), wood);
        Candle(t, "tableCandle", new Vector3(0.6f, 0.4f, 0));
    }
}
