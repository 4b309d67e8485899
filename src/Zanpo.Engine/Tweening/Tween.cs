using Zanpo.Engine.Animation;

namespace Zanpo.Engine.Tweening;

/// <summary>How a tween with several loops plays each one after the first.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops go there and back in turn: two loops end at the start value.</summary>
    Yoyo,
}

/// <summary>
/// One running change of a value over time. Made by the <see cref="TweenSystem"/>, set up with
/// the chained options, then advanced once a frame from the frame after it was made, so a tween of
/// 1 s made at any moment completes 1 s of game time later. Its start value is read when its delay
/// ends. It ends by completing (the end value set, <see cref="OnComplete"/> callbacks called once) or by
/// being killed: by <see cref="Kill"/>, by a newer tween of the same target and property, or with
/// its object.
/// </summary>
public sealed class Tween
{
    private enum Phase { Running, Completed, Killed }

    private readonly TweenSystem system;
    private readonly TweenDriver driver;
    private Phase phase = Phase.Running;
    private Ease ease;
    private AnimationCurve? easeCurve;
    private float delayLeft;
    private int loops = 1;
    private LoopType loopType;
    private Action? onComplete;
    private double elapsed;
    private bool begun;

    internal Tween(TweenSystem system, TweenDriver driver, float duration, object? target, string property, GameObject? link, Ease ease)
    {
        this.system = system;
        this.driver = driver;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Target = target;
        Property = property;
        Link = link;
        this.ease = ease;
        BornFrame = system.Host.Time.FrameCount;
    }

    internal int BornFrame { get; }

    /// <summary>What the tween changes (a transform, a renderer...); with <see cref="Property"/> it decides replacement.</summary>
    public object? Target { get; private set; }

    /// <summary>Which value of the target: "position", "position.x", "color", "color.a"... A tween replaces the
    /// running ones of the same target whose property is the same, contains it or is contained in it.</summary>
    public string Property { get; private set; }

    /// <summary>The object whose life the tween follows: it pauses while the object is inactive and dies with it.</summary>
    public GameObject? Link { get; private set; }

    public float Duration { get; }
    public bool UsesUnscaledTime { get; private set; }
    public bool IsActive => phase == Phase.Running;
    public bool IsComplete => phase == Phase.Completed;
    public bool IsKilled => phase == Phase.Killed;

    /// <summary>Loops fully played so far.</summary>
    public int CompletedLoops => Duration <= 0 ? (IsComplete ? 1 : 0) : (int)Math.Floor(elapsed / Duration + 1e-6);

    public Tween SetEase(Ease value)
    {
        ease = value;
        easeCurve = null;
        return this;
    }

    /// <summary>Eases by a curve over progress 0..1 (its value at 1 is the end value's weight).</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        easeCurve = curve;
        return this;
    }

    /// <summary>Eases by key points (progress, weight); progress 0 and 1 are added as 0 and 1 when missing.</summary>
    public Tween SetEase(params (float progress, float value)[] points)
    {
        var keys = points.Select(p => new CurveKey(p.progress, p.value)).ToList();
        if (!keys.Exists(k => k.Time <= 0f)) keys.Add(new CurveKey(0f, 0f));
        if (!keys.Exists(k => k.Time >= 1f)) keys.Add(new CurveKey(1f, 1f));
        return SetEase(new AnimationCurve(CurveMode.Smooth, keys));
    }

    public Tween SetDelay(float seconds)
    {
        if (!begun) delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops in all (-1 for ever; 0 counts as 1).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Runs on real time, unaffected by the time scale (pause menus, fades over a paused game).</summary>
    public Tween SetUnscaledTime(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Adds a callback for when the tween completes; it is called once. Killing without completing skips it.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>
    /// Names what a delegate tween changes, so a newer tween of the same target and property
    /// replaces it and <see cref="TweenSystem.KillAll"/> finds it. A component, object or
    /// transform target also ties the tween to that object's life.
    /// </summary>
    public Tween SetTarget(object target, string property)
    {
        Target = target;
        Property = property;
        Link = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            Transform t => t.GameObject,
            _ => Link,
        };
        system.ReplaceConflicting(this);
        return this;
    }

    /// <summary>Ties the tween to an object's life without naming a target.</summary>
    public Tween SetLink(GameObject obj)
    {
        Link = obj;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and calls its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete)
        {
            phase = Phase.Killed;
            if (begun) driver.Abandon();
            return;
        }
        BeginIfNeeded();
        ApplyEnd();
        Finish();
    }

    /// <summary>A wait for timed sequences: <c>yield return tween.WaitForEnd();</c></summary>
    public Wait WaitForEnd() => Wait.Until(() => !IsActive);

    internal bool IsAdditive => driver.IsAdditive;

    internal void Lift()
    {
        if (begun && IsActive) driver.Lift();
    }

    /// <summary>Ends the tween without touching the value or calling back (its driver failed or its object went away).</summary>
    internal void Drop() => phase = Phase.Killed;

    internal void Advance(float deltaTime)
    {
        if (!IsActive) return;
        double dt = deltaTime;
        if (delayLeft > 0f)
        {
            delayLeft -= deltaTime;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        BeginIfNeeded();
        elapsed += dt;
        if (Duration <= 0f)
        {
            ApplyEnd();
            Finish();
            return;
        }
        double cycles = elapsed / Duration;
        if (loops > 0 && cycles >= loops - 1e-6)
        {
            ApplyEnd();
            Finish();
            return;
        }
        long cycle = (long)Math.Floor(cycles);
        ApplyCycle(cycle, (float)(cycles - cycle));
    }

    private void BeginIfNeeded()
    {
        if (begun) return;
        begun = true;
        driver.Begin();
    }

    private void ApplyCycle(long cycle, float t)
    {
        bool backwards = loopType == LoopType.Yoyo && cycle % 2 == 1;
        driver.Apply(Eased(backwards ? 1f - t : t));
    }

    private void ApplyEnd()
    {
        long last = loops > 0 ? loops - 1 : 0;
        ApplyCycle(last, 1f);
    }

    private float Eased(float t) => easeCurve?.Evaluate(t) ?? Easing.Evaluate(ease, t);

    private void Finish()
    {
        phase = Phase.Completed;
        var callbacks = onComplete;
        onComplete = null;
        if (callbacks is null) return;
        try
        {
            callbacks();
        }
        catch (Exception e)
        {
            system.Host.Log.Error($"tween of {Describe()} completion callback threw {e.GetType().Name}: {e.Message}");
        }
    }

    internal string Describe() => Target switch
    {
        null => Property.Length == 0 ? "a value" : Property,
        Transform t => $"{t.GameObject.Name}.{Property}",
        Component c => $"{c.GameObject.Name}.{c.GetType().Name}.{Property}",
        GameObject g => $"{g.Name}.{Property}",
        _ => $"{Target}.{Property}",
    };

    public override string ToString() => $"Tween({Describe()}, {Duration}s)";
}
