namespace Talvenor;

// Production: whole periods only, twice as fast while a boost runs, and never past the cap.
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
    /// The online step of one area: pays a period once its effective seconds reach it, boosted seconds counting double.
    /// Returns the share of the current period that has run.
    /// </summary>
    public static float Produce(LootAreaName name, double now)
    {
        var area = GetArea(name);
        if (!area.isActive || config.GetLootAreaConfig(name) is not { } areaConfig) return 0;
        double period = areaConfig.timePerSeconds, done = EffectiveSeconds(area.start, now, timeBoostEnd);
        long periods = (long)(done / period);
        if (periods < 1) return (float)Math.Clamp(done / period, 0, 1);
        Credit(name, areaConfig, periods);
        return 0;
    }

    static double EffectiveSeconds(double start, double now, double boostEnd)
    {
        double plain = Math.Max(0, now - start);
        double boosted = Math.Clamp(boostEnd - start, 0, plain);
        return plain + boosted;
    }

    /// <summary>Adds whole periods; the unfinished part of the period is dropped and the next one starts now.</summary>
    static void Credit(LootAreaName name, LootAreaConfig areaConfig, long periods)
    {
        var area = GetArea(name);
        if (periods < 1 || !area.isActive) return;
        long produced = periods * area.amount;
        if (produced < 1) return;
        int storage = (int)Math.Min(area.storage + produced, area.cap);
        UpdateAreaActiveData(name, timeStart: NowText(), storage: storage);
        UpdateAreaXpCollected(name, (int)Math.Min(periods * areaConfig.xPEveryTimePerSeconds, LootConfig.MaxAreaXp));
    }
}
