using System.Globalization;

namespace Zanpo.Engine.Automation;

/// <summary>
/// A saved value or a script's number, kept whole when it is whole. Whole values compare exactly
/// (a coin balance past 16,777,216 is not a float's neighbour); a fraction on either side compares
/// as doubles within the script tolerance.
/// </summary>
internal readonly record struct SavedNumber(long Whole, double Fraction, bool IsWhole)
{
    public static SavedNumber FromWhole(long value) => new(value, value, true);

    public static SavedNumber FromFraction(double value) => new(0, value, false);

    /// <summary>A saved int or long stays whole; a float is a fraction; nothing saved reads as 0.</summary>
    public static SavedNumber Of(object? saved) => saved switch
    {
        null => FromWhole(0),
        int i => FromWhole(i),
        long l => FromWhole(l),
        _ => FromFraction(Convert.ToDouble(saved, CultureInfo.InvariantCulture)),
    };

    public static bool TryParse(string text, out SavedNumber value)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long whole))
        {
            value = FromWhole(whole);
            return true;
        }
        bool ok = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d);
        value = FromFraction(d);
        return ok;
    }

    public double AsDouble => IsWhole ? Whole : Fraction;

    public bool Matches(SavedNumber actual) => IsWhole && actual.IsWhole
        ? Whole == actual.Whole
        : Math.Abs(AsDouble - actual.AsDouble) <= ValueMatcher.Tolerance;

    public SavedNumber Minus(SavedNumber other) => IsWhole && other.IsWhole
        ? FromWhole(Whole - other.Whole)
        : FromFraction(AsDouble - other.AsDouble);

    public override string ToString() => IsWhole
        ? Whole.ToString(CultureInfo.InvariantCulture)
        : ScriptArgs.Show(Fraction);
}
