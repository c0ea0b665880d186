/*
 * Checks how TutorialModel keeps its flags and chooses the tutorial that is due, without a tap on
 * the screen. Saved flags are planted before the game starts, while the tests of choice replace
 * the whole config after the start with entries built by Entry and then mark them completed one by
 * one. Config and flags are static state, so each test starts a game of its own.
 */
namespace Talvenor.Tests;

public class TutorialModelTests
{
    const string Key = TutorialModel.DATA_KEY_TUTORIAL_DATA;

    /// <summary>
    /// The condition tells whether the quest or the stage decides when the entry is due. The key
    /// joins kind and quest, so SummonGear with 5 is recorded as SummonGear5.
    /// </summary>
    static TutorialData Entry(QuestTutorialType kind, int quest, UnlockConditionType condition = UnlockConditionType.QuestCompleted,
        int stage = 0) => new()
        {
            tutorialId = kind.ToString(),
            keyTutorialId = $"{kind}{quest}",
            tutorialType = kind,
            questId = quest,
            conditionType = condition,
            difficulty = stage,
        };

    /// <summary>
    /// Saved entries read key, started, completed. Of a key saved twice the first entry counts and
    /// the second is dropped on writing. A flag passed as false leaves a saved one set, so k,1,0
    /// with only completed added becomes k,1,1.
    /// </summary>
    [Theory]
    [InlineData("", "k", false, false, true, false, "k,1,0")]
    [InlineData("k,1,0;k,1,1", "k", true, false, false, false, "k,1,0")]
    [InlineData("k,1,0", "k", true, false, false, true, "k,1,1")]
    [InlineData("k,1,1;j,0,0", "k", true, true, false, false, "k,1,1;j,0,0")]
    [InlineData("j,0,1", "k", false, false, true, true, "j,0,1;k,1,1")]
    public void Flags_are_read_once_merged_and_never_cleared(
        string saved, string key, bool started, bool completed, bool addStarted, bool addCompleted, string written)
    {
        using var game = TestGame.Start(before: _ => ConfigLoader.cloudSave.SetValue(Key, saved));

        Assert.Equal((started, completed), TutorialModel.GetStatsTutorial(key));
        TutorialModel.UpdateTutorialCompleted(key, (addStarted, addCompleted));

        Assert.Equal(written, ConfigLoader.cloudSave.GetValue<string>(Key));
    }

    [Fact]
    public void Completion_is_looked_up_by_the_kind_id_followed_by_the_quest_count()
    {
        using var game = TestGame.Start(before: _ => ConfigLoader.cloudSave.SetValue(Key, "abc,1,1;abc24,1,1;xyz,1,0"));

        // Looks for abc24; ab with 24 gives ab24, which no entry has, so a shared beginning is not
        // enough.
        Assert.True(TutorialModel.IsTutorialCompleted("abc", 24));
        Assert.False(TutorialModel.IsTutorialCompleted("ab", 24));
        Assert.False(TutorialModel.IsTutorialCompleted("xyz", 0));
    }

    [Fact]
    public void The_main_check_skips_the_claim_tutorial_and_a_stage_tutorial_wins_from_its_stage()
    {
        using var game = TestGame.Start().AtQuest(5);
        var claim = Entry(QuestTutorialType.CompleteQuest, 5);
        var summon = Entry(QuestTutorialType.SummonGear, 5);
        var slot = Entry(QuestTutorialType.UnlockSkill, 0, UnlockConditionType.Difficulty, stage: MainModel.highestStage + 1);
        TutorialModel.config = new() { tutorialDatas = [slot, claim, summon, Entry(QuestTutorialType.BossRush, 6)] };

        Assert.Equal((claim, summon), (TutorialModel.GetCurrentTutorial(), TutorialModel.GetCurrentTutorialIgnoreCompleteQuest()));

        slot.difficulty = MainModel.highestStage;
        Assert.Equal((claim, slot), (TutorialModel.GetCurrentTutorial(), TutorialModel.GetCurrentTutorialIgnoreCompleteQuest()));

        TutorialModel.UpdateTutorialCompleted(slot.keyTutorialId, (true, true));
        // Completed alone is enough to retire an entry: the summon is passed over although it
        // never started.
        TutorialModel.UpdateTutorialCompleted(summon.keyTutorialId, (false, true));
        Assert.Null(TutorialModel.GetCurrentTutorialIgnoreCompleteQuest());
    }

    [Fact]
    public void Sub_tutorials_open_as_a_group_once_the_first_main_tutorial_of_their_count_is_completed()
    {
        using var game = TestGame.Start();
        var card = Entry(QuestTutorialType.MiniCard, 75);
        SubTutorialData research = new("research", QuestTutorialType.Research, 75), mastery = new("mastery", QuestTutorialType.Mastery, 75);
        // Trait shares the count 75 and stays open, which shows that only the first entry is
        // asked; the sub-tutorial at 99 has no main entry and stays out.
        TutorialModel.config = new()
        {
            tutorialDatas = [card, Entry(QuestTutorialType.Trait, 75)],
            subTutorialDatas = [new("lost", QuestTutorialType.Research, 99), research, mastery],
        };
        Assert.Null(TutorialModel.GetAllCurrentSubTutorials());

        TutorialModel.UpdateTutorialCompleted(card.keyTutorialId, (true, true));
        Assert.Equal([research, mastery], TutorialModel.GetAllCurrentSubTutorials()!);

        TutorialModel.UpdateSubTutorialCompleted("research", (true, true));
        Assert.Equal([mastery], TutorialModel.GetAllCurrentSubTutorials()!);
    }
}
