namespace Talvenor.Engine;

/// <summary>
/// Named states, left on a trigger. It starts over at every showing and takes at most one transition a step.
/// A trigger stays set until a transition uses it or it is reset.
/// </summary>
public sealed class StateMachine(string first) : Component
{
    readonly List<(string? From, string To, string Trigger)> m_transitions = [];
    readonly List<string> m_triggers = [];

    public Event<string> Entered { get; } = new();
    public Event<string> Left { get; } = new();

    /// <summary>Null until the first step after showing.</summary>
    public string? State { get; private set; }

    /// <summary>Without <paramref name="from"/> it leads out of any state. Earlier transitions win.</summary>
    public StateMachine On(string trigger, string to, string? from = null)
    {
        m_transitions.Add((from, to, trigger));
        return this;
    }

    public void Fire(string trigger)
    {
        if (!m_triggers.Contains(trigger)) m_triggers.Add(trigger);
    }

    public void ResetTriggers(params ReadOnlySpan<string> except)
    {
        for (int i = m_triggers.Count - 1; i >= 0; i--)
            if (!except.Contains(m_triggers[i])) m_triggers.RemoveAt(i);
    }

    public void GoTo(string state)
    {
        if (State is not null) Left.Raise(State);
        State = state;
        Entered.Raise(state);
    }

    protected override void OnUpdate()
    {
        if (State is null) GoTo(first);
        foreach (var (from, to, trigger) in m_transitions)
        {
            if ((from is not null && from != State) || !m_triggers.Remove(trigger)) continue;
            GoTo(to);
            return;
        }
    }

    protected override void OnHidden()
    {
        State = null;
        m_triggers.Clear();
    }
}
