/*
 * Builds objects by reflection. The constructor works out once which constructors and members
 * content can fill; Read then hands the node to a subclass's reader if "$type" names one, or makes
 * the object from a list through FromArguments or from a record through FromFields. The finished
 * object is checked for nulls and validated, and any failure leaves with a node attached.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Talvenor.Engine;

/// <summary>
/// Classes, structs and records: by field name, or as a list of constructor arguments (<c>[x, y]</c>, <c>["Gem", 50]</c>).
/// "$type" names a subclass.
/// </summary>
sealed class RecordReader : ValueReader
{
    const string TypeField = "$type";

    readonly Type m_type;
    readonly Dictionary<string, RecordMember> m_members = [];
    readonly (ConstructorInfo Constructor, RecordMember[] Parameters)[] m_constructors;
    readonly RecordMember[] m_required, m_neverNull;
    readonly ConcurrentDictionary<string, Type?> m_subclasses = new();
    readonly bool m_needsArguments;

    public RecordReader(Type type)
    {
        m_type = type;
        // Reflection cannot pass spans, so constructors that take them are left out. The longest
        // comes first and the shortest last, which the indexes 0 and ^1 below rely on.
        m_constructors = [.. type.GetConstructors()
            .Where(constructor => constructor.GetParameters().All(parameter => !parameter.ParameterType.IsByRefLike))
            .Select(constructor => (constructor, Array.ConvertAll(constructor.GetParameters(), RecordMember.Of)))
            .OrderByDescending(pair => pair.Item2.Length)];
        // False if there is no public constructor, as in a plain struct, or if one takes no
        // arguments; the object is then made empty and filled through Set.
        m_needsArguments = m_constructors.Length > 0 && m_constructors[^1].Parameters.Length > 0;

        // Parameters go in first, so TryAdd passes over a property of the same name: in a record
        // Point(int X, int Y), "x" is the parameter and is not set a second time.
        if (m_needsArguments)
            foreach (var parameter in m_constructors[0].Parameters) m_members.Add(parameter.Name, parameter);
        foreach (var member in RecordMember.AllOf(type)) m_members.TryAdd(member.Name, member);
        m_required = [.. m_members.Values.Where(member => member.IsRequired)];
        m_neverNull = [.. m_members.Values.Where(each => each is { AllowsNull: false, Type.IsValueType: false, Get: not null })];
    }

    public override object? Read(ContentNode node, ContentIds ids, ContentCheckAttribute[] checks)
    {
        // A "$type" that names this very type must go on below, or the reader would call itself
        // without end.
        if (node[TypeField] is { } name && name.Text != m_type.Name) return For(Subclass(name)).Read(node, ids, checks);
        if (m_type.IsAbstract) throw node.Error($"\"{TypeField}\" must say which kind of {m_type.Name} this is");
        // With a shortest constructor of one parameter, a bare 5 is read as [5].
        if (node.Kind == ContentKind.Number && m_constructors is [.., { Parameters.Length: 1 }])
            node = node.Derive(ContentKind.List, children: [node]);
        try
        {
            object value = node.Kind == ContentKind.List ? FromArguments(node, ids) : FromFields(node, ids);
            // Checked on the finished object, so a field left out of the content passes if its
            // initializer gave it a value.
            foreach (var member in m_neverNull)
                if (member.Get!(value) == null) throw node.Error($"\"{member.Name}\" is missing");
            (value as IValidated)?.Validate();
            return value;
        }
        catch (Exception e)
        {
            throw Placed(e, node);
        }
    }

    object FromArguments(ContentNode node, ContentIds ids)
    {
        int count = node.Children.Length;
        // Tries the shortest constructor first. Optional parameters come last, so looking at the
        // first one left out is enough: ["Gem", 50] fits (name, price, weight = 1) and takes the
        // default weight. An empty list fits none.
        for (int i = m_constructors.Length - 1; i >= 0 && count > 0; i--)
        {
            var (constructor, parameters) = m_constructors[i];
            if (count > parameters.Length || (count < parameters.Length && parameters[count].IsRequired)) continue;
            return constructor.Invoke([.. parameters.Select((p, at) => at < count ? p.Read(node.Children[at], ids) : p.Default)]);
        }
        throw node.Error($"a {m_type.Name} cannot be made of a list of {count}");
    }

    object FromFields(ContentNode node, ContentIds ids)
    {
        foreach (var field in node.Expect(ContentKind.Record).Children)
            if (field.Name != TypeField && !m_members.ContainsKey(field.Name!))
                throw field.Error($"unknown field \"{field.Name}\": {m_type.Name} has {string.Join(", ", m_members.Keys)}");
        foreach (var member in m_required)
            if (node[member.Name] == null) throw node.Error($"\"{member.Name}\" is missing");

        // A struct stays boxed in this variable, so that each Set changes the same copy.
        object value = m_needsArguments ? Construct(node, ids) : Activator.CreateInstance(m_type, nonPublic: true)!;
        foreach (var field in node.Children)
        {
            // Skips "$type" and the constructor parameters, which Construct has already read.
            if (!m_members.TryGetValue(field.Name!, out var member) || member.Set == null) continue;
            object? read = member.Read(field, ids);
            if (member.IsRequired && read is ICollection { Count: 0 }) throw field.Error("this table must not be empty");
            member.Set(value, read);
        }
        return value;
    }

    object Construct(ContentNode node, ContentIds ids)
    {
        var (constructor, parameters) = m_constructors[0];
        // Only optional parameters can be absent here, as FromFields has looked for the required
        // ones.
        return constructor.Invoke(Array.ConvertAll(parameters, p => node[p.Name] is { } field ? p.Read(field, ids) : p.Default));
    }

    /// <summary>
    /// Matches the bare type name within the base type's own assembly. A name that fails is
    /// remembered as null and throws again at each use.
    /// </summary>
    Type Subclass(ContentNode name) =>
        m_subclasses.GetOrAdd(name.Text, text => m_type.Assembly.GetTypes().FirstOrDefault(
            type => type.Name == text && type.IsAssignableTo(m_type)))
        ?? throw name.Error($"\"{name.Text}\" is no kind of {m_type.Name}");
}
