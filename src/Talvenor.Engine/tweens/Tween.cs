namespace Talvenor.Engine;

/// <summary>
/// A change over time. It starts by itself, reads its first value when its delay is over, goes on while its target is
/// hidden, and ends when the target is destroyed.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    Action? m_onStep;
    Action? m_onComplete;
    Action? m_onKill;
    float m_delay;
    int m_loops = 1;
    bool m_yoyo;
    double m_elapsed;
    long m_loopsDone;
    bool m_begun;

    private protected Tween(Behaviour target, float duration)
    {
        Target = target;
        Duration = duration > 0 ? duration : 0;
        World.Get<TweenRunner>().Add(this);
    }

    public Behaviour Target { get; }

    /// <summary>Of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>May change in flight; 0 holds the tween.</summary>
    public float Speed { get; set; } = 1;

    public bool IsActive => !IsKilled && !Target.IsGone;

    /// <summary>A step of a sequence, which then drives it.</summary>
    internal bool IsNested { get; set; }

    internal double TotalTime => m_loops == Forever ? double.PositiveInfinity : m_delay + (double)Duration * m_loops;

    private protected Ease Curve { get; set; } = Ease.OutQuad;

    public Tween Eased(Ease ease) { Curve = ease; return this; }
    public Tween Delay(float seconds) { m_delay = seconds; return this; }
    public Tween AtSpeed(float speed) { Speed = speed; return this; }

    /// <summary>With yoyo, every second loop runs backwards; a sequence makes its calls only on the way there.</summary>
    public Tween Loops(int count, bool yoyo = false)
    {
        (m_loops, m_yoyo) = (count < 0 ? Forever : Math.Max(1, count), yoyo);
        return this;
    }

    /// <summary>After the change of every step.</summary>
    public Tween OnStep(Action action) { m_onStep += action; return this; }

    public Tween OnComplete(Action action) { m_onComplete += action; return this; }

    /// <summary>Exactly once, however the tween ends: completed, killed or with its target.</summary>
    public Tween OnKill(Action action) { m_onKill += action; return this; }

    /// <summary>Ends the tween where it stands, without completing it.</summary>
    public virtual void Kill()
    {
        if (IsKilled) return;
        IsKilled = true;
        Log.Guard(m_onKill);
    }

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete()
    {
        if (m_loops != Forever) Play(TotalTime);
        Kill();
    }

    private protected virtual void Begin() { }

    /// <summary>Another loop is about to run forwards.</summary>
    private protected virtual void Repeat() { }

    private protected abstract void Apply(float progress);

    internal void Advance()
    {
        if (!IsActive) Kill();
        else if (Speed > 0) Play(m_elapsed += (double)Speed / Time.StepsPerSecond);
    }

    internal bool IsFinished { get; private set; }
    internal bool IsKilled { get; private set; }

    internal void Rewind()
    {
        (IsFinished, m_loopsDone) = (false, 0);
        Repeat();
    }

    /// <summary>Shows the state at a time since the start, with the callbacks on the way there.</summary>
    internal void Seek(double time)
    {
        // Float durations are a hair off the steps that they mean.
        const double Slack = 1e-5;
        time -= m_delay;
        if (IsFinished || !IsActive || time < -Slack) return;
        if (!m_begun)
        {
            m_begun = true;
            Begin();
        }

        long loopsDue = Duration > 0 ? (long)((time + Slack) / Duration) : m_loopsDone + Math.Max(1, m_loops);
        while (m_loopsDone < loopsDue && !IsFinished && IsActive)
        {
            ApplyInLoop(m_loopsDone++, 1);
            IsFinished = m_loopsDone == m_loops;
            if (!IsFinished && !RunsBackwards(m_loopsDone)) Repeat();
        }

        if (!IsFinished && IsActive && Duration > 0) ApplyInLoop(m_loopsDone, (float)(time / Duration - m_loopsDone));
        if (IsActive) Log.Guard(m_onStep);
        if (IsFinished && IsActive) Log.Guard(m_onComplete);
    }

    /// <summary>Shows a time without callbacks: a yoyo sequence on its way back.</summary>
    internal void Show(double time)
    {
        if (!m_begun || !IsActive || Duration <= 0) return;
        double loops = (time - m_delay) / Duration;
        long loop = Math.Clamp((long)loops, 0, m_loops - 1);
        ApplyInLoop(loop, (float)(loops - loop));
    }

    void Play(double time)
    {
        try { Seek(time); }
        catch (Exception exception)
        {
            Log.Error(exception);
            Kill();
        }

        if (IsFinished) Kill();
    }

    bool RunsBackwards(long loop) => m_yoyo && loop % 2 == 1;

    void ApplyInLoop(long loop, float share)
    {
        share = Maths.Clamp01(share);
        Apply(Curve.At(RunsBackwards(loop) ? 1 - share : share));
    }
}
