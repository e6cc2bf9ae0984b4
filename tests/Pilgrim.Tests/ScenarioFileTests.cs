/*
 * Turns each scenario file into a test row of its own while running them all as one batch. Files
 * supplies the rows, and Passes looks its file up in Results, whose first use sets off RunAll.
 * Rows and results are both keyed by the bare file name taken from ScenarioPaths, so they match.
 */
using System.Collections.Concurrent;

namespace Pilgrim.Tests;

/// <summary>
/// Every scenario under tests/scenarios must pass, headless. They run side by side in their own
/// processes the first time any is asked for; each row then reports its own file.
/// </summary>
public class ScenarioFileTests
{
    private static readonly string Folder = Path.Combine(RepoFiles.Root, "tests", "scenarios");
    /// <summary>
    /// Lazy lets one caller run the batch while others wait. It also keeps an exception from RunAll
    /// and throws it again for every row.
    /// </summary>
    private static readonly Lazy<ConcurrentDictionary<string, PilgrimProcess.Result>> Results = new(RunAll);

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var f in ScenarioPaths()) data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Passes(string file)
    {
        var r = Results.Value[file];
        Assert.True(r.Code == 0, $"{file} exited {r.Code}: {r.Errors}");
    }

    /// <summary>
    /// Only the folder itself is searched, so scenarios in subfolders such as saves are not run
    /// here.
    /// </summary>
    private static IEnumerable<string> ScenarioPaths() =>
        Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, "*.scenario").Order(StringComparer.Ordinal) : [];

    private static ConcurrentDictionary<string, PilgrimProcess.Result> RunAll()
    {
        var results = new ConcurrentDictionary<string, PilgrimProcess.Result>();
        // Half the processors but at least two: 8 give 4 runs at a time, 2 still give 2.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) };
        Parallel.ForEach(ScenarioPaths(), options, path =>
        {
            var args = new[] { "--headless", "--seed", "1", "--data-dir", PilgrimProcess.NewDataDir(), "--script", path };
            try
            {
                results[Path.GetFileName(path)] = PilgrimProcess.Run(args, TimeSpan.FromMinutes(5));
            }
            catch (TimeoutException e)
            {
                // A timeout becomes a result with code -1, so it fails its own row and not the
                // whole batch.
                results[Path.GetFileName(path)] = new PilgrimProcess.Result(-1, "", e.Message);
            }
        });
        return results;
    }
}
