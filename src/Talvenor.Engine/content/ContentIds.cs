using System.Collections.Concurrent;

namespace Talvenor.Engine;

/// <summary>The ids that loaded files declare and refer to. Files load in any order, so references are verified last.</summary>
public sealed class ContentIds
{
    readonly ConcurrentDictionary<(string Kind, string Id), ContentNode> m_declared = new();
    readonly ConcurrentDictionary<(string Kind, string Id), ContentNode> m_references = new();

    /// <summary>Lets a tool see each value as it is read, with the member that gets it ("Type.camelCaseName").</summary>
    public event Action<string, ContentNode>? MemberRead;

    public IEnumerable<ContentException> Missing => m_references
        .Where(reference => !m_declared.ContainsKey(reference.Key))
        .Select(reference => reference.Value.Error($"there is no {reference.Key.Kind} \"{reference.Key.Id}\""))
        .OrderBy(error => error.Place, StringComparer.Ordinal);

    public void Declare(string kind, ContentNode id)
    {
        var first = m_declared.GetOrAdd((kind, id.Text), id);
        if (first != id) throw id.Error($"the {kind} id \"{id.Text}\" is already used at {first.Place}");
    }

    public void Refer(string kind, ContentNode id) => m_references.TryAdd((kind, id.Text), id);

    internal void Note(string member, ContentNode value) => MemberRead?.Invoke(member, value);

    /// <summary>Call when all files are loaded: stops on the first <see cref="RefersToAttribute"/> that names nothing.</summary>
    public void Verify()
    {
        if (Missing.FirstOrDefault() is { } error) throw error;
    }
}
