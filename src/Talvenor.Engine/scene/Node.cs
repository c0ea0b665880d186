namespace Talvenor.Engine;

/// <summary>An object of the scene tree. Views and fighters derive from it; the sibling index is the draw order.</summary>
public partial class Node : Behaviour
{
    readonly List<Node> m_children = [];
    List<Component>? m_components;
    string? m_name;

    public Node() { }
    public Node(string name) => m_name = name;

    /// <summary>The type's name unless another is given.</summary>
    public string Name { get => m_name ?? GetType().Name; set => m_name = value; }

    public string? Tag { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => m_children;
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.m_children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { m_children: var siblings }) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.Redrawn();
            Parent.OnChildrenChanged();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;
    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Appends a child, which keeps its local place. Under a shown parent its hooks run inside this call.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        if (IsGone) return;
        if (parent is { IsGone: true }) throw new InvalidOperationException($"{Name} cannot join the destroyed {parent.Name}.");
        if (parent?.IsInside(this) == true) throw new InvalidOperationException($"{Name} cannot become its own descendant.");

        var place = keepWorldPlace ? WorldMatrix : default;
        Unlink();
        Parent = parent;
        parent?.m_children.Add(this);
        parent?.Reshaped();
        parent?.OnChildrenChanged();
        OnParentChanged();
        if (keepWorldPlace) TakeWorldPlace(place);
        SettleShown();
    }

    /// <summary>Whether this is the given node or one of its descendants.</summary>
    public bool IsInside(Node ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        (m_components ??= []).Add(component);
        component.RunCreated();
        component.RunShown();
        return component;
    }

    /// <summary>A child was added, removed or moved, or its own flag changed.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnParentChanged() { }

    internal void Forget(Component component) => m_components?.Remove(component);

    void Unlink()
    {
        Parent?.m_children.Remove(this);
        Parent?.Reshaped();
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    public override string ToString() => Path;
}
