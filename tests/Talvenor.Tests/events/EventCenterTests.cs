/*
 * Checks the events button, the list it opens and the grow-up event, mostly by clicking through a
 * game started from a saved state. The usual path is a click on main/events, then on a row of
 * event-info, then inside the event's own popup. Where a test needs progress it reports it through
 * a controller or changes a model directly, then reads the screen or the model again. The second
 * class looks at the dots that announce rewards and at the pictures of the diary's quests.
 */
namespace Talvenor.Tests;

public class EventCenterTests
{
    [Fact]
    public void The_button_opens_a_row_for_each_running_event_and_a_row_acts_on_its_first_tap()
    {
        using var game = TestGame.Start(Saves.MidGame);
        Assert.True(game.IsShown("main/events/new"));
        game.Click("main/events");
        // The grow-up row is compared with the event's status and not with a fixed value: it has
        // to show exactly when the event is Valid.
        Assert.Equal((true, EventGrowUpModel.eventStatus == EventStatus.Valid),
            (game.IsShown("event-info/EventSevenDayDiary"), game.IsShown("event-info/EventGrowUp")));

        // The first tap opens the popup; the second must not open another copy, hence the count of
        // one.
        game.DoubleClick("EventSevenDayDiary").WaitFor("event-seven-day-diary");
        Assert.Equal(1, game.Count("event-seven-day-diary"));
        // Only the days not yet open wear a lock.
        game.Wait(0.5f);
        int days = EventDiaryModel.DaysPassed;
        Assert.Equal([.. Enumerable.Range(1, 7).Select(day => day > days)],
            Enumerable.Range(1, 7).Select(day => game.IsShown($"event-seven-day-diary/tab-{day}/lock")));
    }

