using System.Globalization;

namespace Talvenor.Tests;

public class LoginCalendarTests
{
    /// <summary>A player for whom the seven-day login has not begun.</summary>
    static void NewToTheLogin(TestGame game) => DeviceStore.Current.SetString(TestGame.Login7DaysKey, "0");

    /// <summary>A player to whom the three-weeks login's seasons are served.</summary>
    static void WithSeasons(TestGame game) => game.WithheldRemoteKeys.Clear();

    // A day still to come says what it holds when tapped, as every reward cell does, in front of the login.
    [Fact]
    public void A_tap_on_a_day_tells_what_its_reward_is()
    {
        using var game = TestGame.Create().Launch(NewToTheLogin).FinishLoading(watchLogin7Days: true);
        GameController.UpdateBattleSpeed(0);
        QuestModel.SetQuestCompleted(3);
        GameController.questCompletedEvent.Raise();
        game.Wait(4.5f);
        var login = game.Find<Widget>("login-7-days");
        var descriptions = GameScene.current!.descriptions;

        game.Click("login-7-days/day-2/tap").Wait(0.4f);
        var weapon = ConfigLoader.gearConfig.GetWeapon(Login7DaysModel.config.login7DaysDatas[1].weaponId)!;
        var name = descriptions.Descendants().OfType<Label>().Single(label => label.IsShown && label.Text == weapon.itemName);
        Assert.True(Veil.IsInFront(name, login));
        game.Back().Wait(0.4f);
        Assert.True(login.IsShown);

        game.Click("login-7-days/day-1/tap").Wait(0.4f);
        Assert.Contains(ConfigLoader.resourceConfig.GetResource(ResourceType.Gem)!.GetLocalizedName(), game.Texts());
    }

    [Fact]
    public void A_new_day_claims_its_reward_by_itself_and_the_seventh_gives_the_hero_and_then_nothing()
    {
        using var game = TestGame.Create().Launch(NewToTheLogin).FinishLoading(watchLogin7Days: true);
        // No boss fight comes to keep a day's panel waiting.
        GameController.UpdateBattleSpeed(0);
        Assert.Equal((0, true, false), (Login7DaysModel.currentLogin, Login7DaysModel.isRewardReady, game.IsShown("login-7-days")));

        double gems = MainModel.totalGem;
        QuestModel.SetQuestCompleted(3);
        GameController.questCompletedEvent.Raise();
        game.Wait(0.5f);
        Assert.True(game.IsShown("login-7-days"));
        Assert.Equal((1, false), (Login7DaysModel.currentLogin, Login7DaysModel.isRewardReady));
        Assert.Equal(gems + Login7DaysModel.config.login7DaysDatas[0].rewardAmount, MainModel.totalGem);
        // Each card names what it holds, gems or which weapon, and every count stands in one form on its picture.
        var weaponDay = Login7DaysModel.config.login7DaysDatas[1];
        Assert.Equal(("Gems", "x300"), (game.Text("login-7-days/day-1/description"), game.Text("login-7-days/day-1/icon/amount")));
        Assert.Equal((ConfigLoader.gearConfig.GetWeapon(weaponDay.weaponId)!.itemName, $"x{weaponDay.rewardAmount}"),
            (game.Text("login-7-days/day-2/description"), game.Text("login-7-days/day-2/icon/amount")));
        Assert.False(game.CanClick("login-7-days/ok"));
        // OK appears in room kept for it: nothing of the panel moves when it does.
        var dayOne = ((Widget)game.Find("login-7-days/day-1")).WorldRect;
        game.Wait(4);
        Assert.True(game.CanClick("login-7-days/ok"));
        // The day taken is dimmed as a whole, what it gave showing through, under a tick drawn whole: a faint tick alone
        // read as a day still to come.
        Assert.Equal(100 / 255f, game.Find<Widget>("login-7-days/day-1/mark").Alpha, 0.001f);
        var shade = game.Find<Widget>("login-7-days/day-1/mark").WorldRect;
        Assert.True(dayOne.Contains(shade) && shade.Width > 0.9f * dayOne.Width && shade.Height > 0.9f * dayOne.Height);
        Assert.Equal((true, 1f), (game.IsShown("login-7-days/day-1/stamp"), game.Find<Widget>("login-7-days/day-1/stamp").Alpha));
        Assert.Equal(dayOne, ((Widget)game.Find("login-7-days/day-1")).WorldRect);
        game.Back().WaitUntilGone("login-7-days");

        for (int day = 2; day <= Login7DaysConfig.Days; day++)
        {
            game.NextDay().Wait(3.5f);
            Assert.Equal(day, Login7DaysModel.currentLogin);
            // The stamp lands on the day just claimed, not on the one that was next when the panel was built.
            if (day < Login7DaysConfig.Days)
                Assert.Equal((true, false), (game.IsShown($"login-7-days/day-{day}/mark"), game.IsShown($"login-7-days/day-{day + 1}/mark")));
            // The days claimed before are drawn with the stamp the animation leaves.
            Assert.Equal(100 / 255f, game.Find<Widget>("login-7-days/day-1/mark").Alpha, 0.001f);
            game.Click("login-7-days/ok").WaitUntilGone("login-7-days");
        }
        string hero = Login7DaysModel.config.login7DaysDatas[^1].heroId;
        Assert.True(CharacterModel.IsCharacterCollected(hero));
        game.NextDay().Wait(3.5f);
        Assert.Equal((7, false, false), (Login7DaysModel.currentLogin, Login7DaysModel.isRewardReady, game.IsShown("login-7-days")));
    }

