/*
 * Computes SHA-256 digests, from one span or from pieces of any length. Both ways run whole blocks
 * straight from the input through Compress, which folds them into an eight-word state, and leave
 * the remainder to Finish for padding and output. An instance keeps the state, the unfinished
 * block and the total length between calls to Append; HashAndReset finishes them and starts again.
 * The static Hash keeps its state on the stack.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Talvenor.Engine;

/// <summary>
/// The SHA-256 digest, whole or fed in pieces. The game digests its saves and its cooked art with it to tell a damaged or
/// stale file, never to keep a secret, and doing it here spares every game the runtime's cryptography and its native
/// libraries.
/// </summary>
public sealed class Sha256
{
    public const int Size = 32;
    const int BlockSize = MessagePadding.BlockSize;

    static ReadOnlySpan<uint> RoundConstants =>
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    State m_state;
    Block m_pending;
    /// <summary>
    /// Below BlockSize between calls, since Append compresses a block as soon as it is full. Bytes
    /// of m_pending beyond this count are leftovers and must not be read.
    /// </summary>
    int m_pendingLength;
    /// <summary>
    /// Counts all appended bytes, not just the pending ones, because the padding ends with the
    /// length of the whole message.
    /// </summary>
    long m_length;

    public Sha256() => Reset();

    public static byte[] Hash(ReadOnlySpan<byte> data)
    {
        byte[] digest = new byte[Size];
        Hash(data, digest);
        return digest;
    }

    public static void Hash(ReadOnlySpan<byte> data, Span<byte> digest)
    {
        State state = Start();
        // Rounds down to whole blocks, which works because BlockSize is a power of two: 130 bytes
        // give 128, and 2 are left for Finish.
        int whole = data.Length & ~(BlockSize - 1);
        Compress(ref state, data[..whole]);
        Finish(ref state, data[whole..], data.Length, digest);
    }

    public void Append(ReadOnlySpan<byte> data)
    {
        m_length += data.Length;
        // A block begun earlier must be filled and compressed before new blocks, or the bytes
        // would be digested out of order. With 60 pending, 10 new bytes give 4 to it and leave 6.
        if (m_pendingLength > 0)
        {
            int taken = Math.Min(BlockSize - m_pendingLength, data.Length);
            data[..taken].CopyTo(((Span<byte>)m_pending)[m_pendingLength..]);
            m_pendingLength += taken;
            data = data[taken..];
            // Still not full, so the piece is used up and there is nothing to compress.
            if (m_pendingLength < BlockSize) return;
            Compress(ref m_state, m_pending);
            m_pendingLength = 0;
        }
        int whole = data.Length & ~(BlockSize - 1);
        Compress(ref m_state, data[..whole]);
        // Nothing is pending by now, so the remainder goes to the start of the block.
        data[whole..].CopyTo(m_pending);
        m_pendingLength = data.Length - whole;
    }

    /// <summary>The digest of all appended since the last reset; it starts afresh for the next.</summary>
    public byte[] HashAndReset()
    {
        byte[] digest = new byte[Size];
        Finish(ref m_state, ((ReadOnlySpan<byte>)m_pending)[..m_pendingLength], m_length, digest);
        Reset();
        return digest;
    }

    void Reset()
    {
        m_state = Start();
        (m_pendingLength, m_length) = (0, 0);
    }

    static State Start()
    {
        State state = default;
        ReadOnlySpan<uint> first = [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];
        first.CopyTo(state);
        return state;
    }

    /// <summary>Pads the last, partial block with the message's length in bits, and writes the state out big-endian.</summary>
    static void Finish(ref State state, ReadOnlySpan<byte> rest, long length, Span<byte> digest)
    {
        Span<byte> tail = stackalloc byte[2 * BlockSize];
        // Pad fills the tail before the slice is taken, and gives its length: 55 bytes left over
        // still fit one block with the marker and the length, 56 need two.
        Compress(ref state, tail[..MessagePadding.Pad(rest, length, bigEndian: true, tail)]);
        for (int i = 0; i < 8; i++) BinaryPrimitives.WriteUInt32BigEndian(digest[(4 * i)..], state[i]);
    }

    /// <summary>
    /// The length must be a multiple of BlockSize, as the loop reads and steps by whole blocks;
    /// callers round down or pad first.
    /// </summary>
    static void Compress(ref State state, ReadOnlySpan<byte> blocks)
    {
        if (blocks.IsEmpty) return;
        Span<uint> w = stackalloc uint[64];
        ReadOnlySpan<uint> k = RoundConstants;
        for (; !blocks.IsEmpty; blocks = blocks[BlockSize..])
        {
            for (int i = 0; i < 16; i++) w[i] = BinaryPrimitives.ReadUInt32BigEndian(blocks[(4 * i)..]);
            // Stretches the block's 16 words to 64. Each new word needs those 2, 7, 15 and 16
            // places back, so they are made in rising order.
            for (int i = 16; i < 64; i++)
            {
                uint before = w[i - 15], twoBefore = w[i - 2];
                uint s0 = BitOperations.RotateRight(before, 7) ^ BitOperations.RotateRight(before, 18) ^ (before >> 3);
                uint s1 = BitOperations.RotateRight(twoBefore, 17) ^ BitOperations.RotateRight(twoBefore, 19) ^ (twoBefore >> 10);
                w[i] = w[i - 16] + s0 + w[i - 7] + s1;
            }
            uint a = state[0], b = state[1], c = state[2], d = state[3];
            uint e = state[4], f = state[5], g = state[6], h = state[7];
            for (int i = 0; i < 64; i++)
            {
                uint s1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
                uint choice = (e & f) ^ (~e & g);
                // These sums are meant to wrap at 32 bits, so they must stay in unchecked
                // arithmetic.
                uint t1 = h + s1 + choice + k[i] + w[i];
                uint s0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
                uint majority = (a & b) ^ (a & c) ^ (b & c);
                (h, g, f, e, d, c, b, a) = (g, f, e, d + t1, c, b, a, t1 + s0 + majority);
            }
            // Adding to the old state, not replacing it, chains each block to those before it.
            state[0] += a; state[1] += b; state[2] += c; state[3] += d;
            state[4] += e; state[5] += f; state[6] += g; state[7] += h;
        }
    }

    /// <summary>
    /// Eight words held in place, so assigning a State copies them and no array is allocated.
    /// </summary>
    [InlineArray(8)]
    struct State
    {
        uint m_first;
    }

    [InlineArray(BlockSize)]
    struct Block
    {
        byte m_first;
    }
}
