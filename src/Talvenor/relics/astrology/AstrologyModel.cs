using System.Globalization;
using static Talvenor.AstrologyConstant;

namespace Talvenor;

/// <summary>The stars found, what they hold, the constellations' buffs, astrology's exp and the day's observations.</summary>
public static partial class AstrologyModel
{
    /// <summary>Stands for every item, to sum a bonus over all of them.</summary>
    public const string EVERYTHING = "astrology-every-equippment";

    const int FreePerDay = 4, FreePerDayWithPack = 6;

    public static AstrologyConfig config { get; private set; } = null!;

    /// <summary>Star id to level; a star that is absent is not found yet.</summary>
    static SavedMap<string, int> m_starLevels { get; } = new(ASTROLOGY_DISCOVERED_STARS);

    /// <summary>Star id to the hero or item on it; the empty text for an empty star.</summary>
    static SavedMap<string, string> m_starEquipment { get; } = new(ASTROLOGY_STAR_EQUIPMENT);

    /// <summary>Item id to the stat that its star raises and by how much; kept for every item that ever sat on a star.</summary>
    static SavedMap<string, (PlayerStats stats, float value)> m_astrologyBonusStats { get; } =
        new(ASTROLOGY_BONUS_STATS, StringToAstrologyBonusStas, AstrologyBonusStatsToString);

    /// <summary>Companion id to the companion type that a tag star gives it; the empty text once taken off.</summary>
    static SavedMap<string, string> m_astrologyCompanionTag { get; } = new(ASTROLOGY_COMPANION_TAG);

    static SavedMap<string, bool> m_constellationBuffStatus { get; } = new(ASTROLOGY_CONSTELLATION_BUFF_STATUS);

    /// <summary>Buff id to the bonus that a hero's buff has pushed; a change pushes only the difference.</summary>
    static SavedMap<string, float> m_constellationBuffApplied { get; } = new(ASTROLOGY_CONSTELLATION_BUFF_APPLIED);

    /// <summary>One map a stat: an impacted id, "/" and a buff id, to the bonus that the buff gives that id.</summary>
    static IReadOnlyList<SavedMap<string, float>> m_allConstellationBonusStats { get; } =
        [.. Enum.GetValues<PlayerStats>().Select(stat => new SavedMap<string, float>(
            ASTROLOGY_CONSTELLATION_BUFF_STATS_PREFIX + ((int)stat).ToString(CultureInfo.InvariantCulture)))];

    static readonly Saved<int> m_exp = new(ASTROLOGY_EXP), m_level = new(ASTROLOGY_LEVEL);
    static readonly Saved<int> m_observerWithAdCount = new(ASTROLOGY_OBSERVER_WITH_AD_COUNT);
    static readonly Saved<int> m_remainObserverFree = new(ASTROLOGY_FREE_CRYSTAL_PER_DAY);
    static readonly Saved<int> m_observeTime = new(ASTROLOGY_OBSERVE_TIME);
    static readonly Saved<int> m_bonusDailyCrystal = new(ASTROLOGY_BONUS_DAILY_CRYSTAL);

    /// <summary>The exp and level before the latest change, which the level bar counts up from.</summary>
    public static int lastExp { get; private set; }

    public static int lastLevel { get; private set; }

    public static bool astrologyPackBought { get; private set; }

    /// <summary>The free observations that each day brings; a pack bought counts from the next start.</summary>
    public static int dailyObserverFree { get; private set; } = FreePerDay;

    public static bool unlocked => GameUtils.CheckUnlocked(config.unlockType, config.unlockConditionValue);

    public static int observeTime => m_observeTime.Value;
    public static int observerWithAdCount => m_observerWithAdCount.Value;
    public static int remainObserverFreePerDay => m_remainObserverFree.Value;
    public static int astrologyExp => m_exp.Value;
    public static int astrologyLevel => m_level.Value;
    public static int bonusDailyCrystal => m_bonusDailyCrystal.Value;

    /// <summary>The crystal balls and the free observations left today.</summary>
    public static double totalObservations => MainModel.GetResource(ResourceType.CrystalBall) + remainObserverFreePerDay;

    /// <summary>Unlocked and never observed, which the castle's dot points out.</summary>
    public static bool awaitsFirstObservation => unlocked && observeTime < 1;

    // The stars are the player's own growth: a season plays without them.
    static bool starsAbsent => !MainModel.dataSet.hasMainProgress;

