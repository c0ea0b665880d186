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
            () => ModeEventModel.GetResource(type), ModeEventController.tweenResourceDisplayEvents[type])),
    ];
}
