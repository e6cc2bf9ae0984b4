namespace Pilgrim.Cli;

/// <summary>The player's data folder (profile, log): found, created and checked for writing.</summary>
public static class DataFolder
{
    /// <summary>The XDG data folder: $XDG_DATA_HOME/pilgrim, else ~/.local/share/pilgrim.</summary>
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "pilgrim");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "pilgrim");
    }

    /// <summary>Creates <paramref name="path"/> if needed and proves it writable; throws <see cref="UsageException"/>.</summary>
    public static string Prepare(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (ArgumentException e)
        {
            throw new UsageException($"cannot use data folder '{path}': {e.Message}");
        }
        try
        {
            Directory.CreateDirectory(full);
            string probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new UsageException($"cannot use data folder '{full}': {e.Message}");
        }
        return full;
    }
}
