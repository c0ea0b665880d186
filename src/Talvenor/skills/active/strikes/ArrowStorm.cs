/*
 * Throws a volley of projectiles at random enemies. The base class handles targeting, pacing and
 * hits; the choices made here are the volley, the battle as the stage and the battle clock.
 */
namespace Talvenor;

public sealed class ArrowStormTemplate : ProjectileSkillTemplate
{
    public override PlayerSkill Create() => new ArrowStorm(this);
}

public sealed class ArrowStorm(ArrowStormTemplate template) : ProjectileSkill(template)
{
    protected override ProjectileSkillEffect CreateEffect() => new ArrowStormSkillEffect();

    protected override void StartSkill() => ThrowVolley();
}

/// <summary>Keeps its place on the screen while the ground scrolls.</summary>
public sealed class ArrowStormSkillEffect() : ProjectileSkillEffect(battle, SkillClock.Battle);
