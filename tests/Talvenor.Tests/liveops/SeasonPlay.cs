namespace Talvenor.Tests;

/// <summary>Starts the season that the calendar runs and shows its screen, as entering it does.</summary>
static class SeasonPlay
{
    public const string Running = "FrostCrown";

    public static TestGame Enter(TestGame game, string season = Running)
    {
        Assert.True(SeasonCalendar.Start(season));
        ModeEventController.StartEvent(season);
        MainModel.currentPlayMode = PlayMode.LiveOpsEvent;
        World.Root.Find<EventScreen>(includeHidden: true)!.Active = true;
        // Buttons follow the mode and the clock, which ticks once a second.
        return Dismiss(game.Wait(1.1f));
    }

    /// <summary>Closes the reward panels that stand over the screen.</summary>
    public static TestGame Dismiss(TestGame game)
    {
        for (int i = 0; i < 5 && game.IsShown("receive-resource"); i++) game.Click("receive-resource").Wait(0.5f);
        return game;
    }

    public static T Show<T>(TestGame game) where T : Widget
    {
        var popup = World.Root.Find<T>(includeHidden: true)!;
        if (popup is EventLOPopupThrow) game.Click("event-bar/throw");
        else popup.Active = true;
        Dismiss(game.Wait(1));
        return popup;
    }

    public static double Balance(EventResourceType type) => ModeEventModel.GetResource(type);
}

/// <summary>A game that is given the season calendar, which the harness withholds from other tests.</summary>
static class SeasonGame
{
    public const string CalendarKey = "EVENT_LIVE_OPS_SEASON";

    public static TestGame Start(Saves save = Saves.Fresh) =>
        TestGame.Start(save, before: game => game.WithheldRemoteKeys.Remove(CalendarKey));

    /// <summary>A mid game that has started Frost Crown and stands inside it, its entry played out.</summary>
    public static TestGame InFrostCrown()
    {
        var game = Start(Saves.MidGame);
        try
        {
            Assert.True(ModeEventModel.StartSeason("FrostCrown"));
            ModeEventController.EnterSeason("FrostCrown");
            return game.Wait(1.4f);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
