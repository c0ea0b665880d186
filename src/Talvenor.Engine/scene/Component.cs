namespace Talvenor.Engine;

/// <summary>Behaviour that can be attached to any node, and is shown, hidden and destroyed with it.</summary>
public abstract class Component : Behaviour
{
    Node? m_node;

    public Node Node
    {
        get => m_node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
        internal set => m_node = value;
    }

    public override bool IsShown => !IsGone && m_node is { IsShown: true };

    /// <summary>Ends this component and leaves its node as it is.</summary>
    public void Destroy()
    {
        if (IsGone) return;
        IsGone = true;
        m_node?.Forget(this);
        RunHidden();
        RunDestroyed();
    }
}
