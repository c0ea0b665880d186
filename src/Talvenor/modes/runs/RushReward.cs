namespace Talvenor;

/// <summary>The prize of a rush or a raid, which waits to be claimed.</summary>
public sealed class RushReward(ResourceRushConfig mode, int level)
{
    bool m_paid;

    public int level { get; } = level;
    public ResourceType type => mode.rewardType;
    public double amount => mode.GetRewardValue(level);

    /// <summary>Only the first call pays.</summary>
    public void Pay()
    {
        if (m_paid) return;
        m_paid = true;
        GameController.UpdateAllResource(type, amount);
        if (type == ResourceType.Gem) TrackingManager.ResourceSourceCostCenterV2("gem", amount, CostCenterItemSource.bossrush);
        if (type == ResourceType.Coin) TrackingManager.ResourceSourceCostCenterV2("coin", amount, CostCenterItemSource.goldrush);
    }
}
