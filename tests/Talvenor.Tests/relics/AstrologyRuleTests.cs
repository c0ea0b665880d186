/*
 * Checks the rules of the astrology feature: random draws and what they cost, levels, stars that
 * hold items, constellation buffs, and the text made from them. The tests act through the
 * controllers, as play does, then read the outcome back from the models, the stat sources or the
 * save. Star and constellation tests share a path: discover or complete first, equip or change
 * hero next, then compare the bonus with the value in the config. Since models and controllers are
 * static, each step builds on the state left by the one before it within a test, so the order of
 * calls is part of what is checked. Several tests switch a bonus off and on again, because one
 * that is added twice or not fully removed only shows after such a round.
 */
namespace Talvenor.Tests;

public class AstrologyRuleTests : AstrologyTest
{
    /// <summary>
    /// The rate is cumulative, an upper bound shared with the options before it in the list, not
    /// the chance of this option alone.
    /// </summary>
    static ObserverOption Option(ObserverType type, float rate, ResourceType resource = ResourceType.Gem, int value = 0) =>
        new() { observerType = type, icon = Sprite.Get("icon_gem"), appearRate = rate, resourceType = resource, value = value };

    /// <summary>
    /// With a last rate of 90, draws 0 to 9 take the first option, 10 to 39 the second and 40 to 89
    /// the third, which gives 0.50. The ten draws from 90 up go back to the first, so it ends at
    /// 0.10 + 0.10 = 0.20.
    /// </summary>
    [Theory]
    [InlineData(100, 0.10, 0.30, 0.60)]
    [InlineData(90, 0.20, 0.30, 0.50)]
    public void Cumulative_rates_draw_the_chances_that_the_help_shows_and_fall_back_to_the_first(
        float last, double first, double second, double third)
    {
        config.observerOptions = [Option(ObserverType.AstrologyExp, 10), Option(ObserverType.Resource, 40), Option(ObserverType.Resource, last)];
        // Shares are rounded to two places before they are compared, so each must land within
        // about 0.005 of its expected value. A smaller number of draws would scatter more widely
        // than that.
        const int draws = 40_000;
        // Counts are keyed by position in the option list. An option that was never drawn has no
        // key, so reading its count below would throw instead of giving zero.
        var counts = Enumerable.Range(0, draws).Select(_ => config.GetRandomObserverOption())
            .GroupBy(option => config.observerOptions.IndexOf(option)).ToDictionary(group => group.Key, group => group.Count());

        // 0 to 9, 10 to 39, then the rest up to the last rate; a draw above every rate takes the first.
        Assert.Equal((first, second, third), (Math.Round(counts[0] / (double)draws, 2), Math.Round(counts[1] / (double)draws, 2),
            Math.Round(counts[2] / (double)draws, 2)));
    }

    [Fact]
    public void The_first_observation_ever_finds_the_first_star_and_the_draw_counts_for_the_daily_quest()
    {
        // The quest total is read straight after the draw, with no Claim made by the test, so
        // drawing alone has to move it by the full 10.
        var drawn = AstrologyController.Observe(10, isAd: false);
        Assert.Same(config.GetDefaultObserverOption(), drawn[0]);
        Assert.Equal(10, DailyQuestModel.GetCollectQuest(DailyQuestPropertyType.ObserveAstrology));

        var first = AstrologyObservation.Of([config.GetDefaultObserverOption()], isAd: false);
        Assert.Same(config.allStars[0], first.results[0].star);
    }

