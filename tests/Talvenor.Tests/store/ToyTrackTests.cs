/*
 * Checks the toy purchase track: when its button shows, how its pages and steps look, and how
 * steps are claimed. Two tests call ToyIAPProgressController directly, on its phase arithmetic and
 * its advertisement count, while the others open the popup in a started game and click widgets by
 * path. What a click claimed is read back from ToyModel as the index of the last claimed step,
 * where -1 stands for none. Widget paths count the steps still waiting, so step[0] is a different
 * item after a claim.
 */
namespace Talvenor.Tests;

public sealed class ToyTrackTests
{
    const double Hour = 3_600;

    /// <summary>
    /// The rows fit a cycle of 12 hours hidden and 12 hours shown, starting hidden when the shown
    /// phase ends. An end 13 hours ago is 12 hidden hours plus 1 shown, so 11 shown hours remain.
    /// An end 30 hours ago is a full 24-hour cycle plus 6 hidden hours, so 6 remain.
    /// </summary>
    [Theory]
    [InlineData(-30 * Hour, false, 6 * Hour)]
    [InlineData(2 * Hour, true, 2 * Hour)]
    [InlineData(-13 * Hour, true, 11 * Hour)]
    [InlineData(-25 * Hour, false, 11 * Hour)]
    public void The_display_cycle_skips_the_phases_that_passed_while_the_game_was_closed(double endFromNow, bool showing, double remain)
    {
        using var game = TestGame.Start();
        double now = GameUtils.unixNow;
        Assert.Equal((showing, remain), ToyIAPProgressController.GetPhase(now, now + endFromNow));
    }

    [Fact]
    public void Before_the_track_was_ever_shown_neither_a_start_nor_a_pause_shows_its_button()
    {
        using var game = TestGame.Start();
        // Twenty hours away is longer than a whole phase, so a cycle that had already begun would
        // have had time to bring the button up.
        game.Pause().Resume(TimeSpan.FromHours(20)).Wait(2);
        Assert.False(game.IsShown("main/toy-track"));
        Assert.False(ToyModel.ToyIAPProgressFirstShowed());
    }

    [Fact]
    public void A_dot_a_trail_lights_the_page_shown_and_a_tap_turns_to_its_trail()
    {
        using var game = Quiet.Start(Saves.LateGame);
        GameController.OpenSecondZonePopup(SecondZonePopupType.ToyIAPProgress, playAnim: false);
        game.Wait(1);
        var pages = game.Find<ScrollView>("toy-iap-progress/pages");
        Assert.Equal(pages.PageCount, game.Count("page-dots/page-dot"));
        // With a single page the equality above could hold while there was no second dot to tap
        // below.
        Assert.True(pages.PageCount > 1);

        game.Click("page-dots/page-dot[1]").Wait(1);
        // The query is lazy: the colours are read when Take runs, after the tap and its wait, and
        // so describe the turned page.
        var lit = game.Find<Row>("page-dots").Children.OfType<Button>().Select(dot => ((Image)dot.Child("icon")!).Color == Palette.Gold);
        Assert.Equal(1, pages.Page);
        Assert.Equal([false, true], lit.Take(2));
    }

    [Fact]
    public void Steps_are_taken_in_order_for_nothing_for_advertisements_and_by_a_purchase_and_the_chain_moves_up()
    {
        using var game = Quiet.Start(Saves.LateGame);
        // Set beforehand so that the purchase further down does not count as the player's first.
        IAPManager.firstPurchase = true;
        var bundle = ToyModel.toyConfig.GetIAPProgressBundleByIndex(0)!;
        string id = bundle.bundleID;
        double drivers = MainModel.GetResource(ResourceType.Driver);

        GameController.OpenSecondZonePopup(SecondZonePopupType.ToyIAPProgress, playAnim: false);
        game.Wait(1);
        Assert.True(ToyModel.ToyIAPProgressFirstShowed());
        Assert.True(game.IsShown("main/toy-track"));
        Assert.Equal((false, true), (game.IsShown("track-page[0]/step[0]/lock"), game.IsShown("track-page[0]/step[1]/lock")));
        // A waiting step shows what it waits for, not a live-looking way to take it.
        Assert.False(game.IsShown("track-page[0]/step[1]/ad"));
        // The caption counts steps from one while paths count from zero: step[1] waits for step 1,
        // which is step[0].
        Assert.EndsWith(Strings.Get("TOY_TRACK_AFTER", ("step", 1)), game.Text("track-page[0]/step[1]/lock/caption"));

        // A tap on the lock must claim nothing, so the index stays at -1.
        game.Click("track-page[0]/step[1]/lock");
        Assert.Equal(-1, ToyModel.GetClaimedIAPProgressIndex(id));
        game.Click("track-page[0]/step[0]/free").Click("receive-resource").Wait(1);
        Assert.Equal(0, ToyModel.GetClaimedIAPProgressIndex(id));
        Assert.Equal(drivers + 5, MainModel.GetResource(ResourceType.Driver));

        // The free step has left the list, so the advertisement step now stands at step[0]. Its
        // claim lands some time after the click, hence the wait of up to 10 seconds on the model.
        game.Click("track-page[0]/step[0]/ad").WaitUntil(() => ToyModel.GetClaimedIAPProgressIndex(id) == 1, 10);
        game.Click("receive-resource").Wait(1);
        Assert.Equal(drivers + 15, MainModel.GetResource(ResourceType.Driver));

        double gems = MainModel.totalGem;
        // The third item has moved up to step[0] in turn. Gems are read just before it, because
        // this step pays 50 Drivers and 500 gems: Drivers go 5, 15, 65 above the start.
        game.Click("track-page[0]/step[0]/product").WaitFor("purchase/buy").Click("purchase/buy").Step();
        Assert.Equal(2, ToyModel.GetClaimedIAPProgressIndex(id));
        Assert.Equal((drivers + 65, gems + 500), (MainModel.GetResource(ResourceType.Driver), MainModel.totalGem));
        // Three claimed steps have left the page, so it holds three fewer than the bundle's items.
        Assert.Equal(bundle.toyIAPProgressItemContainer.items.Count - 3, game.Wait(1).Count("track-page[0]/step"));
    }

