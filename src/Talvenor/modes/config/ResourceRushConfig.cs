namespace Talvenor;

/// <summary>A mode whose win pays one amount of one resource.</summary>
public abstract class ResourceRushConfig : PlayModeConfig
{
    public abstract ResourceType rewardType { get; }

    public abstract double GetRewardValue(int difficulty);
}
