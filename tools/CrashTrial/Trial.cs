using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pilgrim.Engine;

namespace Pilgrim.CrashTrial;

/// <summary>
/// One trial: the game runs the write script on a fresh data folder and is killed with SIGKILL at
/// a random moment; then the profile is checked against the lines the game had finished.
/// </summary>
public static class Trial
{
    public sealed record Outcome(int FinishedLine, int LostWrites, string? Broken, string Problems);

    private const string LinePrefix = "scenario: line ";

    public static Outcome Run(string program, string script, WriteScript model, Random random)
    {
        string data = Directory.CreateTempSubdirectory("pilgrim-crash-").FullName;
        try
        {
            int finished = KillWhileWriting(program, script, data, model, random);
            return Check(data, model, finished);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs the game until a random moment and kills it; returns the last line it had finished.</summary>
    private static int KillWhileWriting(string program, string script, string data, WriteScript model, Random random)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { program, "--headless", "--verbose", "--profile-on-disk", "--seed", random.Next().ToString(), "--data-dir", data, "--script", script })
            info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        game.StandardOutput.ReadToEndAsync();
        // The driver logs each line before it runs it, so line N's start proves line N - 1 done.
        int started = 0;
        var upgrading = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (game.StandardError.ReadLine() is { } text)
            {
                int at = text.IndexOf(LinePrefix, StringComparison.Ordinal);
                if (at < 0) continue;
                int end = text.IndexOf(':', at + LinePrefix.Length);
                if (end < 0 || !int.TryParse(text.AsSpan(at + LinePrefix.Length, end - at - LinePrefix.Length), out int line)) continue;
                Volatile.Write(ref started, line);
                if (line >= model.FirstUpgradeLine) upgrading.Set();
            }
        });
        // Most kills fall among the upgrades; one in five at any moment from the start, start-up and the agreement included.
        if (random.Next(5) == 0) Thread.Sleep(random.Next(1500));
        else
        {
            if (!upgrading.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the game never reached the upgrades");
            Thread.Sleep(random.Next(250));
        }
        bool ranOut = game.HasExited;
        game.Kill();
        game.WaitForExit();
        reader.Wait();
        if (ranOut) throw new InvalidOperationException($"the game ended before it was killed (exit {game.ExitCode}); give it more upgrades");
        return Math.Max(0, Volatile.Read(ref started) - 1);
    }

    private static Outcome Check(string data, WriteScript model, int finished)
    {
        string file = SqlitePrefBackend.PathIn(data);
        if (!File.Exists(file)) return new(finished, 0, null, "");
        string? broken = Integrity(file);
        var log = new DevLog();
        var store = new PrefStore(SqlitePrefBackend.Open(data, log), log);
        try
        {
            var done = model.After(finished);
            var running = model.After(finished + 1);
            int lost = 0;
            var problems = new List<string>();
            foreach (var (key, value) in done)
            {
                int stored = store.GetInt(key, WriteScript.Default(key));
                // The line in progress may have saved some of its keys; a finished line must have saved all.
                if (stored == value || stored == running[key]) continue;
                lost++;
                problems.Add($"{key} = {stored}, finished line {finished} wrote {value}");
            }
            if (log.Contains("moved to")) broken ??= "the game moved the profile aside on reopening";
            return new(finished, lost, broken, string.Join("; ", problems));
        }
        finally
        {
            store.Backend.Dispose();
        }
    }

    /// <summary>SQLite's full integrity check on the file as the kill left it (journal included); null when it passes.</summary>
    private static string? Integrity(string file)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        c.Open();
        using var check = c.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        return check.ExecuteScalar() is "ok" ? null : "integrity check failed";
    }
}
