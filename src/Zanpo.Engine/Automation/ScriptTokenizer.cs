/*
 * Cuts one line into words with a single index that moves from left to right. TryTokenize handles
 * spaces, comments and plain words itself, and passes a word that starts with a quote to
 * TryReadQuoted, which shares the index and leaves it just past the closing quote. Both return
 * false with a reason when the quoting is wrong.
 */
using System.Text;

namespace Zanpo.Engine.Automation;

/// <summary>
/// Splits a script line into words. A word in double quotes may hold spaces (kept exactly,
/// trailing ones included) and <c>\"</c> or <c>\\</c>; a <c>#</c> outside quotes starts a comment.
/// </summary>
internal static class ScriptTokenizer
{
    public static bool TryTokenize(string line, out List<string> words, out string error)
    {
        words = new List<string>();
        error = "";
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            if (c == '"')
            {
                if (!TryReadQuoted(line, ref i, out string quoted, out error)) return false;
                // Only a space, a comment or the end of the line may follow a closing quote: "a"b
                // is refused rather than read as two words.
                if (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                {
                    error = "leave a space after the closing quote";
                    return false;
                }
                words.Add(quoted);
                continue;
            }
            // A quote inside a plain word is an ordinary character, but # ends the word: ab#c
            // gives ab, and the next pass stops at the #.
            int start = i;
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#') i++;
            words.Add(line[start..i]);
        }
        return true;
    }

    private static bool TryReadQuoted(string line, ref int i, out string text, out string error)
    {
        var sb = new StringBuilder();
        int open = i++;
        while (i < line.Length)
        {
            char c = line[i];
            // Before any other character the backslash itself is kept, so "a\n" gives three
            // characters.
            if (c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\')
            {
                sb.Append(line[i + 1]);
                i += 2;
                continue;
            }
            if (c == '"')
            {
                i++;
                text = sb.ToString();
                error = "";
                return true;
            }
            sb.Append(c);
            i++;
        }
        text = "";
        error = $"the quote opened at column {open + 1} is not closed";
        return false;
    }
}
