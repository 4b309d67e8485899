using System.Numerics;
using Raylib_cs;
using Zanpo.Engine.Input;

namespace Zanpo.Desktop;

/// <summary>
/// Copies the mouse and keyboard into the host's input once a frame. The left button is the
/// finger. Only held states are passed on: the host makes its own one-frame pressed and released
/// edges from them, so raylib's own edge flags are not used. Losing the window's focus lets go
/// of everything; nothing is read until focus returns.
/// </summary>
internal sealed class InputMapper
{
    private static readonly (Key Key, KeyboardKey Device)[] Keys = BuildKeyTable();

    private bool hadFocus = true;

    public void Read(InputState input, float pixelScaleX = 1f, float pixelScaleY = 1f)
    {
        bool focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            if (hadFocus) input.ReleaseAll();
            hadFocus = false;
            return;
        }
        hadFocus = true;

        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X * pixelScaleX, mouse.Y * pixelScaleY);
        input.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
        foreach (var (key, device) in Keys) input.SetKey(key, Raylib.IsKeyDown(device));

        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddScroll(wheel);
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
