namespace Talvenor;

public enum FormatTimeType
{
    Sec = 1,
    MinSec = 2,
    HouMinSec = 3,
}

public static class TimeExtension
{
    /// <summary>A clock text such as "01:05". Units above the largest one shown are dropped.</summary>
    public static string FormatTime(this FormatTimeType formatType, int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return formatType switch
        {
            FormatTimeType.Sec => $"{span.Seconds:D2}",
            FormatTimeType.MinSec => $"{span.Minutes:D2}:{span.Seconds:D2}",
            _ => $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}",
        };
    }
}
