/*
 * Checks the legion mode at two depths. Some tests call the rules directly, such as the order of
 * heroes, the ring's bonuses, the drawing of options and the ending of a run, while the others
 * drive the screens of a simulated game by clicks and waits. Most of the screen tests enter
 * through StartRun, which goes from the intro over the choice of heroes to the run, and then
 * follow the offers to the result and its claim. The state lives in static models such as
 * ModeModel, MainModel and RingModel, so a test starts its game first and sets the values it
 * depends on before it opens a screen or ends a run. Where the save's own counts matter, a test
 * notes them beforehand and compares the difference.
 */
namespace Talvenor.Tests;

/// <summary>The hero legion: choosing the heroes, drawing the options, and what a run leaves behind.</summary>
public sealed class LegionTests : ModeTest
{
    /// <summary>
    /// The cast throws if the mode's config is of another type. The tests need it as a LegionConfig
    /// to count the entries left.
    /// </summary>
    static LegionConfig Legion => (LegionConfig)Config(PlayMode.Legion);

    /// <summary>
    /// A leader already in the legion moves to the front and the others keep their order, so C
    /// turns A,B,C,D into C,A,B,D. A leader from outside takes the first place and the old leader
    /// drops out, so E gives E,B,C,D and the size stays four.
    /// </summary>
    [Theory]
    [InlineData("", "A", "A")]
    [InlineData("A,B,C,D", "C", "C,A,B,D")]
    [InlineData("A,B,C,D", "E", "E,B,C,D")]
    [InlineData("A,B,C,D", "A", "A,B,C,D")]
    public void A_new_leader_takes_the_place_of_the_old_one(string history, string leader, string legion)
    {
        // Without RemoveEmptyEntries an empty history would split into one hero with an empty name
        // instead of no heroes.
        var last = history.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(legion.Split(','), ModeModel.LegionFor(last, leader));
    }

    /// <summary>
    /// Rows add up once the legion reaches their count: five heroes meet only the row for three and
    /// get one grade, six also meet the row for six and get two, and nine add five levels. With the
    /// membership's two levels, nine heroes reach seven.
    /// </summary>
    [Theory]
    [InlineData(5, false, 1, 0)]
    [InlineData(6, false, 2, 0)]
    [InlineData(9, false, 2, 5)]
    [InlineData(1, true, 0, 2)]
    [InlineData(9, true, 2, 7)]
    public void The_size_of_the_legion_and_the_membership_add_grades_and_levels_to_the_ring(
        int heroes, bool member, int grade, int level)
    {
        // Each row holds the option type, the number of heroes it needs and its value. The
        // BonusStats row is met by every case, yet its 7 must show up in neither the grade nor the
        // level.
        RingBonusByCharacter[] rows =
        [
            new(RingOptionType.GradeIncrease, 3, 1), new(RingOptionType.GradeIncrease, 6, 1), new(RingOptionType.RingLevel, 9, 5),
            new(RingOptionType.BonusStats, 1, 7),
        ];
        // The membership's bonus counts whatever the size of the legion.
        var membership = member ? new RingBonusByCharacter(RingOptionType.RingLevel, 9, 2) : null;
        // The membership row is passed apart from the others. Its condition of nine heroes is not
        // applied, which is why a single hero still gets the two levels.
        Assert.Equal((grade, level), ModeModel.GetBonusByCharacter(rows, heroes, membership));
    }

    [Fact]
    public void Offers_hold_distinct_options_and_no_grade_increase_for_a_ring_at_the_top()
    {
        using var game = TestGame.Start();
        var offer = new LegionOffer(RingModel.ringConfig);
        var rings = RingModel.ringConfig.ringOptions;
        // An offer is a list of numbers, and a number below the count of ring options is an index
        // into them, so the grade increase can be recognised by its index.
        int grade = rings.FindIndex(option => option.optionType == RingOptionType.GradeIncrease);

        // With a guaranteed grade and a ring below the top, the grade increase comes first in the
        // offer.
        Assert.Equal(grade, offer.TakeOption(3, refresh: false, ringAtTop: false, guaranteeGrade: true, () => true)[0]);
        // The draw is random, so the rules are checked over many offers rather than one.
        for (int draw = 0; draw < 200; draw++)
        {
            // Both flags are set on purpose: a ring at the top must win over the guarantee of a
            // grade.
            var numbers = offer.TakeOption(3, refresh: false, ringAtTop: true, guaranteeGrade: true, () => Rng.Range(0, 2) == 0);
            // Numbers from the count of ring options upwards stand for battle options. They are
            // dropped here, since they have no entry in this list.
            var picked = numbers.Where(number => number < rings.Count).Select(number => rings[number]).ToList();
            Assert.Equal(3, numbers.Distinct().Count());
            Assert.DoesNotContain(picked, option => option.optionType == RingOptionType.GradeIncrease);
            // Distinct numbers are not enough, because two ring options may share a type and stat
            // and differ otherwise. Such a pair must not appear in one offer.
            Assert.Equal(picked.Count, picked.Select(option => (option.optionType, option.impactStats)).Distinct().Count());
        }
    }

