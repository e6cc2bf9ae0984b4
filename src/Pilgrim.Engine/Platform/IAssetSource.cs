namespace Pilgrim.Engine;

/// <summary>Text resources shipped beside the program (data tables), readable by relative path.</summary>
public interface IAssetSource
{
    /// <summary>The text of <paramref name="relativePath"/>, or null when there is no such file.</summary>
    string? ReadText(string relativePath);
}

/// <summary>Files under a base folder.</summary>
public sealed class FileAssetSource : IAssetSource
{
    private readonly string root;

    public FileAssetSource(string root) => this.root = root;

    public string? ReadText(string relativePath)
    {
        var full = Path.Combine(root, relativePath);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }
}
