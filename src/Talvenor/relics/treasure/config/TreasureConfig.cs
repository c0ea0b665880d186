/*
 * Holds the treasure content and the lookups over it. Three lists are tied together by string ids:
 * a group lists treasure ids, a treasure names its bonus, and a bonus describes a condition, its
 * impact and an immediate effect in three slots. The lookups search the lists in order, take the
 * first match and give null when there is none, so callers must handle an unknown id. Validate
 * checks the links and the level tables, on which the level methods of TreasureData rely.
 */
namespace Talvenor;

/// <summary>
/// Tells how a slot of a bonus is read. TreasureTexts.Listing lists companions for Companion and
/// one skill for Skill, while None also keeps a description's placeholder from being filled.
/// </summary>
public enum TreasureBonusType { None, Hero, Companion, Skill }

public enum TreasureHeroType { None, ThrowShuriken, ThrowWeapon, ShootGlowBall, ShootFireBall }

public enum TreasureCompanionType { None, Cast, SkillDamagePer, ATKPer, ATK }

public enum TreasureSkillType { None, Cast, ATKAndASPD, ATK, BulletAndATK, SpeedAndASPD }

/// <summary>The treasure groups, the treasures with their level tables, and what each does while equipped.</summary>
public sealed class TreasureConfig : IValidated
{
    public required Unlock unlock;
    public required List<TreasureGroup> treasureGroups;
    public List<TreasureData> treasureDatas = [];
    public List<TreasureBonus> treasureBonus = [];

    public UnlockConditionType unlockType => unlock.conditionType;
    public int unlockConditionValue => unlock.conditionValue;

    public TreasureGroup? GetTreasureGroup(string treasureGroupId) =>
        treasureGroups.Find(group => group.treasureGroupId == treasureGroupId);

    /// <summary>
    /// The search goes from the treasure back to its group; if two groups held the same id, the
    /// earlier one would answer.
    /// </summary>
    public TreasureGroup? GetTreasureGroupByTreasure(string treasureId) =>
        treasureGroups.Find(group => group.treasureGroups.Contains(treasureId));

    public TreasureData? GetTreasureData(string treasureId) => treasureDatas.Find(data => data.treasureId == treasureId);
    public TreasureBonus? GetTreasureBonus(string bonusId) => treasureBonus.Find(bonus => bonus.bonusId == bonusId);
    /// <summary>
    /// Counts rows, 0 for an unknown treasure. As Validate has levels count from 1, the count is
    /// also the highest level: rows 1, 2, 3 give 3.
    /// </summary>
    public int GetMaxLevelUpgradeTreasure(string treasureId) => GetTreasureData(treasureId)?.statsContainer.treasureStats.Count ?? 0;

    void IValidated.Validate()
    {
        foreach (var data in treasureDatas)
        {
            var rows = data.statsContainer.treasureStats;
            Content.Require(rows.Count >= 2, $"{data.treasureName} needs a price and at least one upgrade");
            // Order counts as well as completeness: 1, 2, 3 passes, while 1, 3 or 2, 1 fails.
            // GetMaxUpgradeLevel reads just the last row and needs this.
            Content.Require(rows.Select(row => row.level).SequenceEqual(Enumerable.Range(1, rows.Count)), $"the levels of {data.treasureName} count from 1");
            Content.Require(GetTreasureBonus(data.treasureBonusId) != null, $"{data.treasureName} has no effect");
            Content.Require(GetTreasureGroupByTreasure(data.treasureId) != null, $"{data.treasureName} belongs to no group");
        }
        foreach (var bonus in treasureBonus)
        {
            // The target slot is left out because it states a condition and throws nothing; the
            // other two slots can start a throw.
            foreach (var target in (TreasureTarget[])[bonus.treasureImpact, bonus.treasureImmediately])
            {
                // A slot without a throw passes whatever its duration. A throw needs more than 0
                // seconds, since LoopThrowBullet destroys its node for a period of 0.
                Content.Require(target.hero.heroType == TreasureHeroType.None || target.hero.duration > 0,
                    $"a throw of {bonus.bonusName} needs a period");
            }
        }
    }
}

public sealed class TreasureGroup
{
    [ContentId("treasure-group")] public required string treasureGroupId;
    [TextKey] public required string languageId;
    public string treasureGroupName = "";
    [RefersTo("treasure")] public required List<string> treasureGroups;

