/*
 * Keeps three saved counters, for the level, the experience held towards the next one and the
 * index of the current quest, and reads them against the config tables. Claimed experience arrives
 * from LootController, is spent level by level, and each level gained queues its reward and raises
 * its event. Areas are recomputed and the quest is tested only after the climb. Stored levels
 * count from 0, but quest requirements count from 1, hence the repeated + 1.
 */
namespace Talvenor;

// The looting level, which claimed experience raises, and the chain of loot quests.
public static partial class LootModel
{
    static readonly Saved<int> m_levelLootingCurrent = new(LootConstant.LOOT_CURRENT_LEVEL_LOOTING) { IsValid = level => level >= 0 };
    static readonly Saved<int> m_progressLevelLooting = new(LootConstant.LOOT_PROGRESS_LEVEL_LOOTING) { IsValid = xp => xp >= 0 };
    static readonly Saved<int> m_questCurrent = new(LootConstant.LOOT_CURRENT_QUEST) { IsValid = quest => quest >= 0 };

    /// <summary>Counted from 0; the player reads it counted from 1.</summary>
    public static int levelLootingCurrent => Math.Min(m_levelLootingCurrent.Value, levelUpLootingConfig.levelDatas.Count - 1);

    public static int progressLevelLooting => m_progressLevelLooting.Value;
    public static int questCurrent => m_questCurrent.Value;
    public static bool DoneQuest => questCurrent >= lootQuestConfig.questDatas.Count;
    /// <summary>
    /// With 10 rows the last stored level is 9, and 9 + 1 reaches the count.
    /// </summary>
    public static bool isMaxLevelLooting => levelLootingCurrent + 1 >= levelUpLootingConfig.levelDatas.Count;

    /// <summary>The experience from the current level to the next, or none at the last.</summary>
    public static int? requirementXpNext => levelUpLootingConfig.levelDatas.ElementAtOrDefault(levelLootingCurrent + 1)?.requirementXP;

    public static LevelLootingData? GetLevelLootingData(int level) =>
        levelUpLootingConfig.levelDatas.Find(row => row.level == level);

    public static LevelLootingRewardData? GetLevelLootingRewardData(LevelLootingRewardType rewardType) =>
        levelUpLootingConfig.rewardTypes.Find(row => row.rewardType == rewardType);

    /// <summary>Adds experience and climbs as many levels as it pays for, each announced in turn.</summary>
    public static void UpdateXPLevelLooting(int xp)
    {
        // A negative amount counts as zero, and the sum is made in long so that it stops at
        // int.MaxValue.
        m_progressLevelLooting.Value = (int)Math.Min((long)progressLevelLooting + Math.Max(0, xp), int.MaxValue);
        var levels = levelUpLootingConfig.levelDatas;
        bool gained = false;
        // Holding 50 and gaining 270 gives 320; if the next two levels need 100 and 200, both are
        // paid and 20 stays. The level test comes first and keeps the index inside the table.
        while (levelLootingCurrent < levels.Count - 1 && progressLevelLooting >= levels[levelLootingCurrent + 1].requirementXP)
        {
            // Paid before the level moves, since afterwards the same index would name the
            // following level's price.
            m_progressLevelLooting.Value -= levels[levelLootingCurrent + 1].requirementXP;
            m_levelLootingCurrent.Value = levelLootingCurrent + 1;
            gained = true;
            // Rewards are queued by the level counted from 1, while the event carries it counted
            // from 0: reaching stored level 3 queues 4 and raises 3.
            LootRewards.QueueLevel(levelLootingCurrent + 1);
            LootController.LevelUpLooting(levelLootingCurrent);
        }
        if (gained) LootController.UpdateAreaDataWithLevelUp();
        // Runs even when no level was gained, so a finished quest is announced again at each gain
        // until it is renewed.
        CheckQuestUpLevelLooting();
    }

    /// <summary>
    /// Throws once the quests are used up, so test DoneQuest first.
    /// </summary>
    public static LootQuestData GetQuestData() => lootQuestConfig.questDatas[questCurrent];

    public static LootQuestRewardData? GetQuestRewardData() => DoneQuest
        ? null
        : lootQuestConfig.rewardTypes.Find(row => row.rewardType == GetQuestData().rewardType);

    public static bool CheckQuestUpLevelLooting()
    {
        if (DoneQuest || GetQuestData() is not { questType: LootQuestType.LvUpLooting } quest) return false;
        if (levelLootingCurrent + 1 < quest.requirementLevel) return false;
        LootController.UpdateUIQuestCompleted();
        return true;
    }

    public static bool CheckQuestUpLevelArea(LootAreaName lootAreaName, int level)
    {
        if (DoneQuest || GetQuestData() is not { questType: LootQuestType.LvUpArea } quest) return false;
        if (quest.requirementArea != lootAreaName || level < quest.requirementLevel) return false;
        LootController.UpdateUIQuestCompleted();
        return true;
    }

    /// <summary>Whether the current quest is done, without telling anyone.</summary>
    public static bool isQuestComplete => !DoneQuest && GetQuestData() is var quest && quest.questType switch
    {
        LootQuestType.LvUpLooting => levelLootingCurrent + 1 >= quest.requirementLevel,
        LootQuestType.LvUpArea => GetAreaLevel(quest.requirementArea) >= quest.requirementLevel,
        _ => false,
    };

    /// <summary>
    /// Stepping past the last quest makes DoneQuest true.
    /// </summary>
    public static void RenewQuest() => m_questCurrent.Value = questCurrent + 1;

    /// <summary>For the developers' panel.</summary>
    public static void CheatLevelLooting(int level) =>
        m_levelLootingCurrent.Value = Math.Clamp(level, 0, levelUpLootingConfig.levelDatas.Count - 1);
}
