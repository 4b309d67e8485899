/*
 * Runs iterator routines in slices spread over frames. A routine is stepped until it yields; the
 * yielded value is turned into counters, deadlines or references on its Sequence, and the runner
 * tests these at two points of the frame, after each fixed step and after Update. Start takes the
 * first step at once, so code before the first yield runs inside that call. Stopping only clears a
 * flag; the entry leaves the list at the end of the next AfterUpdate, so the list never shrinks
 * while it is being walked.
 */
using System.Collections;

namespace Zanpo.Engine;

/// <summary>What a timed sequence can wait for; <c>yield return null</c> waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);
    public static Wait Frames(int frames) => new WaitFrames(frames);
    public static Wait FixedSteps(int steps) => new WaitFixedSteps(steps);
    public static Wait FixedStep => new WaitFixedSteps(1);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new WaitRealSeconds(seconds);
}

internal sealed class WaitSeconds(float seconds) : Wait { public readonly float Duration = seconds; }
internal sealed class WaitRealSeconds(float seconds) : Wait { public readonly float Duration = seconds; }
internal sealed class WaitFrames(int frames) : Wait { public readonly int Count = frames; }
internal sealed class WaitFixedSteps(int steps) : Wait { public readonly int Count = steps; }
internal sealed class WaitUntil(Func<bool> condition) : Wait { public readonly Func<bool> Condition = condition; }

/// <summary>A running timed sequence; its owner's destruction or deactivation ends it.</summary>
public sealed class Sequence
{
    /// <summary>
    /// The innermost routine is on top: yielding an IEnumerator pushes it, and the one below goes
    /// on when it ends.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    /// <summary>
    /// Zero in these wait fields, or null in the two below, means no such wait; Advance clears all
    /// of them before each resume.
    /// </summary>
    internal float ResumeAt;
    internal float ResumeAtReal;
    internal int FramesLeft;
    internal int FixedStepsLeft;
    internal Func<bool>? Until;
    internal Sequence? Awaited;
    /// <summary>
    /// The frame of the latest step; AfterUpdate skips a sequence already stepped in the current
    /// frame, so even a zero-second wait lasts until the next one.
    /// </summary>
    internal int LastRunFrame = -1;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Finish() => IsRunning = false;
}

/// <summary>Runs every host's sequences at their points of the frame.</summary>
public sealed class SequenceRunner
{
    private readonly GameHost host;
    private readonly List<Sequence> running = new();

    internal SequenceRunner(GameHost host) => this.host = host;

    public int Count => running.Count(s => s.IsRunning);

    /// <summary>
    /// Returns an already finished sequence, not null, when the owner is inactive or destroyed; the
    /// routine is then never stepped.
    /// </summary>
    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            host.Log.Warn($"{owner.GameObject.Name}: a sequence cannot start on an inactive object");
            s.Finish();
            return s;
        }
        // Added before the first step, so a StopAll called from within the routine finds it too.
        running.Add(s);
        Advance(s);
        return s;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) s.Stop();
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var s in running)
            if (s.Owner.GameObject == obj) s.Stop();
    }

    /// <summary>Resumes sequences waiting for a fixed step, after that step's physics.</summary>
    internal void AfterFixedStep()
    {
        // Walks by index because a resumed routine may start another sequence, and adding to the
        // list would break a foreach.
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            if (!s.IsRunning || s.FixedStepsLeft <= 0) continue;
            if (--s.FixedStepsLeft == 0) Advance(s);
        }
    }

    /// <summary>Resumes sequences waiting for frames, time or a condition; runs after Update.</summary>
    internal void AfterUpdate()
    {
        int frame = host.Time.FrameCount;
        for (int i = 0; i < running.Count; i++)
        {
            var s = running[i];
            // Fixed-step waits belong to AfterFixedStep alone.
            if (!s.IsRunning || s.FixedStepsLeft > 0 || s.LastRunFrame == frame) continue;
            // Stopped and completed both count as ended, so the waiter goes on either way.
            if (s.Awaited is { IsRunning: true }) continue;
            if (s.Until is not null && !SafeCheck(s)) continue;
            // With Frames(3) yielded in frame 10, the count falls to 2 in frame 11, 1 in frame 12
            // and 0 in frame 13, where the routine resumes.
            if (s.FramesLeft > 0 && --s.FramesLeft > 0) continue;
            if (host.Time.Time < s.ResumeAt || host.Time.UnscaledTime < s.ResumeAtReal) continue;
            Advance(s);
        }
        running.RemoveAll(s => !s.IsRunning);
    }

    private bool SafeCheck(Sequence s)
    {
        // A condition that throws is reported and ends its sequence, so the other sequences still
        // get their turn.
        try { return s.Until!(); }
        catch (Exception e) { host.ReportException(s.Owner, "sequence condition", e); s.Finish(); return false; }
    }

    private void Advance(Sequence s)
    {
        s.LastRunFrame = host.Time.FrameCount;
        s.Until = null;
        s.Awaited = null;
        s.FramesLeft = 0;
        s.FixedStepsLeft = 0;
        s.ResumeAt = 0;
        s.ResumeAtReal = 0;
        // Loops without waiting while routines are entered or left, so nesting costs no frame; the
        // first real wait returns.
        while (s.IsRunning)
        {
            if (s.Stack.Count == 0) { s.Finish(); return; }
            var top = s.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                host.ReportException(s.Owner, "sequence", e);
                s.Finish();
                return;
            }
            if (!moved) { s.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: s.FramesLeft = 1; return;
                case WaitSeconds w: s.ResumeAt = host.Time.Time + w.Duration; return;
                case WaitRealSeconds w: s.ResumeAtReal = host.Time.UnscaledTime + w.Duration; return;
                case WaitFrames w: s.FramesLeft = Math.Max(1, w.Count); return;
                // At least one step: a count of zero would read as no fixed-step wait and let
                // AfterUpdate resume it.
                case WaitFixedSteps w: s.FixedStepsLeft = Math.Max(1, w.Count); return;
                case WaitUntil w: s.Until = w.Condition; return;
                case IEnumerator nested: s.Stack.Push(nested); continue;
                case Sequence other: s.Awaited = other; return;
                // Any other yielded value waits one frame, like null.
                default: s.FramesLeft = 1; return;
            }
        }
    }
}
