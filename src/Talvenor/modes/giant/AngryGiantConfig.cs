namespace Talvenor;

public sealed class AngryGiantConfig : PlayModeConfig
{
    /// <summary>A table of levels for each league, from tin to diamond.</summary>
    public required List<List<AngryGiantData>> leagues;

    /// <summary>The share of health that each bar adds.</summary>
    public required double growthPerWave;

    [RefersTo("enemy")] public required string bossPrefab;

    public override PlayMode playMode => PlayMode.AngryGiantNewbie;

    public (double damage, double health) GetAngryGiantData(int rank, int level, int wave)
    {
        var row = leagues.At(rank).At(level);
        return (row.bossDamage, Grown(row.bossHp, wave, growthPerWave));
    }

    /// <summary>The giant with its first bar; the arguments are the league and the level.</summary>
    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave)
    {
        var (damage, health) = GetAngryGiantData(difficulty, wave, 0);
        return [new(bossPrefab, health, damage)];
    }
}

public sealed record AngryGiantData(double bossHp, double bossDamage);
