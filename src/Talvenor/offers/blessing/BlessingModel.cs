/*
 * Keeps the blessings' saved state and works out levels and bonuses from it; it raises no events,
 * which is left to BlessingController. Init must come first, as the bonus methods read config, and
 * it gives each blessing type an entry in both maps. A blessing is running while its timer is
 * above zero, and its level comes from its advertisement counter. ModifyData writes the held
 * bonuses into the player's stats afresh, while GetHeldBonuses lists the same set without changing
 * anything.
 */
namespace Talvenor;

/// <summary>The blessings' levels, timers, free claims, auto-blessing and VIP level, as the player's values keep them.</summary>
public static class BlessingModel
{
    public const int Levels = 30, MaxVipLevel = 10;

    /// <summary>The flying chest's buff shares the blessings' source.</summary>
    public const float ChestCooldownBonus = 40;

    /// <summary>
    /// Holds advertisements counted, not levels, under the number of the type; GetBlessingLevel
    /// derives the level.
    /// </summary>
    static readonly SavedMap<int, int> m_blessingAdCounter = new("blessing-levels");
    static readonly SavedMap<int, int> m_blessingTimers = new("blessing-timers");
    /// <summary>
    /// Numbers of the claimed types joined by commas, so claims of types 0 and 2 read "0,2".
    /// </summary>
    static readonly Saved<string> m_freeBlessingClaimed = new("free-blessing-claimed", "");
    static readonly Saved<int> m_autoBlessing = new("auto-blessing");
    static readonly Saved<int> m_unlockHandShowed = new("blessing-hand");
    static readonly Saved<int> m_vipLevel = new("blessing-vip-level");

    public static BlessingConfig config { get; private set; } = null!;

    public static IReadOnlyDictionary<int, int> blessingAdCounter => m_blessingAdCounter;
    public static IReadOnlyDictionary<int, int> blessingTimers => m_blessingTimers;
    public static IEnumerable<string> freeBlessingClaimed => m_freeBlessingClaimed.Value.Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static bool autoBlessing => m_autoBlessing.Value == 1;
    public static bool unlockHandShowed { get => m_unlockHandShowed.Value == 1; set => m_unlockHandShowed.Value = value ? 1 : 0; }
    /// <summary>
    /// Clamped so that it can index the VIP table, whose rows run from 0 to 10.
    /// </summary>
    public static int vipLevel => Math.Clamp(m_vipLevel.Value, 0, MaxVipLevel);

    public static void Init(BlessingConfig blessingConfig)
    {
        config = blessingConfig;
        InitEmptyData();
    }

    public static void InitEmptyData()
    {
        foreach (var type in Enum.GetValues<BlessingType>())
        {
            // TryAdd fills only what is missing, so saved counters and timers survive.
            m_blessingAdCounter.Value.TryAdd((int)type, 0);
            m_blessingTimers.Value.TryAdd((int)type, 0);
        }
        m_blessingAdCounter.Save();
        m_blessingTimers.Save();
    }

    /// <summary>
    /// Two advertisements make a level, counted from 0: a counter of 5 gives level 2, and 58 or
    /// more stays at 29, the last index of the bonus list.
    /// </summary>
    public static int GetBlessingLevel(BlessingType type) => Math.Clamp(m_blessingAdCounter[(int)type] / 2, 0, Levels - 1);

    public static int GetAdCounter(BlessingType type) => m_blessingAdCounter[(int)type];
    public static int GetTimer(BlessingType type) => m_blessingTimers[(int)type];

    public static void UpdateAdCounter(BlessingType type, int value) => m_blessingAdCounter[(int)type] += value;
    /// <summary>
    /// The value is a change, not a new total: a tick passes -1, a start the whole duration.
    /// </summary>
    public static void UpdateBlessingTimer(BlessingType type, int value) => m_blessingTimers[(int)type] += value;

