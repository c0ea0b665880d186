/*
 * Shows a premium shop slot that sells either the current gear or a toy box, the item type
 * deciding icon, name, rarity and description. Init binds item and slot, and Refresh then runs at
 * once and on the slot's purchases and shop renewals. The gear is read from DiamondMembershipModel
 * each time, not kept in the cell.
 */
namespace Talvenor;

/// <summary>A cell of the premium shop that sells once a day: the gear of the day or a toy box.</summary>
public sealed class DiamondMembershipShopSpecialItemUI : PremiumShopCell<ShopPremiumSpecialItem>
{
    public DiamondMembershipShopSpecialItemUI() =>
        this.Named("premium-special").Width(180).AlignChildren(Anchor.Center).With(m_frame, m_name, m_buttonBuy, m_soldOutObject);

    bool m_isSoldOut => DiamondMembershipModel.GetShopBoughtSlots(m_slotIndex) > 0;

    bool isGear => m_config.itemType == ShopPremiumSpecialItemType.Gear;

    public DiamondMembershipShopSpecialItemUI Init(ShopPremiumSpecialItem data, int slotIndex)
    {
        Bind(data, slotIndex);
        return this;
    }

    /// <summary>
    /// Types other than EpicToyBox, Gear included, give RareToyBox, so this is read only where
    /// isGear is false.
    /// </summary>
    ResourceType toyBox => m_config.itemType == ShopPremiumSpecialItemType.EpicToyBox ? ResourceType.EpicToyBox : ResourceType.RareToyBox;

    Sprite? icon => isGear ? DiamondMembershipModel.currentGear?.itemIcon : m_config.icon;

    protected override void Refresh()
    {
        // Without a current gear the frame falls back to Legendary, with a null icon and an empty
        // name.
        var rarity = isGear ? DiamondMembershipModel.currentGear?.rarity ?? ItemRarity.Legendary : DiamondMembershipModel.ToyRarity(m_config);
        m_frame.Show(icon, rarity);
        m_name.Text = isGear ? DiamondMembershipModel.currentGear?.GetName() ?? ""
            : ConfigLoader.resourceConfig.GetResource(toyBox)?.GetLocalizedName() ?? "";
        PremiumCellParts.ShowPrice(m_buttonBuy, m_config.price);
        m_soldOutObject.Active = m_isSoldOut;
    }

    protected override void BuyOnClick() => PremiumCellParts.Buy(m_slotIndex, m_config, icon, m_frame.WorldPosition);

    protected override void ItemOnClick()
    {
        SoundManager.PlayClick();
        if (isGear) GameController.ShowEquippableDescription(DiamondMembershipModel.currentGearId, EquippableItemType.Weapon);
        else GameController.ShowDescription(toyBox, m_frame.Icon.WorldPosition);
    }
}
