namespace Talvenor;

public sealed record LaserRay(Vector2 end, float width, Color tint);

public sealed class LaserTemplate : ZoneSkillTemplate
{
    /// <summary>From the hero's feet.</summary>
    public required Vector2 offset;

    public required List<LaserRay> rays;

    public override PlayerSkill Create() => new Laser(this);
}

/// <summary>A beam down the road that hits each enemy as it enters. It passes behind the fighters.</summary>
/// <remarks>
/// It is drawn to the right column's inner edge, not behind the buttons; it hits as far as its area. It stays with the hero
/// and under every rank: among the fighters it would cross the back rank, whose feet stand at its height.
/// </remarks>
public sealed class Laser(LaserTemplate template) : ZoneSkill(template)
{
    protected override Node stage => battle.underlay;
    protected override Vector2 spot => player.WorldPosition + template.offset;

    protected override SkillEffect CreateZone(SkillHit roll, float seconds) => new LaserSkillEffect(template, roll, seconds);
}

public sealed class LaserSkillEffect(LaserTemplate template, SkillHit roll, float seconds)
    : LastingSkillEffect(template.effect, template.area, roll, seconds)
{
    const float FanSeconds = 0.15f;

    readonly Node m_rays = new("rays") { Scale = new(1, 0) };

    protected override void OnBuild()
    {
        Attach(new LaneShare());
        foreach (var ray in template.rays) m_rays.Add(new Beam { End = ray.end, Width = ray.width, Tint = ray.tint });
        Add(m_rays).SendToBack();
        m_rays.TweenScale(1, FanSeconds);
    }

    protected override void OnExpired() => m_rays.TweenScale(new Vector2(1, 0), FanSeconds);

    // Each ray keeps its angle and ends, glow and all, at the column's edge: the drawer's tray may open or fold meanwhile.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        float room = BattleFieldController.columnEdge - m_rays.WorldPosition.X;
        for (int i = 0; i < template.rays.Count; i++)
        {
            var (ray, beam) = (template.rays[i], (Beam)m_rays.Children[i]);
            float reach = room - beam.CapReach;
            beam.End = ray.end.X <= reach ? ray.end : ray.end * Math.Max(reach, 0) / ray.end.X;
        }
    }
}
