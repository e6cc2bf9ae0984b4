using System.Diagnostics;

namespace Pilgrim.Tests;

/// <summary>The display CI gives ($DISPLAY), or an Xvfb of our own when there is none; shared by the window test and the bench.</summary>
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
        Process xvfb;
        try
        {
            // -displayfd: Xvfb picks a free display number itself and tells it on standard output;
            // -noreset: it stays up between clients instead of resetting when the last one leaves.
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x1024x24 -nolisten tcp")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("no DISPLAY and no Xvfb to start one: install xvfb (apt-get install xvfb) or run under .ci/run");
        }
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
        // A polite stop lets Xvfb remove its socket and lock file.
        if (!server.HasExited && Terminate(server.Id) == 0) server.WaitForExit(3000);
        if (!server.HasExited) server.Kill();
        server.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    private static int Terminate(int pid) => Kill(pid, 15);
}
