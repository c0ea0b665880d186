namespace Talvenor;

/// <summary>Launches a treasure's fire ball down the road.</summary>
public sealed class FireBall(FireBallConfig config) : Node
{
    public void Init(double damage) => After(Wait.Seconds(config.delay), () =>
        Add(new FireBallEffect(config.radius) { Position = config.startPos })
            .Init(config.finishPos, Vector2.Distance(config.startPos, config.finishPos) / config.speed, damage));
}
