using System.Runtime.InteropServices;

namespace Talvenor.Desktop;

/// <summary>
/// Gives the calling thread a lower share of the cores than the game's own, so that work which can wait for a later frame
/// takes the cores only when the drawing and the graphics driver leave them idle.
/// </summary>
static partial class ThreadWeight
{
    // The lowest weight there is: the scheduler gives such a thread a sliver of a core while others want it.
    const int LinuxNice = 19;
    const int PrioProcess = 0;

    /// <summary>Whether it was lowered; a system that refuses leaves the thread as it was.</summary>
    public static bool LowerCallingThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the runtime's own priority reaches the scheduler; on Linux it does nothing.
            try
            {
                Thread.CurrentThread.Priority = ThreadPriority.Lowest;
                return true;
            }
            catch (Exception error) when (error is ThreadStateException or PlatformNotSupportedException)
            {
                return false;
            }
        }
        try
        {
            // A thread's nice value is its own on Linux: this one's, by its id, leaves the rest of the game as it was.
            return setpriority(PrioProcess, (uint)gettid(), LinuxNice) == 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int gettid();

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int setpriority(int which, uint who, int priority);
}
