using System.Runtime.CompilerServices;

namespace Talvenor.Harness;

public sealed partial class TestGame
{
    DateTime? m_pausedAt;

    /// <summary>Raised after each step, where a host would draw.</summary>
    public event Action? Stepped;

    public TestGame Step(int frames = 1)
    {
        if (m_pausedAt != null) throw new HarnessException("A paused game takes no steps.");
        for (int i = 0; i < frames; i++)
        {
            Clock.Step();
            World.Step();
            Checked();
            Stepped?.Invoke();
        }
        return this;
    }

    public TestGame Wait(float seconds) => Step(StepsIn(seconds));

    /// <summary>Steps until the condition holds, and fails after <paramref name="limit"/> seconds of play.</summary>
    public TestGame WaitUntil(
        Func<bool> condition, float limit = 60, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, limit) ? this : throw new HarnessException($"Waited {limit} s in vain for {what}");

    /// <summary>Moves the calendar, either way, under a running game, and plays a second so that its timers notice.</summary>
    public TestGame MoveCalendar(TimeSpan by)
    {
        Clock.UtcNow += by;
        return m_world == null || m_pausedAt != null ? this : Step(Time.StepsPerSecond + 1);
    }

    /// <summary>Moves the calendar to the start of a later UTC day.</summary>
    public TestGame NextDay(int days = 1) => MoveCalendar(Clock.UtcNow.Date.AddDays(days) - Clock.UtcNow);

    /// <summary>Minimises the window.</summary>
    public TestGame Pause()
    {
        m_pausedAt = Clock.UtcNow;
        World.Pause();
        return Checked();
    }

    public TestGame Resume(TimeSpan away = default)
    {
        var pausedAt = m_pausedAt ?? throw new HarnessException("The game is not paused.");
        m_pausedAt = null;
        Clock.UtcNow += away;
        World.Resume((Clock.UtcNow - pausedAt).TotalSeconds);
        return Step();
    }

    public TestGame SetFocus(bool focused)
    {
        World.FocusChanged.Raise(focused);
        return Checked();
    }

    static int StepsIn(float seconds) => (int)Math.Round((double)seconds * Time.StepsPerSecond);

    bool TryWaitUntil(Func<bool> condition, float limit)
    {
        for (int left = StepsIn(limit); !condition(); left--)
        {
            if (left <= 0) return false;
            Step();
        }
        return true;
    }
}
