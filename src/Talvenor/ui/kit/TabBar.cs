namespace Talvenor;

/// <summary>A row of equally wide tabs, of which at most one is chosen. None is at first.</summary>
public sealed class TabBar : Row
{
    readonly Tab[] m_tabs;

    public TabBar(params Tab[] tabs) : base(6, tabs)
    {
        (Name, m_tabs) = ("tabs", tabs);
        var group = new ToggleGroup();
        foreach (var (index, tab) in tabs.Index())
            tab.InGroup(group).OnToggle(on => { if (on) Chosen.Raise(index); });
    }

    /// <summary>Another tab was chosen, by the player or by code.</summary>
    public Event<int> Chosen { get; } = new();

    public IReadOnlyList<Tab> Tabs => m_tabs;

    /// <summary>-1 while none is chosen.</summary>
    public int Index { get => Array.FindIndex(m_tabs, static tab => tab.IsOn); set => m_tabs[value].IsOn = true; }
}
