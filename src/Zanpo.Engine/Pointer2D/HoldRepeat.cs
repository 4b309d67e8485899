using Zanpo.Engine.UI;

namespace Zanpo.Engine.Pointer2D;

/// <summary>
/// A button that repeats while held: it acts on the press, again after <see cref="Delay"/>
/// seconds, then every <see cref="Interval"/> seconds until let go. It listens to a UI button on
/// its object, or to the world pointer pressing the object's 2D collider. It calls
/// <see cref="Repeat"/> and, when <see cref="Operation"/> is set, that operation on its object.
/// </summary>
public sealed class HoldRepeat : Component, IPointerHandler2D
{
    private bool worldHeld;
    private bool wasHeld;
    private float heldFor;
    private float nextAt;

    public float Delay { get; set; } = 0.4f;
    public float Interval { get; set; } = 0.1f;
    public string? Operation { get; set; }
    public Action? Repeat { get; set; }

    /// <summary>Times it has acted since it was made.</summary>
    public int Count { get; private set; }

    public bool IsHeld => worldHeld || GetComponent<Selectable>() is { IsPressed: true, Interactable: true };

    void IPointerHandler2D.OnPointerDown2D(PointerEvent2D e) => worldHeld = true;

    void IPointerHandler2D.OnPointerUp2D(PointerEvent2D e) => worldHeld = false;

    protected internal override void Update()
    {
        bool held = IsHeld;
        if (held && !wasHeld)
        {
            heldFor = 0f;
            nextAt = Delay;
            Act();
        }
        else if (held)
        {
            heldFor += Time.DeltaTime;
            // A long frame may owe several repeats.
            while (heldFor >= nextAt - 1e-5f && IsActiveAndEnabled)
            {
                Act();
                nextAt += Math.Max(Interval, 0.01f);
            }
        }
        wasHeld = held;
    }

    protected internal override void OnDisable()
    {
        worldHeld = false;
        wasHeld = false;
    }

    private void Act()
    {
        Count++;
        Repeat?.Invoke();
        if (!string.IsNullOrEmpty(Operation)) OperationCaller.CallOnObject(GameObject, Operation, Log);
    }
}
