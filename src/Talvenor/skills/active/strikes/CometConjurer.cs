namespace Talvenor;

public sealed class CometConjurerTemplate : ProjectileSkillTemplate
{
    public override PlayerSkill Create() => new CometConjurer(this);
}

/// <summary>One strike that, hit or miss, cuts the longest cool-down among the other skills.</summary>
public sealed class CometConjurer(CometConjurerTemplate template) : ProjectileSkill(template)
{
    protected override ProjectileSkillEffect CreateEffect() => new CometConjurerSkillEffect();

    protected override void StartSkill() => Throw();

    protected override void Land(Vector2 spot)
    {
        base.Land(spot);
        GameController.ReduceCDBestSkill(id);
    }
}

public sealed class CometConjurerSkillEffect() : ProjectileSkillEffect(battle.lastBattleField, SkillClock.Battle);
