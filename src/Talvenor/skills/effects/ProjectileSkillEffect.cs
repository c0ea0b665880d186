namespace Talvenor;

public sealed class SkillProjectile
{
    /// <summary>The particles in flight, drawn flying to the right unless they stay upright.</summary>
    public required string effect;

    public bool upright;

    /// <summary>Where it starts, from its target.</summary>
    public required Vector2 startOffset;

    public float seconds;
    public Ease ease = Ease.Linear;
    public SkillClock clock = SkillClock.Battle;
    public required SkillImpact impact;
    public required HitArea area;
}

/// <summary>An arrow, a meteor or anything else that flies straight at a spot and bursts there.</summary>
public sealed class ProjectileSkillEffect : SkillEffect
{
    readonly SkillProjectile m_projectile;
    readonly Action<Vector2> m_onArrival;

    ProjectileSkillEffect(SkillProjectile projectile, Action<Vector2> onArrival)
    {
        (m_projectile, m_onArrival) = (projectile, onArrival);
        Add(new Particles(projectile.effect) { Rotation = projectile.upright ? 0 : (-projectile.startOffset).Angle() });
    }

    /// <param name="onArrival">Hears where in the world it came down.</param>
    /// <param name="seconds">In place of the projectile's own.</param>
    public static ProjectileSkillEffect Launch(
        SkillProjectile projectile, Node parent, Vector2 target, Action<Vector2> onArrival, float? seconds = null)
    {
        var effect = new ProjectileSkillEffect(projectile, onArrival);
        effect.Place(parent, target + projectile.startOffset);
        effect.TweenPosition(parent.ToLocal(target), seconds ?? projectile.seconds)
            .Eased(projectile.ease).On(projectile.clock).OnComplete(effect.Arrive);
        return effect;
    }

    /// <summary>One whose roll is made at the launch and shared by all that it hits.</summary>
    public static ProjectileSkillEffect Launch(SkillProjectile projectile, Node parent, Vector2 target, SkillHit hit) =>
        Launch(projectile, parent, target, spot => hit.DealIn(projectile.area, spot));

    void Arrive()
    {
        var spot = WorldPosition;
        Destroy();
        m_projectile.impact.Play(spot);
        m_onArrival(spot);
    }
}
