using System.Globalization;

namespace Talvenor;

/// <summary>
/// Every saved value of the live-ops seasons. Each season keeps its own under keys that end in its event name (see
/// <see cref="SeasonValue"/>); this file holds the core: which season is bound, its stages, stats, coins and resources.
/// Each feature adds its values in its own <c>ModeEventModel.Feature.cs</c>.
/// </summary>
public static partial class ModeEventModel
{
    public const string KEY_SEASON_STARTED = "mode-event-season-started";
    public const string KEY_AUTO_CAST_SKILL = "mode-event-auto-cast-skill";
    public const string KEY_LAST_TIME_OPEN_SUGGEST_START = "mode-event-last-time-open-suggest-start-event";
    public const int WaveCount = 5, BossWave = WaveCount - 1, EnemiesPerWave = 10;

    static readonly SeasonSaved<int> m_currentStage = new("mode-event-current-stage-");
    static readonly SeasonSaved<int> m_highestStage = new("mode-event-highest-stage-");
    static readonly SeasonSaved<int> m_currentWave = new("mode-event-current-wave-");
    static readonly SeasonSaved<double> m_totalCoin = new("mode-event-total-coin-", isValid: coins => coins >= 0);
    static readonly SeasonMap<EventResourceType, double> m_totalResources = new("mode-event-total-resources-", amount => amount >= 0);
    static readonly SeasonSaved<int> m_waitBossWave = new("mode-event-wait-boss-wave-");
    static readonly SeasonMap<string, int> m_currentSkills = new("mode-event-current-skills-");
    static readonly SeasonMap<string, int> m_currentPartners = new("mode-event-current-partners-");

    static readonly SavedMap<string, TimeStartEndSeason> m_seasonStarted = new(KEY_SEASON_STARTED,
        PlayerPrefsHelper.StringToDicJson<string, TimeStartEndSeason>, PlayerPrefsHelper.DicToStringJson);

    static readonly Saved<int> m_autoCastSkill = new(KEY_AUTO_CAST_SKILL);
    static readonly Saved<DateTime> m_lastTimeOpenSuggestStartEvent = new(KEY_LAST_TIME_OPEN_SUGGEST_START, Codec.PackedDate);

    static LiveOpsConfig? m_config;

    /// <summary>The season whose saved keys are in use.</summary>
    public static ModeEventConfig? refConfig { get; private set; }

    /// <summary>The season being played: enemies, coins, names, leaderboard.</summary>
    public static ModeEventConfig? currentConfig { get; private set; }

    /// <summary>The season's own data set, made when it is entered.</summary>
    public static SeasonDataSet? dataSet { get; private set; }

    /// <summary>Whether a season is bound and being played.</summary>
    public static bool isPlayed => dataSet is IDataSet bound && bound.isPlaying;

    /// <summary>Deaths for the lose suggestion; in memory alone, and kept when the player leaves.</summary>
    public static int timesDiedInMode;

    public static bool hasFirstZonePopupDisplayed, hasSecondZonePopupDisplayed;
    public static bool hasPopupDisplayed => hasFirstZonePopupDisplayed || hasSecondZonePopupDisplayed;

    /// <summary>The season totals of every stat; complete from the first entry on.</summary>
    public static IReadOnlyDictionary<PlayerStats, double> totalStats => dataSet?.stats.totals ?? m_noTotals;

    static readonly Dictionary<PlayerStats, double> m_noTotals = [];

    static readonly Event m_dataKeysChanged = new();

    /// <summary>Raised when the keys follow another season, for whatever keeps something derived from them.</summary>
    public static EventBase dataKeysChanged => m_dataKeysChanged;

    public static void LoadData(LiveOpsConfig config)
    {
        m_config = config;
        (refConfig, currentConfig, dataSet) = (null, null, null);
    }

    /// <summary>A per-season key: the base, then the bound season's event name.</summary>
    public static string SeasonKey(string keyBase) => keyBase + refConfig?.eventName;

    // ---- Binding ----

    /// <summary>Binds both configurations to the season and rebuilds its keys, caches and totals.</summary>
    public static void StartEvent(string eventName)
    {
        TrackingManager.ImpressionEventLiveOps(eventName);
        currentConfig = m_config?.GetEvent(eventName);
        refConfig = currentConfig;
        UpdateDataKeys();
        ForceUpdateData();
        dataSet = currentConfig is null ? null : new SeasonDataSet(currentConfig);
        dataSet?.stats.Load();
        MainModel.BindSeason(dataSet);
    }

    /// <summary>The per-season values follow <see cref="refConfig"/> by themselves; what derives from them hears of it here.</summary>
    public static void UpdateDataKeys() => m_dataKeysChanged.Raise();

    /// <summary>Drops what the season features keep in memory; their next read comes from the new keys.</summary>
    public static void ForceUpdateData() => forceUpdateDataEvent.Raise();

    /// <summary>Features that cache more than their saved values drop it here.</summary>
    public static readonly Event forceUpdateDataEvent = new();

