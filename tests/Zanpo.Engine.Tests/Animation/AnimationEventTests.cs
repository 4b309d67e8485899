/*
 * Plays hand-built clips on an animator and checks which events reach the object's components, in
 * what order and in which frame. Most tests give a clip to AnimationRig.Playing, step the host and
 * read the recorder's calls; the last builds its own object, as it needs two states and a
 * component that changes state from inside an event. No test calls Play to begin, because the
 * first state added starts by itself. An event finds its operation by name, so the strings must
 * equal method names such as A, Say or Switch.
 */
using Zanpo.Engine.Animation;

namespace Zanpo.Engine.Tests.Animation;

public sealed class AnimationEventTests
{
    [Fact]
    public void Events_call_their_operations_in_order_in_the_frames_that_reach_their_times()
    {
        // Added out of time order, so the recorded order shows that firing follows the times and
        // not the order of adding.
        var clip = new AnimationClip("Swing", 1f)
            .AddEvent(1.0f, "C")
            .AddEvent(0.2f, "A")
            .AddEvent(0.5f, "B");
        var (host, _, _, recorder) = AnimationRig.Playing(clip);

        // 1.5 s runs past the end of the 1 s clip, so an end event that fired again would be seen.
        host.StepFrames(90);

        // At 60 frames a second, 0.2 s is reached in frame 12, 0.5 s in frame 30 and the end in 60.
        Assert.Equal(new[] { ("A", 12), ("B", 30), ("C", 60) }, recorder.Calls);
    }

    [Fact]
    public void Frames_that_jump_over_events_fire_each_once_including_those_at_both_ends()
    {
        var clip = new AnimationClip("Hit", 1f)
            .AddEvent(0f, "A")
            .AddEvent(0.2f, "B")
            .AddEvent(0.25f, "B")
            .AddEvent(1f, "C");
        var (host, _, _, recorder) = AnimationRig.Playing(clip);

        // Covers 0 to 0.3 s, which holds the events at 0, 0.2 and 0.25.
        host.Step(0.3);
        Assert.Equal(new[] { "A", "B", "B" }, recorder.Calls.Select(c => c.name));
        host.Step(0.3);
        host.Step(0.3);
        Assert.Equal(3, recorder.Calls.Count);
        // Goes from 0.9 to 1.2 s and so jumps over the end, where C waits; the step after it must
        // add nothing.
        host.Step(0.3);
        host.Step(0.3);

        Assert.Equal(new[] { "A", "B", "B", "C" }, recorder.Calls.Select(c => c.name));
    }

    [Fact]
    public void Looping_clip_fires_its_events_on_every_pass()
    {
        var clip = new AnimationClip("Walk", 0.5f, loop: true)
            .AddEvent(0f, "A")
            .AddEvent(0.25f, "B");
        var (host, _, animator, recorder) = AnimationRig.Playing(clip);

        host.StepFrames(89); // just short of 1.5 s: three passes begun, three middles reached

        Assert.Equal(3, recorder.CountOf("A"));
        Assert.Equal(3, recorder.CountOf("B"));
        Assert.Equal(new[] { "A", "B", "A", "B", "A", "B" }, recorder.Calls.Select(c => c.name));
        // 89/60 s over 0.5 s is about 2.97: the whole passes are counted, not wrapped away.
        Assert.InRange(animator.NormalizedTime, 2.9f, 3f);
    }

    [Fact]
    public void One_long_frame_over_several_passes_of_a_short_loop_fires_once_per_pass()
    {
        var clip = new AnimationClip("Flicker", 0.1f, loop: true).AddEvent(0.05f, "B");
        var (host, _, _, recorder) = AnimationRig.Playing(clip);

        // The middle is crossed at 0.05, 0.15 and 0.25 s, all within this one step.
        host.Step(0.3);

        Assert.Equal(3, recorder.CountOf("B"));
    }

    [Fact]
    public void Event_passes_its_argument_and_an_unknown_operation_is_reported_once()
    {
        var clip = new AnimationClip("Talk", 0.5f, loop: true)
            .AddEvent(0.1f, "Say", "hello")
            .AddEvent(0.2f, "Shout");
        var (host, _, _, recorder) = AnimationRig.Playing(clip);

        host.Advance(1.0);

        Assert.Equal(2, recorder.CountOf("hello"));
        Assert.Single(host.Log.Lines, l => l.Contains("Shout"));
    }

    [Fact]
    public void Event_that_switches_state_stops_the_rest_of_the_old_clip()
    {
        var host = AnimationRig.NewHost();
        var obj = new GameObject(host, "Hero");
        var recorder = obj.AddComponent<EventRecorder>();
        var switcher = obj.AddComponent<SwitchOnEvent>();
        var animator = obj.AddComponent<Animator>();
        animator.AddState("First", new AnimationClip("First", 1f).AddEvent(0.1f, "Switch").AddEvent(0.2f, "A"));
        animator.AddState("Second", new AnimationClip("Second", 1f).AddEvent(0f, "B"));

        // This one step covers both Switch at 0.1 s and A at 0.2 s, so A is dropped only if the
        // switch ends the old clip's events at once.
        host.Step(0.3);
        host.Step(0.1);

        Assert.Equal("Second", animator.CurrentStateName);
        Assert.Equal(new[] { "B" }, recorder.Calls.Select(c => c.name));
    }

    public sealed class SwitchOnEvent : Component
    {
        public void Switch() => GetComponent<Animator>()!.Play("Second");
    }
}
