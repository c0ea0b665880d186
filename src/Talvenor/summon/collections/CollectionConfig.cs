namespace Talvenor;

public sealed class CollectionConfig : IValidated
{
    public required List<Collection> collections;

    public Collection GetCollection(CollectionType type) => collections.First(each => each.collectionType == type);

    /// <summary>The sets of gear, of skills or of companions.</summary>
    public List<Collection> GetCollections(SummonType kind) => collections.FindAll(each => each.kind == kind);

    public bool HasCollectionEnhanceable() => collections.Exists(static each => each.CanEnhnace());
    public bool HasCollectionEnhanceable(SummonType kind) => collections.Exists(each => each.kind == kind && each.CanEnhnace());

    void IValidated.Validate() => Content.Require(
        collections.DistinctBy(each => each.collectionType).Count() == collections.Count, "two collections share a type");
}

/// <summary>A set of items that gives a bonus for each level that all of them have reached.</summary>
public sealed class Collection
{
    public required CollectionType collectionType;
    [TextKey] public required string localeKey;
    [TextKey] public string localStatsValueKey = "COLLECTION_BONUS";
    [RefersTo("item")] public required List<string> itemIDs;
    public required PlayerStats impactStats;
    public required float valuePerLevel;

    /// <summary>A flat amount of the stat in place of a percent.</summary>
    public bool isBonusMainStats;

    /// <summary>Bounds only the total that is shown, so it lies above the items' count of levels.</summary>
    public int maxLevel = 101;

    public IReadOnlyList<EquippableItem> equippableItems => field ??= itemIDs.ConvertAll(Find);

    public SummonType kind =>
        equippableItems[0] switch { Skill => SummonType.Skill, Companion => SummonType.Companion, _ => SummonType.Gear };

    public int level => CollectionModel.GetCollectionLevel(this);

    public bool IsReady(EquippableItem item) => item.isCollected && item.level >= level;

    public bool CanEnhnace() => equippableItems.All(IsReady);

    public float GetValue(int level) => valuePerLevel * Math.Clamp(level, 0, maxLevel - 1);

    static EquippableItem Find(string itemID) => (EquippableItem?)ConfigLoader.gearConfig.GetGear(itemID)
        ?? (EquippableItem?)ConfigLoader.skillConfig.GetSkill(itemID) ?? CompanionModel.GetCompanion(itemID)!;
}