    [Fact]
    public void A_day_met_during_a_boss_fight_is_claimed_at_once_and_its_panel_waits_for_the_fights_end()
    {
        using var game = TestGame.Create().Launch(NewToTheLogin).FinishLoading(watchLogin7Days: true);
        MainModel.currentStage = 40;
        MainModel.currentWave = ModeNormal.BossWave;
        game.Restart().WaitFor("stage/boss-time");
        double gems = MainModel.totalGem;
        QuestModel.SetQuestCompleted(3);
        GameController.questCompletedEvent.Raise();
        game.Wait(1);
        Assert.Equal((1, gems + Login7DaysModel.config.login7DaysDatas[0].rewardAmount), (Login7DaysModel.currentLogin, MainModel.totalGem));
        Assert.True(GameLogic.instance.currentMode!.isBoss);
        Assert.False(game.IsShown("login-7-days"));

        // The boss wins: the fight is over, and the day shows with its OK in its time.
        GameController.PlayerTakeDamage(double.MaxValue);
        // The fallen notice came first: it keeps off the panel that comes up after it.
        game.WaitFor("login-7-days", 10);
        var notice = GameScene.current!.notices.FindAll<Widget>(includeHidden: true).Single(part => part.Name == "notice");
        var panel = game.FindAll<Widget>("login-7-days").Where(part => part is Ribbon || part.Name.StartsWith("day-")).ToList();
        for (int frame = 0; frame < 120; frame++)
        {
            game.Wait(1 / 30f);
            if (notice.IsShown) Assert.DoesNotContain(panel, part => part.IsShown && part.WorldRect.Overlaps(notice.WorldRect));
        }
        Assert.True(MainModel.waitBossWave);
        Assert.True(game.CanClick("login-7-days/ok"));
        // The day claimed at once shows as claimed.
        Assert.True(game.IsShown("login-7-days/day-1/mark"));
        // The battle runs on behind the panel: a hero fallen again while it is open is told clear of it too.
        GameController.ShowNotification(Strings.Get("CONST_NOTIFICATION_PLAYER_DEAD"));
        game.Wait(0.3f);
        Assert.True(notice.IsShown);
        Assert.DoesNotContain(panel, part => part.IsShown && part.WorldRect.Overlaps(notice.WorldRect));
    }

    [Fact]
    public void The_seventh_days_words_stand_clear_of_its_hero_in_both_languages()
    {
        using var game = TestGame.Start(Saves.MidGame);
        Login7DaysController.ShowLogin7Days();
        var hero = game.Find<HeroFigure>("login-7-days/day-7/figure").figure;
        for (int locale = 0; locale < Strings.Locales.Count; locale++)
        {
            Strings.Locale = locale;
            game.Wait(0.5f);
            var words = ((Widget)game.Find("login-7-days/day-7/description")).WorldRect;
            var figure = hero.Bounds.Transformed(hero.WorldMatrix);
            Assert.False(words.Overlaps(figure), $"{Strings.Locales[locale]}: {words} over {figure}");
        }
    }

