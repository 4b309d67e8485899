/*
 * Drives the left on-screen stick through a StickScene, whose helpers feed keys or a pointer to
 * the host and then step one frame, so assertions read the state that frame left behind. Points
 * are canvas points with y upwards, and a drag of 100 units is a full deflection of 1. The tests
 * start from keys and plain drags and go on to the options, to a button competing for the press,
 * to a script override and to Reinitialize. Building a scene resets the shared StickValues, which
 * is why the class belongs to the sticks collection.
 */
using Zanpo.Engine.Input;
using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.Sticks;

[Collection(StickCollection.Name)]
public class LeftStickTests
{
    private const float Tolerance = 1e-4f;
    /// <summary>
    /// It lies on the left half (x below 640) but about 250 units from the resting base at (180,
    /// 180), well beyond the stick's radius of 100.
    /// </summary>
    private static readonly Vector2 AwayFromBase = new(400, 300);

    /// <summary>The heading the controller turns the body to, before adding the camera's yaw.</summary>
    private static float BodyHeading(LeftStick stick) => MathUtil.Wrap360(stick.angle * 57.29578f + 180f);

    /// <summary>
    /// Centres are sums of coordinates in the hundreds, so they get a wider tolerance than
    /// deflections do.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }

    /// <summary>
    /// Diagonals are held to length 1, hence 0.70711 on both axes instead of 1 and 1. The last
    /// number is the heading BodyHeading makes from the angle in radians: D must come out as 90 and
    /// A as 270. A push straight down gives 180, which is also what an angle of 0 gives, so the
    /// angle alone does not tell that push from a stick at rest.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f, 90f)]
    [InlineData(new[] { Key.S }, 0f, -1f, 180f)]
    [InlineData(new[] { Key.A }, -1f, 0f, 270f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70711f, 0.70711f, 45f)]
    [InlineData(new[] { Key.Up, Key.Left }, -0.70711f, 0.70711f, 315f)]
    [InlineData(new[] { Key.Down, Key.D }, 0.70711f, -0.70711f, 135f)]
    public void Movement_keys_deflect_fully_and_the_body_faces_the_push(Key[] keys, float x, float y, float heading)
    {
        var scene = new StickScene();
        scene.Keys(true, keys);

        Assert.Equal(x, scene.Left.positionX, Tolerance);
        Assert.Equal(y, scene.Left.positionY, Tolerance);
        Assert.Equal(heading, BodyHeading(scene.Left), 0.01f);

        // One frame with the keys up must bring the stick fully to rest, so zero is compared
        // without a tolerance.
        scene.Keys(false, keys);
        Assert.Equal(Vector2.Zero, scene.Left.Deflection);
        Assert.Equal(0f, scene.Left.angle);
    }

    [Fact]
    public void Opposite_keys_cancel_to_a_stick_at_rest()
    {
        var scene = new StickScene();
        // Both keys go down before the frame is stepped, so the stick does not see one of them
        // alone first.
        scene.Keys(true, Key.A, Key.D);
        Assert.Equal(Vector2.Zero, scene.Left.Deflection);
        Assert.Equal(0f, scene.Left.angle);
    }

    /// <summary>
    /// With a radius of 100, a move of (-60, 80) is exactly 100 long and gives (-0.6, 0.8). A press
    /// at (220, 180) is already 40 right of the base's centre, so it reads 0.4 with no move, and
    /// moving down 30 adds -0.3 on y.
    /// </summary>
    [Theory]
    [InlineData(400f, 300f, 50f, 0f, 0.5f, 0f)]      // away from the base: deflects from the press point
    [InlineData(400f, 300f, -60f, 80f, -0.6f, 0.8f)]
    [InlineData(400f, 300f, 300f, 0f, 1f, 0f)]       // beyond the radius: full deflection, no more
    [InlineData(220f, 180f, 0f, 0f, 0.4f, 0f)]       // on the base: deflects from its centre at once
    [InlineData(220f, 180f, 0f, -30f, 0.4f, -0.3f)]
    public void A_drag_on_the_left_half_deflects_in_proportion_and_release_resets(float px, float py, float dx, float dy, float x, float y)
    {
        var scene = new StickScene();
        scene.Press(new Vector2(px, py));
        scene.MoveBy(new Vector2(dx, dy));

        Assert.True(scene.Left.IsHeld);
        Assert.Equal(x, scene.Left.positionX, Tolerance);
        Assert.Equal(y, scene.Left.positionY, Tolerance);
        // The knob follows the limited deflection, not the finger: a drag of 300 draws it 100 from
        // the base's centre.
        AssertNear(new Vector2(x, y) * scene.Left.Radius, scene.KnobCentre(scene.Left) - scene.BaseCentre(scene.Left));

        scene.Release();
        Assert.False(scene.Left.IsHeld);
        Assert.Equal(Vector2.Zero, scene.Left.Deflection);
        // A press may have moved the base, so release has to bring both base and knob home.
        Assert.Equal(StickScene.LeftBase, scene.BaseCentre(scene.Left));
        Assert.Equal(StickScene.LeftBase, scene.KnobCentre(scene.Left));
    }

