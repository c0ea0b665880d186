/*
 * Reads each entry of a node into an array of the entry type, which is the result itself or is
 * handed to the constructor of the wanted collection.
 */
namespace Talvenor.Engine;

/// <summary>Arrays, lists and sets, written out or as a <see cref="Table"/>.</summary>
sealed class ListReader(Type type, Type entryType) : ValueReader
{
    /// <summary>
    /// Null means the array is the result; an interface such as IReadOnlyList&lt;int&gt; gets a
    /// List&lt;int&gt;.
    /// </summary>
    readonly Type? m_collection = type.IsArray ? null : type.IsInterface ? typeof(List<>).MakeGenericType(entryType) : type;

    public override object? Read(ContentNode node, ContentIds ids, ContentCheckAttribute[] checks)
    {
        var reader = For(entryType);
        var entries = Table.Entries(node, ofLists: reader is ListReader);
        var values = Array.CreateInstance(entryType, entries.Length);
        for (int i = 0; i < entries.Length; i++) values.SetValue(reader.Read(entries[i], ids, checks), i);
        // The brackets keep the array one argument; a bare string[] would be spread over the
        // constructor's parameters.
        return m_collection == null ? values : Activator.CreateInstance(m_collection, [values]);
    }
}
