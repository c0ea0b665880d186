namespace Talvenor;

/// <summary>A fire ball that burns every enemy on its way, each with a critical roll of its own.</summary>
public sealed class FireBallEffect(float radius) : Node
{
    public void Init(Vector2 targetPos, float duration, double damage)
    {
        Add(new Particles("hero_fire_ball"));
        WhileAlive(Attach(Collider.Circle(radius, detects: BattleLayers.Enemy)).Entered, other =>
        {
            bool crit = Player.RollCrit();
            other.Node.Get<EnemyBase>()?.TakeDamage(damage * Player.CritFactor(crit), crit);
        });
        this.TweenPosition(targetPos, duration).Eased(Ease.Linear).AtSpeed(MainModel.battleSpeed).OnComplete(Destroy);
    }
}
