namespace Talvenor;

/// <summary>What the three premium-shop cells share: how a price and the purchases left are shown, and a purchase.</summary>
static class PremiumCellParts
{
    public static string PriceText(int price) => $"{Sprite.Get("icon_diamond").Inline} {price}";

    public static void ShowPrice(KitButton button, int price) =>
        button.ShowPrice(PriceText(price), MainModel.GetResource(ResourceType.Diamond) >= price);

    public static int Left(int slot, AShopPremiumItem item) =>
        Math.Max(0, DiamondMembershipModel.MaxPurchase(item) - DiamondMembershipModel.GetShopBoughtSlots(slot));

    public static void ShowLeft(Label text, int slot, ShopPremiumItem item)
    {
        int left = Left(slot, item);
        text.Text = Strings.Raw(DiamondMembershipModel.shopConfig.keyProductLeft).Replace("/0/", left.ToString());
        text.Color = left > 0 ? Color.White : Palette.Bad;
    }

    /// <summary>Buys, or sounds the refusal and says why.</summary>
    public static bool Buy(int slot, AShopPremiumItem item, Sprite? icon, Vector2 from)
    {
        var result = DiamondMembershipController.TryBuy(slot, item, from);
        if (result == PremiumBuyResult.Bought)
        {
            SoundManager.PlayClick();
            return true;
        }
        SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
        var config = DiamondMembershipModel.shopConfig;
        switch (result)
        {
            case PremiumBuyResult.SoldOut when icon is not null:
                GameController.ShowNotificationItem(icon, item.amount, Strings.Get("CONST_PURCHASE_COMPLETE"));
                break;
            case PremiumBuyResult.NotEnoughDiamond:
                GameController.ShowNotification(Strings.Get(config.keyNotEnoughDiamond));
                break;
            default:
                GameController.ShowNotification(Strings.Get("MEMBERSHIP_UNAVAILABLE"));
                break;
        }
        return false;
    }

    /// <summary>A framed icon with its amount, a price button under it and a sold-out mark over both.</summary>
    public static (ItemCell cell, KitButton buy, Image soldOut) Build(Action itemOnClick, Action buyOnClick)
    {
        var cell = new ItemCell(150).Named("item").OnClick(itemOnClick);
        var buy = new KitButton(ButtonLook.Premium).Named("buy").Size(170, 84).OnClick(buyOnClick);
        buy.Caption.FontSize = 32;
        var soldOut = Kit.Tag(Kit.Text("MEMBERSHIP_SOLD_OUT", 28).Named("sold-out-text"))
            .Named("sold-out").At(Anchor.Center, 0, 40).Hidden();
        return (cell, buy, soldOut);
    }
}

/// <summary>A premium-shop cell bought from one slot: it follows that slot's purchases, the daily renewal and the Diamond balance.</summary>
public abstract class PremiumShopCell<TItem> : Column where TItem : AShopPremiumItem
{
    protected readonly ItemCell m_frame;
    protected readonly KitButton m_buttonBuy;
    protected readonly Image m_soldOutObject;
    // Named under its picture, as every shop's cell is: an icon alone does not say what is sold.
    protected readonly Label m_name = Kit.CellName();
    protected TItem m_config = null!;
    protected int m_slotIndex;

    protected PremiumShopCell() : base(gap: 6) =>
        (m_frame, m_buttonBuy, m_soldOutObject) = PremiumCellParts.Build(ItemOnClick, BuyOnClick);

    public TItem Config => m_config;

    protected void Bind(TItem data, int slotIndex)
    {
        (m_config, m_slotIndex) = (data, slotIndex);
        WhileAlive(DiamondMembershipController.buyItemEvent, OnBuyItem);
        WhileAlive(DiamondMembershipController.renewShopEvent, Refresh);
        WhileAlive(GameController.updateResourceEvent, OnUpdateResource);
        m_frame.Amount.Text = GameUtils.AmountText(data.amount);
        PremiumCellParts.ShowPrice(m_buttonBuy, data.price);
        Refresh();
    }

    void OnBuyItem(int slot)
    {
        if (slot == m_slotIndex) Refresh();
    }

    void OnUpdateResource(ResourceType type, double delta)
    {
        if (type == ResourceType.Diamond) PremiumCellParts.ShowPrice(m_buttonBuy, m_config.price);
    }

    protected abstract void Refresh();

    protected abstract void BuyOnClick();

    protected abstract void ItemOnClick();
}
