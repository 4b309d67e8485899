/*
 * Flies fly-run stages on a headless host and checks the launch, the steering, the items, the
 * growth and the turned view. FlyRunPlay loads a stage from saved values, taps start with Launch
 * and moves the pointer frame by frame. Tests that count items call ClearCourse first and place
 * their own ahead of the player, then run enough frames for him to pass them. Distances follow
 * from his forward speed of 5 units a second, or 15 in a bonus stage, at 60 frames a second.
 */
using System.Numerics;
using Zanpo.Game.Games.FlyRun;
using Zanpo.Game.Games.FlyRun.Content;

namespace Zanpo.Game.Tests.Games.FlyRun;

[Collection(FlagCollection.Name)]
public class FlyRunFlightTests
{
    /// <summary>
    /// With null nothing is saved at all, which must show the same label as a saved 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(null, "Level 1")]
    [InlineData(0, "Level 1")]
    [InlineData(1, "Level 1")]
    [InlineData(7, "Level 7")]
    public void The_level_label_shows_the_saved_level_with_zero_counting_as_one(int? saved, string shown)
    {
        var play = new FlyRunPlay(savedLevel: saved);
        Assert.Equal(shown, play.Text("levelStartText"));
    }

    [Theory]
    [InlineData(0, 5f)]
    [InlineData(1, 15f)]
    public void The_start_tap_launches_him_forward_three_tenths_of_a_second_later_faster_in_a_bonus_stage(int savedBonus, float speed)
    {
        var play = new FlyRunPlay(savedBonus: savedBonus);
        Assert.True(play.Active("startUI"));
        Assert.True(play.Click("StartTap"));
        play.Host.StepFrames(1);
        Assert.False(play.Active("startUI"));
        Assert.True(play.Active("gameUI"));
        play.Host.StepFrames(15); // 0.27 s: still waiting
        Assert.False(play.Controller.Enabled);
        Assert.Equal(0f, play.Body.Velocity.Z, 3);
        // That makes 19 frames since the tap, about 0.32 s and just past the delay. The controller
        // is switched on and the speed set only now.
        play.Host.StepFrames(3);
        Assert.True(play.Controller.Enabled);
        Assert.Equal(speed, play.Body.Velocity.Z, 2);
    }

    /// <summary>
    /// A row gives the pixels, whether the view is turned, the expected move and the tilt. For
    /// example 3 × 0.008 = 0.024, and a turned view flips the sign, so -6 pixels give +0.048. The
    /// tilt depends on the length of the drag and not on its direction.
    /// </summary>
    [Theory]
    [InlineData(3f, false, 0.024f, false)]
    [InlineData(-3f, false, -0.024f, false)]
    [InlineData(6f, false, 0.048f, true)]
    [InlineData(-6f, true, 0.048f, true)]
    [InlineData(3f, true, -0.024f, false)]
    public void A_drag_moves_him_eight_thousandths_a_pixel_and_more_than_five_pixels_tilts_him(float pixels, bool turned, float moved, bool tilts)
    {
        var play = new FlyRunPlay();
        play.Launch();
        if (turned) play.Controller.CameraChange();
        play.Press(FlyRunPlay.ScreenMiddle);
        float before = play.X;
        // The resting rotation is the reference for both checks. A dot product near 1 means the
        // same rotation, so below 0.999 counts as tilted and above 0.9999 as level again.
        var restTilt = play.State.bone!.LocalRotation;
        play.DragBy(pixels);
        Assert.Equal(moved, play.X - before, 4);
        Assert.Equal(tilts, Quaternion.Dot(restTilt, play.State.bone.LocalRotation) < 0.999f);
        play.Release();
        Assert.True(Quaternion.Dot(restTilt, play.State.bone.LocalRotation) > 0.9999f, "the release puts the body back level");
    }

