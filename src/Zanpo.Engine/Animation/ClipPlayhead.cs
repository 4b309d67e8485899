namespace Zanpo.Engine.Animation;

/// <summary>
/// Where a clip is in its play: the time in the current pass and the passes completed. Advancing
/// fires each event whose time the step reaches, once per pass, even when one step jumps over
/// several events or several passes. A pass includes both its ends: events at 0 fire on the
/// pass's first step, events at the length on its last.
/// </summary>
internal sealed class ClipPlayhead
{
    // Float frame times land a hair either side of a key time; this keeps an event at 0.2 s in
    // the frame whose time reads 0.2 rather than the next.
    private const double Tolerance = 1e-5;

    // A tiny looping clip under a long frame would otherwise loop thousands of times in one step.
    private const int MaxPassesPerStep = 64;

    private readonly AnimationClip clip;
    private double time;
    private bool freshPass = true;

    public ClipPlayhead(AnimationClip clip) => this.clip = clip;

    public AnimationClip Clip => clip;
    public int CompletedPasses { get; private set; }
    public bool Finished { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Time => (float)time;

    /// <summary>Passes played, with the fraction of the current one; a finished clip reads 1.</summary>
    public float NormalizedTime
    {
        get
        {
            if (clip.Length <= 0f) return Finished ? 1f : 0f;
            if (Finished) return clip.Loop ? CompletedPasses : 1f;
            return (float)(CompletedPasses + time / clip.Length);
        }
    }

    /// <summary>
    /// Moves on by <paramref name="seconds"/>; calls <paramref name="fire"/> for each event
    /// reached, in order, and stops early when <paramref name="interrupted"/> turns true
    /// (an event switched the animator to another state).
    /// </summary>
    public void Advance(double seconds, Action<AnimationEvent> fire, Func<bool> interrupted)
    {
        if (Finished || seconds < 0) return;
        double length = clip.Length;
        double remaining = seconds;
        for (int pass = 0; ; pass++)
        {
            double end = time + remaining;
            bool reachesEnd = end >= length - Tolerance;
            double windowEnd = reachesEnd ? length : end;
            if (!FireBetween(time, windowEnd, freshPass, fire, interrupted)) return;
            freshPass = false;
            if (!reachesEnd)
            {
                time = end;
                return;
            }
            if (!clip.Loop || length <= 0)
            {
                time = length;
                Finished = true;
                return;
            }
            CompletedPasses++;
            remaining = Math.Max(0, end - length);
            time = 0;
            freshPass = true;
            if (pass == MaxPassesPerStep)
            {
                time = remaining % length;
                return;
            }
        }
    }

    private bool FireBetween(double from, double to, bool includeFrom, Action<AnimationEvent> fire, Func<bool> interrupted)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            bool after = includeFrom ? e.Time >= from - Tolerance : e.Time > from + Tolerance;
            if (!after || e.Time > to + Tolerance) continue;
            fire(e);
            if (interrupted()) return false;
        }
        return true;
    }
}
