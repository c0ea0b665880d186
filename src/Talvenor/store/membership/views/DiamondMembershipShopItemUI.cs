/*
 * Shows one regular item of the premium shop and sells it from its slot. Init hands the item and
 * slot to Bind, which subscribes the cell to purchase, renewal and resource events and draws it
 * once; later events redraw it through Refresh or its price alone. Price, count left and purchase
 * go through PremiumCellParts.
 */
namespace Talvenor;

/// <summary>A regular cell of the premium shop, with its own daily limit.</summary>
public sealed class DiamondMembershipShopItemUI : PremiumShopCell<ShopPremiumItem>
{
    readonly Label m_leftText = Kit.Value(26).Named("left");

    public DiamondMembershipShopItemUI() =>
        this.Named("premium-cell").Width(180).AlignChildren(Anchor.Center).With(m_frame, m_name, m_leftText, m_buttonBuy, m_soldOutObject);

    public DiamondMembershipShopItemUI Init(ShopPremiumItem data, int slotIndex)
    {
        Bind(data, slotIndex);
        return this;
    }

    protected override void Refresh()
    {
        m_frame.Sprite = m_config.GetFrame();
        m_frame.Icon.Sprite = m_config.GetIcon();
        m_name.Text = ConfigLoader.resourceConfig.GetResource(m_config.resourceToday)?.GetLocalizedName() ?? "";
        PremiumCellParts.ShowPrice(m_buttonBuy, m_config.price);
        PremiumCellParts.ShowLeft(m_leftText, m_slotIndex, m_config);
        // Left is clamped at 0, so a limit of 3 with 3 or 4 bought shows the mark alike.
        m_soldOutObject.Active = PremiumCellParts.Left(m_slotIndex, m_config) == 0;
    }

    protected override void BuyOnClick() => PremiumCellParts.Buy(m_slotIndex, m_config, m_config.GetIcon(), m_frame.WorldPosition);

    protected override void ItemOnClick()
    {
        SoundManager.PlayClick();
        GameController.ShowDescription(m_config.resourceToday, m_frame.Icon.WorldPosition);
    }
}
