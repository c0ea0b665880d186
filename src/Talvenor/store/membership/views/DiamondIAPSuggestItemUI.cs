namespace Talvenor;

/// <summary>One premium-shop cell inside an offer; it shares its slot, and so its daily count, with the shop's.</summary>
public sealed class DiamondIAPSuggestItemUI : Column
{
    readonly ItemCell m_frame;
    readonly KitButton m_buttonBuy;
    readonly Image m_soldOutObject;
    readonly Label m_leftText = Kit.Value(26).Named("left");
    ResourceType m_resourceType = ResourceType.BossRushTicket;
    ShopPremiumItem? m_config;
    int m_slotIndex;

    public DiamondIAPSuggestItemUI() : base(gap: 6)
    {
        (m_frame, m_buttonBuy, m_soldOutObject) = PremiumCellParts.Build(ItemOnClick, BuyOnClick);
        this.Named("premium-offer").Width(180).AlignChildren(Anchor.Center).With(m_frame, m_leftText, m_buttonBuy, m_soldOutObject);
    }

    public ShopPremiumItem? Config => m_config;

    public void InitResource(ResourceType resourceType) => m_resourceType = resourceType;

    protected override void OnShown()
    {
        var config = DiamondMembershipModel.shopConfig;
        m_config = config.shopPremiumItems.Find(item => item.resourceType == m_resourceType);
        if (m_config is null)
        {
            Active = false;
            return;
        }
        m_slotIndex = config.SlotOf(m_config);
        if (m_config.IsUnlocked) Refresh();
    }

    void Refresh()
    {
        if (m_config is null) return;
        m_frame.Sprite = m_config.GetFrame();
        m_frame.Icon.Sprite = m_config.GetIcon();
        m_frame.Amount.Text = GameUtils.AmountText(m_config.amount);
        PremiumCellParts.ShowPrice(m_buttonBuy, m_config.price);
        PremiumCellParts.ShowLeft(m_leftText, m_slotIndex, m_config);
        m_soldOutObject.Active = PremiumCellParts.Left(m_slotIndex, m_config) == 0;
    }

    void BuyOnClick()
    {
        if (m_config is null) return;
        PremiumCellParts.Buy(m_slotIndex, m_config, m_config.GetIcon(), m_frame.Icon.WorldPosition);
        Refresh();
    }

    void ItemOnClick()
    {
        if (m_config is null) return;
        SoundManager.PlayClick();
        GameController.ShowDescription(m_config.resourceToday, m_frame.Icon.WorldPosition);
    }
}
