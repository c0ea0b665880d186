namespace Talvenor;

public sealed class CosmicInvokerSkillEffect(CosmicInvokerTemplate template, SkillObject skill) : SkillEffect
{
    LaneShare m_share = null!;

    protected override void OnBuild() => m_share = Attach(new LaneShare());

    protected override void OnShown() => Run(Bloom());

    IEnumerable<Wait> Bloom()
    {
        // On the ground from the first frame: the fighters stand over it, so the bloom never hides the enemies it hits.
        SetParent(battle.lastBattleField, keepWorldPlace: true);
        var explosion = Add(new Particles(template.explosion));
        yield return Wait.Seconds(template.dustDelay);
        for (int i = 0; i < template.cloudsPerSide; i++)
        {
            var reach = new Vector2((i + 0.5f) * template.spacing, 0);
            // The clouds come from a pool and stand on the ground, not in this; they share its opacity.
            template.cloud.Play(WorldPosition - reach, cast: m_share.cast);
            template.cloud.Play(WorldPosition + reach, cast: m_share.cast);
            yield return Wait.Seconds(template.cloudSeconds);
            skill.GetTotalDamage().DealIn(template.area, WorldPosition - reach);
            skill.GetTotalDamage().DealIn(template.area, WorldPosition + reach);
        }

        while (explosion.IsPlaying) yield return Wait.NextFrame;
        Destroy();
    }
}
