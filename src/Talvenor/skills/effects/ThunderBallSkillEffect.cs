namespace Talvenor;

/// <summary>The eye: it opens, lets out its balls one by one and closes, all in plain time.</summary>
public sealed class ThunderBallSkillEffect(BallSwarmTemplate template, BallSwarm swarm, SkillObject skill) : Node
{
    const float BlinkSeconds = 0.2f;

    public void Init(int balls, float seconds, Action? onClosed = null)
    {
        (Position, Scale) = (template.eyeOffset, Vector2.Zero);
        Add(new Particles(template.eye));
        Attach(new LaneShare());

        // One sequence keeps the whole length exact, where a wait for each ball would round up to a step.
        var life = Tween.Sequence(this).Then(this.TweenScale(1, BlinkSeconds));
        // One call for all the balls, not one made for each.
        Action release = Release;
        for (int i = 0; i < balls; i++) life.Gap(seconds / balls).Call(release);
        life.Then(this.TweenScale(0, BlinkSeconds)).OnComplete(() =>
        {
            Destroy();
            onClosed?.Invoke();
        });
    }

    void Release() => swarm.Release(template, skill, Position);
}
