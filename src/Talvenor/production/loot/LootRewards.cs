namespace Talvenor;

/// <summary>
/// What a claim or a looting level has earned and not yet granted. The displays grant it when the player closes them; what
/// a closed popup or a closed game left behind is granted at the next chance, and nothing is granted twice.
/// </summary>
public static class LootRewards
{
    static readonly SavedMap<ResourceType, int> m_offerings = new(LootConstant.LOOT_UNCLAIMED_OFFERINGS);
    static readonly SavedList<int> m_levels = new(LootConstant.LOOT_UNCLAIMED_LEVELS);

    public static IReadOnlyList<int> unclaimedLevels => m_levels;

    /// <summary>What a claim of this amount grants: half again with the first pack, twice with the second.</summary>
    public static int Multiply(int amount) => LootModel.secondBonusPurchased
        ? (int)Math.Min(amount * 2L, int.MaxValue)
        : LootModel.firstBonusPurchased ? (int)Math.Min(amount * 1.5f, int.MaxValue) : amount;

    public static int BonusOf(int amount) => LootModel.secondBonusPurchased ? amount
        : LootModel.firstBonusPurchased ? (int)(amount * 0.5f) : 0;

    internal static void AddClaim(Dictionary<ResourceType, int> rewards) => m_offerings.Edit(held =>
    {
        foreach (var (type, amount) in rewards) held[type] = (int)Math.Min((long)held.GetValueOrDefault(type) + amount, int.MaxValue);
    });

    internal static void QueueLevel(int level) => m_levels.Add(level);

    /// <summary>Grants the claimed offerings, multiplied by the packs, and flies them from a point.</summary>
    public static void PayClaim(Vector2 from)
    {
        if (m_offerings.Count == 0) return;
        var held = m_offerings.ToList();
        m_offerings.Clear();
        foreach (var (type, amount) in held)
        {
            int granted = Multiply(amount);
            GameController.UpdateAllResource(type, granted);
            LootController.ShowEffectResource(type, granted, from);
        }
    }

    /// <summary>Grants one looting level's reward, the first time it is asked.</summary>
    public static void PayLevel(int level, Vector2 from)
    {
        if (!m_levels.Contains(level)) return;
        m_levels.Remove(level);
        if (LootModel.GetLevelLootingData(level) is not { } row) return;
        if (RewardOf(row.rewardType) is not { } type) return;
        if (type is >= ResourceType.SummonBox and <= ResourceType.MegaSummonBox)
        {
            GameController.ShowResultBoxSummon(type);
            return;
        }
        if (type == ResourceType.Gem) ModuleBridge.UpdateGem(row.rewardAmount);
        else GameController.UpdateResource(type, row.rewardAmount, true);
        LootController.ShowEffectResource(type, row.rewardAmount, from);
    }

    /// <summary>Grants all that waits, in the order it was earned.</summary>
    public static void PayAll()
    {
        PayClaim(Vector2.Zero);
        foreach (int level in m_levels.ToList()) PayLevel(level, Vector2.Zero);
    }

    public static ResourceType? RewardOf(LevelLootingRewardType reward) => reward switch
    {
        LevelLootingRewardType.Gem => ResourceType.Gem,
        LevelLootingRewardType.Card => ResourceType.CardPickaxeTicket,
        LevelLootingRewardType.SummonBox => ResourceType.SummonBox,
        LevelLootingRewardType.LargeSummonBox => ResourceType.LargeSummonBox,
        LevelLootingRewardType.MegaSummonBox => ResourceType.MegaSummonBox,
        LevelLootingRewardType.CopperOffering => ResourceType.CopperOffering,
        LevelLootingRewardType.SilverOffering => ResourceType.SilverOffering,
        LevelLootingRewardType.GoldOffering => ResourceType.GoldOffering,
        _ => null,
    };

    public static ResourceType? RewardOf(LootQuestRewardType reward) => reward switch
    {
        LootQuestRewardType.Gem => ResourceType.Gem,
        LootQuestRewardType.CopperOffering => ResourceType.CopperOffering,
        LootQuestRewardType.SilverOffering => ResourceType.SilverOffering,
        LootQuestRewardType.GoldOffering => ResourceType.GoldOffering,
        _ => null,
    };
}
