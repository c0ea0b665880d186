/*
 * A cast runs as one routine: the hole grows, a ball is lobbed at each spot, and the hole shrinks.
 * Each ball flies, strikes and vanishes through its own tween callbacks. The cast completes when
 * the hole has shrunk, not by a count of landings as in RainSkill, so balls may still be in the
 * air.
 */
namespace Talvenor;

public sealed class UnitSkillHeroITemplate : RainSkillTemplate
{
    public required string hole, ball;

    /// <summary>From the hero's feet.</summary>
    public required Vector2 holeOffset;

    public required float speed, jumpHeight;
    public required SkillImpact impact;
    public required HitArea area;

    public override UnitPlayerSkill Create() => new UnitSkillHeroI(this);
}

/// <summary>A black hole that lobs balls of light over the field, in plain time and with random gaps.</summary>
public sealed class UnitSkillHeroI(UnitSkillHeroITemplate template) : UnitPlayerSkill(template)
{
    const float HoleSeconds = 0.25f, RestSeconds = 0.1f, ShrinkSeconds = 0.2f;

    readonly Particles m_blackHole = new(template.hole) { Position = template.holeOffset, PlaysWhenShown = false };

    protected override void OnBuild() => Add(m_blackHole);

    protected override void StartSkill() => Run(Spew());

    IEnumerable<Wait> Spew()
    {
        // A shrink still running from an earlier cast would fight the new growth over the scale.
        m_blackHole.KillTweens();
        m_blackHole.Play();
        m_blackHole.Scale = Vector2.Zero;
        m_blackHole.TweenScale(1, HoleSeconds).Eased(Ease.Linear);
        yield return Wait.Seconds(HoleSeconds);
        foreach (var spot in battle.GetRandomPosition(template.seed, template.total))
        {
            Lob(spot);
            yield return Wait.Seconds(Rng.Value * template.delay);
        }

        m_blackHole.TweenScale(0, HoleSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            m_blackHole.Stop(clear: true);
            CastComplete();
        });
    }

    void Lob(Vector2 spot)
    {
        // The ball hangs on the field, not on this skill, so Own is what ties its removal to the
        // skill's.
        var ball = Own(battle.Add(new Particles(template.ball) { Position = m_blackHole.WorldPosition }));
        // Flight time is distance over speed: 300 units at speed 600 take 0.5 seconds.
        ball.Jump(spot, template.jumpHeight, Vector2.Distance(ball.Position, spot) / template.speed).OnComplete(() =>
        {
            // Only the ball's look lingers, for 0.1 + 0.2 = 0.3 seconds; the strike comes at
            // landing.
            ball.TweenScale(0, ShrinkSeconds).Eased(Ease.Linear).Delay(RestSeconds).OnComplete(ball.Destroy);
            template.impact.Play(spot);
            HitEach(template.area, spot);
        });
    }
}