    [Fact]
    public void A_press_away_from_the_base_brings_the_base_under_the_finger()
    {
        var scene = new StickScene();
        scene.Press(AwayFromBase);
        Assert.Equal(AwayFromBase, scene.BaseCentre(scene.Left));
        // A move of 40 stays inside the radius, so the knob is drawn exactly under the finger and
        // the base need not move.
        scene.MoveBy(new Vector2(0, 40));
        Assert.Equal(AwayFromBase + new Vector2(0, 40), scene.KnobCentre(scene.Left));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sticky_stick_keeps_its_deflection_until_touched_again(bool touchAgainWithTheFinger)
    {
        var scene = new StickScene();
        scene.Left.Sticky = true;
        scene.Press(AwayFromBase);
        scene.MoveBy(new Vector2(-50, 0));
        scene.Release();
        // Idle frames after the release show that the deflection does not fade with time.
        scene.Host.StepFrames(30);

        Assert.Equal(new Vector2(-0.5f, 0f), scene.Left.Deflection);
        // The base goes home while the knob keeps its offset, so it rests 50 left of the home
        // position.
        Assert.Equal(StickScene.LeftBase + new Vector2(-50, 0), scene.KnobCentre(scene.Left));

        if (touchAgainWithTheFinger)
        {
            scene.Tap(AwayFromBase);
        }
        else
        {
            // The key takes the stick over, and letting go of it must leave zero, not the earlier
            // -0.5.
            scene.Keys(true, Key.W);
            scene.Keys(false, Key.W);
        }
        Assert.Equal(Vector2.Zero, scene.Left.Deflection);
    }

    /// <summary>
    /// The threshold decides whether a move counts but is not taken off it: with 20, a move of 15
    /// gives 0 and a move of 25 gives the full 0.25, not 0.05.
    /// </summary>
    [Theory]
    [InlineData(20, 15f, 0f)]
    [InlineData(20, 25f, 0.25f)]
    [InlineData(0, 5f, 0.05f)]
    public void Moves_inside_the_threshold_do_not_count(int threshold, float move, float expected)
    {
        var scene = new StickScene();
        scene.Left.MovementThreshold = threshold;
        scene.Press(AwayFromBase);
        scene.MoveBy(new Vector2(0, move));
        Assert.Equal(expected, scene.Left.positionY, Tolerance);
        Assert.Equal(0f, scene.Left.positionX);
    }

    /// <summary>
    /// The finger goes 150 right, 50 past the rim. A following base moves to x = 450, so coming
    /// back to 500 leaves 50 units, or 0.5. A base that stays at 400 is still 100 away, or 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void With_move_base_on_drag_the_base_follows_a_finger_beyond_the_rim(bool moveBase, float afterComingBack)
    {
        var scene = new StickScene();
        scene.Left.MoveBaseOnDrag = moveBase;
        scene.Press(AwayFromBase);
        scene.MoveBy(new Vector2(150, 0));
        Assert.Equal(1f, scene.Left.positionX, Tolerance);
        Assert.Equal(AwayFromBase + new Vector2(moveBase ? 50 : 0, 0), scene.BaseCentre(scene.Left));

        scene.MoveBy(new Vector2(-50, 0));
        Assert.Equal(afterComingBack, scene.Left.positionX, Tolerance);
    }

    [Fact]
    public void A_press_on_a_button_on_the_left_half_does_not_grab_the_stick_and_the_button_still_clicks()
    {
        var scene = new StickScene();
        int clicks = 0;
        UiFactory.Button(scene.Canvas, "Pause", "", new Vector2(120, -120), new Vector2(100, 100), Color.Gray, () => clicks++, anchor: new Vector2(0, 1));
        // The button hangs 120 below the canvas's top edge, which is y = 600 when y is counted
        // from the bottom.
        var onButton = new Vector2(120, 720 - 120);

        scene.Press(onButton);
        // Had the press grabbed the stick, this move would show as a deflection of 0.6.
        scene.MoveBy(new Vector2(60, 0));
        Assert.False(scene.Left.IsHeld);
        Assert.Equal(Vector2.Zero, scene.Left.Deflection);

        // The pointer returns to the button before it lifts, so the press and the release both
        // fall on it and make one click.
        scene.MoveTo(onButton);
        scene.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_script_override_beats_the_keys_and_clearing_it_gives_them_back()
    {
        var scene = new StickScene();
        var overrides = scene.Host.Service<StickOverrides>();
        // Set before the key's frame, so that the override and D, which alone would give (1, 0),
        // compete in the same frame.
        overrides.Left = new Vector2(0.3f, -0.4f);
        scene.Keys(true, Key.D);
        Assert.Equal(new Vector2(0.3f, -0.4f), scene.Left.Deflection);

        // D is still down, so clearing the override is enough for the next frame to read the key
        // again.
        overrides.Left = null;
        scene.Host.StepFrames(1);
        Assert.Equal(new Vector2(1f, 0f), scene.Left.Deflection);
    }

    [Fact]
    public void Reinitialize_lets_go_of_a_stuck_deflection()
    {
        var scene = new StickScene();
        scene.Left.Sticky = true;
        scene.Press(AwayFromBase);
        scene.MoveBy(new Vector2(0, 70));
        scene.Release();
        Assert.Equal(0.7f, scene.Left.positionY, Tolerance);

        scene.Left.Sticky = false;
        // No touch or key comes after the release, so the reset must come from here. The frame
        // that follows lets the knob's position be read as drawn.
        scene.Left.Reinitialize();
        scene.Host.StepFrames(1);
        Assert.Equal(Vector2.Zero, scene.Left.Deflection);
        Assert.Equal(StickScene.LeftBase, scene.KnobCentre(scene.Left));
    }

    [Fact]
    public void A_negative_threshold_is_refused_with_a_message()
    {
        var scene = new StickScene();
        // A valid value goes in first, so that keeping 12 can be told apart from clamping to 0 or
        // falling back to a default.
        scene.Left.MovementThreshold = 12;
        scene.Left.MovementThreshold = -5;
        Assert.Equal(12, scene.Left.MovementThreshold);
        Assert.True(scene.Host.Log.Contains("movement threshold -5 refused"));
    }
}
