namespace Talvenor;

/// <summary>The look-ups that all catalogues share.</summary>
public static class ItemLists
{
    public static T? WithID<T>(this IReadOnlyList<T> items, string? itemID) where T : EquippableItem
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].itemID == itemID) return items[i];
        return null;
    }

    public static List<T> OfRarity<T>(this IEnumerable<T> items, ItemRarity rarity) where T : EquippableItem =>
        [.. items.Where(item => item.rarity == rarity)];

    /// <summary>What the collected items of a main stat add to it together, in percent.</summary>
    public static float OwnedTotal(this IEnumerable<EquippableItem> items, PlayerStats stat) =>
        items.Where(item => item.isCollected && item.mainStat == stat).Sum(item => item.GetOwnedEffect());

    /// <summary>The row of a level, or the nearest one: a save may hold a level that a later table no longer has.</summary>
    public static T At<T>(this IReadOnlyList<T> rows, int level) => rows[Math.Clamp(level, 0, rows.Count - 1)];
}
