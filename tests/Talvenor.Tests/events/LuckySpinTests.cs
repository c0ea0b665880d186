namespace Talvenor.Tests;

public class LuckySpinTests
{
    static double Tickets => MainModel.GetResource(ResourceType.GoldRushTicket);

    /// <summary>The wheel is rigged for its slot of two tickets.</summary>
    static TestGame Start()
    {
        var game = Quiet.Start();
        var config = LuckySpinModel.config;
        config.rewards = [.. config.rewards.Select((reward, slot) => reward with { ratio = slot == 3 ? 200 : -1 })];
        return game;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(99, 7)]
    [InlineData(101, 0)]
    public void A_roll_finds_its_slot(float roll, int slot)
    {
        using var game = TestGame.Start();
        Assert.Equal(slot, LuckySpinModel.config.GetSlot(roll));
    }

    [Fact]
    public void A_day_has_one_free_spin_and_four_for_advertisements_with_a_wait_between()
    {
        using var game = Start();
        double tickets = Tickets;
        for (int spin = 1; spin <= 5; spin++)
        {
            // At rest the light is off and the pointer still shows where the wheel stands.
            game.Click("main/spin");
            Assert.Equal((true, false), (game.IsShown("lucky-wheel/pointer"), game.IsShown("lucky-wheel/light")));
            game.Click("lucky-spin/spin").WaitUntil(() => LuckySpinModel.spinAdDailyRemain == 5 - spin, 15);
            Assert.Equal(3, game.Find<LuckyWheel>("lucky-wheel").position);
            game.WaitFor("receive-resource").Click("receive-resource").WaitUntilGone("lucky-spin");
            Assert.Equal((tickets + 2 * spin, false), (Tickets, LuckySpinModel.canSpin));
            game.MoveCalendar(TimeSpan.FromSeconds(300));
        }
        Assert.Equal((4, false), (MainModel.rewardedAdWatched, LuckySpinModel.canSpin));

        game.NextDay().Wait(1.5f);
        Assert.Equal((5, true), (LuckySpinModel.spinAdDailyRemain, game.IsShown("main/spin/dot")));
    }

    /// <summary>
    /// A free dot only for a spin that needs no advertisement, also at the start of a game; the advertisement mark for
    /// every spin after the free one, but never with ads removed, when every spin is free.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void The_buttons_dot_is_free_only_for_a_spin_without_advertisement(bool removeAd, bool dot, bool adMark)
    {
        using var game = Start();
        (LuckySpinModel.freeSpinClaimed, LuckySpinModel.spinAdDailyRemain, MainModel.removeAdForever) = (true, 4, removeAd);
        game.Restart().Wait(1);
        Assert.Equal((dot, adMark), (game.IsShown("main/spin/dot"), game.IsShown("main/spin/ad-mark")));

        // Before the free spin, only the free dot.
        game.NextDay().Wait(1.5f);
        Assert.Equal((true, false), (game.IsShown("main/spin/dot"), game.IsShown("main/spin/ad-mark")));
    }

    /// <summary>Removing ads on the field takes down every advertisement mark that stood; the bar's summon turns free.</summary>
    [Fact]
    public void Buying_the_removal_of_ads_hides_the_advertisement_marks_at_once()
    {
        using var game = Start();
        (LuckySpinModel.freeSpinClaimed, LuckySpinModel.spinAdDailyRemain) = (true, 4);
        game.Restart().Wait(1);
        var summonMark = GameScene.current!.bar[PopupType.Summon].FindByName("ad-mark")!;
        GameScene.current!.dots.ActivateSummonAdsNoti(true);
        GameController.ClaimFreeDailyGem();
        game.Step();
        Assert.Equal((true, true), (game.IsShown("main/spin/ad-mark"), summonMark.Active));

        GameController.BuyRemoveAdForever();
        game.Step();
        Assert.False(game.IsShown("main/spin/ad-mark"));
        // The bar's summon is free now: its mark turns into the free dot.
        Assert.Equal((true, "dot"), (summonMark.Active, ((Image)summonMark).Sprite?.Name));
        Assert.True(game.IsShown("main/spin/dot"), "the spin is free now");
    }

    [Fact]
    public void Closing_cancels_a_running_spin_but_a_counted_one_pays_once()
    {
        using var game = Start();
        double tickets = Tickets;
        game.Click("main/spin").Click("lucky-spin/spin").Wait(0.5f).Back().Wait(4);
        Assert.Equal((5, tickets), (LuckySpinModel.spinAdDailyRemain, Tickets));

        game.Click("main/spin").Click("lucky-spin/spin").WaitUntil(() => LuckySpinModel.freeSpinClaimed).Back().Wait(3);
        Assert.Equal((tickets + 2, 1), (Tickets, game.Count("receive-resource/cell")));

        game.Restart(TimeSpan.FromSeconds(100)).Click("main/spin").Click("lucky-spin/spin");
        Assert.StartsWith("03:", game.Text("lucky-spin/spin/caption"));
        Assert.False(game.IsShown("lucky-spin/light"));
    }
}
