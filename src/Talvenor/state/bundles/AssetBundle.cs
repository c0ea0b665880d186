/*
 * Packs named byte arrays into one buffer and reads such a buffer back into memory. Pack and
 * LoadFromMemory are a pair: the order of the fields, the width of the numbers and the UTF-8 names
 * must match on both sides. Unload empties a loaded bundle, and isUnloaded then tells
 * EncryptedBundleResource not to reuse it.
 */
using System.Text;

namespace Talvenor;

/// <summary>Named files in one pack: a mark, their count, then each one's name, length and bytes.</summary>
public sealed class AssetBundle
{
    /// <summary>
    /// BinaryWriter puts the lowest byte first, so a pack begins with the letters TVP1.
    /// </summary>
    const uint Mark = 'T' | 'V' << 8 | 'P' << 16 | '1' << 24;

    readonly Dictionary<string, byte[]> m_assets = [];

    AssetBundle() { }

    public bool isUnloaded { get; private set; }

    public byte[]? LoadAsset(string name) => m_assets.GetValueOrDefault(name);

    public void Unload()
    {
        m_assets.Clear();
        isUnloaded = true;
    }

    public static byte[] Pack(IReadOnlyDictionary<string, byte[]> assets)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(Mark);
        writer.Write(assets.Count);
        foreach (var (name, bytes) in assets)
        {
            writer.Write(name);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }
        return stream.ToArray();
    }

    /// <summary>Null for bytes that are no pack or do not have that checksum. A checksum of 0 is not checked.</summary>
    public static AssetBundle? LoadFromMemory(byte[] pack, uint crc = 0)
    {
        if (crc != 0 && Crc32(pack) != crc) return null;
        using var reader = new BinaryReader(new MemoryStream(pack), Encoding.UTF8);
        try
        {
            if (reader.ReadUInt32() != Mark) return null;
            var bundle = new AssetBundle();
            for (uint left = reader.ReadUInt32(); left > 0; left--)
            {
                string name = reader.ReadString();
                uint length = reader.ReadUInt32();
                // ReadBytes would give a short array without an error at the end of the data, so
                // the length is checked first. That also keeps the cast to int in range.
                if (length > pack.Length - reader.BaseStream.Position) return null;
                bundle.m_assets[name] = reader.ReadBytes((int)length);
            }
            return bundle;
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            // A pack cut off in the middle of a field ends up here through EndOfStreamException,
            // which is an IOException.
            return null;
        }
    }

    /// <summary>
    /// The common reflected CRC-32, one bit at a time. No bytes give 0.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte next in bytes)
        {
            crc ^= next;
            for (int bit = 0; bit < 8; bit++) crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }
        return ~crc;
    }
}
