namespace Talvenor;

/// <summary>The catalogue of heroes and the tables that they share.</summary>
public sealed class CharacterConfig : IValidated
{
    public required CharacterLevelProgress characterLevelProgress;

    /// <summary>Before the bonus of <see cref="PlayerStats.ExperienceAcquisition"/>.</summary>
    public required int expPerShard;

    public required int unPromoteMaxLevel;

    /// <summary>Looks that remote configuration can put on the default and the first-purchase hero.</summary>
    public List<Character> remoteCharacters = [];

    /// <summary>In display order; the first is the default hero.</summary>
    public required List<Character> characters;

    public required List<CharacterPromotion> promotions;
    public required List<CharacterRarityIcon> characterRarityIcons;
    public required List<CharacterTypeConfig> characterTypeConfigs;

    List<Character>? m_charactersExcludeEventLiveOps;

    public UnitSkillConfig unitSkillConfig { get; } = Content.Load<UnitSkillConfig>("config/skills/unique.json");

    public Character? GetCharacter(string? characterID)
    {
        foreach (var character in characters)
        {
            if (character.characterID == characterID) return character;
        }
        return null;
    }

    public Character GetDefaultCharacter() => characters[0];
    public Character GetRemoteDefaultCharacter(string remoteStringValue) => GetCharacter(remoteStringValue) ?? characters[0];

    public IReadOnlyList<Character> GetCharacters(bool includeLiveOpsChar) =>
        includeLiveOpsChar ? characters : m_charactersExcludeEventLiveOps ??= characters.FindAll(hero => !hero.onlyUseForLiveOps);

    public Character? GetFirstPurchaseCharacter() =>
        characters.Find(hero => hero.obtainSource == CharacterObtainSource.FirstPurchase);
    public List<Character> GetAlchemyCharacters() =>
        characters.FindAll(hero => hero.obtainSource == CharacterObtainSource.Alchemy);

    public CharacterPromotion? GetPromotion(int level) => promotions.Find(row => row.promotionLevel == level);
    public int MaxPromotionLevel() => promotions[^1].promotionLevel;
    public int MaxUnPromoteLevel() => unPromoteMaxLevel;

    /// <summary>The highest level of a hero at this promotion step.</summary>
    public int GetLevelCap(int promoteLevel) => GetPromotion(promoteLevel)?.maxCharacterLevel ?? unPromoteMaxLevel;

    /// <summary>The point that reaching a level earns.</summary>
    public ResourceType GetMasteryPoint(int level) =>
        level > unPromoteMaxLevel ? ResourceType.PromotionMasteryPoint : ResourceType.CommonMasteryPoint;

    public CharacterLevelConfig? GetCharacterProgress(int level) =>
        characterLevelProgress.levelProgression.ElementAtOrDefault(level);

    public Sprite? GetRarityIcon(CharacterRarity rarity) => characterRarityIcons.Find(row => row.rarity == rarity)?.rarityIcon;
    public Sprite? GetRarityFrame(CharacterRarity rarity) => characterRarityIcons.Find(row => row.rarity == rarity)?.rarityFrame;
    public Sprite GetStatsIcon(PlayerStats playerStats) => ConfigLoader.uiConfig.GetMainStatsIcon(playerStats);

    public CharacterTypeConfig? GetCharacterTypeConfig(ResourceType fragmentType) =>
        characterTypeConfigs.Find(row => row.fragmentType == fragmentType);

    public Sprite? GetCharacterTypeIcon(ResourceType fragmentType) => GetCharacterTypeConfig(fragmentType)?.characterTypeIcon;
    public Sprite? GetCharacterTypeFrame(ResourceType fragmentType) => GetCharacterTypeConfig(fragmentType)?.fragmentFrame;
    public string? GetCharacterTypeLocaleNameKey(ResourceType fragmentType) =>
        GetCharacterTypeConfig(fragmentType)?.localeNameKey;
    public string GetCharacterTypeNameDisplay(ResourceType fragmentType) =>
        Strings.Get(GetCharacterTypeLocaleNameKey(fragmentType));

    /// <summary>Puts a remote look on a hero for this run. The hero keeps its id, effects, skill and evolution.</summary>
    public void MigrateRemoteableConfigData(string from, string? to)
    {
        if (remoteCharacters.Find(look => look.characterID == from) is { } look) GetCharacter(to)?.TakeLookOf(look);
    }

    void IValidated.Validate()
    {
        Content.Require(GetCharacterProgress(0) is { expToNextLevel: 0 }, "level 0 must ask for no experience");
        Content.Require(GetCharacterProgress(promotions[^1].maxCharacterLevel) is not null,
            "the levels must reach the highest cap");
        Content.Require(characters.TrueForAll(hero => GetCharacterTypeConfig(hero.fragmentType) is not null),
            "a hero has no type");
    }
}

/// <param name="levelProgression">Indexed by level; level 0 is a hero that is not collected.</param>
public sealed record CharacterLevelProgress(List<CharacterLevelConfig> levelProgression);

public sealed record CharacterLevelConfig(int expToNextLevel);

public sealed record CharacterRarityIcon(CharacterRarity rarity, Sprite rarityIcon, Sprite rarityFrame);

/// <param name="stage">The scenery behind a hero of the type.</param>
public sealed record CharacterTypeConfig(
    ResourceType fragmentType, string localeNameKey, Sprite characterTypeIcon, Sprite fragmentFrame, Sprite stage);
