namespace Talvenor;

public static partial class AstrologyModel
{
    /// <summary>Whether the buff's condition holds now, and how many times it counts.</summary>
    /// <remarks>
    /// The condition ids and the step are those of the change that asks; a companion condition counts the companions in
    /// their slots all the same, since the slots have changed already.
    /// </remarks>
    public static (bool holds, int multiplier) CheckingConstellationBuff(
        ConstellationBuff buff, List<string>? conditionIDs, int deltaConditionCount)
    {
        string first = buff.conditionItemIds.FirstOrDefault() ?? "";
        switch (buff.conditionItemType)
        {
            case StarConditionType.Hero: return Bit(CharacterModel.currentCharacter == first);
            case StarConditionType.Skill: return Bit(MainModel.IsSkillEquipped(first));
            case StarConditionType.HeroLevel: return Bit(CharacterModel.CharacterLevel(first) >= buff.eligibleConditionCount);
            case StarConditionType.Companion:
                int count = CompanionModel.currentCompanions.Count(id => CompanionModel.GetCompanionTypes(id).Contains(first));
                bool holds = count >= buff.eligibleConditionCount;
                int multiplier = buff.bonusPerConditionItemAdded ? Math.Max(count - buff.eligibleConditionCount + 1, 0) : 1;
                return (holds, holds ? multiplier : 0);
            default: return (true, 1);
        }

        static (bool, int) Bit(bool holds) => (holds, holds ? 1 : 0);
    }

    public static List<(ConstellationBuff buff, bool holds, int multiplier)> CheckingConstellationBuffs(Constellation constellation) =>
        constellation.buffs.ConvertAll(buff =>
        {
            var (holds, multiplier) = CheckingConstellationBuff(buff, null, 0);
            return (buff, holds, multiplier);
        });

    public static bool GetConstellationBuffStatus(string buffID) => m_constellationBuffStatus[buffID];

    /// <summary>The buffs of complete constellations whose condition is of that kind, in order.</summary>
    public static List<ConstellationBuff> GetActiveableBuffs(StarConditionType starConditionType) =>
        [.. config.constellations.Where(IsComplete).SelectMany(each => each.buffs)
            .Where(buff => buff.conditionItemType == starConditionType)];

    public static void ActivateConstellationBuff(string buffID, bool toActive) => m_constellationBuffStatus[buffID] = toActive;

    /// <summary>
    /// Sets the buff to what it is due now: its bonus times the multiplier while active, else nothing. A hero's bonus moves
    /// by the difference to what it gave before, so a buff that toggles or recounts never adds up or leaves a remainder.
    /// </summary>
    public static void ApplyConstellationBuff(ConstellationBuff buff, bool toActive, int multiplier)
    {
        ActivateConstellationBuff(buff.buffID, toActive);
        float due = toActive ? buff.bonusValue * multiplier : 0;
        if (buff.impactedItemType == StarConditionType.None)
        {
            float before = m_constellationBuffApplied[buff.buffID];
            if (due == before) return;
            m_constellationBuffApplied[buff.buffID] = due;
            GameController.UpdateBonusStats(StatsSource.Astrology, buff.impactStats, due - before);
            return;
        }

        var map = m_allConstellationBonusStats[(int)buff.impactStats];
        foreach (string id in buff.impactedItemIds)
        {
            string key = id + "/" + buff.buffID;
            float before = map[key];
            map[key] = due;
            // The owned effect of a companion of that type includes this bonus, so those already owned get the change.
            if (buff.impactStats == PlayerStats.CompanionOnwedEffect && due != before)
            {
                int owned = CompanionModel.config.GetAllCompanions()
                    .Count(companion => companion.isCollected && CompanionModel.GetCompanionTypes(companion.itemID).Contains(id));
                if (owned > 0) GameController.UpdateBonusStats(StatsSource.Companion, PlayerStats.ATK, (due - before) * owned);
            }
        }
    }

    /// <summary>Checks again the buffs of complete constellations whose condition is of that kind.</summary>
    public static void CalculateAndApplyBuff(StarConditionType conditionType, List<string>? conditionIDs, int deltaConditionCount)
    {
        foreach (var buff in GetActiveableBuffs(conditionType))
        {
            bool status = GetConstellationBuffStatus(buff.buffID);
            var (holds, multiplier) = CheckingConstellationBuff(buff, conditionIDs, deltaConditionCount);
            if (status != holds || buff.bonusPerConditionItemAdded) ApplyConstellationBuff(buff, holds, multiplier);
        }
    }

    /// <summary>Gives each buff that has never had a status one: active only when complete and holding.</summary>
    public static void InitEmptyConstellationData()
    {
        foreach (var constellation in config.constellations)
        {
            bool complete = IsComplete(constellation);
            foreach (var buff in constellation.buffs.Where(buff => !m_constellationBuffStatus.ContainsKey(buff.buffID)))
            {
                var (holds, multiplier) = CheckingConstellationBuff(buff, null, 0);
                if (complete && holds) ApplyConstellationBuff(buff, true, multiplier);
                else m_constellationBuffStatus.Value[buff.buffID] = false;
            }
        }
        m_constellationBuffStatus.Save();
    }

