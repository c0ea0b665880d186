namespace Talvenor;

public sealed class DwarvenKingConfig : PlayModeConfig
{
    /// <summary>One row for each of the king's bars.</summary>
    public required List<DwarvenKingData> dwarvenKingDatas;

    [RefersTo("enemy")] public required string bossPrefab;

    public override PlayMode playMode => PlayMode.DwarvenKing;

    public override int MaxLevel() => dwarvenKingDatas.Count - 1;
    public DwarvenKingData GetData(int level) => dwarvenKingDatas.At(level);
    public (double damage, double health) GetKingData(int level) => (GetData(level).bossDamage, GetData(level).bossHP);

    public List<float> GetRarityRates(int level)
    {
        var row = GetData(level);
        return [row.common, row.uncommon, row.rare, row.epic];
    }

    /// <summary>A run always opens with the first bar.</summary>
    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave) =>
        [new(bossPrefab, GetData(0).bossHP, GetData(0).bossDamage)];
}

/// <summary>A form, and what a run that ends on it pays. The rarities are ascending bounds on a roll to 100.</summary>
public sealed record DwarvenKingData(
    double bossHP, double bossDamage, int traitPoint, int itemAmount, float common, float uncommon, float rare, float epic);
