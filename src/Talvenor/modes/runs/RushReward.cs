namespace Talvenor;

/// <summary>The prize of a rush or a raid, which waits in the save until it is claimed.</summary>
public sealed class RushReward(ResourceRushConfig mode, int level)
{
    public int level { get; } = level;
    public ResourceType type => mode.rewardType;
    public double amount => mode.GetRewardValue(level);

    /// <summary>The entry was spent on the win, so a prize that the last game ended on is paid at the start.</summary>
    public static void PayUnclaimed()
    {
        foreach (var rush in ModeModel.listedModes.OfType<ResourceRushConfig>())
            new RushReward(rush, ModeModel.unclaimedPrizes[rush.playMode]).Pay();
    }

    /// <summary>Only the first call pays.</summary>
    public void Pay()
    {
        if (!ModeModel.unclaimedPrizes.ContainsKey(mode.playMode)) return;
        ModeModel.unclaimedPrizes.Remove(mode.playMode);
        GameController.UpdateAllResource(type, amount);
        if (type == ResourceType.Gem) TrackingManager.ResourceSourceCostCenterV2("gem", amount, CostCenterItemSource.bossrush);
        if (type == ResourceType.Coin) TrackingManager.ResourceSourceCostCenterV2("coin", amount, CostCenterItemSource.goldrush);
    }
}
