using BenchmarkDotNet.Attributes;
using Pilgrim.Engine;
using Pilgrim.Engine.Tests;

namespace Pilgrim.Bench;

/// <summary>The engine's fixed step alone (component steps, physics, contacts) on crowding and roaming arenas.</summary>
[MemoryDiagnoser(false)]
public class EngineBenchmarks
{
    private Scene scene = null!;

    [Params(200, 2000)]
    public int Bodies { get; set; }

    [Params(0.5f, 0f)]
    public float Pull { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scene = Arena.Build(Bodies, pull: Pull);
        for (int i = 0; i < 300; i++) scene.FixedStep();
    }

    [Benchmark]
    public void Step() => scene.FixedStep();
}
