namespace Pilgrim.Tests;

/// <summary>Every scenario under tests/scenarios must pass, headless.</summary>
public class ScenarioFileTests
{
    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        var dir = Path.Combine(PilgrimProcess.RepoRoot, "tests", "scenarios");
        if (!Directory.Exists(dir)) return data;
        foreach (var f in Directory.EnumerateFiles(dir, "*.scenario").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Passes(string file)
    {
        var path = Path.Combine(PilgrimProcess.RepoRoot, "tests", "scenarios", file);
        var r = PilgrimProcess.Run(["--headless", "--seed", "1", "--data-dir", PilgrimProcess.NewDataDir(), "--script", path], TimeSpan.FromMinutes(3));
        Assert.True(r.Code == 0, $"{file} exited {r.Code}: {r.Errors}");
    }
}
