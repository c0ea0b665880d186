namespace Talvenor;

/// <summary>
/// Seconds that run down whether the game is open or not. The saved start marks when the saved time left was last brought
/// up to date, so every second counts once.
/// </summary>
public sealed class SavedCountdown
{
    Routine? m_routine;

    /// <summary>In Unix seconds; 0 when nothing runs.</summary>
    public required Func<double> getStart { get; init; }

    public required Action<double> setStart { get; init; }
    public required Func<double> getRemaining { get; init; }
    public required Action<double> setRemaining { get; init; }

    /// <summary>Takes one second off the saved time left.</summary>
    public required Action tick { get; init; }

    public required Action finish { get; init; }

    /// <summary>
    /// Each second moves the saved start on by one instead of to now, so a late second never moves the moment it ends.
    /// </summary>
    public bool stepMovesStart { get; init; }

    /// <summary>While this says so, a restart only stops the countdown.</summary>
    public Func<bool>? isIdle { get; init; }

    public void Restart(Behaviour owner)
    {
        m_routine?.Stop();
        if (isIdle?.Invoke() != true) m_routine = owner.Run(Count());
    }

    IEnumerable<Wait> Count()
    {
        double now = GameUtils.unixNow;
        double start = getStart();
        double count = getRemaining() - (start > 0.5 ? Math.Max(0, now - start) : 0);
        setStart(now);
        setRemaining(count);
        for (; count > 0; count--)
        {
            yield return Wait.Seconds(1);
            tick();
            setStart(stepMovesStart ? getStart() + 1 : GameUtils.unixNow);
        }
        finish();
    }
}
