using Zanpo.Engine.Animation;

namespace Zanpo.Engine.Tweening;

/// <summary>How a rotation tween turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation.</summary>
    Shortest,

    /// <summary>Through the Euler angles as written, from the current ones: (0, 360, 0) from rest spins a whole turn.</summary>
    Angles,
}

/// <summary>
/// Runs a host's tweens after the frame's Updates, sequences and animators (so a tween has the
/// last word over an animated value) and before LateUpdate. Tweens of an object pause while it is
/// inactive, rather than dying, so a panel hidden mid-fade still fades in and calls back when it
/// is shown again; they die silently with their object or target component. A tween whose setter
/// or driver throws is reported and dropped; the others go on.
/// </summary>
public sealed class TweenSystem : HostService
{
    private readonly List<Tween> tweens = new();

    public override int Order => 100;

    /// <summary>Tweens still running (paused ones included).</summary>
    public int ActiveCount => tweens.Count(t => t.IsActive);

    public IEnumerable<Tween> TweensOf(object target) => tweens.Where(t => t.IsActive && Matches(t, target)).ToArray();

    // ---- transforms ----

    public Tween Move(Transform transform, Vector3 to, float duration) =>
        OnTransform(transform, "position", duration, t => new LerpDriver<Vector3>(() => t.Position, v => t.Position = v, to, Vector3.Lerp));

    public Tween LocalMove(Transform transform, Vector3 to, float duration) =>
        OnTransform(transform, "position", duration, t => new LerpDriver<Vector3>(() => t.LocalPosition, v => t.LocalPosition = v, to, Vector3.Lerp));

    public Tween LocalMoveX(Transform transform, float to, float duration) => LocalMoveAxis(transform, 0, to, duration);

    public Tween LocalMoveY(Transform transform, float to, float duration) => LocalMoveAxis(transform, 1, to, duration);

    public Tween LocalMoveZ(Transform transform, float to, float duration) => LocalMoveAxis(transform, 2, to, duration);

    /// <summary>Turns the world rotation to the Euler angles (degrees).</summary>
    public Tween Rotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        OnTransform(transform, "rotation", duration, t => mode == RotateMode.Shortest
            ? new LerpDriver<Quaternion>(() => t.Rotation, q => t.Rotation = q, MathUtil.Euler(eulerDegrees), Quaternion.Slerp)
            : new LerpDriver<Vector3>(() => t.EulerAngles, e => t.Rotation = MathUtil.Euler(e), eulerDegrees, Vector3.Lerp));

    public Tween LocalRotate(Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        OnTransform(transform, "rotation", duration, t => mode == RotateMode.Shortest
            ? new LerpDriver<Quaternion>(() => t.LocalRotation, q => t.LocalRotation = q, MathUtil.Euler(eulerDegrees), Quaternion.Slerp)
            : new LerpDriver<Vector3>(() => t.LocalEulerAngles, e => t.LocalRotation = MathUtil.Euler(e), eulerDegrees, Vector3.Lerp));

    public Tween Scale(Transform transform, Vector3 to, float duration) =>
        OnTransform(transform, "scale", duration, t => new LerpDriver<Vector3>(() => t.LocalScale, v => t.LocalScale = v, to, Vector3.Lerp));

    public Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/>, <paramref name="vibrato"/>
    /// shakes a second, each turning up to <paramref name="randomness"/> degrees from straight
    /// back; it ends where it started. Runs alongside a move of the same object.
    /// </summary>
    public Tween Shake(Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f) =>
        Shake(transform, duration, new Vector3(strength), vibrato, randomness);

    /// <summary>A shake with a strength for each axis; (1, 1, 0) shakes in the XY plane only.</summary>
    public Tween Shake(Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f) =>
        OnTransform(transform, "shake.position", duration,
            t => new ShakeDriver(t, strength, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(0f, duration)), randomness, Host.Random),
            Ease.Linear);

    /// <summary>Punches the local scale toward scale + <paramref name="punch"/> and lets it spring back.</summary>
    public Tween PunchScale(Transform transform, Vector3 punch, float duration, int oscillations = 5) =>
        OnTransform(transform, "punch.scale", duration, t => new PunchDriver(t, punch, oscillations), Ease.Linear);

