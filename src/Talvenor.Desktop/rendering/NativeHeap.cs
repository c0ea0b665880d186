using System.Runtime.InteropServices;

namespace Talvenor.Desktop;

/// <summary>
/// The C library on Linux serves a block from its own heap once a block of that size has been given back, up to 32 MB, and
/// then keeps the memory. A renewed atlas page is such a block, so each renewal would leave a page's worth behind.
/// </summary>
static partial class NativeHeap
{
    const int TrimThreshold = -1, MmapThreshold = -3, ThresholdBytes = 128 << 10;

    // A software driver takes over a megabyte of small blocks for each frame it fills and gives them back as it ends.
    // Returned to the system above 128 kB, as a fixed mapping threshold leaves it, they came back as a hundred or more fresh
    // pages a frame, each faulted in and zeroed on the drawing thread. Four megabytes kept were enough to fault in none.
    const int KeptAtTop = 4 << 20;

    /// <summary>
    /// Large blocks keep being mapped on their own, and go back to the system when freed; the small blocks freed at the top of
    /// the heap are kept, up to a few times what a frame takes.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, ThresholdBytes);
            mallopt(TrimThreshold, KeptAtTop);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The C library keeps its own rules for large blocks: {error.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
