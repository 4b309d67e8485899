/*
 * Tests how pointer input reaches objects in the world: which collider gets a press, how a drag
 * ends in a drop, when the interface takes over, and how screen points become world points.
 * CardTable owns the host, the camera and the cards, and turns world positions into pointer input
 * followed by a frame. Each card carries a PointerLog2D, and the tests compare its lines. The two
 * comparers at the end let vectors match within a tolerance.
 */
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Pointer2D;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.Pointer2D;

/// <summary>Writes what the world pointer tells it as lines ("down Card", "drop Card on Pile").</summary>
public sealed class PointerLog2D : Component, IPointerHandler2D, IDropTarget2D
{
    public readonly List<string> Lines = new();

    public void OnPointerDown2D(PointerEvent2D e) => Lines.Add($"down {Name}");
    public void OnPointerDrag2D(PointerEvent2D e) => Lines.Add($"drag {Name}");
    /// <summary>
    /// Over is the object under the pointer at release and may be null, which is written as
    /// "nothing".
    /// </summary>
    public void OnPointerUp2D(PointerEvent2D e) => Lines.Add($"up {Name} over {e.Over?.Name ?? "nothing"}");
    /// <summary>
    /// Written by the target, not by the dragged card: Pressed is what was picked up, Name is what
    /// received it.
    /// </summary>
    public void OnDrop2D(PointerEvent2D e) => Lines.Add($"drop {e.Pressed.Name} on {Name}");
}

/// <summary>A table of cards under an orthographic camera, and a pointer driven in world units.</summary>
internal sealed class CardTable
{
    public CardTable()
    {
        Host = new GameHost(seed: 1, log: new Log { Echo = null });
        var cam = new GameObject(Host, "Main Camera") { Tag = "MainCamera" };
        // Cards lie at z 0, so the camera stands back along z to have them in front of it.
        cam.Transform.Position = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = 5f;
    }

    public GameHost Host { get; }
    public Camera Camera { get; }

    public GameObject Card(string name, Vector2 at, int order, Vector2? size = null)
    {
        var o = new GameObject(Host, name);
        o.Transform.Position = new Vector3(at, 0);
        // Only the collider takes the given size; the sprite below stays 2 by 3.
        o.AddComponent<BoxCollider2D>().Size = size ?? new Vector2(2, 3);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, 2, 3);
        r.SortingOrder = order;
        o.AddComponent<PointerLog2D>();
        return o;
    }

    public List<string> Log(GameObject o) => o.GetComponent<PointerLog2D>()!.Lines;

    /// <summary>Puts the pointer over a world point, pressed or not, and runs a frame.</summary>
    public void Pointer(Vector2 world, bool down)
    {
        var s = Camera.WorldToScreenPoint(new Vector3(world, 0));
        // WorldToScreenPoint counts y from the bottom and SetPointer from the top, so y is
        // flipped. Without this a point above the centre would land below it.
        Host.Input.SetPointer(new Vector2(s.X, Host.Screen.Height - s.Y), down);
        Host.Step(1.0 / 60);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Pointer(from, true);
        // Runs frames + 2 steps in all: the press, the moves and the release. The last move
        // already reaches the end point, so the release happens without a jump. The float cast
        // keeps the fraction from rounding down to 0.
        for (int i = 1; i <= frames; i++) Pointer(Vector2.Lerp(from, to, i / (float)frames), true);
        Pointer(to, false);
    }
}

