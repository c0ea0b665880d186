namespace Talvenor;

/// <summary>
/// The balance of one season resource. It counts to the new amount only when the hub asks it to, so a gain whose icons are
/// still flying does not show before they land.
/// </summary>
public sealed class EventLOResourceDisplay : Widget
{
    static readonly List<EventLOResourceDisplay> m_shown = [];

    readonly EventResourceType m_resourceType;
    readonly Event m_tween = new();
    readonly BalanceCounter m_counter;

    /// <param name="minChar">1 writes amounts out up to 999,999.</param>
    public EventLOResourceDisplay(EventResourceType resourceType, float width = 250, int minChar = 0)
    {
        m_resourceType = resourceType;
        m_counter = Add(new BalanceCounter(null, () => ModeEventModel.GetResource(resourceType), m_tween, minChar, width));
        Name = "season-resource";
    }

    /// <summary>The counter where this resource's icons land, the last one shown.</summary>
    public static Node? Shown(EventResourceType type) => m_shown.FindLast(display => display.m_resourceType == type)?.m_counter.Icon;

    protected override void OnShown()
    {
        var icon = ModeEventModel.currentConfig?.GetResource(m_resourceType)?.icon;
        (m_counter.Icon.Sprite, m_counter.Icon.Active) = (icon, icon is not null);
        WhileShown(ModeEventController.tweenResourceDisplayEvent, type =>
        {
            if (type == m_resourceType) m_tween.Raise();
        });
        m_shown.Add(this);
    }

    protected override void OnHidden() => m_shown.Remove(this);
}