    // ---- colours ----

    public Tween Color(IColorTarget target, Color to, float duration) =>
        target is null ? Missing("a colour", duration) : Add(new LerpDriver<Color>(() => target.Color, c => target.Color = c, to, LerpColor),
            duration, ColorTargets.KeyOf(target), "color", LinkOf(target));

    /// <summary>Fades the colour of the object's renderer, image or label (see <see cref="ColorTargets"/>).</summary>
    public Tween Color(GameObject obj, Color to, float duration) =>
        FindColor(obj) is { } target ? Color(target, to, duration) : Missing($"{obj?.Name}'s colour", duration, obj);

    public Tween Color(Func<Color> get, Action<Color> set, Color to, float duration) =>
        Add(new LerpDriver<Color>(get, set, to, LerpColor), duration, null, "color", null);

    /// <summary>Changes only the alpha, leaving the colour as it is.</summary>
    public Tween Fade(IColorTarget target, float alpha, float duration) =>
        target is null ? Missing("a colour", duration) : Add(AlphaDriver(() => target.Color, c => target.Color = c, alpha),
            duration, ColorTargets.KeyOf(target), "color.a", LinkOf(target));

    public Tween Fade(GameObject obj, float alpha, float duration) =>
        FindColor(obj) is { } target ? Fade(target, alpha, duration) : Missing($"{obj?.Name}'s colour", duration, obj);

    public Tween Fade(Func<Color> get, Action<Color> set, float alpha, float duration) =>
        Add(AlphaDriver(get, set, alpha), duration, null, "color.a", null);

    // ---- anything else ----

    /// <summary>Any float: a slider, a camera's orthographic size, a volume. Name it with <see cref="Tween.SetTarget"/> for replacement.</summary>
    public Tween Float(Func<float> get, Action<float> set, float to, float duration) =>
        Add(new LerpDriver<float>(get, set, to, static (a, b, t) => a + (b - a) * t), duration, null, "", null);

