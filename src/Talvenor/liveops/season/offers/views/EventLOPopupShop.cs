/*
 * Lays out the season's shop and starts its purchases. Build creates the cards and buttons;
 * OnCreated then fills in prices, icon and balance, and relies on Build having filled m_packs.
 * After that, events keep the VIP state and the Diamonds shown up to date. The pack cards and the
 * bonus ticket buy through the shared m_seller, which grants on success, while the diamond items
 * do their own buying.
 */
namespace Talvenor;

/// <summary>The season's shop: four packs, the bonus ticket, the VIP sweep membership and the diamond items.</summary>
public sealed class EventLOPopupShop : SecondZonePopup
{
    /// <summary>
    /// Grant reads both flags: it ignores the bonus ticket unless sellsBonusTicket is true, and
    /// showReward lets it display what was received.
    /// </summary>
    readonly EventLOOfferSeller m_seller = new(showReward: true, sellsBonusTicket: true);
    readonly List<IAPProductEventUI> m_packs = [];
    readonly Image m_iconBonusTicket = Kit.Icon(null, 96).Named("bonus-icon");
    readonly Label m_textPriceBonusTicket = Kit.Value(36).Named("price");
    readonly Label m_textPriceVipMember = Kit.Value(36).Named("price");
    readonly Widget m_frameVipMemberApply;
    readonly KitButton m_buttonVip;
    readonly Label m_diamonds = Kit.Value(34).Named("diamonds");

    public EventLOPopupShop()
    {
        Name = "season-shop";
        m_buttonVip = new KitButton(ButtonLook.Premium).Named("vip-buy").Size(250, 100).OnClick(BuyVipMemberOnClick).With(m_textPriceVipMember);
        m_frameVipMemberApply = Kit.Pill(new Row(10, Kit.Icon("icon_tick", 44), Kit.Text("VIP_APPLIED", 32))).Named("vip-applied");
    }

    protected override Widget Build()
    {
        // The lambda does not use its pack: this makes one blank card per pack, and OnCreated
        // binds them.
        m_packs.AddRange(EventLOOffers.Packs.Select(pack => new IAPProductEventUI(m_seller)));
        var bonus = Plate(m_iconBonusTicket, "LIVE_OPS_OFFER_BONUS_TICKET", EventLOOffers.BonusTicketDescriptionKey,
            new KitButton(ButtonLook.Premium).Named("bonus-buy").Size(250, 100).OnClick(BuyBonusTicketOnClick).With(m_textPriceBonusTicket))
            .Named("bonus-ticket");
        var vip = Plate(Kit.Icon("feature_vip", 96), "VIP_MEMBERSHIP", "LIVE_OPS_OFFER_VIP_DESC", m_buttonVip, m_frameVipMemberApply)
            .Named("vip");
        // Without a current season the list is empty and the grid has no items.
        var diamonds = new Grid(columns: 3, gap: 20,
            (ModeEventModel.currentConfig?.shopDiamondItems ?? []).Select(item => new EventLOShopItemDiamondUI(item)));
        return Kit.DarkDialog("LIVE_OPS_OFFER_SHOP_TITLE", CloseOnClick,
            Kit.ScrollWell(new Column(20, [.. m_packs, bonus, vip, 
                // The diamonds held beside the diamond items, so that a grey price says why it is grey.
                new Row(12, Kit.Text("LIVE_OPS_OFFER_DIAMOND_ITEMS", 36).Left().Grow(),
                    Kit.Pill(new Row(10, Kit.Icon(ConfigLoader.resourceConfig.GetIconResource(ResourceType.Diamond) ?? Sprite.Get("icon_gem"), 44),
                        m_diamonds)).Named("diamond-balance")),
                diamonds.AlignSelf(Anchor.Center)]))
                // Short enough that its close button stands clear below the right column's first button and caption.
                .Height(1110)).Width(1000);
    }

    // Every card of the list lies on the packs' plate, so the shop reads as one list.
    static Image Plate(Image icon, string nameKey, string descriptionKey, params Widget[] buy) =>
        new Image("season_pack_card").Padding(26, 24).With(new Row(20,
            [icon.Size(120).Margin(left: 25, right: 25), new Column(4, Kit.Text(nameKey, 34).Left(), Kit.Text(descriptionKey, 28).Left().Wrapped()).Grow(), .. buy]));

    protected override void OnCreated()
    {
        // Cards and packs are paired by position, so Packs must have the same order here as in
        // Build.
        foreach (var (card, pack) in m_packs.Zip(EventLOOffers.Packs)) card.Init(pack);
        // When GetProduct finds no product, the price reads 0.
        m_textPriceBonusTicket.Text = IAPManager.GetProduct(EventLOOffers.PRODUCT_BONUS_TICKET)?.priceText ?? "0";
        m_textPriceVipMember.Text = IAPManager.GetProduct(VipSweepController.PRODUCT_ID)?.priceText ?? "0";
        m_iconBonusTicket.Sprite = EventLOOffers.SeasonIcon(EventResourceType.BonusTicket);
        // These two calls set the first state; the subscriptions below repeat them on each change.
        ShowVip();
        ShowDiamonds();
        WhileAlive(VipSweepController.updateVipSweepEvent, ShowVip);
        // The event passes the type of the resource, so changes of other resources do not redraw
        // the balance.
        WhileAlive(GameController.updateResourceEvent, (type, _) => { if (type == ResourceType.Diamond) ShowDiamonds(); });
    }

    void ShowDiamonds() => m_diamonds.Text = GameUtils.DoubleToString(MainModel.GetResource(ResourceType.Diamond));

    void ShowVip()
    {
        // The applied pill and the buy button take opposite states, so the plate shows one or the
        // other.
        bool member = VipSweepModel.hasBoughtVipSweep;
        m_frameVipMemberApply.Active = member;
        m_buttonVip.Active = !member;
    }

    void BuyBonusTicketOnClick()
    {
        SoundManager.PlayClick();
        // Nothing is granted at the tap: the ticket is given when m_seller receives a successful
        // OnPurchaseResult.
        IAPManager.BuyProduct(EventLOOffers.PRODUCT_BONUS_TICKET, m_seller, Strings.Get("LIVE_OPS_OFFER_BONUS_TICKET"));
    }

    static void BuyVipMemberOnClick()
    {
        SoundManager.PlayClick();
        // m_seller is not used here, as Grant handles just the season packs and the bonus ticket;
        // the VIP product goes through GameController by its own key.
        GameController.SuggestIAP("product-vip-sweep");
    }

    void CloseOnClick() => Close();
}
