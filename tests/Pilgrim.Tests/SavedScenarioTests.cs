namespace Pilgrim.Tests;

/// <summary>
/// The scenarios under tests/scenarios/saves run one after another, in name order, on one data
/// folder's real profile: what one run wrote must still be there for the next.
/// </summary>
public class SavedScenarioTests
{
    private static readonly string Folder = Path.Combine(RepoFiles.Root, "tests", "scenarios", "saves");

    [Fact]
    public void Each_run_finds_what_the_one_before_saved()
    {
        var data = PilgrimProcess.NewDataDir();
        var runs = Directory.GetFiles(Folder, "*.scenario").Order(StringComparer.Ordinal).ToArray();
        Assert.True(runs.Length >= 2, "a save needs a run that writes and one that checks");
        foreach (var path in runs)
        {
            var r = PilgrimProcess.Run(["--headless", "--seed", "1", "--profile-on-disk", "--data-dir", data, "--script", path], TimeSpan.FromMinutes(5));
            Assert.True(r.Code == 0, $"{Path.GetFileName(path)} exited {r.Code}: {r.Errors}");
        }
    }
}
