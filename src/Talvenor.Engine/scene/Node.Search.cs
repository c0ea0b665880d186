namespace Talvenor.Engine;

public partial class Node
{
    /// <summary>This node as a T, or else its first component that is one. T may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self) return self;
        if (m_components is null) return null;
        foreach (var component in m_components)
            if (component is T match) return match;
        return null;
    }

    /// <summary>The nearest T here or above.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first T here or below, depth first. It stops there and gathers nothing, as some ask in every frame.</summary>
    public T? Find<T>(bool includeHidden = false) where T : class => Get<T>() ?? FindBelow<T>(includeHidden);

    T? FindBelow<T>(bool includeHidden) where T : class
    {
        foreach (var child in m_children)
        {
            if (!child.Active && !includeHidden) continue;
            if ((child.Get<T>() ?? child.FindBelow<T>(includeHidden)) is { } found) return found;
        }
        return null;
    }

    public IEnumerable<T> FindAll<T>(bool includeHidden = false) where T : class =>
        Descendants(includeHidden).Prepend(this).Select(static node => node.Get<T>()).OfType<T>();

    /// <summary>As <see cref="FindAll{T}(bool)"/>, into a list that the caller keeps, for a question asked in every frame.</summary>
    public void FindAll<T>(List<T> found, bool includeHidden = false) where T : class
    {
        found.Clear();
        if (Get<T>() is { } self) found.Add(self);
        GatherBelow(found, includeHidden);
    }

    void GatherBelow<T>(List<T> found, bool includeHidden) where T : class
    {
        foreach (var child in m_children)
        {
            if (!child.Active && !includeHidden) continue;
            if (child.Get<T>() is { } match) found.Add(match);
            child.GatherBelow(found, includeHidden);
        }
    }

    /// <summary>The first descendant of that name at any depth, hidden or not.</summary>
    public Node? FindByName(string name) => Descendants(includeHidden: true).FirstOrDefault(node => node.Name == name);

    /// <summary>A child by name, or a descendant by a path such as "panel/close".</summary>
    public Node? Child(string path)
    {
        var node = this;
        foreach (string name in path.Split('/')) node = node?.m_children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>Depth first, in draw order.</summary>
    public List<Node> Descendants(bool includeHidden = false)
    {
        List<Node> found = [];
        Visit(this);
        return found;

        void Visit(Node node)
        {
            foreach (var child in node.m_children)
            {
                if (!child.Active && !includeHidden) continue;
                found.Add(child);
                Visit(child);
            }
        }
    }
}
