/*
 * Builds the estate's props out of cubes, cylinders and spheres, with one CourseKit doing the
 * actual creation. The constructor makes the materials once and the building methods share them,
 * so pieces from one instance reuse the same set. A building method usually opens a group at the
 * given spot, turns it if it takes a yaw, and then adds children in the group's local coordinates.
 * Block and Barrier give a piece its solid shape, while Part adds what is only seen. The building
 * methods keep no state between calls, so they can run in any order and any number of times.
 */
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.DanchiBattle.Scenes;

/// <summary>
/// The housing estate's pieces from primitives: five-storey blocks of flats with balconies,
/// windows and front doors, open staircases, a bin store, a bicycle shed with its bicycles,
/// a parked car, a vending machine, bushes and a bench. Buildings, stairs, bins, bicycles and
/// the car are solid; trims are only drawn.
/// </summary>
internal sealed class DanchiPieces
{
    /// <summary>
    /// Flats and Stairs both use StoreyHeight × Storeys (2.8 × 5 = 14), so a stair tower matches
    /// the block it leans on. The step rise in Stairs is written out separately and has to be
    /// changed along with this value.
    /// </summary>
    public const float StoreyHeight = 2.8f;
    public const int Storeys = 5;

    private readonly CourseKit kit;
    private readonly Material wall, wallShade, rail, window, door, roof, stair, bin, binLid, shed, tyre, frameRed, frameBlue, car, glass, vend, leaves, wood, asphalt, line;

    public DanchiPieces(CourseKit kit)
    {
        this.kit = kit;
        wall = kit.Mat(Color.FromHex("#efe6d2"));
        wallShade = kit.Mat(Color.FromHex("#d9cdb4"));
        rail = kit.Mat(Color.FromHex("#7f8ea3"));
        // The faint emission keeps the panes bluish even where little light falls. The vending
        // machine's window uses this material too.
        window = kit.Mat(Color.FromHex("#9fd8ff"), emission: new Color(0.12f, 0.18f, 0.22f));
        door = kit.Mat(Color.FromHex("#4f7bd9"));
        roof = kit.Mat(Color.FromHex("#8b8f99"));
        stair = kit.Mat(Color.FromHex("#c9c2b2"));
        bin = kit.Mat(Color.FromHex("#3f9d5a"));
        binLid = kit.Mat(Color.FromHex("#2f7443"));
        shed = kit.Mat(Color.FromHex("#9aa3b5"));
        tyre = kit.Mat(Color.FromHex("#26262c"));
        frameRed = kit.Mat(Color.FromHex("#e8483f"));
        frameBlue = kit.Mat(Color.FromHex("#3d8bff"));
        car = kit.Mat(Color.FromHex("#f4f1e6"));
        glass = kit.Mat(Color.FromHex("#5b7a99"));
        vend = kit.Mat(Color.FromHex("#e8483f"));
        leaves = kit.Mat(Color.FromHex("#3fae4a"));
        wood = kit.Mat(Palette.Wood);
        asphalt = kit.Mat(Color.FromHex("#6f6f7a"));
        line = kit.Mat(Color.FromHex("#f4f1e6"));
    }