    [Fact]
    public void A_step_for_several_advertisements_counts_them_and_starts_the_next_at_zero()
    {
        using var game = TestGame.Start();
        var bundle = ToyModel.toyConfig.GetIAPProgressBundleByIndex(0)!;
        int index = bundle.toyIAPProgressItemContainer.items.FindIndex(item => item.adsCondition == 3);
        // Each call claims one more step. After index calls the last claimed step is index - 1,
        // which makes the step for three advertisements the next one due.
        for (int i = 0; i < index; i++) ToyController.UpdateIAPProgress(bundle.bundleID);

        // An advertisement reported for a step that is not yet due is ignored and leaves the
        // counter at zero.
        ToyIAPProgressController.AdWatched(bundle, index + 1);
        Assert.Equal(0, ToyModel.GetClaimedIAPProgressAdsWatched(bundle.bundleID));
        ToyIAPProgressController.AdWatched(bundle, index);
        ToyIAPProgressController.AdWatched(bundle, index);
        Assert.Equal((2, index - 1), (ToyModel.GetClaimedIAPProgressAdsWatched(bundle.bundleID), ToyModel.GetClaimedIAPProgressIndex(bundle.bundleID)));
        // The third advertisement meets the condition: the step is claimed and the counter returns
        // to zero, so the following step does not inherit the 3.
        ToyIAPProgressController.AdWatched(bundle, index);
        Assert.Equal((0, index), (ToyModel.GetClaimedIAPProgressAdsWatched(bundle.bundleID), ToyModel.GetClaimedIAPProgressIndex(bundle.bundleID)));
        Assert.Equal("WATCH_AD_TOY_IAP_PROGRESS_TOY-DRIVERS_3", ToyIAPProgressController.Placement("toy-drivers", 3));
    }

    [Fact]
    public void A_sale_tag_stays_clear_of_the_arrows_in_either_column_and_after_the_chain_moves()
    {
        using var game = Quiet.Start(Saves.LateGame);
        GameController.OpenSecondZonePopup(SecondZonePopupType.ToyIAPProgress, playAnim: false);
        game.Wait(1);
        // Collects the sale tags now shown and, on the way, asserts that none overlaps a shown
        // arrow. Calling it again after the claim therefore repeats the overlap check on the new
        // layout.
        List<Rect> Tags()
        {
            var parts = game.Find<Widget>("track-page[0]").Descendants().OfType<Image>().Where(image => image.IsShown).ToList();
            var tags = parts.Where(image => image.Name == "sale").Select(tag => tag.WorldRect).ToList();
            foreach (var arrow in parts.Where(image => image.Name == "connector"))
                Assert.DoesNotContain(tags, tag => tag.Overlaps(arrow.WorldRect));
            return tags;
        }
        // Without a tag on the page the overlap check would pass with nothing to compare.
        Assert.NotEmpty(Tags());
        // After a claim the steps change columns, so the tags hang on the outer corner of each column.
        game.Click("track-page[0]/step[0]/free").Click("receive-resource").Wait(1);
        // A tag wholly left of the page's centre and another wholly right of it show that both
        // columns carry one.
        float middle = game.Find<Widget>("track-page[0]").WorldRect.Center.X;
        var moved = Tags();
        Assert.Contains(moved, tag => tag.Right < middle);
        Assert.Contains(moved, tag => tag.Left > middle);
    }
}
