namespace Talvenor;

public sealed class UnitSkillHeroJTemplate : RainSkillTemplate
{
    public required SkillProjectile orb;
    public required int maxDoublings;

    /// <summary>How far above its middle a falling orb and its trail reach.</summary>
    public float orbReach;

    public override (string, object)[] facts => [.. base.facts, ("most", 1 << maxDoublings)];

    public override UnitPlayerSkill Create() => new UnitSkillHeroJ(this);
}

/// <summary>Toxic orbs whose damage doubles with every cast, until a mode starts or the hero dies.</summary>
public sealed class UnitSkillHeroJ(UnitSkillHeroJTemplate template) : UnitPlayerSkill(template)
{
    int m_doublings;

    protected override double damageBase => SkillDamage() * (1 << m_doublings);

    protected override void OnCreated()
    {
        WhileAlive(GameController.startModeEvent, () => m_doublings = 0);
        WhileAlive(GameController.playerDieEvent, () => m_doublings = 0);
    }

    protected override void StartSkill() => Run(Brew());

    IEnumerable<Wait> Brew()
    {
        foreach (var spot in battle.GetRandomPosition(template.seed, template.total))
        {
            var (seconds, offset) = DropUnderTheFade(spot);
            Own(new MeteorSwarmSkillEffect(battle)).Init(template.orb, spot, GetTotalDamage(), seconds, offset);
            yield return Wait.Seconds(template.delay);
        }

        m_doublings = Math.Min(m_doublings + 1, template.maxDoublings);
        CastComplete();
    }

    // An orb drops onto its spot from under the fade toward the caption, so that none hangs faint in the sky far from the
    // fight: over the back of the field it is dropped from just above the target. A shorter drop is as much faster.
    (float Seconds, Vector2 Offset) DropUnderTheFade(Vector2 spot)
    {
        var orb = template.orb;
        float room = BattleFieldController.ceiling - BattleFieldController.FadeDepth - template.orbReach - spot.Y;
        float share = Math.Clamp(room / orb.startOffset.Y, 0, 1);
        return (Math.Max(orb.seconds * share, LeastSeconds), orb.startOffset * share);
    }

    const float LeastSeconds = 0.25f;
}
