namespace Talvenor;

/// <summary>Items by rarity that go into a row of slots, and what opens each slot.</summary>
public abstract class SlottedCatalogue<T> where T : EquippableItem
{
    public List<T> common = [], uncommon = [], rare = [], epic = [], legendary = [], mythic = [], exotic = [];
    public required List<Unlock> slotUnlockConfigs;

    /// <summary>Commonest first; this is also the fuse chain.</summary>
    protected IReadOnlyList<T> all => field ??= [.. Enum.GetValues<ItemRarity>().SelectMany(OfRarity)];

    /// <summary>A slot opens only after every slot before it. One without a condition is open.</summary>
    public bool IsSlotUnlocked(int slotIndex) =>
        !HasCondition(slotIndex) || (slotUnlockConfigs[slotIndex].isMet && IsSlotUnlocked(slotIndex - 1));

    protected Unlock UnlockOf(int slotIndex) => slotUnlockConfigs[HasCondition(slotIndex) ? slotIndex : 0];

    protected IReadOnlyList<T> OfRarity(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Common => common,
        ItemRarity.Uncommon => uncommon,
        ItemRarity.Rare => rare,
        ItemRarity.Epic => epic,
        ItemRarity.Legendary => legendary,
        ItemRarity.Mythic => mythic,
        ItemRarity.Exotic => exotic,
        _ => [],
    };

    bool HasCondition(int slotIndex) => slotIndex >= 0 && slotIndex < slotUnlockConfigs.Count;
}
