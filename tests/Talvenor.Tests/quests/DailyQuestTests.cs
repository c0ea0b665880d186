namespace Talvenor.Tests;

public class DailyQuestTests
{
    const string FirstClaim = "daily-quest-view/claim[0]";

    static TestGame Start(int kills)
    {
        var game = TestGame.Start().AtQuest(18);
        GameController.UpdateBattleSpeed(0);
        DailyQuestModel.RenewAllQuest();
        DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.DefeatEnemy, kills);
        return game;
    }

    [Fact]
    public void A_claimed_row_pays_once_sinks_and_counts_as_a_claim()
    {
        using var game = Start(kills: 240);
        Assert.True(game.IsShown("main/daily/dot"));
        game.Click("main/daily").Wait(0.5f);
        var first = game.FindAll<DailyQuestItem>()[0];
        Assert.Contains("Defeat enemies (200/200)", game.Texts("daily-quest-view"));

        game.DoubleClick(FirstClaim).Click(first.Find<KitButton>()!);

        // The row stays under the mouse, and sinks when the list opens again.
        Assert.Equal((first, 200d), (game.FindAll<DailyQuestItem>()[0], MainModel.totalGem));
        game.Back().WaitUntilGone("daily-quest-view").Click("main/daily").Wait(0.5f);
        var rows = game.FindAll<DailyQuestItem>();
        Assert.Equal((first.data, true), (rows[^1].data, rows[^2].data.isBonus));
        Assert.Equal("1:240;16:1", ConfigLoader.cloudSave.GetValue<string>("daily-quest-completed-quest"));
        Assert.Equal(first.data.questId, ConfigLoader.cloudSave.GetValue<string>("daily-quest-collect-quest"));
        Assert.False(game.IsShown("main/daily/dot"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bonus_row_pays_after_an_advertisement_unless_they_are_removed(bool removed)
    {
        using var game = Start(kills: 500);
        if (removed) GameController.BuyRemoveAdForever();
        game.Click("main/daily").Click(FirstClaim);
        Assert.Equal((removed, !removed), (game.IsShown("main/daily/dot"), game.IsShown("main/daily/ad-mark")));

        game.Click(game.FindAll<DailyQuestItem>().Single(row => row.data.isBonus).Find<KitButton>()!);
        Assert.Equal(removed ? 600 : 200, MainModel.totalGem);
        game.Wait(5);
        Assert.Equal((600d, removed ? 0 : 1), (MainModel.totalGem, MainModel.rewardedAdWatched));
    }

    [Fact]
    public void The_open_popup_starts_over_at_midnight()
    {
        using var game = Start(kills: 200).Click("main/daily").Click(FirstClaim);
        Assert.Equal("14 h 59 m", game.Text("daily-quest-view/time"));

        game.NextDay().Wait(1.5f);

        Assert.Contains("Defeat enemies (0/200)", game.Texts("daily-quest-view"));
        Assert.False(game.IsShown("daily-quest-view/tick"));
    }

    [Fact]
    public void Side_mode_wins_count_every_time_and_a_row_can_pay_a_ticket()
    {
        using var game = TestGame.Start(Saves.MidGame);
        double tickets = MainModel.GetResource(ResourceType.GoldRushTicket);
        QuestBridge.UpdateQuestDungeon((int)PlayMode.BossRush, 3);
        QuestBridge.UpdateQuestDungeon((int)PlayMode.BossRush, 0);

        game.Click("main/daily").Click(FirstClaim);

        Assert.Equal(tickets + 1, MainModel.GetResource(ResourceType.GoldRushTicket));
    }
}
