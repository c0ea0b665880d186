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

    /// <summary>A ball circling from a place within the skill object, one that struck earlier in this game if there is one.</summary>
    public BulletFollow Release(BallSwarmTemplate template, SkillObject skill, Vector2 position)
    {
        var ball = World.Get<SpareBalls>().Take(this, template) ?? new BulletFollow(template, this);
        ball.Fly(skill, position);
        return ball;
    }

    /// <summary>Out of the scene, and deaf to the swarm until it flies again.</summary>
    internal void TakeBack(BulletFollow ball)
    {
        ball.Land();
        ball.Active = false;
        ball.SetParent(null);
        World.Get<SpareBalls>().Add(this, ball);
    }

    public void Aim()
    {
        var logic = GameLogic.instance;
        if (!logic.IsDead) updateTargetEvent.Raise(logic.player.IsAttack && logic.enemies is [var first, ..] ? first : null);
    }
}

/// <summary>
/// A cast lets out a ball every few steps, each with its trail and glow, so those that struck wait here to fly again. They
/// belong to one game, as the nodes do, where the swarms are shared by all.
/// </summary>
sealed class SpareBalls
{
    readonly List<(BallSwarm Swarm, BulletFollow Ball, long Frame)> m_spare = [];

    public void Add(BallSwarm swarm, BulletFollow ball) => m_spare.Add((swarm, ball, Time.Frame));

    public BulletFollow? Take(BallSwarm swarm, BallSwarmTemplate template)
    {
        for (int i = m_spare.Count - 1; i >= 0; i--)
        {
            var (of, ball, frame) = m_spare[i];
            // Shown again within the step that hid it, a ball would keep its old turn among the updates.
            if (of != swarm || ball.template != template || frame >= Time.Frame) continue;
            m_spare.RemoveAt(i);
            return ball;
        }
        return null;
    }
}
