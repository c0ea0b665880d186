namespace Talvenor;

public sealed class MeteorSwarmTemplate : SkillTemplate
{
    public required SkillProjectile meteor;
    public required float delay;
    public required int seed;

    public override PlayerSkill Create() => new MeteorSwarm(this);
}

/// <summary>Meteors that fall on the same spots at every cast.</summary>
public sealed class MeteorSwarm(MeteorSwarmTemplate template) : PlayerSkill(template)
{
    protected override void StartSkill() => Run(Rain());

    IEnumerable<Wait> Rain()
    {
        foreach (var spot in battle.GetRandomPosition(template.seed, GetNumberOfChild()))
        {
            ProjectileSkillEffect.Launch(template.meteor, battle.lastBattleField, spot, GetTotalDamage());
            yield return Wait.Seconds(template.delay);
        }
    }
}
