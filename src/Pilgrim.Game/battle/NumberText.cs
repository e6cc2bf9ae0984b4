using System.Collections.Concurrent;
using System.Globalization;

namespace Pilgrim.Game;

/// <summary>
/// The texts of floating numbers, each made once: heavy fire shows the same few values hundreds of
/// times a second, and a new string per hit would be garbage every step.
/// </summary>
public static class NumberText
{
    // Enough for every value a fight shows; past it a text is made each time rather than kept.
    private const int MAX_KEPT = 4096;

    private static readonly ConcurrentDictionary<int, string> plain = new();
    private static readonly ConcurrentDictionary<int, string> signed = new();

    /// <summary>The number in decimal.</summary>
    public static string Of(int n) => get(plain, n, "");

    /// <summary>"+" followed by the number.</summary>
    public static string Plus(int n) => get(signed, n, "+");

    private static string get(ConcurrentDictionary<int, string> kept, int n, string prefix)
    {
        if (kept.TryGetValue(n, out var text)) return text;
        text = prefix + n.ToString(CultureInfo.InvariantCulture);
        if (kept.Count < MAX_KEPT) kept.TryAdd(n, text);
        return text;
    }
}
