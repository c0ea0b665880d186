namespace Talvenor;

public sealed class UnitSkillHeroFTemplate : BurstSkillTemplate
{
    /// <summary>The percent of the hero's health that a burst heals.</summary>
    public required float recover;

    public override (string, object)[] facts => [("count", loop), ("heal", recover)];

    public override UnitPlayerSkill Create() => new UnitSkillHeroF(this);
}

/// <summary>A ring of fire and a small heal, on every hit that finds it ready.</summary>
public sealed class UnitSkillHeroF(UnitSkillHeroFTemplate template) : BurstSkill(template)
{
    protected override double damageBase => CalculateTotalPartnerDamage();

    protected override bool Trigger()
    {
        WorldPosition = GameLogic.instance.player.WorldPosition;
        GameController.PlayerHeal(template.recover / 100);
        return true;
    }
}
