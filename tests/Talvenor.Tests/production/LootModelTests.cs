/*
 * Checks how looting earns, stores and levels by driving the static LootModel and LootController
 * directly, with no clicks on the popup. Each test first starts a TestGame from the LateGame save,
 * because the models it reads belong to the running game, and it lets `using` end that game. Most
 * then open Area1 and overwrite its entry through UpdateAreaActiveData, giving start time,
 * storage, amount per period and cap. From there time passes in one of two ways:
 * UpdateDataAfterOff pays for time away in one go, while game.Wait lets the running periods tick.
 * LootHeroLevelTests covers a hero outgrowing its weakness, and LootTickingTests the live periods.
 */
using System.Globalization;

namespace Talvenor.Tests;

public sealed class LootModelTests
{
    const string Hero = "wendel";

    /// <summary>
    /// Looked up on each use and not kept in a field, so that it comes from the configuration of
    /// the game that the current test started.
    /// </summary>
    static LootAreaConfig area1 => LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!;

    /// <summary>An area of Area1's name with a table of one level, so that its base amounts are the test's.</summary>
    static LootAreaConfig AreaWith(int amount, int storage, ResourceType type, int requirement, int decrease) => new()
    {
        icon = "loot_area_1",
        figure = "loot_looter_1",
        localeNameKey = "LOOT_AREA_1",
        lootAreaName = LootAreaName.Area1,
        areaType = type,
        requirementLevelHero = requirement,
        percentDecrease = decrease,
        timePerSeconds = 60,
        lootAreaStatsContainer = new() { areaStats = [new(1, 10, amount, storage)] },
    };

    /// <summary>
    /// Upgrades only from level 0, so the area ends up open whatever the save holds and an already
    /// open one keeps its level.
    /// </summary>
    static void OpenArea1()
    {
        if (LootModel.GetAreaLevel(LootAreaName.Area1) == 0) LootModel.UpgradeArea(LootAreaName.Area1);
    }

    static ResourceType typeOf(string hero) => CharacterModel.characterConfig.GetCharacter(hero)!.fragmentType;
    /// <summary>
    /// Gives a type that surely differs from the hero's own: Sky for everyone but a Sky hero, who
    /// gets Forest. The tests use it to keep the matching bonus out of their numbers.
    /// </summary>
    static ResourceType otherType(string hero) =>
        typeOf(hero) == ResourceType.CharacterFragmentSky ? ResourceType.CharacterFragmentForest : ResourceType.CharacterFragmentSky;

    /// <summary>
    /// With 100 as the base, looting level 0 already gives 101, and a matching hero 151. A 50
    /// percent decrease halves that to about 75.5, expected as 76. The last row takes 99 percent
    /// off a base of 1 and still expects 1, so a weak hero's output does not fall to zero.
    /// </summary>
    [Theory]
    [InlineData(100, 0, false, false, 0, 101)]
    [InlineData(100, 0, true, false, 0, 151)]
    [InlineData(100, 0, true, true, 50, 76)]
    [InlineData(250, 4, true, false, 0, 393)]
    [InlineData(1, 0, false, true, 99, 1)]
    public void The_output_grows_with_the_looting_level_and_a_matching_hero_and_shrinks_for_a_weak_one(
        int amount, int lootingLevel, bool matching, bool weak, int decrease, int expected)
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenArea1();
        LootModel.CheatLevelLooting(lootingLevel);
        int heroLevel = CharacterModel.CharacterLevel(Hero);
        // A requirement equal to the hero's level is met; one level more makes the hero weak. The
        // decrease must only count in the second case.
        var area = AreaWith(amount, 600, matching ? typeOf(Hero) : otherType(Hero), weak ? heroLevel + 1 : heroLevel, decrease);

