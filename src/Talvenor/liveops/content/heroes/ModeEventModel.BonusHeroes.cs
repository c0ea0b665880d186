/*
 * Keeps two saved containers of bonus sets and converts them to and from text, writing each hero
 * as an id. CreateNewHeroBonus draws a set, UpdateAvailableHeroBonus stores one as an offer, and
 * ClaimHeroBonus marks the conditions the partners meet, moves the set among the claimed ones and
 * pays its attack if it is complete. A set claimed incomplete is finished later by
 * CheckingHeroBonus, which EquipPartner calls when a hero partner joins.
 */
namespace Talvenor;

// The bonus-hero sets of a season whose partners are heroes: the ones claimed, and the ones on offer.
public static partial class ModeEventModel
{
    // A hero is written as its id, which finds the same season hero after a restart.
    static readonly Codec<EventLOBonusHeroDataContainer> BonusHeroCodec = new(ReadBonusHeroes, WriteBonusHeroes);

    static readonly SeasonSaved<EventLOBonusHeroDataContainer> m_claimedBonusHeroes =
        new("mode-event-bonus-hero-datas-", BonusHeroCodec, new());

    static readonly SeasonSaved<EventLOBonusHeroDataContainer> m_offeredBonusHeroes =
        new("mode-event-available-bonus-hero-datas-", BonusHeroCodec, new());

    static Saved<EventLOBonusHeroDataContainer> m_bonusHeroDatas => m_claimedBonusHeroes.saved;
    static Saved<EventLOBonusHeroDataContainer> m_currentAvailableBonusHeroes => m_offeredBonusHeroes.saved;

    sealed class StoredSet
    {
        public EventLOBonusHeroConfig config = new();
        public List<ResourceType> fragmentTypes = [];
        public List<string> characters = [];
        public List<bool> eligibleItems = [];
    }

    sealed class StoredSets
    {
        public List<StoredSet> datas = [];
    }

    /// <summary>
    /// Looks each id up in the season's config first and in the general character config second. An
    /// id found in neither is dropped, so characters can come back shorter than conditionCount;
    /// CheckingBonus therefore reads it with ElementAtOrDefault.
    /// </summary>
    static EventLOBonusHeroDataContainer ReadBonusHeroes(string text) => new()
    {
        datas = [.. SaveJson.Read<StoredSets>(text).datas.Select(set => new EventLOBonusHeroData
        {
            config = set.config,
            fragmentTypes = set.fragmentTypes,
            characters = [.. set.characters.Select(id => currentConfig?.GetCharacter(id) ?? CharacterModel.characterConfig.GetCharacter(id)).OfType<Character>()],
            eligibleItems = set.eligibleItems,
        })],
    };

    static string WriteBonusHeroes(EventLOBonusHeroDataContainer? container) => container is null ? "" : SaveJson.Write(new StoredSets
    {
        datas = [.. container.datas.Select(set => new StoredSet
        {
            config = set.config,
            fragmentTypes = set.fragmentTypes,
            characters = [.. set.characters.Select(hero => hero.characterID)],
            eligibleItems = set.eligibleItems,
        })],
    });

    /// <summary>A stored set with one of each thing in it, for the serializer to learn while the game loads.</summary>
    public static object bonusHeroSample =>
        new StoredSets { datas = [new() { fragmentTypes = [default], characters = [""], eligibleItems = [false] }] };

    public static EventLOBonusHeroDataContainer bonusHeroDatas
    {
        get => m_bonusHeroDatas.Value;
        // Null becomes an empty container, so readers can walk datas without a null check.
        set => m_bonusHeroDatas.Value = value ?? new();
    }

    public static EventLOBonusHeroDataContainer currentAvailableBonusHeroes
    {
        get => m_currentAvailableBonusHeroes.Value;
        set => m_currentAvailableBonusHeroes.Value = value ?? new();
    }

    /// <summary>A random set of the season's table; not stored.</summary>
    public static EventLOBonusHeroData CreateNewHeroBonus()
    {
        // The row's values are copied into a config of the set's own, and the set starts with one
        // false mark per condition.
        var row = config.GetRandomBonusHeroConfig();
        var set = new EventLOBonusHeroData
        {
            config = new() { bonusType = row.bonusType, rarity = row.rarity, conditionCount = row.conditionCount, bonusAtk = row.bonusAtk },
            eligibleItems = [.. Enumerable.Repeat(false, row.conditionCount)],
        };
        // One of the two lists is filled here, and bonusType tells which; the checking methods
        // branch on the same value.
        if (row.bonusType == EventLOBonusHeroType.HeroType)
        {
            // Each draw is independent, so a type can repeat, and two conditions of one type then
            // need two partners of it.
            for (int i = 0; i < row.conditionCount; i++)
                set.fragmentTypes.Add((ResourceType)Rng.Range((int)ResourceType.CharacterFragmentForest, (int)ResourceType.CharacterFragmentCastle + 1));
        }
        else set.characters = StableOrder.Drawn(config.characters, row.conditionCount);
        return set;
    }

    /// <summary>Which conditions the partners meet now. A partner meets at most one condition of a hero-type set.</summary>
    public static List<bool> CheckingBonus(EventLOBonusHeroData set)
    {
        var statuses = Enumerable.Repeat(false, set.config.conditionCount).ToList();
        // partnerIds builds a new list on each call, so removing from it below leaves the partners
        // themselves alone.
        var ids = partnerIds;
        if (set.config.bonusType == EventLOBonusHeroType.HeroType)
        {
            for (int i = 0; i < statuses.Count && i < set.fragmentTypes.Count; i++)
            {
                // Takes the first unused partner of the wanted type and removes it. With one
                // Castle partner and two Castle conditions, the first search finds it and the
                // second gets -1, giving true, false.
                int at = ids.FindIndex(id => CharacterModel.characterConfig.GetCharacter(id)?.fragmentType == set.fragmentTypes[i]);
                if (at < 0) continue;
                ids.RemoveAt(at);
                statuses[i] = true;
            }
            return statuses;
        }
        // Named heroes are not used up: a partner marks each position that names it, and a
        // position past the end of characters stays false.
        foreach (var id in ids)
        {
            for (int i = 0; i < statuses.Count; i++)
                if (set.characters.ElementAtOrDefault(i)?.characterID == id) statuses[i] = true;
        }
        return statuses;
    }

    /// <summary>Marks what the partners meet now, keeps the set and pays it if it is complete already.</summary>
    public static void ClaimHeroBonus(EventLOBonusHeroData set)
    {
        // The marks go on before the set is added, so the claimed container receives them with it.
        var statuses = CheckingBonus(set);
        for (int i = 0; i < statuses.Count; i++)
            if (statuses[i]) set.SetItemEligible(i);
        m_bonusHeroDatas.Edit(sets => sets.datas.Add(set));
        // An incomplete set pays nothing now. CheckingHeroBonus pays it on completion and skips
        // sets that were complete before the new partner, so the attack is not paid twice.
        if (set.IsActived()) ModeEventController.UpdateBonusStats(StatsSource.EventLOBonus, PlayerStats.ATK, set.config.bonusAtk);
    }

    public static void UpdateAvailableHeroBonus(EventLOBonusHeroData set) => m_currentAvailableBonusHeroes.Edit(offers =>
    {
        if (!offers.datas.Contains(set)) offers.datas.Add(set);
    });

    public static void ClearAvailableHeroBonus() => currentAvailableBonusHeroes = new();
}
