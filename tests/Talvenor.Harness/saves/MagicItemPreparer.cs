/*
 * Collects and wears five magic items, then adds unworn ones of mixed grades and a kit. Items are
 * made by the model and handed to the controller, which is told not to save for each one.
 */
namespace Talvenor.Harness;

/// <summary>Five worn magic items, groups that are ready to fuse, and a kit.</summary>
sealed class MagicItemPreparer : SavePreparer
{
    public override void LateGame(TestGame game)
    {
        var all = MagicItemModel.config.allItems;
        int[] wornGrades = [6, 4, 3, 5, 2];
        foreach (var (type, grade) in wornGrades.Index())
        {
            // Picks one item from each block of four, at a shifting place within it: indexes 0, 5,
            // 10, 15 and 16.
            var worn = Collect(all[type * 4 + type % 4], grade);
            worn.magicItemEnhanceLevel = 4 * grade;
            MagicItemController.EquipMagicItem(worn);
        }
        // Steps of 7 spread the picks over the catalogue and wrap at its end. An even i gives
        // grade 0, an odd one 0 to 3: for i = 9, 9 % 7 % 4 is 2.
        for (int i = 0; i < 26; i++) Collect(all[i * 7 % all.Count], grade: i % 7 % 4 * (i % 2));
        Collect(all[7], grade: 4);
        MagicItemController.CollectItem(MagicItemModel.CreateItem(MagicItemData.KitID, MagicItemRarity.Epic1, MagicItemType.Hat));
        MagicItemModel.firstBonusDiamondGiven = true;
        MainModel.UpdateResource(ResourceType.MagicCore, 3_000);
    }

    static MagicItemData Collect(MagicItem item, int grade)
    {
        var data = MagicItemModel.CreateItem(item, (MagicItemRarity)grade);
        MagicItemController.CollectItem(data, save: false);
        return data;
    }
}
