namespace Talvenor;

public sealed class GoldRushConfig : PlayModeConfig
{
    public required List<GoldRushData> goldRushDatas;
    [RefersTo("enemy")] public required string enemyPrefab;

    public override PlayMode playMode => PlayMode.GoldRush;

    public override int MaxLevel() => goldRushDatas.Count - 1;
    public GoldRushData GetData(int level) => RowAt(goldRushDatas, level);
    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave) => [new(enemyPrefab, GetData(difficulty).hp, 0)];
}

public sealed record GoldRushData(double hp);
