namespace Talvenor;

/// <summary>Opens the login list once per start of the game, when it is due and the screen is quiet.</summary>
public sealed class SuggestLoginManager : Component
{
    protected override void OnCreated() => Run(Raise());

    static IEnumerable<Wait> Raise()
    {
        yield return Wait.Seconds(0.1f);
        if (!SuggestList.IsLoginDue()) yield break;
        yield return Wait.Until(() => !MainModel.hasCustomZonePopupDisplayed && !MainModel.hasPopupDisplayed && !TutorialModel.hasTutorial
            && !WelcomeBackController.isGreeting);
        GameController.OpenSecondZonePopup(SecondZonePopupType.SuggestLogin, playAnim: false);
    }
}
