using System.Diagnostics;
using System.Globalization;

namespace Pilgrim.Bench;

/// <summary>
/// A field's game step and bare step timed in turns of a few dozen steps each, and the game
/// step's garbage counted to the byte.
/// </summary>
internal static class StepProbe
{
    /// <summary>Steps per field for the exact allocation count.</summary>
    public const int CountSteps = 500;

    /// <summary>Turns of each side in a round: one pass of the bare world's replay cut into this many.</summary>
    private const int TurnsPerRound = 10;

    /// <summary>Medians over the rounds: each side's microseconds a step, and the round-by-round ratio with its quartiles.</summary>
    public sealed record Figure(double GameUs, double BareUs, double Ratio, double RatioLow, double RatioHigh, int Rounds, int RoundSteps, long Bytes)
    {
        /// <summary>The start of the line a figure is written on between processes.</summary>
        public const string Tag = "paired-step";

        public double BytesPerStep => Bytes / (double)CountSteps;

        public string Line() => FormattableString.Invariant($"{Tag} {GameUs} {BareUs} {Ratio} {RatioLow} {RatioHigh} {Rounds} {RoundSteps} {Bytes}");

        public static Figure Parse(string line)
        {
            var v = line.Trim().Split(' ');
            double D(int i) => double.Parse(v[i], CultureInfo.InvariantCulture);
            return new Figure(D(1), D(2), D(3), D(4), D(5), int.Parse(v[6], CultureInfo.InvariantCulture), int.Parse(v[7], CultureInfo.InvariantCulture),
                long.Parse(v[8], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Every field's paired figure, one line each (a process's part of <see cref="ProcessRuns.PairedSteps"/>).</summary>
    public static int PrintFields(TimeSpan budget, int minRounds)
    {
        for (int i = 0; i < StepField.Names.Length; i++) Console.WriteLine(Measure(StepField.Build(i), budget, minRounds).Line());
        return 0;
    }

    /// <summary>
    /// The game and the bare world measured minutes apart see different machines on a noisy host;
    /// stepped in turns a few dozen steps long, they share whatever the host does, so the ratio of
    /// each round holds where the absolute times swing. A round is one whole pass of the bare
    /// world's replay and as many game steps; rounds go on until <paramref name="budget"/> has
    /// passed, and at least <paramref name="minRounds"/> are run.
    /// </summary>
    public static Figure Measure(StepField field, TimeSpan budget, int minRounds)
    {
        Settle(field, CountSteps);
        long first = Count(field), second = Count(field);
        int steps = field.Bare.CycleSteps;
        // A whole pass warms the bare world and leaves it where it was, so every round's turns fall on the same stretches of the replay.
        for (int i = 0; i < steps; i++) field.Bare.Step();
        int turn = steps / TurnsPerRound;
        var game = new List<double>();
        var bare = new List<double>();
        var ratio = new List<double>();
        long start = Stopwatch.GetTimestamp();
        while (ratio.Count < minRounds || Stopwatch.GetElapsedTime(start) < budget)
        {
            double g = 0, b = 0;
            for (int t = 0; t < TurnsPerRound; t++)
            {
                // The side that goes first swaps each turn, so a drift within a turn favours neither.
                if (t % 2 == 0)
                {
                    g += TimeGame(field, turn);
                    b += TimeBare(field, turn);
                }
                else
                {
                    b += TimeBare(field, turn);
                    g += TimeGame(field, turn);
                }
            }
            game.Add(g);
            bare.Add(b);
            ratio.Add(g / b);
        }
        return new Figure(Medians.Of(game) / steps, Medians.Of(bare) / steps, Medians.Of(ratio), Medians.Quantile(ratio, 0.25),
            Medians.Quantile(ratio, 0.75), ratio.Count, steps, Math.Min(first, second));
    }

    /// <summary>
    /// Steps until <paramref name="quietRun"/> steps in a row allocate nothing (or a few thousand
    /// have passed): lists in the physics and the game grow to the most a crowd needs at once over
    /// the first thousand steps or so, and the bigger the crowd the longer.
    /// </summary>
    private static void Settle(StepField field, int quietRun)
    {
        int quiet = 0;
        for (int i = 0; i < 4000 && quiet < quietRun; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            field.Step();
            quiet = GC.GetAllocatedBytesForCurrentThread() == before ? quiet + 1 : 0;
        }
    }

    /// <summary>
    /// Bytes are counted over two runs and the smaller taken: a pool that grows once to a new most
    /// shows in one run only, garbage that a step makes shows in both.
    /// </summary>
    private static long Count(StepField field)
    {
        long bytes = 0;
        // A collection during the count can book the thread's unused allocation buffer as
        // allocated, so a count that saw one is taken again.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < CountSteps; i++) field.Step();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) == collections) break;
        }
        return bytes;
    }

    private static double TimeGame(StepField field, int steps)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < steps; i++) field.Step();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    private static double TimeBare(StepField field, int steps)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < steps; i++) field.Bare.Step();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }
}
