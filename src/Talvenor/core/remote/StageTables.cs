using System.Globalization;

namespace Talvenor;

/// <summary>Coins per kill by stage range.</summary>
public sealed class CoinStageRemoteConfig
{
    public List<CoinStage> data { get; init; } = [];

    /// <summary>The rate of the first row that holds the stage and a number, or -1.</summary>
    public double GetCoinPerUnit(int stage)
    {
        foreach (var row in data)
        {
            if (row.start_stage <= stage && stage <= row.end_stage
                && double.TryParse(row.coin_per_unit, CultureInfo.InvariantCulture, out double coins) && double.IsFinite(coins))
                return coins;
        }
        return -1;
    }
}

public sealed record CoinStage(int start_stage, int end_stage, string coin_per_unit);

public sealed class EnemyDataContainer
{
    public List<EnemyStatsConfig> enemyDatas { get; init; } = [];
}

public sealed class BossDataContainer
{
    public List<EnemyStatsConfig> bossDatas { get; init; } = [];
}

public sealed record EnemyStatsConfig(int stage, double hp, double damage);

/// <summary>Replacements for rows of one main stat's upgrade table.</summary>
public sealed class MainStatsContainer
{
    public List<MainStatsValue> values { get; init; } = [];
}

/// <param name="level">The level as the player sees it, from 1.</param>
public sealed record MainStatsValue(int level, float value, double price);
