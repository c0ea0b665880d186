using System.Globalization;
using static Talvenor.BattlePassConstant;

namespace Talvenor;

/// <summary>The saved state of every pass, keyed by pass id, and the rules of seasons, points, levels and claims.</summary>
public static class BattlePassModel
{
    /// <summary>The claim record of one level; a level without one has claimed nothing.</summary>
    public record struct RewardStatus(bool premiumPlus, bool premium, bool normal)
    {
        public readonly bool Of(BattlePassType type) => type switch
        {
            BattlePassType.PremiumPlus => premiumPlus,
            BattlePassType.Premium => premium,
            _ => normal,
        };

        public readonly RewardStatus With(BattlePassType type, bool claimed) => type switch
        {
            BattlePassType.PremiumPlus => this with { premiumPlus = claimed },
            BattlePassType.Premium => this with { premium = claimed },
            _ => this with { normal = claimed },
        };
    }

    /// <summary>One reward still owed when a season has ended; level −1 is a bonus chest.</summary>
    public readonly record struct OwedReward(BattlePassRewardData rewardData, BattlePassType type, int level);

    public static BattlePassConfig config = null!;

    /// <summary>The pass whose panel is open; empty while it is closed.</summary>
    public static string currentBattlePassId = "";

    /// <summary>The hero that the hero screen asked the limited-hero page to show.</summary>
    public static string obtainedCharacterId = "";

    /// <summary>True while the purchase of a pass is being settled; the panel waits for it before it animates.</summary>
    public static bool hasProgressBoughtPremium;

    /// <summary>True while the panel is open; other popups then leave the custom-zone flag alone.</summary>
    public static bool isShowed;

    static readonly SavedMap<string, TimeStartEndSeason> m_seasonStarted = new(USER_DATA_BATTLE_PASS_SEASON_STARTED,
        PlayerPrefsHelper.StringToDicJson<string, TimeStartEndSeason>, PlayerPrefsHelper.DicToStringJson);
    static readonly SavedMap<string, int> m_bonusChestBattlePasses = new(USER_DATA_BONUS_CHEST_BATTLE_PASS);
    static readonly SavedMap<string, int> m_progressLevels = new(USER_DATA_PROGRESS_LEVEL_BATTLE_PASS);
    static readonly SavedMap<string, int> m_currentLevels = new(USER_DATA_CURRENT_LEVEL_BATTLE_PASS);
    static readonly SavedMap<string, List<string>> m_questCompleted = new(USER_DATA_COMPLETE_QUEST_BATTLE_PASS,
        PlayerPrefsHelper.StringToDictionaryList<string, string>, PlayerPrefsHelper.DictionaryListToString);
    static readonly SavedMap<string, Dictionary<string, int>> m_collectionQuest = new(USER_DATA_COLLECTION_QUEST_BATTLE_PASS,
        PlayerPrefsHelper.StringToDictionaryInDictionary<string, string, int>, PlayerPrefsHelper.DictionaryInDictionaryToString);
    static readonly SavedMap<string, Dictionary<string, RewardStatus>> m_rewardClaimed = new(USER_DATA_REWARD_CLAIMED_BATTLE_PASS,
        PlayerPrefsHelper.StringToDicDicJson<string, string, RewardStatus>, PlayerPrefsHelper.DicDicToStringJson);
    static readonly SavedMap<string, (bool, bool)> m_boughtPack = new(USER_DATA_BOUGHT_PREMIUM_BATTLE_PASS,
        PlayerPrefsHelper.StringToTuple2VariableInDictionary<string>, PlayerPrefsHelper.Tuple2VariableInDictionaryToString);

    public static void Init(BattlePassConfig configObj) => config = configObj;

    static DateTime now => Clock.UtcNow;

    // Seasons.

    public static bool IsSeasonInActive(string battlePassId) =>
        m_seasonStarted.TryGetValue(battlePassId, out var season) && season.endTime > now;

    public static bool IsSeasonOutOfDate(string battlePassId) =>
        m_seasonStarted.TryGetValue(battlePassId, out var season) && season.endTime <= now;

