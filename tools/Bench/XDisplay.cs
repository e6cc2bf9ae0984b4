using System.Diagnostics;

namespace Pilgrim.Bench;

/// <summary>The display to open windows on: $DISPLAY, or an Xvfb of our own when there is none.</summary>
internal sealed class XDisplay : IDisposable
{
    private readonly Process? server;

    private XDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    public string Name { get; }

    public static XDisplay Acquire()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new XDisplay(existing, null);
        // -displayfd: Xvfb picks a free display number and tells it on standard output.
        var xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x1024x24 -nolisten tcp")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result is not { Length: > 0 } number)
        {
            xvfb.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }
        return new XDisplay(":" + number.Trim(), xvfb);
    }

    public void Dispose()
    {
        if (server == null) return;
        if (!server.HasExited) server.Kill();
        server.WaitForExit(3000);
        server.Dispose();
    }
}
