using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Pilgrim.Bench;

/// <summary>Each field's game step beside the bare world of the same bodies (the ratio's baseline).</summary>
[MemoryDiagnoser(false)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByParams)]
public class StepBenchmarks
{
    private StepField field = null!;

    [Params(0, 1, 2)]
    public int Field { get; set; }

    [GlobalSetup]
    public void Setup() => field = StepField.Build(Field);

    [Benchmark(Baseline = true)]
    public void Bare() => field.Bare.Step();

    [Benchmark]
    public void Game() => field.Step();
}
