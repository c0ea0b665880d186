/*
 * Plays the side modes through the game's own buttons and checks what a run, a sweep or an
 * advertisement costs and pays. Most tests load a save, open a mode from the list to its intro,
 * enter or sweep, and then compare the static models with what the screen shows. The helpers of
 * ModeTest do the opening and the fighting. Balances and levels are read before the action, since
 * the action changes them. Levels are stored from 0 and shown from 1, which explains the + 1 in
 * the expected texts.
 */
namespace Talvenor.Tests;

public sealed class RushTests : ModeTest
{
    const PlayMode Boss = PlayMode.BossRush;

    [Theory]
    [InlineData(PlayMode.BossRush, ResourceType.Gem)]
    [InlineData(PlayMode.GoldRush, ResourceType.Coin)]
    [InlineData(PlayMode.VillageRaid, ResourceType.Fork)]
    public void A_win_spends_one_entry_pays_once_and_opens_the_next_level(PlayMode mode, ResourceType prize)
    {
        using var game = TestGame.Start(Saves.MidGame);
        int level = ModeModel.modeLevels[mode];

        Enter(game, mode);
        // Two entries are still there during the run: the win spends one, not the way in.
        Assert.Equal((true, false, 2), (game.IsShown("playing"), game.IsShown("bar/hero"), ModeModel.modeTickets[mode]));
        FightUntil(game, game.IsShown<RushWinPopup>).Wait(3);
        double before = MainModel.GetResource(prize);
        // The second tap of the double click must not pay again, which the exact difference below
        // would show.
        game.DoubleClick("claim").Wait(0.6f);

        // The last argument compares to 0 decimals, so the rounding left by subtracting large
        // balances does not matter.
        Assert.Equal(((ResourceRushConfig)Config(mode)).GetRewardValue(level), MainModel.GetResource(prize) - before, 0);
        Assert.Equal((PlayMode.Normal, true), (MainModel.currentPlayMode, MainModel.battleSpeed > 0));
        Assert.Equal("1/2", game.Text($"{mode}/tickets"));
        // A stored level of 4 shows as 5 before the win and as 6 after it, hence + 2. The restart
        // comes first, so the new level must also have been saved.
        Assert.Equal($"{level + 2}", OpenIntro(game.Restart(), mode).Text("second-zone/level"));
    }

    // The tutorial's hand points only at a mode's row that the list shows: each state follows its row as the list scrolls.
    [Fact]
    public void The_mode_list_tells_which_rows_are_in_view_as_it_scrolls()
    {
        using var game = TestGame.Start(Saves.MidGame);
        bool[]? told = null;
        // Subscribed before the list opens, so that the states sent on opening are caught. Only
        // the latest report is kept: if scrolling sent none, the old states would be compared with
        // the rows' new places and fail.
        using var _ = GameController.updateStateDungeonTutorialEvent.Subscribe((bool[] states) => told = states);
        game.Click("bar/modes").Wait(0.2f);
        var list = game.Find<PopupModeSelection>()!;
        var scroll = list.Find<ScrollView>()!;
        var rows = scroll.Content.Children;

        foreach (bool atEnd in new[] { false, true })
        {
            if (atEnd)
            {
                scroll.ScrollToEnd();
                game.Wait(0.2f);
            }
            Assert.NotNull(told);
            // A row counts as in view only when its whole rectangle lies inside the scroll view;
            // one cut by the edge must be told as false. The states come in the order of the rows.
            Assert.Equal(rows.Select(row => scroll.WorldRect.Contains(((Widget)row).WorldRect)), told);
            // With both values present, a report that calls all rows shown, or all hidden, cannot
            // pass.
            Assert.Contains(true, told);
            Assert.Contains(false, told);
        }
    }

