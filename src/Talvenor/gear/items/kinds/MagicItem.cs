namespace Talvenor;

public enum MagicItemType { Staff, Hat, Flask, Scroll, Bag, Lantern }

/// <summary>The template of a magic item. The player owns them as instances, each with a grade and a level.</summary>
public sealed class MagicItem : EquippableItem
{
    public MagicItemType magicItemType;

    /// <summary>Shown in place of the icon at the highest grades.</summary>
    public Sprite? highRarityIcon;

    public List<MagicItemGradeEffect> gradeEffects = [];

    public MagicItem() => summonResourceType = ResourceType.Diamond;

    public MagicItemGradeEffect? GetGradeEffect(ItemRarity rarity) =>
        gradeEffects.Find(effect => effect.unlockCondition == rarity);
}
