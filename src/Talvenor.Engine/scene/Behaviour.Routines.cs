namespace Talvenor.Engine;

public abstract partial class Behaviour
{
    // Most objects run one routine at a time, so that one needs no list of its own.
    Routine? m_routine;
    List<Routine>? m_routines;

    /// <summary>Runs a routine at once up to its first wait. It stops when this is hidden, and never starts then.</summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!IsShown)
        {
            routine.Stop();
            return routine;
        }

        if (m_routine is not { IsRunning: true }) m_routine = routine;
        else
        {
            m_routines ??= [];
            m_routines.RemoveAll(static old => !old.IsRunning);
            m_routines.Add(routine);
        }
        World.Get<RoutineRunner>().Start(routine);
        return routine;
    }

    /// <summary>A routine that waits and then acts.</summary>
    public Routine After(Wait wait, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>A routine that acts after every interval.</summary>
    public Routine Every(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            while (true)
            {
                yield return Wait.Seconds(seconds);
                Log.Guard(action);
            }
        }
    }

    public void StopRoutines()
    {
        m_routine?.Stop();
        m_routine = null;
        if (m_routines is null) return;
        foreach (var routine in m_routines) routine.Stop();
        m_routines.Clear();
    }
}
