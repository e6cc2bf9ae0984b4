using System.Diagnostics;
using Pilgrim.Engine.Tests;

// Microseconds per fixed step (component steps, physics, contacts) for crowded arenas.
foreach (int count in new[] { 200, 2000 })
{
    var scene = Arena.Build(count);
    for (int i = 0; i < 300; i++) scene.FixedStep();
    const int steps = 2000;
    long allocated = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < steps; i++) scene.FixedStep();
    clock.Stop();
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    Console.WriteLine($"{count,5} bodies: {clock.Elapsed.TotalMicroseconds / steps,8:F1} µs per step, " +
        $"{scene.Physics.ContactCount} touching contacts, {allocated / steps} bytes per step");
}
