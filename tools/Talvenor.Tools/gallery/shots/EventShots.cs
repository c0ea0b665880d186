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
        // A first day under way: lower reports stand for a player who has not met its quests yet.
        new("diary", Saves.MidGame, game =>
        {
            Diary(game).Wait(0.5f);
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.ClearStage, 9);
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.EnhanceHeroLevel, 1);
            foreach (var (stat, level) in new[] { (0, 12), (1, 7), (3, 4) })
                EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.EnhanceATK + stat, level);
            // Opened again, so that the day's dot is read from these counters.
            Diary(game.Back().Wait(0.5f));
        }, Settle: 1),
        // A day not open yet answers its tab with when it opens, shot once the notice has slid up into its place: on its
        // way it passes over the first quest.
        new("diary-day-locked", Saves.MidGame, game => Diary(game).Wait(0.5f).Click("tab-2"), Settle: 0.7f),
        new("diary-claimable", Saves.LateGame, game =>
        {
            Diary(game);
            for (int stat = 0; stat <= 6; stat++)
                EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.EnhanceATK + stat, 1000);
        }, Settle: 1),
        // Four days open, so that the 34 quests done are within reach: the days' ten quests each, less six.
        new("diary-chests", Saves.LateGame, game =>
        {
            Diary(game).Back().NextDay(3).Wait(1);
            foreach (var (quest, index) in EventDiaryModel.config.allQuests.Select((quest, index) => (quest, index)).Take(34))
                EventDiaryModel.UpdateQuestComppleted(index / 10, quest.id);
            Diary(game);
        }, Settle: 1),
        new("diary-receive-all", Saves.LateGame, game =>
        {
            Diary(game);
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.EnhanceATK, 1000);
            game.Click("receive-all");
        // Once the count-out has folded into its one stack.
        }, Settle: 2),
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
        new("guide", Saves.MidGame, game => Guide(game), Settle: 1.5f),
        new("guide-ahead", Saves.MidGame, game =>
        {
            // With every free milestone taken, the list turns to the current one and the locked ones after it.
            game.WaitUntil(() => EventGuideModel.eventStatus == EventStatus.Valid, 10, "the guide opens");
            GameController.StageCompleted();
            for (int index = 0; index <= EventGuideModel.indexQuestCurrent; index++) EventGuideController.ClaimQuest(index, default, default);
            game.Wait(0.5f);
            while (game.IsShown("summon-box")) game.WaitFor("summon-box/click-to-close", 30).ClickAt(Vector2.Zero).Wait(0.5f);
            game.Click("main/events").Click("EventGuide").WaitFor("event-guide/quests");
        }, Settle: 1.5f),
        new("guide-late", Saves.LateGame, game =>
        {
            Guide(game);
            EventGuideController.UpdateBuyPremiumPass();
        }, Settle: 1.5f),
        new("guide-pass", Saves.MidGame, game => GameController.SuggestIAP(IAPSuggestionName.PRODUCT_PREMIUM_PASS_EVENT_GUIDE), Settle: 1.5f),
        new("guide-pass-bought", Saves.MidGame, game =>
        {
            GameController.SuggestIAP(IAPSuggestionName.PRODUCT_PREMIUM_PASS_EVENT_GUIDE);
            game.Wait(1).Click("event-guide-premium-pass-pack-suggestion/buy").Click("purchase/buy");
        }, Settle: 1.2f),
        new("rush-start", Saves.LateGame, game =>
        {
            RushSeasons(game);
            game.NextDay().WaitFor("event-rush-start-season", 20);
        }, Settle: 1),
        new("rush-quests", Saves.LateGame, game => Rush(game, "quests", score: 140), Settle: 1),
        // Two quests taken: their rows go below with a tick where their buttons stood.
        new("rush-claimed", Saves.LateGame, game =>
        {
            Rush(game, "quests", score: 140).Click("event-rush/quest-view/quest-1/claim").Wait(3).Click("receive-resource").Wait(0.5f);
            game.Click("event-rush/quest-view/quest-2/claim").Wait(3).Click("receive-resource").Wait(0.5f);
        }, Settle: 1),
        // A claim that the score does not reach yet is refused in words.
        new("rush-refused", Saves.LateGame, game => Rush(game, "quests", score: 140).Click("event-rush/quest-view/quest-5/claim"), Settle: 0.3f),
        new("rush-board", Saves.LateGame, game => Rush(game, "board", score: 140), Settle: 1),
        new("rush-top", Saves.LateGame, game => Rush(game, "top", score: 140), Settle: 1),
        new("rush-rewards", Saves.LateGame, game => Rush(game, "rewards", score: 140), Settle: 1),
        new("rush-shop", Saves.LateGame, game => Rush(game, "shop", score: 0), Settle: 1),
        new("rush-tooltip", Saves.LateGame, game => Rush(game, "quests", score: 0).Click("event-rush/info"), Settle: 1),
        new("rush-button", Saves.LateGame, game =>
        {
            Rush(game, "quests", score: 0).Back();
        }, Settle: 1),
        new("rush-end", Saves.LateGame, game =>
        {
            Rush(game, "quests", score: 700).Back().Wait(0.5f);
            game.MoveCalendar(TimeSpan.FromDays(20)).NextDay().WaitFor("event-rush-end-season", 20);
            // The new day's other rewards go first.
            for (int i = 0; i < 5 && !game.CanClick("event-rush-end-season/collect"); i++) game.Wait(3).ClickAt(new Vector2(0, -800)).Wait(0.5f);
        }, Settle: 1),
        new("login-7-days", Saves.MidGame, game => Login7DaysController.ShowLogin7Days(), Settle: 1),
    ];

    /// <summary>The rush's seasons, which the harness keeps back, with the shard rush's window open.</summary>
    static void RushSeasons(TestGame game) =>
        RemoteConfig.eventRushSeasonRemotes = Content.Load<Dictionary<string, List<EventRushSeasonRemote>>>("remote/rush.json")["EVENT_RUSH_SEASON"];

    /// <summary>A running shard rush after a start and some play: rivals have grown for two days.</summary>
    static TestGame Rush(TestGame game, string tab, int score)
    {
        RushSeasons(game);
        EventRushController.StartSeason("rush-shards");
        game.MoveCalendar(TimeSpan.FromDays(2));
        EventRushModel.UpdateProgressScore("rush-shards", score);
        game.Wait(1).Click("main/rush-rush-shards").WaitFor("event-rush/quest-view").Wait(0.5f);
        return tab == "quests" ? game : game.Click($"event-rush/tab-{tab}");
    }

    static TestGame Guide(TestGame game)
    {
        game.WaitUntil(() => EventGuideModel.eventStatus == EventStatus.Valid, 10, "the guide opens");
        GameController.StageCompleted();
        return game.Click("main/events").Click("EventGuide").WaitFor("event-guide/quests");
    }

    static TestGame Diary(TestGame game) => game.Click("main/events").Click("EventSevenDayDiary").WaitFor("event-seven-day-diary/quests");

    /// <summary>The seasons that the harness keeps back from other screens.</summary>
    static void Seasons()
    {
        RemoteConfig.eventWeeklyLoginConfig = Content.Load<Dictionary<string, EventWeeklyLoginConfig>>("remote/events.json")["EVENT_THREE_WEEKLY_LOGIN"];
        EventLoginModel.UpdateEventIsValid();
    }
}
