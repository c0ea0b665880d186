namespace Talvenor.Engine;

/// <summary>A place in a clip. However far it moves in one step, it reports every signal and end on the way.</summary>
sealed class Playhead(Playhead.IListener listener)
{
    // Sixty steps must add up to a whole second.
    const double Slack = 1e-6;

    int m_nextSignal;

    public interface IListener
    {
        /// <summary>False once a callback has hidden or paused the player.</summary>
        bool GoesOn { get; }

        void OnSignal(string name);
        void OnEnd(Clip clip);
    }

    public Clip? Clip { get; private set; }
    public bool Loops { get; private set; }
    public double Time { get; private set; }
    public bool HasEnded { get; private set; }

    /// <summary>Changes with every jump, so that a caller can tell whether a callback took over.</summary>
    public int Run { get; private set; }

    public void Start(Clip? clip, bool loop)
    {
        (Clip, Loops) = (clip, loop);
        Seek(0);
    }

    /// <summary>Jumps without a word of the signals in between.</summary>
    public void Seek(double time)
    {
        Run++;
        HasEnded = false;
        Time = Math.Clamp(time, 0, Clip?.Length ?? 0);
        m_nextSignal = 0;
        while (m_nextSignal < Clip?.Signals.Length && Clip.Signals[m_nextSignal].Time < Time - Slack) m_nextSignal++;
    }

    /// <returns>False if the time stood still.</returns>
    public bool Advance(double seconds)
    {
        if (Clip is not { } clip || HasEnded || !(seconds > 0)) return false;
        Time += seconds;
        int run = Run;
        while (run == Run && !HasEnded && listener.GoesOn)
        {
            if (m_nextSignal < clip.Signals.Length && clip.Signals[m_nextSignal].Time <= Time + Slack)
            {
                listener.OnSignal(clip.Signals[m_nextSignal++].Name);
                continue;
            }

            if (Time + Slack < clip.Length) return true;
            HasEnded = !Loops;
            Time = Loops ? Time - clip.Length : clip.Length;
            m_nextSignal = 0;
            listener.OnEnd(clip);
        }
        return true;
    }
}
