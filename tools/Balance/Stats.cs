namespace Pilgrim.Balance;

/// <summary>Percentiles and shares over small lists of numbers.</summary>
public static class Stats
{
    /// <summary>The <paramref name="p"/>-th percentile (0 to 100) by linear interpolation; NaN for no values.</summary>
    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return double.NaN;
        double rank = p / 100.0 * (sorted.Length - 1);
        int low = (int)Math.Floor(rank);
        int high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 50);

    public static double Share(int part, int whole) => whole == 0 ? double.NaN : part / (double)whole;
}
