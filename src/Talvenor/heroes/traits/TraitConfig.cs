namespace Talvenor;

public sealed class TraitConfig : IValidated
{
    /// <summary>The price of a reroll, and what each lock adds to it.</summary>
    public required int baseCost;

    public required List<TraitConfigByStats> traitConfigs;
    public required List<TraitSetConfig> traitSetConfigs;

    // Both in the order of the rarities; the rates are percents.
    public required List<Sprite> rarityIcons;
    public required List<float> rarityAppearRates;

    public TraitConfigByStats? GetTraitConfigByType(TraitType type) => traitConfigs.Find(row => row.traitType == type);
    public TraitSetConfig? GetTraitSetConfig(TraitSet set) => traitSetConfigs.Find(row => row.traitSet == set);
    public Sprite GetRarityIcon(TraitRariy rarity) => rarityIcons.At((int)rarity);
    public Sprite? GetTraitSetIcon(TraitSet set) => GetTraitSetConfig(set)?.setIcon;

    /// <summary>The rarity that a roll of 0 to 100 gives. One on a boundary goes to the lower.</summary>
    public TraitRariy RarityAt(float roll)
    {
        int rarity = 0;
        while (rarity < rarityAppearRates.Count - 1 && (roll -= rarityAppearRates[rarity]) > 0) rarity++;
        return (TraitRariy)rarity;
    }

    void IValidated.Validate()
    {
        int rarities = Enum.GetValues<TraitRariy>().Length;
        Content.Require(traitConfigs.Select(row => row.traitType).SequenceEqual(Enum.GetValues<TraitType>())
            && traitSetConfigs.Select(row => row.traitSet).SequenceEqual(Enum.GetValues<TraitSet>()),
            "there must be one row for each type and each set, in order");
        Content.Require(rarityIcons.Count == rarities && rarityAppearRates.Count == rarities
            && traitConfigs.TrueForAll(row => row.values.Count == rarities), "every rarity needs an icon, a rate and its values");
        Content.Require(Math.Abs(rarityAppearRates.Sum() - 100) < 0.001f, "the rates must add up to 100");
        Content.Require(traitSetConfigs.TrueForAll(row => row.values.Count == row.conditions.Count),
            "a set needs one condition for each value");
    }
}

/// <summary>One type of trait.</summary>
public sealed class TraitConfigByStats
{
    public required TraitType traitType;
    public required PlayerStats playerStats;

    /// <summary>The value is added to the stat, rather than being a percent of it.</summary>
    public bool isBonusMainStats;

    /// <summary>By rarity.</summary>
    public required List<float> values;

    [TextKey] public required string descriptionLocaleKey;

    public float GetValue(TraitRariy rarity) => values.At((int)rarity);

    public string GetDescription(TraitRariy rarity) =>
        Strings.Get(descriptionLocaleKey).Replace("/0/", SaveText.Write(GetValue(rarity)) + (isBonusMainStats ? "" : "%"));

    public void Equip(TraitRariy rarity) => AddBonus(rarity, 1);

    public void Remove(TraitRariy rarity) => AddBonus(rarity, -1);

    void AddBonus(TraitRariy rarity, int sign)
    {
        if (!Enum.IsDefined(rarity)) return;
        if (isBonusMainStats) GameController.UpdateBonusMainStats(playerStats, sign * GetValue(rarity));
        else GameController.UpdateBonusStats(StatsSource.Trait, playerStats, sign * GetValue(rarity));
    }
}

/// <summary>One set. Its levels count from 0, and -1 is none.</summary>
public sealed class TraitSetConfig
{
    public required TraitSet traitSet;
    [TextKey] public required string nameKey;
    public required Sprite setIcon;
    public required Color color;
    public required List<PlayerStats> impactStats;

    /// <summary>The percent bonus of each level.</summary>
    public required List<float> values;

    /// <summary>The slots that each level takes.</summary>
    public required List<int> conditions;

    [TextKey] public required string descriptionLocaleKey;

    public string setName => Strings.Get(nameKey);

    public float GetValue(int level) => values.At(level);

    public int LevelWith(int slots) => slots > 0 ? conditions.FindLastIndex(needed => needed <= slots) : -1;

    public string GetDescription(int level) =>
        Strings.Get(descriptionLocaleKey).Replace("/0/", $"+{GameUtils.PercentText(GetValue(level))}");

    public void Activate(int level, bool toActive)
    {
        if (level < 0) return;
        foreach (var stat in impactStats)
            GameController.UpdateBonusStats(StatsSource.TraitSet, stat, toActive ? GetValue(level) : -GetValue(level));
    }
}
