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
            new MeteorSwarmSkillEffect(battle.lastBattleField).Init(template.meteor, spot, GetTotalDamage());
            yield return Wait.Seconds(template.delay);
        }
    }
}

/// <summary>Its roll is made at the launch and shared by all that it hits.</summary>
public sealed class MeteorSwarmSkillEffect(Node stage) : ProjectileSkillEffect(stage, SkillClock.FromNextChange)
{
    public void Init(SkillProjectile meteor, Vector2 target, SkillHit hit) =>
        Launch(meteor, target, spot => hit.DealIn(meteor.area, spot));
}
