namespace Pilgrim.Engine;

/// <summary>Text resources shipped beside the program (data tables), readable by relative path.</summary>
public interface IAssetSource
{
    /// <summary>
    /// The text of <paramref name="relativePath"/>, or null when there is no such file. Throws
    /// <see cref="AssetTextException"/> when the file is not UTF-8.
    /// </summary>
    string? ReadText(string relativePath);
}

/// <summary>Files under a base folder.</summary>
public sealed class FileAssetSource : IAssetSource
{
    private readonly string root;

    public FileAssetSource(string root) => this.root = root;

    private static readonly System.Text.UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string? ReadText(string relativePath)
    {
        var full = Path.Combine(root, relativePath);
        return File.Exists(full) ? Decode(relativePath, File.ReadAllBytes(full)) : null;
    }

    /// <summary>
    /// UTF-8 with or without its byte-order mark. A file in another encoding (GBK, as a Chinese
    /// editor may save it) is refused with the line of its first bad byte instead of read as garbage.
    /// </summary>
    public static string Decode(string name, byte[] bytes)
    {
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        try
        {
            return Strict.GetString(bytes, start, bytes.Length - start);
        }
        catch (System.Text.DecoderFallbackException e)
        {
            int bad = start + Math.Max(0, e.Index);
            int line = 1;
            for (int i = 0; i < bad && i < bytes.Length; i++) if (bytes[i] == (byte)'\n') line++;
            throw new AssetTextException(name, line);
        }
    }
}
