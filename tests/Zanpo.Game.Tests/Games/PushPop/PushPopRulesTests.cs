/*
 * Plays the bubble-popping game headless and checks its clock, scoring, combo, board flips and
 * fever gauge. Most tests build a PushPopPlay, call Start, then either touch pieces or write the
 * manager's fields directly and step the host so that the manager reacts. Start has to come first,
 * because the clock stands still before it. A flip links the rules together: it refills the board,
 * turns a full gauge into a fever, and ends a fever whose gauge has drained.
 */
using Zanpo.Game.Games.PushPop;

namespace Zanpo.Game.Tests.Games.PushPop;

[Collection(FlagCollection.Name)]
public class PushPopRulesTests
{
    /// <summary>
    /// The seconds are rounded to the nearest whole number before they are padded to two digits,
    /// with a half going up: 9.5 reads 0:10 and 12.4 reads 0:12. Padding first would give 9.6 three
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(45f, "0:45")]
    [InlineData(12.4f, "0:12")]
    [InlineData(10f, "0:10")]
    [InlineData(9.6f, "0:10")] // rounds up to ten: never "0:010"
    [InlineData(9.5f, "0:10")]
    [InlineData(9f, "0:09")]
    [InlineData(0.3f, "0:00")]
    [InlineData(0f, "0:00")]
    public void The_clock_reads_minutes_and_two_digit_seconds(float seconds, string expected) =>
        Assert.Equal(expected, PushPopGamesceneManager.ClockText(seconds));

    [Theory]
    [InlineData(45.0, "0:45")]
    [InlineData(12.4, "0:12")]
    [InlineData(9.0, "0:09")]
    [InlineData(9.7, "0:10")]
    public void The_clock_on_screen_follows_the_time_left(double left, string expected)
    {
        var play = new PushPopPlay();
        play.Start();
        // One frame of 1/60 s is added because the step below takes it off again before the text
        // is compared: 9.7 is set as about 9.717, drops back to 9.7 and reads 0:10.
        play.Manager.remainTime = (float)(left + 1.0 / 60.0);
        play.Host.StepFrames(1);
        Assert.Equal(expected, play.Text("timeText"));
    }

    [Fact]
    public void The_clock_starts_at_45_and_only_runs_once_started()
    {
        // Two seconds pass before Start, and the exact comparison with 45 shows that not even one
        // frame was taken off. After Start the same two seconds leave about 43, with 0.1 either
        // way for frame timing.
        var play = new PushPopPlay();
        play.Host.Advance(2);
        Assert.Equal(45f, play.Manager.remainTime);
        play.Start();
        play.Host.Advance(2);
        Assert.InRange(play.Manager.remainTime, 42.9f, 43.1f);
    }

    /// <summary>(colour popped, score after it, combo after it) along each row of pops.</summary>
    public static TheoryData<int, int[], int[], int[]> Pops => new()
    {
        // Plenty of red: red, red continue the combo (red was the last colour), blue breaks it.
        { 5, new[] { 0, 0, 1 }, new[] { 20, 40, 45 }, new[] { 1, 2, 0 } },
        // Only two reds: the second uses red up, so any colour after it continues the combo.
        { 2, new[] { 0, 0, 1 }, new[] { 20, 40, 60 }, new[] { 1, 2, 3 } },
        // A change, then the new colour again: 5, then 20.
        { 5, new[] { 1, 1, 0 }, new[] { 5, 25, 30 }, new[] { 0, 1, 0 } },
    };

    /// <summary>
    /// A pop scores 20 and raises the combo when its colour matches the last one, or when the last
    /// colour has run out on the board; otherwise it scores 5 and the combo returns to 0. In the
    /// first row 20 + 20 + 5 gives 45.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pops))]
    public void Same_colour_pops_score_20_and_a_change_scores_5(int reds, int[] colours, int[] scores, int[] combos)
    {
        var play = new PushPopPlay();
        play.Start();
        play.Paint((0, reds), (1, 5));
        for (int i = 0; i < colours.Length; i++)
        {
            // The piece is looked up again on each pass, since the one popped before is no longer
            // there to touch.
            play.Touch(play.PieceTagged(play.Manager.colorTagList[colours[i]]));
            Assert.Equal(scores[i], play.Manager.score);
            Assert.Equal(combos[i], play.Manager.comboCount);
        }
        Assert.Equal(colours.Length, play.Manager.pushCount);
        Assert.Equal(PushPopGamesceneManager.BoardSize - colours.Length, play.Manager.remainCount);
    }

    [Fact]
    public void Combo_pops_charge_the_gauge_and_a_full_gauge_waits_for_the_next_flip()
    {
        var play = new PushPopPlay();
        play.Start();
        play.Paint((0, 30));
        // Each of the three pops counts as a combo pop, the first included, and adds 1 to the
        // gauge.
        for (int i = 0; i < 3; i++) play.Touch(play.PieceTagged(play.Manager.colorTagList[0]));
        Assert.Equal(3f, play.Manager.feverCharge);
        // A charge written above the full mark is cut back to FeverFull in the next frame. That
        // frame also sets isCharge, while isFever stays false until a flip.
        play.Manager.feverCharge = 40f;
        play.Host.StepFrames(1);
        Assert.True(play.Manager.isCharge);
        Assert.Equal(PushPopGamesceneManager.FeverFull, play.Manager.feverCharge);
        Assert.False(play.Manager.isFever);
    }

    [Fact]
    public void A_popped_board_flips_and_refills_with_36()
    {
        var play = new PushPopPlay();
        play.Start();
        var first = play.Pieces();
        Assert.Equal(36, first.Count);
        // ClearBoard carries on through the flip, so the counts read afterwards belong to the new
        // board. pushCount is not reset by the flip and still holds the 36 pops.
        play.ClearBoard();
        Assert.Equal(36, play.Manager.pushCount);
        Assert.False(play.Manager.isTurn);
        Assert.Equal(36, play.Manager.remainCount);
        var second = play.Pieces();
        Assert.Equal(36, second.Count);
        // The refill brings new pieces: none of the first board's may turn up in the second.
        Assert.Empty(second.Intersect(first));
        Assert.All(second, b => Assert.Contains(b.Tag, play.Manager.colorTagList));
        // The remaining counts per colour must add up to the pieces on the board, or the rule for
        // a used-up colour would go by wrong numbers.
        Assert.Equal(36, play.Manager.remainBobunList.Sum());
        Assert.Equal(PushPopGamesceneManager.FrontFull, play.Manager.popFront!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_board_left_at_fewer_than_none_still_flips()
    {
        var play = new PushPopPlay();
        play.Start();
        // The flip has to start at any count of zero or below. A test for exactly zero would leave
        // the board stuck at -2.
        play.Manager.remainCount = -2;
        play.Host.Advance(0.7);
        Assert.Equal(36, play.Manager.remainCount);
    }

    [Fact]
    public void A_bubble_held_through_several_physics_steps_of_one_frame_pops_once()
    {
        var play = new PushPopPlay();
        play.Start();
        var bubble = play.Pieces()[10];
        play.HoldOver(bubble);
        // A slow frame runs several fixed steps before the queued destroy takes the bubble away.
        play.Host.Step(0.08);
        // The bubble stays under the pointer for the whole slow frame, yet it counts once: 36 - 1
        // leaves 35.
        Assert.Equal(1, play.Manager.pushCount);
        Assert.Equal(35, play.Manager.remainCount);
    }

    [Fact]
    public void A_full_gauge_makes_the_next_board_cubes_and_stops_the_clock_until_it_drains()
    {
        var play = new PushPopPlay();
        play.Start();
        // The gauge is filled by hand, but the fever only begins with the flip that ClearBoard
        // brings about.
        play.Manager.feverCharge = PushPopGamesceneManager.FeverFull;
        play.ClearBoard();
        Assert.True(play.Manager.isFever);
        Assert.All(play.Pieces(), p => Assert.Equal("PopCube", p.Tag));
        Assert.Equal(36, play.Pieces().Count);
        Assert.True(play.Active("feverSprite"));

        // Both values are taken inside the fever. Three seconds later the clock must be exactly
        // the same, while the gauge has lost three times the drain rate, give or take 0.2.
        float clock = play.Manager.remainTime;
        float charge = play.Manager.feverCharge;
        play.Host.Advance(3);
        Assert.Equal(clock, play.Manager.remainTime);
        Assert.Equal(charge - 3 * PushPopGamesceneManager.FeverDrainPerSecond, play.Manager.feverCharge, 0.2);

        // A flip before the gauge drains keeps the fever: another cube board.
        play.ClearBoard();
        Assert.True(play.Manager.isFever);
        Assert.All(play.Pieces(), p => Assert.Equal("PopCube", p.Tag));

        // Ten more seconds empty the gauge, but the fever outlasts it: isFever stays true, and
        // coloured bubbles return, only at the next flip.
        play.Host.Advance(10);
        Assert.Equal(0f, play.Manager.feverCharge);
        Assert.True(play.Manager.isFever);
        play.ClearBoard();
        Assert.False(play.Manager.isFever);
        Assert.All(play.Pieces(), p => Assert.Contains(p.Tag, play.Manager.colorTagList));
        play.Host.Advance(1);
        // With the fever over the clock runs again, so one second must take more than half a
        // second off the value it was held at.
        Assert.True(play.Manager.remainTime < clock - 0.5f);
    }

    [Fact]
    public void Cube_pops_in_a_fever_continue_the_combo_the_last_bubble_left()
    {
        var play = new PushPopPlay();
        play.Start();
        play.Manager.feverCharge = PushPopGamesceneManager.FeverFull;
        play.ClearBoard();
        int before = play.Manager.score;
        float charge = play.Manager.feverCharge;
        // The first piece is fetched anew each time because the board shrinks with each pop. All
        // four cubes score ComboScore, the first one too, so the change from bubbles to cubes does
        // not break the combo.
        for (int i = 0; i < 4; i++) play.Touch(play.Pieces()[0]);
        Assert.Equal(before + 4 * PushPopGamesceneManager.ComboScore, play.Manager.score);
        // Fever pops do not charge the gauge: it only drains.
        Assert.True(play.Manager.feverCharge < charge);
    }
}

/// <summary>
/// Writes a charge, lets one frame redraw the gauge and reads back the image. The rows pin the
/// edges between pictures: 12.9 still shows picture 0, 13 to 23.9 picture 1, and 24 upwards picture
/// 2.
/// </summary>
[Collection(FlagCollection.Name)]
public class PushPopGaugeTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(12.9f, 0)]
    [InlineData(13f, 1)] // on the boundary the gauge still shows a picture, the next one
    [InlineData(23.9f, 1)]
    [InlineData(24f, 2)]
    [InlineData(34f, 2)]
    public void The_gauge_shows_its_picture_for_the_charge_with_no_gaps(float charge, int picture)
    {
        var play = new PushPopPlay();
        play.Start();
        play.Manager.feverCharge = charge;
        play.Host.StepFrames(1);
        // Compared by reference, so the image must hold the very sprite from the list.
        Assert.Same(play.Manager.feverGaugeList[picture], play.Manager.feverGaugeImage!.Sprite);
        Assert.Equal(charge / PushPopGamesceneManager.FeverFull, play.Manager.feverGaugeImage.FillAmount, 3);
    }
}
