/*
 * Checks the VIP membership: how long it lasts, what its purchase and its daily bonus pay, and how
 * the offer and the shop card present it. VipSweepController grants and VipSweepModel holds the
 * state, whose startVipSweep is, despite its name, the moment at which the membership ends. Tests
 * of time move the game's clock by hand, since the model's answers follow from it. Expected
 * rewards are summed from the config, so the tests hold when its amounts change. Purchase rewards
 * and daily bonus are separate lists, and a purchase pays both.
 */
namespace Talvenor.Tests;

public sealed class VipSweepTests
{
    /// <summary>
    /// With a membership of one day, bought at 23:59, 60 seconds are left until midnight. Bought at
    /// 00:01, one minute of the day is already gone: 86,400 - 60 = 86,340.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 60)]
    [InlineData(0, 1, 86_340)]
    public void The_membership_counts_from_the_start_of_the_day_of_purchase(int hour, int minute, int secondsLeft)
    {
        using var game = TestGame.Start();
        VipSweepModel.config.timeRemaining = 86_400;
        game.Clock.UtcNow = game.Clock.UtcNow.Date.AddHours(hour).AddMinutes(minute);
        VipSweepController.UpdateVipSweep();

        Assert.Equal(secondsLeft, VipSweepModel.secondsLeft);
        // The clock is put exactly on the end. That instant still belongs to the membership, and
        // one tick later it is over.
        game.Clock.UtcNow = new DateTime(VipSweepModel.startVipSweep, DateTimeKind.Utc);
        Assert.True(VipSweepModel.hasBoughtVipSweep);
        game.Clock.UtcNow = game.Clock.UtcNow.AddTicks(1);
        Assert.False(VipSweepModel.hasBoughtVipSweep);
    }

