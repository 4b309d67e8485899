/*
 * Drives an animator's state machine and checks the state it lands in. Character builds the graph
 * that most tests share: Idle and Run swap on a bool, a trigger leads from Idle to Jump, another
 * leads from any state to Hit, and Jump and Hit fall back to Idle when their clips end. Tests set
 * a parameter and then step a frame, which is when transitions are taken, whereas Play switches at
 * once. The clips of Jump and Hit carry an event at time 0, so the recorder's count of A or B
 * tells how often that state was entered.
 */
using Zanpo.Engine.Animation;

namespace Zanpo.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Builds a new host each time, so no parameter or log line carries over between tests. Idle is
    /// added first and is therefore the starting state.
    /// </summary>
    private static (GameHost host, Animator animator, EventRecorder recorder) Character()
    {
        var host = AnimationRig.NewHost();
        var obj = new GameObject(host, "Hero");
        var recorder = obj.AddComponent<EventRecorder>();
        var animator = obj.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        animator.AddState("Run", new AnimationClip("Run", 0.5f, loop: true));
        animator.AddState("Jump", new AnimationClip("Jump", 0.25f).AddEvent(0f, "A"));
        animator.AddState("Hit", new AnimationClip("Hit", 0.2f).AddEvent(0f, "B"));
        animator.AddBool("Running");
        animator.AddTrigger("Jump");
        animator.AddTrigger("Hit");
        animator.AddTransition("Idle", "Run").WhenBool("Running", true);
        animator.AddTransition("Run", "Idle").WhenBool("Running", false);
        animator.AddTransition("Idle", "Jump").WhenTrigger("Jump");
        // Exit time counts in clip lengths, not seconds: 1 means 0.25 s for Jump and 0.2 s for
        // Hit.
        animator.AddTransition("Jump", "Idle").AfterExitTime(1f);
        animator.AddTransition("Hit", "Idle").AfterExitTime(1f);
        animator.AddTransitionFromAny("Hit").WhenTrigger("Hit");
        return (host, animator, recorder);
    }

    [Fact]
    public void Bool_parameter_moves_between_states_both_ways()
    {
        var (host, animator, _) = Character();
        host.StepFrames(1);
        Assert.True(animator.IsInState("Idle"));

        animator.SetBool("Running", true);
        host.StepFrames(1);
        Assert.True(animator.IsInState("Run"));
        Assert.True(animator.GetBool("Running"));

        // The bool is left alone here: it stays true, so the way back to Idle must stay closed.
        host.StepFrames(10);
        Assert.True(animator.IsInState("Run"));

        animator.SetBool("Running", false);
        host.StepFrames(1);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Trigger_is_consumed_by_the_transition_it_fires()
    {
        var (host, animator, recorder) = Character();
        host.StepFrames(1);

        animator.SetTrigger("Jump");
        host.StepFrames(1);
        Assert.True(animator.IsInState("Jump"));
        Assert.False(animator.IsTriggerSet("Jump"));

        // One second is four times the jump's length, enough for a trigger left set to start
        // another jump and raise the count of A.
        host.Advance(1.0); // the jump ends, back to idle, and no second jump follows

        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1, recorder.CountOf("A"));
    }

    [Fact]
    public void Exit_time_waits_for_the_clip_to_play_through()
    {
        var (host, animator, _) = Character();
        host.StepFrames(1);
        animator.Play("Jump");

        // 14/60 s is 0.233 s, or 0.933 of the clip; the fifteenth frame reaches 0.25 s and the
        // exit.
        host.StepFrames(14); // 14/60 s of a 0.25 s clip
        Assert.True(animator.IsInState("Jump"));
        Assert.InRange(animator.NormalizedTime, 0.9f, 0.95f);

        host.StepFrames(1);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Any_state_transition_leaves_whichever_state_is_current_but_does_not_restart_its_target()
    {
        var (host, animator, recorder) = Character();
        animator.SetBool("Running", true);
        host.StepFrames(2);
        Assert.True(animator.IsInState("Run"));

        animator.SetTrigger("Hit");
        host.StepFrames(1);
        Assert.True(animator.IsInState("Hit"));

        animator.SetTrigger("Hit"); // set again while already hit: stays pending, no restart
        // Four frames in Hit are about 0.07 s, short of its 0.2 s exit, so only a restart could
        // raise the count of B.
        host.StepFrames(3);
        Assert.Equal(1, recorder.CountOf("B"));
        Assert.True(animator.IsTriggerSet("Hit"));
    }

    [Fact]
    public void Play_jumps_to_a_state_now_and_an_unknown_state_or_parameter_is_reported_once_and_ignored()
    {
        var (host, animator, _) = Character();
        animator.SetBool("Running", true); // keeps Run from leaving at once
        animator.Play("Run");
        Assert.True(animator.IsInState("Run"));
        // Read before a frame is stepped, so the switch and the reset to the clip's start both
        // belong to the Play call.
        Assert.Equal(0f, animator.NormalizedTime);

        animator.Play("Fly");
        animator.Play("Fly");
        animator.SetBool("Flying", true);
        animator.SetBool("Flying", true);
        // Must not disturb the bool of that name: were it cleared, the next frame would leave Run
        // for Idle.
        animator.SetTrigger("Running"); // a bool, not a trigger
        host.StepFrames(1);

        Assert.True(animator.IsInState("Run"));
        // Reading an unknown bool gives false, and this third use of the name still leaves a
        // single log line.
        Assert.False(animator.GetBool("Flying"));
        Assert.Single(host.Log.Lines, l => l.Contains("\"Fly\""));
        Assert.Single(host.Log.Lines, l => l.Contains("\"Flying\""));
        Assert.Single(host.Log.Lines, l => l.Contains("\"Running\""));
    }

    [Fact]
    public void Transition_to_a_missing_state_is_reported_once_and_never_taken()
    {
        var (host, animator, _) = Character();
        // Running starts out false, so this condition holds in all five frames, yet the missing
        // target is logged once.
        animator.AddTransition("Idle", "Dance").WhenBool("Running", false);

        host.StepFrames(5);

        Assert.True(animator.IsInState("Idle"));
        Assert.Single(host.Log.Lines, l => l.Contains("\"Dance\""));
    }

    [Fact]
    public void Disabled_animator_freezes_its_clip_and_its_pose()
    {
        var host = AnimationRig.NewHost();
        var obj = new GameObject(host, "Door");
        var animator = obj.AddComponent<Animator>();
        // The empty path stands for the animator's own object. X goes from 0 to 10 in one second,
        // so 30 frames bring it to 5.
        animator.AddState("Open", new AnimationClip("Open", 1f).LocalPosition("", CurveMode.Linear, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0))));

        host.StepFrames(30);
        animator.Enabled = false;
        float frozenAt = animator.NormalizedTime;
        host.StepFrames(30);

        Assert.Equal(frozenAt, animator.NormalizedTime);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);

        animator.Enabled = true;
        host.StepFrames(30);
        // Had enabling restarted the clip, X would be 5 again; 10 shows that it went on from the
        // frozen time.
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 3);
    }
}
