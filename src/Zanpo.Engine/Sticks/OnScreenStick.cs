using Zanpo.Engine.Input;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Sticks;

/// <summary>
/// What both on-screen sticks share. A stick takes the presses of its half of the window that do
/// not land on another UI element (the pointer router's hit), so buttons keep working over it.
/// Distances are in units of the stick's canvas (reference units without one); <see cref="Radius"/>
/// is the distance of full deflection. When the stick's object has a rect it is the stick's base
/// picture, and the stick owns the x and y of the base's and the <see cref="Knob"/>'s local
/// positions, moving them from where they were when the stick woke.
/// </summary>
public abstract class OnScreenStick : Component
{
    private float radius = 100f;
    private RectTransform? knob;
    private Vector3 baseHome;
    private Vector3 knobHome;
    private Vector2 baseOffset;

    /// <summary>The half of the window whose presses this stick takes.</summary>
    public abstract StickSide Side { get; }

    /// <summary>Canvas units from the centre to full deflection; a bad value is refused with a warning.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (float.IsFinite(value) && value > 0f) radius = value;
            else Log.Warn($"{Name}: stick radius {value} refused (it must be a positive number); keeping {radius}");
        }
    }

    /// <summary>The knob picture, moved with the deflection; its position when set is its centre.</summary>
    public RectTransform? Knob
    {
        get => knob;
        set
        {
            knob = value;
            if (value is not null) knobHome = value.Transform.LocalPosition;
        }
    }

    /// <summary>Puts the stick back at rest and applies its options again (after a settings change).</summary>
    public abstract void Reinitialize();

    /// <summary>One frame of the stick: pointer, keys, script overrides, then the published values.</summary>
    internal abstract void Tick();

    /// <summary>Lets go of the pointer and publishes a stick at rest (the stick is being switched off).</summary>
    protected abstract void LetGoForDisable();

    protected internal override void Awake() => baseHome = Transform.LocalPosition;

    protected internal override void OnEnable() => Host.Service<StickDriver>().Add(this);

    protected internal override void OnDisable()
    {
        Host.TryGetService<StickDriver>()?.Remove(this);
        LetGoForDisable();
    }

    /// <summary>True in the frame the pointer went down on this stick's half, away from other UI.</summary>
    protected bool PressStartsHere()
    {
        var input = Input;
        if (!input.PointerPressed) return false;
        if (Host.TryGetService<UiSystem>()?.PointerOverUi == true) return false;
        bool onLeftHalf = input.PointerPosition.X < Host.Screen.Width * 0.5f;
        return onLeftHalf == (Side == StickSide.Left);
    }

    /// <summary>The pointer in the stick's units: its canvas's, or reference units without a canvas.</summary>
    protected Vector2 PointerPoint()
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        return canvas?.FromWindow(Input.PointerPosition) ?? Input.PointerReference;
    }

    /// <summary>The centre of the base where it rests, in canvas units; null when the stick has no rect.</summary>
    protected Vector2? BaseHomeCentre()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null || rect.Canvas is null) return null;
        return rect.CanvasRect.Center - baseOffset;
    }

    /// <summary>Moves the base picture by an offset from its resting place, in canvas units.</summary>
    protected void PlaceBase(Vector2 offset)
    {
        baseOffset = offset;
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        var local = offset / ParentScale(rect);
        Transform.LocalPosition = baseHome + new Vector3(local.X, local.Y, 0f);
    }

    /// <summary>Moves the knob by an offset from the base's centre, in canvas units.</summary>
    protected void PlaceKnob(Vector2 offset)
    {
        if (knob is null || knob.IsDestroyed) return;
        var local = offset / ParentScale(knob);
        knob.Transform.LocalPosition = knobHome + new Vector3(local.X, local.Y, 0f);
    }

    protected static Vector2 ClampLength(Vector2 v, float max)
    {
        float length = v.Length();
        return length > max ? v * (max / length) : v;
    }

    /// <summary>Canvas units per local unit of the element's parent (scales of the parents applied).</summary>
    private static Vector2 ParentScale(RectTransform rect)
    {
        var (_, scale, _) = rect.Placement();
        var own = rect.Transform.LocalScale;
        float x = own.X == 0f ? 1f : scale.X / own.X;
        float y = own.Y == 0f ? 1f : scale.Y / own.Y;
        return new Vector2(x == 0f ? 1f : x, y == 0f ? 1f : y);
    }
}
