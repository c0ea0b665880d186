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

    internal static void Write(XmlFieldWriter writer, AlchemyItem item)
    {
        writer.Member(nameof(itemType), item.itemType);
        writer.Member(nameof(resourceType), item.resourceType);
        writer.Member(nameof(itemRarity), item.itemRarity);
        writer.Member(nameof(equippableItemType), item.equippableItemType);
        writer.Text(nameof(equippableItemID), item.equippableItemID);
        writer.Number(nameof(value), item.value);
        writer.Number(nameof(elexirCost), item.elexirCost);
    }

    internal static bool Read(XmlFieldReader reader, AlchemyItem item)
    {
        switch (reader.Name)
        {
            case nameof(itemType): item.itemType = reader.Member<AlchemyItemType>(); break;
            case nameof(resourceType): item.resourceType = reader.Member<ResourceType>(); break;
            case nameof(itemRarity): item.itemRarity = reader.Member<ItemRarity>(); break;
            case nameof(equippableItemType): item.equippableItemType = reader.Member<EquippableItemType>(); break;
            case nameof(equippableItemID): item.equippableItemID = reader.Text(); break;
            case nameof(value): item.value = reader.Int(); break;
            case nameof(elexirCost): item.elexirCost = reader.Int(); break;
            default: return false;
        }
        return true;
    }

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

    public static void Write(XmlFieldWriter writer, CurrentShopItemsContainer document) =>
        writer.List(nameof(items), nameof(AlchemyItem), document.items, AlchemyItem.Write);

    public static bool Read(XmlFieldReader reader, CurrentShopItemsContainer document)
    {
        if (reader.Name != nameof(items)) return false;
        document.items = reader.List(nameof(AlchemyItem), document.items, () => new AlchemyItem(), AlchemyItem.Read);
        return true;
    }
}
