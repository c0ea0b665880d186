namespace Talvenor;

/// <summary>A regular cell of the premium shop, with its own daily limit.</summary>
public sealed class DiamondMembershipShopItemUI : Column
{
    readonly ItemCell m_frame;
    readonly KitButton m_buttonBuy;
    readonly Image m_soldOutObject;
    readonly Label m_leftText = Kit.Value(26).Named("left");
    ShopPremiumItem m_config = null!;
    int m_slotIndex;

    public DiamondMembershipShopItemUI() : base(gap: 6)
    {
        (m_frame, m_buttonBuy, m_soldOutObject) = PremiumCellParts.Build(ItemOnClick, BuyOnClick);
        this.Named("premium-cell").Width(180).AlignChildren(Anchor.Center).With(m_frame, m_leftText, m_buttonBuy, m_soldOutObject);
    }

    public ShopPremiumItem Config => m_config;

    public DiamondMembershipShopItemUI Init(ShopPremiumItem data, int slotIndex)
    {
        (m_config, m_slotIndex) = (data, slotIndex);
        WhileAlive(DiamondMembershipController.buyItemEvent, OnBuyItem);
        WhileAlive(DiamondMembershipController.renewShopEvent, Refresh);
        WhileAlive(GameController.updateResourceEvent, OnUpdateResource);
        m_frame.Amount.Text = GameUtils.AmountText(data.amount);
        m_buttonBuy.Caption.Text = PremiumCellParts.PriceText(data.price);
        Refresh();
        return this;
    }

    void OnBuyItem(int slot)
    {
        if (slot == m_slotIndex) Refresh();
    }

    void OnUpdateResource(ResourceType type, double delta)
    {
        if (type == ResourceType.Diamond) m_buttonBuy.Caption.Color = PremiumCellParts.PriceColor(m_config.price);
    }

    void Refresh()
    {
        m_frame.Sprite = m_config.GetFrame();
        m_frame.Icon.Sprite = m_config.GetIcon();
        m_buttonBuy.Caption.Color = PremiumCellParts.PriceColor(m_config.price);
        PremiumCellParts.ShowLeft(m_leftText, m_slotIndex, m_config);
        m_soldOutObject.Active = PremiumCellParts.Left(m_slotIndex, m_config) == 0;
    }

    void BuyOnClick() => PremiumCellParts.Buy(m_slotIndex, m_config, m_config.GetIcon(), m_frame.WorldPosition);

    void ItemOnClick()
    {
        SoundManager.PlayClick();
        GameController.ShowDescription(m_config.resourceToday, m_frame.Icon.WorldPosition);
    }
}
