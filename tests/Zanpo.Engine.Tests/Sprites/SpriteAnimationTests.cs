/*
 * Plays sprite clips through an Animator and checks which frame the renderer shows and how often
 * the frame event fires. Walker builds the rig: one object with a renderer, an event recorder and
 * an animator that starts in Walk and goes to Idle on the Stop trigger. The tests then advance the
 * host's clock by steps and read the results, covering looping, single play, and hiding and
 * showing the object.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tests.Animation;

namespace Zanpo.Engine.Tests.Sprites;

public sealed class SpriteAnimationTests
{
    /// <summary>
    /// A 32x16 sprite cut into 8x8 frames gives two rows of four, so Sheet[0] to Sheet[3] are the
    /// same frames as Row(0).
    /// </summary>
    private static readonly SpriteSheet Sheet = SpriteSheet.Grid(new Sprite("Walk", 32, 16), 8, 8);

    private static (GameHost host, GameObject obj, Animator animator, SpriteRenderer renderer, EventRecorder recorder) Walker(bool loop)
    {
        var host = AnimationRig.NewHost();
        var obj = new GameObject(host, "Walker");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var recorder = obj.AddComponent<EventRecorder>();
        var animator = obj.AddComponent<Animator>();
        // Four frames at 10 per second: 0.4 s a pass, "A" when frame 2 first shows.
        animator.AddState("Walk", SpriteClip.Create("Walk", Sheet.Row(0), 10f, loop, (2, "A")));
        animator.AddState("Idle", SpriteClip.Create("Idle", Sheet.Row(1), 10f, loop: true));
        animator.AddBool("Moving", true);
        animator.AddTrigger("Stop");
        animator.AddTransition("Walk", "Idle").WhenTrigger("Stop");
        return (host, obj, animator, renderer, recorder);
    }

    /// <summary>
    /// The samples fall in the middle of a frame's 0.1 s, away from the edges where rounding could
    /// decide: 9 steps are 0.15 s, in frame 1, and 27 steps are 0.45 s, in frame 0 of the second
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(9, 1)]
    [InlineData(15, 2)]
    [InlineData(21, 3)]
    [InlineData(27, 0)]
    public void A_looping_clip_shows_each_frame_for_its_time_then_starts_over(int frames, int frame)
    {
        var (host, _, _, renderer, _) = Walker(loop: true);

        host.StepFrames(frames);

        Assert.Same(Sheet.Row(0)[frame], renderer.Frame);
    }

    [Fact]
    public void A_clip_played_once_holds_its_last_frame()
    {
        var (host, _, _, renderer, recorder) = Walker(loop: false);

        // Two seconds is five times the clip's length, so a clip that wrongly looped would fire
        // its event again.
        host.StepFrames(120);

        Assert.Same(Sheet[3], renderer.Frame);
        Assert.Equal(1, recorder.CountOf("A"));
    }

    [Fact]
    public void A_frame_event_fires_once_per_pass_even_across_long_frames()
    {
        var (host, _, _, _, recorder) = Walker(loop: true);

        host.StepFrames(66); // 1.1 s: passes from 0, 0.4 and 0.8 reach frame 2 at 0.2, 0.6 and 1.0
        int afterOneSecond = recorder.CountOf("A");
        host.Step(0.3); // one long frame crosses the end of a pass and the next frame 2, at 1.4
        int afterLongFrame = recorder.CountOf("A");

        Assert.Equal(3, afterOneSecond);
        Assert.Equal(4, afterLongFrame);
    }

    [Fact]
    public void Shown_again_it_restarts_its_default_state_from_the_first_frame()
    {
        var (host, obj, animator, renderer, recorder) = Walker(loop: true);
        animator.RestartOnShow = true;
        host.StepFrames(2);
        animator.SetTrigger("Stop");
        // Stop arrives after about 0.03 s of Walk, well before frame 2, so no "A" has fired when
        // the object is hidden.
        host.StepFrames(10);
        Assert.Equal("Idle", animator.CurrentStateName);

        obj.SetActive(false);
        host.StepFrames(5);
        obj.SetActive(true);
        host.Step(1.0 / 60);

        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.Same(Sheet[0], renderer.Frame);
        Assert.False(animator.IsTriggerSet("Stop"));
        // About 0.217 s after the restart, frame 2 has been reached once. The single event
        // therefore belongs to the new pass.
        host.Step(0.2);
        Assert.Equal(1, recorder.CountOf("A"));
    }

    [Fact]
    public void Without_restart_a_reshown_animator_goes_on_where_it_froze()
    {
        var (host, obj, animator, renderer, _) = Walker(loop: true);
        host.Step(0.15);

        obj.SetActive(false);
        host.StepFrames(30);
        obj.SetActive(true);
        // The clip resumes at 0.15 s and reaches about 0.167 s, still frame 1. Had the 30 hidden
        // steps counted, it would be in frame 2 of the second pass.
        host.Step(1.0 / 60);

        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.Same(Sheet[1], renderer.Frame);
    }
}
