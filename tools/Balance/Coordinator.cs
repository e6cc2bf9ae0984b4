/*
 * Spreads the campaigns over child processes and gathers their results into one report. Run builds
 * a job per strategy and player, and parallel loop bodies each call RunWorker, which starts this
 * program again with --worker and reads its JSON lines. Records and failures meet in two
 * concurrent bags, which are sorted once the loop has ended and handed to Report. The exit code
 * depends on the report's problems when the check option is set.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Spectre.Console;

namespace Pilgrim.Balance;

/// <summary>
/// Plays every player's campaign in its own process, as many at once as there are cores, with a
/// progress bar; then writes the report.
/// </summary>
public static class Coordinator
{
    public static int Run(RunOptions o)
    {
        var jobs = new List<(Strategy Strategy, int Player)>();
        foreach (var s in o.Strategies)
            for (int p = 0; p < o.Players; p++) jobs.Add((s, p));
        // Callbacks add to these from several threads at once. A bag keeps no useful order, hence
        // the sorting before the report.
        var records = new ConcurrentBag<BattleRecord>();
        var failures = new ConcurrentBag<Failure>();
        var wall = Stopwatch.StartNew();
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(ctx =>
            {
                var task = ctx.AddTask($"{jobs.Count} campaigns of {o.Battles} battles", maxValue: jobs.Count * (double)o.Battles);
                Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = o.Jobs }, job =>
                {
                    // The seed depends on the player and not on the strategy, so player 3 from
                    // base seed 100 gets 103 under each strategy and the strategies can be
                    // compared pairwise.
                    int seed = o.Seed + job.Player;
                    int played = RunWorker(o, job.Strategy, job.Player, seed, r =>
                    {
                        records.Add(r);
                        task.Increment(1);
                    }, out int code, out string errors);
                    // A worker that exits with 0 but reports too few battles counts as failed too.
                    if (code != 0 || played < o.Battles)
                    {
                        failures.Add(new Failure(job.Strategy.Name, job.Player, seed, played, code, errors));
                        // Fills the bar for battles that will not come: 25 played of 40 adds 15,
                        // so the total still reaches its maximum.
                        task.Increment(o.Battles - played);
                    }
                });
            });
        wall.Stop();
        var all = records.OrderBy(r => r.strategy).ThenBy(r => r.player).ThenBy(r => r.battle).ToList();
        var failed = failures.OrderBy(f => f.Strategy).ThenBy(f => f.Player).ToList();
        var report = new Report(o, all, failed, wall.Elapsed);
        string path = report.Write();
        AnsiConsole.WriteLine($"report: {path}");
        foreach (var line in report.Summary()) AnsiConsole.WriteLine(line);
        if (!o.Check) return 0;
        var problems = report.CheckProblems();
        foreach (var p in problems) Console.Error.WriteLine($"balance: {p}");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Runs one campaign in a child process of this program; returns the battles it reported.</summary>
    private static int RunWorker(RunOptions o, Strategy strategy, int player, int seed, Action<BattleRecord> onBattle, out int code, out string errors)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started through dotnet, the program's own path is the host; the assembly goes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(Coordinator).Assembly.Location);
        foreach (var a in new[] { "--worker", "--strategy", strategy.Name, "--player", player.ToString(), "--seed", seed.ToString(), "--battles", o.Battles.ToString() })
            start.ArgumentList.Add(a);
        // Without a given order the worker draws one from its seed.
        if (o.Skills != null)
        {
            start.ArgumentList.Add("--skills");
            start.ArgumentList.Add(string.Join(",", o.Skills));
        }
        using var process = Process.Start(start)!;
        // Read in the background while the loop below drains standard output; otherwise a child
        // filling the error pipe would block, and both processes would wait on each other.
        var stderr = process.StandardError.ReadToEndAsync();
        int played = 0;
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null)
        {
            // Other text the game prints is passed over; a battle is recognised by its opening
            // brace.
            if (!line.StartsWith('{')) continue;
            var record = JsonSerializer.Deserialize<BattleRecord>(line, Campaign.Json);
            if (record == null) continue;
            played++;
            onBattle(record);
        }
        process.WaitForExit();
        code = process.ExitCode;
        errors = stderr.Result.Trim();
        return played;
    }
}
