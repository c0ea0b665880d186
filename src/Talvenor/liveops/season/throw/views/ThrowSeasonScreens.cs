namespace Talvenor;

/// <summary>The throw popup and the quest bar on the season's screen.</summary>
sealed class ThrowSeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen)
    {
        screen.popups.Add(new EventLOPopupThrow().Hidden());
        var quests = screen.overField.Add(new EventQuestView().Dock(Anchor.Bottom).Margin(bottom: 16));
        screen.ui.Register(quests, order: 20);
    }
}