    /// <summary>A ticket item goes before a free ticket; a mode without an item of its own spends the boss rush's.</summary>
    [Theory]
    [InlineData(PlayMode.BossRush, ResourceType.BossRushTicket)]
    [InlineData(PlayMode.Legion, ResourceType.LegionTicket)]
    [InlineData(PlayMode.SecretUndeadRoom, ResourceType.SecretUndeadRoomTicket)]
    [InlineData(PlayMode.AngryGiantNewbie, ResourceType.AngryGiantTicket)]
    [InlineData(PlayMode.Normal, ResourceType.BossRushTicket)]
    [InlineData(PlayMode.LiveOpsEvent, ResourceType.BossRushTicket)]
    public void An_entry_spends_the_modes_ticket_item_first(PlayMode mode, ResourceType item)
    {
        using var game = TestGame.Start();
        // The update adds, so 1 less the present amount leaves exactly 1, whatever the game starts
        // with.
        GameController.UpdateResource(item, 1 - MainModel.GetResource(item));
        ModeModel.modeTickets[mode] = 2;

        // The item goes from 1 to 0 and the two free tickets stay.
        ModeController.UpdateModeTicket(mode, -1);
        Assert.Equal((0, 2), (MainModel.GetResource(item), ModeModel.modeTickets[mode]));
        // With no item left, a free ticket goes, 2 to 1. The refund of 2 then lands on the free
        // tickets, 1 to 3, and does not bring the item back.
        ModeController.UpdateModeTicket(mode, -1);
        ModeController.UpdateModeTicket(mode, 2);
        Assert.Equal((0, 3), (MainModel.GetResource(item), ModeModel.modeTickets[mode]));
    }

    /// <summary>The gold rush and the king enter with their own sound alone; the others click first.</summary>
    [Theory]
    [InlineData(PlayMode.BossRush, true)]
    [InlineData(PlayMode.GoldRush, false)]
    [InlineData(PlayMode.DwarvenKing, false)]
    public void Entering_plays_the_modes_sound_after_a_click_or_alone(PlayMode mode, bool clicks)
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The intro is opened outside the listening, so that the clicks on the way to it are not
        // counted as the entry's.
        OpenIntro(game, mode);
        var heard = Heard(() => game.Click("second-zone/enter"));

