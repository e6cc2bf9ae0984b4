/*
 * Decides whether a runtime value satisfies a condition written as text. Matches reads an operator
 * prefix and hands the rest to Equal or Compare, which parse numbers through TryNumber and
 * TryNumeric in the invariant culture, so the machine's locale cannot change a result. When either
 * side is not a number, Equal falls back on comparing the text that Format gives.
 */
using System.Globalization;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Scenario;

/// <summary>
/// Compares a value with a scenario's VALUE: its invariant text (enums by name, floats within 1e-4),
/// or a comparison &gt;N &gt;=N &lt;N &lt;=N !=X.
/// </summary>
public static class ValueMatch
{
    public const double Tolerance = 1e-4;

    public static bool Matches(object? actual, string expected)
    {
        // Two-character operators go first: were ">" tested before ">=", the bound of ">=5" would
        // be "=5", which does not parse, and the match would fail.
        if (expected.StartsWith(">=", StringComparison.Ordinal)) return Compare(actual, expected[2..], c => c >= 0);
        if (expected.StartsWith("<=", StringComparison.Ordinal)) return Compare(actual, expected[2..], c => c <= 0);
        // Negates Equal, so null or plain text passes "!=5", while the ordering operators reject
        // both.
        if (expected.StartsWith("!=", StringComparison.Ordinal)) return !Equal(actual, expected[2..]);
        if (expected.StartsWith('>')) return Compare(actual, expected[1..], c => c > 0);
        if (expected.StartsWith('<')) return Compare(actual, expected[1..], c => c < 0);
        return Equal(actual, expected);
    }

    /// <summary>The invariant text of a value, as the messages show it.</summary>
    public static string Format(object? value) => value switch
    {
        null => "null",
        string s => s,
        bool b => b ? "true" : "false",
        Enum e => e.ToString(),
        float f => f.ToString("0.######", CultureInfo.InvariantCulture),
        double d => d.ToString("0.######", CultureInfo.InvariantCulture),
        Vector2 v => $"({Format(v.X)}, {Format(v.Y)})",
        GameObject g => g.Path,
        Component c => $"{c.GetType().Name} on {c.gameObject.Path}",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static bool Equal(object? actual, string expected)
    {
        expected = expected.Trim();
        if (actual is bool b) return string.Equals(expected, b ? "true" : "false", StringComparison.OrdinalIgnoreCase);
        if (actual is Enum e)
        {
            // Names are case-sensitive, unlike true and false above; failing that, a number is
            // held against the enum's underlying value.
            if (string.Equals(e.ToString(), expected, StringComparison.Ordinal)) return true;
            return TryNumber(expected, out double ev) && Convert.ToDouble(e, CultureInfo.InvariantCulture) == ev;
        }
        // A string that parses counts as a number here, so "5.0" equals "5".
        if (TryNumeric(actual, out double a) && TryNumber(expected, out double x)) return Math.Abs(a - x) <= Tolerance;
        return string.Equals(Format(actual), expected, StringComparison.Ordinal);
    }

    private static bool Compare(object? actual, string bound, Func<int, bool> test)
    {
        if (!TryNumber(bound.Trim(), out double limit) || !TryNumeric(actual, out double a)) return false;
        // Within the tolerance a float or double counts as equal: 5.00005 gives 0, so ">5" fails
        // and ">=5" holds. Integers, decimals and numeric strings are ordered exactly, after
        // conversion to double.
        int c = Math.Abs(a - limit) <= Tolerance && actual is float or double ? 0 : a.CompareTo(limit);
        return test(c);
    }

    private static bool TryNumber(string s, out double v) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v);

    private static bool TryNumeric(object? value, out double v)
    {
        switch (value)
        {
            // Bools and enums are not in this list, so an ordering comparison on them is false.
            case int or long or short or byte or sbyte or uint or ulong or ushort or float or double or decimal:
                v = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                return true;
            case string s:
                return TryNumber(s, out v);
            default:
                v = 0;
                return false;
        }
    }
}
