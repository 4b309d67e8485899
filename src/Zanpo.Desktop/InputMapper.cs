using System.Numerics;
using Raylib_cs;
using Zanpo.Engine.Input;

namespace Zanpo.Desktop;

/// <summary>
/// Passes the mouse and keyboard to the host's input. The left button is the finger. raylib keeps
/// only the state at its last poll of the devices, so a click shorter than a frame would vanish:
/// the window polls many times a frame and <see cref="Poll"/> queues every change it sees in
/// order; <see cref="Read"/> hands the queue to the host when the frame begins. A key pressed and
/// let go within one poll is found in raylib's queue of pressed keys. Losing the window's focus
/// lets go of everything; nothing is read until focus returns. The game pad is read once a frame
/// (see <see cref="PadMapping"/>).
/// </summary>
internal sealed class InputMapper
{
    private static readonly (Key Key, KeyboardKey Device)[] Keys = BuildKeyTable();
    private static readonly Dictionary<KeyboardKey, Key> KeysByDevice = Keys.ToDictionary(k => k.Device, k => k.Key);

    private readonly record struct Change(Key? Key, bool Down, Vector2 Position);

    private readonly List<Change> queued = new();
    private readonly HashSet<Key> keysDown = new();
    private bool pointerDown;
    private Vector2 pointer;
    private bool pointerSeen;
    private float wheel;
    private bool hadFocus = true;

    /// <summary>Queues what changed since the previous poll; call it after each of raylib's polls.</summary>
    public void Poll(float pixelScaleX = 1f, float pixelScaleY = 1f)
    {
        if (!Raylib.IsWindowFocused()) return;
        var mouse = Raylib.GetMousePosition();
        pointer = new Vector2(mouse.X * pixelScaleX, mouse.Y * pixelScaleY);
        pointerSeen = true;
        bool button = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (button != pointerDown)
        {
            queued.Add(new Change(null, button, pointer));
            pointerDown = button;
        }

        for (int code; (code = Raylib.GetKeyPressed()) != 0;)
        {
            var device = (KeyboardKey)code;
            if (KeysByDevice.TryGetValue(device, out var key) && !keysDown.Contains(key) && !Raylib.IsKeyDown(device))
            {
                queued.Add(new Change(key, true, pointer));
                queued.Add(new Change(key, false, pointer));
            }
        }
        foreach (var (key, device) in Keys)
        {
            bool down = Raylib.IsKeyDown(device);
            if (down == keysDown.Contains(key)) continue;
            queued.Add(new Change(key, down, pointer));
            if (down) keysDown.Add(key);
            else keysDown.Remove(key);
        }
        wheel += Raylib.GetMouseWheelMove();
    }

    /// <summary>Hands every change queued since the last frame to the host's input, in order.</summary>
    public void Read(InputState input, float pixelScaleX = 1f, float pixelScaleY = 1f)
    {
        if (!Raylib.IsWindowFocused())
        {
            if (hadFocus) input.ReleaseAll();
            hadFocus = false;
            Forget();
            return;
        }
        hadFocus = true;
        Poll(pixelScaleX, pixelScaleY);
        Apply(input);
        PadMapping.Read(input.Pad);
    }

    private void Apply(InputState input)
    {
        foreach (var change in queued)
        {
            if (change.Key is { } key) input.SetKey(key, change.Down);
            else input.SetPointer(change.Position, change.Down);
        }
        if (pointerSeen) input.SetPointer(pointer);
        if (wheel != 0) input.AddScroll(wheel);
        queued.Clear();
        wheel = 0;
    }

    private void Forget()
    {
        queued.Clear();
        keysDown.Clear();
        pointerDown = false;
        wheel = 0;
    }

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) table.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) table.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) table.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        table.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return table.ToArray();
    }

    internal static IReadOnlyList<(Key Key, KeyboardKey Device)> KeyTable => Keys;
}
