using System.Runtime.InteropServices;

namespace Pilgrim.Desktop;

/// <summary>
/// Checks that an X display can be opened before the window is made: the windowing library
/// crashes the process when it cannot, where a player should read what is wrong. The probe's
/// connection stays open until the window is up, since a bare X server resets when its last
/// client leaves and would turn the window away meanwhile.
/// </summary>
public static unsafe class DisplayProbe
{
    private static nint x11;
    private static nint connection;

    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public static string? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (display.Length == 0) return "no display to open a window on (DISPLAY is not set); run with --headless, or under X";
        // libX11 stays loaded: the window library uses it next, and unloading it under Xlib's feet crashes.
        if (!NativeLibrary.TryLoad("libX11.so.6", out x11)) return "cannot load libX11 (apt-get install libx11-6)";
        // Xlib wants XInitThreads before any other call; the window library's own call then finds it done.
        ((delegate* unmanaged[Cdecl]<int>)NativeLibrary.GetExport(x11, "XInitThreads"))();
        connection = ((delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(null);
        return connection == 0 ? $"cannot open the X display '{display}'; run with --headless, or start X" : null;
    }

    /// <summary>Closes the probe's connection once the window has its own.</summary>
    public static void Release()
    {
        if (connection == 0) return;
        ((delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(connection);
        connection = 0;
    }
}
