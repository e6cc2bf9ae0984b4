/*
 * Draws the report's charts and saves each as a PNG of one fixed size. Bands, Dots and Bars each
 * build a fresh plot, add their series and pass it to Finish, which sets titles, legend and axes
 * before saving. No plot is shared between calls; the palette is, and a series takes its colour
 * from its position in the list.
 */
using ScottPlot;

namespace Pilgrim.Balance;

/// <summary>The report's charts: lines with a band, families of curves, dots and bars, saved as PNG files.</summary>
public static class Plots
{
    private const int Width = 900;
    private const int Height = 520;
    private static readonly IPalette Colours = new ScottPlot.Palettes.Category10();

    /// <summary>
    /// The three arrays run parallel to Xs. Low and High are needed together for a band to be
    /// drawn.
    /// </summary>
    public sealed record Band(string Name, double[] Xs, double[] Median, double[]? Low = null, double[]? High = null);

    /// <summary>Median lines, each with its 10th-to-90th percentile band.</summary>
    public static void Bands(string path, string title, string xLabel, string yLabel, IReadOnlyList<Band> bands, double? yMax = null)
    {
        var plot = new Plot();
        for (int i = 0; i < bands.Count; i++)
        {
            var b = bands[i];
            var colour = Colours.GetColor(i);
            // With either edge missing the median line stands alone, as in the wave charts.
            if (b.Low != null && b.High != null)
            {
                // Added before the line, so that the median is drawn on top of its band.
                var fill = plot.Add.FillY(b.Xs, b.Low, b.High);
                fill.FillColor = colour.WithAlpha(0.18);
                fill.LineWidth = 0;
            }
            var line = plot.Add.ScatterLine(b.Xs, b.Median);
            line.Color = colour;
            line.LineWidth = 2.5f;
            line.LegendText = b.Name;
        }
        Finish(plot, path, title, xLabel, yLabel, yMax);
    }

    /// <summary>Dots without lines, one colour per series.</summary>
    public static void Dots(string path, string title, string xLabel, string yLabel, IReadOnlyList<(string Name, double[] Xs, double[] Ys)> series)
    {
        var plot = new Plot();
        for (int i = 0; i < series.Count; i++)
        {
            var dots = plot.Add.Scatter(series[i].Xs, series[i].Ys);
            dots.LineWidth = 0;
            dots.MarkerSize = 5;
            dots.Color = Colours.GetColor(i).WithAlpha(0.6);
            dots.LegendText = series[i].Name;
        }
        Finish(plot, path, title, xLabel, yLabel, null);
    }

    /// <summary>Grouped bars: one group per label, one bar per series.</summary>
    public static void Bars(string path, string title, string yLabel, string[] labels, IReadOnlyList<(string Name, double[] Values)> series)
    {
        var plot = new Plot();
        // A group fills 0.8 of the unit between labels, which leaves a gap to the next group.
        double width = 0.8 / series.Count;
        for (int s = 0; s < series.Count; s++)
        {
            var bars = new List<Bar>();
            for (int i = 0; i < labels.Length; i++)
            {
                // Bars are centred on the label's index: with three series the width is about
                // 0.267, so label 2 has bars at 1.73, 2 and 2.27. NaN, a share with no cases
                // behind it, becomes a bar of height 0.
                double v = series[s].Values[i];
                bars.Add(new Bar
                {
                    Position = i + (s - (series.Count - 1) / 2.0) * width,
                    Value = double.IsNaN(v) ? 0 : v,
                    Size = width * 0.95,
                    FillColor = Colours.GetColor(s),
                    LineWidth = 0,
                });
            }
            var plottable = plot.Add.Bars(bars);
            plottable.LegendText = series[s].Name;
        }
        // Puts a tick at each group's centre, matching the whole-number positions used above.
        var ticks = new double[labels.Length];
        for (int i = 0; i < ticks.Length; i++) ticks[i] = i;
        plot.Axes.Bottom.SetTicks(ticks, labels);
        Finish(plot, path, title, "", yLabel, null);
    }

    private static void Finish(Plot plot, string path, string title, string xLabel, string yLabel, double? yMax)
    {
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        plot.ShowLegend(Alignment.UpperLeft);
        // Scaling comes first because it sets both axes; a given yMax then replaces the vertical
        // range alone.
        plot.Axes.AutoScale();
        if (yMax is { } top) plot.Axes.SetLimitsY(0, top);
        plot.SavePng(path, Width, Height);
    }
}
