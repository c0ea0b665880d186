namespace Talvenor;

/// <summary>Makes a button step when it is pressed, and again and again while it is held. Attach it to that button.</summary>
public sealed class HoldButton(Button button, Action step) : Component
{
    bool m_held;
    float m_untilNextStep;

    /// <summary>The wait before the steps repeat.</summary>
    public float holdSeconds { get; set; } = 0.2f;

    public float repeatSeconds { get; set; } = 0.2f;

    /// <summary>The first wait stands still while this is false, so a press that took the last coin is not refused too.</summary>
    public Func<bool>? mayRepeat { get; init; }

    /// <summary>Runs once for each press, however it ends.</summary>
    public Action? ended { get; init; }

    /// <summary>The steps of this press after its first.</summary>
    public int repeats { get; private set; }

    /// <summary>Ends the press: the player must press again.</summary>
    public void Stop()
    {
        if (!m_held) return;
        m_held = false;
        ended?.Invoke();
    }

    protected override void OnCreated() => button.OnHold(Press, Stop);
    protected override void OnHidden() => Stop();

    protected override void OnUpdate()
    {
        if (!m_held || (repeats == 0 && mayRepeat?.Invoke() == false)) return;
        // Half a frame's slack keeps rounding from making the beat uneven.
        if ((m_untilNextStep -= Time.Delta) > Time.Delta / 2) return;
        m_untilNextStep += repeatSeconds;
        repeats++;
        Step();
    }

    void Press()
    {
        (m_held, m_untilNextStep, repeats) = (true, holdSeconds, 0);
        Step();
    }

    void Step()
    {
        if (button.Interactable) step();
    }
}
