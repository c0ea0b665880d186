namespace Talvenor;

public sealed class TornadoSkillEffect(TornadoTemplate template, SkillHit hit) : SkillEffect
{
    // A row of funnels stands behind every enemy's head: seen through, the heads stand out from them.
    const float Opacity = 0.7f;

    protected override void OnBuild() => Alpha = Opacity;

    public void Play()
    {
        WhileAlive(Add(new Particles(template.effect)).Stopped, Destroy);
        After(Wait.Seconds(template.hitDelay), () => hit.DealIn(template.area, WorldPosition));
    }
}