    /// <summary>
    /// At 40 pixels a frame he moves 0.32 sideways, so he meets the 4.5 limit after about 15 of the
    /// 60 frames and is pushed against it for the rest.
    /// </summary>
    [Theory]
    [InlineData(-40f)]
    [InlineData(40f)]
    public void However_far_he_is_dragged_he_stays_within_four_and_a_half_of_the_centre_line(float pixelsPerFrame)
    {
        var play = new FlyRunPlay();
        play.Launch();
        play.Press(FlyRunPlay.ScreenMiddle);
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            play.DragBy(pixelsPerFrame);
            // The widest position is taken over the frames, not just at the end, so a brief
            // overshoot would be caught too.
            widest = MathF.Max(widest, MathF.Abs(play.X));
        }
        Assert.Equal(ZanpoFlyRunController.SideLimit, widest, 3);
    }

    [Fact]
    public void Twenty_eggs_flown_through_seat_fifteen_minions_then_five_on_a_layer_one_unit_further_along()
    {
        var play = new FlyRunPlay();
        play.ClearCourse();
        play.Launch();
        var start = play.Player.Transform.Position;
        var egg = FlyRunFigures.Egg();
        // The eggs lie from 2 to 17.2 units ahead in his own lane. Five seconds at 5 units a
        // second cover 25 units, enough to pass them all.
        for (int i = 0; i < 20; i++) play.Host.Instantiate(egg, start + new Vector3(0, 0, 2f + i * 0.8f));
        play.Host.StepFrames(60 * 5);

        Assert.Equal(20, play.Manager.itemCountList[ZanpoFlyRunGameSceneManager.EggIndex]);
        Assert.Equal(20, play.State.MinionsMade);
        // minionCount covers the current layer only: 20 made less the 15 of the full layer leaves
        // 5, while MinionsMade keeps the total.
        Assert.Equal(5, play.State.minionCount);
        Assert.Equal(-1f, play.State.minionSurface);
        var first = play.Host.Find("minion0")!.Transform.LocalPosition;
        var sixteenth = play.Host.Find("minion15")!.Transform.LocalPosition;
        // The sixteenth minion starts the new layer at the first one's X and Y. Only its local Z
        // differs, lower by one.
        Assert.Equal(new Vector2(first.X, first.Y), new Vector2(sixteenth.X, sixteenth.Y));
        Assert.Equal(first.Z - 1f, sixteenth.Z, 4);
        Assert.Equal(ZanpoFlyRunState.MinionScale, play.Host.Find("minion0")!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Food_grows_him_and_a_speed_item_speeds_him_up_by_one()
    {
        var play = new FlyRunPlay();
        play.ClearCourse();
        play.Launch();
        var start = play.Player.Transform.Position;
        play.Host.Instantiate(FlyRunFigures.Food(), start + new Vector3(0, 0, 2f));
        play.Host.Instantiate(FlyRunFigures.SpeedItem(), start + new Vector3(0, 0, 4f));
        play.Host.StepFrames(60 * 2);
        Assert.Equal(1, play.Manager.itemCountList[ZanpoFlyRunGameSceneManager.FoodIndex]);
        Assert.Equal(1, play.Manager.itemCountList[ZanpoFlyRunGameSceneManager.SpeedIndex]);
        // One helping of food adds 0.05 to the scale, and scaleSize is that scale times 100. The
        // speed item lifts the pace from 5 to 6, and the body must follow the field.
        Assert.Equal(1.05f, play.State.bone!.LocalScale.Z, 4);
        Assert.Equal(105f, play.State.scaleSize, 2);
        Assert.Equal(6f, play.Controller.runSpeed, 3);
        Assert.Equal(6f, play.Body.Velocity.Z, 2);
    }

    [Fact]
    public void An_item_he_flies_past_is_counted_missed_and_one_he_takes_is_not()
    {
        var play = new FlyRunPlay();
        play.ClearCourse();
        play.Launch();
        var start = play.Player.Transform.Position;
        // The food is 3.5 units to the side, out of reach of a player who keeps to his lane, while
        // the egg lies straight ahead. One miss therefore has to be the food.
        play.Host.Instantiate(FlyRunFigures.Food(), start + new Vector3(3.5f, 0, 3f));
        play.Host.Instantiate(FlyRunFigures.Egg(), start + new Vector3(0, 0, 3f));
        play.Host.StepFrames(60 * 4);
        Assert.Equal(1, play.Manager.itemCountList[ZanpoFlyRunGameSceneManager.EggIndex]);
        Assert.Equal(1, play.Manager.itemCountList[ZanpoFlyRunGameSceneManager.MissIndex]);
    }

    /// <summary>
    /// Pins the edges of the bands: exactly 400 or 800 gives null, one more gives a speed. Null
    /// means no new speed, so he keeps the one he has.
    /// </summary>
    [Theory]
    [InlineData(400f, null)]
    [InlineData(401f, 20f)]
    [InlineData(800f, null)]
    [InlineData(801f, 30f)]
    [InlineData(1300f, 40f)]
    [InlineData(1700f, 50f)]
    [InlineData(2100f, 70f)]
    [InlineData(2500f, 80f)]
    [InlineData(3000f, null)]
    public void A_bonus_giant_takes_his_speed_from_his_size(float size, float? speed)
    {
        Assert.Equal(speed, ZanpoFlyRunState.BonusSpeedForSize(size));
    }

    [Fact]
    public void In_a_bonus_stage_food_grows_him_six_times_as_much_and_a_big_enough_giant_flies_faster()
    {
        var play = new FlyRunPlay(savedBonus: 1);
        play.Launch();
        for (int i = 0; i < 10; i++) play.State.Grow(); // 1 + 10 × 0.3 = 4: a size of 400, not yet above it
        Assert.Equal(400f, play.State.scaleSize, 1);
        Assert.Equal(15f, play.Controller.runSpeed, 3);
        var cameraBefore = play.State.mainCamera!.Transform.LocalPosition;
        // The eleventh helping brings the scale to 4.3 and the size above 400. The speed goes from
        // 15 to 20 and the camera moves by one step, measured from the position saved just before.
        play.State.Grow();
        Assert.Equal(430f, play.State.scaleSize, 1);
        Assert.Equal(cameraBefore + ZanpoFlyRunState.BonusMainCameraStep, play.State.mainCamera.Transform.LocalPosition);
        Assert.Equal(20f, play.Controller.runSpeed, 3);
        Assert.Equal(20f, play.Body.Velocity.Z, 2);
    }

    [Fact]
    public void The_gate_turns_the_view_round_for_good_and_mirrors_the_steering()
    {
        var play = new FlyRunPlay();
        play.Launch();
        // He is set one unit short of the gate, and 30 frames at 5 units a second carry him 2.5
        // units, so he flies through it himself.
        play.Place(play.Host.Find("SecondCamCol")!.Transform.Position.Z - 1f);
        play.Host.StepFrames(30);
        Assert.False(play.Active("mainCamera"));
        Assert.True(play.Active("subCamera"));
        Assert.False(play.Active("subCamButton"));
        Assert.True(play.Controller.isCameraChange);
        play.Press(FlyRunPlay.ScreenMiddle);
        float before = play.X;
        // The same 3 pixels that move him +0.024 in the normal view must now move him the other
        // way.
        play.DragBy(3f);
        Assert.Equal(-0.024f, play.X - before, 4);
    }
}
