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
            var orb = Own(new MeteorSwarmSkillEffect(battle));
            orb.Init(template.orb, spot, GetTotalDamage());
            orb.Attach(new FadeInUnderTheFade(template.orbReach, spot.Y));
            yield return Wait.Seconds(template.delay);
        }

        m_doublings = Math.Min(m_doublings + 1, template.maxDoublings);
        CastComplete();
    }
}

/// <summary>
/// An orb falls as far and as long as any, from high over the caption, but is seen only once the top of its trail is out
/// of the fade toward the caption, fading in over the next stretch: thinned by the fade, it hung faint in the sky far from
/// the fight. Over the back of the field the stretch is as short as the room left above its spot.
/// </summary>
/// <param name="reach">How far above its middle the orb and its trail reach.</param>
sealed class FadeInUnderTheFade(float reach, float landing) : Component
{
    const float Stretch = 80;

    protected override void OnShown() => Show();
    protected override void OnUpdate() => Show();

    void Show()
    {
        float clear = BattleFieldController.ceiling - BattleFieldController.FadeDepth - reach;
        float stretch = Math.Min(Stretch, clear - landing);
        Node.Alpha = stretch < 1 ? 1 : Math.Clamp((clear - Node.WorldPosition.Y) / stretch, 0, 1);
    }
}
