using Zanpo.Engine.Input;

namespace Zanpo.Engine.UI;

/// <summary>
/// Keys that hold a button down: while any of <see cref="Keys"/> is held the button on this object
/// is pressed (its press handlers run once), and when the last of them comes up it is released.
/// A hidden button takes no key press; hiding a button held by a key releases it at once.
/// </summary>
public sealed class KeyHoldButton : Component
{
    private bool held;

    public Key[] Keys { get; set; } = Array.Empty<Key>();

    /// <summary>A key is holding the button now.</summary>
    public bool IsHeld => held;

    protected internal override void Update()
    {
        var button = GetComponent<Button>();
        if (button is null) return;
        bool down = false, pressedNow = false;
        foreach (var k in Keys)
        {
            if (Input.GetKey(k)) down = true;
            if (Input.GetKeyDown(k)) pressedNow = true;
        }
        if (!held && pressedNow && button.Interactable)
        {
            held = true;
            button.IsPressed = true;
            button.Press();
        }
        else if (held && !down)
        {
            held = false;
            button.IsPressed = false;
            button.Release();
        }
    }

    protected internal override void OnDisable()
    {
        if (!held) return;
        held = false;
        if (GetComponent<Button>() is { IsPressed: true } button)
        {
            button.IsPressed = false;
            button.Release();
        }
    }
}
