namespace Talvenor;

/// <summary>The span of a started season, saved as date-times without a zone and read as UTC.</summary>
public sealed class TimeStartEndSeason
{
    public DateTime startTime;
    public DateTime endTime;

    public TimeStartEndSeason() { }

    public TimeStartEndSeason(DateTime startTime, DateTime endTime) =>
        (this.startTime, this.endTime) = (DateTime.SpecifyKind(startTime, DateTimeKind.Unspecified),
            DateTime.SpecifyKind(endTime, DateTimeKind.Unspecified));
}
