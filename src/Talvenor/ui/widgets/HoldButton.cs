namespace Talvenor;

/// <summary>Makes a button step when it is pressed, and again and again while it is held. Attach it to that button.</summary>
public sealed class HoldButton(Button button, Action step) : Component
{
    bool m_held;
    float m_untilNextStep, m_cooling;

    /// <summary>The wait before the steps repeat.</summary>
    public float holdSeconds { get; set; } = 0.2f;

    public float repeatSeconds { get; set; } = 0.2f;

    /// <summary>The first wait stands still while this is false, so a press that took the last coin is not refused too.</summary>
    public Func<bool>? mayRepeat { get; init; }

    /// <summary>How long after a release a new press is ignored, so quick taps step no faster than a hold.</summary>
    public float cooldownSeconds { get; init; }

    /// <summary>Runs once for each press, however it ends.</summary>
    public Action? ended { get; init; }

    /// <summary>The steps of this press after its first.</summary>
    public int repeats { get; private set; }

    /// <summary>Ends the press: the player must press again.</summary>
    public void Stop()
    {
        if (!m_held) return;
        (m_held, m_cooling) = (false, cooldownSeconds);
        ended?.Invoke();
    }

    protected override void OnCreated() => button.OnHold(Press, Stop);
    protected override void OnHidden() => Stop();

    protected override void OnUpdate()
    {
        if (!m_held && m_cooling > 0) m_cooling -= Time.Delta;
        if (!m_held || (repeats == 0 && mayRepeat?.Invoke() == false)) return;
        // Half a frame's slack keeps rounding from making the beat uneven.
        if ((m_untilNextStep -= Time.Delta) > Time.Delta / 2) return;
        m_untilNextStep += repeatSeconds;
        repeats++;
        Step();
    }

    void Press()
    {
        if (m_cooling > Time.Delta / 2) return;
        (m_held, m_untilNextStep, repeats) = (true, holdSeconds, 0);
        Step();
    }

    void Step()
    {
        if (button.Interactable) step();
    }
}
