using System.Globalization;

namespace Talvenor;

public enum FlyingChestType
{
    Gem,
    Gold,
    Blessing,
}

/// <summary>What the flying chest carries: a draw from the remote bounds, and the buff of shorter cooldowns.</summary>
public static class FlyingChestModel
{
    public const int BuffSeconds = 600;

    /// <summary>A gem bound that is not two whole numbers falls back to the shipped one.</summary>
    public static (int min, int max) gemBounds =>
        RemoteConfig.flyingChestGemReward is [var low, var high]
        && int.TryParse(low, NumberStyles.Integer, CultureInfo.InvariantCulture, out int min)
        && int.TryParse(high, NumberStyles.Integer, CultureInfo.InvariantCulture, out int max) && min <= max
            ? (min, max)
            : (400, 1200);

    public static int chestDuration => MainModel.removeAd ? RemoteConfig.flyingChestDurationNoAds : RemoteConfig.flyingChestDuration;

    /// <summary>No buff chest while a buff runs. Gems come in hundreds.</summary>
    public static (FlyingChestType type, double value) Draw()
    {
        var type = (FlyingChestType)Rng.Range(0, 3);
        while (type == FlyingChestType.Blessing && MainModel.flyingChestSkillCooldownRemainTime > 0) type = (FlyingChestType)Rng.Range(0, 3);
        double value = type switch
        {
            FlyingChestType.Gem => 100 * Rng.Range(gemBounds.min / 100, gemBounds.max / 100 + 1),
            FlyingChestType.Gold => ConfigLoader.mainStatsConfig.GetStatsPrice(PlayerStats.ATK) * RemoteConfig.flyingChestCoinMultiplier,
            _ => BuffSeconds,
        };
        MainModel.flyingChestData = ((int)type, value);
        return (type, value);
    }

    public static string Placement(FlyingChestType type) => type switch
    {
        FlyingChestType.Gem => "WATCH_AD_FLYING_CHEST_GEM",
        FlyingChestType.Gold => "WATCH_AD_FLYING_CHEST_GOLD",
        _ => "WATCH_AD_FLYING_CHEST_SKILLCD",
    };
}
