/*
 * Drives the daily quests through a running test game: progress is reported to the static
 * controller, rows are tapped by path, and the outcome is read back from the popup, the models and
 * the cloud save. Start sets a fixed number of kills and stops the battle, so that the counts on
 * the rows are the test's own. The game has to exist before the models are touched, and each test
 * disposes of it through using. FirstClaim addresses the button of whichever row is listed first,
 * so its target shifts as rows are claimed and reordered.
 */
namespace Talvenor.Tests;

public class DailyQuestTests
{
    const string FirstClaim = "daily-quest-view/claim[0]";

    /// <summary>
    /// The kills are reported after the renewal, so the day's count starts from them: 240 reads as
    /// 200/200 on a row that asks for 200. The caller owns the returned game.
    /// </summary>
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
        // The widget is kept from before the claim, since the claim moves it and the path of the
        // first row would then find another.
        var first = game.FindAll<DailyQuestItem>()[0];
        Assert.Contains("Defeat enemies (200/200)", game.Texts("daily-quest-view"));

        game.Click(FirstClaim);

        // The claimed row sinks at once, and a second claim of it pays nothing.
        var rows = game.FindAll<DailyQuestItem>().OrderBy(row => row.SiblingIndex).ToList();
        Assert.Equal((first.data, true), (rows[^1].data, rows[^2].data.isBonus));
        game.Click(first.Find<KitButton>()!);
        Assert.Equal(200d, MainModel.totalGem);
        // The save keeps the uncapped 240, although the row shows 200/200, and 16:1 holds a single
        // claim after two taps.
        Assert.Equal("1:240;16:1", ConfigLoader.cloudSave.GetValue<string>("daily-quest-completed-quest"));
        Assert.Equal(first.data.questId, ConfigLoader.cloudSave.GetValue<string>("daily-quest-collect-quest"));
        Assert.False(game.IsShown("main/daily/dot"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_row_says_its_whole_quest_at_one_size_inside_its_row(int locale)
    {
        using var game = Start(kills: 0);
        Strings.Locale = locale;
        game.Click("main/daily").Wait(0.5f);
        // "Reclama misiones diarias (0/5)" wraps to a second line rather than shrinking or losing "diarias".
        SayWholeTasks(game.FindAll<DailyQuestItem>());
    }

    /// <summary>Each row's task stands at its siblings' size, inside its row and over its bar.</summary>
    internal static void SayWholeTasks(IReadOnlyCollection<Widget> rows)
    {
        // An empty list would pass the loop without checking a thing.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var (words, bar) = ((Label)row.FindByName("description")!, row.Find<ProgressBar>()!.WorldRect);
            Assert.True(words.ShownFontSize >= words.FontSize && !words.Overflows, $"{words.Text} shrinks to {words.ShownFontSize}");
            Assert.True(row.WorldRect.Contains(words.WorldRect) && words.WorldRect.Min.Y >= bar.Max.Y, $"{words.Text} leaves its row");
        }
    }

    // A grey claim still takes the tap and says why, as a tap that only sounded read as one the game missed.
    [Fact]
    public void A_row_not_done_turns_its_claim_down_and_says_so()
    {
        using var game = Start(kills: 10);
        game.Click("main/daily").Wait(0.5f);
        var open = game.FindAll<DailyQuestItem>().First(row => !row.data.canClaim && !row.data.isClaimed);

        var heard = ClickSoundTests.Heard(() => game.Click(open.Find<KitButton>()!));

        Assert.Contains(GameConstant.AUDIO_CLICK_DISABLE, heard);
        Assert.Equal(Strings.Get("QUEST_NOT_DONE"), game.Text("notice"));
        Assert.Equal(0d, MainModel.totalGem);
    }

    /// <summary>The list opens a stage row by the stage played, while the button's marks go by the highest stage reached.</summary>
    [Fact]
    public void A_stage_row_is_listed_only_while_its_stage_is_played()
    {
        using var game = Start(kills: 0);
        var alchemy = DailyQuestModel.config.questData.Single(row => row.condition == DailyQuestPropertyType.BuyAlchemyItems);
        MainModel.highestStage = alchemy.unlock.conditionValue;
        // One stage below the highest makes the two rules disagree: the mark is on while the row
        // is left out.
        MainModel.currentStage = alchemy.unlock.conditionValue - 1;
        DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.BuyAlchemyItems, 2);
        Assert.True(game.IsShown("main/daily/dot"));

        game.Click("main/daily").Wait(0.5f);
        Assert.DoesNotContain(game.FindAll<DailyQuestItem>(), row => row.data == alchemy);
        game.Back().WaitUntilGone("daily-quest-view");
        MainModel.currentStage = alchemy.unlock.conditionValue;
        game.Click("main/daily").Wait(0.5f);
        Assert.Equal(alchemy, game.FindAll<DailyQuestItem>().OrderBy(row => row.SiblingIndex).First().data);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bonus_row_pays_after_an_advertisement_unless_they_are_removed(bool removed)
    {
        using var game = Start(kills: 500);
        if (removed) GameController.BuyRemoveAdForever();
        game.Click("main/daily").Click(FirstClaim);
        // With the first row claimed, the bonus row decides which mark the button carries: the dot
        // when it is free, the advertisement mark when it isn't.
        Assert.Equal((removed, !removed), (game.IsShown("main/daily/dot"), game.IsShown("main/daily/ad-mark")));

        game.Click(game.FindAll<DailyQuestItem>().Single(row => row.data.isBonus).Find<KitButton>()!);
        // 200 come from the first claim and 400 from the bonus row, which pays at once only with
        // advertisements removed.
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
        // Read before the claim, because the loaded save may already hold tickets and only the
        // difference of one matters.
        double tickets = MainModel.GetResource(ResourceType.GoldRushTicket);
        QuestBridge.UpdateQuestDungeon((int)PlayMode.BossRush, 3);
        QuestBridge.UpdateQuestDungeon((int)PlayMode.BossRush, 0);

        game.Click("main/daily").Click(FirstClaim);

        Assert.Equal(tickets + 1, MainModel.GetResource(ResourceType.GoldRushTicket));
    }
}
