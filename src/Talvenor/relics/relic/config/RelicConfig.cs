/*
 * Holds the relic tables as typed data and answers lookups by id or level. RelicConfig is the
 * root: a group lists relic ids, an id leads to its RelicData, and that leads on to a level table
 * through statsContainer and to a RelicBonus through relicBonusId. Validate checks the links and
 * the level numbering on which the lookups rely. Lookups scan from the front, so the first match
 * wins, and a miss gives null, zero or a default instead of an exception. Display texts are
 * fetched through GameUtils at each read, so nothing here stores a translated string.
 */
namespace Talvenor;

public enum KeyTitleRelic { ItemLevel, DiscoveredRelic, FindRelic, NotificationOwnThisTypeOfRelic, ConstNotEnoughMaterials }

public enum TargetImpactRelicType { None, Player, Skill, Companion, Enemy }

public enum RelicImpactPlayerType { None, BattleEachWave }

public enum RelicUsageSkillType { Once, AnySkill }

public enum RelicImpactSkillType
{
    NumberOfChild, CastOnceSkill, ResetCoolDown, FallTimesMore, IncreaseDamage, CoolDownSeconds, IncreaseDuration,
    CastRandomSkillByType, ChangeDamageSkill, CastSkillByXSecond,
}

public enum RelicImpactCompanionType
{
    IncreaseASPDByXPercent, IncreaseASPDByX, IncreaseASPDWithTypeByXPercent, IncreaseASPDWithTypeByX, IncreaseATK,
    ThrowMiniBombWithType,
}

public enum RelicImpactEnemyType { MovementSpeed, DecreaseATK }

/// <summary>Every relic, its groups, the price of each find and the promotion steps that all relics share.</summary>
public sealed class RelicConfig : IValidated
{
    public required List<RelicKeyLanguage> relicKeyLanguages;
    public required List<RelicGroup> relicGroups;
    public required List<RelicData> relicDatas;

    /// <summary>By the number of relics already found; the last row holds from then on.</summary>
    public required List<RelicUnlockCost> relicUnlockCost;

    /// <summary>
    /// The promotion views read these rows by star count, so the rows must stand in the order in
    /// which the promotions are made.
    /// </summary>
    public required List<RelicPromoteCost> relicPromoteCost;
    public required List<RelicBonus> relicBonus;

    /// <summary>
    /// A relic does not store its group, so this searches the id list of the groups in turn and
    /// gives null when none holds the id.
    /// </summary>
    public RelicGroup? GetRelicGroup(string relicId) => relicGroups.Find(group => group.relicGroups.Contains(relicId));
    public RelicData? GetRelicData(string relicId) => relicDatas.Find(relic => relic.relicId == relicId);
    public RelicBonus? GetRelicBonus(string relicBonusId) => relicBonus.Find(bonus => bonus.relicBonusId == relicBonusId);
    /// <summary>
    /// Hands out the config's own list, not a copy, so callers must only read it.
    /// </summary>
    public List<RelicTextAsset>? GetAllRelicStats(string relicId) => GetRelicData(relicId)?.statsContainer.relicStats;
    /// <summary>
    /// The row count equals the top level only because Validate makes the levels run from 1 without
    /// gaps: 30 rows mean level 30. An unknown id gives 0, so a test of level against this maximum
    /// fails and nothing can be upgraded.
    /// </summary>
    public int GetMaxLevelUpgradeRelic(string relicId) => GetAllRelicStats(relicId)?.Count ?? 0;
    public int GetMaxLevelPromoteRelic() => relicPromoteCost.Count;

    /// <summary>
    /// The default serves both when no row has the key and when the row's text comes back null or
    /// empty.
    /// </summary>
    public string GetTitleLanguage(KeyTitleRelic keyTitle, string defaultTitle) =>
        relicKeyLanguages.Find(row => row.keyTitleRelic == keyTitle) is { } row && row.LocalizedString is { Length: > 0 } text
            ? text : defaultTitle;

