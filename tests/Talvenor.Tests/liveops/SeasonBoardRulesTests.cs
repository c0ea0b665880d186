namespace Talvenor.Tests;

public class SeasonBoardRulesTests
{
    static EventLORankGroup G(int best, int worst, int condition) => new() { highestRank = best, lowestRank = worst, stageCondition = condition };

    public static TheoryData<string, (string, int)[], EventLORankGroup[], (string, int)[]> Groupings => new()
    {
        // A group whose condition nobody meets stays empty; the next one fills to its size and the rest are in no group.
        { "empty top", [("You", 0), ("A", 0), ("B", 0), ("C", 0), ("D", 0), ("E", 0), ("F", 0), ("G", 0), ("H", 0)],
            [G(1, 3, 5), G(4, 10, 1)], [("You", 4), ("F", 10), ("G", -1), ("H", -1)] },
        // Counts are 0-based stages: B has reached shown stage 4 and enters no group of condition 5.
        { "condition", [("A", 9), ("You", 7), ("B", 3)], [G(1, 1, 1), G(2, 3, 5)], [("A", 1), ("You", 2), ("B", -1)] },
        // The user who fails a group is tried again by the next one.
        { "retried", [("A", 3), ("You", 1)], [G(1, 2, 10), G(3, 5, 1)], [("A", 3), ("You", 4)] },
    };

    [Theory]
    [MemberData(nameof(Groupings))]
    public void Users_enter_the_groups_in_board_order_while_they_meet_the_condition(
        string _, (string, int)[] board, EventLORankGroup[] groups, (string, int)[] expected)
    {
        var grouping = EventLOBoard.Group(EventLOBoard.Sort(board), groups);
        foreach (var (name, rank) in expected) Assert.Equal(rank, EventLOBoard.RankOf(grouping, name));
    }

    [Fact]
    public void A_sort_keeps_equal_counts_in_board_order_and_no_grouping_ranks_nobody()
    {
        var sorted = EventLOBoard.Sort([("You", 1), ("A", 2), ("B", 1), ("C", 2)]);
        Assert.Equal(["A", "C", "You", "B"], sorted.Select(each => each.name));
        Assert.Equal(-1, EventLOBoard.RankOf(null, "You"));
    }

    static List<EventLOStageGuideQuestData> Quests(params int[] stages) => [.. stages.Select(stage => new EventLOStageGuideQuestData { stage = stage })];

    [Theory]
    // highest stage, quest index → status, progress/goal of the quest in progress
    [InlineData(0, 0, EventLOQuestStatus.Progressing, 0, 1)]
    [InlineData(0, 1, EventLOQuestStatus.Locked, 0, 1)]
    [InlineData(1, 1, EventLOQuestStatus.Progressing, 0, 3)]
    [InlineData(3, 1, EventLOQuestStatus.Progressing, 2, 3)]
    [InlineData(4, 1, EventLOQuestStatus.Unlocked, 0, 4)]
    [InlineData(8, 2, EventLOQuestStatus.Unlocked, 0, 0)]
    public void A_quest_is_passed_once_the_highest_stage_is_beyond_it(int highest, int index, EventLOQuestStatus status, int progress, int goal)
    {
        var quests = Quests(0, 3, 7);
        int processing = EventLOStageGuide.ProcessingIndex(quests, highest);
        Assert.Equal(status, EventLOStageGuide.Status(quests[index].stage, index, processing, highest, claimed: false));
        if (processing < quests.Count)
            Assert.Equal((progress, goal), EventLOStageGuide.Progress(quests, processing, highest));
        else
            Assert.Equal(quests.Count, processing);
    }

    [Theory]
    [InlineData(5, new[] { 0, 1 })]        // up to, not including, the first quest beyond the highest stage
    [InlineData(7, new[] { 0, 1, 2 })]     // reaching the last quest's stage pays every one
    [InlineData(0, new[] { 0 })]
    public void The_seasons_end_pays_the_quests_reached_and_not_claimed(int highest, int[] owed)
    {
        var quests = Quests(0, 3, 7);
        var claimed = new HashSet<int>();
        Assert.Equal(owed, EventLOStageGuide.Owed(quests, highest, claimed.Contains).Select(each => each.index));
        claimed.Add(0);
        Assert.Equal(owed.Where(index => index != 0), EventLOStageGuide.Owed(quests, highest, claimed.Contains).Select(each => each.index));
    }

    [Theory]
    [InlineData(0, ItemRarity.Common)]
    [InlineData(99, ItemRarity.Uncommon)]
    [InlineData(250, ItemRarity.Rare)]
    public void The_item_rarity_follows_the_best_rule_that_the_main_stage_meets(int mainStage, ItemRarity rarity)
    {
        UpgradeConditionRarityEquipableItem[] rules =
            [new(100, ItemRarity.Rare), new(50, ItemRarity.Uncommon), new(100, ItemRarity.Epic), new(300, ItemRarity.Legendary)];
        Assert.Equal(rarity, EventLOStageGuide.PickRarity(rules, mainStage));
    }
}
