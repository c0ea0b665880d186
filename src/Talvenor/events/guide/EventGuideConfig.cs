namespace Talvenor;

public enum EventGuideRewardPropertyType
{
    None, Gem, Card, Tear, Elixir, SummonBox, LargeSummonBox, MegaSummonBox, VillageRaidKey, DwarvenKingKey, LegionKey,
    UndeadKey, HeartGem, Clockwork, IdleGold,
}

/// <summary>The beginner guide: a ladder of milestones by stage, a third of them for the guide's pass.</summary>
public sealed class EventGuideConfig : IValidated
{
    public required List<EventGuideRewardType> rewardTypes;

    /// <summary>In order; a milestone is reached when the stage reaches its requirement.</summary>
    public required List<EventGuideQuestData> questDatas;

    /// <summary>What the pass grants when it is bought.</summary>
    public required List<EventGuidePremiumRewardData> premiumRewardDatas;

    /// <summary>Seconds left to claim, counted from the moment the last milestone is reached.</summary>
    public required float timeRemaining;

    public void Validate()
    {
        foreach (var quest in questDatas)
            Content.Require(rewardTypes.Exists(row => row.rewardType == quest.rewardType), $"the reward {quest.rewardType} has an icon");
        foreach (var reward in premiumRewardDatas)
            Content.Require(rewardTypes.Exists(row => row.rewardType == reward.rewardType), $"the pass reward {reward.rewardType} has an icon");
        Content.Require(questDatas.Zip(questDatas.Skip(1)).All(pair => pair.First.requirementValue < pair.Second.requirementValue),
            "each milestone asks for a later stage");
        Content.Require(timeRemaining > 0, "the countdown lasts");
    }
}

public sealed record EventGuideRewardType(string name, EventGuideRewardPropertyType rewardType, string description, Sprite icon);

public sealed class EventGuideQuestData
{
    public string nameInspector = "";
    public required int requirementValue;
    public required EventGuideRewardPropertyType rewardType;
    public required int rewardAmount;
    public bool hasUnlockFeature;
    public Sprite? icon;
    [TextKey] public string? localeFeatureNameKey;
    public bool isRewardPremium;
}

public sealed record EventGuidePremiumRewardData(EventGuideRewardPropertyType rewardType, int rewardAmount, int frameColorReward);
