using System.Collections.Concurrent;

namespace Zanpo.Engine.Audio;

/// <summary>
/// What a kept clip was made from: its name, the sample rate it was rendered at, the recipe (or
/// other source) that made it and, for a changed copy (a level, a trim), the change's name. Hosts
/// at other rates, or a bank that gives a name another recipe, never get each other's clips.
/// </summary>
public readonly record struct ClipKey(string Name, int SampleRate, object Source, string Variant = "");

/// <summary>
/// Rendered clips kept for the whole process, so each sound is made once however many hosts play
/// it. Clips never change once made, which is what makes sharing them safe; making one runs once
/// per key even when hosts on several threads ask together, and a make that throws keeps nothing.
/// </summary>
public sealed class ClipCache
{
    private readonly ConcurrentDictionary<ClipKey, Lazy<AudioClip>> clips = new();

    /// <summary>The one cache the process's sound banks share unless given another (tests give their own).</summary>
    public static ClipCache Process { get; } = new();

    /// <summary>How many clips are kept.</summary>
    public int Count => clips.Count;

    public bool Contains(ClipKey key) => clips.TryGetValue(key, out var clip) && clip.IsValueCreated;

    /// <summary>The clip kept under the key, made by <paramref name="make"/> the first time.</summary>
    public AudioClip GetOrMake(ClipKey key, Func<AudioClip> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var entry = clips.GetOrAdd(key, _ => new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication));
        try
        {
            return entry.Value;
        }
        catch
        {
            // A lazy value keeps its exception; drop the entry so a later ask may try again.
            clips.TryRemove(new KeyValuePair<ClipKey, Lazy<AudioClip>>(key, entry));
            throw;
        }
    }
}