    /// <summary>
    /// In the third row, five observations use up the 2 free ones and then 3 of the 5 crystal
    /// balls, leaving 2. In the last row an advertisement pays for the observation, so the 4 balls
    /// and 3 free ones stay as they were and only the advertisement count rises.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, false, 3, 1, 0)]
    [InlineData(0, 1, 1, false, 0, 0, 0)]
    [InlineData(5, 2, 5, false, 2, 0, 0)]
    [InlineData(0, 0, 1, true, 0, 0, 1)]
    [InlineData(4, 3, 1, true, 4, 3, 1)]
    public void An_observation_is_paid_from_free_ones_first_then_crystal_balls_or_by_its_advertisement(
        int balls, int free, int count, bool isAd, int ballsAfter, int freeAfter, int adsAfter)
    {
        Holdings.SetBalance(ResourceType.CrystalBall, balls);
        // The update takes a change, not a new total, so the current remainder is subtracted to
        // land exactly on the wanted number.
        AstrologyModel.UpdateFreeObserver(free - AstrologyModel.remainObserverFreePerDay);
        // The reward is astrology exp so that claiming it cannot alter the crystal ball balance
        // that the test measures.
        var gift = Option(ObserverType.AstrologyExp, 100);

        AstrologyObservation.Of([.. Enumerable.Repeat(gift, count)], isAd).Claim(Vector2.Zero);

        Assert.Equal((ballsAfter, freeAfter, adsAfter),
            ((int)MainModel.GetResource(ResourceType.CrystalBall), AstrologyModel.remainObserverFreePerDay, AstrologyModel.observerWithAdCount));
        // The total counts single observations, not claims: one claim of five adds 5.
        Assert.Equal(count, AstrologyModel.observeTime);
    }

    /// <summary>
    /// The prize is the same resource that an observation can cost, so a wrong charge would show in
    /// the balance: 3 means the full prize arrived and nothing was taken. The second Claim on the
    /// same observation must change nothing, otherwise the balance would be 6 and both counters 2.
    /// </summary>
    [Fact]
    public void An_advertisement_that_wins_crystal_balls_is_counted_and_charges_none()
    {
        var balls = Option(ObserverType.Resource, 100, ResourceType.CrystalBall, value: 3);
        var observation = AstrologyObservation.Of([balls], isAd: true);

        observation.Claim(Vector2.Zero);
        observation.Claim(Vector2.Zero);

        Assert.Equal(3, MainModel.GetResource(ResourceType.CrystalBall));
        Assert.Equal(1, AstrologyModel.observerWithAdCount);
        Assert.Equal(1, AstrologyModel.observeTime);
    }

    [Fact]
    public void The_level_follows_the_exp_and_only_a_rise_moves_its_bonuses()
    {
        int max = config.GetMaxAstrologyMaxLevel();
        // The condition of level n is the exp needed to go from n - 1 to n, so this sum is exactly
        // what reaches the top level from zero.
        int all = Enumerable.Range(1, max).Sum(config.GetAstrologyExpCondition);
        // At the top there is no next level to fill, so the progress keeps the last level's full
        // cost plus the 7 left over, measured against that same cost.
        Assert.Equal((max, config.GetAstrologyExpCondition(max) + 7, config.GetAstrologyExpCondition(max)),
            AstrologyModel.CalculateLevelProgress(all + 7));
        // One exp past the first condition gives level 1 with 1 exp towards the condition of level
        // 2.
        Assert.Equal((1, 1, config.GetAstrologyExpCondition(2)), AstrologyModel.CalculateLevelProgress(config.GetAstrologyExpCondition(1) + 1));

        // Going 2, 5, 3 tests two things at once. The bonus must equal the value for level 5
        // alone, so a rise replaces the earlier bonus instead of adding to it. The drop to 3
        // changes the stored level but leaves the bonuses of level 5 in place.
        AstrologyController.UpdateAstrologyLevel(2);
        AstrologyController.UpdateAstrologyLevel(5);
        AstrologyController.UpdateAstrologyLevel(3);
        Assert.Equal(config.GetAstrologyAtk(5), Bonus(StatsSource.Astrology, PlayerStats.ATK), 3);
        Assert.Equal(config.GetAstrologyHp(5), Bonus(StatsSource.Astrology, PlayerStats.HPRecovery), 3);
        Assert.Equal(3, AstrologyModel.astrologyLevel);
    }

