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

    internal static XmlFields<MagicItemData> Fields { get; } = new XmlFields<MagicItemData>()
        .Text(nameof(dataID), data => data.dataID, (data, value) => data.dataID = value)
        .Text(nameof(magicItemID), data => data.magicItemID, (data, value) => data.magicItemID = value)
        .Int(nameof(typeIndex), data => data.typeIndex, (data, value) => data.typeIndex = value)
        .Int(nameof(magicItemEnhanceLevel), data => data.magicItemEnhanceLevel, (data, value) => data.magicItemEnhanceLevel = value)
        .Int(nameof(magicItemRarity), data => data.magicItemRarity, (data, value) => data.magicItemRarity = value)
        .Flag(nameof(equipped), data => data.equipped, (data, value) => data.equipped = value)
        .Flag(nameof(isKit), data => data.isKit, (data, value) => data.isKit = value);
}

public sealed class MIDataContainer : IXmlDocument<MIDataContainer>
{
    /// <summary>In the order of their arrival.</summary>
    public List<MagicItemData> mIDatas = [];

    public static string Root => nameof(MIDataContainer);

    public static XmlFields<MIDataContainer> Fields { get; } = new XmlFields<MIDataContainer>()
        .List(nameof(mIDatas), nameof(MagicItemData), document => document.mIDatas, (document, value) => document.mIDatas = value,
            MagicItemData.Fields);
}

/// <summary>The order of every board: equipped items, then the higher grade. Like items end up side by side.</summary>
public sealed class MagicItemDataComparer : Comparer<MagicItemData>
{
    public override int Compare(MagicItemData? x, MagicItemData? y) =>
        KeyOf(x!).CompareTo(KeyOf(y!)) is var order and not 0 ? order : string.CompareOrdinal(x!.magicItemID, y!.magicItemID);

    static (bool, int, int) KeyOf(MagicItemData data) => (!data.equipped, -data.magicItemRarity, data.typeIndex);
}
