using System.Text;

namespace Zanpo.Engine.Storage;

/// <summary>The in-memory side shared by every store: typed values plus the keys changed since
/// the last save.</summary>
internal sealed class SavedValues
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, SavedValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> dirty = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public IReadOnlyCollection<string> DirtyKeys => dirty;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var v) && !v.IsFloat ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var v) && v.IsFloat ? v.Float : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void Set(string key, SavedValue value)
    {
        CheckKey(key);
        values[key] = value;
        dirty.Add(key);
    }

    /// <summary>Puts a value read back from disk; it is not dirty.</summary>
    public void Load(string key, SavedValue value) => values[key] = value;

    public SavedValue this[string key] => values[key];

    public void ClearDirty() => dirty.Clear();

    public IReadOnlyDictionary<string, object> Snapshot()
    {
        var copy = new Dictionary<string, object>(values.Count, StringComparer.Ordinal);
        foreach (var (key, v) in values) copy[key] = v.IsFloat ? v.Float : (object)v.Int;
        return copy;
    }

    /// <summary>Keys are stored as UTF-8 text, so a key with a lone surrogate would not read back
    /// as itself (two such keys could even collide on disk); it is refused up front.</summary>
    private static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            StrictUtf8.GetByteCount(key);
        }
        catch (EncoderFallbackException)
        {
            throw new ArgumentException("A save key must be valid Unicode text.", nameof(key));
        }
    }
}

internal readonly record struct SavedValue(bool IsFloat, int Int, float Float)
{
    public static SavedValue Of(int value) => new(false, value, 0f);

    /// <summary>-0 is kept as 0: the file cannot tell them apart, so memory does not either.</summary>
    public static SavedValue Of(float value) => new(true, 0, value == 0f ? 0f : value);
}
