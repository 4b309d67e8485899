namespace Zanpo.Engine.Animation;

/// <summary>A curve of a clip driving one property of the animated object or of a child found by path.</summary>
/// <param name="Path">"" for the animated object itself, else names from it down ("Body/Arm").</param>
/// <param name="Frames">The pictures a <see cref="AnimatedProperty.SpriteFrame"/> curve picks from.</param>
public sealed record AnimationTrack(string Path, AnimatedProperty Property, AnimationCurve Curve, IReadOnlyList<Sprites.SpriteFrame>? Frames = null);

/// <summary>At <paramref name="Time"/> the clip calls <paramref name="Operation"/> on a component of the animated object.</summary>
public sealed record AnimationEvent(float Time, string Operation, object? Argument = null);

/// <summary>
/// A clip written in code: a length, whether it loops, curves and timed events. Event times are
/// clamped into [0, Length]. A clip holds no playing state, so many animators may share one.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length < 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"clip \"{name}\" needs a length of 0 seconds or more");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Sorted by time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Animate(AnimatedProperty property, AnimationCurve curve) => Animate("", property, curve);

    public AnimationClip Animate(string path, AnimatedProperty property, AnimationCurve curve)
    {
        tracks.Add(new AnimationTrack(path ?? "", property, curve));
        return this;
    }

    public AnimationClip LocalPosition(string path, CurveMode mode, params (float time, Vector3 value)[] keys) =>
        AnimateVector(path, mode, keys, AnimatedProperty.PositionX);

    public AnimationClip LocalEulerAngles(string path, CurveMode mode, params (float time, Vector3 degrees)[] keys) =>
        AnimateVector(path, mode, keys, AnimatedProperty.RotationX);

    public AnimationClip LocalScale(string path, CurveMode mode, params (float time, Vector3 value)[] keys) =>
        AnimateVector(path, mode, keys, AnimatedProperty.ScaleX);

    public AnimationClip Color(string path, CurveMode mode, params (float time, Color value)[] keys)
    {
        Animate(path, AnimatedProperty.ColorR, new AnimationCurve(mode, keys.Select(k => new CurveKey(k.time, k.value.R))));
        Animate(path, AnimatedProperty.ColorG, new AnimationCurve(mode, keys.Select(k => new CurveKey(k.time, k.value.G))));
        Animate(path, AnimatedProperty.ColorB, new AnimationCurve(mode, keys.Select(k => new CurveKey(k.time, k.value.B))));
        return Animate(path, AnimatedProperty.ColorA, new AnimationCurve(mode, keys.Select(k => new CurveKey(k.time, k.value.A))));
    }

    /// <summary>Shows <paramref name="frames"/> one after another, each for 1/<paramref name="framesPerSecond"/> s.</summary>
    public AnimationClip SpriteFrames(string path, IReadOnlyList<Sprites.SpriteFrame> frames, float framesPerSecond)
    {
        var keys = new CurveKey[frames.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = new CurveKey(i / framesPerSecond, i);
        tracks.Add(new AnimationTrack(path ?? "", AnimatedProperty.SpriteFrame, new AnimationCurve(CurveMode.Step, keys), frames.ToArray()));
        return this;
    }

    public AnimationClip AddEvent(float time, string operation, object? argument = null)
    {
        var e = new AnimationEvent(Math.Clamp(float.IsFinite(time) ? time : 0f, 0f, Length), operation, argument);
        int at = events.FindLastIndex(x => x.Time <= e.Time) + 1;
        events.Insert(at, e);
        return this;
    }

    /// <summary>Poses <paramref name="root"/> (and its children) as the clip has them at <paramref name="time"/>; no events fire.</summary>
    public void Sample(GameObject root, float time)
    {
        var binding = ClipBinding.Bind(this, root, root.Host.Log);
        binding.Sample(time);
    }

    private AnimationClip AnimateVector(string path, CurveMode mode, (float time, Vector3 value)[] keys, AnimatedProperty first)
    {
        Animate(path, first, new AnimationCurve(mode, keys.Select(k => new CurveKey(k.time, k.value.X))));
        Animate(path, first + 1, new AnimationCurve(mode, keys.Select(k => new CurveKey(k.time, k.value.Y))));
        return Animate(path, first + 2, new AnimationCurve(mode, keys.Select(k => new CurveKey(k.time, k.value.Z))));
    }

    public override string ToString() => Name;
}
