using Pilgrim.Engine;

namespace Pilgrim;

/// <summary>
/// The game's files, keeping the texts it has read (its tables) until the window takes them for
/// the font, so that nothing is read twice.
/// </summary>
public sealed class RememberingAssetSource : IAssetSource
{
    private readonly IAssetSource files;
    private List<string> read = new();

    public RememberingAssetSource(IAssetSource files) => this.files = files;

    public string? ReadText(string relativePath)
    {
        var text = files.ReadText(relativePath);
        if (text != null) read.Add(text);
        return text;
    }

    /// <summary>The texts read since the last call; they are not kept after it.</summary>
    public IReadOnlyList<string> TakeTexts()
    {
        var taken = read;
        read = new List<string>();
        return taken;
    }
}
