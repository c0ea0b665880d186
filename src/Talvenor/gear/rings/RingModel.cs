namespace Talvenor;

/// <summary>The player's rings, and the bonuses of the one that is worn.</summary>
public static partial class RingModel
{
    static readonly Saved<RingDataContainer> m_ringDatas = new("ring-datas", Codec.Xml<RingDataContainer>());
    static readonly Saved<string> m_equippedRing = new("equiped-ring");
    static readonly Saved<bool> m_noticeStatus = new("ring-notice-status");

    public static RingConfig ringConfig { get; private set; } = null!;
    public static RingDataContainer ringDatasContainer => m_ringDatas.Value;
    public static IReadOnlyList<RingData> rings => ringDatasContainer.ringDatas;
    public static RingData? equippedRing => FindRing(m_equippedRing.Value);

    /// <summary>The player owns a ring and has never put one on.</summary>
    public static bool hasNews => !GetRingNoticeStatus() && HasRing();

    public static void Init(RingConfig config)
    {
        ringConfig = config;
        m_totalStatsRing.Clear();
        if (equippedRing != null || m_equippedRing.Value == "") return;
        // The worn ring is lost, and with it the only record of what to take back.
        m_equippedRing.Value = "";
        MainModel.ClearBonusStats(StatsSource.Ring);
    }

    public static bool HasRing() => rings.Count > 0;
    public static bool IsFull() => rings.Count >= ringConfig.maxRingAmount;
    public static bool GetRingNoticeStatus() => m_noticeStatus.Value;
    public static void UpdateRingNoticeStatus() => m_noticeStatus.Value = true;

    public static RingData? FindRing(string ringDataID)
    {
        foreach (var ring in ringDatasContainer.ringDatas)
            if (ring.ringDataID == ringDataID) return ring;
        return null;
    }

    /// <summary>The skill that the worn ring strengthens, and the factor on its damage.</summary>
    public static (string skillID, float multiplier) GetImpactSkillBonus() =>
        equippedRing is { ring: { } ring } worn
            ? (ring.skillID, (ring.GetBonusSkillDamage(worn.ringLevel) + 100) / 100)
            : ("", 1);

    /// <summary>The caller has asked <see cref="RingData.CheckEnhanceable"/>.</summary>
    public static void EnhanceRing(string ringDataID, int cost)
    {
        if (FindRing(ringDataID) is not { } ring) return;
        float attack = ring.GetAttack(), health = ring.GetHP();
        ring.Enhance(cost);
        m_ringDatas.Save();
        if (!ring.isEquipped) return;
        AddBonus(PlayerStats.ATK, ring.GetAttack() - attack);
        AddBonus(PlayerStats.HP, ring.GetHP() - health);
    }

    /// <summary>The worn ring is never dismantled.</summary>
    public static void DismantleRing(string ringDataID)
    {
        if (FindRing(ringDataID) is not { isEquipped: false } ring) return;
        ring.Dismantle();
        m_ringDatas.Edit(inventory => inventory.ringDatas.Remove(ring));
    }

    public static void EquipRing(string ringDataID)
    {
        if (FindRing(ringDataID) is { isEquipped: false } ring) Wear(ring);
    }

    public static void UnequipRing(string ringDataID)
    {
        if (FindRing(ringDataID) is { isEquipped: true }) Wear(null);
    }

    // Attack changes once and last, so that its banner announces the whole swap.
    static void Wear(RingData? ring)
    {
        var old = equippedRing;
        m_equippedRing.Value = ring?.ringDataID ?? "";
        AddBonus(PlayerStats.ATK, AddAllButAttack(old, -1) + AddAllButAttack(ring, 1));
    }

    static float AddAllButAttack(RingData? ring, int sign)
    {
        if (ring is null) return 0;
        float attack = ring.GetAttack();
        AddBonus(PlayerStats.HP, sign * ring.GetHP());
        foreach (var option in ring.ringOptions)
        {
            float value = option.GetBonusStatsValue(ring.ringLevel);
            if (option.impactStats == PlayerStats.ATK) attack += value;
            else AddBonus(option.impactStats, sign * value);
        }
        return sign * attack;
    }

    static void AddBonus(PlayerStats stat, float percent) => GameController.UpdateBonusStats(StatsSource.Ring, stat, percent);
}
