/*
 * Performs one player action at a time on a late save and checks that it reaches the quest counts
 * of two events, the diary and the grow-up chain. Cases pairs an action with the counts it moves
 * and with functions that give the expected new value; the theory receives a name, looks up its
 * row, starts a game, reads the counts, acts and reads them again. The static table is built
 * before a game runs, so its actions use properties that search the models when called. The second
 * class claims grow-up quests in order up to an unfinished one, then taps that one.
 */
namespace Talvenor.Tests;

public class EventReportTests
{
    static string OwnedRelic => RelicModel.collections[1];
    /// <summary>
    /// Searches again at each use and throws if the save has collected every relic, so the save
    /// must leave one to find.
    /// </summary>
    static string NewRelic => RelicModel.config.relicDatas.First(relic => !RelicModel.IsCollected(relic.relicId)).relicId;
    static string NewTreasure =>
        TreasureModel.config.treasureGroups.SelectMany(group => group.treasureGroups).First(id => !TreasureModel.IsCollection(id));

    /// <summary>
    /// The node must be open and below its top level, or raising it by one would complete nothing
    /// that the research count could show.
    /// </summary>
    static ResearchNode OpenNode => ResearchModel.config.GetAllNodes()
        .First(node => ResearchModel.config.IsNodeUnlocked(node) && !ResearchModel.config.IsNodeMaxLevel(node.name));

    // What the player does, the diary's count it moves and the grow-up total it moves (null: none), each as the value
    // expected from the one before; the set kinds read the feature's own count.
    static readonly Dictionary<string, (Action act, EventDiaryQuestPropertyType diary, Func<int, int> diaryAfter,
        EventGrowUpQuestPropertyType? growUp, Func<int, int>? growUpAfter)> Cases = new()
        {
            ["pickaxe"] = (() => Flip(ResourceType.CardPickaxeTicket), EventDiaryQuestPropertyType.UsePickaxe, n => n + 1,
            EventGrowUpQuestPropertyType.FlipCard, n => n + 1),
            ["drill"] = (() => Flip(ResourceType.CardDrillTicket), EventDiaryQuestPropertyType.UseDrill, n => n + 1, null, null),
            ["bomb"] = (() => Flip(ResourceType.CardBombTicket), EventDiaryQuestPropertyType.UseBomb, n => n + 1, null, null),
            ["bomb's cards"] = (() => Flip(ResourceType.CardBombTicket), EventDiaryQuestPropertyType.FlipCard, n => n + 5,
            EventGrowUpQuestPropertyType.FlipCard, n => n + 5),
            ["quick flip"] = (() => CastleController.ReportQuickFlip(6), EventDiaryQuestPropertyType.UsePickaxe, n => n + 6,
            EventGrowUpQuestPropertyType.FlipCard, n => n + 6),
            ["quick flip's cards"] = (() => CastleController.ReportQuickFlip(6), EventDiaryQuestPropertyType.FlipCard, n => n + 6, null, null),
            ["research"] = (() => ResearchController.IncreaseResearchNodeLevel(OpenNode.name, 1),
            EventDiaryQuestPropertyType.CompletedAtleast7Researches, _ => ResearchModel.GetAmountResearchCompleted(),
            EventGrowUpQuestPropertyType.ResearchComplete, _ => ResearchModel.GetAmountResearchCompleted()),
            ["relic found"] = (() => RelicController.UpdateFindRelic(NewRelic, 0), EventDiaryQuestPropertyType.ObtainedAnyRelic5,
            _ => RelicModel.collections.Count, null, null),
            ["relic upgraded"] = (() => RelicController.UpgradeItemRelic(OwnedRelic, ResourceType.Fork, 0),
            EventDiaryQuestPropertyType.EnhanceRelic20, n => n + 1, null, null),
            ["treasure bought"] = (() => TreasureController.BuyTreasure(NewTreasure), EventDiaryQuestPropertyType.ObtainedAnyTreasure,
            _ => TreasureModel.collections.Count, null, null),
            ["treasure upgraded"] = (() => TreasureController.UpgradeTreasure(TreasureModel.collections[0]),
            EventDiaryQuestPropertyType.EnhanceTreasure, n => n + 1, null, null),
            ["looting level"] = (() => LootModel.UpdateXPLevelLooting(LootModel.requirementXpNext!.Value),
            EventDiaryQuestPropertyType.ReachLooting, _ => LootModel.levelLootingCurrent + 1, null, null),
        };

