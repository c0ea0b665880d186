namespace Talvenor;

/// <summary>Tells a view whether an unlock is met: when it is shown, and again after every stage and main quest.</summary>
public sealed class UnlockCondition(Unlock condition, Action<bool> refresh) : Component
{
    public bool unlock => condition.isMet;

    protected override void OnCreated()
    {
        // Also while hidden, so that a view may hide itself until it opens.
        WhileAlive(Unlock.changes, Refresh);
    }

    protected override void OnShown() => Refresh();

    void Refresh() => refresh(unlock);
}
