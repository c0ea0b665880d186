namespace Talvenor;

public enum AlchemyItemType { Resource, EquippableItem }

/// <summary>
/// What a shop slot sells: an amount of a resource, or copies of an item drawn among those of a rarity. Saved in the stock
/// document, so the field names and their order stay.
/// </summary>
public sealed class AlchemyItem
{
    public AlchemyItemType itemType;
    public ResourceType resourceType;
    public ItemRarity itemRarity;
    public EquippableItemType equippableItemType;

    /// <summary>Drawn with each roll; the designer leaves it out.</summary>
    public string? equippableItemID;

    public int value;
    public int elexirCost;

    public AlchemyItem Copy() => (AlchemyItem)MemberwiseClone();

    internal static XmlFields<AlchemyItem> Fields { get; } = new XmlFields<AlchemyItem>()
        .Member(nameof(itemType), item => item.itemType, (item, value) => item.itemType = value)
        .Member(nameof(resourceType), item => item.resourceType, (item, value) => item.resourceType = value)
        .Member(nameof(itemRarity), item => item.itemRarity, (item, value) => item.itemRarity = value)
        .Member(nameof(equippableItemType), item => item.equippableItemType, (item, value) => item.equippableItemType = value)
        .Text(nameof(equippableItemID), item => item.equippableItemID, (item, value) => item.equippableItemID = value)
        .Int(nameof(value), item => item.value, (item, value) => item.value = value)
        .Int(nameof(elexirCost), item => item.elexirCost, (item, value) => item.elexirCost = value);

    IEnumerable<EquippableItem> Catalogue() => equippableItemType switch
    {
        EquippableItemType.Weapon => ConfigLoader.gearConfig.GetAllWeapons(),
        EquippableItemType.Armor => ConfigLoader.gearConfig.GetAllArmors(),
        EquippableItemType.Skill => ConfigLoader.skillConfig.GetAllSkills(),
        _ => CompanionModel.config.GetAllCompanions(),
    };

    /// <summary>Draws the item among those of the type and rarity; with none, keeps the one drawn before.</summary>
    public void RenewEquippableItem()
    {
        var found = Catalogue().Where(item => item.rarity == itemRarity).ToList();
        if (found.Count > 0) equippableItemID = found[Rng.Range(0, found.Count)].itemID;
    }

    public EquippableItem? GetEquippableItem() =>
        equippableItemID is null ? null : Catalogue().FirstOrDefault(item => item.itemID == equippableItemID);

    public Sprite? GetIcon() => itemType == AlchemyItemType.Resource
        ? ConfigLoader.resourceConfig.GetIconResource(resourceType)
        : GetEquippableItem()?.GetIcon();

    /// <summary>The price now: slime stones are cheaper with the bonus packs.</summary>
    public double GetCost() => resourceType == ResourceType.SlimeStone
        ? Math.Floor(elexirCost * (double)AlchemyModel.slimeStoneCostRatio)
        : elexirCost;

    /// <summary>Grants the item, flying its icons from <paramref name="startPos"/>.</summary>
    public void OnBuy(Vector2 startPos)
    {
        if (itemType == AlchemyItemType.Resource)
        {
            GameController.UpdateResource(resourceType, value, true);
            if (GetIcon() is { } icon) GameController.CollectItemUIEffect(icon, value, startPos, true);
            return;
        }
        var item = GetEquippableItem();
        if (item is not null && !MainModel.IsEquippableItemCollected(item.itemID))
            item.GrantOwnedEffect((StatsSource)(int)equippableItemType);
        if (equippableItemID is not null) ModuleBridge.CollectEquippableItem(equippableItemID, value);
        if (item is not null && equippableItemType != EquippableItemType.Skill)
            GameController.CollectItemUIEffect(item.GetIcon(), value, startPos, false);
    }
}

/// <summary>The stock on sale: one item for each slot, in slot order.</summary>
public sealed class CurrentShopItemsContainer : IXmlDocument<CurrentShopItemsContainer>
{
    public List<AlchemyItem> items = [];

    public static string Root => nameof(CurrentShopItemsContainer);

    public static XmlFields<CurrentShopItemsContainer> Fields { get; } = new XmlFields<CurrentShopItemsContainer>()
        .List(nameof(items), nameof(AlchemyItem), document => document.items, (document, value) => document.items = value,
            AlchemyItem.Fields);
}
