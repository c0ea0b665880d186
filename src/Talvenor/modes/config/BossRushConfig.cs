/*
 * Supplies the boss rush's levels, gem rewards and enemies from a table with one row per level,
 * counted from 0; each wave is a single boss whose health and damage grow from that row.
 */
namespace Talvenor;

public sealed class BossRushConfig : ResourceRushConfig
{
    public required List<BossRushData> bossRushDatas;
    [RefersTo("enemy")] public required List<string> bossPrefabs;

    /// <summary>The share of health and damage that each wave adds.</summary>
    public required double growthPerWave;

    public override PlayMode playMode => PlayMode.BossRush;
    public override ResourceType rewardType => ResourceType.Gem;

    public override int MaxLevel() => bossRushDatas.Count - 1;
    public BossRushData GetData(int level) => bossRushDatas.At(level);
    public string GetEnemyPrefab() => Rng.Pick(bossPrefabs);
    public override double GetRewardValue(int difficulty) => GetData(difficulty).reward;

    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave)
    {
        var row = GetData(difficulty);
        // Growth is linear, not compounded: 100 health with a share of 0.5 gives 100 at wave 0 and
        // 200 at wave 2.
        return [new(GetEnemyPrefab(), GrownSingle(row.hp, wave, growthPerWave), GrownSingle(row.damage, wave, growthPerWave))];
    }
}

public sealed record BossRushData(double reward, double hp, double damage);