    public static void Init(AstrologyConfig astrologyConfig)
    {
        config = astrologyConfig;
        LoadData();
    }

    public static void LoadData()
    {
        int bought = IAPManager.GetOnceProductBought(IAPManager.PRODUCT_ASTROLOGY_LIMITED_1);
        astrologyPackBought = bought > 0;
        dailyObserverFree = bought >= 1 ? FreePerDayWithPack : FreePerDay;
        (lastExp, lastLevel) = (astrologyExp, astrologyLevel);
    }

    public static void RenewDailyObserver()
    {
        m_observerWithAdCount.Value = 0;
        m_remainObserverFree.Value = dailyObserverFree;
    }

    public static void UpdateObserveTime(int value) => m_observeTime.Value += value;
    public static void UpdateOberverWithAdCount(int value) => m_observerWithAdCount.Value += value;
    public static void UpdateBonusDailyCrystal(int value) => m_bonusDailyCrystal.Value += value;
    public static void UpdateFreeObserver(int value) => m_remainObserverFree.Value = Math.Max(0, remainObserverFreePerDay + value);

    public static void UpdateAstrologyExp(int value)
    {
        lastExp = astrologyExp;
        m_exp.Value = astrologyExp + value;
    }

    /// <summary>The level that the exp reaches, the exp into it, and what the next level needs.</summary>
    /// <remarks>At the top level the exp is what was left before its requirement was taken.</remarks>
    public static (int level, int exp, int need) CalculateLevelProgress(int exp)
    {
        int max = config.GetMaxAstrologyMaxLevel();
        if (max < 1) return (0, 0, 0);
        int level = 0, rest = exp, need = 0, before = rest;
        while (level < max)
        {
            need = config.GetAstrologyExpCondition(level + 1);
            if (rest - need < 0) break;
            before = rest;
            rest -= need;
            level++;
        }
        return level < max ? (level, rest, need) : (max, before, config.GetAstrologyExpCondition(max));
    }

    /// <summary>A rise adds the difference of the level table's bonuses; a fall or no change only saves the level.</summary>
    public static void UpdateAstrologyLevel(int targetLevel)
    {
        lastLevel = astrologyLevel;
        m_level.Value = targetLevel;
        if (lastLevel >= targetLevel) return;
        float atk = config.GetAstrologyAtk(targetLevel) - config.GetAstrologyAtk(lastLevel);
        float hp = config.GetAstrologyHp(targetLevel) - config.GetAstrologyHp(lastLevel);
        GameController.UpdateBonusStats(StatsSource.Astrology, PlayerStats.ATK, atk);
        GameController.UpdateBonusStats(StatsSource.Astrology, PlayerStats.HP, hp);
        GameController.UpdateBonusStats(StatsSource.Astrology, PlayerStats.HPRecovery, hp);
    }

    /// <summary>The level table's bonuses and the hero's buffs, as they stand in the astrology source.</summary>
    public static IEnumerable<(PlayerStats stat, float percent)> GetHeldBonuses()
    {
        float atk = config.GetAstrologyAtk(astrologyLevel), hp = config.GetAstrologyHp(astrologyLevel);
        List<(PlayerStats, float)> held = [(PlayerStats.ATK, atk), (PlayerStats.HP, hp), (PlayerStats.HPRecovery, hp)];
        foreach (var buff in config.constellations.SelectMany(each => each.buffs))
            if (buff.impactedItemType == StarConditionType.None) held.Add((buff.impactStats, m_constellationBuffApplied[buff.buffID]));
        return held;
    }

    /// <summary>id:stat,value;id:stat,value</summary>
    public static string AstrologyBonusStatsToString(Dictionary<string, (PlayerStats stats, float value)> bonusStats) =>
        string.Join(';', bonusStats.Select(entry =>
            $"{entry.Key}:{SaveText.Write((int)entry.Value.stats)},{SaveText.Write(entry.Value.value)}"));

    public static Dictionary<string, (PlayerStats stats, float value)> StringToAstrologyBonusStas(string str)
    {
        Dictionary<string, (PlayerStats, float)> map = [];
        foreach (string part in str.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] pieces = part.Split(':');
            string[] pair = pieces.Length == 2 ? pieces[1].Split(',') : [];
            if (pair.Length != 2) throw new FormatException($"'{part}' is not an item's star bonus.");
            map.TryAdd(pieces[0], ((PlayerStats)SaveText.Read<int>(pair[0]), SaveText.Read<float>(pair[1])));
        }
        return map;
    }
}
