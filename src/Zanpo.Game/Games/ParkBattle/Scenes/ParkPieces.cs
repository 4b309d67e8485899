/*
 * Builds the park's equipment out of primitives through a shared CourseKit. Each method first
 * makes a group at the given place and then adds its pieces in the group's own coordinates, with y
 * = 0 as the ground, so a whole piece can be moved or turned through its group. Part is used for
 * what is only drawn, Block for pieces that are both drawn and solid, and Barrier for a solid box
 * with no material. The methods share nothing but the kit and the materials from the constructor,
 * so they can be called in any order and more than once.
 */
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.ParkBattle.Scenes;

/// <summary>
/// The park's play equipment from primitives: a slide with its ladder, a swing set, a seesaw, a
/// climbing frame, a sandpit with a bucket, a spring rider, benches and a drinking fountain. The
/// frames and posts are solid (the navigation grid paths round them); seats, chains and trims
/// are only drawn.
/// </summary>
internal sealed class ParkPieces
{
    private readonly CourseKit kit;
    /// <summary>
    /// Made once in the constructor and reused by all the pieces, so a change to one colour shows
    /// on every piece that uses it.
    /// </summary>
    private readonly Material red, blue, yellow, green, steel, rope, wood, sand, white, water;

    public ParkPieces(CourseKit kit)
    {
        this.kit = kit;
        red = kit.Mat(Color.FromHex("#e8483f"));
        blue = kit.Mat(Color.FromHex("#3d8bff"));
        yellow = kit.Mat(Color.FromHex("#ffd23f"));
        green = kit.Mat(Color.FromHex("#34c46a"));
        steel = kit.Mat(Color.FromHex("#9aa3b5"));
        rope = kit.Mat(Color.FromHex("#5b5f6b"));
        wood = kit.Mat(Palette.Wood);
        sand = kit.Mat(Color.FromHex("#f0d9a0"));
        white = kit.Mat(Color.FromHex("#f4f1e6"));
        water = kit.Mat(Color.FromHex("#7fd3ff"), emission: new Color(0.1f, 0.2f, 0.3f));
    }

