namespace Zanpo.Engine;

/// <summary>
/// The game's log: every line is kept (scripts and tests ask whether a text has appeared) and
/// echoed to a writer, standard error by default. One log per host. Control characters are
/// written as escapes (<c>\x1B</c>, <c>\n</c>), so a line is always one line and text from a file
/// or a script can never drive the terminal.
/// </summary>
public sealed class Log
{
    private readonly List<string> lines = new();
    private readonly HashSet<string> onceKeys = new();
    // The first scene may build on a worker while the window opens, both writing lines.
    private readonly object gate = new();

    /// <summary>Where lines are echoed; null keeps them silent (tests).</summary>
    public TextWriter? Echo { get; set; } = Console.Error;

    public IReadOnlyList<string> Lines => lines;

    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    /// <summary>Writes a warning only the first time <paramref name="key"/> is seen.</summary>
    public void WarnOnce(string key, string message)
    {
        bool first;
        lock (gate) first = onceKeys.Add(key);
        if (first) Warn(message);
    }

    public bool Contains(string text)
    {
        lock (gate) return lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }

    private void Write(string level, string message)
    {
        message = Escape(message);
        lock (gate)
        {
            lines.Add(message);
            Echo?.WriteLine($"[{level}] {message}");
        }
    }

    /// <summary>The text with C0 and C1 control characters (tab aside) and DEL written as escapes.</summary>
    public static string Escape(string text)
    {
        int first = 0;
        while (first < text.Length && !NeedsEscape(text[first])) first++;
        if (first == text.Length) return text;
        var sb = new System.Text.StringBuilder(text.Length + 16);
        sb.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!NeedsEscape(c)) { sb.Append(c); continue; }
            sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                _ => $"\\x{(int)c:X2}",
            });
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) => c != '\t' && (c < 0x20 || (c >= 0x7F && c <= 0x9F));
}
