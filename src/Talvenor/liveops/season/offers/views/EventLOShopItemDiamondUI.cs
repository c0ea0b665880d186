/*
 * Shows one diamond item and sells it on a tap. The constructor fixes the item and the layout;
 * OnCreated fills in icon, amount and name, and redraws the price whenever Diamonds change.
 * BuyOnClick leaves the check, the spending and the granting to EventLOOffers.BuyDiamondItem and
 * reports the outcome to the player.
 */
namespace Talvenor;

/// <summary>
/// A diamond item of the season's shop: a season resource, or hours of season coins, for Diamonds, without limit; its name
/// under its picture.
/// </summary>
public sealed class EventLOShopItemDiamondUI : Column
{
    readonly ItemCell m_icon = new ItemCell(150).Named("item");
    readonly Label m_amountText;
    readonly Label m_name = Kit.CellName();
    readonly KitButton m_buy;
    readonly EventLOShopDiamondItem m_item;

    public EventLOShopItemDiamondUI(EventLOShopDiamondItem item) : base(gap: 8)
    {
        m_item = item;
        m_amountText = m_icon.Amount;
        m_buy = new KitButton(ButtonLook.Premium).Named("buy").Size(190, 84).OnClick(BuyOnClick);
        m_buy.Caption.FontSize = 32;
        this.Named("diamond-item").Width(200).AlignChildren(Anchor.Center).With(m_icon, m_name, m_buy);
        m_icon.OnClick(() =>
        {
            SoundManager.PlayClick();
            ModeEventController.ShowDescription(m_item.rewardType, m_icon.WorldPosition);
        });
    }

    /// <summary>
    /// Uses the same limit as BuyDiamondItem: a balance equal to the price is enough.
    /// </summary>
    bool m_enoughMoney => MainModel.GetResource(ResourceType.Diamond) >= m_item.price;

    protected override void OnCreated()
    {
        m_icon.Show(EventLOOffers.SeasonIcon(m_item.rewardType), ItemRarity.Epic);
        // For IdleReward the value is a number of hours, so it goes into the hours text instead of
        // being formatted as an amount.
        m_amountText.Text = m_item.rewardType == EventResourceType.IdleReward
            ? Strings.Get("LIVE_OPS_OFFER_HOURS", ("value", m_item.rewardValue))
            : GameUtils.AmountText(m_item.rewardValue);
        if (ModeEventModel.currentConfig?.GetResource(m_item.rewardType) is { } resource) m_name.Key = resource.nameLocaleKey;
        ShowPrice();
        WhileAlive(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type == ResourceType.Diamond) ShowPrice();
        });
    }

    void ShowPrice() => m_buy.ShowPrice(PremiumCellParts.PriceText(m_item.price), m_enoughMoney);

    void BuyOnClick()
    {
        // A tap while short of Diamonds still arrives here; BuyDiamondItem then returns false
        // before it spends anything.
        if (!EventLOOffers.BuyDiamondItem(m_item, out double granted))
        {
            SoundManager.PlayRefusal();
            GameController.ShowNotification(Strings.Get(DiamondMembershipModel.shopConfig.keyNotEnoughDiamond));
            return;
        }
        SoundManager.PlayClick();
        // For idle coins granted is rounded down: 1234.7 coins are paid but 1234 are shown.
        // Without an icon just the display is skipped, as the item has already been granted.
        if (m_icon.Icon.Sprite is { } icon) GameController.ShowReceiveSomething([(icon, granted)]);
    }
}