    [Fact]
    public void A_weapon_first_had_from_the_login_brings_its_owned_effect()
    {
        using var game = TestGame.Start();
        var row = Login7DaysModel.config.login7DaysDatas.First(row => row.reward == LoginReward.Weapon);
        var weapon = ConfigLoader.gearConfig.GetWeapon(row.weaponId)!;
        Assert.False(weapon.isCollected);
        Login7DaysBridge.CollectionWeapon(row.weaponId, row.rewardAmount);
        Assert.True(weapon.isCollected);
        Assert.NotEqual(0, Holdings.BonusOf(StatsSource.Weapon, weapon.impactStats[0]));
    }

    [Fact]
    public void Closing_the_login_panel_over_the_battle_pass_leaves_the_screen_busy()
    {
        using var game = TestGame.Start(Saves.MidGame);
        string pass = BattlePassModel.config.battlePassConfigs[0].battlePassId;
        BattlePassController.ShowBattlePassEvent(pass, true);
        Login7DaysController.ShowLogin7Days();
        game.Wait(1).Click("login-7-days/ok").WaitUntilGone("login-7-days");
        Assert.True(MainModel.hasCustomZonePopupDisplayed);
        BattlePassController.ShowBattlePassEvent(pass, false);
    }

    [Theory]
    [InlineData("2025-03-30", "A", 30)]
    [InlineData("2025-03-31", "B", 30)]
    [InlineData("2025-02-27", null, 0)]
    [InlineData("2025-05-01", null, 0)]
    public void The_running_season_is_the_first_row_within_its_thirty_days(string today, string? season, int days)
    {
        using var game = TestGame.Start();
        RemoteConfig.eventWeeklyLoginConfig = new() { data = [new("01/03/2025", "A"), new("31/03/2025", "B"), new("bad", "A")] };
        EventLoginModel.dataConfig.seasonConfigs[0].seasonNameRemoteConfig = "A";
        EventLoginModel.dataConfig.seasonConfigs[1].seasonNameRemoteConfig = "B";
        game.MoveCalendar(DateTime.Parse(today, CultureInfo.InvariantCulture) - game.Clock.UtcNow.Date);

        EventLoginModel.UpdateEventIsValid();

        Assert.Equal(season, EventLoginModel.seasonConfig?.seasonNameRemoteConfig);
        Assert.Equal(season is not null, EventLoginModel.IsValidEvent);
        if (season is not null) Assert.Equal(days, (EventLoginModel.dateEndEvent - DateTime.Parse(today == "2025-03-30" ? "2025-03-01" : "2025-03-31", CultureInfo.InvariantCulture)).TotalDays);
    }

    [Theory]
    // The next start of the same name is a season of its own.
    [InlineData("02/03/2025", 0)]
    // A save from before the start was kept keeps its count.
    [InlineData("", 1)]
    public void A_season_that_comes_back_under_its_name_starts_its_count_again(string savedStart, int claims)
    {
        using var game = TestGame.Start();
        RemoteConfig.eventWeeklyLoginConfig = new() { data = [new("02/03/2025", "A"), new("01/04/2025", "B"), new("01/05/2025", "A")] };
        EventLoginModel.dataConfig.seasonConfigs[0].seasonNameRemoteConfig = "A";
        EventLoginModel.dataConfig.seasonConfigs[1].seasonNameRemoteConfig = "B";
        game.MoveCalendar(new DateTime(2025, 3, 2, 9, 0, 0, DateTimeKind.Utc) - game.Clock.UtcNow);
        EventLoginModel.RenewLoginDay();
        EventLoginModel.ClaimRewardLoginDay();
        if (savedStart == "") ConfigLoader.cloudSave.SetValue("event-login-season-start-current", "");

        // Away through all of B.
        game.MoveCalendar(TimeSpan.FromDays(61)).Restart();
        EventLoginModel.RenewLoginDay();

        Assert.Equal(("A", claims, true), (EventLoginModel.seasonNameCurrent, EventLoginModel.loginTimes, EventLoginModel.isReadyClaim));
    }

