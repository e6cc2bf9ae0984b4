namespace Pilgrim.Engine;

/// <summary>Another instance runs on the same data folder.</summary>
public sealed class InstanceLockedException : IOException
{
    public InstanceLockedException(string folder, Exception inner)
        : base($"another instance uses the data folder '{folder}'", inner) => Folder = folder;

    public string Folder { get; }
}
