namespace Talvenor;

/// <summary>The designer's values of a unique skill, which make its object.</summary>
public abstract class UnitSkillTemplate
{
    public SoundClip? audioCast;

    /// <summary>The values that the skill's description may quote, by name.</summary>
    public virtual (string, object)[] facts => [];

    public abstract UnitPlayerSkill Create();
}

/// <summary>A hero's unique skill on the field. One that never completes is cast once and then acts by itself.</summary>
public abstract class UnitPlayerSkill(UnitSkillTemplate template) : SkillObject
{
    readonly List<Node> m_spawned = [];

    public int dataSet { get; private set; }
    public UnitSkill unitSkill { get; private set; } = null!;

    /// <summary>What the skill's percent is taken of.</summary>
    protected virtual double damageBase => SkillDamage();

    static UnitSkillConfig config => CharacterModel.characterConfig.unitSkillConfig;

    public void Init(string id, Node player, int dataSet)
    {
        (this.id, this.player, this.dataSet) = (id, player, dataSet);
        unitSkill = config.GetUnitSkill(id) ?? throw new ArgumentException($"There is no unique skill \"{id}\".");
        WhileAlive(CharacterController.castSkillEvent, Cast);
    }

    public void Cast(string id)
    {
        if (id != this.id || !MainModel.IsPlayed(dataSet)) return;
        SoundManager.PlayInBattle(template.audioCast);
        StartSkill();
    }

    public override SkillHit GetTotalDamage() => SkillHit.Roll(damageBase * unitSkill.GetPercentDamage() / 100);

    public double SkillDamage() => BaseDamage() * MainModel.GetStatsValue(PlayerStats.HeroUniqueSkillDamage)
        * (MainModel.dataSet.hasMainItems ? 1 + MagicItemModel.GetBonusUniqueSkillDamage(id) / 100 : 1) * AstrologyFactor();

    /// <summary>What the star of the skill's hero, and the constellations, add to it.</summary>
    double AstrologyFactor()
    {
        if (SkillHero(id) is not { } hero) return 1;
        return (1 + AstrologyModel.GetAstrologyStats(hero.characterID, PlayerStats.HeroUniqueSkillDamage) / 100)
            * (1 + AstrologyModel.GetConstellationBonusStats(hero.characterID, PlayerStats.HeroUniqueSkillDamage) / 100);
    }

    /// <summary>The hero whose star a unique skill reads; of heroes sharing one skill, the last in the catalogue.</summary>
    public static Character? SkillHero(string id) => CharacterModel.characterConfig.characters.FindLast(hero => hero.unitSkillId == id);

    public static double CompanionDamage() => CompanionSpawner.instance.TotalDamage() ?? config.basePartnerDamage;

    /// <summary>In a season, the base and one hit of each partner on its field.</summary>
    public double CalculateTotalPartnerDamage() =>
        dataSet == 0 ? CompanionDamage() : ModeEventModel.TotalPartnerDamage(config.basePartnerDamage);

    protected abstract void StartSkill();

    /// <summary>Starts the cool-down.</summary>
    protected void CastComplete()
    {
        if (unitSkill.isAutoCast) CharacterController.SkillCastCompleted(id);
    }

    /// <summary>Ties something on the field to this skill, so that it goes when the hero does.</summary>
    protected T Own<T>(T spawned) where T : Node
    {
        m_spawned.RemoveAll(static node => node.IsGone);
        m_spawned.Add(spawned);
        return spawned;
    }

    protected void DestroyOwned()
    {
        foreach (var node in m_spawned) node.Destroy();
        m_spawned.Clear();
    }

    protected override void OnDestroyed() => DestroyOwned();
}
