namespace Talvenor;

public sealed class SuncatcherTemplate : ZoneSkillTemplate
{
    /// <summary>From the hero's feet.</summary>
    public required Vector2 offset;

    /// <summary>The share of the hero's health that a cast heals.</summary>
    public required float recover;

    public required SkillImpact heal;

    public override PlayerSkill Create() => new Suncatcher(this);
}

/// <summary>A sunbeam ahead of the hero, which also heals.</summary>
public sealed class Suncatcher(SuncatcherTemplate template) : ZoneSkill(template)
{
    protected override Node stage => battle;
    protected override Vector2 spot => player.WorldPosition + template.offset;

    protected override SkillEffect CreateZone(SkillHit roll, float seconds) => new SuncatcherSkillEffect(template, roll, seconds);

    protected override void StartSkill()
    {
        base.StartSkill();
        GameController.PlayerHeal(template.recover);
        template.heal.Play(player.WorldPosition);
    }
}

public sealed class SuncatcherSkillEffect(SuncatcherTemplate template, SkillHit roll, float seconds)
    : ZoneSkillEffect(template, roll, seconds)
{
    protected override void OnBuild() => Attach(new LaneShare());
}
