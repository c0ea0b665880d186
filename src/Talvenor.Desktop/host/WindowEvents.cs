using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Talvenor.Desktop;

/// <summary>
/// Every event of the window, in order. The drawing library offers only the state at each frame, which loses a click shorter
/// than a frame and cannot tell a minimised window from an unfocused one.
/// </summary>
static unsafe class WindowEvents
{
    static readonly ConcurrentQueue<Sdl.Event> m_queue = new();

    public static void Start() => Sdl.AddEventWatch(&Watch, 0);

    public static bool TryTake(out Sdl.Event taken) => m_queue.TryDequeue(out taken);

    public static string TextOf(Sdl.Event typed) => Marshal.PtrToStringUTF8((nint)typed.Text) ?? "";

    [UnmanagedCallersOnly]
    static int Watch(nint unused, Sdl.Event* happened)
    {
        if (happened->Type is >= Sdl.EventType.Window and <= Sdl.EventType.MouseWheel) m_queue.Enqueue(*happened);
        return 0;
    }
}
