namespace Talvenor;

/// <summary>One slot of a throw board: what it pays, and its frame.</summary>
public sealed class EventLOThrowItemConfig : IValidated
{
    public required ItemRarity rarityFrame;
    public required EventResourceType rewardType;

    /// <summary>For <see cref="EventResourceType.IdleReward"/>, hours of the season's idle coins.</summary>
    public required int rewardValue;

    public Sprite? GetIcon() => ModeEventModel.currentConfig?.GetResource(rewardType)?.icon;

    public Sprite GetFrame() => ConfigLoader.uiConfig.GetRarityFrame(rarityFrame);

    public void Validate() => Content.Require(rewardValue > 0, "a slot pays something");
}
