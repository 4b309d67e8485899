/*
 * Plays tries of the crane game on a headless host and checks the claw's path, the try counter,
 * the stoppers, the attendant and the winnings. A test builds a CranePlay, picks a doll set with
 * Choose, presses CraneMove to start the sweep and CraneUp to drop, then lets time pass with
 * Seconds, StepFrames or Until. The order matters, because CraneUp before a sweep does nothing.
 * Progress is read from the claw's flags: isCatchUp at the bottom of the descent, isCatchEnd after
 * the lift, isReStart at home, and isPush false once the try is over.
 */
using System.Numerics;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Game.Games.Crane;

namespace Zanpo.Game.Tests.Games.Crane;

/// <summary>
/// craneCount, isEnd and isUnbelievable are static, so tests that touch them must not overlap.
/// xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(FlagCollection.Name)]
public class CraneTryTests
{
    /// <summary>
    /// Follows one try along its whole timeline. The waits are chosen to land just before or just
    /// after a change, so altering a delay in the game means working these numbers out again.
    /// </summary>
    [Fact]
    public void A_try_goes_down_grips_rises_returns_and_ends_three_seconds_after_the_claw_is_home()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.SmallDollSpawn));
        Assert.True(play.Active("number3"));
        Assert.True(play.Click(nameof(CraneController.CraneMove)));
        play.Host.StepFrames(2);
        Assert.Equal(2, CraneController.craneCount);
        Assert.True(play.Active("number2") && !play.Active("number3"));
        Assert.True(play.Active("pushImage"));
        Assert.True(play.Crane.GetComponent<AudioSource>()!.IsPlaying);
        play.Seconds(0.3);
        Assert.True(play.Click(nameof(CraneController.CraneUp)));
        Assert.True(play.Crane.Animator!.GetBool("CraneOpen"));
        Assert.False(play.Active("craneButton"));
        Assert.True(play.Active("pushButton"));
        // Kept so that the end of the descent can be compared with it: the claw must drop straight
        // down from where the sweep was stopped.
        float dropX = play.Crane.Transform.Position.X;

        // One second's pause at the top, then down at 3 units a second.
        play.Seconds(0.9);
        Assert.Equal(8f, play.Crane.Transform.Position.Y, 3);
        // This is 1.4 s after the drop press. Less the one-second pause that leaves 0.4 s at 3
        // units a second, so the claw should be near 8 - 1.2 = 6.8, inside the allowed 6.5 to 7.1.
        play.Seconds(0.5);
        Assert.InRange(play.Crane.Transform.Position.Y, 8f - 1.5f, 8f - 0.9f);
        play.Until(() => play.Crane.isCatchUp);
        // With no doll in the way the claw goes down to 2.5, which is 5.5 units below its
        // travelling height of 8.
        Assert.Equal(2.5f, play.Crane.Transform.Position.Y, 2);
        Assert.Equal(dropX, play.Crane.Transform.Position.X, 3);
        play.Seconds(0.2);
        Assert.False(play.Crane.Animator!.GetBool("CraneOpen"));
        // Together with the 0.2 s before it, this shows the claw still resting at the bottom 1.4 s
        // after touching down, with its grip already closed.
        play.Seconds(1.2);
        Assert.Equal(2.5f, play.Crane.Transform.Position.Y, 2);

        play.Until(() => play.Crane.isReStart);
        Assert.Equal(-13.5f, play.Crane.Transform.Position.X, 3);
        Assert.Equal(8f, play.Crane.Transform.Position.Y, 3);
        play.Seconds(0.3);
        Assert.False(play.Active("stopper_L") || play.Active("stopperR"));
        // Until returns the seconds it waited. The 0.3 s already spent since isReStart is added
        // back, so the range measures the full three seconds at home.
        double left = play.Until(() => !play.Crane.isPush) + 0.3;
        Assert.InRange(left, 2.95, 3.05);
        Assert.True(play.Active("stopper_L") && play.Active("stopperR"));
        Assert.True(play.Active("craneButton"));
        Assert.False(play.Active("pushButton") || play.Active("pushImage") || play.Active("craneLight"));
        Assert.False(CraneController.isEnd);
    }

    /// <summary>
    /// A session holds three tries. The flag isEnd must still be false after the second and turn
    /// true only when the count reaches 0.
    /// </summary>
    [Fact]
    public void The_last_try_ends_the_tries_and_the_start_does_nothing_more()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.MixDollSpawn));
        play.PlayTry();
        play.PlayTry();
        Assert.False(CraneController.isEnd);
        Assert.True(play.Active("number1"));
        play.PlayTry();
        Assert.Equal(0, CraneController.craneCount);
        Assert.True(CraneController.isEnd);
        Assert.True(play.Active("number0"));

        // With no tries left a press of the claw's start is nothing: no sweep, no count below zero.
        float x = play.Crane.Transform.Position.X;
        // Called on the component instead of through a button, so the refusal has to come from
        // CraneMove itself and not from a hidden button.
        play.Crane.CraneMove();
        play.Seconds(1);
        Assert.Equal(0, CraneController.craneCount);
        Assert.False(play.Crane.isPush || play.Crane.isCraneMove);
        Assert.Equal(x, play.Crane.Transform.Position.X);
        Assert.False(play.Crane.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Presses_during_a_try_are_ignored()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.SmallDollSpawn), settle: 0.1);
        // A drop before any sweep does nothing.
        play.Crane.CraneUp();
        Assert.False(play.Crane.isCatchDown);
        play.Crane.CraneMove();
        // The second call comes while the sweep is already running. If it were accepted the count
        // would fall to 1 instead of staying at 2.
        play.Crane.CraneMove();
        Assert.Equal(2, CraneController.craneCount);
        play.Seconds(0.2);
        play.Crane.CraneUp();
        // The drop is 1.5 s old here, half a second past the pause at the top, so the claw is on
        // its way down when the next presses arrive.
        play.Seconds(1.5);
        float y = play.Crane.Transform.Position.Y;
        play.Crane.CraneUp();
        play.Crane.CraneMove();
        play.Host.StepFrames(1);
        // A single frame must already bring the claw lower. A press that restarted the pause or
        // the sweep would leave the height unchanged.
        Assert.True(play.Crane.Transform.Position.Y < y);
        Assert.Equal(2, CraneController.craneCount);
    }

    [Fact]
    public void A_big_doll_under_the_claw_stops_the_descent_where_it_touches()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.DollMiddleSpawn), settle: 0.1);
        Assert.True(play.Click(nameof(CraneController.CraneMove)));
        // Only a few frames of sweep are needed, since the doll is placed under the claw wherever
        // it stops.
        play.Host.StepFrames(3);
        Assert.True(play.Click(nameof(CraneController.CraneUp)));
        float x = play.Crane.Transform.Position.X;
        // A doll held still high in the machine, right under the claw.
        var doll = play.Host.Instantiate(play.Spawner.middleDoll!, new Vector3(x, 4f, 0));
        var body = doll.GetComponent<Rigidbody2D>()!;
        // A kinematic body is not pulled down by gravity, so the doll stays at height 4 and meets
        // the claw well above the usual 2.5.
        body.BodyType = RigidbodyType2D.Kinematic;
        play.Until(() => play.Crane.isCatchUp);
        Assert.InRange(play.Crane.Transform.Position.Y, 5f, 6.5f);
    }

    [Fact]
    public void A_loose_try_shows_the_attendant_opens_the_stoppers_on_the_way_back_and_gasps_at_a_win()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.DollMiddleSpawn), settle: 0.5);
        Assert.True(play.Click(nameof(CraneController.CraneMove)));
        // Set between the two presses: after CraneMove, so nothing done there can replace it, and
        // before CraneUp, whose effects on the attendant are checked straight afterwards.
        play.Crane.isLoose = true;
        play.Seconds(0.2);
        Assert.True(play.Click(nameof(CraneController.CraneUp)));
        Assert.True(play.Active("staff_Conspire"));
        Assert.False(play.Active("stageBGM"));
        Assert.Contains(play.Crane.GetComponent<AudioSource>()!.OneShots, s => s.Clip == play.Crane.staffAppearance && s.VolumeScale == 18f);
        play.Seconds(2);
        var scale = play.Host.Find("staff_Conspire")!.Transform.LocalScale;
        Assert.InRange(scale.X, 0.6f, 1.9f);
        play.Until(() => play.Crane.isCatchUp);
        // The animator flag is read one frame after isCatchUp, giving the grip a frame to follow
        // the touch.
        play.Host.StepFrames(1);
        Assert.True(play.Crane.Animator!.GetBool("CraneMiddleLoose"));

        play.Until(() => play.Crane.isCatchEnd);
        // The stoppers are still shut 0.7 s after the lift ends and open by 0.9 s, which is before
        // the claw reports itself home.
        play.Seconds(0.7);
        Assert.True(play.Active("stopper_L") && play.Active("stopperR"));
        play.Seconds(0.2);
        Assert.False(play.Active("stopper_L") || play.Active("stopperR"));

        // A doll that still gets out: the attendant can't believe it, and says so.
        var manager = play.Manager.GetComponent<AudioSource>()!;
        // A loose claw can't be relied on to win, so a doll is put in the chute directly. This has
        // to happen while the loose try is still running.
        play.DropInChute(play.Spawner.middleDoll!);
        play.Host.StepFrames(3);
        Assert.True(ZanpoDollState.isUnbelievable);
        Assert.True(play.Active("staff_Unbelievable"));
        Assert.False(play.Active("staff_Conspire") || play.Active("staff_Nomal"));
        Assert.Contains(manager.OneShots, s => s.Clip == play.Manager.getStaffVoice);
        play.Until(() => play.Crane.isReStart);
        play.Seconds(0.1);
        Assert.True(play.Active("honana"));
        play.Until(() => !play.Crane.isPush);
        Assert.True(play.Active("stageBGM"));
    }

    [Fact]
    public void A_tight_middle_claw_grips_and_brings_a_doll_home_to_the_chute()
    {
        var play = new CranePlay().Choose(nameof(DollSpawnGenarator.DollMiddleSpawn));
        // The sweep runs toward larger X, so the doll with the smallest X is the first one the
        // claw reaches.
        var target = play.Host.FindAllWithTag(ZanpoDollState.MiddleTag).OrderBy(d => d.Transform.Position.X).First();
        Assert.True(play.Click(nameof(CraneController.CraneMove)));
        play.Crane.isLoose = false;
        play.Crane.moveSpeed = 6f;
        // Stops the sweep once the claw is at most 0.05 short of the doll's X, so that the grip
        // closes around it.
        play.Until(() => play.Crane.Transform.Position.X >= target.Transform.Position.X - 0.05f);
        Assert.True(play.Click(nameof(CraneController.CraneUp)));
        play.Until(() => play.Crane.isCatchEnd);
        Assert.True(play.Crane.Animator!.GetBool("CraneCloseMiddle"));
        // Carried up with the claw, well clear of the floor.
        Assert.True(target.Transform.Position.Y > 3f);
        // The winnings are read only after the try is over, when the carried doll has had time to
        // fall through the chute and be counted.
        play.Until(() => !play.Crane.isPush);
        Assert.Equal(100, play.Balance);
        Assert.Equal(1, play.Manager.getMiddleDoll);
    }
}