    /// <summary>A block of flats along x, its front (with the balconies and doors) facing −z.</summary>
    public void Flats(GameObject parent, string name, Vector3 at, float width, float depth, float yaw, string number)
    {
        // The spot is the middle of the footprint at ground level: everything below is placed from
        // local y 0 upward, and the yaw turns the whole block about that point.
        var block = kit.Group(parent, name, at);
        block.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        float h = StoreyHeight * Storeys;
        // A cube is placed by its centre, so half the height (7 of 14) puts the underside on the
        // ground.
        kit.Block(block, "flatsBody", new Vector3(0, h / 2, 0), new Vector3(width, h, depth), wall);
        kit.Part(block, "flatsRoof", PrimitiveShape.Cube, new Vector3(0, h + 0.15f, 0), new Vector3(width + 0.4f, 0.3f, depth + 0.4f), roof);
        kit.Part(block, "flatsBase", PrimitiveShape.Cube, new Vector3(0, 0.3f, -depth / 2 - 0.02f), new Vector3(width, 0.6f, 0.06f), wallShade);
        // Each flat takes 4 units of width and the cast drops the rest: a width of 18 gives 4
        // flats and leaves 2 units of bare wall at the +x end. Below 4 there are no doors or
        // windows at all.
        int flats = (int)(width / 4f);
        // Doors and windows draw from one running number, so names stay unique within the block:
        // door0, window1, window2, door3 and so on.
        int n = 0;
        for (int storey = 0; storey < Storeys; storey++)
        {
            float y = storey * StoreyHeight;
            if (storey > 0)
            {
                // The slab is 1.2 deep and centred 0.6 in front of the wall, so its back edge just
                // meets the wall. The railing at 1.18 stands on the outer edge.
                kit.Part(block, "balcony" + storey, PrimitiveShape.Cube, new Vector3(0, y, -depth / 2 - 0.6f), new Vector3(width, 0.15f, 1.2f), wallShade);
                kit.Part(block, "railing" + storey, PrimitiveShape.Cube, new Vector3(0, y + 0.55f, -depth / 2 - 1.18f), new Vector3(width, 0.9f, 0.06f), rail);
            }
            for (int i = 0; i < flats; i++)
            {
                // Centre of flat i, counted from the left edge: a width of 16 gives −6, −2, 2 and
                // 6.
                float x = -width / 2 + 2f + i * 4f;
                // Only the ground floor has doors. The door sits left of the flat's centre and the
                // window right of it, so they don't overlap. Being 0.08 thick and centred 0.04
                // out, both rest on the wall's face instead of sharing its plane.
                if (storey == 0)
                    kit.Part(block, "door" + n++, PrimitiveShape.Cube, new Vector3(x - 0.6f, 1.05f, -depth / 2 - 0.04f), new Vector3(0.95f, 2.1f, 0.08f), door);
                kit.Part(block, "window" + n++, PrimitiveShape.Cube, new Vector3(x + 0.7f, y + 1.5f, -depth / 2 - 0.04f), new Vector3(1.5f, 1.1f, 0.08f), window);
                kit.Part(block, "window" + n++, PrimitiveShape.Cube, new Vector3(x, y + 1.5f, depth / 2 + 0.04f), new Vector3(1.8f, 1.1f, 0.08f), window);
            }
        }
        var sign = new GameObject(kit.Host, "flatsNumber", block);
        // At 0.1 in front of the wall the number clears the panes, whose outer face is at 0.08.
        sign.Transform.LocalPosition = new Vector3(width / 2 - 2.5f, h - 1.4f, -depth / 2 - 0.1f);
        var text = sign.AddComponent<WorldText>();
        text.Text = number;
        text.Color = Color.FromHex("#3d5a80");
        text.LineHeight = 1.6f;
        text.Outline = Color.White;
        // The number is painted on the wall, so it must turn with the block and not towards the
        // camera.
        text.FaceCamera = false;
    }

    /// <summary>An open concrete staircase against a wall: a solid tower with steps and landings drawn on its side.</summary>
    public void Stairs(GameObject parent, string name, Vector3 at, float yaw)
    {
        var stairs = kit.Group(parent, name, at);
        stairs.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        float h = StoreyHeight * Storeys;
        // The tower's front face is at z −0.1, while the steps reach from −0.7 to 0.2. They are
        // sunk into the tower and stick out 0.6, but only the tower itself is solid.
        kit.Block(stairs, "stairTower", new Vector3(0, h / 2, 0.6f), new Vector3(3f, h, 1.4f), stair);
        int n = 0;
        for (int storey = 0; storey < Storeys; storey++)
        {
            float y = storey * StoreyHeight;
            for (int s = 0; s < 7; s++)
            {
                // Even storeys climb towards +x and odd ones back, so each flight starts on the
                // side where the last one ended. Seven steps of 0.4 make 2.8, exactly one storey:
                // the last step of storey 0 is at 2.6 and the first of storey 1 at 3.0.
                float x = storey % 2 == 0 ? -1.2f + s * 0.4f : 1.2f - s * 0.4f;
                kit.Part(stairs, "step" + n++, PrimitiveShape.Cube, new Vector3(x, y + 0.2f + s * 0.4f, -0.25f), new Vector3(0.42f, 0.14f, 0.9f), wallShade);
            }
            kit.Part(stairs, "landingRail" + storey, PrimitiveShape.Cube, new Vector3(0, y + 2.4f, -0.72f), new Vector3(3f, 0.8f, 0.06f), rail);
        }
    }

