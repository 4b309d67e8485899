namespace Zanpo.Engine.Animation;

/// <summary>One point of a curve: the value at a time in seconds (or any 0..1 progress).</summary>
public readonly record struct CurveKey(float Time, float Value);

/// <summary>How a curve passes between its keys.</summary>
public enum CurveMode
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>A cubic Hermite curve through every key, flat at the first and last key.</summary>
    Smooth,

    /// <summary>Eases out of and into every key (flat at each), like a smooth step per segment.</summary>
    Ease,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}

/// <summary>
/// A value over time given by keys. Before the first key it holds the first value, after the
/// last key the last value; a curve without keys is 0 everywhere. Keys are kept sorted by time.
/// </summary>
public sealed class AnimationCurve
{
    private readonly CurveKey[] keys;
    private readonly float[] tangents;

    public AnimationCurve(CurveMode mode, IEnumerable<CurveKey> keys)
    {
        Mode = mode;
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        tangents = ComputeTangents(this.keys, mode);
    }

    public AnimationCurve(CurveMode mode, params CurveKey[] keys) : this(mode, (IEnumerable<CurveKey>)keys) { }

    public static AnimationCurve Linear(params (float time, float value)[] keys) => new(CurveMode.Linear, ToKeys(keys));

    public static AnimationCurve Smooth(params (float time, float value)[] keys) => new(CurveMode.Smooth, ToKeys(keys));

    public static AnimationCurve Ease(params (float time, float value)[] keys) => new(CurveMode.Ease, ToKeys(keys));

    public static AnimationCurve Constant(float value) => new(CurveMode.Linear, new CurveKey(0, value));

    public CurveMode Mode { get; }
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        int i = FindSegment(time);
        var a = keys[i];
        var b = keys[i + 1];
        float h = b.Time - a.Time;
        if (h <= 0f) return b.Value;
        float s = (time - a.Time) / h;
        switch (Mode)
        {
            case CurveMode.Step:
                return a.Value;
            case CurveMode.Linear:
                return a.Value + (b.Value - a.Value) * s;
            default:
                float s2 = s * s, s3 = s2 * s;
                float h00 = 2 * s3 - 3 * s2 + 1;
                float h10 = s3 - 2 * s2 + s;
                float h01 = -2 * s3 + 3 * s2;
                float h11 = s3 - s2;
                return h00 * a.Value + h10 * h * tangents[i] + h01 * b.Value + h11 * h * tangents[i + 1];
        }
    }

    private int FindSegment(float time)
    {
        int lo = 0, hi = keys.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    private static float[] ComputeTangents(CurveKey[] keys, CurveMode mode)
    {
        var t = new float[keys.Length];
        if (mode != CurveMode.Smooth) return t;
        // Inner keys take the slope between their neighbours (Catmull-Rom); the ends stay flat
        // so a clip eases out of its first pose and into its last.
        for (int i = 1; i < keys.Length - 1; i++)
        {
            float dt = keys[i + 1].Time - keys[i - 1].Time;
            t[i] = dt > 0 ? (keys[i + 1].Value - keys[i - 1].Value) / dt : 0f;
        }
        return t;
    }

    private static IEnumerable<CurveKey> ToKeys((float time, float value)[] keys) =>
        keys.Select(k => new CurveKey(k.time, k.value));
}
