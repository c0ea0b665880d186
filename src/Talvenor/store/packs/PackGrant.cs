namespace Talvenor;

/// <summary>Hands out what a pack holds, in the order of its row, and counts it in its period.</summary>
public static class PackGrant
{
    public static void Grant(PackCard card, Vector2 from, CostCenterItemSource gemSource = CostCenterItemSource.iap_otherpack)
    {
        var data = card.data;
        List<(ResourceType type, double amount)> given = [];
        if (data.gems > 0)
        {
            GrantGems(data.gems, from, gemSource);
            given.Add((ResourceType.Gem, data.gems));
        }
        foreach (var reward in data.resources)
        {
            GameController.UpdateResource(reward.resourceType, reward.value, true);
            GameController.UpdateResourceUI(reward.resourceType, from, null, reward.value);
            given.Add((reward.resourceType, reward.value));
        }
        if (data.idleHours > 0)
        {
            double coins = MainModel.GetIdleGoldByTime(PerTime.Hours, data.idleHours);
            GameController.UpdateTotalCoin(coins);
            TrackingManager.ResourceSourceCostCenterV2("coin", coins, data.idleSource);
            GameController.UpdateResourceUI(ResourceType.Coin, from, null, 0);
            given.Add((ResourceType.Coin, coins));
        }
        if (data.hero is { Length: > 0 } hero) CharacterController.CollectCharacter(hero);
        if (data.box is { } box) MagicItemController.ClaimBox(box, data.boxes);
        card.button.CollectItem();
        // A pack of gear, a hero or boxes shows what it gave on its own screens; one of resources alone shows them here.
        if (card.collectors.Count == 0 && data.hero is null && data.box is null && given.Count > 0)
            GameController.ShowReceiveResource(given);
        IAPManager.UpdateBoughtProduct(data.period, data.product);
    }

    public static void GrantGems(double amount, Vector2 from, CostCenterItemSource source)
    {
        GameController.UpdateTotalGem(amount);
        TrackingManager.ResourceSourceCostCenterV2("gem", amount, source);
        GameController.UpdateResourceUI(ResourceType.Gem, from, null, 0);
    }
}
