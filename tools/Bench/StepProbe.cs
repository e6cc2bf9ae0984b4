using System.Diagnostics;

namespace Pilgrim.Bench;

/// <summary>A field's game step and bare step timed side by side, and the game step's garbage counted to the byte.</summary>
internal static class StepProbe
{
    /// <summary>
    /// Bytes are counted over two runs of <paramref name="steps"/> each and the smaller taken: a pool
    /// that grows once to a new most shows in one run only, garbage that a step makes shows in both.
    /// </summary>
    public static (double GameUs, double BareUs, long Bytes) Measure(StepField field, int steps)
    {
        Settle(field, steps);
        for (int i = 0; i < 50; i++) field.Bare.Step();
        var clock = new Stopwatch();
        long first = Count(field, steps, clock), second = Count(field, steps, clock);
        double game = clock.Elapsed.TotalMicroseconds / (2 * steps);
        clock.Restart();
        for (int i = 0; i < steps; i++) field.Bare.Step();
        double bare = clock.Elapsed.TotalMicroseconds / steps;
        return (game, bare, Math.Min(first, second));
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

    private static long Count(StepField field, int steps, Stopwatch clock)
    {
        long bytes = 0;
        // A collection during the count can book the thread's unused allocation buffer as
        // allocated, so a count that saw one is taken again.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            for (int i = 0; i < steps; i++) field.Step();
            clock.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) == collections) break;
        }
        return bytes;
    }
}
