namespace Pilgrim.Engine;

/// <summary>
/// Keeps a data folder to one running game: a lock file held open exclusively for as long as the
/// game runs. The system releases it when the process ends, however it ends.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock, or throws <see cref="InstanceLockedException"/> when another game holds it.</summary>
    public static InstanceLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(stream);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new InstanceLockedException(folder, e);
        }
    }

    public void Dispose() => stream.Dispose();
}
