namespace Talvenor;

/// <summary>
/// Flies the icons of the main game's gains to their counters for as long as the scene lives, and tells the caller when
/// the first of them has arrived. A season's gains fly in its own display, over the same <see cref="FlyingIcons"/>.
/// </summary>
/// <param name="toCounters">Under the main interface: for the field's gains that fly to a counter at the top.</param>
public sealed class EconomyDisplay(FlyingIcons overField, FlyingIcons overPopups, FlyingIcons toCounters) : Component
{
    const float SpreadSeconds = 0.3f, SpreadRadius = 90, GemFlightSeconds = 0.6f, FlightSeconds = 0.75f;
    const int MostIcons = 5;

    readonly Dictionary<ResourceType, Node> m_targets = [];

    /// <summary>These fly one icon for each ticket.</summary>
    public static IReadOnlyList<ResourceType> ModeTickets { get; } =
    [
        ResourceType.BossRushTicket, ResourceType.GoldRushTicket, ResourceType.VillageRaidTicket, ResourceType.DwarvenKingTicket,
    ];

    /// <summary>Where a resource flies when the caller names no end.</summary>
    public void AddTarget(ResourceType type, Node target) => m_targets.TryAdd(type, target);

    protected override void OnCreated() => WhileAlive(GameController.updateResourceUiEvent, OnUpdateEconomy);

    void OnUpdateEconomy(ResourceFlight request)
    {
        bool high = request.currencyEffectPosition is CurrencyEffectPosition.Zone2 or CurrencyEffectPosition.All;
        var end = request.endPos ?? m_targets.GetValueOrDefault(request.resource)?.WorldPosition;
        int count = high || end is not null ? CountIcons(request) : 0;
        if (count == 0) request.callBack?.Invoke();
        var layer = high ? overPopups : end is { } to && IsCounter(to) ? toCounters : overField;
        // The column is the same for all the icons of one kill.
        float? column = count > 0 && layer == toCounters && GameScene.current?.main is { } main ? ClearPlace.RightColumnEdge(main) : null;
        for (int i = 0; i < count; i++)
        {
            var flight = Plan(request, end ?? Vector2.Zero, count);
            if (column is { } edge) flight = BehindTheTop(flight, edge);
            layer.Launch(flight, i == 0 ? request.callBack : null);
        }
    }

    // From the field to a counter: the burst stays left of the right column, whose rim it would stick out of, and the
    // icon fades out toward the stage's caption as the skills' effects do, as it would otherwise cross it on its way up.
    static IconFlight BehindTheTop(IconFlight flight, float column)
    {
        // A kill by the column bursts a coin's width in from its inner edge: at half of one, a heap lay against the words
        // and an open tray's rim.
        float inside = column - 1.5f * flight.size;
        var start = flight.start with { X = Math.Min(flight.start.X, inside) };
        var spread = flight.spread with { X = Math.Min(flight.spread.X, inside) };
        return flight with { start = start, spread = spread, fadesAtCaption = flight.end.Y > spread.Y };
    }

    static bool IsCounter(Vector2 end) => GameScene.current?.main.header.WorldRect.Contains(end) == true;

    static int CountIcons(in ResourceFlight request) => request.resource switch
    {
        ResourceType.Coin => Rng.Range(3, 6),
        ResourceType.Gem => Rng.Range(4, 7),
        var type => (int)Math.Max(0, Math.Ceiling(ModeTickets.Contains(type) ? request.value : Math.Min(request.value, MostIcons))),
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
