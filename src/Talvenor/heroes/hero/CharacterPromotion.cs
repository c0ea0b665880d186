namespace Talvenor;

/// <summary>One promotion step: its price, the level cap that it gives and the attack bonus held while at it.</summary>
public sealed class CharacterPromotion
{
    public required int promotionLevel, maxCharacterLevel;
    public required double coin, tear;

    /// <summary>Percent of attack by the hero's rarity.</summary>
    public required Dictionary<CharacterRarity, float> bonusStats;

    public bool hasEnoughCoin => MainModel.totalCoin >= coin;
    public bool hasEnoughTear => MainModel.GetResource(ResourceType.Tear) >= tear;
    public bool isAffordable => hasEnoughCoin && hasEnoughTear;

    public float GetBonusStats(CharacterRarity rarity) => bonusStats.GetValueOrDefault(rarity);

    public string GetDescription(CharacterRarity rarity) => FormattableString.Invariant(
        $"{ConfigLoader.mainStatsConfig.GetStatsName(PlayerStats.ATK)}<color=#4EF837> +{GetBonusStats(rarity)}%");

    public void Activate(bool toActive, CharacterRarity characterRarity) => GameController.UpdateBonusStats(
        StatsSource.CharacterPromotion, PlayerStats.ATK, (toActive ? 1 : -1) * GetBonusStats(characterRarity));
}
