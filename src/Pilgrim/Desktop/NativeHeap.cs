using System.Runtime.InteropServices;

namespace Pilgrim.Desktop;

/// <summary>
/// The C heap that the GL driver and Raylib allocate from. Making pictures allocates and frees large
/// render buffers; glibc would keep such freed blocks for reuse (raising its threshold as it sees
/// them), which holds the peak memory of a start-up for the whole run.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;
    private const int LargeBlock = 128 * 1024;

    /// <summary>Large blocks get their own mappings and go back to the system when freed.</summary>
    public static void ReturnLargeBlocks()
    {
        try
        {
            Mallopt(MmapThreshold, LargeBlock);
            Mallopt(TrimThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own heap policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
