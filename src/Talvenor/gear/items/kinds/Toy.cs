namespace Talvenor;

/// <summary>The template of a toy. The player owns toys as instances, each with buffs of its own.</summary>
public sealed class Toy : EquippableItem
{
    /// <summary>The ids of the toys that fusing this one may give.</summary>
    [RefersTo("item")] public List<string> targetFuseToys = [];

    /// <summary>The hero that it was made for, if any.</summary>
    [RefersTo("hero")] public string bonusUniqueSkillCharacterID = "";

    /// <summary>In percent. It is only shown: the battle does not read it.</summary>
    public float bonusSkillDamage;

    public Toy() => summonResourceType = ResourceType.HeartGem;
}
