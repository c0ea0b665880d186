namespace Talvenor;

public sealed class TornadoSkillEffect(TornadoTemplate template, SkillHit hit) : SkillEffect
{
    public void Play()
    {
        WhileAlive(Add(new Particles(template.effect)).Stopped, Destroy);
        After(Wait.Seconds(template.hitDelay), () => hit.DealIn(template.area, WorldPosition));
    }
}
