namespace Pilgrim.Engine;

/// <summary>A text asset that is not UTF-8; <see cref="Line"/> is the 1-based line of the first bad byte.</summary>
public sealed class AssetTextException : IOException
{
    public AssetTextException(string name, int line) : base($"{name}: line {line} is not UTF-8 text")
    {
        Name = name;
        Line = line;
    }

    public string Name { get; }
    public int Line { get; }
}