    [Fact]
    public void A_pool_too_small_for_the_offer_gives_what_it_has()
    {
        using var game = TestGame.Start();
        var config = RingModel.ringConfig;
        var offer = new LegionOffer(config);
        // A type and stat pair can be offered only once, so the number of pairs, not of options,
        // limits what the ring options can give.
        int kinds = config.ringOptions.Select(option => (option.optionType, option.impactStats)).Distinct().Count();

        var numbers = offer.TakeOption(kinds + 5, refresh: false, ringAtTop: false, guaranteeGrade: false, () => true);

        // Once the ring options run out, battle options fill the rest. With 10 kinds and 3 battle
        // options, a request for 15 gives 13; with 8 battle options it gives the full 15.
        Assert.Equal(Math.Min(kinds + 5, kinds + config.ringBattleOptions.Count), numbers.Count);
    }

    /// <summary>
    /// Takes the button of the intro to press, "enter" for a played run or "sweep" for a swept one,
    /// and confirms the heroes as they stand. It does not check that a run began, so callers wait
    /// for the offer or the result themselves.
    /// </summary>
    static TestGame StartRun(TestGame game, string button)
    {
        // The mode opens at this stage, so the progress is set to it before the intro is opened.
        MainModel.highestStage = Unlock.Named("legion").conditionValue;
        OpenIntro(game, PlayMode.Legion).Click($"second-zone/{button}").Wait(0.5f);
        return game.Click("legion-hero-select/enter").Wait(0.5f);
    }

    /// <summary>Every waiting hero of a full legion stands on the screen behind the fighting one, the next to fight nearest.</summary>
    [Fact]
    public void A_full_legions_waiting_heroes_all_stand_on_the_screen_behind_the_hero()
    {
        using var game = TestGame.Start(Saves.LateGame);
        StartRun(game, "enter").Wait(1);
        // The heroes come from the config and not from the save, so it does not matter how many
        // the save has collected. The count is checked because Take gives fewer without complaint.
        var ids = CharacterModel.characterConfig.characters.Select(hero => hero.characterID).Take(9).ToList();
        Assert.Equal(9, ids.Count);
        // The event carries the waiting heroes only, so the first of the nine is skipped and eight
        // remain.
        ModeController.renewLegionCharacterEvent.Raise(ids.Skip(1).ToList());

        var (units, hero) = (World.Root.Find<CharacterSpawner>(includeHidden: true)!.units, BattleFieldController.instance.player.Position);
        Assert.All(units, unit => Assert.NotNull(unit));
        var places = units.Select(unit => ((Node)unit!).Position).ToList();
        // Behind means to the left of the fighting hero. The left limit leaves room for half a
        // figure, with half a unit of tolerance, so no figure is cut off by the edge.
        Assert.All(places, place => Assert.InRange(place.X, Screen.Bounds.Left + CharacterSpawner.FigureHalfWidth - 0.5f, hero.X - 1));
        Assert.True(places[0].X >= places[^1].X);
    }

    /// <summary>The legion is news until a run of it starts: a look at its heroes that goes back leaves the mark.</summary>
    [Fact]
    public void The_legion_stays_news_until_a_run_starts_and_its_heroes_are_left_by_their_close_button()
    {
        using var game = TestGame.Start(Saves.LateGame);
        MainModel.highestStage = Unlock.Named("legion").conditionValue;
        Assert.True(ModeModel.IsNew(Config(PlayMode.Legion)));

        OpenIntro(game, PlayMode.Legion).Click("second-zone/enter").Wait(0.5f);
        // The back key does not leave the choice of heroes; its close button does.
        Assert.True(game.Back().Wait(0.5f).IsShown<PopupLegionHeroSelect>());
        game.Click("legion-hero-select/close").Wait(0.5f);
        Assert.True(ModeModel.IsNew(Config(PlayMode.Legion)));

        StartRun(game, "enter");
        Assert.False(ModeModel.IsNew(Config(PlayMode.Legion)));
    }

