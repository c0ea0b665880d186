/*
 * Keeps hero progress in saved maps keyed by hero id and answers questions about it, such as
 * whether a hero can grow, awaits promotion or can be paid for. Init has to run first: it stores
 * the catalogue that supplies the caps, steps and default hero, and fills the maps for the heroes
 * in it. The methods that change progress only write the save. CharacterController wraps them to
 * move bonuses and raise events, so go through it when the rest of the game has to react.
 */
namespace Talvenor;

/// <summary>The player's heroes: levels (0 until collected), experience, promotion steps, and which is in play.</summary>
public static class CharacterModel
{
    /// <summary>Set while the unique skill that marks bosses is at work.</summary>
    public static bool IsDealDMGBoss;

    /// <summary>
    /// The lambda reads characterConfig when it is called and not when this field is initialised,
    /// so the catalogue has to be set before a saved id is checked.
    /// </summary>
    static readonly Saved<string> m_currentCharacter =
        new(CharacterConstant.KEY_CURRENT_CHARACTER) { IsValid = id => id == "" || characterConfig!.GetCharacter(id) != null };
    static readonly SavedMap<string, int> m_characterLevels = new(CharacterConstant.KEY_CHARACTER_LEVELS);
    static readonly SavedMap<string, int> m_characterPromoteLevel = new(CharacterConstant.KEY_CHARACTER_PROMOTE_LEVELS);
    static readonly SavedMap<string, int> m_characterExps = new(CharacterConstant.KEY_CHARACTER_EXPS);
    static readonly Saved<bool> m_firstPurchaseCollected = new(CharacterConstant.KEY_CHARACTER_FIRST_PURCHASE_COLLECTED);

    public static CharacterConfig characterConfig { get; private set; } = null!;
    public static Character defaultCharacter => characterConfig.GetDefaultCharacter();
    public static IReadOnlyDictionary<string, int> characterLevels => m_characterLevels;

    /// <summary>The id of the hero in play.</summary>
    public static string currentCharacter
    {
        // Reading has a side effect: while no hero is stored, the getter writes the default hero's
        // id to the save and returns it.
        get => m_currentCharacter.Value is { Length: > 0 } id ? id : m_currentCharacter.Value = defaultCharacter.characterID;
        set => m_currentCharacter.Value = value;
    }

    /// <summary>The hero in play; the default one if the save names a hero that the catalogue lacks.</summary>
    public static Character currentHero => characterConfig.GetCharacter(currentCharacter) ?? defaultCharacter;

    public static bool firstPurchaseCharacterCollected
    {
        get => m_firstPurchaseCollected.Value;
        set => m_firstPurchaseCollected.Value = value;
    }

    public static bool hasShards => MainModel.GetResource(ResourceType.EXPShard) > 0;

    /// <summary>
    /// The stat is a percentage on top of the base, and the cast drops the fraction: 25% on a base
    /// of 10 gives 1.25 * 10 = 12.5, so 12.
    /// </summary>
    public static int expPerShard =>
        (int)((MainModel.totalStats[PlayerStats.ExperienceAcquisition] / 100 + 1) * characterConfig.expPerShard);

    public static void Init(CharacterConfig config)
    {
        // Set first, because defaultCharacter in the next line already reads it.
        characterConfig = config;
        config.MigrateRemoteableConfigData(RemoteConfig.defaultCharacter, defaultCharacter.characterID);
        // Without a first-purchase hero the target id is null, which matches no hero, so no look
        // is changed.
        config.MigrateRemoteableConfigData(RemoteConfig.firstIAPCharacter, config.GetFirstPurchaseCharacter()?.characterID);

        var ids = config.characters.ConvertAll(hero => hero.characterID);
        // The default hero starts at level 1, which means collected. Its id is also in the full
        // list, so this comes before the general fill.
        m_characterLevels.Fill([defaultCharacter.characterID], 1);
        m_characterLevels.Fill(ids);
        m_characterPromoteLevel.Fill(ids);
        m_characterExps.Fill(ids);
    }

    public static int CharacterLevel(string characterID) => m_characterLevels[characterID];
    public static int CharacterExp(string characterID) => m_characterExps[characterID];
    public static int CharacterPromoteLevel(string characterID) => m_characterPromoteLevel[characterID];

