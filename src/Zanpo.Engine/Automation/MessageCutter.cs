using System.Text.RegularExpressions;

namespace Zanpo.Engine.Automation;

/// <summary>
/// Keeps failure messages readable when a script names something absurdly long: a quoted text
/// past a hundred characters keeps its start and says how long it was, and the whole message is
/// capped, so one bad line cannot flood the log and the terminal.
/// </summary>
internal static partial class MessageCutter
{
    public const int LongestQuoted = 100;
    public const int KeptOfQuoted = 60;
    public const int LongestMessage = 4000;

    public static string Cut(string message)
    {
        string cut = LongQuoted().Replace(message, m =>
            $"\"{m.Groups[1].Value[..KeptOfQuoted]}…\" ({m.Groups[1].Value.Length} characters)");
        return cut.Length <= LongestMessage ? cut : cut[..LongestMessage] + $"… ({cut.Length} characters)";
    }

    [GeneratedRegex("\"([^\"]{101,})\"")]
    private static partial Regex LongQuoted();
}
