using System.Globalization;

namespace Pilgrim.Engine;

/// <summary>
/// The developer log: a file in the data folder, and standard error when verbose. Players never
/// see it. Lines are capped and the file is rotated by size, so it never grows without end; a log
/// that cannot be written (a full disk) says so once and stops, and the game goes on.
/// </summary>
public sealed class DevLog
{
    /// <summary>Longer lines (a whole stored list) are cut: the log is for reading, not for backups.</summary>
    public const int MaxLineChars = 2000;

    /// <summary>Past this size the file becomes <c>.1</c> (replacing the older one) and a new file starts.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly string? path;
    private readonly TextWriter console;
    private readonly Queue<string> recent = new();
    private StreamWriter? file;
    private long fileBytes;
    private readonly char[] stamp = new char[32];

    /// <param name="path">The log file, or null for a log kept only in memory.</param>
    /// <param name="echo">Whether each line also goes to <paramref name="console"/>.</param>
    /// <param name="console">Where echoed lines and the log's own failure go: standard error unless a test listens.</param>
    public DevLog(string? path = null, bool echo = false, TextWriter? console = null)
    {
        Echo = echo;
        this.console = console ?? Console.Error;
        if (path == null) return;
        this.path = path;
        if (File.Exists(path) && new FileInfo(path).Length >= MaxFileBytes) Rotate();
        OpenFile();
    }

    public bool Echo { get; set; }

    /// <summary>Why the log file stopped being written, or null while it works.</summary>
    public string? FileFailure { get; private set; }

    /// <summary>The last lines written, newest last (tests read these).</summary>
    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>Writes one line; start-up may write from a worker while the window is being made.</summary>
    public void Write(string line)
    {
        if (line.Length > MaxLineChars)
        {
            int cut = char.IsHighSurrogate(line[MaxLineChars - 1]) ? MaxLineChars - 1 : MaxLineChars;
            line = $"{line[..cut]}… ({line.Length - cut} more characters)";
        }
        lock (recent) WriteLine(line);
    }

    private void WriteLine(string line)
    {
        recent.Enqueue(line);
        if (recent.Count > 500) recent.Dequeue();
        if (file == null && !Echo) return;
        // The stamp is written in pieces, so that a line the game writes in a fight allocates nothing.
        DateTime.Now.TryFormat(stamp, out int n, "yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture);
        if (file != null) WriteFile(stamp.AsSpan(0, n), line);
        if (Echo)
        {
            console.Write(stamp.AsSpan(0, n));
            console.WriteLine(line);
        }
    }

    public bool Contains(string fragment) => recent.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    private void OpenFile()
    {
        var stream = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        fileBytes = stream.Length;
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    private void WriteFile(ReadOnlySpan<char> stamp, string line)
    {
        try
        {
            file!.Write(stamp);
            file.WriteLine(line);
            fileBytes += stamp.Length + System.Text.Encoding.UTF8.GetByteCount(line) + 1;
            if (fileBytes < MaxFileBytes) return;
            file.Dispose();
            Rotate();
            OpenFile();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            FileFailure = $"cannot write the log {path}: {e.Message}";
            console.WriteLine($"pilgrim: {FileFailure}; the game goes on without it");
            try
            {
                file?.Dispose();
            }
            catch (Exception again) when (IsWriteFailure(again))
            {
                // The unwritten tail is lost with the log; there is nowhere left to put it.
            }
            file = null;
        }
    }

    /// <summary>A full disk is an IOException; a file past the process's size limit (EFBIG) comes as an ArgumentOutOfRangeException.</summary>
    private static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException;

    private void Rotate() => File.Move(path!, path + ".1", overwrite: true);
}
