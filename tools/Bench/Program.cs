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
bool quick = args is ["--short"];
if (args.Length > 0 && !quick)
{
    Console.Error.WriteLine("usage: Bench [--short]");
    return 2;
}

// Steps per field for the exact allocation count (and the short form's times).
const int StepCount = 500;
var table = new FigureTable();
var steps = quick ? QuickSteps() : StepFigures();
bool allocates = false;
for (int i = 0; i < steps.Length; i++)
{
    var (game, bare, bytes) = steps[i];
    allocates |= bytes > 0;
    table.Step(StepField.Names[i], game, bare, bytes / (double)StepCount, i == 1 ? 1.25 : 1.10);
}

int[] crowds = { 250, 500, 1000, 2000 };
var perFrame = new double[crowds.Length];
for (int i = 0; i < crowds.Length; i++) perFrame[i] = Crowd.FrameMs(crowds[i], quick ? 30 : 180, quick ? 15 : 60);
table.Crowd(crowds, perFrame, 8);

using (var display = XDisplay.Acquire())
{
    int runs = quick ? 1 : 5;
    var bare = ProcessRuns.BareWindow(display, runs);
    table.Window("windowed start-up to the first drawn frame", ProcessRuns.StartUpMs(display, runs) / 1000, "s", bare.StartMs / 1000, 0.4);
    table.Window("peak memory of a windowed stage", ProcessRuns.WindowedStageMb(display), "MB", bare.PeakMb, 200);
}
var (wall, play) = ProcessRuns.HeadlessStage();
table.Stage(wall, play, 1);

table.Print(Console.Out);
if (allocates)
{
    Console.WriteLine("a game step allocates: every step must run without garbage");
    return 1;
}
return 0;

// A few hundred steps per field, timed and with their allocation counted exactly.
static (double Game, double Bare, long Bytes)[] QuickSteps()
{
    var result = new (double, double, long)[StepField.Names.Length];
    for (int i = 0; i < result.Length; i++)
    {
        var field = StepField.Build(i);
        result[i] = StepProbe.Measure(field, StepCount);
    }
    return result;
}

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

static (double Game, double Bare, long Bytes)[] StepFigures()
{
    // The engine's own step first, for reading beside the game's.
    BenchmarkRunner.Run<EngineBenchmarks>(BenchConfig());
    var summary = BenchmarkRunner.Run<StepBenchmarks>(BenchConfig());
    var result = new (double, double, long)[StepField.Names.Length];
    foreach (var report in summary.Reports)
    {
        var c = report.BenchmarkCase;
        int field = (int)c.Parameters["Field"];
        double us = (report.ResultStatistics?.Mean ?? double.NaN) / 1000;
        if (c.Descriptor.WorkloadMethod.Name == nameof(StepBenchmarks.Bare)) result[field].Item2 = us;
        else result[field].Item1 = us;
    }
    // Allocation counted to the byte over a long run (the benchmark's own figure rounds it down).
    for (int i = 0; i < result.Length; i++) result[i].Item3 = StepProbe.Measure(StepField.Build(i), StepCount).Bytes;
    return result;
}
