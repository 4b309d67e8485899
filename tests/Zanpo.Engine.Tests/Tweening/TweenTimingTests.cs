/*
 * Checks when tweens start, move, repeat and finish by stepping a host's clock and reading the
 * tweened value or the callbacks. Each test takes a fresh host from TweenRig, so frame counts
 * begin anew. A second is 60 frames here, which makes the usual 0.5 s tween 30 frames long.
 * StartsTweenOnFrame covers the case of a tween made inside a running frame.
 */
using Zanpo.Engine.Tweening;

namespace Zanpo.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    [Fact]
    public void Completion_callback_comes_once_in_the_frame_the_duration_is_reached()
    {
        var (host, _) = TweenRig.NewHost();
        var box = new GameObject(host, "Box");
        var calls = new List<int>();
        box.Transform.TweenMove(new Vector3(4, 0, 0), 0.5f).OnComplete(() => calls.Add(host.Time.FrameCount));

        host.StepFrames(29);
        Assert.Empty(calls);
        // Linear motion would stand at 4 × 29/30 ≈ 3.87 here, so the lower bound also holds the
        // default ease to slowing near its end.
        Assert.True(box.Transform.Position.X is > 3.9f and < 4f);

        // Runs on to frame 60, so a callback repeated after frame 30 would show up as a second
        // entry.
        host.StepFrames(31);
        Assert.Equal(new[] { 30 }, calls);
        Assert.Equal(new Vector3(4, 0, 0), box.Transform.Position);
    }

    [Fact]
    public void Tween_made_during_a_frame_starts_counting_from_the_next()
    {
        var (host, _) = TweenRig.NewHost();
        var starter = new GameObject(host, "Starter").AddComponent<StartsTweenOnFrame>();
        starter.Frame = 5;

        host.StepFrames(60);

        Assert.Equal(35, starter.CompletedOnFrame); // made in frame 5, 0.5 s later
    }

    [Fact]
    public void Delay_holds_the_start_until_it_ends_and_the_start_value_is_read_then()
    {
        var (host, _) = TweenRig.NewHost();
        var box = new GameObject(host, "Box");
        box.Transform.TweenLocalMoveX(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);

        host.StepFrames(15);
        box.Transform.LocalPosition = new Vector3(6, 0, 0); // moved by the game during the delay
        host.StepFrames(15);
        Assert.Equal(6f, box.Transform.LocalPosition.X, 3);

        // Halfway from the 6 read at the delay's end to 10 gives 8; a start read at creation would
        // give 5.
        host.StepFrames(15);
        Assert.Equal(8f, box.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void Yoyo_loops_go_there_and_back_and_call_back_only_after_the_last()
    {
        var (host, _) = TweenRig.NewHost();
        var box = new GameObject(host, "Box");
        int completions = 0;
        box.Transform.TweenLocalMoveX(10f, 0.5f).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo).OnComplete(() => completions++);

        // Four loops of 30 frames fill the 8 × 15 frames, so the samples fall at each loop's
        // middle and end.
        var xs = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            host.StepFrames(15);
            xs.Add(box.Transform.LocalPosition.X);
        }

        Assert.Equal(new[] { 5f, 10f, 5f, 0f, 5f, 10f, 5f, 0f }, xs.Select(x => MathF.Round(x, 2)));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Restart_loops_jump_back_and_endless_loops_never_complete()
    {
        var (host, tweens) = TweenRig.NewHost();
        var box = new GameObject(host, "Box");
        bool completed = false;
        var tween = box.Transform.TweenLocalMoveX(10f, 0.5f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true);

        host.StepFrames(36); // 0.6 s: a tenth into the second loop
        Assert.Equal(2f, box.Transform.LocalPosition.X, 2);

        // Ends 10.6 s in: 10.6 / 0.5 = 21.2, hence 21 finished loops.
        host.Advance(10);
        Assert.False(completed);
        Assert.True(tween.IsActive);
        Assert.Equal(21, tween.CompletedLoops);
    }

    [Fact]
    public void Unscaled_tween_runs_while_the_game_is_paused_and_a_scaled_one_waits()
    {
        var (host, tweens) = TweenRig.NewHost();
        float scaled = 0f, unscaled = 0f;
        tweens.Float(() => scaled, v => scaled = v, 1f, 0.5f);
        tweens.Float(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaledTime();
        host.Time.TimeScale = 0f;

        // Ten frames more than the 30 needed, so the unscaled value must stop exactly at 1.
        host.StepFrames(40);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    [Fact]
    public void Typing_reveals_the_prefix_for_the_time_passed()
    {
        var (host, tweens) = TweenRig.NewHost();
        var shown = new List<string>();
        tweens.TypeText(shown.Add, "HelloWorld", 1f);

        // Ten characters over 60 frames: 30 frames show five.
        host.StepFrames(30);
        Assert.Equal("Hello", shown[^1]);

        host.StepFrames(30);
        Assert.Equal("HelloWorld", shown[^1]);
        Assert.Equal(shown.Distinct().Count(), shown.Count); // set only when the text changes
    }

    [Fact]
    public void Typing_never_splits_a_character_made_of_several_code_units()
    {
        var (host, tweens) = TweenRig.NewHost();
        string shown = "";
        tweens.TypeText(s => shown = s, "ab\U0001F600", 1f);

        // The emoji is two UTF-16 units. Counting units, 0.9 × 4 = 3.6 would show half of it;
        // counting characters, 0.9 × 3 = 2.7 shows two.
        host.StepFrames(54); // nine tenths of three characters: the emoji is not due yet
        Assert.Equal("ab", shown);
        host.StepFrames(6);
        Assert.Equal("ab\U0001F600", shown);
    }

    public sealed class StartsTweenOnFrame : Component
    {
        public int Frame;
        /// <summary>
        /// Stays -1 until the tween completes, so a tween that never ran can't pass for one that
        /// did.
        /// </summary>
        public int CompletedOnFrame = -1;

        protected internal override void Update()
        {
            if (Time.FrameCount == Frame)
                Transform.TweenMove(Vector3.One, 0.5f).OnComplete(() => CompletedOnFrame = Time.FrameCount);
        }
    }
}
