using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;
using Pilgrim.Bench;
using Pilgrim.Tests;

// Every performance figure of the game in one run, beside its floor. It prints figures and never
// fails on a time (these machines are noisy); --short, as CI runs it, fails on any allocation in a step.
if (args is ["--bare-window"]) return BareWindow.Run();
if (args is ["--paired-steps", var seconds, var least])
    return StepProbe.PrintFields(TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)), int.Parse(least, CultureInfo.InvariantCulture));
bool quick = args is ["--short"];
if (args.Length > 0 && !quick)
{
    Console.Error.WriteLine("usage: Bench [--short]");
    return 2;
}

var table = new FigureTable();
var sequential = quick ? null : SequentialSteps();
// Paired rounds, in processes of their own, give the ratios (the sequential benchmark runs, the absolute times).
var runs = ProcessRuns.PairedSteps(quick ? 1 : 3, quick ? 2 : 3, 3);
bool allocates = false;
for (int i = 0; i < StepField.Names.Length; i++)
{
    var paired = runs.Select(r => r[i]).ToArray();
    foreach (var p in paired)
    {
        Console.WriteLine($"{StepField.Names[i]}: {p.Rounds} paired rounds of {p.RoundSteps} steps a side, game {p.GameUs:0} µs, bare {p.BareUs:0} µs, "
            + $"ratio {p.Ratio:0.00} (quartiles {p.RatioLow:0.00}–{p.RatioHigh:0.00}), {p.Bytes} B in {StepProbe.CountSteps} steps");
    }
    allocates |= paired.Any(p => p.Bytes > 0);
    var (game, bare) = sequential?[i] ?? (Medians.Of(paired.Select(p => p.GameUs).ToArray()), Medians.Of(paired.Select(p => p.BareUs).ToArray()));
    table.Step(StepField.Names[i], game, bare, paired, sequential != null, i == 1 ? 1.25 : 1.10);
}

int[] crowds = { 250, 500, 1000, 2000 };
table.Crowd(crowds, Crowd.FrameMs(crowds, quick ? 30 : 180, quick ? 2 : 5, quick ? 10 : 20), 8);

using (var display = XDisplay.Acquire())
{
    var starts = ProcessRuns.StartUpPairs(display, quick ? 1 : 5);
    table.Window("windowed start-up to the first drawn frame", starts.GameMs / 1000, "s", starts.BareMs / 1000, starts.Ratio, 0.4);
    double peak = ProcessRuns.WindowedStageMb(display);
    table.Window("peak memory of a windowed stage", peak, "MB", starts.BarePeakMb, peak / starts.BarePeakMb, 200);
}
var (wall, play) = ProcessRuns.HeadlessStage(quick ? 1 : 3);
// The goal was set when the stage was 1,247 s of play.
table.Stage(wall, play, 1, 1247);

table.Print(Console.Out);
if (allocates)
{
    Console.WriteLine("a game step allocates: every step must run without garbage");
    return 1;
}
return 0;

// In process: the game fields need the game's own start-up, which each setup runs afresh.
static IConfig BenchConfig()
{
    var job = Job.Default
        .WithToolchain(InProcessEmitToolchain.Instance)
        .WithWarmupCount(3)
        .WithIterationCount(12)
        .WithIterationTime(TimeInterval.FromMilliseconds(250));
    return ManualConfig.CreateMinimumViable().AddJob(job).AddLogger(ConsoleLogger.Default)
        .WithOptions(ConfigOptions.DisableOptimizationsValidator)
        .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "pilgrim-bench"));
}

// BenchmarkDotNet's means of each step, its game and bare benchmarks run one after the other.
static (double Game, double Bare)[] SequentialSteps()
{
    // The engine's own step first, for reading beside the game's.
    BenchmarkRunner.Run<EngineBenchmarks>(BenchConfig());
    var summary = BenchmarkRunner.Run<StepBenchmarks>(BenchConfig());
    var result = new (double, double)[StepField.Names.Length];
    foreach (var report in summary.Reports)
    {
        var c = report.BenchmarkCase;
        int field = (int)c.Parameters["Field"];
        double us = (report.ResultStatistics?.Mean ?? double.NaN) / 1000;
        if (c.Descriptor.WorkloadMethod.Name == nameof(StepBenchmarks.Bare)) result[field].Item2 = us;
        else result[field].Item1 = us;
    }
    return result;
}