    [Fact]
    public void A_star_rises_to_its_top_and_its_holder_follows_its_level()
    {
        var star = config.allStars[0];
        var skill = ConfigLoader.skillConfig.GetAllSkills().First(each => each.isCollected);
        var table = config.GetStatsConfig(star.astrologyStatsType, star.useBasicStats)!;
        AstrologyController.DiscoverStar(star.starID);
        AstrologyController.EquipItemOnStar(star.starID, skill.itemID);
        // The first discovery puts the star at level 1, and the table is indexed by level, hence
        // values[1].
        Assert.Equal(table.values[1], AstrologyModel.GetAstrologyStats(skill.itemID, PlayerStats.SkillDamage));

        // Discovers three times more than there are levels, on top of the first discovery, to show
        // that the level stops at its maximum and the holder's bonus at the last table entry.
        for (int i = 0; i < star.GetMaxLevel() + 3; i++) AstrologyController.DiscoverStar(star.starID);
        Assert.Equal(star.GetMaxLevel(), AstrologyModel.GetStarLevel(star.starID));
        Assert.Equal(table.values[^1], AstrologyModel.GetAstrologyStats(skill.itemID, PlayerStats.SkillDamage));
        Assert.Equal(0, AstrologyModel.GetAstrologyStats(skill.itemID, PlayerStats.SkillCooldown));

        // An unknown star id is ignored without an exception and leaves no record behind.
        AstrologyController.DiscoverStar("no-such-star");
        Assert.False(AstrologyModel.IsStarDiscovered("no-such-star"));
    }

    /// <summary>
    /// Four calls give three events. Equipping the same skill again raises none, the second skill
    /// first raises the removal of the old holder and then its own arrival, and unequipping a skill
    /// that is no longer the holder raises none and leaves the new holder in place.
    /// </summary>
    [Fact]
    public void Equipping_replaces_the_holder_with_its_events_and_refuses_what_is_there_already()
    {
        var star = config.allStars[0];
        var skills = ConfigLoader.skillConfig.GetAllSkills().Where(each => each.isCollected).Take(2).ToList();
        List<(string item, bool on)> changes = [];
        AstrologyController.updateItemOnStarEvent.Subscribe((_, item, on) => changes.Add((item, on)));
        AstrologyController.DiscoverStar(star.starID);

        AstrologyController.EquipItemOnStar(star.starID, skills[0].itemID);
        AstrologyController.EquipItemOnStar(star.starID, skills[0].itemID);
        AstrologyController.EquipItemOnStar(star.starID, skills[1].itemID);
        AstrologyController.UnequipItemOnStar(star.starID, skills[0].itemID);

        Assert.Equal([(skills[0].itemID, true), (skills[0].itemID, false), (skills[1].itemID, true)], changes);
        Assert.Equal(0, AstrologyModel.GetAstrologyStats(skills[0].itemID, PlayerStats.SkillDamage));
        Assert.Equal(star.starID, AstrologyModel.StarHasItem(skills[1].itemID));
    }

    [Fact]
    public void A_heros_buff_comes_and_goes_with_its_hero_without_adding_up()
    {
        Complete("anvil");
        var buff = config.GetConstellation("anvil")!.buffs[0];
        Assert.Equal(buff.bonusValue, Bonus(StatsSource.Astrology, buff.impactStats));

        // Repeated changes of hero would expose a bonus that stacks or is only partly removed:
        // each departure must reach exactly 0, and after the last return the value is still a
        // single bonus.
        for (int i = 0; i < 3; i++)
        {
            CharacterController.ChangeCharacter("briala");
            Assert.Equal(0, Bonus(StatsSource.Astrology, buff.impactStats));
            CharacterController.ChangeCharacter("wendel");
        }
        Assert.Equal(buff.bonusValue, Bonus(StatsSource.Astrology, buff.impactStats));
        // Loading must apply an active buff exactly once, not add it to what was held before the
        // restart.
        game.Restart();
        Assert.Equal(buff.bonusValue, Bonus(StatsSource.Astrology, buff.impactStats));
        AssertHeldBonuses();
    }