    void IValidated.Validate()
    {
        Content.Require(relicUnlockCost.Count > 0, "a find needs a price");
        // RelicGroupType values serve as indexes into relicGroups, so seven slots need seven
        // groups, listed in the order of the enum.
        Content.Require(relicGroups.Count == Enum.GetValues<RelicGroupType>().Length, "there is one group for each slot");
        foreach (var relic in relicDatas)
        {
            // GetMaxUpgradeLevel reads the last row by position, which throws on an empty table.
            Content.Require(relic.statsContainer.relicStats.Count > 0, $"relic {relic.relicName} needs a level table");
            // Levels 1, 2, 3 pass, while 1, 2, 4 and 2, 1, 3 both fail. This rule is what makes
            // the row count and the last row's level agree, so either can serve as the level cap.
            Content.Require(relic.statsContainer.relicStats.Select(row => row.level).SequenceEqual(
                Enumerable.Range(1, relic.statsContainer.relicStats.Count)), $"the levels of {relic.relicName} count from 1");
            Content.Require(relic.impactPlayers.Count <= 2, $"relic {relic.relicName} acts on at most two stats");
            Content.Require(GetRelicGroup(relic.relicId) != null, $"relic {relic.relicName} belongs to no group");
            Content.Require(GetRelicBonus(relic.relicBonusId) != null, $"relic {relic.relicName} has no effect");
        }
    }
}

public sealed record RelicKeyLanguage(KeyTitleRelic keyTitleRelic, [property: TextKey] string keyId)
{
    public string LocalizedString => GameUtils.GetLocalizedValueByKey(keyId);
}

public sealed class RelicGroup
{
    [ContentId("relic-group")] public required string relicGroupId;
    [TextKey] public required string relicKeyLanguage;
    public string relicGroupName = "";
    [RefersTo("relic")] public required List<string> relicGroups;
    public required Sprite icon;

    /// <summary>
    /// A missing translation falls back to relicGroupName, which is itself empty unless the data
    /// sets it.
    /// </summary>
    public string LocalizedNameString => GameUtils.GetLocalizedValueByKey(relicKeyLanguage) is { Length: > 0 } name
        ? name : relicGroupName;
}

public sealed class RelicData
{
    [ContentId("relic")] public required string relicId;

    /// <summary>The English name, also the fallback when the string tables lack <see cref="nameKey"/>.</summary>
    public required string relicName;

    [TextKey] public required string nameKey;

    public required Sprite icon;
    public required RelicTextAssetContainer statsContainer;
    [RefersTo("relic-bonus")] public required string relicBonusId;
    /// <summary>
    /// This list and the ones below start empty, so the data may leave out what a relic lacks and
    /// readers can loop without a null check.
    /// </summary>
    public List<RelicUsageSkill> usageSkills = [];
    public List<RelicUsageCompanion> usageCompanions = [];
    /// <summary>
    /// Validate allows at most two entries here.
    /// </summary>
    public List<RelicImpactPlayer> impactPlayers = [];
    public List<RelicImpactSkill> impactSkills = [];
    public List<RelicImpactCompanion> impactCompanions = [];
    public List<RelicImpactEnemy> impactEnemys = [];

    public string LocalizedName => GameUtils.GetLocalizedValueByKey(nameKey) is { Length: > 0 } name ? name : relicName;

    List<RelicTextAsset> rows => statsContainer.relicStats;

    /// <summary>
    /// Gives the price of reaching the level, so callers pass the current level plus one. Past the
    /// top there is no row and the price is 0: at level 30 of 30 the call asks for 31 and gets 0.
    /// Callers must therefore compare the level with the top before they take a price as payable.
    /// </summary>
    public double GetEnhanceCost(int level) => rows.Find(row => row.level == level)?.enhanceCost ?? 0;