        Assert.Equal(expected, LootModel.AmountProductPerXSecondsAfterCalculation(area, Hero));
    }

    [Fact]
    public void The_packs_multiply_the_cap_but_not_the_output()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenArea1();
        LootModel.CheatLevelLooting(0);
        var area = AreaWith(100, 600, otherType(Hero), 1, 0);

        // The cap gets the same one percent at level 0 as the output, 600 to 606. The first pack
        // makes it six times as much, 3636, and the second doubles that to 7272, twelve times in
        // all. Both packs must be bought in this order for the numbers to hold.
        Assert.Equal(606, LootModel.AmountProductMaxStorageAfterCalculation(area, Hero));
        IAPManager.UpdateOnceProductBought(LootConstant.FIRST_PACK);
        Assert.Equal(3636, LootModel.AmountProductMaxStorageAfterCalculation(area, Hero));
        IAPManager.UpdateOnceProductBought(LootConstant.SECOND_PACK);
        Assert.Equal(7272, LootModel.AmountProductMaxStorageAfterCalculation(area, Hero));
        // Read after both packs, this is still the 101 that a base of 100 gives without them.
        Assert.Equal(101, LootModel.AmountProductPerXSecondsAfterCalculation(area, Hero));
    }

    // Area1 has periods of 30 s and one experience each.
    [Theory]
    [InlineData(1000, null, 33 * 10)]
    [InlineData(1000, 300.0, (20 + 23) * 10)]
    [InlineData(1000, -1.0, 66 * 10)]
    public void Time_away_pays_whole_periods_and_boosted_seconds_count_double(int away, double? boostEndAfterStart, int stored)
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenArea1();
        // The start is a whole second, as the entry stores it without decimals ("F0"). Flooring
        // first keeps the time away at the intended count instead of letting the rounding move it.
        double now = GameUtils.unixNow, start = Math.Floor(now) - away;
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, Hero, $"{start:F0}", 0, 10, 1_000_000);
        if (boostEndAfterStart is { } after)
        {
            // A negative value stands for a boost that is still running, so it ends 600 seconds
            // from now and all 1000 seconds count double: 2000 / 30 gives 66 periods. With 300,
            // the boosted part counts as 600 seconds or 20 periods, and the other 700 seconds give
            // 23.
            double end = after < 0 ? now + 600 : start + after;
            // The save holds the time as text, so it is written with the invariant culture; a
            // decimal comma from the machine's own culture could be read back as another number.
            ConfigLoader.cloudSave.SetValue(LootConstant.LOOT_TIME_BOOST_END, end.ToString(CultureInfo.InvariantCulture));
        }

        LootModel.UpdateDataAfterOff();

        var loot = LootModel.GetArea(LootAreaName.Area1);
        Assert.Equal(stored, loot.storage);
        Assert.Equal(stored / 10, LootModel.GetXpCollectedInArea(LootAreaName.Area1));
        // The catch-up moves the start to now, so the seconds left over from an unfinished period,
        // 10 of the 1000 in the first row, are not carried on.
        Assert.Equal(Math.Floor(now), loot.start);
    }

    [Fact]
    public void Seconds_after_a_boost_that_filled_the_storage_still_earn_their_experience()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenArea1();
        double now = GameUtils.unixNow, start = Math.Floor(now) - 1000;
        // The cap of 100 is reached after ten periods of 10, long before the boost ends. Storage
        // and experience therefore part ways here, which is what the two asserts tell apart.
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, Hero, $"{start:F0}", 0, 10, 100);
        ConfigLoader.cloudSave.SetValue(LootConstant.LOOT_TIME_BOOST_END, (start + 600).ToString(CultureInfo.InvariantCulture));

        LootModel.UpdateDataAfterOff();

        // 600 boosted seconds count as 1200, whose periods fill the 100 many times over; the 400 plain seconds after them
        // are periods of their own.
        int periods = 1200 / area1.timePerSeconds + 400 / area1.timePerSeconds;
        Assert.Equal(100, LootModel.GetStorageCurrent(LootAreaName.Area1));
        Assert.Equal(periods * area1.xPEveryTimePerSeconds, LootModel.GetXpCollectedInArea(LootAreaName.Area1));
    }

    [Fact]
    public void Experience_stops_at_its_cap_however_long_the_game_was_closed()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenArea1();
        // Thirty days with an amount of 1 and the largest possible cap keep the storage from
        // filling, so that only the cap on experience can stop the count.
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, Hero, $"{GameUtils.unixNow - 30 * 86400:F0}", 0, 1, int.MaxValue);

        LootModel.UpdateDataAfterOff();

        Assert.Equal(LootConfig.MaxAreaXp, LootModel.GetXpCollectedInArea(LootAreaName.Area1));
    }

    [Fact]
    public void A_full_area_that_is_claimed_counts_its_time_from_the_claim()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenArea1();
        double now = GameUtils.unixNow;
        // Starts full, with a start two hours back. If the first catch-up left that start alone
        // because nothing could be stored, the claim below would be followed by 240 periods of 30
        // seconds and the area would fill again at once.
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, Hero, $"{now - 7200:F0}", 100, 10, 100);
        LootModel.UpdateDataAfterOff();
        Assert.Equal(100, LootModel.GetStorageCurrent(LootAreaName.Area1));

        // Only the storage is named, so hero, start, amount and cap stay as they are. This stands
        // in for the claim.
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, storage: 0);
        LootModel.UpdateDataAfterOff();

        Assert.Equal(0, LootModel.GetStorageCurrent(LootAreaName.Area1));
        Assert.Equal(Math.Floor(now), LootModel.GetArea(LootAreaName.Area1).start);
    }

    [Fact]
    public void A_smaller_cap_never_takes_stored_offerings_and_the_area_counts_as_full()
    {
        using var game = TestGame.Start(Saves.LateGame);
        OpenArea1();
        // Stores 50 under a cap of 30. Clamping to the cap in either the catch-up or the ticking
        // would cut it to 30, so the test goes through both; the 40 seconds below outlast one
        // period.
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, Hero, $"{GameUtils.unixNow - 600:F0}", 50, 10, 30);

        LootModel.UpdateDataAfterOff();
        game.Wait(40);

        Assert.Equal(50, LootModel.GetStorageCurrent(LootAreaName.Area1));
        Assert.True(LootModel.HasAreaFullStorage());
        Assert.False(LootModel.CheckAreaIsActive(LootAreaName.Area1));
    }

    [Fact]
    public void Areas_that_came_after_the_first_start_get_their_entries_at_load()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // Leaves a save that knows Area1 alone. The restart must keep that entry and add an empty
        // one for each other area, in the order of the enum.
        ConfigLoader.cloudSave.SetValue(LootConstant.LOOT_AREA_ACTIVE_DATA, "Area1:wendel,100,5,2,50");

        game.Restart();

        Assert.Equal(Enum.GetValues<LootAreaName>(), LootModel.areaActiveData.Select(entry => entry.name));
        Assert.Equal("wendel", LootModel.GetCharacterIdInArea(LootAreaName.Area1));
        Assert.Equal(LootArea.Empty, LootModel.GetArea(LootAreaName.Area8));
    }

    [Fact]
    public void Placing_a_hero_moves_it_out_of_its_other_area_and_removing_it_keeps_the_storage()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var second = LootModel.config.GetLootAreaConfig(LootAreaName.Area2)!;
        OpenArea1();
        LootModel.UpgradeArea(LootAreaName.Area2);
        LootController.PlaceCharacter(area1, Hero);
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, storage: 7);

        // Area1 still holds the hero and 7 offerings at this point. Placing the hero elsewhere
        // must clear Area1's hero but not its storage, and the removal after it leaves the hero in
        // no area.
        LootController.PlaceCharacter(second, Hero);
        LootController.RemoveCharacter(LootAreaName.Area2);

        Assert.Equal("", LootModel.GetCharacterIdInArea(LootAreaName.Area1));
        Assert.Equal(7, LootModel.GetStorageCurrent(LootAreaName.Area1));
        Assert.False(LootModel.CheckCharacterIsActive(Hero));
        Assert.True(LootModel.GetFirstNotiStatus());
    }

    [Fact]
    public void Experience_climbs_several_levels_in_order_and_the_last_level_takes_no_more()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var levels = LootModel.levelUpLootingConfig.levelDatas;
        var gained = new List<int>();
        using var _ = LootController.levelUpLootingEvent.Subscribe(gained.Add);

        // Pays for two levels and one point more, which has to remain as progress. A level's
        // requirement is the price of reaching it, so the climb from index 0 starts with
        // levels[1].
        LootController.UpdateXPLevelLooting(levels[1].requirementXP + levels[2].requirementXP + 1);

        Assert.Equal([1, 2], gained);
        Assert.Equal(1, LootModel.progressLevelLooting);
        // The event reports indexes counted from 0, while the unclaimed rewards hold level numbers
        // counted from 1, hence 1 and 2 above but 2 and 3 here.
        Assert.Equal([2, 3], LootRewards.unclaimedLevels);

        // At the last index the 1000 points are dropped, and the progress of 1 from before stays.
        LootModel.CheatLevelLooting(levels.Count - 1);
        LootController.UpdateXPLevelLooting(1000);
        Assert.Equal(1, LootModel.progressLevelLooting);
    }

    [Fact]
    public void A_quest_is_complete_only_for_its_own_area_and_level()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var first = LootModel.GetQuestData();
        Assert.Equal((LootQuestType.LvUpArea, LootAreaName.Area1, 1), (first.questType, first.requirementArea, first.requirementLevel));

        // Level 5 would be more than enough, but it belongs to another area, so it must not
        // complete the quest.
        Assert.False(LootModel.CheckQuestUpLevelArea(LootAreaName.Area2, 5));
        Assert.True(LootModel.CheckQuestUpLevelArea(LootAreaName.Area1, 1));
        while (!LootModel.DoneQuest) LootModel.RenewQuest();
        // With all quests done, neither check may report a completed one, however high the level
        // passed in.
        Assert.False(LootModel.CheckQuestUpLevelLooting());
        Assert.False(LootModel.CheckQuestUpLevelArea(LootAreaName.Area1, 100));
    }
}