    /// <summary>A slide running down toward +z: a ladder tower at the back, the chute in front.</summary>
    public void Slide(GameObject parent, string name, Vector3 at, float yaw)
    {
        var slide = kit.Group(parent, name, at);
        slide.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        // The tower is the solid part of the ladder end, from the ground to y = 2.5, where it runs
        // slightly into the deck.
        kit.Block(slide, "tower", new Vector3(0, 1.25f, -1.6f), new Vector3(1.6f, 2.5f, 1.4f), blue);
        kit.Part(slide, "deck", PrimitiveShape.Cube, new Vector3(0, 2.55f, -1.6f), new Vector3(1.8f, 0.15f, 1.6f), yellow);
        kit.Part(slide, "roof", PrimitiveShape.Cone, new Vector3(0, 3.9f, -1.6f), new Vector3(2.2f, 1.1f, 2.2f), red);
        // The index picks the corner: even or odd gives the left or right side, and below 2 gives
        // the back pair. Post 1, for example, stands at x = 0.8, z = -2.3.
        for (int i = 0; i < 4; i++)
            kit.Part(slide, "roofPost" + i, PrimitiveShape.Cylinder, new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 3.05f, i < 2 ? -2.3f : -0.9f), new Vector3(0.1f, 0.5f, 0.1f), steel);
        // The 42-degree tilt and the 3.4 length belong together: the upper end comes to about y =
        // 2.5, z = -0.7, beside the deck, and the lower end to about y = 0.2, z = 1.9. The rails
        // must keep the same angle and length to stay along the edges.
        kit.Part(slide, "chute", PrimitiveShape.Cube, new Vector3(0, 1.35f, 0.6f), new Vector3(1f, 0.12f, 3.4f), yellow, new Vector3(42, 0, 0));
        kit.Part(slide, "rail1", PrimitiveShape.Cube, new Vector3(-0.5f, 1.55f, 0.6f), new Vector3(0.1f, 0.3f, 3.4f), red, new Vector3(42, 0, 0));
        kit.Part(slide, "rail2", PrimitiveShape.Cube, new Vector3(0.5f, 1.55f, 0.6f), new Vector3(0.1f, 0.3f, 3.4f), red, new Vector3(42, 0, 0));
        // The chute and rails are only drawn, so this upright box below them is what stops a body
        // from walking through the slide.
        kit.Barrier(slide, "chuteFoot", new Vector3(0, 0.5f, 0.6f), new Vector3(1.1f, 1f, 2.4f));
        // Rungs rise from 0.4 to 2.2 in steps of 0.45, set just against the tower's back face at z
        // = -2.3.
        for (int i = 0; i < 5; i++)
            kit.Part(slide, "rung" + i, PrimitiveShape.Cube, new Vector3(0, 0.4f + i * 0.45f, -2.35f), new Vector3(1.2f, 0.08f, 0.12f), steel);
    }

    /// <summary>Two swings hanging from a red A-frame along x.</summary>
    public void Swings(GameObject parent, string name, Vector3 at)
    {
        var swings = kit.Group(parent, name, at);
        foreach (float x in new[] { -2.2f, 2.2f })
        {
            kit.Block(swings, "leg" + (x < 0 ? "W1" : "E1"), new Vector3(x, 1.4f, -0.6f), new Vector3(0.18f, 2.8f, 0.18f), red);
            kit.Block(swings, "leg" + (x < 0 ? "W2" : "E2"), new Vector3(x, 1.4f, 0.6f), new Vector3(0.18f, 2.8f, 0.18f), red);
        }
        // A cylinder's y scale is half its length here, so after the quarter turn about z the bar
        // reaches 2.3 either way along x, just past the legs at 2.2.
        kit.Part(swings, "bar", PrimitiveShape.Cylinder, new Vector3(0, 2.85f, 0), new Vector3(0.16f, 2.3f, 0.16f), red, new Vector3(0, 0, 90));
        foreach (var (x, seatColour) in new[] { (-1f, blue), (1f, green) })
        {
            // Centred at 1.85 with a half length of 1, each chain runs from 0.85, the top of the
            // seat, up to the bar's centre at 2.85. Moving the bar or seat means changing both
            // numbers.
            kit.Part(swings, "chainA" + x, PrimitiveShape.Cylinder, new Vector3(x - 0.3f, 1.85f, 0), new Vector3(0.04f, 1f, 0.04f), rope);
            kit.Part(swings, "chainB" + x, PrimitiveShape.Cylinder, new Vector3(x + 0.3f, 1.85f, 0), new Vector3(0.04f, 1f, 0.04f), rope);
            kit.Part(swings, "seat" + x, PrimitiveShape.Cube, new Vector3(x, 0.8f, 0), new Vector3(0.8f, 0.1f, 0.4f), seatColour);
        }
    }

    /// <summary>A seesaw along x on a yellow pivot.</summary>
    public void Seesaw(GameObject parent, string name, Vector3 at)
    {
        var seesaw = kit.Group(parent, name, at);
        // The pivot is the seesaw's only solid piece; plank and handles can be walked through.
        kit.Block(seesaw, "pivot", new Vector3(0, 0.35f, 0), new Vector3(0.6f, 0.7f, 0.6f), yellow);
        kit.Part(seesaw, "plank", PrimitiveShape.Cube, new Vector3(0, 0.72f, 0), new Vector3(4.4f, 0.12f, 0.45f), wood, new Vector3(0, 0, 9));
        // The handle heights differ because the plank is tilted by 9 degrees. At 1.7 from the
        // middle it lies about 0.27 lower or higher, so the left handle starts near 0.5 and the
        // right one near 1.05, each on the plank's surface.
        kit.Part(seesaw, "handle1", PrimitiveShape.Cube, new Vector3(-1.7f, 0.75f, 0), new Vector3(0.08f, 0.5f, 0.5f), red);
        kit.Part(seesaw, "handle2", PrimitiveShape.Cube, new Vector3(1.7f, 1.3f, 0), new Vector3(0.08f, 0.5f, 0.5f), red);
    }

    /// <summary>A climbing frame: a cube of green bars three by three.</summary>
    public void ClimbingFrame(GameObject parent, string name, Vector3 at)
    {
        var frame = kit.Group(parent, name, at);
        // One box fills the whole frame, so bodies are kept out of the inside as well; the bars
        // are only drawn.
        kit.Barrier(frame, "frameBody", new Vector3(0, 1.1f, 0), new Vector3(3f, 2.2f, 3f));
        // The counter runs on through uprights and bars, so no number repeats within the frame:
        // upright0 to upright11, then the bars from 12 to 23.
        int n = 0;
        // Only the rim of the 4 by 4 grid gets uprights: 16 positions less the 4 inner ones make
        // 12.
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                if (i is 0 or 3 || j is 0 or 3)
                    kit.Part(frame, "upright" + n++, PrimitiveShape.Cylinder, new Vector3(-1.5f + i, 1.1f, -1.5f + j), new Vector3(0.09f, 1.1f, 0.09f), green);
        // Each level adds two bars along x and two along z, at heights 0.72, 1.44 and 2.16; the
        // last lies just under the uprights' tops at 2.2 and is yellow.
        for (int level = 1; level <= 3; level++)
        {
            float y = level * 0.72f;
            foreach (float z in new[] { -1.5f, 1.5f })
                kit.Part(frame, "barX" + n++, PrimitiveShape.Cylinder, new Vector3(0, y, z), new Vector3(0.08f, 1.5f, 0.08f), level == 3 ? yellow : green, new Vector3(0, 0, 90));
            foreach (float x in new[] { -1.5f, 1.5f })
                kit.Part(frame, "barZ" + n++, PrimitiveShape.Cylinder, new Vector3(x, y, 0), new Vector3(0.08f, 1.5f, 0.08f), level == 3 ? yellow : green, new Vector3(90, 0, 0));
        }
    }

    /// <summary>A sandpit with a wooden rim, a sand hill, a red bucket and a spade.</summary>
    public void Sandpit(GameObject parent, string name, Vector3 at)
    {
        var pit = kit.Group(parent, name, at);
        // Everything in the sandpit is only drawn, rim included, so characters can walk straight
        // through it.
        kit.Part(pit, "sand", PrimitiveShape.Cube, new Vector3(0, 0.05f, 0), new Vector3(5f, 0.1f, 4f), sand);
        kit.Part(pit, "rimN", PrimitiveShape.Cube, new Vector3(0, 0.15f, 2.05f), new Vector3(5.2f, 0.3f, 0.25f), wood);
        kit.Part(pit, "rimS", PrimitiveShape.Cube, new Vector3(0, 0.15f, -2.05f), new Vector3(5.2f, 0.3f, 0.25f), wood);
        kit.Part(pit, "rimE", PrimitiveShape.Cube, new Vector3(2.55f, 0.15f, 0), new Vector3(0.25f, 0.3f, 4f), wood);
        kit.Part(pit, "rimW", PrimitiveShape.Cube, new Vector3(-2.55f, 0.15f, 0), new Vector3(0.25f, 0.3f, 4f), wood);
        // The sphere's centre lies inside the sand layer, so only its upper part shows, as a mound
        // reaching y = 0.4.
        kit.Part(pit, "sandHill", PrimitiveShape.Sphere, new Vector3(-0.8f, 0.05f, 0.4f), new Vector3(1.8f, 0.7f, 1.4f), sand);
        kit.Part(pit, "bucket", PrimitiveShape.Cylinder, new Vector3(1.2f, 0.35f, -0.6f), new Vector3(0.45f, 0.25f, 0.45f), red);
        kit.Part(pit, "spade", PrimitiveShape.Cube, new Vector3(0.6f, 0.3f, -1f), new Vector3(0.12f, 0.5f, 0.08f), blue, new Vector3(20, 30, 0));
    }

    /// <summary>A spring rider: a little yellow duck on a spring.</summary>
    public void SpringRider(GameObject parent, string name, Vector3 at)
    {
        var rider = kit.Group(parent, name, at);
        kit.Part(rider, "spring", PrimitiveShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.25f, 0.3f, 0.25f), steel);
        // The body is the only solid piece, from y = 0.55 to 1.05; the spring reaches 0.05 up into
        // it, so no gap shows.
        kit.Block(rider, "duckBody", new Vector3(0, 0.8f, 0), new Vector3(0.6f, 0.5f, 1f), yellow);
        kit.Part(rider, "duckHead", PrimitiveShape.Sphere, new Vector3(0, 1.35f, 0.4f), new Vector3(0.5f, 0.5f, 0.5f), yellow);
        // The quarter turn about x points the cone forward, the way the head is set.
        kit.Part(rider, "beak", PrimitiveShape.Cone, new Vector3(0, 1.32f, 0.72f), new Vector3(0.2f, 0.25f, 0.2f), red, new Vector3(90, 0, 0));
    }

    /// <summary>
    /// The backrest is on the local +z side, so at yaw 0 a sitter would face -z. The seat is the
    /// only solid piece, while the back and legs are just drawn.
    /// </summary>
    public void Bench(GameObject parent, string name, Vector3 at, float yaw)
    {
        var bench = kit.Group(parent, name, at);
        bench.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        kit.Block(bench, "benchSeat", new Vector3(0, 0.45f, 0), new Vector3(2.2f, 0.15f, 0.6f), wood);
        kit.Part(bench, "benchBack", PrimitiveShape.Cube, new Vector3(0, 0.85f, 0.3f), new Vector3(2.2f, 0.55f, 0.12f), wood);
        kit.Part(bench, "benchLeg1", PrimitiveShape.Cube, new Vector3(-0.9f, 0.2f, 0), new Vector3(0.12f, 0.4f, 0.5f), rope);
        kit.Part(bench, "benchLeg2", PrimitiveShape.Cube, new Vector3(0.9f, 0.2f, 0), new Vector3(0.12f, 0.4f, 0.5f), rope);
    }

    /// <summary>A round drinking fountain with a glint of water on top.</summary>
    public void Fountain(GameObject parent, string name, Vector3 at)
    {
        var fountain = kit.Group(parent, name, at);
        // The basin is the solid piece, from the ground to 0.9. The bowl overlaps its top, and the
        // water's lower edge dips into the bowl, so the stack shows no gaps.
        kit.Block(fountain, "basin", new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.9f, 0.7f), white);
        kit.Part(fountain, "bowl", PrimitiveShape.Cylinder, new Vector3(0, 0.95f, 0), new Vector3(0.9f, 0.08f, 0.9f), steel);
        kit.Part(fountain, "water", PrimitiveShape.Sphere, new Vector3(0, 1.08f, 0), new Vector3(0.25f, 0.15f, 0.25f), water);
    }
}
