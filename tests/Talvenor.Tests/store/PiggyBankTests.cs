/*
 * Covers the piggy bank, which gathers points from upgrades and new stages and pays them out as
 * diamonds when it is bought. PiggyBankModel holds the points, level and capacity, while
 * PiggyBankController adds points, sells the bank and gives level rewards. UpdatePoint adds to
 * what is there and stops at the capacity. From half full the bank can be bought, which empties it
 * and raises its level if there is a next one.
 */
namespace Talvenor.Tests;

public sealed class PiggyBankTests
{
    static double diamonds => MainModel.GetResource(ResourceType.Diamond);

    [Fact]
    public void Upgrades_and_new_stages_fill_the_bank_up_to_its_capacity_and_a_run_forgets_its_odd_upgrades()
    {
        using var game = TestGame.Start();
        for (int i = 0; i < 25; i++) PiggyBankModel.EnhanceStats();
        // Ten upgrades make one point: 25 give 2 points with 5 left over. The restart keeps the
        // points and drops the 5.
        Assert.Equal((2, 5), (PiggyBankModel.currentPoint, PiggyBankModel.enhanceCount));
        game.Restart();
        Assert.Equal((2, 0), (PiggyBankModel.currentPoint, PiggyBankModel.enhanceCount));

        List<int> raised = [];
        PiggyBankController.updatePointEvent.Subscribe(raised.Add);
        PiggyBankModel.CompleteStage(5);
        // Stage -1 adds no points but still raises the event, so the same total appears twice.
        PiggyBankModel.CompleteStage(-1);
        Assert.Equal([2 + PiggyBankModel.piggyBankConfig.GetPointByStage(5), 2 + PiggyBankModel.piggyBankConfig.GetPointByStage(5)], raised);

        int capacity = PiggyBankModel.GetCapacity(1);
        // The bank already holds points, so adding a whole capacity goes over the limit and must
        // be cut to it.
        PiggyBankController.UpdatePoint(capacity);
        Assert.Equal(capacity, PiggyBankModel.currentPoint);
        Assert.True(PiggyBankModel.IsMaxCapacity());
    }

    [Fact]
    public void Winning_a_new_highest_stage_puts_its_points_in()
    {
        // The mode is not there right after the start, and WinStage is called on it.
        using var game = Quiet.Start().WaitUntil(() => GameLogic.instance.currentMode is not null);
        int stage = MainModel.currentStage + 1, points = PiggyBankModel.currentPoint;
        GameLogic.instance.currentMode!.WinStage();
        Assert.Equal(points + PiggyBankModel.piggyBankConfig.GetPointByStage(stage), PiggyBankModel.currentPoint);
        // Steps back so that the next win is below the highest stage reached, which must add
        // nothing.
        MainModel.currentStage -= 2;
        GameLogic.instance.currentMode!.WinStage();
        Assert.Equal(points + PiggyBankModel.piggyBankConfig.GetPointByStage(stage), PiggyBankModel.currentPoint);
    }

