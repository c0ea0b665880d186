namespace Talvenor;

// Time away: whole periods only, boosted seconds counting double, and never past the cap.
public static partial class LootModel
{
    /// <summary>Pays each producing area for the whole periods since its start, as after a time away.</summary>
    public static void UpdateDataAfterOff()
    {
        if (m_areaActiveData.Count == 0) return;
        double now = GameUtils.unixNow, boostEnd = timeBoostEnd;
        foreach (var (name, area) in areaActiveData.ToList())
        {
            if (!area.isActive || config.GetLootAreaConfig(name) is not { } areaConfig) continue;
            double start = area.start, period = areaConfig.timePerSeconds;
            double plain;
            if (boostEnd > now) plain = 2 * (now - start);
            else
            {
                double boosted = boostEnd > start ? boostEnd - start : 0;
                if (boosted > 0) Credit(name, areaConfig, (long)(2 * boosted / period));
                plain = now - start - boosted;
            }
            Credit(name, areaConfig, (long)(plain / period));
        }
    }

    /// <summary>
    /// Adds whole periods; the unfinished part of the period is dropped and the next one starts now. The plain seconds after
    /// a boost still earn their experience when the boosted ones already filled the storage.
    /// </summary>
    static void Credit(LootAreaName name, LootAreaConfig areaConfig, long periods)
    {
        var area = GetArea(name);
        if (periods < 1 || !area.hasCharacter) return;
        long produced = periods * area.amount;
        if (produced < 1) return;
        int storage = (int)Math.Min(area.storage + produced, area.cap);
        UpdateAreaActiveData(name, timeStart: NowText(), storage: storage);
        UpdateAreaXpCollected(name, (int)Math.Min(periods * areaConfig.xPEveryTimePerSeconds, LootConfig.MaxAreaXp));
    }
}
