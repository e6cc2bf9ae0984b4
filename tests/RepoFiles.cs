namespace Pilgrim.Tests;

/// <summary>Files of the checkout that tests read in place (scenarios, the corpus); shared by every test project.</summary>
internal static class RepoFiles
{
    /// <summary>The checkout's root: the first folder above the test's output that holds Pilgrim.sln.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The lines of <c>tests/corpus/<paramref name="file"/></c>: inputs that once broke the game, replayed by the property tests.</summary>
    public static string[] CorpusLines(string file) => File.ReadAllLines(Path.Combine(Root, "tests", "corpus", file));

    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Pilgrim.sln"))) return d.FullName;
        }
        throw new DirectoryNotFoundException("no Pilgrim.sln above " + AppContext.BaseDirectory);
    }
}
