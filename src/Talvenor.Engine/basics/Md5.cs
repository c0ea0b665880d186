/*
 * Hashes a message held in memory. Hash runs Compress over the whole blocks in place, then over a
 * padded copy of what is left, both on the same four state words, and writes those out
 * little-endian.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Talvenor.Engine;

/// <summary>
/// The MD5 digest of a whole message. Bundles derive their key from it, a long-kept format that guards nothing, so it needs
/// none of the runtime's cryptography.
/// </summary>
public static class Md5
{
    public const int Size = 16;
    const int BlockSize = MessagePadding.BlockSize;

    // The integer part of 2^32 * |sin(i + 1)|, as the algorithm defines them.
    static ReadOnlySpan<uint> Sines =>
    [
        0xd76aa478, 0xe8c7b756, 0x242070db, 0xc1bdceee, 0xf57c0faf, 0x4787c62a, 0xa8304613, 0xfd469501,
        0x698098d8, 0x8b44f7af, 0xffff5bb1, 0x895cd7be, 0x6b901122, 0xfd987193, 0xa679438e, 0x49b40821,
        0xf61e2562, 0xc040b340, 0x265e5a51, 0xe9b6c7aa, 0xd62f105d, 0x02441453, 0xd8a1e681, 0xe7d3fbc8,
        0x21e1cde6, 0xc33707d6, 0xf4d50d87, 0x455a14ed, 0xa9e3e905, 0xfcefa3f8, 0x676f02d9, 0x8d2a4c8a,
        0xfffa3942, 0x8771f681, 0x6d9d6122, 0xfde5380c, 0xa4beea44, 0x4bdecfa9, 0xf6bb4b60, 0xbebfbc70,
        0x289b7ec6, 0xeaa127fa, 0xd4ef3085, 0x04881d05, 0xd9d4d039, 0xe6db99e5, 0x1fa27cf8, 0xc4ac5665,
        0xf4292244, 0x432aff97, 0xab9423a7, 0xfc93a039, 0x655b59c3, 0x8f0ccc92, 0xffeff47d, 0x85845dd1,
        0x6fa87e4f, 0xfe2ce6e0, 0xa3014314, 0x4e0811a1, 0xf7537e82, 0xbd3af235, 0x2ad7d2bb, 0xeb86d391,
    ];

    // Each round of sixteen steps turns by its own four amounts in turn.
    static ReadOnlySpan<byte> Shifts => [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    public static byte[] Hash(ReadOnlySpan<byte> data)
    {
        Span<uint> state = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476];
        // The mask rounds down to a multiple of the block size, a power of two: 150 bytes give 128
        // and leave 22.
        int whole = data.Length & ~(BlockSize - 1);
        Compress(state, data[..whole]);

        // The rest needs a marker byte and an eight-byte length after it. Up to 55 bytes fit one
        // block with them; 56 to 63 take a second.
        Span<byte> tail = stackalloc byte[2 * BlockSize];
        // Pad gets the length of the whole message, not of the rest, since that is what the
        // padding records.
        Compress(state, tail[..MessagePadding.Pad(data[whole..], data.Length, bigEndian: false, tail)]);

        byte[] digest = new byte[Size];
        for (int i = 0; i < 4; i++) BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4 * i), state[i]);
        return digest;
    }

    /// <summary>
    /// Updates state in place. The length of blocks must be a multiple of BlockSize, or the slicing
    /// throws.
    /// </summary>
    static void Compress(Span<uint> state, ReadOnlySpan<byte> blocks)
    {
        Span<uint> x = stackalloc uint[16];
        ReadOnlySpan<uint> sines = Sines;
        ReadOnlySpan<byte> shifts = Shifts;
        for (; !blocks.IsEmpty; blocks = blocks[BlockSize..])
        {
            for (int i = 0; i < 16; i++) x[i] = BinaryPrimitives.ReadUInt32LittleEndian(blocks[(4 * i)..]);
            uint a = state[0], b = state[1], c = state[2], d = state[3];
            for (int i = 0; i < 64; i++)
            {
                // Each round reads all sixteen words in its own order: step 16 takes word 1, step
                // 17 word 6.
                int round = i >> 4;
                (uint mixed, int word) = round switch
                {
                    0 => ((b & c) | (~b & d), i),
                    1 => ((d & b) | (~d & c), (5 * i + 1) & 15),
                    2 => (b ^ c ^ d, (3 * i + 5) & 15),
                    _ => (c ^ (b | ~d), (7 * i) & 15),
                };
                // The sums must wrap at 32 bits. Step 17 turns by shifts[5], which is 9.
                uint turned = b + BitOperations.RotateLeft(a + mixed + sines[i] + x[word], shifts[4 * round + (i & 3)]);
                (a, b, c, d) = (d, turned, b, c);
            }
            state[0] += a; state[1] += b; state[2] += c; state[3] += d;
        }
    }
}
