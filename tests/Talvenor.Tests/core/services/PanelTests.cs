/*
 * Covers the stack of open panels, whose top gets the back key, and the reward popups shown over
 * the scene. Open puts a Plain on the current scene, and Show raises a reward popup that runs its
 * callback on completion. The scene's own bar is the top again once the panels above it are gone.
 */
namespace Talvenor.Tests;

public sealed class PanelTests
{
    [Fact]
    public void The_back_key_reaches_the_newest_open_panel_however_the_others_went()
    {
        using var game = TestGame.Start();
        Plain first = Open(), hidden = Open(), last = Open(), destroyed = Open();
        hidden.Active = false;
        destroyed.Destroy();

        // While a tutorial runs, the back key must close nothing.
        TutorialModel.hasTutorial = true;
        game.Back();
        Assert.True(last.Active);

        TutorialModel.hasTutorial = false;
        game.Back();
        Assert.Equal((true, false), (first.Active, last.Active));
        game.Back();
        Assert.False(first.Active);
    }

    [Fact]
    public void An_inner_panel_closes_first_and_goes_with_its_parent()
    {
        using var game = TestGame.Start();
        var outer = new Plain();
        var inner = outer.Add(new Plain());
        GameScene.current!.Add(outer);
        // Both panels reach the scene in one Add, yet the inner one must be on top.
        Assert.Same(inner, UIStackManager.top);

        outer.Active = false;
        Assert.Same(GameScene.current!.bar, UIStackManager.top);
    }

    [Fact]
    public void A_closing_panel_takes_no_input_until_it_is_shown_again()
    {
        using var game = TestGame.Start();
        int clicks = 0;
        var panel = Open().Fill().With(Kit.Mask(() => clicks++));

        Assert.True(panel.BeginClosing());
        // Only the first call starts the closing. The panel stays active meanwhile, but takes
        // neither clicks nor the back key.
        Assert.False(panel.BeginClosing());
        game.ClickAt(Vector2.Zero).Back();
        Assert.Equal((0, true), (clicks, panel.Active));

        // Hiding and showing it again ends the closing state, as it would for a panel that is
        // reused.
        panel.Active = false;
        panel.Active = true;
        game.ClickAt(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rewards_shown_over_one_another_all_complete_and_one_may_show_the_next()
    {
        using var game = TestGame.Start();
        List<int> completed = [];
        Show(() =>
        {
            completed.Add(1);
            Show(() => completed.Add(3));
        });
        Show(() => completed.Add(2));
        // A reward cell counts as every other does.
        Assert.Equal("x12", game.Text("resource-reward-display/cell/amount"));

        // One press completes both open rewards, in the order they were shown. The callback of the
        // first opens a third, which must stay open, so the popup flag is still set.
        game.Back();
        Assert.Equal([1, 2], completed);
        Assert.True(MainModel.hasCustomZonePopupDisplayed);

        game.Wait(0.5f).ClickAt(Vector2.Zero);
        Assert.Equal([1, 2, 3], completed);
        Assert.Same(GameScene.current!.bar, UIStackManager.top);
        Assert.False(MainModel.hasCustomZonePopupDisplayed);
    }

    [Fact]
    public void A_reward_that_is_open_at_quitting_is_paid_and_saved()
    {
        using var game = TestGame.Start();
        Show(() => GameController.UpdateTotalGem(50));

        game.Restart();

        // The gems are paid only by the popup's callback, so finding them after the restart shows
        // that quitting ran it before the save.
        Assert.Equal(50, MainModel.totalGem);
    }

    static void Show(Action complete) =>
        GameController.ShowResourceReward(ResourceRewardType.Materials, "", complete, [new(Sprite.White, null, 12)]);

    static Plain Open() => GameScene.current!.Add(new Plain());

    sealed class Plain : Panel
    {
        protected override void OnAndroidBack() => Active = false;
    }
}
