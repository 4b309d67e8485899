/*
 * Checks that the static StickValues and the live sticks agree in both directions. Frames carry
 * the sticks' state out to the statics and bring a jump raised or consumed there back to the
 * stick. Once the sticks are destroyed, pushes and shot read as let go while the view angles stay
 * until Reset.
 */
using Zanpo.Engine.Input;
using Zanpo.Engine.Sticks;

namespace Zanpo.Engine.Tests.Sticks;

[Collection(StickCollection.Name)]
public class StickValuesTests
{
    /// <summary>
    /// The comparisons are exact, because a mirrored value should be the same number and not a
    /// recomputed one.
    /// </summary>
    private static void AssertMirrors(StickScene scene)
    {
        Assert.Equal(scene.Left.positionX, StickValues.LeftPositionX);
        Assert.Equal(scene.Left.positionY, StickValues.LeftPositionY);
        Assert.Equal(scene.Left.angle, StickValues.LeftAngle);
        Assert.Equal(scene.Right.rotX, StickValues.RightRotX);
        Assert.Equal(scene.Right.rotY, StickValues.RightRotY);
        Assert.Equal(scene.Right.shot, StickValues.RightShot);
        Assert.Equal(scene.Right.jump, StickValues.RightJump);
    }

    [Fact]
    public void The_statics_mirror_the_live_sticks_every_frame()
    {
        var scene = new StickScene();
        scene.Press(new Vector2(900, 400));
        scene.MoveBy(new Vector2(60, 30));
        scene.Release();
        scene.Keys(true, Key.W, Key.A, Key.LeftControl, Key.Space);

        // These checks rule out an empty pass: with everything at rest, zeros would match zeros.
        Assert.NotEqual(0f, StickValues.LeftAngle);
        Assert.NotEqual(0f, StickValues.RightRotX);
        Assert.True(StickValues.RightShot);
        AssertMirrors(scene);

        // No frame is stepped between these changes and the comparison, so the statics must show
        // them at once.
        scene.Right.rotX = 10f;
        scene.Right.ConsumeJump();
        AssertMirrors(scene);

        scene.Keys(false, Key.W, Key.A, Key.LeftControl, Key.Space);
        AssertMirrors(scene);
    }

    [Fact]
    public void A_jump_raised_or_consumed_through_the_statics_reaches_the_stick()
    {
        var scene = new StickScene();
        StickValues.RightJump = true;                 // a jump pad
        scene.Host.StepFrames(1);
        Assert.True(scene.Right.jump);

        Assert.True(StickValues.ConsumeJump());       // the controller
        scene.Host.StepFrames(1);
        Assert.False(scene.Right.jump);
        Assert.False(StickValues.RightJump);
    }

    [Fact]
    public void When_the_sticks_go_the_statics_show_them_let_go_and_keep_the_view()
    {
        var scene = new StickScene();
        // One frame with E down turns the view a little, which gives the yaw a value to keep after
        // the sticks are gone.
        scene.Keys(true, Key.D, Key.K, Key.E);
        scene.Host.Destroy(scene.Root);
        scene.Host.StepFrames(1);

        Assert.Equal(0f, StickValues.LeftPositionX);
        Assert.Equal(0f, StickValues.LeftAngle);
        Assert.False(StickValues.RightShot);
        Assert.NotEqual(0f, StickValues.RightRotX);
        // The destroyed stick's last yaw can still be read here and is what the static must go on
        // showing.
        Assert.Equal(scene.Right.rotX, StickValues.RightRotX);

        StickValues.Reset();
        Assert.Equal(0f, StickValues.RightRotX);
    }
}
