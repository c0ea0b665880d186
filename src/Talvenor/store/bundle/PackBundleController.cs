namespace Talvenor;

public static class PackBundleController
{
    public const string TRACKING_KEY = "BUY_PACK_BUNDLE_0";

    /// <summary>Days without advertisements, then the bonus. Boxes are not offered in a bundle, and would not be credited.</summary>
    public static void GrantPurchase(PackBundleData data)
    {
        GameController.UpdateRemoveAdTime(data.duration * 86400);
        List<(ResourceType type, double amount)> shown = [];
        foreach (var bonus in RemoteConfig.packBundle.bonus)
        {
            var type = (ResourceType)bonus.rewardType;
            GameController.UpdateAllResource(type, bonus.rewardAmount);
            shown.Add((type, bonus.rewardAmount));
        }
        GameController.ShowReceiveResource(shown);
        TrackingManager.TrackingWithKey(TRACKING_KEY);
    }
}