public sealed class LootHeroLevelTests
{
    [Fact]
    public void A_weak_hero_loots_at_the_full_rate_from_the_level_that_its_area_asks_for()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // Picks the pair with the smallest gap of at least two levels. Two are needed so that the
        // hero can gain a level and still be weak; the smallest keeps the climb short.
        var (area, hero) = (from place in LootModel.config.lootAreaConfigs
                            from looter in CharacterModel.characterConfig.GetCharacters(false)
                            where looter.isCollected && looter.level < place.requirementLevelHero - 1
                            orderby place.requirementLevelHero - looter.level
                            select (place, looter)).First();
        LootModel.UpgradeArea(area.lootAreaName);
        LootController.PlaceCharacter(area, hero.characterID);
        int weak = LootModel.AmountProductPerXSecondsActive(area.lootAreaName);

        while (hero.level < area.requirementLevelHero - 1) CharacterController.IncreaseCharacterLevel(hero.characterID, 1);
        // The loop stops one level below the requirement. If the area asks for 10, the hero is at
        // 9 here and still earns the weak rate; the next level makes it 10 and lifts the decrease.
        Assert.Equal(weak, LootModel.AmountProductPerXSecondsActive(area.lootAreaName));
        CharacterController.IncreaseCharacterLevel(hero.characterID, 1);

