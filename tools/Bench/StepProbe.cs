using System.Diagnostics;

namespace Pilgrim.Bench;

/// <summary>A field's game step and bare step timed side by side, and the game step's garbage counted to the byte.</summary>
internal static class StepProbe
{
    /// <summary>Bytes are the total over all <paramref name="steps"/>, so a single stray allocation shows.</summary>
    public static (double GameUs, double BareUs, long Bytes) Measure(StepField field, int steps)
    {
        for (int i = 0; i < 50; i++) field.Bare.Step();
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (int i = 0; i < steps; i++) field.Step();
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double game = clock.Elapsed.TotalMicroseconds / steps;
        clock.Restart();
        for (int i = 0; i < steps; i++) field.Bare.Step();
        double bare = clock.Elapsed.TotalMicroseconds / steps;
        return (game, bare, bytes);
    }
}
