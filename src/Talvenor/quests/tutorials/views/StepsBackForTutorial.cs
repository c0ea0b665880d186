namespace Talvenor;

/// <summary>Hides a mark while a tutorial step frames the control it sits on: the step's hand already points there.</summary>
public sealed class StepsBackForTutorial : Component
{
    protected override void OnUpdate() => Node.Alpha = TutorialMask.Frames(Node) ? 0 : 1;
}
