/*
 * Ties each quest reward to the resource it pays and pays it out through GameController. Grant
 * looks up the resource first, and a reward without one pays nothing.
 */
namespace Talvenor;

/// <summary>What a main or daily quest can pay. Remote overrides name these by number.</summary>
public enum QuestRewardType
{
    /// <summary>
    /// Numbers follow the order, from None at 0 to CrystalBall at 10. Add new members at the end,
    /// or existing overrides would pay another reward.
    /// </summary>
    None,
    Coin,
    Gem,
    BossRushTicket,
    GoldRushTicket,
    VillageRaidTicket,
    BullDemonKingTicket,
    Tear,
    HeartGem,
    Clockwork,
    CrystalBall,
}

public sealed record QuestReward(QuestRewardType rewardType, Sprite icon)
{
    /// <summary>
    /// Null for None and for a number outside the enum. A new reward type needs its own case here,
    /// or Grant skips it.
    /// </summary>
    public ResourceType? resource => rewardType switch
    {
        QuestRewardType.Coin => ResourceType.Coin,
        QuestRewardType.Gem => ResourceType.Gem,
        QuestRewardType.BossRushTicket => ResourceType.BossRushTicket,
        QuestRewardType.GoldRushTicket => ResourceType.GoldRushTicket,
        QuestRewardType.VillageRaidTicket => ResourceType.VillageRaidTicket,
        QuestRewardType.BullDemonKingTicket => ResourceType.DwarvenKingTicket,
        QuestRewardType.Tear => ResourceType.Tear,
        QuestRewardType.HeartGem => ResourceType.HeartGem,
        QuestRewardType.Clockwork => ResourceType.Clockwork,
        QuestRewardType.CrystalBall => ResourceType.CrystalBall,
        _ => null,
    };

    /// <summary>Pays at once; the icons that fly from <paramref name="from"/> are only for show.</summary>
    public void Grant(int amount, CostCenterItemSource source, Vector2 from, CurrencyEffectPosition counters)
    {
        if (resource is not { } paid) return;
        GameController.GrantResource(paid, amount, from, counters);
        if (paid == ResourceType.Gem) TrackingManager.ResourceSourceCostCenterV2("gem", amount, source);
    }
}
