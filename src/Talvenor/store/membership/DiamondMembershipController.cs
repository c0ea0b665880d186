namespace Talvenor;

public enum PremiumBuyResult { Bought, SoldOut, NotEnoughDiamond, Unavailable }

public static class DiamondMembershipController
{
    /// <summary>A cell was bought; carries its slot.</summary>
    public static readonly Event<int> buyItemEvent = new();

    /// <summary>The stock was renewed, by the day or by a refresh.</summary>
    public static readonly Event renewShopEvent = new();

    public static readonly Event activeDiamondMenbershipEvent = new();

    static ShopPremiumConfig config => DiamondMembershipModel.shopConfig;

    /// <summary>Takes the price and delivers the cell, or says why not and takes nothing.</summary>
    public static PremiumBuyResult TryBuy(int slot, AShopPremiumItem item, Vector2 startPos)
    {
        if (DiamondMembershipModel.GetShopBoughtSlots(slot) >= DiamondMembershipModel.MaxPurchase(item))
            return PremiumBuyResult.SoldOut;
        if (!DiamondMembershipModel.CanDeliver(item)) return PremiumBuyResult.Unavailable;
        if (MainModel.GetResource(ResourceType.Diamond) < item.price) return PremiumBuyResult.NotEnoughDiamond;
        GameController.UpdateResource(ResourceType.Diamond, -item.price);
        BuyItem(slot, item, startPos);
        return PremiumBuyResult.Bought;
    }

    public static void BuyItem(int slot, AShopPremiumItem item, Vector2 startPos)
    {
        DiamondMembershipModel.UpdateShopBoughtSlots(slot);
        DiamondMembershipModel.OnGetItem(item, startPos);
        buyItemEvent.Raise(slot);
    }

    public static void RefreshShop()
    {
        DiamondMembershipModel.UpdateDailyRefreshed();
        renewShopEvent.Raise();
    }

    public static void RenewDaily()
    {
        DiamondMembershipModel.RenewDaily();
        renewShopEvent.Raise();
    }

    public static void UpdateEndTimeDiamondMenbership(int days)
    {
        DiamondMembershipModel.UpdateEndTimeDiamondMenbership(days);
        activeDiamondMenbershipEvent.Raise();
    }

    /// <summary>What a purchase of the membership gives: today's share comes with it, and the end is set anew.</summary>
    public static void GrantMembership()
    {
        GameController.UpdateResource(ResourceType.Diamond, config.diamondsAtOnce + config.diamondsDaily);
        GameController.ShowReceiveResource(
            [(ResourceType.Diamond, config.diamondsAtOnce), (ResourceType.Diamond, config.diamondsDaily)], title);
        DiamondMembershipModel.hasClaimDaily = true;
        UpdateEndTimeDiamondMenbership(config.membershipDays);
    }

    /// <summary>Today's Diamonds, once. False when there is nothing to take.</summary>
    public static bool ClaimDaily()
    {
        if (!DiamondMembershipModel.CanClaimDaily) return false;
        DiamondMembershipModel.UpdateClaimDaily();
        GameController.UpdateResource(ResourceType.Diamond, config.diamondsDaily);
        return true;
    }

    public static void ShowDailyClaim() => GameController.ShowReceiveResource([(ResourceType.Diamond, config.diamondsDaily)], title);

    static string title => Strings.Get(config.keyDiamondMembership);
}