    [Fact]
    public void The_shipped_calendar_runs_a_season_on_every_day_until_2051()
    {
        using var game = TestGame.Start(before: WithSeasons);
        foreach (string today in new[] { "2026-12-01", "2031-11-10", "2044-02-29", "2051-01-23" })
        {
            game.MoveCalendar(DateTime.Parse(today, CultureInfo.InvariantCulture) - game.Clock.UtcNow.Date);
            EventLoginModel.UpdateEventIsValid();
            Assert.True(EventLoginModel.IsValidEvent, today);
        }
        // The rows follow each other without a gap, and each new season has a new name, so its count starts again.
        var rows = RemoteConfig.eventWeeklyLoginConfig.data;
        var starts = rows.Select(row => DateTime.ParseExact(row.date_start, "dd/MM/yyyy", CultureInfo.InvariantCulture)).ToList();
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.Equal(EventLoginConstant.SEASON_DAYS, (pair.Second - pair.First).TotalDays));
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.NotEqual(pair.First.event_name, pair.Second.event_name));
    }

    [Fact]
    public void A_claimed_days_gems_are_paid_once_whether_the_popup_closes_with_ok_or_the_game_ends_first()
    {
        using var game = TestGame.Start(Saves.MidGame, before: WithSeasons).Restart(TimeSpan.FromDays(1), WithSeasons);
        game.WaitFor("event-three-weeks-login").Wait(1);
        Assert.Equal((1, false, true), (EventLoginModel.loginTimes, EventLoginModel.isReadyClaim, EventLoginModel.hasOwed));
        var day = EventLoginModel.GetDay(1)!;
        Assert.Equal(EventLoginRewardType.Gem, day.rewardType);
        double gems = MainModel.totalGem;

        game.Wait(11).Kill().Restart(before: WithSeasons).Wait(1);
        Assert.Equal((gems + day.rewardAmount, false), (MainModel.totalGem, EventLoginModel.hasOwed));
        Assert.False(game.IsShown("event-three-weeks-login"));

        game.Restart(TimeSpan.FromDays(1), WithSeasons).Restart(TimeSpan.FromDays(1), WithSeasons);
        game.WaitUntil(() => game.CanClick("event-three-weeks-login/ok"), 10, "OK");
        Assert.Equal(3, EventLoginModel.loginTimes);
        // The days logged stand beside the time left, against the last chest's count.
        int last = EventLoginModel.seasonConfig!.cumulativeRewards.Max(reward => reward.requirementTime);
        Assert.Equal($"Days: 3/{last}", game.Text("event-three-weeks-login/days"));
        // A claimed day's stamp sits in its corner: what the day gave stays in sight.
        foreach (var part in new[] { "icon", "amount" })
            Assert.False(game.Find<Widget>("event-three-weeks-login/day-1/mark").WorldRect
                .Contains(game.Find<Widget>($"event-three-weeks-login/day-1/{part}").WorldRect.Center), part);
        gems = MainModel.totalGem;
        // OK takes a tap once it has settled from coming in.
        game.Wait(0.3f).Click("event-three-weeks-login/ok").WaitUntilGone("event-three-weeks-login");
        int cumulativeGems = EventLoginModel.GetCumulative(3)!.listRewards.Where(reward => reward.rewardType == EventLoginRewardType.Gem).Sum(reward => reward.rewardAmount);
        Assert.Equal(gems + cumulativeGems, MainModel.totalGem);
    }

    [Fact]
    public void The_popups_parts_grow_in_its_ok_comes_two_seconds_after_them_and_a_second_request_closes_it()
    {
        using var game = TestGame.Start(Saves.MidGame, before: WithSeasons).Restart(TimeSpan.FromDays(1), WithSeasons);
        game.WaitFor("event-three-weeks-login");
        var popup = game.Find<PopupEventThreeWeeksLogin>();
        Widget Part(string name) => game.Find<Widget>($"event-three-weeks-login/{name}");

        game.Wait(0.1f);
        Assert.InRange(Part("title").Scale.X, 0.1f, 0.8f);
        Assert.InRange(Part("cumulative").Scale.X, 0, 0.8f);
        game.Wait(1);
        Assert.Equal((1, 1), (Part("title").Scale.X, Part("cumulative").Scale.X));
        Assert.False(game.IsShown("event-three-weeks-login/ok"));
        // The OK's room is kept while it is away, so nothing moves when it comes.
        float titleY = Part("title").WorldRect.Min.Y;
        // The stamp appears while the loading circle still turns its last tenth of a second.
        game.WaitUntil(() => game.IsShown("event-three-weeks-login/day-1/mark"), 2);
        Assert.True(game.IsShown("event-three-weeks-login/day-1/loading"));
        game.Wait(0.15f);
        Assert.False(game.IsShown("event-three-weeks-login/day-1/loading"));
        game.Wait(0.7f);
        Assert.True(game.CanClick("event-three-weeks-login/ok"));
        Assert.Equal(titleY, Part("title").WorldRect.Min.Y, 0.5f);
        game.Wait(1);
        // The stamp lets the day show through.
        Assert.Equal(0.5555556f, Part("day-1/mark").Alpha, 0.001f);
        Assert.True(EventLoginModel.hasOwed);

        double gems = MainModel.totalGem;
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLogin);
        game.Wait(1);
        Assert.True(popup.IsGone);
        Assert.Equal((false, gems + EventLoginModel.GetDay(1)!.rewardAmount), (EventLoginModel.hasOwed, MainModel.totalGem));
        // Opened again after what waited before it, with nothing left to claim: OK comes in with the rest.
        game.CloseWelcomeBack().WaitFor("event-three-weeks-login").Wait(0.1f);
        Assert.True(game.IsShown("event-three-weeks-login/ok"));
        game.Wait(1);
        game.Click("event-three-weeks-login/ok").WaitUntilGone("event-three-weeks-login");
    }

    [Fact]
    public void A_season_that_ends_while_its_popup_is_open_closes_it_in_silence()
    {
        using var game = TestGame.Start(Saves.MidGame, before: WithSeasons).Restart(TimeSpan.FromDays(1), WithSeasons);
        game.WaitUntil(() => game.CanClick("event-three-weeks-login/ok"), 10, "OK");
        game.Wait(0.3f).Click("event-three-weeks-login/ok").WaitUntilGone("event-three-weeks-login");
        game.MoveCalendar(EventLoginModel.dateEndEvent - Clock.UtcNow - TimeSpan.FromSeconds(3));
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLogin);
        var popup = game.CloseWelcomeBack().WaitFor("event-three-weeks-login").Find<PopupEventThreeWeeksLogin>();

        var heard = ClickSoundTests.Heard(() => game.WaitUntil(() => popup.IsClosing || popup.IsGone, 6, "the season's end"));

        Assert.DoesNotContain(GameConstant.AUDIO_CLICK, heard);
        Assert.False(EventLoginModel.IsValidEvent);
    }

    [Fact]
    public void The_popup_opens_on_the_week_of_the_claim_and_a_week_tab_does_not_move_its_stamp()
    {
        using var game = TestGame.Start(Saves.MidGame, before: WithSeasons).Restart(TimeSpan.FromDays(1), game =>
        {
            WithSeasons(game);
            DeviceStore.Current.SetString("cloud-save-event-login-times", "7");
        });
        game.WaitFor("event-three-weeks-login");
        Assert.Equal((8, "2/3"), (EventLoginModel.loginTimes, game.Text("event-three-weeks-login/week")));
        // The last box's rewards glow in a gold frame; the earlier boxes' stand plain.
        foreach (int box in new[] { 1, 2, 3 })
        {
            var items = game.Find<Widget>($"event-three-weeks-login/cumulative-{box}/items").Children;
            Assert.NotEmpty(items);
            Assert.All(items, item => Assert.Equal((box == 3, ConfigLoader.GetItemRarityFrame(box == 3 ? ItemRarity.Legendary : ItemRarity.Common)),
                (item.Children.Single(part => part.Name == "glow").Active, ((Image)item.Children.Single(part => part.Name == "frame")).Sprite)));
        }

        game.Click("event-three-weeks-login/next");
        game.WaitUntil(() => game.CanClick("event-three-weeks-login/ok"), 10, "OK");
        Assert.Equal("3/3", game.Text("event-three-weeks-login/week"));
        Assert.False(game.IsShown("event-three-weeks-login/day-1/mark"));

        game.Click("event-three-weeks-login/previous");
        Assert.Equal((true, false), (game.IsShown("event-three-weeks-login/day-1/mark"), game.IsShown("event-three-weeks-login/day-2/mark")));
    }
}
