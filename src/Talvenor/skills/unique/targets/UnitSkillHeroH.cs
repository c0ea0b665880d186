namespace Talvenor;

public sealed class UnitSkillHeroHTemplate : UnitSkillTemplate
{
    public required FireBallConfig fireBall;
    public required string effect, satellite;

    /// <summary>How far above and below the fireball its two small balls bob.</summary>
    public required float bobHeight;

    public override UnitPlayerSkill Create() => new UnitSkillHeroH(this);
}

/// <summary>A fireball across the field. A hit carries two critical rolls: the skill's and the fireball's.</summary>
public sealed class UnitSkillHeroH(UnitSkillHeroHTemplate template) : UnitPlayerSkill(template)
{
    protected override void StartSkill() => Run(Breathe(template.fireBall));

    IEnumerable<Wait> Breathe(FireBallConfig path)
    {
        yield return Wait.Seconds(path.delay);
        float flight = Vector2.Distance(path.startPos, path.finishPos) / path.speed;
        // Behind the fighters, so the ball never hides the enemies it burns; its bursts stand in front of them.
        Own(battle.underlay.Add(new UnitSkillFireBallFX(template) { Position = path.startPos }))
            .Init(path.finishPos with { Y = path.startPos.Y }, flight, GetTotalDamage().damage);
        // Plain time: a fireball thrown in a pause completes the cast on time and flies when the battle resumes.
        yield return Wait.Seconds(flight);
        CastComplete();
    }
}

public sealed class UnitSkillFireBallFX(UnitSkillHeroHTemplate template)
    : FireBallEffect(template.fireBall.radius, template.effect)
{
    const float BobSeconds = 0.5f;

    protected override void OnBuild()
    {
        Bob(template.bobHeight);
        Bob(-template.bobHeight);
    }

    void Bob(float from) => Add(new Particles(template.satellite) { Y = from })
        .TweenY(-from, BobSeconds).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true).On(SkillClock.Launch);
}
