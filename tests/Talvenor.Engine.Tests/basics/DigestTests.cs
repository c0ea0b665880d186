/*
 * Checks Sha256 and Md5 against published digests and against the runtime's own implementations.
 * Sha256 is fed both in one call and in pieces through Append, ending with HashAndReset, and both
 * ways must agree. Lengths cluster around the 64-byte block, where buffering and padding change
 * course.
 */
using System.Text;

namespace Talvenor.Engine.Tests;

/// <summary>Saves, cooked art and bundles written before must read back, so the digests must be the standard ones.</summary>
public sealed class DigestTests
{
    /// <summary>
    /// The third message has 56 bytes. With the padding byte and the 8-byte length it no longer
    /// fits one block, so the padding runs into a second.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Sha256_gives_the_known_answers(string message, string expected)
    {
        byte[] bytes = Encoding.ASCII.GetBytes(message);
        Assert.Equal(expected, Convert.ToHexStringLower(Sha256.Hash(bytes)));
        var pieces = new Sha256();
        // Single bytes make the hash gather its blocks across many calls.
        foreach (byte each in bytes) pieces.Append([each]);
        Assert.Equal(expected, Convert.ToHexStringLower(pieces.HashAndReset()));
    }

    [Fact]
    public void Sha256_of_a_million_as_whole_and_in_uneven_pieces()
    {
        const string expected = "cdc76e5c9914fb9281a1c7e284d73e67f1809a48a497200e046d39ccc7112cd0";
        byte[] million = Enumerable.Repeat((byte)'a', 1_000_000).ToArray();
        Assert.Equal(expected, Convert.ToHexStringLower(Sha256.Hash(million)));

        var hash = new Sha256();
        // Piece sizes run 1, 8, 57, 400, 807 and on, up to 997, so block borders fall at shifting
        // places within them. Math.Min cuts the last piece to what is left.
        for (int at = 0, piece = 1; at < million.Length; at += piece, piece = piece * 7 % 997 + 1)
            hash.Append(million.AsSpan(at, Math.Min(piece, million.Length - at)));
        Assert.Equal(expected, Convert.ToHexStringLower(hash.HashAndReset()));
    }

    [Fact]
    public void Sha256_in_two_pieces_split_anywhere_around_a_block_matches_the_runtime()
    {
        // The fixed seed makes a failure repeatable.
        var random = new System.Random(5);
        // One instance serves all the lengths and splits, so a HashAndReset that left anything
        // behind would spoil the next digest.
        var hash = new Sha256();
        // Lengths around one and two blocks, where the padding takes a block of its own or not.
        foreach (int length in Enumerable.Range(0, 140).Concat([1000, 4096, 65_537]))
        {
            byte[] data = new byte[length];
            random.NextBytes(data);
            byte[] expected = System.Security.Cryptography.SHA256.HashData(data);
            Assert.Equal(expected, Sha256.Hash(data));
            // Both ends of the range count: a split at 0, or at the full length, appends an empty
            // piece, which must change nothing.
            for (int split = 0; split <= Math.Min(length, 140); split++)
            {
                hash.Append(data.AsSpan(0, split));
                hash.Append(data.AsSpan(split));
                Assert.Equal(expected, hash.HashAndReset());
            }
        }
    }

    /// <summary>
    /// The last two messages have 62 and 80 bytes: the first needs a second block for its padding
    /// alone, the other for its own text.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d16d604df7ca152656fd5eb070dd5976")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void Md5_gives_the_known_answers(string message, string expected) =>
        Assert.Equal(expected, Convert.ToHexStringLower(Md5.Hash(Encoding.ASCII.GetBytes(message))));

    [Fact]
    public void Md5_matches_the_runtime_around_the_blocks()
    {
        var random = new System.Random(7);
        // Lengths 0 to 199 pass three block borders, at 64, 128 and 192, and the points just
        // before them where the padding spills over.
        foreach (int length in Enumerable.Range(0, 200).Concat([1000, 65_537]))
        {
            byte[] data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(System.Security.Cryptography.MD5.HashData(data), Md5.Hash(data));
        }
    }
}