    [Fact]
    public void A_complete_constellation_whose_condition_fails_at_the_start_waits_for_it()
    {
        // The hero is changed before the constellation is completed, so the buff's condition is
        // already unmet when its status is first worked out.
        CharacterController.ChangeCharacter("briala");
        Complete("anvil");
        // As a save from before this buff existed: it has no status yet.
        ConfigLoader.cloudSave.SetValue("astrology-constellation-buff-status", "");
        game.Restart();
        Assert.False(AstrologyModel.GetConstellationBuffStatus("anvil-hero"));

        // The hero's arrival alone must switch the buff on, although the game started with it off.
        CharacterController.ChangeCharacter("wendel");
        Assert.Equal(10, Bonus(StatsSource.Astrology, PlayerStats.BasicAttackDamage));
    }

    /// <summary>
    /// The multiplier is the number equipped minus the number needed, plus one, and nothing below
    /// the need. With a need of 2, three beasts give 3 - 2 + 1 = 2 times the bonus, two give it
    /// once and one gives 0.
    /// </summary>
    [Fact]
    public void A_companion_buff_counts_every_companion_of_its_type_past_those_it_needs()
    {
        var buff = config.GetConstellation("twin-foxes")!.buffs[0];
        buff.eligibleConditionCount = 2;
        var beasts = CompanionModel.GetCompanionByType(Beast).Take(3).ToList();
        foreach (var beast in beasts) GameController.UpdateEquippableItem(EquippableItemType.Companion, beast, 1);
        // Empties each slot first, so that companions equipped beforehand cannot add to the count
        // of beasts.
        for (int slot = 0; slot < CompanionModel.currentCompanions.Count; slot++)
            CompanionBridge.EquipCompanion(slot, CompanionModel.GetSlotCompanion(slot), false);
        foreach (var (slot, beast) in beasts.Index()) CompanionBridge.EquipCompanion(slot, beast.itemID, true);

        Complete("twin-foxes");
        Assert.Equal(2 * buff.bonusValue, Bonus(StatsSource.Astrology, buff.impactStats));
        CompanionBridge.EquipCompanion(2, beasts[2].itemID, false);
        Assert.Equal(buff.bonusValue, Bonus(StatsSource.Astrology, buff.impactStats));
        CompanionBridge.EquipCompanion(1, beasts[1].itemID, false);
        Assert.Equal(0, Bonus(StatsSource.Astrology, buff.impactStats));
        // Equipping the same beast twice in its slot must count it once. Slot 2 is still empty, so
        // two beasts are equipped and the bonus applies once.
        CompanionBridge.EquipCompanion(1, beasts[1].itemID, true);
        CompanionBridge.EquipCompanion(1, beasts[1].itemID, true);
        Assert.Equal(buff.bonusValue, Bonus(StatsSource.Astrology, buff.impactStats));
        AssertHeldBonuses();
    }

    [Fact]
    public void A_skills_buff_switched_off_leaves_nothing_behind()
    {
        var buff = config.GetConstellation("willow-crown")!.buffs[0];
        string skill = buff.impactedItemIds[0];
        GameController.GrantItems((ConfigLoader.skillConfig.GetSkill(skill)!, 1));
        GameController.EquipSkill(skill, 0, true);
        Complete("willow-crown");
        // This buff is looked up by the id of the skill it affects, not through a stat source as
        // the hero and companion buffs are.
        Assert.Equal(buff.bonusValue, AstrologyModel.GetConstellationBonusStats(skill, buff.impactStats));

        GameController.EquipSkill(skill, 0, false);
        Assert.Equal(0, AstrologyModel.GetConstellationBonusStats(skill, buff.impactStats));
        GameController.EquipSkill(skill, 0, true);
        Assert.Equal(buff.bonusValue, AstrologyModel.GetConstellationBonusStats(skill, buff.impactStats));
    }

