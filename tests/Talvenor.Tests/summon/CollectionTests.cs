/*
 * Checks the collections, sets of items whose completion lets the player raise a stat.
 * CollectionModel holds the configured sets and the claimed levels, and
 * CollectionController.EnhanceCollection raises a level or returns false when the items do not
 * allow it. The tests complete a set by passing its items to SummonDraw.Collect. One walks through
 * the configured sets, and the others go through the popup, its scrolling, its sounds and what a
 * restart keeps.
 */
namespace Talvenor.Tests;

public class CollectionTests
{
    [Fact]
    public void Every_set_is_of_one_kind_and_really_raises_its_stat()
    {
        using var game = Quiet.Start(Saves.Fresh);
        // The config must hold one set for each enum value, in the enum's order.
        Assert.Equal(Enum.GetValues<CollectionType>(), CollectionModel.config.collections.Select(set => set.collectionType));
        foreach (var set in CollectionModel.config.collections)
        {
            Assert.Single(set.equippableItems.DistinctBy(item => item.GetType()));
            Assert.All(set.equippableItems, item => Assert.True(item.GetMaxLevel() < set.maxLevel));
            // With a fresh save the set is incomplete, so enhancing is refused.
            Assert.False(CollectionController.EnhanceCollection(set.collectionType));
            SummonDraw.Collect([.. set.equippableItems]);
            // Read after collecting, because first copies raise stats through their owned effects.
            // Read earlier, the stat could rise without any help from the set.
            double before = MainModel.totalStats[set.impactStats];

            Assert.True(CollectionController.EnhanceCollection(set.collectionType));

            Assert.True(MainModel.totalStats[set.impactStats] > before, $"{set.impactStats} does not rise");
        }
    }

    [Fact]
    public void A_complete_set_is_scrolled_to_and_enhanced_as_far_as_its_items_reach()
    {
        using var game = TestGame.Start().AtQuest(Unlock.Named("collections").conditionValue);
        var set = CollectionModel.config.GetCollections(SummonType.Skill)[5];
        SummonDraw.Collect([.. set.equippableItems]);
        // A set ready to enhance lights both the dot and the hand on the main screen.
        Assert.True(game.IsShown("main/collection/dot") && game.IsShown("main/collection/hand"));

        game.Click("main/collection").Click("collections/tabs/skill").Wait(1.5f);
        var scroll = game.Find<CollectionTab>().Find<ScrollView>()!;
        // The sixth skill set lies so far down that showing it takes the list to the end of its
        // range.
        Assert.Equal(scroll.Range.Y, scroll.Offset.Y, tolerance: 1);
        // The items, one copy each, reach just the first level. The second click must do nothing,
        // as the level of 1 after the restart confirms.
        game.Click("collections/enhance[5]").Click("collections/enhance[5]");
        Assert.Contains("+5%", game.Text("collections/bonus[5]"));

        game.Restart();
        Assert.Equal(1, CollectionModel.claimedCollections[set.collectionType]);
        Assert.False(game.IsShown("main/collection/dot") || game.IsShown("main/collection/hand"));
    }

    [Fact]
    public void The_back_key_closes_the_collections_in_silence_and_the_close_button_with_the_close_sound()
    {
        using var game = TestGame.Start().AtQuest(Unlock.Named("collections").conditionValue);

        game.Click("main/collection").WaitFor("collections/tabs").Wait(0.4f);
        // Heard runs the action and returns the sounds it caused, so the back key is pressed
        // inside the call.
        Assert.DoesNotContain(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));
        // The popup must be gone before it is opened again, or the click would meet the one still
        // closing.
        game.WaitUntilGone("collections/tabs").Click("main/collection").WaitFor("collections/tabs").Wait(0.4f);
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Click("collections/close")));
        game.WaitUntilGone("collections/tabs");
    }
}
