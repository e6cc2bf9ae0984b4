using System.Globalization;

namespace Pilgrim.Game;

/// <summary>
/// The texts of floating numbers, made once before any fight: heavy fire shows the same values
/// hundreds of times a second, and hits stacking onto one number reach new sums all the time, so a
/// text made on demand would be garbage in the step that first shows it.
/// </summary>
public static class NumberText
{
    // Enough for every value a fight shows; past it a text is made each time rather than kept.
    private const int MAX_KEPT = 4096;

    private static readonly string[] plain = Make("");
    private static readonly string[] signed = Make("+");

    /// <summary>The number in decimal.</summary>
    public static string Of(int n) => n >= 0 && n < MAX_KEPT ? plain[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"+" followed by the number.</summary>
    public static string Plus(int n) => n >= 0 && n < MAX_KEPT ? signed[n] : "+" + n.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(string prefix)
    {
        var texts = new string[MAX_KEPT];
        for (int i = 0; i < MAX_KEPT; i++) texts[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
