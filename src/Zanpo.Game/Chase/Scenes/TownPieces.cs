/*
 * Puts together the town's blocks and street things out of simple shapes.
 * TownSceneBuilder.BuildTown makes one instance, calls one building method per block and then
 * reuses Tree and Lamp along the streets. Each method opens a group at the given spot and places
 * its shapes relative to it, with the ground at y = 0 and the front towards -z. The materials made
 * in the constructor are shared by all these calls, while the look number picks wall, roof and
 * awning colours from the palettes.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// The town's buildings and street things from primitives: gabled houses, shops with awnings,
/// blocks of flats with rows of windows, parks with trees and a bench, lamp posts. Each building
/// stands on a solid body; windows, roofs and trims are only drawn.
/// </summary>
internal sealed class TownPieces
{
    /// <summary>
    /// The palettes are indexed by look modulo their length, so look must not be negative. For a
    /// house, look 10 gives wall 10 % 5 = 0 and roof 10 % 4 = 2.
    /// </summary>
    private static readonly Color[] Walls = { Color.FromHex("#f3e3c3"), Color.FromHex("#f6c1b8"), Color.FromHex("#bcd8f0"), Color.FromHex("#c4e8c9"), Color.FromHex("#f5e08e") };
    private static readonly Color[] Roofs = { Color.FromHex("#d9534f"), Color.FromHex("#4f7bd9"), Color.FromHex("#8b5a3c"), Color.FromHex("#4f9d69") };
    private static readonly Color[] Awnings = { Color.FromHex("#ff7a59"), Color.FromHex("#39a0ed"), Color.FromHex("#9b5de5"), Color.FromHex("#2ec4b6") };

    private readonly CourseKit kit;
    private readonly Material window, door, trunk, leaves, lampPole, lampGlow, trim, bench, flowers, path;

    public TownPieces(CourseKit kit)
    {
        this.kit = kit;
        window = kit.Mat(Color.FromHex("#9fd8ff"), emission: new Color(0.12f, 0.18f, 0.22f));
        door = kit.Mat(Palette.Wood);
        trunk = kit.Mat(Color.FromHex("#8a5a35"));
        leaves = kit.Mat(Color.FromHex("#3fae4a"));
        lampPole = kit.Mat(Color.FromHex("#3b3f4a"));
        lampGlow = kit.Mat(Color.FromHex("#fff3b0"), emission: new Color(0.8f, 0.7f, 0.3f));
        trim = kit.Mat(Color.FromHex("#5b5f6b"));
        bench = kit.Mat(Color.FromHex("#b5763e"));
        flowers = kit.Mat(Color.FromHex("#ff6fa8"));
        path = kit.Mat(Color.FromHex("#e8d9b0"));
    }

    public void House(GameObject parent, string name, Vector3 at, float size, int look)
    {
        var lot = kit.Group(parent, name, at);
        float w = size, d = size * 0.8f, h = 3.6f;
        // The box is placed by its centre, so h / 2 makes it stand on the ground.
        kit.Block(lot, "houseBody", new Vector3(0, h / 2, 0), new Vector3(w, h, d), Walls[look % Walls.Length]);
        // The roof is a square bar turned 45 degrees about x, so its diagonal has to equal the
        // depth for its edges to meet the tops of the front and back walls. At size 10, d is 8 and
        // r about 5.66; the ridge then lies d / 2 above the walls, at 7.6.
        float r = d / MathF.Sqrt(2f);
        kit.Part(lot, "roof", PrimitiveShape.Cube, new Vector3(0, h, 0), new Vector3(w + 0.6f, r, r), Roofs[look % Roofs.Length], new Vector3(45, 0, 0));
        kit.Part(lot, "chimney", PrimitiveShape.Cube, new Vector3(w * 0.3f, h + d * 0.45f, d * 0.15f), new Vector3(0.7f, 1.4f, 0.7f), trim);
        Door(lot, new Vector3(0, 0, -d / 2));
        Windows(lot, w, d, new[] { 1.9f }, 2);
    }

    public void Shop(GameObject parent, string name, Vector3 at, float size, int look)
    {
        var lot = kit.Group(parent, name, at);
        float w = size, d = size * 0.75f, h = 4.6f;
        kit.Block(lot, "shopBody", new Vector3(0, h / 2, 0), new Vector3(w, h, d), Walls[(look + 2) % Walls.Length]);
        kit.Part(lot, "roofSlab", PrimitiveShape.Cube, new Vector3(0, h + 0.15f, 0), new Vector3(w + 0.4f, 0.3f, d + 0.4f), trim);
        kit.Part(lot, "awning", PrimitiveShape.Cube, new Vector3(0, 3.1f, -d / 2 - 0.7f), new Vector3(w * 0.9f, 0.15f, 1.6f), Awnings[look % Awnings.Length], new Vector3(-15, 0, 0));
        kit.Part(lot, "shopWindow", PrimitiveShape.Cube, new Vector3(w * 0.2f, 1.5f, -d / 2 - 0.03f), new Vector3(w * 0.45f, 1.8f, 0.08f), window);
        // The sign takes the colour after the awning's, so the two differ for every look.
        kit.Part(lot, "shopSign", PrimitiveShape.Cube, new Vector3(0, 4.0f, -d / 2 - 0.05f), new Vector3(w * 0.6f, 0.7f, 0.1f), Awnings[(look + 1) % Awnings.Length]);
        // The door stands left of the middle to clear the shop window, which starts at -0.025 of
        // the width. At width 8 the door spans -2.6 to -1.4 and the window begins at -0.2.
        Door(lot, new Vector3(-w * 0.25f, 0, -d / 2));
    }

    public void Flats(GameObject parent, string name, Vector3 at, float size, int look)
    {
        var lot = kit.Group(parent, name, at);
        float w = size, d = size * 0.8f;
        // An even look gives three floors and an odd one four, so h is 9.0 or 11.8.
        int floors = 3 + look % 2;
        float h = floors * 2.8f + 0.6f;
        kit.Block(lot, "flatsBody", new Vector3(0, h / 2, 0), new Vector3(w, h, d), Walls[(look + 1) % Walls.Length]);
        kit.Part(lot, "roofSlab", PrimitiveShape.Cube, new Vector3(0, h + 0.2f, 0), new Vector3(w + 0.4f, 0.4f, d + 0.4f), Roofs[(look + 1) % Roofs.Length]);
        Door(lot, new Vector3(0, 0, -d / 2));
        var rows = new float[floors];
        // Window rows follow the same 2.8 floor height as h: 2.0, 4.8, 7.6 and, with a fourth
        // floor, 10.4. Change both together, or the top row may run past the roof.
        for (int f = 0; f < floors; f++) rows[f] = 2.0f + f * 2.8f;
        Windows(lot, w, d, rows, 2);
    }

    /// <summary>
    /// TownSceneBuilder.Layout puts a key spot at the centre of each park block, so keep solid
    /// things away from the middle. Only the tree trunks are solid here.
    /// </summary>
    public void Park(GameObject parent, string name, Vector3 at, float size)
    {
        var lot = kit.Group(parent, name, at);
        // The path's underside is at 0.005, just above the grass top at 0, so the two surfaces do
        // not coincide and flicker.
        kit.Part(lot, "parkPath", PrimitiveShape.Cube, new Vector3(0, 0.02f, 0), new Vector3(size, 0.03f, 1.6f), path);
        // Only the path length and the tree spacing follow the lot size: at size 8 the trees stand
        // 2.56 from the middle on both axes. Bench and flower bed keep fixed places.
        float o = size * 0.32f;
        Tree(lot, "parkTree1", new Vector3(-o, 0, -o));
        Tree(lot, "parkTree2", new Vector3(o, 0, -o));
        Tree(lot, "parkTree3", new Vector3(-o, 0, o));
        Tree(lot, "parkTree4", new Vector3(o, 0, o));
        kit.Part(lot, "benchSeat", PrimitiveShape.Cube, new Vector3(0, 0.45f, 1.6f), new Vector3(2.2f, 0.15f, 0.6f), bench);
        kit.Part(lot, "benchBack", PrimitiveShape.Cube, new Vector3(0, 0.85f, 1.9f), new Vector3(2.2f, 0.6f, 0.12f), bench);
        kit.Part(lot, "flowerBed", PrimitiveShape.Cylinder, new Vector3(0, 0.12f, -1.8f), new Vector3(2f, 0.12f, 2f), flowers);
    }

    /// <summary>A round tree on a trunk; the trunk is solid.</summary>
    public void Tree(GameObject parent, string name, Vector3 at)
    {
        var tree = kit.Group(parent, name, at);
        kit.Block(tree, "trunk", new Vector3(0, 0.9f, 0), new Vector3(0.45f, 1.8f, 0.45f), trunk);
        kit.Part(tree, "crown", PrimitiveShape.Sphere, new Vector3(0, 2.6f, 0), new Vector3(2.2f, 2.0f, 2.2f), leaves);
    }

    /// <summary>
    /// Unlike a tree, a lamp post has no solid part. Its glow is the material's emission; no light
    /// is added here.
    /// </summary>
    public void Lamp(GameObject parent, string name, Vector3 at)
    {
        var lamp = kit.Group(parent, name, at);
        kit.Part(lamp, "pole", PrimitiveShape.Cylinder, new Vector3(0, 1.8f, 0), new Vector3(0.18f, 1.8f, 0.18f), lampPole);
        kit.Part(lamp, "lamp", PrimitiveShape.Sphere, new Vector3(0, 3.7f, 0), new Vector3(0.6f, 0.6f, 0.6f), lampGlow);
    }

    /// <summary>
    /// The front point lies at ground level on the wall's face. The door is 0.1 thick and shifted
    /// by 0.04, so it sinks 0.01 into the wall and stands out 0.09.
    /// </summary>
    private void Door(GameObject lot, Vector3 front) =>
        kit.Part(lot, "door", PrimitiveShape.Cube, front + new Vector3(0, 1.1f, -0.04f), new Vector3(1.2f, 2.2f, 0.1f), door);

    /// <summary>Windows on the front (−z) and back faces, <paramref name="perRow"/> per row, at the given heights.</summary>
    private void Windows(GameObject lot, float w, float d, float[] rows, int perRow)
    {
        int n = 0;
        foreach (float y in rows)
            for (int i = 0; i < perRow; i++)
            {
                // Centres the row on the wall with steps of 0.55 of the width: two windows at
                // width 8 land at -2.2 and 2.2, and a single one would land at 0.
                float x = (i - (perRow - 1) / 2f) * (w * 0.55f);
                // Keeps low windows off a door in the middle of the wall, and drops the back
                // window along with the front one. With two per row this happens only at widths
                // below about 3.6.
                if (y < 2.5f && MathF.Abs(x) < 1f) continue;
                // The counter runs on through both faces and all rows, so names stay unique within
                // the lot: even numbers are in front, odd ones at the back.
                kit.Part(lot, "window" + n++, PrimitiveShape.Cube, new Vector3(x, y, -d / 2 - 0.03f), new Vector3(1.3f, 1.2f, 0.08f), window);
                kit.Part(lot, "window" + n++, PrimitiveShape.Cube, new Vector3(x, y, d / 2 + 0.03f), new Vector3(1.3f, 1.2f, 0.08f), window);
            }
    }
}
