/*
 * Supplies the gold rush's coin rewards and enemies from a table with one row per level, counted
 * from 0.
 */
namespace Talvenor;

public sealed class GoldRushConfig : ResourceRushConfig
{
    public required List<GoldRushData> goldRushDatas;
    [RefersTo("enemy")] public required string enemyPrefab;

    public override PlayMode playMode => PlayMode.GoldRush;
    public override ResourceType rewardType => ResourceType.Coin;

    public override int MaxLevel() => goldRushDatas.Count - 1;
    public GoldRushData GetData(int level) => goldRushDatas.At(level);
    public override double GetRewardValue(int difficulty) => GetData(difficulty).reward;
    /// <summary>
    /// The wave is ignored, so health stays at the row's value throughout a level, and the enemy's
    /// damage is 0.
    /// </summary>
    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave) => [new(enemyPrefab, GetData(difficulty).hp, 0)];
}

public sealed record GoldRushData(double reward, double hp);
