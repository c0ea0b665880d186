namespace Talvenor.Harness;

/// <summary>A calendar that moves only with the game's steps, or when a test moves it.</summary>
public sealed class TestClock : TimeProvider
{
    /// <summary>A Wednesday morning in mid-month, so that no day, week or month turns unless a test asks for it.</summary>
    public static readonly DateTime FirstDay = new(2027, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    DateTime m_anchor = FirstDay;
    long m_steps;

    public DateTime UtcNow
    {
        get => m_anchor.AddTicks(m_steps * TimeSpan.TicksPerSecond / Time.StepsPerSecond);
        set => (m_anchor, m_steps) = (DateTime.SpecifyKind(value, DateTimeKind.Utc), 0);
    }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    internal void Step() => m_steps++;
}
