/*
 * Compares what the shared classes answer during a season with what they answer before and after
 * it: stage levels, skill bars, partners, the power label and the balances. The tests record the
 * main game's values first, play a season, and where they leave it again wait 1.4 seconds before
 * checking that those values are back. A second, smaller class checks that queued season offers
 * each keep the season they were opened for.
 */
namespace Talvenor.Tests;

/// <summary>The shared classes read the season through its data set while it is played, and the main game's again after.</summary>
public class SeasonDataSetTests : SeasonTest
{
    [Fact]
    public void The_season_answers_with_its_own_stage_and_growth_and_the_main_game_answers_again_after()
    {
        // Read before Play, since MainModel.dataSet answers for the season from then on.
        var main = MainModel.dataSet.levels;
        Assert.True(MainModel.dataSet.hasMainProgress);
        Play(Frost);
        ModeEventModel.currentStage = 7;
        ModeEventModel.UpdateCurrentWave(3);
        ModeEventModel.waitBossWave = true;

        var season = MainModel.dataSet;
        Assert.Same(ModeEventModel.dataSet, season);
        // Stage 7, wave 3 and the boss flag set above must all come through the data set; a value
        // taken from the main game would show up here.
        Assert.Equal(new StageLevels(7, 3, true), season.levels);
        Assert.False(season.hasMainProgress);
        Assert.Equal(0, AstrologyModel.GetAstrologyStats(AstrologyModel.EVERYTHING, PlayerStats.ATK));
        // The two skill bars trade places: the main one is switched off while the season's is on,
        // and has to come on again after the leave.
        Assert.False(MainModel.mainDataSet.skillBar.isActive);
        Assert.True(season.skillBar!.isActive);
        Assert.True(SeasonWelcomeBackContext.instance.isPlayed);

        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
        Assert.Same(MainModel.mainDataSet, MainModel.dataSet);
        Assert.Equal(main, MainModel.dataSet.levels);
        Assert.True(MainModel.mainDataSet.skillBar.isActive);
        Assert.False(SeasonWelcomeBackContext.instance.isPlayed);
    }

    [Fact]
    public void A_companion_season_names_its_companion_as_the_main_attacker_and_a_hero_season_its_hero()
    {
        Play(Ember);
        var ember = ModeEventModel.currentConfig!;
        Assert.Equal(ember.mainAttackerID, MainModel.dataSet.mainCompanion?.itemID);
        Assert.Null(MainModel.dataSet.mainHero);

        var frost = LiveOpsModel.config.GetEvent(Frost)!;
        // Built straight from the config while Ember is still the season being played, so the
        // answers below depend on the config handed in and not on the current season.
        var frostSet = new SeasonDataSet(frost);
        Assert.Null(frostSet.mainCompanion);
        Assert.Equal(frost.mainAttackerID, frostSet.mainHero?.characterID);
        Assert.Null(((IDataSet)MainModel.mainDataSet).mainHero);
    }

    // One spawner class serves both: the season's is given the season's pets, and the main game's keeps its own.
    [Fact]
    public void The_seasons_partners_stand_in_the_shared_spawner_at_the_seasons_places_and_the_main_pets_wait()
    {
        var main = CompanionSpawner.instance;
        // A copy, so that a later change to the spawner's own list shows up in the comparisons
        // below.
        var mainPets = main.pets.ToList();
        // Without a main pet standing, the checks that these pets hide and come back would pass on
        // an empty list.
        Assert.NotEmpty(mainPets.OfType<ObjectPetBase>());
        Play(Frost);
        var config = ModeEventModel.currentConfig!;
        ModeEventController.EquipPartner(config.companions[0].itemID, 0);
        game.Step();

        var spawner = EventLOPartnerSpawner.instance!;
        // The list keeps one entry for each place, null where nobody stands. With one partner
        // equipped its count is still the full number of places, while OfType skips the nulls and
        // finds one pet.
        Assert.Equal(config.partnerPositions.Count, spawner.pets.Count);
        var pet = Assert.Single(spawner.pets.OfType<ObjectPetBase>());
        Assert.Same(pet, spawner.pets[0]);
        // Partner places are offsets from the player, not fixed points on the field.
        Assert.Equal(BattleFieldController.instance.player.Position + config.partnerPositions[0], pet.Position);
        Assert.Same(main, CompanionSpawner.instance);
        Assert.Equal(mainPets, main.pets);
        Assert.All(main.pets.OfType<ObjectPetBase>(), each => Assert.False(each.IsShown));

        // A slot past the season's places stands nobody.
        ModeEventController.EquipPartner(config.companions[0].itemID, config.partnerPositions.Count);
        Assert.Single(spawner.pets.OfType<ObjectPetBase>());

        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
        // The places stay in the list after the leave, but they must be emptied.
        Assert.All(spawner.pets, Assert.Null);
        Assert.Equal(mainPets, main.pets);
        Assert.All(main.pets.OfType<ObjectPetBase>(), each => Assert.True(each.IsShown));
    }

