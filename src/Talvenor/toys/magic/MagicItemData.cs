namespace Talvenor;

/// <summary>One owned magic item. Its fields are saved, in this order.</summary>
public sealed class MagicItemData
{
    /// <summary>The <see cref="magicItemID"/> of a kit, which has no definition and only serves as a fuse material.</summary>
    public const string KitID = "kit";

    public string? dataID, magicItemID;
    public int typeIndex, magicItemEnhanceLevel, magicItemRarity;
    public bool equipped, isKit;

    /// <summary>None for a kit, and for an item that the game no longer has.</summary>
    public MagicItem? item => config.GetMagicItem(magicItemID);

    public MagicItemType type => (MagicItemType)typeIndex;
    public MagicItemRarity grade => (MagicItemRarity)magicItemRarity;
    public ItemRarity rarity => MagicItemConfig.GetEquippableItemRarity(grade);
    public int maxLevel => config.MaxItemLevel(magicItemID, grade);

    /// <summary>The percent that it adds to its stat while equipped.</summary>
    public float equippedEffect => item is { } known ? config.GetEquippedEffect(known, grade, magicItemEnhanceLevel) : 0;

    public Sprite? icon =>
        item is not { } known ? config.GetKitIcon(type) : grade >= config.highIconFrom ? known.highRarityIcon : known.itemIcon;

    static MagicItemConfig config => MagicItemModel.config;

    public MagicItemData ShallowCopy() => (MagicItemData)MemberwiseClone();
}

public sealed class MIDataContainer
{
    /// <summary>In the order of their arrival.</summary>
    public List<MagicItemData> mIDatas = [];
}

/// <summary>The order of every board: equipped items, then the higher grade. Like items end up side by side.</summary>
public sealed class MagicItemDataComparer : Comparer<MagicItemData>
{
    public override int Compare(MagicItemData? x, MagicItemData? y) =>
        KeyOf(x!).CompareTo(KeyOf(y!)) is var order and not 0 ? order : string.CompareOrdinal(x!.magicItemID, y!.magicItemID);

    static (bool, int, int) KeyOf(MagicItemData data) => (!data.equipped, -data.magicItemRarity, data.typeIndex);
}
