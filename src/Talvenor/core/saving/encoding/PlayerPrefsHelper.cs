using System.Globalization;
using System.Runtime.CompilerServices;
using static Talvenor.SaveText;

namespace Talvenor;

/// <summary>
/// Turns collections into one saved text and back. ";" parts entries, ":" a key from its value, "," items and fields,
/// "#" sub-fields. Nothing is escaped, so only identifiers, numbers and flags belong in these texts.
/// A reader that meets a damaged text throws <see cref="FormatException"/>; <see cref="Saved{T}"/> recovers from it.
/// </summary>
public static partial class PlayerPrefsHelper
{
    /// <summary>How a form treats untidy entries.</summary>
    [Flags]
    enum Entries
    {
        FirstKeyWins = 0,
        UniqueKeys = 1,
        SkipEmpty = 2,
    }

    /// <summary>k:v;k:v</summary>
    public static string DictionaryToString<K, V>(Dictionary<K, V>? values) where K : notnull => WriteMap(values, Write);

    public static Dictionary<K, V> StringToDictionary<K, V>(string? valueString) where K : notnull =>
        ReadMap<K, V>(valueString, Read<V>);

    /// <summary>a,b,c</summary>
    public static string ListToString<T>(List<T> objects) => string.Join(',', objects.Select(Write));

    /// <summary>Reads up to the first empty item.</summary>
    public static List<T> StringToList<T>(string? strValue) =>
        [.. Pieces(strValue, ',').TakeWhile(piece => piece.Length > 0).Select(Read<T>)];

    /// <summary>a:b</summary>
    public static string Tuple2VariableToString<T1, T2>((T1, T2) objects) => $"{Write(objects.Item1)}:{Write(objects.Item2)}";

    public static (T1, T2) StringToTuple2Variable<T1, T2>(string? valueString)
    {
        if (string.IsNullOrEmpty(valueString)) return default;
        var parts = Fields(valueString, ':', 2);
        return (Read<T1>(parts[0]), Read<T2>(parts[1]));
    }

    /// <summary>a:b:c</summary>
    public static string Tuple3Variable<T1, T2, T3>((T1, T2, T3) objects) =>
        $"{Write(objects.Item1)}:{Write(objects.Item2)}:{Write(objects.Item3)}";

    public static (T1, T2, T3) StringToTuple3Variable<T1, T2, T3>(string? valueString) =>
        string.IsNullOrEmpty(valueString) ? default : ReadTriple<T1, T2, T3>(valueString);

    /// <summary>a:b:c;a:b:c</summary>
    public static string ListTuple3IntToString(List<(int, int, int)> values) => string.Join(';', values.Select(Tuple3Variable));

    public static List<(int, int, int)> StringToListTuple3Int(string? strValue) =>
        [.. Pieces(strValue, ';').Select(ReadTriple<int, int, int>)];

    static (T1, T2, T3) ReadTriple<T1, T2, T3>(string text)
    {
        var parts = Fields(text, ':', 3);
        return (Read<T1>(parts[0]), Read<T2>(parts[1]), Read<T3>(parts[2]));
    }

    // A map is written anew at each change, such as a kill's quest counts: written straight into one text, it makes no
    // query, closure or text for each entry.
    static string WriteMap<K, V>(Dictionary<K, V>? map, Func<V, string> writeValue, char between = ';', char afterKey = ':')
        where K : notnull
    {
        if (map is null || map.Count == 0) return "";
        var text = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[256]);
        bool first = true;
        foreach (var (key, value) in map)
        {
            if (!first) text.AppendFormatted(between);
            first = false;
            text.AppendFormatted(Write(key));
            text.AppendFormatted(afterKey);
            text.AppendFormatted(writeValue(value));
        }
        return text.ToStringAndClear();
    }

    static Dictionary<K, V> ReadMap<K, V>(
        string? text, Func<string, V> readValue, Entries rules = Entries.FirstKeyWins, char between = ';', char afterKey = ':')
        where K : notnull
    {
        var map = new Dictionary<K, V>();
        foreach (string entry in Pieces(text, between))
        {
            if (entry.Length == 0 && rules.HasFlag(Entries.SkipEmpty)) continue;
            var parts = Fields(entry, afterKey, 2);
            if (!map.TryAdd(Read<K>(parts[0]), readValue(parts[1])) && rules.HasFlag(Entries.UniqueKeys))
                throw new FormatException($"The key '{parts[0]}' occurs twice.");
        }
        return map;
    }

    static string[] Pieces(string? text, char separator) => string.IsNullOrEmpty(text) ? [] : text.Split(separator);

    /// <summary>At least <paramref name="count"/> parts; readers ignore any beyond those.</summary>
    static string[] Fields(string text, char separator, int count)
    {
        var parts = text.Split(separator);
        return parts.Length >= count ? parts : throw new FormatException($"'{text}' has fewer than {count} parts.");
    }
}
