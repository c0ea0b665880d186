namespace Talvenor;

/// <summary>The piggy bank's levels and what each new stage puts in it.</summary>
public sealed class PiggyBankConfig : IValidated
{
    public required PiggyBankProgress progress;
    public required PiggyBankStageProgress stageProgresses;

    public int GetMaxLevel() => progress.datas.Count;

    /// <summary>A level past the last uses the last row.</summary>
    public int GetCapacity(int level) => Row(level).maxSaving;

    public int GetDiscount(int level) => Row(level).discount;

    public int GetPointByStage(int stage) =>
        stageProgresses.datas.Find(row => row.stage_start <= stage && stage <= row.stage_end)?.point ?? 0;

    PiggyBankProgressData Row(int level) => progress.datas[Math.Clamp(level, 1, GetMaxLevel()) - 1];

    void IValidated.Validate()
    {
        foreach (var (index, row) in progress.datas.Index())
            Content.Require(row.level == index + 1, "the levels count from 1, one row each");
        Content.Require(progress.datas.All(row => row.maxSaving > 1), "a bank holds something to buy at half");
    }
}

public sealed record PiggyBankProgress(List<PiggyBankProgressData> datas);

/// <param name="rewardType">A negative value gives the level no reward.</param>
public sealed record PiggyBankProgressData(
    int level, int maxSaving, int discount, int rewardType = -1, int value = 0, ItemRarity rewardRarity = ItemRarity.Common)
{
    public bool hasReward => rewardType >= 0;
}

public sealed record PiggyBankStageProgress(List<PiggyBankStageConfig> datas);

public sealed record PiggyBankStageConfig(int stage_start, int stage_end, int point);
