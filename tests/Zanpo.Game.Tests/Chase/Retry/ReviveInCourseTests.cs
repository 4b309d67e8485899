/*
 * Puts the hero through catches by several catchers in several courses and checks the state left
 * behind by the catch and by the revive. The nested Course loads a scene and keeps the hero
 * together with its separate movement body; CatchBy brings a catcher close until the hero is dead,
 * and Revive waits for the retry screen and clicks its button. The tests then look at position and
 * leftover motion, at the limit on falling, at the grace time after a revive and at the view.
 */
using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Retry;

/// <summary>Catches and revives in the real course scenes, by a chaser, by the horror boss and in the middle of a jump.</summary>
[Collection(FlagCollection.Name)]
public class ReviveInCourseTests
{
    public enum Catcher { Chaser, Boss, ChaserDuringJump }

    public static TheoryData<CourseKind, CourseLevel, Catcher> Catches => new()
    {
        { CourseKind.Town, CourseLevel.Normal, Catcher.Chaser },
        { CourseKind.Town, CourseLevel.Hard, Catcher.ChaserDuringJump },
        { CourseKind.ClassRoom, CourseLevel.Normal, Catcher.Chaser },
        { CourseKind.Horror, CourseLevel.Normal, Catcher.Chaser },
        { CourseKind.Horror, CourseLevel.Normal, Catcher.Boss },
    };

    private sealed class Course
    {
        public readonly GameHost Host;
        public readonly ZanpoState Hero;
        public readonly PlayerMovement Movement;
        public readonly Rigidbody MoverBody;

        public Course(CourseKind kind, CourseLevel level)
        {
            // A fixed seed keeps random choices, such as the horror start spot, the same on each
            // run.
            Host = GameHosts.New(seed: 4);
            Title.isOniGokko = true;
            ChaseCourse.Select(kind, level);
            Host.Service<AdsService>().AutoClose = true;
            Host.LoadSceneNow(ChaseCourse.SceneName!);
            Host.StepFrames(2);
            Hero = Host.FindWithTag("Player")!.GetComponent<ZanpoState>()!;
            Movement = Hero.playerMovement!.GetComponent<PlayerMovement>()!;
            MoverBody = Hero.playerMovement!.GetComponent<Rigidbody>()!;
        }

        /// <summary>
        /// The movement body's position, which is what walks and jumps; the hero's own object hangs
        /// from it at an offset and can differ from it after a catch.
        /// </summary>
        public Vector3 Mover => Hero.playerMovement!.Transform.Position;

        /// <summary>Brings the catcher right beside the hero and runs until it catches.</summary>
        public void CatchBy(Catcher catcher)
        {
            if (catcher == Catcher.ChaserDuringJump)
            {
                // Six frames let the jump begin, so that the catch finds the hero in motion off
                // the floor.
                Movement.Jump();
                Host.StepFrames(6);
            }
            var chaserObject = catcher == Catcher.Boss ? Host.FindWithTag(ZanpoState.HorrorBossTag)! : Host.FindAllWithTag("Enemy").First();
            // For the boss the key count is raised to its maximum without any key being collected;
            // the other catchers leave it alone.
            if (catcher == Catcher.Boss && Host.Find(GameSceneManager.ObjectName)?.GetComponent<GameSceneManager>() is { } manager) manager.keyCount = manager.maxKeyCount;
            var agent = chaserObject.GetComponent<NavAgent>()!;
            for (int i = 0; i < 240 && !Hero.isDeath; i++)
            {
                // The catcher is brought back at frames 0, 30, 60 and so on up to 210, next to
                // where the hero then is, so one that wandered off or got stuck gets up to eight
                // tries.
                if (i % 30 == 0) agent.Warp(Hero.playerMovement!.Transform.Position + new Vector3(0, 0, 1.6f));
                Host.StepFrames(1);
            }
            Assert.True(Hero.isDeath, $"the {catcher} never caught the hero");
        }

        public void Revive()
        {
            // Two seconds outlast the delay before the retry buttons appear; AutoClose then lets
            // the ad finish without input.
            Host.Advance(2);
            Host.Find("retryCoinButton")!.GetComponent<Button>()!.Click();
        }
    }