        Assert.Contains("mode_enter", heard);
        Assert.Equal(clicks, heard.Contains(GameConstant.AUDIO_CLICK));
    }

    [Fact]
    public void The_back_key_closes_an_intro_in_silence_and_its_x_with_a_sound()
    {
        using var game = TestGame.Start(Saves.MidGame);
        OpenIntro(game, Boss);
        Assert.DoesNotContain(GameConstant.AUDIO_UI_CLOSE, Heard(() => game.Back()));
        // The wait lets the closing end, so that the second opening starts from the list again.
        Assert.False(game.Wait(0.5f).IsShown<PopupBossRushIntro>());
        OpenIntro(game, Boss);
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, Heard(() => game.Click("second-zone/close")));
    }

    /// <summary>
    /// "time" matches neither branch below, so that run is left alone until its limit ends it. The
    /// other two end it at once, by the button or by damage beyond the hero's health.
    /// </summary>
    [Theory]
    [InlineData("run away")]
    [InlineData("defeat")]
    [InlineData("time")]
    public void A_failure_spends_nothing_and_opens_the_intro_again(string how)
    {
        using var game = TestGame.Start(Saves.MidGame);
        // The run must not be won while the time case waits, since a win brings its own popup and
        // not the intro.
        ModeModel.modeLevels[PlayMode.GoldRush] = 150;
        Enter(game, PlayMode.GoldRush);

        // A lost run has no sound of its own; the intro comes back in silence.
        var heard = Heard(() =>
        {
            if (how == "run away") game.Click("run-away");
            if (how == "defeat") GameController.PlayerTakeDamage(1e300);
            game.WaitUntil(game.IsShown<PopupGoldRushIntro>, limit: 90).Step();
        });
        Assert.DoesNotContain("mode_defeat", heard);
        // Back closes the intro, so that the tickets are read on the list beneath it.
        game.Wait(0.3f).Back().Wait(0.3f);

        Assert.Equal((PlayMode.Normal, "2/2"), (MainModel.currentPlayMode, game.Text("gold-rush/tickets")));
        Assert.True(game.CanClick("bar/hero"));
    }

    /// <summary>
    /// CanClick on the main menu button serves as the measure of the dimming: a panel over the main
    /// screen takes its clicks, a run must give them back.
    /// </summary>
    [Fact]
    public void The_modes_list_dims_the_main_screen_as_every_panel_does_and_a_run_above_it_is_played_undimmed()
    {
        using var game = TestGame.Start(Saves.MidGame);
        Assert.True(game.CanClick("main/menu"));
        game.Click("bar/modes").Wait(0.3f);
        Assert.False(game.CanClick("main/menu"));

        // The list is already open, so the helper does not press its bar button again; that would
        // close it, as the end of this test shows.
        Enter(game, PlayMode.GoldRush);
        Assert.Equal(PlayMode.GoldRush, MainModel.currentPlayMode);
        Assert.True(game.CanClick("main/menu"));
        game.Click("run-away");
        // Running away brings the intro back. Closing it uncovers the list, which must dim the
        // screen again.
        game.WaitUntil(game.IsShown<PopupGoldRushIntro>, limit: 90).Wait(0.3f).Back().Wait(0.3f);
        Assert.True(game.IsShown<PopupModeSelection>());
        Assert.False(game.CanClick("main/menu"));
        game.Click("bar/modes").Wait(0.3f);
        Assert.True(game.CanClick("main/menu"));
    }

    [Fact]
    public void The_legion_waits_behind_a_warning_before_it_runs_away()
    {
        using var game = TestGame.Start(Saves.MidGame).Click("bar/modes");
        GameController.StartMode(PlayMode.Legion, 0);

        game.Click("run-away");
        // The battle stands still while the warning asks. Staying must set it going again in the
        // same mode, and leaving must do so in the normal one.
        Assert.Equal(0, MainModel.battleSpeed);
        game.Click("stay").Wait(0.3f);
        Assert.Equal((PlayMode.Legion, true), (MainModel.currentPlayMode, MainModel.battleSpeed > 0));
        game.Click("run-away").Click("leave").Wait(0.3f);
        Assert.Equal((PlayMode.Normal, true), (MainModel.currentPlayMode, MainModel.battleSpeed > 0));
    }

    [Fact]
    public void Advertisements_buy_entries_until_they_run_out_and_the_next_day_renews_both()
    {
        using var game = TestGame.Start(Saves.MidGame);
        List<PlayMode> offers = [];
        // Collects the modes for which an entry was refused for want of keys.
        ModeController.notEnoughKeyEvent.Subscribe(offers.Add);
        GameController.BuyRemoveAdForever();
        (ModeModel.modeTickets[Boss], ModeModel.modeAdTickets[Boss]) = (0, 1);

        Assert.Equal("1/2", game.Click("bar/modes").Text("boss-rush/ad-tickets"));
        // The advertisement turns into an ordinary entry: ad tickets go from 1 to 0 and tickets
        // from 0 to 1, and that one stays unspent while the run goes on. The double click must not
        // count twice.
        OpenIntro(game, Boss, "enter-ad").DoubleClick("second-zone/enter-ad");
        Assert.Equal((Boss, 1, 0), (MainModel.currentPlayMode, ModeModel.modeTickets[Boss], ModeModel.modeAdTickets[Boss]));

        game.Click("run-away");
        // Running away has left the bought entry, so it is taken by hand. With neither kind left,
        // the button must report the lack and start no run.
        ModeController.UpdateModeTicket(Boss, -1);
        game.Click("second-zone/enter-ad");
        Assert.Equal([Boss], offers);
        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);

        // The new day refills both kinds to 2, whatever was used.
        game.NextDay().Wait(1.5f);
        Assert.Equal(("2/2", 2), (game.Text("boss-rush/tickets"), ModeModel.modeAdTickets[Boss]));
    }

    [Fact]
    public void Keys_beyond_the_daily_refill_read_as_a_count()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // One item and the two free tickets make 3, more than the daily 2, so the text drops its
        // "/2".
        GameController.UpdateResource(ResourceType.BossRushTicket, 1 - MainModel.GetResource(ResourceType.BossRushTicket));
        Assert.Equal("3", game.Click("bar/modes").Text("boss-rush/tickets"));
        // The intro's text has more in front of the number, so only its last word is compared.
        Assert.Equal("3", OpenIntro(game, Boss).Text("second-zone/tickets").Split(' ')[^1]);
    }

    // The refusal stood above the panel in one language and below it, over the upgrades, in the other, whose two lines
    // left the gap above too small: it keeps one place, in one wider line where two do not fit.
    [Fact]
    public void A_refused_sweep_is_told_in_one_place_in_every_language()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The notice is hidden until something is refused, so the search has to include hidden
        // widgets.
        var notice = GameScene.current!.notices.FindAll<Widget>(includeHidden: true).Single(part => part.Name == "notice");
        List<float> heights = [];
        for (int locale = 0; locale < Strings.Locales.Count; locale++)
        {
            Strings.Locale = locale;
            // The intro opens on the level not yet cleared, so the sweep is refused and the notice
            // comes up.
            OpenIntro(game, Boss).Click("sweep").Wait(0.6f);
            Assert.True(notice.IsShown);
            // The panel on top is the dialog that is shown and not covered; Single fails if there
            // is none or more than one.
            var panel = game.FindAll<Dialog>().Single(dialog => dialog.IsShown && !dialog.Covered);
            Assert.False(notice.WorldRect.Overlaps(panel.WorldRect), $"{notice.WorldRect} on {panel.WorldRect}");
            // Rounded to whole units, so that a fraction between two languages does not count as
            // another place.
            heights.Add(MathF.Round(notice.WorldRect.Center.Y));
            game.Wait(6).Back().Wait(0.5f);
        }
        Assert.Single(heights.Distinct());
    }

    [Fact]
    public void A_cleared_level_is_swept_once_for_a_ticket_item_and_quitting_keeps_the_prize()
    {
        using var game = TestGame.Start(Saves.LateGame);
        GameController.UpdateResource(ResourceType.BossRushTicket, 3 - MainModel.GetResource(ResourceType.BossRushTicket));
        (int level, double gems) = (ModeModel.modeLevels[Boss], MainModel.totalGem);
        List<string> told = [];
        GameController.showNotificationEvent.Subscribe((text, _) => told.Add(text));

        // The level not yet cleared is not swept, and the grey button says why.
        OpenIntro(game, Boss).Click("sweep");
        Assert.Equal([Strings.Get("MODE_SWEEP_NOT_CLEARED")], told);
        Assert.False(game.IsShown("claim"));
        // A held arrow repeats: 0.9 seconds go back five levels. A stored level of 10 shows 11 at
        // first and 6 after the hold, and level 5 is the one swept.
        game.Hold("previous", 0.9f);
        Assert.Equal($"{level + 1 - 5}", game.Text("second-zone/level"));
        // The double click must spend one item, 3 to 2. The game restarts with the prize on show
        // and unclaimed, and the gems must be there all the same.
        game.DoubleClick("sweep").WaitFor("claim").Restart();

        Assert.Equal(((BossRushConfig)Config(Boss)).GetRewardValue(level - 5), MainModel.totalGem - gems);
        Assert.Equal((2d, 2), (MainModel.GetResource(ResourceType.BossRushTicket), ModeModel.modeTickets[Boss]));
        // Sweeping an old level opens no new one: the mode's level and the quests' count both
        // stand where the level stood before.
        Assert.Equal((level, level), (ModeModel.modeLevels[Boss], QuestModel.questDungeons[(int)Boss]));
    }

    [Theory]
    [InlineData(false)]
    // The back key while a finger holds a season's row, which repeats its upgrade.
    [InlineData(true)]
    public void A_sweeps_prize_claimed_after_the_season_was_entered_over_it_pays_and_leaves_the_season_be(bool holding)
    {
        using var game = TestGame.Start(Saves.LateGame);
        GameController.UpdateResource(ResourceType.BossRushTicket, 3 - MainModel.GetResource(ResourceType.BossRushTicket));
        double gems = MainModel.totalGem;
        // One step back reaches a cleared level, which can be swept; the prize is then left
        // unclaimed.
        OpenIntro(game, Boss).Click("previous").DoubleClick("sweep").WaitFor("claim");
        // The season's start offer can come up over the prize, and be taken.
        Assert.True(SeasonCalendar.Start("FrostCrown"));
        ModeEventController.EnterSeason("FrostCrown");
        game.Wait(1.4f);
        // The finger stays down until after the back key, so the row's repeat is under way when
        // the prize is closed.
        if (holding) Input.Current.PointerDown(game.PointOn("season-upgrades/atk/enhance"));
        game.Wait(0.6f).Back().Wait(0.6f);
        if (holding) game.Release();
        game.Wait(1);

        Assert.False(game.IsShown<RushWinPopup>());
        Assert.True(MainModel.totalGem > gems);
        var scene = GameScene.current!;
        // Claiming the prize must not lead back to the normal mode: the season is still played, on
        // its own screen and without the main bar.
        Assert.Equal((PlayMode.LiveOpsEvent, true, false), (MainModel.currentPlayMode, scene.season.IsShown, scene.bar.IsShown));
    }

    [Fact]
    public void A_level_arrow_steps_in_silence_and_tapped_again_at_once_waits_out_its_cooldown()
    {
        using var game = TestGame.Start(Saves.LateGame);
        int level = ModeModel.modeLevels[Boss];

        // The second tap falls within the cooldown and is dropped: a level shown as 11 goes to 10,
        // not 9. After a quarter of a second the next tap counts.
        OpenIntro(game, Boss).DoubleClick("previous");
        Assert.Equal($"{level + 1 - 1}", game.Text("second-zone/level"));
        // An arrow steps in silence.
        var heard = Heard(() => game.Wait(0.25f).Click("previous"));
        Assert.Equal($"{level + 1 - 2}", game.Text("second-zone/level"));
        Assert.DoesNotContain("ui_tick", heard);
        Assert.DoesNotContain(GameConstant.AUDIO_CLICK, heard);
    }

    [Fact]
    public void A_crash_at_the_win_popup_keeps_the_prize_and_pays_it_once()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // The prize is worked out before the fight, because the win raises the level it is read
        // from.
        double gems = MainModel.totalGem, prize = ((BossRushConfig)Config(Boss)).GetRewardValue(ModeModel.modeLevels[Boss]);

        // The game is killed with the popup still open. The first restart has to bring the prize;
        // the second shows that it is not paid again.
        FightUntil(Enter(game, Boss), game.IsShown<RushWinPopup>).Wait(11).Kill().Restart().Restart();

        Assert.Equal((gems + prize, 1), (MainModel.totalGem, ModeModel.modeTickets[Boss]));
    }

    [Fact]
    public void The_back_key_does_not_take_the_panel_away_from_a_run()
    {
        using var game = TestGame.Start(Saves.MidGame);

        // In a run the back key must leave the battle on screen and the main bar hidden.
        Enter(game, Boss).Back().Wait(0.5f);

        Assert.Equal((true, false), (game.IsShown("playing"), game.IsShown("bar/hero")));
    }

    [Fact]
    public void Without_the_membership_a_sweep_asks_for_its_offer()
    {
        using var game = TestGame.Start(Saves.MidGame);
        List<object?> offers = [];
        GameController.suggestIAPEvent.Subscribe(offers.Add);

        // The step back matters: on the level not yet cleared the sweep would be refused for that
        // reason, before the membership came into question.
        OpenIntro(game, Boss).Click("previous").Click("sweep");

        Assert.Equal(["product-vip-sweep"], offers);
        Assert.Equal(2, ModeModel.modeTickets[Boss]);
    }

    [Fact]
    public void A_newcomer_finds_one_mode_open_and_no_choice_of_level()
    {
        // At 28 quests the boss rush is open and the gold rush still locked.
        using var game = TestGame.Start().AtQuest(28);
        Assert.True(GameScene.current!.dots.IsOn(BarDot.ModeTickets));

        OpenIntro(game, Boss);

        Assert.Equal((false, true), (game.IsShown("boss-rush/lock"), game.IsShown("gold-rush/lock")));
        // The list shows plain text, so the tags are stripped from the unlock's text before
        // comparing.
        Assert.Equal(RichText.Strip(Unlock.Named("legion").text), game.Text("legion/condition"));
        // With no level cleared there is nothing to choose or sweep, so both buttons stay away.
        Assert.False(game.IsShown("next") || game.IsShown("sweep"));
    }

    [Theory]
    [InlineData(PlayMode.BossRush)]
    [InlineData(PlayMode.GoldRush)]
    [InlineData(PlayMode.VillageRaid)]
    [InlineData(PlayMode.SecretUndeadRoom)]
    public void A_saved_level_beyond_the_table_plays_its_last_row(PlayMode mode)
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The level is set far past the table. Entry must cut it down to the last level, and the
        // enemy lookup must also cope with the uncut number.
        ModeModel.modeLevels[mode] = 5000;

        Enter(game, mode);

        Assert.Equal(Config(mode).MaxLevel(), ModeModel.currentDifficultyMode);
        Assert.NotEmpty(Config(mode).GetEnemyDatas(5000, 0));
    }
}
