namespace Talvenor;

/// <summary>An eye and the homing balls that come out of it.</summary>
public sealed class BallSwarmTemplate
{
    public required string eye, ball;
    public required Color trail;
    public required SkillImpact impact;

    /// <summary>From the hero's feet: where the eye opens, and the points that idle balls run round.</summary>
    public required Vector2 eyeOffset;

    public required List<Vector2> circuit;
    public required float speed, speedAttack, damageRadius;
}

/// <summary>What all the balls of one kind of skill listen to, whichever skill object released them.</summary>
public sealed class BallSwarm
{
    /// <summary>The enemy to dart at, or none to circle.</summary>
    public Event<EnemyBase?> updateTargetEvent { get; } = new();

    public Event destroyBallEvent { get; } = new();

    public void Aim()
    {
        var logic = GameLogic.instance;
        if (!logic.IsDead) updateTargetEvent.Raise(logic.player.IsAttack && logic.enemies is [var first, ..] ? first : null);
    }
}