    [Fact]
    public void The_button_hides_in_a_side_mode_and_returns_with_the_normal_one()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.StartMode(PlayMode.BossRush, 0);
        game.Wait(1);
        Assert.False(game.IsShown("main/events"));
        GameController.StartMode(PlayMode.Normal, -1);
        game.Wait(1);
        Assert.True(game.IsShown("main/events"));
    }

    [Fact]
    public void Grow_up_opens_with_its_condition_and_only_the_current_reached_quest_pays()
    {
        using var game = TestGame.Start(Saves.LateGame);
        Assert.Equal(EventStatus.Valid, EventGrowUpModel.eventStatus);
        var first = EventGrowUpModel.config.questDatas[0];
        // Nothing has been reported for this quest yet, so it is refused although it is the
        // current one.
        Assert.False(EventGrowUpController.ClaimQuest(0, default));
        EventGrowUpController.UpdateProgressQuest(first.questType, first.requirementValue);
        Assert.False(EventGrowUpController.ClaimQuest(1, default));
        // The claim moves the current index from 0 to 1, so the same claim made again is refused.
        Assert.True(EventGrowUpController.ClaimQuest(0, default));
        Assert.False(EventGrowUpController.ClaimQuest(0, default));
        Assert.Equal(1, EventGrowUpModel.indexQuestCurrent);

        // currentQuest turns null after the last claim, which ends the loop. The assertion inside
        // also keeps the loop from running forever, because a refused claim would leave the same
        // quest current.
        while (EventGrowUpModel.currentQuest is { } quest)
        {
            EventGrowUpController.UpdateProgressQuest(quest.questType, quest.requirementValue);
            Assert.True(EventGrowUpController.ClaimQuest(EventGrowUpModel.indexQuestCurrent, default));
        }
        Assert.Equal(EventStatus.Done, EventGrowUpModel.eventStatus);
        game.Click("main/events");
        Assert.False(game.IsShown("event-info/EventGrowUp"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_step_ahead_says_which_step_it_waits_for_even_with_its_bar_full(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        var second = EventGrowUpModel.config.questDatas[1];
        // Only the second quest gets its progress. The first is still unclaimed, so the second has
        // a full bar and yet cannot be claimed.
        EventGrowUpController.UpdateProgressQuest(second.questType, second.requirementValue);
        game.Click("main/events").Click("EventGrowUp").Wait(1);
        var waiting = game.Find<Label>("quest-2/lock/waits-for");
        // Equal font sizes mean that the text fitted without being shrunk, which has to hold in
        // both locales.
        Assert.True(waiting.IsShown && !waiting.Overflows && waiting.ShownFontSize == waiting.FontSize);
        Assert.Equal(Strings.Get("GROWUP_AFTER_STEP", ("step", 1)), waiting.Text);
        Assert.False(game.IsShown("quest-2/claim"));
    }

    [Fact]
    public void A_tap_on_an_unfinished_grow_up_quest_leads_to_its_screen_and_a_reached_one_stays()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The rest of the test expects this quest to lead to PopupCastleCard, so the first quest
        // has to be the FlipCard one.
        Assert.Equal(EventGrowUpQuestPropertyType.FlipCard, EventGrowUpModel.currentQuest!.questType);
        game.Click("main/events").Click("EventGrowUp").WaitFor("quest-1");
        // The grey Claim of the step in progress says what it waits for.
        game.Click("quest-1/claim");
        Assert.Equal(Strings.Get("QUEST_NOT_DONE"), game.Text("notice"));
        Assert.Equal(0, EventGrowUpModel.indexQuestCurrent);
        // Before the first research the taps lead nowhere.
        game.Click("quest-1").Wait(1);
        Assert.Equal((false, true), (game.IsShown<PopupCastleCard>(), game.IsShown<PopupEventGrowUp>()));

        // One level on the root node is enough to make the taps lead somewhere; the same tap on
        // quest-1 that did nothing above opens the card screen below.
        ResearchModel.IncreaseResearchLevel(ResearchModel.config.GetRootNode().name, 1);
        // The index counts from zero and the rows from one, hence the added one in the row's name.
        var reached = EventGrowUpModel.config.questDatas.FindIndex(quest => EventGrowUpModel.IsReached(quest));
        game.Click($"quest-{reached + 1}").Wait(1);
        Assert.Equal((false, true), (game.IsShown<PopupCastleCard>(), game.IsShown<PopupEventGrowUp>()));

        game.Click("quest-1").Wait(1);
        Assert.True(game.IsShown<PopupCastleCard>());
        Assert.False(game.IsShown<PopupEventGrowUp>());
        // A way onward leaves the list behind.
        Assert.False(game.IsShown<PopupEventInfo>());
    }

    /// <summary>A short list of events leaves no empty well under its rows.</summary>
    [Fact]
    public void The_event_list_is_as_tall_as_its_rows()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.Click("main/events").Wait(0.5f);
        var rows = game.FindAll<EventSelecter>("event-info");
        var well = game.Find<ScrollView>("event-info").WorldRect;
        // The height is worth checking only on a short list, so the save has to give one to four
        // rows.
        Assert.InRange(rows.Count, 1, 4);
        // Y grows upwards, so Min finds the lowest row. If that row ends at 300, the well may end
        // at 240 but no lower.
        Assert.True(well.Bottom >= rows.Min(row => row.WorldRect.Bottom) - 60, $"the well reaches {well.Bottom - rows.Min(row => row.WorldRect.Bottom)} below the last row");
    }

    /// <summary>An event opened from the list and closed by its X or the back key leaves the list closed.</summary>
    [Theory]
    [InlineData("EventGrowUp", "event-grow-up/close")]
    [InlineData("EventSevenDayDiary", "back")]
    [InlineData("AngryGiantNewbieIntro", "angry-giant-intro/close")]
    public void Closing_an_event_opened_from_the_list_leaves_the_list_closed(string row, string close)
    {
        using var game = TestGame.Start(Saves.LateGame);
        game.Click("main/events").Click(row).Wait(0.5f);
        // The list is gone as soon as the event opens, so the same check after closing shows that
        // it was not brought back.
        Assert.False(game.IsShown<PopupEventInfo>());

        // The value "back" stands for the back key; the other values are paths of widgets to
        // click.
        if (close == "back") game.Back();
        else game.Click(close);
        game.Wait(1);

        Assert.False(game.IsShown<PopupEventInfo>());
        // The flag has to fall too, or the game would still count a popup as open with none on the
        // screen.
        Assert.False(MainModel.hasPopupDisplayed);
    }
}

