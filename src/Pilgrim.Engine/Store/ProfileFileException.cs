namespace Pilgrim.Engine;

/// <summary>The profile file failed: cannot be written at start-up, or a save failed (a full disk). Names the file.</summary>
public sealed class ProfileFileException : IOException
{
    public ProfileFileException(string file, string problem, Exception inner)
        : base($"the profile {file} {problem}", inner) => File = file;

    public string File { get; }
}
