/*
 * Drives a season's upgrade rows, skill bar, resource counters and attack banner in a running
 * game, and checks that they work on the season's state in ModeEventModel while the main game's in
 * MainModel stays as it was. Each test starts a game of its own, disposed when the test ends, and
 * goes in through SeasonRowsTests.Enter, which the three classes share. Enter leaves the battle at
 * speed 0, so a test that needs casts and cool-downs to run sets it back to 1. Results are read
 * both from the models and from the texts and widgets on the screen.
 */
using System.Globalization;
using static Talvenor.Harness.SkillRange;
using static Talvenor.PlayerStats;

namespace Talvenor.Tests;

public class SeasonRowsTests
{
    const string Attack = "season-upgrades/atk/enhance";

    /// <summary>
    /// Enters a season with an exact coin balance and returns the same game, so that calls can be
    /// chained. In these tests FrostCrown needs no preparation, while EmberTide is first given a
    /// span and started.
    /// </summary>
    internal static TestGame Enter(TestGame game, string eventName = "FrostCrown", double coins = 0)
    {
        // Starts the season when the calendar runs it; one with no span is left at once.
        SeasonCalendar.Start(eventName);
        ModeEventController.EnterSeason(eventName);
        game.Wait(1.4f);
        // Halts the battle before the coins are set, so the fight does not go on beside the
        // checks.
        GameController.UpdateBattleSpeed(0);
        // UpdateTotalCoin adds what it is given, so the difference is passed: with 30 held and 100
        // wanted it adds 70. The default of 0 empties the purse.
        ModeEventController.UpdateTotalCoin(coins - ModeEventModel.totalCoin);
        return game.Step();
    }

    /// <summary>
    /// Waits as long as Enter does, so that the season is gone before the caller reads the main
    /// game or enters again.
    /// </summary>
    static void Leave(TestGame game)
    {
        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
    }

    [Fact]
    public void The_rows_spend_season_coins_on_season_levels_and_leave_the_main_game_alone()
    {
        using var game = SeasonGame.Start();
        // ToDictionary takes a copy. A reference to the live levels would change along with them,
        // and the comparison after leaving could not fail.
        var (coins, levels) = (MainModel.totalCoin, MainModel.mainCharacterStatsLevel.Value.ToDictionary());
        var finished = new List<(PlayerStats, bool)>();
        // The flag tells a tap (true) from a held repeat (false).
        ModeEventController.finishMainStatsUpgradeEvent.Subscribe((stat, tap) => finished.Add((stat, tap)));
        Enter(game, coins: 1e6);

        var rows = game.Find<EventUpgradeManager>().list!.items;
        Assert.Equal([ATK, HP, HPRecovery, ASPD, CriticalHitChance, CriticalHitDamage, DoubleShot, TripleShot],
            rows.Select(row => row.Name).Select(Enum.Parse<PlayerStats>));
        // The price is asked for level 0, the level that the first tap buys from.
        double price = ModeEventModel.currentConfig!.mainStatsConfig.GetStatsPrice(ATK, 0);
        game.Click(Attack);
        Assert.Equal((1, 1e6 - price), (ModeEventModel.GetMainCharStatsLevel(ATK), ModeEventModel.totalCoin));
        Assert.Equal([(ATK, true)], finished);
        Assert.Contains("icon_season_coin", game.Find<KitButton>(Attack).Detail.Text);

        // A hold repeats after a second, one level at a time until five seconds of repeats have passed.
        game.Hold(Attack, 1.48f).Wait(1);
        // The first 1 is the tap above. The hold brings the other 11 in its 1.48 seconds, of which
        // the first passes before the repeats begin.
        Assert.Equal(1 + 1 + 10, ModeEventModel.GetMainCharStatsLevel(ATK));
        Assert.Equal((ATK, false), finished[^1]);
        Assert.True(MainModel.canSaveCoinAndStatsLevel);

        // Attack stands at level 12 by now, and that does not open this row, though its lock asks
        // for Lv 10.
        Assert.Contains("Lv 10", game.Text("season-upgrades/critical-hit-damage/lock"));
        Assert.False(game.CanClick("season-upgrades/critical-hit-damage/enhance"));

        Leave(game);
        Assert.Equal(coins, MainModel.totalCoin);
        Assert.Equal(levels, MainModel.mainCharacterStatsLevel.Value);
        // A fresh data set reads the season's stored levels, so this shows that the 12 were saved
        // and not just held in the model.
        Assert.Equal(12, new SeasonDataSet(LiveOpsModel.config.GetEvent("FrostCrown")!).stats.levels[ATK]);
    }

