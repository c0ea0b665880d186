/*
 * Checks StaticSnapshot, which records what the static fields of given types reach and puts it
 * back between games. The small nested types each hold one kind of state: a self-registering
 * object, an event, nested collections, a tuple with an array, a Lazy, and two kinds that must be
 * refused. The last test compares the types found in an assembly with those the framework's
 * metadata reader lists.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Talvenor.Tests;

public sealed class StaticSnapshotTests
{
    sealed class Cell
    {
        public int? cached;

        /// <summary>
        /// Making a Cell changes another class's static list, so restoring Model alone would leave
        /// a trace in Registry.
        /// </summary>
        public Cell() => Registry.cells.Add(this);
    }

    static class Registry
    {
        public static readonly List<Cell> cells = [];
    }

    static class Model
    {
        public static readonly Cell cell = new();
        public static readonly Event changed = new();
        public static readonly Dictionary<string, List<int>> lists = new() { ["a"] = [1] };
        public static readonly (int[] Counts, int Size) pair = ([1, 2], 2);
        public static readonly Lazy<object> lazy = new(() => new object());

        public static string name { get; set; } = "first";
    }

    static class Unfit
    {
        public static readonly Stream stream = new MemoryStream();
    }

    static class Early
    {
        public static readonly DateTime start = Clock.UtcNow;
    }

    [Fact]
    public void Puts_back_everything_that_statics_reach_in_place()
    {
        var snapshot = new StaticSnapshot([typeof(Registry), typeof(Model)]);
        // The second round shows that the first restore did not hand out the snapshot's own
        // copies, which the changes would then have spoilt.
        for (int round = 0; round < 2; round++)
        {
            Model.cell.cached = 5;
            Model.changed.Subscribe(() => { });
            Model.lists["a"].Add(2);
            // Fifty keys make the dictionary outgrow its inner arrays, so the restore has to cope
            // with replaced storage and not just changed entries.
            for (int i = 0; i < 50; i++) Model.lists.Add($"key {i}", []);
            // The tuple field is readonly, but the array in it is not.
            Model.pair.Counts[0] = 9;
            Model.name = "later";
            object made = Model.lazy.Value;
            _ = new Cell();

            snapshot.Restore();

            Assert.Equal((null, 0, 1, "first"), (Model.cell.cached, Model.changed.Count, Model.pair.Counts[0], Model.name));
            Assert.Equal([1], Assert.Single(Model.lists).Value);
            // The same Cell must still be there, since others may hold a reference to it, and the
            // one made in this round must be gone.
            Assert.Same(Model.cell, Assert.Single(Registry.cells));
            // The Lazy is back to not having run, so it makes a new object.
            Assert.NotSame(made, Model.lazy.Value);
        }
    }

    [Fact]
    public void Names_what_it_cannot_reset()
    {
        var error = Assert.Throws<HarnessException>(() => new StaticSnapshot([typeof(Unfit), typeof(Early)]));

        Assert.Contains("Unfit.stream holds a MemoryStream", error.Message);
        Assert.Contains("Early has an initialiser", error.Message);
    }

    // The types a game's code mentions are read to the end of their table, whose size the runtime does not give: a stop
    // before its last row would leave their statics unrestored between games.
    [Fact]
    public void The_mentioned_types_are_read_to_the_tables_last_row()
    {
        var assembly = typeof(GameApp).Assembly;
        using var file = new PEReader(File.OpenRead(assembly.Location));
        int rows = file.GetMetadataReader().GetTableRowCount(TableIndex.TypeSpec);
        List<Type> closed = [];
        // Metadata rows are numbered from 1, so the last row is rows itself.
        for (int row = 1; row <= rows; row++)
        {
            try
            {
                closed.Add(assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(MetadataTokens.TypeSpecificationHandle(row))));
            }
            catch (ArgumentException)
            {
                // An open type.
            }
        }

        // Guards the comparison below, which two nearly empty lists would also pass.
        Assert.True(closed.Count > 100, $"{closed.Count} closed types");
        Assert.Equal(closed, StaticSnapshot.MentionedTypes(assembly));
    }
}
