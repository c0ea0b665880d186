namespace Talvenor;

/// <summary>The grade of a magic item.</summary>
public enum MagicItemRarity
{
    Common,
    Uncommon,
    Rare,
    Epic1,
    Epic2,
    Epic3,
    Legendary1,
    Legendary2,
    Legendary3,
    Mythic1,
    Mythic2,
    Mythic3,
    Exotic1,
    Exotic2,
    Exotic3,
}