    /// <summary>A roofed bin store with three green bins.</summary>
    public void BinStore(GameObject parent, string name, Vector3 at, float yaw)
    {
        var store = kit.Group(parent, name, at);
        store.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        kit.Part(store, "binRoof", PrimitiveShape.Cube, new Vector3(0, 1.9f, 0), new Vector3(3.6f, 0.1f, 1.6f), shed);
        // Posts stand only along the +z side, which leaves the −z side open in front of the bins.
        foreach (float x in new[] { -1.75f, 1.75f })
            kit.Part(store, "binPost" + x, PrimitiveShape.Cylinder, new Vector3(x, 0.95f, 0.7f), new Vector3(0.08f, 0.95f, 0.08f), rail);
        for (int i = 0; i < 3; i++)
        {
            // Bins stand at −1.1, 0 and 1.1. With lids 1 wide, a gap of 0.1 remains between
            // neighbours.
            float x = -1.1f + i * 1.1f;
            kit.Block(store, "bin" + i, new Vector3(x, 0.6f, 0), new Vector3(0.95f, 1.2f, 0.95f), bin);
            kit.Part(store, "binLid" + i, PrimitiveShape.Cube, new Vector3(x, 1.25f, 0), new Vector3(1f, 0.1f, 1f), binLid);
        }
    }

    /// <summary>A bicycle shed along x with <paramref name="bikes"/> bicycles parked in a row under it.</summary>
    public void BicycleShed(GameObject parent, string name, Vector3 at, int bikes)
    {
        var shedGroup = kit.Group(parent, name, at);
        // Each bicycle gets 1.1 of width, plus 0.8 for the ends: 5 bicycles make a roof 6.3 wide.
        float w = bikes * 1.1f + 0.8f;
        kit.Part(shedGroup, "shedRoof", PrimitiveShape.Cube, new Vector3(0, 2.2f, 0), new Vector3(w, 0.1f, 2.6f), shed);
        foreach (float x in new[] { -w / 2 + 0.1f, w / 2 - 0.1f })
            foreach (float z in new[] { -1.2f, 1.2f })
                kit.Part(shedGroup, $"shedPost{x}{z}", PrimitiveShape.Cylinder, new Vector3(x, 1.1f, z), new Vector3(0.1f, 1.1f, 0.1f), rail);
        // One box covers the whole row, because Bicycle adds only drawn parts. It ends 0.3 inside
        // the roof at either end.
        kit.Barrier(shedGroup, "bikeRow", new Vector3(0, 0.5f, 0), new Vector3(w - 0.6f, 1f, 1.8f));
        // The offset 0.95 is half the end margin plus half a bicycle's space, which centres the
        // row: 5 bicycles stand at −2.2, −1.1, 0, 1.1 and 2.2.
        for (int i = 0; i < bikes; i++) Bicycle(shedGroup, "bicycle" + i, new Vector3(-w / 2 + 0.95f + i * 1.1f, 0, 0), i % 2 == 0 ? frameRed : frameBlue);
    }

    /// <summary>A bicycle along z: two wheels, a frame, a saddle and handlebars.</summary>
    public void Bicycle(GameObject parent, string name, Vector3 at, Material frame)
    {
        var bike = kit.Group(parent, name, at);
        // The cylinder's axis is upright by default, so a quarter turn about z lays the axle along
        // x. With a diameter of 0.7 and a centre at 0.35, the wheel touches the ground.
        kit.Part(bike, "wheel1", PrimitiveShape.Cylinder, new Vector3(0, 0.35f, -0.55f), new Vector3(0.7f, 0.03f, 0.7f), tyre, new Vector3(0, 0, 90));
        kit.Part(bike, "wheel2", PrimitiveShape.Cylinder, new Vector3(0, 0.35f, 0.55f), new Vector3(0.7f, 0.03f, 0.7f), tyre, new Vector3(0, 0, 90));
        kit.Part(bike, "frame", PrimitiveShape.Cube, new Vector3(0, 0.55f, 0), new Vector3(0.06f, 0.08f, 1f), frame, new Vector3(-12, 0, 0));
        kit.Part(bike, "seatPost", PrimitiveShape.Cube, new Vector3(0, 0.7f, -0.25f), new Vector3(0.06f, 0.45f, 0.06f), frame);
        kit.Part(bike, "saddle", PrimitiveShape.Cube, new Vector3(0, 0.95f, -0.28f), new Vector3(0.14f, 0.06f, 0.28f), tyre);
        kit.Part(bike, "handlebar", PrimitiveShape.Cube, new Vector3(0, 0.95f, 0.45f), new Vector3(0.5f, 0.05f, 0.05f), rail);
        kit.Part(bike, "basket", PrimitiveShape.Cube, new Vector3(0, 0.85f, 0.62f), new Vector3(0.3f, 0.2f, 0.22f), rail);
    }

