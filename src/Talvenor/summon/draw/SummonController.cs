namespace Talvenor;

/// <summary>The rules of the summon pages: prices, summon levels, advertisements and free summons.</summary>
public static class SummonController
{
    public static SummonShopConfig config { get; set; } = null!;

    public static int freeTalismansLeft => Math.Max(0, config.freeTalismansPerDay - MainModel.dailyTalismanClaimed);
    public static bool hasFreeTalisman => UnlockOf(SummonType.Talisman).isMet && freeTalismansLeft > 0;

    public static Unlock UnlockOf(SummonType type) => ConfigLoader.summonConfig.GetSummonRateConfig(type)!.unlock;

    public static void Pay(ResourceType currency, SummonPack pack)
    {
        GameController.UpdateAllResource(currency, -pack.price);
        if (pack.sink is { } sink) TrackingManager.ResourceSinkCostCenterV2("gem", pack.price, sink);
    }

    /// <summary>The summons made since the current level was reached, and those that complete it.</summary>
    public static (int done, int needed) GetProgress(SummonType type)
    {
        int below = Enumerable.Range(0, MainModel.GetSummonLevel(type))
            .Sum(level => ConfigLoader.summonConfig.GetSummonRateValue(type, level)!.levelUpCondition);
        return (MainModel.GetSummonItemAmount(type) - below, SummonDraw.RatesOf(type).levelUpCondition);
    }

    /// <summary>Draws, collects and counts one batch, which raises the summon level by one at most.</summary>
    public static SummonBatch Summon(SummonType type, int amount)
    {
        List<EquippableItem> items =
            [.. Enumerable.Range(0, amount).Select(_ => SummonDraw.Draw(type, SummonDraw.TopRarityOf(type)))];
        int copies = type == SummonType.Toy ? 1 : Math.Max(1, PopupCheat.cheatSummonAmount);
        var batch = SummonDraw.Collect(items, copies);
        ModuleBridge.CollectSummonItem(type, amount * copies);

        var (done, needed) = GetProgress(type);
        if (type != SummonType.Talisman && done >= needed)
            ModuleBridge.UpdateSummonLevel(type, MainModel.GetSummonLevel(type) + 1);
        ModuleBridge.UpdateQuestSummon((int)type, amount);
        return batch;
    }

    public static int GetAdsLeft(SummonType type) =>
        Math.Max(0, ConfigLoader.summonConfig.GetMaxAdsPerDay(type) - MainModel.summonWithAdCount[type]);

    /// <summary>Toys never wait: nothing counts down the seconds that their advertisements add.</summary>
    public static bool IsAdCoolingDown(SummonType type) =>
        type != SummonType.Toy && GetAdsLeft(type) > 0 && MainModel.summonWithAdRemainTime[type] >= 1;

    public static bool IsAdReady(SummonType type) => GetAdsLeft(type) > 0 && !IsAdCoolingDown(type);

    public static int GetAdAmount(SummonType type) => type switch
    {
        SummonType.Toy => 1,
        SummonType.Talisman => config.pages[type].big.amount,
        _ => MainModel.GetSummonWithAdAmount(type),
    };

    /// <summary>Uses up one of today's advertisements; the next gives an item more, up to the big pack.</summary>
    public static void CountAd(SummonType type)
    {
        bool isToy = type == SummonType.Toy;
        GameController.UpdateSummonWithAdCount(type, 1);
        ModuleBridge.UpdateSummonWithAdAmount(type, isToy ? 1 : Math.Min(GetAdAmount(type) + 1, config.pages[type].big.amount));
        if (isToy || GetAdsLeft(type) == 0) return;
        GameController.SetSummonWithAdRemainTime(type, config.adDuration);
        GameController.CountdownSummonWithAd(type);
    }
}
