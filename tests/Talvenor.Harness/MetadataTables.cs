using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Talvenor.Harness;

/// <summary>
/// Reads how many rows a table of an assembly's metadata has, straight from its file. The framework's metadata reader would do
/// it, but it and the collections under it would then stay loaded in every process that starts a test game, the bench's too.
/// </summary>
public static class MetadataTables
{
    public const int TypeSpec = 0x1B;

    const int CliHeaderDirectory = 14, SectionHeaderSize = 40, MetadataSignature = 0x424A5342;

    /// <exception cref="BadImageFormatException">The file holds no metadata that can be read.</exception>
    public static int RowCount(string assemblyPath, int table)
    {
        using var file = File.OpenHandle(assemblyPath);
        try
        {
            var headers = Read(file, 0, 4096);
            int pe = Int(headers, 0x3C);
            if (Int(headers, pe) != 0x4550) throw new BadImageFormatException("No PE signature.", assemblyPath);
            int sections = UShort(headers, pe + 6), optionalSize = UShort(headers, pe + 20), optional = pe + 24;
            int directories = optional + (UShort(headers, optional) == 0x20B ? 112 : 96);
            int sectionTable = optional + optionalSize;
            headers = Read(file, 0, sectionTable + sections * SectionHeaderSize);

            var cli = Read(file, Offset(Int(headers, directories + CliHeaderDirectory * 8)), 16);
            long root = Offset(Int(cli, 8));
            var start = Read(file, root, 16);
            if (Int(start, 0) != MetadataSignature) throw new BadImageFormatException("No metadata.", assemblyPath);
            // The version's text, then the flags and the number of streams, then each stream's header.
            int versionLength = Int(start, 12);
            var streamHeaders = Read(file, root + 16 + versionLength, 512);
            int streams = UShort(streamHeaders, 2);
            for (int i = 0, at = 4; i < streams; i++)
            {
                int offset = Int(streamHeaders, at), nameLength = streamHeaders.AsSpan(at + 8).IndexOf((byte)0);
                string name = System.Text.Encoding.ASCII.GetString(streamHeaders, at + 8, nameLength);
                at += 8 + (nameLength + 4 & ~3);
                if (name is "#~" or "#-") return Rows(Read(file, root + offset, 24 + 64 * 4), table);
            }
            throw new BadImageFormatException("No table stream.", assemblyPath);

            long Offset(int rva)
            {
                for (int s = 0; s < sections; s++)
                {
                    int header = sectionTable + s * SectionHeaderSize;
                    int size = Math.Max(Int(headers, header + 8), Int(headers, header + 16)), first = Int(headers, header + 12);
                    if (rva >= first && rva < first + size) return (long)rva - first + (uint)Int(headers, header + 20);
                }
                throw new BadImageFormatException($"No section holds {rva:X}.", assemblyPath);
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new BadImageFormatException("The file ends too soon.", assemblyPath);
        }
    }

    /// <summary>A row count is given for each table that is present, in the order of the tables' numbers.</summary>
    static int Rows(byte[] stream, int table)
    {
        ulong present = BinaryPrimitives.ReadUInt64LittleEndian(stream.AsSpan(8));
        if ((present >> table & 1) == 0) return 0;
        int before = (int)ulong.PopCount(present & (1UL << table) - 1);
        return Int(stream, 24 + before * 4);
    }

    /// <summary>Up to so many bytes from the offset: fewer where the file ends.</summary>
    static byte[] Read(SafeFileHandle file, long offset, int length)
    {
        byte[] bytes = new byte[length];
        int read = 0;
        for (int now; read < length && (now = RandomAccess.Read(file, bytes.AsSpan(read), offset + read)) > 0;) read += now;
        return read == length ? bytes : bytes[..read];
    }

    static int Int(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    static int UShort(byte[] bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));
}
