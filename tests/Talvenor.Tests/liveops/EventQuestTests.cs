/*
 * Follows the season's line of quests from the first to past the last, through the model and
 * through the quest bar. EventQuestModel holds the current quest, the number completed and the
 * kill and throw counters, while levels, stage and balances come from ModeEventModel. A test
 * brings the state to a quest's target, then turns it in, which pays the reward, clears the
 * counters and makes the next quest current.
 */
namespace Talvenor.Tests;

public sealed class EventQuestTests
{
    /// <summary>
    /// The quests of the running season in order, collected again on each use. It needs a season
    /// entered first, as currentConfig is read without a null check.
    /// </summary>
    static List<EventQuest> line => Enumerable.Range(0, ModeEventModel.currentConfig!.eventQuestConfig.QuestCount())
        .Select(index => ModeEventModel.currentConfig.eventQuestConfig.GetQuest(index)!).ToList();

    [Fact]
    public void Each_kind_of_quest_is_complete_at_its_target_and_a_turn_in_pays_once_and_restarts_the_counters()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        // questParam is a stat for EnhanceStats quests, the one case below that uses this cast.
        var stat = (EventQuest quest) => (PlayerStats)quest.questParam;
        foreach (var quest in line.Take(12))
        {
            // Same compares the instance, so the model must hand out the config's own quest
            // objects in the order of the line.
            Assert.Same(quest, EventQuestModel.currentQuest);
            Assert.False(EventQuestModel.TryTurnInQuest());
            switch (quest.questType)
            {
                case EventQuestType.EnhanceStats:
                    // UpdateStatsLevel takes a change, not a level. With a target of 10 and a
                    // level of 4 it adds 5, and the stored level of 9 already completes the quest.
                    ModeEventModel.UpdateStatsLevel(stat(quest), quest.questRequire - 1 - ModeEventModel.GetMainCharStatsLevel(stat(quest)));
                    break;
                case EventQuestType.KillEnemy:
                    for (int i = 0; i < quest.questRequire; i++) EventQuestModel.UpdateQuestKillEnemy();
                    break;
                case EventQuestType.TryStage:
                    // On the target stage itself the quest is complete only while waitBossWave is
                    // set; one stage further it is complete without it.
                    ModeEventModel.currentStage = quest.questRequire;
                    ModeEventModel.waitBossWave = true;
                    Assert.True(EventQuestModel.IsCurrentQuestComplete());
                    ModeEventModel.waitBossWave = false;
                    Assert.False(EventQuestModel.IsCurrentQuestComplete());
                    ModeEventModel.currentStage = quest.questRequire + 1;
                    break;
                case EventQuestType.Throw:
                    EventQuestModel.questThrowCount = quest.questRequire;
                    break;
            }
            Assert.True(EventQuestModel.IsCurrentQuestComplete());
            double before = ModeEventModel.GetResource(quest.rewardType);
            Assert.True(EventQuestModel.TryTurnInQuest());
            Assert.Equal(before + quest.rewardValue, ModeEventModel.GetResource(quest.rewardType));
            // Both are counts, so a sum of 0 means that each was cleared, whichever kind of quest
            // was turned in.
            Assert.Equal(0, EventQuestModel.questEnemyKillCount + EventQuestModel.questThrowCount);
        }
        Assert.Equal(12, EventQuestModel.totalQuestCompleted);
        // A missing entry also reads as 0, so this holds whether or not coins have a row in
        // totalResources.
        Assert.Equal(0, ModeEventModel.totalResources.GetValueOrDefault(EventResourceType.Coin));
    }

    [Fact]
    public void The_bar_shows_the_quest_pulses_when_done_and_a_tap_moves_on_until_no_quest_is_left()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        var config = ModeEventModel.currentConfig!.eventQuestConfig;
        game.Step();
        Assert.Equal(Strings.Get("LIVE_OPS_QUEST_TITLE").Replace("{quest}", "1"), game.Text("season-quest/title"));
        Assert.False(game.IsShown("season-quest/notice"));

        var first = line[0];
        ModeEventModel.UpdateStatsLevel((PlayerStats)first.questParam, first.questRequire);
        // The level was raised in the model alone. This upgrade by 0 goes through the controller,
        // and the notice must show right after it, with no step between.
        ModeEventController.UpgradeMainStats((PlayerStats)first.questParam, 0);
        Assert.True(game.IsShown("season-quest/notice"));
        game.Click("season-quest/turn-in");
        Assert.Equal(1, EventQuestModel.totalQuestCompleted);
        Assert.Contains($"(0/{line[1].questRequire})", game.Text("season-quest/description"));

        // A completed count equal to the number of quests points past the last one. The bar then
        // shows its empty text, and a tap must not raise the count further.
        EventQuestModel.SetQuestCompleted(config.QuestCount());
        Assert.Equal(Strings.Get("LIVE_OPS_QUEST_NONE"), game.Text("season-quest/description"));
        Assert.Equal("0", game.Text("season-quest/reward"));
        game.Click("season-quest/turn-in");
        Assert.Equal(config.QuestCount(), EventQuestModel.totalQuestCompleted);
    }

    [Fact]
    public void Kills_in_the_season_count_for_its_quests_and_only_since_the_last_turn_in()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        MainModel.currentPlayMode = PlayMode.LiveOpsEvent;
        EventQuestModel.UpdateQuestKillEnemy();
        Assert.Equal(1, EventQuestModel.questEnemyKillCount);
        // Moves on without TryTurnInQuest, so the counter is cleared by the change of quest and
        // not by the payment.
        EventQuestModel.SelectNextQuest();
        Assert.Equal(0, EventQuestModel.questEnemyKillCount);
        game.Restart();
        Assert.Equal(0, EventQuestModel.questEnemyKillCount);
    }

    [Fact]
    public void Texts_fill_their_placeholders_and_a_missing_title_falls_back()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        var stage = line.First(quest => quest.questType == EventQuestType.TryStage);
        // Stages are stored from 0 and shown from 1, hence the + 1.
        Assert.Contains($"{ModeEventModel.refConfig!.GetEventName()} - {stage.questRequire + 1}", stage.GetDescription());
        var kill = new EventQuest
        {
            questType = EventQuestType.KillEnemy,
            questRequire = 40,
            rewardType = EventResourceType.ExpShard,
            rewardValue = 1,
            description = "LIVE_OPS_QUEST_KILL"
        };
        EventQuestModel.questEnemyKillCount = 55;
        // Progress past the target reads as the target reached.
        Assert.Equal(Strings.Raw("LIVE_OPS_QUEST_KILL").Replace("{single}", "40").Replace("{value}", "(40/40)"), kill.GetDescription());
        // The throw's text keeps its progress on its line, as every other quest of the bar does.
        var throwQuest = line.First(quest => quest.questType == EventQuestType.Throw);
        EventQuestModel.questThrowCount = 0;
        Assert.EndsWith($" (0/{throwQuest.questRequire})", throwQuest.GetDescription());
        Assert.DoesNotContain("\n", throwQuest.GetDescription());
        Assert.DoesNotContain("{", throwQuest.GetDescription());
        // The fallback keeps its {quest} placeholder, which is left for the caller to fill with a
        // number.
        Assert.Equal("Quest {quest}", new EventQuestConfig { titleLocaleKey = "NO_SUCH_KEY" }.GetTitleQuestLanguage());
    }
}
