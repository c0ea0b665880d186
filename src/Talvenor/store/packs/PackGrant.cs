/*
 * Credits a bought pack's contents to the player and then records the purchase. PackPage calls
 * Grant once a purchase has succeeded, passing its own position as the starting point for the
 * resource UI and its choice of gem source. Nothing is kept between calls.
 */
namespace Talvenor;

/// <summary>Hands out what a pack holds, in the order of its row, and counts it in its period.</summary>
public static class PackGrant
{
    public static void Grant(PackCard card, Vector2 from, CostCenterItemSource gemSource = CostCenterItemSource.iap_otherpack)
    {
        var data = card.data;
        if (data.gems > 0) GrantGems(data.gems, from, gemSource);
        foreach (var reward in data.resources)
        {
            GameController.UpdateResource(reward.resourceType, reward.value, true);
            GameController.UpdateResourceUI(reward.resourceType, from, null, reward.value);
        }
        if (data.idleHours > 0)
        {
            // Idle hours become coins at the moment of the grant, by what MainModel then gives for
            // that time.
            double coins = MainModel.GetIdleGoldByTime(PerTime.Hours, data.idleHours);
            GameController.UpdateTotalCoin(coins);
            TrackingManager.ResourceSourceCostCenterV2("coin", coins, data.idleSource);
            GameController.UpdateResourceUI(ResourceType.Coin, from, null, 0);
        }
        // An empty id stands for a hero chosen on the page, so nothing is collected for it here.
        if (data.hero is { Length: > 0 } hero) CharacterController.CollectCharacter(hero);
        if (data.box is { } box) MagicItemController.ClaimBox(box, data.boxes);
        // Gear and other items go through the button, which PackCard gave their collectors.
        card.button.CollectItem();
        IAPManager.UpdateBoughtProduct(data.period, data.product);
    }

    public static void GrantGems(double amount, Vector2 from, CostCenterItemSource source)
    {
        GameController.UpdateTotalGem(amount);
        TrackingManager.ResourceSourceCostCenterV2("gem", amount, source);
        GameController.UpdateResourceUI(ResourceType.Gem, from, null, 0);
    }
}
