/*
 * Converts dictionaries with compound values to a single text and back. A writer gives WriteMap a
 * function that renders one value, and the matching reader gives ReadMap one that parses it, built
 * by Record where the value has a fixed number of fields. The outer level uses ';' and ':', so the
 * values inside are divided by ',' and '#'. Writer and reader must change together, or text that
 * is already saved no longer reads back. The readers also differ in the Entries flags they pass,
 * and the JSON methods leave the form to SaveJson.
 */
using static Talvenor.SaveText;
using FiveFields = (string, string, int, int, int);

namespace Talvenor;

// Dictionaries whose values are collections or small records.
public static partial class PlayerPrefsHelper
{
    /// <summary>k:a,b,c;</summary>
    public static string DictionaryListToString<K, V>(Dictionary<K, List<V>>? values) where K : notnull =>
        WriteMap(values, ListToString);

    /// <summary>
    /// Items go through ReadItems, so empty ones are kept, as in GetListString.
    /// </summary>
    public static Dictionary<K, List<V>> StringToDictionaryList<K, V>(string? valueString) where K : notnull =>
        ReadMap<K, List<V>>(valueString, ReadItems<V>);

    /// <summary>k:k2#v,k3#w;</summary>
    public static string DictionaryInDictionaryToString<K, K2, V>(Dictionary<K, Dictionary<K2, V>> objects)
        where K : notnull where K2 : notnull =>
        WriteMap(objects, inner => WriteMap(inner, Write, ',', '#'));

    /// <summary>
    /// The inner separators must equal those of the writer and differ from the outer ones, because
    /// the outer split comes first. "1:2#3,4#5;" is cut to "2#3,4#5" under key 1, which then gives
    /// 2 to 3 and 4 to 5.
    /// </summary>
    public static Dictionary<K, Dictionary<K2, V>> StringToDictionaryInDictionary<K, K2, V>(string? valueString)
        where K : notnull where K2 : notnull =>
        ReadMap<K, Dictionary<K2, V>>(valueString, inner => ReadMap<K2, V>(inner, Read<V>, between: ',', afterKey: '#'));

    /// <summary>k:x#1#0,y#0#1;</summary>
    public static string ListTuple3VariableInDictionaryToString<K, T>(Dictionary<K, List<(T, bool, bool)>> objects)
        where K : notnull =>
        WriteMap(objects, list => string.Join(',', list.Select(x => $"{Write(x.Item1)}#{Bit(x.Item2)}#{Bit(x.Item3)}")));

    /// <summary>
    /// Splits twice: "x#1#0,y#0#1" is cut at the commas into two records, and "x#1#0" then becomes
    /// (x, true, false).
    /// </summary>
    public static Dictionary<K, List<(T, bool, bool)>> StringToListTuple3VariableInDictionary<K, T>(string? valueString)
        where K : notnull =>
        ReadMap<K, List<(T, bool, bool)>>(valueString, list =>
            [.. Pieces(list, ',').Select(Record('#', 3, f => (Read<T>(f[0]), ReadBit(f[1]), ReadBit(f[2]))))]);

    /// <summary>k:1,0;</summary>
    public static string Tuple2VariableInDictionaryToString<K>(Dictionary<K, (bool, bool)> objects) where K : notnull =>
        WriteMap(objects, flags => $"{Bit(flags.Item1)},{Bit(flags.Item2)}");

    public static Dictionary<K, (bool, bool)> StringToTuple2VariableInDictionary<K>(string? valueString) where K : notnull =>
        ReadMap<K, (bool, bool)>(valueString, Record(',', 2, f => (ReadBit(f[0]), ReadBit(f[1]))));

    /// <summary>k:a,b#v;</summary>
    public static string TupleListAnd1VariableInDictionaryToString<K, T1, T2>(Dictionary<K, (List<T1>, T2)> objects)
        where K : notnull =>
        WriteMap(objects, x => $"{ListToString(x.Item1)}#{Write(x.Item2)}");

    /// <summary>
    /// The list comes before '#' and keeps its own commas: "a,b#7" splits into "a,b" and "7",
    /// giving the items a and b with the value 7.
    /// </summary>
    public static Dictionary<K, (List<T1>, T2)> StringToTupleListAnd1VariableInDictionary<K, T1, T2>(string? valueString)
        where K : notnull =>
        ReadMap<K, (List<T1>, T2)>(valueString, Record('#', 2, f => (ReadItems<T1>(f[0]), Read<T2>(f[1]))), Entries.UniqueKeys);

    /// <summary>k:a,b#v#w;</summary>
    public static string TupleListAnd2VariableInDictionaryToString<K, T1, T2, T3>(Dictionary<K, (List<T1>, T2, T3)> objects)
        where K : notnull =>
        WriteMap(objects, x => $"{ListToString(x.Item1)}#{Write(x.Item2)}#{Write(x.Item3)}");

