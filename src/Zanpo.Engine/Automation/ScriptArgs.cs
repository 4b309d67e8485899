using System.Globalization;
using Zanpo.Engine.Input;

namespace Zanpo.Engine.Automation;

/// <summary>The words after a command, read as the command needs them; a bad one is a syntax error.</summary>
internal sealed class ScriptArgs(string command, IReadOnlyList<string> words)
{
    public int Count => words.Count;

    public string Text(int i) => words[i];

    /// <summary>A finite number written with a dot for decimals.</summary>
    public float Number(int i, string what = "a number")
    {
        if (TryNumber(words[i], out float value)) return value;
        throw new ScriptSyntaxException($"{command}: \"{words[i]}\" is not {what}");
    }

    public float Between(int i, float min, float max, string what)
    {
        float value = Number(i, what);
        if (value < min || value > max) throw new ScriptSyntaxException($"{command}: {Show(value)} is not {what}");
        return value;
    }

    /// <summary>A number to compare with a saved value: whole numbers stay exact, fractions are read as doubles.</summary>
    public SavedNumber SavedNumber(int i)
    {
        if (Automation.SavedNumber.TryParse(words[i], out var value)) return value;
        throw new ScriptSyntaxException($"{command}: \"{words[i]}\" is not a number");
    }

    public int Integer(int i, int min = int.MinValue, int max = int.MaxValue, string what = "a whole number")
    {
        if (int.TryParse(words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max)
            return value;
        throw new ScriptSyntaxException($"{command}: \"{words[i]}\" is not {what}");
    }

    public bool Bool(int i)
    {
        if (words[i].Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (words[i].Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        throw new ScriptSyntaxException($"{command}: \"{words[i]}\" is not true or false");
    }

    /// <summary>One of a few words, matched without regard to case; returns the option.</summary>
    public string OneOf(int i, params string[] options)
    {
        foreach (var o in options)
            if (o.Equals(words[i], StringComparison.OrdinalIgnoreCase)) return o;
        throw new ScriptSyntaxException($"{command}: \"{words[i]}\" is not {string.Join(" or ", options)}");
    }

    public Key Key(int i)
    {
        if (KeyNames.TryParse(words[i], out var key)) return key;
        throw new ScriptSyntaxException($"{command}: \"{words[i]}\" is not a key name (a letter, a digit, space, enter, escape, left, f1...)");
    }

    /// <summary>A <c>Owner.member</c> path: two or more non-empty parts separated by dots.</summary>
    public string DottedPath(int i, string what)
    {
        string text = words[i];
        var parts = text.Split('.');
        if (parts.Length >= 2 && parts.All(p => p.Length > 0)) return text;
        throw new ScriptSyntaxException($"{command}: \"{text}\" is not {what}");
    }

    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static string Show(double value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
