using System.Globalization;

namespace Talvenor;

/// <summary>How every toy screen words a toy.</summary>
public static class ToyText
{
    public static string Level(int level) => GameUtils.LevelText(level);

    public static string Level(ToyData toy) =>
        toy.toyEnhanceLevel >= toy.GetMaxLevel() ? Strings.Get("ITEM_MAX")
        : toy.toyEnhanceLevel < 1 ? "" : Level(toy.toyEnhanceLevel);

    public static string Name(Toy toy) => $"{ColorTag(toy.rarity)}{toy.itemName}</color>";

    public static string Rarity(ItemRarity rarity) => $"{ColorTag(rarity)}{Strings.Get(KeyOf(rarity))}</color>";

    public static string Hero(Character? hero) =>
        hero is null ? "" : $"{hero.GetAvatarIcon().Inline} {hero.characterName}";

    /// <summary>
    /// "+40%", and for a hero's own toy an arrow to the doubled value with that hero's face after it, so the arrow says
    /// what it leads to: the value on that hero, not a next level.
    /// </summary>
    public static string Bonus(float percent, Character? ownHero) => $"+{ItemText.Percent(percent)}" + (ownHero is not null
        ? $" <sprite name=\"arrow_horizontal\"><color=#84FF00> +{ItemText.Percent(percent * ToyRarityConfig.ExclusiveFactor)}</color> {ownHero.GetAvatarIcon().Inline}"
        : "");

    /// <summary>"+2%", in the form of the toy's other bonuses above it.</summary>
    public static string Option(ToyBuff buff, int level) =>
        $"+{GameUtils.PercentText(Math.Abs((double)buff.GetStatsValue(level)))}";

    /// <summary>Fills in a text that names a rarity in its colour.</summary>
    public static Label About(this Label label, ItemRarity rarity) =>
        label.Set("color", ColorTag(rarity)).Set("localized-rarity", new LocalText(KeyOf(rarity)));

    static string ColorTag(ItemRarity rarity) => $"<color={ConfigLoader.uiConfig.GetRarityTextColor(rarity)}>";

    static string KeyOf(ItemRarity rarity) => ConfigLoader.uiConfig.GetRarityLocaleKey(rarity);
}
