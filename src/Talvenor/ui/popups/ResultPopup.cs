namespace Talvenor;

/// <summary>
/// A result shown in the queue of popups: as every result does, it closes on a click anywhere once it has grown, and its
/// dialog ends with <see cref="Kit.ContinueHint"/> to say so.
/// </summary>
public abstract class ResultPopup : SecondZonePopup
{
    protected ResultPopup() =>
        Add(new Button(Sprite.White).Named("continue").Tinted(Color.Clear).Still().Fill().OnClick(CloseWhenShown));

    // A click still on its way from what opened it would put the result away unseen.
    void CloseWhenShown()
    {
        if (!isMoving) Close();
    }
}
