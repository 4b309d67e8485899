/*
 * Feeds a game pad's state straight into the host's input and checks what the on-screen sticks
 * make of it after one frame. The pad must be marked connected before its sticks or buttons are
 * set. xUnit builds the class anew for each test case, so the scene field starts fresh every time.
 */
using Zanpo.Engine.Input;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.Sticks;

/// <summary>The game pad drives the on-screen sticks: deflection, shot and jump; a pad unplugged stops at once.</summary>
[Collection(StickCollection.Name)]
public sealed class PadSticksTests
{
    private readonly StickScene scene = new(withJumpButton: true);

    private GamePad Pad => scene.Host.Input.Pad;

    /// <summary>
    /// Inside the unit circle the values pass unscaled, as (0.5, 0.5) shows. A longer vector is
    /// divided by its length: (3, 4) has length 5 and becomes (0.6, 0.8).
    /// </summary>
    public static TheoryData<float, float, float, float> Deflections => new()
    {
        { 0.5f, 0.5f, 0.5f, 0.5f },
        { 0f, -1f, 0f, -1f },
        { 0.1f, 0.1f, 0f, 0f },  // inside the dead zone: at rest
        { 3f, 4f, 0.6f, 0.8f },  // never longer than 1
    };

    [Theory]
    [MemberData(nameof(Deflections))]
    public void The_left_stick_reports_the_pads_deflection(float x, float y, float wantX, float wantY)
    {
        Pad.SetConnected(true);
        Pad.SetSticks(new Vector2(x, y), Vector2.Zero);
        scene.Host.StepFrames(1);

        Assert.Equal(wantX, scene.Left.positionX, 3);
        Assert.Equal(wantY, scene.Left.positionY, 3);
    }

    [Fact]
    public void Unplugging_the_pad_stops_the_hero_and_lets_go_of_the_shot()
    {
        Pad.SetConnected(true);
        Pad.SetSticks(new Vector2(0, 1), Vector2.Zero);
        Pad.SetButton(PadButton.West, true);
        scene.Host.StepFrames(1);
        Assert.True(scene.Right.shot);

        // The test does not centre the stick or lift the button, so disconnecting has to clear
        // both by itself.
        Pad.SetConnected(false);
        scene.Host.StepFrames(1);

        Assert.Equal(0f, scene.Left.positionY);
        Assert.False(scene.Right.shot);
        Assert.False(Pad.GetButton(PadButton.West));
    }

    [Fact]
    public void The_south_button_jumps_but_presses_the_focused_button_instead_while_one_is_focused()
    {
        Pad.SetConnected(true);
        TapSouth();
        Assert.True(scene.Right.JumpPressed);

        var focus = scene.Host.Service<UiSystem>().Focus;
        focus.Move(FocusMove.Next);
        Assert.NotNull(focus.Focused);
        TapSouth();
        Assert.False(scene.Right.JumpPressed);
    }

    /// <summary>
    /// No frame is stepped after the button is lifted, so the caller reads JumpPressed as the press
    /// frame left it.
    /// </summary>
    private void TapSouth()
    {
        Pad.SetButton(PadButton.South, true);
        scene.Host.StepFrames(1);
        Pad.SetButton(PadButton.South, false);
    }
}
