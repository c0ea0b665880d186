namespace Talvenor;

/// <summary>From the most to the least common.</summary>
public enum ItemRarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Mythic,
    Exotic,
    Ancient,
}
