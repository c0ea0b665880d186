namespace Talvenor;

/// <summary>The cell of a weapon, armor, skill or companion; a click opens its description.</summary>
public sealed class ItemRewardEquippable : ItemReward
{
    readonly ItemDescriptionHelper m_itemDescriptionHelper;

    public ItemRewardEquippable(float size = 168) : base(size) => m_itemDescriptionHelper = new(this);

    /// <summary>An unknown item leaves the cell as it is.</summary>
    public ItemRewardEquippable SetUI(EquippableItemType type, string itemID, int value, bool hasX = true)
    {
        if (FindItem(type, itemID) is not { } item) return this;
        SetUI(item.GetIcon(), ConfigLoader.GetItemRarityFrame(item.rarity), value, hasX);
        m_itemDescriptionHelper.SetInfoEquipableItem(type, itemID);
        return this;
    }

    public static EquippableItem? FindItem(EquippableItemType type, string itemID) => type switch
    {
        EquippableItemType.Weapon => ConfigLoader.gearConfig.GetWeapon(itemID),
        EquippableItemType.Armor => ConfigLoader.gearConfig.GetArmor(itemID),
        EquippableItemType.Skill => ConfigLoader.skillConfig.GetSkill(itemID),
        EquippableItemType.Companion => CompanionModel.config.GetCompanion(itemID),
        _ => null,
    };
}
