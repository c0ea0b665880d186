/*
 * Leaves zones that slow enemies as well as hurting them. The base classes place the zones and run
 * the damage; the effect here sets an enemy's speed on entry and restores it on leaving.
 */
namespace Talvenor;

public sealed class FrozenTemplate : ZoneSkillTemplate
{
    /// <summary>The share of its pace that an enemy keeps on the ice.</summary>
    public required float slowMotionPerUnit;

    public override PlayerSkill Create() => new Frozen(this);
}

public sealed class Frozen(FrozenTemplate template) : ZoneSkill(template)
{
    protected override SkillEffect CreateZone(SkillHit roll, float seconds) => new FrozenSkillEffect(template, roll, seconds);
}

public sealed class FrozenSkillEffect(FrozenTemplate template, SkillHit roll, float seconds)
    : ZoneSkillEffect(template, roll, seconds)
{
    protected override void OnEnter(EnemyBase enemy)
    {
        // A share of 0.4 at battle speed 2 gives 0.8.
        enemy.OnUpdateSpeed(template.slowMotionPerUnit * MainModel.battleSpeed);
        base.OnEnter(enemy);
    }

    protected override void OnLeave(EnemyBase enemy)
    {
        // Done unconditionally, since the base class resets the speed only when the zone is not
        // attacking.
        enemy.OnUpdateSpeed(MainModel.battleSpeed);
        base.OnLeave(enemy);
    }
}
