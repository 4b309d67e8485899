using Zanpo.Engine.Input;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Sticks;

/// <summary>
/// The view stick with the shot and jump. A press on the right half of the window (not on a button)
/// drags the view: <see cref="rotX"/> (yaw) grows by the rightward drag × <see cref="Sensitivity"/>
/// and <see cref="rotY"/> (pitch, the camera pivot's x angle: positive tilts the view down) shrinks
/// by the upward drag × sensitivity, kept within <see cref="MinPitch"/>..<see cref="MaxPitch"/>.
/// Q/E turn the yaw and R/F tilt the view up/down at <see cref="KeyTurnRate"/> degrees a second,
/// scaled by the sensitivity against its default; a script's right override in
/// <see cref="StickOverrides"/> and the game pad's right stick are deflections turned into the same
/// rate (x yaw, y up); the pad's west button or right trigger shoots and its south button jumps.
/// <see cref="shot"/> is held while the pointer, pressed on <see cref="ShotButton"/>, is still on it,
/// or while Left Control or K is held. <see cref="jump"/> is a signal raised by Space, the jump
/// button or anyone (a jump pad), and kept until <see cref="ConsumeJump"/>.
/// </summary>
public sealed class RightStick : OnScreenStick
{
    public const float DefaultSensitivity = 0.3f;
    public const float KeyTurnRate = 120f;

    private float sensitivity = DefaultSensitivity;
    private float minPitch = -30f, maxPitch = 60f;
    private float yaw, pitch;
    private bool jumpSignal;
    private bool lastPublishedJump;
    private bool jumpRequested;
    private bool dragging;
    private Vector2 pressPoint, lastPoint;

    /// <summary>View yaw in degrees, in (-180, 180].</summary>
    public float rotX
    {
        get => yaw;
        set
        {
            yaw = float.IsFinite(value) ? MathUtil.DeltaAngle(0f, value) : yaw;
            StickValues.RightRotX = yaw;
        }
    }

    /// <summary>View pitch in degrees, kept within the pitch range.</summary>
    public float rotY
    {
        get => pitch;
        set
        {
            pitch = float.IsFinite(value) ? ClampPitch(value) : pitch;
            StickValues.RightRotY = pitch;
        }
    }

    public bool shot { get; private set; }

    /// <summary>The jump signal; whoever acts on it clears it with <see cref="ConsumeJump"/>.</summary>
    public bool jump
    {
        get => jumpSignal;
        set
        {
            jumpSignal = value;
            StickValues.RightJump = lastPublishedJump = value;
        }
    }

    /// <summary>True in the frame Space or the jump button went down.</summary>
    public bool JumpPressed { get; private set; }

    /// <summary>Degrees of view turn per canvas unit of drag; a value that is not positive is refused.</summary>
    public float Sensitivity
    {
        get => sensitivity;
        set
        {
            if (float.IsFinite(value) && value > 0f) sensitivity = value;
            else Log.Warn($"{Name}: sensitivity {value} refused (it must be a positive number); keeping {sensitivity}");
        }
    }

    public float MinPitch { get => minPitch; set => SetPitchLimit(ref minPitch, value, "lowest"); }

    public float MaxPitch { get => maxPitch; set => SetPitchLimit(ref maxPitch, value, "highest"); }

    /// <summary>The button that fires while held; the builder makes one.</summary>
    public Button? ShotButton { get; set; }

    public override StickSide Side => StickSide.Right;

    /// <summary>True while the pointer drags the view.</summary>
    public bool IsDragging => dragging;

    /// <summary>Reads the jump signal and clears it.</summary>
    public bool ConsumeJump()
    {
        bool raised = jumpSignal;
        jump = false;
        return raised;
    }

    /// <summary>Raises the jump signal on the next tick, with <see cref="JumpPressed"/> (the jump button's press).</summary>
    public void RequestJump() => jumpRequested = true;

    public override void Reinitialize()
    {
        StopDrag();
        rotY = pitch;
        Publish();
    }

    internal override void Tick()
    {
        if (StickValues.RightJump != lastPublishedJump) jump = StickValues.RightJump;

        if (PressStartsHere())
        {
            dragging = true;
            pressPoint = lastPoint = PointerPoint();
        }
        if (dragging)
        {
            var point = PointerPoint();
            var moved = point - lastPoint;
            lastPoint = point;
            Turn(moved.X * sensitivity, -moved.Y * sensitivity);
            PlaceKnob(ClampLength(point - pressPoint, Radius));
            if (!Input.PointerHeld) StopDrag();
        }

        float rate = KeyTurnRate * sensitivity / DefaultSensitivity * Time.DeltaTime;
        float yawKeys = Held(Key.E) - Held(Key.Q);
        float pitchKeys = Held(Key.F) - Held(Key.R);
        var scripted = (Host.TryGetService<StickOverrides>()?.Right ?? Vector2.Zero) + Input.Pad.RightStick;
        Turn((yawKeys + scripted.X) * rate, (pitchKeys - scripted.Y) * rate);

        shot = ShotHeldByPointer() || Input.GetKey(Key.LeftControl) || Input.GetKey(Key.K)
               || Input.Pad.GetButton(PadButton.West) || Input.Pad.GetButton(PadButton.RightTrigger);

        JumpPressed = Input.GetKeyDown(Key.Space) || Input.Pad.GetButtonDown(PadButton.South) || jumpRequested;
        jumpRequested = false;
        if (JumpPressed) jump = true;
        Publish();
    }

    protected override void LetGoForDisable()
    {
        StopDrag();
        shot = false;
        JumpPressed = false;
        jumpRequested = false;
        jump = false;
        Publish();
    }

    private void Turn(float yawDegrees, float pitchDegrees)
    {
        if (yawDegrees != 0f) rotX = yaw + yawDegrees;
        if (pitchDegrees != 0f) rotY = pitch + pitchDegrees;
    }

    private void StopDrag()
    {
        dragging = false;
        PlaceKnob(Vector2.Zero);
    }

    private bool ShotHeldByPointer()
    {
        var button = ShotButton;
        if (button is null || button.IsDestroyed || !button.IsActiveAndEnabled || !button.Interactable || !Input.PointerHeld) return false;
        if (Host.TryGetService<UiSystem>()?.PressedElement != button) return false;
        var rect = button.GetComponent<RectTransform>();
        var canvas = rect?.Canvas;
        return rect is null || canvas is null || rect.CanvasRect.Contains(canvas.FromWindow(Input.PointerPosition));
    }

    private float Held(Key key) => Input.GetKey(key) ? 1f : 0f;

    private float ClampPitch(float value) => Math.Clamp(value, Math.Min(minPitch, maxPitch), Math.Max(minPitch, maxPitch));

    private void SetPitchLimit(ref float limit, float value, string which)
    {
        if (float.IsFinite(value)) limit = value;
        else Log.Warn($"{Name}: {which} pitch {value} refused (it must be a number); keeping {limit}");
    }

    private void Publish()
    {
        StickValues.RightRotX = yaw;
        StickValues.RightRotY = pitch;
        StickValues.RightShot = shot;
        StickValues.RightJump = lastPublishedJump = jumpSignal;
    }
}
