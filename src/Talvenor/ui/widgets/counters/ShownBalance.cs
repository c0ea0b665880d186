namespace Talvenor;

/// <summary>
/// The amount that the counters of one balance show. A gain counts up over a second from what is shown; a spend shows at
/// once, so a counter never reads more than the purse holds. Prices on the screen read this too, so a button is never
/// green beside a counter that has not yet reached its price.
/// </summary>
/// <remarks>
/// It moves only when told of a change, by <see cref="Follow"/> on the balance's event: some gains are kept before they
/// may be counted (a prize counts at its claim).
/// </remarks>
public sealed class ShownBalance(Func<double> balance, EventBase change)
{
    const float CountSeconds = 1;

    static readonly Dictionary<ResourceType, ShownBalance> s_byType = [];

    World? m_world;
    double m_from, m_to, m_since = double.NegativeInfinity;

    /// <summary>The one shown amount of a resource of the main game, shared by all its counters and prices.</summary>
    public static ShownBalance Of(ResourceType type) =>
        s_byType.TryGetValue(type, out var shown) ? shown : s_byType[type] = Make(type);

    // Apart, since a method whose lambda takes its parameter makes the closure at every call, and prices ask in every frame.
    static ShownBalance Make(ResourceType type) => new(() => MainModel.GetResource(type), type switch
    {
        ResourceType.Coin => GameController.updateTotalCoinEvent,
        ResourceType.Gem => GameController.updateTotalGemEvent,
        _ => GameController.updateResourceEvent,
    });

    /// <summary>Raised when the balance changes; whoever shows this amount calls <see cref="Follow"/> on it.</summary>
    public EventBase changed => change;

    public double Value
    {
        get
        {
            if (m_world != World.Current) Snap();
            double elapsed = Time.Seconds - m_since;
            return elapsed >= CountSeconds || elapsed < 0 ? m_to
                : double.Lerp(m_from, m_to, Ease.OutQuad.At((float)(elapsed / CountSeconds)));
        }
    }

    /// <summary>Counts toward the balance: up from what is shown, or down at once.</summary>
    public void Follow()
    {
        double shown = Value, now = balance();
        if (now == m_to) return;
        (m_from, m_to, m_since) = now < shown ? (now, now, double.NegativeInfinity) : (shown, now, Time.Seconds);
    }

    /// <summary>Shows the balance at once, for a click that spends what the count has not reached yet.</summary>
    public void Settle()
    {
        Follow();
        m_since = double.NegativeInfinity;
    }

    void Snap() => (m_world, m_from, m_to, m_since) = (World.Current, balance(), balance(), double.NegativeInfinity);
}
