namespace Talvenor;

/// <summary>A season's pack: Diamonds and throw tickets, a few times a season.</summary>
public sealed record EventLOPack([RefersTo("product")] string productId, [TextKey] string nameKey, double diamonds, double throwTickets);

/// <summary>What the season sells for money, and how a completed purchase is granted and counted.</summary>
public static class EventLOOffers
{
    public const string PRODUCT_BONUS_TICKET = "talvenoriap.event.live.ops.bonus.ticket";

    public static int MaxPackPerSeason => LiveOpsModel.config.maxPackPerSeason;

    public static IReadOnlyList<EventLOPack> Packs => LiveOpsModel.config.packs;

    static string season => ModeEventModel.currentConfig?.eventName ?? "";

    public static int Bought(EventLOPack pack) => IAPManager.GetEventLiveOpsSeasonProductBought(season, pack.productId);

    public static bool IsSoldOut(EventLOPack pack) => Bought(pack) >= MaxPackPerSeason;

    /// <summary>The first pack of the season that can still be bought, or none.</summary>
    public static EventLOPack? FirstOnSale() => Packs.FirstOrDefault(pack => !IsSoldOut(pack));

    public static Sprite? SeasonIcon(EventResourceType type) => ModeEventModel.currentConfig?.GetResource(type)?.icon;

    /// <summary>What a bonus ticket is for in this season: hero sets where the partners are heroes, the card bonus elsewhere.</summary>
    public static string BonusTicketDescriptionKey => ModeEventModel.currentConfig?.partnersAreHeroes == true
        ? "LIVE_OPS_OFFER_BONUS_TICKET_DESC" : "LIVE_OPS_OFFER_BONUS_TICKET_DESC_CARDS";

    /// <summary>Grants and counts one completed purchase; the display is optional, the grant is not.</summary>
    public static void Grant(string productId, bool showReward, bool sellsBonusTicket)
    {
        if (Packs.FirstOrDefault(each => each.productId == productId) is { } pack)
        {
            GameController.UpdateResource(ResourceType.Diamond, pack.diamonds, true);
            ModeEventController.UpdateResource(EventResourceType.ThrowTicket, pack.throwTickets, true);
            IAPManager.UpdateEventLiveOpsSeasonProductBought(season, pack.productId, 1);
            if (showReward && ConfigLoader.resourceConfig.GetIconResource(ResourceType.Diamond) is { } diamond &&
                SeasonIcon(EventResourceType.ThrowTicket) is { } ticket)
                GameController.ShowReceiveSomething([(diamond, pack.diamonds), (ticket, pack.throwTickets)]);
        }
        else if (productId == PRODUCT_BONUS_TICKET && sellsBonusTicket)
        {
            ModeEventController.UpdateResource(EventResourceType.BonusTicket, 1, true);
            if (showReward && SeasonIcon(EventResourceType.BonusTicket) is { } bonus) GameController.ShowReceiveSomething([(bonus, 1)]);
        }
    }

    /// <summary>
    /// Buys a diamond item: Diamonds for a season resource or hours of season coins. False when short, spending nothing.
    /// </summary>
    /// <param name="granted">What the reward display shows: the hours' coins in whole coins, though all of them are paid.</param>
    public static bool BuyDiamondItem(EventLOShopDiamondItem item, out double granted)
    {
        granted = 0;
        if (MainModel.GetResource(ResourceType.Diamond) < item.price) return false;
        GameController.UpdateResource(ResourceType.Diamond, -item.price, true);
        if (item.rewardType == EventResourceType.IdleReward)
        {
            double coins = ModeEventModel.GetIdleGoldByTime(PerTime.Hours, item.rewardValue);
            ModeEventController.UpdateTotalCoin(coins);
            granted = Math.Floor(coins);
        }
        else
        {
            granted = item.rewardValue;
            EventQuestModel.GrantReward(item.rewardType, granted);
        }
        return true;
    }
}

/// <summary>
/// The seller of one season purchase: it is kept by the store until the answer, so the purchase is granted and counted
/// once, whether the popup that asked is still open or not.
/// </summary>
public sealed class EventLOOfferSeller(bool showReward, bool sellsBonusTicket) : IProductSeller
{
    public void OnPurchaseResult(string productId, bool success)
    {
        if (success) EventLOOffers.Grant(productId, showReward, sellsBonusTicket);
    }
}

/// <summary>A diamond item of the season's shop.</summary>
public sealed class EventLOShopDiamondItem
{
    public required EventResourceType rewardType;

    /// <summary>For <see cref="EventResourceType.IdleReward"/>, hours of season coins.</summary>
    public required int rewardValue;

    public required int price;
}
