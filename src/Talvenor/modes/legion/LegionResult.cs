namespace Talvenor;

/// <summary>How far a legion run got and the ring that it forged, which is in the inventory already.</summary>
public sealed record LegionResult(bool complete, int level, RingData ring, int wave)
{
    /// <summary>The step by which a complete run at the reached level opens new levels: wide early, single late.</summary>
    public static int LevelStep(int level) => level < 43 ? 5 : 1;

    /// <summary>Only a run that cleared its last wave is complete, whatever its picks were.</summary>
    public static LegionResult Win(int level)
    {
        var result = Collect(true, level);
        if (level == ModeModel.modeLevels[PlayMode.Legion])
        {
            int step = LevelStep(level);
            ModeModel.UpdateModeSweepLevel(PlayMode.Legion, level + step - 1);
            ModeController.UpdateModeLevel(PlayMode.Legion, step);
            ModeModel.RememberedLevel(PlayMode.Legion) = ModeModel.modeLevels[PlayMode.Legion];
        }
        return result;
    }

    /// <summary>A run given up or lost keeps the ring forged so far, even one without options.</summary>
    public static LegionResult Fail(int level) => Collect(false, level);

    static LegionResult Collect(bool complete, int level)
    {
        TrackingManager.CompleteLegion(level);
        var ring = RingModel.currentRing ?? new RingData { ringDataID = RingModel.NewRingDataID() };
        RingController.CollectRing(ring);
        GameController.UpdateCollectEquipableItem();
        return new(complete, level, ring, RingModel.legionCurrentWave);
    }
}