    // Every slot, a companion's or a hero's, keeps its partner whole on the screen.
    [Theory]
    [InlineData(Frost)]
    [InlineData(Ember)]
    public void A_full_band_of_partners_stands_inside_the_screen(string season)
    {
        var config = Play(season);
        // The slot also picks the partner, so each place gets a different one. The season's config
        // therefore needs at least as many characters or companions as it has places.
        for (int slot = 0; slot < config.partnerPositions.Count; slot++)
            ModeEventController.EquipPartner(config.partnersAreHeroes ? config.characters[slot].characterID : config.companions[slot].itemID, slot);
        game.Step();
        var pets = EventLOPartnerSpawner.instance!.pets.OfType<ObjectPetBase>().ToList();
        // Makes sure no slot stayed empty, as the bounds check below would pass over it.
        Assert.Equal(config.partnerPositions.Count, pets.Count);
        // The figure's bounds are in its own space, so its world matrix moves them to where they
        // can be held against the screen.
        Assert.All(pets, pet => Assert.True(Screen.Bounds.Contains(pet.figure.Bounds.Transformed(pet.figure.WorldMatrix)),
            $"{pet.Position} {pet.figure.Bounds.Transformed(pet.figure.WorldMatrix)}"));
    }

    [Fact]
    public void The_main_screens_power_stays_the_main_heros_through_a_season_and_after_it()
    {
        string main = game.Text("main/power");
        Assert.Equal(GameUtils.DoubleToString(MainModel.stats.attackPower), main);
        Play(Frost);
        // Coins for three attack upgrades, meant to pull the season's power away from the main
        // hero's; a label that followed the season would then read differently after the leave.
        ModeEventController.UpdateTotalCoin(1e6);
        for (int i = 0; i < 3; i++) game.Click("season-upgrades/atk/enhance");
        game.Wait(1);

        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
        Assert.Equal(main, game.Text("main/power"));
    }

    // A counter built before any season is entered finds the season's own balance and icon when it is shown in one.
    [Fact]
    public void The_seasons_balances_are_its_own_and_a_counter_made_before_it_shows_them_once_it_is_entered()
    {
        var tickets = GameScene.current!.season.header.Add(new EventLOResourceDisplay(EventResourceType.ThrowTicket).Named("tickets"));
        double mainCoins = MainModel.totalCoin;
        Play(Frost);
        IDataSet season = ModeEventModel.dataSet!;
        Tickets(EventResourceType.ThrowTicket, 4);
        ModeEventController.UpdateTotalCoin(30);

        Assert.Equal(Enum.GetValues<EventResourceType>().Length, season.balances.Count);
        Assert.Equal(4, season.GetBalance(EventResourceType.ThrowTicket)!.balance());
        Assert.Equal(ModeEventModel.totalCoin, season.GetBalance(EventResourceType.Coin)!.balance());
        // Both resource enums have a Coin. A data set answers only for its own enum and gives null
        // for the other, so season coins and main coins cannot be mistaken for each other.
        Assert.Null(season.GetBalance(ResourceType.Coin));
        Assert.Equal(mainCoins, ((IDataSet)MainModel.mainDataSet).GetBalance(ResourceType.Coin)!.balance());
        Assert.Null(((IDataSet)MainModel.mainDataSet).GetBalance(EventResourceType.Coin));

        var icon = ModeEventModel.currentConfig!.GetResource(EventResourceType.ThrowTicket)!.icon;
        // Hiding and showing the counter again makes it look up its icon in the season now
        // entered.
        tickets.Active = false;
        tickets.Active = true;
        game.Step();
        Assert.Same(icon, tickets.counter.Icon.Sprite);
        Assert.True(tickets.counter.Icon.IsShown);
        ModeEventController.TweenResourceDisplay(EventResourceType.ThrowTicket);
        // The amount counts up over time, so the text is read only after the tween has had time to
        // end.
        game.Wait(1.2f);
        Assert.Equal("4", game.Text("tickets/amount"));
        Assert.Equal(mainCoins, MainModel.totalCoin);
    }
}


public class SeasonPopupOrderTests : SeasonTest
{
    /// <summary>
    /// Looks the season up by name instead of using the current config, so the expected text does
    /// not change with the season last entered.
    /// </summary>
    static string NameOf(string eventName) => Strings.Get(LiveOpsModel.config.GetEvent(eventName)!.eventNameLocaleKey);

    // The main second zone hands the offer its season once shown, and again for one that waited in its queue: each offer
    // shows the season it was asked for, not the one last entered.
    [Fact]
    public void The_start_offer_shows_the_season_it_was_asked_for_even_after_waiting_its_turn()
    {
        Enter(Frost);
        // The first offer is shown at once and the second has to wait behind it.
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLiveOpsStartSeason, true, Ember);
        GameController.OpenSecondZonePopup(SecondZonePopupType.EventLiveOpsStartSeason, true, Frost);
        game.Wait(0.5f);
        Assert.Equal(NameOf(Ember), game.Text("PopupEventLiveOpsStartSeason/name"));

        // Points the model at Ember just before Frost's offer comes up. An offer that read the
        // model's season instead of the one it was opened with would show the wrong name.
        ModeEventModel.SetRefConfig(Ember);
        GameController.CloseSecondZonePopup(SecondZonePopupType.EventLiveOpsStartSeason, false);
        game.Wait(0.5f);
        Assert.Equal(NameOf(Frost), game.Text("PopupEventLiveOpsStartSeason/name"));
    }
}
