namespace Talvenor;

/// <summary>
/// Which seasons the main screen offers and lists. A started season keeps the span saved when it started, so a new year,
/// which moves every schedule row, does not move it.
/// </summary>
public static class EventLOSeasonList
{
    /// <summary>The first running season that is configured and not started: the one to offer.</summary>
    public static string? SeasonToOffer(DateTime now) => RemoteConfig.eventLiveOpsSeasonRemote
        .Select(row => row.eventName)
        .FirstOrDefault(name => !ModeEventModel.IsSeasonStarted(name) && ModeEventModel.GetRunningSpan(name, now) is not null
            && LiveOpsModel.config.GetEvent(name) is not null);

    /// <summary>
    /// The seasons of the list, each once, with its end: every started season from its saved span while its claim window
    /// lasts, and every running season that is not started, in the schedule's order.
    /// </summary>
    public static List<(ModeEventConfig config, DateTime end)> Rows(DateTime now)
    {
        var rows = new List<(ModeEventConfig, DateTime)>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        var names = RemoteConfig.eventLiveOpsSeasonRemote.Select(row => row.eventName).Concat(ModeEventModel.seasonsStarted.Keys);
        foreach (string name in names)
        {
            if (listed.Contains(name) || LiveOpsModel.config.GetEvent(name) is not { } config) continue;
            if (ModeEventModel.GetSeasonSpan(name) is { } span)
            {
                if (!IsClaimable(span, now)) continue;
                rows.Add((config, AsUtc(span.endTime)));
            }
            else if (ModeEventModel.GetRunningSpan(name, now) is var (_, end)) rows.Add((config, AsUtc(end)));
            else continue;
            listed.Add(name);
        }
        return rows;
    }

    /// <summary>A started season can be entered or claimed until its claim window after the end has passed.</summary>
    public static bool IsClaimable(TimeStartEndSeason span, DateTime now) =>
        AsUtc(span.endTime).AddDays(RemoteConfig.numberOfDaysValidClaimRewardEventLiveOps) >= now;

    /// <summary>Started seasons whose window has closed: they end without rewards.</summary>
    public static List<string> Expired(DateTime now) =>
        [.. ModeEventModel.seasonsStarted.Where(each => !IsClaimable(each.Value, now)).Select(each => each.Key)];

    public static DateTime AsUtc(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Utc);
}
