/*
 * Fills the late game's relics and treasures through their controllers. Relics are found and worn
 * first, because the promotion step needs a collected one; the treasures are then bought with
 * offerings that are granted for the purpose and taken back at the end.
 */
namespace Talvenor.Harness;

/// <summary>Relics found in the first groups, one at its first promotion, and a few treasures bought and worn.</summary>
sealed class RelicPreparer : SavePreparer
{
    public override void LateGame(TestGame game)
    {
        for (int found = 0; found < 9; found++)
        {
            var group = RelicModel.config.GetRelicGroup(RelicModel.GetRandomRelic())!;
            string relicId = RelicModel.GetRandomRelic();
            RelicController.UpdateFindRelic(relicId, 0);
            if (RelicModel.IsEquipableOutfit(group.relicGroupId, relicId)) RelicController.UpdateOutfitRelic(group.relicGroupId, relicId);
        }
        // Takes the first entry of the collection, so at least one find must have been recorded.
        // The loop below stops once a promotion is open and does not take it.
        string first = RelicModel.collections[0];
        while (!RelicModel.HasPromotion(first).canPromote) RelicController.UpgradeItemRelic(first, ResourceType.Fork, 0);
        MainModel.UpdateResource(ResourceType.Fork, 240);
        MainModel.UpdateResource(ResourceType.Tear, 12);

        // These must precede the purchases. UpdateResource adds a difference, which is why the
        // last loop can clear whatever is left by adding the negated balance.
        MainModel.UpdateResource(ResourceType.CopperOffering, 5000);
        MainModel.UpdateResource(ResourceType.SilverOffering, 600);
        MainModel.UpdateResource(ResourceType.GoldOffering, 40);
        foreach (var group in TreasureModel.config.treasureGroups.Take(2))
        {
            // Bought before it is equipped: the first treasure of each of the first two groups is
            // worn.
            TreasureController.BuyTreasure(group.treasureGroups[0]);
            TreasureController.EquipTreasure(group.treasureGroupId, group.treasureGroups[0]);
        }
        // This second treasure of the first group is owned but not worn; the four upgrades go to
        // the worn one beside it.
        TreasureController.BuyTreasure(TreasureModel.config.treasureGroups[0].treasureGroups[1]);
        for (int step = 0; step < 4; step++) TreasureController.UpgradeTreasure(TreasureModel.config.treasureGroups[0].treasureGroups[0]);
        // The offerings were only lent: looting starts from none.
        foreach (var type in new[] { ResourceType.GoldOffering, ResourceType.SilverOffering, ResourceType.CopperOffering })
            MainModel.UpdateResource(type, -MainModel.GetResource(type));
    }
}
