using System.Diagnostics;

namespace Pilgrim.Tests;

/// <summary>Runs the built program as a player would, in its own process (the game's statics stay apart).</summary>
public static class PilgrimProcess
{
    public sealed record Result(int Code, string Output, string Errors);

    private static readonly List<string> Made = new();

    static PilgrimProcess() => AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveMade();

    /// <summary>A fresh folder under the temp folder, removed when the test run ends.</summary>
    public static string NewDataDir()
    {
        var dir = Directory.CreateTempSubdirectory("pilgrim-test").FullName;
        lock (Made) Made.Add(dir);
        return dir;
    }

    private static void RemoveMade()
    {
        lock (Made)
        {
            foreach (var dir in Made)
            {
                try
                {
                    Directory.Delete(dir, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A folder still in use stays; the temp folder is cleared by the system anyway.
                }
            }
        }
    }

    public static Result Run(IEnumerable<string> args, TimeSpan timeout, IDictionary<string, string>? environment = null, string? program = null)
    {
        using var p = Start(args, environment, program);
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Pilgrim {string.Join(' ', args)} ran past {timeout}");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs another command around the program (a wrapper that limits or drops rights), with output redirected.</summary>
    public static Result RunCommand(string command, IEnumerable<string> args, TimeSpan timeout, IDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
        {
            foreach (var (k, v) in environment) info.Environment[k] = v;
        }
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{command} {string.Join(' ', args)} ran past {timeout}");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Starts the program (or the <paramref name="program"/> dll of another install) with its
    /// output redirected; the caller ends it.
    /// </summary>
    public static Process Start(IEnumerable<string> args, IDictionary<string, string>? environment = null, string? program = null)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(program ?? Path.Combine(AppContext.BaseDirectory, "Pilgrim.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
        {
            foreach (var (k, v) in environment) info.Environment[k] = v;
        }
        return Process.Start(info)!;
    }

    /// <summary>
    /// A copy of the install whose data tables a player has modded: links to the built libraries,
    /// its own tables with <paramref name="patch"/> applied to <paramref name="table"/>. Returns its Pilgrim.dll.
    /// </summary>
    public static string ModdedInstall(string table, Func<string, string> patch)
    {
        var root = NewDataDir();
        // The host finds the program's folder through the real path of its dll, so that one is copied.
        string[] copied = ["Pilgrim.dll", "Pilgrim.runtimeconfig.json", "Pilgrim.deps.json"];
        foreach (var entry in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            string name = Path.GetFileName(entry);
            if (name == "assets") continue;
            if (copied.Contains(name)) File.Copy(entry, Path.Combine(root, name));
            else File.CreateSymbolicLink(Path.Combine(root, name), entry);
        }
        var assets = Directory.CreateDirectory(Path.Combine(root, "assets")).FullName;
        File.CreateSymbolicLink(Path.Combine(assets, "fonts"), Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        var tables = Directory.CreateDirectory(Path.Combine(assets, "tables")).FullName;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "assets", "tables")))
        {
            var text = File.ReadAllText(file);
            File.WriteAllText(Path.Combine(tables, Path.GetFileName(file)), Path.GetFileName(file) == table ? patch(text) : text);
        }
        return Path.Combine(root, "Pilgrim.dll");
    }

    /// <summary>Writes <paramref name="text"/> to a scenario file in a fresh folder.</summary>
    public static string Script(string text)
    {
        var path = Path.Combine(NewDataDir(), "test.scenario");
        File.WriteAllText(path, text);
        return path;
    }
}
