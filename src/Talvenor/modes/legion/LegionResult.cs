namespace Talvenor;

/// <summary>How far a legion run got and the ring that it forged, which is in the inventory already.</summary>
public sealed record LegionResult(bool complete, int level, RingData ring, int wave)
{
    /// <summary>The step by which a complete run at the reached level opens new levels: wide early, single late.</summary>
    public static int LevelStep(int level) => level < 43 ? 5 : 1;

    /// <summary>
    /// Ends a run, won, lost or given up. It is complete when its ring holds one option for each wave, so a run lost in
    /// its last wave after a battle option, which joins the ring at once, still forged a whole ring.
    /// </summary>
    public static LegionResult End(int level)
    {
        TrackingManager.CompleteLegion(level);
        var ring = RingModel.currentRing ?? new RingData { ringDataID = RingModel.NewRingDataID() };
        bool complete = ring.ringOptions.Count + ring.ringBattleOptions.Count >= ModeModel.config.GetModeConfig(PlayMode.Legion)!.maxWave;
        RingController.CollectRing(ring);
        GameController.UpdateCollectEquipableItem();
        if (complete && level == ModeModel.modeLevels[PlayMode.Legion])
        {
            int step = LevelStep(level);
            ModeModel.UpdateModeSweepLevel(PlayMode.Legion, level + step - 1);
            ModeController.UpdateModeLevel(PlayMode.Legion, step);
            ModeModel.RememberedLevel(PlayMode.Legion) = ModeModel.modeLevels[PlayMode.Legion];
        }
        return new(complete, level, ring, RingModel.legionCurrentWave);
    }
}
