/*
 * Compares MetadataTables.RowCount with the framework's own MetadataReader, table by table over
 * several real assemblies, and checks that a file which is no whole assembly is refused with
 * BadImageFormatException.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Talvenor.Tests;

public sealed class MetadataTablesTests
{
    /// <summary>
    /// The core library stands beside the project's own assemblies, so the counts meet tables of
    /// very different sizes.
    /// </summary>
    public static TheoryData<string> Assemblies => new()
    {
        typeof(GameApp).Assembly.Location,
        typeof(object).Assembly.Location,
        typeof(MetadataTables).Assembly.Location,
        typeof(MetadataTablesTests).Assembly.Location,
    };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Counts_every_table_as_the_framework_reader_does(string path)
    {
        using var file = new PEReader(File.OpenRead(path));
        var reader = file.GetMetadataReader();

        for (int table = 0; table <= (int)TableIndex.GenericParamConstraint; table++)
            Assert.True(reader.GetTableRowCount((TableIndex)table) == MetadataTables.RowCount(path, table),
                $"table {table:X2} of {Path.GetFileName(path)}");
        // Two readers that both said zero would agree above, so one table must be known to have
        // rows.
        Assert.True(MetadataTables.RowCount(path, MetadataTables.TypeSpec) > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(1000)]
    public void A_file_that_is_no_assembly_or_ends_too_soon_is_refused(int keptBytes)
    {
        // GetTempFileName creates the file on disk, hence the delete in the finally.
        string path = Path.GetTempFileName();
        try
        {
            byte[] whole = File.ReadAllBytes(typeof(MetadataTables).Assembly.Location);
            // 0 stands for plain text; 100 and 1000 keep that many leading bytes of a real
            // assembly.
            File.WriteAllBytes(path, keptBytes == 0 ? "not an assembly"u8.ToArray() : whole[..keptBytes]);
            Assert.Throws<BadImageFormatException>(() => MetadataTables.RowCount(path, MetadataTables.TypeSpec));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
