/*
 * Plays seasons through the real entry and exit and checks what the player sees on either side of
 * the doors. Most tests enter with EnterSeason and wait 1.4 seconds for the doors, after which
 * MainModel reads the season's data until LeaveSeason gives the main game's back. The later
 * classes check the shared panels in their season form, the main screen's rest during a season,
 * the stage fade and the season's popup queue. Tests of the queue and the fade read state at exact
 * moments, so their waits are part of what they check.
 */
namespace Talvenor.Tests;

/// <summary>A season played end to end: entered behind the doors, fought on its own stages and coins, left and entered again.</summary>
public sealed class SeasonPlayTests
{
    const string Season = "FrostCrown";

    /// <summary>
    /// The condition does the fighting: each time it is polled, it strikes one visible enemy with
    /// damage beyond any health, then asks whether the goal is reached. With no enemy in sight it
    /// only asks.
    /// </summary>
    static TestGame FightUntil(TestGame game, Func<bool> done, float limit = 240) => game.WaitUntil(() =>
    {
        GameLogic.instance.enemies.Find(enemy => enemy.IsVisible())?.TakeDamage(1e300, false);
        return done();
    }, limit: limit);

    static TestGame Enter(TestGame game)
    {
        ModeEventController.EnterSeason(Season);
        return game.Wait(1.4f);
    }

    [Fact]
    public void A_season_is_fought_on_its_own_stages_and_coins_and_leaves_the_main_game_as_it_was()
    {
        using var game = SeasonGame.Start(Saves.MidGame);
        game.Wait(1);
        var (stage, highest, coins) = (MainModel.currentStage, MainModel.highestStage, MainModel.totalCoin);
        // A copy, because the live dictionary could change along with the game and would then
        // always equal itself.
        var levels = MainModel.mainCharacterStatsLevel.Value.ToDictionary();
        double attack = MainModel.GetStatsValue(PlayerStats.ATK);

        Assert.True(ModeEventModel.StartSeason(Season));
        Enter(game);
        Assert.IsType<ModeEvent>(GameLogic.instance.currentMode);
        Assert.True(GameScene.current!.season.IsShown);
        Assert.False(GameScene.current.main.IsShown);
        Assert.Contains("Frost Crown 1", game.Texts("season-screen"));
        // MainModel answers with the season's values while one is played: 10 is a fresh season's
        // base attack, not the mid game's.
        Assert.Equal(10, MainModel.GetStatsValue(PlayerStats.ATK));

        // Four waves and a boss win the stage; every kill pays the season's coins.
        FightUntil(game, () => ModeEventModel.currentStage == 1);
        Assert.Equal((1, 0), (ModeEventModel.highestStage, ModeEventModel.currentWave));
        // A kill is paid when its coin lands on the counter: two legs of at most a second each.
        game.Wait(2.1f);
        double perKill = ModeEventModel.currentConfig!.coinStageConfig.GetCoinPerUnit(0);
        // A lower bound, because the hero may go on earning while the last coins are in flight.
        Assert.True(ModeEventModel.totalCoin >= 41 * perKill, $"{ModeEventModel.totalCoin} coins");
        FightUntil(game, () => ModeEventModel.currentStage == 2);
        Assert.Contains("Frost Crown 3", game.Texts("season-screen"));

        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
        Assert.IsType<ModeNormal>(GameLogic.instance.currentMode);
        Assert.True(GameScene.current.main.IsShown);
        Assert.False(GameScene.current.season.IsShown);
        Assert.Equal((highest, coins, attack), (MainModel.highestStage, MainModel.totalCoin, MainModel.GetStatsValue(PlayerStats.ATK)));
        Assert.Equal(levels, MainModel.mainCharacterStatsLevel.Value);
        // The main battle keeps running for a moment on either side of the doors, so its stage may
        // have moved by one either way.
        Assert.InRange(MainModel.currentStage, Math.Max(0, stage - 1), stage + 1);

        // A second start only enters: the season is where it was left.
        Assert.True(ModeEventModel.StartSeason(Season));
        // After the restart, the stage can only come from the save.
        game.Restart();
        Enter(game);
        Assert.Equal(2, ModeEventModel.currentStage);
        Assert.Contains("Frost Crown 3", game.Texts("season-screen"));
    }

    [Fact]
    public void The_companion_season_fights_with_its_companion_and_the_doors_swap_the_screens_at_the_middle()
    {
        using var game = SeasonGame.Start(Saves.MidGame);
        // StartSeason compares the calendar with the clock, so the date has to lie within
        // EmberTide's span.
        game.Clock.UtcNow = new DateTime(2027, 4, 10, 9, 0, 0, DateTimeKind.Utc);
        Assert.True(ModeEventModel.StartSeason("EmberTide"));
        var speed = game.Find<GameSpeedManager>();

        ModeEventController.EnterSeason("EmberTide");
        // The check at 0.7 seconds and the next at 0.8 enclose the moment when the closed doors
        // hide the swap. Swapping earlier would show the change to the player.
        game.Wait(0.7f);
        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);
        Assert.True(MainModel.hasCustomZonePopupDisplayed);
        game.Wait(0.1f);
        Assert.Equal(PlayMode.LiveOpsEvent, MainModel.currentPlayMode);
        // There is one speed control for both screens; it moves into the season's and must move
        // back on leaving.
        Assert.True(speed.IsInside(GameScene.current!.season));
        game.Wait(0.6f);
        Assert.False(MainModel.hasCustomZonePopupDisplayed);

