namespace Talvenor;

/// <summary>A fire ball that burns every enemy on its way, each with a critical roll of its own.</summary>
public class FireBallEffect(float radius, string effect = "hero_fire_ball") : Node
{
    public void Init(Vector2 targetPos, float duration, double damage)
    {
        Add(new Particles(effect));
        WhileAlive(Attach(Collider.Circle(radius, detects: BattleLayers.Enemy)).Entered,
            other => SkillHit.Roll(damage).DealTo((EnemyBase)other.Node));
        this.TweenPosition(targetPos, duration).Eased(Ease.Linear).On(SkillClock.Launch).OnComplete(Destroy);
    }
}
