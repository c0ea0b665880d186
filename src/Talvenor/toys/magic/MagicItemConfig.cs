namespace Talvenor;

public sealed class MagicItemConfig : IValidated
{
    public const MagicItemRarity TopGrade = MagicItemRarity.Exotic3;

    /// <summary>Given once, for the first summon.</summary>
    public required int firstBonusDiamond;

    public required MagicItemRarity fuseAllUpTo, highIconFrom;
    public required List<MagicItem> allItems;
    public required List<MagicItemTypeConfig> typeConfigs;
    public required List<MagicItemRarityConfig> rarityConfigs;
    public required List<MagicItemGradeEffectConfig> gradeEffectConfigs;

    /// <summary>The Magic Core that raises any item from each level to the next.</summary>
    public required List<int> costs;

    public required List<MagicItemFuseCondition> fuseConditions;
    public required List<MagicItemEquippedEffect> equippedEffects;
    public required List<MIBoxConfig> boxConfigs;

    /// <summary>From Epic on, each rarity spans three grades.</summary>
    public static ItemRarity GetEquippableItemRarity(MagicItemRarity grade) =>
        (ItemRarity)(grade < MagicItemRarity.Epic1 ? (int)grade : (int)grade / 3 + 2);

    public MagicItem? GetMagicItem(string? itemID) => allItems.WithID(itemID);

    public MagicItem GetRandomItem() => Rng.Pick(allItems);

    public Sprite? GetTypeIcon(MagicItemType itemType) => TypeRow(itemType)?.typeIcon;

    public Sprite? GetKitIcon(MagicItemType itemType) => TypeRow(itemType)?.kitIcon;

    public string GetTypeSpriteAssetName(MagicItemType itemType) => Inline(GetTypeIcon(itemType));

    public string GetTypeNameKey(MagicItemType itemType) => TypeRow(itemType)?.localizedNameKey ?? "";

    public string GetTypeLocalizeString(MagicItemType itemType) => Strings.Raw(GetTypeNameKey(itemType));

    public Sprite? GetRarityBadge(MagicItemRarity grade) => rarityConfigs.Find(row => row.rarity == grade)?.badge;

    /// <summary>The grade's badge, to stand in a text.</summary>
    public string GetRaritySA(MagicItemRarity grade) => Inline(GetRarityBadge(grade));

    public List<MagicItemRarityConfig> GetSummonableRarities() => rarityConfigs.FindAll(row => row.summonRate > 0);

    public MagicItemGradeEffectConfig? GetGradeEffectConfig(MagicItemGradeEffectType type) =>
        gradeEffectConfigs.Find(row => row.effectType == type);

    public int CostToNextLevel(int currentLevel) => costs.At(currentLevel);

    /// <summary>What an item of that level has consumed.</summary>
    public int UsedMagicCore(int currentLevel) => costs.Take(currentLevel).Sum();

    /// <summary>None for the top grade.</summary>
    public MagicItemFuseCondition? GetFuseCondition(MagicItemRarity grade) => fuseConditions.Find(row => row.itemRarity == grade);

    public float GetEquippedEffect(MagicItem item, MagicItemRarity grade, int level) =>
        Values(item.mainStat, grade)?.At(level) ?? 0;

    /// <summary>Counted from 0; -1 for a stat without values.</summary>
    public int MaxLevel(PlayerStats stats, MagicItemRarity grade) => (Values(stats, grade)?.Count ?? 0) - 1;

    public int MaxItemLevel(string? itemID, MagicItemRarity grade) =>
        GetMagicItem(itemID) is { } item ? MaxLevel(item.mainStat, grade) : -1;

    public bool IsMaxLevel(PlayerStats stats, MagicItemRarity grade, int level) =>
        MaxLevel(stats, grade) is var top and >= 0 && level >= top;

    public MIBoxConfig? GetBox(ResourceType boxType) => boxConfigs.Find(row => row.boxType == boxType);

    static string Inline(Sprite? sprite) => sprite?.Inline ?? "";

    MagicItemTypeConfig? TypeRow(MagicItemType itemType) => typeConfigs.Find(row => row.magicItemType == itemType);

    List<float>? Values(PlayerStats stats, MagicItemRarity grade) =>
        equippedEffects.Find(row => row.impactStats == stats)?.valuesByRarity.GetValueOrDefault(grade);

    void IValidated.Validate()
    {
        var grades = Enum.GetValues<MagicItemRarity>();
        Content.Require(Enum.GetValues<MagicItemType>().All(type => TypeRow(type) != null), "every type needs a row");
        Content.Require(grades.All(grade => GetRarityBadge(grade) != null), "every grade needs a row");
        Content.Require(grades.All(grade => grade == TopGrade || GetFuseCondition(grade) is { materialCount: > 0 }),
            "every grade but the top one needs a fuse condition with materials");
        Content.Require(
            fuseConditions.All(row => !row.kitAccepted
                || (row.materialCount == 1 && GetFuseCondition(row.itemRarity + 1) is { returnItemKit: true })),
            "a fuse may take one kit, which its rollback must return: else the two turn kits into items without end");
        Content.Require(
            allItems.SelectMany(item => grades.Select(grade => MaxLevel(item.mainStat, grade)))
                .All(top => top >= 0 && top <= costs.Count),
            "every item's stat needs values at every grade, and a cost for each of their levels");
        Content.Require(boxConfigs.All(box => box.summonableRarities.Count == box.weightList.Count),
            "a box needs one weight for each of its grades");
    }
}

public sealed class MagicItemTypeConfig
{
    public required MagicItemType magicItemType;
    public required Sprite typeIcon, kitIcon;
    [TextKey] public required string localizedNameKey;
}

/// <param name="summonRate">Its weight in a summon; at 0 it is never drawn.</param>
public sealed record MagicItemRarityConfig(MagicItemRarity rarity, Sprite badge, float summonRate);

public sealed class MagicItemGradeEffectConfig
{
    public required MagicItemGradeEffectType effectType;
    [TextKey] public required string localizeDescriptionKey;
}

/// <summary>The percent that a worn item adds to this stat, by grade and level.</summary>
public sealed class MagicItemEquippedEffect
{
    public required PlayerStats impactStats;
    public required Dictionary<MagicItemRarity, List<float>> valuesByRarity;
}

/// <summary>What it takes to raise an item of one grade to the next.</summary>
public sealed class MagicItemFuseCondition
{
    public required MagicItemRarity itemRarity;
    public int materialCount = 2;

    /// <summary>Kits of any grade within the target's rarity will do.</summary>
    public bool kitAccepted;

    public bool materialSameName, materialSameRarity;

    /// <summary>The materials' grade, unless <see cref="materialSameRarity"/> is set.</summary>
    public MagicItemRarity materialRarity;

    /// <summary>One of the items that a rollback from this grade returns is a kit.</summary>
    public bool returnItemKit;
}

public sealed class MIBoxConfig
{
    public required ResourceType boxType;
    public required List<MagicItemRarity> summonableRarities;
    public required List<float> weightList;

    public MagicItemRarity GetRandomRarity() => summonableRarities[GameUtils.GetRandomByWeight(weightList)];
}