    /// <summary>The bonus that a star gives the item, under that stat; summed over all items for <see cref="EVERYTHING"/>.</summary>
    public static float GetAstrologyStats(string equippedID, PlayerStats statsIndex)
    {
        if (starsAbsent) return 0;
        // Asked at every shot of the hero, so summed without a query, in doubles as the query did.
        if (equippedID == EVERYTHING)
        {
            double sum = 0;
            foreach (var each in m_astrologyBonusStats.Values)
                if (each.stats == statsIndex) sum += each.value;
            return (float)sum;
        }
        return m_astrologyBonusStats.TryGetValue(equippedID, out var entry) && entry.stats == statsIndex ? entry.value : 0;
    }

    /// <summary>What the constellations' buffs give that hero, skill or companion type, under that stat.</summary>
    public static float GetConstellationBonusStats(string impactedItemID, PlayerStats statsIndex)
    {
        if (starsAbsent) return 0;
        float sum = 0;
        // Asked at every companion's shot, so the "item/buff" keys are read in place.
        foreach (var (key, value) in m_allConstellationBonusStats[(int)statsIndex])
        {
            int slash = key.IndexOf('/');
            if (slash == impactedItemID.Length && key.StartsWith(impactedItemID, StringComparison.Ordinal)
                && key.IndexOf('/', slash + 1) < 0) sum += value;
        }
        return sum;
    }

    /// <summary>The constellations' bonus under that stat for each of the companion's types, summed.</summary>
    public static float GetConstellationBonusOfTypes(string companionID, PlayerStats statsIndex) =>
        GetConstellationBonusOfTypes(CompanionModel.GetCompanionTypes(companionID), statsIndex);

    /// <summary>The same for the types already looked up.</summary>
    public static float GetConstellationBonusOfTypes(List<string> types, PlayerStats statsIndex)
    {
        float sum = 0;
        foreach (string type in types) sum += GetConstellationBonusStats(type, statsIndex);
        return sum;
    }

    public static string GetAstrologyCompanionTag(string equippedID) => m_astrologyCompanionTag[equippedID];

    public static float GetCompanionOwnedBonus(string starID, int additiveLevel) =>
        OwnedBonus(starID, additiveLevel, AstrologyStatsType.EquippedCompanionOwnedEffect);

    public static float GetSkillOwnedBonus(string starID, int additiveLevel) =>
        OwnedBonus(starID, additiveLevel, AstrologyStatsType.EquippedSkillOwnedEffect);

    public static float GetAllCompanionBonusOwnedEffect() =>
        config.allStars.Sum(star => OwnedBonus(star.starID, 0, AstrologyStatsType.EquippedCompanionOwnedEffect));

    public static float GetAllSkillBonusOwnedEffect() =>
        config.allStars.Sum(star => OwnedBonus(star.starID, 0, AstrologyStatsType.EquippedSkillOwnedEffect));

    /// <returns>Whether the companion's types changed.</returns>
    public static bool UpdateAstrologyCompanionTag(string equippedID, string tag, bool toEquip)
    {
        bool had = CompanionModel.GetCompanionTypes(equippedID).Contains(tag);
        if (m_astrologyCompanionTag.ContainsKey(equippedID)) m_astrologyCompanionTag[equippedID] = toEquip ? tag : "";
        else if (toEquip) m_astrologyCompanionTag[equippedID] = tag;
        bool has = CompanionModel.GetCompanionTypes(equippedID).Contains(tag);

        // An owned companion that gains or loses a type gains or loses what the constellations give that type's owned effect.
        if (had != has && CompanionModel.IsCompanionCollected(equippedID))
        {
            float bonus = GetConstellationBonusStats(tag, PlayerStats.CompanionOnwedEffect);
            if (bonus != 0) GameController.UpdateBonusStats(StatsSource.Companion, PlayerStats.ATK, has ? bonus : -bonus);
        }
        return had != has;
    }

    /// <summary>A constellation has just become complete: its buffs that hold come on.</summary>
    static void ApplyHoldingBuffs(Constellation constellation, bool onlyInactive)
    {
        foreach (var (buff, holds, multiplier) in CheckingConstellationBuffs(constellation))
            if (holds && !(onlyInactive && GetConstellationBuffStatus(buff.buffID))) ApplyConstellationBuff(buff, true, multiplier);
    }

    static float OwnedBonus(string starID, int additiveLevel, AstrologyStatsType type)
    {
        if (config.allStars.FirstOrDefault(star => star.starID == starID) is not { } star || star.astrologyStatsType != type
            || !IsStarHasItem(starID))
        {
            return 0;
        }
        return StatsOf(star)?.GetStatsValue(GetStarLevel(starID) + additiveLevel) ?? 0;
    }
}
