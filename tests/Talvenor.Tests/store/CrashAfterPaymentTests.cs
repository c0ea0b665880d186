/*
 * Kill ends the game without the orderly exit of Quit, so only what was already saved is there
 * after Restart. Each test pays once in full and once not, and compares the gems after each kill.
 */
namespace Talvenor.Tests;

/// <summary>A game killed a moment after a purchase or an advertisement keeps what it paid, once.</summary>
public sealed class CrashAfterPaymentTests
{
    static double Gems => MainModel.GetResource(ResourceType.Gem);

    static TestGame OpenGems(TestGame game) => game.Click("bar/summon").Click("tabs/gems");

    [Fact]
    public void A_completed_purchase_survives_a_kill_before_the_next_autosave_and_a_cancelled_one_grants_nothing()
    {
        using var game = OpenGems(TestGame.Start(Saves.MidGame));
        double gems = Gems;

        game.Click("gem-3/buy").Click("purchase/buy").Step();
        game.Kill().Restart();

        Assert.Equal(gems + 42000, Gems);
        Assert.Equal([IAPManager.PRODUCT_ID_GEM_3], IAPManager.productBought);

        // The checkout is opened but not confirmed before the kill.
        OpenGems(game).Click("gem-3/buy");
        game.Kill().Restart();
        Assert.Equal(gems + 42000, Gems);
        Assert.Single(IAPManager.productBought);
    }

    [Fact]
    public void A_watched_advertisement_survives_a_kill_and_one_cut_short_pays_nothing()
    {
        using var game = OpenGems(TestGame.Start(Saves.MidGame));
        // Taken before the balance is read, so that its gems do not count as the advertisement's.
        if (game.IsShown("free-gem")) game.Click("free-gem");
        double gems = Gems;

        // One second past the advertisement's length completes it; below, one second less cuts it
        // short.
        game.Click("ad-gem").Wait(AdCard.Seconds + 1);
        game.Kill().Restart();
        Assert.Equal(gems + StoreShop.packs.adGems, Gems);

        OpenGems(game).Click("ad-gem").Wait(AdCard.Seconds - 1);
        game.Kill().Restart();
        Assert.Equal(gems + StoreShop.packs.adGems, Gems);
    }
}
