/*
 * Binds the SDL2 functions that the game calls itself, with the constants and event layout they
 * need. Program calls OpenDisplay first, so that a missing display is refused before a window is
 * made. Later the host sets up its window and clipboard through here, and WindowEvents copies each
 * Event out of the library's callback for the host to read.
 */
using System.Runtime.InteropServices;

namespace Talvenor.Desktop;

/// <summary>What the drawing library keeps to itself of the window system that it ships with.</summary>
static unsafe partial class Sdl
{
    public const string DriverHint = "SDL_VIDEODRIVER";

    const string Library = "SDL2";
    const uint VideoSubsystem = 0x20;
    const int OverridePriority = 2;
    const uint ErrorBox = 0x10;

    /// <summary>
    /// The resolver serves the whole assembly, which can have only one. For another name, such as
    /// the audio's openal, it returns 0, which leaves the search to the runtime.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    /// <summary>
    /// WindowEvents queues by the numeric range from Window to MouseWheel, so a type added outside
    /// that range would not reach the host until the range is widened.
    /// </summary>
    public enum EventType : uint
    {
        Window = 0x200, KeyDown = 0x300, TextInput = 0x303,
        MouseMotion = 0x400, MouseDown = 0x401, MouseUp = 0x402, MouseWheel = 0x403,
    }

    public enum WindowChange : byte
    {
        Minimised = 7, Maximised = 8, Restored = 9, MouseLeft = 11, FocusGained = 12, FocusLost = 13,
    }

    /// <summary>
    /// Keys that make a character have its code; the others have bit 30 set over their scan code,
    /// so Home is 0x40000000 + 0x4A.
    /// </summary>
    public enum Keycode
    {
        Backspace = 8, Enter = 13, Escape = 27, V = 'v', Delete = 127,
        Home = 0x4000004A, End = 0x4000004D, Right = 0x4000004F, Left = 0x40000050, KeypadEnter = 0x40000058,
    }

    /// <summary>
    /// The library's event union as one struct: fields that overlap belong to different event
    /// types, so check Type before reading them. Offset 20 is Key in a key press but X in a mouse
    /// click. The size covers the whole event, as the watch copies it by value.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        const ushort ControlOrCommand = 0x0CC0;

        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowChange Change;
        [FieldOffset(12)] public fixed byte Text[32];
        [FieldOffset(13)] public byte Repeat;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public Keycode Key;
        [FieldOffset(24)] public ushort Modifiers;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(32)] public float Wheel;

        public readonly bool IsLeftButton => Button == 1;
        public readonly bool IsShortcut => (Modifiers & ControlOrCommand) != 0;
    }

    static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>With no display the library falls back to a driver that shows nothing, which counts only if asked for.</summary>
    public static bool OpenDisplay()
    {
        bool chosen = Environment.GetEnvironmentVariable(DriverHint) != null;

        // Probing for Wayland where there is none prints a complaint of its own.
        if (!chosen && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
            SetHint(DriverHint, "x11");
        return SDL_InitSubSystem(VideoSubsystem) == 0
            && (chosen || Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is not ("offscreen" or "dummy"));
    }

    /// <summary>
    /// Override priority beats an environment variable of the same name, which is why OpenDisplay
    /// sets the driver only when none was chosen.
    /// </summary>
    public static void SetHint(string name, string value) => SDL_SetHintWithPriority(name, value, OverridePriority);

    /// <summary>The main display without its task bars.</summary>
    public static (int Width, int Height) UsableDisplaySize()
    {
        int* bounds = stackalloc int[4];
        // The four numbers are x, y, width and height; if the call fails, 1920 by 1080 is assumed.
        return SDL_GetDisplayUsableBounds(0, bounds) == 0 ? (bounds[2], bounds[3]) : (1920, 1080);
    }

    public static string ReadClipboard()
    {
        nint text = SDL_GetClipboardText();
        // Copied before the library's memory is freed; a null pointer becomes an empty string.
        string copy = Marshal.PtrToStringUTF8(text) ?? "";
        SDL_free(text);
        return copy;
    }

    public static void WriteClipboard(string text) => SDL_SetClipboardText(text);

    /// <summary>A box of the window system with one OK button; returns when the player has closed it.</summary>
    public static void ShowError(string title, string message) => SDL_ShowSimpleMessageBox(ErrorBox, title, message, 0);

    public static void SetIcon(nint window, nint rgba, int width, int height)
    {
        // The surface borrows the caller's pixels, which must stay valid until it is freed. Rows
        // are packed, 256 bytes for a width of 64, and the masks put red in the lowest byte and
        // alpha in the highest.
        nint surface = SDL_CreateRGBSurfaceFrom(rgba, width, height, 32, width * 4, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
        SDL_SetWindowIcon(window, surface);
        SDL_FreeSurface(surface);
    }

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<nint, Event*, int> watch, nint data);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetMinimumSize(nint window, int width, int height);

    /// <summary>
    /// Needs a current context. An address alone does not prove that the driver supports the
    /// function, so check HasGlExtension too.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint FindGlFunction(string name);

    /// <summary>Whether the current context's driver has an extension.</summary>
    public static bool HasGlExtension(string name) => SDL_GL_ExtensionSupported(name) != 0;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_GL_ExtensionSupported(string name);

    [LibraryImport(Library)] private static partial int SDL_InitSubSystem(uint flags);
    [LibraryImport(Library)] private static partial nint SDL_GetCurrentVideoDriver();
    [LibraryImport(Library)] private static partial int SDL_GetDisplayUsableBounds(int display, int* bounds);
    [LibraryImport(Library)] private static partial nint SDL_GetClipboardText();
    [LibraryImport(Library)] private static partial void SDL_free(nint memory);
    [LibraryImport(Library)] private static partial void SDL_SetWindowIcon(nint window, nint surface);
    [LibraryImport(Library)] private static partial void SDL_FreeSurface(nint surface);

    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceFrom(
        nint pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetHintWithPriority(string name, string value, int priority);
}