        Assert.True(LootModel.AmountProductPerXSecondsActive(area.lootAreaName) > weak);
        // The working area's amount must follow the hero's level by itself, without placing the
        // hero again.
        Assert.Equal(LootModel.AmountProductPerXSecondsAfterCalculation(area, hero.characterID),
            LootModel.AmountProductPerXSecondsActive(area.lootAreaName));
    }
}

public sealed class LootTickingTests
{
    const string Hero = "character-5";
    static LootAreaConfig area1 => LootModel.config.GetLootAreaConfig(LootAreaName.Area1)!;

    /// <summary>
    /// Hands over a running game with Area1 open and a period just begun; the caller disposes of
    /// it. The experience is lowered by its whole cap so that it counts from zero, and the restart
    /// of the looting comes last so that the period runs on the values written before it.
    /// </summary>
    static TestGame Producing(int storage, int amount, int cap)
    {
        var game = TestGame.Start(Saves.LateGame);
        if (LootModel.GetAreaLevel(LootAreaName.Area1) == 0) LootModel.UpgradeArea(LootAreaName.Area1);
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, Hero, $"{GameUtils.unixNow:F0}", storage, amount, cap);
        LootModel.UpdateAreaXpCollected(LootAreaName.Area1, -LootConfig.MaxAreaXp);
        LootController.RestartAreaLooting();
        return game;
    }

    [Fact]
    public void The_period_that_fills_the_storage_runs_once_more_for_its_experience_before_the_area_reports_full()
    {
        using var game = Producing(0, 10, 25);
        int period = area1.timePerSeconds, xp = area1.xPEveryTimePerSeconds;
        int full = 0;
        using var _ = LootController.fullStorageEvent.Subscribe(() => full++);

        // The third period would bring 30 but is cut to the cap of 25. The fourth adds no
        // offerings, yet pays experience and raises the event.
        int[] stored = [10, 20, 25, 25];
        for (int i = 0; i < stored.Length; i++)
        {
            double before = GameUtils.unixNow;
            game.Wait(period + 0.1f);
            Assert.Equal(stored[i], LootModel.GetStorageCurrent(LootAreaName.Area1));
            Assert.Equal((i + 1) * xp, LootModel.GetXpCollectedInArea(LootAreaName.Area1));
            // Each period starts when the last one ended, not a whole period after the last start.
            Assert.InRange(LootModel.GetArea(LootAreaName.Area1).start, Math.Floor(before) + period - 1, GameUtils.unixNow);
            Assert.Equal(i == 3 ? 1 : 0, full);
        }
        // A fifth period's time must pay nothing more: the area has stopped.
        game.Wait(period + 0.1f);
        Assert.Equal(4 * xp, LootModel.GetXpCollectedInArea(LootAreaName.Area1));
    }

    [Fact]
    public void A_boost_halves_the_period_and_a_catch_up_starts_the_running_period_afresh()
    {
        using var game = Producing(0, 10, 1000);
        int period = area1.timePerSeconds;
        LootController.UpdateTimeBoostEnd(3600);
        game.Wait(period / 2f + 0.1f);
        Assert.Equal(10, LootModel.GetStorageCurrent(LootAreaName.Area1));

        // A boosted period lasts half as long, so a quarter of the plain period is half of it, and
        // the progress is near 0.5.
        game.Wait(period / 4f);
        Assert.InRange(LootModel.progressLootings[LootAreaName.Area1], 0.4f, 0.6f);
        // Time away pays its periods and starts a new one now, so the half that ran is not paid again.
        LootModel.UpdateAreaActiveData(LootAreaName.Area1, timeStart: $"{GameUtils.unixNow - period:F0}");
        LootModel.UpdateDataAfterOff();
        Assert.Equal(30, LootModel.GetStorageCurrent(LootAreaName.Area1));
        game.Wait(period / 4f + 0.1f);
        Assert.Equal(30, LootModel.GetStorageCurrent(LootAreaName.Area1));
        Assert.InRange(LootModel.progressLootings[LootAreaName.Area1], 0.4f, 0.6f);
    }
}
