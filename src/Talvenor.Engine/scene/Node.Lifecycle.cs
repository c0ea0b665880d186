namespace Talvenor.Engine;

public partial class Node
{
    // Hooks nest, so each pass borrows a list of its own.
    static readonly Stack<List<Behaviour>> m_spareLists = [];

    bool m_active = true;
    bool m_shown;
    bool m_built;
    bool m_activating;
    bool m_dying;

    /// <summary>The node's own flag. Hooks run inside the assignment.</summary>
    public bool Active
    {
        get => m_active;
        set
        {
            if (m_active == value || m_dying) return;
            m_active = value;
            Reshaped();
            Parent?.OnChildrenChanged();
            SettleShown();
        }
    }

    public sealed override bool IsShown => m_shown;

    /// <summary>Where a view adds its children: once, at the first activation, before any created hook.</summary>
    protected virtual void OnBuild() { }

    /// <summary>Hides and ends this node and all below it, at once. Safe from inside its own callbacks.</summary>
    public void Destroy()
    {
        if (m_dying) return;
        m_dying = true;
        m_active = false;
        SettleShown();

        // A hidden hook may destroy what is still waiting for its own, and that must not come after the end.
        if (IsLive) FinishHiding();
        while (m_children.Find(static child => !child.m_dying) is { } child) child.Destroy();
        IsGone = true;
        while (m_components is { Count: > 0 }) m_components[0].Destroy();
        RunDestroyed();
        Unlink();
    }

    public void DestroyChildren()
    {
        foreach (var child in m_children.ToArray()) child.Destroy();
    }

    internal void BecomeRoot() => m_shown = m_built = true;

    bool IsDue => m_active && Parent is { m_shown: true };

    void SettleShown()
    {
        bool due = IsDue;
        if (due == m_shown || m_activating) return;

        if (due)
        {
            // Building one view may switch on or add another that the walk has passed, or hide all of this again.
            m_activating = true;
            while (IsDue && BuildTree()) { }
            m_activating = false;
            if (!IsDue) return;
        }

        var changed = m_spareLists.TryPop(out var spare) ? spare : [];
        Mark(due, changed);
        if (due)
        {
            foreach (var behaviour in changed) behaviour.RunCreated();
            foreach (var behaviour in changed) behaviour.RunShown();
        }
        else
        {
            foreach (var behaviour in changed)
                if (!behaviour.IsShown) behaviour.RunHidden();
        }

        changed.Clear();
        m_spareLists.Push(changed);
    }

    /// <summary>Tells whether anything was still to be built.</summary>
    bool BuildTree()
    {
        bool builds = !m_built;
        m_built = true;
        if (builds) Log.Guard(static self => self.OnBuild(), this);
        for (int i = 0; i < m_children.Count; i++)
            if (m_children[i].m_active) builds |= m_children[i].BuildTree();
        return builds;
    }

    void FinishHiding()
    {
        foreach (var child in m_children.ToArray())
            if (child is { IsLive: true, m_shown: false }) child.FinishHiding();
        foreach (var component in m_components?.ToArray() ?? [])
            if (!component.IsShown) component.RunHidden();
        if (!m_shown) RunHidden();
    }

    /// <summary>Flips the whole subtree before any hook runs, and lists it children first.</summary>
    void Mark(bool shown, List<Behaviour> changed)
    {
        m_shown = shown;
        Reshaped();
        foreach (var child in m_children)
            if (child.m_active && child.m_shown != shown && !child.m_activating) child.Mark(shown, changed);
        if (m_components is not null)
            foreach (var component in m_components) changed.Add(component);
        changed.Add(this);
    }
}
