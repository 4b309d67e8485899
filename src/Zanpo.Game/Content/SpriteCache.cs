using System.Collections.Concurrent;

namespace Zanpo.Game.Content;

/// <summary>
/// Painted pictures kept for the whole run: each is painted once, the first time it is asked
/// for, and shared by every scene and host after that. Callers must not change their pixels.
/// </summary>
internal static class SpriteCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Painted = new(StringComparer.Ordinal);

    public static Sprite Get(string key, Func<Sprite> paint) => Painted.GetOrAdd(key, _ => new Lazy<Sprite>(paint)).Value;
}
