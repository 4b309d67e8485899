/*
 * Checks the right stick, which turns drags, view keys and script overrides into a yaw (rotX) and
 * a pitch (rotY), and also carries the shot and the jump. Input goes through StickScene, which
 * steps a frame after each pointer or key change; tests of turning speed advance the host by
 * seconds instead. Yaw wraps round while pitch is held between -30 and 60. The shot lasts as long
 * as its input is held, but a jump stays raised until it is consumed.
 */
using Zanpo.Engine.Input;
using Zanpo.Engine.Sticks;

namespace Zanpo.Engine.Tests.Sticks;

[Collection(StickCollection.Name)]
public class RightStickTests
{
    /// <summary>
    /// Right of the middle at x = 640 and 170 units left of the shot button's centre, so a press
    /// here starts a view drag.
    /// </summary>
    private static readonly Vector2 OnRightHalf = new(800, 400);

    /// <summary>
    /// The yaw is the sum of two equal drags: 100 units at sensitivity 0.3 turn 30° each, which
    /// makes 60°.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 100f, 60f)]
    [InlineData(0.5f, -40f, -40f)]
    [InlineData(1f, 250f, 140f)]   // 500° of turn wraps to 140°
    public void Right_drags_add_the_rightward_delta_times_sensitivity_to_the_yaw(float sensitivity, float drag, float yaw)
    {
        var scene = new StickScene();
        scene.Right.Sensitivity = sensitivity;
        for (int drags = 0; drags < 2; drags++)
        {
            scene.Press(OnRightHalf + new Vector2(0, -300 * drags));   // the pointer jumps: the press itself turns nothing
            // Yaw is signed, so the expected value is folded the same way: after one drag of 250°
            // it is -110°.
            Assert.Equal(MathUtil.DeltaAngle(0, drags * drag * sensitivity), scene.Right.rotX, 0.01f);
            scene.MoveBy(new Vector2(drag / 2, 0));
            scene.MoveBy(new Vector2(drag / 2, 0));
            scene.Release();
        }
        Assert.Equal(yaw, scene.Right.rotX, 0.01f);
        Assert.Equal(0f, scene.Right.rotY);
    }

    /// <summary>
    /// Sensitivity is left at its default, which works out at 0.3° per unit: 50 up gives -15°. A
    /// move of 1000 would be 300° and meets the limit instead.
    /// </summary>
    [Theory]
    [InlineData(50f, -15f)]     // dragging up tilts the view up
    [InlineData(-50f, 15f)]
    [InlineData(1000f, -30f)]   // held at the lowest pitch
    [InlineData(-1000f, 60f)]   // held at the highest
    public void Vertical_drags_turn_the_pitch_within_its_range(float up, float pitch)
    {
        var scene = new StickScene();
        scene.Press(OnRightHalf);
        // In four steps, a move of 1000 passes the limit on the first one, so the later steps show
        // that the pitch stays held there.
        for (int i = 0; i < 4; i++) scene.MoveBy(new Vector2(0, up / 4));
        Assert.Equal(pitch, scene.Right.rotY, 0.01f);
    }

    [Fact]
    public void The_one_pointer_moving_the_hero_does_not_turn_the_view_even_when_it_crosses_to_the_right_half()
    {
        var scene = new StickScene();
        scene.Press(new Vector2(400, 300));
        // This takes the pointer from x = 400 to 900, across the middle. The stick that took the
        // press keeps it until release.
        scene.MoveBy(new Vector2(500, 0));
        Assert.True(scene.Left.IsHeld);
        Assert.Equal(1f, scene.Left.positionX, 1e-4f);
        Assert.False(scene.Right.IsDragging);
        Assert.Equal(0f, scene.Right.rotX);
    }

    /// <summary>
    /// At sensitivity 0.3 the keys turn 120° a second, so half a second gives 60°. The speed grows
    /// with the sensitivity. R would reach -120° in a second but is held at -30°.
    /// </summary>
    [Theory]
    [InlineData(Key.E, 0.3f, 0.5, 60f, 0f)]
    [InlineData(Key.Q, 0.3f, 0.5, -60f, 0f)]
    [InlineData(Key.E, 0.6f, 0.5, 120f, 0f)]   // twice the sensitivity turns twice as fast
    [InlineData(Key.F, 0.3f, 0.25, 0f, 30f)]
    [InlineData(Key.R, 0.3f, 1.0, 0f, -30f)]   // stops at the lowest pitch
    public void View_keys_turn_at_a_fixed_rate(Key key, float sensitivity, double seconds, float yaw, float pitch)
    {
        var scene = new StickScene();
        scene.Right.Sensitivity = sensitivity;
        scene.Host.Input.SetKey(key, true);
        scene.Host.Advance(seconds);
        Assert.Equal(yaw, scene.Right.rotX, 0.05f);
        Assert.Equal(pitch, scene.Right.rotY, 0.05f);
    }

