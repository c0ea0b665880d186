using System.Buffers;
using System.Runtime.InteropServices;

namespace Talvenor.Desktop;

/// <summary>
/// The pixels of a picture without its empty margins, as premultiplied RGBA. They are framed by a copy of their outermost
/// pixels, so that filtering neither picks up a neighbour in the atlas nor opens a seam between two tiles.
/// </summary>
readonly unsafe struct Raster : IDisposable
{
    public const int Frame = 1;

    // From this size a block is mapped on its own and goes back to the system when freed (see NativeHeap). The shared pool
    // would keep an array of each larger size until a full collection some while later, for a large picture that may never come.
    const int OwnBlockBytes = 128 << 10;

    /// <summary>From this many pixels a raster's block is its own.</summary>
    public const int OwnBlockPixels = OwnBlockBytes / sizeof(uint);

    readonly uint[]? m_pooled;
    readonly uint* m_own;

    /// <param name="drawnIn">Where all that was drawn lies, if known; nothing outside it is read.</param>
    /// <param name="ownBlock">
    /// Takes a block of its own whatever the size: the shared pool keeps a returned array for the thread that returned it, so
    /// a raster made on one thread and given back on another would take a new array each time.
    /// </param>
    public Raster(ReadOnlySpan<uint> full, int fullWidth, Form form, PixelRect? drawnIn = null, bool ownBlock = false)
    {
        int fullHeight = full.Length / fullWidth;
        var (left, top, right, bottom) = FindBounds(full, fullWidth, fullHeight, drawnIn ?? new(0, 0, fullWidth, fullHeight));
        FullSize = new(fullWidth, fullHeight);
        Min = new(left, top);
        Max = new(right + 1, bottom + 1);
        Width = right - left + 1 + 2 * Frame;
        Height = bottom - top + 1 + 2 * Frame;
        int count = Width * Height;
        if (ownBlock || count >= OwnBlockPixels) m_own = (uint*)NativeMemory.Alloc((nuint)count, sizeof(uint));
        else m_pooled = ArrayPool<uint>.Shared.Rent(count);
        var pixels = Pixels;
        for (int y = 0; y < Height; y++)
        {
            var row = pixels.Slice(y * Width, Width);
            full.Slice(Math.Clamp(top + y - Frame, top, bottom) * fullWidth + left, Width - 2 * Frame).CopyTo(row[Frame..]);
            (row[0], row[^1]) = (row[1], row[^2]);
        }
        if (form == Form.Normal) return;
        foreach (ref uint pixel in pixels)
            pixel = pixel & 0xFF000000 | (form == Form.Grey ? Brightness(pixel) : pixel >> 24) * 0x010101;
    }

    /// <summary>Width times height of them, a row after another.</summary>
    public Span<uint> Pixels => m_own != null ? new(m_own, Width * Height) : m_pooled.AsSpan(0, Width * Height);
    public int Width { get; }
    public int Height { get; }

    /// <summary>The size in pixels before trimming; Min and Max bound what was kept of it.</summary>
    public Vector2 FullSize { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public void Dispose()
    {
        if (m_own != null) NativeMemory.Free(m_own);
        else if (m_pooled != null) ArrayPool<uint>.Shared.Return(m_pooled);
    }

    static uint Brightness(uint pixel) => ((pixel & 0xFF) * 77 + (pixel >> 8 & 0xFF) * 150 + (pixel >> 16 & 0xFF) * 29) >> 8;

    /// <summary>Leaves one clear pixel around the drawing, which keeps its edge smooth when it turns.</summary>
    static (int Left, int Top, int Right, int Bottom) FindBounds(ReadOnlySpan<uint> pixels, int width, int height, PixelRect within)
    {
        int left = width, top = height, right = 0, bottom = 0;
        for (int y = within.Top; y < within.Bottom; y++)
        {
            var row = pixels.Slice(y * width + within.Left, within.Right - within.Left);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            (left, right) = (Math.Min(left, within.Left + first), Math.Max(right, within.Left + PixelSearch.LastDrawn(row)));
            (top, bottom) = (Math.Min(top, y), y);
        }
        if (top == height) return default;
        return (Math.Max(left - 1, 0), Math.Max(top - 1, 0), Math.Min(right + 1, width - 1), Math.Min(bottom + 1, height - 1));
    }
}

/// <summary>A rectangle of whole pixels, its right and bottom edges outside it.</summary>
readonly record struct PixelRect(int Left, int Top, int Right, int Bottom);
