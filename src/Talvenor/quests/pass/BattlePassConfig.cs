namespace Talvenor;

/// <summary>The seasonal passes: the quest kinds that all of them share, and each pass's quests and reward tracks.</summary>
public sealed class BattlePassConfig : IValidated
{
    public required List<BattlePassKeyLanguage> keyLanguages;
    public required DataBattlePassConfig dataBattlePass;
    public required List<SeasonBattlePassConfig> battlePassConfigs;

    public SeasonBattlePassConfig? GetSeasonBattlePass(string? battlePassId) =>
        battlePassConfigs.Find(pass => string.Equals(pass.battlePassId, battlePassId, StringComparison.Ordinal));

    public BlockBattlePassRewardData? GetBlockBattlePassRewardData(string? battlePassId, int level) =>
        GetSeasonBattlePass(battlePassId)?.rewardData.Find(row => row.level == level);

    public QuestTypeBattlePass? GetQuestBattlePass(string? questId) =>
        dataBattlePass.questTypeBattlePasses.Find(kind => string.Equals(kind.questId, questId, StringComparison.Ordinal));

    /// <summary>Reports of a type count for its first kind only.</summary>
    public QuestTypeBattlePass? GetQuestBattlePassByType(QuestBattlePassType questType) =>
        dataBattlePass.questTypeBattlePasses.Find(kind => kind.questType == questType);

    public string GetTitleLanguage(KeyTitleBattlePass keyTitle, string defaultTitle) =>
        keyLanguages.Find(entry => entry.keyTitle == keyTitle)?.LocalizedString is { Length: > 0 } text ? text : defaultTitle;

    void IValidated.Validate()
    {
        foreach (var pass in battlePassConfigs)
            foreach (var quest in pass.questBattlePass)
                Content.Require(GetQuestBattlePass(quest.questId) is not null, $"{pass.battlePassId} names no quest kind {quest.questId}");
    }
}

public sealed record BattlePassKeyLanguage(KeyTitleBattlePass keyTitle, [TextKey] string keyId)
{
    public string LocalizedString => GameUtils.GetLocalizedValueByKey(keyId);
}

public sealed class DataBattlePassConfig
{
    public required List<QuestTypeBattlePass> questTypeBattlePasses;
}

/// <summary>One kind of pass quest. Seasons, saved counters and claims refer to it by <see cref="questId"/>.</summary>
public sealed class QuestTypeBattlePass
{
    [ContentId("pass-quest")] public required string questId;
    [TextKey] public required string languageId;
    public string questName = "";
    public bool isPremiumPass;
    public string description = "";
    public QuestBattlePassType questType;
    public QuestTimeBattlePass questTimeBattlePass;

    public string LocalizedString => Strings.Get(languageId) is { Length: > 0 } text ? text : description;
}

/// <summary>One pass: its season length, points per level, quests and one row of rewards per level.</summary>
public sealed class SeasonBattlePassConfig : IValidated
{
    [ContentId("pass")] public required string battlePassId;
    /// <summary>The key of the pass's name in the string table.</summary>
    public required string titleName;
    public required float timeRemaining;
    public int expIncreaseLevel = 20;
    public required Sprite iconQuest;
    public required Sprite backGround;
    public required List<QuestDataBattlePass> questBattlePass;
    public required List<BlockBattlePassRewardData> rewardData;

    void IValidated.Validate()
    {
        Content.Require(expIncreaseLevel >= 1, "a level needs at least one point");
        Content.Require(timeRemaining > 0, "a season needs a length");
        foreach (var (index, row) in rewardData.Index())
            Content.Require(row.level == index + 1, $"row {index + 1} of the rewards is written as level {row.level}");
    }
}

public sealed record QuestDataBattlePass(string questId, int requirementValue, int rewardAmount, string nameEditor = "");

public sealed record BlockBattlePassRewardData(
    int level, BattlePassRewardData premiumPlus, BattlePassRewardData premium, BattlePassRewardData normal)
{
    public BattlePassRewardData Of(BattlePassType type) => type switch
    {
        BattlePassType.PremiumPlus => premiumPlus,
        BattlePassType.Premium => premium,
        _ => normal,
    };
}

