namespace Talvenor;

public sealed partial class SeasonDataSet
{
    /// <summary>
    /// The season's coins and resources, each with the season's icon. A counter of one counts when the hub says so, once the
    /// icons of a gain have landed; the coin counter of the season's header also counts as coins are paid.
    /// </summary>
    public IReadOnlyList<DataSetBalance> balances => field ??=
    [
        .. Enum.GetValues<EventResourceType>().Select(type => new DataSetBalance(type, config.GetResource(type)?.icon,
            () => ModeEventModel.GetResource(type), ModeEventController.BalanceShownEvent(type))),
    ];
}

public static partial class ModeEventController
{
    static readonly Dictionary<EventResourceType, Event> m_balanceShown = [];

    /// <summary>The event on which a counter of the resource counts to its balance: <see cref="tweenResourceDisplayEvent"/> for that type.</summary>
    public static EventBase BalanceShownEvent(EventResourceType type)
    {
        if (m_balanceShown.Count == 0) tweenResourceDisplayEvent.Subscribe(shown => m_balanceShown.GetValueOrDefault(shown)?.Raise());
        return m_balanceShown.TryGetValue(type, out var found) ? found : m_balanceShown[type] = new Event();
    }
}