    /// <summary>A refresh is used up only by an advertisement watched to its end.</summary>
    [Fact]
    public void An_advertisement_closed_early_leaves_the_refresh_to_be_used()
    {
        using var game = TestGame.Start(Saves.LateGame);
        (ModeModel.hasAutoSelectOptionsLegion, VipSweepModel.startVipSweep) = (false, 0);
        (MainModel.removeAdForever, MainModel.removeAdRemainTime) = (false, 0);
        // With auto select and the sweep off the offer waits for a pick, and with advertisements
        // not removed its refresh is the one that asks for an advertisement.
        StartRun(game, "enter").WaitFor("legion-choose-option/refresh-ad").Wait(1);

        game.Click("legion-choose-option/refresh-ad").Wait(0.5f).Click("ad-card/close").Wait(0.5f);
        Assert.True(game.IsShown("legion-choose-option/refresh-ad"));

        // The second try stays open one second longer than the advertisement lasts, so it counts
        // as watched and the button goes.
        game.Click("legion-choose-option/refresh-ad").Wait(AdCard.Seconds + 1);
        Assert.False(game.IsShown("legion-choose-option/refresh-ad"));
    }

    /// <summary>After a pick the controls stay in sight for the second before the wave, and do nothing.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_cards_subtitle_and_title_stand_on_one_line_so_the_three_effects_are_level(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        (ModeModel.hasAutoSelectOptionsLegion, VipSweepModel.startVipSweep) = (false, 0);
        Strings.Locale = locale;
        // The first offer is one card; the next ones are three.
        StartRun(game, "enter").WaitFor("legion-choose-option/option").Wait(1).Click("legion-choose-option/option");
        // The first card may still be there when the wait begins, so the count of three is what
        // tells the next offer from it. A wave is fought in between, hence the longer limit.
        game.WaitFor("legion-choose-option/option", 30).WaitUntil(() => game.Count("legion-choose-option/option") == 3)
            .WaitFor("legion-choose-option/option[2]/content").Wait(1);
        var labels = game.Find<Widget>("legion-choose-option").Descendants().OfType<Label>().Where(label => label.IsShown).ToList();
        // The pattern covers both names before the parent is tested, so a title outside a card's
        // content, such as the popup's own, is left out.
        var subtitles = labels.Where(label => label.Name is "title" or "enhance" && label.Parent?.Name == "content").ToList();
        // Three cards with a title and an enhance label each. The count keeps the loop below from
        // passing on an empty list.
        Assert.Equal(6, subtitles.Count);
        // A second line would make the label about twice as high as its font, beyond the 1.6
        // allowed. The equal font sizes rule out a text that fits only because it was shrunk.
        foreach (var label in subtitles)
            Assert.True(label.Height < 1.6f * label.ShownFontSize && label.ShownFontSize == label.FontSize, $"\"{label.PlainText}\" wraps or shrinks");
        // The tops are rounded before they are compared, so tiny differences in layout do not
        // count as different heights.
        Assert.Single(labels.Where(label => label.Name == "description").Select(label => MathF.Round(label.WorldRect.Top)).Distinct());
    }

    [Fact]
    public void After_a_pick_the_give_up_and_refresh_stay_in_sight_and_do_nothing()
    {
        using var game = TestGame.Start(Saves.LateGame);
        (ModeModel.hasAutoSelectOptionsLegion, VipSweepModel.startVipSweep) = (false, 0);
        // With advertisements removed the offer has the plain refresh button, whose click would
        // otherwise act at once.
        MainModel.removeAdForever = true;
        StartRun(game, "enter").WaitFor("legion-choose-option/option").Wait(1);

        game.Click("legion-choose-option/option").Wait(0.2f);
        Assert.True(game.IsShown("legion-choose-option/give-up") && game.IsShown("legion-choose-option/refresh"));
        var card = game.Find<Widget>("legion-choose-option/option");
        // Both clicks fall within the short time between the pick and the closing of the offer. An
        // active give-up would open the warning, and an active refresh would replace the cards,
        // which is why the same card object is expected afterwards.
        game.Click("legion-choose-option/refresh").Click("legion-choose-option/give-up").Wait(0.2f);
        Assert.False(game.IsShown("legion-choose-option/warning"));
        Assert.Same(card, game.Find<Widget>("legion-choose-option/option"));

        game.WaitUntilGone("legion-choose-option");
        // The run goes on after the offer closes, so the ignored give-up has not ended it later
        // either.
        Assert.Equal(PlayMode.Legion, MainModel.currentPlayMode);
    }

    [Fact]
    public void The_rings_preview_opens_at_the_end_of_its_lists_where_the_newest_line_stands()
    {
        using var game = TestGame.Start(Saves.LateGame);
        (ModeModel.hasAutoSelectOptionsLegion, VipSweepModel.startVipSweep, MainModel.removeAdForever) = (false, 0, true);
        StartRun(game, "enter").WaitFor("legion-choose-option/refresh").Wait(1);
        var config = RingModel.ringConfig;
        var bonus = config.ringOptions.First(option => option.optionType != RingOptionType.GradeIncrease);
        // Enough lines to make a list longer than its view. Without overflow the end and the start
        // of a list are the same place.
        for (int i = 0; i < 14; i++) RingController.AddRingOption(bonus);
        RingController.AddRingBattleOption(config.ringBattleOptions[0]);
        // A refresh lays the cards out again, and with them the preview.
        game.Click("legion-choose-option/refresh").Wait(0.5f).Click("legion-choose-option/preview").Wait(0.6f);

        var lists = game.FindAll<ScrollView>("legion-choose-option");
        Assert.Contains(lists, list => list.Range.Y > 0);
        // A list that fits has a range of zero and passes with an offset of zero. The check above
        // makes sure that at least one list really had to scroll.
        Assert.All(lists, list => Assert.Equal(list.Range.Y, list.Offset.Y, 1));
    }

    /// <summary>A save without a sweep level yet: the entry opens every level below the reached one to the sweep.</summary>
    [Fact]
    public void A_sweep_level_below_zero_opens_every_level_below_the_reached_one()
    {
        using var game = TestGame.Start(Saves.LateGame);
        (ModeModel.modeLevels[PlayMode.Legion], ModeModel.modeSweepLevels[PlayMode.Legion]) = (7, -1);

        OpenIntro(game, PlayMode.Legion);
        // The highest level open to the sweep is one below the reached one, so 7 gives 6.
        Assert.Equal(6, ModeModel.modeSweepLevels[PlayMode.Legion]);
        // The intro opens at the reached level 7, which cannot be swept yet. One step back stands
        // at 6, where the button is active.
        Assert.True(game.Find<KitButton>("second-zone/sweep").Grey);
        game.Click("second-zone/previous");
        Assert.False(game.Find<KitButton>("second-zone/sweep").Grey);
    }

    [Fact]
    public void A_swept_run_picks_fifteen_times_forges_a_ring_and_opens_five_levels()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // Auto select makes the picks, so the swept run reaches its result without a click from
        // the test.
        ModeModel.hasAutoSelectOptionsLegion = true;
        ModeModel.UpdateModeSweepLevel(PlayMode.Legion, 0);
        int rings = RingModel.rings.Count, entries = ModeModel.GetEntries(Legion);
        var boxes = new List<ResourceType>();
        using var _ = GameController.showResultBoxSummonEvent.Subscribe((ResourceType box, Action? _) => boxes.Add(box));

        StartRun(game, "sweep");
        game.WaitUntil(game.IsShown<PopupLegionWin>, limit: 120).WaitFor("legion-win/claim");

        Assert.True(game.IsShown("legion-win/complete"));
        Assert.Equal("The ring is complete!", game.Text("legion-win/complete/verdict"));
        // The box that the claim opens stands beside the ring.
        Assert.True(game.IsShown("legion-win/summon-box"));
        Assert.Equal((rings + 1, entries - 1), (RingModel.rings.Count, ModeModel.GetEntries(Legion)));
        // Ring options and battle options together make one pick for each of the fifteen waves.
        // The new ring is the last in the list.
        Assert.Equal(15, RingModel.rings[^1].ringOptions.Count + RingModel.rings[^1].ringBattleOptions.Count);
        // A complete run raises the level by five, from 0 to 5, and the sweep level follows one
        // below at 4.
        Assert.Equal((5, 4), (ModeModel.modeLevels[PlayMode.Legion], ModeModel.modeSweepLevels[PlayMode.Legion]));
        // The second click of the pair must not claim again, so exactly one box is expected.
        game.DoubleClick("legion-win/claim").Wait(1);
        Assert.Equal([ResourceType.SummonBox], boxes);
        Assert.Null(RingModel.currentRing);
        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);
    }

    /// <summary>A run ends complete by its ring: lost in the last wave after a battle option, the ring is whole.</summary>
    [Theory]
    [InlineData(15, 0, true)]
    [InlineData(14, 1, true)]
    [InlineData(14, 0, false)]
    [InlineData(0, 0, false)]
    public void A_run_is_complete_when_its_ring_holds_an_option_for_each_wave(int ringOptions, int battleOptions, bool complete)
    {
        using var game = TestGame.Start(Saves.LateGame);
        (ModeModel.modeLevels[PlayMode.Legion], ModeModel.modeSweepLevels[PlayMode.Legion]) = (12, 11);
        var config = RingModel.ringConfig;
        RingController.CreateNewRing(0, 1);
        for (int i = 0; i < ringOptions; i++) RingController.AddRingOption(config.ringOptions[^1]);
        for (int i = 0; i < battleOptions; i++) RingController.AddRingBattleOption(config.ringBattleOptions[0]);

        // The ending reads the current ring, so the ring has to be created and filled before this
        // call.
        var result = LegionResult.End(12);

        Assert.Equal(complete, result.complete);
        // Fifteen options in any mix complete the run and take level 12 to 17, with the sweep at
        // 16. At fourteen or none both levels stay as they were.
        Assert.Equal(complete ? (17, 16) : (12, 11), (ModeModel.modeLevels[PlayMode.Legion], ModeModel.modeSweepLevels[PlayMode.Legion]));
    }

    /// <summary>The track of a complete run fills to the wave of its last offer, as a lost one does; the end point stays as it is.</summary>
    [Fact]
    public void A_complete_runs_track_stops_at_the_wave_of_its_last_offer()
    {
        using var game = TestGame.Start(Saves.LateGame);
        RingController.CreateNewRing(0, 1);
        GameController.OpenSecondZonePopup(SecondZonePopupType.LegionWin, data: new LegionResult(true, 0, RingModel.currentRing!, 14));
        game.WaitFor("legion-win/complete").Wait(1);

        // The last offer came at wave 14, so the bar stands at 14 of 15, about 0.933, though the
        // run is complete. Only point 14 is enlarged; the end point keeps its size.
        Assert.Equal(14 / 15f, game.Find<ProgressBar>("legion-win/progress").Value, 0.001f);
        Assert.Equal((1.3f, false), (game.Find<Image>("legion-win/point-14").Scale.X, game.Find<Image>("legion-win/point-14").Grey));
        Assert.Equal(1, game.Find<Image>("legion-win/point-15").Scale.X);
    }

    /// <summary>Options of one stat add up on the ring, so the result lists each stat once with the sum.</summary>
    [Fact]
    public void The_result_lists_each_ring_option_stat_once_with_its_sum()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var config = RingModel.ringConfig;
        var (same, other) = (config.ringOptions.First(option => option.optionType == RingOptionType.BonusStats),
            config.ringOptions.Last(option => option.optionType == RingOptionType.BonusStats));
        // The first and the last stat option must differ in their stat, or the list would rightly
        // show one line instead of two.
        Assert.NotEqual(same.impactStats, other.impactStats);
        RingController.CreateNewRing(0, 1);
        // The other stat stands between the equal ones, so the sum must also join options that are
        // not next to each other.
        foreach (var option in new[] { same, other, same, same }) RingController.AddRingOption(option);
        var ring = RingModel.currentRing!;
        GameController.OpenSecondZonePopup(SecondZonePopupType.LegionWin, data: new LegionResult(true, 0, ring, 14));
        game.WaitFor("legion-win/claim", 10);

        var lines = game.FindAll<Label>("legion-win/options").Select(line => line.Text).ToList();
        Assert.Equal(2, lines.Count);
        Assert.EndsWith($"+{3 * same.GetBonusStatsValue(ring.ringLevel)}%", lines[0]);
        Assert.EndsWith($"+{other.GetBonusStatsValue(ring.ringLevel)}%", lines[1]);
        Assert.Contains(game.Find<PopupLegionWin>().FindAll<Label>(), label => label.Text == "Ring options");
    }

    [Fact]
    public void Giving_up_keeps_the_ring_spends_a_key_and_returns_to_the_intro_without_a_level()
    {
        using var game = TestGame.Start(Saves.LateGame);
        int rings = RingModel.rings.Count, entries = ModeModel.GetEntries(Legion);

        StartRun(game, "enter").WaitFor("legion-choose-option/option");
        Assert.Equal(1, game.Count("legion-choose-option/option"));
        var started = new List<PlayMode>();
        // Subscribed only after the run began, so the legion's own start is not recorded and the
        // list holds just what the give-up sets off.
        using var _ = GameController.startModeEvent.Subscribe((PlayMode mode, int _) => started.Add(mode));
        game.Click("legion-choose-option/give-up").Click("confirm").Wait(0.5f);

        game.WaitFor("legion-win/claim");
        Assert.True(game.IsShown("legion-win/failed"));
        Assert.Equal("The run ended at wave 1 of 15", game.Text("legion-win/failed/verdict"));
        Assert.False(game.IsShown("legion-win/summon-box"));
        Assert.Equal(RingModel.rings[^1].ring!.itemName, game.Text("legion-win/name"));
        Assert.NotEmpty(game.Text("legion-win/name"));
        // Giving up still costs an entry and still adds the ring, but the level stays at 0.
        Assert.Equal((rings + 1, entries - 1, 0), (RingModel.rings.Count, ModeModel.GetEntries(Legion), ModeModel.modeLevels[PlayMode.Legion]));
        game.Click("legion-win/claim").Wait(0.5f);
        Assert.True(game.WaitUntil(game.IsShown<PopupLegionIntro>).IsShown<PopupLegionIntro>());
        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);
        // The lost run sets the campaign going once; its result, opened after, leaves it going.
        Assert.Equal([PlayMode.Normal], started);
    }

    [Fact]
    public void A_full_ring_inventory_holds_the_run_back_with_a_way_to_the_rings()
    {
        using var game = TestGame.Start(Saves.LateGame);
        while (!RingModel.IsFull()) RingController.CollectRing(new RingData { ringDataID = Guid.NewGuid().ToString() });

        // The same clicks as for a normal run, but the mode stays Normal because there is no room
        // for the ring the run would bring.
        StartRun(game, "enter");

        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);
        game.Click("to-rings").Wait(0.5f);
        Assert.True(game.IsShown<PopupCharacterEquipment>());
    }

    /// <summary>Each place of the legion says what its hero adds to the ring, and lights once a hero stands in it.</summary>
    [Fact]
    public void The_legions_places_name_their_bonus_and_light_as_heroes_are_picked()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The saved choice is emptied so that only the leader stands in the legion when the screen
        // opens.
        ModeModel.currentCharacterSelectLegion = [];
        OpenIntro(game, PlayMode.Legion).Click("second-zone/enter").Wait(0.5f);
        string Mark(int place) => game.Find<Label>($"legion-hero-select/mark-{place}/bonus").Text;
        bool Lit(int place) => game.Find<Image>($"legion-hero-select/mark-{place}").Sprite?.Name == "button_premium";
        var rows = RingModel.ringConfig.ringBonusByCharacters;

        for (int place = 0; place < PopupLegionHeroSelect.LIMIT_SLOT_HERO; place++)
        {
            // Places count from zero and the rows' conditions from one, so place 2 shows the bonus
            // for three heroes. Single also fails if a place has no row or more than one.
            var row = rows.Single(each => each.characterCountCondition == place + 1);
            if (row.optionType == RingOptionType.GradeIncrease) Assert.Equal($"{Sprite.Get("ring_option_grade")!.Inline}+{row.value}", Mark(place));
            else Assert.Equal(Strings.Get("LEGION_STEP_LEVEL", ("level", row.value)), Mark(place));
        }
        // The first place is lit with nothing picked, since the leader fills it.
        Assert.Equal([true, false], new[] { Lit(0), Lit(1) });
        // The follower must be collected and must not be the current hero, who already has the
        // first place.
        var follower = CharacterModel.characterConfig.GetCharacters(false)
            .First(hero => hero.characterID != CharacterModel.currentCharacter && CharacterModel.IsCharacterCollected(hero.characterID));
        ModeController.LegionSelectCharacter(follower.characterID);
        // One pick lights exactly the next place and leaves the third dark.
        Assert.Equal([true, true, false], new[] { Lit(0), Lit(1), Lit(2) });
    }
}
