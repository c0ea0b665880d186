namespace Talvenor.Tests;

public class TutorialTests
{
    const string Enhance = "upgrades/atk/enhance", Claim = "quest/turn-in";

    static TutorialData EntryOf(QuestTutorialType kind, int? quest = null) =>
        TutorialModel.config.tutorialDatas.First(data => data.tutorialType == kind && (quest is null || data.questId == quest));

    static (bool started, bool completed) Stats(QuestTutorialType kind, int? quest = null) =>
        TutorialModel.GetStatsTutorial(EntryOf(kind, quest).keyTutorialId);

    static TutorialMask Mask(TestGame _) => World.Root.Find<TutorialMask>(includeHidden: true)!;

    static void AssertMaskedOn(TestGame game, string path)
    {
        var target = (Widget)game.Find(path);
        game.WaitUntil(() => Mask(game).IsShown && Mask(game).center == target, 15, $"the mask on {path}");
        Assert.Equal(0, MainModel.battleSpeed);
        Assert.True(TutorialModel.hasTutorial);
        Assert.True(Mask(game).hole.Contains(Mask(game).ToLocal(target.WorldRect.Center)));
    }

    [Fact]
    public void A_new_game_is_led_to_its_first_enhance_and_then_to_the_claim_with_everything_else_held()
    {
        using var game = TestGame.Start();
        game.WaitUntil(() => MainModel.totalCoin >= ConfigLoader.mainStatsConfig.GetStatsPrice(PlayerStats.ATK), 60);
        AssertMaskedOn(game, Enhance);
        game.Wait(TutorialView.DURATION_FADE);
        Assert.Equal(((Widget)game.Find(Enhance)).Size + new Vector2(TutorialMask.HoleMargin), Mask(game).hole.Size);
        Assert.True(game.IsShown("tutorial/black-mask/outline"));

        Assert.False(game.CanClick("bar/hero"));
        game.Back().Wait(0.5f);
        Assert.False(game.IsShown<PopupQuitGame>());

        // The first level finishes the first quest, whose claim is guided next.
        game.Click(Enhance).Step();
        Assert.Equal((true, false), Stats(QuestTutorialType.EnhanceAtk));
        AssertMaskedOn(game, Claim);
        Assert.False(game.CanClick(Enhance));
        game.Click(Claim).Step();

        Assert.Equal((true, true), Stats(QuestTutorialType.CompleteQuest));
        Assert.Equal((false, 1f, 1), (TutorialModel.hasTutorial, MainModel.battleSpeed, QuestModel.totalQuestCompleted));
        Assert.False(Mask(game).IsShown);
    }

    [Fact]
    public void A_hint_points_without_pausing_and_a_later_enhance_scrolls_its_row_into_view_before_masking()
    {
        using var game = TestGame.Start().AtQuest(2);
        Holdings.SetBalance(ResourceType.Coin, 1e6);
        game.Wait(0.5f);
        Assert.Equal((false, 1f), (Mask(game).IsShown, MainModel.battleSpeed));
        Assert.NotNull(game.Find("upgrades/hp/enhance").Find<PointingHand>());

        // A masked entry for the last row, which lies below the list's fold.
        var entry = EntryOf(QuestTutorialType.EnhanceHp);
        (entry.isBlackMask, entry.isPause, entry.tutorialType) = (true, true, QuestTutorialType.EnhanceDoubleShot);
        var row = (Widget)game.Find("upgrades/DoubleShot/enhance");
        GameController.ShowTutorial();
        game.WaitUntil(() => Mask(game).IsShown, 10);
        Assert.True(game.Find<ScrollView>("upgrades").WorldRect.Contains(row.WorldRect));
        AssertMaskedOn(game, "upgrades/DoubleShot/enhance");
    }
}