    [Fact]
    public void Each_entry_rebuilds_the_rows_for_the_season_played()
    {
        using var game = SeasonGame.Start();
        Enter(game, coins: 1e6).Click(Attack);
        Leave(game);

        // Ember Tide runs beside it here: a season with no span would be left at once.
        RemoteConfig.eventLiveOpsSeasonRemote = [new("EmberTide", Clock.UtcNow.AddDays(-1).ToString("MM/dd", CultureInfo.InvariantCulture), 30)];
        // Must follow the span set above: with a start one day ago the season is already running.
        Assert.True(ModeEventModel.StartSeason("EmberTide"));
        Enter(game, "EmberTide", coins: 1e6).Wait(2);
        Assert.Equal(("EmberTide", PlayMode.LiveOpsEvent), (ModeEventModel.currentConfig!.eventName, MainModel.currentPlayMode));
        // The label is one ahead of the stored level: no upgrade reads Lv 1, and the single one
        // bought in the frost season reads Lv 2 below.
        Assert.Equal("Lv 1", game.Text("season-upgrades/atk/level"));
        Leave(game);

        // Entering with the default of 0 coins takes away what was left of the million, but the
        // bought level stays.
        Enter(game, "FrostCrown");
        Assert.Equal("Lv 2", game.Text("season-upgrades/atk/level"));
        // No coins left: a tap is refused with the rows' one notice, in the season as in the main game.
        game.Click("season-upgrades/hp/enhance");
        Assert.Contains(Strings.Get("CONST_NOT_ENOUGH_GOLD"), game.Texts());
        Assert.Equal(0, ModeEventModel.GetMainCharStatsLevel(HP));
    }

    [Fact]
    public void A_row_held_to_its_maximum_sinks_to_the_end_and_stays_there_at_the_next_entry()
    {
        using var game = SeasonGame.Start();
        Enter(game, coins: 1e30);
        int max = ModeEventModel.currentConfig!.mainStatsConfig.GetStatsConfigByType(ASPD).maxLevel;
        // Leaves three levels for the hold to buy, so its repeats run into the maximum and have to
        // stop there.
        ModeEventController.UpgradeMainStats(ASPD, max - 3);

        game.Hold("season-upgrades/aspd/enhance", 2);
        Assert.Equal(max, ModeEventModel.GetMainCharStatsLevel(ASPD));
        // There are eight rows, so 7 is the last place. Attack speed otherwise stands fourth, at
        // index 3.
        Assert.Equal(7, game.Find("season-upgrades/aspd").SiblingIndex);
        Leave(game);
        Enter(game);
        // The rows are rebuilt on entry, so the place has to follow from the stored level and not
        // from the move made during the hold.
        Assert.Equal(7, game.Find("season-upgrades/aspd").SiblingIndex);
    }
}

