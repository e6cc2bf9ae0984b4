namespace Pilgrim.Bench;

/// <summary>Middle values of repeated timings, which one slow run on a noisy host does not move.</summary>
internal static class Medians
{
    public static double Of(IReadOnlyList<double> values) => Quantile(values, 0.5);

    /// <summary>The value a <paramref name="share"/> of the way up the sorted list (the nearest of them, no blending).</summary>
    public static double Quantile(IReadOnlyList<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)(share * (sorted.Length - 1) + 0.5)];
    }
}
