namespace Talvenor.Tests;

public sealed class TreasureScreenTests : IDisposable
{
    readonly TestGame game = TestGame.Start(Saves.LateGame);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_groups_first_purchase_equips_itself_the_second_does_not_and_a_short_purse_names_the_offering()
    {
        var charms = TreasureModel.config.treasureGroups[2];
        foreach (var type in new[] { ResourceType.GoldOffering, ResourceType.SilverOffering, ResourceType.CopperOffering })
            Holdings.SetBalance(type, 1e6);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        game.Wait(0.5f).Click("treasure/group-charms").Wait(0.3f).Click("group-detail/buy");
        Assert.Equal(charms.treasureGroups[0], TreasureModel.GetOutfit(charms.treasureGroupId));

        game.Click("group-detail/cell[1]").Click("group-detail/buy");
        Assert.True(TreasureModel.IsCollection(charms.treasureGroups[1]));
        Assert.Equal(charms.treasureGroups[0], TreasureModel.GetOutfit(charms.treasureGroupId));

        Holdings.SetBalance(ResourceType.CopperOffering, 0);
        game.Click("group-detail/cell[2]").Click("group-detail/buy");
        Assert.False(TreasureModel.IsCollection(charms.treasureGroups[2]));
        Assert.Contains(game.Texts("notice"), text => text == "Not enough Copper Offering");
    }
}