    [Fact]
    public void A_companion_that_a_star_gives_a_type_gains_what_the_constellations_give_that_type()
    {
        var whale = config.GetConstellation("tidewhale")!;
        // Lets the buff become active without an item on each star, so that the star that gives
        // the tag can stay empty until the test fills it.
        whale.needEquipFullToActiveBuff = false;
        var tag = whale.stars.First(star => star.astrologyStatsType == AstrologyStatsType.AddTagToCompanion);
        var owned = whale.buffs[0];
        // A companion without the type is needed, because only then does the star's tag add
        // something to it.
        var stranger = CompanionModel.config.GetAllCompanions().First(each => !each.companionType.Contains(Tide));
        GameController.UpdateEquippableItem(EquippableItemType.Companion, stranger, 1);
        Complete("tidewhale");
        // Measured after the constellation is complete, so the later difference comes only from
        // the companion gaining the type.
        double before = Bonus(StatsSource.Companion, PlayerStats.ATK);

        AstrologyController.EquipItemOnStar(tag.starID, stranger.itemID);
        Assert.Contains(Tide, CompanionModel.GetCompanionTypes(stranger.itemID));
        // The list that a shot keeps for the look-up holds only the last companion's types.
        var kept = CompanionModel.GetCompanionTypes(stranger.itemID, []);
        var native = CompanionModel.config.GetAllCompanions().First(each => each.companionType.Contains(Tide));
        // The kept list still carries the types of the companion looked up before. Reusing it must
        // give the same result as a fresh look-up, or that companion's types would leak into this
        // one's.
        Assert.Equal(CompanionModel.GetCompanionTypes(native.itemID), CompanionModel.GetCompanionTypes(native.itemID, kept));
        Assert.Equal(before + owned.bonusValue, Bonus(StatsSource.Companion, PlayerStats.ATK), 2);
        AssertHeldBonuses();

        AstrologyController.UnequipItemOnStar(tag.starID, stranger.itemID);
        Assert.Equal(before, Bonus(StatsSource.Companion, PlayerStats.ATK), 2);
        AssertHeldBonuses();
    }

    [Fact]
    public void A_tag_star_that_rises_writes_its_companions_entry_at_its_tables_value()
    {
        var tag = config.allStars.First(star => star.astrologyStatsType == AstrologyStatsType.AddTagToCompanion);
        var companion = CompanionModel.config.GetAllCompanions().First();
        AstrologyController.DiscoverStar(tag.starID);
        AstrologyController.EquipItemOnStar(tag.starID, companion.itemID);
        // At level 1 the equipped tag star leaves no entry for its companion in the saved text.
        // The entry appears only with the second discovery below, holding the table's stat and its
        // value for level 2.
        Assert.DoesNotContain(companion.itemID, (ConfigLoader.cloudSave.GetValue<string>("astrology-bonus-stats") ?? ""));

        AstrologyController.DiscoverStar(tag.starID);
        var table = config.GetStatsConfig(AstrologyStatsType.AddTagToCompanion, tag.useBasicStats)!;
        Assert.Equal((table.impactStats, table.GetStatsValue(2)),
            AstrologyModel.StringToAstrologyBonusStas((ConfigLoader.cloudSave.GetValue<string>("astrology-bonus-stats") ?? ""))[companion.itemID]);
    }