    /// <summary>
    /// Levels start at 1, so level 0 has no row and yields Zero; callers can read the figures
    /// without a null check.
    /// </summary>
    public RelicTextAsset GetRelicStatByLevel(int level) => rows.Find(row => row.level == level) ?? RelicTextAsset.Zero;

    /// <summary>
    /// Relies on the rows being in rising order and on there being at least one, both of which
    /// Validate requires.
    /// </summary>
    public int GetMaxUpgradeLevel() => rows[^1].level;
}

public sealed record RelicTextAssetContainer(List<RelicTextAsset> relicStats);

/// <param name="enhanceCost">Forks to reach this level.</param>
/// <param name="ownedAtk">Percents that the relic gives while owned.</param>
/// <param name="x">The first size of the equipped effect, and <paramref name="y"/> the second.</param>
public sealed record RelicTextAsset(int level, double enhanceCost, double ownedAtk, double ownedHp, double x, double y)
{
    /// <summary>
    /// One instance can be shared by all callers because the record's positional properties cannot
    /// be set after construction.
    /// </summary>
    public static readonly RelicTextAsset Zero = new(0, 0, 0, 0, 0, 0);
}

public sealed record RelicUnlockCost(int level, double relic);

/// <param name="level">The upgrade level at which the step is due.</param>
public sealed record RelicPromoteCost(int level, ResourceType resourceId, double value);

public sealed class RelicBonus
{
    [ContentId("relic-bonus")] public required string relicBonusId;
    [TextKey] public required string relicKeyLanguage;
    public string relicBonusName = "";

    /// <summary>The effect holds only while the player's companions meet the relic's conditions.</summary>
    public bool isUsageTarget;

    public TargetImpactRelicType usageTarget;
    public string usageTargetId = "";
    public required TargetImpactRelicType targetImpact;
    public string targetImpactId = "";
    public string description = "";

    public string LocalizedDescriptionString =>
        GameUtils.GetLocalizedValueByKey(relicKeyLanguage) is { Length: > 0 } text ? text : description;

    public string GetTitleUsageTarget() => TitleOf(usageTarget, usageTargetId);
    public string GetTitleImpactTarget() => TitleOf(targetImpact, targetImpactId);

    /// <summary>
    /// An empty id returns before any lookup. Only skills and companion types have a title to look
    /// up; other kinds, and ids that are not found, give an empty string.
    /// </summary>
    static string TitleOf(TargetImpactRelicType kind, string id) => id == "" ? "" : kind switch
    {
        TargetImpactRelicType.Skill => ConfigLoader.skillConfig.GetSkill(id)?.itemName ?? "",
        TargetImpactRelicType.Companion => CompanionModel.GetCompanionType(id)?.companionTypeName ?? "",
        _ => "",
    };
}

public sealed record RelicImpactPlayer(RelicImpactPlayerType relicImpactPlayerType, PlayerStats stat);

public sealed record RelicUsageSkill(RelicUsageSkillType usageSkillType, [property: RefersTo("item")] string skillId);

public sealed record RelicUsageCompanion(
    [property: RefersTo("companion-type")] List<string> companionTypes, int requirementValue);

public sealed record RelicImpactSkill(
    RelicImpactSkillType impactSkillType,
    [property: RefersTo("item")] string skillId = "",
    [property: RefersTo("item")] string changeSkillId = "");

public sealed record RelicImpactCompanion(
    RelicImpactCompanionType impactCompanionType,
    [property: RefersTo("item")] string companionId = "",
    [property: RefersTo("companion-type")] List<string>? companionTypes = null)
{
    /// <summary>
    /// Turns an omitted list into an empty one, so readers need no null check. The empty list is
    /// new at each read, so anything added to it is lost.
    /// </summary>
    public List<string> types => companionTypes ?? [];
}

public sealed record RelicImpactEnemy(RelicImpactEnemyType impactEnemyType);

/// <summary>The slots of the relic page; each is the index of its group.</summary>
public enum RelicGroupType { Potion, Gem, Ring, Amulet, Book, Necklace, Totem }