        // In this season the main attacker is a companion, so the player's body has to wear that
        // companion's skin.
        var pet = CompanionModel.config.GetCompanion(ModeEventModel.currentConfig!.mainAttackerID)!;
        var player = BattleFieldController.instance.player;
        Assert.Contains(pet.skin, player.body.Skins);

        // A season's upgrade plays the hero's upgrade effect too.
        var effect = player.Children.OfType<Particles>().First(particles => particles.Name == "level_up");
        ModeEventController.UpgradeMainStats(PlayerStats.ATK, 1);
        // Checked without a wait, so the effect must start within the upgrade call itself.
        Assert.True(effect.IsPlaying);

        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
        Assert.True(speed.IsInside(GameScene.current.main));
        // The player is fetched anew, since leaving may have replaced the one held above.
        Assert.DoesNotContain(pet.skin, BattleFieldController.instance.player.body.Skins);
    }
}

/// <summary>The shared panels in their season form.</summary>
public sealed class SeasonPanelTests
{
    [Fact]
    public void Settings_open_over_the_season_in_its_frame_and_the_back_key_closes_them_through_its_queue()
    {
        // The calls in the chain hand back the same game, so the using still disposes of the one
        // that was started.
        using var game = SeasonGame.InFrostCrown().Click("season-menu").Wait(0.4f);

        var settings = game.Find<PopupSettings>();
        Assert.True(settings.IsInside(GameScene.current!.season.secondZone));
        Assert.Equal("panel_dialog_season", settings.Find<Dialog>()!.Sprite!.Name);
        Assert.True(ModeEventModel.hasSecondZonePopupDisplayed);

        game.Back().Wait(0.4f);
        Assert.False(game.IsShown<PopupSettings>());
        // Hiding the panel is not enough: the queue must also learn that it closed, or its flag
        // would stay set.
        Assert.False(ModeEventModel.hasSecondZonePopupDisplayed);

        ModeEventController.LeaveSeason();
        game.Wait(1.4f).Click("menu").Wait(0.4f);
        // Opened from the main menu, the settings must be back in the ordinary frame and not keep
        // the season's.
        Assert.Equal("panel_dialog", game.Find<PopupSettings>().Find<Dialog>()!.Sprite!.Name);
    }

    // Both ways in that a season offers, its screen and its settings, stay shut to a player without the developer code.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_season_the_developer_panel_opens_only_after_the_developer_code(bool fromSettings)
    {
        using var game = SeasonGame.InFrostCrown();
        string host = fromSettings ? "season-settings" : "season-screen";
        // Opens the settings first if the case needs them and they are not up yet, so it can be
        // called twice. The three taps go left, center, right.
        TestGame Taps()
        {
            if (fromSettings && !game.IsShown<PopupSettings>()) game.Click("season-menu").Wait(0.4f);
            string at = fromSettings ? "PopupSettings" : "season-screen";
            return game.Click($"{at}/cheat-left").Click($"{at}/cheat-center").Click($"{at}/cheat-right").Wait(0.3f);
        }

        CouponController.Redeem("");
        CouponController.Redeem("not the code");
        // The case's host is the failure message, which tells which of the two ways let the panel
        // open.
        Assert.False(Taps().IsShown<PopupCheat>(), host);

        // Written by reflection to the settings in use, and before redeeming, so that the redeemed
        // text has something to match.
        typeof(AppSettings).GetProperty(nameof(AppSettings.developerCode))!.SetValue(AppSettings.current, "sesame");
        CouponController.Redeem("sesame");
        Assert.True(Taps().IsShown<PopupCheat>(), host);
    }

    [Fact]
    public void In_a_season_the_developer_panel_edits_the_season_and_the_tooltip_names_its_resources()
    {
        using var game = SeasonGame.InFrostCrown();
        double coins = MainModel.totalCoin;

        // Opened directly, without the taps, because this test is about what the panel edits.
        var cheat = GameScene.current!.overlays.Children.OfType<PopupCheat>().First();
        cheat.Open();
        game.Wait(0.3f);
        Assert.False(game.IsShown("main-game"));
        game.Type("season-amount", "250").Click("set-season-resource");
        game.Type("season-stage", "12").Type("season-quest", "0").Click("set-season-stage");
        // Setting stage 12 lifts the highest stage with it, while the main game's coins stay as
        // they were.
        Assert.Equal((250d, 12, 12, coins), (ModeEventModel.totalCoin, ModeEventModel.currentStage, ModeEventModel.highestStage,
            MainModel.totalCoin));

        ModeEventController.ShowDescription(EventResourceType.ThrowTicket, Vector2.Zero);
        // The bubble is at full size at once; its text is read only after the wait.
        Assert.Equal(Vector2.One, game.Find("tooltip/bubble").Scale);
        game.Wait(0.3f);
        Assert.Contains("Throw Ticket", game.Texts());
    }
}