    [Fact]
    public void Owned_effect_stars_feed_their_sources_as_they_level_and_give_nothing_in_a_season()
    {
        var star = config.allStars.First(each => each.astrologyStatsType == AstrologyStatsType.EquippedSkillOwnedEffect);
        var skill = ConfigLoader.skillConfig.GetAllSkills().First(each => each.isCollected);
        AstrologyController.DiscoverStar(star.starID);
        AstrologyController.EquipItemOnStar(star.starID, skill.itemID);
        // The star rises while the skill is already on it, so the owned effect must be brought up
        // to date by the rise itself and not only by equipping.
        AstrologyController.DiscoverStar(star.starID);
        AssertHeldBonuses();
        Assert.True(AstrologyModel.GetAstrologyStats(AstrologyModel.EVERYTHING, PlayerStats.ATK) > 0);

        MainModel.currentDataSet = 1;
        Assert.Equal(0, AstrologyModel.GetAstrologyStats(skill.itemID, PlayerStats.ATK));
        // Goes back to the ordinary data set before unequipping, so that the removal and the last
        // check run against the same data in which the bonus was given.
        MainModel.currentDataSet = 0;
        AstrologyController.UnequipItemOnStar(star.starID, skill.itemID);
        AssertHeldBonuses();
    }

    [Fact]
    public void The_bonus_text_keeps_each_items_stat_and_value()
    {
        // Each entry is item:stat,value, with entries parted by semicolons. The stat is written as
        // its enum number, here 29 for BasicAttackDamage, and the save uses the same form, so
        // renumbering PlayerStats would change what stored text means.
        const string text = "a:29,12.5;b:14,3";
        var map = AstrologyModel.StringToAstrologyBonusStas(text);
        Assert.Equal((PlayerStats.BasicAttackDamage, 12.5f), map["a"]);
        Assert.Equal(text, AstrologyModel.AstrologyBonusStatsToString(map));
        Assert.Empty(AstrologyModel.StringToAstrologyBonusStas(""));
        // An entry without its value is rejected with an exception, not read as zero.
        Assert.Throws<FormatException>(() => AstrologyModel.StringToAstrologyBonusStas("a:29"));
    }

    [Fact]
    public void A_buff_describes_itself_with_its_names_and_value()
    {
        var buff = new ConstellationBuff
        {
            buffID = "test",
            impactStats = PlayerStats.GoldBonus,
            bonusValue = 250,
            displayAsPercentage = false,
            descriptionLocaleKey = "BUFF_HERO_LEVEL",
            conditionItemType = StarConditionType.HeroLevel,
            conditionItemIds = ["wendel"],
            eligibleConditionCount = 5,
        };
        Assert.DoesNotContain("/", buff.GetDescription());
        // With displayAsPercentage off, the stored 250 is shown divided by 100, as 2.5.
        Assert.Contains("2.5", buff.GetDescription());
        Assert.Contains(CharacterModel.characterConfig.GetCharacter("wendel")!.GetName(), buff.GetDescription());
        // Runs over every buff in the config, so one added later is covered without a change here.
        Assert.All(config.constellations.SelectMany(each => each.buffs), each => Assert.DoesNotContain("/", each.GetDescription()));
    }

    /// <summary>
    /// The expected text is the start of the sentence because the word order differs: English opens
    /// with the relic's name, Spanish puts words before it. Both the template and the name must
    /// follow the locale, which is set before the description is built.
    /// </summary>
    [Theory]
    [InlineData(0, "Vigor Draught equipped")]
    [InlineData(1, "Al equipar Trago de vigor:")]
    public void A_buff_on_a_relic_names_the_relic_in_the_players_language(int locale, string expected)
    {
        Strings.Locale = locale;
        var buff = new ConstellationBuff
        {
            buffID = "test",
            impactStats = PlayerStats.ATK,
            bonusValue = 5,
            descriptionLocaleKey = "BUFF_RELIC_ITEM",
            impactedItemType = StarConditionType.Relic,
            impactedItemIds = ["3e1c26d3-23ef-423e-a848-f808f54d35bf"],
        };
        Assert.StartsWith(expected, buff.GetDescription());
        Assert.DoesNotContain("/", buff.GetDescription());
    }
}
