namespace Talvenor.Harness;

/// <summary>The live-ops calendar that the game ships, for a test that plays a season whatever the game is given.</summary>
public static class SeasonCalendar
{
    const string Key = "EVENT_LIVE_OPS_SEASON";

    public static void Ship() => RemoteConfig.eventLiveOpsSeasonRemote =
        Content.Load<Dictionary<string, List<EventLiveOpsSeasonRemote>>>("remote/live-ops.json")[Key];

    /// <summary>Starts a season that the shipped calendar runs today.</summary>
    public static bool Start(string eventName)
    {
        Ship();
        return ModeEventModel.StartSeason(eventName);
    }
}
