namespace Zanpo.Engine.UI;

/// <summary>
/// A UI element the pointer works: a button, a toggle, a slider. Its target graphic is tinted by
/// its state; a non-interactable one swallows presses and does nothing.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;
    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    /// <summary>The graphic tinted by the state: the image on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Image>();
        set => targetGraphic = value;
    }

    private Graphic? targetGraphic;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    internal virtual void PointerDown(PointerEvent e) { }
    internal virtual void PointerUp(PointerEvent e, bool over) { }
    internal virtual void PointerDrag(PointerEvent e) { }

    /// <summary>The focus's press: what a tap on the element does.</summary>
    internal virtual void Submit() { }
}

/// <summary>A named handler: buttons remember which operations they call, so scripts can find them.</summary>
public readonly record struct NamedHandler(string Name, Action Action);

/// <summary>
/// A button calls its click handlers when pressed and released over it; separate press and release
/// handlers serve buttons held down (fire, look).
/// </summary>
public sealed class Button : Selectable
{
    private readonly List<NamedHandler> click = new();
    private readonly List<NamedHandler> press = new();
    private readonly List<NamedHandler> release = new();

    public IReadOnlyList<NamedHandler> ClickHandlers => click;
    public IReadOnlyList<NamedHandler> PressHandlers => press;
    public IReadOnlyList<NamedHandler> ReleaseHandlers => release;

    public IEnumerable<string> HandlerNames => click.Concat(press).Concat(release).Select(h => h.Name);

    public Button OnClick(string name, Action action) { click.Add(new(name, action)); return this; }
    public Button OnPress(string name, Action action) { press.Add(new(name, action)); return this; }
    public Button OnRelease(string name, Action action) { release.Add(new(name, action)); return this; }

    public void ClearHandlers() { click.Clear(); press.Clear(); release.Clear(); }

    /// <summary>
    /// A held button that is hidden (or switched off) lets go at once: its release handlers run
    /// then, not when the pointer comes up later. Walk buttons use it, so hiding the panel of a
    /// held one stops the walk.
    /// </summary>
    public bool ReleaseWhenHidden { get; set; }

    protected internal override void OnDisable()
    {
        if (!ReleaseWhenHidden || !IsPressed) return;
        IsPressed = false;
        Host.TryGetService<UiSystem>()?.ForgetPress(this);
        Run(release);
    }

    /// <summary>Runs the click handlers as a tap would; nothing when not interactable or inactive.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        Run(click);
        return true;
    }

    public void Press() { if (Interactable && IsActiveAndEnabled) Run(press); }
    public void Release() => Run(release);

    internal override void PointerDown(PointerEvent e) => Run(press);

    internal override void Submit()
    {
        Run(press);
        PointerUp(default, over: true);
    }

    internal override void PointerUp(PointerEvent e, bool over)
    {
        Run(release);
        if (over && IsActiveAndEnabled) Run(click);
    }

    private void Run(List<NamedHandler> handlers)
    {
        foreach (var h in handlers.ToArray())
        {
            try { h.Action(); }
            catch (Exception ex) { Log.Error($"{Name}: handler {h.Name} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
    }
}

/// <summary>Only one toggle of a group is on at a time.</summary>
public sealed class ToggleGroup : Component
{
    public bool AllowSwitchOff { get; set; }
}

/// <summary>An on/off switch with a checkmark graphic shown while on.</summary>
public sealed class Toggle : Selectable
{
    private readonly List<(string Name, Action<bool> Action)> changed = new();
    private bool isOn;

    public Graphic? Checkmark { get; set; }
    public ToggleGroup? Group { get; set; }
    public IEnumerable<string> HandlerNames => changed.Select(h => h.Name);

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public Toggle OnValueChanged(string name, Action<bool> action) { changed.Add((name, action)); return this; }

    /// <summary>Sets the state without calling handlers (a scene setting its initial look).</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void Start() => Checkmark?.GameObject.SetActive(isOn);

    internal override void Submit() => PointerUp(default, over: true);

    internal override void PointerUp(PointerEvent e, bool over)
    {
        if (!over) return;
        if (Group is not null && isOn && !Group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (value && Group is not null)
            foreach (var other in Host.FindComponents<Toggle>(includeInactive: true))
                if (other != this && other.Group == Group && other.isOn) other.Set(false, notify);
        Checkmark?.GameObject.SetActive(value);
        if (!notify) return;
        foreach (var h in changed.ToArray())
        {
            try { h.Action(value); }
            catch (Exception ex) { Log.Error($"{Name}: handler {h.Name} threw {ex.GetType().Name}: {ex.Message}"); }
        }
    }
}

/// <summary>A value between a minimum and a maximum picked by dragging across the rect.</summary>
public sealed class Slider : Selectable
{
    private readonly List<(string Name, Action<float> Action)> changed = new();
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>The fill image whose amount follows the value, and the handle moved along.</summary>
    public Image? Fill { get; set; }
    public RectTransform? Handle { get; set; }
    public IEnumerable<string> HandlerNames => changed.Select(h => h.Name);

    public float NormalizedValue => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public Slider OnValueChanged(string name, Action<float> action) { changed.Add((name, action)); return this; }

    public void SetWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>Moves the value a twentieth of the range (one step for whole numbers) up or down.</summary>
    public void Nudge(int steps)
    {
        float step = WholeNumbers ? MathF.Max(1f, MathF.Round((MaxValue - MinValue) / 20f)) : (MaxValue - MinValue) / 20f;
        Value = value + steps * step;
    }

    internal override void PointerDown(PointerEvent e) => SetFromPointer(e);
    internal override void PointerDrag(PointerEvent e) => SetFromPointer(e);

    private void SetFromPointer(PointerEvent e)
    {
        var r = GetComponent<RectTransform>()?.CanvasRect;
        if (r is not UiRect rect || rect.Width <= 0) return;
        float t = Math.Clamp((e.CanvasPosition.X - rect.X) / rect.Width, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers) v = MathF.Round(v);
        if (v == value) { UpdateLook(); return; }
        value = v;
        UpdateLook();
        if (!notify) return;
        foreach (var h in changed.ToArray())
        {
            try { h.Action(v); }
            catch (Exception ex) { Log.Error($"{Name}: handler {h.Name} threw {ex.GetType().Name}: {ex.Message}"); }
        }
    }

    private void UpdateLook()
    {
        if (Fill is not null) Fill.FillAmount = NormalizedValue;
        if (Handle is not null) Handle.AnchorMin = Handle.AnchorMax = new System.Numerics.Vector2(NormalizedValue, 0.5f);
    }
}
