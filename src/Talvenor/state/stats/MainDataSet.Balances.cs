namespace Talvenor;

public sealed partial class MainDataSet
{
    /// <summary>
    /// Every resource of the wallet, with its icon. A counter of one counts when the hub says so, once the icons of a gain
    /// have landed; coins and gems count as they are paid. Made when a counter first asks, after the configuration has loaded.
    /// </summary>
    public IReadOnlyList<DataSetBalance> balances => field ??= [.. Enum.GetValues<ResourceType>().Select(Balance)];

    static DataSetBalance Balance(ResourceType type) => new(type, ConfigLoader.resourceConfig.GetIconResource(type),
        // The free observations of the day count as crystal balls.
        type == ResourceType.CrystalBall ? () => AstrologyModel.totalObservations : () => MainModel.GetResource(type),
        type switch
        {
            ResourceType.Coin => GameController.updateTotalCoinEvent,
            ResourceType.Gem => GameController.updateTotalGemEvent,
            _ => GameController.tweenResourceDisplayEvents[type],
        });
}
