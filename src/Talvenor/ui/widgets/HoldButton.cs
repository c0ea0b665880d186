namespace Talvenor;

/// <summary>Makes a button step when it is pressed, and again and again while it is held.</summary>
public sealed class HoldButton(Button button, Action step) : Component
{
    const float CooldownTime = 0.2f;

    protected override void OnCreated() => button.OnHold(Press, StopRoutines);

    void Press()
    {
        Step();
        Every(CooldownTime, Step);
    }

    void Step()
    {
        if (button.Interactable) step();
    }
}