    /// <summary>
    /// Only the keys go to the test runner, because delegates cannot be serialised to identify a
    /// case.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Reports a ticket and its cards in two calls, as they feed separate quests. The card count
    /// comes from the ticket's pattern around cell 2, 2: a bomb there has to give 5, a pickaxe 1.
    /// </summary>
    static void Flip(ResourceType ticket)
    {
        CastleController.ReportTicketUsed(ticket);
        CastleController.ReportFlips(CastleController.GetPattern(ticket, 2, 2).Count);
    }

    [Theory, MemberData(nameof(Names))]
    public void The_card_mine_research_relics_treasures_and_looting_move_the_diary_and_grow_up(string name)
    {
        var (act, diaryType, diaryAfter, growUpType, growUpAfter) = Cases[name];
        using var game = TestGame.Start(Saves.LateGame);
        EventDiaryModel.StartEvent();
        EventDiaryModel.DaysPassed = EventDiaryConstant.LIMIT_TAB_DAYS;
        // Takes the first day that asks for this kind. FindIndex gives -1 when no day does, and
        // the next check stops there rather than passing -1 on as a day.
        int day = EventDiaryModel.config.sevenDayQuest.FindIndex(day => day.dayQuestData.Exists(quest => quest.questType == diaryType));
        Assert.True(day >= 0, $"a diary day asks for {diaryType}");
        Assert.Equal(EventStatus.Valid, EventGrowUpModel.eventStatus);
        int diaryBefore = EventDiaryModel.GetProcessQuest(day, diaryType);
        int growUpBefore = growUpType is { } type ? EventGrowUpModel.GetProgressQuest(type) : 0;

        act();

        int diary = EventDiaryModel.GetProcessQuest(day, diaryType);
        // Growth is checked apart from the exact value because the set kinds ignore the old count:
        // had the diary already held the feature's count, the equality alone would pass without
        // any report.
        Assert.True(diary > diaryBefore, $"{diaryType} moved from {diaryBefore}");
        Assert.Equal(diaryAfter(diaryBefore), diary);
        if (growUpType is { } growUp)
        {
            int total = EventGrowUpModel.GetProgressQuest(growUp);
            Assert.True(total > growUpBefore, $"{growUp} moved from {growUpBefore}");
            Assert.Equal(growUpAfter!(growUpBefore), total);
        }
    }
}

public class EventGrowUpGoToTests
{
    [Theory]
    [InlineData(EventGrowUpQuestPropertyType.FlipCard, "castle-card")]
    [InlineData(EventGrowUpQuestPropertyType.ResearchComplete, "places/research")]
    public void A_tap_on_an_unfinished_quest_leads_to_the_screen_where_it_is_done(EventGrowUpQuestPropertyType type, string screen)
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The tap leads nowhere until the first research is done.
        if (!ResearchModel.isRootResearched) ResearchController.IncreaseResearchNodeLevel(ResearchModel.config.GetRootNode().name, 1);
        var quests = EventGrowUpModel.config.questDatas;
        // This is the first unreached quest of the kind, so an earlier quest of the same kind is
        // already reached and the loop below adds no progress to the kind under test.
        int target = quests.FindIndex(quest => quest.questType == type && !EventGrowUpModel.IsReached(quest));
        while (EventGrowUpModel.indexQuestCurrent < target)
        {
            var quest = EventGrowUpModel.currentQuest!;
            if (!EventGrowUpModel.IsReached(quest)) EventGrowUpModel.UpdateProgressQuest(quest.questType, quest.requirementValue);
            // Quests are claimed in order, and a claim must succeed for the current index to move
            // on; a refused one would otherwise keep this loop running.
            Assert.True(EventGrowUpController.ClaimQuest(EventGrowUpModel.indexQuestCurrent, default));
        }
        Assert.True(CharacterModel.HasUpgradedCharacter());

        // Quest names count from one while the index counts from zero, so index 3 is quest-4.
        game.Click("main/events").Click("EventGrowUp").WaitFor($"quest-{target + 1}").Wait(0.5f);
        game.Click($"quest-{target + 1}/description").WaitFor(screen).WaitUntilGone($"quest-{target + 1}");
    }
}
