namespace Zanpo.Engine;

/// <summary>
/// The game's log: every line is kept (scripts and tests ask whether a text has appeared) and
/// echoed to a writer, standard error by default. One log per host.
/// </summary>
public sealed class Log
{
    private readonly List<string> lines = new();
    private readonly HashSet<string> onceKeys = new();

    /// <summary>Where lines are echoed; null keeps them silent (tests).</summary>
    public TextWriter? Echo { get; set; } = Console.Error;

    public IReadOnlyList<string> Lines => lines;

    public void Info(string message) => Write("info", message);

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    /// <summary>Writes a warning only the first time <paramref name="key"/> is seen.</summary>
    public void WarnOnce(string key, string message)
    {
        if (onceKeys.Add(key)) Warn(message);
    }

    public bool Contains(string text) => lines.Exists(l => l.Contains(text, StringComparison.Ordinal));

    private void Write(string level, string message)
    {
        lines.Add(message);
        Echo?.WriteLine($"[{level}] {message}");
    }
}
