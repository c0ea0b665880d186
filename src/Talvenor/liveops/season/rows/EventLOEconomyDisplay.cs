namespace Talvenor;

/// <summary>
/// The season's coin counter, and the icons of the season's gains that fly to their counters. It listens only while shown,
/// and calls a flight's callback when its first icon lands.
/// </summary>
public sealed class EventLOEconomyDisplay : Widget, ISeasonScreenPart
{
    readonly FlyingIcons m_icons;

    /// <param name="icons">The layer that the icons fly in.</param>
    public EventLOEconomyDisplay(FlyingIcons icons) : base("season-economy")
    {
        m_icons = icons;
        coin = Add(new BalanceCounter(null, shownCoins).Named("coin"));
        this.Size(coin.Width, coin.Height);
    }

    public BalanceCounter coin { get; }

    /// <summary>What the season's coin counter shows, which the season's prices follow.</summary>
    public static ShownBalance shownCoins { get; } =
        new(() => coinBalance?.balance() ?? 0, ModeEventController.updateTotalCoinEvent);

    static EventLOEconomyConfig config => LiveOpsModel.config.economyDisplay;

    static DataSetBalance? coinBalance => (ModeEventModel.dataSet as IDataSet)?.GetBalance(EventResourceType.Coin);

    /// <summary>At each entry: the season's coin icon and balance.</summary>
    public void Init()
    {
        coin.Icon.Sprite = coinBalance?.icon;
        // Shown again, it reads the season's balance.
        coin.Active = false;
        coin.Active = true;
        shownCoins.Settle();
    }

    protected override void OnShown() => WhileShown(ModeEventController.updateResourceUiEvent, Fly);

    /// <summary>How many icons a gain flies: coins a few, another resource one each up to 3, else a few.</summary>
    public static int CountIcons(EventResourceType type, double value)
    {
        if (type == EventResourceType.Coin) return (int)Rng.Range(config.coinAmountRange.X, config.coinAmountRange.Y);
        int count = (int)value;
        return count >= 4 ? (int)Rng.Range(config.amountRange.X, config.amountRange.Y) : count;
    }

    void Fly(EventResourceType type, Vector2 startPosition, double value, Action? callBack)
    {
        if (config.GetConfig(type) is not { } settings) return;
        int count = CountIcons(type, value);
        var icon = ModeEventModel.currentConfig?.GetResource(type)?.icon;
        var end = Destination(type).WorldPosition;
        for (int i = 0; i < count; i++)
        {
            float seconds = Rng.Range(config.flyTime.X, config.flyTime.Y);
            var spread = startPosition + Rng.InsideUnitCircle * config.positionRadius;
            m_icons.Launch(new(icon, config.iconSize, startPosition, spread, end, seconds, seconds, settings.audioClip.Name, true),
                i == 0 ? callBack : null);
        }
    }

    Node Destination(EventResourceType type) =>
        type == EventResourceType.Coin ? coin.Icon
        : EventLOResourceDisplay.Shown(type) ?? coin.Icon;
}