/// <summary>
/// The tests put a skill into currentSkills by hand and call Init so that the slots take it up.
/// Auto casting is turned off before that, since a ready slot would otherwise cast by itself before
/// the test could tap it.
/// </summary>
public class SeasonSkillBarTests
{
    [Fact]
    public void The_bar_holds_the_seasons_skills_in_order_and_casts_them_only_in_the_season()
    {
        using var game = SeasonGame.Start();
        var skill = SkillNamed("arrow_storm");
        SeasonRowsTests.Enter(game).ClearField();
        GameController.UpdateBattleSpeed(1);
        ModeEventModel.currentSkills[skill.itemID] = 1;
        ModeEventModel.AutoCastSkill(false);
        var bar = game.Find<EventSkillDisplayManager>();
        bar.Init();
        game.Step();

        var slots = bar.bar.items;
        Assert.Equal(LiveOpsModel.config.skillSlotCount, slots.Count);
        Assert.Same(skill, slots[0].skill);
        // A slot the learn path has not filled wears the lock, and a tap on it says where skills come from.
        Assert.All(slots.Skip(1), slot => Assert.True(slot is { skill: null, Dot.Active: false, Locked: true }));
        Assert.False(slots[0].Locked);
        game.Click(slots[2]).Wait(0.2f);
        Assert.Contains(Strings.Get("SEASON_SKILL_SLOT_LOCKED"), game.Texts("notice"));

        // Outside the season's mode a tap casts nothing and the slot stays ready.
        MainModel.currentPlayMode = PlayMode.Normal;
        game.Click(slots[0]);
        Assert.True(slots[0].readyToCast);
        // Put back before the taps below, which are meant to cast.
        MainModel.currentPlayMode = PlayMode.LiveOpsEvent;

        // The season's cool-down stat shortens the cast down to a tenth, no further.
        ModeEventController.UpdateBonusStats(StatsSource.Relic, PlayerStats.SkillCooldown, -95);
        var dummy = AddDummy(100);
        game.Click(slots[0]);
        Assert.False(slots[0].readyToCast);
        // A cut of 95 percent would leave a twentieth, but it stops at a tenth: a cool-down of 20
        // seconds starts at 2, not at 1. The 0.05 allows for time that has run since the tap.
        Assert.InRange(slots[0].currentTimeCd, skill.GetTimeCooldown() * 0.1f - 0.05f, skill.GetTimeCooldown() * 0.1f);
        // The gauge alone says how far the cool-down is: no seconds figure over it.
        Assert.Equal((true, false), (slots[0].FindByName("gauge")!.IsShown, slots[0].FindByName("seconds")!.IsShown));

        // Only the season's object answers the cast, so the volley lands once.
        game.Wait(7);
        var caster = game.FindAll<PlayerSkill>().Last(each => each.id == skill.itemID);
        // The health lost is divided by the damage of one hit, so the quotient counts hits. One
        // volley makes 6; a second object answering the same cast would make 12.
        Assert.Equal(6, Math.Round((dummy.MaxHealth - dummy.Health) / (caster.SkillDamage() * caster.GetSkillStats() / 100), 1));

        // A skill gained mid-season takes its slot at once; the others keep their cool-downs.
        game.Click(slots[0]);
        var second = SkillNamed("blizzard");
        ModeEventController.EquipSkill(second.itemID, 1);
        Assert.Same(second, slots[1].skill);
        // This slot was cast just before the equip. A bar rebuilt from nothing for the new skill
        // would show it ready again.
        Assert.False(slots[0].readyToCast);
    }

    [Fact]
    public void A_second_cut_of_a_cooldown_shortens_it_again()
    {
        using var game = SeasonGame.Start();
        var skill = SkillNamed("arrow_storm");
        SeasonRowsTests.Enter(game).ClearField();
        ModeEventModel.currentSkills[skill.itemID] = 1;
        ModeEventModel.AutoCastSkill(false);
        // Init keeps the slot objects, so a slot fetched before it is still the one on the bar.
        var slot = game.Find<EventSkillDisplayManager>().bar.items[0];
        game.Find<EventSkillDisplayManager>().Init();
        GameController.UpdateBattleSpeed(1);
        game.Click(slot).Wait(1);

        float before = slot.currentTimeCd;
        // Each cut takes its share of the time still left, not of the full cool-down: 10 seconds
        // become 2, and then 0.4.
        slot.ReduceCDByPercent(0.8f);
        Assert.Equal(before * 0.2f, slot.currentTimeCd, 2);
        slot.ReduceCDByPercent(0.8f);
        Assert.Equal(before * 0.04f, slot.currentTimeCd, 2);
        // Waits just past the time left after both cuts, so a slot still counting the uncut time,
        // or the time after one cut, would not be ready.
        game.Wait(before * 0.04f + 0.1f);
        Assert.True(slot.readyToCast);
    }

    [Fact]
    public void The_auto_button_switches_the_seasons_casting_alone_and_casts_the_ready_slots_at_once()
    {
        using var game = SeasonGame.Start();
        var skill = SkillNamed("arrow_storm");
        SeasonRowsTests.Enter(game).ClearField();
        ModeEventModel.currentSkills[skill.itemID] = 1;
        ModeEventModel.AutoCastSkill(false);
        var bar = game.Find<EventSkillDisplayManager>();
        bar.Init();
        game.Step();
        // The main game's switch is remembered, not assumed, so the test holds whichever way it
        // stands.
        bool mainAuto = MainModel.autoCastSkill;
        var slot = bar.bar.items[0];
        Assert.True(slot.readyToCast);

        game.Click(bar.Find<AutoCastButton>()!);
        Assert.True(ModeEventModel.autoCastSkill);
        // No wait comes between the tap and this check, so the cast cannot be left for a later
        // moment.
        Assert.False(slot.readyToCast);
        Assert.Equal(mainAuto, MainModel.autoCastSkill);

        game.Click(bar.Find<AutoCastButton>()!);
        Assert.False(ModeEventModel.autoCastSkill);
        Assert.Equal(mainAuto, MainModel.autoCastSkill);
    }
}

