/*
 * Presents one season pack and starts its purchase. Init binds the pack and fills the card, then
 * UpdatePeriodic reads how often it was bought and sets the count, the sold-out flag and the
 * button's look; the same method runs again at each periodic pack event. OnBuy passes the seller
 * from the constructor to the store, so the popup that made the card decides how a purchase is
 * granted.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>A season pack's card: its name with the season's count, what it gives and its price; sold out at its limit.</summary>
public sealed class IAPProductEventUI : Image
{
    readonly Label m_textPrice = Kit.Value(36).Named("price");
    readonly Label m_textRemainProduct = Kit.Value(34).Named("name").Left();
    readonly Image m_iconThrowTicket = Kit.Icon(null, 64).Named("ticket");
    readonly Label m_diamonds = Kit.Value(36).Named("diamonds");
    readonly Label m_tickets = Kit.Value(36).Named("tickets");
    readonly Image m_picture = Kit.Icon(null, 170).Named("picture");
    readonly Button m_buttonBuy;
    readonly IProductSeller m_seller;
    EventLOPack? m_pack;
    int m_boughtProductInPeriodic;
    /// <summary>
    /// Stays false until Init has run, even for a pack that is sold out, so IsMaxBought must be
    /// read after Init.
    /// </summary>
    bool m_isMaxBought;

    public IAPProductEventUI(IProductSeller seller) : base("season_pack_card")
    {
        m_seller = seller;
        m_buttonBuy = new KitButton(ButtonLook.Premium).Named("buy").Size(250, 100).OnClick(OnBuy).With(m_textPrice);
        this.Named("season-pack").Height(230).Padding(26, 24).With(new Row(20,
            m_picture,
            new Column(12, m_textRemainProduct,
                new Row(26, new Row(8, Kit.Icon("icon_diamond", 64), m_diamonds), new Row(8, m_iconThrowTicket, m_tickets))
                    .AlignSelf(Anchor.Left)).Grow(),
            m_buttonBuy));
    }

    /// <summary>
    /// Read from the config once, when the card is made; an object initializer can set another
    /// limit.
    /// </summary>
    public int m_maxProductPerDuration { get; init; } = EventLOOffers.MaxPackPerSeason;

    public bool IsMaxBought => m_isMaxBought;

    public EventLOPack? pack => m_pack;

    protected override void OnCreated()
    {
        m_iconThrowTicket.Sprite = EventLOOffers.SeasonIcon(EventResourceType.ThrowTicket);
        WhileAlive(IAPManager.updatePeriodicPackBoughtEvent, UpdatePeriodic);
    }

    public IAPProductEventUI Init(EventLOPack pack)
    {
        m_pack = pack;
        // Each tier has its own heap, larger with the price.
        int tier = EventLOOffers.Packs.TakeWhile(each => each != pack).Count() + 1;
        // tier is the pack's place in Packs, counted from 1. The clamp makes a fifth or later pack
        // reuse picture 4.
        m_picture.Sprite = $"pack_season_{Math.Clamp(tier, 1, 4)}";
        m_textPrice.Text = IAPManager.GetProduct(pack.productId)?.priceText ?? "0";
        m_diamonds.Text = pack.diamonds.ToString("0", CultureInfo.InvariantCulture);
        m_tickets.Text = pack.throwTickets.ToString("0", CultureInfo.InvariantCulture);
        // The argument is ignored; the call is needed here so that IsMaxBought is right as soon as
        // Init returns.
        UpdatePeriodic(PeriodicType.None);
        return this;
    }

    void UpdatePeriodic(PeriodicType _)
    {
        // An event that comes before Init finds no pack to count.
        if (m_pack is null) return;
        m_boughtProductInPeriodic = EventLOOffers.Bought(m_pack);
        // With a limit of 3, a count of 2 leaves the pack on sale and a count of 3 sells it out.
        m_isMaxBought = m_boughtProductInPeriodic >= m_maxProductPerDuration;
        // The localized name marks the place of the count with /0/, which becomes (1/3) after one
        // purchase out of three.
        m_textRemainProduct.Text = Strings.Get(m_pack.nameKey).Replace("/0/", string.Format(CultureInfo.InvariantCulture,
            "({0}/{1})", m_boughtProductInPeriodic, m_maxProductPerDuration));
        // Just the sprite changes: the button still takes taps, so that OnBuy can answer with the
        // refusal sound.
        m_buttonBuy.Sprite = m_isMaxBought ? Sprite.Get("button_unavailable") : Sprite.Get("button_premium");
    }

    void OnBuy()
    {
        if (m_pack is null || m_isMaxBought)
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        // The count's mark is cut out and the ends trimmed, so the store call gets the bare name.
        IAPManager.BuyProduct(m_pack.productId, m_seller, Strings.Get(m_pack.nameKey).Replace("/0/", "").Trim());
    }
}
