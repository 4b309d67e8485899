namespace Zanpo.Engine.Input;

/// <summary>
/// What the devices say this frame. The driver (Desktop, a script, a test) writes it before the
/// host's step; edges (pressed, released) last exactly one frame. The mouse is the finger: one
/// pointer, held while the left button is down. Positions are in window pixels from the top left;
/// <see cref="PointerReference"/> gives the same point in reference units with y up. Every press
/// and release a driver reports counts, several in one frame included: they are kept in order in
/// <see cref="PointerEdges"/> for the interface's routing. While something above the game holds
/// the pointer (the ad card), the game reads it as untouched until the frame after its release.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private Vector2 lastPointer;
    private bool pointerSeen;

    /// <summary>Set by the host so pointer positions can be turned into reference units.</summary>
    internal Screen? Screen { get; set; }

    private readonly List<PointerEdge> edges = new();
    private bool rawHeld, rawPressed, rawReleased, swallowed;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld => rawHeld && !swallowed;
    public bool PointerPressed => rawPressed && !swallowed;
    public bool PointerReleased => rawReleased && !swallowed;

    /// <summary>This frame's presses and releases in the order they happened, where they happened.</summary>
    public IReadOnlyList<PointerEdge> PointerEdges => edges;

    /// <summary>True while the pointer belongs to something above the game (see <see cref="SwallowPointer"/>).</summary>
    public bool PointerSwallowed => swallowed;
    public float ScrollDelta { get; private set; }
    public int TouchCount => PointerHeld ? 1 : 0;

    /// <summary>The pointer in reference units, origin bottom left, y up (canvas and camera units).</summary>
    public Vector2 PointerReference
    {
        get
        {
            var s = Screen;
            if (s is null || s.Width == 0 || s.Height == 0) return PointerPosition;
            return new Vector2(PointerPosition.X / s.Width * s.ReferenceWidth,
                               (1f - PointerPosition.Y / s.Height) * s.ReferenceHeight);
        }
    }

    /// <summary>The first game pad; <see cref="GamePad.Connected"/> is false while there is none.</summary>
    public GamePad Pad { get; } = new();

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);
    public bool AnyKeyDown => pressed.Count > 0;

    /// <summary>"Fire1" is the left button or left control; other names are not buttons.</summary>
    public bool GetButton(string name) => name == "Fire1" && (PointerHeld || GetKey(Key.LeftControl));
    public bool GetButtonDown(string name) => name == "Fire1" && (PointerPressed || GetKeyDown(Key.LeftControl));
    public bool GetButtonUp(string name) => name == "Fire1" && (PointerReleased || GetKeyUp(Key.LeftControl));

    /// <summary>The named axes: keys for "Horizontal"/"Vertical", pointer motion and the wheel.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Axis(Key.D, Key.Right, Key.A, Key.Left),
        "Vertical" => Axis(Key.W, Key.Up, Key.S, Key.Down),
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => ScrollDelta * 0.1f,
        _ => 0f,
    };

    public float GetAxisRaw(string name) => GetAxis(name);

    // ---- written by drivers ----

    public void SetPointer(Vector2 position) => PointerPosition = position;

    /// <summary>Moves the pointer and sets the button; a press and a release may share one frame.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down == rawHeld) return;
        edges.Add(new PointerEdge(down, position));
        if (down) rawPressed = true;
        else rawReleased = true;
        rawHeld = down;
    }

    /// <summary>
    /// Hides the pointer from the game for this frame and until it has been released: the ad card
    /// or another layer above the game has taken the press, so neither it nor its release may
    /// reach anything below.
    /// </summary>
    internal void SwallowPointer() => swallowed = true;

    /// <summary>Hides this frame's press of a key from the game: the interface has used it.</summary>
    internal void ConsumeKey(Key key) => pressed.Remove(key);

    public void SetKey(Key key, bool down)
    {
        if (down && held.Add(key)) pressed.Add(key);
        if (!down && held.Remove(key)) released.Add(key);
    }

    public void AddScroll(float amount) => ScrollDelta += amount;

    /// <summary>Lets go of every key and the pointer (the window lost focus).</summary>
    public void ReleaseAll()
    {
        foreach (var k in held.ToArray()) SetKey(k, false);
        if (rawHeld) SetPointer(PointerPosition, false);
        Pad.ReleaseAll();
    }

    /// <summary>Computes this frame's pointer motion; the host calls it when the frame begins.</summary>
    internal void BeginFrame()
    {
        PointerDelta = pointerSeen ? PointerPosition - lastPointer : Vector2.Zero;
        lastPointer = PointerPosition;
        pointerSeen = true;
    }

    internal void EndFrame()
    {
        pressed.Clear();
        released.Clear();
        edges.Clear();
        rawPressed = false;
        rawReleased = false;
        if (!rawHeld) swallowed = false;
        ScrollDelta = 0;
        Pad.EndFrame();
    }

    private float Axis(Key pos1, Key pos2, Key neg1, Key neg2) =>
        (GetKey(pos1) || GetKey(pos2) ? 1f : 0f) - (GetKey(neg1) || GetKey(neg2) ? 1f : 0f);
}

/// <summary>One press (<see cref="Down"/>) or release of the pointer, at a window point.</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);
