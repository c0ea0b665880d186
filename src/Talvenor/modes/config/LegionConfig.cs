namespace Talvenor;

public sealed class LegionConfig : PlayModeConfig
{
    /// <summary>A wave holds one enemy fewer than this.</summary>
    public required int monsterPerWave;

    /// <summary>The share of health that each wave adds.</summary>
    public required double growthPerWave;

    public required List<LegionData> legionDatas;
    [RefersTo("enemy")] public required List<string> enemyPrefabs;
    public required RandomRateLegionOption legionOptionRandomRate;
    public bool isMaxOptionGradeIncrease;

    public override PlayMode playMode => PlayMode.Legion;

    public override int MaxLevel() => legionDatas.Count - 1;
    public LegionData GetData(int level) => legionDatas.At(level);

    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave)
    {
        var row = GetData(difficulty);
        return [.. Draw(monsterPerWave - 1, enemyPrefabs, GrownSingle(row.hp, wave, growthPerWave), row.damage)];
    }
}

public sealed record LegionData(double hp, double damage);

/// <summary>The chances, from 0 to 1, that an offered option is a ring option rather than a battle option.</summary>
public sealed record RandomRateLegionOption(float firstRandomRate, float refreshRandomRate)
{
    public (bool ringOption, bool battleOption) GetFirstRandom() => Roll(firstRandomRate);
    public (bool ringOption, bool battleOption) GetRefreshRandom() => Roll(refreshRandomRate);

    static (bool, bool) Roll(float rate) => GameUtils.GetRandomPercent(rate * 100) ? (true, false) : (false, true);
}
