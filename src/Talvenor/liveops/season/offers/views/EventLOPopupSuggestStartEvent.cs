/*
 * Offers a single season pack on entering the season. Build makes a hidden card per pack, then
 * OnCreated stores the opening time and reveals the first card below its limit.
 */
namespace Talvenor;

/// <summary>The offer on entering the season: the first pack of the season not sold out. Its opening is remembered.</summary>
public sealed class EventLOPopupSuggestStartEvent : SecondZonePopup
{
    /// <summary>
    /// Packs bought here are granted without a reward display, and Grant ignores the bonus ticket,
    /// which this popup does not offer.
    /// </summary>
    readonly EventLOOfferSeller m_seller = new(showReward: false, sellsBonusTicket: false);
    IAPProductEventUI[] m_packs = [];

    public EventLOPopupSuggestStartEvent() => Name = "season-suggest-start";

    protected override Widget Build()
    {
        m_packs = [.. EventLOOffers.Packs.Select(_ => new IAPProductEventUI(m_seller).Hidden())];
        return Kit.DarkDialog("LIVE_OPS_OFFER_START_TITLE", Close,
            new Image(ModeEventModel.currentConfig?.bannerStartSeason).Named("banner").Height(300),
            Kit.Text("LIVE_OPS_OFFER_START_TEXT", 32).Wrapped(),
            new Column(16, m_packs)).Width(1000);
    }

    protected override void OnCreated()
    {
        ModeEventModel.lastTimeOpenSuggestStartEvent = Clock.UtcNow;
        foreach (var (card, pack) in m_packs.Zip(EventLOOffers.Packs))
        {
            card.Init(pack);
            // Valid only after Init. If every pack is at its limit, no card is revealed.
            if (card.IsMaxBought) continue;
            card.Active = true;
            return;
        }
    }
}
