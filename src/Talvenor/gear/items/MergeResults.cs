namespace Talvenor;

/// <summary>An item that rose, with its levels before and after.</summary>
public sealed record EnhanceResult(EquippableItem item, int lastLevel, int currentLevel);

/// <summary>The copies of an item that a fuse gave.</summary>
public sealed record FuseResult(EquippableItem item, int amount);

/// <summary>An item that took part in a fuse, and the copies of it that the fuse took. Sorts lower rarities first.</summary>
public sealed record FuseItemData(EquippableItem item, bool fuseSuccess, int copies = 0) : IComparable<FuseItemData>
{
    public int CompareTo(FuseItemData? other) => other is null ? 1 : item.rarity.CompareTo(other.item.rarity);
}
