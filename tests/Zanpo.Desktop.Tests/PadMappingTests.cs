/*
 * Checks the table that ties engine pad buttons to Raylib's: complete, one to one, and right for a
 * sample of buttons.
 */
using Raylib_cs;
using Zanpo.Engine.Input;

namespace Zanpo.Desktop.Tests;

public class PadMappingTests
{
    [Fact]
    public void Every_pad_button_comes_from_exactly_one_device_button()
    {
        var table = PadMapping.Buttons;
        foreach (var button in Enum.GetValues<PadButton>())
            Assert.True(table.Count(e => e.Button == button) == 1, $"{button} is mapped {table.Count(e => e.Button == button)} times");
        // Equal counts mean no device button is listed twice, so one press cannot report two
        // engine buttons.
        Assert.Equal(table.Length, table.Select(e => e.Device).Distinct().Count());
    }

    /// <summary>
    /// Buttons are matched by position, not by the letter printed on them: South is the lowest of
    /// the right-hand four on any pad.
    /// </summary>
    [Theory]
    [InlineData(PadButton.South, GamepadButton.RightFaceDown)]
    [InlineData(PadButton.West, GamepadButton.RightFaceLeft)]
    [InlineData(PadButton.RightShoulder, GamepadButton.RightTrigger1)]
    [InlineData(PadButton.DpadUp, GamepadButton.LeftFaceUp)]
    [InlineData(PadButton.Start, GamepadButton.MiddleRight)]
    [InlineData(PadButton.Back, GamepadButton.MiddleLeft)]
    public void Buttons_map_to_the_button_in_the_same_place_on_the_pad(PadButton button, GamepadButton device) =>
        Assert.Contains((button, device), PadMapping.Buttons);
}
