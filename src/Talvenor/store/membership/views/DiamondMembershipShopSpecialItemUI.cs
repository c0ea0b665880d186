namespace Talvenor;

/// <summary>A cell of the premium shop that sells once a day: the gear of the day or a toy box.</summary>
public sealed class DiamondMembershipShopSpecialItemUI : Column
{
    readonly ItemCell m_frame;
    readonly KitButton m_buttonBuy;
    readonly Image m_soldOutObject;
    ShopPremiumSpecialItem m_config = null!;
    int m_slotIndex;

    public DiamondMembershipShopSpecialItemUI() : base(gap: 6)
    {
        (m_frame, m_buttonBuy, m_soldOutObject) = PremiumCellParts.Build(ItemOnClick, BuyOnClick);
        this.Named("premium-special").Width(180).AlignChildren(Anchor.Center).With(m_frame, m_buttonBuy, m_soldOutObject);
    }

    public ShopPremiumSpecialItem Config => m_config;

    bool m_isSoldOut => DiamondMembershipModel.GetShopBoughtSlots(m_slotIndex) > 0;

    bool isGear => m_config.itemType == ShopPremiumSpecialItemType.Gear;

    public DiamondMembershipShopSpecialItemUI Init(ShopPremiumSpecialItem data, int slotIndex)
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

    Sprite? icon => isGear ? DiamondMembershipModel.currentGear?.itemIcon : m_config.icon;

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
        var rarity = isGear ? DiamondMembershipModel.currentGear?.rarity ?? ItemRarity.Legendary : DiamondMembershipModel.ToyRarity(m_config);
        m_frame.Show(icon, rarity);
        m_buttonBuy.Caption.Color = PremiumCellParts.PriceColor(m_config.price);
        m_soldOutObject.Active = m_isSoldOut;
    }

    void BuyOnClick() => PremiumCellParts.Buy(m_slotIndex, m_config, icon, m_frame.WorldPosition);

    void ItemOnClick()
    {
        SoundManager.PlayClick();
        if (isGear) GameController.ShowEquippableDescription(DiamondMembershipModel.currentGearId, EquippableItemType.Weapon);
        else
            GameController.ShowDescription(m_config.itemType == ShopPremiumSpecialItemType.EpicToyBox
                ? ResourceType.EpicToyBox : ResourceType.RareToyBox, m_frame.Icon.WorldPosition);
    }
}
