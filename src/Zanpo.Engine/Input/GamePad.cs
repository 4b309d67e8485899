namespace Zanpo.Engine.Input;

/// <summary>The pad's buttons by place, whatever the maker prints on them.</summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Start, Back,
}

/// <summary>
/// The first game pad as the driver reports it: its two sticks (x right, y up, at most 1 long,
/// 0 inside <see cref="DeadZone"/>) and its buttons, whose edges last one frame like the keys'.
/// A pad unplugged lets go of everything: nothing stays held or deflected.
/// </summary>
public sealed class GamePad
{
    /// <summary>Sticks rest a little off centre; a deflection shorter than this is none.</summary>
    public const float DeadZone = 0.2f;

    private readonly HashSet<PadButton> held = new();
    private readonly HashSet<PadButton> pressed = new();
    private readonly HashSet<PadButton> released = new();

    public bool Connected { get; private set; }
    public Vector2 LeftStick { get; private set; }
    public Vector2 RightStick { get; private set; }

    public bool GetButton(PadButton button) => held.Contains(button);
    public bool GetButtonDown(PadButton button) => pressed.Contains(button);
    public bool GetButtonUp(PadButton button) => released.Contains(button);

    // ---- written by drivers ----

    /// <summary>Plugging in a pad starts it at rest; unplugging releases every button and stick.</summary>
    public void SetConnected(bool connected)
    {
        if (connected == Connected) return;
        Connected = connected;
        if (!connected) ReleaseAll();
    }

    public void SetButton(PadButton button, bool down)
    {
        if (!Connected) return;
        if (down && held.Add(button)) pressed.Add(button);
        if (!down && held.Remove(button)) released.Add(button);
    }

    public void SetSticks(Vector2 left, Vector2 right)
    {
        if (!Connected) return;
        LeftStick = Shape(left);
        RightStick = Shape(right);
    }

    public void ReleaseAll()
    {
        foreach (var b in held.ToArray()) SetButtonUp(b);
        LeftStick = RightStick = Vector2.Zero;
    }

    /// <summary>Hides this frame's press of a button from the game: the interface has used it.</summary>
    internal void Consume(PadButton button) => pressed.Remove(button);

    internal void EndFrame()
    {
        pressed.Clear();
        released.Clear();
    }

    private void SetButtonUp(PadButton button)
    {
        if (held.Remove(button)) released.Add(button);
    }

    private static Vector2 Shape(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        float length = v.Length();
        if (length < DeadZone) return Vector2.Zero;
        return length > 1f ? v / length : v;
    }
}
