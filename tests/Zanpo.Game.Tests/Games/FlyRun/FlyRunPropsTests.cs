/*
 * Runs the real fly-run scene headless through FlyRunPlay and steps simulated time to check the
 * two props that move by themselves, FlyJump and FlyForce. Each test builds its own play, reads
 * the prop's speed or position, advances the host and compares. Delays and heights come from the
 * game's own constants, so retuning those shifts the expectations with them.
 */
using Zanpo.Engine.Physics;
using Zanpo.Game.Games.FlyRun;
using Zanpo.Game.Games.FlyRun.Scenes;

namespace Zanpo.Game.Tests.Games.FlyRun;

/// <summary>The course's two props in the real scene: the leaping dolphin and the gull that flies on.</summary>
[Collection(FlagCollection.Name)]
public class FlyRunPropsTests
{
    [Fact]
    public void The_dolphin_leaps_straight_up_five_seconds_after_it_starts_and_its_splash_shows()
    {
        var play = new FlyRunPlay();
        var dolphin = play.Host.Find("FlyJump")!;
        var body = dolphin.GetComponent<Rigidbody>()!;

        play.Host.Advance(FlyJump.JumpDelay - 0.2);
        Assert.InRange(body.Velocity.Y, -1f, 1f);
        Assert.False(play.Active("splashPar"));

        // The two advances add up to JumpDelay + 0.1, so the leap is about a tenth of a second old
        // and its upward speed is still near JumpVelocity.Y.
        play.Host.Advance(0.3);
        Assert.True(play.Active("splashPar"));
        Assert.InRange(body.Velocity.Y, 20f, FlyJump.JumpVelocity.Y);
        Assert.InRange(MathF.Abs(body.Velocity.X) + MathF.Abs(body.Velocity.Z), 0f, 0.5f);
    }

    [Fact]
    public void The_gull_rises_by_one_keeps_that_height_and_is_pushed_forward()
    {
        var play = new FlyRunPlay(seed: 2);
        var start = play.Host.Find("FlyForce")!.Transform.Position;
        // Placed two above the flying height, it stands one higher once started.
        Assert.Equal(FlyRunSceneBuilder.FlyHeight + 2f + FlyForceState.Rise, start.Y, 3);
        float startZ = start.Z;

        play.Host.Advance(3);
        var gull = play.Host.Find("FlyForce")!.Transform.Position;

        Assert.Equal(start.Y, gull.Y, 2);
        Assert.True(gull.Z > startZ + 5f, $"the gull moved from z {startZ} only to {gull.Z}");
    }
}
