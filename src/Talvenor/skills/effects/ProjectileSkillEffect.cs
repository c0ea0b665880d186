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
/// <param name="stage">What it flies in: a tile, to scroll with the ground, or the field, to stay on the screen.</param>
public class ProjectileSkillEffect(Node stage, SkillClock clock) : SkillEffect
{
    // How far a flying projectile's picture, trail and all, stands out from its place.
    const float Reach = 90;

    /// <param name="onArrival">Hears where in the world it came down.</param>
    /// <param name="seconds">In place of the projectile's own.</param>
    /// <param name="startOffset">In place of the projectile's own.</param>
    public void Launch(SkillProjectile projectile, Vector2 target, Action<Vector2> onArrival, float? seconds = null,
        Vector2? startOffset = null)
    {
        var offset = startOffset ?? projectile.startOffset;
        // It comes from the sky left of the right column, never falling past the buttons: where and when it lands is the same.
        offset.X = Math.Min(offset.X, BattleFieldController.columnEdge - Reach - target.X);
        Add(new Particles(projectile.effect) { Rotation = projectile.upright ? 0 : (-offset).Angle() });
        Place(stage, target + offset);
        this.TweenPosition(stage.ToLocal(target), seconds ?? projectile.seconds).Eased(projectile.ease).On(clock).OnComplete(() =>
        {
            var spot = WorldPosition;
            Destroy();
            projectile.impact.Play(spot);
            onArrival(spot);
        });
    }
}
