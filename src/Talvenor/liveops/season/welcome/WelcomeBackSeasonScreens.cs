namespace Talvenor;

sealed class WelcomeBackSeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen)
    {
        screen.secondZone.Register(EventLOSecondZonePopupType.WelcomeBack, () => new PopupWelcomeBack(SeasonWelcomeBackContext.instance));
        // Last in the column: it comes and goes with the loot, and below the shop and the ranking it moves neither of them.
        screen.rightColumn.Add(new ButtonWelcomeBack(SeasonWelcomeBackContext.instance), order: 40);
    }
}
