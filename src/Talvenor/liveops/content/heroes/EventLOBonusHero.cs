namespace Talvenor;

public enum EventLOBonusHeroType
{
    /// <summary>Each condition names one season hero.</summary>
    SpecificHero = 0,

    /// <summary>Each condition names a hero type, by its fragment currency.</summary>
    HeroType = 1,
}

/// <summary>One set that can be offered.</summary>
public sealed class EventLOBonusHeroConfig
{
    public EventLOBonusHeroType bonusType;
    public ItemRarity rarity;
    public int conditionCount;

    /// <summary>The attack percent once every condition is met.</summary>
    public float bonusAtk;
}

/// <summary>An offered or claimed set; its conditions only ever turn from unmet to met.</summary>
public sealed class EventLOBonusHeroData : IComparable<EventLOBonusHeroData>
{
    public EventLOBonusHeroConfig config = new();
    public List<ResourceType> fragmentTypes = [];
    public List<Character> characters = [];
    public List<bool> eligibleItems = [];

    public bool IsActived() => eligibleItems.TrueForAll(met => met);

    public bool EligibleItem(int index) => index >= 0 && index < eligibleItems.Count && eligibleItems[index];

    public void SetItemEligible(int index)
    {
        if (index >= 0 && index < eligibleItems.Count) eligibleItems[index] = true;
    }

    /// <summary>Whether exactly one condition is unmet, and the first unmet one (−1 when none).</summary>
    public (bool almost, int missing) AlmostComplete() => (eligibleItems.Count(met => !met) == 1, eligibleItems.IndexOf(false));

    /// <summary>Higher rarity first.</summary>
    public int CompareTo(EventLOBonusHeroData? other) => other is null ? -1 : other.config.rarity.CompareTo(config.rarity);

    /// <summary>Whether the hero would meet condition <paramref name="index"/>.</summary>
    public bool Wants(int index, Character hero) => config.bonusType == EventLOBonusHeroType.HeroType
        ? fragmentTypes.ElementAtOrDefault(index) == hero.fragmentType && index < fragmentTypes.Count
        : characters.ElementAtOrDefault(index)?.characterID == hero.characterID;
}

public sealed class EventLOBonusHeroDataContainer
{
    public List<EventLOBonusHeroData> datas = [];
}
