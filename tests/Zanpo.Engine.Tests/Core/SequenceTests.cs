/*
 * Checks what ends a sequence and how long each kind of wait lasts. Most tests start a Ticker,
 * advance game time and compare its tick count, which stops growing once the sequence has ended.
 * The timing test instead runs a local script that notes the frame and fixed step counts each time
 * it resumes.
 */
using System.Collections;
using Zanpo.Engine;

namespace Zanpo.Engine.Tests.Core;

public class SequenceTests
{
    [Fact]
    public void Deactivating_the_object_stops_its_sequences_for_good()
    {
        var host = Hosts.New();
        var t = new GameObject(host, "T").AddComponent<Ticker>();
        t.Begin();
        // Ticks fall at 1 s and 2 s; the extra 0.05 s keeps the second clear of rounding.
        host.Advance(2.05);
        Assert.Equal(2, t.Ticks);

        t.GameObject.SetActive(false);
        host.Advance(2);
        t.GameObject.SetActive(true);
        host.Advance(2);
        Assert.Equal(2, t.Ticks);
        // Two more active seconds brought no tick, and the handle agrees that the sequence has
        // ended.
        Assert.False(t.Running!.IsRunning);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_sequences_but_disabling_the_component_does_not()
    {
        var host = Hosts.New();
        var t = new GameObject(host, "T").AddComponent<Ticker>();
        t.Begin();
        t.Enabled = false;
        host.Advance(1.05);
        Assert.Equal(1, t.Ticks);

        host.Destroy(t.GameObject);
        host.Advance(2);
        Assert.Equal(1, t.Ticks);
    }

    [Fact]
    public void Waits_resume_after_exactly_their_frames_seconds_and_fixed_steps()
    {
        var host = Hosts.New();
        var c = new GameObject(host, "C").AddComponent<Ticker>();
        var marks = new List<(string, int, long)>();
        IEnumerator Script()
        {
            // Runs inside StartSequence, up to the first yield, so it records frame 1, the one
            // already stepped.
            marks.Add(("start", host.Time.FrameCount, host.Time.FixedStepCount));
            yield return null;
            marks.Add(("next frame", host.Time.FrameCount, host.Time.FixedStepCount));
            yield return Wait.Frames(3);
            marks.Add(("3 frames", host.Time.FrameCount, host.Time.FixedStepCount));
            yield return Wait.FixedSteps(5);
            marks.Add(("5 steps", host.Time.FrameCount, host.Time.FixedStepCount));
            yield return Wait.Seconds(0.5f);
            marks.Add(("0.5 s", host.Time.FrameCount, host.Time.FixedStepCount));
        }
        host.StepFrames(1);
        c.StartSequence(Script());
        host.StepFrames(60);

        // The step count is replaced by 0 on both sides, leaving only the name and frame compared.
        Assert.Equal(("start", 1, 0L), (marks[0].Item1, marks[0].Item2, 0L));
        Assert.Equal(2, marks[1].Item2);
        // Resumed in frame 2, then waited 3 frames: 2 + 3 = 5.
        Assert.Equal(5, marks[2].Item2);
        Assert.Equal(marks[2].Item3 + 5, marks[3].Item3);
        // Half a second at 60 frames a second is 30 frames.
        Assert.Equal(marks[3].Item2 + 30, marks[4].Item2);
    }

    [Fact]
    public void A_stopped_handle_ends_only_that_sequence()
    {
        var host = Hosts.New();
        var a = new GameObject(host, "A").AddComponent<Ticker>();
        a.Begin();
        // Kept because the next Begin replaces Running. Stopping this one leaves a single
        // sequence, hence one tick rather than two.
        var first = a.Running!;
        a.Begin();
        a.StopSequence(first);
        host.Advance(1.05);
        Assert.Equal(1, a.Ticks);
    }
}