    public static bool IsCharacterCollected(string characterID) => CharacterLevel(characterID) > 0;
    public static bool IsCurrentCharacter(string characterID) => characterID == currentCharacter;
    public static bool IsCharacterPromoted(string characterID) => CharacterPromoteLevel(characterID) > 0;
    public static bool IsMaxPromotion(string characterID) =>
        CharacterPromoteLevel(characterID) >= characterConfig.MaxPromotionLevel();

    /// <summary>
    /// Promotion raises the cap, so the same level can be at the cap before a promotion and below
    /// it after. Before the first step, a table without a row for step 0 makes the cap
    /// unPromoteMaxLevel.
    /// </summary>
    public static bool IsCharacterReachMaxAvailableLevel(string characterID) =>
        CharacterLevel(characterID) >= characterConfig.GetLevelCap(CharacterPromoteLevel(characterID));

    /// <summary>Collected and below its cap.</summary>
    public static bool IsGrowing(string characterID) =>
        IsCharacterCollected(characterID) && !IsCharacterReachMaxAvailableLevel(characterID);

    /// <summary>At its cap, with a step still to come.</summary>
    public static bool AwaitsPromotion(string characterID) =>
        IsCharacterReachMaxAvailableLevel(characterID) && !IsMaxPromotion(characterID);

    /// <summary>
    /// Null once the hero is at the last step, since no row follows it.
    /// </summary>
    public static CharacterPromotion? NextPromotion(string characterID) =>
        characterConfig.GetPromotion(CharacterPromoteLevel(characterID) + 1);

    /// <summary>The player can pay for this hero's next level or promotion now.</summary>
    public static bool CanImprove(string characterID) =>
        IsGrowing(characterID) ? hasShards : AwaitsPromotion(characterID) && NextPromotion(characterID) is { isAffordable: true };

    public static bool CheckNotiUpgradeCharacter() => characterConfig.characters.Exists(hero => CanImprove(hero.characterID));

    public static int TotalCollectedCharacter() => characterConfig.characters.Count(hero => hero.isCollected);

    /// <summary>
    /// Level 1 only means collected, so a hero counts from level 2 on.
    /// </summary>
    public static bool HasUpgradedCharacter() => m_characterLevels.Values.Any(level => level > 1);

    public static bool HasCharacterUnlockWithType(ResourceType characterType) =>
        characterConfig.characters.Exists(hero => hero.isCollected && hero.fragmentType == characterType);

    public static bool CollectCharacter(string characterID)
    {
        // Without this test, collecting a hero a second time would put its level back to 1.
        if (IsCharacterCollected(characterID)) return false;
        m_characterLevels[characterID] = 1;
        if (characterConfig.GetFirstPurchaseCharacter()?.characterID == characterID) firstPurchaseCharacterCollected = true;
        return true;
    }

    public static bool IncreaseCharacterLevel(string characterID, int additiveValue)
    {
        // An unknown id is refused before its level is looked up. The cap is tested on the level
        // before the addition: with a cap of 50, level 49 plus 1 gives 50, and the next call is
        // refused.
        if (!m_characterLevels.ContainsKey(characterID) || IsCharacterReachMaxAvailableLevel(characterID)) return false;
        m_characterLevels[characterID] += additiveValue;
        return true;
    }

    public static bool PromoteCharacter(string characterID)
    {
        // Only a hero at its cap with a step left passes. The new step brings its own cap.
        if (!AwaitsPromotion(characterID)) return false;
        m_characterPromoteLevel[characterID]++;
        return true;
    }

    /// <summary>
    /// A running total that levelling does not reduce; LevelFromExp and CalculateExp subtract the
    /// needs of the lower levels from it.
    /// </summary>
    public static void IncreaseCharacterExp(string characterID, int value) => m_characterExps[characterID] += value;

    /// <summary>
    /// Stores the id unchecked; CharacterController.ChangeCharacter looks it up first and moves the
    /// bonuses that depend on the hero in play.
    /// </summary>
    public static void ChangeCharacter(string newCharacterID) => currentCharacter = newCharacterID;
}
