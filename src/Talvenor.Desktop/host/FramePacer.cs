namespace Talvenor.Desktop;

/// <summary>Keeps the steps in time with the wall clock, sleeping between them.</summary>
sealed class FramePacer(TimeProvider time)
{
    /// <summary>A slow machine draws less often; beyond this it plays slower rather than falling ever further behind.</summary>
    public const int MaxStepsPerFrame = 12;

    const double StepSeconds = 1.0 / Time.StepsPerSecond;

    /// <summary>No frame takes this long: the system was asleep.</summary>
    const double SleepSeconds = 10;

    long m_lastTick = time.GetTimestamp();
    DateTimeOffset m_lastDate = time.GetUtcNow();
    double m_owed;

    public TimeSpan UntilNextStep
    {
        get
        {
            double seconds = StepSeconds - m_owed - time.GetElapsedTime(m_lastTick).TotalSeconds;
            return TimeSpan.FromMilliseconds(Math.Max(0, Math.Ceiling(seconds * 1000)));
        }
    }

    /// <summary>The steps that are due, or else the seconds that the system has slept, which are never made up for.</summary>
    public (int Steps, double SecondsAsleep) Advance()
    {
        var (ticked, passed) = Lap();
        if (passed >= SleepSeconds) return (0, passed);
        m_owed = Math.Min(m_owed + ticked, (MaxStepsPerFrame + 0.5) * StepSeconds);
        int steps = (int)(m_owed / StepSeconds);
        m_owed -= steps * StepSeconds;
        return (steps, 0);
    }

    /// <summary>Drops the time since the last frame, and tells how many seconds that was.</summary>
    public double Skip() => Lap().Passed;

    /// <summary>On some systems the tick count stands still during sleep, so the calendar is asked too.</summary>
    (double Ticked, double Passed) Lap()
    {
        var (tick, date) = (time.GetTimestamp(), time.GetUtcNow());
        double ticked = time.GetElapsedTime(m_lastTick, tick).TotalSeconds;
        double passed = Math.Max(ticked, (date - m_lastDate).TotalSeconds);
        (m_lastTick, m_lastDate) = (tick, date);
        return (ticked, passed);
    }
}
