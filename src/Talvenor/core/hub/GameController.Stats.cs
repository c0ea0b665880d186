/*
 * Changes stat bonuses and main stat levels in MainModel and then announces the change, so a
 * listener that reads the model on the event finds it already updated.
 */
namespace Talvenor;

public static partial class GameController
{
    public static readonly Event<PlayerStats, float> updateBonusStatsEvent = new();
    public static readonly Event<PlayerStats, float> updateBonusMainStatsEvent = new();
    public static readonly Event<PlayerStats> upgradeMainStatsEvent = new();
    public static readonly Event<PlayerStats, bool> finishMainStatsUpgradeEvent = new();

    /// <summary>
    /// Writes nothing to the model; it only passes the stat and the refresh flag on to listeners.
    /// </summary>
    public static void FinishUpgradeMainStats(PlayerStats statsIndex, bool forceRefesh) =>
        finishMainStatsUpgradeEvent.Raise(statsIndex, forceRefesh);

    /// <summary>Adds to a source's percent bonus. A feature takes its bonus back by sending the negative.</summary>
    public static void UpdateBonusStats(StatsSource statsSource, PlayerStats statsIndex, float value)
    {
        MainModel.UpdateBonusStats(statsSource, statsIndex, value);
        // The source is left out, so a listener learns only which stat moved and by how much:
        // granting 5 and taking it back arrives as 5 and then -5.
        updateBonusStatsEvent.Raise(statsIndex, value);
    }

    /// <summary>Adds to a stat's flat bonus.</summary>
    public static void UpdateBonusMainStats(PlayerStats stats, float value)
    {
        MainModel.UpdateBonusMainStats(stats, value);
        updateBonusMainStatsEvent.Raise(stats, value);
    }

    public static void UpgradeMainStats(PlayerStats statsIndex, int additiveValue = 1)
    {
        MainModel.UpdateStatsLevel(statsIndex, additiveValue);
        // Carries the stat but not the levels added, so listeners must read the new level
        // themselves.
        upgradeMainStatsEvent.Raise(statsIndex);
    }
}
