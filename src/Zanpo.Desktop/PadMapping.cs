using System.Numerics;
using Raylib_cs;
using Zanpo.Engine.Input;

namespace Zanpo.Desktop;

/// <summary>
/// Reads the first game pad raylib knows into the engine's pad: looked for every frame, so one
/// plugged in during play is picked up and one unplugged lets go of everything. raylib's sticks
/// run y down; the engine's run y up.
/// </summary>
internal static class PadMapping
{
    private const int MaxPads = 4;

    internal static readonly (PadButton Button, GamepadButton Device)[] Buttons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Back, GamepadButton.MiddleLeft),
    ];

    public static void Read(GamePad pad)
    {
        int index = FirstPad();
        pad.SetConnected(index >= 0);
        if (index < 0) return;
        foreach (var (button, device) in Buttons) pad.SetButton(button, Raylib.IsGamepadButtonDown(index, device));
        pad.SetSticks(Stick(index, GamepadAxis.LeftX, GamepadAxis.LeftY), Stick(index, GamepadAxis.RightX, GamepadAxis.RightY));
    }

    private static int FirstPad()
    {
        for (int i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    private static Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(pad, x), -Raylib.GetGamepadAxisMovement(pad, y));
}
