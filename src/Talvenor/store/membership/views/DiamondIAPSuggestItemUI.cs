/*
 * Shows one regular premium-shop cell as a card and sells it through PremiumCellParts. The page
 * names the resource with InitResource before the card is shown; OnShown then looks up the
 * matching cell and its slot, and Refresh fills the card from them. A purchase runs Refresh again,
 * so the count and the sold-out cover follow the shared slot.
 */
namespace Talvenor;

/// <summary>One premium-shop cell inside an offer; it shares its slot, and so its daily count, with the shop's.</summary>
public sealed class DiamondIAPSuggestItemUI : Image
{
    readonly ItemCell m_frame;
    readonly KitButton m_buttonBuy;
    readonly Image m_soldOutObject;
    readonly Label m_name = Kit.PaperValue(40, Palette.Ink).Named("name").Left();
    readonly Label m_leftText = Kit.Value(26).Named("left");
    ResourceType m_resourceType = ResourceType.BossRushTicket;
    ShopPremiumItem? m_config;
    int m_slotIndex;

    // Laid out as a pack card, so that the key stands beside its name and price as the pack above it does.
    public DiamondIAPSuggestItemUI() : base("panel_card")
    {
        (m_frame, m_buttonBuy, m_soldOutObject) = PremiumCellParts.Build(ItemOnClick, BuyOnClick);
        m_leftText.Left();
        this.Named("premium-offer").Width(960).Padding(22, 18, 22, 28).With(
            new Row(20, m_frame, new Column(12, m_name, Kit.Pill(m_leftText).Padding(18, 6)).AlignChildren(Anchor.Left).Grow(),
                m_buttonBuy.AlignSelf(Anchor.Center)),
            m_soldOutObject);
    }

    /// <summary>
    /// Null until the card has first been shown, and also when the shop has no cell for the
    /// resource.
    /// </summary>
    public ShopPremiumItem? Config => m_config;

    /// <summary>
    /// Only stores the type; the cell is looked up in OnShown, so a call on a card already showing
    /// takes effect the next time it is shown.
    /// </summary>
    public void InitResource(ResourceType resourceType) => m_resourceType = resourceType;

    protected override void OnShown()
    {
        var config = DiamondMembershipModel.shopConfig;
        // Matches the configured type, not resourceToday, so the hero fragment's cell is found
        // under SlimeFragment whichever fragment the day drew.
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
        m_name.Text = ConfigLoader.resourceConfig.GetResource(m_config.resourceToday)?.GetLocalizedName() ?? "";
        PremiumCellParts.ShowPrice(m_buttonBuy, m_config.price);
        PremiumCellParts.ShowLeft(m_leftText, m_slotIndex, m_config);
        // Compared with the count left, not with a flag, so the cover also goes away once a
        // renewed stock is drawn here.
        m_soldOutObject.Active = PremiumCellParts.Left(m_slotIndex, m_config) == 0;
    }

    void BuyOnClick()
    {
        if (m_config is null) return;
        PremiumCellParts.Buy(m_slotIndex, m_config, m_config.GetIcon(), m_frame.Icon.WorldPosition);
        // Runs whatever the purchase came to; a refused one simply redraws the same values.
        Refresh();
    }

    void ItemOnClick()
    {
        if (m_config is null) return;
        SoundManager.PlayClick();
        GameController.ShowDescription(m_config.resourceToday, m_frame.Icon.WorldPosition);
    }
}
