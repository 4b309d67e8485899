/*
 * Turns the argument list into an immutable options record, or into one error message at the first
 * argument it can't accept. The parser walks the list once, splits off an inline value, checks the
 * name, fetches a value where one is needed, then stores it by copying the record with one
 * property changed. A repeated option therefore keeps its last value. Nothing is printed or
 * started here; the caller acts on the result.
 */
using System.Globalization;

namespace Zanpo.Desktop;

/// <summary>What the player asked for on the command line. Null fields were not given.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }
    public string? SaveDir { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public string? Screenshot { get; init; }
    public string? Script { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Help { get; init; }
}

/// <summary>
/// Reads the program's arguments. Every option takes either the next argument or "=value";
/// an unknown option, a missing value or a bad number gives an error message and no options.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Plain text that the parser doesn't read, so a new option has to be added here as well as in
    /// both switches. The defaults it names aren't filled in by the parser, which leaves those
    /// properties null.
    /// </summary>
    public const string Usage =
        """
        usage: zanpo [options]

          --scene NAME        start in the scene NAME (default "Title Scene")
          --save-dir DIR      keep saved progress in DIR instead of the usual folder
          --headless          run without a window, 1/60 s per frame
          --frames N          stop after N frames (headless default: 60)
          --seed N            seed the random generator
          --screenshot FILE   write a PNG of the last frame (needs the window)
          --script FILE       run an automation script; exit 0 when every expectation held, 1 otherwise
          --window WxH        open the window at W by H pixels (default 1280x720)
          --help              show this help
        """;

    /// <summary>
    /// On false, options still holds whatever was read before the failing argument, so go by the
    /// return value first.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // With eq > 2 at least one character follows the dashes: "--seed=5" splits into
            // "--seed" and "5", while "--=5" stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            switch (name)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument later in the list still fails
                    // the whole call.
                    options = options with { Help = true };
                    continue;
                case "--headless":
                    if (inlineValue is not null) return Fail($"{name} takes no value", out error);
                    options = options with { Headless = true };
                    continue;
                case "--scene" or "--save-dir" or "--frames" or "--seed" or "--screenshot" or "--script" or "--window":
                    break;
                default:
                    return Fail($"unknown option \"{arg}\" (see --help)", out error);
            }

            string? value = inlineValue;
            if (value is null)
            {
                // A following argument that starts with two dashes counts as the next option, so
                // "--scene --headless" fails. A single dash passes, which lets "--seed -5" work; a
                // value with two dashes must be given as "--scene=--name".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return Fail($"{name} needs a value", out error);
                value = args[++i];
            }
            // Catches both "--scene=" and an empty separate argument.
            if (value.Length == 0) return Fail($"{name} needs a value", out error);

            switch (name)
            {
                case "--scene": options = options with { Scene = value }; break;
                case "--save-dir": options = options with { SaveDir = value }; break;
                case "--screenshot": options = options with { Screenshot = value }; break;
                case "--script": options = options with { Script = value }; break;
                case "--frames":
                    // NumberStyles.None allows digits only, so signs, spaces and numbers too large
                    // for an int fail here too.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail($"--frames needs a whole number of at least 1, not \"{value}\"", out error);
                    options = options with { Frames = frames };
                    break;
                case "--window":
                    if (!TryWindowSize(value, out var size))
                        return Fail($"--window needs a size such as 1280x720 (each side from {MinWindowSide} to {MaxWindowSide}), not \"{value}\"", out error);
                    options = options with { WindowSize = size };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed needs a whole number, not \"{value}\"", out error);
                    options = options with { Seed = seed };
                    break;
            }
        }
        return true;
    }

    public const int MinWindowSide = 180;
    public const int MaxWindowSide = 16384;

    private static bool TryWindowSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return false;
        // The single & runs both parses, so w and h are both assigned before the range check reads
        // them; && would not compile.
        bool ok = int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                  & int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h);
        if (!ok || w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide) return false;
        size = (w, h);
        return true;
    }

    /// <summary>
    /// Returns false so that a caller can set the error and leave in one statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
