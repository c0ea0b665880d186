/*
 * Grants earrings and talismans to the late game and wears one of each, then builds twelve rings.
 * Each ring passes through the model's current ring: it is created, given its options and
 * collected before the next is begun.
 */
namespace Talvenor.Harness;

/// <summary>Earrings, talismans and rings, which open only after the middle of the game.</summary>
sealed class GearPreparer : SavePreparer
{
    public override void LateGame(TestGame game)
    {
        var (earrings, talismans) = (ConfigLoader.earringConfig.earrings, ConfigLoader.talismanConfig.GetAllTalismans());
        // The index runs on from the earrings into the talismans, so with both lists full the
        // amounts fall from 24 for the first earring to 3 for the last talisman.
        foreach (var (index, item) in earrings.Take(12).Concat<WornItem>(talismans.Take(10)).Index())
        {
            GameController.GrantItems((item, 24 - index));
            if (index % 3 > 0) item.Merge();
        }
        GameController.EquipEarring(earrings[10].itemID, true);
        GameController.EquipTalisman(talismans[8].itemID, true);

        var options = RingModel.ringConfig.ringOptions.FindAll(option => option.optionType == RingOptionType.BonusStats);
        for (int i = 0; i < 12; i++)
        {
            RingController.CreateNewRing(startRarity: i / 2, startLevel: 4 + i);
            // Ring i takes i / 2 + 1 options from offset i % 3: ring 8 gets five, starting at the
            // third. A short list just gives fewer.
            foreach (var option in options.Skip(i % 3).Take(i / 2 + 1)) RingController.AddRingOption(option);
            RingController.CollectRing(RingModel.currentRing!);
        }
        RingController.ClearCurrentRing();
        for (int i = 0; i < 3; i++) RingController.EnhanceRing(RingModel.rings[8].ringDataID, cost: 0);
        // The ring at index 8 is worn only after its three free enhancements.
        RingController.EquipRing(RingModel.rings[8].ringDataID, true);
        MainModel.UpdateResource(ResourceType.Powder, 2_000);
    }
}