    // What lasts as long as the membership stands in a well of its own, apart from the daily cells, and lists every perk
    // its card promises.
    [Fact]
    public void The_offer_lists_the_cards_perks_apart_from_what_each_day_gives()
    {
        using var game = Quiet.Start(Saves.MidGame);
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_VIP_SWEEP);
        // The extra second after the panel appears lets it settle before its parts are looked up.
        game.WaitFor("vip-sweep-suggestion/perks").Wait(1);
        foreach (var perk in new[] { "sweep", "talismans", "mining", "refresh", "ring-level" })
            Assert.True(game.IsShown($"vip-sweep-suggestion/perks/{perk}"), perk);
        // These three perks last as long as the membership, so a label of theirs among the daily
        // cells would present them as something given per day.
        Assert.DoesNotContain(game.FindAll<Label>("vip-sweep-suggestion/daily"), label => label.Name is "mining" or "refresh" or "ring-level");
        // The ribbon names the membership and its length once; no heading under it says the name again.
        string title = game.FindAll<Dialog>().Single(dialog => dialog.IsShown).Title.Text;
        Assert.Equal($"{Strings.Get("VIP_MEMBERSHIP")}: {GameUtils.DurationText(TimeSpan.FromDays(28).TotalSeconds)}", title);
        Assert.Single(game.FindAll<Label>("vip-sweep-suggestion"), label => label.IsShown && label.Text.Contains(Strings.Get("VIP_MEMBERSHIP")));
        // Every number a perk adds is coloured as a gain, the same way in both languages.
        foreach (int locale in new[] { 0, 1 })
        {
            Strings.Locale = locale;
            // The labels are read after two frames in the new language, not in the one that the
            // popup was opened with.
            game.Step(2);
            foreach (var perk in new[] { "mining", "refresh", "ring-level" })
                Assert.Matches(@"<color=#AEFF69>\+?\d+%?</color>", game.Find<Label>($"vip-sweep-suggestion/perks/{perk}").Text);
        }
    }

    // The daily gift's ribbon says which day of the membership it is.
    [Fact]
    public void The_day_of_the_membership_runs_from_one_on_the_day_of_purchase_to_its_last()
    {
        using var game = TestGame.Start();
        VipSweepModel.config.timeRemaining = 28 * 86_400;
        // Bought at 15:00, the membership reaches day 2 at 00:01 the next night, after little more
        // than nine hours: days turn at midnight, not 24 hours after the purchase.
        game.Clock.UtcNow = game.Clock.UtcNow.Date.AddHours(15);
        VipSweepController.UpdateVipSweep();
        Assert.Equal((1, 28), VipSweepModel.DayOf());
        game.Clock.UtcNow = game.Clock.UtcNow.Date.AddDays(1).AddMinutes(1);
        Assert.Equal((2, 28), VipSweepModel.DayOf());
        // Counted from day 2, 26 days more give day 28, here at 23:00, the last hour of the
        // membership.
        game.Clock.UtcNow = game.Clock.UtcNow.Date.AddDays(26).AddHours(23);
        Assert.Equal((28, 28), VipSweepModel.DayOf());
    }

    [Fact]
    public void A_purchase_pays_its_rewards_with_every_side_mode_key_and_the_day_s_bonus_again_once_its_panel_closes()
    {
        using var game = Quiet.Start(Saves.LateGame);
        var config = VipSweepModel.config;
        // One row stands for the keys of the side modes: its amount is paid for each of the five
        // tickets listed below.
        int keys = config.sweepRewardDatas.Single(row => row.resourceId == SweepRewardData.ModeTickets).amount;
        // The daily bonus adds keys for the Boss Rush ticket, which is why that ticket stands
        // first in the list and gets an extra amount below.
        int dailyKeys = config.dailyBonus.dailyBonuses.Where(row => row.resourceType == ResourceType.BossRushTicket).Sum(row => row.amount);
        ResourceType[] tickets =
        [
            ResourceType.BossRushTicket, ResourceType.GoldRushTicket, ResourceType.DwarvenKingTicket,
            ResourceType.VillageRaidTicket, ResourceType.LegionTicket,
        ];
        // ToList takes the balances now. A lazy query would read them after the purchase and
        // compare them with themselves.
        var before = tickets.Select(MainModel.GetResource).ToList();
        double gems = MainModel.totalGem;
        // Today's bonus is already marked as claimed, so what arrives below shows that a purchase
        // pays it again on the same day.
        Assert.True(VipSweepModel.hasClaimVipSweep);
        // Emptied first, so that the configured quantity found below must come from the purchase.
        VipSweepModel.talismanSummonQuantity = 0;

        VipSweepController.GrantPurchase(default);
        game.Wait(1);
        // The end is counted from the start of today.
        Assert.Equal(game.Clock.UtcNow.Date.AddSeconds(config.timeRemaining).Ticks, VipSweepModel.startVipSweep);
        Assert.True(game.IsShown("resource-reward-display/vip"));
        // The moment shows what the purchase gave, a cell for each of its rewards.
        Assert.Equal(config.sweepRewardDatas.Count, game.Count("resource-reward-display/given/cell"));
        // A tap on the mask closes the reward panel. The daily part is checked after that.
        game.Click("resource-reward-display/mask").Wait(1);

        Assert.Equal(config.dailyBonus.summonTalismanQuantity, VipSweepModel.talismanSummonQuantity);
        // Each ticket rises by the purchase's keys, and the one at position 0 by the daily keys as
        // well.
        Assert.Equal([.. before.Select((had, i) => had + keys + (i == 0 ? dailyKeys : 0))], tickets.Select(MainModel.GetResource));
        double paidGems = config.sweepRewardDatas.Concat(config.dailyBonus.dailyBonuses)
            .Where(row => row.resourceId == SweepRewardData.Gems).Sum(row => row.amount);
        Assert.Equal(gems + paidGems, MainModel.totalGem);
        Assert.True(VipSweepModel.hasClaimVipSweep);
        // Null means that nothing was granted: the day's bonus went with the purchase and cannot
        // be taken twice.
        Assert.Null(VipSweepController.GrantDailyBonus());
    }

    [Fact]
    public void The_daily_bonus_waits_for_a_new_day_and_a_start_and_then_for_a_quiet_screen_and_is_paid_once()
    {
        using var game = Quiet.Start(Saves.LateGame);
        double dailyGems = VipSweepModel.config.dailyBonus.dailyBonuses.Where(row => row.resourceId == SweepRewardData.Gems).Sum(row => row.amount);
        Assert.True(dailyGems > 0);
        // A new day takes back the claimed mark and the unused talisman summons, yet pays nothing
        // while the game merely runs on.
        game.NextDay().Wait(2);
        Assert.False(VipSweepModel.hasClaimVipSweep);
        Assert.Equal(0, VipSweepModel.talismanSummonQuantity);
        // Read after the day has changed and before the restart, so that a payment held back by
        // the guided step shows as no difference.
        double gems = MainModel.totalGem;

        // A guided step holds the screen at the start: the bonus waits until it ends.
        game.Quit().Launch(_ => TutorialModel.hasTutorial = true).FinishLoading().Wait(2);
        Assert.False(VipSweepModel.hasClaimVipSweep);
        Assert.Equal(gems, MainModel.totalGem);
        // Ending the guided step is enough: the bonus is paid within the next second without
        // another start.
        TutorialModel.hasTutorial = false;
        game.Wait(1);

        Assert.True(VipSweepModel.hasClaimVipSweep);
        Assert.Equal(gems + dailyGems, MainModel.totalGem);
        Assert.Equal(VipSweepModel.config.dailyBonus.summonTalismanQuantity, VipSweepModel.talismanSummonQuantity);
        // The bonus also sets the free refreshes of the Legion mode, which ModeModel keeps.
        Assert.Equal(VipSweepModel.config.dailyBonus.legionFreeRefresh, ModeModel.modeVipSweepTickets[PlayMode.Legion]);
        Assert.True(game.IsShown("resource-reward-display/cell"));

        // A second start on the same day finds the bonus claimed, so it neither pays nor opens the
        // reward panel.
        game.Restart().Wait(2);
        Assert.Equal(gems + dailyGems, MainModel.totalGem);
        Assert.False(game.IsShown("resource-reward-display/cell"));
    }

    [Fact]
    public void The_special_tab_s_card_sells_the_membership_and_then_shows_its_time_left()
    {
        using var game = Quiet.Start(Saves.MidGame);
        IAPManager.firstPurchase = true;
        double gems = MainModel.totalGem;
        game.Click("bar/summon").Click("tabs/special").Click("vip-pack/buy").WaitFor("purchase/buy").Click("purchase/buy").Step();

        Assert.True(VipSweepModel.hasBoughtVipSweep);
        // One purchase brings the gems of both lists, and they are already in the balance one
        // frame after the buy button.
        double paid = VipSweepModel.config.sweepRewardDatas.Concat(VipSweepModel.config.dailyBonus.dailyBonuses)
            .Where(row => row.resourceId == SweepRewardData.Gems).Sum(row => row.amount);
        Assert.Equal(gems + paid, MainModel.totalGem);
        Assert.False(game.IsShown("vip-pack/buy"));
        // Of the 28 days, the part of today that had passed before the purchase is gone, so 27
        // whole days and some hours are left.
        Assert.StartsWith("Ends in 27 d", game.Text("vip-pack/time-left"));
    }

    [Fact]
    public void The_card_turns_to_the_next_purchase_reward_with_no_rest_face_up()
    {
        using var game = Quiet.Start(Saves.MidGame);
        game.Click("bar/summon").Click("tabs/special");
        // The set keeps distinct amounts, so two neighbouring rewards of equal amount would count
        // as one.
        HashSet<string> shown = [];
        for (int step = 0; step < 14; step++) shown.Add(game.Wait(0.1f).Text("vip-pack/reward-amount"));

        // A turn takes 0.8 s: in 1.4 s the card has shown three rewards.
        Assert.True(shown.Count >= 3, string.Join(", ", shown));
    }
}
