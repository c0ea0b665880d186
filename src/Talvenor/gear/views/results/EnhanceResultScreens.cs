/*
 * Gives each kind of item its own enhance result screen by fixing the type and the catalogue. The
 * base skips results whose first item is not of that type, and sums owned totals over this
 * catalogue.
 */
namespace Talvenor;

public sealed class EnhancedEffect : EnhanceResultScreen<Weapon>
{
    protected override IReadOnlyList<Weapon> catalogue => ConfigLoader.gearConfig.weapons;
    /// <summary>
    /// Shorter than the default: one wait after the cells and three steps take 0.3 + 3 × 0.2 = 0.9
    /// seconds, against 1.4.
    /// </summary>
    protected override (float afterCells, float step) pauses => (0.3f, 0.2f);
}

public sealed class ArmorEnhancedEffect : EnhanceResultScreen<Armor>
{
    protected override IReadOnlyList<Armor> catalogue => ConfigLoader.gearConfig.armors;
    protected override (float afterCells, float step) pauses => (0.3f, 0.2f);
}

public sealed class EarringEnhanceEffect : EnhanceResultScreen<Earring>
{
    protected override IReadOnlyList<Earring> catalogue => ConfigLoader.earringConfig.earrings;
}

public sealed class TalismanEnhanceEffect : EnhanceResultScreen<Talisman>
{
    protected override IReadOnlyList<Talisman> catalogue => ConfigLoader.talismanConfig.GetAllTalismans();
}

public sealed class SkillEnhanceEffect : EnhanceResultScreen<Skill>
{
    protected override IReadOnlyList<Skill> catalogue => ConfigLoader.skillConfig.GetAllSkills();
}