    public static DateTime GetStartEventBattlePass(string battlePassId) =>
        m_seasonStarted.TryGetValue(battlePassId, out var season) ? season.startTime : DateTime.MinValue;

    public static DateTime GetEndEventBattlePass(string battlePassId) =>
        m_seasonStarted.TryGetValue(battlePassId, out var season) ? season.endTime : DateTime.MinValue;

    /// <summary>
    /// The start of this year's calendar window that holds now, by the first row of the pass that fits; none when no row
    /// does. A row that does not parse is skipped, and only the current UTC year is tried.
    /// </summary>
    public static DateTime? FindSeasonStart(string battlePassId, DateTime at)
    {
        if (config.GetSeasonBattlePass(battlePassId) is not { } season) return null;
        foreach (var row in RemoteConfig.battlePassSeasonRemotes)
        {
            if (row.eventName != battlePassId) continue;
            if (!DateTime.TryParseExact($"{row.dateStart}/{at.Year:D4}", "M/d/yyyy", CultureInfo.InvariantCulture,
                    DateTimeStyles.None, out var start)) continue;
            if (at < start || at > start.AddSeconds(season.timeRemaining)) continue;
            return start;
        }
        return null;
    }

    /// <summary>
    /// Whether the pass has progress but no season record: the record was lost, and the window that holds today is taken
    /// to be the season that the progress belongs to.
    /// </summary>
    public static bool HasLostSeasonRecord(string battlePassId) =>
        !m_seasonStarted.ContainsKey(battlePassId) && m_currentLevels.ContainsKey(battlePassId);

    /// <summary>Puts back a lost season record and keeps the progress.</summary>
    public static void RestoreSeason(SeasonBattlePassConfig seasonConfig, DateTime dateStart) =>
        m_seasonStarted[seasonConfig.battlePassId] =
            new TimeStartEndSeason(dateStart, dateStart.AddSeconds(seasonConfig.timeRemaining));

    /// <summary>Clears everything of the pass's last season, purchases included, and fixes the new season's end.</summary>
    public static void StartSeason(SeasonBattlePassConfig seasonConfig, DateTime dateStart)
    {
        string id = seasonConfig.battlePassId;
        m_seasonStarted[id] = new TimeStartEndSeason(dateStart, dateStart.AddSeconds(seasonConfig.timeRemaining));
        m_bonusChestBattlePasses[id] = 0;
        m_progressLevels[id] = 0;
        m_currentLevels[id] = 1;
        m_questCompleted[id] = [];
        m_collectionQuest[id] = [];
        m_rewardClaimed[id] = [];
        m_boughtPack[id] = (false, false);
    }

    // Points and levels.

    public static int GetProgressLevel(string battlePassId) => m_progressLevels[battlePassId];

    public static int GetCurrentLevelBattlePass(string battlePassId) =>
        m_currentLevels.TryGetValue(battlePassId, out int level) ? level : 1;

    public static int GetMaxLevelBattlePass(string battlePassId) =>
        config.GetSeasonBattlePass(battlePassId)?.rewardData.Count ?? 0;

    public static int GetExpIncreaseLevel(string battlePassId) =>
        Math.Max(1, config.GetSeasonBattlePass(battlePassId)?.expIncreaseLevel ?? 20);

    public static int GetBonusChestBattlePasses(string battlePassId) => m_bonusChestBattlePasses[battlePassId];

    public static void UpdateProgressLevel(string battlePassId, int progressValue)
    {
        int exp = GetExpIncreaseLevel(battlePassId);
        int points = m_progressLevels.TryGetValue(battlePassId, out int saved) ? saved + progressValue : 0;
        int levels = points / exp;
        if (levels >= 1) UpdateCurrentLevelBattlePass(battlePassId, levels);
        m_progressLevels[battlePassId] = points % exp;
    }

    /// <summary>Levels are not capped; each one gained past the last level is a bonus chest.</summary>
    public static void UpdateCurrentLevelBattlePass(string battlePassId, int levelUp)
    {
        int old = GetCurrentLevelBattlePass(battlePassId), max = GetMaxLevelBattlePass(battlePassId), level = old + levelUp;
        int chests = old >= max ? levelUp : Math.Max(0, level - max);
        m_currentLevels[battlePassId] = level;
        UpdateBonusChestBattlePasses(battlePassId, chests);
    }

