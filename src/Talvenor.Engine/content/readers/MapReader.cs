/*
 * Builds a dictionary from a record node: each field's name becomes a node for the key type's
 * reader, and the field itself goes to the value type's reader.
 */
using System.Collections;
using System.Globalization;

namespace Talvenor.Engine;

/// <summary>Dictionaries keyed by text, enum or number.</summary>
sealed class MapReader(Type keyType, Type valueType) : ValueReader
{
    readonly Type m_map = typeof(Dictionary<,>).MakeGenericType(keyType, valueType);

    public override object? Read(ContentNode node, ContentIds ids, ContentCheckAttribute[] checks)
    {
        var (keys, values) = (For(keyType), For(valueType));
        var map = (IDictionary)Activator.CreateInstance(m_map)!;
        foreach (var entry in node.Expect(ContentKind.Record).Children)
        {
            // Under int keys the name "3" becomes a number node of 3; other names stay text.
            var key = keys is ScalarReader { Kind: ContentKind.Number }
                && double.TryParse(entry.Name, CultureInfo.InvariantCulture, out double number)
                ? entry.Derive(ContentKind.Number, entry.Name, number)
                : entry.Derive(ContentKind.Text, entry.Name);
            // A later equal key replaces the earlier one, as "1" and "1.0" do under int keys. The
            // checks apply to values only.
            map[keys.Read(key, ids, [])!] = values.Read(entry, ids, checks);
        }
        return map;
    }
}
