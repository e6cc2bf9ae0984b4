using System.Runtime.InteropServices;

namespace Pilgrim.Desktop;

/// <summary>
/// Keeps the display awake while the game asks for it (<c>Scene.KeepScreenOn</c>): on X it resets
/// the server's idle timer now and then, as a key press would. Elsewhere it does nothing.
/// </summary>
public sealed unsafe class ScreenKeeper : IDisposable
{
    private const float EverySeconds = 30f;
    private readonly nint x11;
    private readonly nint display;
    private float sinceReset = EverySeconds;

    public ScreenKeeper()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out x11)) return;
        display = ((delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(null);
    }

    public void Tick(float frameSeconds, bool keepOn)
    {
        if (display == 0 || !keepOn) return;
        sinceReset += frameSeconds;
        if (sinceReset < EverySeconds) return;
        sinceReset = 0;
        ((delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XResetScreenSaver"))(display);
        ((delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XFlush"))(display);
    }

    public void Dispose()
    {
        if (display != 0) ((delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
    }
}
