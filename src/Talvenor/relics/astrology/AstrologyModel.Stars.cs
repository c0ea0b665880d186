/*
 * Turns finding stars and placing heroes or items on them into bonus stats. AstrologyController
 * calls the discover, equip and unequip methods and raises its events afterwards; replacing an
 * item and changing a companion tag go back through it, so that their events are raised too. A
 * level or item is written before its constellation is tested for having become complete, because
 * the test reads the same map. Owned effects reach GameController as differences, so
 * m_astrologyBonusStats has to record what a star gives now for a removal to take back the same
 * amount.
 */
namespace Talvenor;

public static partial class AstrologyModel
{
    public static bool IsStarDiscovered(string starID) => m_starLevels.ContainsKey(starID);

    public static int GetStarLevel(string starID) => m_starLevels[starID];

    /// <summary>
    /// An unknown id gives false; a constellation with an empty star list gives true.
    /// </summary>
    public static bool AllStarsDiscovered(string constellationID) =>
        config.GetConstellation(constellationID) is { } constellation && constellation.stars.TrueForAll(star => IsStarDiscovered(star.starID));

    public static bool AllStarsHasItem(string constellationID) =>
        config.GetConstellation(constellationID) is { } constellation && constellation.stars.TrueForAll(star => IsStarHasItem(star.starID));

    /// <summary>Complete constellations give their buffs.</summary>
    public static bool IsComplete(Constellation constellation) => constellation.needEquipFullToActiveBuff
        ? AllStarsHasItem(constellation.constellationID)
        : AllStarsDiscovered(constellation.constellationID);

    /// <summary>Finds the star, or raises its level up to its top. An unknown id does nothing.</summary>
    public static void DiscoverStar(string starID)
    {
        if (config.GetStar(starID) is not { } star) return;
        var constellation = config.GetConstellationByStar(starID);
        if (!IsStarDiscovered(starID))
        {
            m_starLevels[starID] = 1;
            // Only a first find can complete a constellation by discovery; where items are needed,
            // EquipItemOnStar does this instead.
            if (constellation is { needEquipFullToActiveBuff: false } && AllStarsDiscovered(constellation.constellationID))
                ApplyHoldingBuffs(constellation, onlyInactive: false);
        }
        else if (GetStarLevel(starID) < star.GetMaxLevel()) m_starLevels[starID] = GetStarLevel(starID) + 1;
        else return;

        string held = GetItemOnStar(starID);
        if (held.Length > 0 && StatsOf(star) is { } table)
            m_astrologyBonusStats[held] = (table.impactStats, table.GetStatsValue(GetStarLevel(starID)));

        // The level is already raised, so 0 reads the new value and -1 the previous one: going
        // from level 3 to 4 pushes value(4) - value(3).
        if (star.astrologyStatsType == AstrologyStatsType.EquippedSkillOwnedEffect)
            PushRise(StatsSource.Skill, GetSkillOwnedBonus(starID, 0) - GetSkillOwnedBonus(starID, -1));
        if (star.astrologyStatsType == AstrologyStatsType.EquippedCompanionOwnedEffect)
            PushRise(StatsSource.Companion, GetCompanionOwnedBonus(starID, 0) - GetCompanionOwnedBonus(starID, -1));

        // An empty star gives 0 - 0, so nothing is pushed until an item goes on.
        static void PushRise(StatsSource source, float rise)
        {
            if (rise > 0) GameController.UpdateBonusStats(source, PlayerStats.ATK, rise);
        }
    }

    /// <summary>False when the star already holds it or is unknown. Another item on the star comes off first.</summary>
    /// <remarks>Nothing here stops an item from sitting on two stars: the screen moves it.</remarks>
    public static bool EquipItemOnStar(string starID, string itemID)
    {
        if (!m_starEquipment.ContainsKey(starID)) m_starEquipment[starID] = "";
        if (m_starEquipment[starID] == itemID) return false;
        if (config.GetStar(starID) is not { } star) return false;
        var table = StatsOf(star);

        string before = m_starEquipment[starID];
        // Takes back the old item's bonus and switches off buffs that need the full constellation,
        // raising the removal's event as well.
        if (before.Length > 0) AstrologyController.UnequipItemOnStar(starID, before);
        // Read after the removal, so a swap counts as filling an empty star and can bring those
        // buffs back.
        bool wasEmpty = GetItemOnStar(starID).Length == 0;

        // Comes before the tag update and the completeness check, which both depend on this star
        // being filled.
        m_starEquipment[starID] = itemID;
        bool isTag = star.astrologyStatsType == AstrologyStatsType.AddTagToCompanion;
        // Without a stats table nothing is recorded below, yet UnequipItemOnStar reads this entry,
        // so a zero one is made.
        if (!isTag && !m_astrologyBonusStats.ContainsKey(itemID)) m_astrologyBonusStats[itemID] = (0, 0);

        if (isTag) AstrologyController.UpdateAstrologyCompanionTag(itemID, star.bonusCompanionTag, true);
        else if (table is not null)
        {
            float value = table.GetStatsValue(GetStarLevel(starID));
            m_astrologyBonusStats[itemID] = (table.impactStats, value);
            PushOwnedEffect(star, value);
        }

        if (config.GetConstellationByStar(starID) is { needEquipFullToActiveBuff: true } constellation && wasEmpty
            && AllStarsHasItem(constellation.constellationID))
        {
            // The tag update may already have switched on buffs of this constellation, as the star
            // was filled by then; those are skipped.
            ApplyHoldingBuffs(constellation, onlyInactive: true);
        }
        return true;
    }

