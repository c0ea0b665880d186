namespace Talvenor;

/// <summary>What the three premium-shop cells share: how a price and the purchases left are shown, and a purchase.</summary>
static class PremiumCellParts
{
    public static string PriceText(int price) => $"{Sprite.Get("icon_diamond").Inline} {price}";

    public static Color PriceColor(int price) => MainModel.GetResource(ResourceType.Diamond) >= price ? Color.White : Palette.Bad;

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
                GameController.ShowNotificationItem(icon, item.amount, Strings.Get("MEMBERSHIP_SOLD_OUT_TODAY"));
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
        buy.Caption.Active = true;
        var soldOut = Kit.Tag(Kit.Text("MEMBERSHIP_SOLD_OUT", 28).Named("sold-out-text"))
            .Named("sold-out").At(Anchor.Center, 0, 40).Hidden();
        return (cell, buy, soldOut);
    }
}