    public Tween Vector(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Add(new LerpDriver<Vector3>(get, set, to, Vector3.Lerp), duration, null, "", null);

    /// <summary>Types <paramref name="text"/> into a setter (a label's text) over the duration, evenly unless eased.</summary>
    public Tween TypeText(Action<string> set, string text, float duration) =>
        Add(new TypeTextDriver(set, text ?? ""), duration, null, "text", null, Ease.Linear);

    /// <summary>Waits, changing nothing, then calls back: a timer that dies with its object if linked.</summary>
    public Tween Delay(float seconds) => Add(new NoDriver(), seconds, null, "", null, Ease.Linear);

    // ---- killing ----

    /// <summary>
    /// Kills every running tween of <paramref name="target"/>: tweens naming it as their target
    /// and, for an object, every tween tied to the object. Returns how many were killed.
    /// </summary>
    public int KillAll(object target, bool complete = false)
    {
        int killed = 0;
        foreach (var t in tweens.ToArray())
        {
            if (!t.IsActive || !Matches(t, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillEverything()
    {
        foreach (var t in tweens.ToArray()) t.Kill();
        tweens.Clear();
    }

    // ---- the frame ----

    protected internal override void AfterUpdate()
    {
        int frame = Host.Time.FrameCount;
        // Tweens made by callbacks in these passes are appended and wait for the next frame.
        int count = tweens.Count;
        // Shakes and punches lift their offsets first, so moves and scales read and write the
        // clean value, then lay them back on top.
        for (int i = 0; i < count; i++)
            if (tweens[i].IsAdditive && Ready(tweens[i], frame)) Run(tweens[i], static t => t.Lift());
        for (int i = 0; i < count; i++)
            if (!tweens[i].IsAdditive && Ready(tweens[i], frame)) Run(tweens[i], null);
        for (int i = 0; i < count; i++)
            if (tweens[i].IsAdditive && Ready(tweens[i], frame)) Run(tweens[i], null);
        tweens.RemoveAll(t => !t.IsActive);
    }

    private static bool Ready(Tween t, int frame)
    {
        if (!t.IsActive || t.BornFrame == frame) return false;
        if (t.Link is not { } link) return true;
        if (link.IsDestroyed)
        {
            t.Drop();
            return false;
        }
        return link.ActiveInHierarchy;
    }

    private void Run(Tween t, Action<Tween>? step)
    {
        try
        {
            if (step is not null) step(t);
            else t.Advance(t.UsesUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime);
        }
        catch (Exception e)
        {
            t.Drop();
            Host.Log.Error($"tween of {t.Describe()} threw {e.GetType().Name}: {e.Message}; it is stopped");
        }
    }

    protected internal override void ObjectDestroyed(GameObject obj)
    {
        foreach (var t in tweens)
            if (t.IsActive && t.Link == obj) t.Drop();
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        foreach (var t in tweens)
            if (t.IsActive && ReferenceEquals(t.Target, component)) t.Drop();
    }

    internal void ReplaceConflicting(Tween fresh)
    {
        if (fresh.Target is null) return;
        foreach (var t in tweens)
            if (t != fresh && t.IsActive && ReferenceEquals(t.Target, fresh.Target) && Overlaps(t.Property, fresh.Property))
                t.Kill();
    }

    private Tween OnTransform(Transform transform, string property, float duration, Func<Transform, TweenDriver> make, Ease ease = Ease.OutQuad)
    {
        if (transform is null) return Missing($"a transform's {property}", duration);
        return Add(make(transform), duration, transform, property, transform.GameObject, ease);
    }

    private Tween LocalMoveAxis(Transform transform, int axis, float to, float duration) =>
        OnTransform(transform, "position." + "xyz"[axis], duration, t => new LerpDriver<float>(
            () => t.LocalPosition[axis],
            v => { var p = t.LocalPosition; p[axis] = v; t.LocalPosition = p; },
            to, static (a, b, u) => a + (b - a) * u));

    private Tween Add(TweenDriver driver, float duration, object? target, string property, GameObject? link, Ease ease = Ease.OutQuad)
    {
        var tween = new Tween(this, driver, duration, target, property, link, ease);
        ReplaceConflicting(tween);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>A tween of nothing: the mistake is reported once and the callbacks still come on time.</summary>
    private Tween Missing(string what, float duration, GameObject? link = null)
    {
        Host.Log.WarnOnce($"tween-missing:{what}", $"tween of {what}: nothing to change; it only waits its time");
        return Add(new NoDriver(), duration, null, "", link is { IsDestroyed: false } ? link : null, Ease.Linear);
    }

    private static IColorTarget? FindColor(GameObject? obj) => obj is null || obj.IsDestroyed ? null : ColorTargets.Find(obj);

    private static GameObject? LinkOf(IColorTarget target) => target switch
    {
        ComponentColorTarget c => c.Component.GameObject,
        Component c => c.GameObject,
        _ => null,
    };

    private static LerpDriver<Color> AlphaDriver(Func<Color> get, Action<Color> set, float alpha) =>
        new(() => get(), c => set(get() with { A = c.A }), new Color(0, 0, 0, alpha), LerpColor);

    /// <summary>Unclamped in t (eases may overshoot) but every channel kept within 0..1.</summary>
    private static Color LerpColor(Color a, Color b, float t) => new(
        Math.Clamp(a.R + (b.R - a.R) * t, 0f, 1f), Math.Clamp(a.G + (b.G - a.G) * t, 0f, 1f),
        Math.Clamp(a.B + (b.B - a.B) * t, 0f, 1f), Math.Clamp(a.A + (b.A - a.A) * t, 0f, 1f));

    private static bool Matches(Tween t, object target) =>
        ReferenceEquals(t.Target, target) || (target is GameObject g && t.Link == g);

    private static bool Overlaps(string a, string b) =>
        a == b || (a.StartsWith(b, StringComparison.Ordinal) && a[b.Length] == '.') ||
        (b.StartsWith(a, StringComparison.Ordinal) && b[a.Length] == '.');
}
