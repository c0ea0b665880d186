namespace Talvenor;

/// <summary>Lets a tutorial step wait for the next use of a button. The button's view reports each use.</summary>
public sealed class TutorialHook(Node button) : Component
{
    Action? m_callBack;

    public void Used()
    {
        var due = m_callBack;
        m_callBack = null;
        due?.Invoke();
    }

    protected override void OnCreated() => WhileAlive(GameController.addActionTutorialEvent, (Node target, Action? callBack) =>
    {
        if (target == button) m_callBack = callBack;
    });
}
