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
    protected abstract ProjectileSkillEffect CreateEffect();

    protected void ThrowVolley() => Volley(template.delay, _ => Throw());

    protected void Throw() => CreateEffect().Launch(template.projectile, GameLogic.instance.GetRandomPositionEnemy(), Land);

    protected virtual void Land(Vector2 spot) => HitEach(template.projectile.area, spot);
}
