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

    // A cast lets out a ball every few steps, each with its trail and glow, so those that are done wait here to fly again.
    readonly Stack<(BulletFollow Ball, long Frame)> m_spare = [];

    /// <summary>A ball circling from a place within the skill object, one from an earlier cast if there is one.</summary>
    public BulletFollow Release(BallSwarmTemplate template, SkillObject skill, Vector2 position)
    {
        // Shown again within the step that hid it, a ball would keep its old turn among the updates.
        var ball = m_spare.TryPeek(out var spare) && spare.Frame < Time.Frame && spare.Ball.template == template
            ? m_spare.Pop().Ball : new BulletFollow(template, this);
        ball.Fly(skill, position);
        return ball;
    }

    internal void TakeBack(BulletFollow ball)
    {
        ball.Active = false;
        ball.SetParent(null);
        m_spare.Push((ball, Time.Frame));
    }

    public void Aim()
    {
        var logic = GameLogic.instance;
        if (!logic.IsDead) updateTargetEvent.Raise(logic.player.IsAttack && logic.enemies is [var first, ..] ? first : null);
    }
}
