namespace Talvenor;

/// <summary>Where features report what the player did. It counts for the main line and tells the other quest systems.</summary>
public static class QuestBridge
{
    public static void Init(QuestConfig config) => QuestModel.Init(config);

    public static int GetTotalQuestCompleted() => QuestModel.totalQuestCompleted;

    /// <summary>The progress in a kind of quest; -1 for anything that is not one kind.</summary>
    public static int GetQuestPropertyInfo(QuestPropertyType questProperty) => questProperty switch
    {
        QuestPropertyType.EnemyKillCount => QuestModel.questEnemyKillCount,
        QuestPropertyType.LevelComplete => MainModel.currentStage - (MainModel.waitBossWave ? 0 : 1),
        QuestPropertyType.SummonGear => QuestModel.GetQuestSummon(0),
        QuestPropertyType.SummonSkill => QuestModel.GetQuestSummon(1),
        QuestPropertyType.SummonCompanion => QuestModel.GetQuestSummon(2),
        QuestPropertyType.BossRush => QuestModel.GetQuestDungeon((int)PlayMode.BossRush),
        QuestPropertyType.GoldRush => QuestModel.GetQuestDungeon((int)PlayMode.GoldRush),
        QuestPropertyType.VillageRaid => QuestModel.GetQuestDungeon((int)PlayMode.VillageRaid),
        QuestPropertyType.BullDemonKing => QuestModel.GetQuestDungeon((int)PlayMode.DwarvenKing),
        QuestPropertyType.FlipCard or QuestPropertyType.ResearchComplete or QuestPropertyType.EnhanceHeroLevel =>
            QuestModel.GetQuestCollection(questProperty),
        _ => GetEnhancedStat(questProperty) is { } stat ? ModuleBridge.GetCharacterStats(stat) + 1 : -1,
    };

    /// <summary>The main stat that a kind of quest asks to raise, if any.</summary>
    public static PlayerStats? GetEnhancedStat(QuestPropertyType questProperty) => questProperty switch
    {
        QuestPropertyType.EnhanceAtk => PlayerStats.ATK,
        QuestPropertyType.EnhanceHp => PlayerStats.HP,
        QuestPropertyType.EnhanceHpRecovery => PlayerStats.HPRecovery,
        QuestPropertyType.EnhanceAtkSpeed => PlayerStats.ASPD,
        QuestPropertyType.EnhanceCritChance => PlayerStats.CriticalHitChance,
        QuestPropertyType.EnhanceCritDamage => PlayerStats.CriticalHitDamage,
        QuestPropertyType.EnhanceDoubleShot => PlayerStats.DoubleShot,
        QuestPropertyType.EnhanceTripleShot => PlayerStats.TripleShot,
        _ => null,
    };

    /// <summary>
    /// A kill in the campaign. Kills are too frequent to announce: the quest panel hears of the kill itself, and only
    /// while it shows a kill quest.
    /// </summary>
    public static void UpdateQuestKillEnemy() => QuestModel.questEnemyKillCount++;

    /// <param name="summonIndex">0 gear, 1 skills, 2 companions, 3 talismans, 4 toys.</param>
    public static void UpdateQuestSummon(int summonIndex, int value)
    {
        QuestModel.questSummons[summonIndex] += value;
        DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.Summon, value);
        QuestBattlePassType? passType = summonIndex switch
        {
            0 => QuestBattlePassType.SummonGear,
            1 => QuestBattlePassType.SummonSkill,
            2 => QuestBattlePassType.SummonCompanion,
            _ => null,
        };
        if (summonIndex is >= 0 and <= 2)
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.SummonGear + summonIndex, value);
        if (passType is { } type) ModuleBridge.ApplyCollectionQuestBattlePass(type, value);
        GameController.UpdateProgressQuest();
    }

    /// <summary>A side mode was won. Every win counts once for the other systems, whatever it adds to the main line.</summary>
    public static void UpdateQuestDungeon(int dungeonIndex, int value)
    {
        QuestModel.questDungeons[dungeonIndex] += value;
        if ((PlayMode)dungeonIndex is PlayMode.BossRush)
            DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.BossRush, 1);
        if ((PlayMode)dungeonIndex is PlayMode.GoldRush)
            DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.GoldRush, 1);
        QuestBattlePassType? passType = (PlayMode)dungeonIndex switch
        {
            PlayMode.BossRush => QuestBattlePassType.ClearBossRush,
            PlayMode.GoldRush => QuestBattlePassType.ClearGoldRush,
            PlayMode.VillageRaid => QuestBattlePassType.ClearVillageRaid,
            PlayMode.DwarvenKing => QuestBattlePassType.ClearBullDemonKing,
            _ => null,
        };
        if (dungeonIndex is >= 1 and <= 4)
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.WatchAds + dungeonIndex, 1);
        if (passType is { } type) ModuleBridge.ApplyCollectionQuestBattlePass(type, 1);
        GameController.UpdateProgressQuest();
    }

    public static void UpdateQuestCollection(QuestPropertyType questPropertyType, int value)
    {
        QuestModel.questCollections[questPropertyType] += value;
        GameController.UpdateProgressQuest();
    }

    public static void ApplyQuestReward(QuestReward reward, int amount)
    {
        bool onTopBar = reward.rewardType is QuestRewardType.Coin or QuestRewardType.Gem;
        reward.Grant(amount, CostCenterItemSource.quest, QuestController.questUI?.WorldPosition ?? default,
            onTopBar ? CurrencyEffectPosition.Zone1 : CurrencyEffectPosition.Zone2);
    }
}
