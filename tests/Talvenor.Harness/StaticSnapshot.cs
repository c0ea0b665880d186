using System.Reflection;
using System.Runtime.CompilerServices;

namespace Talvenor.Harness;

/// <summary>
/// The first values of some types' static fields and of everything they reach. Restoring writes those values back into the
/// same objects: read-only fields cannot be replaced, since compiled code may have their references baked in.
/// </summary>
public sealed class StaticSnapshot
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Their objects change only inside, as caches do, and are costly to walk.
    static readonly string[] m_constantNamespaces =
    [
        "System.Reflection", "System.Globalization", "System.Text.RegularExpressions", "System.Text.Json", "System.Xml",
        "System.Collections.Frozen", "System.Collections.Immutable", "System.Buffers",
    ];

    readonly List<(object? Owner, FieldInfo Field, object? Value)> m_fields = [];
    readonly List<(Array Live, Array First)> m_arrays = [];
    readonly HashSet<object> m_seen = new(ReferenceEqualityComparer.Instance);
    readonly List<string> m_problems = [];

    /// <summary>Runs the types' initialisers and remembers what they made.</summary>
    /// <exception cref="HarnessException">Names every static that could not be put back.</exception>
    public StaticSnapshot(IEnumerable<Type> types)
    {
        // One initialiser may add to another type's list, so all of them run before anything is read.
        var ready = types.Where(type => !type.ContainsGenericParameters && StaticsOf(type).Any()).Where(Initialise).ToList();
        foreach (var field in ready.SelectMany(StaticsOf))
        {
            string name = $"{field.DeclaringType!.Name}.{field.Name}";
            if (field.IsDefined(typeof(ThreadStaticAttribute))) m_problems.Add($"{name} has a value for each thread");
            object? value = field.GetValue(null);
            if (!field.IsInitOnly) m_fields.Add((null, field, value));
            Visit(value, name);
        }
        if (m_problems.Count > 0)
            throw new HarnessException($"These statics cannot be reset between tests:\n  {string.Join("\n  ", m_problems)}");
    }

    /// <summary>Covers every type of the assembly, and each generic type once for each way in which it is used.</summary>
    public static StaticSnapshot Of(Assembly assembly)
    {
        var declared = assembly.GetTypes();
        var used = declared.SelectMany(Lineage).Concat(MentionedTypes(assembly).SelectMany(Lineage))
            .Where(type => type.Assembly == assembly && !type.ContainsGenericParameters).Distinct().ToList();
        var untraceable = declared.FirstOrDefault(type => type is { IsGenericType: true, IsAbstract: true, IsSealed: true }
            && StaticsOf(type).Any(field => !field.IsInitOnly)
            && !used.Any(use => use.IsGenericType && use.GetGenericTypeDefinition() == type));
        if (untraceable != null)
            throw new HarnessException($"The statics of {untraceable.Name} cannot be reset: keep them in a map by type.");
        return new StaticSnapshot(used);
    }

    public void Restore()
    {
        foreach (var (owner, field, value) in m_fields) field.SetValue(owner, value);
        foreach (var (live, first) in m_arrays) Array.Copy(first, live, first.Length);
    }

    static IEnumerable<Type> Lineage(Type type) => type.BaseType == null ? [type] : Lineage(type.BaseType).Append(type);

    // The compiler's own types hold only cached lambdas and constant data.
    static IEnumerable<FieldInfo> StaticsOf(Type type) => type.FullName?.Contains('<') == true ? []
        : type.GetFields(Declared | BindingFlags.Static).Where(field => !field.IsLiteral && !field.Name.StartsWith("<>"));

    /// <summary>Closed generic types that appear anywhere in the code, which reflection alone does not list.</summary>
    /// <remarks>
    /// The runtime calls a token out of range only past the table's last row. Reading the table's size from the file would
    /// load the framework's metadata reader, some 2 MB that no player's game holds, into every process that plays a game.
    /// </remarks>
    public static List<Type> MentionedTypes(Assembly assembly)
    {
        const int TypeSpec = 0x1B;
        List<Type> types = [];
        for (int row = 1; ; row++)
        {
            try
            {
                types.Add(assembly.ManifestModule.ResolveType(TypeSpec << 24 | row));
            }
            catch (ArgumentOutOfRangeException)
            {
                return types;
            }
            catch (ArgumentException)
            {
                // It has a type parameter in it.
            }
        }
    }

    static bool IsConstant(object value) =>
        value is string or MemberInfo or Pointer or Picture or Lock or System.Text.Encoding or TimeZoneInfo or ContentNode
        || value.GetType() is { IsPrimitive: true } or { IsEnum: true }
        || (value is not Array && m_constantNamespaces.Any(name => value.GetType().Namespace?.StartsWith(name) == true));

    bool Initialise(Type type)
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            return true;
        }
        catch (TypeInitializationException e)
        {
            m_problems.Add($"{type.Name} has an initialiser that fails before the game starts: {e.GetBaseException().Message}");
            return false;
        }
    }

    void Visit(object? value, string root)
    {
        if (value == null || IsConstant(value) || !m_seen.Add(value)) return;
        switch (value)
        {
            case Stream or WaitHandle or Task or Thread or Timer or World or System.Runtime.InteropServices.SafeHandle:
                m_problems.Add($"{root} holds a {value.GetType().Name}");
                break;
            case Delegate callback:
                foreach (var part in callback.GetInvocationList()) Visit(part.Target, root);
                break;
            case Array array:
                if (array.Length > 0) m_arrays.Add((array, (Array)array.Clone()));
                foreach (object? entry in array) Visit(entry, root);
                break;
            default:
                VisitFields(value, root);
                break;
        }
    }

    void VisitFields(object owner, string root)
    {
        foreach (var field in Lineage(owner.GetType()).SelectMany(type => type.GetFields(Declared | BindingFlags.Instance)))
        {
            object? value = field.GetValue(owner);

            // A struct is put back whole by whatever holds it.
            if (owner is not ValueType && !field.IsInitOnly) m_fields.Add((owner, field, value));
            Visit(value, root);
        }
    }
}
