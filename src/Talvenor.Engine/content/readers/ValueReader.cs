/*
 * Chooses and caches the reader for each type. Read<T> is the way in for a whole value, and
 * readers call For again for the types of their entries and members, so nested content is read by
 * a chain of readers. Create makes the choice, and Placed gives their errors a node.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Talvenor.Engine;

/// <summary>Turns content nodes into values of one type. Made once for each type, so reflection is paid once.</summary>
abstract class ValueReader
{
    static readonly ConcurrentDictionary<Type, ValueReader> m_readers = new();

    public static T Read<T>(ContentNode node, ContentIds ids) => (T)For(typeof(T)).Read(node, ids, [])!;

    /// <summary>
    /// Two threads may both run Create for a type, but one reader is kept and returned to both.
    /// </summary>
    public static ValueReader For(Type type) => m_readers.GetOrAdd(type, Create);

    public abstract object? Read(ContentNode node, ContentIds ids, ContentCheckAttribute[] checks);

    /// <summary>Gives a place to a complaint from a parser, constructor or validator, which knows none.</summary>
    protected static ContentException Placed(Exception e, ContentNode node) => e switch
    {
        TargetInvocationException { InnerException: { } inner } => Placed(inner, node),
        ContentException { Node: not null } placed => placed,
        _ => node.Error(e.Message, e),
    };

    static ValueReader Create(Type type)
    {
        // The order decides: a type that parses from text is a scalar even if it is generic, and
        // what nothing else claims is a record.
        if (Nullable.GetUnderlyingType(type) is { } inner) return new OptionalReader(For(inner));
        if (ScalarReader.TryCreate(type) is { } scalar) return scalar;
        if (type.IsSZArray) return new ListReader(type, type.GetElementType()!);
        // Being assignable from List or Dictionary also admits interfaces such as IEnumerable<T>
        // and IReadOnlyDictionary<K, V>.
        return type.GenericTypeArguments switch
        {
            [var entry] when type.IsAssignableFrom(typeof(List<>).MakeGenericType(entry)) => new ListReader(type, entry),
            [var entry] when type == typeof(HashSet<>).MakeGenericType(entry) => new ListReader(type, entry),
            [var key, var value] when type.IsAssignableFrom(typeof(Dictionary<,>).MakeGenericType(key, value)) =>
                new MapReader(key, value),
            _ => new RecordReader(type),
        };
    }

    /// <summary>
    /// A boxed int unboxes to int? as well, so the inner value needs no wrapping.
    /// </summary>
    sealed class OptionalReader(ValueReader inner) : ValueReader
    {
        public override object? Read(ContentNode node, ContentIds ids, ContentCheckAttribute[] checks) =>
            node.Kind == ContentKind.Null ? null : inner.Read(node, ids, checks);
    }
}
