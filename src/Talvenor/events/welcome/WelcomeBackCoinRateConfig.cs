namespace Talvenor;

/// <summary>Idle coins by stage range. Every reward that is given as hours of income is measured by it.</summary>
public sealed class WelcomeBackCoinRateConfig
{
    public required List<WelcomeBackCoinRate> datas;

    /// <summary>For a stage that no row holds.</summary>
    public required double fallback;

    public double GetCoinPerMinute(int stage) =>
        datas.Find(row => row.stage_start <= stage && stage <= row.stage_end)?.coin_per_minute ?? fallback;
}

public sealed record WelcomeBackCoinRate(double stage_start, double stage_end, double coin_per_minute);
