namespace Talvenor;

/// <param name="level">As the player sees it, from 1.</param>
/// <param name="attackScale">One hit, in percent of the hero's ATK.</param>
public sealed record CompanionStats(int level, float attackScale, float ownedEffect, int mergeCost);

/// <summary>A companion as an item. In a slot it stands on the field as an <see cref="ObjectPetBase"/>.</summary>
public sealed class Companion : LevelledItem, IAttackable
{
    /// <summary>Its figure, beside the hero and as a season's main character.</summary>
    public required Sprite skin;

    public float eventLOFigureSize = 1;

    [RefersTo("companion-type")] public required List<string> companionType;

    /// <summary>Shots a second.</summary>
    public required float attackSpeed;

    public required PetKind companionPrefab;

    /// <summary>Its name is also that of its pool, so no two companions share one.</summary>
    public required Sprite bulletSample;

    public required List<CompanionStats> companionStats;

    public Companion() => (impactStats, summonResourceType) = ([PlayerStats.ATK], ResourceType.Gem);

    public override StatsSource statsSource => StatsSource.Companion;

    protected override IEnumerable<EquippableItem> catalogue => CompanionModel.config.GetAllCompanions();

    public string AttackerID() => itemID;
    public Sprite GetBulletPrefab() => bulletSample;

    public override int GetMaxLevel() => companionStats.Count;
    public override int GetMergeCostByLevel(int level) => companionStats.At(level).mergeCost;

    /// <summary>With what the constellations give the owned effect of its types.</summary>
    public override float GetOwnedEffectByLevel(int level) =>
        companionStats.At(level).ownedEffect + AstrologyModel.GetConstellationBonusOfTypes(itemID, PlayerStats.CompanionOnwedEffect);

    public float GetAttackScale() => GetAttackScaleByLevel(level);

    public float GetAttackScaleByLevel(int level) => companionStats.At(level).attackScale;

    /// <summary>The ATK that its panels show.</summary>
    public double GetAttackValue() => MainModel.totalStats[PlayerStats.ATK] * (GetAttackScale() / 100);

    /// <summary>The same in the data set being played, such as a season, which has levels of its own.</summary>
    public double GetAttackValueByLevel(int level) =>
        MainModel.dataSet.stats.totals[PlayerStats.ATK] * (GetAttackScaleByLevel(level) / 100);

    /// <summary>By its own tags alone, without one that a star grants.</summary>
    // Asked of every pet at every cast, so without a delegate.
    public bool IsAttackByType(List<string> companionTypes)
    {
        foreach (string type in companionType)
            if (companionTypes.Contains(type)) return true;
        return false;
    }

    protected override void SaveLevel(int level) => CompanionBridge.UpdateCompanionLevel(itemID, level);
}
