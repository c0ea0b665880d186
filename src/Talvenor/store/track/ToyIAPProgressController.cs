namespace Talvenor;

/// <summary>The rules of the toy progress track: when it shows, and claiming its steps in order.</summary>
public static class ToyIAPProgressController
{
    public const string AdPlacement = "WATCH_AD_TOY_IAP_PROGRESS";

    static ToyConfig config => ToyModel.toyConfig;

    /// <summary>
    /// Where the display cycle stands: a visible phase until the saved end, then hidden and visible phases in turn, so
    /// that the phases that passed while the game was closed are skipped.
    /// </summary>
    public static (bool showing, double remain) GetPhase(double now, double endTime)
    {
        double a = now - endTime;
        if (a <= 0) return (true, -a);
        double hidden = config.toyIAPProgressDuration, visible = config.toyIAPProgressLifeTime, cycle = hidden + visible;
        if (cycle <= 0) return (false, 0);
        a -= Math.Floor(a / cycle) * cycle;
        return a <= hidden ? (false, hidden - a) : (true, cycle - a);
    }

    /// <summary>Starts a visible phase now, and saves its end.</summary>
    public static void StartVisiblePhase() =>
        ToyController.UpdateIAPProgressDisplayEndTime(GameUtils.unixNow + config.toyIAPProgressLifeTime, true);

    public static bool IsFirstUnclaimed(string bundleID, int dataIndex) =>
        ToyModel.GetClaimedIAPProgressIndex(bundleID) + 1 == dataIndex;

    public static string Placement(string bundleID, int dataIndex) => $"{AdPlacement}_{bundleID.ToUpperInvariant()}_{dataIndex}";

    /// <summary>Counts an advertisement watched on a step, and claims the step once enough have been.</summary>
    public static void AdWatched(ToyIAPProgressBundle bundle, int dataIndex)
    {
        if (!IsFirstUnclaimed(bundle.bundleID, dataIndex)) return;
        int watched = ToyModel.GetClaimedIAPProgressAdsWatched(bundle.bundleID) + 1;
        ToyController.UpdateIAPProgressAdsWatched(bundle.bundleID, watched);
        if (watched < bundle.toyIAPProgressItemContainer.items[dataIndex].adsCondition) return;
        ToyController.UpdateIAPProgressAdsWatched(bundle.bundleID, 0);
        ClaimRewards(bundle, dataIndex);
    }

    /// <summary>Moves the chain up and grants the step's rewards; only the first step not yet claimed can be.</summary>
    public static bool ClaimRewards(ToyIAPProgressBundle bundle, int dataIndex)
    {
        if (!IsFirstUnclaimed(bundle.bundleID, dataIndex)) return false;
        ToyController.UpdateIAPProgress(bundle.bundleID);
        List<(ResourceType type, double amount)> granted = [];
        foreach (var reward in bundle.toyIAPProgressItemContainer.items[dataIndex].GetResourceRewards())
        {
            // Boxes are opened by whoever grants them, which this track does not do.
            if (reward.resourceType is (>= ResourceType.SummonBox and <= ResourceType.LegendaryMagicBox) or ResourceType.TalismanBox)
                continue;
            GameController.UpdateAllResource(reward.resourceType, reward.value);
            granted.Add((reward.resourceType, reward.value));
        }
        GameController.ShowReceiveResource(granted, Strings.Get("CONST_RECEIVED_A_BONUS"));
        return true;
    }
}
