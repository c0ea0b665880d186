namespace Talvenor;

/// <summary>The companions by rarity, their type tags, and the slots with their places on the field.</summary>
public sealed class CompanionConfig : SlottedCatalogue<Companion>, IValidated
{
    public required List<CompanionTypeConfig> companionTypes;
    public required Dictionary<PetKind, PetTemplate> petTemplates;

    /// <summary>Where each slot's pet stands, from the hero's feet.</summary>
    public required List<Vector2> positionSpawner;

    public IReadOnlyList<Companion> GetAllCompanions() => all;

    public Companion? GetCompanion(string? companionID) => all.WithID(companionID);

    public IReadOnlyList<Companion> GetCompanionByRarity(ItemRarity rarity) => OfRarity(rarity);

    public List<Companion> GetCompanionByType(string type) => [.. all.Where(each => each.companionType.Contains(type))];

    public Unlock GetCompanionSlotUnlockConfig(int slotIndex) => UnlockOf(slotIndex);

    void IValidated.Validate()
    {
        Content.Require(positionSpawner.Count == slotUnlockConfigs.Count, "every slot needs one place");
        Content.Require(all.All(each => petTemplates.ContainsKey(each.companionPrefab)), "every kind in use needs a template");
        Content.Require(all.DistinctBy(each => each.bulletSample).Count() == all.Count, "two companions share a bullet");
    }
}

/// <summary>A tag that other features' bonuses can ask for.</summary>
public sealed class CompanionTypeConfig
{
    [ContentId("companion-type")] public required string companionGuid;
    [TextKey] public required string nameKey;
    public required Sprite icon;

    public string companionTypeName => Strings.Get(nameKey);
}
