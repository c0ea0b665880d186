namespace Talvenor;

public sealed class AngryGiantConfig : PlayModeConfig
{
    /// <summary>A table of levels for each league, from tin to diamond.</summary>
    public required List<List<AngryGiantData>> leagues;

    /// <summary>The share of health that each bar adds.</summary>
    public required double growthPerWave;

    [RefersTo("enemy")] public required string bossPrefab;

    public override PlayMode playMode => PlayMode.AngryGiantNewbie;

    /// <summary>The row of a level, clamped to the league's table; null for a league that does not exist.</summary>
    AngryGiantData? RowOf(int rank, int level) => rank is >= 0 and < (int)AngryGiantRank.Diamond + 1 && rank < leagues.Count
        ? leagues[rank].At(level)
        : null;

    public (double health, double damage) GetAngryGiantDataRank(int rank, int level) =>
        RowOf(rank, level) is { } row ? (row.bossHp, row.bossDamage) : (0, 0);

    public (double damage, double health) GetAngryGiantData(int rank, int level, int wave) =>
        RowOf(rank, level) is { } row ? (row.bossDamage, Grown(row.bossHp, wave, growthPerWave)) : (0, 0);

    /// <summary>What a won run at that level pays: trophies for the standings and parts for the shop.</summary>
    public (int trophy, int crystal) GetRewards(int rank, int level) =>
        RowOf(rank, level) is { } row ? (row.trophy, row.crystal) : (0, 0);

    /// <summary>The giant with its first bar; the arguments are the league and the level.</summary>
    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave)
    {
        var (health, damage) = GetAngryGiantDataRank(difficulty, wave);
        return [new(bossPrefab, health, damage)];
    }
}

public sealed record AngryGiantData(int trophy, int crystal, double bossHp, double bossDamage);

public enum AngryGiantRank { Tin, Bronze, Silver, Gold, Diamond }

public enum LeagueStatus { Down = -1, None = 0, Up = 1 }
