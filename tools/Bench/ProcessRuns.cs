using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pilgrim.Tests;

namespace Pilgrim.Bench;

/// <summary>
/// Figures of whole runs of the built program, each in its own process, read from the lines the
/// program writes to its log: start-up to the first drawn frame, peak memory, a headless stage.
/// </summary>
internal static partial class ProcessRuns
{
    public sealed record Run(double WallSeconds, string Log, string Output);

    private static string RepoRoot
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, "Pilgrim.sln"))) return d.FullName;
            }
            throw new DirectoryNotFoundException("no Pilgrim.sln above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>
    /// The paired step figures of each field from <paramref name="runs"/> processes of this tool,
    /// one after another: the same build's bare world can step a tenth or more faster in one process
    /// than in the next while the game steps alike, so the ratio is taken over several.
    /// </summary>
    public static StepProbe.Figure[][] PairedSteps(int runs, double seconds, int minRounds)
    {
        var result = new StepProbe.Figure[runs][];
        for (int r = 0; r < runs; r++)
        {
            var run = Start(null, Path.Combine(AppContext.BaseDirectory, "Bench.dll"), "--paired-steps",
                seconds.ToString(CultureInfo.InvariantCulture), minRounds.ToString(CultureInfo.InvariantCulture));
            result[r] = run.Output.Split('\n').Where(l => l.StartsWith(StepProbe.Figure.Tag)).Select(StepProbe.Figure.Parse).ToArray();
        }
        return result;
    }

    /// <summary>Median milliseconds of the bare window and of the game to their first drawn frame, and the median ratio of the pairs.</summary>
    public sealed record StartUps(double BareMs, double GameMs, double Ratio, double BarePeakMb);

    /// <summary>
    /// The bare window and the game's start-up run in turn, so each game start is held against the
    /// bare start just before it, which met the same host.
    /// </summary>
    public static StartUps StartUpPairs(XDisplay display, int pairs)
    {
        var bare = new List<double>();
        var game = new List<double>();
        var ratio = new List<double>();
        var peak = new List<double>();
        for (int i = 0; i < pairs; i++)
        {
            var run = Start(display, Path.Combine(AppContext.BaseDirectory, "Bench.dll"), "--bare-window");
            bare.Add(Number(FirstFrame(), run.Output));
            peak.Add(Number(PeakLine(), run.Output));
            game.Add(GameStartUpMs(display));
            ratio.Add(game[i] / bare[i]);
        }
        return new StartUps(Medians.Of(bare), Medians.Of(game), Medians.Of(ratio), Medians.Of(peak));
    }

    /// <summary>Milliseconds from process start to the first drawn frame of one played start.</summary>
    private static double GameStartUpMs(XDisplay display)
    {
        var dir = Directory.CreateTempSubdirectory("pilgrim-bench").FullName;
        try
        {
            var run = Pilgrim(display, "--data-dir", dir, "--screenshot", Path.Combine(dir, "shot.png"));
            return Number(FirstFrame(), run.Log);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>Peak resident memory in MB of a scripted stage played in a window.</summary>
    public static double WindowedStageMb(XDisplay display)
    {
        var dir = Directory.CreateTempSubdirectory("pilgrim-bench").FullName;
        try
        {
            var run = Pilgrim(display, "--data-dir", dir, "--seed", "1", "--script", Path.Combine(RepoRoot, "tools", "bench_stage.scenario"));
            return Number(PeakLine(), run.Log);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>Median wall seconds of a few headless runs of the won-stage scenario, and the game seconds it plays.</summary>
    public static (double Wall, double Play) HeadlessStage(int runs)
    {
        var wall = new List<double>();
        double play = 0;
        for (int i = 0; i < runs; i++)
        {
            var dir = Directory.CreateTempSubdirectory("pilgrim-bench").FullName;
            try
            {
                var run = Pilgrim(null, "--headless", "--data-dir", dir, "--seed", "1", "--script",
                    Path.Combine(RepoRoot, "tests", "scenarios", "road_won_battle.scenario"));
                wall.Add(run.WallSeconds);
                play = Number(PlayLine(), run.Log);
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }
        return (Medians.Of(wall), play);
    }

    /// <summary>
    /// The program in its own output folder, as `dotnet run` starts it: only there are its
    /// assemblies compiled ahead of time, while the copies beside the bench are plain.
    /// </summary>
    private static string ProgramDll
    {
        get
        {
            var framework = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = framework.Parent!;
            return Path.Combine(RepoRoot, "src", "Pilgrim", "bin", configuration.Name, framework.Name, "Pilgrim.dll");
        }
    }

    private static Run Pilgrim(XDisplay? display, params string[] args)
    {
        var run = Start(display, ProgramDll, args);
        int data = Array.IndexOf(args, "--data-dir");
        return run with { Log = File.ReadAllText(Path.Combine(args[data + 1], "pilgrim.log")) };
    }

    private static Run Start(XDisplay? display, string dll, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display != null) info.Environment["DISPLAY"] = display.Name;
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{dll} {string.Join(' ', args)} ran past ten minutes");
        }
        clock.Stop();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} exited {p.ExitCode}: {errors.Result}");
        return new Run(clock.Elapsed.TotalSeconds, "", output.Result);
    }

    private static double Number(Regex pattern, string text)
    {
        var m = pattern.Match(text);
        if (!m.Success) throw new InvalidOperationException($"no line matching '{pattern}' in:\n{text}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"peak memory (\d+) MB")]
    private static partial Regex PeakLine();

    [GeneratedRegex(@"frames, ([\d.]+) s of play")]
    private static partial Regex PlayLine();
}
