/*
 * Builds four arenas in turn, warms each up, then prints averages over 2000 further steps.
 */
using System.Diagnostics;
using Pilgrim.Engine.Tests;

// Microseconds per fixed step (component steps, physics, contacts) for crowded and roaming arenas.
foreach (var (count, pull) in new[] { (200, 0.5f), (2000, 0.5f), (200, 0f), (2000, 0f) })
{
    var scene = Arena.Build(count, pull: pull);
    // Run before the clock and byte count start, so first-call compilation and early growth weigh
    // less on the averages.
    for (int i = 0; i < 300; i++) scene.FixedStep();
    const int steps = 2000;
    long allocated = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < steps; i++) scene.FixedStep();
    clock.Stop();
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    // Bytes per step is a whole-number division: 1999 bytes over the run prints as 0.
    Console.WriteLine($"{count,5} bodies {(pull > 0 ? "crowding" : "roaming "),-8}: {clock.Elapsed.TotalMicroseconds / steps,8:F1} µs per step, " +
        $"{scene.Physics.ContactCount} touching contacts, {allocated / steps} bytes per step");
}
