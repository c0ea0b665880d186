namespace Talvenor;

/// <summary>
/// The balance of one season resource: the shared counter over the season's data set. It counts to the new amount only when
/// the hub asks it to, so a gain whose icons are still flying does not show before they land.
/// </summary>
public sealed class EventLOResourceDisplay : ResourceDisplay
{
    static readonly List<EventLOResourceDisplay> m_shown = [];

    readonly EventResourceType m_resourceType;

    /// <param name="minChar">1 writes amounts out up to 999,999.</param>
    public EventLOResourceDisplay(EventResourceType resourceType, float width = 250, int minChar = 0)
        : base(resourceType, () => ModeEventModel.dataSet, width, minChar)
    {
        m_resourceType = resourceType;
        Name = "season-resource";
    }

    /// <summary>The counter where this resource's icons land, the last one shown.</summary>
    public static Node? Shown(EventResourceType type) => m_shown.FindLast(display => display.m_resourceType == type)?.counter.Icon;

    protected override void OnShown()
    {
        base.OnShown();
        m_shown.Add(this);
    }

    protected override void OnHidden() => m_shown.Remove(this);
}
