/*
 * Checks the seven-day diary: when its days open, how quest progress is counted and saved, and
 * what its quests, chests and receive-all button pay. Most tests open the diary through the events
 * list, which also starts it, and then move the calendar or report progress to
 * EventDiaryController. EventDiaryModel holds the state that the controller and the popup share,
 * and the tests compare it with the text on the screen. Days and tabs count from zero in the model
 * and from one in the names of widgets, so tab-2 is day 1.
 */
using System.Globalization;

namespace Talvenor.Tests;

public class EventDiaryTests
{
    /// <summary>
    /// Works from the main screen, so a popup left open has to be closed with Back first. It
    /// returns the same game once the quests are on the screen, so calls can be chained.
    /// </summary>
    static TestGame OpenDiary(TestGame game) =>
        game.Click("main/events").Click("EventSevenDayDiary").WaitFor("event-seven-day-diary/quests");

    [Fact]
    public void The_first_opening_starts_the_diary_on_its_first_day_and_the_ninth_day_shows_the_seventh()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // A report made before the diary has started is dropped, so the five advertisements read
        // as zero.
        EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.WatchAds, 5);
        Assert.Equal((false, 0), (EventDiaryModel.hasStarted, EventDiaryModel.GetProcessQuest(0, EventDiaryQuestPropertyType.WatchAds)));

        OpenDiary(game);
        // The opening itself starts the diary and counts as the first login, so the day and the
        // login both read one.
        Assert.Equal((1, 1), (EventDiaryModel.DaysPassed, EventDiaryModel.GetProcessQuest(0, EventDiaryQuestPropertyType.WeeklyLogins)));
        Assert.Equal(0, EventDiaryModel.currentTabDayIndex);

        // Eight days after the first is the ninth. DaysPassed stops at the limit, so the diary
        // opens on index 6, the seventh and last tab.
        game.Back().NextDay(8).Wait(2).Restart();
        Assert.Equal(EventDiaryConstant.LIMIT_TAB_DAYS, EventDiaryModel.DaysPassed);
        OpenDiary(game);
        Assert.Equal(6, EventDiaryModel.currentTabDayIndex);
    }

    [Fact]
    public void A_day_not_reached_stays_shut_and_says_when_it_opens()
    {
        using var game = OpenDiary(TestGame.Start(Saves.MidGame)).Wait(0.5f);
        game.Click("event-seven-day-diary/tab-2").Wait(0.2f);
        Assert.Equal(0, EventDiaryModel.currentTabDayIndex);
        // The second day opens at the next UTC midnight.
        var left = Clock.UtcNow.Date.AddDays(1) - Clock.UtcNow;
        // Duration drops the sign, so the two times may differ by a second in either direction.
        Assert.InRange((EventDiaryModel.TimeUntilDay(1) - left).Duration().TotalSeconds, 0, 1);
        // The message names the day as the player counts it, 2, while TimeUntilDay takes 1 for the
        // same day.
        Assert.Equal(Strings.Get("DIARY_DAY_LOCKED", ("day", 2), ("time", GameUtils.TimeToString(left))), game.Text("system-notice"));
        // Where it stands, it leaves the chests and their counts in sight.
        game.Wait(0.6f);
        var (notice, chests) = (game.Find<Widget>("system-notice").WorldRect, game.Find<Widget>("event-seven-day-diary/chests").WorldRect);
        Assert.False(notice.Overlaps(chests), $"{notice} over {chests}");
        // Nor the words of the quests or the tabs.
        foreach (var words in game.Find<Widget>("event-seven-day-diary").Descendants().OfType<Label>().Where(ClearPlace.Seen))
            Assert.False(notice.Overlaps(words.WorldRect), words.Text);

        game.Back().NextDay().Wait(1);
        // With the second day open, the first can still be chosen.
        OpenDiary(game).Click("event-seven-day-diary/tab-1").Wait(0.2f);
        Assert.Equal(0, EventDiaryModel.currentTabDayIndex);
        // The time left for a day already reached is zero and does not turn negative.
        Assert.Equal(TimeSpan.Zero, EventDiaryModel.TimeUntilDay(1));
    }

    [Fact]
    public void A_login_counts_once_a_day_whether_the_day_begins_at_a_launch_or_while_playing()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Logins count only in a diary that has started, so it is opened once before anything is
        // measured.
        OpenDiary(game).Back();
        static int Logins(int day = 0) => EventDiaryModel.GetProcessQuest(day, EventDiaryQuestPropertyType.WeeklyLogins);
        Assert.Equal(1, Logins());

        // This launch falls on the same day and adds no login.
        game.Restart(TimeSpan.FromHours(1));
        Assert.Equal(1, Logins());
        game.NextDay().Wait(2);
        // A later day opens with two: its own login and that of the diary's first day.
        Assert.Equal((2, 2, 2), (Logins(), Logins(1), EventDiaryModel.DaysPassed));
        game.Restart(TimeSpan.FromHours(1));
        Assert.Equal(2, Logins());
        // This launch begins the third day. Days one and two go from 2 to 3, and the third opens
        // with 2: its own login and that of the first day.
        game.Restart(TimeSpan.FromDays(1));
        Assert.Equal((3, 3, 2, 3), (Logins(), Logins(1), Logins(2), EventDiaryModel.DaysPassed));
    }

    /// <summary>The login row says what the player did: one day on the first, two on the second, when it can be claimed.</summary>
    [Fact]
    public void The_login_row_reads_one_day_on_the_first_day_and_two_on_the_second()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var login = EventDiaryModel.config.sevenDayQuest[0].dayQuestData.First(quest => quest.questType == EventDiaryQuestPropertyType.WeeklyLogins);
        string Row() => game.Text($"event-seven-day-diary/{login.id}/description");

        OpenDiary(game);
        Assert.EndsWith($"(1/{login.requirementValue})", Row());
        double gems = MainModel.totalGem;
        // One login is too few, so this claim must pay nothing; the gems are compared to show it.
        game.Click($"event-seven-day-diary/{login.id}/claim").Wait(1);
        Assert.Equal(gems, MainModel.totalGem);
        game.Back().Restart(TimeSpan.FromDays(1));

        // The tap brings up the first day's rows, since a second day has opened in the meantime.
        OpenDiary(game).Click("event-seven-day-diary/tab-1");
        Assert.EndsWith($"(2/{login.requirementValue})", Row());
        // A reward that waits has a card of its own.
        string Card() => game.Find<Image>($"event-seven-day-diary/{login.id}").Sprite!.Name;
        Assert.Equal("diary_card_ready", Card());
        // The claim pays the quest's own reward amount and gives the row its plain card back.
        game.Click($"event-seven-day-diary/{login.id}/claim").Wait(1);
        Assert.Equal(gems + login.rewardAmount, MainModel.totalGem);
        Assert.EndsWith($"({login.requirementValue}/{login.requirementValue})", Row());
        Assert.Equal("panel_card", Card());
    }

    /// <summary>Opens the diary with every stat quest of the first day reached; returns how many quests can be claimed.</summary>
    static int OpenWithStatQuestsReached(TestGame game)
    {
        OpenDiary(game);
        // Adding 0 to 6 to EnhanceATK walks through seven neighbouring values of the enum, so this
        // relies on their order. Moving one of them would report progress for a different quest.
        for (int stat = 0; stat <= 6; stat++)
            EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.EnhanceATK + stat, 1000);
        // Counts whatever is claimable on the first day, so the callers need not know how many
        // stat quests the config holds.
        return EventDiaryModel.config.sevenDayQuest[0].dayQuestData.Count(quest => EventDiaryModel.IsClaimable(0, quest));
    }

    [Fact]
    public void A_quests_badge_reads_a_question_mark_while_it_runs_and_an_exclamation_mark_once_reached()
    {
        using var game = TestGame.Start(Saves.MidGame);
        OpenWithStatQuestsReached(game);
        var quests = EventDiaryModel.config.sevenDayQuest[0].dayQuestData;
        // First throws when nothing matches, so the day must hold both a reached and an unfinished
        // quest.
        var reached = quests.First(quest => EventDiaryModel.IsClaimable(0, quest));
        var running = quests.First(quest => !EventDiaryModel.IsClaimable(0, quest));
        Label Status(DayDiaryQuestData quest) => game.Find<Label>($"event-seven-day-diary/{quest.id}/status");
        bool Tick(DayDiaryQuestData quest) => game.IsShown($"event-seven-day-diary/{quest.id}/tick");

        Assert.Equal(("?", Palette.Dim, false), (Status(running).Text, Status(running).Color, Tick(running)));
        Assert.Equal(("!", Palette.Gold, false), (Status(reached).Text, Status(reached).Color, Tick(reached)));
        // A claimed quest keeps its exclamation mark; only the tick tells it from one still
        // waiting to be claimed.
        game.Click($"event-seven-day-diary/{reached.id}/claim").Wait(1);
        Assert.Equal(("!", true), (Status(reached).Text, Tick(reached)));
    }

    [Fact]
    public void Receive_all_pays_every_claimable_quest_once_even_when_the_popup_closes_at_once()
    {
        using var game = TestGame.Start(Saves.MidGame);
        int claimable = OpenWithStatQuestsReached(game);
        double gems = MainModel.totalGem;

        // The second tap must not pay again. Leaving after 0.2 s and restarting shows that the
        // gems were paid and saved without waiting for the popup to finish.
        game.DoubleClick("receive-all").Wait(0.2f);
        game.Back().Restart();

        // With fewer than three quests, paying "all" of them would prove little.
        Assert.True(claimable >= 3);
        Assert.Equal(gems + claimable * EventDiaryModel.config.receiveAllGems, MainModel.totalGem);
        Assert.Equal(claimable, EventDiaryModel.totalQuestCompleted);
    }

    [Fact]
    public void Receive_all_counts_out_one_cell_for_each_quest_taken_under_the_rewards_ribbon_then_folds_them_into_their_sum()
    {
        using var game = TestGame.Start(Saves.MidGame);
        int claimable = OpenWithStatQuestsReached(game);
        double gems = MainModel.totalGem;

        // With three quests taken, three cells stand there after one second; after another second
        // a single cell reads 600.
        game.Click("receive-all").Wait(1);

        Assert.True(claimable >= 2);
        Assert.Equal(claimable, game.Count("receive-resource/cell"));
        // It wears the reward bands' ribbon.
        Assert.Equal(Strings.Get("CONST_RECEIVED_A_BONUS"), game.Text("receive-resource/ribbon/title"));
        game.Wait(1);
        Assert.Equal(1, game.Count("receive-resource/cell"));
        Assert.Contains(GameUtils.AmountText(200 * claimable), game.Texts("receive-resource"));
        Assert.Equal(gems + 200 * claimable, MainModel.totalGem);
    }

    [Fact]
    public void Ten_claims_open_the_first_chest_which_pays_once_and_the_last_chest_brings_its_items_owned_effects()
    {
        using var game = TestGame.Start(Saves.MidGame);
        OpenDiary(game);
        var quests = EventDiaryModel.config.sevenDayQuest[0].dayQuestData;
        // The quests are marked on the model, without a claim. Nine leave the chest shut, and the
        // tenth opens it.
        foreach (var quest in quests.Take(9)) EventDiaryModel.UpdateQuestComppleted(0, quest.id);
        Assert.False(EventDiaryModel.IsChestUnlocked(0));
        EventDiaryModel.UpdateQuestComppleted(0, quests[9].id);
        // Read after the quests are marked, so that the difference below is the chest's alone.
        double gems = MainModel.totalGem;

        Assert.True(EventDiaryController.ClaimChest(0));
        Assert.False(EventDiaryController.ClaimChest(0));
        Assert.Equal(gems + EventDiaryModel.config.chestGems, MainModel.totalGem);

        // Here day is the position divided by ten, so quests 0 to 9 belong to day 0 and 10 to 19
        // to day 1. The variable named index holds the quest itself, not a number.
        foreach (var (day, index) in EventDiaryModel.config.allQuests.Select((quest, index) => (index / 10, quest)))
            EventDiaryModel.UpdateQuestComppleted(day, index.id);
        // The last chest's items are found by position: entry 0 is looked up as a weapon and entry
        // 2 as a companion, so their order in the config matters.
        var weapon = ConfigLoader.gearConfig.GetWeapon(EventDiaryModel.config.orangeBox[0].id)!;
        var companion = CompanionModel.config.GetCompanion(EventDiaryModel.config.orangeBox[2].id)!;
        // Neither may be owned beforehand, or the check after the claim would show nothing.
        Assert.False(weapon.isCollected || companion.isCollected);
        Assert.True(EventDiaryController.ClaimChest(6));
        Assert.True(weapon.isCollected && companion.isCollected);
        // Owning the weapon has to raise the stat as well, not only mark the weapon as collected.
        Assert.NotEqual(0, Holdings.BonusOf(StatsSource.Weapon, weapon.impactStats[0]));
    }

    [Fact]
    public void A_report_counts_once_for_a_day_whatever_number_of_its_quests_are_open()
    {
        using var game = TestGame.Start();
        var config = EventDiaryModel.config;
        var day = config.sevenDayQuest[0];
        // The day gets a second quest of the WatchAds type. It is added before Init, so the model
        // is set up from the changed config.
        day.dayQuestData.Add(new() { id = "second-ads", questType = EventDiaryQuestPropertyType.WatchAds, requirementValue = 99, rewardAmount = 1 });
        EventDiaryModel.Init(config);
        EventDiaryController.StartEvent();

        // Two quests share this type, yet a report of 1 must read as 1, not 2.
        EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.WatchAds, 1);
        // For cleared stages the last report replaces the one before: 7 and then 3 leaves 3,
        // neither the sum nor the larger.
        EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.ClearStage, 7);
        EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.ClearStage, 3);

        Assert.Equal((1, 3), (EventDiaryModel.GetProcessQuest(0, EventDiaryQuestPropertyType.WatchAds),
            EventDiaryModel.GetProcessQuest(0, EventDiaryQuestPropertyType.ClearStage)));
    }

    /// <summary>
    /// The text reads day:type-count, with commas between types and semicolons between days. In the
    /// second case both the repeated type 1 and the repeated day 0 are dropped, which leaves 0:1-2.
    /// </summary>
    [Theory]
    [InlineData("0:1-2,2-104;1:1-1", "0:1-2,2-104;1:1-1")]
    [InlineData("0:1-2,1-9;0:1-5", "0:1-2")]
    [InlineData("", "")]
    public void Progress_reads_back_as_written_and_a_repeat_keeps_the_first(string text, string written) =>
        Assert.Equal(written, EventDiaryModel.DictionaryIntoDictionaryToString(EventDiaryModel.StringToDictionaryIntoDictionary(text)));

    [Theory]
    [InlineData(-0.5, true)]
    [InlineData(-1.5, false)]
    [InlineData(100, true)]
    public void The_diary_runs_until_a_second_past_its_end(double secondsLeft, bool running)
    {
        using var game = TestGame.Start();
        EventDiaryController.StartEvent();
        // The "R" format keeps the fraction of a second, and the invariant culture keeps the
        // decimal point the same on every machine. An end 0.5 s ago still counts as running; one
        // 1.5 s ago does not.
        EventDiaryModel.UpdateEndTimeEvent((GameUtils.unixNow + secondsLeft).ToString("R", CultureInfo.InvariantCulture));
        Assert.Equal(running, EventDiaryModel.HasEvent);
    }
}
