namespace Talvenor;

/// <summary>Flies the icons of a gain to its counter, and tells the caller when the first of them has arrived.</summary>
/// <param name="resources">
/// The only ones that it flies, for a season's screen, which listens only while it is shown; none for the main game's,
/// which flies every resource for as long as the scene lives.
/// </param>
public sealed class EconomyDisplay(FlyingIcons overField, FlyingIcons overPopups, IReadOnlyCollection<ResourceType>? resources = null)
    : Component
{
    const float SpreadSeconds = 0.3f, SpreadRadius = 90, GemFlightSeconds = 0.6f, FlightSeconds = 0.75f;
    const int MostIcons = 5, MostTicketIcons = 30;

    readonly Dictionary<ResourceType, (Node target, FlyingIcons? parent, string? clip)> m_targets = [];

    /// <summary>These fly one icon for each ticket.</summary>
    public static IReadOnlyList<ResourceType> ModeTickets { get; } =
    [
        ResourceType.BossRushTicket, ResourceType.GoldRushTicket, ResourceType.VillageRaidTicket, ResourceType.DwarvenKingTicket,
    ];

    /// <summary>Where a resource flies when the caller names no end.</summary>
    /// <param name="parent">The layer that its icons fly in, where it is not the one the request asks for.</param>
    /// <param name="clip">The sound of its landing, in place of the usual one.</param>
    public void AddTarget(ResourceType type, Node target, FlyingIcons? parent = null, string? clip = null) =>
        m_targets.TryAdd(type, (target, parent, clip));

    protected override void OnCreated()
    {
        if (resources is null) WhileAlive(GameController.updateResourceUiEvent, OnUpdateEconomy);
    }

    protected override void OnShown()
    {
        if (resources is not null) WhileShown(GameController.updateResourceUiEvent, OnUpdateEconomy);
    }

    void OnUpdateEconomy(ResourceFlight request)
    {
        if (resources is not null && !resources.Contains(request.resource)) return;
        bool high = request.currencyEffectPosition is CurrencyEffectPosition.Zone2 or CurrencyEffectPosition.All;
        var own = m_targets.TryGetValue(request.resource, out var found) ? found : default;
        var end = request.endPos ?? own.target?.WorldPosition;
        int count = high || end is not null ? CountIcons(request) : 0;
        if (count == 0) request.callBack?.Invoke();
        var layer = own.parent ?? (high ? overPopups : overField);
        for (int i = 0; i < count; i++)
        {
            var flight = Plan(request, end ?? Vector2.Zero, count);
            if (own.clip is not null) flight = flight with { sound = own.clip };
            layer.Launch(flight, i == 0 ? request.callBack : null);
        }
    }

    static int CountIcons(in ResourceFlight request) => request.resource switch
    {
        ResourceType.Coin => Rng.Range(3, 6),
        ResourceType.Gem => Rng.Range(4, 7),
        var type => (int)Math.Clamp(Math.Ceiling(request.value), 0, ModeTickets.Contains(type) ? MostTicketIcons : MostIcons),
    };

    static IconFlight Plan(in ResourceFlight request, Vector2 end, int count)
    {
        var icon = ConfigLoader.resourceConfig.GetIconResource(request.resource);
        var start = request.startPos ?? Vector2.Zero;
        var spread = count > 1 ? start + Rng.InsideUnitCircle * SpreadRadius : start;
        float coinStep = Rng.Range(0.5f, 1f);
        return request.resource switch
        {
            ResourceType.Coin => new(icon, 46, start, spread, end, coinStep, coinStep, GameConstant.AUDIO_COLLECT_COIN_GEM),
            ResourceType.Gem =>
                new(icon, 64, start, spread, end, SpreadSeconds, GemFlightSeconds, GameConstant.AUDIO_COLLECT_COIN_GEM, true),
            _ => new(icon, 84, start, spread, end, SpreadSeconds, FlightSeconds, "collect_ticket", true),
        };
    }
}
