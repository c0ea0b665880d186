namespace Talvenor;

// The season's main character, its learn path and what the path has granted: partners and skills, in the order gained.
public static partial class ModeEventModel
{
    // One map for all seasons, by event name.
    static readonly SavedMap<string, int> m_characterLevels = new("mode-event-character-levels");
    static readonly SavedMap<string, int> m_characterExps = new("mode-event-character-exps");

    static readonly SeasonSaved<int> m_collectedLearnItem = new("mode-event-collected-learn-");
    static readonly SeasonList<string> m_learnAvailableCharacters = new("mode-event-learn-available-characters-");

    public static Dictionary<string, int> characterLevels { get => m_characterLevels.Value; set => m_characterLevels.Value = value; }
    public static Dictionary<string, int> characterExps { get => m_characterExps.Value; set => m_characterExps.Value = value; }

    /// <summary>Learn items bought, which is also the index of the next one.</summary>
    public static int collectedLearnItem { get => m_collectedLearnItem.Value; set => m_collectedLearnItem.Value = value; }

    static SavedList<string> learnOffer => m_learnAvailableCharacters.list;

    /// <summary>The heroes that the pending hero pick offers; they stay until one is claimed or the offer is renewed.</summary>
    public static List<string> currentLearnAvailableCharacters
    {
        get => learnOffer.Value;
        set => learnOffer.Value = value;
    }

    public static List<string> partnerIds => [.. currentPartners.Keys];

    static string season => refConfig?.eventName ?? "";

    /// <summary>A new season's main character: level 1, no experience, and level 1's attack.</summary>
    /// <summary>A season started anew also starts with empty relic and treasure tables, which live under keys of their own.</summary>
    static partial void InitCharacterData(string eventName)
    {
        relicEffects.Reset();
        treasureEffects.Reset();
        m_characterExps[eventName] = 0;
        m_characterLevels[eventName] = 1;
        // The season's sheet is written under its keys even before it is first entered.
        if (LiveOpsModel.config.GetEvent(eventName) is not { } started || started.levelProgression.ElementAtOrDefault(1) is not { } row) return;
        var sheet = ReferenceEquals(dataSet?.config, started) ? dataSet!.stats : new SeasonDataSet(started).stats;
        sheet.AddBonus(StatsSource.Mastery, PlayerStats.ATK, row.ownedEffect);
    }

    public static int CharacterLevel() => characterLevels.GetValueOrDefault(season);

    public static int CharacterExp() => characterExps.GetValueOrDefault(season);

    /// <summary>Refused without a season entry and from level 100 on.</summary>
    public static bool IncreaseCharacterLevel(int additiveValue)
    {
        if (!characterLevels.TryGetValue(season, out int level) || level > 99) return false;
        m_characterLevels[season] = level + additiveValue;
        return true;
    }

    public static void IncreaseCharacterExp(int value)
    {
        if (characterExps.TryGetValue(season, out int exp)) m_characterExps[season] = exp + value;
    }

    public static void BuyLearnItem(int cost)
    {
        collectedLearnItem++;
        ModeEventController.UpdateResource(EventResourceType.LearnTicket, -cost, true);
    }

    public static void UpdateAvailableLearnCharacters(string characterID)
    {
        if (!learnOffer.Contains(characterID)) learnOffer.Add(characterID);
    }

    public static void ClearAvailableLearnCharacters() => learnOffer.Clear();

    /// <summary>A hero's level in the game being played: in a season the main hero's, or a hero partner's.</summary>
    public static int LevelInPlay(Character hero) => MainModel.dataSet.GetHeroLevel(hero);

    /// <summary>
    /// A hero's level in a season's description: the one asked for, else the one it holds; for a partner, a level past its
    /// table shows as the table's highest, never as a missing row.
    /// </summary>
    public static int LevelShown(Character hero, int forceLevel)
    {
        int level = forceLevel >= 0 ? forceLevel : LevelInPlay(hero);
        var rows = currentConfig?.heroPartnerProgression.datas;
        if (currentConfig?.partnersAreHeroes != true || rows is not { Count: > 0 } || rows.Exists(row => row.level == level)) return level;
        return Math.Min(level, rows.Max(row => row.level));
    }

    public static int GetPartnerLevel(string partnerID) => currentPartners.GetValueOrDefault(partnerID);

    public static int GetSkillLevel(string skillID) => currentSkills.GetValueOrDefault(skillID);

