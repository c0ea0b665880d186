using System.Globalization;
using System.Text;

namespace Talvenor;

/// <summary>Stars drawn together; once complete, its buffs act while their conditions hold.</summary>
public sealed class Constellation
{
    public required string constellationID;
    [TextKey] public required string nameKey;

    /// <summary>Complete when every star holds something, not when every star is found.</summary>
    public bool needEquipFullToActiveBuff;

    public required List<ConstellationBuff> buffs;
    public required List<Star> stars;

    /// <summary>Where it sits in the sky, from the sky's centre.</summary>
    public required Vector2 skyPosition;

    /// <summary>Its picture while none of its stars is found, and afterwards.</summary>
    public required List<Sprite> icons;

    /// <summary>Pairs of indexes into <see cref="stars"/>, each drawn as a line.</summary>
    public List<List<int>> lines = [];

    public string constellationName => Strings.Get(nameKey);
}

public sealed class ConstellationBuff
{
    public required string buffID;
    public required PlayerStats impactStats;
    public required float bonusValue;
    public bool displayAsPercentage = true;
    [TextKey] public required string descriptionLocaleKey;

    /// <summary><see cref="StarConditionType.None"/> is a bonus for the hero; any other a bonus of each item named.</summary>
    public StarConditionType impactedItemType = StarConditionType.None;

    public List<string> impactedItemIds = [];
    public CharacterRarity characterRarity;
    public StarConditionType conditionItemType = StarConditionType.None;
    public List<string> conditionItemIds = [];

    /// <summary>The hero level for a hero-level condition, the number of companions of the type for a companion one.</summary>
    public int eligibleConditionCount;

    /// <summary>A companion condition counts each companion of the type past the first needed.</summary>
    public bool bonusPerConditionItemAdded;

    public bool constellationNeedEquipToActive;
    [TextKey] public string constellationNameKey = "";

    public string constellationName => Strings.Get(constellationNameKey);

    public string GetDescription()
    {
        var text = new StringBuilder(Strings.Get(descriptionLocaleKey));
        string first = impactedItemIds.FirstOrDefault() ?? "";
        switch (impactedItemType)
        {
            case StarConditionType.Hero: text.Replace("/hero-rarity/", characterRarity.ToString()); break;
            case StarConditionType.Companion: text.Replace("/companion-type/", CompanionTypeName(first)); break;
            case StarConditionType.Skill: text.Replace("/skill-name/", SkillName(first)); break;
            case StarConditionType.Relic: text.Replace("/relic-name/", RelicModel.GetRelicData(first)?.LocalizedName ?? ""); break;
        }

        string condition = conditionItemIds.FirstOrDefault() ?? "";
        switch (conditionItemType)
        {
            case StarConditionType.Hero or StarConditionType.HeroLevel:
                text.Replace("/hero-name/", CharacterModel.characterConfig.GetCharacter(condition)?.GetName() ?? "")
                    .Replace("/hero-level/", eligibleConditionCount.ToString(CultureInfo.InvariantCulture));
                break;
            case StarConditionType.Companion: text.Replace("/companion-type/", CompanionTypeName(condition)); break;
            case StarConditionType.Skill: text.Replace("/skill-name/", SkillName(condition)); break;
        }

        text.Replace("/value/", FormatValue());
        if (constellationNeedEquipToActive) text.Replace("/constellation-name/", constellationName);
        text.Replace("/stats-name/", ConfigLoader.mainStatsConfig.GetStatsName(impactStats));
        return text.ToString();
    }

    /// <summary>A percent as it stands; any other amount is kept in hundredths.</summary>
    public string FormatValue() => displayAsPercentage
        ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", bonusValue, "%")
        : string.Format(CultureInfo.InvariantCulture, "{0}{1}", bonusValue / 100, "");

    static string CompanionTypeName(string typeID) => CompanionModel.GetCompanionType(typeID)?.companionTypeName ?? "";

    static string SkillName(string skillID) => ConfigLoader.skillConfig.GetSkill(skillID)?.itemName ?? "";
}