    [Theory]
    [MemberData(nameof(Catches))]
    public void A_revive_stands_the_hero_on_the_floor_at_the_start_with_no_motion_left(CourseKind kind, CourseLevel level, Catcher catcher)
    {
        var course = new Course(kind, level);
        // Taken before the catch, as the point the revive must return to. Its height must equal
        // BodyHeight, because it places the centre of the movement body and not the feet.
        var start = course.Hero.playerRespownPoint!.Transform.Position;
        Assert.Equal(Zanpo.Game.Chase.Player.HeroBuilder.BodyHeight, course.Hero.playerRespownPoint!.Transform.Position.Y, 2);
        course.CatchBy(catcher);
        course.Revive();
        Assert.False(course.Hero.isDeath);

        // Soon after, before the chasers still at the start can push the hero about.
        course.Host.Advance(0.3);
        Assert.False(course.Hero.isDeath);
        Assert.Equal(start.Y, course.Mover.Y, 1);
        Assert.Equal(start.X, course.Mover.X, 1);
        Assert.Equal(start.Z, course.Mover.Z, 1);
        // A jump or a throw must not go on after the revive, so speed is checked along with
        // position.
        Assert.True(course.MoverBody.Velocity.Length() < 0.05f, $"motion left after the revive: {course.MoverBody.Velocity}");
        Assert.False(course.MoverBody.UseGravity);
        // The hero's own object must be without a Rigidbody again and back at its fixed offset, so
        // that it follows the movement body; the feet then stand at height 0.
        Assert.Null(course.Hero.GetComponent<Rigidbody>());
        Assert.Equal(ZanpoState.BodyOffset, course.Hero.Transform.LocalPosition);
        Assert.Equal(0f, course.Hero.Transform.Position.Y, 1);
        Assert.False(course.Movement.isJamp);
    }

    [Theory]
    [MemberData(nameof(Catches))]
    public void Nothing_of_a_caught_hero_falls_out_of_the_course_for_ever(CourseKind kind, CourseLevel level, Catcher catcher)
    {
        var course = new Course(kind, level);
        course.CatchBy(catcher);
        // Twenty seconds without a revive give a falling body time to go far below the course. The
        // thrown body may pass FallOutDepth by less than 5, while the movement body must stay
        // above 0.
        course.Host.Advance(20);
        Assert.True(course.Hero.Transform.Position.Y > ZanpoState.FallOutDepth - 5f, $"the thrown body fell to {course.Hero.Transform.Position.Y}");
        Assert.True(course.Mover.Y > 0f, $"the movement body fell to {course.Mover.Y}");
    }

    [Fact]
    public void After_a_revive_the_hero_blinks_and_cannot_be_caught_for_the_grace_time_then_can_be()
    {
        var course = new Course(CourseKind.Town, CourseLevel.Normal);
        course.CatchBy(Catcher.Chaser);
        course.Revive();
        // A chaser with resetTime still running is passed over, since the test needs one that is
        // able to catch.
        var chaser = course.Host.FindAllWithTag("Enemy").First(e => e.GetComponent<Zanpo.Game.Chase.Enemies.EnemyState>()!.resetTime <= 0f).GetComponent<NavAgent>()!;
        chaser.Warp(course.Mover + new Vector3(0, 0, 1.6f));
        var head = course.Hero.GameObject.FindDescendant("head")!.GetComponent<Zanpo.Engine.Rendering.MeshRenderer>()!;
        bool hidden = false;
        // Stops 0.3 seconds before the grace ends, at 60 frames a second, so rounding cannot push
        // the loop into the time when a catch is allowed.
        for (int i = 0; i < (int)((ZanpoState.ReviveGraceSeconds - 0.3f) * 60); i++)
        {
            course.Host.StepFrames(1);
            // Blinking switches the head's renderer off and on, so one hidden frame anywhere in
            // the loop is enough.
            hidden |= !head.Enabled;
            Assert.False(course.Hero.isDeath, "caught during the grace");
        }
        Assert.True(hidden, "the hero never blinked");
        // The chaser may have drifted away meanwhile, so it is brought back; 120 frames cover the
        // last 0.3 seconds of grace and leave time for the catch.
        chaser.Warp(course.Mover + new Vector3(0, 0, 1.6f));
        for (int i = 0; i < 120 && !course.Hero.isDeath; i++) course.Host.StepFrames(1);
        Assert.True(course.Hero.isDeath, "the chaser could not catch once the grace was over");
        // The blinking must end with the head visible, not stop on a hidden frame.
        Assert.True(head.Enabled);
    }

    [Fact]
    public void A_revive_turns_the_view_back_into_the_course_and_puts_the_camera_back()
    {
        var course = new Course(CourseKind.Town, CourseLevel.Normal);
        var pivot = course.Movement.cameraPivot!.Transform;
        var startForward = pivot.Forward;
        var camera = course.Movement.mainCamera!.Transform;
        var cameraStart = camera.LocalPosition;
        // Turning the stick by 170 degrees makes the view face almost backwards; a negative dot
        // product means more than 90 degrees from the start.
        course.Host.FindComponent<RightStick>()!.rotX = 170f;
        course.Host.StepFrames(2);
        Assert.True(Vector3.Dot(pivot.Forward, startForward) < 0f);

        course.CatchBy(Catcher.Chaser);
        course.Revive();
        course.Host.StepFrames(1);
        // A dot product above 0.99 allows about 8 degrees of difference from the starting view.
        Assert.True(Vector3.Dot(pivot.Forward, startForward) > 0.99f, $"the view after the revive looks along {pivot.Forward}");
        Assert.Equal(cameraStart.Z, camera.LocalPosition.Z, 1);
    }
}
