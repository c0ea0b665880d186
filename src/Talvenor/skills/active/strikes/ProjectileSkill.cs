namespace Talvenor;

public abstract class ProjectileSkillTemplate : SkillTemplate
{
    public required SkillProjectile projectile;

    /// <summary>Between two projectiles of a volley.</summary>
    public float delay;
}

/// <summary>Throws projectiles at random enemies. Each enemy that one hits gets a roll of its own.</summary>
public abstract class ProjectileSkill(ProjectileSkillTemplate template) : PlayerSkill(template)
{
    /// <summary>What the projectiles fly in: by default the ground, with which they scroll.</summary>
    protected virtual Node stage => battle.lastBattleField;

    protected void ThrowVolley() => Volley(template.delay, _ => Throw());

    protected void Throw() =>
        ProjectileSkillEffect.Launch(template.projectile, stage, GameLogic.instance.GetRandomPositionEnemy(), Land);

    protected virtual void Land(Vector2 spot) => HitEach(template.projectile.area, spot);
}