    public static void EquipSkill(string skillID)
    {
        if (currentSkills.ContainsKey(skillID)) return;
        currentSkills[skillID] = 1;
        if (FindSkill(skillID) is { } skill)
            ModeEventController.UpdateBonusStats(StatsSource.Skill, skill.mainStat, skill.GetOwnedEffectByLevel(0));
    }

    public static void UpgradeSkill(string skillID, int newLevel)
    {
        int oldLevel = GetSkillLevel(skillID);
        currentSkills[skillID] = newLevel;
        if (FindSkill(skillID) is { } skill)
            ModeEventController.UpdateBonusStats(StatsSource.Skill, skill.mainStat,
                skill.GetOwnedEffectByLevel(newLevel - 1) - skill.GetOwnedEffectByLevel(oldLevel - 1));
    }

    public static void EquipPartner(string partnerID, int slotIndex)
    {
        if (currentPartners.ContainsKey(partnerID)) return;
        var wereActive = bonusHeroDatas.datas.Select(set => set.IsActived()).ToList();
        currentPartners[partnerID] = 1;
        if (config.partnersAreHeroes) CheckingHeroBonus(wereActive, partnerID);
        else if (FindCompanion(partnerID) is { } companion)
            ModeEventController.UpdateBonusStats(StatsSource.Companion, companion.mainStat, companion.GetOwnedEffectByLevel(0));
    }

    public static void UpgradePartner(string partnerID, int newLevel)
    {
        int oldLevel = GetPartnerLevel(partnerID);
        currentPartners[partnerID] = newLevel;
        if (!config.partnersAreHeroes && FindCompanion(partnerID) is { } companion)
            ModeEventController.UpdateBonusStats(StatsSource.Companion, companion.mainStat,
                companion.GetOwnedEffectByLevel(newLevel - 1) - companion.GetOwnedEffectByLevel(oldLevel - 1));
    }

    /// <summary>
    /// A new hero partner marks at most one more condition of each claimed set that was not complete before it came; a set
    /// that so becomes complete pays its attack once.
    /// </summary>
    public static void CheckingHeroBonus(List<bool> lastHeroBonusStatuses, string partnerID)
    {
        var hero = CharacterModel.characterConfig.GetCharacter(partnerID);
        var owned = partnerIds;
        var sets = bonusHeroDatas;
        foreach (var (index, set) in sets.datas.Index())
        {
            if (lastHeroBonusStatuses.ElementAtOrDefault(index)) continue;
            for (int i = 0; i < set.config.conditionCount; i++)
            {
                if (set.EligibleItem(i)) continue;
                bool met = set.config.bonusType == EventLOBonusHeroType.HeroType
                    ? hero is not null && set.fragmentTypes.ElementAtOrDefault(i) == hero.fragmentType && i < set.fragmentTypes.Count
                    : set.characters.ElementAtOrDefault(i) is { } wanted && owned.Contains(wanted.characterID);
                if (!met) continue;
                set.SetItemEligible(i);
                break;
            }
            if (set.IsActived()) ModeEventController.UpdateBonusStats(StatsSource.EventLOBonus, PlayerStats.ATK, set.config.bonusAtk);
        }
        bonusHeroDatas = sets;
    }

    public static Skill? FindSkill(string skillID) => config.skills.Find(skill => skill.itemID == skillID)
        ?? ConfigLoader.skillConfig.GetSkill(skillID);

    public static Companion? FindCompanion(string companionID) => config.companions.Find(companion => companion.itemID == companionID)
        ?? CompanionModel.config.GetCompanion(companionID);

    /// <summary>The level that the experience reaches: row 0 takes no part, and the last row holds once the rows run out.</summary>
    public static int LevelFromExp(IReadOnlyList<CharacterLevelProgression> rows, long exp)
    {
        if (rows.Count < 2) return 0;
        for (int level = 1; level < rows.Count; level++)
        {
            exp -= rows[level].expToNextLevel;
            if (exp < 0) return level;
        }
        return rows.Count - 1;
    }

    /// <summary>The experience within level <paramref name="level"/> and what the level needs.</summary>
    public static (long current, long needed) CalculateExp(IReadOnlyList<CharacterLevelProgression> rows, long exp, int level)
    {
        if (rows.ElementAtOrDefault(level) is not { expToNextLevel: >= 0 } row) return (0, 0);
        return (exp - rows.Take(level).Sum(below => (long)below.expToNextLevel), row.expToNextLevel);
    }
}
