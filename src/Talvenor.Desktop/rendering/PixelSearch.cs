using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Talvenor.Desktop;

/// <summary>
/// Looks through premultiplied RGBA pixels, alpha in the top byte, for opaque ones, clear ones or the last one drawn. The
/// framework's searches for a range of values, and for the last value unlike another, are generic code compiled where it is
/// first met, each of its wider and narrower paths apart: as a game's first pictures came in, and again when a picture
/// first took another path, in the frame of a first opening. These come compiled with the game.
/// </summary>
static class PixelSearch
{
    const uint Opaque = 0xFF000000;

    /// <summary>Where the first pixel that is opaque, or that is not, lies; -1 if none.</summary>
    public static int FirstOf(ReadOnlySpan<uint> pixels, bool opaque)
    {
        var alpha = Vector128.Create(Opaque);
        // Turns the lanes that are opaque into those that are not.
        var turn = opaque ? Vector128<uint>.Zero : Vector128<uint>.AllBitsSet;
        ref uint first = ref MemoryMarshal.GetReference(pixels);
        int i = 0, lanes = Vector128<uint>.Count;
        // Four at a time where nothing is found, as most pixels of a large picture are alike.
        for (; i <= pixels.Length - 4 * lanes; i += 4 * lanes)
        {
            var any = Found(ref first, i, alpha, turn) | Found(ref first, i + lanes, alpha, turn)
                | Found(ref first, i + 2 * lanes, alpha, turn) | Found(ref first, i + 3 * lanes, alpha, turn);
            if (any != Vector128<uint>.Zero) break;
        }
        for (; i <= pixels.Length - lanes; i += lanes)
            if (Found(ref first, i, alpha, turn) is var found && found != Vector128<uint>.Zero)
                return i + BitOperations.TrailingZeroCount(found.ExtractMostSignificantBits());
        for (; i < pixels.Length; i++)
            if ((pixels[i] >= Opaque) == opaque) return i;
        return -1;

        static Vector128<uint> Found(ref uint first, int at, Vector128<uint> alpha, Vector128<uint> turn) =>
            Vector128.Equals(Vector128.LoadUnsafe(ref first, (nuint)at) & alpha, alpha) ^ turn;
    }

    /// <summary>Where the last pixel that is not wholly empty lies; -1 if none.</summary>
    public static int LastDrawn(ReadOnlySpan<uint> pixels)
    {
        ref uint first = ref MemoryMarshal.GetReference(pixels);
        int lanes = Vector128<uint>.Count, end = pixels.Length;
        for (; end >= lanes; end -= lanes)
        {
            var empty = Vector128.Equals(Vector128.LoadUnsafe(ref first, (nuint)(end - lanes)), Vector128<uint>.Zero);
            uint drawn = ~empty.ExtractMostSignificantBits() & (1u << lanes) - 1;
            if (drawn != 0) return end - lanes + 31 - BitOperations.LeadingZeroCount(drawn);
        }
        for (end--; end >= 0; end--)
            if (pixels[end] != 0) return end;
        return -1;
    }
}
