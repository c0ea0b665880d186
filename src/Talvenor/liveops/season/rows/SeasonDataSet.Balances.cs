namespace Talvenor;

public sealed partial class SeasonDataSet
{
    /// <summary>
    /// The season's coins and resources, each with the season's icon. A counter of one counts when the hub says so, once the
    /// icons of a gain have landed; the coin counter of the season's header also counts as coins are paid.
    /// </summary>
    public IReadOnlyList<DataSetBalance> balances => field ??= MakeBalances();

    // A loop, not a query: a select over the game's own enumeration is compiled as the season's first counter shows.
    List<DataSetBalance> MakeBalances()
    {
        var types = Enum.GetValues<EventResourceType>();
        var made = new List<DataSetBalance>(types.Length);
        foreach (var type in types)
            made.Add(new DataSetBalance(type, config.GetResource(type)?.icon, () => ModeEventModel.GetResource(type),
                ModeEventController.tweenResourceDisplayEvents[type]));
        return made;
    }
}
