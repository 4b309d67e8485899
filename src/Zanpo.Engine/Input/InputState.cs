using System.Numerics;

namespace Zanpo.Engine.Input;

/// <summary>
/// What the devices say this frame. The driver (Desktop, a script, a test) writes it before the
/// host's step; edges (pressed, released) last exactly one frame. The mouse is the finger: one
/// pointer, held while the left button is down. Positions are in window pixels from the top left;
/// <see cref="PointerReference"/> gives the same point in reference units with y up.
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

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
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
        if (down && !PointerHeld) PointerPressed = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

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
        if (PointerHeld) SetPointer(PointerPosition, false);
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
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0;
    }

    private float Axis(Key pos1, Key pos2, Key neg1, Key neg2) =>
        (GetKey(pos1) || GetKey(pos2) ? 1f : 0f) - (GetKey(neg1) || GetKey(neg2) ? 1f : 0f);
}