public class SeasonCounterTests
{
    static FlyingIcons Icons(TestGame game) => game.Find<FlyingIcons>("season-screen");

    [Fact]
    public void A_gain_flies_its_icons_and_only_the_first_to_land_pays()
    {
        using var game = SeasonGame.Start().ClearField();
        SeasonRowsTests.Enter(game);
        int paid = 0;

        // The amount is 0 and still two or three coins fly. The callback may run once, however
        // many of them land.
        ModeEventController.UpdateResourceUI(EventResourceType.Coin, Vector2.Zero, 0, () => paid++);
        Assert.InRange(Icons(game).count, 2, 3);
        game.Wait(2.2f);
        Assert.Equal((1, 0), (paid, Icons(game).count));

        ModeEventController.UpdateResourceUI(EventResourceType.ThrowTicket, Vector2.Zero, 3, null);
        Assert.Equal(3, Icons(game).count);
        game.Wait(2.2f);
        ModeEventController.UpdateResourceUI(EventResourceType.LearnTicket, Vector2.Zero, 10, null);
        // Three tickets flew as three icons, but a larger gain is not shown one for one: ten fly
        // as four to seven.
        Assert.InRange(Icons(game).count, 4, 7);
        game.Wait(2.2f);
        ModeEventController.UpdateResourceUI(EventResourceType.LearnTicket, Vector2.Zero, 0.5, () => paid++);
        // Half a ticket sends no icon, and with nothing to land its callback does not run, so paid
        // keeps the 1 from the coins.
        Assert.Equal((1, 0), (paid, Icons(game).count));
    }

    [Fact]
    public void The_counters_count_to_the_seasons_balances_when_told()
    {
        using var game = SeasonGame.Start();
        SeasonRowsTests.Enter(game);
        // This counter is added for the test and starts at 0, beside the coin counter that the
        // screen already has.
        var tickets = GameScene.current!.season.header.Add(new EventLOResourceDisplay(EventResourceType.ThrowTicket).Named("tickets"));
        game.Step();

        ModeEventController.UpdateTotalCoin(50);
        ModeEventModel.UpdateResource(EventResourceType.ThrowTicket, 5);
        ModeEventController.TweenResourceDisplay(EventResourceType.LearnTicket);
        game.Wait(1.2f);
        // The model holds 5 throw tickets, yet the counter stays at 0, because the call above
        // named another kind. The coins needed no call that names them.
        Assert.Equal(("50", "0"), (game.Text("season-economy/coin/amount"), game.Text("tickets/amount")));

        ModeEventController.TweenResourceDisplay(EventResourceType.ThrowTicket);
        game.Wait(1.2f);
        Assert.Equal("5", game.Text("tickets/amount"));
        Assert.Same(tickets.Find<BalanceCounter>()!.Icon, EventLOResourceDisplay.Shown(EventResourceType.ThrowTicket));
    }

    [Fact]
    public void The_banner_shows_the_seasons_attack_and_one_cut_short_by_hiding_is_over()
    {
        using var game = SeasonGame.Start();
        SeasonRowsTests.Enter(game, coins: 1e6);
        var banner = game.Find<AttackChangeEffect>("season-screen");
        string Shown() => banner.Find<Label>()!.Text;

        game.Click("season-upgrades/atk/enhance").Wait(0.3f);
        Assert.Contains("icon_up", Shown());
        Assert.Contains("#4EF837", Shown());
        Assert.True(game.IsShown("season-screen/attack-change/banner"));

        // Hides the season while the banner is still up. If the banner still counted as running,
        // the next gain would not show.
        GameScene.current!.season.Active = false;
        GameScene.current.season.Active = true;
        ModeEventController.UpgradeMainStats(PlayerStats.ATK, 1);
        // The level is raised first and the finish told after it, so the banner can show the new
        // attack power.
        ModeEventController.FinishUpgradeMainStats(PlayerStats.ATK, false);
        game.Wait(0.3f);
        Assert.Contains(GameUtils.DoubleToString(ModeEventModel.dataSet!.stats.attackPower), Shown());

        // A lost bonus brings up the banner with no finish call, this time with the other icon and
        // colour.
        ModeEventController.UpdateBonusStats(StatsSource.Relic, PlayerStats.ATK, -50);
        game.Wait(0.3f);
        Assert.Contains("icon_down", Shown());
        Assert.Contains("#FF2B00", Shown());
    }
}
