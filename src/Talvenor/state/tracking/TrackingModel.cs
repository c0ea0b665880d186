namespace Talvenor;

public static class TrackingModel
{
    static readonly Saved<double> m_collectedCoins = new("tracking-collect-coin-in-stage");
    static readonly Saved<double> m_spentCoins = new("tracking-coin-enhance-stats-in-stage");

    public static TrackingConfig config { get; private set; } = null!;

    /// <summary>Coins from kills since the last stage won. They are reported in one sum.</summary>
    public static double CollectCoinInStage => m_collectedCoins.Value;

    /// <summary>Coins spent on main stats since the last stage won.</summary>
    public static double AmountCoinEnhanceStatsInStage => m_spentCoins.Value;

    public static void Init(TrackingConfig configObj) => config = configObj;

    public static void UpdateCollectCoinInStage(double amount) => m_collectedCoins.Value += amount;
    public static void UpdateAmountCoinEnhanceStatsInStage(double amount) => m_spentCoins.Value += amount;
    public static void ResetCollectCoinInStage() => m_collectedCoins.Value = 0;
    public static void ResetAmountCoinEnhanceStatsInStage() => m_spentCoins.Value = 0;

    public static bool IsTracking(int questIndex) => config.IsTracking(questIndex);

    /// <param name="custom">For an advertisement: whether it was completed rather than shown.</param>
    public static void ApplyTracking(int questIndex, TrackingType type, bool custom, int step)
    {
        foreach (var property in config.GetTrackingData(questIndex) ?? [])
        {
            if (property.type != type) continue;
            string format = config.GetDetailTracking(type, type >= TrackingType.BossRush ? custom : property.isCounter);
            if (format != "") TrackingManager.TrackingData(string.Format(format, questIndex, step));
        }
    }
}
