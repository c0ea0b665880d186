namespace Talvenor.Tests;

/// <summary>A mid game inside a freshly started season; Frost Crown runs on the harness's first day.</summary>
public abstract class SeasonTest : IDisposable
{
    protected const string Frost = "FrostCrown", Ember = "EmberTide";

    protected readonly TestGame game = SeasonGame.Start(Saves.MidGame);

    protected SeasonTest() => GameController.UpdateBattleSpeed(0);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the season (moving the calendar into its month when it is not running) and binds it.</summary>
    protected ModeEventConfig Enter(string eventName)
    {
        SeasonCalendar.Ship();
        if (ModeEventModel.GetRunningSpan(eventName, Clock.UtcNow) is null) game.MoveCalendar(new DateTime(2027, 4, 5, 9, 0, 0, DateTimeKind.Utc) - Clock.UtcNow);
        Assert.True(SeasonCalendar.Start(eventName));
        ModeEventController.StartEvent(eventName);
        return ModeEventModel.currentConfig!;
    }

    /// <summary>Starts the season and stands inside it, its entry played out.</summary>
    protected ModeEventConfig Play(string eventName)
    {
        var config = Enter(eventName);
        ModeEventController.EnterSeason(eventName);
        game.Wait(1.4f);
        return config;
    }

    protected static float Bonus(StatsSource source, PlayerStats stat) => ModeEventModel.GetBonusStats(source, stat);

    protected static void Tickets(EventResourceType type, double amount) =>
        ModeEventModel.UpdateResource(type, amount - ModeEventModel.GetResource(type));

    protected static LearnItemData Item(ModeEventConfig config, string itemID) => config.learnItems.items.Find(item => item.itemID == itemID)!;
}
