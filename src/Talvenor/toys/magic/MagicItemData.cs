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

    internal static void Write(XmlFieldWriter writer, MagicItemData data)
    {
        writer.Text(nameof(dataID), data.dataID);
        writer.Text(nameof(magicItemID), data.magicItemID);
        writer.Number(nameof(typeIndex), data.typeIndex);
        writer.Number(nameof(magicItemEnhanceLevel), data.magicItemEnhanceLevel);
        writer.Number(nameof(magicItemRarity), data.magicItemRarity);
        writer.Flag(nameof(equipped), data.equipped);
        writer.Flag(nameof(isKit), data.isKit);
    }

    internal static bool Read(XmlFieldReader reader, MagicItemData data)
    {
        switch (reader.Name)
        {
            case nameof(dataID): data.dataID = reader.Text(); break;
            case nameof(magicItemID): data.magicItemID = reader.Text(); break;
            case nameof(typeIndex): data.typeIndex = reader.Int(); break;
            case nameof(magicItemEnhanceLevel): data.magicItemEnhanceLevel = reader.Int(); break;
            case nameof(magicItemRarity): data.magicItemRarity = reader.Int(); break;
            case nameof(equipped): data.equipped = reader.Flag(); break;
            case nameof(isKit): data.isKit = reader.Flag(); break;
            default: return false;
        }
        return true;
    }
}

public sealed class MIDataContainer : IXmlDocument<MIDataContainer>
{
    /// <summary>In the order of their arrival.</summary>
    public List<MagicItemData> mIDatas = [];

    public static string Root => nameof(MIDataContainer);

    public static void Write(XmlFieldWriter writer, MIDataContainer document) =>
        writer.List(nameof(mIDatas), nameof(MagicItemData), document.mIDatas, MagicItemData.Write);

    public static bool Read(XmlFieldReader reader, MIDataContainer document)
    {
        if (reader.Name != nameof(mIDatas)) return false;
        document.mIDatas = reader.List(nameof(MagicItemData), document.mIDatas, () => new MagicItemData(), MagicItemData.Read);
        return true;
    }
}

/// <summary>The order of every board: equipped items, then the higher grade. Like items end up side by side.</summary>
public sealed class MagicItemDataComparer : Comparer<MagicItemData>
{
    public override int Compare(MagicItemData? x, MagicItemData? y) =>
        KeyOf(x!).CompareTo(KeyOf(y!)) is var order and not 0 ? order : string.CompareOrdinal(x!.magicItemID, y!.magicItemID);

    static (bool, int, int) KeyOf(MagicItemData data) => (!data.equipped, -data.magicItemRarity, data.typeIndex);
}
