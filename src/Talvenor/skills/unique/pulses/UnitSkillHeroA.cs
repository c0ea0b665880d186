namespace Talvenor;

public sealed class UnitSkillHeroATemplate : PulseSkillTemplate
{
    public override (string, object)[] facts => [("interval", duration)];

    public override UnitPlayerSkill Create() => new UnitSkillHeroA(this);
}

/// <summary>An aura that pulses for ever. It shows only when it finds an enemy.</summary>
public sealed class UnitSkillHeroA(UnitSkillHeroATemplate template) : PulseSkill(template)
{
    Routine? m_aura;

    protected override void StartSkill() => m_aura ??= Every(template.duration, () =>
    {
        if (!GameLogic.instance.IsDead && Pulse()) PlayEffect();
    });
}
