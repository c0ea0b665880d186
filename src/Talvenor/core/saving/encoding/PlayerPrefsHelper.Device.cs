/*
 * Reads and writes lists and dictionaries as text, one key of the current device store per
 * collection. A getter fetches the text and hands it to a decoder of this class; a setter encodes
 * the whole collection and replaces the stored text, so a change to a returned collection lasts
 * only once it is set again. The generic dictionary getters go through Unless, while the
 * fixed-type members rely mainly on GetFixed and SetFixed, and the two groups treat a default text
 * and a null dictionary differently. A key has to be read with the getter that matches its setter,
 * because the text does not say which form it has.
 */
using static Talvenor.SaveText;
using FiveFields = (string, string, int, int, int);
using FourFields = (string, int, double, double);

namespace Talvenor;

// The same forms straight in the device store, outside the cloud copy.
public static partial class PlayerPrefsHelper
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so a call works on whichever store is current
    /// at that moment.
    /// </summary>
    static DeviceStore Device => DeviceStore.Current;

    /// <summary>Here and in <see cref="GetDictionaryList"/> the default text only marks absence: it is never decoded.</summary>
    public static Dictionary<K, V> GetDictionary<K, V>(string key, string defaultValue = "") where K : notnull =>
        StringToDictionary<K, V>(Unless(key, defaultValue));

    /// <summary>
    /// A null dictionary still reaches the encoder and the result replaces the stored text, whereas
    /// SetFixed leaves the key alone.
    /// </summary>
    public static void SetDictionary<K, V>(string key, Dictionary<K, V>? values) where K : notnull =>
        Device.SetString(key, DictionaryToString(values));

    public static Dictionary<K, List<V>> GetDictionaryList<K, V>(string key, string defaultValue = "") where K : notnull =>
        StringToDictionaryList<K, V>(Unless(key, defaultValue));

    public static void SetDictionaryList<K, V>(string key, Dictionary<K, List<V>>? values) where K : notnull =>
        Device.SetString(key, DictionaryListToString(values));

    /// <summary>
    /// The default is decoded just like stored text, so a default of "1,2" gives an int list of 1
    /// and 2 when the key is missing.
    /// </summary>
    public static List<T> GetList<T>(string key, string defaultValue = "") =>
        StringToList<T>(Device.GetString(key, defaultValue));

    /// <summary>
    /// Null is written as an empty list, so the items stored before are gone afterwards.
    /// </summary>
    public static void SetList<T>(string key, List<T>? values) => Device.SetString(key, ListToString(values ?? []));

    /// <summary>Unlike <see cref="GetList"/>, keeps empty items.</summary>
    public static List<string> GetListString(string key, string defaultValue = "") =>
        ReadItems<string>(Device.GetString(key, defaultValue));

    /// <summary>
    /// The text is the same as that of SetList; the choice of reader decides whether empty items
    /// survive.
    /// </summary>
    public static void SetListString(string key, List<string> values) => SetList(key, values);

    public static List<(int, int, int)> GetListTuple3Int(string key, string defaultValue = "") =>
        StringToListTuple3Int(Device.GetString(key, defaultValue));

    public static void SetListTuple3Int(string key, List<(int, int, int)> values) =>
        Device.SetString(key, ListTuple3IntToString(values));

    // The fixed-type members decode the default text, refuse a repeated key and store nothing for a missing dictionary.
    public static Dictionary<string, int> GetDictionary(string place, string defaultValue = "") =>
        GetFixed<string, int>(place, defaultValue);

    public static Dictionary<int, int> GetDictionaryInt(string place, string defaultValue = "") =>
        GetFixed<int, int>(place, defaultValue);

    public static Dictionary<int, float> GetDictionaryFloat(string place, string defaultValue = "") =>
        GetFixed<int, float>(place, defaultValue);

    public static Dictionary<int, string> GetDictionaryIntString(string place, string defaultValue = "") =>
        GetFixed<int, string>(place, defaultValue);

    public static Dictionary<int, double> GetDictionaryIntDouble(string place, string defaultValue = "") =>
        GetFixed<int, double>(place, defaultValue);

    /// <summary>
    /// Needs no GetFixed, since the decoder it calls already passes Entries.UniqueKeys.
    /// </summary>
    public static Dictionary<string, (List<string>, double)> GetDictionaryTupleList(string place, string defaultValue = "") =>
        StringToTupleListAnd1VariableInDictionary<string, string, double>(Device.GetString(place, defaultValue));

    /// <summary>
    /// StringToTupleListAnd2VariableInDictionary parses the same form without Entries.UniqueKeys,
    /// so the value reader goes to GetFixed, which adds that flag.
    /// </summary>
    public static Dictionary<string, (List<string>, string, double)> GetDictionaryList2Tuple(
        string place, string defaultValue = "") =>
        GetFixed<string, (List<string>, string, double)>(place, defaultValue, ListAndTwoValues<string, string, double>());

    /// <summary>
    /// Calls its decoder directly because that one combines UniqueKeys with SkipEmpty, while
    /// GetFixed passes UniqueKeys alone. The first type argument is the key, the other four are the
    /// fields.
    /// </summary>
    public static Dictionary<string, FourFields> GetDictionary4Tuple(string place, string defaultValue = "") =>
        StringToTuple4VariableInDictionary<string, string, int, double, double>(Device.GetString(place, defaultValue));

    public static Dictionary<string, FiveFields> GetDictionary5Tuple(string place, string defaultValue = "") =>
        StringToDictionary5Tuple(Device.GetString(place, defaultValue));

    /// <summary>
    /// A call without type arguments on a Dictionary&lt;string, int&gt; binds here and not to the
    /// generic overload, so null then keeps the stored text; SetDictionary&lt;string, int&gt; with
    /// null overwrites it.
    /// </summary>
    public static void SetDictionary(string place, Dictionary<string, int>? dic) => SetFixed(place, dic, DictionaryToString);

    public static void SetDictionaryInt(string place, Dictionary<int, int>? dic) => SetFixed(place, dic, DictionaryToString);

    public static void SetDictionaryFloat(string place, Dictionary<int, float>? dic) => SetFixed(place, dic, DictionaryToString);

    public static void SetDictionaryIntString(string place, Dictionary<int, string>? dic) =>
        SetFixed(place, dic, DictionaryToString);

    public static void SetDictionaryIntDouble(string place, Dictionary<int, double>? dic) =>
        SetFixed(place, dic, DictionaryToString);

    public static void SetDictionaryTupleList(string place, Dictionary<string, (List<string>, double)>? dic) =>
        SetFixed(place, dic, TupleListAnd1VariableInDictionaryToString);

    public static void SetDictionaryList2Tuple(string place, Dictionary<string, (List<string>, string, double)>? dic) =>
        SetFixed(place, dic, TupleListAnd2VariableInDictionaryToString);

    public static void SetDictionary4Tuple(string place, Dictionary<string, FourFields>? dic) =>
        SetFixed(place, dic, Tuple4VariableInDictionaryToString);

    public static void SetDictionary5Tuple(string place, Dictionary<string, FiveFields>? dic) =>
        SetFixed(place, dic, Dictionary5TupleToString);

    /// <summary>
    /// Stored text equal to the marker is turned into empty text before decoding. With the marker
    /// "a:1;", a key that holds exactly "a:1;" therefore reads as empty, and "a:2;" is passed on
    /// unchanged.
    /// </summary>
    static string Unless(string key, string marker) => Device.GetString(key) is var text && text != marker ? text : "";

    /// <summary>
    /// Values are parsed with Read unless the caller supplies a reader for a compound value. The
    /// default text takes the same path as stored text, so it must be in valid form and free of
    /// repeated keys.
    /// </summary>
    static Dictionary<K, V> GetFixed<K, V>(string place, string defaultValue, Func<string, V>? readValue = null)
        where K : notnull =>
        ReadMap<K, V>(Device.GetString(place, defaultValue), readValue ?? Read<V>, Entries.UniqueKeys);

    static void SetFixed<T>(string place, T? dic, Func<T, string> write) where T : class
    {
        // Null means no change: a key holding "a:1;" keeps it. An empty dictionary is not null and
        // does replace the text.
        if (dic is not null) Device.SetString(place, write(dic));
    }
}
