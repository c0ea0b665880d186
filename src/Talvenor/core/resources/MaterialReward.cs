namespace Talvenor;

public enum ResourceRewardType
{
    Materials,
    VipSweep,
}

/// <summary>One cell of the reward panel.</summary>
/// <param name="box">The cell's frame.</param>
public sealed record MaterialReward(Sprite box, Sprite? icon, int amount);
