/*
 * Keeps routines that are still running after their first stretch; Step resumes ordinary waits,
 * FinishFrame the end-of-frame ones before it drops whatever has stopped.
 */
namespace Talvenor.Engine;

/// <summary>Resumes waiting routines in the order of their starts.</summary>
sealed class RoutineRunner : IWorldSystem
{
    readonly List<Routine> m_routines = [];

    public Phase Phase => Phase.Routines;

    public void Start(Routine routine)
    {
        routine.Continue(starting: true);
        if (routine.IsRunning) m_routines.Add(routine);
    }

    public void Step() => Resume(endOfFrame: false);

    public void FinishFrame()
    {
        Resume(endOfFrame: true);
        m_routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void Resume(bool endOfFrame)
    {
        // With the count fixed beforehand, a routine started during the pass is not resumed in it.
        for (int i = 0, count = m_routines.Count; i < count; i++)
            if (m_routines[i].WaitsForEndOfFrame == endOfFrame) m_routines[i].Continue();
    }
}
