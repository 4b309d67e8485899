/*
 * Checks the hero's controls by writing the static StickValues directly and watching what follows
 * over some frames: shots, jump height, movement on the ground and camera angles. StickValues does
 * not belong to a host, so values stay set until written again; the shot and movement tests
 * release theirs before they measure.
 */
using System.Numerics;
using Zanpo.Engine.Sticks;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Tests.Chase.Player;

[Collection(FlagCollection.Name)]
public class ControllerTests
{
    [Fact]
    public void Holding_the_shot_fires_every_fifth_of_a_second_not_every_frame()
    {
        var play = new ChaseFixture();
        play.Host.StepFrames(1);
        var firedAt = new List<int>();
        var seen = new HashSet<long>();

        StickValues.RightShot = true;
        for (int frame = 0; frame < 75; frame++)
        {
            play.Host.StepFrames(1);
            // A shot stays in the scene for several frames. HashSet.Add returns true only for a
            // new id, so each shot is noted once, at the frame where it first appears.
            foreach (var o in play.Host.AllObjects)
                if (o.Name == "ShotHit" && !o.IsDestroyed && seen.Add(o.Id)) firedAt.Add(frame);
        }
        StickValues.RightShot = false;
        play.Seconds(1);
        int later = play.Host.AllObjects.Count(o => o.Name == "ShotHit" && !o.IsDestroyed);

        // 75 frames at 60 a second are 1.25 seconds, and a fifth of a second is 12 frames. Gaps of
        // 12 give shots at 0, 12, up to 72, which makes 7; gaps of 13 end at 65 and make 6.
        Assert.InRange(firedAt.Count, 6, 7);
        Assert.All(firedAt.Zip(firedAt.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 12, 13));
        Assert.Equal(0, later);
    }

    [Fact]
    public void A_jump_during_a_jump_does_nothing()
    {
        // Each call builds its own fixture, so the two runs differ only in the second press at
        // frame 20, while the hero is in the air.
        float PeakOf(bool pressTwice)
        {
            var play = new ChaseFixture();
            play.Host.StepFrames(2);
            play.Movement.Jump();
            float peak = 0f;
            for (int frame = 0; frame < 150; frame++)
            {
                if (pressTwice && frame == 20) play.Movement.Jump();
                play.Host.StepFrames(1);
                peak = MathF.Max(peak, play.Mover.Transform.Position.Y);
                // Frame 100 is about 1.7 seconds in, before the two-second jump ends. The loop's
                // 150 frames are 2.5 seconds, so the jump must be over after it.
                if (frame == 100) Assert.True(play.Movement.isJamp, "a course jump lasts two seconds");
            }
            Assert.False(play.Movement.isJamp);
            return peak;
        }

        float once = PeakOf(pressTwice: false);
        float twice = PeakOf(pressTwice: true);

        Assert.True(once > HeroBuilder.BodyHeight + 0.5f, $"the jump should lift the hero, peak {once}");
        // Equal peaks to three decimals show that the second press neither restarted nor raised
        // the jump.
        Assert.Equal(once, twice, 3);
    }

    /// <summary>
    /// The hero goes where the stick points as the camera shows it: up is into the screen, right
    /// is to the screen's right, in plain and in camera-relative steering alike.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1f, true)]
    [InlineData(false, 1f, 0f, true)]
    [InlineData(false, -1f, 0f, true)]
    [InlineData(true, 0f, 1f, false)]
    [InlineData(true, 0.5f, 0.5f, true)]
    [InlineData(true, -0.5f, 0.5f, true)]
    [InlineData(true, 0.6f, -0.4f, true)]
    public void The_left_stick_moves_the_hero_the_way_it_points_on_screen_except_straight_ahead_in_camera_relative_mode(bool cameraRelative, float x, float y, bool moves)
    {
        var play = new ChaseFixture(rightAreaRotateCamera: cameraRelative);
        play.Host.StepFrames(2);
        var start = play.Mover.Transform.Position;
        var camera = play.Movement.mainCamera!.Transform;
        // The camera's axes are taken before the hero moves and laid flat, so the camera's
        // downward tilt does not count as a direction.
        var screenRight = Flat(camera.Right);
        var screenUp = Flat(camera.Forward);

        StickValues.LeftPositionX = x;
        StickValues.LeftPositionY = y;
        // The angle is worked out from the same x and y, so that the three left-stick values agree
        // as they would for one real position.
        StickValues.LeftAngle = LeftStick.AngleOf(x, y);
        play.Seconds(1);
        StickValues.LeftPositionX = StickValues.LeftPositionY = StickValues.LeftAngle = 0f;

        var moved = Flat(play.Mover.Transform.Position - start);
        // Covers the camera-relative row with the stick straight up, where the hero must stay put.
        // Returning here also avoids normalizing a vector of nearly zero length.
        if (!moves)
        {
            Assert.True(moved.Length() < 0.05f, $"moved {moved.Length()}");
            return;
        }
        Assert.InRange(moved.Length(), 1.5f, 6f);
        var wanted = Vector3.Normalize(screenRight * x + screenUp * y);
        float along = Vector3.Dot(Vector3.Normalize(moved), wanted);
        // 0.9 allows about 26 degrees between the stick's direction on screen and the hero's path.
        Assert.True(along > 0.9f, $"the stick pointed along {wanted} but the hero went along {Vector3.Normalize(moved)}");
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    [Fact]
    public void The_view_stick_turns_the_camera_pivot_and_in_plain_mode_the_body()
    {
        var play = new ChaseFixture();
        play.Host.StepFrames(1);

        StickValues.RightRotX = 90f;
        StickValues.RightRotY = 20f;
        play.Host.StepFrames(2);

        var pivot = play.Movement.cameraPivot!.Transform.EulerAngles;
        // The axes swap: the stick's X value turns the pivot about the vertical Y axis, and its Y
        // value tilts it about X. The body is checked for the turn only.
        Assert.Equal(90f, pivot.Y, 1);
        Assert.Equal(20f, pivot.X, 1);
        Assert.Equal(90f, play.Mover.Transform.EulerAngles.Y, 1);
    }
}
