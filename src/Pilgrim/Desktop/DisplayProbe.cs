using System.Runtime.InteropServices;

namespace Pilgrim.Desktop;

/// <summary>
/// Checks that an X display can be opened before the window is made: the windowing library
/// crashes the process when it cannot, where a player should read what is wrong.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (display.Length == 0) return "no display to open a window on (DISPLAY is not set); run with --headless, or under X";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "cannot load libX11 (apt-get install libx11-6)";
        // libX11 stays loaded: the window library uses it next, and unloading it under Xlib's feet crashes.
        var open = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        nint connection = open(null);
        if (connection == 0) return $"cannot open the X display '{display}'; run with --headless, or start X";
        close(connection);
        return null;
    }
}
