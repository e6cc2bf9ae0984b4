using System.Diagnostics;

namespace Pilgrim;

/// <summary>The process's own figures for the log, which the bench reads: age and peak resident memory.</summary>
public static class ProcessFigures
{
    /// <summary>The most memory the process has held resident (VmHWM), in MB; 0 where the system does not say.</summary>
    public static long PeakMegabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) / 1024;
            }
        }
        catch (IOException)
        {
        }
        return 0;
    }

    public static TimeSpan Age()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    /// <summary>Processor time of all the process's threads: on a busy machine it says more than the clock.</summary>
    public static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
