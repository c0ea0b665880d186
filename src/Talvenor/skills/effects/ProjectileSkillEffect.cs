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
    public required SkillImpact impact;
    public required HitArea area;
}

/// <summary>An arrow, a meteor or anything else that flies straight at a spot and bursts there.</summary>
/// <remarks>
/// One that comes from the right may start behind the right column: it is drawn only as it comes out from behind it, by the
/// cut of every skill effect, and starts, flies and lands where and when it would.
/// </remarks>
/// <param name="stage">What it flies in: a tile, to scroll with the ground, or the field, to stay on the screen.</param>
public class ProjectileSkillEffect(Node stage, SkillClock clock) : SkillEffect
{
    /// <param name="onArrival">Hears where in the world it came down.</param>
    /// <param name="seconds">In place of the projectile's own.</param>
    /// <param name="startOffset">In place of the projectile's own.</param>
    public void Launch(
        SkillProjectile projectile, Vector2 target, Action<Vector2> onArrival, float? seconds = null, Vector2? startOffset = null)
    {
        Add(new Particles(projectile.effect) { Rotation = projectile.upright ? 0 : (-projectile.startOffset).Angle() });
        Place(stage, target + (startOffset ?? projectile.startOffset));
        this.TweenPosition(stage.ToLocal(target), seconds ?? projectile.seconds).Eased(projectile.ease).On(clock).OnComplete(() =>
        {
            var spot = WorldPosition;
            Destroy();
            projectile.impact.Play(spot);
            onArrival(spot);
        });
    }
}
