namespace Pilgrim.Engine;

/// <summary>The developer log: a file in the data folder, and standard error when verbose. Players never see it.</summary>
public sealed class DevLog
{
    private readonly StreamWriter? file;
    private readonly Queue<string> recent = new();

    public DevLog(string? path = null, bool echo = false)
    {
        Echo = echo;
        if (path == null) return;
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    public bool Echo { get; set; }

    /// <summary>The last lines written, newest last (tests read these).</summary>
    public IReadOnlyCollection<string> Recent => recent;

    public void Write(string line)
    {
        recent.Enqueue(line);
        if (recent.Count > 500) recent.Dequeue();
        var stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}";
        file?.WriteLine(stamped);
        if (Echo) Console.Error.WriteLine(stamped);
    }

    public bool Contains(string fragment) => recent.Any(l => l.Contains(fragment, StringComparison.Ordinal));
}