/// <summary>One reward of a track. Without an icon the cell shows the icon of what it grants.</summary>
public sealed class BattlePassRewardData
{
    public Sprite? icon;
    public BPRewardConfig? config;
    public int rewardValue;
    public int rarityFrame;

    /// <summary>What a season's leftover chest grants: one large summon box.</summary>
    public static BattlePassRewardData BonusChest => new() { config = new ResourceBPRewardConfig { resourceType = ResourceType.LargeSummonBox } };

    public Sprite? Icon => icon ?? config switch
    {
        ResourceBPRewardConfig resource => ConfigLoader.resourceConfig.GetIconResource(resource.resourceType),
        HeroBPRewardConfig hero => CharacterModel.characterConfig.GetCharacter(hero.heroId)?.itemIcon,
        ToyBPRewardConfig toy => ToyModel.toyConfig.GetToyByCharacter(toy.heroId, (ItemRarity)toy.rarity)?.itemIcon,
        _ => null,
    };
}

/// <summary>What a reward grants is told by its kind.</summary>
public interface BPRewardConfig;

public sealed class ResourceBPRewardConfig : BPRewardConfig
{
    public ResourceType resourceType;
}

public sealed class HeroBPRewardConfig : BPRewardConfig
{
    [RefersTo("hero")] public required string heroId;
}

public sealed class ToyBPRewardConfig : BPRewardConfig
{
    [RefersTo("hero")] public required string heroId;
    public int rarity;
    public int option;
}

/// <summary>What a pass quest counts. Saved data and configuration use the values.</summary>
public enum QuestBattlePassType
{
    ClearGoldRush = 0,
    SummonGear = 1,
    SummonCompanion = 2,
    WeeklyLogin = 3,
    ObtainReward = 4,
    SummonSkill = 5,
    ClearBossRush = 6,
    ClearVillageRaid = 7,
    ClearBullDemonKing = 8,
    CompleteDailyQuest = 9,
    FlipCard = 10,
}

public enum QuestTimeBattlePass { Daily = 0, Weekly = 1 }

public enum BattlePassType { Normal = 0, Premium = 1, PremiumPlus = 2 }

public enum KeyTitleBattlePass { ConstPremiumPass = 0, ConstDailyQuest = 1, ConstWeeklyQuest = 2, TimeRemaining = 3 }

public enum BattlePassTabUIType { RewardPass = 0, Quest = 1 }

public static class BattlePassConstant
{
    public const string USER_DATA_BATTLE_PASS_SEASON_STARTED = "battle-pass-season-started";
    public const string USER_DATA_BONUS_CHEST_BATTLE_PASS = "user-data-bonus-chest-battle-pass";
    public const string USER_DATA_PROGRESS_LEVEL_BATTLE_PASS = "progress-level-battle-pass";
    public const string USER_DATA_CURRENT_LEVEL_BATTLE_PASS = "current-level-battle-pass";
    public const string USER_DATA_COMPLETE_QUEST_BATTLE_PASS = "complete-quest-battle-pass";
    public const string USER_DATA_COLLECTION_QUEST_BATTLE_PASS = "collection-quest-battle-pass";
    public const string USER_DATA_REWARD_CLAIMED_BATTLE_PASS = "reward-claimed-battle-pass";
    public const string USER_DATA_BOUGHT_PREMIUM_BATTLE_PASS = "bought-premium-battle-pass";

    /// <summary>Bonus chests that the bonus row pays in one season.</summary>
    public const int MAX_CHEST_BONUS_REWARD = 50;

    /// <summary>Levels that the premium pass adds when it is bought.</summary>
    public const int PREMIUM_PASS_LEVELS = 10;

    public const string PRODUCT_PREMIUM_PASS = IAPManager.PRODUCT_PREMIUM_PASS;
    public const string PRODUCT_PREMIUM_PASS_PLUS = IAPManager.PRODUCT_PREMIUM_PASS_PLUS;
}
