/*
 * Pins the exact texts in which values are saved, since a changed form would leave existing saves
 * unreadable. No game is started: the cases call SaveText, PlayerPrefsHelper and the codecs
 * directly. Collections go from text to value and back, which checks each reader together with its
 * writer. The remaining cases cover rounding, untidy texts that are still accepted, and damaged
 * texts, which must surface as a FormatException.
 */
using static Talvenor.PlayerPrefsHelper;

namespace Talvenor.Tests;

public class EncodingTests
{
    /// <summary>
    /// Digits beyond the fifteenth are rounded away, so 123456789012345678 ends in ...346E+17, and
    /// negative zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(-0.0, "0")]
    [InlineData(1e15, "1E+15")]
    [InlineData(0.000015, "1.5E-05")]
    [InlineData(123456789012345678, "1.23456789012346E+17")]
    public void A_double_keeps_fifteen_digits(double value, string text) => Assert.Equal(text, SaveText.Write(value));

    [Fact]
    public void The_largest_double_reads_back_and_infinity_stays_infinite()
    {
        // Rounded to fifteen digits this value would be 1.79769313486232E+308, which lies above
        // the largest double and would not read back as itself.
        Assert.Equal(double.MaxValue, SaveText.Read<double>(SaveText.Write(double.MaxValue)));
        Assert.Equal(double.PositiveInfinity, SaveText.Read<double>("Infinity"));
        Assert.Equal("0.3333333", SaveText.Write(1f / 3));
    }

    [Fact]
    public void Every_form_writes_what_it_read()
    {
        Same("1:5;2:0", StringToDictionary<PlayerStats, int>, DictionaryToString);
        Same("-3:-1;300:2147483647", StringToDictionary<int, int>, DictionaryToString);
        // An empty key and an empty value both survive the round trip.
        Same(":1;b:", StringToDictionary<string, string>, DictionaryToString);
        Same("a:True;b:False", StringToDictionary<string, bool>, DictionaryToString);
        Same("3,7,7", StringToList<int>, ListToString);
        Same("1:4:2;3:0:5", StringToListTuple3Int, ListTuple3IntToString);
        Same("q1:1,2;q2:", StringToDictionaryList<string, int>, DictionaryListToString);
        Same("a:atk#3,hp#1;b:", StringToDictionaryInDictionary<string, string, int>, DictionaryInDictionaryToString);
        Same("k:x#1#0,y#0#1;e:", StringToListTuple3VariableInDictionary<string, string>, ListTuple3VariableInDictionaryToString);
        Same("a:1,0;b:0,0", StringToTuple2VariableInDictionary<string>, Tuple2VariableInDictionaryToString);
        Same("a:s1,s2#0.5;b:#2", StringToTupleListAnd1VariableInDictionary<string, string, double>,
            TupleListAnd1VariableInDictionaryToString);
        Same("c1:p1,p2#fire#1.5", StringToTupleListAnd2VariableInDictionary<string, string, string, double>,
            TupleListAnd2VariableInDictionaryToString);
        Same("t1:sk,3,1.5,0.25", StringToTuple4VariableInDictionary<string, string, int, double, double>,
            Tuple4VariableInDictionaryToString);
        Same("area:hero,map,3,0,120", StringToDictionary5Tuple, Dictionary5TupleToString);
        // A third part is dropped without an error.
        Assert.Equal("a:b", Tuple2VariableToString(StringToTuple2Variable<string, string>("a:b:c")));
        Assert.Equal("fire:2:0.5", Tuple3Variable(StringToTuple3Variable<string, int, double>("fire:2:0.5")));

        // Compares texts, so the order of entries counts as well; an empty text must give an empty
        // value that is written as empty again.
        static void Same<T>(string text, Func<string, T> read, Func<T, string> write)
        {
            Assert.Equal(text, write(read(text)));
            Assert.Equal("", write(read("")));
        }
    }

    [Fact]
    public void Untidy_texts_are_read_where_the_form_allows_it()
    {
        // The extra part 9 is ignored, and of two entries for key 1 the first stands, so 7 is
        // lost.
        Assert.Equal("1:5", DictionaryToString(StringToDictionary<int, int>("1:5:9;1:7")));
        // Reading stops at the first empty item, so the 5 behind it is not read.
        Assert.Equal([4], StringToList<int>("4,,5"));
        // Flags are written as 1 and 0, and another number such as 2 reads as false.
        Assert.Equal((false, false), StringToTuple2VariableInDictionary<string>("k:2,0")["k"]);
        Assert.Single(StringToDictionary5Tuple(";k:a,b,1,2,3;"));
    }

    [Fact]
    public void A_damaged_text_fails_as_a_format_error()
    {
        // Wrapped as functions so that each one throws inside its own assertion.
        Func<object>[] reads =
        [
            () => StringToDictionary<int, int>("1:5;"),
            () => StringToDictionary<int, int>("1:99999999999"),
            () => StringToDictionary<string, bool>("a:1"),
            () => StringToListTuple3Int("1:2"),
            () => StringToTuple2VariableInDictionary<string>("k:1"),
            () => StringToDictionary5Tuple("k:a,b,1,2,3;k:a,b,1,2,3"),
            () => StringToDicJson<string, int>("{"),
            () => StringToDicJson<string, int>("null"),
            () => Codec.Xml<ToyDataContainer>().Decode("<ToyDataContainer><toyDatas><ToyData><locked>many</locked></ToyData></toyDatas></ToyDataContainer>"),
            () => Codec.UnixSeconds.Decode("1E+30"),
        ];
        // Assert.Throws wants exactly this type, so a number too large for an int must not escape
        // as an OverflowException, nor may the valid JSON "null" pass as a missing dictionary.
        Assert.All(reads, read => Assert.Throws<FormatException>(read));
    }

    [Fact]
    public void Records_are_saved_as_json_by_their_fields()
    {
        var span = new Span { start = new DateTime(2027, 3, 10, 9, 0, 0, DateTimeKind.Utc), days = 3, share = 0.1f };

        string json = DicToStringJson(new Dictionary<int, Span> { [7] = span });

        Assert.Equal("""{"7":{"start":"2027-03-10T09:00:00Z","days":3.0,"share":0.1}}""", json);
        // DateTime equality ignores the kind, so it is the "Z" in the text above that shows the
        // time is kept as UTC.
        Assert.Equal(span, StringToDicJson<int, Span>(json)[7]);
    }

    /// <summary>
    /// Holds public fields and no properties, which a JSON serializer has to be told to include;
    /// record equality compares these fields by value.
    /// </summary>
    public sealed record Span
    {
        public DateTime start;
        public double days;
        public float share;
    }
}
