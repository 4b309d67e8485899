namespace Zanpo.Engine.Settings;

/// <summary>
/// One line of the settings file as written: a comment or blank line, a <c>key = value</c> pair,
/// or something else. Lines are kept as they were so saving loses nothing the player wrote.
/// </summary>
internal sealed record SettingsLine(int Number, string Text, string? Key, string? Value)
{
    public bool IsPair => Key is not null;

    public static SettingsLine Read(int number, string text)
    {
        string trimmed = text.Trim();
        if (trimmed.Length == 0 || trimmed.StartsWith('#')) return new SettingsLine(number, text, null, null);
        int eq = trimmed.IndexOf('=');
        if (eq <= 0) return new SettingsLine(number, text, null, null);
        string key = trimmed[..eq].Trim().ToLowerInvariant();
        string value = Unquote(trimmed[(eq + 1)..].Trim());
        return key.Length == 0 ? new SettingsLine(number, text, null, null) : new SettingsLine(number, text, key, value);
    }

    /// <summary>True for a line that is neither blank, a comment nor a pair (reported, then kept).</summary>
    public bool IsMalformed => Key is null && Text.Trim() is { Length: > 0 } t && !t.StartsWith('#');

    private static string Unquote(string value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
}
