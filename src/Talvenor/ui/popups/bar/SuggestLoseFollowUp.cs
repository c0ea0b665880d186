namespace Talvenor;

/// <summary>Holds back the offer after repeated defeats until the screen is free. There is at most one at a time.</summary>
sealed class SuggestLoseFollowUp(GameScene scene) : Component
{
    bool m_waiting;

    bool isScreenFree => !MainModel.hasSecondZonePopupDisplayed && !TutorialModel.hasTutorial
        && scene.bar.openType is null or PopupType.ModeSelection;

    protected override void OnCreated() => WhileAlive(GameController.showSuggestLoseEvent, Suggest);

    void Suggest()
    {
        if (m_waiting || scene.secondZone.shownType == SecondZonePopupType.SuggestLose) return;
        m_waiting = true;
        After(Wait.Until(() => isScreenFree), () =>
        {
            m_waiting = false;
            GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLose, playAnim: false);
        });
    }
}
