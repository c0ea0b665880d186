using System.Buffers.Binary;

namespace Talvenor.Engine;

/// <summary>The last blocks of a 64-byte-block digest: the message's end, a one bit, zeros and its length in bits.</summary>
static class MessagePadding
{
    public const int BlockSize = 64;

    /// <summary>Writes the padded end into <paramref name="tail"/> (two blocks long) and gives how much of it to compress.</summary>
    public static int Pad(ReadOnlySpan<byte> rest, long length, bool bigEndian, Span<byte> tail)
    {
        tail.Clear();
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        int padded = rest.Length + 1 + 8 <= BlockSize ? BlockSize : 2 * BlockSize;
        var bits = tail[(padded - 8)..];
        if (bigEndian) BinaryPrimitives.WriteUInt64BigEndian(bits, (ulong)length << 3);
        else BinaryPrimitives.WriteUInt64LittleEndian(bits, (ulong)length << 3);
        return padded;
    }
}
