using Zanpo.Engine.Input;

namespace Zanpo.Engine.Sticks;

/// <summary>
/// The movement stick. A press on the left half of the window (not on a button) grabs it: a press
/// on the base deflects from the base's centre, a press elsewhere brings the base under the finger.
/// The deflection is the finger's offset divided by <see cref="OnScreenStick.Radius"/>, at most 1
/// long, and 0 while the offset is shorter than <see cref="MovementThreshold"/>. WASD and the arrow
/// keys give full deflection (diagonals normalised) when the finger gives none, then the game pad's
/// left stick; a script's left
/// override in <see cref="StickOverrides"/> beats both.
/// <para>
/// <see cref="angle"/> is atan2(-positionX, -positionY) in radians, in (-π, π], and 0 at rest. So
/// angle × 57.29578 + 180 is the heading of the push in degrees (0 pushed up/forward, 90 right,
/// 180 down/back, 270 left), and a body turned to angle × 57.29578 + 180 + the camera's yaw faces
/// the way the stick is pushed, as seen from the camera.
/// </para>
/// </summary>
public sealed class LeftStick : OnScreenStick
{
    private int movementThreshold;
    private bool held;
    private Vector2 origin;
    private Vector2 fingerOffset;
    private Vector2 fingerDeflection;
    private Vector2? stuck;

    /// <summary>Sideways deflection, -1 (left) to 1 (right).</summary>
    public float positionX { get; private set; }

    /// <summary>Forward deflection, -1 (down/back) to 1 (up/forward).</summary>
    public float positionY { get; private set; }

    /// <summary>Direction of the push in radians, see the class summary; 0 at rest.</summary>
    public float angle { get; private set; }

    /// <summary>When the finger lifts the stick keeps its last deflection until it is touched again (a press on the left half or a movement key).</summary>
    public bool Sticky { get; set; }

    /// <summary>Dragging beyond the radius drags the base along, so the knob stays at the rim under the finger.</summary>
    public bool MoveBaseOnDrag { get; set; }

    /// <summary>Canvas units the finger must move from the centre before the deflection counts; a negative value is refused.</summary>
    public int MovementThreshold
    {
        get => movementThreshold;
        set
        {
            if (value >= 0) movementThreshold = value;
            else Log.Warn($"{Name}: movement threshold {value} refused (it must be 0 or more); keeping {movementThreshold}");
        }
    }

    public override StickSide Side => StickSide.Left;

    /// <summary>True while the pointer holds the stick.</summary>
    public bool IsHeld => held;

    public Vector2 Deflection => new(positionX, positionY);

    /// <summary>The angle convention of <see cref="angle"/> for a deflection; 0 for none.</summary>
    public static float AngleOf(float x, float y)
    {
        if (x == 0f && y == 0f) return 0f;
        float a = MathF.Atan2(-x, -y);
        return a <= -MathF.PI ? MathF.PI : a;
    }

    public override void Reinitialize()
    {
        Release(keepDeflection: false);
        Publish(Vector2.Zero);
    }

    internal override void Tick()
    {
        if (PressStartsHere()) Grab();
        if (held) Follow();
        if (held && !Input.PointerHeld) Release(keepDeflection: Sticky);

        var keys = KeyDeflection();
        if (keys != Vector2.Zero) stuck = null;
        var value = Host.TryGetService<StickOverrides>()?.Left
                    ?? (fingerDeflection != Vector2.Zero ? fingerDeflection
                        : keys != Vector2.Zero ? keys
                        : Input.Pad.LeftStick != Vector2.Zero ? Input.Pad.LeftStick
                        : held ? Vector2.Zero
                        : stuck ?? Vector2.Zero);
        Publish(value);
        PlaceKnob(held ? fingerOffset : value * Radius);
    }

    protected override void LetGoForDisable()
    {
        Release(keepDeflection: false);
        Publish(Vector2.Zero);
    }

    private void Grab()
    {
        held = true;
        stuck = null;
        var press = PointerPoint();
        var home = BaseHomeCentre();
        bool onBase = home is Vector2 h && Vector2.Distance(press, h) <= Radius;
        origin = onBase ? home!.Value : press;
        PlaceBase(origin - (home ?? origin));
    }

    private void Follow()
    {
        var finger = PointerPoint();
        var offset = finger - origin;
        float length = offset.Length();
        if (length > Radius)
        {
            if (MoveBaseOnDrag)
            {
                origin += offset * (1f - Radius / length);
                var home = BaseHomeCentre();
                PlaceBase(origin - (home ?? origin));
            }
            offset = ClampLength(offset, Radius);
            length = Radius;
        }
        fingerOffset = offset;
        fingerDeflection = length < movementThreshold || length == 0f ? Vector2.Zero : offset / Radius;
    }

    private void Release(bool keepDeflection)
    {
        stuck = keepDeflection && fingerDeflection != Vector2.Zero ? fingerDeflection : null;
        held = false;
        fingerOffset = fingerDeflection = Vector2.Zero;
        PlaceBase(Vector2.Zero);
        PlaceKnob(stuck is Vector2 s ? s * Radius : Vector2.Zero);
    }

    private Vector2 KeyDeflection()
    {
        var keys = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        float length = keys.Length();
        return length > 1f ? keys / length : keys;
    }

    private void Publish(Vector2 value)
    {
        positionX = value.X;
        positionY = value.Y;
        angle = AngleOf(value.X, value.Y);
        StickValues.LeftPositionX = positionX;
        StickValues.LeftPositionY = positionY;
        StickValues.LeftAngle = angle;
    }
}
