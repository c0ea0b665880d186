/*
 * Plays an iterator one wait at a time. Continue moves on only when the present wait is due, and
 * RunToNextWait then advances until a step yields a wait that is not nested. Nested steps take
 * over m_steps while their callers rest on m_callers.
 */
namespace Talvenor.Engine;

/// <summary>A running sequence of steps and waits; see <see cref="Behaviour.Run"/>.</summary>
public sealed class Routine
{
    IEnumerator<Wait> m_steps;
    Stack<IEnumerator<Wait>>? m_callers;
    Wait m_wait;
    long m_waitFrame;
    double m_waitRealSeconds;

    internal Routine(IEnumerable<Wait> steps) => m_steps = steps.GetEnumerator();

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => m_wait.Kind == Wait.Kinds.EndOfFrame;

    /// <summary>
    /// A wait of 3 frames yielded in frame 10 is due in frame 13, as 13 - 10 &lt; 3 is false.
    /// Negating the test makes a NaN amount due in the next frame instead of never.
    /// </summary>
    bool IsDue => WaitsForEndOfFrame || Time.Frame > m_waitFrame && m_wait.Kind switch
    {
        Wait.Kinds.RealSeconds => Time.RealSeconds - m_waitRealSeconds >= m_wait.Amount,
        Wait.Kinds.Condition => ((Func<bool>)m_wait.Subject!)(),
        _ => !(Time.Frame - m_waitFrame < m_wait.Amount),
    };

    public void Stop() => IsRunning = false;

    internal void Continue(bool starting = false)
    {
        try
        {
            if (IsRunning && (starting || IsDue)) RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }

    void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!m_steps.MoveNext())
            {
                // The loop then goes on in the caller, within the same call.
                if (m_callers is { Count: > 0 }) m_steps = m_callers.Pop();
                else Stop();
            }
            else if (m_steps.Current is { Kind: Wait.Kinds.Nested, Subject: IEnumerable<Wait> nested })
            {
                (m_callers ??= []).Push(m_steps);
                m_steps = nested.GetEnumerator();
            }
            else
            {
                (m_wait, m_waitFrame, m_waitRealSeconds) = (m_steps.Current, Time.Frame, Time.RealSeconds);
                return;
            }
        }
    }
}
