namespace Talvenor;

public sealed class UnitSkillHeroGTemplate : RainSkillTemplate
{
    public required SkillProjectile sword;

    /// <summary>Added to each spot of the pattern.</summary>
    public required Vector2 shift;

    /// <summary>How far above its point a falling sword and its trail reach.</summary>
    public required float swordReach;

    public override UnitPlayerSkill Create() => new UnitSkillHeroG(this);
}

/// <summary>Swords on the same spots at every cast.</summary>
public sealed class UnitSkillHeroG(UnitSkillHeroGTemplate template) : RainSkill(template)
{
    readonly List<Vector2> m_randPos = battle.GetRandomPosition(template.seed, template.total);

    protected override double damageBase => CalculateTotalPartnerDamage();

    const float FadeInSeconds = 0.1f;

    // A sword falls from under the stage caption and its wave bar, its trail's top at the line and thinned by the fade
    // toward it, and fades in as it sets out: from its own height it crossed the caption, cut off at the line. It lands
    // where and when it would.
    protected override void Drop(int index)
    {
        var spot = m_randPos[index] + template.shift;
        var from = template.sword.startOffset;
        from.Y = Math.Min(from.Y, BattleFieldController.ceiling - template.swordReach - spot.Y);
        var sword = Own(new ProjectileSkillEffect(battle.lastBattleField, SkillClock.Plain));
        sword.Launch(template.sword, spot, landed => Land(template.sword.area, landed), startOffset: from);
        sword.Alpha = 0;
        sword.TweenAlpha(1, FadeInSeconds).Eased(Ease.Linear).On(SkillClock.Plain);
    }
}