    /// <summary>Binds only the keys, to read or end a season other than the one played.</summary>
    public static void SetRefConfig(string eventName)
    {
        if (m_config?.GetEvent(eventName) is not { } config) return;
        refConfig = config;
        UpdateDataKeys();
    }

    // ---- Start and end ----

    public static IReadOnlyDictionary<string, TimeStartEndSeason> seasonsStarted => m_seasonStarted;

    public static bool IsSeasonStarted(string eventName) => m_seasonStarted.ContainsKey(eventName);

    public static DateTime GetDateStartSeason(string eventName) =>
        m_seasonStarted.TryGetValue(eventName, out var span) ? span.startTime : DateTime.MinValue;

    /// <summary>The saved span, or null when the season has not started.</summary>
    public static TimeStartEndSeason? GetSeasonSpan(string eventName) => m_seasonStarted.TryGetValue(eventName, out var span) ? span : null;

    /// <summary>The running row of the schedule for a season: its start day in this UTC year, midnight, and its length.</summary>
    public static (DateTime start, DateTime end)? GetRunningSpan(string eventName, DateTime nowUtc)
    {
        foreach (var row in RemoteConfig.eventLiveOpsSeasonRemote)
        {
            if (!string.Equals(row.eventName, eventName, StringComparison.Ordinal)) continue;
            if (!DateTime.TryParseExact($"{row.dateStart}/{nowUtc.Year}", "M/d/yyyy", CultureInfo.InvariantCulture,
                    DateTimeStyles.None, out var start)) continue;
            var end = start.AddDays(row.duration);
            if (nowUtc < start || nowUtc > end) continue;
            return (start, end);
        }
        return null;
    }

    /// <summary>
    /// Starts a season that the schedule runs now. A season already started is only entered later: starting it again
    /// would wipe its progress.
    /// </summary>
    public static bool StartSeason(string eventName)
    {
        if (IsSeasonStarted(eventName)) return true;
        if (GetRunningSpan(eventName, Clock.UtcNow) is not var (start, end)) return false;
        m_seasonStarted[eventName] = new TimeStartEndSeason(start, end);
        // The record of a start can be lost with a damaged save; a run that was entered already keeps its progress.
        if (LostTheRecordOf(eventName, start)) return true;
        InitEmptyData(eventName);
        InitCharacterData(eventName);
        InitThrowData(eventName);
        InitCardBonusData(eventName);
        InitStageGuideData(eventName);
        IAPManager.RenewEventLiveOpsSeasonProductBought(eventName);
        return true;
    }

    /// <summary>
    /// The record of the starts was set aside as damaged, and this run was entered: the season's absence clock starts at
    /// its first entry, and a new run sets it back to 0.
    /// </summary>
    static bool LostTheRecordOf(string eventName, DateTime start) =>
        DeviceStore.Current.HasKey(DamagedSaves.CopyKey(KEY_SEASON_STARTED, 1))
        && ConfigLoader.cloudSave.GetValue<double>("mode-event-wb-start-time-" + eventName) >= new DateTimeOffset(start, TimeSpan.Zero).ToUnixTimeSeconds();

    // Each belongs to its feature's file; a feature not yet built has nothing to set up.
    static partial void InitCharacterData(string eventName);
    static partial void InitThrowData(string eventName);
    static partial void InitCardBonusData(string eventName);
    static partial void InitStageGuideData(string eventName);

    /// <summary>After the season's own values, the features whose starting values are not empty.</summary>
    static partial void InitNewPlayers();

    /// <summary>Writes the starting value of every per-season value of that season.</summary>
    public static void InitEmptyData(string eventName)
    {
        if (m_config?.GetEvent(eventName) is not { } config) return;
        SetRefConfig(eventName);
        SeasonValue.ResetAll();
        var sheet = new SeasonDataSet(config).stats;
        sheet.levels.Clear();
        foreach (var bonus in sheet.bonuses) bonus.Clear();
        autoCastSkill = true;
        lastTimeOpenSuggestStartEvent = Clock.UtcNow;
        InitNewPlayers();
        if (dataSet is { } played && ReferenceEquals(currentConfig, config)) played.stats.Load();
    }

    public static void EndSeason(string eventName) => m_seasonStarted.Remove(eventName);

    // ---- Stages and waves ----

    public static int currentStage { get => m_currentStage.Value; set => m_currentStage.Value = Math.Max(0, value); }
    public static int highestStage { get => m_highestStage.Value; set => m_highestStage.Value = Math.Max(0, value); }
    public static int currentWave { get => m_currentWave.Value; set => m_currentWave.Value = Math.Clamp(value, 0, BossWave); }

    public static int HighestStage() => highestStage;

    /// <summary>Under the keys of <see cref="refConfig"/>, whatever name is given.</summary>
    public static int CurrentStage(string eventName) => currentStage;

    public static int CurrentWave(string eventName) => currentWave;

    public static void UpdateCurrentWave(int wave) => currentWave = wave;

    /// <summary>The boss wave waits for the player to start it again.</summary>
    public static bool waitBossWave { get => m_waitBossWave.Value == 1; set => m_waitBossWave.Value = value ? 1 : 0; }

