namespace Talvenor.Tools;

sealed class EventShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("center", Saves.MidGame, game => game.Click("main/events")),
        new("center-late", Saves.LateGame, game =>
        {
            Seasons();
            game.Click("main/events");
        }),
        new("diary", Saves.MidGame, game => Diary(game), Settle: 1),
        new("diary-claimable", Saves.LateGame, game =>
        {
            Diary(game);
            for (int stat = 0; stat <= 6; stat++)
                EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.EnhanceATK + stat, 1000);
        }, Settle: 1),
        new("diary-chests", Saves.LateGame, game =>
        {
            foreach (var (quest, index) in EventDiaryModel.config.allQuests.Select((quest, index) => (quest, index)).Take(34))
                EventDiaryModel.UpdateQuestComppleted(index / 10, quest.id);
            Diary(game);
        }, Settle: 1),
        new("diary-receive-all", Saves.LateGame, game =>
        {
            Diary(game);
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.EnhanceATK, 1000);
            game.Click("receive-all");
        }, Settle: 1),
        new("three-weeks", Saves.LateGame, game =>
        {
            Seasons();
            EventLoginController.RenewLoginDay();
            GameController.OpenSecondZonePopup(SecondZonePopupType.EventLogin);
        }, Settle: 4),
        new("three-weeks-stamping", Saves.LateGame, game =>
        {
            Seasons();
            EventLoginController.RenewLoginDay();
            GameController.OpenSecondZonePopup(SecondZonePopupType.EventLogin);
        }, Settle: 1.6f),
        new("grow-up", Saves.LateGame, game => game.Click("main/events").Click("EventGrowUp"), Settle: 1),
        new("login-7-days", Saves.MidGame, game => Login7DaysController.ShowLogin7Days(), Settle: 1),
    ];

    static TestGame Diary(TestGame game) => game.Click("main/events").Click("EventSevenDayDiary").WaitFor("event-seven-day-diary/quests");

    /// <summary>The seasons that the harness keeps back from other screens.</summary>
    static void Seasons()
    {
        RemoteConfig.eventWeeklyLoginConfig = Content.Load<Dictionary<string, EventWeeklyLoginConfig>>("remote/events.json")["EVENT_THREE_WEEKLY_LOGIN"];
        EventLoginModel.UpdateEventIsValid();
    }
}
