namespace Talvenor;

public sealed class DwarvenKingConfig : PlayModeConfig
{
    /// <summary>One row for each of the king's bars.</summary>
    public required List<DwarvenKingData> dwarvenKingDatas;

    [RefersTo("enemy")] public required string bossPrefab;

    public override PlayMode playMode => PlayMode.DwarvenKing;

    public override int MaxLevel() => dwarvenKingDatas.Count - 1;
    public DwarvenKingData GetData(int level) => RowAt(dwarvenKingDatas, level);
    public (double damage, double health) GetKingData(int level) => (GetData(level).bossDamage, GetData(level).bossHP);

    /// <summary>A run always opens with the first bar.</summary>
    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave) =>
        [new(bossPrefab, GetData(0).bossHP, GetData(0).bossDamage)];
}

public sealed record DwarvenKingData(double bossHP, double bossDamage);
