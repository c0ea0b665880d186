namespace Talvenor;

/// <param name="level">As the player sees it, from 1.</param>
/// <param name="attack">The damage, in percent of the hero's attack.</param>
/// <param name="timeCd">The cool-down in seconds.</param>
public sealed record SkillStats(int level, float attack, float ownedEffect, float timeCd, int mergeCost);

/// <summary>An active skill as an item: collected, levelled and put into a slot.</summary>
public sealed class Skill : LevelledItem
{
    /// <summary>Shown in place of the icon where there is room, if the skill has one.</summary>
    public Sprite? itemDisplay;

    /// <summary>Of the cast effect, in seconds; negative when it ends by itself.</summary>
    public float lifeTime = -1;

    /// <summary>The effect objects that one cast makes.</summary>
    public int numberOfChild = 1;

    /// <summary>What it does on the field.</summary>
    public SkillTemplate? skillPrefab;

    public required List<SkillStats> skillStats;

    public Skill() => (impactStats, summonResourceType) = ([PlayerStats.ATK], ResourceType.Gem);

    public override StatsSource statsSource => StatsSource.Skill;

    protected override IEnumerable<EquippableItem> catalogue => ConfigLoader.skillConfig.GetAllSkills();

    public override Sprite GetIcon() => itemDisplay ?? itemIcon;
    public override int GetMaxLevel() => skillStats.Count;
    public override int GetMergeCostByLevel(int level) => skillStats.At(level).mergeCost;
    public override float GetOwnedEffectByLevel(int level) => skillStats.At(level).ownedEffect;

    public float GetAttack() => skillStats.At(level).attack;

    public float GetTotalAttack() => GetAttack() * numberOfChild;

    /// <summary>At the level that the skill has in the data set being played.</summary>
    public float GetLOEventAttack() => GetAttackIn(MainModel.dataSet);

    /// <summary>At the level that the skill has in a data set.</summary>
    public float GetAttackIn(IDataSet dataSet) => skillStats.At(dataSet.GetSkillLevel(itemID) - 1).attack;

    public float GetTimeCooldown() => GetTimeCooldownByLevel(level);

    public float GetTimeCooldownByLevel(int indexLevel) => skillStats.At(indexLevel).timeCd;

    public string GetDescription() => GetDescriptionByLevel(level);

    /// <summary>
    /// "/0/" is the skill's percent; "{twice}" is that percent of itself, for a skill whose percent counts twice, so that
    /// its text can name what each hit deals without writing the same figure twice.
    /// </summary>
    public string GetDescriptionByLevel(int indexLevel)
    {
        float attack = skillStats.At(indexLevel).attack;
        return Strings.Get(descriptionLocaleKey, ("count", numberOfChild), ("seconds", lifeTime),
                ("twice", Percent(MathF.Round(attack * attack / 100))))
            .Replace("/0/", Percent(attack));
    }

    static string Percent(float value) => $"<color=#AD4344>{SaveText.Write(value)}%</color>";

    /// <summary>Puts the skill's object beside a unit, ready to be cast. The caller destroys it.</summary>
    /// <param name="castCompleted">See <see cref="PlayerSkill.Init"/>.</param>
    /// <param name="dataSet">The number of the data set whose bar it sits in; the one being played by default.</param>
    public PlayerSkill? CreateCaster(Node player, bool castCompleted, int? dataSet = null)
    {
        if (skillPrefab?.Create() is not { } caster) return null;
        caster.Position = player.Position;
        player.Parent!.Add(caster).Init(itemID, player, castCompleted);
        if (dataSet is { } number) caster.BindTo(number);
        return caster;
    }

    protected override void SaveLevel(int level) => GameController.UpdateSkillLevel(itemID, level);
}