public sealed class WorldPointerTests
{
    public static TheoryData<int, int, string> Overlaps => new()
    {
        { 5, 1, "Low" }, // made first, drawn over by its order
        { 1, 5, "High" },
        { 3, 3, "High" }, // equal: the one made later draws last
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void A_press_on_overlapping_colliders_goes_to_the_one_drawn_on_top(int lowOrder, int highOrder, string expected)
    {
        var t = new CardTable();
        var low = t.Card("Low", new Vector2(0, 0), lowOrder);
        var high = t.Card("High", new Vector2(0.5f, 0), highOrder);

        // Low covers x -1 to 1 and High -0.5 to 1.5, so (0.2, 0.1) lies on both cards.
        t.Pointer(new Vector2(0.2f, 0.1f), true);
        t.Pointer(new Vector2(0.2f, 0.1f), false);

        var winner = expected == "Low" ? low : high;
        var loser = expected == "Low" ? high : low;
        // The up line names the loser because Over looks past the pressed card to what lies
        // beneath. The press never became a drag, so the loser gets no drop.
        Assert.Equal(new[] { $"down {expected}", $"up {expected} over {loser.Name}" }, t.Log(winner));
        Assert.Empty(t.Log(loser));
    }

    [Fact]
    public void A_card_dragged_onto_another_drops_on_it_and_moves_with_the_pointer()
    {
        var t = new CardTable();
        var card = t.Card("Card", new Vector2(-4, 0), 0);
        card.AddComponent<Draggable2D>();
        var pile = t.Card("Pile", new Vector2(3, 0), 0);

        // The card is taken 0.5 right of and above its centre and must keep that offset, so
        // releasing at (3.5, 0.5) leaves it at (3, 0), exactly on the pile.
        t.Drag(new Vector2(-3.5f, 0.5f), new Vector2(3.5f, 0.5f));

        Assert.Equal(new Vector3(3, 0, 0), card.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Contains("drag Card", t.Log(card));
        Assert.Equal("up Card over Pile", t.Log(card).Last());
        Assert.Equal(new[] { "drop Card on Pile" }, t.Log(pile));
    }

    [Fact]
    public void A_press_that_does_not_move_is_no_drag_and_drops_nothing()
    {
        var t = new CardTable();
        var bottom = t.Card("Bottom", Vector2.Zero, 0);
        var top = t.Card("Top", Vector2.Zero, 1);

        // The pointer is held for several frames but travels only 0.01 units, too little to count
        // as a drag. Bottom is under the release point, yet it must hear no drop.
        t.Drag(Vector2.Zero, new Vector2(0.01f, 0));

        Assert.Equal(new[] { "down Top", "up Top over Bottom" }, t.Log(top));
        Assert.Empty(t.Log(bottom));
    }

    [Fact]
    public void The_user_interface_takes_the_pointer_first()
    {
        var t = new CardTable();
        var card = t.Card("Card", Vector2.Zero, 0);
        var canvas = UiFactory.Canvas(t.Host);
        var clicks = 0;
        UiFactory.Button(canvas, "OnPlay", "", Vector2.Zero, new Vector2(300, 300), Color.White, () => clicks++);
        t.Host.StepFrames(1);

        // World (0, 0) is under both the button and the card. One click and an empty card log show
        // that the interface consumed the press and the release.
        t.Pointer(Vector2.Zero, true);
        t.Pointer(Vector2.Zero, false);

        Assert.Equal(1, clicks);
        Assert.Empty(t.Log(card));
    }

    [Fact]
    public void The_world_point_follows_the_orthographic_camera_and_its_viewport()
    {
        var t = new CardTable();
        t.Camera.Transform.Position = new Vector3(10, 20, -10);
        var sub = new GameObject(t.Host, "SubCamera").AddComponent<Camera>();
        sub.Orthographic = true;
        sub.OrthographicSize = 1f;
        sub.Depth = 1;
        // The sub camera takes the top right quarter-by-quarter corner. On a 1280 by 720 screen
        // that is x 960 to 1280 and y 0 to 180 from the top, with its middle at (1120, 90).
        sub.Viewport = new ViewportRect(0.75f, 0.75f, 0.25f, 0.25f);
        var pointer = t.Host.Service<WorldPointer2D>();

        t.Host.Input.SetPointer(new Vector2(640, 360));
        // Read without stepping a frame, so WorldPoint must follow the pointer set just before.
        var centre = pointer.WorldPoint;
        t.Host.Input.SetPointer(new Vector2(1280 - 160, 90)); // the middle of the sub camera's corner
        var inSub = pointer.WorldPoint;

        Assert.Equal(new Vector2(10, 20), centre!.Value, new Vector2Comparer(1e-3f));
        // The sub camera stands at the origin, so the middle of its corner is (0, 0). A result
        // based on the main camera, which looks at (10, 20), would fail.
        Assert.Equal(Vector2.Zero, inSub!.Value, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Hold_to_repeat_acts_on_the_press_after_the_delay_then_at_each_interval_until_let_go()
    {
        var t = new CardTable();
        var button = t.Card("Plus", Vector2.Zero, 0);
        var repeat = button.AddComponent<HoldRepeat>();
        repeat.Delay = 0.5f;
        repeat.Interval = 0.1f;

        t.Pointer(Vector2.Zero, true);
        int onPress = repeat.Count;
        // With the press as time 0, these frames bring the hold to 59/60, about 0.98 s, just short
        // of the repeat at 1.0.
        for (int i = 0; i < 59; i++) t.Pointer(Vector2.Zero, true); // held one second in all
        int afterSecond = repeat.Count;
        t.Pointer(Vector2.Zero, false);
        // Half a second without the press is five intervals long, so a repeat that kept running
        // would raise the count.
        t.Host.StepFrames(30);

        Assert.Equal(1, onPress);
        Assert.Equal(1 + 1 + 4, afterSecond); // the press, at 0.5 s, then 0.6, 0.7, 0.8, 0.9 (1.0 is the next frame)
        Assert.Equal(afterSecond, repeat.Count);
    }
}

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Equality within a tolerance is not transitive, so no hash of the values could agree with it.
    /// A constant keeps the rule that equal items share a hash.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// Measures straight-line distance, not each axis by itself, and a distance equal to the
    /// tolerance still matches.
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector2 v) => 0;
}
