namespace Talvenor;

/// <param name="firstValuableIndexs">The draws that brought a new item of Epic rarity or better.</param>
public sealed record SummonBatch(List<EquippableItem> items, List<int> firstValuableIndexs);

/// <summary>The chance behind summon pages and summon boxes, and the handing over of what it yields.</summary>
public static class SummonDraw
{
    /// <summary>The rate row of a kind's current summon level.</summary>
    public static SummonRateValue RatesOf(SummonType type) =>
        ConfigLoader.summonConfig.GetSummonRateValue(type, MainModel.GetSummonLevel(type))!;

    /// <summary>A roll that equals a bound belongs to the lower band, and the top band takes all that is left.</summary>
    public static ItemRarity RarityOf(SummonRateValue rates, float roll, ItemRarity top)
    {
        var (bounds, rarity) = (rates.bounds, ItemRarity.Common);
        while (rarity < top && roll > bounds[(int)rarity]) rarity++;
        return rarity;
    }

    public static ItemRarity TopRarityOf(SummonType type) =>
        type is SummonType.Talisman or SummonType.Toy ? ItemRarity.Legendary : ItemRarity.Exotic;

    public static IReadOnlyList<EquippableItem> PickList(SummonType type, ItemRarity rarity) => type switch
    {
        SummonType.Gear => ConfigLoader.gearConfig.GetGearsByRarity(rarity),
        SummonType.Skill => ConfigLoader.skillConfig.GetSkillByRarity(rarity),
        SummonType.Companion => CompanionModel.config.GetCompanionByRarity(rarity),
        SummonType.Talisman => ConfigLoader.talismanConfig.GetTalismansByRarity(rarity),
        _ => ToyModel.toyConfig.GetToysByRarity(rarity),
    };

    public static EquippableItem Draw(SummonType type, ItemRarity top)
    {
        // There are no Common talismans, so their roll must stay clear of 0.
        float roll = Rng.Range(type == SummonType.Talisman ? 1f : 0f, 100f);
        return Rng.Pick(PickList(type, RarityOf(RatesOf(type), roll, top)));
    }

    /// <summary>Hands the items over. A toy becomes an instance; any other first copy brings its owned effect.</summary>
    public static SummonBatch Collect(List<EquippableItem> items, int copies = 1)
    {
        var batch = new SummonBatch(items, []);
        foreach (var (index, item) in items.Index())
        {
            if (item is Toy toy) ToyController.CollectNewToy(toy);
            if (item is LevelledItem { isCollected: false, rarity: >= ItemRarity.Epic } && items.IndexOf(item) == index)
                batch.firstValuableIndexs.Add(index);
        }
        GameController.GrantItems(items.ConvertAll(item => (item, copies)));
        return batch;
    }

    /// <summary>Draws and collects a box, which counts toward no level or quest. Null for any other resource.</summary>
    public static SummonBatch? OpenBox(ResourceType boxType) =>
        SummonController.config.boxes.GetValueOrDefault(boxType) is { } box
            ? Collect([.. Enumerable.Range(0, box.amount).Select(_ => Draw(Rng.Pick(box.kinds), box.topRarity))])
            : null;
}
