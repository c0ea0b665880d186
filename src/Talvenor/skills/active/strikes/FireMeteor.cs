/*
 * Throws a volley of projectiles at random enemies through the base class. Its effects are staged
 * on the last battlefield and run on the battle clock.
 */
namespace Talvenor;

public sealed class FireMeteorTemplate : ProjectileSkillTemplate
{
    public override PlayerSkill Create() => new FireMeteor(this);
}

public sealed class FireMeteor(FireMeteorTemplate template) : ProjectileSkill(template)
{
    protected override ProjectileSkillEffect CreateEffect() => new FireMeteorSkillEffect();

    protected override void StartSkill() => ThrowVolley();
}

public sealed class FireMeteorSkillEffect() : ProjectileSkillEffect(battle.lastBattleField, SkillClock.Battle);
