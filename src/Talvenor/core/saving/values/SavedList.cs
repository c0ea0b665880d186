/*
 * Lets callers use a saved value as a list: reads go to the live decoded list, and changes encode
 * and write the whole list again.
 */
using System.Collections;

namespace Talvenor;

/// <summary>A saved list, a,b,c, whose every change is written through.</summary>
public sealed class SavedList<T>(string key, SavePlace place = SavePlace.Store)
    : Saved<List<T>>(key, new(PlayerPrefsHelper.StringToList<T>, PlayerPrefsHelper.ListToString), place), IReadOnlyList<T>
{
    public int Count => Value.Count;

    public T this[int index]
    {
        get => Value[index];
        set => Edit(list => list[index] = value);
    }

    public bool Contains(T item) => Value.Contains(item);

    public int IndexOf(T item) => Value.IndexOf(item);

    public void Add(T item) => Edit(list => list.Add(item));

    public void Remove(T item)
    {
        // Only the first match goes; without one, nothing is written.
        if (Value.Remove(item)) Save();
    }

    public void Clear() => Value = [];

    /// <summary>
    /// Walks the live list, so an Add inside a foreach makes its next step throw.
    /// </summary>
    public IEnumerator<T> GetEnumerator() => Value.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
