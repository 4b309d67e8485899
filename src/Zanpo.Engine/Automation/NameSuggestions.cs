namespace Zanpo.Engine.Automation;

/// <summary>Names near a mistyped one, for failure messages ("close names: PlayButton, Play").</summary>
internal static class NameSuggestions
{
    public static List<string> Near(string wanted, IEnumerable<string> names, int limit = 8)
    {
        // No name in a scene is this long; comparing one would cost its length times every name's.
        if (wanted.Length > MessageCutter.LongestQuoted) return [];
        var distinct = names.Where(n => n.Length > 0).Distinct(StringComparer.Ordinal).ToList();
        return distinct
            .Select(n => (name: n, distance: Distance(wanted.ToLowerInvariant(), n.ToLowerInvariant())))
            .Where(t => t.distance <= Math.Max(2, wanted.Length / 3)
                        || t.name.Contains(wanted, StringComparison.OrdinalIgnoreCase)
                        || (t.name.Length >= 3 && wanted.Contains(t.name, StringComparison.OrdinalIgnoreCase)))
            .OrderBy(t => t.distance)
            .ThenBy(t => t.name, StringComparer.Ordinal)
            .Take(limit)
            .Select(t => t.name)
            .ToList();
    }

    /// <summary>A phrase naming near names, or a few of all names when none is near.</summary>
    public static string Describe(string wanted, IEnumerable<string> names, string kind)
    {
        var all = names.Where(n => n.Length > 0).Distinct(StringComparer.Ordinal).ToList();
        var near = Near(wanted, all);
        if (near.Count > 0) return "close names: " + Join(near);
        if (all.Count == 0) return $"there are no {kind}";
        return $"{kind}: " + Join(all.Take(12)) + (all.Count > 12 ? $" and {all.Count - 12} more" : "");
    }

    public static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = a[i - 1] == b[j - 1] ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }

    private static string Join(IEnumerable<string> names) => string.Join(", ", names.Select(n => $"\"{n}\""));
}
