namespace Talvenor;

/// <summary>A wait saved as its start and its length. It reads the clock, so it also runs while the game is closed.</summary>
public sealed class SavedWait(Saved<double> start, Saved<double> length)
{
    public SavedWait(string startKey, string lengthKey) : this(new Saved<double>(startKey), new Saved<double>(lengthKey)) { }

    readonly Saved<double> m_start = start, m_length = length;

    public bool isRunning => remaining > 0;

    /// <summary>In seconds. A clock that was set back never makes it more than the whole wait.</summary>
    public double remaining => isSet ? Math.Clamp(m_length.Value - (GameUtils.unixNow - m_start.Value), 0, m_length.Value) : 0;

    bool isSet => m_start.Value > 0.5 && m_length.Value > 0.5;

    public void Start(double seconds) => (m_start.Value, m_length.Value) = (GameUtils.unixNow, seconds);

    /// <summary>Carries on with what was saved, and starts only what was not, as if that many seconds ago.</summary>
    public void Resume(double seconds, double elapsed = 0)
    {
        if (m_start.Value <= 0.5) m_start.Value = GameUtils.unixNow - Math.Max(0, elapsed);
        if (m_length.Value <= 0.5) m_length.Value = seconds;
    }

    public void Clear() => (m_start.Value, m_length.Value) = (0, 0);
}
