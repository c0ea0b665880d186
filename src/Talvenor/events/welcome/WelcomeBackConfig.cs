namespace Talvenor;

/// <summary>What time away pays besides coins, which <see cref="WelcomeBackCoinRateConfig"/> measures.</summary>
public sealed class WelcomeBackConfig
{
    /// <summary>Seconds away after which the reward stops growing.</summary>
    public required int longestTime;

    /// <summary>In ascending order of time.</summary>
    public required List<WelcomebackData> configs;

    public required WelcomeBackBonusData bonusConfig;

    /// <summary>None for a time in a gap between the rows.</summary>
    public WelcomebackData? GetDataByTime(int time) =>
        time >= configs[^1].endTime ? configs[^1]
        : time < 1 ? configs[0]
        : configs.Find(row => row.startTime <= time && time <= row.endTime);

    public int GetMinBonusAmountByRarity(ItemRarity rarity) => BonusOf(rarity)?.minAmount ?? 0;
    public int GetMaxBonusAmountByRarity(ItemRarity rarity) => BonusOf(rarity)?.maxAmount ?? 1;

    WelcomebackBonusItemConfig? BonusOf(ItemRarity rarity) => bonusConfig.itemConfigs.Find(row => row.itemRarity == rarity);
}

/// <summary>The weapons for a span of seconds away, both ends included. The upper amount is excluded.</summary>
public sealed record WelcomebackData(
    int startTime, int endTime, int numberOfWeaponSlot, int minItemAmount, int maxItemAmount, List<ItemRarity> itemRarities);

/// <summary>The bonus for an advertisement: that many minutes of coins, then a cooldown in seconds.</summary>
public sealed record WelcomeBackBonusData(
    int minutes, int numberOfWeaponSlot, int cooldown, List<WelcomebackBonusItemConfig> itemConfigs);

public sealed record WelcomebackBonusItemConfig(ItemRarity itemRarity, int minAmount, int maxAmount);
