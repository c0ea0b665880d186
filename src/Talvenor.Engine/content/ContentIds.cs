using System.Collections.Concurrent;

namespace Talvenor.Engine;

/// <summary>The ids that loaded files declare and refer to. Files load in any order, so references are verified last.</summary>
public sealed class ContentIds
{
    readonly ConcurrentDictionary<(string Kind, string Id), Declared> m_declared = new();

    // Places, not nodes: a node holds on to its whole file.
    readonly ConcurrentDictionary<(string Kind, string Id), string> m_references = new();

    /// <summary>Lets a tool see each value as it is read, with the member that gets it ("Type.camelCaseName").</summary>
    public event Action<string, ContentNode>? MemberRead;

    public IEnumerable<ContentException> Missing => m_references
        .Where(reference => !m_declared.ContainsKey(reference.Key))
        .Select(reference => new ContentException(reference.Value, $"there is no {reference.Key.Kind} \"{reference.Key.Id}\""))
        .OrderBy(error => error.Place, StringComparer.Ordinal);

    public void Declare(string kind, ContentNode id)
    {
        var first = m_declared.GetOrAdd((kind, id.Text), static (_, node) => new Declared(node), id);
        if (first.Node == id) return;
        if (first.Node == null && first.Place == id.Place)
        {
            first.Node = id;
            return;
        }
        throw id.Error($"the {kind} id \"{id.Text}\" is already used at {first.Place}");
    }

    public void Refer(string kind, ContentNode id)
    {
        if (!m_references.ContainsKey((kind, id.Text))) m_references.TryAdd((kind, id.Text), id.Place);
    }

    internal void Note(string member, ContentNode value) => MemberRead?.Invoke(member, value);

    /// <summary>Call when all files are loaded: stops on the first <see cref="RefersToAttribute"/> that names nothing.</summary>
    public void Verify()
    {
        if (Missing.FirstOrDefault() is { } error) throw error;
    }

    /// <summary>Lets go of the nodes of a finished load, so that their files can go too.</summary>
    internal void LetGo()
    {
        foreach (var declared in m_declared.Values) declared.Node = null;
    }

    /// <summary>
    /// The node tells a second declaration in one load from the first, as rows of a table share a place. Once it is let
    /// go, the place tells the same file read again from another that takes the id.
    /// </summary>
    sealed class Declared(ContentNode node)
    {
        public ContentNode? Node = node;
        public readonly string Place = node.Place;
    }
}