    [Fact]
    public void A_bank_bought_at_half_pays_once_also_when_the_popup_closes_before_the_pig_has_opened()
    {
        using var game = Quiet.Start(Saves.LateGame);
        IAPManager.firstPurchase = true;
        // Skips the explanation of the first visit, which would open in place of the bank.
        PiggyBankModel.firstClicked = true;
        int half = PiggyBankModel.GetCapacity(1) / 2;
        // One point short of half, so that the single point added below is what makes the bank
        // ready.
        PiggyBankController.UpdatePoint(half - 1);
        SetBalance(ResourceType.Diamond, 0);

        game.Click("main/piggy").Wait(1);
        // The grey price says from when the bank breaks; at half its line says it can, and the button stays where it was.
        var place = game.Find<Widget>("piggy-bank/buy").WorldRect;
        Assert.Equal(Strings.Get("PIGGY_BREAK_FROM", ("amount", half)), game.Text("piggy-bank/break-from"));
        game.Click("piggy-bank/buy");
        Assert.False(game.IsShown("purchase"));
        PiggyBankController.UpdatePoint(1);
        game.Step();
        Assert.Equal(Strings.Get("PIGGY_READY"), game.Text("piggy-bank/break-from"));
        Assert.Equal(place, game.Find<Widget>("piggy-bank/buy").WorldRect);
        game.Click("piggy-bank/buy").WaitFor("purchase/buy").Click("purchase/buy").Step();

        // Each point is worth one diamond, paid at once. Only the popup that shows them waits
        // until the bank is closed.
        Assert.Equal(half, diamonds);
        Assert.Equal((0, 2), (PiggyBankModel.currentPoint, PiggyBankModel.currentLevel));
        Assert.False(game.IsShown("receive-resource"));
        game.Click("piggy-bank/close").Wait(1);
        Assert.True(game.IsShown("receive-resource"));
        game.Click("receive-resource").Restart().Wait(1);
        // The restart must neither pay again nor lose the new level.
        Assert.Equal((half, 2), (diamonds, PiggyBankModel.currentLevel));

        // Full, the line says that the bank fills no more, which half full it still does.
        PiggyBankController.UpdatePoint(PiggyBankModel.GetCapacity(2));
        game.Click("main/piggy").Wait(1);
        Assert.Equal(Strings.Get("PIGGY_FULL"), game.Text("piggy-bank/break-from"));
    }

    [Fact]
    public void The_first_visit_explains_the_bank_and_level_rewards_are_taken_once_each()
    {
        using var game = Quiet.Start(Saves.LateGame);
        // Until the first visit the button wears the new tag, not a dot.
        var button = game.Find<ButtonPiggyBank>("main/piggy");
        Assert.Equal((true, false), (game.IsShown("main/piggy/new"), button.Dot.IsShown));
        game.Click("main/piggy");
        Assert.True(game.IsShown("piggy-bank-info-panel"));
        Assert.False(game.IsShown("main/piggy/new"));
        game.Click("piggy-bank-info-panel/next").Step();
        Assert.True(game.IsShown("piggy-bank-info-panel/title-1"));
        // The short wait lets the page settle before next is clicked again.
        game.Wait(0.3f).Click("piggy-bank-info-panel/next").Click("piggy-bank-info-panel/got-it").Wait(1);

        var reward = PiggyBankModel.piggyBankConfig.progress.datas.First(row => row.hasReward);
        Assert.Equal($"Piggy Bank Lv {PiggyBankModel.currentLevel}", game.Text("piggy-bank/ribbon/title"));
        Assert.Equal($"Lv {reward.level}", game.Text("piggy-bank/level-reward[0]/level"));
        // The level is set directly, so the reward can be claimed without filling and buying the
        // bank up to it.
        PiggyBankModel.currentLevel = reward.level;
        double had = MainModel.GetResource((ResourceType)reward.rewardType);
        PiggyBankController.ClaimLevelReward(reward);
        // The second claim must change nothing, as the single addition below shows.
        PiggyBankController.ClaimLevelReward(reward);
        Assert.Equal(had + reward.value, MainModel.GetResource((ResourceType)reward.rewardType));
        Assert.False(PiggyBankModel.ClaimableReward(reward.level));
    }

    [Fact]
    public void At_the_last_level_the_bank_stays_for_sale_and_keeps_its_level()
    {
        using var game = TestGame.Start();
        int last = PiggyBankModel.GetMaxLevel();
        PiggyBankModel.currentLevel = last;
        PiggyBankController.UpdatePoint(PiggyBankModel.GetCapacity(last));

        // Both answer false here, so neither can be read as the opposite of the other.
        Assert.False(PiggyBankModel.HasNextLevel());
        Assert.False(PiggyBankModel.IsMaxLevel());
        PiggyBankController.BuyPiggy();
        Assert.Equal((0, last), (PiggyBankModel.currentPoint, PiggyBankModel.currentLevel));
        // A new game has no diamonds, so the whole balance is what the bank paid.
        Assert.Equal(PiggyBankModel.GetCapacity(last), diamonds);
    }
}