    public static void UpdateBonusChestBattlePasses(string battlePassId, int data) =>
        m_bonusChestBattlePasses[battlePassId] =
            m_bonusChestBattlePasses.TryGetValue(battlePassId, out int chests) ? chests + data : 0;

    // Quests.

    /// <summary>Counts for every running season, whether or not its quests ask for it.</summary>
    public static void UpdateCollectionQuestBattlePass(string questTypeId, int amount) => m_collectionQuest.Edit(counters =>
    {
        foreach (var pass in config.battlePassConfigs)
        {
            if (!IsSeasonInActive(pass.battlePassId)) continue;
            var map = counters.TryGetValue(pass.battlePassId, out var found) ? found : counters[pass.battlePassId] = [];
            map[questTypeId] = map.GetValueOrDefault(questTypeId) + amount;
        }
    });

    public static int GetCollectionQuestBattlePass(string battlePassId, string questId) =>
        m_collectionQuest.TryGetValue(battlePassId, out var map) ? map.GetValueOrDefault(questId) : 0;

    public static bool IsCompletedQuest(string battlePassId, string questId) =>
        m_questCompleted.TryGetValue(battlePassId, out var list) && list.Contains(questId);

    public static List<string> GetAllCompletedQuestByBattlePass(string battlePassId) =>
        m_questCompleted.TryGetValue(battlePassId, out var list) ? list : [];

    public static void UpdateCompleteQuest(string battlePassId, string questId)
    {
        if (IsCompletedQuest(battlePassId, questId)) return;
        m_questCompleted.GetOrAdd(battlePassId, () => []).Add(questId);
        m_questCompleted.Save();
    }

    /// <summary>Starts the quests of one period over in every running season; ended seasons keep theirs.</summary>
    public static void RenewQuestBattlePass(QuestTimeBattlePass questTimeBattlePass)
    {
        foreach (var pass in config.battlePassConfigs)
        {
            if (!IsSeasonInActive(pass.battlePassId)) continue;
            foreach (var quest in pass.questBattlePass)
            {
                if (config.GetQuestBattlePass(quest.questId)?.questTimeBattlePass != questTimeBattlePass) continue;
                if (m_questCompleted.TryGetValue(pass.battlePassId, out var claimed) && claimed.Count > 0) claimed.Remove(quest.questId);
                if (m_collectionQuest.TryGetValue(pass.battlePassId, out var counters) && counters.Count > 0) counters[quest.questId] = 0;
            }
        }
        m_questCompleted.Save();
        m_collectionQuest.Save();
    }

    /// <summary>Ready, not claimed this period, and open to the player's purchase.</summary>
    public static bool CanClaimQuest(string battlePassId, QuestDataBattlePass quest) =>
        GetCollectionQuestBattlePass(battlePassId, quest.questId) >= quest.requirementValue
        && !IsCompletedQuest(battlePassId, quest.questId)
        && (config.GetQuestBattlePass(quest.questId) is not { isPremiumPass: true } || IsBoughtPremium(battlePassId));

    // Purchases and claims.

    public static bool IsBoughtPremium(string battlePassId) => m_boughtPack[battlePassId] is (true, _) or (_, true);
    public static bool IsBoughtPremiumOnly(string battlePassId) => m_boughtPack[battlePassId].Item1;
    public static bool IsBoughtPremiumPlus(string battlePassId) => m_boughtPack[battlePassId].Item2;

    public static void UpdateBoughtPremiumBattlePass(string battlePassId, (bool premium, bool plus) premiumStats) =>
        m_boughtPack[battlePassId] = m_boughtPack.TryGetValue(battlePassId, out var saved)
            ? (saved.Item1 || premiumStats.premium, saved.Item2 || premiumStats.plus)
            : premiumStats;

    public static RewardStatus GetStatusRewardBattlePass(string battlePassId, int level) =>
        m_rewardClaimed.TryGetValue(battlePassId, out var map) && map.TryGetValue(LevelKey(level), out var status) ? status : default;

