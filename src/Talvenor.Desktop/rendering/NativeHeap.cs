using System.Runtime.InteropServices;

namespace Talvenor.Desktop;

/// <summary>
/// The C library on Linux serves a block from its own heap once a block of that size has been given back, up to 32 MB, and
/// then keeps the memory. A renewed atlas page is such a block, so each renewal would leave a page's worth behind.
/// </summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3, ThresholdBytes = 128 << 10;

    /// <summary>Large blocks keep being mapped on their own, and go back to the system when freed.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, ThresholdBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The C library keeps its own rules for large blocks: {error.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