    /// <summary>
    /// Passes no Entries flags, unlike the reader for a list with one value;
    /// GetDictionaryList2Tuple is the way to the same form with unique keys.
    /// </summary>
    public static Dictionary<K, (List<T1>, T2, T3)> StringToTupleListAnd2VariableInDictionary<K, T1, T2, T3>(string? valueString)
        where K : notnull =>
        ReadMap<K, (List<T1>, T2, T3)>(valueString, ListAndTwoValues<T1, T2, T3>());

    /// <summary>k:a,b,c,d;</summary>
    public static string Tuple4VariableInDictionaryToString<K, T1, T2, T3, T4>(Dictionary<K, (T1, T2, T3, T4)> objects)
        where K : notnull =>
        WriteMap(objects, x => $"{Write(x.Item1)},{Write(x.Item2)},{Write(x.Item3)},{Write(x.Item4)}");

    /// <summary>
    /// The type arguments must follow the order used for writing, as the fields are told apart by
    /// position only.
    /// </summary>
    public static Dictionary<K, (T1, T2, T3, T4)> StringToTuple4VariableInDictionary<K, T1, T2, T3, T4>(string? valueString)
        where K : notnull =>
        ReadMap<K, (T1, T2, T3, T4)>(valueString,
            Record(',', 4, f => (Read<T1>(f[0]), Read<T2>(f[1]), Read<T3>(f[2]), Read<T4>(f[3]))),
            Entries.UniqueKeys | Entries.SkipEmpty);

    /// <summary>k:a,b,c,d,e;</summary>
    public static string Dictionary5TupleToString(Dictionary<string, FiveFields>? dic) =>
        WriteMap(dic, x => $"{x.Item1},{x.Item2},{Write(x.Item3)},{Write(x.Item4)},{Write(x.Item5)}");

    /// <summary>
    /// The first two fields are taken as they stand, mirroring the writer, which puts those strings
    /// in without Write. "k:a,b,1,2,3;" gives k the value (a, b, 1, 2, 3).
    /// </summary>
    public static Dictionary<string, FiveFields> StringToDictionary5Tuple(string? str) =>
        ReadMap<string, FiveFields>(str,
            Record(',', 5, f => (f[0], f[1], Read<int>(f[2]), Read<int>(f[3]), Read<int>(f[4]))),
            Entries.UniqueKeys | Entries.SkipEmpty);

    /// <summary>
    /// Null becomes empty text, while an empty dictionary is still written as JSON.
    /// </summary>
    public static string DicToStringJson<K, V>(Dictionary<K, V>? objects) where K : notnull =>
        objects is null ? "" : SaveJson.Write(objects);

    /// <summary>
    /// Uses the same SaveJson.Read as Codec.Json, whose contract is a fresh value for empty text
    /// and a FormatException for damaged text.
    /// </summary>
    public static Dictionary<K, V> StringToDicJson<K, V>(string? valueString) where K : notnull =>
        SaveJson.Read<Dictionary<K, V>>(valueString);

    /// <summary>
    /// The inner dictionary is simply the value type of DicToStringJson, so null is handled there.
    /// </summary>
    public static string DicDicToStringJson<K, K2, V>(Dictionary<K, Dictionary<K2, V>>? objects)
        where K : notnull where K2 : notnull => DicToStringJson(objects);

    public static Dictionary<K, Dictionary<K2, V>> StringToDicDicJson<K, K2, V>(string? valueString)
        where K : notnull where K2 : notnull => StringToDicJson<K, Dictionary<K2, V>>(valueString);

    /// <summary>
    /// Codec.Scalar writes its bools with this too, so a new form here would also change those
    /// saved flags.
    /// </summary>
    internal static string Bit(bool flag) => flag ? "1" : "0";

    /// <summary>
    /// Only the number 1 counts as true; 0 and any other number, such as 2, read as false.
    /// </summary>
    internal static bool ReadBit(string text) => Read<int>(text) == 1;

    /// <summary>
    /// The spread runs the query at once, so an item that fails to parse throws here and not when
    /// the list is first used.
    /// </summary>
    static List<T> ReadItems<T>(string text) => [.. Pieces(text, ',').Select(Read<T>)];

    /// <summary>
    /// Nothing is split until the returned function is called with a value's text. The count must
    /// cover the highest index that build uses: a build reading f[2] needs a count of 3.
    /// </summary>
    static Func<string, T> Record<T>(char separator, int count, Func<string[], T> build) =>
        text => build(Fields(text, separator, count));

    /// <summary>
    /// Shared with GetDictionaryList2Tuple so that both parse alike: "a,b#x#2" gives the items a
    /// and b, then x and 2.
    /// </summary>
    static Func<string, (List<T1>, T2, T3)> ListAndTwoValues<T1, T2, T3>() =>
        Record('#', 3, f => (ReadItems<T1>(f[0]), Read<T2>(f[1]), Read<T3>(f[2])));
}
