namespace Talvenor;

public sealed class StrikeLightningTemplate : SkillTemplate
{
    public required SkillImpact impact;
    public required float delay, range;

    /// <summary>It strikes random enemies, not the spots of its seed.</summary>
    public bool isTarget;

    public int seed;

    public override PlayerSkill Create() => new StrikeLightning(this);
}

public sealed class StrikeLightning(StrikeLightningTemplate template) : PlayerSkill(template)
{
    protected override void StartSkill()
    {
        var spots = template.isTarget ? null : battle.GetRandomPosition(template.seed, GetNumberOfChild());
        Volley(template.delay, i =>
        {
            if (i >= spots?.Count) return;
            var hit = GetTotalDamage();
            var spot = spots?[i] ?? GameLogic.instance.GetRandomPositionEnemy();
            template.impact.Play(spot);
            GameController.AOESkillImpact(hit.damage, hit.isCrit, spot, template.range);
        });
    }
}
