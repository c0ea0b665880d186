namespace Talvenor;

/// <summary>The marks of the bottom bar: red dots for things to do, stars for things not yet tried.</summary>
public enum BarDot
{
    Equipment,
    Companion,
    ModeNews,
    Castle,
    Shop,
    CastleNews,
    RingsAndToys,
    FirstSummon,
    MagicItem,
    ModeTickets,
}

/// <summary>
/// Shows each <see cref="BarDot"/> while any of its terms holds. Features bring their own terms, and the events after which
/// those may have changed; every stage, quest and new day counts as one. Dots that share a tile refresh as one group, in
/// the order of <see cref="BarDot"/>, so a dot that defers to another is worked out after it. A dot is worked out at most
/// once in a frame.
/// </summary>
public sealed class BarDots : Component
{
    readonly Dot[] m_dots;
    readonly AdMark m_summonAdsNoti;
    bool m_summonAdReady;

    public BarDots(PopupManager bar)
    {
        m_dots = [.. Enum.GetValues<BarDot>().Select(dot => new Dot(bar[TileOf(dot)].marks.Add(MarkOf(dot))))];
        m_summonAdsNoti = bar[PopupType.Summon].marks.Add(
            new AdMark(52, dotWhenFree: true).Pin(Anchor.TopRight, -14, -10));
        foreach (var dot in Enum.GetValues<BarDot>())
            RefreshOn(dot, [.. Unlock.changes, GameController.updateDailyLoginEvent]);
    }

    public bool IsOn(BarDot dot) => m_dots[(int)dot].mark.Active;

    public void Watch(BarDot dot, Func<bool> term, params EventBase[] triggers)
    {
        m_dots[(int)dot].terms.Add(term);
        RefreshOn(dot, triggers);
        Refresh(dot);
    }

    public void RefreshOn(BarDot dot, params EventBase[] triggers) => WhileAlive(triggers, () => Refresh(dot));

    public void RefreshOn(BarDot dot, ResourceType resource) => RefreshOn(dot, (type, _) => type == resource);

    /// <summary>After the balances that <paramref name="counts"/> picks change.</summary>
    public void RefreshOn(BarDot dot, Func<ResourceType, double, bool> counts) =>
        WhileAlive(GameController.updateResourceEvent, (ResourceType type, double value) => { if (counts(type, value)) Refresh(dot); });

    /// <summary>Refreshes the dot's whole group.</summary>
    public void Refresh(BarDot dot)
    {
        foreach (var member in GroupOf(dot)) m_dots[(int)member].isStale = true;
    }

    /// <summary>The dots that refresh together: a tile's red dot and its star, except the modes' two, which have news of their own.</summary>
    public static BarDot[] GroupOf(BarDot dot) => dot switch
    {
        BarDot.Equipment or BarDot.RingsAndToys => [BarDot.Equipment, BarDot.RingsAndToys],
        BarDot.Castle or BarDot.CastleNews => [BarDot.Castle, BarDot.CastleNews],
        BarDot.Shop or BarDot.FirstSummon => [BarDot.Shop, BarDot.FirstSummon],
        _ => [dot],
    };

    /// <summary>A summon paid with an advertisement is ready. Its mark gives way to the tile's dots.</summary>
    public void ActivateSummonAdsNoti(bool toActive) => m_summonAdReady = toActive;

    protected override void OnUpdate()
    {
        foreach (var dot in m_dots)
        {
            if (!dot.isStale) continue;
            dot.isStale = false;
            dot.mark.Active = dot.terms.Exists(static term => term());
        }
        m_summonAdsNoti.Wanted = m_summonAdReady && !IsOn(BarDot.Shop) && !IsOn(BarDot.FirstSummon);
    }

    static PopupType TileOf(BarDot dot) => dot switch
    {
        BarDot.Equipment or BarDot.RingsAndToys => PopupType.CharacterEquipment,
        BarDot.Companion => PopupType.Companion,
        BarDot.ModeNews or BarDot.ModeTickets => PopupType.ModeSelection,
        BarDot.Castle or BarDot.CastleNews => PopupType.Castle,
        BarDot.Shop or BarDot.FirstSummon => PopupType.Summon,
        _ => PopupType.MagicItem,
    };

    static Image MarkOf(BarDot dot) => dot is BarDot.RingsAndToys or BarDot.ModeNews or BarDot.CastleNews or BarDot.FirstSummon
        ? Kit.Icon("icon_star", 44).Named("news").Pin(Anchor.TopLeft, 10, -10).Hidden()
        : Kit.Dot();

    sealed record Dot(Image mark)
    {
        public List<Func<bool>> terms { get; } = [];
        public bool isStale { get; set; }
    }
}
