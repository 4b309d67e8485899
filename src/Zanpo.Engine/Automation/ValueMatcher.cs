/*
 * Decides whether a game value equals the text a script expects, and writes values out as text for
 * messages. Matches picks the comparison by the value's runtime type, and sends vectors,
 * quaternions and colours to PartsMatch, which compares part by part. Show formats by type in a
 * similar way and also serves Matches as the fallback for types without a rule of their own.
 */
using System.Globalization;

namespace Zanpo.Engine.Automation;

/// <summary>
/// Compares a value read from the game with a script's expected text: numbers within 1e-3,
/// vectors and quaternions written as <c>0,12,-15</c> (each part within 1e-3), bools, enums by
/// name, strings exactly, <c>null</c> for nothing.
/// </summary>
internal static class ValueMatcher
{
    /// <summary>
    /// The bound is inclusive and absolute, not relative to size: 2.9995 matches "3", while 2.99
    /// does not.
    /// </summary>
    public const double Tolerance = 1e-3;

    /// <summary>
    /// An enum matches by name in any letter case, or by its underlying number. A colour may be
    /// written with four parts, or with three when its alpha is 1 within the tolerance. Other
    /// numbers are compared as double, so a float 0.1 matches "0.1" despite its rounding.
    /// </summary>
    public static bool Matches(object? actual, string expected) => actual switch
    {
        null => expected == "null",
        bool b => expected.Equals(b ? "true" : "false", StringComparison.OrdinalIgnoreCase),
        string s => s == expected,
        Enum e => expected.Equals(e.ToString(), StringComparison.OrdinalIgnoreCase)
                  || (long.TryParse(expected, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) && Convert.ToInt64(e, CultureInfo.InvariantCulture) == n),
        Vector2 v => PartsMatch([v.X, v.Y], expected),
        Vector3 v => PartsMatch([v.X, v.Y, v.Z], expected),
        Vector4 v => PartsMatch([v.X, v.Y, v.Z, v.W], expected),
        Quaternion q => PartsMatch([q.X, q.Y, q.Z, q.W], expected),
        Color c => PartsMatch([c.R, c.G, c.B, c.A], expected) || PartsMatch([c.R, c.G, c.B], expected) && Math.Abs(c.A - 1) <= Tolerance,
        _ when IsNumber(actual) => double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out double d)
                                   && Math.Abs(Convert.ToDouble(actual, CultureInfo.InvariantCulture) - d) <= Tolerance,
        _ => Show(actual) == expected,
    };

    /// <summary>The value as a script would write it.</summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        string s => $"\"{s}\"",
        Vector2 v => Parts(v.X, v.Y),
        Vector3 v => Parts(v.X, v.Y, v.Z),
        Vector4 v => Parts(v.X, v.Y, v.Z, v.W),
        Quaternion q => Parts(q.X, q.Y, q.Z, q.W),
        Color c => Parts(c.R, c.G, c.B, c.A),
        float f => ScriptArgs.Show(f),
        double d => ScriptArgs.Show(d),
        _ when IsNumber(value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        _ => value.ToString() ?? "",
    };

    /// <summary>How the expected text is shown beside the actual value.</summary>
    public static string ShowExpected(object? actual, string expected) => actual is string ? $"\"{expected}\"" : expected;

    /// <summary>
    /// A boxed enum is not one of these types, and neither are bool and char.
    /// </summary>
    public static bool IsNumber(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    /// <summary>
    /// The number of parts must agree, so "0,12" does not match a Vector3. Spaces around a part are
    /// dropped: "0, 12, -15" reads like "0,12,-15". A part that is not a number makes the match
    /// fail rather than throw.
    /// </summary>
    private static bool PartsMatch(float[] actual, string expected)
    {
        var parts = expected.Split(',');
        if (parts.Length != actual.Length) return false;
        for (int i = 0; i < parts.Length; i++)
            if (!ScriptArgs.TryNumber(parts[i].Trim(), out float e) || Math.Abs(actual[i] - e) > Tolerance) return false;
        return true;
    }

    /// <summary>
    /// Joins with bare commas, the form PartsMatch splits, so a shown vector can be copied into a
    /// script.
    /// </summary>
    private static string Parts(params float[] parts) => string.Join(",", parts.Select(p => ScriptArgs.Show(p)));
}
