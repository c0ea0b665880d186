namespace Talvenor;

/// <summary>Reuses nodes of one kind. A node comes out without a parent, so it can be set up before it is shown.</summary>
public sealed class ObjectPool<T>(Func<T> create) where T : Node
{
    readonly Stack<T> m_free = [];
    readonly List<T> m_activeObjects = [];

    /// <summary>The nodes taken and not yet returned, oldest first.</summary>
    public IReadOnlyList<T> ActiveObjects => m_activeObjects;

    public T Get()
    {
        T? item;
        while (m_free.TryPop(out item) && item.IsGone) { }
        item ??= create();
        item.Active = true;
        m_activeObjects.RemoveAll(static taken => taken.IsGone);
        m_activeObjects.Add(item);
        return item;
    }

    /// <summary>Takes a node out of the scene and ends its tweens. One that is not out of this pool is left alone.</summary>
    public void Release(T? item)
    {
        if (item is null || !RemoveActive(item) || item.IsGone) return;
        item.KillTweens();
        item.Active = false;
        item.SetParent(null);
        m_free.Push(item);
    }

    // The first by reference, as the list's own search found it: that asked each node's Equals through a virtual call,
    // read from memory that the frame's fill had left cold.
    bool RemoveActive(T item)
    {
        for (int i = 0; i < m_activeObjects.Count; i++)
        {
            if (!ReferenceEquals(m_activeObjects[i], item)) continue;
            m_activeObjects.RemoveAt(i);
            return true;
        }
        return false;
    }

    public void ReleaseAll()
    {
        while (m_activeObjects.Count > 0) Release(m_activeObjects[^1]);
    }

    /// <summary>Destroys the nodes that wait to be used again.</summary>
    public void Trim()
    {
        while (m_free.TryPop(out var item)) item.Destroy();
    }

    /// <summary>Destroys every node, free or in use.</summary>
    public void Clear()
    {
        T[] all = [.. m_free, .. m_activeObjects];
        m_free.Clear();
        m_activeObjects.Clear();
        foreach (var item in all) item.Destroy();
    }
}
