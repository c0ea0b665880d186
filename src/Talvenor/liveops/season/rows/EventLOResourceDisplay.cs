namespace Talvenor;

/// <summary>
/// The balance of one season resource: the shared counter over a season's data set. It counts to the new amount only when
/// the hub asks it to, so a gain whose icons are still flying does not show before they land. Being of the season's kind of
/// resource, it can never be switched to one of the main game's.
/// </summary>
public sealed class EventLOResourceDisplay : ResourceDisplay<EventResourceType>
{
    static readonly List<EventLOResourceDisplay> m_shown = [];

    /// <param name="minChar">1 writes amounts out up to 999,999.</param>
    /// <param name="dataSet">The season whose balance it shows; none for the season last started, found each time it is shown.</param>
    public EventLOResourceDisplay(EventResourceType resourceType, float width = 250, int minChar = 0, IDataSet? dataSet = null)
        : base(resourceType, dataSet is null ? () => ModeEventModel.dataSet : () => dataSet, width, minChar) =>
        Name = "season-resource";

    /// <summary>The counter where this resource's icons land, the last one shown.</summary>
    public static Node? Shown(EventResourceType type) => m_shown.FindLast(display => display.resourceType == type)?.counter.Icon;

    protected override void OnShown()
    {
        base.OnShown();
        m_shown.Add(this);
    }

    protected override void OnHidden() => m_shown.Remove(this);
}
