using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Talvenor;

/// <summary>A saved dictionary whose every change is written through. A missing entry reads as <see cref="Missing"/>.</summary>
public sealed class SavedMap<K, V>(string key, Codec<Dictionary<K, V>> codec, SavePlace place = SavePlace.Store)
    : Saved<Dictionary<K, V>>(key, codec, place), IReadOnlyDictionary<K, V> where K : notnull
{
    /// <summary>In the plain form, k:v;k:v.</summary>
    public SavedMap(string key, SavePlace place = SavePlace.Store)
        : this(key, new(PlayerPrefsHelper.StringToDictionary<K, V>, PlayerPrefsHelper.DictionaryToString), place) { }

    /// <summary>In one of the nested forms of <see cref="PlayerPrefsHelper"/>, by its reader and writer.</summary>
    public SavedMap(string key, Func<string, Dictionary<K, V>> decode, Func<Dictionary<K, V>, string> encode)
        : this(key, new Codec<Dictionary<K, V>>(decode, encode)) { }

    public V Missing { get; init; } = typeof(V) == typeof(string) ? (V)(object)"" : default!;

    /// <summary>
    /// For entries that can decode and still be nonsense, such as a negative balance. One that fails this is dropped, so it
    /// reads as <see cref="Missing"/>, and the others are kept. A number that is not finite never holds.
    /// </summary>
    public Func<V, bool>? IsValidEntry { get; init; }

    protected override string? Mend(Dictionary<K, V> value)
    {
        // Counted by a loop first: a query over the map's pairs is compiled for each kind of map as it is first read.
        int nonsense = 0;
        foreach (var (_, held) in value)
            if (!MakesSense(held)) nonsense++;
        if (nonsense == 0) return null;
        var dropped = value.Where(pair => !MakesSense(pair.Value)).ToList();
        foreach (var (entry, _) in dropped) value.Remove(entry);
        return $"Entries that make no sense were dropped: {string.Join(", ", dropped.Take(5).Select(pair => $"{pair.Key} is {pair.Value}"))}"
            + (dropped.Count > 5 ? $" and {dropped.Count - 5} more." : ".");
    }

    bool MakesSense(V held) => !SaveText.IsNotFinite(held) && IsValidEntry?.Invoke(held) != false;

    public int Count => Value.Count;
    // The dictionary's own collections and enumerator: the battle walks some maps at every hit, and these cost nothing.
    public Dictionary<K, V>.KeyCollection Keys => Value.Keys;
    public Dictionary<K, V>.ValueCollection Values => Value.Values;
    IEnumerable<K> IReadOnlyDictionary<K, V>.Keys => Keys;
    IEnumerable<V> IReadOnlyDictionary<K, V>.Values => Values;

    public V this[K entry]
    {
        get => Value.TryGetValue(entry, out var value) ? value : Missing;
        set
        {
            Value[entry] = value;
            Save();
        }
    }

    public bool ContainsKey(K entry) => Value.ContainsKey(entry);

    public bool TryGetValue(K entry, [MaybeNullWhen(false)] out V value) => Value.TryGetValue(entry, out value);

    /// <summary>The entry, made first if there is none. Call <see cref="Saved{T}.Save"/> after changing it in place.</summary>
    public V GetOrAdd(K entry, Func<V> make) => Value.TryGetValue(entry, out var value) ? value : this[entry] = make();

    /// <summary>
    /// Keeps an entry only while <paramref name="held"/>: made once when it first holds, and left as it was made until it
    /// no longer does.
    /// </summary>
    public void Hold(K entry, bool held, Func<V> make)
    {
        if (held) GetOrAdd(entry, make);
        else Remove(entry);
    }

    public void Remove(K entry)
    {
        if (Value.Remove(entry)) Save();
    }

    public void Clear() => Value = [];

    /// <summary>Gives every existing entry this value.</summary>
    public void SetAll(V value) => Value = Value.Keys.ToDictionary(entry => entry, _ => value);

    /// <summary>Adds the entries that a new or an older save lacks.</summary>
    public void Fill(IEnumerable<K> entries, V value) => Edit(map =>
    {
        foreach (var entry in entries) map.TryAdd(entry, value);
    });

    public void Fill(IEnumerable<K> entries) => Fill(entries, Missing);

    public Dictionary<K, V>.Enumerator GetEnumerator() => Value.GetEnumerator();

    IEnumerator<KeyValuePair<K, V>> IEnumerable<KeyValuePair<K, V>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
