namespace Talvenor;

// The ring that a legion run is forging. Nothing of it is saved until the ring is collected.
public static partial class RingModel
{
    static readonly Dictionary<PlayerStats, double> m_totalStatsRing = [];

    public static RingData? currentRing { get; private set; }
    public static int legionCurrentWave { get; set; }

    /// <summary>The option chosen last was a ring option.</summary>
    public static bool hasLastOption { get; private set; }

    /// <summary>What the run's battle options multiply a stat by; 1 outside a run.</summary>
    public static double GetTotalStatsRing(PlayerStats playerStats) =>
        MainModel.dataSet.hasMainItems ? m_totalStatsRing.GetValueOrDefault(playerStats, 1) : 1;

    public static void CreateNewRing(int startRarity, int startLevel)
    {
        currentRing = new()
        {
            ringDataID = NewRingDataID(),
            ringRarity = Math.Clamp(startRarity, (int)RingRarity.E, (int)RingRarity.S),
            ringLevel = startLevel,
        };
        m_totalStatsRing.Clear();
        hasLastOption = false;
    }

    /// <summary>An id that no owned ring has, since collecting skips a ring whose id is taken.</summary>
    public static string NewRingDataID()
    {
        string id;
        do id = Rng.NewGuid().ToString();
        while (FindRing(id) != null);
        return id;
    }

    public static bool IncreaseRingGrade()
    {
        if (currentRing is not { ringRarity: < (int)RingRarity.S }) return false;
        currentRing.ringRarity++;
        return true;
    }

    public static void AddRingOption(RingOption ringOption)
    {
        currentRing?.ringOptions.Add(ringOption with { });
        if (ringOption.optionType == RingOptionType.GradeIncrease) IncreaseRingGrade();
        else hasLastOption = true;
    }

    public static void AddRingBattleOption(RingBattleOption ringBattleOption)
    {
        // A copy, since the catalogue's record is rolled again at every offer.
        currentRing?.ringBattleOptions.Add(ringBattleOption with { });
        hasLastOption = false;
        var stat = ringBattleOption.impactStats;
        m_totalStatsRing[stat] = m_totalStatsRing.GetValueOrDefault(stat, 1) + ringBattleOption.value / 100f;
    }

    public static void CollectRing(RingData ringData)
    {
        if (FindRing(ringData.ringDataID) != null) return;
        if (ringConfig.GetRandomRingByRarity((RingRarity)ringData.ringRarity) is not { } ring) return;
        ringData.ringID = ring.itemID;
        m_ringDatas.Edit(inventory => inventory.ringDatas.Add(ringData));
        m_totalStatsRing.Clear();
    }

    public static void ClearRing() => currentRing = null;
}
