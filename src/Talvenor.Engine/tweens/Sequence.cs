/*
 * Plays its steps by seeking each to the sequence's own time less that step's start. Building
 * calls place steps and stretch Duration. The base class then drives Apply, and calls Repeat
 * before another forward loop.
 */
namespace Talvenor.Engine;

/// <summary>Tweens, gaps and calls on one time line, which share the sequence's speed and end with it.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> m_steps = [];
    float m_lastStart;
    double m_shownTime;

    internal Sequence(Behaviour target) : base(target, 0) => Curve = Ease.Linear;

    public Sequence Then(Tween tween) => Insert(m_lastStart = Duration, tween);

    /// <summary>Starts together with the step before.</summary>
    public Sequence Join(Tween tween) => Insert(m_lastStart, tween);

    public Sequence Call(Action action) => Then(Delayed(Target, 0, action));

    public Sequence Gap(float seconds)
    {
        m_lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        if (double.IsInfinity(tween.TotalTime)) throw new ArgumentException("A step of a sequence has to end.", nameof(tween));
        tween.IsNested = true;
        m_steps.Add((time, tween));
        // TotalTime is read once, so a step's delay and loops must be set before it goes in.
        Duration = Math.Max(Duration, time + (float)tween.TotalTime);
        return this;
    }

    public override void Kill()
    {
        base.Kill();
        // The runner drops nested tweens, so their OnKill has to be reached from here.
        foreach (var step in m_steps) step.Tween.Kill();
    }

    private protected override void Repeat()
    {
        m_shownTime = 0;
        foreach (var step in m_steps) step.Tween.Rewind();
    }

    private protected override void Apply(float progress)
    {
        double time = (double)progress * Duration;
        bool backwards = time < m_shownTime;
        m_shownTime = time;
        for (int i = 0; i < m_steps.Count && IsActive; i++)
        {
            // On the way back the last step goes first, so where two steps change one value the
            // earlier has the final say.
            var (start, tween) = m_steps[backwards ? m_steps.Count - 1 - i : i];
            if (!tween.IsFinished) tween.Seek(time - start);
            else if (backwards && time <= start + tween.TotalTime) tween.Show(time - start);
        }
    }
}