/// <summary>What the main screen leaves behind while a season is played, and the season's stage fade.</summary>
public sealed class SeasonScreenTests
{
    [Fact]
    public void The_main_screen_bar_and_pets_stand_idle_in_a_season_and_come_back_after()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.Wait(1);
        // Collected before entering, so the same pets are checked in the season and after it. The
        // empty case is ruled out next, as the checks on each pet would pass on an empty list.
        var pets = CompanionSpawner.instance.pets.Where(pet => pet is not null).ToList();
        Assert.NotEmpty(pets);
        // The game here starts without the season calendar, so the calendar is supplied by this
        // helper before the season is entered.
        Assert.True(SeasonCalendar.Start("FrostCrown"));
        ModeEventController.EnterSeason("FrostCrown");
        game.Wait(1.4f);

        var scene = GameScene.current!;
        Assert.False(scene.main.IsShown || scene.bar.IsShown);
        Assert.All(pets, pet => Assert.False(pet!.IsShown));
        // The main model is pointed at the season's data set; this is why the same stat calls give
        // season values while it lasts.
        Assert.Same(ModeEventModel.dataSet, MainModel.dataSet);

        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
        Assert.True(scene.main.IsShown && scene.bar.IsShown);
        Assert.All(pets, pet => Assert.True(pet!.IsShown));
        Assert.Same(MainModel.mainDataSet, MainModel.dataSet);
    }

    [Fact]
    public void A_stage_fade_keeps_the_battle_speed_that_it_began_with()
    {
        using var game = TestGame.Start(Saves.MidGame);
        Assert.True(SeasonCalendar.Start("FrostCrown"));
        ModeEventController.EnterSeason("FrostCrown");
        game.Wait(1.4f);
        var fade = GameScene.current!.season.fade;
        bool covered = false;

        // Filled inside the callback, so it holds the picture drawn when the fade covers the
        // screen.
        var list = new DrawList();
        GameController.UpdateBattleSpeed(2);
        ModeEventController.SceneTransition(0.2f, () =>
        {
            covered = true;
            game.World.Draw(list);
        });
        // At speed 2 the 0.2 seconds to darkness take 0.1, so the screen is covered by 0.12. Had
        // the fade slowed to speed 1 after 0.05 seconds, half the way would remain and darkness
        // would come only at 0.15.
        game.Wait(0.05f);
        GameController.UpdateBattleSpeed(1);
        game.Wait(0.07f);
        Assert.True(covered);
        // In the dark the season's counters still show.
        ScreenWidgetTests.AssertDrawnOverTheFade(list, GameScene.current!.season.header);
        // At 0.22 seconds the fade is still clearing; by 0.34 it has to be gone.
        game.Wait(0.1f);
        Assert.True(fade.IsShown);
        game.Wait(0.12f);
        Assert.False(fade.IsShown);
    }
}

/// <summary>The season's own popup queue.</summary>
public sealed class SeasonSecondZoneTests
{
    [Fact]
    public void Requests_wait_their_turn_unless_forced_and_the_battle_is_quiet_while_any_is_up()
    {
        using var game = TestGame.Start();
        var zone = GameScene.current!.season.secondZone;
        // The queue needs only the season's screen, so no season is started.
        GameScene.current.season.Active = true;

        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Setting, true);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Setting, false);   // waits for the first
        // The card rules, forced, open over the settings.
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardComboInfor, true, EventLOSecondZoneManager.FORCESHOW);
        game.Wait(0.3f);
        Assert.Equal(EventLOSecondZonePopupType.CardComboInfor, zone.shownType);
        // The forced popup lies over the settings without closing them, and the second request has
        // not opened a panel of its own.
        Assert.Single(World.Root.FindAll<PopupSettings>(), popup => popup.IsShown);
        Assert.Equal((0.2f, true), (MainModel.battleVolume, ModeEventModel.hasSecondZonePopupDisplayed));

        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.CardComboInfor, false);
        // Closing the top popup uncovers the first settings request; the waiting one is still in
        // the queue.
        Assert.Equal(EventLOSecondZonePopupType.Setting, zone.shownType);
        // This closes the first request. The type shown stays the same because the waiting request
        // takes its place at once, so only a third close empties the queue.
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.Setting, false);
        Assert.Equal(EventLOSecondZonePopupType.Setting, zone.shownType);                      // the waiting one
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.Setting, false);
        Assert.Null(zone.shownType);
        // Volume and flag return only when nothing is left: a reset at an earlier close would make
        // the battle loud under an open popup.
        Assert.Equal((1f, false), (MainModel.battleVolume, ModeEventModel.hasSecondZonePopupDisplayed));
    }
}
