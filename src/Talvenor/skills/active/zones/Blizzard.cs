/*
 * Lays a single zone at a fixed position from the template, with the battle as its stage. The zone
 * base classes create it at the cast and deal its repeated damage.
 */
namespace Talvenor;

public sealed class BlizzardTemplate : ZoneSkillTemplate
{
    public required Vector2 position;

    public override PlayerSkill Create() => new Blizzard(this);
}

/// <summary>One zone over the whole field, however many children the skill has.</summary>
public sealed class Blizzard(BlizzardTemplate template) : ZoneSkill(template)
{
    protected override Node stage => battle;
    /// <summary>
    /// Used as it is, where the base class would look up the nearest enemy.
    /// </summary>
    protected override Vector2 spot => template.position;
    protected override int count => 1;

    protected override SkillEffect CreateZone(SkillHit roll, float seconds) => new BlizzardSkillEffect(template, roll, seconds);
}

public sealed class BlizzardSkillEffect(BlizzardTemplate template, SkillHit roll, float seconds)
    : ZoneSkillEffect(template, roll, seconds)
{
    protected override void OnBuild() => Attach(new LaneShare());
}