    public static bool autoCastSkill { get => m_autoCastSkill.Value == 1; set => m_autoCastSkill.Value = value ? 1 : 0; }

    public static void AutoCastSkill(bool toActive) => autoCastSkill = toActive;

    public static DateTime lastTimeOpenSuggestStartEvent
    {
        get => m_lastTimeOpenSuggestStartEvent.Value;
        set => m_lastTimeOpenSuggestStartEvent.Value = value;
    }

    // ---- Stats ----

    static StatSheet sheet => dataSet?.stats ?? throw new InvalidOperationException("No season has been entered.");

    /// <summary>A stat never upgraded reads 0.</summary>
    public static int GetMainCharStatsLevel(PlayerStats stat) => sheet.levels[stat];

    public static float GetBonusStats(StatsSource source, PlayerStats stat) => (float)sheet.bonuses[(int)source][stat];

    public static void UpdateStatsLevel(PlayerStats stat, int addedLevels) => sheet.AddLevels(stat, addedLevels);

    public static void UpdateBonusStats(StatsSource source, PlayerStats stat, float value) => sheet.AddBonus(source, stat, value);

    /// <summary>Each change is written through already; kept for callers that save after a batch.</summary>
    public static void SaveBonusStats(StatsSource source) => sheet.bonuses[(int)source].Save();

    public static void UpdateTotalStats(PlayerStats stat) => sheet.UpdateTotal(stat);

    public static double GetTotalStats(PlayerStats stat) => totalStats.GetValueOrDefault(stat);

    // ---- Coins and resources ----

    public static double totalCoin => m_totalCoin.Value;

    /// <summary>Never below 0 or above the largest double.</summary>
    public static void UpdateTotalCoin(double value)
    {
        double coins = m_totalCoin.Value + value;
        m_totalCoin.Value = double.IsNaN(coins) ? 0 : Math.Clamp(coins, 0, double.MaxValue);
    }

    public static IReadOnlyDictionary<EventResourceType, double> totalResources => m_totalResources.map;

    /// <summary>Not clamped: callers spend only what <see cref="GetResource"/> shows.</summary>
    public static void UpdateResource(EventResourceType type, double value)
    {
        if (type == EventResourceType.Coin) UpdateTotalCoin(value);
        else m_totalResources[type] += value;
    }

    public static double GetResource(EventResourceType type) =>
        type == EventResourceType.Coin ? totalCoin : m_totalResources.map.GetValueOrDefault(type);

    // ---- Skills and partners owned (id → level, in the order gained) ----

    public static SavedMap<string, int> currentSkills => m_currentSkills.map;
    public static SavedMap<string, int> currentPartners => m_currentPartners.map;

    /// <summary>Slot 0 is always open; slot k needs k partners.</summary>
    public static bool IsPartnerSlotLearned(int slot) => currentPartners.Count >= slot;

    // ---- Battle ----

    /// <summary>Idle coins for a span, from the season's welcome-back table at the current stage.</summary>
    public static double GetIdleGoldByTime(PerTime perTime, double value)
    {
        if (currentConfig is null) return 0;
        double perMinute = currentConfig.welcomeBackCoinRateConfig.GetCoinPerMinute(currentStage);
        double rate = perTime switch
        {
            PerTime.Seconds => perMinute / 60,
            PerTime.Minutes => perMinute,
            PerTime.Hours => perMinute * 60,
            PerTime.Days => perMinute * 1440,
            _ => 0,
        };
        return rate * value * (1 + GetTotalStats(PlayerStats.AbsenceReward) / 100);
    }

    /// <summary>The coins of one kill at a stage: past the table the last row, never below 0.</summary>
    public static double GetCoinPerEnemy(int stage)
    {
        if (currentConfig?.coinStageConfig is not { data: [.., var last] } table) return 0;
        double coins = table.GetCoinPerUnit(Math.Min(stage, last.end_stage));
        return Math.Max(0, coins);
    }

    /// <summary>One boss of the stage's boss strength, or ten enemies of its enemy strength.</summary>
    public static List<EnemyData> GetEnemyDatas(int stage, int wave, bool isBoss)
    {
        if (isBoss)
        {
            var (hp, damage) = GetDifficultyBoss(stage);
            return [new(GetRandomBoss(stage), hp, damage)];
        }

        var (health, hit) = GetDifficultyEnemy(stage);
        return [.. Enumerable.Range(0, EnemiesPerWave).Select(_ => new EnemyData(GetRandomEnemy(stage, wave), health, hit))];
    }

    public static (double hp, double damage) GetDifficultyBoss(int stage) => config.GetDifficultyBoss(stage);
    public static (double hp, double damage) GetDifficultyEnemy(int stage) => config.GetDifficultyEnemy(stage);
    public static string GetRandomBoss(int stage) => config.levelDifficultyConfig.GetRandomBoss(stage);
    public static string GetRandomEnemy(int stage, int wave) => config.levelDifficultyConfig.GetRandomEnemy(stage, wave);

    static ModeEventConfig config => currentConfig ?? throw new InvalidOperationException("No season has been entered.");
}
