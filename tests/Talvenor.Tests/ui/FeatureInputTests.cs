/*
 * Calls the panel's draw, sorting and rarity helpers directly, then works the panel itself by
 * clicks and reads the result from the season's model and the log.
 */
namespace Talvenor.Tests;

/// <summary>The developers' feature-input panel: its two calculations and its season edits.</summary>
public sealed class FeatureInputTests
{
    [Fact]
    public void The_draw_that_avoids_values_spreads_evenly_over_the_others()
    {
        using var game = SeasonGame.Start();
        var counts = new int[10];
        for (int draw = 0; draw < 8000; draw++) counts[GameFeatureInputTest.RandomAvoiding(10, [2, 5])!.Value]++;
        Assert.Equal(0, counts[2] + counts[5]);
        // 8000 draws over the 8 values left average 1000 each, with a standard deviation near 30,
        // so a fair draw very rarely leaves this band.
        Assert.All(counts.Where((_, value) => value is not (2 or 5)), count => Assert.InRange(count, 850, 1150));
        // With both values of the range avoided there is nothing to draw, and the answer is null.
        Assert.Null(GameFeatureInputTest.RandomAvoiding(2, [0, 1]));
    }

    [Fact]
    public void Worn_items_sort_first_then_the_higher_index_and_the_best_flagged_rarity_wins()
    {
        List<TestClass> items = [new(1, true), new(3, false), new(2, true)];
        items.Sort(new TestComparer());
        Assert.Equal([2, 1, 3], items.Select(item => item.index));
        // The Mythic entry is not flagged, so it is passed over and Legendary beats Epic.
        Assert.Equal(ItemRarity.Legendary,
            GameFeatureInputTest.BestRarity([new(true, ItemRarity.Epic), new(false, ItemRarity.Mythic), new(true, ItemRarity.Legendary)]));
        Assert.Null(GameFeatureInputTest.BestRarity([new(false, ItemRarity.Epic)]));
    }

    [Fact]
    public void It_adds_to_a_season_resource()
    {
        using var game = SeasonGame.InFrostCrown();
        GameScene.current!.overlays.Children.OfType<PopupCheat>().First().Open();
        game.Wait(0.3f).Click("feature-inputs").Wait(0.3f);
        game.Type("input-amount", "40").Click("input-cheat-resource");
        game.Click("input-calculator");
        Assert.Equal(40, ModeEventModel.totalCoin);
        Assert.Contains("Best Rarity: Legendary", game.LogLines);
    }
}
