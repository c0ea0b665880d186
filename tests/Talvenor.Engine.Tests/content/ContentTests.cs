/*
 * Parses JSON into the small types declared here and checks the values, the expansion of curves
 * and tables, and the wording and place of refusals. Content.Parse takes a text and the name to
 * report it under, while ContentFolder loads files and gathers the ids they declare and refer to.
 * References are checked only when Ids.Verify is called, so files may be loaded in whatever order.
 * Refusal turns an expected failure into its message.
 */
using System.Runtime.CompilerServices;

namespace Talvenor.Engine.Tests;

public sealed class ContentTests
{
    public enum Bait { Worm, Fly }

    public sealed record Catch(Bait Bait, int Amount = 1);

    public abstract class Lure;

    public sealed class Spinner : Lure
    {
        public float Speed { get; init; }
    }

    /// <summary>
    /// Shows what may be left out: depths is required, and name must be given because it is not
    /// nullable and starts as null. The other fields keep their initial values when absent, and
    /// note accepts an explicit null.
    /// </summary>
    public sealed class Pond : IValidated
    {
        public required int[] depths;
        public string name = null!;
        public string? note = "none";
        public long fish;
        public Color tint;
        public Vector2 place;
        public List<Catch> catches = [];
        public Dictionary<Bait, double> odds = [];
        public Dictionary<int, string> ranks = [];
        /// <summary>
        /// The declared type is abstract, so the JSON has to name the concrete one in "$type".
        /// </summary>
        public Lure? lure;

        public void Validate() => Content.Require(fish >= 0, "fish cannot be negative");
    }

    /// <summary>
    /// The id declares a fish and eats refers to others, which is what Ids.Verify matches up.
    /// </summary>
    public sealed class Fish
    {
        [ContentId("fish")] public string id = "";
        [RefersTo("fish")] public string[] eats = [];
    }

    public sealed record Level(int Number, string Key, Catch Prize, Vector2 Place);

    /// <summary>
    /// The fish count is 2^53 + 1, which a double cannot hold: read through one, it would come out
    /// as 9007199254740992. The list form of a Catch fills its parameters in order, so ["Fly"]
    /// leaves Amount at 1.
    /// </summary>
    [Fact]
    public void Reads_every_kind_of_value()
    {
        var pond = Content.Parse<Pond>("""
            { // The first pond.
              "depths": [1, 2,], "name": "Reeds", "note": null, "fish": 9007199254740993, "tint": "#ff0000", "place": [3, 4],
              "catches": [["Fly", 5], ["Fly"], { "bait": "Worm" }], "odds": { "Fly": 0.25 }, "ranks": { "10": "gold" },
              "lure": { "$type": "Spinner", "speed": 2 } }
            """, "pond.json");

        Assert.Equal([1, 2], pond.depths);
        Assert.Equal(("Reeds", null, 9007199254740993), (pond.name, pond.note, pond.fish));
        Assert.Equal((Color.Hex(0xff0000), new Vector2(3, 4)), (pond.tint, pond.place));
        Assert.Equal([new(Bait.Fly, 5), new(Bait.Fly), new(Bait.Worm)], pond.catches);
        Assert.Equal((0.25, "gold"), (pond.odds[Bait.Fly], pond.ranks[10]));
        Assert.Equal(2, Assert.IsType<Spinner>(pond.lure).Speed);
    }

    /// <summary>
    /// A fault in a field is reported ahead of a missing one: several cases lack "name" as well,
    /// yet must name the other fault.
    /// </summary>
    [Theory]
    [InlineData("'depths': [1], 'nmae': 'a'", "pond.json:2 (nmae): unknown field")]
    [InlineData("'name': 'a'", "pond.json:1: \"depths\" is missing")]
    [InlineData("'depths': [1]", "pond.json:1: \"name\" is missing")]
    [InlineData("'depths': [], 'name': 'a'", "pond.json:2 (depths): this table must not be empty")]
    [InlineData("'depths': [1,\n2.5]", "pond.json:3 (depths[1]): 2.5 is not a whole number")]
    [InlineData("'depths': [3e9]", "pond.json:2 (depths[0]): 3e9 does not fit")]
    [InlineData("'depths': [1], 'name': null", "pond.json:2 (name): expected a text, found null")]
    [InlineData("'depths': [1], 'tint': 'red'", "pond.json:2 (tint): \"red\" is not a colour")]
    [InlineData("'depths': [1], 'catches': [['1']]", "pond.json:2 (catches[0][0]): \"1\" is no Bait")]
    [InlineData("'depths': [1], 'lure': {}", "pond.json:2 (lure): \"$type\" must say")]
    [InlineData("'depths': [1], 'name': 'a', 'fish': -1", "pond.json:1: fish cannot be negative")]
    [InlineData("'name': 'a',\n'name': 'b'", "pond.json:3: \"name\" is written twice")]
    [InlineData("'name': 'a'\n'fish': 1", "pond.json:3: ")]
    [InlineData("'depths': { 'rows': 2, 'start': 1, 'grow': 2 }", "pond.json:2 (depths.grow): unknown field")]
    [InlineData("'depths': { 'rows': 400, 'start': 1, 'growth': 10 }", "pond.json:2 (depths): the curve outgrows")]
    public void Says_where_and_what_is_wrong(string fields, string start)
    {
        string json = $"{{\n{fields.Replace('\'', '"')} }}";
        Assert.StartsWith(start, Refusal(() => Content.Parse<Pond>(json, "pond.json")));
    }