    public static void UpdateStatusRewardBattlePass(string battlePassId, int level, RewardStatus status)
    {
        m_rewardClaimed.GetOrAdd(battlePassId, () => [])[LevelKey(level)] = status;
        m_rewardClaimed.Save();
    }

    /// <summary>Whether the player's purchase opens a track.</summary>
    public static bool IsTrackOpen(string battlePassId, BattlePassType type) => type switch
    {
        BattlePassType.Premium => IsBoughtPremium(battlePassId),
        BattlePassType.PremiumPlus => IsBoughtPremiumPlus(battlePassId),
        _ => true,
    };

    // Notices.

    public static bool IsCheckRewardByBattlePass(string battlePassId)
    {
        int last = Math.Min(GetCurrentLevelBattlePass(battlePassId), GetMaxLevelBattlePass(battlePassId));
        for (int level = 1; level <= last; level++)
        {
            var status = GetStatusRewardBattlePass(battlePassId, level);
            foreach (var type in Enum.GetValues<BattlePassType>())
                if (!status.Of(type) && IsTrackOpen(battlePassId, type)) return true;
        }
        return false;
    }

    public static bool IsCheckQuestByBattlePass(string battlePassId) =>
        config.GetSeasonBattlePass(battlePassId) is { } pass && pass.questBattlePass.Exists(quest => CanClaimQuest(battlePassId, quest));

    // Season end.

    /// <summary>
    /// What is owed after a season ended: per level, premium plus, premium, then free; then one large summon box per
    /// unclaimed bonus chest. A player who stayed at level 1 and bought nothing is owed nothing. Changes nothing.
    /// </summary>
    public static List<OwedReward> CheckPassRewardBattlePass(string battlePassId)
    {
        List<OwedReward> rewardPasses = [];
        if (!IsSeasonOutOfDate(battlePassId)) return rewardPasses;
        bool premium = IsBoughtPremium(battlePassId), plus = IsBoughtPremiumPlus(battlePassId);
        int current = GetCurrentLevelBattlePass(battlePassId);
        if (current == 1 && !premium) return rewardPasses;
        for (int level = 1; level <= Math.Min(current, GetMaxLevelBattlePass(battlePassId)); level++)
        {
            if (config.GetBlockBattlePassRewardData(battlePassId, level) is not { } row) continue;
            var status = GetStatusRewardBattlePass(battlePassId, level);
            if (plus && !status.premiumPlus) rewardPasses.Add(new(row.premiumPlus, BattlePassType.PremiumPlus, level));
            if (premium && !status.premium) rewardPasses.Add(new(row.premium, BattlePassType.Premium, level));
            if (!status.normal) rewardPasses.Add(new(row.normal, BattlePassType.Normal, level));
        }
        var chest = BattlePassRewardData.BonusChest;
        for (int i = 0; i < GetBonusChestBattlePasses(battlePassId); i++) rewardPasses.Add(new(chest, BattlePassType.Normal, -1));
        return rewardPasses;
    }

    /// <summary>An owed entry that was claimed meanwhile, or a chest when none is left, is no longer owed.</summary>
    public static bool IsStillOwed(string battlePassId, OwedReward entry) => entry.level < 0
        ? GetBonusChestBattlePasses(battlePassId) > 0
        : !GetStatusRewardBattlePass(battlePassId, entry.level).Of(entry.type);

    /// <summary>The level-1 premium heroes of passes without a running season that the player lacks.</summary>
    public static List<string> GetAllCharacterBattlePassEndDate()
    {
        List<string> heroes = [];
        foreach (var pass in config.battlePassConfigs)
        {
            if (IsSeasonInActive(pass.battlePassId)) continue;
            if (config.GetBlockBattlePassRewardData(pass.battlePassId, 1)?.premium.config is not HeroBPRewardConfig hero) continue;
            if (!CharacterModel.IsCharacterCollected(hero.heroId) && !heroes.Contains(hero.heroId)) heroes.Add(hero.heroId);
        }
        return heroes;
    }

    static string LevelKey(int level) => level.ToString(CultureInfo.InvariantCulture);
}
