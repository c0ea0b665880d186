namespace Talvenor;

public sealed class TornadoSkillEffect(TornadoTemplate template, SkillHit hit) : SkillEffect
{
    // A row of funnels stands behind every enemy's head: seen through, the heads stand out from them.
    const float Opacity = 0.7f;

    // Over this much of the lane before the right column's edge a funnel fades out, and past it none is seen: it would
    // stand behind the buttons. It strikes where it stands all the same.
    const float EdgeFade = 80;

    protected override void OnBuild() => Alpha = Opacity;

    // The ground it stands on scrolls, and the drawer may open: the edge is asked again every frame.
    protected override void OnUpdate()
    {
        float right = WorldPosition.X + template.area.size.X / 2;
        Alpha = Opacity * Math.Clamp((BattleFieldController.columnEdge - right) / EdgeFade, 0, 1);
    }

    public void Play()
    {
        WhileAlive(Add(new Particles(template.effect)).Stopped, Destroy);
        After(Wait.Seconds(template.hitDelay), () => hit.DealIn(template.area, WorldPosition));
    }
}
