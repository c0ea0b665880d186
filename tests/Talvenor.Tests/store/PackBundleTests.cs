/*
 * Checks when the pack bundle offer opens, runs and hides, and what buying it gives. CheckRemote
 * is the heart of it: each call compares the clock with packStartTime and the configured
 * durations, may begin a new window, and returns what happened. Because it changes state, the
 * order of calls matters. Offer must run after the game has started, as it replaces the
 * configuration and clears the start time.
 */
namespace Talvenor.Tests;

public sealed class PackBundleTests
{
    /// <summary>
    /// In seconds: a window of one hour, then two hours of rest.
    /// </summary>
    const int Duration = 3_600, CoolDown = 7_200;

    /// <summary>The shipped offer is empty, and its zero-length window has already begun at the first start.</summary>
    static void Offer()
    {
        // With the start time cleared, the next CheckRemote opens a new window instead of judging
        // the old one.
        PackBundleModel.packStartTime = default;
        RemoteConfig.packBundle = new(UnlockConditionType.Difficulty, 0, "talvenoriap.pack.bundle.2", Duration, CoolDown)
        {
            bonus = [new((int)ResourceType.Gem, 500), new((int)ResourceType.Tear, 20)],
        };
    }

    [Fact]
    public void Windows_open_after_their_cool_down_only_for_a_player_who_has_bought_nothing()
    {
        using var game = TestGame.Start();
        Offer();

        Assert.Equal(PackBundleWindow.Opened, PackBundleModel.CheckRemote(hasBought: false));
        // The first call opened the window, so the same question asked again now finds it running.
        Assert.Equal(PackBundleWindow.Running, PackBundleModel.CheckRemote(hasBought: false));
        Assert.Equal(PackBundleWindow.Unchanged, PackBundleModel.CheckRemote(hasBought: true));
        game.Clock.UtcNow += TimeSpan.FromSeconds(Duration + 60);
        Assert.Equal(PackBundleWindow.Hidden, PackBundleModel.CheckRemote(hasBought: false));
        // 3,660 + 7,200 = 10,860 seconds since the opening, just past the 10,800 of window and
        // cool down together.
        game.Clock.UtcNow += TimeSpan.FromSeconds(CoolDown);
        Assert.Equal(PackBundleWindow.Opened, PackBundleModel.CheckRemote(hasBought: false));

        // A purchase does not cut short a window that is already open. It only stops the next one,
        // although enough time has passed for it and hasBought is still passed as false.
        IAPManager.UpdateProductBought(IAPManager.PRODUCT_ID_GEM_1);
        Assert.Equal(PackBundleWindow.Running, PackBundleModel.CheckRemote(hasBought: false));
        game.Clock.UtcNow += TimeSpan.FromSeconds(Duration + CoolDown + 60);
        Assert.Equal(PackBundleWindow.Hidden, PackBundleModel.CheckRemote(hasBought: false));
    }

    [Fact]
    public void The_shipped_offer_never_shows()
    {
        using var game = TestGame.Start();
        PackBundleModel.packStartTime = default;
        Assert.Equal(PackBundleWindow.Hidden, PackBundleModel.CheckRemote(hasBought: false));
        Assert.False(game.Wait(2).IsShown("main/pack-bundle"));

        // The empty offer begins no window, so an offer configured later opens its first window whole.
        Assert.Equal(default, PackBundleModel.packStartTime);
        // Offer clears the start time itself, so the value left by the shipped offer is put back
        // to prove that it does no harm.
        var start = PackBundleModel.packStartTime;
        Offer();
        PackBundleModel.packStartTime = start;
        Assert.Equal(PackBundleWindow.Opened, PackBundleModel.CheckRemote(hasBought: false));
        Assert.Equal(Duration, PackBundleModel.remaining, 3);
    }

    [Fact]
    public void The_offer_raises_itself_when_the_field_is_free_and_a_purchase_pays_even_after_its_window_closed_it()
    {
        using var game = Quiet.Start(Saves.MidGame);
        Offer();
        // Coming back from a pause makes the game look at the offer again, and two seconds let it
        // raise the popup.
        game.Pause().Resume().Wait(2);
        Assert.True(game.IsShown("main/pack-bundle"));
        Assert.True(game.IsShown("pack-bundle/buy"));
        Assert.Equal("Adventurer's Bundle", game.Text("pack-bundle/Ribbon/title"));
        // The countdown leaves the banner's picture clear, and the bonus stands in the middle of its well.
        var (banner, pill) = (game.Find<Widget>("pack-bundle/banner"), game.Find<Widget>("pack-bundle/timer-pill"));
        Assert.False(banner.WorldRect.Overlaps(pill.WorldRect));
        var (well, cells) = (game.Find<Widget>("pack-bundle/bonus"), game.FindAll<ItemRewardResource>("pack-bundle/bonus"));
        // Takes the middle between the first cell's left edge and the last cell's right edge,
        // which may be at most 2 units off the well's centre.
        Assert.InRange(Math.Abs((cells[0].WorldRect.Left + cells[^1].WorldRect.Right) / 2 - well.WorldRect.Center.X), 0, 2);
        // Each cell names what it holds.
        var names = game.FindAll<Label>("pack-bundle/bonus").Where(label => label.Name == "name").Select(label => label.Text).ToList();
        Assert.Equal(cells.Count, names.Count);
        Assert.DoesNotContain("", names);
        // A count of many is named in the plural: "x500" over "Gem" read as one.
        Assert.Contains("Gems", names);
        Assert.Contains("Star Tears", names);
        // The save may already hold gems and tears, so the payment is checked as a difference.
        double gems = MainModel.totalGem, tears = MainModel.GetResource(ResourceType.Tear);

        game.Click("pack-bundle/buy").WaitFor("purchase/buy");
        // Ends the window while the checkout is open: the offer's popup closes, but the checkout
        // stays and must still pay in full.
        game.MoveCalendar(TimeSpan.FromSeconds(Duration));
        Assert.False(game.IsShown("pack-bundle/buy"));
        game.Click("purchase/buy").Step();

        Assert.Equal(gems + 500, MainModel.totalGem);
        Assert.Equal(tears + 20, MainModel.GetResource(ResourceType.Tear));
        Assert.True(MainModel.removeAd);
        Assert.False(game.IsShown("main/pack-bundle"));
        // Asks for the offer once more in the same way as above; after the purchase it must stay
        // away.
        game.Click("receive-resource").Pause().Resume().Wait(2);
        Assert.False(game.IsShown("main/pack-bundle"));
    }
}