public class EventCenterDotTests
{
    /// <summary>
    /// A row's dot says what its popup gives: the league's only once it was entered, the three-weeks login's never (its
    /// claim opens the popup by itself). The button keeps the league's new season or free run.
    /// </summary>
    [Fact]
    public void A_row_shows_its_dot_only_for_what_its_popup_gives()
    {
        // The key has to leave the withheld ones before the game starts, since the test needs the
        // login event's row in the list.
        using var game = TestGame.Start(Saves.LateGame, before: game => game.WithheldRemoteKeys.Remove("EVENT_THREE_WEEKLY_LOGIN"));
        EventLoginModel.RenewLoginDay();
        // A claim is ready, so the missing dot below cannot be put down to a lack of rewards.
        Assert.True(EventLoginModel.isReadyClaim);
        Assert.True(AngryGiantModel.IsNewSeasonalNotice && !AngryGiantModel.isNewModeEvent);

        game.Click("main/events").Wait(0.5f);
        Assert.True(game.IsShown("event-info/EventLogin"));
        Assert.False(game.IsShown("event-info/EventLogin/dot"));
        Assert.Equal((true, false), (game.IsShown("event-info/AngryGiantNewbieIntro/new"), game.IsShown("event-info/AngryGiantNewbieIntro/dot")));

        // Entering the league swaps the row's "new" mark for a dot. The flag is set straight on
        // the model, so the list is closed and opened again before the row is read.
        AngryGiantModel.isNewModeEvent = true;
        game.Back().Wait(1).Click("main/events").Wait(0.5f);
        Assert.Equal((false, true), (game.IsShown("event-info/AngryGiantNewbieIntro/new"), game.IsShown("event-info/AngryGiantNewbieIntro/dot")));
    }

    [Fact]
    public void Closing_the_leagues_board_counts_the_buttons_dot_again()
    {
        using var game = TestGame.Start(Saves.MidGame);
        Assert.True(game.IsShown("main/events/dot"));
        // With the guide done no reward is left, but the button may still wear its old dot.
        // Closing the league's board has to make it count again, so the dot is read only after
        // that.
        EventGuideModel.UpdateEventStatus(EventStatus.Done);
        Assert.False(EventCenter.hasReward);

        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        game.Wait(1);
        GameController.CloseSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        game.Wait(1);
        Assert.False(game.IsShown("main/events/dot"));
    }

    [Fact]
    public void Every_diary_quest_shows_a_drawn_picture_of_what_it_asks_for()
    {
        using var game = Quiet.Start();
        // The rows are built straight from the config, without opening the diary, so days the
        // player has not reached are covered too.
        foreach (var (day, index) in EventDiaryModel.config.sevenDayQuest.Select((day, index) => (day, index)))
        {
            // A row without a "kind" image, or with an image that has no sprite, throws here
            // before any name is compared.
            var kinds = day.dayQuestData.Select(quest => new EventDiaryQuestItemUI(index, quest))
                .Select(row => (row.QuestType, ((Image)row.FindByName("kind")!).Sprite!.Name)).ToList();
            // The gift is the flying chest's; any other quest that showed it would have no picture of its own.
            Assert.All(kinds, kind => Assert.True(kind.Name != "icon_gift" || kind.QuestType == EventDiaryQuestPropertyType.OpenFlyingChest,
                $"{kind.QuestType} has no picture"));
        }
    }
}
