namespace Talvenor;

/// <summary>The season's shop: four packs, the bonus ticket, the VIP sweep membership and the diamond items.</summary>
public sealed class EventLOPopupShop : SecondZonePopup
{
    readonly EventLOOfferSeller m_seller = new(showReward: true, sellsBonusTicket: true);
    readonly List<IAPProductEventUI> m_packs = [];
    readonly Image m_iconBonusTicket = Kit.Icon(null, 96).Named("bonus-icon");
    readonly Label m_textPriceBonusTicket = Kit.Value(36).Named("price");
    readonly Label m_textPriceVipMember = Kit.Value(36).Named("price");
    readonly Widget m_frameVipMemberApply;
    readonly KitButton m_buttonVip;

    public EventLOPopupShop()
    {
        Name = "season-shop";
        m_buttonVip = new KitButton(ButtonLook.Premium).Named("vip-buy").Size(250, 100).OnClick(BuyVipMemberOnClick).With(m_textPriceVipMember);
        m_frameVipMemberApply = Kit.Pill(new Row(10, Kit.Icon("icon_tick", 44), Kit.Text("VIP_APPLIED", 32))).Named("vip-applied");
    }

    protected override Widget Build()
    {
        m_packs.AddRange(EventLOOffers.Packs.Select(pack => new IAPProductEventUI(m_seller)));
        var bonus = Kit.Card(new Row(20, m_iconBonusTicket, new Column(4, Kit.PaperText("LIVE_OPS_OFFER_BONUS_TICKET", 34).Left(),
                Kit.PaperText(EventLOOffers.BonusTicketDescriptionKey, 28).Left().Wrapped()).Grow(),
            new KitButton(ButtonLook.Premium).Named("bonus-buy").Size(250, 100).OnClick(BuyBonusTicketOnClick).With(m_textPriceBonusTicket)))
            .Named("bonus-ticket");
        var vip = Kit.Card(new Row(20, Kit.Icon("feature_vip", 96), new Column(4, Kit.PaperText("VIP_MEMBERSHIP", 34).Left(),
                Kit.PaperText("LIVE_OPS_OFFER_VIP_DESC", 28).Left().Wrapped()).Grow(),
            m_buttonVip, m_frameVipMemberApply)).Named("vip");
        var diamonds = new Grid(columns: 3, gap: 20,
            (ModeEventModel.currentConfig?.shopDiamondItems ?? []).Select(item => new EventLOShopItemDiamondUI(item)));
        return Kit.DarkDialog("LIVE_OPS_OFFER_SHOP_TITLE", CloseOnClick,
            Kit.ScrollWell(new Column(20, [.. m_packs, bonus, vip, Kit.Text("LIVE_OPS_OFFER_DIAMOND_ITEMS", 36).Left(), diamonds.AlignSelf(Anchor.Center)]))
                .Height(1190)).Width(1000);
    }

    protected override void OnCreated()
    {
        foreach (var (card, pack) in m_packs.Zip(EventLOOffers.Packs)) card.Init(pack);
        m_textPriceBonusTicket.Text = IAPManager.GetProduct(EventLOOffers.PRODUCT_BONUS_TICKET)?.priceText ?? "0";
        m_textPriceVipMember.Text = IAPManager.GetProduct(VipSweepController.PRODUCT_ID)?.priceText ?? "0";
        m_iconBonusTicket.Sprite = EventLOOffers.SeasonIcon(EventResourceType.BonusTicket);
        ShowVip();
        WhileAlive(VipSweepController.updateVipSweepEvent, ShowVip);
    }

    void ShowVip()
    {
        bool member = VipSweepModel.hasBoughtVipSweep;
        m_frameVipMemberApply.Active = member;
        m_buttonVip.Active = !member;
    }

    void BuyBonusTicketOnClick()
    {
        SoundManager.PlayClick();
        IAPManager.BuyProduct(EventLOOffers.PRODUCT_BONUS_TICKET, m_seller, Strings.Get("LIVE_OPS_OFFER_BONUS_TICKET"));
    }

    static void BuyVipMemberOnClick()
    {
        SoundManager.PlayClick();
        GameController.SuggestIAP("product-vip-sweep");
    }

    void CloseOnClick() => Close();
}