    /// <summary>
    /// A missing or empty translation falls back to the plain group name.
    /// </summary>
    public string LocalizedNameString => GameUtils.GetLocalizedValueByKey(languageId) is { Length: > 0 } name ? name : treasureGroupName;
}

public sealed class TreasureData
{
    [ContentId("treasure")] public required string treasureId;
    [TextKey] public required string languageId;

    /// <summary>A proper name, shown as it is in every language.</summary>
    public required string treasureName;

    public required Sprite icon;
    public string treasureDescription = "";
    [RefersTo("treasure-bonus")] public required string treasureBonusId;
    public required TreasureTextAssetContainer statsContainer;

    public string LocalizedDescriptionString =>
        GameUtils.GetLocalizedValueByKey(languageId) is { Length: > 0 } text ? text : treasureDescription;

    List<TreasureTextAsset> rows => statsContainer.treasureStats;

    /// <summary>
    /// Gives the cost written in the row of that very level, so the price of the next step is asked
    /// with level + 1. With three rows, level 4 has no row and costs (0, 0, 0). The tuple runs
    /// gold, silver, copper, the reverse of the record's order.
    /// </summary>
    public (double gold, double silver, double copper) GetEnhanceCost(int level) =>
        rows.Find(row => row.level == level) is { } row ? (row.goldCost, row.silverCost, row.copperCost) : (0, 0, 0);

    /// <summary>
    /// A level without a row gives the shared Zero row rather than null, so callers can read its
    /// values unchecked.
    /// </summary>
    public TreasureTextAsset GetStatByLevel(int level) => rows.Find(row => row.level == level) ?? TreasureTextAsset.Zero;

    public int GetMaxUpgradeLevel() => rows.Count == 0 ? 0 : rows[^1].level;
}

public sealed record TreasureTextAssetContainer(List<TreasureTextAsset> treasureStats);

/// <summary>Row 1 costs the purchase, row n the step from n − 1 to n.</summary>
public sealed record TreasureTextAsset(
    int level, double copperCost, double silverCost, double goldCost, double ownedAtk, double ownedHp, double x, double y)
{
    public static readonly TreasureTextAsset Zero = new(0, 0, 0, 0, 0, 0, 0, 0);
}

/// <summary>The target slot names a condition, the impact slot what it gives, the immediate slot what equipping gives.</summary>
public sealed class TreasureBonus
{
    [ContentId("treasure-bonus")] public required string bonusId;
    public string bonusName = "";
    public TreasureBonusType targetBonus;
    /// <summary>
    /// Each target belongs to the type declared just above it, and the two must agree: Listing goes
    /// by the type, GetTitle by the target's own flags.
    /// </summary>
    public TreasureTarget treasureTarget = new();
    public TreasureBonusType impactBonus;
    public TreasureTarget treasureImpact = new();
    public TreasureBonusType immediatelyBonus;
    public TreasureTarget treasureImmediately = new();
}

public sealed class TreasureTarget
{
    /// <summary>
    /// The three flags say which record beside them counts. GetTitle tests isSkill before
    /// isCompanion, and a hero target has no title.
    /// </summary>
    public bool isHero;
    public TreasureHero hero = new();
    public bool isCompanion;
    public TreasureCompanion companion = new();
    public bool isSkill;
    public TreasureSkill skill = new();

    /// <summary>The skill's or the companion type's name, which the descriptions put in.</summary>
    public string GetTitle() =>
        isSkill ? ConfigLoader.skillConfig.GetSkill(skill.skillId)?.itemName ?? ""
        : isCompanion ? CompanionModel.GetCompanionType(companion.companionGroupId)?.companionTypeName ?? ""
        : "";
}

public sealed class TreasureHero
{
    public TreasureHeroType heroType;
    public List<PlayerStats> stats = [];

    /// <summary>Seconds between throws.</summary>
    public float duration;
}

public sealed class TreasureCompanion
{
    /// <summary>The record is a condition: so many companions of the type must be equipped.</summary>
    public bool condition;

    [RefersTo("companion-type")] public string companionGroupId = "";
    public int amountCompanion;
    public TreasureCompanionType companionType;
}

public sealed class TreasureSkill
{
    [RefersTo("item")] public string skillId = "";
    public TreasureSkillType skillType;

    /// <summary>The cast period is the level's x; otherwise <see cref="duration"/>, or the skill's cool-down at 0.</summary>
    public bool hasSeconds;

    public float duration;
}
