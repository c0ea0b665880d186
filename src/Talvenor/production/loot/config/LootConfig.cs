namespace Talvenor;

/// <summary>The eight places where heroes loot. Saved maps use the member names as keys.</summary>
public enum LootAreaName { Area1 = 1, Area2, Area3, Area4, Area5, Area6, Area7, Area8 }

/// <summary>Looting: its lock, its areas, its levels and its quests.</summary>
public sealed class LootConfig : IValidated
{
    public const int AreaCount = 8;

    /// <summary>The most unclaimed experience that one area holds.</summary>
    public const int MaxAreaXp = 1440;

    public required Unlock unlock;
    public required LevelUpLootingConfig levelUpLootingConfig;
    public required LootQuestConfig lootQuestConfig;
    public required List<LootAreaConfig> lootAreaConfigs;

    // The online production asks for every producing area in every frame.
    public LootAreaConfig? GetLootAreaConfig(LootAreaName lootAreaName)
    {
        foreach (var area in lootAreaConfigs)
            if (area.lootAreaName == lootAreaName) return area;
        return null;
    }

    public void Validate()
    {
        Content.Require(lootAreaConfigs.Count == AreaCount && lootAreaConfigs.Select(area => area.lootAreaName).Distinct()
            .Count() == AreaCount, $"looting needs each of the {AreaCount} areas once");
        var first = GetLootAreaConfig(LootAreaName.Area1)!;
        Content.Require(first.levelLootingUnlock <= 1, "Area1 must be open from the first looting level");
        Content.Require(first.resourceTypeForUpgrade == ResourceType.CopperOffering
            && first.GetCostUpgrade(1) <= LootModel.StarterCopper, "the first level of Area1 must cost the starter copper at most");
        var levels = levelUpLootingConfig.levelDatas;
        foreach (var area in lootAreaConfigs)
        {
            var row = levels.ElementAtOrDefault(area.levelLootingUnlock - 1);
            Content.Require(area.levelLootingUnlock <= 1 || row?.rewardType == LevelLootingRewardType.NewArea,
                $"{area.lootAreaName} opens at looting level {area.levelLootingUnlock}, whose reward must be its new area");
        }
    }
}

public sealed class LootAreaConfig : IValidated
{
    /// <summary>A claim may multiply a cap this far: the level bonus, a matching hero, the second pack and its claim.</summary>
    const double LargestGrowth = 2 * 1.5 * 12 * 2;

    public required Sprite icon;

    /// <summary>The figure that loots here, playing "idle" or "attack".</summary>
    public required string figure;

    [TextKey] public required string localeNameKey;
    public LootAreaName lootAreaName;

    /// <summary>The hero type, by its fragment, whose heroes loot half as much again here.</summary>
    public ResourceType areaType;

    public int levelLootingUnlock = 1;
    public int requirementLevelHero = 1;
    public ResourceType resourceCreated;
    public int timePerSeconds;
    public int xPEveryTimePerSeconds;
    public int percentDecrease;
    public ResourceType resourceTypeForUpgrade;
    public required LootAreaStatsContainer lootAreaStatsContainer;

    public string nameDisplay => Strings.Get(localeNameKey);
    List<LootAreaStats> rows => lootAreaStatsContainer.areaStats;

    public LootAreaStats? GetStats(int level) => rows.Find(row => row.level == level);
    public int GetCostUpgrade(int level) => GetStats(level)?.costUpgrade ?? 0;
    public int GetMaxUpgradeLevel() => rows[^1].level;
    public int GetAmountProductPerXSeconds() => GetStats(LootModel.GetAreaLevel(lootAreaName))?.amountProductPerXSeconds ?? 0;
    public int GetAmountProductMaxStorage() => GetStats(LootModel.GetAreaLevel(lootAreaName))?.maxStorage ?? 0;

    public void Validate()
    {
        Content.Require(areaType is >= ResourceType.CharacterFragmentForest and <= ResourceType.CharacterFragmentCastle,
            $"{lootAreaName} favours a hero type, named by its fragment");
        Content.Require(resourceCreated is >= ResourceType.CopperOffering and <= ResourceType.GoldOffering,
            $"{lootAreaName} produces an offering");
        Content.Require(timePerSeconds > 0 && xPEveryTimePerSeconds >= 0, $"{lootAreaName} needs a period above 0");
        Content.Require(percentDecrease is >= 0 and < 100, $"{lootAreaName} takes off less than the whole output");
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            Content.Require(row.level == i + 1, $"{lootAreaName} lists its levels from 1 without a gap");
            Content.Require(row.amountProductPerXSeconds >= 1 && row.maxStorage >= 1 && row.costUpgrade >= 0,
                $"{lootAreaName} level {row.level} produces and stores at least 1");
            Content.Require(row.maxStorage * LargestGrowth <= int.MaxValue, $"{lootAreaName} level {row.level} stores too much");
        }
        Content.Require(rows.Count > 0, $"{lootAreaName} needs its levels");
    }
}

public sealed class LootAreaStatsContainer
{
    public required List<LootAreaStats> areaStats;
}

/// <summary>One level of an area: its price, and the base output and cap that the hero and the packs then change.</summary>
public sealed record LootAreaStats(int level, int costUpgrade, int amountProductPerXSeconds, int maxStorage);
