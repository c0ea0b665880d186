namespace Talvenor;

/// <summary>The kinds of item that rewards and description requests can name.</summary>
public enum EquippableItemType
{
    Weapon,
    Armor,
    Skill,
    Companion,
}