    /// <summary>False when the star does not hold that item, or is unknown.</summary>
    public static bool UnequipItemOnStar(string starID, string itemID)
    {
        if (!m_starEquipment.ContainsKey(starID)) m_starEquipment[starID] = "";
        if (m_starEquipment[starID] != itemID || itemID.Length == 0) return false;
        if (config.GetStar(starID) is not { } star) return false;

        if (star.astrologyStatsType == AstrologyStatsType.AddTagToCompanion)
            AstrologyController.UpdateAstrologyCompanionTag(itemID, star.bonusCompanionTag, false);
        else
        {
            // Takes back the recorded value, which DiscoverStar keeps in step: an item put on at 5
            // whose star rises to 7 has pushed 5 and 2, so 7 comes off. The next line zeroes the
            // record, so this goes first.
            PushOwnedEffect(star, -m_astrologyBonusStats[itemID].value);
            m_astrologyBonusStats[itemID] = (StatsOf(star)?.impactStats ?? 0, 0);
        }

        var constellation = config.GetConstellationByStar(starID);
        // Asked before the star is emptied, as afterwards the answer would be false.
        bool wasFull = constellation is not null && AllStarsHasItem(constellation.constellationID);
        m_starEquipment[starID] = "";
        if (wasFull && constellation!.needEquipFullToActiveBuff)
        {
            // An inactive buff is due 0, so applying it withdraws what it gave. Constellations
            // that need only discovery keep their buffs.
            foreach (var buff in constellation.buffs.Where(buff => GetConstellationBuffStatus(buff.buffID)))
                ApplyConstellationBuff(buff, false, 0);
        }
        return true;
    }

    public static bool IsStarHasItem(string starID) => GetItemOnStar(starID).Length > 0;

    /// <summary>
    /// An empty id is refused first, because an empty star also stores the empty text.
    /// </summary>
    public static bool IsStarHasItem(string starID, string itemID) => itemID.Length > 0 && GetItemOnStar(starID) == itemID;

    public static bool IsItemEquippedOnStar(string itemID) => StarHasItem(itemID).Length > 0;

    /// <summary>The first star that holds it, else the empty text.</summary>
    public static string StarHasItem(string itemID) =>
        itemID.Length == 0 ? "" : m_starEquipment.FirstOrDefault(entry => entry.Value == itemID).Key ?? "";

    public static string GetItemOnStar(string starID) => m_starEquipment[starID];

    /// <summary>Found, empty, and one of its heroes or items is owned at the level it asks: something could go on it now.</summary>
    public static bool StarAvailableToEquip(string starID) =>
        config.allStars.FirstOrDefault(star => star.starID == starID) is { } star && CanTakeSomething(star);

    public static bool HasStarAvailableToEquip(Constellation constellation) => constellation.stars.Exists(CanTakeSomething);

    public static bool HasStarAvailableToEquip() => unlocked && config.constellations.Exists(HasStarAvailableToEquip);

    /// <summary>Whether this one may go on the star: owned, and at the level that it asks.</summary>
    public static bool CanEquip(Star star, DisplayableItem eligible) => eligible switch
    {
        Character hero => hero.isCollected && hero.level >= star.levelCondition,
        EquippableItem item => MainModel.IsEquippableItemCollected(item.itemID)
            && MainModel.GetEquippableItemLevel(item.itemID) >= star.levelCondition - 1,
        _ => false,
    };

    public static string IdOf(DisplayableItem eligible) => eligible switch
    {
        Character hero => hero.characterID,
        EquippableItem item => item.itemID,
        _ => "",
    };

    static bool CanTakeSomething(Star star) =>
        IsStarDiscovered(star.starID) && !IsStarHasItem(star.starID) && star.eligibles.Any(eligible => CanEquip(star, eligible));

    static AstrologyStatsConfig? StatsOf(Star star) => config.GetStatsConfig(star.astrologyStatsType, star.useBasicStats);

    /// <summary>
    /// The value is signed: equipping adds it, removal passes it negated. Other star types push
    /// nothing here; GetAstrologyStats reads their bonus from m_astrologyBonusStats.
    /// </summary>
    static void PushOwnedEffect(Star star, float value)
    {
        var source = star.astrologyStatsType switch
        {
            AstrologyStatsType.EquippedSkillOwnedEffect => StatsSource.Skill,
            AstrologyStatsType.EquippedCompanionOwnedEffect => StatsSource.Companion,
            _ => (StatsSource?)null,
        };
        if (source is { } owned) GameController.UpdateBonusStats(owned, PlayerStats.ATK, value);
    }
}
