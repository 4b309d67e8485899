/*
 * Turns script text into commands that remember their line number, without running their steps.
 * TryParse walks the lines and hands each to ParseLine, which splits it into words, looks the
 * command up and builds its step. ParseLine reports a bad line by throwing ScriptSyntaxException,
 * which TryParse turns into a false result with the line and the reason.
 */
namespace Zanpo.Engine.Automation;

/// <summary>A script line made ready to run.</summary>
internal sealed record ParsedCommand(int Line, string Name, ScriptStep Step);

/// <summary>Reads a whole script before any of it runs; the first bad line stops the reading.</summary>
internal static class ScriptParser
{
    public static bool TryParse(string text, out List<ParsedCommand> commands, out int errorLine, out string error)
    {
        commands = new List<ParsedCommand>();
        errorLine = 0;
        error = "";
        // Line endings are made alike before the split, so "\r\n" counts as one line break and
        // reported numbers stay right.
        var lines = text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            try
            {
                // Blank and comment lines give null and add no command, yet still count towards
                // the line number.
                if (ParseLine(lines[i]) is { } step) commands.Add(new ParsedCommand(i + 1, step.name, step.step));
            }
            catch (ScriptSyntaxException e)
            {
                errorLine = i + 1;
                error = e.Message;
                return false;
            }
        }
        return true;
    }

    private static (string name, ScriptStep step)? ParseLine(string line)
    {
        if (!ScriptTokenizer.TryTokenize(line, out var words, out string tokenError)) throw new ScriptSyntaxException(tokenError);
        if (words.Count == 0) return null;
        string name = words[0].ToLowerInvariant();
        if (!ScriptCommands.All.TryGetValue(name, out var definition))
        {
            var near = NameSuggestions.Near(name, ScriptCommands.All.Keys, limit: 3);
            throw new ScriptSyntaxException($"unknown command \"{words[0]}\"" + (near.Count > 0 ? $" (did you mean {string.Join(" or ", near)}?)" : ""));
        }
        var args = words.Skip(1).ToList();
        // Checked first, so Build is called only with a count the definition lists.
        if (!definition.ArgumentCounts.Contains(args.Count))
            throw new ScriptSyntaxException($"{name} takes {Describe(definition.ArgumentCounts)}, not {args.Count}: {definition.Usage}");
        return (name, definition.Build(new ScriptArgs(name, args)));
    }

    /// <summary>
    /// Counts of 0 and 2 read "no arguments or 2 arguments".
    /// </summary>
    private static string Describe(int[] counts) =>
        string.Join(" or ", counts.Select(c => c switch { 0 => "no arguments", 1 => "1 argument", _ => $"{c} arguments" }));
}