    [Fact]
    public void A_script_right_override_turns_the_view_like_the_keys()
    {
        var scene = new StickScene();
        // The override scales the key speed: 0.8 × 120° × 0.25 s is 24° of yaw, and 0.6 gives 18°.
        // Upward is negative pitch, hence -18.
        scene.Host.Service<StickOverrides>().Right = new Vector2(0.8f, 0.6f);
        scene.Host.Advance(0.25);
        Assert.Equal(24f, scene.Right.rotX, 0.05f);
        Assert.Equal(-18f, scene.Right.rotY, 0.05f);
    }

    [Fact]
    public void The_shot_is_held_while_the_pointer_is_held_on_the_shot_button_and_it_never_drags_the_view()
    {
        var scene = new StickScene();
        scene.Press(StickScene.ShotCentre);
        Assert.True(scene.Right.shot);
        scene.MoveBy(new Vector2(30, -20));
        Assert.True(scene.Right.shot);
        Assert.False(scene.Right.IsDragging);
        Assert.Equal(0f, scene.Right.rotX);

        scene.MoveBy(new Vector2(200, 0));       // slid off the button
        Assert.False(scene.Right.shot);
        // The pointer has stayed down, so coming back raises the shot again without a new press.
        scene.MoveTo(StickScene.ShotCentre);
        Assert.True(scene.Right.shot);
        scene.Release();
        Assert.False(scene.Right.shot);
    }

    [Theory]
    [InlineData(Key.LeftControl)]
    [InlineData(Key.K)]
    public void Shot_keys_hold_the_shot(Key key)
    {
        var scene = new StickScene();
        scene.Keys(true, key);
        Assert.True(scene.Right.shot);
        scene.Keys(false, key);
        Assert.False(scene.Right.shot);
    }

    [Fact]
    public void Space_raises_the_jump_for_one_press_frame_and_the_signal_stays_until_consumed()
    {
        var scene = new StickScene();
        scene.Keys(true, Key.Space);
        Assert.True(scene.Right.JumpPressed);
        Assert.True(scene.Right.jump);

        // Space is still down over these frames, so JumpPressed marks the press and not the hold,
        // while jump stays raised.
        scene.Host.StepFrames(3);
        Assert.False(scene.Right.JumpPressed);
        Assert.True(scene.Right.jump);

        // The first call takes the signal and the second finds none, so one press cannot give two
        // jumps.
        Assert.True(scene.Right.ConsumeJump());
        Assert.False(scene.Right.ConsumeJump());
        // Space is held here too, and the held key must not raise the jump again once it has been
        // consumed.
        scene.Host.StepFrames(1);
        Assert.False(scene.Right.jump);
    }

    [Fact]
    public void The_jump_button_raises_the_jump()
    {
        var scene = new StickScene(withJumpButton: true);
        // The tap ends with a release frame, so the jump must outlive the press. The button is on
        // the right half, where a press could otherwise start a drag.
        scene.Tap(StickScene.JumpCentre);
        Assert.True(scene.Right.jump);
        Assert.False(scene.Right.IsDragging);
    }

    [Fact]
    public void Reinitialize_brings_the_pitch_into_a_narrowed_range_and_bad_options_are_refused()
    {
        var scene = new StickScene();
        scene.Press(OnRightHalf);
        scene.MoveBy(new Vector2(0, -1000));
        Assert.Equal(60f, scene.Right.rotY, 0.01f);

        scene.Right.MaxPitch = 20f;
        // Neither value may be stored. NaN fails every ordered comparison, so a plain "not
        // positive" check would let it through.
        scene.Right.Sensitivity = float.NaN;
        scene.Right.Sensitivity = 0f;
        scene.Right.Reinitialize();
        Assert.Equal(20f, scene.Right.rotY);
        // The pointer has not been released, so it is Reinitialize that ends the drag.
        Assert.False(scene.Right.IsDragging);
        Assert.Equal(RightStick.DefaultSensitivity, scene.Right.Sensitivity);
        Assert.True(scene.Host.Log.Contains("sensitivity NaN refused"));
        Assert.True(scene.Host.Log.Contains("sensitivity 0 refused"));
    }
}
