/*
 * Describes one place in a type that content can fill, and reads a node into a value for it.
 * Constructor parameters come from Of and carry a default but no Get or Set; fields and properties
 * come from AllOf and carry both. RecordReader collects them by name when it is made, then calls
 * Read for each node and passes the value to a constructor or to Set.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Talvenor.Engine;

/// <summary>A field, property or constructor parameter that content can fill, under its camelCase name.</summary>
sealed class RecordMember
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly ContentCheckAttribute[] m_checks;
    readonly string m_fullName;
    /// <summary>
    /// Looked up at the first Read, not in the constructor: a type with a member of its own type
    /// would otherwise ask for its reader endlessly while that is still being made.
    /// </summary>
    ValueReader? m_reader;

    RecordMember(MemberInfo owner, string name, Type type, NullabilityInfo nullability, IEnumerable<Attribute> attributes)
    {
        Attribute[] all = [.. attributes];
        // "m_speed", "Speed" and "speed" all become "speed", so a constructor parameter and the
        // property it fills share one name.
        if (name.StartsWith("m_", StringComparison.Ordinal)) name = name[2..];
        name = char.ToLowerInvariant(name[0]) + name[1..];
        m_fullName = $"{owner.DeclaringType!.Name}.{name}";
        Name = all.OfType<JsonPropertyNameAttribute>().FirstOrDefault()?.Name ?? name;
        Type = type;
        // Code without nullability annotations gives Unknown, which counts as allowing null.
        AllowsNull = nullability.ReadState != NullabilityState.NotNull;
        IsRequired = all.Any(attribute => attribute is RequiredMemberAttribute or JsonRequiredAttribute);
        m_checks = [.. all.OfType<ContentCheckAttribute>()];
    }

    public string Name { get; }
    public Type Type { get; }
    public bool AllowsNull { get; }
    public bool IsRequired { get; private init; }
    public object? Default { get; private init; }
    public Func<object, object?>? Get { get; private init; }
    public Action<object, object?>? Set { get; private init; }

    /// <summary>
    /// The initializer runs after the constructor, so for a parameter the lack of a default decides
    /// IsRequired, not an attribute.
    /// </summary>
    public static RecordMember Of(ParameterInfo parameter) =>
        new(parameter.Member, parameter.Name!, parameter.ParameterType, new NullabilityInfoContext().Create(parameter),
            parameter.GetCustomAttributes())
        {
            IsRequired = !parameter.HasDefaultValue,
            Default = parameter.HasDefaultValue ? parameter.DefaultValue : null,
        };

    public static IEnumerable<RecordMember> AllOf(Type type)
    {
        var nullability = new NullabilityInfoContext();
        // Reflection on a subclass does not return its base's private fields, so each level is
        // asked for its own. The most derived comes first, and RecordReader keeps the first of a
        // name.
        for (var level = type; level != null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(Declared).Where(field => IsContent(field, field.IsPublic)))
                yield return new(field, field.Name, field.FieldType, nullability.Create(field), field.GetCustomAttributes())
                {
                    Get = field.GetValue,
                    Set = field.SetValue,
                };

            foreach (var property in level.GetProperties(Declared).Where(IsContent))
                yield return new(property, property.Name, property.PropertyType, nullability.Create(property),
                    property.GetCustomAttributes())
                {
                    Get = property.GetValue,
                    Set = property.SetValue,
                };
        }
    }

    public object? Read(ContentNode node, ContentIds ids)
    {
        ids.Note(m_fullName, node);
        // Where null is not allowed, the node goes on to the type's reader, which decides what to
        // make of it.
        if (node.Kind == ContentKind.Null && AllowsNull) return null;
        return (m_reader ??= ValueReader.For(Type)).Read(node, ids, m_checks);
    }

    /// <summary>
    /// The setter's access counts, not the getter's: a public property with a private setter needs
    /// JsonInclude.
    /// </summary>
    static bool IsContent(PropertyInfo property) =>
        property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0
        && IsContent(property, property.SetMethod!.IsPublic);

    static bool IsContent(MemberInfo member, bool isPublic) =>
        isPublic ? !member.IsDefined(typeof(JsonIgnoreAttribute)) : member.IsDefined(typeof(JsonIncludeAttribute));
}
