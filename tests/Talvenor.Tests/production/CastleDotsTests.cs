/*
 * Checks when the two dots on the castle's bar button, Castle and CastleNews, are worked out
 * again, and what the places inside the castle show. A table maps readable names to actions, and
 * one theory runs each of them against terms that the test switches by hand. The other tests go
 * through the real conditions: pickaxes, a first treasure purchase and a stage that opens a place.
 * QuietCastle first clears what the castle itself would point at, and a game step must follow a
 * change before the dots are read.
 */
namespace Talvenor.Tests;

public sealed class CastleDotsTests
{
    /// <summary>
    /// Keyed by the name shown in the test results. Some actions raise an event directly, others go
    /// through a controller. Spending 0 mine cubes is enough, because the update itself is the
    /// trigger and not the amount.
    /// </summary>
    static readonly Dictionary<string, Action<TestGame>> s_triggers = new()
    {
        ["a quest"] = _ => GameController.questCompletedEvent.Raise(),
        ["a stage"] = _ => GameController.stageCompleteEvent.Raise(),
        ["mine cubes spent"] = _ => GameController.UpdateResource(ResourceType.MineCube, 0),
        ["a pickaxe earned"] = _ => GameController.UpdateResource(ResourceType.CardPickaxeTicket, 1),
        ["the day's elixir"] = _ => AlchemyController.ClaimDailyElixir(5),
        ["a research level"] = _ => ResearchController.increaseResearchNodeLevelEvent.Raise("whetstone"),
        ["a research begun"] = _ => ResearchController.enhanceResearchNodeEvent.Raise("whetstone"),
        ["a research claimed"] = _ => ResearchController.claimEnhancedNodeEvent.Raise(),
        ["alchemy's new day"] = _ => AlchemyController.renewAlchemyEvent.Raise(),
        ["loot claimed"] = _ => LootController.claimResourceEvent.Raise(LootAreaName.Area1),
        ["an observation"] = _ => AstrologyController.updateObserveTimeEvent.Raise(),
        ["the card mine closed"] = game => CloseAfterOpening(game, SecondZonePopupType.CastleCard),
        ["the loot map closed"] = game => CloseAfterOpening(game, SecondZonePopupType.Loot),
    };

    /// <summary>
    /// Hands only the names to the theory, which looks the action up again, so a new entry in the
    /// table becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Triggers => [.. s_triggers.Keys];

    /// <summary>
    /// The trigger is the closing, so the popup is given time to open before Back and time to leave
    /// after it.
    /// </summary>
    static void CloseAfterOpening(TestGame game, SecondZonePopupType popup)
    {
        GameController.OpenSecondZonePopup(popup);
        game.Wait(0.5f).Back().Wait(0.5f);
    }

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_castle_trigger_works_out_both_castle_dots_again(string trigger)
    {
        using var game = Quiet.Start(Saves.LateGame);
        var dots = GameScene.current!.dots;
        // The watched lambdas capture these variables, so a later assignment changes what the dots
        // would find without telling them.
        bool first = false, second = false;
        // Terms of no event of their own: only the group's triggers bring them up to date.
        dots.Watch(BarDot.Castle, () => first);
        dots.Watch(BarDot.CastleNews, () => second);
        // Comes before the terms turn true, so nothing it sets off can pass for the trigger under
        // test.
        QuietCastle();
        game.Step();
        Assert.False(dots.IsOn(BarDot.Castle) || dots.IsOn(BarDot.CastleNews), "the castle's own terms should be off");

        (first, second) = (true, true);
        game.Step();
        // The terms are true by now, yet a mere step must not notice. Without this check, dots
        // worked out at each step would pass for any trigger.
        Assert.False(dots.IsOn(BarDot.Castle) || dots.IsOn(BarDot.CastleNews));

        s_triggers[trigger](game);
        game.Step();
        Assert.True(dots.IsOn(BarDot.Castle), "the first dot");
        Assert.True(dots.IsOn(BarDot.CastleNews), "the second dot");
    }

