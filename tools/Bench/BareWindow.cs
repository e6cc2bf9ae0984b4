/*
 * Draws 61 plain frames in a window and prints its start-up time and peak memory, which
 * ProcessRuns.StartUpPairs runs in a child process and parses.
 */
using Raylib_cs;

namespace Pilgrim.Bench;

/// <summary>A bare Raylib window that draws one frame: the floor for the program's start-up and memory.</summary>
internal static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.EndDrawing();
        // ProcessRuns matches this wording and its whole number by regex, as with the peak line
        // below; a mismatch throws.
        Console.WriteLine($"first frame drawn {ProcessFigures.Age().TotalMilliseconds:0} ms after start");
        for (int i = 0; i < 60; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            Raylib.EndDrawing();
        }
        Console.WriteLine($"peak memory {ProcessFigures.PeakMegabytes()} MB");
        Raylib.CloseWindow();
        return 0;
    }
}
