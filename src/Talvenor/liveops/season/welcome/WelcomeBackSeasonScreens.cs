namespace Talvenor;

sealed class WelcomeBackSeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen)
    {
        screen.secondZone.Register(EventLOSecondZonePopupType.WelcomeBack, () => new PopupWelcomeBack(SeasonWelcomeBackContext.instance));
        screen.rightColumn.Add(new ButtonWelcomeBack(SeasonWelcomeBackContext.instance), order: 10);
    }
}
