namespace Talvenor;

/// <summary>
/// The entries and stat pairs that one treasure's records make, shared by the main game and every season. When they are
/// written differs (the main game rebuilds from its equipped treasures, a season adds to what its owned ones hold), so the
/// passes stay with their owners and ask this what each treasure contributes.
/// </summary>
public static class TreasureEffectBuilder
{
    /// <summary>Taken off the attack speed once, as a treasure whose second stat is attack speed first goes in.</summary>
    const float AspdAdjustment = -0.99f;

    /// <summary>
    /// The immediate stat effect of a hero treasure at <paramref name="row"/>, times the sign: the whole values, with the
    /// speed correction, when it first goes in (<paramref name="from"/> none), else only what the values grew by since the
    /// row <paramref name="from"/>. A value that is 0 in single precision adds no pair.
    /// </summary>
    public static IEnumerable<(PlayerStats stat, double value)> ImmediateStats(
        TreasureHero hero, TreasureTextAsset row, float s, TreasureTextAsset? from = null)
    {
        if (hero.heroType != TreasureHeroType.None) yield break;
        var before = from ?? TreasureTextAsset.Zero;
        if ((float)row.x != 0 && hero.stats.Count > 0) yield return (hero.stats[0], s * (row.x - before.x));
        if ((float)row.y != 0 && hero.stats.Count > 1) yield return (hero.stats[1], s * (row.y - before.y));
        if (from is null && hero.stats.Count > 1 && hero.stats[1] == PlayerStats.ASPD) yield return (PlayerStats.ASPD, s * AspdAdjustment);
    }

    /// <summary>The thrown bullet that a hero kind makes: text, throw kind, damage percent and seconds.</summary>
    public static (string text, int kind, double percent, double seconds) ThrowEntry(TreasureHero hero, TreasureTextAsset row) =>
        ("", (int)ThrowKind(hero.heroType), row.x, hero.duration);

    static ThrowBullet ThrowKind(TreasureHeroType heroType) => heroType switch
    {
        TreasureHeroType.ThrowWeapon => ThrowBullet.ThrowWeapon,
        TreasureHeroType.ShootGlowBall => ThrowBullet.ThrowGlowBall,
        TreasureHeroType.ShootFireBall => ThrowBullet.ShootFireBall,
        TreasureHeroType.ThrowShuriken => ThrowBullet.ThrowShuriken,
        // Only the throwing kinds have an entry; any other reaching here is a fault of the caller, not a shuriken.
        _ => throw new ArgumentOutOfRangeException(nameof(heroType), heroType, "a treasure kind that throws nothing"),
    };

    /// <summary>x when the treasure counts its own seconds, else its duration, else the skill's own cool-down.</summary>
    public static double CastPeriod(TreasureSkill skill, TreasureTextAsset row) =>
        skill.hasSeconds ? row.x : skill.duration > 0 ? skill.duration : ModuleBridge.GetSkill(skill.skillId)?.GetTimeCooldown() ?? 0;

    /// <summary>The skill bonus of an immediate skill effect, under kind 0; none for the other skill kinds.</summary>
    public static (string skillId, int kind, double value1, double value2)? SkillBonus(TreasureSkill skill, TreasureTextAsset row) =>
        skill.skillType switch
        {
            TreasureSkillType.ATKAndASPD => (skill.skillId, 0, row.x, row.y),
            TreasureSkillType.ATK => (skill.skillId, 0, row.x, 0),
            _ => null,
        };

    /// <summary>By stat: the companion count for attack and skill damage, 1 for the others.</summary>
    public static List<(int stat, int multiplier)> StatMultipliers(IEnumerable<PlayerStats> stats, int count) =>
        [.. stats.Select(stat => ((int)stat, stat is PlayerStats.ATK or PlayerStats.SkillDamage ? count : 1))];
}