    [Fact]
    public void The_first_purchase_star_waits_for_the_castle_dot_to_go_out()
    {
        using var game = Quiet.Start(Saves.LateGame);
        var dots = GameScene.current!.dots;
        QuietCastle();
        TreasureModel.boughtTreasure = false;
        // Exactly the threshold is enough to light the Castle dot, and while it is on the star on
        // CastleNews is held back, although no treasure has been bought.
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, CardConstant.NOTI_PICKAXE_THRESHOLD);
        game.Step();
        Assert.Equal((true, false), (dots.IsOn(BarDot.Castle), dots.IsOn(BarDot.CastleNews)));

        // Spending the pickaxes puts the red dot out, and in the same refresh the star takes its place.
        GameController.UpdateResource(ResourceType.CardPickaxeTicket, -CardConstant.NOTI_PICKAXE_THRESHOLD);
        game.Step();
        Assert.Equal((false, true), (dots.IsOn(BarDot.Castle), dots.IsOn(BarDot.CastleNews)));
    }

    [Fact]
    public void The_treasure_place_asks_for_a_first_purchase_and_leaves_upgrades_to_its_badge()
    {
        using var game = Quiet.Start(Saves.LateGame);
        foreach (var type in new[] { ResourceType.CopperOffering, ResourceType.SilverOffering, ResourceType.GoldOffering })
            Holdings.SetBalance(type, 1e9);
        // A precondition: at least one treasure must be affordable, or the upgrade badge below
        // would have no reason to show.
        Assert.Contains(TreasureModel.collections, TreasureModel.IsUpgradeTreasure);

        TreasureModel.boughtTreasure = false;
        game.Click("bar/castle").Wait(0.5f);
        Assert.Equal((true, false), (game.IsShown("treasure/dot"), game.IsShown("treasure/news")));

        TreasureModel.boughtTreasure = true;
        // The flag is written straight to the model, so the castle is closed and opened again to
        // show the new state.
        game.Back().Wait(0.5f).Click("bar/castle").Wait(0.5f);
        Assert.Equal((false, false), (game.IsShown("treasure/dot"), game.IsShown("treasure/news")));
        Assert.True(game.IsShown("treasure/upgrade"));
    }

    // A place that opens while the castle is up: its lock goes at once, or the lock took the tap meant for the place.
    [Fact]
    public void A_place_that_opens_while_the_castle_is_up_takes_its_tap()
    {
        using var game = Quiet.Start(Saves.MidGame);
        // One stage short of the 90 at which alchemy opens, set before the castle is shown so that
        // its lock is there to be removed.
        MainModel.highestStage = 89;
        game.Click("bar/castle").Wait(0.5f);
        Assert.True(game.IsShown("alchemy/lock"));

        MainModel.highestStage = 90;
        // Announces the stage while the castle stays open; a single step later the lock must be
        // gone, and the tap must reach the place below it.
        GameController.StageCompleted();
        game.Step();
        Assert.False(game.IsShown("alchemy/lock"));
        game.Click("castle-selection/alchemy").Wait(0.5f);
        Assert.True(game.IsShown<PopupAlchemy>());
    }

    /// <summary>Leaves each castle place with nothing to point at.</summary>
    static void QuietCastle()
    {
        // Each line takes away one reason for a dot: a first area without a level, loot in store,
        // pickaxes, and an unclaimed daily elixir. The two conditions leave a save alone that is
        // already past that point.
        if (LootModel.GetAreaLevel(LootAreaName.Area1) == 0) LootModel.UpgradeArea(LootAreaName.Area1);
        foreach (var name in Enum.GetValues<LootAreaName>()) LootModel.UpdateAreaActiveData(name, storage: 0);
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 0);
        if (!AlchemyModel.elexirClaimed) AlchemyModel.ClaimDailyElixir();
    }
}
