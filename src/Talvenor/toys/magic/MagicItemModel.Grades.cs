namespace Talvenor;

// Fusing an item one grade up, and rolling it one grade back.
public static partial class MagicItemModel
{
    /// <summary>These three are as of the last <see cref="UpdateFuseableItem"/>, which makes new ones.</summary>
    public static HashSet<MagicItemData> fuseableItems { get; private set; } = [];

    public static List<MagicItemData> fuseAllTargets { get; private set; } = [];
    public static List<MagicItemData> fuseAllMaterials { get; private set; } = [];

    /// <summary>Does not save: the caller does, once the materials are gone too.</summary>
    public static void FuseMagicItem(MagicItemData data)
    {
        if (data.grade >= MagicItemConfig.TopGrade || data.item is not { } item) return;
        var (effectBefore, rarityBefore) = (data.equippedEffect, data.rarity);
        data.magicItemRarity++;
        if (data.equipped)
        {
            AddBonus(item.mainStat, data.equippedEffect - effectBefore);
            SwitchGradeEffects(item, rarityBefore + 1, data.rarity, on: true);
        }
        tempDatas.Add(data);
        newItemDatas.Add(data);
    }

    public static IEnumerable<MagicItemData> GetAvailableMaterial(MagicItemData target, MagicItemFuseCondition condition) =>
        items.Where(data => data != target && Suits(data, target, condition));

    public static void UpdateFuseableItem()
    {
        (fuseableItems, fuseAllTargets, fuseAllMaterials) = ([], [], []);
        HashSet<MagicItemData> taken = [];

        // Like items are suited by the same materials, so a large inventory is searched once for each kind, not each item.
        Dictionary<(string?, MagicItemRarity), (int count, Queue<MagicItemData> left)> stocks = [];
        foreach (var data in items)
        {
            if (data.item is null || config.GetFuseCondition(data.grade) is not { } condition) continue;
            if (!stocks.TryGetValue((data.magicItemID, data.grade), out var stock))
            {
                Queue<MagicItemData> suited = new(items.Where(material => Suits(material, data, condition)));
                stocks[(data.magicItemID, data.grade)] = stock = (suited.Count, suited);
            }
            if (stock.count - (Suits(data, data, condition) ? 1 : 0) < condition.materialCount) continue;
            fuseableItems.Add(data);

            if (data.grade > config.fuseAllUpTo || taken.Contains(data)) continue;
            while (stock.left.TryPeek(out var first) && taken.Contains(first)) stock.left.Dequeue();
            var materials =
                stock.left.Where(each => each != data && !taken.Contains(each)).Take(condition.materialCount).ToList();
            if (materials.Count < condition.materialCount) continue;
            fuseAllTargets.Add(data);
            fuseAllMaterials.AddRange(materials);
            taken.UnionWith([data, .. materials]);
        }
    }

    /// <summary>As many new items of the grade below as went into it. They are not owned yet.</summary>
    public static List<MagicItemData> GetResultRollbackItems(MagicItemData data)
    {
        var below = data.grade - 1;
        if (data.item is not { } item || config.GetFuseCondition(below) is not { } condition) return [];
        bool returnsKit = config.GetFuseCondition(data.grade) is { returnItemKit: true };
        return
        [
            .. Enumerable.Range(0, condition.materialCount).Select(_ => CreateItem(item, below)),
            CreateItem(returnsKit ? MagicItemData.KitID : item.itemID, below, data.type),
        ];
    }

    /// <summary>Trades the item for those in <see cref="tempDatas"/>.</summary>
    public static bool RollbackItemGrade(MagicItemData data)
    {
        if (data.grade == MagicItemRarity.Common || data.item is null || !items.Contains(data)) return false;
        MagicItemController.UnequipMagicItem(data);
        foreach (var returned in tempDatas) MagicItemController.CollectItem(returned, save: false);
        MagicItemController.RemoveItem(data, save: true);
        return true;
    }

    static bool Suits(MagicItemData material, MagicItemData target, MagicItemFuseCondition condition) =>
        material.typeIndex == target.typeIndex && !material.equipped
        && (!condition.materialSameName || material.magicItemID == target.magicItemID)
        && (condition.materialSameRarity
            ? material.grade == target.grade
            : material.grade == condition.materialRarity
                || (material.isKit && condition.kitAccepted && material.rarity == target.rarity));
}