    /// <summary>A small white car along x, parked on a lined bay.</summary>
    public void ParkedCar(GameObject parent, string name, Vector3 at)
    {
        var group = kit.Group(parent, name, at);
        kit.Part(group, "bay", PrimitiveShape.Cube, new Vector3(0, 0.01f, 0), new Vector3(5.2f, 0.02f, 2.8f), asphalt);
        // The lines are centred slightly higher than the asphalt, so their tops (0.035) lie above
        // its top (0.02) and the two surfaces don't flicker.
        kit.Part(group, "bayLine1", PrimitiveShape.Cube, new Vector3(0, 0.025f, 1.4f), new Vector3(5.2f, 0.02f, 0.1f), line);
        kit.Part(group, "bayLine2", PrimitiveShape.Cube, new Vector3(0, 0.025f, -1.4f), new Vector3(5.2f, 0.02f, 0.1f), line);
        // Only the lower body is solid; the cabin, the wheels and the bay are drawn.
        kit.Block(group, "carBody", new Vector3(0, 0.6f, 0), new Vector3(3.8f, 0.8f, 1.7f), car);
        kit.Part(group, "carCabin", PrimitiveShape.Cube, new Vector3(-0.2f, 1.25f, 0), new Vector3(2.1f, 0.6f, 1.5f), glass);
        // The wheels turn about x, so their axles lie along z, across the car. Centred on the
        // body's side faces, they stick out by half their thickness.
        foreach (float x in new[] { -1.2f, 1.2f })
            foreach (float z in new[] { -0.85f, 0.85f })
                kit.Part(group, $"carWheel{x}{z}", PrimitiveShape.Cylinder, new Vector3(x, 0.32f, z), new Vector3(0.62f, 0.1f, 0.62f), tyre, new Vector3(90, 0, 0));
    }

    /// <summary>
    /// A solid cabinet whose front faces −z at yaw 0, the same way as the flats, so equal yaws make
    /// both look in the same direction.
    /// </summary>
    public void VendingMachine(GameObject parent, string name, Vector3 at, float yaw)
    {
        var group = kit.Group(parent, name, at);
        group.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        kit.Block(group, "vendBody", new Vector3(0, 0.95f, 0), new Vector3(1.1f, 1.9f, 0.8f), vend);
        // The cabinet's front is at −0.4, so a panel 0.04 thick centred at −0.41 is slightly sunk
        // in and still stands 0.03 proud.
        kit.Part(group, "vendWindow", PrimitiveShape.Cube, new Vector3(0, 1.25f, -0.41f), new Vector3(0.9f, 0.7f, 0.04f), window);
        kit.Part(group, "vendSlot", PrimitiveShape.Cube, new Vector3(0, 0.35f, -0.41f), new Vector3(0.7f, 0.2f, 0.04f), tyre);
    }

    /// <summary>A low round bush (solid).</summary>
    public void Bush(GameObject parent, string name, Vector3 at, float size = 1.6f)
    {
        // The centre is at 0.4 of the size and half the height is 0.425, so the bush sinks a
        // little into the ground: 0.04 at size 1.6.
        var bush = kit.Part(parent, name, PrimitiveShape.Sphere, at + new Vector3(0, size * 0.4f, 0), new Vector3(size, size * 0.85f, size), leaves);
        // The box is narrower than the leaves (1.12 against 1.6), so one can brush the edge before
        // being stopped. Its height stays 1 whatever the size. There is no group here, so the spot
        // is added to both pieces.
        kit.Barrier(parent, name + "Body", at + new Vector3(0, 0.5f, 0), new Vector3(size * 0.7f, 1f, size * 0.7f));
        _ = bush;
    }

    /// <summary>
    /// A bench whose back is on the +z side, so a sitter faces −z at yaw 0. The seat is solid and
    /// the back is only drawn.
    /// </summary>
    public void Bench(GameObject parent, string name, Vector3 at, float yaw)
    {
        var group = kit.Group(parent, name, at);
        group.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        kit.Block(group, "benchSeat", new Vector3(0, 0.45f, 0), new Vector3(2f, 0.15f, 0.6f), wood);
        kit.Part(group, "benchBack", PrimitiveShape.Cube, new Vector3(0, 0.85f, 0.3f), new Vector3(2f, 0.55f, 0.12f), wood);
    }
}