    /// <summary>
    /// A row is the one before times growth, plus add: 1, 3, 7, 15. Rounding shapes only the
    /// output: 10, 12, 14, 16 become 10, 10, 15, 15, where carrying the rounded value on would stay
    /// at 10. In the steps case, add stays 10 from row 3 on, while times acts once: (12 + 10) * 2 =
    /// 44, then 54. The 0.3 must be exact, though 0.2 + 0.1 in doubles is not.
    /// </summary>
    [Theory]
    [InlineData("{ 'rows': 4, 'start': 1, 'growth': 2, 'add': 1 }", new[] { 1d, 3, 7, 15 })]
    [InlineData("{ 'rows': 4, 'start': 0, 'add': 0.1 }", new[] { 0, 0.1, 0.2, 0.3 })]
    [InlineData("{ 'rows': 4, 'start': 10, 'add': 2, 'round': 5 }", new[] { 10d, 10, 15, 15 })]
    [InlineData("{ 'rows': 3, 'start': 1234, 'growth': 10, 'digits': 2, 'max': 5e4 }", new[] { 1200d, 12000, 50000 })]
    [InlineData("{ 'rows': 5, 'start': 1, 'add': 1, 'every': 2 }", new[] { 1d, 1, 2, 2, 3 })]
    [InlineData("{ 'rows': 5, 'start': 1, 'add': 1, 'steps': [{ 'row': 3, 'add': 10 }, { 'row': 4, 'times': 2 }] }",
        new[] { 1d, 2, 12, 44, 54 })]
    [InlineData("[0, { 'rows': 2, 'start': 5, 'add': 5 }, 99]", new[] { 0d, 5, 10, 99 })]
    public void Curves_expand(string curve, double[] rows) =>
        Assert.Equal(rows, Content.Parse<double[]>(curve.Replace('\'', '"'), "curve.json"));

    [Fact]
    public void Tables_expand_their_columns()
    {
        // Each column is a curve, a cycle or a constant, and nested columns build the nested
        // record. The amounts run 2, 3, 4.5, and the last becomes 5, where rounding half to even
        // would give 4.
        var levels = Content.Parse<List<Level>>("""
            { "rows": 3, "columns": {
              "number": { "start": 1, "add": 1 }, "key": { "start": 7, "add": 1, "format": "RANK_{0}" },
              "prize": { "bait": { "cycle": ["Fly", "Worm"] }, "amount": { "start": 2, "growth": 1.5 } },
              "place": [5, { "start": 0, "add": 10 }] } }
            """, "levels.json");

        Assert.Equal(new Level(2, "RANK_8", new(Bait.Worm, 3), new(5, 10)), levels[1]);
        Assert.Equal(new Level(3, "RANK_9", new(Bait.Fly, 5), new(5, 20)), levels[2]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loads_are_fresh_and_ids_hold_across_files(bool keepsDocuments)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["pike.json"], """{ "id": "pike", "eats": ["perch"] }""");
        File.WriteAllText(temp["perch.json"], """{ "id": "perch" }""");
        File.WriteAllText(temp["twin.json"], """{ "id": "pike" }""");
        File.WriteAllText(temp["school.json"], """{ "rows": 2, "columns": { "id": { "cycle": ["carp", "tench"] } } }""");
        File.WriteAllText(temp["shoal.json"], """{ "rows": 2, "columns": { "id": { "cycle": ["roach", "roach"] } } }""");
        var folder = new ContentFolder(temp.Path) { KeepsDocuments = keepsDocuments };

        // Changing a loaded object must not show in the next load, even when the folder keeps the
        // document. Loading the same file twice is also no second declaration of its id.
        folder.Load<Fish>("pike.json").eats[0] = "changed";
        Assert.Equal(["perch"], folder.Load<Fish>("pike.json").eats);
        Assert.Equal("pike.json:1 (eats[0]): there is no fish \"perch\"", Refusal(folder.Ids.Verify));

        // Once perch is loaded the same reference holds, so an earlier failed Verify leaves no
        // lasting refusal.
        folder.Load<Fish>("perch.json");
        folder.Ids.Verify();
        Assert.Contains("already used at pike.json:1", Refusal(() => folder.Load<Fish>("twin.json")));
        Assert.StartsWith("eel.json: ", Refusal(() => folder.Load<Fish>("eel.json")));

        // The rows of a table share their place, and a second read of the table is no second declaration.
        folder.Load<List<Fish>>("school.json");
        Assert.Equal("tench", folder.Load<List<Fish>>("school.json")[1].id);
        Assert.Contains("\"roach\" is already used", Refusal(() => folder.Load<List<Fish>>("shoal.json")));
    }

    [Fact]
    public void A_folder_that_keeps_no_documents_lets_go_of_a_file_once_read()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["pike.json"], """{ "id": "pike", "eats": ["pike"] }""");
        var folder = new ContentFolder(temp.Path);

        // The node is only touched inside Read, so no local of this method can keep it alive
        // through the collection.
        var read = Read(folder);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(read.IsAlive);
        // Using the folder after the collection also keeps it reachable until then, so the node
        // cannot have gone merely because its folder did.
        Assert.Equal(["pike.json"], folder.LoadedFiles);
    }

    /// <summary>
    /// Inlined, this could leave the node in a slot of the caller's frame, and the collection would
    /// not free it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Read(ContentFolder folder)
    {
        WeakReference? read = null;
        // Holds the first node weakly. The handler stays subscribed, so a strong reference
        // captured here would itself keep the document alive.
        folder.Ids.MemberRead += (_, node) => read ??= new(node);
        folder.Load<Fish>("pike.json");
        folder.Ids.Verify();
        return read!;
    }

    /// <summary>
    /// Assert.Throws wants exactly ContentException; a derived or other exception fails the test.
    /// </summary>
    static string Refusal(Action load) => Assert.Throws<ContentException>(load).Message;
}
