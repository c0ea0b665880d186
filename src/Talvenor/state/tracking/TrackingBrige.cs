namespace Talvenor;

/// <summary>The quest-step funnel at the player's present place in the quest line.</summary>
public static class TrackingBrige
{
    public static void Init(TrackingConfig configObj) => TrackingModel.Init(configObj);

    public static bool IsTracking() => TrackingModel.IsTracking(ModuleBridge.GetTotalQuestCompleted());

    public static void ApplyTracking(TrackingType type, bool custom, int step) =>
        TrackingModel.ApplyTracking(ModuleBridge.GetTotalQuestCompleted(), type, custom, step);

    /// <summary>Reports a side mode's advertisement: shown (false), or its reward earned (true).</summary>
    public static void UpdateTrackingModeAd(string placement, bool active)
    {
        TrackingType? type = placement switch
        {
            "WATCH_AD_MODE_BOSSRUSH" => TrackingType.BossRush,
            "WATCH_AD_MODE_GOLDRUSH" => TrackingType.GoldRush,
            "WATCH_AD_MODE_VILLAGERAID" => TrackingType.VillageRaid,
            "WATCH_AD_MODE_DWARVENKING" => TrackingType.BullDemonKing,
            "WATCH_AD_MODE_HEROLEGION" => TrackingType.HeroLegion,
            "WATCH_AD_MODE_SECRET_UNDEAD_ROOM" => TrackingType.SecretUndeadRoom,
            _ => null,
        };
        if (type is { } mode) ApplyTracking(mode, active, 0);
    }
}
