using System.Text.Json.Serialization;

namespace Talvenor;

/// <summary>A star of a constellation: found and levelled by observations, it lends a bonus to the hero or item on it.</summary>
public sealed class Star
{
    const int TagStarMaxLevel = 100;

    public required string starID;
    [TextKey] public required string nameKey;
    public required ItemRarity starRarity;
    public bool useBasicStats;
    public required AstrologyStatsType astrologyStatsType;

    /// <summary>The companion type that a tag star gives to its companion.</summary>
    [RefersTo("companion-type")] public string bonusCompanionTag = "";

    /// <summary>The level, as the player sees it, that a hero or item needs to be placed.</summary>
    public int levelCondition;

    /// <summary>The requirements that the star's panel lists; they decide nothing.</summary>
    public List<StarConditionConfig> conditions = [];

    /// <summary>Whom the star takes: every hero, every skill or every companion.</summary>
    public required StarConditionType eligibleKind;

    /// <summary>Where it lies in its constellation, from the constellation's centre.</summary>
    public required Vector2 position;

    public string starName => Strings.Get(nameKey);

    /// <summary>Heroes and equippable items that may be placed on it, in table order.</summary>
    [JsonIgnore]
    public IReadOnlyList<DisplayableItem> eligibles => field ??= eligibleKind switch
    {
        StarConditionType.Hero => [.. CharacterModel.characterConfig.GetCharacters(false)],
        StarConditionType.Skill => [.. ConfigLoader.skillConfig.GetAllSkills()],
        StarConditionType.Companion => [.. CompanionModel.config.GetAllCompanions()],
        _ => [],
    };

    public int GetMaxLevel() => astrologyStatsType == AstrologyStatsType.AddTagToCompanion
        ? TagStarMaxLevel
        : (AstrologyModel.config.GetStatsConfig(astrologyStatsType, useBasicStats)?.values.Count ?? 1) - 1;

    /// <summary>The texts of the requirement chips: each requirement's kind, then what it asks of that kind.</summary>
    public List<string> GetConditionString() => [.. conditions.SelectMany(condition => condition.Describe())];
}

/// <summary>One requirement of a star, as its panel shows it.</summary>
public sealed class StarConditionConfig
{
    public required StarConditionType conditionType;
    public string itemID = "";
    public bool filterByItemRarity;
    public ItemRarity itemRarity;
    public bool filterByRarity;
    public CharacterRarity characterRarity;
    public bool filterByType;
    public ResourceType characterFragmentType;
    public bool filterByCompanionType;
    [RefersTo("companion-type")] public List<string> companionTypes = [];

    public List<string> Describe()
    {
        List<string> parts = [Strings.Get("CONST_" + conditionType.ToString().ToUpperInvariant())];
        switch (conditionType)
        {
            case StarConditionType.Hero when itemID.Length > 0:
                if (CharacterModel.characterConfig.GetCharacter(itemID) is { } hero) parts.Add(hero.GetName());
                break;
            case StarConditionType.Hero:
                if (filterByRarity) parts.Add(characterRarity.ToString());
                if (filterByType) parts.Add(CharacterModel.characterConfig.GetCharacterTypeNameDisplay(characterFragmentType));
                break;
            case StarConditionType.Companion when itemID.Length > 0:
                if (CompanionModel.GetCompanion(itemID) is { } companion) parts.Add(companion.itemName);
                break;
            case StarConditionType.Companion:
                if (filterByItemRarity) parts.Add(RarityName(itemRarity));
                if (filterByCompanionType)
                {
                    parts.AddRange(companionTypes.Select(CompanionModel.GetCompanionType).OfType<CompanionTypeConfig>()
                        .Select(type => type.companionTypeName));
                }
                break;
            case StarConditionType.Skill when itemID.Length > 0:
                if (ConfigLoader.skillConfig.GetSkill(itemID) is { } skill) parts.Add(skill.itemName);
                break;
            case StarConditionType.Skill:
                if (filterByItemRarity) parts.Add(RarityName(itemRarity));
                break;
        }
        return parts;
    }

    static string RarityName(ItemRarity rarity) => Strings.Get(ConfigLoader.uiConfig.GetRarityLocaleKey(rarity));
}
