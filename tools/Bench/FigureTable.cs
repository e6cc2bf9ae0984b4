using System.Globalization;

namespace Pilgrim.Bench;

/// <summary>The table of figures: each beside its floor where it has one, the ratio, and the goal.</summary>
internal sealed class FigureTable
{
    private readonly List<string[]> rows = new();

    /// <summary>
    /// A step figure: the times beside each other; the median of the processes' paired ratios with
    /// their range (or, from one process, its rounds' quartiles); where the sequential runs gave the
    /// times, their ratio for comparison; and the most bytes a step allocated in any process.
    /// </summary>
    public void Step(string name, double gameUs, double bareUs, IReadOnlyList<StepProbe.Figure> paired, bool sequential, double goalRatio)
    {
        double bytes = paired.Max(p => p.BytesPerStep);
        double median = Medians.Of(paired.Select(p => p.Ratio).ToArray());
        string spread = paired.Count > 1
            ? $"runs {paired.Min(p => p.Ratio):0.00}–{paired.Max(p => p.Ratio):0.00}"
            : $"quartiles {paired[0].RatioLow:0.00}–{paired[0].RatioHigh:0.00}";
        string ratio = $"{median:0.00} × ({spread}" + (sequential ? $"; sequential {gameUs / bareUs:0.00} ×)" : ")");
        rows.Add([name, $"{gameUs:0} µs, {(bytes > 0 && bytes < 1 ? "< 1" : bytes.ToString("N0", CultureInfo.InvariantCulture))} B", $"{bareUs:0} µs", ratio,
            $"≤ {goalRatio:0.00} × bare, 0 B", Met(median <= goalRatio && bytes == 0)]);
    }

    public void Crowd(int[] demons, double[] frameMs, double goalMs)
    {
        var growth = new List<string>();
        for (int i = 0; i < demons.Length; i++) growth.Add($"{demons[i]}: {frameMs[i]:0.0}");
        int last = demons.Length - 1;
        // Linear growth keeps the cost per demon flat from the smallest crowd to the largest.
        double perDemonGrowth = frameMs[last] / demons[last] / (frameMs[0] / demons[0]);
        rows.Add([$"a modded wave with {demons[last]:N0} live demons", $"{frameMs[last]:0.0} ms per frame ({string.Join("; ", growth)})", "–",
            $"{perDemonGrowth:0.0} × per demon", $"≤ {goalMs:0} ms, about linear", Met(frameMs[last] <= goalMs && perDemonGrowth <= 2)]);
    }

    public void Window(string name, double value, string unit, double floor, double ratio, double goal)
    {
        string format = unit == "s" ? "0.00" : "0";
        rows.Add([name, $"{value.ToString(format, CultureInfo.InvariantCulture)} {unit}", $"bare Raylib window: {floor.ToString(format, CultureInfo.InvariantCulture)} {unit}",
            $"{ratio:0.00} ×", $"≤ {goal.ToString(format, CultureInfo.InvariantCulture)} {unit}", Met(value <= goal)]);
    }

    /// <summary>
    /// The stage's length follows the tables, so its time is also given per 1,000 s of play and
    /// the goal, set for a stage of <paramref name="goalPlaySeconds"/>, held against that.
    /// </summary>
    public void Stage(double wallSeconds, double playSeconds, double goalSeconds, double goalPlaySeconds)
    {
        double perThousand = wallSeconds / playSeconds * 1000;
        double goalPerThousand = goalSeconds / goalPlaySeconds * 1000;
        rows.Add(["headless whole stage", $"{wallSeconds:0.00} s for {playSeconds:N0} s of play: {perThousand:0.00} s per 1,000 s", "–", "–",
            $"≤ {goalPerThousand:0.00} s per 1,000 s ({goalSeconds:0} s for {goalPlaySeconds:N0} s)", Met(perThousand <= goalPerThousand)]);
    }

    private static string Met(bool met) => met ? "met" : "not yet";

    public void Print(TextWriter output)
    {
        string[] heading = ["figure", "now", "floor", "ratio", "goal", ""];
        var widths = new int[heading.Length];
        foreach (var row in rows.Prepend(heading))
        {
            for (int i = 0; i < row.Length; i++) widths[i] = Math.Max(widths[i], row[i].Length);
        }
        output.WriteLine();
        foreach (var row in rows.Prepend(heading))
        {
            output.WriteLine("| " + string.Join(" | ", row.Select((cell, i) => cell.PadRight(widths[i]))) + " |");
            if (row == heading) output.WriteLine("|" + string.Join("|", widths.Select(w => new string('-', w + 2))) + "|");
        }
    }
}