    public static bool BlessingActivating(BlessingType type) => GetTimer(type) > 0;

    public static bool IsFreeClaimed(BlessingType type) => freeBlessingClaimed.Contains(((int)type).ToString());

    /// <summary>
    /// Appends without looking for a duplicate; BlessingController checks IsFreeClaimed beforehand.
    /// </summary>
    public static void ClaimFreeBlessing(BlessingType type) =>
        m_freeBlessingClaimed.Value = string.Join(",", freeBlessingClaimed.Append(((int)type).ToString()));

    public static float GetVIPAttackByLevel(int level) => config.GetBlessingVIPData(level).bonusAtk;
    public static float GetVIPHPByLevel(int level) => config.GetBlessingVIPData(level).bonusHP;

    public static void LevelUpVIP() => m_vipLevel.Value = vipLevel + 1;
    public static void ActiveAutoBlessing() => m_autoBlessing.Value = 1;

    public static PlayerStats StatOf(BlessingType type) => type switch
    {
        BlessingType.Plutus => PlayerStats.GoldBonus,
        BlessingType.Hercules => PlayerStats.ATK,
        _ => PlayerStats.SkillCooldown,
    };

    /// <summary>The signed bonus that the blessing adds at its current level: Hermes shortens cooldowns.</summary>
    public static float GetBonus(BlessingType type)
    {
        // Validate requires one row per type and 30 values in it, which this lookup and index rely
        // on.
        float value = config.GetBlessingDataByType(type)!.values[GetBlessingLevel(type)];
        return type == BlessingType.Hermes ? -value : value;
    }

    /// <summary>Advertisements already spent on the levels below the current one.</summary>
    public static int vipSpent => config.blessingVIPConfig.values.Take(vipLevel).Sum(row => row.nextLevelCondition);

    /// <summary>What the source holds: the running blessings, the VIP row and a running chest buff.</summary>
    public static IEnumerable<(PlayerStats stat, float percent)> GetHeldBonuses()
    {
        foreach (var type in Enum.GetValues<BlessingType>())
            if (BlessingActivating(type)) yield return (StatOf(type), GetBonus(type));
        // A stat can come up twice, as ATK does while Hercules runs, so a reader must add the
        // entries up.
        yield return (PlayerStats.ATK, GetVIPAttackByLevel(vipLevel));
        yield return (PlayerStats.HP, GetVIPHPByLevel(vipLevel));
        if (MainModel.flyingChestSkillCooldownRemainTime >= 1) yield return (PlayerStats.SkillCooldown, -ChestCooldownBonus);
    }

    /// <summary>
    /// Rebuilds the source at load from what runs, whatever was saved. A running chest buff is kept: its timer gives the
    /// 40 back when it ends, and would otherwise leave a penalty behind.
    /// </summary>
    public static void ModifyData()
    {
        // These are the three stats StatOf can return plus the HP of the VIP row. They are zeroed
        // before the bonuses below are added; a stat left out would keep its saved sum and get its
        // bonus on top.
        foreach (var stat in (PlayerStats[])[PlayerStats.ATK, PlayerStats.GoldBonus, PlayerStats.SkillCooldown, PlayerStats.HP])
        {
            MainModel.allBonusStats[(int)StatsSource.Blessing].Value[stat] = 0;
            MainModel.UpdateTotalStats(stat);
        }
        foreach (var type in Enum.GetValues<BlessingType>())
            if (BlessingActivating(type)) GameController.UpdateBonusStats(StatsSource.Blessing, StatOf(type), GetBonus(type));
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.ATK, GetVIPAttackByLevel(vipLevel));
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.HP, GetVIPHPByLevel(vipLevel));
        // Same threshold as in GetHeldBonuses; the two methods have to agree on what is held.
        if (MainModel.flyingChestSkillCooldownRemainTime >= 1)
            GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.SkillCooldown, -ChestCooldownBonus);
    }
}
