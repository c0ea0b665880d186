namespace Talvenor;

/// <summary>What a run against the dwarven king pays. The items are in the order in which each was first drawn.</summary>
public sealed record DwarvenSpoils(int level, int traitPoints, List<(EquippableItem item, int amount)> items)
{
    const int HighestRoll = 100;

    public static DwarvenSpoils Draw(DwarvenKingConfig king, int level, IReadOnlyList<EquippableItem> catalogue)
    {
        var (row, bounds) = (king.GetData(level), king.GetRarityRates(level));
        var drawn = Enumerable.Range(0, row.itemAmount).Select(_ => DrawItem(bounds, catalogue)).OfType<EquippableItem>();
        return new(level, row.traitPoint, [.. drawn.GroupBy(item => item).Select(copies => (copies.Key, copies.Count()))]);
    }

    // A rarity without items gives way to the next lower one.
    static EquippableItem? DrawItem(List<float> bounds, IReadOnlyList<EquippableItem> catalogue)
    {
        int roll = Rng.Range(0, HighestRoll + 1);
        for (var rarity = (ItemRarity)Math.Max(0, bounds.FindIndex(bound => roll <= bound)); rarity >= 0; rarity--)
            if (catalogue.OfRarity(rarity) is { Count: > 0 } candidates) return Rng.Pick(candidates);
        return null;
    }
}
